using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The house network's banner strip at the bottom of the screen: a thumbnail, a headline and a call to action; a click anywhere on it counts.</summary>
public sealed class HouseBannerView : Behaviour
{
    public Image? iFace;
    public Image? iArt;
    public Text? tHeadline;
    public Text? tTagline;
    public Text? tAction;
    public Image? iAction;

    /// <summary>The whole strip as one button.</summary>
    public Button? bBannerAd;

    /// <summary>Fills the strip with <paramref name="creative"/>.</summary>
    public void Fill(HouseAdCreative creative)
    {
        if (iArt is not null) iArt.Sprite = creative.Art;
        if (tHeadline is not null) tHeadline.Content = creative.Headline;
        if (tTagline is not null) tTagline.Content = creative.Tagline;
        if (tAction is not null) tAction.Content = creative.CallToAction;
        if (iAction is not null) iAction.Color = creative.Accent;
    }

    /// <summary>Shows or hides the strip.</summary>
    public void SetVisible(bool visible) => Object.SetActive(visible);
}
