using System.Numerics;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

/// <summary>
/// The one place where Jitter2's vectors, quaternions, matrices and boxes meet System.Numerics.
/// Jitter multiplies column vectors (M·v); System.Numerics multiplies row vectors (v·M), so a
/// matrix crosses over transposed. Both quaternion types use the same Hamilton product.
/// </summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear part of a row-vector matrix as a column-vector Jitter matrix.</summary>
    public static JMatrix ToJitter(this Matrix4x4 m) => new(
        m.M11, m.M21, m.M31,
        m.M12, m.M22, m.M32,
        m.M13, m.M23, m.M33);

    public static JMatrix RotationMatrix(Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());

    public static Bounds ToBounds(this in JBoundingBox box) => new(box.Min.ToNumerics(), box.Max.ToNumerics());
}
