using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Plays a <see cref="Replay"/> in a world of its own that the game has booted in (with the
/// replay's ads and build flags) and run one frame: <see cref="Prepare"/> gives that world the
/// recording's settings, clock and arena, then each <see cref="ApplyNext"/> writes the next
/// recorded frame's input, and the caller runs the frame for the length it returns. The match's
/// home screen opens inside the first frame, as it did when recorded, and the ads are put where
/// the recording's stood at the end of that frame; when the result comes the
/// digest of the match is taken, and <see cref="Reproduced"/> says whether it came at the recorded
/// frame with the recorded digest.
/// </summary>
public sealed class ReplayPlayback
{
    private global::ArenaBrawl.Game? _game;
    private World? _world;
    private int _next;

    /// <summary>A playback of <paramref name="replay"/>.</summary>
    public ReplayPlayback(Replay replay) => Replay = replay;

    /// <summary>The replay played.</summary>
    public Replay Replay { get; }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed => _next;

    /// <summary>True once every recorded frame has been handed out.</summary>
    public bool Finished => _next >= Replay.Frames.Count;

    /// <summary>The frame (counted from 0) in which the playback's result came, or null before.</summary>
    public int? ResultFrame { get; private set; }

    /// <summary>The match's digest when the playback's result came, or null before.</summary>
    public ulong? ResultHash { get; private set; }

    /// <summary>True when the result came in the last recorded frame with the recorded digest.</summary>
    public bool Reproduced => Finished && ResultFrame == Replay.Frames.Count - 1 && ResultHash == Replay.FinalHash;

    /// <summary>Boot options that play the replay as it was recorded.</summary>
    public BootOptions BootOptions => new() { NoAds = Replay.NoAds, DevelopmentBuild = Replay.Dev };

    /// <summary>Puts <paramref name="world"/>, booted and one frame in, where the recording's match began; false (logged) when it has no game.</summary>
    public bool Prepare(World world)
    {
        var game = ZPBehaviour.GAME;
        if (game is null || !EngineObject.Alive(game))
        {
            world.Log.Error("[Replay] The game did not boot; the replay cannot be played.");
            return false;
        }
        _world = world;
        _game = game;
        game.state = global::ArenaBrawl.Game.States.None;
        StartedBehaviours.StartIn(world, Replay.Started);
        world.Prefs.Import(Replay.Settings);
        world.Time.Restore(Replay.Clock);
        game.SetRandomMap((Replay.ArenaIndex, Replay.EventArena));
        game.multiLose = Replay.Defeats;
        game.onStateChanged += OnStateChanged;
        world.AddSystem(new HomeOpener(this));
        return true;
    }

    /// <summary>
    /// Writes the next recorded frame's input into the world; returns the frame's length. With
    /// <paramref name="shownOn"/> (a window of another size) the interface lays out for that size
    /// and the pointer is scaled onto it, so a recorded press still lands on its button.
    /// </summary>
    public float ApplyNext((int Width, int Height)? shownOn = null)
    {
        var world = _world ?? throw new InvalidOperationException("Prepare the playback first.");
        if (_next == 1 && Replay.Ads is { } ads) global::ArenaBrawl.AdsSnapshot.Restore(ads);
        var frame = Replay.Frames[_next];
        var input = world.Input;
        var pointer = frame.Pointer;
        if (shownOn is { } size)
        {
            world.Screen.Resize(size.Width, size.Height);
            pointer *= new System.Numerics.Vector2(size.Width / (float)Math.Max(1, frame.ScreenWidth), size.Height / (float)Math.Max(1, frame.ScreenHeight));
        }
        else
        {
            world.Screen.Resize(frame.ScreenWidth, frame.ScreenHeight);
        }
        input.SetStick(frame.Stick);
        input.SetPointer(pointer, frame.PointerHeld);
        if (frame.Keys is { } keys)
        {
            foreach (var k in keys)
            {
                if (k.Pressed && k.Released && !k.Down && !input.IsKeyDown(k.Key)) input.TapKey(k.Key);
                else if (k.Pressed) input.SetKey(k.Key, true);
                else if (k.Released) input.SetKey(k.Key, false);
            }
        }
        // The first frame's clicks were delivered before the recording's home screen opened, on
        // the screen that led to it; here they would land on the home screen.
        if (frame.Clicks is { } clicks && _next > 0)
        {
            foreach (string click in clicks) input.RequestClick(click);
        }
        if (frame.Typed is { } typed) input.Type(typed);
        _next++;
        return frame.Seconds;
    }

    /// <summary>One sentence on how the playback ended, for the terminal and the window.</summary>
    public string Verdict()
    {
        if (Reproduced) return $"The replay played to its recorded end: {Replay.ArenaName}, {(global::ArenaBrawl.Game.GameMode)Replay.Mode}, {Replay.Frames.Count} frames, state {Replay.FinalHash:x16}.";
        if (ResultHash is null) return $"The playback ended elsewhere than the recording: the match had no result after its {Replay.Frames.Count} frames.";
        return $"The playback ended elsewhere than the recording: its result came in frame {ResultFrame + 1} of {Replay.Frames.Count} with state {ResultHash:x16}, not {Replay.FinalHash:x16}.";
    }

    private void OnStateChanged(global::ArenaBrawl.Game.States state)
    {
        if (state != global::ArenaBrawl.Game.States.Win || ResultHash is not null) return;
        ResultFrame = _next - 1;
        ResultHash = ReplayHash.Of(_world!, _game!);
    }

    private void OpenHome()
    {
        _world!.Random.State = Replay.Random;
        _world.Time.TimeScale = Replay.HomeTimeScale;
        Replay.Camera?.Apply();
        _game!.state = global::ArenaBrawl.Game.States.Home;
    }

    // Opens the recorded match's home screen in the first frame's input stage, before the
    // frame's physics and updates, which is where a click or the boot opened it when recorded.
    private sealed class HomeOpener(ReplayPlayback playback) : EngineSystem
    {
        private static readonly SystemPlace[] Stages = [new(SystemStage.Input, SystemOrder.Unplaced)];
        private bool _done;

        protected override IReadOnlyList<SystemPlace> Places => Stages;

        protected override void OnInput()
        {
            if (_done) return;
            _done = true;
            playback.OpenHome();
        }
    }
}
