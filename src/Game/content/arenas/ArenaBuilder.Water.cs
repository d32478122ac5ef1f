using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    /// <summary>Tag of every water volume.</summary>
    public const string WaterTag = "Water";

    /// <summary>
    /// Ends the volume 0.12 below the surrounding floor, so something resting at rim height does
    /// not reach into it.
    /// </summary>
    private const float WaterVolumeTopGap = 0.12f;
    private const float SeaVolumeSize = 240f;
    private const float SeaVolumeDepth = 3f;

    // Each pool: its basin floor (solid), its see-through surface and its water volume. Every arena
    // also gets a volume over the whole sea, which catches fighters that run off an arena without
    // a border or fall into the surf between islands and sends them back to their start point.
    private static void BuildPools(Arena arena, SceneObject scenery)
    {
        var def = arena.Def;
        for (int i = 0; i < def.Pools.Count; i++)
        {
            if (arena.PoolPiece[i] < 0) continue;
            var pool = def.Pools[i];
            float h = def.Floor[arena.PoolPiece[i]].Height;
            var outline = pool.Outline();
            float floor = h - Arena.PoolDepth;
            var basin = new ShapeMesh();
            basin.Polygon(outline, [], floor, arena.Palette.PoolFloor);
            var o = Solid(arena, scenery, "Pool" + i, basin, basin);
            var surface = new ShapeMesh();
            surface.Polygon(outline, [], h - Arena.PoolWaterDrop, Color.White);
            Show(arena, o.AddChild("Surface"), surface, arena.Water, isStatic: false);

            float depth = Arena.PoolDepth - WaterVolumeTopGap;
            var water = Volume(arena, o, new Vector3(pool.Centre.X, floor, pool.Centre.Y));
            if (pool.Size == Vector2.Zero)
            {
                var c = water.AddComponent<CylinderCollider>();
                c.Radius = pool.Radius;
                c.Height = depth;
                c.Center = new Vector3(0f, depth / 2f, 0f);
                c.IsTrigger = true;
            }
            else
            {
                water.Node.LocalRotation = MathUtil.Euler(0f, pool.Yaw, 0f);
                var b = water.AddComponent<BoxCollider>();
                b.Size = new Vector3(pool.Size.X, depth, pool.Size.Y);
                b.Center = new Vector3(0f, depth / 2f, 0f);
                b.IsTrigger = true;
            }
        }
        var sea = Volume(arena, scenery, new Vector3(0f, SceneLook.SeaLevel - SeaVolumeDepth, 0f));
        sea.Name = "Sea";
        var box = sea.AddComponent<BoxCollider>();
        box.Size = new Vector3(SeaVolumeSize, SeaVolumeDepth * 2f, SeaVolumeSize);
        box.IsTrigger = true;
    }

    private static SceneObject Volume(Arena arena, SceneObject parent, Vector3 at)
    {
        var water = parent.AddChild(WaterTag);
        water.Tag = WaterTag;
        // A negative lookup result becomes layer 0.
        water.Layer = Math.Max(0, arena.World.Physics.Layers.NameToLayer(WaterTag));
        water.Node.LocalPosition = at;
        return water;
    }
}
