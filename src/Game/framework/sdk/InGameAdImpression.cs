namespace ArenaBrawl;

/// <summary>One impression of an in-game placement: the viewer's country, the currency and the net revenue in that currency.</summary>
public sealed record InGameAdImpression(string CountryCode, string Currency, double NetRevenue, string CreativeId);
