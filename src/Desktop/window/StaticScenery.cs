using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Static mesh renderers merged into world-space geometry, one piece per material and cell of a
/// ground grid of <see cref="CellSize"/> metres (so an arena of a few materials is a few dozen draw
/// calls, and the cells out of view are skipped). Pure CPU work; the renderer uploads the result.
/// </summary>
internal static class StaticScenery
{
    /// <summary>Side of a grid cell in metres, by the position of each renderer's node.</summary>
    public const float CellSize = 6f;

    /// <summary>Merges the opaque static sub-meshes of <paramref name="renderers"/> by material and cell, in first-seen order.</summary>
    public static List<(Material Material, Geometry Geometry)> Merge(IReadOnlyList<MeshRenderer> renderers)
    {
        var byMaterial = new Dictionary<(Material, int, int), Geometry>();
        var order = new List<(Material, Geometry)>();
        foreach (var r in renderers)
        {
            if (!r.IsStatic || r.Mesh is not { VertexCount: > 0 } mesh) continue;
            var world = r.Node.LocalToWorld;
            // Big pieces (a floor, the sea) stay whole: cutting them by the cell of their centre would not help.
            var size = Vector3.Transform(mesh.BoundsMax, world) - Vector3.Transform(mesh.BoundsMin, world);
            bool big = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z)) > CellSize;
            var at = world.Translation;
            var cell = big ? (int.MinValue, int.MinValue) : ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
            var subs = mesh.SubMeshes;
            for (int j = 0; j < r.Materials.Length; j++)
            {
                var material = r.Materials[j];
                if (material is null || material.IsTransparent) continue;
                var key = (material, cell.Item1, cell.Item2);
                if (!byMaterial.TryGetValue(key, out var g))
                {
                    g = new Geometry();
                    byMaterial[key] = g;
                    order.Add((material, g));
                }
                g.AppendTransformed(mesh, subs[Math.Min(j, subs.Count - 1)], world);
            }
        }
        return order;
    }
}
