using System.Numerics;

namespace ArenaBrawl.Engine;

internal sealed partial class NavSurfaceData
{
    private readonly List<NavLink> _offLinks = new();
    private readonly List<int> _linkTo = new();
    private readonly List<int> _linkNext = new();
    private readonly List<Vector3> _linkFromPoint = new();
    private readonly List<Vector3> _linkToPoint = new();
    private int[]? _linkHead;
    private bool[]? _reach;

    public int OffLinkCount => _offLinks.Count;

    /// <summary>First link leaving a span, or -1; the next one is <see cref="NextOffLink"/>.</summary>
    public int FirstOffLink(int span) => _linkHead is null ? -1 : _linkHead[span];

    public int NextOffLink(int link) => _linkNext[link];

    public int OffLinkTarget(int link) => _linkTo[link];

    public NavLink OffLink(int link) => _offLinks[link];

    public Vector3 OffLinkStart(int link) => _linkFromPoint[link];

    public Vector3 OffLinkEnd(int link) => _linkToPoint[link];

    /// <summary>
    /// Adds <paramref name="link"/> when both of its ends stand on this surface (within the reach of a
    /// path's ends); false otherwise.
    /// </summary>
    public bool AddOffLink(NavLink link)
    {
        if (SpanCount == 0) return false;
        int from = Nearest(link.Start, EndpointReach, VerticalReach, -1, out var fromPoint, out _);
        int to = Nearest(link.End, EndpointReach, VerticalReach, -1, out var toPoint, out _);
        if (from < 0 || to < 0 || from == to) return false;
        if (_linkHead is null)
        {
            _linkHead = new int[SpanCount];
            Array.Fill(_linkHead, -1);
        }
        int index = _offLinks.Count;
        _offLinks.Add(link);
        _linkTo.Add(to);
        _linkFromPoint.Add(fromPoint);
        _linkToPoint.Add(toPoint);
        _linkNext.Add(_linkHead[from]);
        _linkHead[from] = index;
        _reach = null;
        return true;
    }

    public void ClearOffLinks()
    {
        _offLinks.Clear();
        _linkTo.Clear();
        _linkNext.Clear();
        _linkFromPoint.Clear();
        _linkToPoint.Clear();
        _linkHead = null;
        _reach = null;
    }

    /// <summary>Whether ground of island <paramref name="to"/> can be reached from island <paramref name="from"/>, through links when <paramref name="viaLinks"/>.</summary>
    public bool Reaches(int from, int to, bool viaLinks)
    {
        if (from == to) return true;
        if (!viaLinks || _offLinks.Count == 0) return false;
        return (_reach ??= ComputeReach())[from * IslandCount + to];
    }

    // Islands joined one way by links, closed over chains of links: a breadth-first walk from each.
    private bool[] ComputeReach()
    {
        int n = IslandCount;
        var reach = new bool[n * n];
        var edges = new List<int>[n];
        for (int i = 0; i < n; i++) edges[i] = new List<int>();
        for (int span = 0; span < SpanCount; span++)
        {
            for (int k = FirstOffLink(span); k >= 0; k = _linkNext[k]) edges[Islands[span]].Add(Islands[_linkTo[k]]);
        }
        var queue = new Queue<int>();
        for (int from = 0; from < n; from++)
        {
            reach[from * n + from] = true;
            queue.Enqueue(from);
            while (queue.Count > 0)
            {
                foreach (int next in edges[queue.Dequeue()])
                {
                    if (reach[from * n + next]) continue;
                    reach[from * n + next] = true;
                    queue.Enqueue(next);
                }
            }
        }
        return reach;
    }
}
