namespace ArenaBrawl.Backend;

/// <summary>Ad revenue of one format.</summary>
public sealed record RevenueRow(string Format, int Records, double Revenue);
