using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The baked walkable ground of one <see cref="NavSurface"/>: a grid of square columns, each holding
/// the walkable spans (floor heights) found in it, lowest first, and for every span its links to the
/// spans of the four neighbouring columns that an agent can step to. The ground is fixed once
/// built (a new bake makes a new instance); one-way links across it may be added and cleared. Directions: 0 is +x, 1 is +z, 2 is -x, 3 is -z.
/// </summary>
internal sealed partial class NavSurfaceData
{
    public NavSurfaceData(NavSurface surface, in NavBakeSettings settings, int originX, int originZ, int width, int depth,
        int[] columnStart, float[] heights, int[] links)
    {
        Surface = surface;
        CellSize = settings.CellSize;
        AgentRadius = settings.AgentRadius;
        AgentHeight = settings.AgentHeight;
        StepHeight = settings.StepHeight;
        OriginX = originX * CellSize;
        OriginZ = originZ * CellSize;
        Width = width;
        Depth = depth;
        ColumnStart = columnStart;
        Heights = heights;
        Links = links;
        Columns = new int[heights.Length];
        for (int c = 0; c < width * depth; c++)
        {
            for (int s = columnStart[c]; s < columnStart[c + 1]; s++) Columns[s] = c;
        }
        Islands = new int[heights.Length];
        IslandCount = FindIslands();
        Hash = ComputeHash();
    }

    public NavSurface Surface { get; }

    public float CellSize { get; }

    public float AgentRadius { get; }

    public float AgentHeight { get; }

    public float StepHeight { get; }

    /// <summary>World x and z of the grid's lowest corner.</summary>
    public float OriginX { get; }

    public float OriginZ { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>First span of each column (row-major, x fastest); one more entry than columns.</summary>
    public int[] ColumnStart { get; }

    public float[] Heights { get; }

    /// <summary>Four per span: the linked span in each direction, or -1.</summary>
    public int[] Links { get; }

    /// <summary>The column of each span.</summary>
    public int[] Columns { get; }

    /// <summary>Connected part of the surface each span belongs to, numbered from 0.</summary>
    public int[] Islands { get; }

    public int IslandCount { get; }

    public int SpanCount => Heights.Length;

    /// <summary>Content hash: equal for equal bakes.</summary>
    public ulong Hash { get; }

    /// <summary>How far (metres, across) a point may lie outside the walkable cells and still stand on the surface.</summary>
    public float OnSurfaceReach => CellSize * 0.5f;

    /// <summary>How far (metres, across) a path's start or goal is carried onto the surface.</summary>
    public float EndpointReach => AgentRadius + CellSize;

    /// <summary>How far (metres, up or down) a point may be from the floor and still stand on it.</summary>
    public float VerticalReach => AgentHeight * 0.5f;

    public Bounds Bounds
    {
        get
        {
            float low = 0f, high = 0f;
            for (int i = 0; i < Heights.Length; i++)
            {
                if (i == 0 || Heights[i] < low) low = Heights[i];
                if (i == 0 || Heights[i] > high) high = Heights[i];
            }
            return new Bounds(new Vector3(OriginX, low, OriginZ), new Vector3(OriginX + Width * CellSize, high, OriginZ + Depth * CellSize));
        }
    }

    public static int StepX(int direction) => direction == 0 ? 1 : direction == 2 ? -1 : 0;

    public static int StepZ(int direction) => direction == 1 ? 1 : direction == 3 ? -1 : 0;

    public int Link(int span, int direction) => span < 0 ? -1 : Links[span * 4 + direction];

    public int ColumnX(int span) => Columns[span] % Width;

    public int ColumnZ(int span) => Columns[span] / Width;

    /// <summary>The middle of a span's cell, on its floor.</summary>
    public Vector3 Center(int span) =>
        new(OriginX + (ColumnX(span) + 0.5f) * CellSize, Heights[span], OriginZ + (ColumnZ(span) + 0.5f) * CellSize);

    /// <summary>
    /// Floor height under (x, z) within a span's cell, blended with the linked neighbours so that
    /// slopes and small steps read as smooth ramps.
    /// </summary>
    public float HeightAt(int span, float x, float z)
    {
        float fx = Math.Clamp((x - OriginX) / CellSize - (ColumnX(span) + 0.5f), -0.5f, 0.5f);
        float fz = Math.Clamp((z - OriginZ) / CellSize - (ColumnZ(span) + 0.5f), -0.5f, 0.5f);
        int dirX = fx >= 0f ? 0 : 2, dirZ = fz >= 0f ? 1 : 3;
        float h = Heights[span];
        int sx = Link(span, dirX), sz = Link(span, dirZ);
        float hx = sx >= 0 ? Heights[sx] : h;
        float hz = sz >= 0 ? Heights[sz] : h;
        int sxz = Link(sx, dirZ);
        if (sxz < 0) sxz = Link(sz, dirX);
        float hxz = sxz >= 0 ? Heights[sxz] : hx + hz - h;
        float tx = MathF.Abs(fx), tz = MathF.Abs(fz);
        return h + (hx - h) * tx + (hz - h) * tz + (hxz - hx - hz + h) * tx * tz;
    }

    /// <summary>The point of a span's cell nearest to <paramref name="point"/> (just inside the cell), on the floor.</summary>
    public Vector3 ClampToCell(int span, Vector3 point)
    {
        float inset = CellSize * 1e-3f;
        float x0 = OriginX + ColumnX(span) * CellSize, z0 = OriginZ + ColumnZ(span) * CellSize;
        float x = Math.Clamp(point.X, x0 + inset, x0 + CellSize - inset);
        float z = Math.Clamp(point.Z, z0 + inset, z0 + CellSize - inset);
        return new Vector3(x, HeightAt(span, x, z), z);
    }

    private int FindIslands()
    {
        Array.Fill(Islands, -1);
        var queue = new int[Heights.Length];
        int islands = 0;
        for (int seed = 0; seed < Heights.Length; seed++)
        {
            if (Islands[seed] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            Islands[seed] = islands;
            while (head < tail)
            {
                int s = queue[head++];
                for (int d = 0; d < 4; d++)
                {
                    int t = Links[s * 4 + d];
                    if (t < 0 || Islands[t] >= 0) continue;
                    Islands[t] = islands;
                    queue[tail++] = t;
                }
            }
            islands++;
        }
        return islands;
    }

    private ulong ComputeHash()
    {
        ulong h = 14695981039346656037UL;
        void Mix(int v)
        {
            h ^= (uint)v;
            h *= 1099511628211UL;
        }
        Mix(Width);
        Mix(Depth);
        Mix(BitConverter.SingleToInt32Bits(OriginX));
        Mix(BitConverter.SingleToInt32Bits(OriginZ));
        Mix(BitConverter.SingleToInt32Bits(CellSize));
        foreach (int v in ColumnStart) Mix(v);
        foreach (float v in Heights) Mix(BitConverter.SingleToInt32Bits(v));
        foreach (int v in Links) Mix(v);
        return h;
    }
}
