namespace ArenaBrawl.Desktop;

/// <summary>
/// One entry of the option table: its name with the leading dashes, the placeholder of its value
/// (null for a flag), a line of help and how it changes the options. <see cref="Apply"/> gets the
/// value text (null for a flag) and throws <see cref="OptionValueException"/> when it is malformed.
/// </summary>
public sealed record CommandLineOption(
    string Name,
    string? ValueName,
    string Description,
    Func<LaunchOptions, string?, LaunchOptions> Apply)
{
    /// <summary>True when the option takes a value.</summary>
    public bool TakesValue => ValueName is not null;

    /// <summary>An option without a value.</summary>
    public static CommandLineOption Flag(string name, string description, Func<LaunchOptions, LaunchOptions> apply) =>
        new(name, null, description, (options, _) => apply(options));

    /// <summary>An option with a value, written "--name value" or "--name=value".</summary>
    public static CommandLineOption WithValue(string name, string valueName, string description,
        Func<LaunchOptions, string, LaunchOptions> apply) =>
        new(name, valueName, description, (options, value) => apply(options, value!));
}
