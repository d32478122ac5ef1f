using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class FighterVitals
{
    private const float RespawnInvincibility = 3f;

    /// <summary>
    /// Brings a dead fighter back in a DEATHMATCH: standing and coloured again at a random respawn
    /// point of the arena, invincible for 3 s, with the arena's respawn weapon. Called 3 s after a
    /// bot's death and by the respawn screen.
    /// </summary>
    public void Respawn()
    {
        var fighter = character;
        fighter.foots?.Launch();
        fighter.pseudo?.Appear();
        if (fighter.shadowDisplay is { } shadow) shadow.Enabled = true;
        // The ragdoll left the bones where they fell; the controller starts again from the rest pose.
        if (fighter.animation.animator is { } animator)
        {
            animator.Rebind();
            animator.Enabled = true;
        }
        if (fighter.collider is { } collider) collider.Enabled = true;
        if (body is { } rigidbody) rigidbody.IsKinematic = false;
        SetBodyColor(fighter.infos.color);
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = fighter.isBot;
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
        if (map?.weapon is { } weapon) fighter.armory.ArmForRespawn(weapon);

        if (fighter.indicatorTarget is { } indicator) indicator.Enabled = true;
        if (body is { } stopped) stopped.Velocity = Vector3.Zero;
        var brain = fighter.brain;
        if (EngineObject.Alive(brain)) brain.RespawnReset();
        if (!fighter.isBot) fighter.motion.isControlable = true;
    }
}
