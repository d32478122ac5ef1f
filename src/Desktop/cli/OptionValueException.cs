namespace ArenaBrawl.Desktop;

/// <summary>
/// A malformed option value. Thrown by an option's parser and caught by
/// <see cref="CommandLine.TryParse"/>, which turns it into one error line; it never leaves the parser.
/// </summary>
public sealed class OptionValueException(string message) : Exception(message);
