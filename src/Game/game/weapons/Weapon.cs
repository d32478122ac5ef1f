using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A weapon: a catalogue template under "Weapons", a grabbable weapon lying in the arena (on a
/// pedestal or dropped by a prop), the copy a fighter holds, or an inactive copy that only tells a
/// fighter which kind to equip. With no <see cref="character"/> it lies in the arena and the first
/// living fighter that touches it takes it; with one it belongs to that fighter and hurts the
/// others. A weapon kind is known by its attack clip, which the catalogue compares by identity.
/// </summary>
public sealed partial class Weapon : ZPBehaviour
{
    /// <summary>The weapon kinds; the numbers index the HUD's power images and the kill analytics events.</summary>
    public enum WeaponType
    {
        None = -1,
        Axe = 0,
        ChainSaw = 1,
        CrossBow = 2,
        Hammer = 3,
        Katana = 4,
        Knife = 5,
        Spear = 6,
        Bomb = 7,
        Bat = 8,
        Shield = 9,
        Mass = 10,
        SawThrower = 11,
        Scissor = 12,
    }

    /// <summary>The hand(s) a fighter holds copies in; <see cref="Both"/> adds the left copy first.</summary>
    public enum WeaponPosition
    {
        Right = 0,
        Left = 1,
        Both = 2,
    }

    /// <summary>Seconds of game time between the start of a pick-up and the hand-over to the fighter.</summary>
    public const float NEW_WEAPON_ANIMATION_LENGTH = 0.05f;

    private const float FlightSeconds = 0.1f;
    private const float FlightJumpHeight = 1f;
    private const string WeaponPosName = "weaponPos";

    /// <summary>Template: the fighter's "WalkSpeed" animation parameter while this weapon is equipped.</summary>
    public float animationSpeed = 1f;

    /// <summary>Template: camera distance factor while the player holds this weapon; 1 when unarmed.</summary>
    public float zoom = 1f;

    /// <summary>Template: multiplier of the holder's running speed; doubled by the speed powers.</summary>
    public float speedDelta = 1f;

    /// <summary>Template: the operation of this weapon run at the attack clip's event; empty for melee kinds.</summary>
    public string weaponAction = "";

    /// <summary>Template: hand placement.</summary>
    public WeaponPosition weaponPosition;

    /// <summary>Template: kind.</summary>
    public WeaponType weaponType = WeaponType.None;

    /// <summary>Template: seconds of game time the power lasts.</summary>
    public float powerCd;

    /// <summary>Template: the fighter's attack clip; its name is a three-letter prefix and the sound key.</summary>
    public AnimationClip? animationClip;

    /// <summary>Template: what a shot creates (an object carrying a <see cref="Projectile"/>); none for melee kinds.</summary>
    public SceneObject? projectile;

    /// <summary>Template: where a shot starts.</summary>
    public Node? projectileSpot;

    /// <summary>The pedestal this grabbable weapon sits on; none for held copies and free weapons.</summary>
    public WeaponSocle? weaponSocle;

    /// <summary>Template: the weapon's key in the player's statistics and power unlocks.</summary>
    public string weaponName = "";

    /// <summary>Template: icon of the unlock screens.</summary>
    public Sprite? iconWeapon;

    /// <summary>Template: kills with this weapon that unlock its power for the player.</summary>
    public int killToUnlockSpell;

    /// <summary>The owner; none while the weapon lies in the arena.</summary>
    public Character? character;

    private bool _activePower;

    /// <summary>The x scale of <see cref="partToScale"/> when a growing power started.</summary>
    public float baseScale;

    /// <summary>Template: the part that grows during a growing power.</summary>
    public Node? partToScale;

    private float _baseSpeed;

    /// <summary>True while the power runs.</summary>
    public bool activePower => _activePower;

    /// <summary>Sets the owner.</summary>
    public void SetCharacter(Character c) => character = c;

    /// <summary>Enables the first collider in this weapon's object tree.</summary>
    public void Reset() => SetFirstCollider(true);

    /// <summary>Disables the first collider in this weapon's object tree.</summary>
    public void DeactivateCollider() => SetFirstCollider(false);

    /// <summary>
    /// The attack action: calls the operation named <see cref="weaponAction"/> on this weapon with
    /// zero delay. While the weapon names none (the melee kinds) the action does nothing.
    /// </summary>
    public Action GetEvent() => () =>
    {
        if (EngineObject.Alive(this) && !string.IsNullOrEmpty(weaponAction)) Invoke(weaponAction, 0f);
    };

    /// <summary>
    /// Hands this grabbable weapon over to <paramref name="c"/>: it flies to the fighter's
    /// "weaponPos" in 0.1 s, and after 0.05 s of game time the fighter equips fresh copies of the
    /// catalogue template. Returns the flight, on which the caller chains its own completion.
    /// </summary>
    /// <remarks>
    /// The weapon's collider goes off for the flight whether or not it sits on a pedestal, so that
    /// nobody else takes it on the way. A weapon without a pedestal (a stolen copy) is removed when
    /// the flight ends rather than at the hand-over: removing it earlier would kill the flight
    /// before its completion, and the thief waiting on that completion would never get control back.
    /// </remarks>
    public Tween GiveTo(Character c)
    {
        DeactivateCollider();
        bool onSocle = EngineObject.Alive(weaponSocle);
        if (onSocle) weaponSocle!.RemoveWeapon();
        PlayGetSound(c);
        InvokeCallback(NEW_WEAPON_ANIMATION_LENGTH, () => HandOver(c, onSocle));

        var target = c.Object.GetChildObjectByNameRec(WeaponPosName)?.Node ?? c.Node;
        Node.TweenRotateQuaternion(target.Rotation, FlightSeconds);
        var flight = Node.TweenJump(target.Position, FlightJumpHeight, 1, FlightSeconds);
        if (!onSocle)
        {
            flight.OnKill(() =>
            {
                if (EngineObject.Alive(Object)) Destroy(Object);
            });
        }
        return flight;
    }

    private void HandOver(Character c, bool onSocle)
    {
        if (EngineObject.Alive(c)) c.SetWeapon(this);
        // The pedestal destroys this weapon with itself once its own timer runs out.
        if (onSocle) Object.SetActive(false);
    }

    private void SetFirstCollider(bool enabled)
    {
        if (Object.GetComponentInChildren<Collider>(includeInactive: true) is { } collider) collider.Enabled = enabled;
    }
}
