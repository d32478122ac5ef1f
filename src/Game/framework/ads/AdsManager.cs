namespace ArenaBrawl;

/// <summary>
/// Ads. This install has no ad unit ids, so the ad SDKs are never started: every request runs
/// its continuation at once with no ad, and no ad is ever on screen.
/// </summary>
public sealed class AdsManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate()
    {
        var root = Root;
        root.adsManager = this;
        var config = root.zpConfig;
        if (config.AndroidInterstitial.Length > 0 || config.AndroidRewarded.Length > 0 || config.AndroidBanner.Length > 0)
            World.Log.Warning("[Foundry - Ads] Ad unit ids are configured, but this build has no ad mediation SDK; no ad will show.");
        else config.LogWarning("[Ads] not init");
    }

    /// <summary>The publisher's privacy-policy page, opened by <see cref="DisplayGDPR"/>.</summary>
    public static readonly string DATA_PRIVACY_URL = "https://www.arenabrawl.example/privacy";

    /// <summary>When 0 or more, the interstitial interval in seconds in place of the configured one (the debug window sets it).</summary>
    public float delayInterstitialOverride = -1f;

    // Set while a full-screen ad is open; with no ad SDK only tests open one.
    private bool _fullScreenAdVisible;

    /// <summary>True while an interstitial or rewarded ad covers the game; never, with no ad SDK.</summary>
    public bool IsInterstitialOrRewardedVisible() => _fullScreenAdVisible;

    internal void SetFullScreenAdVisible(bool visible) => _fullScreenAdVisible = visible;

    /// <summary>Requests an interstitial; <paramref name="action"/> runs when it closes, or at once when none shows. Returns whether one showed.</summary>
    public bool ShowInterstitial(Action? action = null, float delay = -1f, bool force = false)
    {
        RunCallback(action);
        return false;
    }

    /// <summary>Shows a rewarded ad; with none ready, <paramref name="action"/> gets false at once. Returns whether one showed.</summary>
    public bool ShowRewarded(Action<bool> action)
    {
        try
        {
            action(false);
        }
        catch (Exception e)
        {
            World.Log.Exception("[Foundry - Ads] The rewarded ad callback failed", e);
        }
        return false;
    }

    /// <summary>True when a rewarded ad is loaded; never, with no ad SDK.</summary>
    public bool IsRewardedAdReady() => false;

    /// <summary>Hides or shows the banner; with no ad SDK there is no banner.</summary>
    public void HideBanner(bool hide) => Root.zpConfig.LogWarning("[Ads] not init");

    /// <summary>The settings window's data-privacy button: with no consent dialog to show, opens the privacy-policy page.</summary>
    public void DisplayGDPR() => WebPage.Open(DATA_PRIVACY_URL, "[Foundry - Ads] ");

    private void RunCallback(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            World.Log.Exception("[Foundry - Ads] The interstitial callback failed", e);
        }
    }
}
