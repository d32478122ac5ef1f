namespace ArenaBrawl;

/// <summary>
/// The reports of one ad format of a mediation SDK, each with the ad unit id. Every report is
/// raised on the main thread by the SDK.
/// </summary>
public sealed class AdUnitReports
{
    /// <summary>An ad was loaded and may be shown.</summary>
    public event Action<string, AdInfo>? Loaded;

    /// <summary>A load gave no ad.</summary>
    public event Action<string, AdError>? LoadFailed;

    /// <summary>A show put nothing on screen; the ad, if any, is spent.</summary>
    public event Action<string, AdError, AdInfo?>? DisplayFailed;

    /// <summary>The ad is on screen.</summary>
    public event Action<string, AdInfo>? Displayed;

    /// <summary>The ad left the screen.</summary>
    public event Action<string, AdInfo>? Hidden;

    /// <summary>The player clicked the ad.</summary>
    public event Action<string, AdInfo>? Clicked;

    /// <summary>The ad's impression earned <see cref="AdInfo.Revenue"/>.</summary>
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>A rewarded ad was watched whole and grants its reward (before it is hidden).</summary>
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    /// <summary>Raises <see cref="Loaded"/>.</summary>
    public void RaiseLoaded(string adUnitId, AdInfo info) => Loaded?.Invoke(adUnitId, info);

    /// <summary>Raises <see cref="LoadFailed"/>.</summary>
    public void RaiseLoadFailed(string adUnitId, AdError error) => LoadFailed?.Invoke(adUnitId, error);

    /// <summary>Raises <see cref="DisplayFailed"/>.</summary>
    public void RaiseDisplayFailed(string adUnitId, AdError error, AdInfo? info) => DisplayFailed?.Invoke(adUnitId, error, info);

    /// <summary>Raises <see cref="Displayed"/>.</summary>
    public void RaiseDisplayed(string adUnitId, AdInfo info) => Displayed?.Invoke(adUnitId, info);

    /// <summary>Raises <see cref="Hidden"/>.</summary>
    public void RaiseHidden(string adUnitId, AdInfo info) => Hidden?.Invoke(adUnitId, info);

    /// <summary>Raises <see cref="Clicked"/>.</summary>
    public void RaiseClicked(string adUnitId, AdInfo info) => Clicked?.Invoke(adUnitId, info);

    /// <summary>Raises <see cref="RevenuePaid"/>.</summary>
    public void RaiseRevenuePaid(string adUnitId, AdInfo info) => RevenuePaid?.Invoke(adUnitId, info);

    /// <summary>Raises <see cref="RewardReceived"/>.</summary>
    public void RaiseRewardReceived(string adUnitId, AdReward reward, AdInfo info) => RewardReceived?.Invoke(adUnitId, reward, info);
}
