/*
 * Adds a fading sine wave along a fixed vector to the value OnBegin reads, so OnBegin must run
 * before Apply.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Swings a vector away from its start and back with fading oscillations, ending exactly on the start.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTween(TweenManager manager, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(manager, duration)
    {
        _get = get;
        _set = set;
        _punch = punch;
        // A count of 0 would flatten the sine and show no swing.
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override void OnBegin() => _start = _get();

    private protected override void Apply(float eased, int cycle)
    {
        // Outside 0 to 1 the fade factor would turn negative or exceed 1.
        if (eased >= 1f || eased <= 0f)
        {
            _set(_start);
            return;
        }
        // With vibrato 10, eased 0.05 gives 0.95 and 0.15 gives -0.85.
        float wave = MathF.Sin(eased * _vibrato * MathF.PI) * (1f - eased);
        // Scales only swings against the punch; elasticity 0 removes them.
        if (wave < 0f) wave *= _elasticity;
        _set(_start + _punch * wave);
    }
}
