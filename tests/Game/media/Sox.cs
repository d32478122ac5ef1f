/*
 * Runs the external sox program over a WAV and reads two levels out of the report it prints. Stats
 * gets the program's path from Find, starts it, then has Level pull one named row at a time from
 * the text.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>Measures WAV files with the sox command: peak and RMS level in dBFS (−∞ for silence); null when sox is not installed.</summary>
internal static partial class Sox
{
    public static bool Installed { get; } = Find() is not null;

    public static (double PeakDb, double RmsDb)? Stats(string wav)
    {
        if (Find() is not { } sox) return null;
        var start = new ProcessStartInfo(sox) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in new[] { wav, "-n", "stats" }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // sox prints its stats report on standard error. Reading it to the end before WaitForExit
        // keeps a full pipe from leaving both processes waiting on each other.
        string text = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (Level(text, "Pk lev dB"), Level(text, "RMS lev dB"));
    }

    private static double Level(string stats, string name)
    {
        var m = Regex.Match(stats, "^" + Regex.Escape(name) + @"\s+(\S+)", RegexOptions.Multiline);
        Assert.True(m.Success, $"sox printed no '{name}':\n{stats}");
        string v = m.Groups[1].Value;
        // Silence is printed as -inf, which is turned into NegativeInfinity here and does not
        // reach double.Parse.
        return v.Contains("inf", StringComparison.Ordinal) ? double.NegativeInfinity : double.Parse(v, CultureInfo.InvariantCulture);
    }

    private static string? Find()
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, "sox");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
