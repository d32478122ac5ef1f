using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A* over the spans of one surface (eight directions; a diagonal only where both straight ways
/// round it are open), then string pulling by line of sight: from each corner the path runs straight
/// to the farthest span of the route it can see. Its buffers grow to the largest surface searched and
/// are reused, so a search allocates nothing after that.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Sqrt2 = 1.41421356f;

    private float[] _g = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private int[] _heapAt = Array.Empty<int>();
    private int[] _heap = Array.Empty<int>();
    private float[] _f = Array.Empty<float>();
    private int[] _route = Array.Empty<int>();
    private int[] _via = Array.Empty<int>();
    private int[] _routeVia = Array.Empty<int>();
    private int _search;
    private int _heapCount;

    /// <summary>
    /// Writes the smoothed corners from <paramref name="startPoint"/> to <paramref name="goalPoint"/> into
    /// <paramref name="path"/>; with <paramref name="useLinks"/> the route may cross the surface's links,
    /// each written as the two corners of its ends, the first marked with the link.
    /// </summary>
    public void Build(NavSurfaceData data, int start, Vector3 startPoint, int goal, Vector3 goalPoint, NavPath path, bool useLinks = false)
    {
        int count = Search(data, start, goal, useLinks);
        path.Add(startPoint);
        int from = 0;
        var corner = startPoint;
        for (int i = 1; i < count; i++)
        {
            int link = _routeVia[i];
            if (link < 0) continue;
            Pull(data, from, i - 1, corner, data.OffLinkStart(link), path);
            path.MarkLink(data.OffLink(link));
            corner = data.OffLinkEnd(link);
            path.Add(corner);
            from = i;
        }
        Pull(data, from, count - 1, corner, goalPoint, path);
    }

    // String pulling over the walked stretch of the route from index first to last: from each
    // corner straight to the farthest route span in sight; the corner at first is on the path already.
    private void Pull(NavSurfaceData data, int first, int last, Vector3 corner, Vector3 endPoint, NavPath path)
    {
        int at = first, span = _route[first], goal = _route[last];
        while (true)
        {
            if (data.Walk(span, corner.X, corner.Z, endPoint.X, endPoint.Z, out int end) && end == goal)
            {
                AddEnd(path, endPoint);
                return;
            }
            int next = at + 1;
            for (int j = at + 2; j <= last; j++)
            {
                var c = data.Center(_route[j]);
                if (!data.Walk(span, corner.X, corner.Z, c.X, c.Z, out end) || end != _route[j]) break;
                next = j;
            }
            if (next > last)
            {
                AddEnd(path, endPoint);
                return;
            }
            at = next;
            span = _route[at];
            corner = data.Center(span);
            path.Add(corner);
        }
    }

    // A link that starts where the stretch before it started adds no corner of no length.
    private static void AddEnd(NavPath path, Vector3 point)
    {
        if (path.CornerCount > 0 && Vector3.DistanceSquared(path.GetCorner(path.CornerCount - 1), point) < 1e-8f) return;
        path.Add(point);
    }

    /// <summary>Finds the route of spans from start to goal into <see cref="_route"/>; returns its length (1 when they are equal).</summary>
    private int Search(NavSurfaceData data, int start, int goal, bool useLinks)
    {
        Ensure(data.SpanCount);
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            _search = 1;
        }
        _heapCount = 0;
        Open(start, -1, 0f, data, goal);
        _via[start] = -1;
        float cs = data.CellSize;
        while (_heapCount > 0)
        {
            int s = Pop();
            if (s == goal) break;
            float g = _g[s];
            for (int d = 0; d < 4; d++)
            {
                int t = data.Links[s * 4 + d];
                if (t >= 0) Relax(s, t, g, cs, data, goal);
                int e = (d + 1) & 3;
                int a = data.Links[s * 4 + e];
                if (t < 0 || a < 0) continue;
                int diagonal = data.Links[t * 4 + e];
                if (diagonal >= 0 && diagonal == data.Links[a * 4 + d]) Relax(s, diagonal, g, cs * Sqrt2, data, goal);
            }
            if (!useLinks) continue;
            for (int k = data.FirstOffLink(s); k >= 0; k = data.NextOffLink(k)) Cross(s, k, g, data, goal);
        }
        if (_seen[goal] != _search)
        {
            _route[0] = start;
            _routeVia[0] = -1;
            return 1;
        }
        int length = 0;
        for (int s = goal; s >= 0; s = _parent[s]) length++;
        for (int s = goal, i = length - 1; s >= 0; s = _parent[s], i--)
        {
            _route[i] = s;
            _routeVia[i] = _via[s];
        }
        return length;
    }

    private void Relax(int from, int to, float g, float step, NavSurfaceData data, int goal)
    {
        if (_seen[to] == _search && _heapAt[to] < 0) return;
        float rise = data.Heights[to] - data.Heights[from];
        float cost = g + MathF.Sqrt(step * step + rise * rise);
        if (_seen[to] == _search && cost >= _g[to]) return;
        Open(to, from, cost, data, goal);
        _via[to] = -1;
    }

    private void Cross(int from, int link, float g, NavSurfaceData data, int goal)
    {
        int to = data.OffLinkTarget(link);
        if (_seen[to] == _search && _heapAt[to] < 0) return;
        float cost = g + data.OffLink(link).Cost;
        if (_seen[to] == _search && cost >= _g[to]) return;
        Open(to, from, cost, data, goal);
        _via[to] = link;
    }

    private void Open(int span, int parent, float g, NavSurfaceData data, int goal)
    {
        bool known = _seen[span] == _search;
        _seen[span] = _search;
        _g[span] = g;
        _parent[span] = parent;
        int dx = Math.Abs(data.ColumnX(span) - data.ColumnX(goal)), dz = Math.Abs(data.ColumnZ(span) - data.ColumnZ(goal));
        // Octile distance: 5 by 2 cells gives 5 + 0.414 × 2 = 5.83 cells. Leaving out height keeps
        // it from exceeding the real cost, rounding aside.
        _f[span] = g + data.CellSize * (Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz));
        if (!known)
        {
            _heapAt[span] = _heapCount;
            _heap[_heapCount++] = span;
        }
        // Moving up is enough: a known span is reopened only at a lower cost.
        Up(_heapAt[span]);
    }

    private int Pop()
    {
        int top = _heap[0];
        _heapAt[top] = -1;
        int last = _heap[--_heapCount];
        // Skipped when the popped span was the only entry, which would otherwise lose its -1 mark.
        if (_heapCount > 0)
        {
            _heap[0] = last;
            _heapAt[last] = 0;
            Down(0);
        }
        return top;
    }

    /// <summary>
    /// Ties go to the larger cost so far, then the lower index, which keeps the order repeatable.
    /// </summary>
    private bool Before(int a, int b) => _f[a] < _f[b] || (_f[a] == _f[b] && (_g[a] > _g[b] || (_g[a] == _g[b] && a < b)));

    private void Up(int i)
    {
        int item = _heap[i];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(item, _heap[parent])) break;
            Place(i, _heap[parent]);
            i = parent;
        }
        Place(i, item);
    }

    private void Down(int i)
    {
        int item = _heap[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], item)) break;
            Place(i, _heap[child]);
            i = child;
        }
        Place(i, item);
    }

    /// <summary>
    /// Writes both arrays together so that _heap[_heapAt[span]] stays span.
    /// </summary>
    private void Place(int i, int span)
    {
        _heap[i] = span;
        _heapAt[span] = i;
    }

    private void Ensure(int n)
    {
        if (_g.Length >= n) return;
        _g = new float[n];
        _f = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _heapAt = new int[n];
        _heap = new int[n];
        _route = new int[n];
        _via = new int[n];
        _routeVia = new int[n];
        _search = 0;
    }
}
