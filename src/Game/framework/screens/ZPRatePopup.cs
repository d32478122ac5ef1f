namespace ArenaBrawl;

/// <summary>
/// The store-rating popup. Opens at most <see cref="maxShowTimes"/> times per install (counted in
/// the store under "RATE_POPUP") and reports its outcome through <see cref="onComplete"/>. Its
/// stars and panels come with the UI toolkit.
/// </summary>
public sealed class ZPRatePopup : ZPBehaviour
{
    public static readonly string RATE_POPUP = "RATE_POPUP";

    /// <summary>How many times the popup may ever open.</summary>
    public int maxShowTimes = 1;

    /// <summary>Raised with true when the player submitted a rating, false when the popup was closed without one.</summary>
    public event Action<bool>? onComplete;

    /// <summary>Opens the popup unless it has already opened <see cref="maxShowTimes"/> times.</summary>
    public void Show()
    {
        int opened = ADataManager.GetInt(RATE_POPUP);
        if (opened >= maxShowTimes) return;
        Object.SetActive(true);
        ADataManager.SetInt(RATE_POPUP, opened + 1);
    }

    /// <summary>The player rated: hides the popup and reports true.</summary>
    public void Submit() => Complete(true);

    /// <summary>The player closed the popup without rating: hides it and reports false.</summary>
    public void Close() => Complete(false);

    private void Complete(bool rated)
    {
        Object.SetActive(false);
        onComplete?.Invoke(rated);
    }
}
