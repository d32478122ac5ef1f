/*
 * Respawns the player's fighter, if still alive as an engine object, after the screen hides.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class MenuRespawn
{
    private static void RespawnPlayer()
    {
        if (PLAYER?.character is { } fighter && EngineObject.Alive(fighter)) fighter.Respawn();
    }
}
