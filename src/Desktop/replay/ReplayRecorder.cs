using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Records every match of a run through two seams that the game's features do not touch: the
/// input the host hands the world before each frame (<see cref="BeforeWorldFrame"/>), and the
/// match's states. Entering the home screen starts a recording with the settings, clock and
/// random source of that moment, and the ads' state at the end of that frame; the result ends it
/// with the digest of the match and saves it.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    /// <summary>Longest recording kept in memory (an hour at 60 frames per second); a longer stay starts over at the next home screen.</summary>
    public const int MaxFrames = 60 * 60 * 60;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly World _world;
    private readonly global::ArenaBrawl.Game _game;
    private readonly Action<Replay> _finished;
    private readonly bool _noAds, _dev;
    private readonly List<KeyChange> _keys = new();
    private List<ReplayFrame>? _frames;
    private ReplayFrame _pending;
    private TimeState _clockBefore;
    private Replay? _started;

    /// <summary>Records the matches of <paramref name="game"/>; each finished one goes to <paramref name="finished"/>.</summary>
    public ReplayRecorder(World world, global::ArenaBrawl.Game game, bool noAds, bool dev, Action<Replay> finished)
    {
        _world = world;
        _game = game;
        _noAds = noAds;
        _dev = dev;
        _finished = finished;
        game.onStateChanged += OnStateChanged;
    }

    /// <summary>Takes the input the coming frame of <paramref name="seconds"/> will see; the host calls it just before the engine frame.</summary>
    public void BeforeWorldFrame(float seconds)
    {
        _clockBefore = _world.Time.Capture();
        var input = _world.Input;
        _keys.Clear();
        foreach (var key in AllKeys)
        {
            bool pressed = input.WasKeyPressed(key), released = input.WasKeyReleased(key), down = input.IsKeyDown(key);
            if (pressed || released) _keys.Add(new KeyChange(key, pressed, released, down));
        }
        var clicks = input.ClickRequests;
        _pending = new ReplayFrame(seconds, input.Stick, input.PointerPosition, input.PointerHeld,
            _world.Screen.Width, _world.Screen.Height, _keys.Count > 0 ? _keys.ToArray() : null,
            clicks.Count > 0 ? clicks.ToArray() : null, input.HasTypedText ? input.TypedText : null);
        if (_frames is null) return;
        if (_frames.Count >= MaxFrames)
        {
            _world.Log.Info("[Replay] The match has gone on for an hour; it is not recorded.");
            _frames = null;
            return;
        }
        // The frame in which the home screen opened has run to its end, the ads' part of it included.
        if (_frames.Count == 1 && _started is not null) _started = _started with { Ads = global::ArenaBrawl.AdsSnapshot.Capture() };
        _frames.Add(_pending);
    }

    private void OnStateChanged(global::ArenaBrawl.Game.States state)
    {
        if (state == global::ArenaBrawl.Game.States.Home) Start();
        else if (state == global::ArenaBrawl.Game.States.Win && _frames is not null && _started is not null) Finish();
    }

    private void Start()
    {
        _frames = [_pending];
        _started = new Replay
        {
            ContentVersion = ContentVersion.Current,
            NoAds = _noAds,
            Dev = _dev,
            Settings = _world.Prefs.Export(),
            Clock = _clockBefore,
            HomeTimeScale = _world.Time.TimeScale,
            Camera = CameraPose.Current(),
            Random = _world.Random.State,
            ArenaIndex = _game.mapRnd,
            EventArena = _game.isEvent,
            Defeats = _game.multiLose,
            Started = StartedBehaviours.Of(_world),
            Frames = [],
        };
    }

    private void Finish()
    {
        var replay = _started! with { Frames = _frames!, Mode = (int)_game.gameMode, FinalHash = ReplayHash.Of(_world, _game) };
        _frames = null;
        _started = null;
        _finished(replay);
    }

    /// <inheritdoc />
    public void Dispose() => _game.onStateChanged -= OnStateChanged;
}
