namespace ArenaBrawl;

/// <summary>Enables analytics collection once the analytics SDK has checked its platform dependencies.</summary>
public sealed class AnalyticsSdkManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnStart() =>
        AnalyticsSdk.CheckAndFixDependencies(() => AnalyticsSdk.SetAnalyticsCollectionEnabled(true));
}
