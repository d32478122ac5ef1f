using System.Numerics;

namespace ArenaBrawl.Engine;

public abstract partial class Collider
{
    private const float SmallestSize = 0.001f;

    /// <summary>A size that must be above zero: bad values are logged and replaced by a millimetre.</summary>
    protected float CheckedSize(float value, string what)
    {
        if (float.IsFinite(value) && value >= SmallestSize) return value;
        World.Log.Warning($"{GetType().Name} on '{Name}': {what} {value} is not a positive size; using {SmallestSize}.");
        return SmallestSize;
    }

    /// <summary>A box size whose every component must be above zero.</summary>
    protected Vector3 CheckedSize(Vector3 value, string what) =>
        new(CheckedSize(value.X, what + ".X"), CheckedSize(value.Y, what + ".Y"), CheckedSize(value.Z, what + ".Z"));

    /// <summary>Rotation that turns local y onto <paramref name="axis"/>, for shapes built along y.</summary>
    internal static Quaternion AxisRotation(ColliderAxis axis) => axis switch
    {
        ColliderAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        ColliderAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    /// <summary>Scale along <paramref name="axis"/> and the largest scale across it, as capsules and cylinders use them.</summary>
    internal static (float Along, float Across) AxisScale(Vector3 scale, ColliderAxis axis)
    {
        var s = Vector3.Abs(scale);
        return axis switch
        {
            ColliderAxis.X => (s.X, MathF.Max(s.Y, s.Z)),
            ColliderAxis.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
    }

    internal static float Floor(float value) => MathF.Max(value, SmallestSize);
}
