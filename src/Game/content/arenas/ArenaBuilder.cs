using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Turns an <see cref="ArenaDef"/> into an arena template:
/// <code>
/// &lt;Name&gt;            Map
/// ├─ Scenery          floors and ramps (layer "Ground"), walls (layer "Wall", some tagged "Climbable"), all static; pools with their "Water" volumes, shore and plants
/// ├─ Characters       CharacterGeneration: the fighters are made here
/// ├─ StartPoints      one child per fighter, the player's first
/// ├─ Positions        wander points
/// ├─ RespawnPositions respawn points, facing the centre
/// ├─ WeaponSpots      weapon pedestal spots
/// ├─ ShootablePos     target spots
/// ├─ Props            breakable crates, barrels and vases (copies of the "Props/" templates, with their bodies)
/// └─ Hazards          canons (in "OnPlay", switched on at play), chutes, lightning, vents, trains, bouncers, movers
/// </code>
/// All opaque scenery shares one white material and carries its colours in its vertices, so the
/// window merges a whole arena into a few draw calls.
/// </summary>
internal static partial class ArenaBuilder
{
    /// <summary>Resource path of the target object hung on the target spots.</summary>
    public const string ShootablePath = "Shootable";

    /// <summary>Folder of the weapon templates the respawn weapon is taken from.</summary>
    public const string WeaponsFolder = "Weapons/";

    /// <summary>Builds the template of <paramref name="def"/> (kept outside every scene).</summary>
    public static SceneObject Build(World world, ArenaDef def)
    {
        var root = world.CreateTemplate(def.Name);
        var map = root.AddComponent<Map>();
        var arena = new Arena(world, def);

        var scenery = root.AddChild("Scenery");
        BuildFloor(arena, scenery);
        BuildRamps(arena, scenery);
        BuildWalls(arena, scenery);
        BuildPools(arena, scenery);
        BuildShore(arena, scenery);
        BuildDecor(arena, scenery);
        BuildShadows(arena, scenery, arena.Casters);

        var generation = root.AddChild("Characters").AddComponent<CharacterGeneration>();
        generation.character = world.Resources.Load<SceneObject>(FighterTemplate.Path);
        generation.startPoints = Points(arena, root, "StartPoints", "Start", def.Starts, faceCentre: false);

        map.noBorder = def.NoBorder;
        map.positions = Points(arena, root, "Positions", "Position", def.Wander, faceCentre: false);
        map.respawnPositions = Points(arena, root, "RespawnPositions", "Respawn", def.Respawns, faceCentre: true);
        map.weaponSpots = Points(arena, root, "WeaponSpots", "Spot", def.WeaponSpots, faceCentre: true);
        map.shootablePos = Points(arena, root, "ShootablePos", "Target", def.Targets, faceCentre: true);
        map.shootableObject = world.Resources.Load<SceneObject>(ShootablePath);
        map.weapon = world.Resources.Load<SceneObject>(WeaponsFolder + def.Weapon)?.GetComponent<Weapon>();
        map.excludedBonus = def.ExcludedBonus.ToList();
        map.waterMaterial = new Material(def.Palette.Sea, def.Name + "Sea") { Shading = ShadingMode.Sea };
        BuildProps(arena, root);
        BuildHazards(arena, root, map);
        return root;
    }

    private static Node Points(Arena arena, SceneObject root, string group, string prefix, IReadOnlyList<Vector2> spots, bool faceCentre)
    {
        var parent = root.AddChild(group);
        for (int i = 0; i < spots.Count; i++)
        {
            var p = spots[i];
            var point = parent.AddChild(prefix + i);
            point.Node.LocalPosition = new Vector3(p.X, arena.HeightAt(p, group), p.Y);
            if (faceCentre && p.LengthSquared() > 1e-6f) point.Node.LocalRotation = MathUtil.Euler(0f, MathF.Atan2(-p.X, -p.Y) * 180f / MathF.PI, 0f);
        }
        return parent.Node;
    }

    private static SceneObject Solid(Arena arena, SceneObject parent, string name, ShapeMesh look, ShapeMesh? shape, Vector3 at = default, float yaw = 0f)
    {
        var o = parent.AddChild(name);
        o.Layer = GameLayers.GroundLayer;
        o.Node.LocalPosition = at;
        if (yaw != 0f) o.Node.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        Show(arena, o, look, arena.Scenery);
        if (shape is not null)
        {
            var (vertices, indices) = shape.ToCollider();
            o.AddComponent<MeshCollider>().SetMesh(vertices, indices);
        }
        return o;
    }

    private static MeshRenderer Show(Arena arena, SceneObject o, ShapeMesh look, Material material, bool isStatic = true)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = look.ToMesh(arena.Def.Name + "_" + o.Name);
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    // A cylinder standing on the object's floor.
    private static CylinderCollider Upright(SceneObject o, float radius, float height)
    {
        var c = o.AddComponent<CylinderCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Center = new Vector3(0f, height / 2f, 0f);
        return c;
    }
}
