namespace ArenaBrawl.Engine;

/// <summary>
/// One engine world: scenes and their objects, time, the frame loop, the plugged-in systems and
/// the shared services (logger, random source, resources, settings, web requests, tweens). Two
/// worlds can live side by side in one process; nothing here is static.
/// </summary>
public sealed partial class World : IDisposable
{
    private static readonly TimeSpan QuitPostWait = TimeSpan.FromSeconds(2);

    private bool _disposed;

    /// <summary>Makes a world with the given options.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Log = options.Logger ?? MakeConsoleLogger();
        Time = new Time();
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineRunner(this);
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Random = new RandomSource(options.Seed);
        Resources = new Resources(Log);
        MainThread = new MainThreadQueue();
        Web = new WebRequests(MainThread, Log);
        Input = new InputState();
        Prefs = options.DataDirectory is null ? Prefs.InMemory(Log) : new Prefs(options.DataDirectory, Log);
        Tweens = new TweenManager(Log);
    }

    /// <summary>The options the world was made with.</summary>
    public WorldOptions Options { get; }

    /// <summary>The one logger.</summary>
    public Logger Log { get; }

    /// <summary>The clocks.</summary>
    public Time Time { get; }

    /// <summary>Scenes: the active one, the persistent one and the registered builders.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The one random source; everything random draws from it.</summary>
    public RandomSource Random { get; }

    /// <summary>Built-in resources registered by content, loaded by path.</summary>
    public Resources Resources { get; }

    /// <summary>Work posted from other threads, run on the main thread once per frame with the timed calls.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>HTTP requests whose completions arrive on the main thread.</summary>
    public WebRequests Web { get; }

    /// <summary>The key-value settings store (a file in the data folder, or memory without one).</summary>
    public Prefs Prefs { get; }

    /// <summary>The input of the current frame, written by the host before the frame runs.</summary>
    public InputState Input { get; }

    /// <summary>Wall-clock time spent in each stage of this world's frames (diagnostics only).</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>The tweens of this world, advanced once per frame after the timed calls and routines.</summary>
    public TweenManager Tweens { get; }

    /// <summary>Size of the screen (or window) the world is shown on, in pixels.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>True once <see cref="Quit"/> has begun.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>True when game code asked the application to stop; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal InvokeScheduler Invokes { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Gives <paramref name="behaviour"/> its creation and first-frame steps now, if it has not had
    /// them, as its first activation would; its object stays as active as it was. For tools that
    /// bring a fresh world to the state of one that has run for a while (replays).
    /// </summary>
    public void StartNow(Behaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        Lifecycle.StartNow(behaviour);
    }

    /// <summary>
    /// Begins quitting: every created behaviour gets its quit notification, then every object of
    /// every scene is destroyed. Safe to call more than once.
    /// </summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        QuitRequested = true;
        ForEachBehaviour(static b =>
        {
            if (b.Created) b.OnQuit();
        }, "OnQuit");
        DestroyRootsNow(Scenes.ActiveScene);
        DestroyRootsNow(Scenes.PersistentScene);
    }

    /// <summary>Tells every active behaviour that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused) =>
        ForEachBehaviour(b => { if (b.IsActiveAndEnabled) b.OnPause(paused); }, "OnPause");

    /// <summary>Tells every active behaviour that the application gained or lost focus.</summary>
    public void NotifyFocus(bool focused) =>
        ForEachBehaviour(b => { if (b.IsActiveAndEnabled) b.OnFocus(focused); }, "OnFocus");

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed) return;
        Quit();
        _disposed = true;
        // Quitting posts what the session leaves (analytics); a dead back end costs this wait at most.
        if (!Web.WaitForPending(QuitPostWait)) Log.Info("[WebRequests] Requests still running at quit were cancelled.");
        MainThread.Drain(Log);
        Web.Dispose();
        Prefs.Dispose();
        foreach (var s in _systems)
        {
            try
            {
                s.OnShutdown();
            }
            catch (Exception e)
            {
                Log.Exception($"{s.GetType().Name}.OnShutdown", e);
            }
        }
    }

    private void ForEachBehaviour(Action<Behaviour> call, string hook)
    {
        var all = new List<Behaviour>();
        foreach (var root in Scenes.PersistentScene.RootObjects) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var root in Scenes.ActiveScene.RootObjects) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var b in all)
        {
            if (b.Destroyed) continue;
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                Log.Exception($"{b.GetType().Name}.{hook} on '{b.Object.Name}'", e);
            }
        }
    }

    /// <summary>Destroys the scene's roots, last first, as they were when the call began.</summary>
    internal void DestroyRootsNow(Scene scene)
    {
        // Destroy hooks may destroy other roots at once, so the live list cannot be walked by index.
        var roots = scene.RootObjects.ToArray();
        for (int i = roots.Length - 1; i >= 0; i--) DestroyImmediate(roots[i]);
    }

    private static Logger MakeConsoleLogger()
    {
        var log = new Logger();
        log.AddSink(Logger.ConsoleSink);
        return log;
    }
}
