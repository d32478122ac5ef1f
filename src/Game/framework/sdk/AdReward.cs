namespace ArenaBrawl;

/// <summary>The reward a rewarded ad grants once it has been watched whole.</summary>
public sealed record AdReward(string Label, int Amount);
