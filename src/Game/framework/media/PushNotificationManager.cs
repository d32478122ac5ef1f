namespace ArenaBrawl;

/// <summary>Local notifications. Registers with the root; the notification channel comes with its own work.</summary>
public sealed class PushNotificationManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate() => Root.pushNotificationManager = this;
}
