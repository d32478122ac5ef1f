using System.Globalization;

namespace ArenaBrawl;

public sealed partial class LocalAttributionSdk
{
    private const string AdRevenueKey = "ATTRIBUTION_AD_REVENUE";

    private readonly List<IAdMediationSdk> _adRevenueSources = new();

    /// <summary>
    /// The ad revenue attributed to this install, per format, network and ad unit, in the order first
    /// seen. Kept summed rather than per impression, so that the record stays small however long the install plays.
    /// </summary>
    public static List<AttributedAdRevenue> AttributedRevenue() =>
        ADataManager.GetObject<List<AttributedAdRevenue>>(AdRevenueKey, "[]") ?? new List<AttributedAdRevenue>();

    /// <inheritdoc />
    public void SubscribeToAdRevenue(IAdMediationSdk mediation)
    {
        // A second subscription would attribute every impression twice.
        if (_adRevenueSources.Contains(mediation)) return;
        _adRevenueSources.Add(mediation);
        mediation.Interstitial.RevenuePaid += OnAdRevenue;
        mediation.Rewarded.RevenuePaid += OnAdRevenue;
        mediation.Banner.RevenuePaid += OnAdRevenue;
    }

    private void OnAdRevenue(string adUnitId, AdInfo info)
    {
        if (!ADataManager.GetBool(ConsentKey, true)) return;
        var record = AttributedRevenue();
        var entry = record.Find(e => e.format == info.AdFormat && e.network == info.NetworkName && e.adUnit == adUnitId);
        if (entry is null)
        {
            entry = new AttributedAdRevenue { format = info.AdFormat, network = info.NetworkName, adUnit = adUnitId };
            record.Add(entry);
        }
        entry.impressions = ADataManager.Increment(entry.impressions);
        entry.revenue += info.Revenue;
        ADataManager.SetObject(AdRevenueKey, record);
        GameStatics.World.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"[Attribution] ad revenue {info.AdFormat} {info.NetworkName} {adUnitId} {info.Revenue} USD"));
    }
}
