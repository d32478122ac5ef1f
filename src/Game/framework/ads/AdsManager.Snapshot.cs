using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class AdsManager
{
    private const float LoadRetryDelay = 2f;

    // Failed loads waiting to be tried again, each with the game time it is due at, so that a
    // snapshot of the ads can name them and a restored one try them again at the same moment.
    private readonly List<PendingRetry> _retries = new();

    private sealed class PendingRetry(AdFormat format, double at)
    {
        public AdFormat Format { get; } = format;
        public double At { get; } = at;
        public Routine? Routine { get; set; }
    }

    private void RetryLoad(AdFormat format) => RetryAt(format, Time.GameTimeExact + LoadRetryDelay);

    private void RetryAt(AdFormat format, double at)
    {
        var retry = new PendingRetry(format, at);
        _retries.Add(retry);
        retry.Routine = StartRoutine(Retry(retry));
    }

    // The engine's routines, as game code's timed callbacks, in game time (stopped while the game is frozen).
    private System.Collections.IEnumerator Retry(PendingRetry retry)
    {
        yield return new WaitUntil(() => Time.GameTimeExact >= retry.At - 1e-9);
        _retries.Remove(retry);
        if (retry.Format == AdFormat.Interstitial) LoadInterstitial();
        else LoadRewardedAd();
    }

    internal AdsSnapshot CaptureInto(AdsSnapshot snapshot) => snapshot with
    {
        DelayInterstitial = _delayInterstitial,
        CanDisplayInterstitial = _canDisplayInterstitial,
        InterstitialFirstLoad = isInterstitialFirstLoad,
        RewardedFirstLoad = isRewardedFirstLoad,
        InterstitialRetries = _retries.Where(r => r.Format == AdFormat.Interstitial).Select(r => r.At).ToArray(),
        RewardedRetries = _retries.Where(r => r.Format == AdFormat.Rewarded).Select(r => r.At).ToArray(),
    };

    internal void Restore(AdsSnapshot snapshot)
    {
        _delayInterstitial = snapshot.DelayInterstitial;
        _canDisplayInterstitial = snapshot.CanDisplayInterstitial;
        isInterstitialFirstLoad = snapshot.InterstitialFirstLoad;
        isRewardedFirstLoad = snapshot.RewardedFirstLoad;
        foreach (var retry in _retries) StopRoutine(retry.Routine);
        _retries.Clear();
        foreach (double at in snapshot.InterstitialRetries) RetryAt(AdFormat.Interstitial, at);
        foreach (double at in snapshot.RewardedRetries) RetryAt(AdFormat.Rewarded, at);
    }
}
