namespace ArenaBrawl.Desktop;

/// <summary>Why an input script was refused: the source it came from, the 1-based line and what is wrong.</summary>
public sealed record ScriptError(string Source, int Line, string Message)
{
    /// <summary>The error as "source:line: message", the form printed after "error: ".</summary>
    public override string ToString() => $"{ShownText.Plain(Source)}:{Line}: {Message}";
}
