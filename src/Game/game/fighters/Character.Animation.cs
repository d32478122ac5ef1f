using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Character
{
    /// <summary>Plays the controller state <paramref name="state"/> at once.</summary>
    public void PlayAnimation(string state) => _animatorManager?.animator?.Play(state);

    /// <summary>Sets a bool parameter; "Climbing" also sets the playback speed (1.5 on, 1 off).</summary>
    public void SetAnimationBool(string name, bool value)
    {
        if (_animatorManager is null) return;
        if (name == "Climbing") SetAnimationSpeed(value ? 1.5f : 1f);
        _animatorManager.PlayBool(name, value);
    }

    /// <summary>Fires a trigger of the controller.</summary>
    public void SetAnimationTrigger(string name) => _animatorManager?.PlayTrigger(Animator.StringToHash(name));

    /// <summary>Sets the float parameter <paramref name="name"/>.</summary>
    public void SetAnimationInt(string name, float value) => _animatorManager?.animator?.SetFloat(name, value);

    /// <summary>Sets the controller's playback speed (1 = as authored).</summary>
    public void SetAnimationSpeed(float value)
    {
        if (_animatorManager?.animator is { } animator) animator.Speed = value;
    }

    /// <summary>Puts <paramref name="clip"/> in the "RunLegs" and "Attack" slots (the roller of the speed bonus).</summary>
    public void ChangeLegs(AnimationClip? clip)
    {
        if (_animatorManager is null) return;
        _animatorManager.ChangeClip("RunLegs", clip);
        _animatorManager.ChangeClip("Attack", clip);
    }

    /// <summary>Switches off the first collider of every held weapon (while climbing).</summary>
    public void PauseWeapon() => SetWeaponColliders(false);

    /// <summary>Switches the first collider of every held weapon back on.</summary>
    public void ResumeWeapon() => SetWeaponColliders(true);

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (_animatorManager is null) return;
        _animatorManager.ChangeClip("Attack", walkClip);
        _animatorManager.ChangeClip("RunLegs", legsClip);
    }

    private void SetWeaponColliders(bool enabled)
    {
        foreach (var weapon in _weapons)
        {
            if (EngineObject.Alive(weapon) && weapon.Object.GetComponentInChildren<Collider>(includeInactive: true) is { } c) c.Enabled = enabled;
        }
    }

    // A fighter with no animation controller takes every heading; one with a controller only while
    // it runs, jumps, falls or changes weapon, so that an attack or a knock-out keeps its heading.
    private bool CanTakeHeading()
    {
        if (_animatorManager?.animator is null) return true;
        return _animatorManager.IsCurrentClipStartWIth("Run") || _animatorManager.IsCurrentClipStartWIth("NewWeapon")
            || _animatorManager.IsCurrentClipStartWIth("Jump") || _animatorManager.IsCurrentClipStartWIth("Falling");
    }

    private void SetAnimationFloat(string name, float value) => SetAnimationInt(name, value);
}
