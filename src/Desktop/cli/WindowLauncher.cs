namespace ArenaBrawl.Desktop;

/// <summary>Opens the game in a window: what ArenaBrawl.Desktop does without --headless.</summary>
public static class WindowLauncher
{
    /// <summary>Runs the game in a window until it closes; returns the exit code.</summary>
    public static int Run(LaunchOptions options, InputScript? script, TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine("The window host is not built yet; run with --headless.");
        return ExitCodes.Failure;
    }
}
