namespace ArenaBrawl.Engine;

public sealed partial class Animator
{
    /// <summary>The weight of layer <paramref name="layer"/> in [0, 1]; 0 for an unknown layer.</summary>
    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    /// <summary>
    /// Sets how much layer <paramref name="layer"/> covers the layers below it, clamped to [0, 1], from
    /// the next evaluation on. Layer 0 always applies in full; a layer of weight 0 fires no events.
    /// </summary>
    public void SetLayerWeight(int layer, float weight)
    {
        var runtime = Layer(layer);
        if (runtime is not null) runtime.Weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    /// <summary>True while layer <paramref name="layer"/> blends from one state into another.</summary>
    public bool IsInTransition(int layer) => Layer(layer)?.InTransition ?? false;

    /// <summary>
    /// The state that plays on <paramref name="layer"/>; during a transition, the state it is
    /// leaving. An empty name when there is none.
    /// </summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) => Info(Layer(layer)?.Current ?? default);

    /// <summary>The state a transition on <paramref name="layer"/> is heading to; an empty name when none runs.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => Info(Layer(layer)?.Next ?? default);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the clips of the current state of
    /// <paramref name="layer"/> (during a transition, the state being left), in blend order, and
    /// returns their number. Reuse the list to stay allocation-free.
    /// </summary>
    public int GetCurrentClips(int layer, List<AnimatorClipInfo> results) => Clips(Layer(layer), next: false, results);

    /// <summary>Like <see cref="GetCurrentClips"/> for the destination of the transition in progress (none without one).</summary>
    public int GetNextClips(int layer, List<AnimatorClipInfo> results) => Clips(Layer(layer), next: true, results);

    /// <summary>The first clip of the current state of <paramref name="layer"/> (the state being left during a transition), or null.</summary>
    public AnimationClip? GetCurrentClip(int layer)
    {
        var runtime = Layer(layer);
        if (runtime is null) return null;
        var motion = MotionOf(runtime.Current.State);
        return motion.A is not null && motion.WeightA > 0f ? motion.A : motion.B;
    }

    private int Clips(AnimatorLayerRuntime? runtime, bool next, List<AnimatorClipInfo> results)
    {
        results.Clear();
        if (runtime is null || (next && !runtime.InTransition)) return 0;
        float share = next ? runtime.NextWeight : 1f - runtime.NextWeight;
        var motion = MotionOf(next ? runtime.Next.State : runtime.Current.State);
        if (motion.A is not null && motion.WeightA > 0f) results.Add(new AnimatorClipInfo(motion.A, motion.WeightA * share));
        if (motion.B is not null && motion.WeightB > 0f) results.Add(new AnimatorClipInfo(motion.B, motion.WeightB * share));
        return results.Count;
    }

    private AnimatorStateInfo Info(in Playback playback)
    {
        if (playback.State is not { } state) return new AnimatorStateInfo("", 0, 0f, 0f, false);
        var motion = MotionOf(state);
        return new AnimatorStateInfo(state.Name, state.NameHash, (float)playback.Time, motion.Length, motion.Loop);
    }

    private AnimatorLayerRuntime? Layer(int layer)
    {
        if (EnsureBound() is null) return null;
        if ((uint)layer < (uint)_layers.Length) return _layers[layer];
        WarnOnce(WarnKey.Layer, layer, $"Animator on '{Object.Name}': no layer {layer}.");
        return null;
    }
}
