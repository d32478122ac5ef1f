namespace ArenaBrawl;

/// <summary>What a hat's quest counts: first places, or kills (overall or with one weapon).</summary>
public enum QuestType
{
    TOP1 = 0,
    KILL = 1,
}
