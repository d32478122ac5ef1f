using System.Diagnostics;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The native window: the frames, scripts and limits of <see cref="GameHost"/> (the same loop as
/// the headless host) with the window's input read before each frame, then the sound played and
/// the scene and the interface drawn over it, on the measured clock. F11 or Alt+Enter toggles
/// fullscreen, F12 saves a screenshot to the data folder, F3 shows frame statistics, F9 the debug
/// views (physics). The window opens where the player left it (<see cref="WindowPlacement"/>), wears
/// the game's icon, and tells the world when it is minimised or loses focus. One window per process, on the thread that opened it; the world is the
/// caller's; <see cref="Dispose"/> closes the window.
/// </summary>
public sealed partial class WindowHost : GameHost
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
    private readonly ResolutionScale? _scale;
    private RenderTexture2D _sceneTarget;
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
        int rate = options.FpsCap > 0 ? options.FpsCap : 60;
        if (options.AdaptiveResolution && options.FixedFrameSeconds <= 0f)
            _scale = new ResolutionScale(1f / rate, capped: options.FpsCap > 0 || options.VSync);
    }

    /// <summary>The GL renderer string of the window's context ("llvmpipe …" for Mesa's CPU renderer).</summary>
    public string GlRenderer { get; }

    /// <summary>Whether the window multisamples.</summary>
    public bool Multisampled { get; private set; }

    /// <summary>What the last drawn frame cost.</summary>
    public FrameStats Stats => _renderer.Stats;

    /// <summary>The share of the window's resolution the 3D scene was last drawn at (1 when it is not scaled).</summary>
    public float SceneScale => _scale?.Current ?? 1f;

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
            // Still hidden: it shows once it has its place (Attach), so it never jumps.
            if (!Init(options, baseFlags | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow, out message)) return WindowOpenResult.NoOpenGl;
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
        var (width, height) = options.Size ?? (540, 1170);
        Raylib.InitWindow(Math.Max(64, width), Math.Max(64, height), options.Title);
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
    /// Gives the host the world it runs and its interface the window's font metrics and clipboard;
    /// call before the world's first frame so that the first layout measures with the real font.
    /// </summary>
    public override void Attach(World world)
    {
        base.Attach(world);
        _ui.Attach(world);
        Place(world);
    }

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => _captures.Add(path);
}
