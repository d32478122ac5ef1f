namespace ArenaBrawl.Desktop;

/// <summary>
/// What a <see cref="Soak"/> run saw: matches played to their end, error lines logged (the first
/// few kept), matches that went on past <see cref="Soak.LongMatchSeconds"/>, the longest match,
/// the seconds of the virtual clock run and the arenas that were played.
/// </summary>
public sealed record SoakResult(
    int Matches,
    int Errors,
    IReadOnlyList<string> FirstErrors,
    int LongMatches,
    double LongestMatchSeconds,
    double Seconds,
    IReadOnlyList<string> Arenas);
