namespace ArenaBrawl;

public sealed partial class AdsManager
{
    // A show was asked and has not ended yet: the music is paused for it and its continuation waits.
    private bool _interstitialPending;

    /// <summary>
    /// Requests an interstitial: <paramref name="action"/> runs when it closes, or at once when none
    /// shows. A <paramref name="delay"/> of 0 or more shows the cover first, and more than 0 waits
    /// that many game seconds before the ad; <paramref name="force"/> ignores the countdown. The
    /// first request of a run never shows one. Returns whether one is shown.
    /// </summary>
    public bool ShowInterstitial(Action? action = null, float delay = -1f, bool force = false)
    {
        // A request while one is on its way goes straight on and leaves the first one's continuation alone.
        if (_canDisplayInterstitial && !_interstitialPending && IsInterstitialAdReady(force))
        {
            iInterstitial?.Object.SetActive(delay >= 0f);
            Root.soundManager.PauseMusic();
            _aInterstitial = action;
            _interstitialPending = true;
            if (delay > 0f) Invoke(nameof(_ShowInterstitial), delay);
            else _ShowInterstitial();
            // An ad that failed to display at once has already run the continuation.
            return _interstitialPending;
        }
        _canDisplayInterstitial = true;
        RunInterstitialCallback(action);
        return false;
    }

    /// <summary>True when interstitials are on, the countdown has run out (or is ignored) and the SDK holds an ad.</summary>
    public bool IsInterstitialAdReady(bool ignoreDelay = false) =>
        _isEnableInterstitial && (_delayInterstitial <= 0f || ignoreDelay) && mediationSdk is { } sdk && sdk.IsInterstitialReady(GetInterstitialKey());

    /// <summary>True when the next request may show an interstitial and one is ready.</summary>
    public bool IsInterstitial(bool ignoreDelay = false) => _canDisplayInterstitial && IsInterstitialAdReady(ignoreDelay);

    /// <summary>Asks the SDK to show the interstitial.</summary>
    public void _ShowInterstitial() => mediationSdk?.ShowInterstitial(GetInterstitialKey());

    /// <summary>
    /// The countdown before the next interstitial: the first-launch delay while it applies, else
    /// the override when it is 0 or more, else the configured interval.
    /// </summary>
    public float GetInterstitialDelay()
    {
        if (ShouldUseFirstInterDelay()) return Root.zpConfig.firstInterstitialDelay;
        if (delayInterstitialOverride >= 0f) return delayInterstitialOverride;
        return Root.zpConfig.InterstitialInterval;
    }

    /// <summary>True on the first launch of the install, before any interstitial, when the configuration asks for a first delay.</summary>
    public bool ShouldUseFirstInterDelay()
    {
        var root = Root;
        return root.IsFirstTimeAppLaunched() && root.dataManager.GetInterstitialsNb() == 0 && root.zpConfig.useCustomFirstInterDelay
               && root.zpConfig.firstInterstitialDelay > 0f;
    }

    /// <summary>Restarts the countdown.</summary>
    public void ResetInterstitialDelay() => _delayInterstitial = GetInterstitialDelay();

    private void OnInterstitialDisplayed()
    {
        _interstitialVisible = true;
        TimeScaleOff();
        Root.analyticsManager.InterstitialShow();
        Root.dataManager.IncrementInterstitialsNb();
    }

    private void OnInterstitialHidden()
    {
        _interstitialVisible = false;
        TimeScaleOn();
        LoadInterstitial();
        Root.soundManager.UnPauseMusic();
        iInterstitial?.Object.SetActive(false);
        _interstitialPending = false;
        var action = _aInterstitial;
        _aInterstitial = null;
        RunInterstitialCallback(action);
        _delayInterstitial = GetInterstitialDelay();
    }

    // An ad that never reached the screen (or fell off it) still ends the flow it was asked for:
    // the caller goes on, and the game and its music come back.
    private void OnInterstitialDisplayFailed(string adUnitId, AdError error, AdInfo? info)
    {
        World.Log.Warning($"[Foundry - Ads] The interstitial could not be displayed ({error.Code}: {error.Message}).");
        LoadInterstitial();
        if (!_interstitialPending) return;
        _interstitialPending = false;
        CancelInvoke(nameof(_ShowInterstitial));
        if (_interstitialVisible)
        {
            _interstitialVisible = false;
            TimeScaleOn();
        }
        Root.soundManager.UnPauseMusic();
        iInterstitial?.Object.SetActive(false);
        var action = _aInterstitial;
        _aInterstitial = null;
        RunInterstitialCallback(action);
    }

    private void RunInterstitialCallback(Action? action)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            DebugLogError("Error during interstitial end callback: " + e.Message);
        }
    }
}
