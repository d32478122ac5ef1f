namespace ArenaBrawl.Engine;

/// <summary>A clip playing on a layer and its share of that layer's pose (blend and transition weights applied).</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
