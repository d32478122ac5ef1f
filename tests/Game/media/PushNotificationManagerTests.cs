/*
 * Boots matches with a test-controlled clock and, in most cases, a replaced notification list,
 * then inspects the world's schedule and what reaches a recording desktop service. Two things must
 * happen for a delivery: the clock has to pass the due time, and the notifications have to be
 * checked, either by stepping frames or by calling DeliverDue.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>Local notifications: the channel, the configured list scheduled at start without piling up, and delivery when due.</summary>
[Collection("Game")]
public sealed class PushNotificationManagerTests
{
    /// <summary>
    /// A fixed instant, so due times can be compared exactly.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2027, 1, 2, 9, 0, 0, TimeSpan.FromHours(1));

    /// <summary>
    /// Records what it is asked to show and answers whether it could. While Up is false it records
    /// nothing and returns false, which leaves the notification scheduled.
    /// </summary>
    private sealed class Desktop : INotificationService
    {
        public readonly List<(LocalNotification Shown, NotificationChannel On)> Shown = new();
        public bool Up = true;

        public bool Show(LocalNotification notification, NotificationChannel channel)
        {
            if (Up) Shown.Add((notification, channel));
            return Up;
        }
    }

    /// <summary>
    /// The clock and the configuration go in through the callback that runs before the game starts,
    /// because the list is scheduled at start. The list is raw JSON pasted in unescaped, so it must
    /// be a valid array; null keeps the shipped configuration, and a null clock stands still at
    /// Start.
    /// </summary>
    private static TestMatch Boot(string? dataDir = null, string? notificationsAuto = null, Func<DateTimeOffset>? clock = null) =>
        TestMatch.Boot(dataDir, before: w =>
        {
            LocalNotifications.Of(w).Clock = clock ?? (() => Start);
            if (notificationsAuto is not null)
                w.Resources.Register(ZPConfig.RESOURCE_PATH, new TextAsset(ZPConfig.RESOURCE_PATH, "{\"NotificationsAuto\": " + notificationsAuto + "}"));
        });

    [Fact]
    public void EmptyList_RegistersTheDefaultChannel_AndSchedulesNothing()
    {
        using var run = Boot(notificationsAuto: "[]");
        var notifications = LocalNotifications.Of(run.World);

        Assert.Equal(new NotificationChannel("default", "Default", "Generic notifications", null, 3, false, true, false, true, null, 0),
            Assert.Single(notifications.Channels).Value);
        Assert.Empty(notifications.Scheduled);
        Assert.Equal("", run.Root.pushNotificationManager.GetStatus());
    }

    [Fact]
    public void EveryStart_ReplacesTheShippedReminders_InsteadOfAddingAnotherSet()
    {
        using var data = new TempFolder();
        // The first run is disposed at once; what it stored stays in the folder for the second
        // start.
        using (Boot(data.Path)) { }
        using var second = Boot(data.Path, clock: () => Start.AddHours(5));

        var scheduled = LocalNotifications.Of(second.World).Scheduled;

        Assert.Equal(["arena-waiting", "new-challengers", "weekly-brawl"], scheduled.Select(n => n.Id));
        // The delay counts from the second start: 5 + 24 = 29 hours after Start. A reminder left
        // from the first run would be due at 24 hours.
        Assert.Equal(Start.AddHours(5).AddDays(1), scheduled[0].FireTime);
        Assert.All(scheduled, n => Assert.Equal("icon", n.LargeIcon));
    }

    [Fact]
    public void EntryWithoutAKey_IsKeyedByItsTitle_SoASecondSendReplacesIt()
    {
        using var run = Boot(notificationsAuto: "[]");
        var push = run.Root.pushNotificationManager;

        push.SendNotification("", "Come back", "first", 10);
        push.SendNotification("", "Come back", "second", 20);
        push.SendNotification("", "Other", "third", 30);

        var scheduled = LocalNotifications.Of(run.World).Scheduled;
        // Three sends leave two entries, since the second took over the Id "Come back" from the
        // first. The title then also serves as the key for deleting.
        Assert.Equal([("Come back", "second"), ("Other", "third")], scheduled.Select(n => (n.Id, n.Text)));
        push.DeleteNotification("Other");
        Assert.Single(LocalNotifications.Of(run.World).Scheduled);
    }

    [Fact]
    public void DailyRepeatingEntry_FiresADayAfterTheStart_ThenEveryDay_AndTheBadgeOptionGivesNumberAndRed()
    {
        var now = Start;
        // The clock reads the captured variable, so each later assignment to now moves the game's
        // time. The daily entry's 1440 minutes are exactly one day.
        using var run = Boot(clock: () => now, notificationsAuto:
            "[{\"key\":\"d\",\"title\":\"Daily\",\"message\":\"m\",\"minutes\":1440,\"repeats\":true,\"numberBadge\":3}," +
            "{\"key\":\"n\",\"title\":\"Plain\",\"message\":\"p\",\"minutes\":60,\"optionBadge\":false}]");
        var notifications = LocalNotifications.Of(run.World);
        var desktop = new Desktop();
        notifications.Service = desktop;
        var daily = notifications.Scheduled.Single(n => n.Id == "d");
        // The repeat interval equals the first delay. The badge number brings the red accent with
        // it, while optionBadge false leaves both null.
        Assert.Equal((Start.AddDays(1), TimeSpan.FromDays(1), 3, new Color(1f, 0f, 0f, 1f)), (daily.FireTime, daily.RepeatInterval!.Value, daily.Number!.Value, daily.Accent!.Value));
        var plain = notifications.Scheduled.Single(n => n.Id == "n");
        Assert.Equal((null, null, (TimeSpan?)null), (plain.Number, plain.Accent, plain.RepeatInterval));

        // At 23 hours the 60-minute entry is overdue and the daily one is not. The stepped 1.1 s
        // gives the delivery check time to run.
        now = Start.AddHours(23);
        run.Host.StepSeconds(1.1f);
        Assert.Equal(["Plain"], desktop.Shown.Select(s => s.Shown.Title));
        Assert.Equal("default", desktop.Shown[0].On.Id);

        now = Start.AddDays(1).AddMinutes(1);
        run.Host.StepSeconds(1.1f);
        Assert.Equal(["Plain", "Daily"], desktop.Shown.Select(s => s.Shown.Title));
        // Delivery came a minute late, yet the next one is due at exactly two days: the interval
        // is added to the due time, so lateness does not build up. The plain entry is gone once
        // shown.
        Assert.Equal(Start.AddDays(2), Assert.Single(notifications.Scheduled).FireTime);
    }

    [Fact]
    public void NoDesktopService_CostsOneLine_AServiceThatCannotShowAddsNone_AndTheNotificationWaits()
    {
        var now = Start;
        using var run = Boot(clock: () => now, notificationsAuto: "[{\"key\":\"k\",\"title\":\"T\",\"message\":\"m\",\"minutes\":1}]");
        var notifications = LocalNotifications.Of(run.World);

        now = Start.AddMinutes(2);
        // The entry is overdue through all 3.1 s, yet the missing service is reported once and the
        // entry is kept.
        run.Host.StepSeconds(3.1f);
        Assert.Single(run.Warnings, w => w.StartsWith("[Notifications]", StringComparison.Ordinal));
        Assert.Single(notifications.Scheduled);

        var desktop = new Desktop { Up = false };
        notifications.Service = desktop;
        run.Host.StepSeconds(2.1f);
        // Still one warning in total, so the refusing service has added none.
        Assert.Single(run.Warnings, w => w.StartsWith("[Notifications]", StringComparison.Ordinal));
        Assert.Single(notifications.Scheduled);

        desktop.Up = true;
        // Delivers directly, with no frame stepped; success is what removes the entry.
        notifications.DeliverDue();
        Assert.Single(desktop.Shown);
        Assert.Empty(notifications.Scheduled);
    }
}
