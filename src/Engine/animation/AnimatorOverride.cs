namespace ArenaBrawl.Engine;

/// <summary>
/// A per-animator overriding copy of a controller: the same parameters, layers and states, with
/// some named clip slots holding other clips. Give one to each animator whose slots change at run
/// time (<see cref="Animator.Override"/>); a change takes effect at the animator's next evaluation
/// and keeps the state's normalized time. Instantiating an object copies its animator's override.
/// </summary>
public sealed class AnimatorOverride
{
    private readonly AnimationClip?[] _clips;

    /// <summary>Makes an override of <paramref name="controller"/> in which every slot holds its default clip.</summary>
    public AnimatorOverride(AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        Controller = controller;
        _clips = new AnimationClip?[controller.Slots.Count];
    }

    /// <summary>The controller whose slots this override replaces.</summary>
    public AnimatorController Controller { get; }

    /// <summary>
    /// The clip the slot named <paramref name="slot"/> plays: the override's, else the controller's
    /// default (null for an unknown slot). Setting null restores the default; setting an unknown
    /// slot does nothing (use <see cref="TrySetClip"/> to learn of it).
    /// </summary>
    public AnimationClip? this[string slot]
    {
        get => GetClip(Controller.FindSlot(slot));
        set => TrySetClip(slot, value);
    }

    /// <summary>Puts <paramref name="clip"/> into the slot (null restores the default); false when there is no such slot.</summary>
    public bool TrySetClip(string slot, AnimationClip? clip)
    {
        int i = Controller.FindSlot(slot);
        if ((uint)i >= (uint)_clips.Length) return false;
        _clips[i] = clip;
        return true;
    }

    /// <summary>A new override of the same controller holding the same clips.</summary>
    public AnimatorOverride Copy()
    {
        var copy = new AnimatorOverride(Controller);
        Array.Copy(_clips, copy._clips, _clips.Length);
        return copy;
    }

    internal AnimationClip? GetClip(int slotIndex)
    {
        if ((uint)slotIndex < (uint)_clips.Length && _clips[slotIndex] is { } clip) return clip;
        return Controller.GetSlotDefault(slotIndex);
    }
}
