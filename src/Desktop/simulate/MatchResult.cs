namespace ArenaBrawl.Desktop;

/// <summary>
/// What one simulated match gave: its arena, how long it lasted in game seconds and whether it
/// ended before the cap, the winner's weapon kind (null when nobody was left alone), each
/// fighter's last weapon kind and kills, and the deaths by cause.
/// </summary>
public sealed record MatchResult
{
    /// <summary>The match's number in the run, from 0.</summary>
    public int Index { get; init; }

    /// <summary>The arena's name, as the tables show it.</summary>
    public required string Arena { get; init; }

    /// <summary>Game seconds from the start of play to the end.</summary>
    public double Seconds { get; init; }

    /// <summary>True when the match ended on its own rather than at the simulator's cap.</summary>
    public bool Ended { get; init; }

    /// <summary>The fighters, each with the kind of the last weapon it held ("None" unarmed), its kills and whether it won.</summary>
    public required IReadOnlyList<FighterResult> Fighters { get; init; }

    /// <summary>Deaths by falling out of the world or into the sea.</summary>
    public int Falls { get; init; }

    /// <summary>Deaths with neither a fall nor a killer: the arena's hazards.</summary>
    public int Hazards { get; init; }

    /// <summary>Deaths at the hand of another fighter.</summary>
    public int KnockOuts { get; init; }
}

/// <summary>One fighter of a simulated match: its last weapon kind, the kills it made with each kind, whether it won.</summary>
public sealed record FighterResult(string LastWeapon, IReadOnlyDictionary<string, int> Kills, bool Won);
