/*
 * Restores the window's place when a world is attached, follows it during the run and stores it in
 * the world's preferences at the end. _placement links the three steps: Place fills it,
 * FollowWindow refreshes it and KeepPlacement saves it. When the run asks for its own size it
 * stays null, so nothing is followed or saved.
 */
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

public sealed partial class WindowHost
{
    private WindowPlacement? _placement;
    private bool _minimised;
    /// <summary>
    /// Starts as focused, so a window that opens without focus reports the loss on its first
    /// followed frame.
    /// </summary>
    private bool _focused = true;

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    // Before the window first shows: the size the run asks for, or the kept placement, or one fitted to the monitor.
    private void Place(World world)
    {
        Raylib.SetWindowMinSize(WindowPlacement.MinimumSide, WindowPlacement.MinimumSide);
        var icon = WindowIcon.Draw();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        // Size and position are set while the window is still hidden, and fullscreen is entered
        // last, so the windowed place is there to return to.
        if (_options.Size is null)
        {
            int monitor = Raylib.GetCurrentMonitor();
            var corner = Raylib.GetMonitorPosition(monitor);
            var work = WorkArea.Of(new ScreenArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
            var placement = WindowPlacement.Load(world.Prefs, work);
            Raylib.SetWindowSize(placement.Width, placement.Height);
            Raylib.SetWindowPosition(placement.X, placement.Y);
            _placement = placement with { Fullscreen = false };
            if (!_options.Hidden) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            if (placement.Fullscreen) Raylib.ToggleBorderlessWindowed();
            _log.Info($"Window {placement.Width} x {placement.Height} at ({placement.X}, {placement.Y}) on a work area of {work.Width} x {work.Height}" +
                (placement.Fullscreen ? ", fullscreen." : "."));
        }
        else if (!_options.Hidden)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    // Once a frame: the windowed place is followed (fullscreen keeps the one to come back to), and
    // the world hears of minimising (the application going to the background) and of focus.
    private void FollowWindow(World world)
    {
        bool fullscreen = IsFullscreen;
        bool minimised = Raylib.IsWindowMinimized();
        // A window at (100, 80) that goes fullscreen keeps those numbers and gains Fullscreen =
        // true. While minimised the last value stands.
        if (_placement is { } kept && !minimised)
            _placement = fullscreen ? kept with { Fullscreen = true } : CurrentPlacement(fullscreen: false);
        // The world is told only of changes, not of the state on each frame.
        if (minimised != _minimised)
        {
            _minimised = minimised;
            world.NotifyPause(minimised);
        }
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            world.NotifyFocus(focused);
        }
    }

    /// <summary>
    /// Reads the live window, so it describes the windowed place only when called neither
    /// fullscreen nor minimised; FollowWindow checks both.
    /// </summary>
    private static WindowPlacement CurrentPlacement(bool fullscreen)
    {
        var p = Raylib.GetWindowPosition();
        return new WindowPlacement((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);
    }

    private void KeepPlacement(World world)
    {
        if (_placement is { } placement) placement.Save(world.Prefs);
    }
}
