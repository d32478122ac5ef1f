using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The home screen's bonus offer, over the arena above the bottom row: a caption, the seven offer
/// cards (each a raised white card with its bonus's icon on a coloured disc, its name, a "watch
/// ad" pill and the hidden check badge of a taken bonus), two of which stand in the two slots at
/// a time, and the "no thanks" link in the play button's place.
/// </summary>
internal static class BonusOfferLayout
{
    private const float CardWidth = 440f;
    private const float CardHeight = 520f;
    private const float SlotY = 960f;
    private const float SlotX = 250f;

    // Positions are of the edge that each element's anchor names (the toolkit's pivot is the anchor).
    /// <summary>Every offer card: its bonus, its chance in the draw and its disc colour.</summary>
    public static readonly (BonusManager.Bonus Bonus, string Key, int Chance, Color Color)[] Offers =
    [
        (BonusManager.Bonus.Armor, "ARMOR", 10, MenuStyle.Silver),
        (BonusManager.Bonus.Speed, "SPEED", 10, MenuStyle.Accent),
        (BonusManager.Bonus.Giant, "GIANT", 10, MenuStyle.Warm),
        (BonusManager.Bonus.Weapon, "WEAPON", 10, MenuStyle.Danger),
        (BonusManager.Bonus.Minis, "MINIS", 10, MenuStyle.Confirm),
        (BonusManager.Bonus.BigWeapon, "BIG WEAPON", 10, MenuStyle.Gold),
        (BonusManager.Bonus.StealWeapon, "STEAL WEAPON", 10, Color.FromBytes(0x8E, 0x5B, 0xE8)),
    ];

    /// <summary>Builds the panel into the home screen's layer, hidden until the home screen offers.</summary>
    public static Bonuses Build(MenuHome home)
    {
        var panelObject = home.Object.AddStretchedChild("Bonuses");
        panelObject.SetActive(false);
        var bottom = new Vector2(0.5f, 0f);
        var caption = MenuStyle.Pill(panelObject, "Caption", bottom, new Vector2(620f, 110f), new Vector2(0f, SlotY + CardHeight + 40f),
            MenuStyle.HudPill);
        caption.RaycastTarget = false;
        MenuStyle.Label(caption.Object, "tCaption", new Vector2(0.5f), new Vector2(580f, 90f), Vector2.Zero, "CHOOSE A BONUS", MenuStyle.CaptionSize,
            MenuStyle.OnDark);

        var parent = panelObject.AddStretchedChild("bParent");
        foreach (var offer in Offers) Card(parent, offer.Bonus, offer.Key, offer.Chance, offer.Color);

        var panel = panelObject.AddComponent<Bonuses>();
        panel.bParent = parent;
        panel.bPlay = home.bPlay;
        panel.bNo = MenuStyle.LinkButton(home.Object, "bNo", bottom, 600f, new Vector2(0f, 230f), "NO THANKS");
        panel.bNo.Object.SetActive(false);
        panel.slots = [new Vector2(-SlotX, SlotY), new Vector2(SlotX, SlotY)];
        // Over the home screen the offer takes the keys: its cards, then "no thanks" (also Escape).
        var order = new List<Selectable>(parent.GetComponentsInChildren<Button>(includeInactive: true)) { panel.bNo };
        panelObject.AddComponent<FocusScope>().Declare(null, panel.bNo, [.. order]);
        return panel;
    }

    private static void Card(SceneObject parent, BonusManager.Bonus bonus, string key, int chance, Color color)
    {
        var o = parent.AddUiChild("bBonus" + bonus, new Vector2(0.5f, 0f), new Vector2(CardWidth, CardHeight), new Vector2(0f, SlotY));
        var face = MenuStyle.Sliced(o, MenuStyle.ButtonSprite, Color.White);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        var top = new Vector2(0.5f, 1f);
        var disc = MenuStyle.Icon(o, "Disc", top, new Vector2(220f, 220f), new Vector2(0f, -50f), MenuStyle.CircleSprite, color);
        disc.RaycastTarget = false;
        MenuStyle.Icon(disc.Object, "Icon", new Vector2(0.5f), new Vector2(140f, 140f), Vector2.Zero, BonusIcons.For(bonus), MenuStyle.OnDark)
            .RaycastTarget = false;
        var label = MenuStyle.Label(o, "Label", top, new Vector2(CardWidth - 40f, 70f), new Vector2(0f, -290f), key, MenuStyle.CaptionSize, MenuStyle.Ink);
        MenuStyle.Fit(label, MenuStyle.CaptionSize);
        var ad = MenuStyle.Pill(o, "Ad", new Vector2(0.5f, 0f), new Vector2(360f, 84f), new Vector2(0f, 50f), MenuStyle.Accent);
        ad.RaycastTarget = false;
        MenuStyle.Icon(ad.Object, "Film", new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(24f, 0f), ScreenIcons.Film, MenuStyle.OnDark)
            .RaycastTarget = false;
        var watch = MenuStyle.Label(ad.Object, "Watch", new Vector2(0.5f), new Vector2(260f, 60f), new Vector2(36f, 0f), "WATCH AD", MenuStyle.SmallSize,
            MenuStyle.OnDark);
        // One line in every language: a long translation shrinks rather than wraps.
        watch.Wrap = false;
        MenuStyle.Fit(watch, MenuStyle.SmallSize);
        watch.MinSize = 24;
        var check = MenuStyle.Icon(o, "Taken", Vector2.One, new Vector2(110f, 110f), new Vector2(30f, 30f), MenuStyle.CircleSprite, MenuStyle.Confirm);
        check.RaycastTarget = false;
        MenuStyle.Icon(check.Object, "Check", new Vector2(0.5f), new Vector2(76f, 76f), Vector2.Zero, BonusIcons.Check, MenuStyle.OnDark)
            .RaycastTarget = false;
        check.Object.SetActive(false);
        var info = o.AddComponent<BonusActivation>();
        info.bonus = bonus;
        info.chance = chance;
        info.active = check.Object;
        o.SetActive(false);
    }
}
