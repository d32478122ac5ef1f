namespace ArenaBrawl;

/// <summary>What a house ad unit holds.</summary>
public enum HouseAdUnitState
{
    Empty = 0,
    Loading = 1,
    Ready = 2,
    Showing = 3,
}
