/*
 * Checks the breakable props twice over: where they stand in each arena, and what happens when one
 * is broken. The placement test gathers messages from Faults, which measures one position against
 * floor, edges, water, points and other props. The breaking tests carry a weapon made by
 * HeldWeapon through a prop with Sweep, then look at the prop and at the pedestals under the
 * match's trash, read by Dropped. PropsOf and AllArenas supply the props and arenas to both.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Match;

/// <summary>The breakable props of the shipped arenas: where they stand, and that every match gets them whole.</summary>
[Collection("Game")]
public sealed class ArenaPropTests
{
    private const float PointClearance = 1.2f;
    /// <summary>
    /// Wander positions tolerate a prop closer than the start, respawn, weapon and target points
    /// do.
    /// </summary>
    private const float WanderClearance = 0.8f;
    private const float WaterClearance = 1.2f;
    private const float EdgeProbe = 0.6f;
    private const float PropSpacing = 0.5f;
    private const float BodyProbe = 0.3f;
    /// <summary>
    /// A bridge at least this wide on its narrowest side may carry a prop, since fighters can still
    /// pass beside it.
    /// </summary>
    private const float WideDeck = 2.3f;
    private const int RuinsIndex = 7;

    [Fact]
    public void Props_OnEveryArena_StandStillOnWalkableGroundClearOfEveryPointAndOfTheWater()
    {
        using var run = TestMatch.Shipped();
        // Faults are gathered over all arenas and asserted once at the end, so one run reports
        // them together instead of stopping at the first.
        var faults = new List<string>();
        foreach (var (def, isEvent, index) in AllArenas())
        {
            var map = run.BuildArena(isEvent, index);
            var props = PropsOf(map);
            if (props.Count != def.Props.Count || props.Count is < 2 or > 6)
            {
                faults.Add($"{def.Name}: {props.Count} props built of {def.Props.Count} defined (2 to 6 wanted)");
                // With the wrong number of props the position checks would say little, so the
                // arena is left at this one message.
                continue;
            }
            // Positions are noted before the second of play, so a prop that overlaps something and
            // is pushed out shows up as having moved by more than 0.02.
            var placed = props.Select(p => p.Node.Position).ToArray();
            run.Host.AdvanceSeconds(1f);
            for (int i = 0; i < props.Count; i++)
            {
                string what = $"{def.Name}: {props[i].Name} at ({placed[i].X}, {placed[i].Z})";
                if (Vector3.Distance(props[i].Node.Position, placed[i]) > 0.02f) faults.Add($"{what} was pushed to {props[i].Node.Position}");
                // The prop itself is left out of the others by its index; its distance of zero to
                // itself would otherwise be reported as bad spacing.
                faults.AddRange(Faults(run.World, map, def, placed[i], placed.Where((_, k) => k != i)).Select(f => $"{what} {f}"));
            }
            faults.AddRange(run.Warnings.Select(w => $"{def.Name}: logged '{w}'"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void PlacedProp_SweptByAHeldWeapon_BreaksOnceAndDropsOnePedestalUnderTrash_NotIntoTheSupply()
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent: false, RuinsIndex);
        run.Host.StepFrames(1);
        var props = PropsOf(map);
        var prop = props[0];
        // Counted before the break, to show afterwards that the dropped pedestal did not enter the
        // regular supply.
        var supplied = run.Game.weaponsGeneration!.GetWeaponSocles();
        var held = HeldWeapon(run, map.GetCharacters()[0]);

        Sweep(run, held, prop, props);
        run.Host.StepFrames(1);

        Assert.False(prop.canHit);
        Assert.Null(prop.GetComponent<Body>());
        Assert.False(prop.model!.ActiveSelf);
        Assert.True(prop.fractures!.ActiveSelf);
        var pedestal = Assert.Single(Dropped(run));
        Assert.Same(prop, pedestal.destroyable);
        Assert.True(pedestal.hasWeapon);
        Assert.Equal(prop.Node.Position, pedestal.Node.Position);
        Assert.Equal(supplied, run.Game.weaponsGeneration.GetWeaponSocles());
        Assert.DoesNotContain(pedestal, map.GetAvailableWeaponSocles());
        Assert.All(props.Skip(1), p => Assert.True(p.canHit));

        // A second pass over the same spot must find nothing left to hit, so the number of
        // pedestals stays at one.
        Sweep(run, held, prop, props);
        Assert.Single(Dropped(run));
    }

    [Fact]
    public void BrokenProp_InOneMatch_IsWholeInTheNext_AndNothingItLeftStays()
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent: false, RuinsIndex);
        run.Host.StepFrames(1);
        var props = PropsOf(map);
        var first = props[0];
        Sweep(run, HeldWeapon(run, map.GetCharacters()[0]), first, props);
        run.Host.StepFrames(1);
        // Pieces and pedestals are collected before the next build, because afterwards they can no
        // longer be found through the new map, only checked through these references.
        var pieces = first.fractures!.GetComponentsInChildren<Body>();
        var dropped = Dropped(run);
        Assert.False(first.canHit);
        Assert.Single(dropped);

        var next = run.BuildArena(isEvent: false, RuinsIndex);
        // Objects can be queued for destruction rather than removed at once, so a frame runs
        // before IsDestroyed is read.
        run.Host.StepFrames(1);

        Assert.True(first.IsDestroyed);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
        Assert.All(dropped, p => Assert.True(p.IsDestroyed));
        Assert.Empty(Dropped(run));
        var again = PropsOf(next)[0];
        Assert.Equal(first.Name, again.Name);
        Assert.True(again.canHit);
        Assert.True(again.model!.ActiveSelf);
        Assert.False(again.fractures!.ActiveSelf);
        Assert.Same(again.GetComponent<Body>(), again.rb);
        Assert.NotNull(again.box);
        // Props come in definition order, so the first one built must stand at the first one
        // defined; only X and Z are compared because the definition gives a flat position.
        Assert.Equal(ArenaCatalogue.Regular[RuinsIndex].Props[0].At, new Vector2(again.Node.Position.X, again.Node.Position.Z));
    }

    internal static IEnumerable<(ArenaDef Def, bool IsEvent, int Index)> AllArenas() =>
        ArenaCatalogue.Regular.Select((d, i) => (d, false, i)).Concat(ArenaCatalogue.Events.Select((d, i) => (d, true, i)));

    /// <summary>The props of the arena <paramref name="map"/>, in definition order.</summary>
    internal static List<Destroyable> PropsOf(Map map) =>
        map.Object.Find("Props")?.GetComponentsInChildren<Destroyable>() ?? [];

    /// <summary>The pedestals under the match's "Trash" that are not on their way out.</summary>
    internal static List<WeaponSocle> Dropped(TestMatch run) =>
        run.Game.trash!.Object.GetComponentsInChildren<WeaponSocle>(includeInactive: true).FindAll(s => !s.Object.IsDestroyQueued);

    // A weapon with an owner, as a fighter's held one, free to be carried through props by hand.
    private static Weapon HeldWeapon(TestMatch run, Character owner)
    {
        // The weapons list is indexed by weapon type and holds pedestals; the axe's pedestal tells
        // which weapon to ask the resources manager for.
        var kind = run.Game.weaponsGeneration!.weapons[(int)Weapon.WeaponType.Axe].GetComponent<WeaponSocle>()!.weapon!;
        var held = run.World.Instantiate(run.Game.resourcesManager.GetWeapon(kind)!, run.Game.trash!.Object);
        held.SetCharacter(owner);
        // The weapon hangs under the trash object and not in a fighter's hand, so the fighter's
        // scale has to be set on it directly.
        held.Node.LocalScale = new Vector3(FighterTemplate.Scale);
        return held;
    }

    // Carries the weapon's collider across the prop at its middle height, a little further every
    // physics step, as a swing would; square to the line to its nearest neighbour, so that only it is hit.
    private static void Sweep(TestMatch run, Weapon weapon, Destroyable prop, IEnumerable<Destroyable> all)
    {
        var at = prop.Node.Position;
        // At least two props are needed: with no neighbour MinBy returns null and this line
        // throws.
        var nearest = all.Where(p => p != prop).MinBy(p => Vector3.Distance(p.Node.Position, at))!.Node.Position - at;
        // Swapping X and Z and negating one turns the line by 90 degrees: with a neighbour along X
        // at (2, 0, 0) the sweep runs along Z.
        var across = Vector3.Normalize(new Vector3(-nearest.Z, 0f, nearest.X));
        var collider = weapon.Object.GetComponentInChildren<Collider>()!;
        // The path is 1.6 long in steps of 0.1, short enough for the collider to meet the prop
        // instead of jumping over it.
        for (float d = -0.8f; d <= 0.8f; d += 0.1f)
        {
            // The offset from the weapon's origin to its collider's centre is subtracted below, so
            // that the collider, and not the origin, follows the path.
            var reach = collider.Bounds.Center - weapon.Node.Position;
            weapon.Node.Position = at + across * d + new Vector3(0f, 0.2f, 0f) - reach;
            run.Host.AdvanceSteps(1);
        }
    }

    /// <summary>
    /// Yields one message per broken rule, so a position can collect several; an empty sequence
    /// means that it passed. The position must be the one where the prop was placed.
    /// </summary>
    private static IEnumerable<string> Faults(World world, Map map, ArenaDef def, Vector3 at, IEnumerable<Vector3> others)
    {
        var physics = world.Physics;
        int ground = 1 << GameLayers.GroundLayer;
        var flat = new Vector2(at.X, at.Z);
        // The floor is read only if the ray hit something, since || stops at a miss. A difference
        // of 0.03 is allowed, so a prop may neither float nor sink.
        if (!physics.Raycast(at + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var floor, 0.5f, ground, includeTriggers: false) || MathF.Abs(floor.Point.Y - at.Y) > 0.03f)
            yield return "has no floor right under it";
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            var probe = at + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * EdgeProbe + Vector3.UnitY * 0.3f;
            // A probe that starts inside a wall tells nothing about the floor's edge.
            if (physics.OverlapSphere(probe, 0.01f, ground, includeTriggers: false).Length > 0) continue;
            // Eight probes at 45 degree steps, 0.6 out, must find the floor at the same height; a
            // step of more than 0.03 counts like an edge.
            if (!physics.Raycast(probe, -Vector3.UnitY, out var near, 0.6f, ground, includeTriggers: false) || MathF.Abs(near.Point.Y - at.Y) > 0.03f)
            {
                yield return $"is within {EdgeProbe} m of a floor edge or step";
                // One bad direction is enough, and stopping here avoids up to eight copies of the
                // message.
                break;
            }
        }
        // RampHeight gives null for a point off the ramp, so a value means that the prop stands on
        // it.
        if (def.Floor.Any(g => g.Kind == GroundKind.Bridge && Outline.Contains(g.Outline, flat) && Narrowest(g.Outline) < WideDeck) || def.Ramps.Any(r => Arena.RampHeight(r, flat) is not null))
            yield return "stands on a narrow bridge or a ramp, the way across";
        // The limit is half a metre inside the boundary, less the edge probe, so the whole probed
        // ring stays within it.
        if (!def.NoBorder && flat.Length() > Map.MAP_INITIAL_RADIUS - 0.5f - EdgeProbe) yield return "is at or beyond the boundary";
        if (!world.NavMesh.SamplePosition(at, 0.5f, out var walkable) || Vector2.Distance(new Vector2(walkable.Position.X, walkable.Position.Z), flat) > 0.15f)
            yield return "is not on the bots' walkable ground";
        // Start points are reached through CharacterGeneration, the other three groups through the
        // map itself; one clearance applies to all four.
        foreach (var group in new[] { map.GetComponentInChildren<CharacterGeneration>()!.startPoints, map.respawnPositions, map.weaponSpots, map.shootablePos })
        {
            foreach (var point in group!.Children)
            {
                if (Vector2.Distance(new Vector2(point.Position.X, point.Position.Z), flat) < PointClearance) yield return $"is within {PointClearance} m of {point.Object.Name}";
            }
        }
        foreach (var point in map.positions!.Children)
        {
            if (Vector2.Distance(new Vector2(point.Position.X, point.Position.Z), flat) < WanderClearance) yield return $"is within {WanderClearance} m of {point.Object.Name}";
        }
        foreach (var other in others)
        {
            if (Vector3.Distance(other, at) < PropSpacing) yield return $"is within {PropSpacing} m of the prop at ({other.X}, {other.Z})";
        }
        // Both outline checks are needed: the middle of a large pool can be far from its edge. The
        // rays add water that is not among the defined pools.
        if (def.Pools.Any(p => Outline.Contains(p.Outline(), flat) || Outline.DistanceToEdge(p.Outline(), flat) < WaterClearance) || NearWaterVolume(physics, at))
            yield return $"is within {WaterClearance} m of water";
        // The sphere spans 0.02 to 0.62 above the floor. Colliders of a Destroyable's body are
        // dropped, or the prop would report itself; a collider without a body is kept, as it
        // belongs to fixed scenery.
        var touching = physics.OverlapSphere(at + Vector3.UnitY * (BodyProbe + 0.02f), BodyProbe, ground | 1 << Layers.Default, includeTriggers: false)
            .Where(c => c.AttachedBody?.GetComponent<Destroyable>() is null).ToArray();
        if (touching.Length > 0) yield return $"touches {string.Join(", ", touching.Select(c => c.Object.Name))}";
    }

    // Rays down round the prop: the first thing under each is a floor, not a water volume (a pool's or the open sea's).
    private static bool NearWaterVolume(PhysicsWorld physics, Vector3 at)
    {
        // Sixteen rays at 22.5 degree steps, 1.2 out, start 0.3 above the prop's height and reach
        // 1.7 below it.
        for (int k = 0; k < 16; k++)
        {
            float a = k * MathF.PI / 8f;
            var probe = at + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * WaterClearance + Vector3.UnitY * 0.3f;
            if (physics.Raycast(probe, -Vector3.UnitY, out var hit, 2f, Layers.Everything, includeTriggers: true) && hit.Collider.Object.CompareTag("Water")) return true;
        }
        return false;
    }

    // The shortest side of a plank deck's outline: its width.
    private static float Narrowest(IReadOnlyList<Vector2> outline) =>
        outline.Select((p, i) => Vector2.Distance(p, outline[(i + 1) % outline.Count])).Min();
}
