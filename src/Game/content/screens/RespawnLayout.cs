using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The DEATHMATCH respawn screen: a veil, "RESPAWN IN" over a big countdown in a disc whose rim
/// sweeps away with the seconds, "GO!" in it once the count is over, and the respawn button.
/// </summary>
internal static class RespawnLayout
{
    /// <summary>Fills the screen's layer <paramref name="screen"/> and wires <paramref name="respawn"/>.</summary>
    public static void Build(SceneObject screen, MenuRespawn respawn)
    {
        var centre = new Vector2(0.5f);
        MenuStyle.Veil(screen);
        MenuStyle.Title(screen, "Title", centre, new Vector2(1000f, 140f), new Vector2(0f, 420f), "RESPAWN IN");
        respawn.iSweep = MenuStyle.RadialGauge(screen, "Disc", centre, 440f, new Vector2(0f, 80f), MenuStyle.Confirm, MenuStyle.HudPill);
        var face = MenuStyle.Icon(respawn.iSweep.Object.Parent!, "Face", centre, new Vector2(380f), Vector2.Zero, MenuStyle.CircleSprite, MenuStyle.Accent);
        face.RaycastTarget = false;
        respawn.tReady = MenuStyle.Label(screen, "tReady", centre, new Vector2(360f, 200f), new Vector2(0f, 84f), "GO!", MenuStyle.DisplaySize,
            MenuStyle.OnDark);
        respawn.tReady.Rect!.Pivot = centre;
        respawn.tTime = MenuStyle.Plain(screen, "tTime", centre, new Vector2(360f, 300f), new Vector2(0f, 84f), "3", MenuStyle.DisplaySize + 80,
            MenuStyle.OnDark);
        respawn.tTime.Rect!.Pivot = centre;
        respawn.bRespawn = MenuStyle.PrimaryButton(screen, "bRespawn", centre, 720f, new Vector2(0f, -300f), "RESPAWN");
        screen.AddComponent<FocusScope>().Declare(respawn.bRespawn, null, respawn.bRespawn);
    }
}
