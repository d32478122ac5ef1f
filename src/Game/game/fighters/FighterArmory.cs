using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's armory: the weapon copies it holds, equipping and removing them, picking a weapon
/// up and stealing one, the attack action the attack clip calls, and the weapons' powers that act
/// on the fighter.
/// </summary>
public sealed partial class FighterArmory : FighterPart
{
    private const float BiggerWeaponScale = 1.5f;
    private const float ReloadOutlineSeconds = 0.3f;

    /// <summary>The held weapon copies: one per hand the weapon's placement names, left first.</summary>
    internal List<Weapon> weapons = new();

    private Action? _action;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        GAME?.menuGame?.outlineReloadGun?.Object.SetActive(false);
    }

    /// <summary>The first held copy, or none.</summary>
    public Weapon? GetWeapon() => weapons.Count > 0 && EngineObject.Alive(weapons[0]) ? weapons[0] : null;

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
        var fighter = character;
        var animation = fighter.animation;
        animation.EnableAnimator(false);
        fighter.motion.Boost(0f);
        RemoveWeapons();
        animation.ChangeClip("Attack", w.animationClip);
        animation.SetAnimationFloat("WalkSpeed", w.animationSpeed);
        switch (w.weaponPosition)
        {
            case Weapon.WeaponPosition.Left:
                AddWeapon(w, fighter.handLeft);
                break;
            case Weapon.WeaponPosition.Both:
                AddWeapon(w, fighter.handLeft);
                AddWeapon(w, fighter.handRight);
                break;
            default:
                AddWeapon(w, fighter.handRight);
                break;
        }
        if (!fighter.isAlive) return;
        var type = w.weaponType;
        float reload = FirstEventTime(w.animationClip);
        InvokeCallback(0f, () =>
        {
            // A fighter killed within this frame keeps its controller off under its ragdoll.
            if (!fighter.isAlive) return;
            if (animation.animator is { } animator)
            {
                animator.Rebind();
                animator.Enabled = true;
            }
            animation.SetAnimationTrigger("NewWeapon");
            if (fighter.isBot)
            {
                animation.SetAnimationBool("Moving", true);
                return;
            }
            if (fighter.IsPlayer()) ShowReloadGauge(type, reload);
        });
    }

    /// <summary>Destroys every held copy and puts the unarmed clip back in the "Attack" slot.</summary>
    public void RemoveWeapons()
    {
        foreach (var weapon in weapons)
        {
            if (EngineObject.Alive(weapon)) Destroy(weapon.Object);
        }
        weapons.Clear();
        character.animation.ChangeClip("Attack", character.walkClip);
    }

    /// <summary>Runs the attack action of the copy added last; called by the attack clip's event.</summary>
    public void WeaponEvent() => _action?.Invoke();

    /// <summary>Switches off the first collider of every held weapon (while climbing).</summary>
    public void PauseWeapon() => SetWeaponColliders(false);

    /// <summary>Switches the first collider of every held weapon back on.</summary>
    public void ResumeWeapon() => SetWeaponColliders(true);

    /// <summary>
    /// Equips the kind of <paramref name="template"/> on a respawn. The copy only names the kind to
    /// equip: it lives under the match's "Trash" so that it goes with the arena, and stays inactive
    /// so that nobody can pick it up where it was made.
    /// </summary>
    public void ArmForRespawn(Weapon template)
    {
        var trash = GAME?.trash is { } t && EngineObject.Alive(t) ? t.Object : null;
        var copy = World.Instantiate(template, trash);
        copy.Object.SetActive(false);
        copy.weaponSocle = null;
        SetWeapon(copy);
    }

    private void AddWeapon(Weapon w, Node? hand)
    {
        if (hand is null || resourcesManager.GetWeapon(w) is not { } template) return;
        var copy = World.Instantiate(template, hand.Object);
        copy.Object.Name = Character.WEAPON_NAME;
        copy.SetCharacter(character);
        copy.Node.LocalRotation = Quaternion.Identity;
        copy.Node.LocalPosition = Vector3.Zero;
        if (character.bonusBehaviour is { biggerWeapons: true } && copy.Node.ChildCount > 0) copy.Node.GetChild(0).LocalScale *= BiggerWeaponScale;
        copy.Node.LocalScale = Vector3.One;
        _action = copy.GetEvent();
        weapons.Add(copy);
        if (character.IsPlayer() && GAME?.menuGame is { } hud) hud.SetPowerWeapon(copy);
    }

    private void SetWeaponColliders(bool enabled)
    {
        foreach (var weapon in weapons)
        {
            if (EngineObject.Alive(weapon) && weapon.Object.GetComponentInChildren<Collider>(includeInactive: true) is { } c) c.Enabled = enabled;
        }
    }

    // The shooting kinds show the gauge's frame and fill the gauge up to the first shot; the
    // others hide the frame.
    private static void ShowReloadGauge(Weapon.WeaponType type, float reload)
    {
        if (GAME?.menuGame is not { } hud) return;
        if (WeaponKinds.Of(type) is not { Shoots: true })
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
