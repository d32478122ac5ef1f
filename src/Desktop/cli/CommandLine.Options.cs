/*
 * Defines the command line's options as a table and the converters that turn their text values
 * into typed ones. Each entry joins a name and help text to a function that takes the
 * LaunchOptions so far and returns a copy with one member changed. Entries with a value call a
 * converter first, which returns the value or throws OptionValueException with a message saying
 * what was expected. A converter sees only its own text, so a rule between two options cannot be
 * kept here. Numbers are parsed with the invariant culture, so a command line means the same on
 * every machine.
 */
using System.Globalization;

namespace ArenaBrawl.Desktop;

public static partial class CommandLine
{
    /// <summary>Lowest and highest virtual frames per second of a headless run.</summary>
    public const float MinimumFps = 1f, MaximumFps = 1000f;

    /// <summary>
    /// The option table, in the order --help lists it. A new option is one entry here plus the
    /// member of <see cref="LaunchOptions"/> it sets.
    /// </summary>
    public static IReadOnlyList<CommandLineOption> Options { get; } =
    [
        CommandLineOption.Flag("--headless", "run without a window, on a virtual clock",
            o => o with { Headless = true }),
        CommandLineOption.WithValue("--frames", "N", "frames to run, N >= 1 (see below for the headless default)",
            (o, v) => o with { Frames = WholeNumber(v, 1) }),
        CommandLineOption.WithValue("--fps", "F", "virtual frames per second of a headless run, 1 to 1000 (default 60)",
            (o, v) => o with { Fps = (float)Number(v, MinimumFps, MaximumFps) }),
        CommandLineOption.WithValue("--seed", "S", "random seed, an unsigned 64-bit integer (default: a new one for each window, 1 headless)",
            (o, v) => o with { Seed = UnsignedLong(v) }),
        CommandLineOption.WithValue("--data-dir", "DIR", "folder of the settings file prefs.db (default: the platform data folder)",
            (o, v) => o with { DataDirectory = PathValue(v, "a folder") }),
        CommandLineOption.WithValue("--report", "FILE", "write a JSON report of the run to FILE when it ends",
            (o, v) => o with { ReportPath = PathValue(v, "a file") }),
        CommandLineOption.WithValue("--script", "FILE", "play the timed input actions of FILE (format below)",
            (o, v) => o with { ScriptPath = PathValue(v, "a file") }),
        CommandLineOption.Flag("--dev", "test build: turn on the game's developer features",
            o => o with { Dev = true }),
        CommandLineOption.WithValue("--backend", "URL", "post analytics sessions to the back end at URL (an http or https base ending in /v)",
            (o, v) => o with { BackendUrl = BackendBase(v) }),
        CommandLineOption.WithValue("--deep-link", "URL", "the deferred deep link the attribution reports on this run",
            (o, v) => o with { DeepLink = PathValue(v, "a link") }),
        CommandLineOption.WithValue("--ab-sample", "NAME", "test build: play in the A/B sample NAME (control, more-feedback, throwing-bombs)",
            (o, v) => o with { AbSample = PathValue(v, "a sample name") }),
        CommandLineOption.Flag("--no-ads", "switch the ads off: no ad network starts, every ad request goes straight on",
            o => o with { NoAds = true }),
        CommandLineOption.Flag("--no-msaa", "window: no multisampling (it is off anyway on a software renderer)",
            o => o with { NoMsaa = true }),
        CommandLineOption.WithValue("--fps-cap", "N", "window: at most N frames per second, 0 for no cap and no vsync (default 60)",
            (o, v) => o with { FpsCap = WholeNumber(v, 0) }),
        CommandLineOption.WithValue("--screenshot", "FILE", "window: save the last frame as PNG to FILE and quit (after --frames N, default 10)",
            (o, v) => o with { ScreenshotPath = PathValue(v, "a file") }),
        CommandLineOption.WithValue("--window-size", "WxH", "window: open at W x H pixels for this run, each 360 to 8192 (default: as last left, or fitted to the monitor)",
            (o, v) => o with { WindowSize = Size(v) }),
        CommandLineOption.WithValue("--debug-scene", "NAME", "show a built-in debug scene instead of the game: " + string.Join(", ", DebugScenes.Names),
            (o, v) => o with { DebugScene = SceneName(v) }),
        CommandLineOption.WithValue("--replay", "FILE", "play the replay FILE (in the window, or headless with --headless) and say whether it ended as recorded",
            (o, v) => o with { ReplayPath = PathValue(v, "a file") }),
        CommandLineOption.WithValue("--simulate", "N", "play N bot-only matches headless on worker processes and write the balance tables and chart",
            (o, v) => o with { Simulate = WholeNumber(v, 1) }),
        CommandLineOption.WithValue("--arena", "NAME", "--simulate: play only the arena NAME (as the tables name it)",
            (o, v) => o with { Arena = PathValue(v, "an arena name") }),
        CommandLineOption.WithValue("--mode", "MODE", "--simulate: the mode, royal or deathmatch (default royal)",
            (o, v) => o with { Mode = ModeName(v) }),
        CommandLineOption.WithValue("--jobs", "J", "--simulate: worker processes, J >= 1 (default: the machine's cores)",
            (o, v) => o with { Jobs = WholeNumber(v, 1) }),
        CommandLineOption.WithValue("--simulate-part", "K/J", "--simulate: play only part K of J and print each match as a line (what a worker does)",
            (o, v) => o with { SimulatePart = Part(v) }),
        CommandLineOption.Flag("--help", "print this text and exit",
            o => o with { ShowHelp = true }),
    ];

    /// <summary>
    /// These names repeat entries of the table above, so renaming an option there means renaming it
    /// here.
    /// </summary>
    private static readonly string[] WindowOnlyOptions = ["--no-msaa", "--fps-cap", "--screenshot", "--window-size"];

    /// <summary>
    /// The minimum is inclusive: --frames passes 1 and refuses 0, while --fps-cap passes 0 because
    /// zero means no cap.
    /// </summary>
    private static int WholeNumber(string text, int minimum)
    {
        // Only a leading sign and digits are let through, so spaces, separators and "1.5" fail. A
        // number too large for an int also fails the parse and gets the same message.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= minimum) return n;
        throw new OptionValueException($"expected a whole number of at least {minimum}, got {ShownText.Quote(text)}");
    }

    /// <summary>
    /// Both bounds are inclusive. The caller narrows the result to float after the check.
    /// </summary>
    private static double Number(string text, double minimum, double maximum)
    {
        // Exponents are left out, so "1e2" is refused while "59.94" passes.
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        // The comparisons also turn away what the parser accepts as a special value: NaN fails
        // both, and infinity exceeds the maximum.
        if (double.TryParse(text, style, CultureInfo.InvariantCulture, out double x) && x >= minimum && x <= maximum) return x;
        throw new OptionValueException(
            $"expected a number between {minimum.ToString(CultureInfo.InvariantCulture)} and {maximum.ToString(CultureInfo.InvariantCulture)}, got {ShownText.Quote(text)}");
    }

    private static ulong UnsignedLong(string text)
    {
        // A leading sign as for the other numbers: "+1" is 1, "-0" is 0, "-1" is refused.
        if (ulong.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ulong n)) return n;
        throw new OptionValueException($"expected a whole number from 0 to {ulong.MaxValue}, got {ShownText.Quote(text)}");
    }

    /// <summary>
    /// Reads width first, then height: "540x1170" gives (540, 1170), and a capital X works too.
    /// </summary>
    private static (int Width, int Height) Size(string text)
    {
        // Splitting on each x means "1x2x3" gives three parts and "540" one; both are refused by
        // the length check.
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits alone, so signs and spaces around the x are refused. Both
        // sides must lie within the limits, ends included.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) &&
            w is >= WindowPlacement.MinimumSide and <= MaximumWindowSide && h is >= WindowPlacement.MinimumSide and <= MaximumWindowSide)
            return (w, h);
        // The limits are written out as text here and in the help of --window-size, so changing a
        // bound means changing both texts.
        throw new OptionValueException($"expected a size such as 540x1170, each side 360 to 8192, got {ShownText.Quote(text)}");
    }

    private const int MaximumWindowSide = 8192;

    /// <summary>
    /// The scene list comes from DebugScenes.Names, as do the help text and the error message, so a
    /// scene added there is accepted and listed without a change here.
    /// </summary>
    private static string SceneName(string text)
    {
        if (DebugScenes.Names.Contains(text)) return text;
        throw new OptionValueException($"expected one of {string.Join(", ", DebugScenes.Names)}, got {ShownText.Quote(text)}");
    }

    private static global::ArenaBrawl.Game.GameMode ModeName(string text)
    {
        // Enum.TryParse ignores case here but also accepts numeric text, so "1" is turned away by
        // the digit check and a value without a named member by IsDefined. An empty text already
        // fails the parse, so text[0] is not reached for it.
        if (Enum.TryParse<global::ArenaBrawl.Game.GameMode>(text, ignoreCase: true, out var mode) && Enum.IsDefined(mode) && !char.IsDigit(text[0]))
            return mode;
        throw new OptionValueException($"expected royal or deathmatch, got {ShownText.Quote(text)}");
    }

    /// <summary>
    /// Parts count from 1: "2/4" gives (2, 4), while "0/4" and "5/4" are refused.
    /// </summary>
    private static (int Index, int Count) Part(string text)
    {
        int slash = text.IndexOf('/');
        // The slash must have something before it, which also covers a missing slash, where
        // IndexOf gives -1. Only the first slash divides, so "1/2/3" fails because "2/3" is not
        // all digits.
        if (slash > 0 && int.TryParse(text.AsSpan(0, slash), NumberStyles.None, CultureInfo.InvariantCulture, out int k)
            && int.TryParse(text.AsSpan(slash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int j) && j >= 1 && k >= 1 && k <= j)
            return (k, j);
        throw new OptionValueException($"expected K/J with 1 <= K <= J, got {ShownText.Quote(text)}");
    }

    private static string BackendBase(string text)
    {
        // The ending is compared exactly, so "/V" or a trailing slash after "/v" is refused. The
        // text is returned as typed, not in the normalised form of the Uri.
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && text.EndsWith("/v", StringComparison.Ordinal))
            return text;
        throw new OptionValueException($"expected an http or https URL ending in /v, got '{text}'");
    }

    /// <summary>
    /// Also used for links and names, not just paths. It checks only that something was given; the
    /// text is neither trimmed nor looked up on disk. The second argument completes the message, as
    /// in "expected a folder, got an empty value".
    /// </summary>
    private static string PathValue(string text, string what)
    {
        if (!string.IsNullOrWhiteSpace(text)) return text;
        throw new OptionValueException($"expected {what}, got an empty value");
    }
}
