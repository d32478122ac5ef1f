using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A path over a baked navigation surface: its corners (world space, metres; the first is the start
/// on the surface, the last the end) and its <see cref="Status"/>. Owned by whoever made it; reuse
/// one instance per caller so that path queries allocate nothing once its buffer is large enough.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];
    private NavLink?[] _links = new NavLink?[16];
    private int _count;

    /// <summary>What the path reaches; <see cref="NavPathStatus.Invalid"/> for a new or cleared path.</summary>
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>Number of corners (0 for an invalid path).</summary>
    public int CornerCount => _count;

    /// <summary>The corners, start first. Valid until the path is next changed.</summary>
    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, _count);

    /// <summary>Length along the corners, metres.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < _count; i++) sum += Vector3.Distance(_corners[i - 1], _corners[i]);
            return sum;
        }
    }

    /// <summary>Corner <paramref name="index"/> (0 is the start).</summary>
    public Vector3 GetCorner(int index) => _corners[index];

    /// <summary>The link the path crosses from corner <paramref name="index"/> to the next one, or null where it walks.</summary>
    public NavLink? LinkAt(int index) => index >= 0 && index < _count ? _links[index] : null;

    /// <summary>Copies the corners into <paramref name="results"/> as far as it holds them; returns the number of corners.</summary>
    public int GetCorners(Vector3[] results)
    {
        Array.Copy(_corners, results, Math.Min(_count, results.Length));
        return _count;
    }

    /// <summary>Removes every corner and marks the path invalid.</summary>
    public void Clear()
    {
        _count = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        if (_count == _corners.Length)
        {
            Array.Resize(ref _corners, _count * 2);
            Array.Resize(ref _links, _count * 2);
        }
        _links[_count] = null;
        _corners[_count++] = corner;
    }

    /// <summary>The way from the last corner to the next one added is <paramref name="link"/>.</summary>
    internal void MarkLink(NavLink link) => _links[_count - 1] = link;

    internal void CopyFrom(NavPath other)
    {
        _count = 0;
        for (int i = 0; i < other._count; i++)
        {
            Add(other._corners[i]);
            _links[i] = other._links[i];
        }
        Status = other.Status;
    }
}
