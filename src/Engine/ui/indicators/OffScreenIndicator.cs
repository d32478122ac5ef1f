using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Keeps one marker (an arrow in the target's colour) per enabled <see cref="OffScreenTarget"/> at
/// the edge of its own rectangle (usually stretched over the whole canvas), on the line from the
/// centre towards the target and turned to point at it, while the target is outside the rectangle
/// or behind the viewer; hidden while it is in view. Markers follow after the frame's
/// after-per-frame hooks (after the camera has moved). Without a <see cref="Projection"/> no marker
/// is shown.
/// </summary>
public sealed class OffScreenIndicator : Behaviour
{
    [NotCopied] private readonly Dictionary<OffScreenTarget, Image> _markers = new(ReferenceEqualityComparer.Instance);
    [NotCopied] private readonly List<OffScreenTarget> _gone = new();

    /// <summary>The view the targets are seen through (the game camera).</summary>
    public IScreenProjection? Projection { get; set; }

    /// <summary>Distance from the rectangle's edges to the markers' centres, in canvas units.</summary>
    public float EdgeMargin { get; set; } = 70f;

    /// <summary>Size of a marker in canvas units.</summary>
    public Vector2 MarkerSize { get; set; } = new(72f, 72f);

    /// <summary>The marker picture, drawn pointing up at rotation 0; the theme's arrow when unset.</summary>
    public Sprite? MarkerSprite { get; set; }

    /// <summary>The marker of a target, or null when it has none yet; active only while shown.</summary>
    public Image? GetMarker(OffScreenTarget target) => _markers.GetValueOrDefault(target);

    /// <inheritdoc />
    protected internal override void OnEnable() => UiSystem.Of(World).AddIndicator(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetSystem<UiSystem>()?.RemoveIndicator(this);

    /// <summary>Places, shows and hides the markers for the targets' current positions.</summary>
    internal void UpdateMarkers(List<OffScreenTarget> targets)
    {
        foreach (var (target, marker) in _markers)
        {
            if (target.IsDestroyed || marker.IsDestroyed || !target.IsActiveAndEnabled) _gone.Add(target);
        }
        foreach (var t in _gone)
        {
            if (_markers.Remove(t, out var m) && !m.IsDestroyed) World.Destroy(m.Object);
        }
        _gone.Clear();
        if (Node is not RectNode area) return;
        foreach (var target in targets)
        {
            if (!target.IsActiveAndEnabled) continue;
            var marker = _markers.GetValueOrDefault(target) ?? MakeMarker(target);
            bool shown = Place(area, target, (RectNode)marker.Node);
            marker.Color = target.Color;
            if (marker.Object.ActiveSelf != shown) marker.Object.SetActive(shown);
        }
    }

    private bool Place(RectNode area, OffScreenTarget target, RectNode marker)
    {
        if (Projection is null) return false;
        var p = Projection.WorldToScreenPoint(target.TrackedPosition);
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return false;
        var screenCentre = area.ScreenRect.Center;
        var pixel = new Vector2(p.X, p.Y);
        bool behind = p.Z < 0f;
        // Behind the viewer the projection is mirrored through the centre; undo it.
        if (behind) pixel = screenCentre * 2f - pixel;
        if (!area.ScreenToLocal(pixel, out var local)) return false;
        var r = area.Rect;
        if (!behind && r.Contains(local)) return false;

        var centre = r.Center;
        var dir = local - centre;
        if (dir.LengthSquared() < 1e-6f) dir = new Vector2(0f, -1f);
        var half = new Vector2(Math.Max(0f, r.Width * 0.5f - EdgeMargin), Math.Max(0f, r.Height * 0.5f - EdgeMargin));
        float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(dir.Y);
        var at = centre + dir * Math.Min(tx, ty);
        marker.Place(area.Pivot, MarkerSize, at, new Vector2(0.5f));
        float angle = MathF.Atan2(dir.Y, dir.X) - MathF.PI / 2f;
        marker.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        return true;
    }

    private Image MakeMarker(OffScreenTarget target)
    {
        var o = Object.AddUiChild($"Marker {target.Name}");
        var image = o.AddComponent<Image>();
        image.Sprite = MarkerSprite ?? UiSystem.Of(World).Theme.ArrowSprite;
        image.RaycastTarget = false;
        o.SetActive(false);
        _markers[target] = image;
        return image;
    }
}
