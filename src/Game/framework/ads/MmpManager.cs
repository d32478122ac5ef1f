namespace ArenaBrawl;

/// <summary>
/// Fans attribution events out to the attribution providers. The providers start when the ad
/// mediation SDK reports itself initialised; in an install without ads that never happens.
/// </summary>
public sealed class MmpManager : BaseManager
{
    private readonly List<MmpBaseManager> _mmps = new();
    private bool _isInit;

    /// <summary>The attribution SDK wrapper, assigned in the root template when the build carries one.</summary>
    public MmpBaseManager? attributionSdkManager;

    /// <summary>Raised once, when every provider has started.</summary>
    public event Action? OnMmpsInit;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var root = Root;
        root.mmpManager = this;
        if (root.zpConfig.MmpAttribution && attributionSdkManager is not null) _mmps.Add(attributionSdkManager);
    }

    /// <summary>The attribution record of the analytics session: the attribution provider's, or an empty one without it.</summary>
    public AnalyticsManager.AttributionData GetAttributionData() =>
        (attributionSdkManager as AttributionSdkManager)?.attributionData ?? _noAttribution;

    private readonly AnalyticsManager.AttributionData _noAttribution = new();

    /// <summary>True once the providers have started.</summary>
    public bool IsInit() => _isInit;

    /// <summary>Starts every provider in order, then raises <see cref="OnMmpsInit"/>.</summary>
    public void Init()
    {
        foreach (var mmp in _mmps)
        {
            mmp.Object.SetActive(true);
            mmp.Init();
        }
        OnMmpsInit?.Invoke();
        _isInit = true;
    }

    /// <summary>Forwards an event to every provider.</summary>
    public void SendEvent(string eventName)
    {
        foreach (var mmp in _mmps) mmp.SendEvent(eventName);
    }

    /// <summary>Forwards the consent to every provider.</summary>
    public void SetConsent(bool consent)
    {
        foreach (var mmp in _mmps) mmp.SetConsent(consent);
    }
}
