using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's animation controller wrapper: a per-fighter overriding copy of the controller, so
/// that clip slots can be replaced for one fighter, and the legs layer, which is on exactly while a
/// "Run" clip plays.
/// </summary>
public sealed class AnimatorManager : ZPBehaviour
{
    private const int LegsLayer = 1;

    /// <summary>The fighter's animation controller component.</summary>
    public Animator? animator;

    private AnimatorOverride? _animatorOverrideController;
    private Character? _character;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        animator = GetComponent<Animator>() ?? Object.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator?.Controller is { } controller)
        {
            _animatorOverrideController = new AnimatorOverride(controller);
            animator.Override = _animatorOverrideController;
        }
        _character = GetComponent<Character>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (animator is null || _character is not { isAlive: true }) return;
        if (ZPManager.instance is { } root && root.adsManager.IsInterstitialOrRewardedVisible()) return;
        animator.SetLayerWeight(LegsLayer, IsCurrentClipStartWIth("Run") ? 1f : 0f);
    }

    /// <summary>True when the first clip now playing on the body layer has a name that starts with <paramref name="start"/>.</summary>
    public bool IsCurrentClipStartWIth(string start) =>
        animator?.GetCurrentClip(0) is { } clip && clip.Name.StartsWith(start, StringComparison.Ordinal);

    /// <summary>Puts <paramref name="clip"/> in the clip slot <paramref name="slot"/> of this fighter only.</summary>
    public void ChangeClip(string slot, AnimationClip? clip)
    {
        if (_animatorOverrideController is not null && !_animatorOverrideController.TrySetClip(slot, clip))
            World.Log.Warning($"[AnimatorManager] '{Name}' has no clip slot '{slot}'.");
    }

    /// <summary>Fires the trigger with parameter id <paramref name="id"/>.</summary>
    public void PlayTrigger(int id) => animator?.SetTrigger(id);

    /// <summary>Sets the bool parameter <paramref name="name"/>.</summary>
    public void PlayBool(string name, bool value) => animator?.SetBool(name, value);

    /// <summary>Turns the animation controller on or off.</summary>
    public void EnableAnimator(bool enabled)
    {
        if (animator is not null) animator.Enabled = enabled;
    }
}
