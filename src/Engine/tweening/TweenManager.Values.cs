using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class TweenManager
{
    /// <summary>
    /// Tweens a value from what <paramref name="get"/> returns when the delay ends to
    /// <paramref name="end"/> over <paramref name="duration"/> seconds, writing it with <paramref name="set"/>.
    /// </summary>
    public Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        Value<float, FloatMath>(get, set, end, duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Value<Vector2, Vector2Math>(get, set, end, duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Value<Vector3, Vector3Math>(get, set, end, duration);

    /// <summary>Tweens a rotation the shortest way (spherical interpolation), otherwise as <see cref="To(Func{float}, Action{float}, float, float)"/>.</summary>
    public Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        Value<Quaternion, QuaternionMath>(get, set, Quaternion.Normalize(end), duration);

    /// <summary>Tweens a colour channel by channel, otherwise as <see cref="To(Func{float}, Action{float}, float, float)"/>.</summary>
    public Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        Value<Color, ColorMath>(get, set, end, duration);

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds, passing each value to <paramref name="onValue"/>.</summary>
    public Tween Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return Add(Rent(static m => new ValueTween<float, FloatMath>(m)).Init(null, from, onValue, to, duration));
    }

    /// <summary>Tweens the colour of <paramref name="target"/> (a material, image, text, light …) through its accessors; killed with the target.</summary>
    public Tween Color(object target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(get, set, end, duration).SetTarget(target);

    /// <summary>Tweens the alpha (0 clear … 1 opaque) of <paramref name="target"/> through its accessors; killed with the target.</summary>
    public Tween Fade(object target, Func<float> getAlpha, Action<float> setAlpha, float end, float duration) =>
        To(getAlpha, setAlpha, end, duration).SetTarget(target);

    /// <summary>Tweens the fill amount (0 empty … 1 full) of <paramref name="target"/> through its accessors; killed with the target.</summary>
    public Tween Fill(object target, Func<float> getFill, Action<float> setFill, float end, float duration) =>
        To(getFill, setFill, end, duration).SetTarget(target);

    /// <summary>
    /// Swings a vector from its value when the delay ends by up to <paramref name="punch"/> and back,
    /// <paramref name="vibrato"/> swings fading out over <paramref name="duration"/> seconds; swings
    /// the other way are scaled by <paramref name="elasticity"/> (0 … 1). Ends exactly on the start value.
    /// </summary>
    public Tween Punch(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Add(Rent(static m => new PunchTween(m)).Init(get, set, punch, duration, vibrato, elasticity));
    }

    internal Tween Scale(Node node, Vector3 end, float duration) => Add(Rent(static m => new ScaleTween(m)).Init(node, end, duration)).SetTarget(node);

    internal Tween Jump(Node node, Vector3 end, float height, int jumps, float duration, bool snapping)
    {
        if (jumps < 1)
        {
            Log.Warning($"Tween jump count {jumps} is below 1; 1 is used.");
            jumps = 1;
        }
        return Add(Rent(static m => new JumpTween(m)).Init(node, end, height, jumps, duration, snapping)).SetTarget(node);
    }

    private Tween Value<T, TMath>(Func<T> get, Action<T> set, T end, float duration) where TMath : ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Add(Rent(static m => new ValueTween<T, TMath>(m)).Init(get, default!, set, end, duration));
    }
}
