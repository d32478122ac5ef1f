namespace ArenaBrawl.Tests.Window;

/// <summary>A test that needs a display (run the suite under xvfb-run); skipped with the reason when there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HasDisplay(out string reason)) Skip = reason;
    }

    private static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "No display (DISPLAY is not set): run the window tests under xvfb-run.";
            return false;
        }
        // A local display ":N" answers on its socket; without it raylib would crash the test run.
        int colon = display.LastIndexOf(':');
        string number = colon >= 0 ? display[(colon + 1)..].Split('.')[0] : "";
        if (colon == 0 && number.Length > 0 && !File.Exists($"/tmp/.X11-unix/X{number}") && !Directory.Exists($"/tmp/.X11-unix/X{number}"))
        {
            reason = $"The display '{display}' has no socket: run the window tests under xvfb-run.";
            return false;
        }
        return true;
    }
}
