using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's animation: a per-fighter overriding copy of the controller, so that clip slots can
/// be replaced for one fighter; the legs layer, which is on exactly while a "Run" clip plays; the
/// parameters, triggers and states the fighter's other parts drive; and which clips let the fighter
/// take a new heading. On a fighter with no controller every call does nothing.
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

    /// <summary>Puts the unarmed clip in the "Attack" slot and the legs clip in the "RunLegs" slot (the fighter's first frame).</summary>
    public void SetDefaultClips(AnimationClip? walkClip, AnimationClip? legsClip)
    {
        ChangeClip("Attack", walkClip);
        ChangeClip("RunLegs", legsClip);
    }

    /// <summary>Plays the controller state <paramref name="state"/> at once.</summary>
    public void PlayAnimation(string state) => animator?.Play(state);

    /// <summary>Sets a bool parameter; "Climbing" also sets the playback speed (1.5 on, 1 off).</summary>
    public void SetAnimationBool(string name, bool value)
    {
        if (name == "Climbing") SetAnimationSpeed(value ? 1.5f : 1f);
        PlayBool(name, value);
    }

    /// <summary>Fires the trigger <paramref name="name"/>.</summary>
    public void SetAnimationTrigger(string name) => PlayTrigger(Animator.StringToHash(name));

    /// <summary>Sets the float parameter <paramref name="name"/>.</summary>
    public void SetAnimationFloat(string name, float value) => animator?.SetFloat(name, value);

    /// <summary>Sets the controller's playback speed (1 = as authored).</summary>
    public void SetAnimationSpeed(float value)
    {
        if (animator is not null) animator.Speed = value;
    }

    /// <summary>Puts <paramref name="clip"/> in the "RunLegs" and "Attack" slots (the roller of the speed bonus).</summary>
    public void ChangeLegs(AnimationClip? clip)
    {
        ChangeClip("RunLegs", clip);
        ChangeClip("Attack", clip);
    }

    /// <summary>
    /// A fighter with no controller takes every heading; one with a controller only while it runs,
    /// jumps, falls or changes weapon, so that an attack or a knock-out keeps its heading.
    /// </summary>
    public bool CanTakeHeading() =>
        animator is null || IsCurrentClipStartWIth("Run") || IsCurrentClipStartWIth("NewWeapon")
        || IsCurrentClipStartWIth("Jump") || IsCurrentClipStartWIth("Falling");
}
