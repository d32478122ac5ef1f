using System.Collections;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Character
{
    private const float DefaultDeathForce = 30f;
    private const float EffectLift = 0.3f;
    private const float ShakeScale = 0.7f;
    private const float ShakeSeconds = 1f;
    private const float CheatDeathInvincibility = 1.5f;
    private const string HeadBone = "mixamorig:Head";

    private BonusBehaviour? _bonusBehaviour;
    private float _knockTime;
    private MeshRenderer? _bodyRenderer;

    /// <summary>The fighter's bonus state; none on a fighter object that carries no <see cref="BonusBehaviour"/>.</summary>
    public BonusBehaviour? bonusBehaviour => _bonusBehaviour;

    /// <summary>
    /// Knocks the fighter out for <paramref name="seconds"/> of game time: it stops, loses control
    /// and darkens, with the knock effect on its head. A knock-out within <see cref="KNOCK_COOLDOWN"/>
    /// seconds of the previous one is ignored. Called by hazards and balls.
    /// </summary>
    public void KnockOut(float seconds)
    {
        float now = Time.GameTime;
        if (_knockTime > now) return;
        _knockTime = now + KNOCK_COOLDOWN;

        var color = GetBodyColor();
        isControlable = false;
        _isMoving = false;
        SetBodyColor(new Color(color.R * 0.5f, color.G * 0.5f, color.B * 0.5f, color.A * 0.5f));
        SetAnimationBool("Moving", false);
        var head = Object.GetChildObjectByNameRec(HeadBone, assert: false);
        var effect = head is not null && resourcesManager.GetTemplate(ResourcesManager.KNOCK_EFFECT) is { } knock
            ? World.Instantiate(knock, head)
            : null;

        InvokeCallback(seconds, () =>
        {
            isControlable = true;
            if (_isBot)
            {
                SetAnimationBool("Moving", true);
                _isMoving = true;
            }
            if (isAlive) SetBodyColor(color);
            if (EngineObject.Alive(effect))
            {
                foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) particles.Stop();
            }
            if (_rigidbody is not null) _rigidbody.Velocity = Vector3.Zero;
        });
    }

    // The fighter's collider entered a trigger while the match plays (the water test came first):
    // a weapon lying in the arena is taken, another living fighter's weapon hits, and so does a
    // shot of anyone but this fighter.
    private void Touched(Collider other)
    {
        if (!isAlive) return;
        if (other.AttachedBody?.GetComponent<Weapon>() is { } weapon)
        {
            TouchedWeapon(weapon, other);
            return;
        }
        if (other.Object.GetComponentInParent<Projectile>() is { } shot) TouchedProjectile(shot, other);
    }

    private void TouchedProjectile(Projectile shot, Collider other)
    {
        var shooter = shot.character;
        if (ReferenceEquals(shooter, this)) return;
        if (HasShieldingBonus()) CheatDeath();
        else Die(NearestPoint(other.Bounds), EngineObject.Alive(shooter) ? shooter.GetWeapon() : null, DefaultDeathForce);
    }

    private void TouchedWeapon(Weapon weapon, Collider other)
    {
        if (_weapons.Contains(weapon)) return;
        var owner = weapon.character;
        if (!EngineObject.Alive(owner))
        {
            EquipWeapon(weapon);
            return;
        }
        if (ReferenceEquals(owner, this) || !owner.isAlive) return;
        if (HasShieldingBonus()) CheatDeath();
        else Die(NearestPoint(other.Bounds), weapon, DefaultDeathForce);
    }

    // Takes a weapon lying in the arena: the fighter stands still, out of reach and out of
    // control, while the weapon flies into its hands.
    private void EquipWeapon(Weapon w)
    {
        _isMoving = false;
        if (_collider is not null) _collider.Enabled = false;
        if (_rigidbody is not null) _rigidbody.IsKinematic = true;
        isControlable = false;
        Shake();
        DropWeapons();
        WhenFlightEnds(w.GiveTo(this), () =>
        {
            if (_rigidbody is not null) _rigidbody.IsKinematic = false;
            if (_collider is not null) _collider.Enabled = true;
            isControlable = true;
            SpawnEffect(ResourcesManager.ACTIVATE_EFFECT);
        });
    }

    // The thief takes the victim's first copy. The copy has no pedestal, so the weapon removes it
    // when its flight stops; control comes back however the flight stops, completed or killed.
    private void StealWeapon(Character victim)
    {
        if (victim.GetWeapon() is not { } stolen) return;
        _isMoving = false;
        isControlable = false;
        SetAnimationTrigger("NewWeapon");
        Shake();
        DropWeapons();
        WhenFlightEnds(stolen.GiveTo(this), () => isControlable = true);
    }

    private void Shake()
    {
        Node.TweenKill(complete: true);
        var scale = Node.LocalScale;
        Node.LocalScale = scale * ShakeScale;
        Node.TweenScale(scale, ShakeSeconds).SetEase(Ease.OutElastic);
    }

    // A bonus absorbs the hit: armour and giant both end, and the fighter is briefly invincible.
    private void CheatDeath()
    {
        if (_bonusBehaviour is not null)
        {
            _bonusBehaviour.armorBonus = false;
            _bonusBehaviour.giantBonus = false;
        }
        _timerInvicibility = CheatDeathInvincibility;
        SpawnEffect(ResourcesManager.BREAK_EFFECT);
    }

    private bool HasShieldingBonus() => _bonusBehaviour is { } b && (b.armorBonus || b.giantBonus);

    private void DropWeapons()
    {
        foreach (var held in _weapons)
        {
            if (EngineObject.Alive(held)) held.Drop();
        }
    }

    private void WhenFlightEnds(Tween flight, Action done) => StartRoutine(AfterFlight(flight, done));

    private static IEnumerator AfterFlight(Tween flight, Action done)
    {
        while (flight.IsActive) yield return null;
        done();
    }

    // An effect of the catalogue at the fighter, raised a little, under the match's "Trash".
    private void SpawnEffect(string name)
    {
        if (GAME?.trash is not { } trash || !EngineObject.Alive(trash)) return;
        if (resourcesManager.GetTemplate(name) is { } template)
            World.Instantiate(template, Node.Position + new Vector3(0f, EffectLift, 0f), Node.Rotation, trash.Object);
    }

    private Vector3 NearestPoint(Bounds bounds) => Vector3.Clamp(Node.Position, bounds.Min, bounds.Max);

    private Color GetBodyColor() => BodyRenderer()?.Material.Color ?? infos.color;

    // The body parts share one material per fighter (given by InitColor), so one write recolours them all.
    private void SetBodyColor(Color color)
    {
        if (BodyRenderer()?.Material is { } material) material.Color = color;
    }

    private MeshRenderer? BodyRenderer()
    {
        if (EngineObject.Alive(_bodyRenderer)) return _bodyRenderer;
        foreach (var renderer in Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Object.Name != FighterLook.BodyPart) continue;
            _bodyRenderer = renderer;
            return renderer;
        }
        return null;
    }
}
