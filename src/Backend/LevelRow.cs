namespace ArenaBrawl.Backend;

/// <summary>Games of one level.</summary>
public sealed record LevelRow(int Level, int Games, int Wins, int Losses);
