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
        [NotNullWhen(true)] out LaunchOptions? options, [NotNullWhen(false)] out string? error)
    {
        options = null;
        error = null;
        if (args.Any(a => a is "--help" or "-h"))
        {
            options = new LaunchOptions { ShowHelp = true };
            return true;
        }

        var parsed = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith('-'))
            {
                error = $"'{arg}': unexpected argument; options start with --";
                return false;
            }

            int equals = arg.IndexOf('=');
            string name = equals < 0 ? arg : arg[..equals];
            string? value = equals < 0 ? null : arg[(equals + 1)..];
            var option = Find(name);
            if (option is null)
            {
                error = $"{name}: unknown option; run with --help for the list";
                return false;
            }
            if (!seen.Add(option.Name))
            {
                error = $"{name}: given more than once";
                return false;
            }

            if (!option.TakesValue && value is not null)
            {
                error = $"{name}: takes no value, got '{value}'";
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

    private static CommandLineOption? Find(string name)
    {
        foreach (var option in Options)
        {
            if (option.Name == name) return option;
        }
        return null;
    }
}
