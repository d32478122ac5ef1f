namespace ArenaBrawl.Engine;

/// <summary>The desktop's notification service, as the host reaches it. Called on the main thread; must not block.</summary>
public interface INotificationService
{
    /// <summary>
    /// Shows <paramref name="notification"/> on <paramref name="channel"/> now. False when the
    /// service is not there (no session bus, no notification daemon), which the service reports
    /// once itself, as it does the failures of a send already under way.
    /// </summary>
    bool Show(LocalNotification notification, NotificationChannel channel);
}
