namespace ArenaBrawl;

/// <summary>A bid won for the next load of ad unit <paramref name="AdUnitId"/>, in an <see cref="AdsSnapshot"/>.</summary>
public sealed record AdBidSnapshot(string AdUnitId, string SlotId, double Ecpm, string Payload);
