/*
 * Creates the in-match widgets under one layer and hands their references to MenuGame, with the
 * praise word built separately into its own layer for ShowMessages. Build places the simple pieces
 * itself and leaves the ranking row, kill messages, power button and reload gauge to private
 * helpers. Creation order matters, because later children draw over earlier ones. Widgets that
 * must not show at the start are either switched off or given zero alpha, so the code that reveals
 * them has to undo the matching one.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The in-match HUD on the reference canvas: the back button top left with the ranking below it,
/// the level caption and the DEATHMATCH timer top centre, the kill messages in the upper third,
/// the power button bottom right, the reload gauge low in the middle; the rescue offer and the
/// respawn screen lie over it all.
/// </summary>
internal static class HudLayout
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Fills the HUD layer <paramref name="screen"/> and wires <paramref name="hud"/>.</summary>
    public static void Build(SceneObject screen, MenuGame hud)
    {
        hud.bBack = MenuStyle.IconButton(screen, "bBack", TopLeft, 150f, new Vector2(48f, -72f), MenuStyle.BackSprite, MenuStyle.HudPill);

        MenuStyle.Pill(screen, "Level", Top, new Vector2(460f, 120f), new Vector2(0f, -84f), MenuStyle.HudPill);
        // The caption is parented to the pill made just above, found again by its name, so the two
        // "Level" strings must stay equal.
        hud.tLevelDisplay = MenuStyle.Plain(screen.Find("Level")!, "tLevelDisplay", new Vector2(0.5f), new Vector2(400f, 100f), Vector2.Zero,
            "Level 1", MenuStyle.HeadingSize - 12, MenuStyle.OnDark);

        var timer = MenuStyle.Pill(screen, "uiTimer", Top, new Vector2(300f, 104f), new Vector2(0f, -222f), MenuStyle.Danger.WithAlpha(0.85f)).Object;
        hud.uiTimer = timer;
        hud.tTimer = MenuStyle.Plain(timer, "tTimer", new Vector2(0.5f), new Vector2(260f, 90f), Vector2.Zero, "03:00", MenuStyle.HeadingSize - 16,
            MenuStyle.OnDark);
        // Switching off the pill hides its text child too, so the timer shows only once the object
        // held in uiTimer is activated.
        timer.SetActive(false);

        var panel = screen.AddUiChild("UiScorePanel", TopLeft, new Vector2(560f, 760f), new Vector2(48f, -270f));
        var scores = panel.AddComponent<UiScorePanel>();
        scores.defaultWidth = 540f;
        scores.pfPlayerScore = RankingRow(panel);
        hud.uiScorePanel = scores;

        (hud.killText, var killBack) = KillText(screen, "killText", new Vector2(1120f, 200f), -1000f, MenuStyle.BodySize + 4);
        (hud.chainedKillText, var chainBack) = KillText(screen, "chainedKillText", new Vector2(900f, 150f), -1210f, MenuStyle.TitleSize - 8);
        // Only the chained message is gold; KillText gives both texts the same light colour, so
        // this has to come after the call.
        hud.chainedKillText.Color = MenuStyle.Gold;
        hud.killTextBack = killBack;
        hud.chainedKillTextBack = chainBack;

        PowerButton(screen, hud);
        ReloadGauge(screen, hud);

        // These two layers come last so that they cover the widgets above. RescueLayout.Build
        // switches its own layer off at its end, whereas RespawnLayout.Build leaves its layer on,
        // hence the explicit SetActive below.
        var rescue = MenuStyle.Layer(screen, "UIRescue");
        hud.uiRescue = rescue.AddComponent<UIRescue>();
        RescueLayout.Build(rescue, hud.uiRescue);
        var respawn = MenuStyle.Layer(screen, "MenuRespawn");
        hud.menuRespawn = respawn.AddComponent<MenuRespawn>();
        RespawnLayout.Build(respawn, hud.menuRespawn);
        respawn.SetActive(false);
    }

    /// <summary>The praise word: big, gold, in the middle of the upper half, over everything of the HUD.</summary>
    public static void BuildMessages(SceneObject layer, ShowMessages messages)
    {
        // The shadow is created before the word so that it lies beneath it, 8 units to the right
        // and 8 lower (-188 against -180). Both share one size and font size; changing one alone
        // would pull the shadow off its word.
        var shadow = MenuStyle.Plain(layer, "tShadow", new Vector2(0.5f), new Vector2(1100f, 260f), new Vector2(8f, -188f), "",
            MenuStyle.DisplaySize + 20, Color.FromBytes(0x10, 0x0C, 0x26, 0x99));
        shadow.Rect!.Pivot = new Vector2(0.5f);
        // At zero scale the shadow is invisible until its scale is raised; the word itself starts
        // at normal scale with empty text.
        shadow.Node.LocalScale = System.Numerics.Vector3.Zero;
        messages.tShadow = shadow;
        var word = MenuStyle.Plain(layer, "tMessage", new Vector2(0.5f), new Vector2(1100f, 260f), new Vector2(0f, -180f), "",
            MenuStyle.DisplaySize + 20, MenuStyle.Gold);
        word.Rect!.Pivot = new Vector2(0.5f);
        messages.tMessage = word;
    }

    // A bar in the fighter's colour: a badge with the place (or the kills) at the left end, the
    // name on a dark capsule. The layout anchors at the panel's top left.
    private static PlayerScore RankingRow(SceneObject panel)
    {
        // The row is as high as its round badge, 84 units, and the badge sits flush at the left
        // end. The finished row is inactive and goes to the score panel as pfPlayerScore.
        const float height = 84f;
        var o = MenuStyle.Pill(panel, "PlayerScore", TopLeft, new Vector2(540f, height), Vector2.Zero, MenuStyle.HudPill).Object;
        var row = o.AddComponent<PlayerScore>();
        row.rt = o.Rect();
        var badge = MenuStyle.Icon(o, "bg", new Vector2(0f, 0.5f), new Vector2(height), new Vector2(0f, 0f), MenuStyle.CircleSprite);
        badge.Rect!.Pivot = new Vector2(0f, 0.5f);
        row.bg = badge;
        row.textRanking = MenuStyle.Plain(badge.Object, "textRanking", new Vector2(0.5f), new Vector2(height - 8f), Vector2.Zero, "1",
            MenuStyle.CaptionSize, MenuStyle.OnDark);
        // The left inset of 98 is the badge's 84 plus a gap of 14. The right inset of 64 is the
        // kill icon's 52 plus its 12 margin, so a long name stays clear of both.
        var name = o.AddStretchedChild("textName", height + 14f, 4f, 64f, 4f).AddComponent<Text>();
        name.Alignment = UiAlignment.MiddleLeft;
        name.Color = MenuStyle.OnDark;
        name.Bold = true;
        name.Wrap = false;
        // A name shows as written: no markup in it may style the row.
        name.RichText = false;
        name.RaycastTarget = false;
        MenuStyle.Fit(name, MenuStyle.CaptionSize - 4);
        name.MinSize = 26;
        row.textName = name;
        var kill = MenuStyle.Icon(o, "kill", new Vector2(1f, 0.5f), new Vector2(52f), new Vector2(-12f, 0f), MenuStyle.KillSprite, MenuStyle.OnDark);
        kill.Rect!.Pivot = new Vector2(1f, 0.5f);
        row.kill = kill.Object;
        // The kill icon has its own switch, separate from the row's, so activating the row does
        // not bring it up.
        kill.Object.SetActive(false);
        o.SetActive(false);
        return row;
    }

    /// <summary>
    /// Makes a message and its pill as siblings at the same spot, pill first so the text draws over
    /// it. With centre pivots and 24 units of extra height, the pill at -1000 spans -888 to -1112
    /// and the one at -1210 spans -1123 to -1297, so 11 units separate them. Changing a size or y
    /// uses up that gap.
    /// </summary>
    private static (Text text, Image back) KillText(SceneObject screen, string name, Vector2 size, float y, int fontSize)
    {
        var back = MenuStyle.Pill(screen, name + " Back", Top, size + new Vector2(40f, 24f), new Vector2(0f, y), MenuStyle.HudPill);
        // With the pivot at the centre, y names the middle of the pill, and scaling leaves that
        // middle in place. The position is written again after the pivot to hold it at y.
        back.Rect!.Pivot = new Vector2(0.5f);
        back.Rect.AnchoredPosition = new Vector2(0f, y);
        back.RaycastTarget = false;
        var text = MenuStyle.Plain(screen, name, Top, size, new Vector2(0f, y), "", fontSize, MenuStyle.OnDark);
        text.Rect!.Pivot = new Vector2(0.5f);
        text.Rect.AnchoredPosition = new Vector2(0f, y);
        text.LineSpacing = 1.05f;
        // Text and pill stay active but transparent. They are siblings, so each needs its own
        // alpha, which is why both are returned.
        text.SetAlpha(0f);
        back.SetAlpha(0f);
        return (text, back);
    }

    /// <summary>
    /// Builds the round power button and the smaller help button beside it, both inactive at first.
    /// The power button gets no icon here.
    /// </summary>
    private static void PowerButton(SceneObject screen, MenuGame hud)
    {
        var anchor = new Vector2(1f, 0f);
        var power = MenuStyle.RoundIconButton(screen, "bWeaponPower", anchor, 250f, new Vector2(-64f, 600f), null, MenuStyle.Warm);
        var sweep = MenuStyle.RadialGauge(power.Object, "iCooldown", new Vector2(0.5f), 250f, new Vector2(0f, 8f), Color.Black.WithAlpha(0.5f),
            Color.Clear);
        // The dark sweep is as wide as the button, and an amount of zero leaves it uncovered;
        // raising the amount darkens more of it.
        sweep.FillAmount = 0f;
        hud.bWeaponPower = power;
        hud.iCooldown = sweep;
        var help = MenuStyle.IconButton(screen, "bHelpPower", anchor, 96f, new Vector2(-330f, 760f), null, MenuStyle.Accent);
        // The help button is made without an icon, so this text serves as its face.
        MenuStyle.Plain(help.Object, "Mark", new Vector2(0.5f), new Vector2(80f), new Vector2(0f, 6f), "?", MenuStyle.HeadingSize, MenuStyle.OnDark);
        hud.bHelpPower = help;
        power.Object.SetActive(false);
        help.Object.SetActive(false);
    }

    private static void ReloadGauge(SceneObject screen, MenuGame hud)
    {
        var outline = MenuStyle.Pill(screen, "outlineReloadGun", new Vector2(0.5f, 0f), new Vector2(440f, 60f), new Vector2(0f, 460f), MenuStyle.HudPill);
        // The 420 by 40 bar inside the 440 by 60 pill leaves a rim of 10 units all round. Its
        // second colour is clear, so the pill shows through as the empty part of the gauge.
        hud.reloadUI = MenuStyle.Bar(outline.Object, "reloadUI", new Vector2(0.5f), new Vector2(420f, 40f), Vector2.Zero, MenuStyle.Gold, Color.Clear);
        // The menu receives the pill's rectangle, not its object. The pill starts inactive and
        // hides the bar inside it.
        hud.outlineReloadGun = outline.Rect;
        outline.Object.SetActive(false);
    }
}
