namespace ArenaBrawl;

public sealed partial class AdsManager
{
    // A show was asked and has not ended yet: the music is paused for it and its callback waits.
    private bool _rewardedPending;

    /// <summary>
    /// Shows a rewarded ad: <paramref name="action"/> gets true when the reward was earned and
    /// false when not, or false at once when no ad is ready. Returns whether one is shown.
    /// </summary>
    public bool ShowRewarded(Action<bool> action)
    {
        // A second request while one is on its way must not take the first one's callback.
        if (_rewardedPending)
        {
            RunRewardedCallback(action, false);
            return false;
        }
        _aRewarded = action;
        if (IsRewardedAdReady())
        {
            Root.soundManager.PauseMusic();
            _finishRewarded = false;
            _rewardedPending = true;
            mediationSdk!.ShowRewardedAd(GetRewardedKey());
            // An ad that failed to display at once has already answered false.
            return _rewardedPending;
        }
        _aRewarded = null;
        RunRewardedCallback(action, false);
        return false;
    }

    /// <summary>True when rewarded ads are on and the SDK holds one.</summary>
    public bool IsRewardedAdReady() => _isEnableRewarded && mediationSdk is { } sdk && sdk.IsRewardedAdReady(GetRewardedKey());

    /// <summary>The same as <see cref="IsRewardedAdReady"/>.</summary>
    public bool IsRewardBasedVideo() => IsRewardedAdReady();

    /// <summary>True when this install can show rewarded ads at all (an ad network and a rewarded unit), loaded or not yet.</summary>
    public bool CanOfferRewarded() => mediationSdk is not null && GetRewardedKey().Length > 0;

    private void OnRewardedDisplayed()
    {
        _rewardedVisible = true;
        TimeScaleOff();
        Root.analyticsManager.RewardedShow();
        Root.dataManager.IncrementRewardedsNb();
    }

    private void OnRewardedHidden()
    {
        _rewardedVisible = false;
        TimeScaleOn();
        LoadRewardedAd();
        Root.soundManager.UnPauseMusic();
        _rewardedPending = false;
        var action = _aRewarded;
        _aRewarded = null;
        if (action is not null) RunRewardedCallback(action, _finishRewarded);
        if (ShouldResetDelayAfterRewarded() && !ShouldUseFirstInterDelay()) _delayInterstitial = GetInterstitialDelay();
    }

    // As with interstitials, a rewarded ad that could not be shown answers its caller: no reward.
    private void OnRewardedDisplayFailed(string adUnitId, AdError error, AdInfo? info)
    {
        World.Log.Warning($"[Foundry - Ads] The rewarded ad could not be displayed ({error.Code}: {error.Message}).");
        LoadRewardedAd();
        if (!_rewardedPending) return;
        _rewardedPending = false;
        if (_rewardedVisible)
        {
            _rewardedVisible = false;
            TimeScaleOn();
        }
        Root.soundManager.UnPauseMusic();
        var action = _aRewarded;
        _aRewarded = null;
        if (action is not null) RunRewardedCallback(action, false);
    }

    private bool ShouldResetDelayAfterRewarded() => Root.zpConfig.rewardedResetDelay
        ? rewardedResetDelayOverride != BooleanOverride.False
        : rewardedResetDelayOverride == BooleanOverride.True;

    private void RunRewardedCallback(Action<bool> action, bool rewarded)
    {
        try
        {
            action(rewarded);
        }
        catch (Exception e)
        {
            DebugLogError("Error during rewarded end callback: " + e.Message);
        }
    }
}
