using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Drives the booted game's ads for a debug scene: once the house network holds the ad the scene
/// names, shows it through the ads manager as the game would (an interstitial is forced past the
/// countdown, after the run's first request, which never shows one).
/// </summary>
internal sealed class AdShowcase : Behaviour
{
    /// <summary>The debug scene's name, which says which ad to show.</summary>
    public string scene = "";

    private bool _shown;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_shown || ZPManager.instance?.adsManager is not { } ads) return;
        switch (scene)
        {
            case "ad-interstitial" when ads.IsInterstitialAdReady(ignoreDelay: true):
                ads.ShowInterstitial();
                _shown = ads.ShowInterstitial(force: true);
                break;
            case "ad-rewarded" when ads.IsRewardedAdReady():
                _shown = ads.ShowRewarded(_ => { });
                break;
        }
    }
}
