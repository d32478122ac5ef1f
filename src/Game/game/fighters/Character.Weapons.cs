using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Character
{
    private const float BiggerWeaponScale = 1.5f;
    private const float ReloadOutlineSeconds = 0.3f;

    private Action? _action;

    /// <summary>The first held copy, or none.</summary>
    public Weapon? GetWeapon() => _weapons.Count > 0 && EngineObject.Alive(_weapons[0]) ? _weapons[0] : null;

    /// <summary>True when the fighter holds a weapon.</summary>
    public bool HasWeapon() => GetWeapon() is not null;

    /// <summary>The held weapon's camera distance factor; 1 when unarmed.</summary>
    public float GetWeaponZoom() => GetWeapon()?.zoom ?? 1f;

    /// <summary>
    /// Equips fresh copies of <paramref name="w"/>'s catalogue template: the old copies go, the
    /// shared speed returns to its initial value, the "Attack" slot takes the weapon's clip and
    /// "WalkSpeed" its speed, and one copy goes in each hand the weapon's placement names (left
    /// first). A living fighter's controller restarts on the next frame with the "NewWeapon"
    /// trigger; a bot runs on, and the player's HUD shows or hides its reload gauge.
    /// </summary>
    public void SetWeapon(Weapon w)
    {
        _animatorManager?.EnableAnimator(false);
        Boost(0f);
        RemoveWeapons();
        _animatorManager?.ChangeClip("Attack", w.animationClip);
        SetAnimationFloat("WalkSpeed", w.animationSpeed);
        switch (w.weaponPosition)
        {
            case Weapon.WeaponPosition.Left:
                AddWeapon(w, handLeft);
                break;
            case Weapon.WeaponPosition.Both:
                AddWeapon(w, handLeft);
                AddWeapon(w, handRight);
                break;
            default:
                AddWeapon(w, handRight);
                break;
        }
        if (!isAlive) return;
        var type = w.weaponType;
        float reload = FirstEventTime(w.animationClip);
        InvokeCallback(0f, () =>
        {
            // A fighter killed within this frame keeps its controller off under its ragdoll.
            if (!isAlive) return;
            if (_animatorManager?.animator is { } animator)
            {
                animator.Rebind();
                animator.Enabled = true;
            }
            SetAnimationTrigger("NewWeapon");
            if (_isBot)
            {
                SetAnimationBool("Moving", true);
                return;
            }
            if (IsPlayer()) ShowReloadGauge(type, reload);
        });
    }

    /// <summary>Destroys every held copy and puts the unarmed clip back in the "Attack" slot.</summary>
    public void RemoveWeapons()
    {
        foreach (var weapon in _weapons)
        {
            if (EngineObject.Alive(weapon)) Destroy(weapon.Object);
        }
        _weapons.Clear();
        _animatorManager?.ChangeClip("Attack", walkClip);
    }

    /// <summary>Runs the attack action of the copy added last; called by the attack clip's event.</summary>
    public void WeaponEvent() => _action?.Invoke();

    private void AddWeapon(Weapon w, Node? hand)
    {
        if (hand is null || resourcesManager.GetWeapon(w) is not { } template) return;
        var copy = World.Instantiate(template, hand.Object);
        copy.Object.Name = WEAPON_NAME;
        copy.SetCharacter(this);
        copy.Node.LocalRotation = Quaternion.Identity;
        copy.Node.LocalPosition = Vector3.Zero;
        if (_bonusBehaviour is { biggerWeapons: true } && copy.Node.ChildCount > 0) copy.Node.GetChild(0).LocalScale *= BiggerWeaponScale;
        copy.Node.LocalScale = Vector3.One;
        _action = copy.GetEvent();
        _weapons.Add(copy);
        if (IsPlayer() && GAME?.menuGame is { } hud) hud.SetPowerWeapon(copy);
    }

    // The shooting kinds show the gauge's frame and fill the gauge up to the first shot; the
    // others hide the frame.
    private static void ShowReloadGauge(Weapon.WeaponType type, float reload)
    {
        if (GAME?.menuGame is not { } hud) return;
        if (type is not (Weapon.WeaponType.CrossBow or Weapon.WeaponType.Bomb or Weapon.WeaponType.Bat or Weapon.WeaponType.SawThrower))
        {
            hud.outlineReloadGun?.Object.SetActive(false);
            return;
        }
        if (hud.outlineReloadGun is { } outline && !outline.Object.ActiveSelf)
        {
            outline.LocalScale = Vector3.Zero;
            outline.TweenScale(1f, ReloadOutlineSeconds);
            outline.Object.SetActive(true);
        }
        hud.RefillReloadGauge(reload);
    }

    private static float FirstEventTime(AnimationClip? clip) => clip is { Events.Count: > 0 } ? clip.Events[0].Time : 0f;
}
