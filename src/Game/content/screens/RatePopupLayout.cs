/*
 * Builds the rating popup's three cards on one layer and hands their controls to a ZPRatePopup.
 * Build lays the veil, then passes the same layer and popup to one method per card; each makes its
 * panel through Card, stores it in the popup, and adds the labels and buttons. The star card stays
 * active while the other two are switched off as their methods end, so a freshly built layer shows
 * the question alone. No click handlers are attached here; the popup only receives references.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The rating popup over the home screen: a veil; the star card (question, hint, five gold stars,
/// a close cross); the improvement card after a low rating; the thanks card after a high one when
/// no store page is configured.
/// </summary>
internal static class RatePopupLayout
{
    private const float Width = MenuStyle.PanelWidth;
    private const float StarSide = 170f;
    private const int Stars = 5;

    /// <summary>Fills the popup's layer and wires <paramref name="popup"/>.</summary>
    public static void Build(SceneObject layer, ZPRatePopup popup)
    {
        MenuStyle.Veil(layer, "RateVeil");
        // The popup keeps both star sprites so that it has the filled one at hand; the images made
        // in StarCard start with the empty one.
        popup.iStar = SettingsIcons.Star;
        popup.iEmptyStar = SettingsIcons.EmptyStar;
        StarCard(layer, popup);
        ImprovementCard(layer, popup);
        ThanksCard(layer, popup);
    }

    private static void StarCard(SceneObject layer, ZPRatePopup popup)
    {
        var card = Card(layer, "starsPopup", 820f);
        popup.starsPopup = card;
        var top = new Vector2(0.5f, 1f);
        // The centred title is 300 narrower than the card, which leaves 150 on either side: the
        // close cross's 120 plus its inset of 30.
        MenuStyle.Label(card, "Title", top, new Vector2(Width - 300f, 150f), new Vector2(0f, -70f), "DO YOU LIKE THE GAME?", MenuStyle.HeadingSize,
            MenuStyle.Ink).Rect!.Pivot = top;
        var hint = MenuStyle.Label(card, "Hint", top, new Vector2(Width - 160f, 80f), new Vector2(0f, -230f), "TAP A STAR TO RATE",
            MenuStyle.CaptionSize, MenuStyle.InkMuted);
        hint.Rect!.Pivot = top;
        hint.Bold = false;
        popup.bStarClose = MenuStyle.IconButton(card, "bStarClose", Vector2.One, 120f, new Vector2(-30f, -30f), SettingsIcons.Close, MenuStyle.InkMuted);

        var stars = new StarButton[Stars];
        float step = StarSide + 12f;
        for (int i = 0; i < Stars; i++)
        {
            // Offsets are counted from the middle of the row, so it stays centred for other values
            // of Stars too. With five, i = 0 gives (0 - 2) * 182 = -364, i = 2 gives 0 and i = 4
            // gives 364.
            var o = card.AddUiChild("bStar" + (i + 1), new Vector2(0.5f), new Vector2(StarSide), new Vector2((i - (Stars - 1) / 2f) * step, -60f));
            var image = o.AddComponent<Image>();
            image.Sprite = SettingsIcons.EmptyStar;
            image.Color = MenuStyle.Gold;
            image.PreserveAspect = true;
            var button = o.AddComponent<Button>();
            button.TargetGraphic = image;
            button.PressedScale = 0.88f;
            // Slots run from left to right, so index 0 holds bStar1: the index is one less than
            // the number in the object's name.
            stars[i] = new StarButton(image, button);
        }
        popup.bStars = stars;
        MenuStyle.Label(card, "Rate", new Vector2(0.5f, 0f), new Vector2(Width - 200f, 100f), new Vector2(0f, 90f), "RATE US!", MenuStyle.BodySize,
            MenuStyle.Accent).Rect!.Pivot = new Vector2(0.5f, 0f);
    }

    private static void ImprovementCard(SceneObject layer, ZPRatePopup popup)
    {
        var card = Card(layer, "improvementPopup", 820f);
        popup.improvementPopup = card;
        var top = new Vector2(0.5f, 1f);
        MenuStyle.Label(card, "Title", top, new Vector2(Width - 160f, 150f), new Vector2(0f, -70f), "HOW CAN WE IMPROVE?", MenuStyle.HeadingSize,
            MenuStyle.Ink).Rect!.Pivot = top;
        var note = MenuStyle.Label(card, "Note", top, new Vector2(Width - 200f, 260f), new Vector2(0f, -250f), "IMPROVE NOTE", MenuStyle.BodySize,
            MenuStyle.InkMuted);
        note.Rect!.Pivot = top;
        note.Bold = false;
        note.Wrap = true;
        popup.bImprovementSubmit = MenuStyle.PrimaryButton(card, "bImprovementSubmit", new Vector2(0.5f, 0f), 640f, new Vector2(0f, 70f), "SUBMIT");
        card.SetActive(false);
    }

    private static void ThanksCard(SceneObject layer, ZPRatePopup popup)
    {
        var card = Card(layer, "thanksPopup", 760f);
        popup.thanksPopup = card;
        var halo = MenuStyle.Icon(card, "Halo", new Vector2(0.5f, 1f), new Vector2(340f), new Vector2(0f, -20f), MenuStyle.GlowSprite,
            MenuStyle.Gold.WithAlpha(0.55f));
        halo.Rect!.Pivot = new Vector2(0.5f, 1f);
        // The heart is a child of the halo and centred on it, so moving the halo moves both.
        MenuStyle.Icon(halo.Object, "Heart", new Vector2(0.5f), new Vector2(170f), Vector2.Zero, SettingsIcons.Heart, MenuStyle.Danger);
        MenuStyle.Label(card, "Title", new Vector2(0.5f), new Vector2(Width - 160f, 150f), new Vector2(0f, -20f), "THANK YOU!", MenuStyle.TitleSize,
            MenuStyle.Ink);
        popup.bThanksClose = MenuStyle.PrimaryButton(card, "bThanksClose", new Vector2(0.5f, 0f), 520f, new Vector2(0f, 70f), "OK");
        card.SetActive(false);
    }

    /// <summary>
    /// Gives the cards one width and one position, 80 off the layer's middle, so that showing one
    /// in place of another changes only the height.
    /// </summary>
    private static SceneObject Card(SceneObject layer, string name, float height)
    {
        var card = MenuStyle.Panel(layer, name, new Vector2(0.5f), new Vector2(Width, height), new Vector2(0f, 80f));
        return card;
    }
}
