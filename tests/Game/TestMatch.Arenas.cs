using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game;

/// <summary>
/// Arenas: the shipped ones built as the match's, or minimal test arenas ("Maps/Map0"…,
/// "NewMaps/Map0"…) registered at boot in place of them.
/// </summary>
internal sealed partial class TestMatch
{
    /// <summary>Boots on the shipped arenas only and runs the first frame (Home, first arena built).</summary>
    public static TestMatch Shipped(Action<World>? before = null, ulong seed = 7) =>
        Boot(before: before, regularArenas: 0, eventArenas: 0, seed: seed).Home();

    /// <summary>Builds an arena of the catalogue as the match's (see <see cref="BuildArena"/>).</summary>
    public TestMatch Arena(bool isEvent, int index) => Step(() => BuildArena(isEvent, index));

    /// <summary>Binds the arena's own fighter 0 to the player and sets which of its fighters are alive.</summary>
    public Character[] ArenaFighters(params bool[] alive)
    {
        var fighters = Map.GetCharacters().ToArray();
        ZPBehaviour.PLAYER!.SetCharacter(fighters[0]);
        for (int i = 0; i < fighters.Length; i++) fighters[i].isAlive = i < alive.Length && alive[i];
        Fighters.Clear();
        Fighters.AddRange(fighters);
        return fighters;
    }

    /// <summary>
    /// Builds arena <paramref name="index"/> of the event or regular list as the next match's, takes
    /// its fighters as this match's (the game binds the first to the player) and answers its Map.
    /// </summary>
    public Map BuildArena(bool isEvent, int index)
    {
        Game.SetRandomMap((index, isEvent));
        Game.Reset();
        Lines.Clear();
        Fighters.Clear();
        Fighters.AddRange(Map.GetCharacters());
        return Map;
    }

    /// <summary>A minimal arena template: a Map with a row of <paramref name="fighters"/> bare fighters under "Characters".</summary>
    public static SceneObject TestArena(World world, string name, int fighters)
    {
        var arena = world.CreateTemplate(name);
        arena.AddComponent<Map>();
        var generator = arena.AddChild("Characters");
        for (int f = 0; f < fighters; f++) generator.AddChild("Fighter" + f).AddComponent<Character>();
        return arena;
    }

    private static void RegisterTestArenas(World world, int regular, int events, int fighters)
    {
        for (int i = 0; i < regular; i++) RegisterIfAbsent(world, "Maps/Map" + i, fighters);
        for (int i = 0; i < events; i++) RegisterIfAbsent(world, "NewMaps/Map" + i, fighters);
    }

    private static void RegisterIfAbsent(World world, string path, int fighters)
    {
        if (!world.Resources.Contains(path)) world.Resources.Register(path, TestArena(world, path.Replace('/', '_'), fighters));
    }
}
