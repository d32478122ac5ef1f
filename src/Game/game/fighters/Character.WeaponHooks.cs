using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's side of the weapons, as far as the weapon itself needs it: equipping copies of a
/// weapon in the hands, the stored attack action run by the attack clip's event, the katana's spin
/// dash and the shield's death trails. The rest of combat (touches, hits, pick-ups, steals, deaths)
/// lives with the combat code, which takes these members over; the reload gauge and the power
/// button of the HUD come with issue #13.
/// </summary>
public sealed partial class Character
{
    private const float SpinForce = 410000f;
    private const float SpinSeconds = 1f;
    private const float SpinDegrees = 1800f;

    private Action? _action;

    /// <summary>The first held copy, or none.</summary>
    public Weapon? GetWeapon() => _weapons.Count > 0 && EngineObject.Alive(_weapons[0]) ? _weapons[0] : null;

    /// <summary>True when the fighter holds a weapon.</summary>
    public bool HasWeapon() => GetWeapon() is not null;

    /// <summary>The held weapon's camera distance factor; 1 when unarmed.</summary>
    public float GetWeaponZoom() => GetWeapon()?.zoom ?? 1f;

    /// <summary>
    /// Equips fresh copies of <paramref name="w"/>'s catalogue template: the old copies go, the
    /// "Attack" slot takes the weapon's clip and "WalkSpeed" its speed, and one copy goes in each
    /// hand the weapon's placement names (left first). A living fighter's controller restarts on
    /// the next frame with the "NewWeapon" trigger; a bot runs on.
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
        InvokeCallback(0f, () =>
        {
            if (_animatorManager?.animator is { } animator)
            {
                animator.Rebind();
                animator.Enabled = true;
            }
            SetAnimationTrigger("NewWeapon");
            if (_isBot) SetAnimationBool("Moving", true);
            // TODO(#13): the player's reload-gun outline and gauge for the shooting kinds.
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

    /// <summary>Shows or hides the death trails.</summary>
    public void DeathTrails(bool show) => trailsDeath?.SetActive(show);

    /// <summary>
    /// The katana's dash: a push of 410000 along the facing over one physics step and five full
    /// turns in one second, out of control; then the fighter stops and takes control again.
    /// </summary>
    public void Spin()
    {
        SetAnimationBool("Moving", true);
        isControlable = false;
        _canJump = false;
        _rigidbody?.AddForce(Node.Forward * SpinForce, ForceMode.Force);
        var start = Node.Rotation;
        World.Tweens.Float(0f, SpinDegrees, SpinSeconds,
                a => Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * (MathF.PI / 180f)) * start)
            .SetTarget(Node)
            .OnComplete(() =>
            {
                if (_rigidbody is not null) _rigidbody.Velocity = Vector3.Zero;
                SetAnimationBool("Moving", false);
                isControlable = true;
                _canJump = true;
            });
    }

    private void AddWeapon(Weapon w, Node? hand)
    {
        if (hand is null || resourcesManager.GetWeapon(w) is not { } template) return;
        var copy = World.Instantiate(template, hand.Object);
        copy.Object.Name = WEAPON_NAME;
        copy.SetCharacter(this);
        copy.Node.LocalRotation = Quaternion.Identity;
        copy.Node.LocalPosition = Vector3.Zero;
        // TODO(#10): with the bigger-weapons bonus the copy's first child is scaled by 1.5.
        copy.Node.LocalScale = Vector3.One;
        _action = copy.GetEvent();
        _weapons.Add(copy);
        // TODO(#13): the player's power button shows this weapon (SetPowerWeapon).
    }
}
