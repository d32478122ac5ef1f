namespace ArenaBrawl;

/// <summary>One header-bidding request: callbacks, then <see cref="Load"/>; exactly one callback kind answers each load.</summary>
public interface IBidRequest
{
    /// <summary>Called with the winning bid.</summary>
    void AddSuccessCallback(Action<BidResponse> callback);

    /// <summary>Called with the reason no bid came.</summary>
    void AddFailureCallback(Action<string> callback);

    /// <summary>Asks the bidder; the answer comes on the main thread, frames later.</summary>
    void Load();

    /// <summary>Stops a banner request's fetcher: no answer of it arrives any more.</summary>
    void DestroyFetcher();
}
