namespace ArenaBrawl.Engine;

/// <summary>
/// The clocks of one world. The host feeds each frame's real length; game time is that length
/// (capped at <see cref="MaximumDeltaTime"/>) times <see cref="TimeScale"/>. Physics runs in fixed
/// steps of <see cref="FixedDeltaTime"/> game seconds. Nothing here reads the machine's clock, so a
/// headless host with a virtual clock gives the same times on every run.
/// </summary>
public sealed class Time
{
    private float _timeScale = 1f;
    private double _gameTime;
    private double _unscaledTime;
    private double _fixedTime;
    private float _deltaTime;
    private float _unscaledDeltaTime;

    /// <summary>Scale of game time against real time; 0 stops game time, physics and game-time waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Length of one physics step in game seconds (0.02).</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) && value >= 0.001f ? value : 0.02f;
    }

    private float _fixedDeltaTime = 0.02f;

    /// <summary>Longest real frame length counted, in seconds, so a stall does not become a leap.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>
    /// Most physics steps run in one frame; time beyond them is dropped. With the default frame cap
    /// of a third of a second this never drops time: 17 steps cover it.
    /// </summary>
    public int MaximumStepsPerFrame { get; set; } = 17;

    /// <summary>Game seconds of this frame; inside a physics step, the fixed step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    /// <summary>Real seconds of this frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime => _unscaledDeltaTime;

    /// <summary>Game seconds since the world started (at the start of this frame).</summary>
    public float GameTime => (float)_gameTime;

    /// <summary>Game seconds since the world started, in double precision.</summary>
    public double GameTimeExact => _gameTime;

    /// <summary>Game time of the physics step in progress (or of the last one).</summary>
    public float FixedTime => (float)_fixedTime;

    /// <summary>Real seconds since the world started, at the start of this frame.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Real seconds since the world started, in double precision.</summary>
    public double UnscaledTimeExact => _unscaledTime;

    /// <summary>Real seconds since start-up; the same clock as <see cref="UnscaledTime"/>.</summary>
    public float RealTimeSinceStartup => (float)_unscaledTime;

    /// <summary>Frames begun since the world started (1 during the first frame).</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while physics-step hooks and the world step run.</summary>
    public bool InFixedStep { get; internal set; }

    internal double Accumulator;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        FrameCount++;
        _unscaledDeltaTime = realDelta;
        _unscaledTime += realDelta;
        _deltaTime = Math.Min(realDelta, MaximumDeltaTime) * _timeScale;
        _gameTime += _deltaTime;
        Accumulator += _deltaTime;
    }

    /// <summary>Number of physics steps due this frame; the remainder carries to the next frame.</summary>
    internal int TakeFixedSteps()
    {
        int steps = 0;
        double step = FixedDeltaTime;
        while (Accumulator >= step - 1e-9 && steps < MaximumStepsPerFrame)
        {
            Accumulator -= step;
            steps++;
        }
        if (steps == MaximumStepsPerFrame && Accumulator > step) Accumulator = 0;
        return steps;
    }

    internal void AdvanceFixedTime() => _fixedTime += FixedDeltaTime;

    /// <summary>The clock's state between frames, for <see cref="Restore"/>.</summary>
    public TimeState Capture() => new(FrameCount, _gameTime, _unscaledTime, _fixedTime, Accumulator, _timeScale);

    /// <summary>Puts the clock in <paramref name="state"/>; call it between frames.</summary>
    public void Restore(TimeState state)
    {
        FrameCount = state.FrameCount;
        _gameTime = state.GameTime;
        _unscaledTime = state.UnscaledTime;
        _fixedTime = state.FixedTime;
        Accumulator = state.Accumulator;
        _timeScale = state.TimeScale;
    }
}
