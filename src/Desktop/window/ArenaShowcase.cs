using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Drives the booted game into a match on one chosen arena for a debug scene: on its second frame
/// (the game is at Home then) it builds the arena and starts play, so its hazards and movers can
/// be looked at from the game camera.
/// </summary>
internal sealed class ArenaShowcase : Behaviour
{
    /// <summary>Index of the arena in its list.</summary>
    public int index;

    /// <summary>An event arena rather than a regular one.</summary>
    public bool isEvent;

    private int _frame;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (++_frame != 2 || ZPBehaviour.GAME is not { } game) return;
        game.SetRandomMap((index, isEvent));
        game.Reset();
        game.state = global::ArenaBrawl.Game.States.Playing;
    }
}
