namespace ArenaBrawl;

public sealed partial class MenuRespawn
{
    // TODO(#13): the player's fighter's Respawn once the fighter's death and respawn are on main.
    private static void RespawnPlayer()
    {
    }
}
