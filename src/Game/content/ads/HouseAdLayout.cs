/*
 * Builds the ads' object trees in code and stores the parts in fields of the AdsManager and the
 * HouseAdNetwork, which work them from then on. BuildManagerImages and BuildNetworkViews are the
 * two entry points, and each makes a canvas of its own under the given root. The network's views
 * leave here switched off, with empty texts and no art, so they need a creative before they are
 * shown. BottomStrip gives the manager's backdrop and the network's banner the same rectangle, so
 * a change there moves both.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The ads' screens on the framework root, above every game screen: the ads manager's banner
/// backdrop and interstitial cover, and the house network's full-screen ad and banner strip. The
/// full-screen ad fills the window with the creative's colour, its art on a plate in a glow, the
/// headline and the call to action, with the ad's badge, progress bar and countdown along the top.
/// </summary>
internal static class HouseAdLayout
{
    /// <summary>Height of the banner strip (and its backdrop) at the bottom of the canvas.</summary>
    public const float BannerHeight = 130f;

    /// <summary>
    /// The manager's canvas sorts at 900 and the network's at 1000, so a house ad lies over the
    /// manager's cover whichever canvas is built first.
    /// </summary>
    private const int CoverSortOrder = 900;
    private const int AdSortOrder = 1000;

    /// <summary>
    /// The last byte is the alpha: 0x99 is 153 of 255, or 60 percent. The badge, the countdown and
    /// the close button share this colour.
    /// </summary>
    private static readonly Color Scrim = Color.FromBytes(0x10, 0x0C, 0x26, 0x99);
    /// <summary>
    /// Drawn when the first close button asks for it, then reused by later ones.
    /// </summary>
    private static readonly Lazy<Sprite> _cross = new(BuildCross);

    /// <summary>Builds the ads manager's cover and backdrop under <paramref name="root"/> and wires them.</summary>
    public static void BuildManagerImages(World world, SceneObject root, AdsManager ads)
    {
        var canvas = world.CreateCanvas("AdsCanvas", CoverSortOrder, 0.5f, root).Object;
        var backdrop = canvas.AddUiChild("iBanner");
        // The same placement as the house banner's strip, so the backdrop lies exactly behind it.
        BottomStrip(backdrop);
        ads.iBanner = backdrop.AddComponent<Image>();
        ads.iBanner.Color = Color.White;
        // Added after the backdrop, so the cover comes later in the canvas. Neither image is
        // switched off here, unlike the network's views.
        var cover = canvas.AddStretchedChild("iInterstitial").AddComponent<Image>();
        cover.Sprite = MenuStyle.BackdropSprite;
        ads.iInterstitial = cover;
    }

    /// <summary>Builds the house network's full-screen ad and banner under <paramref name="root"/> and wires them.</summary>
    public static void BuildNetworkViews(World world, SceneObject root, HouseAdNetwork network)
    {
        var canvas = world.CreateCanvas("HouseAdsCanvas", AdSortOrder, 0.5f, root).Object;
        // The banner is added before the full-screen ad, following the back-to-front order in
        // which the layers below are built.
        network.bannerView = BuildBanner(canvas);
        network.fullScreenView = BuildFullScreen(canvas);
    }

    /// <summary>
    /// Offsets count from the anchor with y upwards: parts anchored at the top have a negative y,
    /// those at the bottom a positive one.
    /// </summary>
    private static HouseAdView BuildFullScreen(SceneObject canvas)
    {
        var layer = canvas.AddStretchedChild("HouseAdView");
        var view = layer.AddComponent<HouseAdView>();
        view.iBackdrop = layer.AddComponent<Image>();
        var centre = new Vector2(0.5f);
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        // Glow, plate and art share the centre 330 above the middle and are added back to front.
        // The plate is 900 wide and the art 820, which leaves a rim of 40 all round. The plate is
        // not handed to the view, so it stays faint white whatever the creative's colours are.
        view.iGlow = MenuStyle.Icon(layer, "Glow", centre, new Vector2(1500f), new Vector2(0f, 330f), MenuStyle.GlowSprite, Color.White);
        MenuStyle.Icon(layer, "Plate", centre, new Vector2(900f), new Vector2(0f, 330f), MenuStyle.CircleSprite, Color.White.WithAlpha(0.08f));
        view.iArt = MenuStyle.Icon(layer, "iArt", centre, new Vector2(820f), new Vector2(0f, 330f), null);
        // The headline is 170 high around -250 and so ends at -335; the tagline, 110 high around
        // -400, starts at -345. A taller box for either one uses up that gap of 10.
        view.tHeadline = MenuStyle.Plain(layer, "tHeadline", centre, new Vector2(1120f, 170f), new Vector2(0f, -250f), "", MenuStyle.TitleSize,
            MenuStyle.OnDark);
        view.tTagline = MenuStyle.Plain(layer, "tTagline", centre, new Vector2(1040f, 110f), new Vector2(0f, -400f), "", MenuStyle.BodySize,
            MenuStyle.OnDark.WithAlpha(0.82f));
        view.tTagline.Bold = false;

        var action = layer.AddUiChild("bAdAction", bottom, new Vector2(840f, MenuStyle.PrimaryHeight), new Vector2(0f, 300f));
        var face = MenuStyle.Sliced(action, MenuStyle.ButtonSprite, MenuStyle.Confirm);
        var button = action.AddComponent<Button>();
        // The button tints its target graphic, so the pressed grey shows on the face and not on
        // the label, which is a separate child.
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.86f, 0.86f, 0.86f);
        view.bAdAction = button;
        view.tAction = MenuStyle.Plain(action, "tAction", centre, new Vector2(760f, 150f), new Vector2(0f, 8f), "", MenuStyle.ButtonSize,
            MenuStyle.OnDark);
        var footer = MenuStyle.Plain(layer, "Sponsor", bottom, new Vector2(900f, 70f), new Vector2(0f, 190f), "A message from ArenaBrawl",
            MenuStyle.SmallSize, MenuStyle.OnDark.WithAlpha(0.55f));
        footer.Bold = false;

        view.iProgress = MenuStyle.Bar(layer, "iProgress", top, new Vector2(1120f, 22f), new Vector2(0f, -50f), MenuStyle.Gold,
            Color.White.WithAlpha(0.22f));
        // Anchored to the top left corner; the countdown mirrors it from the top right with the x
        // offset negated. Both pills ignore raycasts, so they don't catch taps.
        var badge = MenuStyle.Pill(layer, "Badge", new Vector2(0f, 1f), new Vector2(360f, 96f), new Vector2(60f, -110f), Scrim);
        badge.RaycastTarget = false;
        view.tBadge = MenuStyle.Plain(badge.Object, "tBadge", centre, new Vector2(320f, 80f), new Vector2(0f, 2f), "AD", MenuStyle.CaptionSize,
            MenuStyle.Gold);

        var countdown = MenuStyle.Pill(layer, "Countdown", Vector2.One, new Vector2(400f, 96f), new Vector2(-60f, -110f), Scrim);
        countdown.RaycastTarget = false;
        // The view gets the pill's object as well as its text, so the pill can be hidden together
        // with the words.
        view.countdown = countdown.Object;
        view.tCountdown = MenuStyle.Plain(countdown.Object, "tCountdown", centre, new Vector2(360f, 80f), new Vector2(0f, 2f), "",
            MenuStyle.CaptionSize, MenuStyle.OnDark);

        // The close button shares the top right corner with the countdown pill. It starts hidden,
        // so the two don't cover each other when the ad opens.
        view.bAdClose = CloseButton(layer);
        view.bAdSkip = SkipLink(layer);
        // Switched off once all fields of the view are set. The close and skip buttons have their
        // own switches, so turning the layer on does not reveal them.
        layer.SetActive(false);
        return view;
    }

    private static Button CloseButton(SceneObject layer)
    {
        var o = layer.AddUiChild("bAdClose", Vector2.One, new Vector2(150f), new Vector2(-50f, -90f));
        var face = o.AddComponent<Image>();
        face.Sprite = MenuStyle.CircleSprite;
        face.Color = Scrim;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        // The cross ignores raycasts, so a tap on it reaches the round face, which is the button's
        // graphic.
        var cross = MenuStyle.Icon(o, "Cross", new Vector2(0.5f), new Vector2(70f), Vector2.Zero, _cross.Value, Color.White);
        cross.RaycastTarget = false;
        o.SetActive(false);
        return button;
    }

    private static Button SkipLink(SceneObject layer)
    {
        var o = layer.AddUiChild("bAdSkip", Vector2.One, new Vector2(440f, 90f), new Vector2(-40f, -230f));
        var face = o.AddComponent<Image>();
        // The face is invisible but still serves as the button's graphic, giving the bare words a
        // tap area of 440 by 90.
        face.Color = Color.Clear;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        var label = MenuStyle.Plain(o, "Label", new Vector2(0.5f), new Vector2(420f, 80f), Vector2.Zero, "Skip, no reward", MenuStyle.SmallSize,
            MenuStyle.OnDark.WithAlpha(0.75f));
        label.Bold = false;
        o.SetActive(false);
        return button;
    }

    private static HouseBannerView BuildBanner(SceneObject canvas)
    {
        var strip = canvas.AddUiChild("HouseBanner");
        BottomStrip(strip);
        var view = strip.AddComponent<HouseBannerView>();
        var middle = new Vector2(0.5f);
        // The button fills the whole strip. The action pill further down is no button: it ignores
        // raycasts, so a tap on it counts as a tap on the banner.
        var face = strip.AddStretchedChild("bBannerAd");
        view.iFace = MenuStyle.Sliced(face, MenuStyle.PanelSprite, MenuStyle.Ink);
        var button = face.AddComponent<Button>();
        button.TargetGraphic = view.iFace;
        view.bBannerAd = button;
        var left = new Vector2(0f, 0.5f);
        // From the left edge the row runs: tag 8 to 56, art 56 to 160, texts 180 to 920. Widening
        // one part means moving those after it.
        view.iArt = MenuStyle.Icon(face, "iArt", left, new Vector2(104f), new Vector2(56f, 0f), null);
        view.tHeadline = MenuStyle.Plain(face, "tHeadline", left, new Vector2(740f, 60f), new Vector2(180f, 24f), "", MenuStyle.CaptionSize,
            MenuStyle.OnDark);
        view.tHeadline.Alignment = UiAlignment.MiddleLeft;
        // The tagline is 46 high around -30 and ends at -7, just below the headline, whose box of
        // 60 around 24 starts at -6.
        view.tTagline = MenuStyle.Plain(face, "tTagline", left, new Vector2(740f, 46f), new Vector2(180f, -30f), "", MenuStyle.SmallSize - 4,
            MenuStyle.OnDark.WithAlpha(0.7f));
        view.tTagline.Alignment = UiAlignment.MiddleLeft;
        view.tTagline.Bold = false;
        var cta = MenuStyle.Pill(face, "Action", new Vector2(1f, 0.5f), new Vector2(250f, 84f), new Vector2(-30f, 0f), MenuStyle.Confirm);
        cta.RaycastTarget = false;
        view.iAction = cta;
        view.tAction = MenuStyle.Plain(cta.Object, "tAction", middle, new Vector2(230f, 64f), new Vector2(0f, 2f), "", MenuStyle.SmallSize,
            MenuStyle.OnDark);
        var tag = MenuStyle.Pill(face, "AdTag", new Vector2(0f, 0.5f), new Vector2(48f, 34f), new Vector2(8f, 0f), MenuStyle.Gold);
        tag.RaycastTarget = false;
        MenuStyle.Plain(tag.Object, "Label", new Vector2(0.5f), new Vector2(44f, 30f), Vector2.Zero, "Ad", 24, MenuStyle.Ink);
        strip.SetActive(false);
        return view;
    }

    // Full width along the bottom edge, BannerHeight high.
    private static void BottomStrip(SceneObject o)
    {
        // The object must be a UI child with a rect; a plain scene object would throw here.
        var rect = o.Rect()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // The anchors already span the full width, so x is the extra width, none. They meet in
        // height, so y is the height itself.
        rect.SizeDelta = new Vector2(0f, BannerHeight);
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Both strokes run between 30 and 98, which centres the cross on 64 in the 128 square. It is
    /// drawn white so that the icon's colour decides how it looks.
    /// </summary>
    private static Sprite BuildCross()
    {
        var s = new SpriteBuilder(128, 128);
        s.Line(new Vector2(30f, 30f), new Vector2(98f, 98f), 16f, Color.White).Line(new Vector2(98f, 30f), new Vector2(30f, 98f), 16f, Color.White);
        return s.Build("Ad Close");
    }
}
