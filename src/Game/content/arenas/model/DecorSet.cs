namespace ArenaBrawl;

/// <summary>Which scenery plants and stones dress an arena's shore.</summary>
internal enum DecorSet
{
    Meadow,
    Tropical,
    Forest,
    Autumn,
    Desert,
    Snow,
    Volcano,
    Candy,
    Ruins,
    Crystal,
    Swamp,
    Blossom,
}
