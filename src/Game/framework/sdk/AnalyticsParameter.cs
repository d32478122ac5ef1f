namespace ArenaBrawl;

/// <summary>One parameter of an analytics SDK event: a name and a string or number value.</summary>
public sealed record AnalyticsParameter(string Name, object Value);
