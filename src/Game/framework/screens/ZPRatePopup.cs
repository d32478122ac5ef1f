using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The store-rating popup: a row of stars; a rating of <see cref="minValueForRedirect"/> stars or
/// more goes to the store page, a lower one to a short improvement panel. It opens at most
/// <see cref="maxShowTimes"/> times per install (counted under "RATE_POPUP") and reports through
/// <see cref="onComplete"/>: true for a rating, false for a close without one.
/// </summary>
public sealed class ZPRatePopup : ZPBehaviour
{
    public static readonly string RATE_POPUP = "RATE_POPUP";

    /// <summary>
    /// Set with the first opening this popup counts. Earlier builds counted an empty object they
    /// showed in its place under <see cref="RATE_POPUP"/>; without this mark their count is not one
    /// of this popup's openings.
    /// </summary>
    public static readonly string RATE_POPUP_COUNTED = "RATE_POPUP_COUNTED";

    public SceneObject? starsPopup;
    public StarButton[] bStars = [];
    public Button? bStarClose;
    public SceneObject? improvementPopup;
    public Button? bImprovementSubmit;
    public Sprite? iEmptyStar;
    public Sprite? iStar;

    /// <summary>Shown after a high rating when no store page is configured; its button closes the popup.</summary>
    public SceneObject? thanksPopup;
    public Button? bThanksClose;

    /// <summary>Index of the star lit when the popup opens.</summary>
    public int initialValue = 4;

    /// <summary>The lowest rating, in stars counted from 1, that goes to the store page.</summary>
    public int minValueForRedirect = 4;

    /// <summary>How many times the popup may ever open.</summary>
    public int maxShowTimes = 1;

    /// <summary>Raised with true when the player submitted a rating, false when the popup was closed without one.</summary>
    public event Action<bool>? onComplete;

    private bool _bound;

    /// <inheritdoc />
    protected override void OnStart()
    {
        BindButtons();
        Reset();
    }

    // Bound at the first opening too: a press in the frame after Show comes before this
    // component's first-frame step.
    private void BindButtons()
    {
        if (_bound) return;
        _bound = true;
        bStarClose?.OnClick.AddListener(Close);
        for (int j = 0; j < bStars.Length; j++)
        {
            int index = j;
            bStars[j].button?.OnClick.AddListener(() => SelectStar(index, true));
        }
        bImprovementSubmit?.OnClick.AddListener(() =>
        {
            improvementPopup?.SetActive(false);
            Object.SetActive(false);
            Submit();
        });
        bThanksClose?.OnClick.AddListener(() =>
        {
            thanksPopup?.SetActive(false);
            Object.SetActive(false);
        });
    }

    /// <summary>Opens the popup, unless it has already opened <see cref="maxShowTimes"/> times.</summary>
    public void Show()
    {
        if (GetRatePopupOpenCount() >= maxShowTimes) return;
        BindButtons();
        Object.SetActive(true);
        Reset();
        AddRatePopupOpenCount();
    }

    /// <summary>The star panel, the improvement panel hidden, the stars lit up to <see cref="initialValue"/>.</summary>
    public void Reset()
    {
        starsPopup?.SetActive(true);
        improvementPopup?.SetActive(false);
        thanksPopup?.SetActive(false);
        SelectStar(initialValue, false);
    }

    /// <summary>Lights the stars up to <paramref name="index"/>; with <paramref name="submit"/>, acts on that rating.</summary>
    public void SelectStar(int index, bool submit)
    {
        for (int j = 0; j < bStars.Length; j++)
            if (bStars[j].image is { } image) image.Sprite = j <= index ? iStar : iEmptyStar;
        if (!submit) return;
        if (index < minValueForRedirect - 1)
        {
            improvementPopup?.SetActive(true);
            starsPopup?.SetActive(false);
            return;
        }
        Submit();
        Object.SetActive(false);
        OpenStorePage();
    }

    /// <summary>The player closed the popup without rating: hides it and reports false.</summary>
    public void Close()
    {
        Object.SetActive(false);
        starsPopup?.SetActive(false);
        Raise(false);
    }

    /// <summary>Hides the star panel and reports a rating.</summary>
    public void Submit()
    {
        starsPopup?.SetActive(false);
        Raise(true);
    }

    /// <summary>
    /// Opens the configured store page in the browser; with none configured, the popup thanks the
    /// player instead.
    /// </summary>
    public void OpenStorePage()
    {
        string address = zpManager.zpConfig.storePageUrl;
        if (address.Length > 0 && WebPage.Open(address, "[Foundry] ")) return;
        if (thanksPopup is null) return;
        Object.SetActive(true);
        thanksPopup.SetActive(true);
    }

    /// <summary>How many times this popup has opened on this install.</summary>
    public int GetRatePopupOpenCount()
    {
        if (!ADataManager.GetBool(RATE_POPUP_COUNTED)) return 0;
        return ADataManager.GetInt(RATE_POPUP);
    }

    /// <summary>Stores the opening count.</summary>
    public void SetRatePopupOpenCount(int count)
    {
        ADataManager.SetInt(RATE_POPUP, count);
        ADataManager.SetBool(RATE_POPUP_COUNTED, true);
    }

    /// <summary>Counts one more opening.</summary>
    public void AddRatePopupOpenCount() => SetRatePopupOpenCount(GetRatePopupOpenCount() + 1);

    private void Raise(bool rated)
    {
        try
        {
            onComplete?.Invoke(rated);
        }
        catch (Exception e)
        {
            World.Log.Exception("[Foundry] A listener of the rating popup", e);
        }
    }
}
