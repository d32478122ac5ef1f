using System.Diagnostics;

namespace ArenaBrawl.Tests.Window;

/// <summary>
/// Runs ArenaBrawl.Desktop as a child process (a native crash there cannot take the test run
/// down), on the current display or, without one, under xvfb-run; with a HOME whose ALSA
/// configuration is a null device, so the audio path runs without a sound card.
/// </summary>
internal static class WindowProcess
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "ArenaBrawl.Desktop.dll");

    /// <summary>Null when windows can be opened here; otherwise why not.</summary>
    public static string? DisplayUnavailableReason()
    {
        if (!OperatingSystem.IsLinux()) return "Window tests run on Linux under X11 only.";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (XvfbRun() is not null) return null;
        return "No display: DISPLAY is not set and xvfb-run is not installed.";
    }

    /// <summary>ALSA configuration of a sound output that takes every sample and plays none.</summary>
    public const string NullSoundCard = "pcm.!default { type null }\nctl.!default { type hw card 0 }\n";

    /// <summary>ALSA configuration whose default device does not exist.</summary>
    public const string NoSoundCard = "pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n";

    public static (int ExitCode, string Stdout, string Stderr) Run(string home, IEnumerable<string> args, bool noDisplay = false,
        string? display = null, string alsa = NullSoundCard, IReadOnlyDictionary<string, string>? environment = null, string screen = "1280x1300")
    {
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), alsa);
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        bool useXvfb = !noDisplay && display is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (useXvfb)
        {
            psi.FileName = XvfbRun()!;
            // xvfb-run -a alone starts every search at display 99: two children started at once
            // can both take the same number and one then draws on the other's dying server.
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-n");
            psi.ArgumentList.Add(NextDisplaySearchStart().ToString(System.Globalization.CultureInfo.InvariantCulture));
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add($"-screen 0 {screen}x24");
            psi.ArgumentList.Add(DotnetHost());
        }
        else
        {
            psi.FileName = DotnetHost();
        }
        psi.ArgumentList.Add(Program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["HOME"] = home;
        // Keep the sound server of a desktop session out of it, so the ALSA configuration above decides.
        psi.Environment["PULSE_SERVER"] = Path.Combine(home, "no-pulse");
        psi.Environment["XDG_RUNTIME_DIR"] = home;
        if (noDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        if (display is not null) psi.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        // A few windows at a time: each software-rendered child takes several cores for a moment.
        Children.Wait();
        try
        {
            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(120_000))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException("The window program did not finish within two minutes.");
            }
            return (p.ExitCode, stdout.Result, stderr.Result);
        }
        finally
        {
            Children.Release();
        }
    }

    private static readonly SemaphoreSlim Children = new(3);

    private static int _displays;

    // Each child searches from its own number: 1000 apart per test process, 10 apart per child.
    private static int NextDisplaySearchStart() =>
        1000 + Environment.ProcessId % 50 * 1000 + Interlocked.Increment(ref _displays) % 100 * 10;

    private static string DotnetHost() => Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";

    private static string? XvfbRun()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, "xvfb-run");
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
