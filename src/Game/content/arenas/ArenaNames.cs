namespace ArenaBrawl;

/// <summary>The names of the shipped arenas in catalogue order (an arena's index is its place here), for tools that need them without booting the game.</summary>
public static class ArenaNames
{
    /// <summary>The regular arenas' names.</summary>
    public static IReadOnlyList<string> Regular { get; } = ArenaCatalogue.Regular.Select(a => a.Name).ToArray();

    /// <summary>The event arenas' names.</summary>
    public static IReadOnlyList<string> Events { get; } = ArenaCatalogue.Events.Select(a => a.Name).ToArray();
}
