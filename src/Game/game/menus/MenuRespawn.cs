namespace ArenaBrawl;

/// <summary>The respawn screen of a DEATHMATCH. An empty screen so far; its countdown and respawn button come with issue #13.</summary>
public sealed class MenuRespawn : AMenu
{
}
