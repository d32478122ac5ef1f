using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Local notifications: at every start registers the "default" channel and schedules the
/// configuration's <c>NotificationsAuto</c>, each due some minutes after that start. The schedule
/// is the platform's, kept across runs; an entry replaces the one of the same key, so every start
/// moves the reminders on instead of piling up another set.
/// </summary>
public sealed class PushNotificationManager : BaseManager
{
    /// <summary>The one channel, as the platform's channel record.</summary>
    public static readonly NotificationChannel CHANNEL = new(
        Id: "default",
        Name: "Default",
        Description: "Generic notifications",
        Group: null,
        Importance: 3,
        CanBypassDnd: false,
        CanShowBadge: true,
        EnableLights: false,
        EnableVibration: true,
        VibrationPattern: null,
        LockScreenVisibility: 0);

    /// <summary>Data-store key of the schedule.</summary>
    public static readonly string NOTIFICATIONS = "NOTIFICATIONS";

    /// <summary>Icon resource name of the large icon.</summary>
    public const string LARGE_ICON = "icon";

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Root.pushNotificationManager = this;
        Service.StoreKey = ADataManager.GetKey(NOTIFICATIONS);
        Service.RegisterChannel(CHANNEL);
        SendPushNotificationsAuto();
    }

    /// <summary>
    /// Schedules a notification <paramref name="minutes"/> after now, repeating every as many
    /// minutes when <paramref name="repeats"/>; with <paramref name="oBadge"/> it carries
    /// <paramref name="numberBadge"/> and a red accent. It replaces the scheduled one of the same
    /// key; without a key the title is its key. The alert, sound, foreground and thread options
    /// have no effect here.
    /// </summary>
    public void SendNotification(string key, string title, string message, int minutes, bool oAlert = true, bool oSound = true,
        bool oBadge = true, int numberBadge = 0, bool repeats = false, bool ShowInForeground = false, string category = "",
        string threadIosOnly = "")
    {
        var service = Service;
        service.Send(new LocalNotification
        {
            Id = string.IsNullOrEmpty(key) ? title ?? "" : key,
            Channel = CHANNEL.Id,
            Title = title ?? "",
            Text = message ?? "",
            LargeIcon = LARGE_ICON,
            FireTime = service.Clock() + TimeSpan.FromMinutes(minutes),
            Group = category ?? "",
            Number = oBadge ? numberBadge : null,
            Accent = oBadge ? new Color(1f, 0f, 0f, 1f) : null,
            RepeatInterval = repeats ? TimeSpan.FromMinutes(minutes) : null,
        });
    }

    /// <summary>Schedules every configured notification, each under its own key.</summary>
    public void SendPushNotificationsAuto()
    {
        foreach (var n in Root.zpConfig.NotificationsAuto)
            SendNotification(n.key, n.title, n.message, n.minutes, false, false, n.optionBadge, n.numberBadge, n.repeats, false, "");
    }

    /// <summary>Removes the scheduled notification of <paramref name="key"/>.</summary>
    public void DeleteNotification(string key) => Service.Cancel(key ?? "");

    /// <summary>The permission status reported with analytics sessions: none on this platform.</summary>
    public string GetStatus() => "";

    private LocalNotifications Service => LocalNotifications.Of(World);
}
