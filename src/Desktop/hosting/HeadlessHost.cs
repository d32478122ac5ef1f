using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The host with nothing drawn and no device read: the frames, scripts and limits of
/// <see cref="GameHost"/> on a virtual clock, where every frame lasts exactly
/// 1 / <see cref="FramesPerSecond"/> seconds however fast the machine is, so a seeded run is the
/// same on every machine. It makes and owns its world. Tests, the benchmark and the --headless option use it.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly string? _ownedDataDir;

    private HeadlessHost(World world, float fps, string? ownedDataDir)
    {
        Attach(world);
        FramesPerSecond = fps;
        _ownedDataDir = ownedDataDir;
    }

    /// <summary>Virtual frames per second.</summary>
    public float FramesPerSecond { get; }

    /// <summary>Length of one virtual frame in seconds.</summary>
    public float FrameSeconds => 1f / FramesPerSecond;

    /// <summary>
    /// Makes a host. With no <paramref name="dataDir"/> a fresh temporary folder is used and removed
    /// on dispose. <paramref name="boot"/> fills the world (content, scenes) before the first frame.
    /// </summary>
    public static HeadlessHost Create(ulong seed = 1, string? dataDir = null, float fps = 60f,
        Action<World>? boot = null, Logger? logger = null)
    {
        if (!(fps > 0f) || !float.IsFinite(fps)) throw new ArgumentOutOfRangeException(nameof(fps), "Frames per second must be above 0.");
        string? owned = null;
        if (dataDir is null)
        {
            owned = Path.Combine(Path.GetTempPath(), "arenabrawl-" + Guid.NewGuid().ToString("N"));
            dataDir = owned;
        }
        var world = new World(new WorldOptions { Seed = seed, DataDirectory = dataDir, Logger = logger ?? QuietLogger() });
        var host = new HeadlessHost(world, fps, owned);
        try
        {
            boot?.Invoke(world);
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }

    /// <summary>Runs <paramref name="frames"/> frames of the virtual clock (fewer if the game quits).</summary>
    public void StepFrames(int frames) => Run(new FrameLimit(frames));

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real (virtual) time have passed.</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds * FramesPerSecond - 1e-4f));

    /// <summary>Runs frames of exactly one physics step each, <paramref name="steps"/> times.</summary>
    public void AdvanceSteps(int steps)
    {
        for (int i = 0; i < steps && !World.QuitRequested; i++) RunFrame(World.Time.FixedDeltaTime);
    }

    /// <summary>Runs whole physics-step frames covering <paramref name="seconds"/> of game time at time scale 1.</summary>
    public void AdvanceSeconds(float seconds) => AdvanceSteps((int)MathF.Ceiling(seconds / World.Time.FixedDeltaTime - 1e-4f));

    /// <inheritdoc />
    protected override float NextFrameSeconds() => FrameSeconds;

    /// <inheritdoc />
    protected override float ReportedFps(int frames, double realSeconds) => FramesPerSecond;

    /// <inheritdoc />
    public override void Dispose()
    {
        World.Dispose();
        if (_ownedDataDir is null) return;
        try
        {
            if (Directory.Exists(_ownedDataDir)) Directory.Delete(_ownedDataDir, recursive: true);
        }
        catch (IOException e)
        {
            World.Log.Warning($"Could not remove temporary data folder '{_ownedDataDir}': {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            World.Log.Warning($"Could not remove temporary data folder '{_ownedDataDir}': {e.Message}");
        }
    }

    private static Logger QuietLogger()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        return log;
    }
}
