/*
 * Tests DesktopNotifications against a real D-Bus connection and against an address where nothing
 * answers. The first test starts its own dbus-daemon, registers Daemon there under the
 * notification service's name, and compares what arrives with what Show was given. Connecting goes
 * on in the background after the constructor returns, so both tests poll for its outcome before
 * they call Show.
 */
using System.Diagnostics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using Tmds.DBus.Protocol;

namespace ArenaBrawl.Tests.Desktop;

/// <summary>Desktop notifications over D-Bus: a private session bus with a stand-in notification daemon, and no bus at all.</summary>
public sealed class DesktopNotificationsTests
{
    private static readonly LocalNotification Reminder = new()
    {
        Id = "arena-waiting", Channel = "default", Title = "Your arena is waiting", Text = "Come back!", LargeIcon = "icon",
        FireTime = DateTimeOffset.UnixEpoch,
    };

    private static readonly NotificationChannel Channel = new("default", "Default", "Generic notifications");

    private sealed class Daemon : IPathMethodHandler
    {
        /// <summary>
        /// Completed by the handler and awaited by the test. The option keeps the rest of the test
        /// from running inside TrySetResult, on the thread that is handling the D-Bus message.
        /// </summary>
        public readonly TaskCompletionSource<(string App, string Icon, string Summary, string Body)> Got = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            // The signature is checked along with the name, because the reads below take the
            // arguments by position and type.
            if (request.MemberAsString != "Notify" || request.SignatureAsString != "susssasa{sv}i")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var reader = request.GetBodyReader();
            string app = reader.ReadString();
            // The replaced notification's id is read only to move on to the icon; the body can
            // only be read in order.
            reader.ReadUInt32();
            string icon = reader.ReadString(), summary = reader.ReadString(), body = reader.ReadString();
            using (var writer = context.CreateReplyWriter("u"))
            {
                writer.WriteUInt32(1);
                context.Reply(writer.CreateMessage());
            }
            Got.TrySetResult((app, icon, summary, body));
            return ValueTask.CompletedTask;
        }
    }

    [Fact]
    public async Task PrivateSessionBus_TheNotificationReachesTheDaemon()
    {
        // Without this program the test ends here and counts as passed.
        if (!File.Exists("/usr/bin/dbus-daemon")) return;
        // With --nofork the started process is the bus itself, so Kill in the finally block ends
        // it. The address goes to standard output, where the test reads it as the first line.
        using var bus = Process.Start(new ProcessStartInfo("/usr/bin/dbus-daemon", "--session --nofork --print-address=1")
        {
            RedirectStandardOutput = true, UseShellExecute = false,
        })!;
        try
        {
            string address = (await bus.StandardOutput.ReadLineAsync())!.Trim();
            using var server = new DBusConnection(address);
            await server.ConnectAsync();
            var daemon = new Daemon();
            // The handler is added before the name is requested, so a call to that name finds it
            // in place.
            server.AddMethodHandler(daemon);
            await server.RequestNameAsync("org.freedesktop.Notifications");
            var log = new Logger();
            using var notifications = new DesktopNotifications(log, "ArenaBrawl", address);
            // Waits at most 500 times 20 ms, about ten seconds; if there is still no connection,
            // the assertion on Show fails.
            for (int i = 0; i < 500 && !notifications.Connected; i++) await Task.Delay(20);

            Assert.True(notifications.Show(Reminder, Channel));

            var got = await daemon.Got.Task.WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal(("ArenaBrawl", "icon", "Your arena is waiting", "Come back!"), got);
        }
        finally
        {
            bus.Kill();
        }
    }

    [Fact]
    public async Task NoBus_ShowAnswersFalse_AfterOneLine()
    {
        var lines = new List<string>();
        var log = new Logger { MinimumLevel = LogLevel.Debug };
        // The sink may be called from the connecting thread, so the list is locked while a line is
        // added.
        log.AddSink((_, m) => { lock (lines) lines.Add(m); });
        using var notifications = new DesktopNotifications(log, "ArenaBrawl", "unix:path=/nonexistent/arenabrawl-bus");
        for (int i = 0; i < 500 && lines.Count == 0; i++) await Task.Delay(20);

        Assert.False(notifications.Show(Reminder, Channel));
        lock (lines) Assert.Single(lines, l => l.StartsWith("[Notifications] The D-Bus session bus did not answer", StringComparison.Ordinal));
    }
}
