using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The DEATHMATCH respawn screen: a veil, "RESPAWN IN" over a big countdown, and the respawn button.</summary>
internal static class RespawnLayout
{
    /// <summary>Fills the screen's layer <paramref name="screen"/> and wires <paramref name="respawn"/>.</summary>
    public static void Build(SceneObject screen, MenuRespawn respawn)
    {
        var centre = new Vector2(0.5f);
        MenuStyle.Veil(screen);
        MenuStyle.Title(screen, "Title", centre, new Vector2(1000f, 140f), new Vector2(0f, 420f), "RESPAWN IN");
        var disc = MenuStyle.Icon(screen, "Disc", centre, new Vector2(420f), new Vector2(0f, 80f), MenuStyle.CircleSprite, MenuStyle.Accent);
        disc.Rect!.Pivot = centre;
        respawn.tTime = MenuStyle.Plain(screen, "tTime", centre, new Vector2(360f, 300f), new Vector2(0f, 84f), "3", MenuStyle.DisplaySize + 80,
            MenuStyle.OnDark);
        respawn.tTime.Rect!.Pivot = centre;
        respawn.bRespawn = MenuStyle.PrimaryButton(screen, "bRespawn", centre, 720f, new Vector2(0f, -300f), "RESPAWN");
    }
}
