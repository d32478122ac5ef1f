using System.Text.Json;

namespace ArenaBrawl.Engine;

/// <summary>
/// The platform's local-notification service: channels, and a schedule kept in the settings
/// store under <see cref="StoreKey"/> so that it outlives the process. About once a second of
/// real time it compares the clock with the earliest fire time (kept in memory, so a check reads
/// nothing and makes no garbage); notifications that have fallen due are shown through the host's
/// <see cref="Service"/> and dropped from the schedule, or moved on by their repeat interval
/// (repeats missed while the game was closed are shown once). Without a service they stay
/// scheduled and one warning says so; a service that cannot show reports that itself. Components find it with <see cref="Of"/>.
/// </summary>
public sealed class LocalNotifications : EngineSystem
{

    private const float CheckSeconds = 1f;
    private const float DeclinedRetrySeconds = 60f;

    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private float _sinceCheck = CheckSeconds;
    private bool _missingReported;
    private float _declinedUntil = float.NegativeInfinity;
    private bool _loaded;
    private DateTimeOffset? _nextDue;

    /// <summary>Settings-store key of the schedule (JSON); set it before the first send.</summary>
    public string StoreKey { get; set; } = "LocalNotifications";

    /// <summary>The notifications of <paramref name="world"/>, added on first use.</summary>
    public static LocalNotifications Of(World world) => world.GetSystem<LocalNotifications>() ?? world.AddSystem(new LocalNotifications());

    /// <summary>The host's notification service, or null where there is none (headless).</summary>
    public INotificationService? Service { get; set; }

    /// <summary>The calendar clock fire times are measured against; the system's clock unless a test sets one.</summary>
#pragma warning disable RS0030 // a notification is due at a time of day the player reads on the desktop's clock
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.Now;
#pragma warning restore RS0030

    /// <summary>Registered channels by id.</summary>
    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;

    /// <summary>Registers <paramref name="channel"/>, replacing one of the same id.</summary>
    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    /// <summary>The schedule as stored, in fire-time order.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => Read().OrderBy(n => n.FireTime).ToList();

    /// <summary>Schedules <paramref name="notification"/>, replacing a scheduled one with the same id. A channel not registered gives a warning and nothing.</summary>
    public void Send(LocalNotification notification)
    {
        if (!_channels.ContainsKey(notification.Channel))
        {
            World.Log.Warning($"[Notifications] No channel '{notification.Channel}'; '{notification.Title}' is not scheduled.");
            return;
        }
        var all = Read();
        all.RemoveAll(n => n.Id == notification.Id);
        all.Add(notification);
        Write(all);
    }

    /// <summary>Removes the scheduled notification <paramref name="id"/>, if any.</summary>
    public void Cancel(string id)
    {
        var all = Read();
        if (all.RemoveAll(n => n.Id == id) > 0) Write(all);
    }

    /// <summary>Shows what has fallen due now, whatever the once-a-second pace.</summary>
    public void DeliverDue()
    {
        _sinceCheck = 0f;
        var all = Read();
        var now = Clock();
        if (!all.Any(n => n.FireTime <= now)) return;
        if (Service is not { } service)
        {
            if (!_missingReported) World.Log.Warning("[Notifications] No desktop notification service; due notifications stay scheduled.");
            _missingReported = true;
            return;
        }
        var kept = new List<LocalNotification>(all.Count);
        foreach (var n in all)
        {
            if (n.FireTime > now)
            {
                kept.Add(n);
                continue;
            }
            var channel = _channels.GetValueOrDefault(n.Channel) ?? new NotificationChannel(n.Channel, n.Channel, "");
            // A service that cannot show has said why itself; the notification waits for it.
            if (!service.Show(n, channel))
            {
                _declinedUntil = World.Time.UnscaledTime + DeclinedRetrySeconds;
                kept.Add(n);
                continue;
            }
            if (n.RepeatInterval is { Ticks: > 0 } every) kept.Add(n with { FireTime = NextAfter(n.FireTime, every, now) });
        }
        Write(kept);
    }

    /// <inheritdoc />
    protected internal override void OnLateFrame()
    {
        _sinceCheck += World.Time.UnscaledDeltaTime;
        if (_sinceCheck < CheckSeconds) return;
        _sinceCheck = 0f;
        if (!_loaded) Note(Read());
        // Due notifications wait for a service without reading the store again every second.
        if (_nextDue is not { } due || Clock() < due || (Service is null && _missingReported)) return;
        if (Service is not null && World.Time.UnscaledTime < _declinedUntil) return;
        DeliverDue();
    }

    private static DateTimeOffset NextAfter(DateTimeOffset fired, TimeSpan every, DateTimeOffset now)
    {
        long missed = (now - fired).Ticks / every.Ticks + 1;
        return fired + TimeSpan.FromTicks(every.Ticks * missed);
    }

    private List<LocalNotification> Read()
    {
        string json = World.Prefs.GetString(StoreKey, "");
        if (json.Length == 0) return new List<LocalNotification>();
        try
        {
            return JsonSerializer.Deserialize<List<LocalNotification>>(json, Json) ?? new List<LocalNotification>();
        }
        catch (JsonException e)
        {
            World.Log.Warning($"[Notifications] The stored schedule is not readable ({e.Message}); it starts empty.");
            return new List<LocalNotification>();
        }
    }

    private void Write(List<LocalNotification> all)
    {
        World.Prefs.SetString(StoreKey, JsonSerializer.Serialize(all, Json));
        Note(all);
    }

    private void Note(List<LocalNotification> all)
    {
        _loaded = true;
        _nextDue = all.Count == 0 ? null : all.Min(n => n.FireTime);
    }

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
}
