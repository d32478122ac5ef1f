namespace ArenaBrawl.Engine;

internal static partial class NavBaker
{
    /// <summary>Chamfer weights of the edge-distance pass: a straight step and a diagonal step, in fifths of a cell.</summary>
    private const int Straight = 5, Diagonal = 7;

    /// <summary>
    /// For every span and direction, the span of the neighbouring column whose floor is nearest in
    /// height and within <paramref name="step"/>; kept only where the neighbour links back, so links
    /// are symmetric.
    /// </summary>
    private static int[] LinkSpans(int width, int depth, int[] columnStart, List<float> heights, float step)
    {
        var links = new int[heights.Count * 4];
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int column = z * width + x;
                for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
                {
                    for (int d = 0; d < 4; d++)
                    {
                        int nx = x + NavSurfaceData.StepX(d), nz = z + NavSurfaceData.StepZ(d);
                        links[s * 4 + d] = nx < 0 || nz < 0 || nx >= width || nz >= depth
                            ? -1
                            : Closest(columnStart, heights, nz * width + nx, heights[s], step);
                    }
                }
            }
        }
        for (int s = 0; s < heights.Count; s++)
        {
            for (int d = 0; d < 4; d++)
            {
                int t = links[s * 4 + d];
                if (t >= 0 && links[t * 4 + ((d + 2) & 3)] != s) links[s * 4 + d] = -1;
            }
        }
        return links;
    }

    private static int Closest(int[] columnStart, List<float> heights, int column, float height, float step)
    {
        int best = -1;
        float bestGap = step;
        for (int t = columnStart[column]; t < columnStart[column + 1]; t++)
        {
            float gap = MathF.Abs(heights[t] - height);
            if (gap > bestGap) continue;
            best = t;
            bestGap = gap;
        }
        return best;
    }

    /// <summary>
    /// Which spans stay once the surface is worn back by <paramref name="radiusInCells"/> from its edges:
    /// a span missing a neighbour is an edge, and a two-pass chamfer transform along the links gives
    /// every span its distance from the nearest edge. A span stays when its whole cell is at least the
    /// radius from the edge.
    /// </summary>
    private static bool[] Erode(int width, int depth, int[] columnStart, int[] links, float radiusInCells)
    {
        int count = links.Length / 4;
        var distance = new int[count];
        for (int s = 0; s < count; s++)
        {
            bool edge = false;
            for (int d = 0; d < 4; d++) edge |= links[s * 4 + d] < 0;
            distance[s] = edge ? 0 : int.MaxValue / 2;
        }
        // Forward over -x and -z neighbours, then backward over +x and +z ones.
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++) Relax(z * width + x, 2, 3, 0);
        }
        for (int z = depth - 1; z >= 0; z--)
        {
            for (int x = width - 1; x >= 0; x--) Relax(z * width + x, 0, 1, 2);
        }

        var keep = new bool[count];
        int needed = (int)MathF.Ceiling(radiusInCells * Straight - 1e-3f);
        for (int s = 0; s < count; s++) keep[s] = distance[s] >= needed;
        return keep;

        // From span s: the neighbour along `along`, the one along `across`, and the two diagonals that
        // lie on the already-visited side (along+across and back+across).
        void Relax(int column, int along, int across, int back)
        {
            for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
            {
                int best = distance[s];
                int a = links[s * 4 + along];
                int c = links[s * 4 + across];
                if (a >= 0)
                {
                    best = Math.Min(best, distance[a] + Straight);
                    int ac = links[a * 4 + across];
                    if (ac >= 0) best = Math.Min(best, distance[ac] + Diagonal);
                }
                if (c >= 0)
                {
                    best = Math.Min(best, distance[c] + Straight);
                    int cb = links[c * 4 + back];
                    if (cb >= 0) best = Math.Min(best, distance[cb] + Diagonal);
                }
                distance[s] = best;
            }
        }
    }

    /// <summary>Drops the spans that were worn away and renumbers the rest and their links.</summary>
    private static NavSurfaceData Compact(NavSurface surface, NavBakeSettings settings, int originX, int originZ, int width, int depth,
        int[] columnStart, List<float> heights, int[] links, bool[] keep)
    {
        // Spans are stored column by column, so numbering the kept ones in order keeps that layout.
        var index = new int[keep.Length];
        int kept = 0;
        for (int s = 0; s < keep.Length; s++) index[s] = keep[s] ? kept++ : -1;
        var newStart = new int[columnStart.Length];
        var newHeights = new float[kept];
        var newLinks = new int[kept * 4];
        int n = 0;
        for (int column = 0; column < width * depth; column++)
        {
            newStart[column] = n;
            for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
            {
                if (!keep[s]) continue;
                newHeights[n] = heights[s];
                for (int d = 0; d < 4; d++)
                {
                    int t = links[s * 4 + d];
                    newLinks[n * 4 + d] = t >= 0 ? index[t] : -1;
                }
                n++;
            }
        }
        newStart[width * depth] = n;
        return new NavSurfaceData(surface, settings, originX, originZ, width, depth, newStart, newHeights, newLinks);
    }
}
