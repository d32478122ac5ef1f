using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The placing badge of the result screen. Counts the podium and first places, shows the badge of
/// the placing (badge 0 is the winner's), and then either goes on to the draw of the next arena or
/// brings the buttons in.
/// </summary>
public sealed class MenuRank : AMenu
{
    private const float DrawDelay = 3f;
    private const float BadgeDelay = 1f;
    private const float BadgeSeconds = 0.5f;

    /// <summary>The badge image.</summary>
    public Image? rank;

    /// <summary>The caption under the badge ("VICTORY", "DEFEAT" …), translated by key.</summary>
    public I18nElement? tCaption;

    /// <summary>The result screen this badge belongs to.</summary>
    public MenuWin? menuWin;

    private int _placing;

    /// <summary>The placing the badge shows: 0 for a win, else the place.</summary>
    public int placing => _placing;

    /// <summary>Shows the badge of the match just ended and decides what follows it.</summary>
    public override void Display()
    {
        base.Display();
        if (rank is not null) rank.Node.LocalScale = Vector3.Zero;
        var g = game;
        bool deathmatch = g.gameMode == Game.GameMode.DEATHMATCH;
        bool alive = PLAYER?.character is { isAlive: true };
        int placing = deathmatch ? g.menuGame.uiScorePanel?.GetRank() ?? 1 : alive ? 1 : DefeatPlace(g);
        bool goOn = g.multiLose > 1;
        if (placing <= 3) dataManager.SetStats("PODIUM", "");
        if (placing == 1)
        {
            dataManager.SetStats("TOP1", "");
            if (alive)
            {
                placing = 0;
                goOn = true;
            }
        }
        _placing = placing;
        if (goOn && !deathmatch) Invoke(nameof(ShowDraw), DrawDelay);
        else menuWin?.SetButtonsSize(false, 1f, 0.5f, 2f);
        if (rank is not null)
        {
            rank.Sprite = resourcesManager.GetRankSprite(placing);
            rank.Node.TweenScale(1f, BadgeSeconds).SetEase(Ease.OutBounce).SetDelay(BadgeDelay);
        }
        tCaption?.SetKey(placing == 0 || (deathmatch && placing == 1) ? "VICTORY" : "DEFEAT");
    }

    private void ShowDraw() => menuWin?.DisplayMenuRandomMap();

    // A defeat ranks behind every fighter still standing. When the last two fell together nobody
    // stands, yet the player did not win: second, never a first place.
    private static int DefeatPlace(Game g) =>
        Math.Max(2, (g.map is { } map && EngineObject.Alive(map) ? map.GetCharactersAlive().Length : 0) + 1);
}
