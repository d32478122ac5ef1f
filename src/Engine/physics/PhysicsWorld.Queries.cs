using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>A ray that starts this close inside a collider's surface (metres, along the ray) hits it at distance 0.</summary>
    public const float SurfaceSkin = 0.05f;

    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.RayCastFilterPost _gather;
    private List<RaycastHit>? _gathered;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private int _queryMask;
    private bool _queryTriggers;
    private Vector3 _queryOrigin;
    private Vector3 _queryDirection;
    private float _queryLength;

    /// <summary>
    /// The first collider along a ray from <paramref name="origin"/> within <paramref name="maxDistance"/>
    /// metres, on a layer of <paramref name="layerMask"/>, skipping triggers unless
    /// <paramref name="includeTriggers"/>. A collider the ray starts deep inside is not hit; one whose
    /// surface is less than <see cref="SurfaceSkin"/> behind the origin is hit at distance 0.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool includeTriggers = true)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, layerMask, includeTriggers, out float max)) return false;
        _queryLength = max;
        if (!_jitter.DynamicTree.RayCast(origin.ToJitter(), _queryDirection.ToJitter(), max, _rayPre, _rayPost,
                out var proxy, out var normal, out float lambda))
        {
            return false;
        }
        hit = MakeHit((RigidBodyShape)proxy!, normal, lambda);
        return true;
    }

    /// <summary>True when <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/> would hit something.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool includeTriggers = true) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// Every collider along the ray (once each, at its nearest hit), nearest first, written to
    /// <paramref name="results"/> (cleared first). Returns the count. Allocates nothing once the list is large enough.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool includeTriggers = true)
    {
        results.Clear();
        if (!BeginRay(origin, direction, maxDistance, layerMask, includeTriggers, out float max)) return 0;
        // The tree's own ray walk skips every branch that starts beyond the ray's end; a gatherer that
        // turns every hit down keeps it walking to the end. Jitter keeps hits strictly short of the
        // limit, so the limit is nudged up to keep one exactly at the end.
        _gathered = results;
        _queryLength = MathF.BitIncrement(max);
        _jitter.DynamicTree.RayCast(origin.ToJitter(), _queryDirection.ToJitter(), _queryLength, _rayPre, _gather,
            out _, out _, out _);
        _gathered = null;
        results.Sort(static (x, y) => x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Collider.Id.CompareTo(y.Collider.Id));
        return results.Count;
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, List{RaycastHit}, float, int, bool)"/>, into a new array.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool includeTriggers = true)
    {
        var list = new List<RaycastHit>();
        RaycastAll(origin, direction, list, maxDistance, layerMask, includeTriggers);
        return list.ToArray();
    }

    /// <summary>
    /// Every collider on a layer of <paramref name="layerMask"/> whose surface is within
    /// <paramref name="radius"/> metres of <paramref name="center"/> (or that holds it), in a fixed
    /// order, written to <paramref name="results"/> (cleared first). Returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.DefaultQueryMask,
        bool includeTriggers = true)
    {
        results.Clear();
        if (_disposed) return 0;
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Finite(center))
        {
            _log.Warning($"OverlapSphere at {center} with radius {radius}: not a sphere; nothing found.");
            return 0;
        }
        Sync();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        _candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_candidates);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJitter(), (center + new Vector3(radius)).ToJitter());
        _jitter.DynamicTree.Query(ref sink, box);
        // Jitter's sphere needs a size; a radius of 0 asks which colliders hold the centre.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var jCenter = center.ToJitter();
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var collider = ColliderShape.OwnerOf(shape)!;
            if (results.Contains(collider)) continue;
            ref var data = ref shape.RigidBody!.Data;
            var offset = data.Position - jCenter;
            if (NarrowPhase.Overlap(sphere, shape, data.Orientation, offset)) results.Add(collider);
        }
        _candidates.Clear();
        results.Sort(static (x, y) => x.Id.CompareTo(y.Id));
        return results.Count;
    }

    /// <summary>As <see cref="OverlapSphere(Vector3, float, List{Collider}, int, bool)"/>, into a new array.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.DefaultQueryMask, bool includeTriggers = true)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, includeTriggers);
        return list.ToArray();
    }

    private bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out float max)
    {
        max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (_disposed) return false;
        if (!Finite(origin) || !Finite(direction) || direction.LengthSquared() < 1e-12f || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            _log.Warning($"Ray from {origin} along {direction} for {maxDistance} m is not a ray; nothing hit.");
            return false;
        }
        Sync();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        _queryOrigin = origin;
        _queryDirection = Vector3.Normalize(direction);
        return true;
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        var c = ColliderShape.OwnerOf(proxy);
        return c is not null && c.IsAttached && (_queryMask & (1 << c.Object.Layer)) != 0 && (_queryTriggers || !c.IsTrigger);
    }

    // A ray passes through the padded boxes of many triangles of a floor it ends on (a floor ray,
    // the navigation bake's columns); the triangles it stays beside are turned away before Jitter's
    // own triangle test.
    private bool RayPre(IDynamicTreeProxy proxy) =>
        Accepts(proxy) && !(proxy is MeshTriangleShape triangle && triangle.MissedBy(_queryOrigin, _queryDirection, _queryLength));

    private bool RayPost(DynamicTree.RayCastResult result) =>
        result.Normal.LengthSquared() >= 1e-12f || OnSurface((RigidBodyShape)result.Entity!);

    /// <summary>Keeps each collider's nearest hit of a <see cref="RaycastAll(Vector3, Vector3, List{RaycastHit}, float, int, bool)"/>.</summary>
    private bool Gather(DynamicTree.RayCastResult result)
    {
        if (!RayPost(result)) return false;
        var hit = MakeHit((RigidBodyShape)result.Entity!, result.Normal, result.Lambda);
        var results = _gathered!;
        int at = results.Count - 1;
        while (at >= 0 && results[at].Collider != hit.Collider) at--;
        if (at < 0) results.Add(hit);
        else if (hit.Distance < results[at].Distance) results[at] = hit;
        return false;
    }

    /// <summary>A ray from inside counts only when the surface is within the skin behind its origin.</summary>
    private bool OnSurface(RigidBodyShape shape)
    {
        var back = (_queryOrigin - _queryDirection * SurfaceSkin).ToJitter();
        return shape.RayCast(back, _queryDirection.ToJitter(), out var normal, out float lambda) && lambda > 0f &&
               normal.LengthSquared() >= 1e-12f;
    }

    private RaycastHit MakeHit(RigidBodyShape shape, JVector normal, float lambda)
    {
        var n = normal.ToNumerics();
        if (n.LengthSquared() < 1e-12f)
        {
            var back = (_queryOrigin - _queryDirection * SurfaceSkin).ToJitter();
            shape.RayCast(back, _queryDirection.ToJitter(), out var surface, out _);
            n = surface.ToNumerics();
            lambda = 0f;
        }
        var collider = ColliderShape.OwnerOf(shape)!;
        return new RaycastHit(_queryOrigin + _queryDirection * lambda, Vector3.Normalize(n), lambda, collider);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
