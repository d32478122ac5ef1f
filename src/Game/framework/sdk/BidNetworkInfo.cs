namespace ArenaBrawl;

/// <summary>The mediation network a header-bidding request bids for.</summary>
public sealed record BidNetworkInfo(string MediationNetwork);
