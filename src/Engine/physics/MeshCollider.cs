using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ArenaBrawl.Engine;

/// <summary>
/// A collider made of triangles, for arenas and other static geometry (a kinematic body may carry
/// one too; a dynamic one cannot). Vertices are in the node's local space and get its scale and
/// <see cref="Collider.Center"/>; every three indices make one triangle. Degenerate triangles are
/// skipped.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();

    /// <summary>Vertex positions in local space, metres. Do not change the array in place; call <see cref="SetMesh"/>.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Triangle corner indices into <see cref="Vertices"/>, three per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>
    /// Replaces the triangles (the arrays are copied). Indices that are out of range or not a whole
    /// number of triangles are logged and the mesh is left empty.
    /// </summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0 || !InRange(indices, vertices.Length))
        {
            World.Log.Warning($"MeshCollider on '{Name}': {indices.Length} indices over {vertices.Length} vertices do not make whole triangles; the mesh is empty.");
            _vertices = Array.Empty<Vector3>();
            _indices = Array.Empty<int>();
        }
        else
        {
            _vertices = vertices.ToArray();
            _indices = indices.ToArray();
        }
        MarkChanged();
    }

    internal override PhysicsDebugShapeKind DebugKind => PhysicsDebugShapeKind.Mesh;

    internal override Vector3 DebugSize(Vector3 scale) => Vector3.Abs(scale);

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Quaternion axisRotation)
    {
        axisRotation = Quaternion.Identity;
        return null;
    }

    private static bool InRange(ReadOnlySpan<int> indices, int count)
    {
        foreach (int i in indices)
        {
            if ((uint)i >= (uint)count) return false;
        }
        return true;
    }
}
