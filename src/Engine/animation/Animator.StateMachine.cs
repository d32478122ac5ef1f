/*
 * Moves each layer's state machine forward by one frame and notes the clip events passed on the
 * way. Evaluate calls Advance once per layer, which tests transitions, moves the playing states on
 * in time and ends a finished blend. Conditions read the parameter values in _floats and _ints,
 * and Begin writes back only to clear triggers. Passed events gather in _pending, which Evaluate
 * fires after the pose is written. MotionOf turns a state into the clips and weights it plays now,
 * for timing here as well as for sampling and queries.
 */
namespace ArenaBrawl.Engine;

public sealed partial class Animator
{
    // A frame longer than this many passes of a looping clip fires only the last ones' events.
    private const int MaxEventPassesPerFrame = 4;

    /// <summary>
    /// Plays the state named <paramref name="stateName"/> at once from <paramref name="normalizedTime"/>
    /// (0 = its start), without a blend and cancelling any transition; layer −1 means the first layer
    /// that has such a state. The pose follows at the next evaluation. An unknown state is reported once.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>Plays the state whose name has the id <paramref name="stateNameHash"/>; see <see cref="Play(string, int, float)"/>.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) =>
        Play(stateNameHash, layer, normalizedTime, null);

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        // EnsureBound also builds _layers, so it must run before the loop.
        if (EnsureBound() is null) return;
        double start = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f;
        for (int i = 0; i < _layers.Length; i++)
        {
            // Any negative layer searches them all, lowest first; an index past the end matches
            // none and ends in the warning.
            if (layer >= 0 && i != layer) continue;
            var state = _layers[i].Layer.FindState(hash);
            if (state is null) continue;
            var runtime = _layers[i];
            runtime.Current.Start(state, start);
            runtime.Next = default;
            return;
        }
        // The warning is keyed by the hash alone, so the same missing state asked for on another
        // layer stays silent.
        WarnOnce(WarnKey.State, hash,
            $"Animator on '{Object.Name}': no state '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'" +
            (layer >= 0 ? $" on layer {layer}." : "."));
    }

    // Transitions are tested before time moves on, so that one taken this frame already blends
    // (and its destination already plays) by this frame's step.
    private void Advance(AnimatorLayerRuntime layer, float step, bool collectEvents)
    {
        TryTransitions(layer);
        AdvancePlayback(ref layer.Current, step, collectEvents);
        if (layer.InTransition)
        {
            AdvancePlayback(ref layer.Next, step, collectEvents);
            layer.TransitionElapsed += step;
            if (layer.TransitionElapsed >= layer.TransitionDuration)
            {
                // The destination keeps the time it has played during the blend, so it carries on
                // without a jump.
                layer.Current = layer.Next;
                layer.Next = default;
            }
        }
    }

    private void AdvancePlayback(ref Playback playback, float step, bool collectEvents)
    {
        var state = playback.State;
        bool fresh = playback.Fresh;
        playback.Fresh = false;
        // Kept until the next step, because ExitReached looks for an exit point between
        // PreviousTime and Time.
        playback.PreviousTime = playback.Time;
        if (state is null) return;
        var motion = MotionOf(state);
        float rate = state.Speed * (state.SpeedParameter is { } p ? _floats[p.Index] : 1f);
        // Time counts passes of the motion, not seconds: a step of 0.5 at rate 2 on a length of 4
        // adds 0.25.
        playback.Time += step * rate / motion.Length;
        // Only the heaviest clip of a blend reports events, so two blended clips don't both fire
        // theirs.
        if (collectEvents && motion.Heaviest is { } clip && clip.EventList.Count > 0)
            CollectEvents(clip, playback.PreviousTime, playback.Time, fresh);
    }

    // Each event fires once for every pass of the clip whose time range (from, to] reaches it.
    private void CollectEvents(AnimationClip clip, double from, double to, bool includeFrom)
    {
        var events = clip.EventList;
        double length = clip.Length;
        double a = from * length, b = to * length;
        if (!clip.Loop)
        {
            // Past the end both bounds equal the length and the range is empty, so an event at the
            // very end fires once. With length 2, going from 0.9 to 1.2 gives (1.8, 2]; the next
            // frame gives (2, 2].
            a = Math.Min(a, length);
            b = Math.Min(b, length);
            for (int i = 0; i < events.Count; i++) Collect(clip, events[i], events[i].Time, a, b, includeFrom);
            return;
        }
        long first = (long)Math.Floor(a / length), last = (long)Math.Floor(b / length);
        // Keeps the newest passes: with first 2 and last 9, passes 6 to 9 are scanned.
        first = Math.Max(first, last - MaxEventPassesPerFrame + 1);
        for (long pass = first; pass <= last; pass++)
        {
            double offset = pass * length;
            for (int i = 0; i < events.Count; i++) Collect(clip, events[i], offset + events[i].Time, a, b, includeFrom);
        }
    }

    private void Collect(AnimationClip clip, AnimationEvent e, double at, double from, double to, bool includeFrom)
    {
        // The start is excluded because the previous frame already covered it; a fresh playback
        // includes it, so an event at time 0 fires.
        if ((at > from || (includeFrom && at >= from)) && at <= to) _pending.Add(new PendingEvent(clip, e));
    }

    /// <summary>
    /// Takes at most one transition per call: the first in list order that holds, any-state ones
    /// before the state's own.
    /// </summary>
    private void TryTransitions(AnimatorLayerRuntime layer)
    {
        bool moving = layer.InTransition;
        var heading = moving ? layer.Next.State : layer.Current.State;
        var any = layer.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this, a condition that stays true would restart the same destination every
            // frame.
            if (t.Destination == heading && !t.CanTransitionToSelf) continue;
            if (!Holds(t, moving ? layer.Next : layer.Current)) continue;
            Begin(layer, t);
            return;
        }
        // A running transition can be interrupted only by an any-state transition.
        if (moving || layer.Current.State is null) return;
        var own = layer.Current.State.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (!Holds(own[i], layer.Current)) continue;
            Begin(layer, own[i]);
            return;
        }
    }

    /// <summary>
    /// All conditions must hold; a transition with neither conditions nor exit time holds at once.
    /// </summary>
    private bool Holds(AnimatorTransition t, in Playback source)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime, source)) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int index = c.Parameter.Index;
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => _ints[index] != 0,
                AnimatorConditionMode.IfNot => _ints[index] == 0,
                AnimatorConditionMode.Greater => Number(c.Parameter) > c.Threshold,
                AnimatorConditionMode.Less => Number(c.Parameter) < c.Threshold,
                AnimatorConditionMode.Equals => _ints[index] == (int)c.Threshold,
                AnimatorConditionMode.NotEqual => _ints[index] != (int)c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private float Number(AnimatorParameter p) => p.Type == AnimatorParameterType.Float ? _floats[p.Index] : _ints[p.Index];

    private bool ExitReached(float exitTime, in Playback source)
    {
        if (exitTime < 1f && MotionOf(source.State).Loop)
        {
            // Looping: the exit point comes round once per pass; it must have been crossed this frame.
            double pass = Math.Floor(source.Time - exitTime);
            // With exit time 0.75, moving from 1.70 to 1.80 gives pass 1, and 1.75 lies past 1.70,
            // so it is reached. At 0.5 the pass is -1 and it is not.
            return pass >= 0 && pass + exitTime > source.PreviousTime;
        }
        // Here the exit time counts from the start of play and stays reached; 2.5 on a looping
        // clip means two and a half passes.
        return source.Time >= exitTime;
    }

    private void Begin(AnimatorLayerRuntime layer, AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            // Triggers are used up only by the transition taken, so one that is set waits through
            // failed tests.
            if (conditions[i].Parameter.Type == AnimatorParameterType.Trigger) _ints[conditions[i].Parameter.Index] = 0;
        }
        if (t.Duration <= 0f)
        {
            layer.Current.Start(t.Destination, 0);
            layer.Next = default;
            return;
        }
        // An interrupted transition continues from whichever of its two states showed more.
        if (layer.InTransition && layer.NextWeight >= 0.5f) layer.Current = layer.Next;
        // Next is overwritten only after the line above may have saved it as Current: at weight
        // 0.6 the old destination becomes the source, at 0.4 the old source stays.
        layer.Next.Start(t.Destination, 0);
        layer.TransitionElapsed = 0f;
        layer.TransitionDuration = t.Duration;
    }

    private Motion MotionOf(AnimatorState? state)
    {
        if (state is null) return default;
        if (state.Clip is not null) return new Motion(state.Clip, 1f);
        if (state.SlotIndex >= 0)
        {
            // Looked up on every call, so a changed override reaches a state that is already
            // playing.
            var clip = _override is not null ? _override.GetClip(state.SlotIndex) : state.Layer.Controller.GetSlotDefault(state.SlotIndex);
            return new Motion(clip, 1f);
        }
        if (state.BlendTree is { } tree && state.BlendParameter is { } p)
        {
            tree.Pick(_floats[p.Index], out int first, out int second, out float w);
            if (first < 0) return default;
            var children = tree.Children;
            // w is the second child's share: 0.3 gives weights 0.7 and 0.3. A negative second
            // index means one child plays alone.
            return second < 0 ? new Motion(children[first].Clip, 1f) : new Motion(children[first].Clip, 1f - w, children[second].Clip, w);
        }
        return default;
    }
}
