using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The desktop's ad network: a real, local mediation SDK that serves the game's own promotions
/// (new arenas, weapons to try, hats and colours to win) as full-screen interstitial and rewarded
/// ads and as a bottom banner, drawn in the window like any other screen. How fast it loads, how
/// often it fails or has no ad, and what an impression earns are its settings
/// (<see cref="HouseAdSettings"/>), read from content and changeable while it runs. Times run in
/// real seconds, so ads load and count down while the game is frozen. Random outcomes are drawn
/// from a stream of the network's own, derived from the world's random source: the ads' timers
/// are not the match's, and their draws must not move the match's sequence.
/// </summary>
public sealed partial class HouseAdNetwork : Behaviour, IAdMediationSdk
{
    /// <summary>The mediation platform's name, as revenue events report it.</summary>
    public const string PLATFORM_NAME = "HOUSE";

    /// <summary>The network's settings; tests and the debug window may change them at any time.</summary>
    public HouseAdSettings settings = new();

    /// <summary>The full-screen ad's view, hidden between ads.</summary>
    public HouseAdView? fullScreenView;

    /// <summary>The banner strip, hidden until a banner is shown.</summary>
    public HouseBannerView? bannerView;

    /// <summary>The promotions the network serves, drawn at random per load.</summary>
    public HouseAdCreative[] creatives = [];

    private readonly List<HouseAdUnit> _units = new();
    private readonly Dictionary<string, string> _extraParameters = new();

    // Bids won for the next load of an ad unit, which may not have loaded yet.
    private readonly Dictionary<string, BidResponse> _bids = new();
    private MediationSdkConfiguration? _configuration;
    private double _initAt = -1.0;
    private bool _verbose;
    private bool _bound;

    /// <summary>The key of the network's stream among those derived from the world's random source.</summary>
    public const ulong RANDOM_STREAM = 0x4144_5300;

    /// <inheritdoc />
    public event Action<MediationSdkConfiguration>? Initialized;

    /// <inheritdoc />
    public string PlatformName => PLATFORM_NAME;

    /// <inheritdoc />
    public AdUnitReports Interstitial { get; } = new();

    /// <inheritdoc />
    public AdUnitReports Rewarded { get; } = new();

    /// <inheritdoc />
    public AdUnitReports Banner { get; } = new();

    /// <summary>The user id set by the publisher.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>The network's own random stream (see <see cref="RANDOM_STREAM"/>).</summary>
    public RandomSource Random { get; private set; } = new(RANDOM_STREAM);

    /// <summary>True once the initialised report has been raised.</summary>
    public bool IsInitialized => _configuration is not null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Random = World.Random.Derive(RANDOM_STREAM);
        Bind();
    }

    /// <inheritdoc />
    public void SetUserId(string userId) => UserId = userId ?? "";

    /// <inheritdoc />
    public void SetVerboseLogging(bool enabled) => _verbose = enabled;

    /// <inheritdoc />
    public void SetExtraParameter(string key, string value) => _extraParameters[key] = value;

    /// <summary>An SDK-wide parameter set by <see cref="SetExtraParameter"/>, or null.</summary>
    public string? GetExtraParameter(string key) => _extraParameters.GetValueOrDefault(key);

    /// <inheritdoc />
    public void SetLocalExtraParameter(string adUnitId, string key, object? value)
    {
        if (key == IAdMediationSdk.BID_RESPONSE_PARAMETER && value is BidResponse bid) _bids[adUnitId] = bid;
        else if (key == IAdMediationSdk.BID_ERROR_PARAMETER) Trace($"No bid for '{adUnitId}': {value}");
        else Trace($"Local parameter '{key}' of '{adUnitId}' is not one the house network reads.");
    }

    /// <inheritdoc />
    public void Initialize()
    {
        if (_initAt >= 0.0) return;
        _initAt = Time.UnscaledTimeExact + settings.initLatency;
    }

    /// <inheritdoc />
    public MediationSdkConfiguration? GetSdkConfiguration() => _configuration;

    /// <inheritdoc />
    public void ShowCmpForExistingUser(Action<string?> onCompleted) =>
        // The house network keeps nothing about the player, so it has no consent form to show.
        onCompleted("The house ad network has no consent form: it collects no personal data.");

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        double now = Time.UnscaledTimeExact;
        if (_configuration is null && _initAt >= 0.0 && now >= _initAt) ReportInitialized();
        AnswerLoads(now);
        TickFullScreen();
        TickBanner(now);
    }

    private void ReportInitialized()
    {
        _configuration = new MediationSdkConfiguration(settings.countryCode, settings.consentFlowUserGeography);
        Trace("Initialised.");
        Initialized?.Invoke(_configuration);
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        fullScreenView?.bAdClose?.OnClick.AddListener(CloseFullScreen);
        fullScreenView?.bAdSkip?.OnClick.AddListener(CloseFullScreen);
        fullScreenView?.bAdAction?.OnClick.AddListener(ClickFullScreen);
        bannerView?.bBannerAd?.OnClick.AddListener(ClickBanner);
        fullScreenView?.Close();
        bannerView?.SetVisible(false);
    }

    private HouseAdUnit? Unit(string adUnitId)
    {
        foreach (var unit in _units)
        {
            if (unit.Id == adUnitId) return unit;
        }
        return null;
    }

    private HouseAdUnit UnitOf(string adUnitId, AdFormat format)
    {
        if (Unit(adUnitId) is { } unit) return unit;
        unit = new HouseAdUnit(adUnitId, format);
        _units.Add(unit);
        return unit;
    }

    private AdUnitReports ReportsOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => Banner,
    };

    private static string Label(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        _ => "BANNER",
    };

    private AdInfo Info(HouseAdUnit unit) => new(unit.Id, Label(unit.Format), settings.networkName, unit.Format.ToString().ToLowerInvariant(),
        unit.Placement, unit.Creative is { } c ? c.Id + "-" + unit.Serial : "", unit.Revenue);

    private void Trace(string message)
    {
        if (_verbose) World.Log.Info("[HouseAds] " + message);
    }
}
