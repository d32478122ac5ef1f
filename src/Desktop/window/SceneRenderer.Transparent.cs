/*
 * Draws the transparent sub-meshes, whose blending depends on their order. DrawTransparent gathers
 * the visible ones into _blended, sorts them and submits each as a batch of one part. Draw must
 * have set _frustum for the frame first, and the pass ends with alpha blending and depth writes on
 * for the passes after it.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using BlendMode = ArenaBrawl.Engine.BlendMode;
using Material = ArenaBrawl.Engine.Material;

namespace ArenaBrawl.Desktop;

internal sealed partial class SceneRenderer
{
    private readonly List<(float Distance, int Queue, MeshRenderer Renderer, SubMesh Range, Material Material)> _blended = new();

    // Blended sub-meshes one by one, farthest first, without writing depth so that what is behind still shows.
    private void DrawTransparent(RenderWorld render, Vector3 cameraPos)
    {
        _blended.Clear();
        foreach (var r in render.MeshRenderers)
        {
            if (r.Mesh is not { VertexCount: > 0 } mesh) continue;
            var subs = mesh.SubMeshes;
            for (int j = 0; j < r.Materials.Length; j++)
            {
                var m = r.Materials[j];
                if (m is null || !m.IsTransparent) continue;
                var (centre, radius) = WorldSphere(r);
                if (!_frustum.Intersects(centre, radius)) continue;
                // Squared distance sorts like distance without a square root. With more materials
                // than sub-meshes the last range is reused: of two ranges, material 2 takes range
                // 1.
                _blended.Add((Vector3.DistanceSquared(centre, cameraPos), m.RenderQueue, r, subs[Math.Min(j, subs.Count - 1)], m));
            }
        }
        if (_blended.Count == 0) return;
        // Queue outranks distance: (queue 1, squared distance 4), (1, 9) and (2, 100) draw in the
        // order 9, 4, 100.
        _blended.Sort(static (a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : b.Distance.CompareTo(a.Distance));

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // -1 matches neither mode, so the first item sets its own.
        var current = (Raylib_cs.BlendMode)(-1);
        foreach (var (_, _, r, range, m) in _blended)
        {
            var blend = m.Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha;
            if (blend != current)
            {
                Rlgl.SetBlendMode(blend);
                current = blend;
            }
            _partMatrices[0] = RaylibConvert.ToRaylib(r.Node.LocalToWorld);
            _partColors[0] = RaylibConvert.ToVector(m.Color);
            _partEmission[0] = RaylibConvert.ToVector(m.Emission);
            DrawBatch(Single(r.Mesh!, range), 1, new DrawState(m.Texture, m.Shading, m.DoubleSided));
        }
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }
}
