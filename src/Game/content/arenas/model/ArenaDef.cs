using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// One arena as data: its floor, walls, water and scenery, the points where fighters start,
/// respawn, wander and find weapons, the target spots, the breakable props, and its sea. Points
/// are (x, z) on the ground; the builder finds the floor height under each. The arena's centre is
/// the world origin, which the fighters' boundary circle is drawn round.
/// </summary>
internal sealed record ArenaDef
{
    /// <summary>Name of the arena's template (and of its object in a match).</summary>
    public required string Name { get; init; }

    /// <summary>Colours and the set of shore scenery.</summary>
    public required ArenaPalette Palette { get; init; }

    /// <summary>
    /// A sand skirt round the main island; by default where the palette's set has beaches and the
    /// main island is the only island (a skirt would fill the gaps between islands).
    /// </summary>
    public bool? Beach { get; init; }

    /// <summary>No boundary circle: fighters may run off the island into the sea.</summary>
    public bool NoBorder { get; init; }

    /// <summary>The floor pieces; the first is the main island.</summary>
    public required IReadOnlyList<Ground> Floor { get; init; }

    public IReadOnlyList<Ramp> Ramps { get; init; } = [];

    public IReadOnlyList<Wall> Walls { get; init; } = [];

    public IReadOnlyList<Pool> Pools { get; init; } = [];

    /// <summary>Scenery put by hand, besides the shore's.</summary>
    public IReadOnlyList<Decor> Decor { get; init; } = [];

    /// <summary>One start point per fighter, the player's first.</summary>
    public required IReadOnlyList<Vector2> Starts { get; init; }

    public required IReadOnlyList<Vector2> Respawns { get; init; }

    /// <summary>Points the bots wander to.</summary>
    public required IReadOnlyList<Vector2> Wander { get; init; }

    /// <summary>Where weapon pedestals stand.</summary>
    public required IReadOnlyList<Vector2> WeaponSpots { get; init; }

    /// <summary>Where the arena's targets hang.</summary>
    public IReadOnlyList<Vector2> Targets { get; init; } = [];

    /// <summary>Breakable crates, barrels and vases, each a source of weapons once broken.</summary>
    public IReadOnlyList<Prop> Props { get; init; } = [];

    /// <summary>Hazards and scenery movers.</summary>
    public IReadOnlyList<Hazard> Hazards { get; init; } = [];

    /// <summary>Name of the weapon a fighter respawns with (a template under "Weapons/").</summary>
    public string Weapon { get; init; } = "Katana";

    /// <summary>Bonuses not offered before a match here.</summary>
    public IReadOnlyList<BonusManager.Bonus> ExcludedBonus { get; init; } = [];
}
