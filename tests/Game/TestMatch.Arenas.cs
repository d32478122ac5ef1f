using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game;

/// <summary>Minimal test arenas ("Maps/Map0"…, "NewMaps/Map0"…), registered at boot in place of the shipped ones.</summary>
internal sealed partial class TestMatch
{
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
