using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Interpolation of one value type for <see cref="ValueTween{T, TMath}"/>, exact at both ends.</summary>
internal interface ITweenMath<T>
{
    /// <summary>The value at <paramref name="t"/> between the two (t may leave [0, 1] for overshooting eases).</summary>
    static abstract T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> moved on by <paramref name="cycles"/> times the change from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Shift(T value, T from, T to, int cycles);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from * (1f - t) + to * t;

    public static float Shift(float value, float from, float to, int cycles) => value + (to - from) * cycles;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;

    public static Vector2 Shift(Vector2 value, Vector2 from, Vector2 to, int cycles) => value + (to - from) * cycles;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

    public static Vector3 Shift(Vector3 value, Vector3 from, Vector3 to, int cycles) => value + (to - from) * cycles;
}

internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    // Slerp turns the shortest way: it flips the end when the two lie in opposite hemispheres.
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        t == 1f ? to : t == 0f ? from : Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public static Quaternion Shift(Quaternion value, Quaternion from, Quaternion to, int cycles)
    {
        var step = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (step.W < 0f) step = -step;
        float sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - step.W * step.W));
        if (sinHalf < 1e-6f) return value;
        float angle = 2f * MathF.Acos(Math.Clamp(step.W, -1f, 1f));
        var axis = new Vector3(step.X, step.Y, step.Z) / sinHalf;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle * cycles) * value);
    }
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t)
    {
        float s = 1f - t;
        return new Color(from.R * s + to.R * t, from.G * s + to.G * t, from.B * s + to.B * t, from.A * s + to.A * t);
    }

    public static Color Shift(Color value, Color from, Color to, int cycles) =>
        new(value.R + (to.R - from.R) * cycles, value.G + (to.G - from.G) * cycles,
            value.B + (to.B - from.B) * cycles, value.A + (to.A - from.A) * cycles);
}
