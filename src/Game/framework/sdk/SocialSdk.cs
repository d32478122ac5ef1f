namespace ArenaBrawl;

/// <summary>
/// Stand-in for the social SDK. Initialising it with an application id reports success at once;
/// it never shows anything, so its hide callback is never called.
/// </summary>
public static class SocialSdk
{
    /// <summary>True once initialised.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>True once the application has been reported as activated.</summary>
    public static bool AppActivated { get; private set; }

    /// <summary>Initialises the SDK, then runs <paramref name="onInit"/>; <paramref name="onHideUnity"/> would report whether the game is shown.</summary>
    public static void Init(Action onInit, Action<bool> onHideUnity)
    {
        ArgumentNullException.ThrowIfNull(onHideUnity);
        IsInitialized = true;
        onInit();
    }

    /// <summary>Tells the SDK that the application was activated.</summary>
    public static void ActivateApp() => AppActivated = true;

    internal static void Reset()
    {
        IsInitialized = false;
        AppActivated = false;
    }
}
