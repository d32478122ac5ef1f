using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// What the builder knows about one arena while it builds it: the definition, the arena's
/// materials, which floor piece each pool is cut into, and the floor height under any point.
/// </summary>
internal sealed class Arena
{
    /// <summary>Depth of a pool's basin below the floor around it, metres.</summary>
    public const float PoolDepth = 0.55f;

    /// <summary>How far below the floor a pool's water surface lies, metres.</summary>
    public const float PoolWaterDrop = 0.16f;

    /// <summary>How deep island cliffs reach into the sea, metres below 0.</summary>
    public const float CliffBottom = -3f;

    public Arena(World world, ArenaDef def)
    {
        World = world;
        Def = def;
        Palette = def.Palette;
        Scenery = new Material(Color.White, def.Name + "Scenery");
        Glow = new Material(def.Palette.Accent, def.Name + "Glow") { Shading = ShadingMode.Unlit, Emission = ArenaPalette.Shade(def.Palette.Accent, 0.35f) };
        Water = new Material(def.Palette.PoolWater, def.Name + "PoolWater") { Blend = BlendMode.Transparent };
        PoolPiece = def.Pools.Select(p => PieceIndexAt(p.Centre)).ToArray();
        foreach (var (pool, i) in def.Pools.Select((p, i) => (p, i)))
        {
            if (PoolPiece[i] < 0) world.Log.Error($"[Arena] '{def.Name}': pool {i} at {pool.Centre} is on no floor piece; it is left out.");
        }
    }

    public World World { get; }

    public ArenaDef Def { get; }

    public ArenaPalette Palette { get; }

    /// <summary>The one opaque material of the arena's scenery (colours are in the vertices).</summary>
    public Material Scenery { get; }

    /// <summary>Lamps and crystals: the accent colour, unlit.</summary>
    public Material Glow { get; }

    /// <summary>The see-through surface of pools.</summary>
    public Material Water { get; }

    /// <summary>Scenery standing on a floor, which casts a round shadow: where, how wide, how tall, on which floor height.</summary>
    public List<(Vector2 At, float Radius, float Height, float Floor)> Casters { get; } = new();

    /// <summary>For each pool, the index of the floor piece it is cut into (−1 for none).</summary>
    public int[] PoolPiece { get; }

    /// <summary>The holes of floor piece <paramref name="piece"/>: its own and those of its pools.</summary>
    public List<IReadOnlyList<Vector2>> HolesOf(int piece)
    {
        var holes = new List<IReadOnlyList<Vector2>>(Def.Floor[piece].Holes);
        for (int i = 0; i < Def.Pools.Count; i++)
        {
            if (PoolPiece[i] == piece) holes.Add(Def.Pools[i].Outline());
        }
        return holes;
    }

    /// <summary>
    /// The walkable height under <paramref name="p"/>: the highest floor piece or ramp there, pools
    /// and holes excluded. Off the floor, an error naming <paramref name="what"/> and 0.
    /// </summary>
    public float HeightAt(Vector2 p, string what)
    {
        float h = FloorAt(p);
        if (!float.IsNaN(h)) return h;
        World.Log.Error($"[Arena] '{Def.Name}': a point of {what} at ({p.X}, {p.Y}) has no floor under it.");
        return 0f;
    }

    /// <summary>The walkable height under <paramref name="p"/>, or NaN off the floor.</summary>
    public float FloorAt(Vector2 p, int except = -1)
    {
        float best = float.NaN;
        for (int i = 0; i < Def.Floor.Count; i++)
        {
            if (i == except || !OnPiece(i, p)) continue;
            if (float.IsNaN(best) || Def.Floor[i].Height > best) best = Def.Floor[i].Height;
        }
        foreach (var ramp in Def.Ramps)
        {
            if (RampHeight(ramp, p) is { } h && (float.IsNaN(best) || h > best)) best = h;
        }
        return best;
    }

    /// <summary>The height of <paramref name="ramp"/> above <paramref name="p"/>, or null when p is not on it.</summary>
    public static float? RampHeight(Ramp ramp, Vector2 p)
    {
        var along = ramp.To - ramp.From;
        float length = along.Length();
        if (length < 1e-4f) return null;
        var dir = along / length;
        var d = p - ramp.From;
        float t = Vector2.Dot(d, dir) / length;
        float side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
        if (t < 0f || t > 1f || side > ramp.Width / 2f) return null;
        return ramp.Low + (ramp.High - ramp.Low) * t;
    }

    private bool OnPiece(int i, Vector2 p)
    {
        var g = Def.Floor[i];
        if (!Outline.Contains(g.Outline, p)) return false;
        foreach (var hole in g.Holes)
        {
            if (Outline.Contains(hole, p)) return false;
        }
        for (int k = 0; k < Def.Pools.Count; k++)
        {
            // While the pool table is being made, pools are not yet cut anywhere.
            if (PoolPiece is { } cut && cut[k] == i && Outline.Contains(Def.Pools[k].Outline(), p)) return false;
        }
        return true;
    }

    private int PieceIndexAt(Vector2 p)
    {
        int best = -1;
        for (int i = 0; i < Def.Floor.Count; i++)
        {
            if (!OnPiece(i, p)) continue;
            if (best < 0 || Def.Floor[i].Height > Def.Floor[best].Height) best = i;
        }
        return best;
    }
}
