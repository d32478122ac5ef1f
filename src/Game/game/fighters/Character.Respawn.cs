using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Character
{
    private const float RespawnInvincibility = 3f;

    /// <summary>
    /// Brings a dead fighter back in a DEATHMATCH: standing and coloured again at a random respawn
    /// point of the arena, invincible for 3 s, with the arena's respawn weapon. Called 3 s after a
    /// bot's death and by the respawn screen.
    /// </summary>
    public void Respawn()
    {
        _foots?.Launch();
        // The ragdoll left the bones where they fell; the controller starts again from the rest pose.
        if (_animatorManager?.animator is { } animator)
        {
            animator.Rebind();
            animator.Enabled = true;
        }
        if (_collider is not null) _collider.Enabled = true;
        if (_rigidbody is not null) _rigidbody.IsKinematic = false;
        SetBodyColor(infos.color);
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = _isBot;
        Ragdoll(false);
        isAlive = true;
        _timerInvicibility = RespawnInvincibility;

        var map = GAME?.map;
        if (map?.GetRandomSpawnPosition() is { } spawn)
        {
            Node.Position = spawn.Position;
            var forward = spawn.Forward;
            Node.Rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        }
        if (map?.weapon is { } weapon && RespawnWeapon(weapon) is { } copy) SetWeapon(copy);

        if (indicatorTarget is not null) indicatorTarget.Enabled = true;
        if (_rigidbody is not null) _rigidbody.Velocity = Vector3.Zero;
        if (EngineObject.Alive(_IAAgent)) _IAAgent.RespawnReset();
        if (!_isBot) isControlable = true;
    }

    // The copy only names the kind to equip: it lives under the match's "Trash" so that it goes
    // with the arena, and stays inactive so that nobody can pick it up where it was made.
    private Weapon? RespawnWeapon(Weapon template)
    {
        var trash = GAME?.trash is { } t && EngineObject.Alive(t) ? t.Object : null;
        var copy = World.Instantiate(template, trash);
        copy.Object.SetActive(false);
        copy.weaponSocle = null;
        return copy;
    }
}
