using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Which meshes (at which versions, which ranges) a merged part mesh was built from, in part order.
/// Groups with the same parts (every fighter made from one template) share one merged mesh.
/// </summary>
internal sealed class PartKey : IEquatable<PartKey>
{
    private readonly Mesh[] _meshes;
    private readonly int[] _versions;
    private readonly SubMesh[] _ranges;
    private readonly int _hash;

    public PartKey(List<Part> parts, int start, int count)
    {
        _meshes = new Mesh[count];
        _versions = new int[count];
        _ranges = new SubMesh[count];
        var hash = new HashCode();
        for (int i = 0; i < count; i++)
        {
            var p = parts[start + i];
            _meshes[i] = p.Renderer.Mesh!;
            _versions[i] = _meshes[i].Version;
            _ranges[i] = p.Range;
            hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_meshes[i]));
            hash.Add(_versions[i]);
            hash.Add(p.Range);
        }
        _hash = hash.ToHashCode();
    }

    /// <summary>True when the parts of <paramref name="parts"/>[start, start + count) are still what this key was made from.</summary>
    public bool Matches(List<Part> parts, int start, int count)
    {
        if (count != _meshes.Length) return false;
        for (int i = 0; i < count; i++)
        {
            var p = parts[start + i];
            if (!ReferenceEquals(p.Renderer.Mesh, _meshes[i]) || _meshes[i].Version != _versions[i] || p.Range != _ranges[i]) return false;
        }
        return true;
    }

    public Geometry Build()
    {
        var g = new Geometry();
        for (int i = 0; i < _meshes.Length; i++) g.Append(_meshes[i], _ranges[i], i);
        return g;
    }

    public bool Equals(PartKey? other)
    {
        if (other is null || other._hash != _hash || other._meshes.Length != _meshes.Length) return false;
        for (int i = 0; i < _meshes.Length; i++)
        {
            if (!ReferenceEquals(_meshes[i], other._meshes[i]) || _versions[i] != other._versions[i] || _ranges[i] != other._ranges[i]) return false;
        }
        return true;
    }

    public override bool Equals(object? obj) => obj is PartKey k && Equals(k);

    public override int GetHashCode() => _hash;
}
