using System.Diagnostics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// What every host does with a world: runs its frames one after another, plays an input script
/// into each frame before it runs, and stops at a frame limit, when the game quits or when the
/// host itself must stop. A host adds only its own clock and, around each engine frame, its
/// devices: <see cref="HeadlessHost"/> is this with a virtual clock and nothing drawn,
/// <see cref="WindowHost"/> reads the window's input before the frame and plays sound and draws after it.
/// </summary>
public abstract class GameHost : IDisposable
{
    private World? _world;

    /// <summary>The world this host runs (see <see cref="Attach"/>).</summary>
    public World World => _world ?? throw new InvalidOperationException("No world is attached to this host.");

    /// <summary>The script played into the world's input before each frame, or null.</summary>
    public ScriptPlayer? Script { get; set; }

    /// <summary>Records the matches played in this host, or null; it sees each frame's input just before the engine frame.</summary>
    public ReplayRecorder? Recorder { get; set; }

    /// <summary>Gives the host the world it runs, before that world's first frame; its stage timings are taken from then on.</summary>
    public virtual void Attach(World world)
    {
        _world = world;
        world.Timings.Enabled = true;
    }

    /// <summary>Runs one frame as long as the host's clock says (<see cref="NextFrameSeconds"/>).</summary>
    public void RunFrame() => RunFrame(NextFrameSeconds());

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> real seconds: the host's input, the
    /// script's actions due in the frame, the engine frame, then the host's output.
    /// </summary>
    public void RunFrame(float realDeltaSeconds)
    {
        var world = World;
        ReadInput(world);
        Script?.ApplyDue(world, realDeltaSeconds);
        BeforeWorldFrame(world);
        Recorder?.BeforeWorldFrame(realDeltaSeconds);
        world.RunFrame(realDeltaSeconds);
        AfterWorldFrame(world);
    }

    /// <summary>
    /// Runs frames until <paramref name="limit"/> is reached, the game asks to quit or the host must
    /// stop (<see cref="StopRequested"/>); returns the number of frames run.
    /// </summary>
    public int Run(FrameLimit limit)
    {
        var world = World;
        int frames = 0;
        while (frames < limit.Frames && !world.QuitRequested && !StopRequested &&
               !(limit.UntilScriptEnds && Script is { Finished: true }))
        {
            BeforeFrame(isLast: frames + 1 == limit.Frames);
            RunFrame();
            frames++;
        }
        AfterRun();
        return frames;
    }

    /// <summary>
    /// What a launch of the program does in this host: boots the game (or the debug scene) in the
    /// attached world as <paramref name="options"/> say, plays <paramref name="script"/>, runs frames
    /// within <paramref name="limit"/> and writes the run report when one is asked for. A boot or
    /// host fault is logged and gives <see cref="ExitCodes.Failure"/>; returns the exit code.
    /// </summary>
    public int RunGame(LaunchOptions options, InputScript? script, FrameLimit limit, TextWriter stderr)
    {
        var world = World;
        var report = new RunReport();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        int exitCode = ExitCodes.Ok;
        try
        {
            GameBoot.Boot(world, options, report);
            Recorder = GameBoot.Recorder(world, options);
            Script = script is null ? null : new ScriptPlayer(script);
            frames = Run(limit);
        }
        catch (Exception e)
        {
            // Hooks are already guarded by the world; what lands here is a boot or host fault.
            world.Log.Exception(GetType().Name, e);
            exitCode = ExitCodes.Failure;
        }
        Recorder?.Dispose();
        Recorder = null;
        if (options.ReportPath is { } path)
        {
            // Built while the world is still alive, so report members can read its state.
            double seconds = clock.Elapsed.TotalSeconds;
            var totals = new RunTotals(frames, world.Time.GameTimeExact, seconds, options.Seed ?? LaunchOptions.DefaultHeadlessSeed, ReportedFps(frames, seconds), world.Timings);
            if (!RunReport.TryWriteFile(path, report.ToJson(totals, world.Log), stderr)) exitCode = ExitCodes.Failure;
        }
        return exitCode;
    }

    /// <summary>Length of the next frame in real seconds, by the host's clock.</summary>
    protected abstract float NextFrameSeconds();

    /// <summary>The frames per second a run of <paramref name="frames"/> frames in <paramref name="realSeconds"/> ran at, for the report.</summary>
    protected abstract float ReportedFps(int frames, double realSeconds);

    /// <summary>True when the host must end a run before its limit (a window being closed).</summary>
    protected virtual bool StopRequested => false;

    /// <summary>Before <see cref="RunFrame()"/> in a run; <paramref name="isLast"/> when the limit ends the run after it.</summary>
    protected virtual void BeforeFrame(bool isLast) { }

    /// <summary>Before the script's actions: the host's devices write the frame's input.</summary>
    protected virtual void ReadInput(World world) { }

    /// <summary>After the script's actions, just before the engine frame.</summary>
    protected virtual void BeforeWorldFrame(World world) { }

    /// <summary>After the engine frame: sound, drawing.</summary>
    protected virtual void AfterWorldFrame(World world) { }

    /// <summary>When a run has ended, for whatever reason.</summary>
    protected virtual void AfterRun() { }

    /// <inheritdoc />
    public abstract void Dispose();
}
