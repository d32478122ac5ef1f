using ArenaBrawl.Engine;
using Tmds.DBus.Protocol;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Shows notifications through the freedesktop notification service on the D-Bus session bus
/// (org.freedesktop.Notifications). The bus is reached in the background when the window opens;
/// until then, or when there is no bus or no service, <see cref="Show"/> answers false and the
/// schedule keeps its notifications. A failed send is logged once, on the main thread.
/// </summary>
internal sealed class DesktopNotifications : INotificationService, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    private readonly Logger _log;
    private readonly string _appName;
    private readonly Task<DBusConnection?> _connecting;
    private MainThreadQueue? _mainThread;
    private int _failureReported;

    public DesktopNotifications(Logger log, string appName, string? address = null)
    {
        _log = log;
        _appName = appName;
        _connecting = Connect(address ?? DBusAddress.Session);
    }

    /// <summary>Becomes <paramref name="world"/>'s notification service, so its due notifications show on this desktop.</summary>
    public void Attach(World world)
    {
        _mainThread = world.MainThread;
        var notifications = LocalNotifications.Of(world);
        if (!ReferenceEquals(notifications.Service, this)) notifications.Service = this;
    }

    /// <summary>True once the session bus answered.</summary>
    public bool Connected => _connecting is { IsCompletedSuccessfully: true, Result: not null };

    public bool Show(LocalNotification notification, NotificationChannel channel)
    {
        if (!Connected) return false;
        var connection = _connecting.Result!;
        _ = Send(connection, notification, channel);
        return true;
    }

    private async Task Send(DBusConnection connection, LocalNotification n, NotificationChannel channel)
    {
        try
        {
            await connection.CallMethodAsync(Notify(connection, n, channel), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null);
        }
        catch (Exception e) when (e is DBusExceptionBase or ObjectDisposedException or InvalidOperationException)
        {
            if (Interlocked.Exchange(ref _failureReported, 1) == 1) return;
            string line = $"[Notifications] The desktop did not show '{n.Title}': {e.Message}";
            if (_mainThread is { } main) main.Post(() => _log.Warning(line));
        }
    }

    // Notify(app_name, replaces_id, app_icon, summary, body, actions, hints, expire_timeout), the
    // notification service's one call; hints carry the urgency from the channel's importance and the category.
    private MessageBuffer Notify(DBusConnection connection, LocalNotification n, NotificationChannel channel)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify",
            signature: "susssasa{sv}i", flags: MessageFlags.None);
        writer.WriteString(_appName);
        writer.WriteUInt32(0);
        writer.WriteString(n.LargeIcon.Length > 0 ? n.LargeIcon : n.SmallIcon);
        writer.WriteString(n.Title);
        writer.WriteString(n.Text);
        writer.WriteArray(Array.Empty<string>());
        var hints = new Dictionary<string, VariantValue>(StringComparer.Ordinal)
        {
            ["urgency"] = (byte)(channel.Importance >= 4 ? 2 : channel.Importance <= 2 ? 0 : 1),
            ["desktop-entry"] = _appName,
        };
        if (n.Group.Length > 0) hints["category"] = n.Group;
        writer.WriteDictionary(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection?> Connect(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            _log.Info("[Notifications] No D-Bus session bus; desktop notifications are off.");
            return null;
        }
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync();
            return connection;
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or System.Net.Sockets.SocketException)
        {
            connection.Dispose();
            _log.Info($"[Notifications] The D-Bus session bus did not answer ({e.Message}); desktop notifications are off.");
            return null;
        }
    }

    public void Dispose()
    {
        if (Connected) _connecting.Result!.Dispose();
    }
}
