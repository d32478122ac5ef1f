using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's vitals: alive or not, invincibility, the hits it takes from weapons and shots, the
/// bonuses that absorb them, knock-outs, death and respawn, its ragdoll and its body colour.
/// </summary>
public sealed partial class FighterVitals : FighterPart
{
    private const float CheatDeathInvincibility = 1.5f;
    private const float StartInvincibility = 1.5f;
    private const string HeadBone = "mixamorig:Head";
    private const string WeaponTag = "Weapon";

    /// <summary>Alive: set by <see cref="Character.Init"/> and respawn, cleared by death.</summary>
    public bool isAlive;

    private float _timerInvicibility;
    private float _knockTime;
    private MeshRenderer? _bodyRenderer;
    private Color _colorBeforeKnock;
    private Action? _wakeUp;
    private SceneObject? _knockEffect;
    private readonly List<ParticleSystem> _knockSystems = new();

    /// <summary>Invincibility left, seconds of game time; the fighter is invincible while it is 0 or more. A shield's block sets it.</summary>
    public float timerInvicibility
    {
        get => _timerInvicibility;
        set => _timerInvicibility = value;
    }

    /// <summary>True while the fighter is below <see cref="Character.OUT_OF_WORLD_HEIGHT"/>.</summary>
    public bool isOutOfWorld => Node.Position.Y < Character.OUT_OF_WORLD_HEIGHT;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        Ragdoll(false);
    }

    /// <summary>The player's fighter starts a match invincible for 1.5 s.</summary>
    public void GameStateChanged(Game.States state)
    {
        if (state == Game.States.Playing && character.IsPlayer()) _timerInvicibility = StartInvincibility;
    }

    /// <summary>Counts the invincibility down by one physics step of <paramref name="dt"/> seconds.</summary>
    public void CountDownInvincibility(float dt)
    {
        if (_timerInvicibility >= 0f) _timerInvicibility -= dt;
    }

    /// <summary>
    /// Knocks the fighter out for <paramref name="seconds"/> of game time: it stops, loses control
    /// and darkens, with the knock effect on its head. A knock-out within <see cref="Character.KNOCK_COOLDOWN"/>
    /// seconds of the previous one is ignored. Called by hazards and balls.
    /// </summary>
    public void KnockOut(float seconds)
    {
        float now = Time.GameTime;
        if (_knockTime > now) return;
        _knockTime = now + Character.KNOCK_COOLDOWN;

        var motion = character.motion;
        _colorBeforeKnock = GetBodyColor();
        var color = _colorBeforeKnock;
        motion.isControlable = false;
        motion.isMoving = false;
        SetBodyColor(new Color(color.R * 0.5f, color.G * 0.5f, color.B * 0.5f, color.A * 0.5f));
        character.animation.SetAnimationBool("Moving", false);
        ShowKnockEffect();
        // Every knock-out the game deals is shorter than the cooldown, so one wake-up at a time is pending.
        InvokeCallback(seconds, _wakeUp ??= WakeUp);
    }

    private void WakeUp()
    {
        var motion = character.motion;
        motion.isControlable = true;
        if (character.isBot)
        {
            character.animation.SetAnimationBool("Moving", true);
            motion.isMoving = true;
        }
        if (isAlive) SetBodyColor(_colorBeforeKnock);
        if (EngineObject.Alive(_knockEffect))
        {
            foreach (var particles in _knockSystems) particles.Stop();
        }
        if (body is { } rigidbody) rigidbody.Velocity = Vector3.Zero;
    }

    // The fighter's own copy of the effect is played again while it hangs on the same head and its
    // last stars are gone; another copy is made only otherwise, the old one left to remove itself.
    private void ShowKnockEffect()
    {
        var head = Object.GetChildObjectByNameRec(HeadBone, assert: false);
        if (head is null) return;
        if (EngineObject.Alive(_knockEffect) && _knockEffect.Parent == head && !KnockEffectPlaying())
        {
            foreach (var particles in _knockSystems)
            {
                particles.Reseed();
                particles.Play();
            }
            return;
        }
        if (resourcesManager.GetTemplate(ResourcesManager.KNOCK_EFFECT) is not { } knock) return;
        if (EngineObject.Alive(_knockEffect) && _knockEffect.GetComponent<ParticlesDone>() is { } spent) spent.Enabled = true;
        _knockEffect = World.Instantiate(knock, head);
        if (_knockEffect.GetComponent<ParticlesDone>() is { } done) done.Enabled = false;
        _knockSystems.Clear();
        _knockEffect.GetComponentsInChildren(_knockSystems, includeInactive: true);
    }

    private bool KnockEffectPlaying()
    {
        foreach (var particles in _knockSystems)
        {
            if (EngineObject.Alive(particles) && particles.IsAlive) return true;
        }
        return false;
    }

    /// <summary>
    /// The fighter's collider entered a trigger while the match plays: a weapon lying in the arena
    /// is taken, another living fighter's weapon hits, and so does a shot of anyone but this fighter.
    /// </summary>
    public void Touched(Collider other)
    {
        if (!isAlive) return;
        if (other.AttachedBody?.GetComponent<Weapon>() is { } weapon)
        {
            if (!character.armory.TryPickUp(weapon)) TouchedWeapon(weapon, other);
            return;
        }
        if (other.Object.GetComponentInParent<Projectile>() is { } shot) TouchedProjectile(shot, other);
    }

    /// <summary>
    /// Switches the ragdoll on (bones fall under gravity with their colliders) or off (bones
    /// kinematic without gravity, colliders off, so the animation moves them). Held weapons are left alone.
    /// </summary>
    public void Ragdoll(bool on)
    {
        if (character.ragdoll is not { } ragdoll) return;
        foreach (var bone in ragdoll.Object.GetComponentsInChildren<Body>(includeInactive: true))
        {
            if (bone.Object.CompareTag(WeaponTag)) continue;
            bone.Velocity = Vector3.Zero;
            bone.IsKinematic = !on;
            bone.UseGravity = on;
        }
        foreach (var c in ragdoll.Object.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (!c.Object.CompareTag(WeaponTag)) c.Enabled = on;
        }
    }

    private void TouchedProjectile(Projectile shot, Collider other)
    {
        var shooter = shot.character;
        if (ReferenceEquals(shooter, character)) return;
        if (HasShieldingBonus()) CheatDeath();
        else Die(NearestPoint(other.Bounds), EngineObject.Alive(shooter) ? shooter.GetWeapon() : null, DefaultDeathForce);
    }

    // A weapon the armory did not take: it has a living owner.
    private void TouchedWeapon(Weapon weapon, Collider other)
    {
        var owner = weapon.character;
        if (owner is null || ReferenceEquals(owner, character) || !owner.isAlive) return;
        if (HasShieldingBonus()) CheatDeath();
        else Die(NearestPoint(other.Bounds), weapon, DefaultDeathForce);
    }

    // A bonus absorbs the hit: armour and giant both end, and the fighter is briefly invincible.
    private void CheatDeath()
    {
        if (character.bonusBehaviour is { } bonus)
        {
            bonus.armorBonus = false;
            bonus.giantBonus = false;
        }
        _timerInvicibility = CheatDeathInvincibility;
        SpawnEffect(ResourcesManager.BREAK_EFFECT);
    }

    private bool HasShieldingBonus() => character.bonusBehaviour is { } b && (b.armorBonus || b.giantBonus);

    private Vector3 NearestPoint(Bounds bounds) => Vector3.Clamp(Node.Position, bounds.Min, bounds.Max);

    private Color GetBodyColor() => BodyRenderer()?.Material.Color ?? character.infos.color;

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
