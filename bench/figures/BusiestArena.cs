namespace ArenaBrawl.Bench;

/// <summary>The regular arena with the most start points, built the way a match builds it: the scene of the full-match figures.</summary>
public static class BusiestArena
{
    public static void Build(Game game)
    {
        int best = 0, most = -1;
        for (int i = 0; i < game.resourcesManager.MapCount(false); i++)
        {
            game.SetRandomMap((i, false));
            game.Reset();
            int count = game.map?.GetCharacters().Count ?? 0;
            if (count > most) (best, most) = (i, count);
        }
        game.SetRandomMap((best, false));
        game.Reset();
    }
}
