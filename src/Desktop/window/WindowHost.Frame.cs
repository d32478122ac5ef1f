/*
 * Carries out the window's part of each frame around the world's own step. NextFrameSeconds times
 * the frame, BeforeWorldFrame applies the host keys and the window's state, and AfterWorldFrame
 * updates the sound and draws. Screenshots are only queued in _captures, by the last frame, by F12
 * or by a caller; the next Draw writes them all and empties the queue. AfterRun stores the
 * window's placement and may draw once more for a planned screenshot, and Dispose must come last
 * because it closes the window that the drawing resources belong to.
 */
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

public sealed partial class WindowHost
{
    /// <summary>
    /// NaN until the first frame has started, so that the first frame has no earlier time to
    /// measure from and takes 1/60 s instead.
    /// </summary>
    private double _lastFrameStart = double.NaN;
    private double _smoothedFrameMs = 16.7;
    private bool _debugViewNoted;
    /// <summary>
    /// Set only after a successful write, so AfterRun can tell whether the planned screenshot still
    /// has to be made.
    /// </summary>
    private string? _lastSaved;

    /// <inheritdoc />
    protected override bool StopRequested => Raylib.WindowShouldClose();

    /// <inheritdoc />
    protected override float NextFrameSeconds()
    {
        double now = _clock.Elapsed.TotalSeconds;
        float measured = double.IsNaN(_lastFrameStart) ? 1f / 60f : (float)(now - _lastFrameStart);
        if (!double.IsNaN(_lastFrameStart))
        {
            // Each frame moves the average a tenth of the way to the new value: from 16.7 ms, a
            // frame of 26.7 ms gives 17.7 ms.
            _smoothedFrameMs += (measured * 1000.0 - _smoothedFrameMs) * 0.1;
            _scale?.Update(measured);
        }
        _lastFrameStart = now;
        // A fixed step replaces only what the world is told; the shown frame time above still
        // follows the real clock.
        return _options.FixedFrameSeconds > 0f ? _options.FixedFrameSeconds : measured;
    }

    /// <inheritdoc />
    protected override float ReportedFps(int frames, double realSeconds) =>
        frames > 0 ? (float)(frames / Math.Max(1e-6, realSeconds)) : 0f;

    /// <inheritdoc />
    protected override void BeforeFrame(bool isLast)
    {
        if (isLast && _options.ScreenshotPath is { } shot) _captures.Add(shot);
    }

    /// <inheritdoc />
    protected override void ReadInput(World world) => _input.Read(world.Input);

    /// <inheritdoc />
    protected override void BeforeWorldFrame(World world)
    {
        // Keys come first because F11 may change the window's mode and size, which the next two
        // lines then read for this same frame.
        HandleHostKeys(world);
        FollowWindow(world);
        world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _notifications.Attach(world);
        _rumble.Attach(world);
    }

    /// <inheritdoc />
    protected override void AfterWorldFrame(World world)
    {
        _audio.Update(world);
        Draw(world);
    }

    /// <inheritdoc />
    protected override void AfterRun()
    {
        // Stands before the early return so that the placement is kept even when the player closed
        // the window.
        KeepPlacement(World);
        if (_options.ScreenshotPath is not { } path || _lastSaved == path || Raylib.WindowShouldClose()) return;
        // The game quit before the planned last frame: save what it last showed.
        _captures.Add(path);
        Draw(World);
    }

    private void Draw(World world)
    {
        Raylib.BeginDrawing();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        DrawScene(world, width, height);
        _ui.Draw(world);
        if (ShowStats)
        {
            // Counted only while the panel is shown, and before DrawStats reads it.
            _renderer.Stats.Objects = world.CountObjects();
            DrawStats(world);
        }
        DrawReplayBar();
        // Must come before EndDrawing, which swaps the buffers. The statistics and the replay bar
        // are drawn by now, so they appear in the picture when shown. A path that fails is dropped
        // with the rest and not tried again.
        foreach (var path in _captures) SaveScreen(path);
        _captures.Clear();
        Raylib.EndDrawing();
    }

    // Below full scale the scene goes to an off-screen target stretched over the window; the name
    // tags and the interface are drawn after it at the window's own resolution, so text stays sharp.
    private void DrawScene(World world, int width, int height)
    {
        float scale = SceneScale;
        // At practically full scale the scene is drawn straight to the window, which saves the
        // off-screen target and the stretch.
        if (scale >= 0.999f)
        {
            _renderer.Draw(world, width, height);
            return;
        }
        // A 1280 x 720 window at scale 0.75 gives a target of 960 x 540; the lower bound of 1
        // keeps a tiny window from asking for an empty texture.
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        // The target is rebuilt only when its size changes. Before the first use the struct is all
        // zeros, so the sizes differ and there is no Id to unload.
        if (_sceneTarget.Texture.Width != w || _sceneTarget.Texture.Height != h)
        {
            if (_sceneTarget.Id != 0) Raylib.UnloadRenderTexture(_sceneTarget);
            _sceneTarget = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_sceneTarget.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_sceneTarget);
        _renderer.Draw(world, w, h, withTexts: false);
        Raylib.EndTextureMode();
        // Render textures come out upside down: the source rectangle's negative height flips them back.
        Raylib.DrawTexturePro(_sceneTarget.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height),
            System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        _renderer.DrawSceneTexts(world, width, height);
    }

    // Read from the world's input, so a script's "key F12" does what the key does.
    private void HandleHostKeys(World world)
    {
        var input = world.Input;
        // The right Alt is asked of raylib directly, so it follows the real keyboard and not the
        // world's input.
        bool alt = input.IsKeyDown(Key.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (input.WasKeyPressed(Key.F11) || (alt && input.WasKeyPressed(Key.Enter))) Raylib.ToggleBorderlessWindowed();
        if (input.WasKeyPressed(Key.F3)) ShowStats = !ShowStats;
        if (input.WasKeyPressed(Key.F12)) _captures.Add(ScreenshotFile());
        if (input.WasKeyPressed(Key.F9))
        {
            var render = RenderWorld.Of(world);
            render.DebugViewsVisible = !render.DebugViewsVisible;
            // The type check keeps repeated presses from adding a second view. Views are looked
            // for on every press, so a system the world gained later gets its view then.
            if (world.GetSystem<PhysicsWorld>() is { } physics && !render.DebugViews.OfType<PhysicsDebugView>().Any())
            {
                render.AddDebugView(new PhysicsDebugView(physics));
            }
            if (world.GetSystem<NavigationSystem>() is { } navigation && !render.DebugViews.OfType<NavigationDebugView>().Any())
            {
                render.AddDebugView(new NavigationDebugView(navigation));
            }
            // Logged once per host, however often F9 is pressed.
            if (render.DebugViews.Count == 0 && !_debugViewNoted)
            {
                _log.Info("F9: this world has neither physics nor navigation, so there is no debug view to show.");
                _debugViewNoted = true;
            }
        }
    }

    private string ScreenshotFile()
    {
        string folder = Path.Combine(_options.DataDirectory ?? Directory.GetCurrentDirectory(), "screenshots");
        // Milliseconds in the name keep two shots within one second from overwriting each other.
        return Path.Combine(folder, $"ArenaBrawl-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }

    private void SaveScreen(string path)
    {
        // raylib collects draw calls in a batch; without this flush the shapes and text still
        // waiting in it would be missing from the pixels read back.
        Rlgl.DrawRenderBatchActive();
        try
        {
            // The full path is taken first so that a bare file name also yields a folder, the
            // current one.
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"Screenshot: cannot make the folder for '{path}': {e.Message}");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
        if (ok) _lastSaved = path;
        if (ok) _log.Info($"Screenshot saved to '{path}'.");
        else _log.Error($"Screenshot: could not write '{path}'.");
    }

    private void DrawStats(World world)
    {
        var s = _renderer.Stats;
        double fps = _smoothedFrameMs > 0 ? 1000.0 / _smoothedFrameMs : 0;
        var t = world.Timings;
        string[] lines =
        {
            $"frame {_smoothedFrameMs:0.0} ms  {fps:0} fps",
            $"draw calls {s.DrawCalls}  triangles {s.Triangles}",
            $"submit {s.SubmitMilliseconds:0.00} ms  objects {s.Objects}",
            StageLine(t, FrameStage.Input, FrameStage.Start, FrameStage.Physics),
            StageLine(t, FrameStage.Update, FrameStage.Timed, FrameStage.Animate),
            StageLine(t, FrameStage.LateUpdate, FrameStage.LateFrame, FrameStage.Destroy),
            $"3D at {SceneScale * 100f:0} %  {GlRenderer}{(Multisampled ? "  msaa 4x" : "")}",
        };
        const float size = 18f;
        var font = _ui.Fonts.Regular;
        float spacing = _ui.Fonts.Spacing(false, size);
        // The panel grows with its longest line but is at least 330 wide, so it does not jitter
        // with short numbers. Its height for seven lines is 7 x 22 + 10 = 164.
        float widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, Raylib.MeasureTextEx(font, line, size, spacing).X);
        // The interface's pass leaves depth testing on for the scene, and the scene's depths would hide the panel.
        Rlgl.DrawRenderBatchActive();
        // The batch is drawn with the state in force when it is flushed, hence a flush before each
        // change: the one above keeps earlier drawing under the old state, the one below draws the
        // panel before depth testing returns.
        Rlgl.DisableDepthTest();
        Raylib.DrawRectangle(6, 6, Math.Max(330, (int)widest + 14), (int)(lines.Length * (size + 4) + 10), new Raylib_cs.Color(0, 0, 0, 160));
        for (int i = 0; i < lines.Length; i++)
        {
            Raylib.DrawTextEx(font, lines[i], new System.Numerics.Vector2(12, 11 + i * (size + 4)), size, spacing,
                new Raylib_cs.Color(255, 255, 255, 255));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    // Milliseconds per frame of three engine stages, smoothed like the frame time above, under the run report's names.
    private static string StageLine(FrameTimings t, FrameStage a, FrameStage b, FrameStage c) =>
        $"{RunReport.StageName(a)} {t.SmoothedMilliseconds(a):0.00}  {RunReport.StageName(b)} {t.SmoothedMilliseconds(b):0.00}  " +
        $"{RunReport.StageName(c)} {t.SmoothedMilliseconds(c):0.00} ms";

    /// <inheritdoc />
    public override void Dispose()
    {
        // A second call does nothing, so no resource is unloaded twice.
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        _notifications.Dispose();
        _rumble.Dispose();
        if (_sceneTarget.Id != 0) Raylib.UnloadRenderTexture(_sceneTarget);
        _renderer.Dispose();
        _ui.Dispose();
        // Closing the window destroys the OpenGL context, so the target, the renderer and the
        // interface must have been released before it.
        Raylib.CloseWindow();
    }
}
