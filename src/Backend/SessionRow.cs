namespace ArenaBrawl.Backend;

/// <summary>One stored session as the page lists it.</summary>
public sealed record SessionRow(string Key, string Received, string? DeviceKey, string? GameVersion, string? Sample,
    int PlaytimeMs, int Wins, int Losses, int Fps, int Games);
