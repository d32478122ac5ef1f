using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Moves a node's world position to an end point while it hops a number of times on the way.</summary>
internal sealed class JumpTween : Tween
{
    private Node _node = null!;
    private Vector3 _end;
    private float _height;
    private int _jumps;
    private bool _snapping;
    private Vector3 _start;

    public JumpTween(TweenManager manager) : base(manager, 0f) { }

    public JumpTween Init(Node node, Vector3 end, float height, int jumps, float duration, bool snapping)
    {
        Reuse(duration);
        _node = node;
        _end = end;
        _height = height;
        _jumps = jumps;
        _snapping = snapping;
        return this;
    }

    private protected override void OnRetired() => _node = null!;

    private protected override void OnBegin() => _start = _node.Position;

    private protected override void Apply(float eased, int cycle)
    {
        var p = Vector3Math.Lerp(_start, _end, eased);
        if (LoopType == LoopType.Incremental && cycle > 0) p = Vector3Math.Shift(p, _start, _end, cycle);
        float phase = eased * _jumps;
        phase -= MathF.Floor(phase);
        // Each hop is a parabola over its share of the way, peaking at the height halfway.
        p.Y += 4f * _height * phase * (1f - phase);
        if (_snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
        _node.Position = p;
    }
}
