/*
 * Adds a fading sine, scaled by the punch vector, to the value read when the tween begins, and
 * writes the sum through the caller's setter. The cycle number is ignored, so incremental loops do
 * not drift.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Swings a vector away from its start and back with fading oscillations, ending exactly on the start.</summary>
internal sealed class PunchTween : Tween
{
    private Func<Vector3> _get = null!;
    private Action<Vector3> _set = null!;
    private Vector3 _punch;
    private int _vibrato;
    private float _elasticity;
    private Vector3 _start;

    public PunchTween(TweenManager manager) : base(manager, 0f) { }

    public PunchTween Init(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        Reuse(duration);
        _get = get;
        _set = set;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        return this;
    }

    private protected override void OnRetired()
    {
        // Lets go of whatever the accessors captured; Init must supply new ones before the next
        // run.
        _get = null!;
        _set = null!;
    }

    private protected override void OnBegin() => _start = _get();

    private protected override void Apply(float eased, int cycle)
    {
        if (eased >= 1f || eased <= 0f)
        {
            _set(_start);
            return;
        }
        // Vibrato counts half swings: with 10, eased 0.05 gives 0.95 and eased 0.15 gives -0.85,
        // which elasticity 0 flattens to none.
        float wave = MathF.Sin(eased * _vibrato * MathF.PI) * (1f - eased);
        if (wave < 0f) wave *= _elasticity;
        _set(_start + _punch * wave);
    }
}
