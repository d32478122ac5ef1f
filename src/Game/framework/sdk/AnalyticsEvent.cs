namespace ArenaBrawl;

/// <summary>An event logged to the analytics SDK with its parameters, in the order given.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);
