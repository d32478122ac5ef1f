using System.Diagnostics.CodeAnalysis;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Parses the command line of ArenaBrawl.Desktop against the option table
/// (<see cref="Options"/>). Options are written "--name value" or "--name=value"; each may appear
/// once. "--help" (or "-h") anywhere asks for the usage text and wins over every other argument.
/// </summary>
public static partial class CommandLine
{
    /// <summary>
    /// Parses <paramref name="args"/>. On the first bad argument returns false with one line that
    /// names the option and says what is wrong (without the "error: " prefix).
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args,
        [NotNullWhen(true)] out LaunchOptions? options, [NotNullWhen(false)] out string? error) =>
        TryParse(args, out options, out error, out _);

    /// <summary>
    /// <see cref="TryParse(IReadOnlyList{string}, out LaunchOptions?, out string?)"/>, then refuses
    /// an option that the chosen mode would ignore (--screenshot, --fps-cap or --no-msaa with
    /// --headless; --fps without it). What the program runs with.
    /// </summary>
    public static bool TryParseForRun(IReadOnlyList<string> args,
        [NotNullWhen(true)] out LaunchOptions? options, [NotNullWhen(false)] out string? error)
    {
        if (!TryParse(args, out options, out error, out var given)) return false;
        error = options.ShowHelp ? null : ModeMismatch(options, given);
        if (error is null) return true;
        options = null;
        return false;
    }

    private static bool TryParse(IReadOnlyList<string> args,
        [NotNullWhen(true)] out LaunchOptions? options, [NotNullWhen(false)] out string? error, out HashSet<string> seen)
    {
        options = null;
        error = null;
        seen = new HashSet<string>(StringComparer.Ordinal);
        if (args.Any(a => a is "--help" or "-h"))
        {
            options = new LaunchOptions { ShowHelp = true };
            return true;
        }

        var parsed = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith('-'))
            {
                error = $"{ShownText.Quote(arg)}: unexpected argument; options start with --";
                return false;
            }

            int equals = arg.IndexOf('=');
            string name = equals < 0 ? arg : arg[..equals];
            string? value = equals < 0 ? null : arg[(equals + 1)..];
            var option = Find(name);
            if (option is null)
            {
                error = $"{ShownText.Plain(name)}: unknown option; run with --help for the list";
                return false;
            }
            if (!seen.Add(option.Name))
            {
                error = $"{name}: given more than once";
                return false;
            }

            if (!option.TakesValue && value is not null)
            {
                error = $"{name}: takes no value, got {ShownText.Quote(value)}";
                return false;
            }
            if (option.TakesValue && value is null)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name}: missing its value {option.ValueName}";
                    return false;
                }
                value = args[++i];
            }

            try
            {
                parsed = option.Apply(parsed, value);
            }
            catch (OptionValueException e)
            {
                error = $"{name}: {e.Message}";
                return false;
            }
        }
        options = parsed;
        return true;
    }

    // An option of the other mode would do nothing: say so rather than run without it.
    private static string? ModeMismatch(LaunchOptions options, HashSet<string> given)
    {
        if (options.Headless)
        {
            foreach (string windowOnly in WindowOnlyOptions)
            {
                if (given.Contains(windowOnly)) return $"{windowOnly}: only for a window run, not with --headless";
            }
            return null;
        }
        return given.Contains("--fps") ? "--fps: only for a --headless run; a window's rate is set with --fps-cap" : null;
    }

    private static CommandLineOption? Find(string name)
    {
        foreach (var option in Options)
        {
            if (option.Name == name) return option;
        }
        return null;
    }
}
