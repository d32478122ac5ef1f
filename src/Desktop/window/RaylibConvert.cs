using System.Numerics;
using EngineColor = ArenaBrawl.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The one boundary between raylib's types and the engine's: colours to 8-bit raylib colours and
/// System.Numerics matrices (row vectors) to raylib's column-major matrices (a transpose; passing
/// one unconverted draws garbage).
/// </summary>
internal static class RaylibConvert
{
    public static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RlColor ToRaylib(EngineColor c, float alphaScale) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaScale));

    public static EngineColor FromRaylib(RlColor c) => EngineColor.FromBytes(c.R, c.G, c.B, c.A);

    public static Matrix4x4 ToRaylib(Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);

    public static Vector4 ToVector(EngineColor c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 ToRgb(EngineColor c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
