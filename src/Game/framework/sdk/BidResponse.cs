namespace ArenaBrawl;

/// <summary>A header-bidding win: the slot, the price bid in US dollars per thousand impressions, and the bidder's payload for the mediation SDK.</summary>
public sealed record BidResponse(string SlotId, double Ecpm, string Payload);
