using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Where the window sits and how large it is: its size and top-left corner in screen pixels and
/// whether it fills the monitor (borderless). A first launch fits a portrait window to the
/// monitor's work area; every later one opens where the player left it, kept in the settings.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>Smallest window, in pixels: a small phone's portrait screen, or its landscape turn.</summary>
    public const int MinimumSide = 360;

    /// <summary>Share of the work area's height a fitted window takes, leaving room for its title bar.</summary>
    public const float FittedHeightShare = 0.9f;

    /// <summary>Width over height of the fitted window: the phone's portrait shape.</summary>
    public const float PortraitAspect = 540f / 1170f;

    private const string KeyX = "WINDOW_X", KeyY = "WINDOW_Y", KeyWidth = "WINDOW_WIDTH", KeyHeight = "WINDOW_HEIGHT",
        KeyFullscreen = "WINDOW_FULLSCREEN";

    /// <summary>
    /// A portrait window at most <see cref="FittedHeightShare"/> of <paramref name="workArea"/>'s
    /// height (and never wider than it), centred in it.
    /// </summary>
    public static WindowPlacement Fitted(ScreenArea workArea)
    {
        int height = Math.Max(MinimumSide, (int)MathF.Round(workArea.Height * FittedHeightShare));
        int width = Math.Max(MinimumSide, (int)MathF.Round(height * PortraitAspect));
        if (width > workArea.Width)
        {
            width = Math.Max(MinimumSide, workArea.Width);
            height = Math.Max(MinimumSide, (int)(width / PortraitAspect));
        }
        return new WindowPlacement(workArea.X + (workArea.Width - width) / 2, workArea.Y + (workArea.Height - height) / 2, width, height, false);
    }

    /// <summary>
    /// The placement kept in <paramref name="prefs"/>, made to fit <paramref name="workArea"/>:
    /// no larger than it, at least <see cref="MinimumSide"/> a side, and with its title bar on it
    /// (a monitor unplugged since must not leave the window out of reach). Without a kept one,
    /// <see cref="Fitted"/>.
    /// </summary>
    public static WindowPlacement Load(Prefs prefs, ScreenArea workArea)
    {
        if (!prefs.HasKey(KeyWidth) || !prefs.HasKey(KeyHeight)) return Fitted(workArea);
        int width = Math.Clamp(prefs.GetInt(KeyWidth), MinimumSide, Math.Max(MinimumSide, workArea.Width));
        int height = Math.Clamp(prefs.GetInt(KeyHeight), MinimumSide, Math.Max(MinimumSide, workArea.Height));
        var fitted = Fitted(workArea);
        int x = prefs.GetInt(KeyX, fitted.X), y = prefs.GetInt(KeyY, fitted.Y);
        x = Math.Clamp(x, workArea.X, Math.Max(workArea.X, workArea.X + workArea.Width - width));
        y = Math.Clamp(y, workArea.Y, Math.Max(workArea.Y, workArea.Y + workArea.Height - height));
        return new WindowPlacement(x, y, width, height, prefs.GetInt(KeyFullscreen) != 0);
    }

    /// <summary>Keeps this placement in <paramref name="prefs"/> for the next launch.</summary>
    public void Save(Prefs prefs)
    {
        prefs.SetInt(KeyX, X);
        prefs.SetInt(KeyY, Y);
        prefs.SetInt(KeyWidth, Width);
        prefs.SetInt(KeyHeight, Height);
        prefs.SetInt(KeyFullscreen, Fullscreen ? 1 : 0);
    }
}
