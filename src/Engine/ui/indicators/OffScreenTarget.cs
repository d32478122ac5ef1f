using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Marks its object for the off-screen indicator: while this component is enabled and the object
/// is active, a marker in <see cref="Color"/> at the screen edge points at it whenever it is out of
/// view. Disable the component to remove the marker.
/// </summary>
public sealed class OffScreenTarget : Behaviour
{
    /// <summary>Colour of the marker.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Offset from the object's position, in world units, of the point that is tracked.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The tracked point in world space.</summary>
    public Vector3 TrackedPosition => Node.Position + Offset;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        var list = UiSystem.Of(World).IndicatorTargets;
        if (!list.Contains(this)) list.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetSystem<UiSystem>()?.IndicatorTargets.Remove(this);
}
