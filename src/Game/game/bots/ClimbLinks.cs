using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Finds the climbs bots may plan through on a baked surface and adds them as navigation links:
/// wherever walkable ground comes up to a face of a static collider tagged "Climbable" that the
/// climb can go up (its top, found as the climb finds it, more than the climb's clearance above the
/// foot), a one-way link from the foot to the walkable top, or, on a wall whose top is no ground,
/// down to the walkable ground beyond it. The link costs a path what the crossing takes in time,
/// as metres at <see cref="CostSpeed"/>.
/// </summary>
public static class ClimbLinks
{
    /// <summary>
    /// Metres of path a second of crossing counts for: about a bot's unslowed run (0.9 × 1.75).
    /// Fixed, not the fighters' shared speed, which bonuses move: every bake of an arena gives the
    /// same links whatever the last match left that speed at.
    /// </summary>
    public const float CostSpeed = 1.6f;

    private const string ClimbableTag = "Climbable";

    /// <summary>Grid step of the search for feet along a wall, metres.</summary>
    private const float Probe = 0.2f;

    /// <summary>Feet on one wall are kept at least this far apart, metres.</summary>
    private const float Spacing = 0.6f;

    /// <summary>A foot stands this far out from the face: on the bots' ground, a short run from the wall.</summary>
    private const float FootOut = 0.3f;

    /// <summary>A face further than this from a probe point is not that point's wall, metres.</summary>
    private const float Reach = 0.45f;

    /// <summary>Rays look for faces this high above the floor: over a kerb, under any top.</summary>
    private const float FaceLift = 0.15f;

    /// <summary>The top must be this much higher than the foot: the climb's own clearance (0.2) and a margin for the floor under the feet.</summary>
    private const float LeastRise = 0.3f;

    /// <summary>A landing beyond a wall is looked for this far out from its far face, metres.</summary>
    private const float LandingOut = 0.35f;

    /// <summary>The far face is looked for from this far beyond the near one, metres.</summary>
    private const float Beyond = 2f;

    /// <summary>Walls deeper than this from face to face are not climbed over, metres.</summary>
    private const float MaxDepth = 1f;

    private const float RayHeight = 50f;
    private const float RayLength = 65f;

    /// <summary>Time besides the lift: the run into the wall, the brain's pause after a climb, the hop and the landing.</summary>
    private const float ApproachSeconds = 0.3f;
    private const float ResumeSeconds = 0.25f;
    private const float HopSpeed = 7f;

    private static readonly Vector3[] Directions = MakeDirections(16);

    /// <summary>Adds the climb links of <paramref name="surface"/>'s scenery (the climbable colliders under its object); returns how many.</summary>
    public static int Add(NavSurface surface)
    {
        const float speed = CostSpeed;
        if (!surface.IsBaked || surface.WalkableCellCount == 0) return 0;
        var colliders = new List<Collider>();
        surface.Object.GetComponentsInChildren(colliders);
        int mask = ClimbMask(surface.World);
        int added = 0;
        foreach (var wall in colliders)
        {
            if (!wall.IsActiveAndEnabled || wall.IsTrigger || wall.AttachedBody is not null || !wall.Object.CompareTag(ClimbableTag)) continue;
            added += AddWall(surface, wall, mask, speed);
        }
        return added;
    }

    private static int AddWall(NavSurface surface, Collider wall, int mask, float speed)
    {
        var physics = surface.World.Physics;
        var mesh = surface.World.NavMesh;
        var bounds = wall.Bounds;
        var feet = new List<Vector3>();
        int added = 0;
        float margin = Reach + Probe;
        for (float z = bounds.Min.Z - margin; z <= bounds.Max.Z + margin; z += Probe)
        {
            for (float x = bounds.Min.X - margin; x <= bounds.Max.X + margin; x += Probe)
            {
                var probe = new Vector3(x, bounds.Min.Y, z);
                if (!mesh.SamplePosition(probe, Probe, out var ground) || ground.Position.Y > bounds.Max.Y) continue;
                if (!NearestFace(physics, wall, ground.Position, out var contact, out var normal)) continue;
                var foot = contact + normal * FootOut;
                if (!mesh.SamplePosition(foot, Probe, out var footHit)) continue;
                foot = footHit.Position;
                if (feet.Exists(f => Vector3.DistanceSquared(f, foot) < Spacing * Spacing)) continue;
                if (Link(surface, physics, wall, mask, speed, foot, contact with { Y = foot.Y }, normal)) added++;
                feet.Add(foot);
            }
        }
        return added;
    }

    private static bool Link(NavSurface surface, PhysicsWorld physics, Collider wall, int mask, float speed, Vector3 foot, Vector3 contact,
        Vector3 normal)
    {
        var mesh = surface.World.NavMesh;
        var origin = contact + new Vector3(0f, RayHeight, 0f) - normal / 3f;
        if (!physics.Raycast(origin, -Vector3.UnitY, out var topHit, RayLength, mask, includeTriggers: false)) return false;
        float top = topHit.Point.Y;
        float rise = top - foot.Y;
        if (rise < LeastRise) return false;
        float seconds = ApproachSeconds + rise / ClimbBehaviour.CLIMB_SPEED + ResumeSeconds;
        var onTop = new Vector3(contact.X, top, contact.Z) - normal * FootOut;
        if (mesh.SamplePosition(onTop, FootOut, out var upper) && MathF.Abs(upper.Position.Y - top) < LeastRise)
        {
            return surface.AddLink(new NavLink(foot, upper.Position, seconds * speed, new ClimbLink(contact, normal, top, upper.Position, false)));
        }
        // The far face: a ray back at the wall from well beyond it.
        var lift = new Vector3(0f, FaceLift, 0f);
        var beyond = contact + lift - normal * Beyond;
        if (!physics.Raycast(beyond, normal, out var back, Beyond, 1 << wall.Object.Layer, includeTriggers: false) || back.Collider != wall) return false;
        // Over a wall's end, along its length, is no way a fighter would take.
        if (Beyond - back.Distance > MaxDepth) return false;
        var landingProbe = back.Point - lift - normal * LandingOut;
        if (!mesh.SamplePosition(landingProbe, FootOut, out var landing) || landing.Position.Y > top - LeastRise) return false;
        var landingPoint = landing.Position;
        // Nothing else in the way of the hop down from the top.
        var from = new Vector3(contact.X, top + 0.3f, contact.Z) - normal * 0.125f;
        var hop = landingPoint + new Vector3(0f, 0.3f, 0f) - from;
        if (physics.Raycast(from, Vector3.Normalize(hop), out var blocked, hop.Length(), mask, includeTriggers: false) && blocked.Collider != wall) return false;
        seconds += hop.Length() / HopSpeed + ResumeSeconds;
        return surface.AddLink(new NavLink(foot, landingPoint, seconds * speed, new ClimbLink(contact, normal, top, landingPoint, true)));
    }

    // The nearest face of the wall around a floor point, by level rays all round; a face it stands
    // on or under (a floor, a ceiling) does not count.
    private static bool NearestFace(PhysicsWorld physics, Collider wall, Vector3 at, out Vector3 contact, out Vector3 normal)
    {
        contact = default;
        normal = default;
        float best = Reach;
        var origin = at + new Vector3(0f, FaceLift, 0f);
        int layer = 1 << wall.Object.Layer;
        foreach (var direction in Directions)
        {
            if (!physics.Raycast(origin, direction, out var hit, best, layer, includeTriggers: false) || hit.Collider != wall) continue;
            var flat = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
            if (flat.LengthSquared() < 0.8f) continue;
            best = hit.Distance;
            contact = hit.Point - new Vector3(0f, FaceLift, 0f);
            normal = Vector3.Normalize(flat);
        }
        return best < Reach;
    }

    // What the climb's own top ray sees: everything but coins, players, weapons and fighters.
    private static int ClimbMask(World world)
    {
        var layers = world.Physics.Layers;
        int mask = Layers.Everything;
        foreach (var name in new[] { "Coin", "Player", GameLayers.WEAPON, GameLayers.CHARACTER })
        {
            int layer = layers.NameToLayer(name);
            if (layer >= 0) mask &= ~(1 << layer);
        }
        return mask;
    }

    private static Vector3[] MakeDirections(int n)
    {
        var directions = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            directions[i] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        }
        return directions;
    }
}
