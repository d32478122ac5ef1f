namespace ArenaBrawl;

/// <summary>The waiting screen. An empty screen so far; its content comes with issue #13.</summary>
public sealed class MenuWaitingForPlayers : AMenu
{
}
