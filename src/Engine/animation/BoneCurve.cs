using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Keyframes of one bone of a clip: local rotations and local positions at times in seconds from
/// the clip's start, each list kept sorted by time. Between two keys the value is interpolated
/// linearly (rotations along the shortest arc); before the first key and after the last the
/// nearest key holds. Owned by its clip; built before the clip is played.
/// </summary>
public sealed class BoneCurve
{
    private readonly List<float> _rotationTimes = new();
    private readonly List<Quaternion> _rotations = new();
    private readonly List<float> _positionTimes = new();
    private readonly List<Vector3> _positions = new();

    /// <summary>Makes an empty curve for the bone at <paramref name="path"/>.</summary>
    public BoneCurve(string path) => Path = path;

    /// <summary>'/'-separated names from the animator's object down to the bone ("Model/mixamorig:Hips").</summary>
    public string Path { get; }

    /// <summary>Number of rotation keys.</summary>
    public int RotationKeyCount => _rotations.Count;

    /// <summary>Number of position keys.</summary>
    public int PositionKeyCount => _positions.Count;

    /// <summary>Adds a local rotation key at <paramref name="time"/> seconds; a key at the same time is replaced.</summary>
    public void AddRotationKey(float time, Quaternion rotation) =>
        Insert(_rotationTimes, _rotations, time, Quaternion.Normalize(rotation));

    /// <summary>Adds a local position key at <paramref name="time"/> seconds; a key at the same time is replaced.</summary>
    public void AddPositionKey(float time, Vector3 position) => Insert(_positionTimes, _positions, time, position);

    /// <summary>The local rotation at <paramref name="time"/> seconds (identity without rotation keys).</summary>
    public Quaternion SampleRotation(float time)
    {
        if (_rotations.Count == 0) return Quaternion.Identity;
        int i = Segment(_rotationTimes, time, out float t);
        return t <= 0f ? _rotations[i] : Quaternion.Slerp(_rotations[i], _rotations[i + 1], t);
    }

    /// <summary>The local position at <paramref name="time"/> seconds (zero without position keys).</summary>
    public Vector3 SamplePosition(float time)
    {
        if (_positions.Count == 0) return Vector3.Zero;
        int i = Segment(_positionTimes, time, out float t);
        return t <= 0f ? _positions[i] : Vector3.Lerp(_positions[i], _positions[i + 1], t);
    }

    // Index of the key at or before time, and how far towards the next key time lies (0 when it holds).
    private static int Segment(List<float> times, float time, out float t)
    {
        int last = times.Count - 1;
        t = 0f;
        if (time <= times[0]) return 0;
        if (time >= times[last]) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        float span = times[hi] - times[lo];
        t = span > 0f ? (time - times[lo]) / span : 0f;
        return lo;
    }

    private static void Insert<T>(List<float> times, List<T> values, float time, T value)
    {
        if (!float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), "A key time is a finite number of seconds.");
        int i = times.BinarySearch(time);
        if (i >= 0)
        {
            values[i] = value;
            return;
        }
        i = ~i;
        times.Insert(i, time);
        values.Insert(i, value);
    }
}
