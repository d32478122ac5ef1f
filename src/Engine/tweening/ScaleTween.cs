using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Scales a node relative to its parent from its scale when the delay ends to an end scale. The
/// node is held directly, not through captured accessors: scale tweens start at every shake, shot
/// and explosion of a match, and cost no closures this way.
/// </summary>
internal sealed class ScaleTween : Tween
{
    private Node _node = null!;
    private Vector3 _end;
    private Vector3 _start;

    public ScaleTween(TweenManager manager) : base(manager, 0f) { }

    public ScaleTween Init(Node node, Vector3 end, float duration)
    {
        Reuse(duration);
        _node = node;
        _end = end;
        return this;
    }

    private protected override void OnRetired() => _node = null!;

    private protected override void OnBegin() => _start = _node.LocalScale;

    private protected override void Apply(float eased, int cycle)
    {
        var s = Vector3Math.Lerp(_start, _end, eased);
        if (LoopType == LoopType.Incremental && cycle > 0) s = Vector3Math.Shift(s, _start, _end, cycle);
        _node.LocalScale = s;
    }
}
