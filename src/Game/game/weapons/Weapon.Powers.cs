using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Weapon
{
    private const float GrowSeconds = 0.5f;
    private const float BladeGrowth = 1.7f;
    private const float ShieldGrowth = 2f;
    private const float PoweredShotScale = 2f;

    /// <summary>
    /// Starts the power for <see cref="powerCd"/> seconds of game time; a power already running is
    /// not extended. The end is a timed callback of this weapon, so a destroyed weapon never ends it.
    /// </summary>
    public void ActivePower()
    {
        if (_activePower) return;
        _activePower = true;
        switch (power)
        {
            case WeaponPower.GrowBlade:
                Grow(BladeGrowth);
                break;
            case WeaponPower.GrowShield:
                Grow(ShieldGrowth);
                if (EngineObject.Alive(character)) character.DeathTrails(true);
                break;
            case WeaponPower.Sprint:
                _baseSpeed = speedDelta;
                speedDelta *= 2f;
                break;
            case WeaponPower.Spin:
                if (EngineObject.Alive(character)) character.Spin();
                break;
        }
        // The shooting kinds and the bomb change only their shots while the power runs (ShootProjectile).
        InvokeCallback(powerCd, DeactivePower);
    }

    /// <summary>Ends the power and undoes what it changed; for the player's fighter the HUD's power cooldown starts.</summary>
    public void DeactivePower()
    {
        _activePower = false;
        switch (power)
        {
            case WeaponPower.GrowBlade:
                Shrink();
                break;
            case WeaponPower.GrowShield:
                Shrink();
                if (EngineObject.Alive(character)) character.DeathTrails(false);
                break;
            case WeaponPower.Sprint:
                speedDelta = _baseSpeed;
                break;
        }
        if (EngineObject.Alive(character) && character.IsPlayer()) GAME?.menuGame?.SetCooldown();
    }

    /// <summary>Ends a running power, then makes the held copy vanish at once; the fighter removes the object later.</summary>
    public void Drop()
    {
        if (_activePower) DeactivePower();
        Node.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// The shooting kinds' attack action: while the match plays, a copy of <see cref="projectile"/>
    /// starts at <see cref="projectileSpot"/>, belongs to this weapon's owner and is shot along the
    /// owner's forward axis, twice as large while the power runs (a bomb keeps its size and homes
    /// instead). A weapon with no shot template shoots nothing.
    /// </summary>
    public void ShootProjectile()
    {
        if (GAME is not { state: Game.States.Playing }) return;
        if (projectile is null || projectileSpot is null) return;
        var copy = World.Instantiate(projectile, projectileSpot.Object);
        var shot = copy.GetComponent<Projectile>();
        if (shot is not null) shot.character = character;
        copy.Node.LocalPosition = Vector3.Zero;
        copy.Node.LocalRotation = Quaternion.Identity;
        if (_activePower)
        {
            if (power == WeaponPower.HomingBombs) copy.GetComponent<ExplosiveBomb>()?.SetMagnetTarget();
            else copy.Node.LocalScale *= PoweredShotScale;
        }
        shot?.Shoot(EngineObject.Alive(character) ? character.Node.Forward : null);
        RefillPlayerGauge();
        PlayShootSound();
    }

    // The gauge tells the player when the next shot is ready: empty at the shot, full when the
    // attack clip has played through.
    private void RefillPlayerGauge()
    {
        if (PLAYER?.character is not { } player || !ReferenceEquals(player.GetWeapon(), this)) return;
        GAME?.menuGame?.RefillReloadGauge(animationClip?.Length ?? 0f);
    }

    // What this weapon's kind does while its power runs.
    private WeaponPower power => WeaponKinds.Of(weaponType)?.Power ?? WeaponPower.None;

    private void Grow(float factor)
    {
        if (partToScale is null) return;
        baseScale = partToScale.LocalScale.X;
        partToScale.TweenScale(partToScale.LocalScale * factor, GrowSeconds).SetEase(Ease.InCubic);
    }

    private void Shrink() => partToScale?.TweenScale(baseScale, GrowSeconds).SetEase(Ease.InCubic);
}
