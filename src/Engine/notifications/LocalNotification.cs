namespace ArenaBrawl.Engine;

/// <summary>
/// One scheduled notification: shown at <see cref="FireTime"/> (calendar time) on its channel,
/// then again every <see cref="RepeatInterval"/> when that is set. <see cref="Id"/> names it in
/// the schedule: sending another with the same id replaces it.
/// </summary>
public sealed record LocalNotification
{
    public required string Id { get; init; }

    public required string Channel { get; init; }

    public required string Title { get; init; }

    public string Text { get; init; } = "";

    /// <summary>Icon name of the small icon; empty for the platform's default.</summary>
    public string SmallIcon { get; init; } = "";

    /// <summary>Icon name of the large icon; empty for none.</summary>
    public string LargeIcon { get; init; } = "";

    public required DateTimeOffset FireTime { get; init; }

    /// <summary>Notifications of one group are shown together; empty for none.</summary>
    public string Group { get; init; } = "";

    /// <summary>The number shown on the badge, or null for none.</summary>
    public int? Number { get; init; }

    /// <summary>Accent colour, or null for the platform's.</summary>
    public Color? Accent { get; init; }

    /// <summary>Time between repeats, or null for a notification shown once.</summary>
    public TimeSpan? RepeatInterval { get; init; }
}
