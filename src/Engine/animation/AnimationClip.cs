using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// An animation asset: keyframed local rotations and positions per bone path, a length in seconds,
/// a loop flag and events at times of the clip. Shared by every animator that plays it (copies of
/// a template keep pointing at the same clip); build it completely before it is first played.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneCurve> _curves = new();
    private readonly Dictionary<string, BoneCurve> _byPath = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> _events = new();

    /// <summary>Makes an empty clip.</summary>
    /// <param name="name">The clip's name; game code tests its prefix ("Run…", "Jump…").</param>
    /// <param name="length">Length in seconds, above 0.</param>
    /// <param name="loop">True when playback wraps to the start after the end; otherwise it holds the last pose.</param>
    /// <exception cref="ArgumentOutOfRangeException">The length is not a positive finite number.</exception>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length above 0 seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>True when playback wraps to the start after the end.</summary>
    public bool Loop { get; }

    /// <summary>The curves in the order they were made, one per bone path.</summary>
    public IReadOnlyList<BoneCurve> Curves => _curves;

    /// <summary>The events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal List<BoneCurve> CurveList => _curves;

    internal List<AnimationEvent> EventList => _events;

    /// <summary>The curve of <paramref name="path"/>, made empty if the clip has none yet.</summary>
    public BoneCurve GetCurve(string path)
    {
        if (_byPath.TryGetValue(path, out var curve)) return curve;
        curve = new BoneCurve(path);
        _byPath.Add(path, curve);
        _curves.Add(curve);
        return curve;
    }

    /// <summary>The curve of <paramref name="path"/>, or null.</summary>
    public BoneCurve? FindCurve(string path) => _byPath.GetValueOrDefault(path);

    /// <summary>Adds a local rotation key for the bone at <paramref name="path"/>; returns this clip.</summary>
    public AnimationClip AddRotationKey(string path, float time, Quaternion rotation)
    {
        GetCurve(path).AddRotationKey(time, rotation);
        return this;
    }

    /// <summary>Adds a local rotation key given as Euler angles in degrees (z, then x, then y); returns this clip.</summary>
    public AnimationClip AddRotationKey(string path, float time, Vector3 eulerDegrees) =>
        AddRotationKey(path, time, MathUtil.Euler(eulerDegrees));

    /// <summary>Adds a local position key for the bone at <paramref name="path"/>; returns this clip.</summary>
    public AnimationClip AddPositionKey(string path, float time, Vector3 position)
    {
        GetCurve(path).AddPositionKey(time, position);
        return this;
    }

    /// <summary>Adds an event that calls <paramref name="methodName"/> at <paramref name="time"/> seconds; returns this clip.</summary>
    public AnimationClip AddEvent(float time, string methodName) => AddEvent(new AnimationEvent(time, methodName));

    /// <summary>Adds an event (kept in time order, after events of the same time); returns this clip.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The event's time lies outside [0, <see cref="Length"/>].</exception>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (!(animationEvent.Time >= 0f && animationEvent.Time <= Length))
            throw new ArgumentOutOfRangeException(nameof(animationEvent), $"Event '{animationEvent.MethodName}' of clip '{Name}' lies outside the clip.");
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > animationEvent.Time) i--;
        _events.Insert(i, animationEvent);
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => $"AnimationClip({Name})";
}
