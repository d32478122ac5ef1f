namespace ArenaBrawl.Engine;

/// <summary>
/// A channel notifications are sent on, as the platform's notification service records it: how
/// loud and how visible its notifications are. Importance runs 1 (min) to 5 (max), 3 the default;
/// lock-screen visibility is 1 public, 0 private, −1 secret.
/// </summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    string? Group = null,
    int Importance = 3,
    bool CanBypassDnd = false,
    bool CanShowBadge = true,
    bool EnableLights = false,
    bool EnableVibration = true,
    long[]? VibrationPattern = null,
    int LockScreenVisibility = 0);
