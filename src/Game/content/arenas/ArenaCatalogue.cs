using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The shipped arenas: 18 regular ones ("Maps/Map0" …) and 6 event ones ("NewMaps/Map0" …), each
/// a definition in maps/ built into its template the first time it is loaded.
/// </summary>
internal static class ArenaCatalogue
{
    public const string RegularPath = "Maps/Map";
    public const string EventPath = "NewMaps/Map";

    /// <summary>The regular arenas, by index.</summary>
    public static IReadOnlyList<ArenaDef> Regular { get; } =
    [
        Meadow.Def, Lagoon.Def, Hexa.Def, TwinIsles.Def, Crater.Def, Blossom.Def,
        FrozenCross.Def, Ruins.Def, Terraces.Def, Canals.Def, Octagon.Def, Oasis.Def,
        CrystalHoles.Def, Harbor.Def, SteppingStones.Def, Fortress.Def, Temple.Def, Clover.Def,
    ];

    /// <summary>The event arenas, by index.</summary>
    public static IReadOnlyList<ArenaDef> Events { get; } =
    [
        Atoll.Def, SugarRush.Def, Lanterns.Def, Glacier.Def, Volcano.Def, Colosseum.Def,
    ];

    /// <summary>
    /// Registers both lists. A list of which some arena was registered before (a test's own
    /// arenas) is left to that content as a whole: a numbered list mixing the two would make no sense.
    /// </summary>
    public static void Register(World world)
    {
        Add(world, RegularPath, Regular);
        Add(world, EventPath, Events);
    }

    private static void Add(World world, string prefix, IReadOnlyList<ArenaDef> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (world.Resources.Contains(prefix + i)) return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            var def = list[i];
            world.Resources.Register(prefix + i, () => ArenaBuilder.Build(world, def));
        }
    }
}
