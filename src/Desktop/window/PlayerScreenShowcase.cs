using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Drives the booted game to one of the screens around the match for a debug scene: on its second
/// frame (the game is in Home) it gives the player some progress and opens the screen.
/// </summary>
internal sealed class PlayerScreenShowcase : Behaviour
{
    /// <summary>The debug scene's name, which says which screen to show.</summary>
    public string scene = "";

    private int _frame;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (++_frame != 2 || ZPBehaviour.GAME is not { } game || ZPBehaviour.DATAMANAGER is not { } data) return;
        switch (scene)
        {
            case "screen-waiting":
                game.state = global::ArenaBrawl.Game.States.WaitingForPlayers;
                break;
            case "screen-skins":
                SampleProgress(data);
                data.SetPlayercolor(1);
                data.SetPlayerHat(2);
                game.menuHome.menuSkins?.Display();
                break;
        }
    }

    private static void SampleProgress(DataManager data)
    {
        for (int i = 0; i < 12; i++) data.SetStats("KILLS", "");
        for (int i = 0; i < 6; i++) data.SetStats("KILLS", "Katana");
        data.SetStats("TOP1", "");
    }
}
