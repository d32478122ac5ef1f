namespace ArenaBrawl.Engine;

/// <summary>The state of one layer inside one animator: its weight, the playing state and a transition in progress.</summary>
internal sealed class AnimatorLayerRuntime
{
    public readonly AnimatorLayer Layer;
    public float Weight;
    public Playback Current;
    public Playback Next;
    public float TransitionElapsed;
    public float TransitionDuration;

    public AnimatorLayerRuntime(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.Index == 0 ? 1f : layer.DefaultWeight;
        Reset();
    }

    public bool InTransition => Next.State is not null;

    /// <summary>Share of the pose taken by the destination of the transition in progress.</summary>
    public float NextWeight => !InTransition ? 0f : TransitionDuration <= 0f ? 1f : Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f);

    public void Reset()
    {
        Current.Start(Layer.DefaultState, 0);
        Next = default;
        TransitionElapsed = TransitionDuration = 0f;
    }
}
