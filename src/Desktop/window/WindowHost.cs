using System.Diagnostics;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The native window: runs the engine loop (<see cref="World.RunFrame"/>, the same loop as the
/// headless host) with the window's input before each frame, then plays the sound and draws the
/// scene and the interface over it. F11 or Alt+Enter toggles fullscreen, F12 saves a screenshot to the data folder, F3 shows
/// frame statistics, F9 the debug views (physics). One window per process, on the thread that
/// opened it; <see cref="Dispose"/> closes it.
/// </summary>
public sealed partial class WindowHost : IDisposable
{
    private readonly WindowOptions _options;
    private readonly Logger _log;
    private readonly UiDrawer _ui;
    private readonly SceneRenderer _renderer;
    private readonly AudioOutput _audio;
    private readonly DesktopNotifications _notifications;
    private readonly EvdevRumble _rumble;
    private readonly InputReader _input = new();
    private readonly Stopwatch _clock = new();
    private readonly List<string> _captures = new();
    private bool _disposed;

    private WindowHost(WindowOptions options, Logger log, UiDrawer ui, SceneRenderer renderer, AudioOutput audio, string glRenderer)
    {
        _options = options;
        _log = log;
        _ui = ui;
        _renderer = renderer;
        _audio = audio;
        _notifications = new DesktopNotifications(log, options.Title);
        _rumble = new EvdevRumble(log);
        GlRenderer = glRenderer;
    }

    /// <summary>The GL renderer string of the window's context ("llvmpipe …" for Mesa's CPU renderer).</summary>
    public string GlRenderer { get; }

    /// <summary>Whether the window multisamples.</summary>
    public bool Multisampled { get; private set; }

    /// <summary>What the last drawn frame cost.</summary>
    public FrameStats Stats => _renderer.Stats;

    /// <summary>Whether the F3 statistics are shown.</summary>
    public bool ShowStats { get; set; }

    /// <summary>
    /// Opens the window. Without a display, without OpenGL 3.3 or when the shaders do not compile,
    /// returns why with one sentence for the player in <paramref name="message"/> and no window.
    /// </summary>
    public static WindowOpenResult TryOpen(WindowOptions options, Logger log, out WindowHost? host, out string message)
    {
        host = null;
        message = "";
        if (!DisplayCheck.TryFind(out message)) return WindowOpenResult.NoDisplay;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Opened hidden and without multisampling first, to learn the renderer: a software one gets no multisampling.
        var baseFlags = ConfigFlags.ResizableWindow | (options.VSync ? ConfigFlags.VSyncHint : 0);
        if (!Init(options, baseFlags | ConfigFlags.HiddenWindow, out message)) return WindowOpenResult.NoOpenGl;
        string glRenderer = GlInfo.Renderer();
        bool msaa = options.Msaa && !GlInfo.IsSoftware(glRenderer);
        if (msaa)
        {
            Raylib.CloseWindow();
            var flags = baseFlags | ConfigFlags.Msaa4xHint | (options.Hidden ? ConfigFlags.HiddenWindow : 0);
            if (!Init(options, flags, out message)) return WindowOpenResult.NoOpenGl;
        }
        else if (!options.Hidden)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        if (options.Msaa && !msaa) log.Info($"Multisampling is off on the software renderer '{glRenderer}'.");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Math.Max(0, options.FpsCap));

        var ui = new UiDrawer(log);
        var renderer = SceneRenderer.Create(ui.Fonts, log);
        if (renderer is null)
        {
            ui.Dispose();
            Raylib.CloseWindow();
            message = "The window's shaders do not compile on this graphics driver, so nothing can be drawn.";
            return WindowOpenResult.NoOpenGl;
        }
        var audio = AudioOutput.Open(log);
        host = new WindowHost(options, log, ui, renderer, audio, glRenderer) { Multisampled = msaa };
        host._clock.Start();
        return WindowOpenResult.Opened;
    }

    private static bool Init(WindowOptions options, ConfigFlags flags, out string message)
    {
        message = "";
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(64, options.Width), Math.Max(64, options.Height), options.Title);
        if (!Raylib.IsWindowReady())
        {
            message = "The window could not be opened: the display offers no OpenGL 3.3 context.";
            return false;
        }
        if ((int)Rlgl.GetVersion() < 3)
        {
            Raylib.CloseWindow();
            message = "The window could not be opened: this graphics driver has no OpenGL 3.3.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Runs frames until the window is closed, the game quits or <see cref="WindowOptions.Frames"/>
    /// frames have run; applies <paramref name="script"/> before each frame. Saves the last frame to
    /// <see cref="WindowOptions.ScreenshotPath"/> when one is set. Returns the number of frames run.
    /// </summary>
    public int Run(World world, ScriptPlayer? script = null)
    {
        Attach(world);
        int limit = _options.Frames ?? int.MaxValue;
        int frames = 0;
        while (frames < limit && !world.QuitRequested && !Raylib.WindowShouldClose())
        {
            if (_options.ScreenshotPath is { } shot && frames + 1 == limit) _captures.Add(shot);
            RunFrame(world, script);
            frames++;
        }
        if (_options.ScreenshotPath is { } path && _lastSaved != path && !Raylib.WindowShouldClose())
        {
            // The game quit before the planned last frame: save what it last showed.
            _captures.Add(path);
            RunFrame(world, null, runWorld: false);
        }
        return frames;
    }

    /// <summary>Runs one frame: host keys, input, the engine frame, sound, drawing.</summary>
    public void RunFrame(World world, ScriptPlayer? script = null) => RunFrame(world, script, runWorld: true);

    /// <summary>
    /// Gives <paramref name="world"/>'s interface the window's font metrics and clipboard; call before
    /// its first frame (and after it is booted) so the first layout measures with the real font.
    /// </summary>
    public void Attach(World world) => _ui.Attach(world);

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => _captures.Add(path);
}
