namespace ArenaBrawl;

/// <summary>The in-match HUD. An empty screen with its ranking panel so far; the rest comes with issue #13.</summary>
public sealed class MenuGame : AMenu
{
    /// <summary>The ranking panel.</summary>
    public UiScorePanel? uiScorePanel;
}
