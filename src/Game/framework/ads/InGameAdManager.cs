using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// In-game ad placements (a game-scene component): starts the placement SDK with the game camera,
/// stands an ad board at the far edge of some arenas when play starts, and reports the boards'
/// impressions and clicks to analytics. Clicks count only in Playing.
/// </summary>
public sealed class InGameAdManager : ZPBehaviour
{
    /// <summary>The scene's one manager.</summary>
    public static InGameAdManager? instance;

    /// <summary>US dollars per thousand impressions of a board.</summary>
    public const double ECPM = 2.0;

    /// <summary>Width of a board, metres.</summary>
    public const float BOARD_WIDTH = 3.2f;

    // Beyond the arena's edge, on the far side the camera looks at, out of every fighter's way.
    private const float BoardBeyondEdge = 1.4f;

    private bool _clicksEnabled;
    private int _boardsShown;

    /// <summary>The placement SDK; the desktop's own unless a test gives another before the first frame.</summary>
    public IInGameAdSdk? sdk;

    /// <summary>The boards put up so far in the run; the next board takes the creative after the last one's.</summary>
    public int BoardsShown
    {
        get => _boardsShown;
        internal set => _boardsShown = value;
    }

    /// <summary>True while clicks on in-game placements are accepted (only in Playing).</summary>
    public bool ClicksEnabled => _clicksEnabled;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (EngineObject.Alive(instance))
        {
            Destroy(Object);
            return;
        }
        instance = this;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        // Boards take the creatives in turn, not by the match's random draws, which they must not disturb.
        sdk ??= new LocalInGameAdSdk(Creatives(), ECPM, n => _boardsShown++ % n);
        if (CAM?.zpCamera is { } camera) sdk.Initialize(camera);
        else World.Log.Warning("[InGameAds] No game camera; the boards are never counted as seen.");
        sdk.SetClicksEnabled(_clicksEnabled);
        sdk.Impression += OnImpression;
        sdk.Click += () => zpManager.analyticsManager.InappAdClick();
        if (GAME is { } game) game.onStateChanged += OnStateChanged;
    }

    /// <inheritdoc />
    protected override void OnUpdate() => sdk?.Tick(World.Input, Time.UnscaledDeltaTime);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GAME is { } game) game.onStateChanged -= OnStateChanged;
    }

    /// <summary>Accepts or refuses clicks on in-game placements.</summary>
    public void EnableClicks(bool enable)
    {
        _clicksEnabled = enable;
        sdk?.SetClicksEnabled(enable);
    }

    /// <summary>True when the arena <paramref name="index"/> of its list carries a board: every third regular arena, every other event arena.</summary>
    public static bool HasBoard(int index, bool isEvent) => isEvent ? index % 2 == 0 : index % 3 == 1;

    // Listeners hear of Home before its new arena is built, so the board goes up when play starts.
    private void OnStateChanged(Game.States state)
    {
        if (state == Game.States.Playing && GAME is { } game) PlaceBoard(game);
    }

    private void PlaceBoard(Game game)
    {
        if (sdk is null || game.map is not { } map || !EngineObject.Alive(map) || !HasBoard(game.mapRnd, game.isEvent)) return;
        if (map.Object.Find("AdPlacement") is not null) return;
        var placement = map.Object.AddChild("AdPlacement");
        placement.Node.Position = new Vector3(0f, 0f, -(map.GetMapRadius() + BoardBeyondEdge));
        sdk.Fill(placement, BOARD_WIDTH);
    }

    private void OnImpression(InGameAdImpression impression)
    {
        var analytics = zpManager.analyticsManager;
        analytics.AddInappAdAdData(new AnalyticsManager.AdData
        {
            country_code = impression.CountryCode,
            currency = impression.Currency,
            revenue = (float)impression.NetRevenue,
            network_name = "HouseAds",
            placement = "InGame",
            creative_id = impression.CreativeId,
        });
        analytics.InappAdShow();
    }

    private IReadOnlyList<HouseAdCreative> Creatives() =>
        zpManager.adsManager.mediationSdk is HouseAdNetwork house ? house.creatives : HouseCreatives.All;
}
