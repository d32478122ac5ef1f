namespace ArenaBrawl;

/// <summary>One bid request to the house bidder; answered by <see cref="HouseBidder"/> after its latency.</summary>
public sealed class HouseBidRequest : IBidRequest
{
    private readonly HouseBidder _bidder;
    private readonly List<Action<BidResponse>> _successes = new();
    private readonly List<Action<string>> _failures = new();

    internal HouseBidRequest(HouseBidder bidder, AdFormat format, int width, int height, string slotId)
    {
        _bidder = bidder;
        Format = format;
        Width = width;
        Height = height;
        SlotId = slotId;
    }

    /// <summary>The format bid for.</summary>
    public AdFormat Format { get; }

    public int Width { get; }

    public int Height { get; }

    public string SlotId { get; }

    /// <summary>True once <see cref="DestroyFetcher"/> was called: nothing answers any more.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Real time at which the pending load answers; negative when none is pending.</summary>
    internal double AnswerAt { get; set; } = -1.0;

    /// <inheritdoc />
    public void AddSuccessCallback(Action<BidResponse> callback) => _successes.Add(callback);

    /// <inheritdoc />
    public void AddFailureCallback(Action<string> callback) => _failures.Add(callback);

    /// <inheritdoc />
    public void Load()
    {
        if (IsDestroyed) return;
        _bidder.Enqueue(this);
    }

    /// <inheritdoc />
    public void DestroyFetcher()
    {
        IsDestroyed = true;
        AnswerAt = -1.0;
    }

    internal void Succeed(BidResponse response)
    {
        foreach (var callback in _successes) callback(response);
    }

    internal void Fail(string error)
    {
        foreach (var callback in _failures) callback(error);
    }
}
