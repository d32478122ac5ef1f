using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The node of a user-interface object: a rectangle laid out inside its parent's rectangle by
/// anchors (fractions of the parent's size), a pivot (fraction of its own size), a size delta and
/// an anchored position, all in canvas units with y up. Local rotation (about the screen axis) and
/// scale come from <see cref="Node"/>. The node's local position is derived from the anchored
/// position and follows the parent when the parent's size changes; writing the local position
/// directly (a tween, a script) moves the anchored position with it. Under an overlay canvas the
/// world position is in screen pixels with y up.
/// </summary>
public sealed partial class RectNode : Node
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;

    /// <summary>Makes a rect node 100 × 100 canvas units, anchored and pivoted at the centre.</summary>
    public RectNode() { }

    /// <summary>Lower-left anchor as fractions of the parent's size (0..1 each).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAnchors(value, _anchorMax);
    }

    /// <summary>Upper-right anchor as fractions of the parent's size (0..1 each).</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAnchors(_anchorMin, value);
    }

    /// <summary>The point of this rectangle that sits at the anchored position and that rotation and scale turn about, as fractions of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value) return;
            var anchored = AnchoredPosition;
            _pivot = value;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>Size in canvas units added to the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value) return;
            var anchored = AnchoredPosition;
            _sizeDelta = value;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>Position of the pivot relative to the anchors' reference point, in canvas units (y up).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchored;
        }
        set
        {
            Sync();
            _anchored = value;
            WriteLocal(_laidReference + value);
        }
    }

    /// <summary>The resolved size in canvas units: the parent's size times the anchor span, plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
        set => SizeDelta = value - ParentSize() * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in local canvas units relative to the pivot (y up; the minimum corner is the bottom left).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor, in canvas units.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            var size = max - value;
            var anchored = value + size * _pivot;
            _sizeDelta = size;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor, in canvas units.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            var size = value - min;
            var anchored = min + size * _pivot;
            _sizeDelta = size;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>Sets both anchors at once, keeping the anchored position.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (_anchorMin == min && _anchorMax == max) return;
        var anchored = AnchoredPosition;
        _anchorMin = min;
        _anchorMax = max;
        AnchoredPosition = anchored;
    }

    /// <summary>
    /// Stretches over the whole parent with insets in canvas units from its left, bottom, right
    /// and top edges.
    /// </summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left, bottom) + _sizeDelta * _pivot;
    }

    /// <summary>Anchors and pivot at one point of the parent (fractions), placed at <paramref name="anchoredPosition"/> with a plain size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <inheritdoc />
    protected internal override Node CreateCopy() => new RectNode();

    /// <inheritdoc />
    protected internal override void CopyStateTo(Node copy)
    {
        base.CopyStateTo(copy);
        var r = (RectNode)copy;
        r._anchorMin = _anchorMin;
        r._anchorMax = _anchorMax;
        r._pivot = _pivot;
        r._sizeDelta = _sizeDelta;
        r._anchored = AnchoredPosition;
        r._written = new Vector2(r.LocalPosition.X, r.LocalPosition.Y);
    }
}
