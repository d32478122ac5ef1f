/*
 * Fills the world's resources with small arenas so that the game can boot on them. GameRun calls
 * Register after the test's own registrations, and paths already taken are left alone, so a test's
 * arena wins.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game;

/// <summary>Minimal arena templates ("Maps/Map0"…, "NewMaps/Map0"…): a Map with a row of fighters.</summary>
internal static class TestArenas
{
    public static void Register(World world, int regular, int events, int fighters)
    {
        for (int i = 0; i < regular; i++) RegisterIfAbsent(world, "Maps/Map" + i, fighters);
        for (int i = 0; i < events; i++) RegisterIfAbsent(world, "NewMaps/Map" + i, fighters);
    }

    /// <summary>
    /// With fighters at 0 the "Characters" child is still made, but empty.
    /// </summary>
    public static SceneObject Build(World world, string name, int fighters)
    {
        var arena = world.CreateTemplate(name);
        arena.AddComponent<Map>();
        var generator = arena.AddChild("Characters");
        for (int f = 0; f < fighters; f++) generator.AddChild("Fighter" + f).AddComponent<Character>();
        return arena;
    }

    private static void RegisterIfAbsent(World world, string path, int fighters)
    {
        // Only the template's name loses its slash: path "Maps/Map0" holds a template named
        // "Maps_Map0".
        if (!world.Resources.Contains(path)) world.Resources.Register(path, Build(world, path.Replace('/', '_'), fighters));
    }
}
