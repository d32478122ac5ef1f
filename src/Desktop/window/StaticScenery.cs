using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Static mesh renderers merged into world-space geometry, one piece per material (so a whole
/// arena of a few materials is a few draw calls). Pure CPU work; the renderer uploads the result.
/// </summary>
internal static class StaticScenery
{
    /// <summary>Merges the opaque static sub-meshes of <paramref name="renderers"/> by material, in first-seen order.</summary>
    public static List<(Material Material, Geometry Geometry)> Merge(IReadOnlyList<MeshRenderer> renderers)
    {
        var byMaterial = new Dictionary<Material, Geometry>(ReferenceEqualityComparer.Instance);
        var order = new List<(Material, Geometry)>();
        foreach (var r in renderers)
        {
            if (!r.IsStatic || r.Mesh is not { VertexCount: > 0 } mesh) continue;
            var world = r.Node.LocalToWorld;
            var subs = mesh.SubMeshes;
            for (int j = 0; j < r.Materials.Length; j++)
            {
                var material = r.Materials[j];
                if (material is null || material.IsTransparent) continue;
                if (!byMaterial.TryGetValue(material, out var g))
                {
                    g = new Geometry();
                    byMaterial[material] = g;
                    order.Add((material, g));
                }
                g.AppendTransformed(mesh, subs[Math.Min(j, subs.Count - 1)], world);
            }
        }
        return order;
    }
}
