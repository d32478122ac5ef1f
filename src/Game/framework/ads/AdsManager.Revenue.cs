using System.Globalization;

namespace ArenaBrawl;

public sealed partial class AdsManager
{
    // Revenue events below this many dollars are kept per bucket until the bucket reaches it.
    private const double RevenueThreshold = 0.0001;

    /// <summary>The revenue record of a report, for analytics.</summary>
    public AnalyticsManager.AdData OnAdRevenuePaidEvent(string adUnitId, AdInfo info) => new()
    {
        revenue = (float)info.Revenue,
        country_code = _sdkConfiguration?.CountryCode ?? "",
        network_name = info.NetworkName,
        ad_unit_id = adUnitId,
        network_placement = info.NetworkPlacement,
        placement = info.Placement,
        creative_id = info.CreativeIdentifier,
    };

    /// <summary>
    /// Logs the analytics SDK's "ad_impression" for a revenue report. Amounts too small to report
    /// are added up per format, network and country across runs and reported once their sum reaches
    /// the threshold.
    /// </summary>
    public void OnAdRevenuePaidEventAnalytics(string adUnitId, AdInfo info)
    {
        string bucket = info.AdFormat + info.NetworkName + (_sdkConfiguration?.CountryCode ?? "");
        double value = info.Revenue;
        if (_tooSmallRevenues.TryGetValue(bucket, out double stored))
        {
            value += stored;
            if (value >= RevenueThreshold) _tooSmallRevenues.Remove(bucket);
            else
            {
                KeepTooSmall(bucket, value);
                return;
            }
        }
        else if (value < RevenueThreshold)
        {
            KeepTooSmall(bucket, value);
            return;
        }
        AnalyticsSdk.LogEvent("ad_impression",
            new AnalyticsParameter("ad_platform", mediationSdk?.PlatformName ?? ""),
            new AnalyticsParameter("ad_source", info.NetworkName),
            new AnalyticsParameter("ad_unit_name", adUnitId),
            new AnalyticsParameter("ad_format", info.AdFormat),
            new AnalyticsParameter("value", value),
            new AnalyticsParameter("currency", "USD"));
        Root.dataManager.SetCairnRevenue(_tooSmallRevenues);
        World.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"[Foundry - Ads] ad_impression {info.AdFormat} {value} USD"));
    }

    private void KeepTooSmall(string bucket, double value)
    {
        _tooSmallRevenues[bucket] = value;
        Root.dataManager.SetCairnRevenue(_tooSmallRevenues);
    }
}
