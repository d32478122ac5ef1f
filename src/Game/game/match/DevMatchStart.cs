using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A development shortcut (added by <c>--dev</c> builds): Enter on the home screen starts the match
/// at once, without the home screen's play button.
/// </summary>
public sealed class DevMatchStart : ZPBehaviour
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (GAME is { state: Game.States.Home } g && World.Input.WasKeyPressed(Key.Enter)) g.state = Game.States.Playing;
    }
}
