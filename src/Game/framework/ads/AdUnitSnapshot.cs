namespace ArenaBrawl;

/// <summary>One ad unit of the house network in an <see cref="AdsSnapshot"/>: what it holds, until when it loads (unscaled seconds), and its creative by id.</summary>
public sealed record AdUnitSnapshot(string Id, AdFormat Format, HouseAdUnitState State, double AnswerAt, string? CreativeId, int Serial, double Revenue, string Placement);
