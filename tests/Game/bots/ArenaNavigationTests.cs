/*
 * Builds each shipped arena in turn and compares its baked navigation mesh and climb links with
 * the arena's definition and colliders. Hazards are probed on a fine grid, where Inside picks the
 * points that lie well within a solid and the mesh must then offer no ground. Climb links are
 * checked by geometry, using the contact point and normal of the wall they belong to.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Game.Match;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>What the bots' bake of each shipped arena holds: the hazards that stand still are obstacles, the climbable walls give climbs.</summary>
[Collection("Game")]
public sealed class ArenaNavigationTests
{
    [Theory]
    [MemberData(nameof(ArenaContentTests.AllArenas), MemberType = typeof(ArenaContentTests))]
    public void ShippedArena_StaticHazardsAreObstacles_AndEachClimbableWallGivesClimbsOverIt(bool isEvent, int index)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, index);
        var def = (isEvent ? ArenaCatalogue.Events : ArenaCatalogue.Regular)[index];
        var mesh = run.World.NavMesh;

        // Triggers do not block and a collider with a body can move, so neither is expected as an
        // obstacle in the bake.
        var solids = map.Object.Find("Hazards")!.GetComponentsInChildren<Collider>()
            .Where(c => c.IsActiveAndEnabled && !c.IsTrigger && c.AttachedBody is null).ToList();
        foreach (var solid in solids)
        {
            var b = solid.Bounds;
            for (float x = b.Min.X + 0.05f; x < b.Max.X; x += 0.1f)
            {
                for (float z = b.Min.Z + 0.05f; z < b.Max.Z; z += 0.1f)
                {
                    // Inside the part by more than the bake's half cell of slack all round.
                    if (!Inside(run.World, solid, x, z)) continue;
                    // The search radius of 0.05 is half the grid spacing, so ground found here
                    // lies practically at the probed point and not beside the hazard.
                    bool walkable = mesh.SamplePosition(new Vector3(x, b.Min.Y, z), 0.05f, out _);
                    Assert.False(walkable, $"{def.Name}: bots walk through '{solid.Name}' at ({x}, {z})");
                }
            }
        }
        // Without this, an arena whose solids were not found would pass with nothing probed.
        if (def.Hazards.Any(h => h.Kind == HazardKind.Canon)) Assert.NotEmpty(solids);

        var links = map.GetComponent<NavSurface>()!.Links;
        var climbs = links.Select(l => (Link: l, Climb: (ClimbLink)l.Owner!)).ToList();
        // Checked both ways: a climbable wall must give climbs, and an arena without one must give
        // none.
        Assert.Equal(def.Walls.Any(w => w.Climbable), climbs.Count > 0);
        foreach (var (link, climb) in climbs)
        {
            // One way, from the foot in front of the face to ground beyond it (or on top).
            Assert.True(Vector3.Dot(link.Start - climb.Contact, climb.Normal) > 0f, $"{def.Name}: a climb's foot is behind its wall");
            // A climb must gain more than 0.2 in height.
            Assert.True(climb.Top - link.Start.Y > 0.2f);
            // The dot product is negative behind the face. Landing must be more than half a wall's
            // thickness past the contact point; climbs that end on top are exempt.
            if (climb.OverTheTop) Assert.True(Vector3.Dot(link.End - climb.Contact, climb.Normal) < -Wall.ClimbableThickness / 2f, $"{def.Name}: a climb lands on its own side");
        }
        Assert.DoesNotContain(run.Lines, l => l.Level >= LogLevel.Error);
    }

    private static bool Inside(World world, Collider solid, float x, float z)
    {
        const float slack = 0.1f;
        float top = solid.Bounds.Max.Y + 1f;
        // The point and its four neighbours 0.1 away must all lie under this solid.
        foreach (var (dx, dz) in new[] { (0f, 0f), (slack, 0f), (-slack, 0f), (0f, slack), (0f, -slack) })
        {
            // Each ray falls from 1 above the solid on its layer alone. If another collider is hit
            // first, the point is not counted as inside.
            if (!world.Physics.Raycast(new Vector3(x + dx, top, z + dz), -Vector3.UnitY, out var hit, 5f, 1 << solid.Object.Layer) || hit.Collider != solid) return false;
        }
        return true;
    }
}
