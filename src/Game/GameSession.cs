using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>What a run of the game reports about itself: its launch number and the match states it entered.</summary>
public sealed class GameSession
{
    private readonly List<Game.States> _statesEntered = new();
    private readonly World _world;

    internal GameSession(World world)
    {
        _world = world;
        var game = ZPBehaviour.GAME;
        if (EngineObject.Alive(game)) game.onStateChanged += _statesEntered.Add;
        else world.Log.Error("[Foundry] The game scene has no Game component; no match will run.");
    }

    /// <summary>The persisted launch counter (0 until the first frame has run).</summary>
    public int LaunchCount => _world.Prefs.GetInt(ADataManager.GetKey(ZPDataManager.PLAYER_LAUNCH_COUNT));

    /// <summary>Every state the match entered, in order, repeats included.</summary>
    public IReadOnlyList<Game.States> StatesEntered => _statesEntered;
}
