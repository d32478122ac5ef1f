using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// What a run of the game reports about itself: its launch number, the match states it entered,
/// the arena it built, and where the player's fighter started the last match and stands now.
/// </summary>
public sealed class GameSession
{
    private readonly List<Game.States> _statesEntered = new();
    private readonly World _world;

    internal GameSession(World world)
    {
        _world = world;
        var game = ZPBehaviour.GAME;
        if (EngineObject.Alive(game)) game.onStateChanged += OnStateChanged;
        else world.Log.Error("[Foundry] The game scene has no Game component; no match will run.");
    }

    /// <summary>The persisted launch counter (0 until the first frame has run).</summary>
    public int LaunchCount => _world.Prefs.GetInt(ADataManager.GetKey(ZPDataManager.PLAYER_LAUNCH_COUNT));

    /// <summary>Every state the match entered, in order, repeats included.</summary>
    public IReadOnlyList<Game.States> StatesEntered => _statesEntered;

    /// <summary>The current match state.</summary>
    public Game.States MatchState => ZPBehaviour.GAME is { } game && EngineObject.Alive(game) ? game.state : Game.States.None;

    /// <summary>Resource path of the arena built last ("Maps/Map3", "NewMaps/Map1"), or null before the first build.</summary>
    public string? Arena => ZPBehaviour.GAME is { } game && EngineObject.Alive(game.map)
        ? (game.isEvent ? "NewMaps/Map" : "Maps/Map") + game.mapRnd.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : null;

    /// <summary>Where the player's fighter stood when the last match began to play, or null before that.</summary>
    public Vector3? PlayerStartPosition { get; private set; }

    /// <summary>Where the player's fighter stands now, or null when there is none.</summary>
    public Vector3? PlayerPosition => PlayerFighter()?.Node.Position;

    private void OnStateChanged(Game.States state)
    {
        _statesEntered.Add(state);
        if (state == Game.States.Playing) PlayerStartPosition = PlayerFighter()?.Node.Position;
    }

    private static Character? PlayerFighter() =>
        ZPBehaviour.PLAYER?.character is { } c && EngineObject.Alive(c) ? c : null;
}
