using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class RectNode
{
    private Vector2 _laidReference;
    private Vector2 _written;
    private bool _referenceKnown;

    /// <summary>The parent's rect node, or null when the parent is a plain node or there is none (a canvas root).</summary>
    public RectNode? ParentRect => Parent as RectNode;

    /// <summary>
    /// Matrix from this node's local canvas units (y up) to window pixels (origin top left, y down),
    /// for the current screen size. Depth is dropped: the interface is drawn flat.
    /// </summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Sync();
            var m = LocalToWorld;
            float h = Object?.World.Screen.Height ?? 0;
            return new Matrix3x2(m.M11, -m.M12, m.M21, -m.M22, m.M41, h - m.M42);
        }
    }

    /// <summary>The four corners in window pixels: bottom left, top left, top right, bottom right of the local rect.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToScreen;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The axis-aligned box around the rectangle in window pixels (origin top left, y down).</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>
    /// Converts a point in window pixels to this node's local canvas units. False when the node is
    /// scaled to nothing on an axis.
    /// </summary>
    public bool ScreenToLocal(Vector2 windowPixel, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(windowPixel, inverse);
        return true;
    }

    /// <summary>True when a point in window pixels falls inside the (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 windowPixel) =>
        ScreenToLocal(windowPixel, out var local) && Rect.Contains(local);

    /// <summary>
    /// Brings the local position up to date with the parent: a local position written from outside
    /// since the last sync becomes the new anchored position; otherwise a change of the parent's size
    /// moves the node so that its anchored position stays.
    /// </summary>
    internal void Sync()
    {
        var reference = ReferencePoint();
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (local != _written)
        {
            _anchored = local - reference;
            _written = local;
            _laidReference = reference;
            _referenceKnown = true;
            return;
        }
        if (_referenceKnown && reference == _laidReference) return;
        _laidReference = reference;
        _referenceKnown = true;
        WriteLocal(reference + _anchored);
    }

    private void WriteLocal(Vector2 xy)
    {
        _written = xy;
        var p = LocalPosition;
        if (p.X == xy.X && p.Y == xy.Y) return;
        LocalPosition = new Vector3(xy.X, xy.Y, p.Z);
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    // The point inside the anchors' span at the pivot's fractions, in the parent's local units.
    private Vector2 ReferencePoint()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var pr = parent.Rect;
        var fraction = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.PointAt(fraction);
    }
}
