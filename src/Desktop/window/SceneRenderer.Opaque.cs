/*
 * Draws opaque meshes in few calls by merging them. Static scenery is merged per material and
 * rebuilt when the world's static version changes; moving renderers are gathered by CollectGroups
 * and drawn in slices, with one matrix, colour and emission per part. Merged meshes belong to
 * _merged and slices merely refer to them, so groups with equal parts share one. DrawBatch stamps
 * each mesh it draws, and EvictUnused frees those whose stamp has grown old.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using Material = ArenaBrawl.Engine.Material;

namespace ArenaBrawl.Desktop;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Groups outlive a frame so that their slices can keep the merged mesh already found.
    /// </summary>
    private readonly Dictionary<(SceneObject Root, DrawState State), PartGroup> _groups = new();
    private readonly Dictionary<PartKey, GpuMesh> _merged = new();
    private readonly Dictionary<(Engine.Mesh Mesh, SubMesh Range), (int Version, GpuMesh Gpu)> _singles = new();
    private readonly List<(Material Material, GpuMesh Mesh)> _static = new();
    private readonly List<(SceneObject Root, DrawState State)> _staleGroups = new();
    /// <summary>
    /// Scratch arrays refilled before each DrawBatch. Entry i belongs to the part that
    /// PartKey.Build appended with index i, so both must follow the same order.
    /// </summary>
    private readonly Matrix4x4[] _partMatrices = new Matrix4x4[ShaderSources.MaxParts];
    private readonly Vector4[] _partColors = new Vector4[ShaderSources.MaxParts];
    private readonly Vector4[] _partEmission = new Vector4[ShaderSources.MaxParts];
    /// <summary>
    /// Differs from any version of 0 or above, so the first draw builds the scenery.
    /// </summary>
    private int _staticVersion = -1;

    private void DrawOpaque(RenderWorld render)
    {
        if (render.StaticVersion != _staticVersion) RebuildStatic(render);
        foreach (var (material, mesh) in _static)
        {
            if (material.IsTransparent || !_frustum.Intersects(mesh.Centre, mesh.Radius)) continue;
            // Static meshes are drawn as a single part with no transform of its own. Colour and
            // emission are read from the material at each draw, so changing them needs no rebuild.
            _partMatrices[0] = Matrix4x4.Identity;
            _partColors[0] = Opaque(material.Color);
            _partEmission[0] = RaylibConvert.ToVector(material.Emission);
            DrawBatch(mesh, 1, new DrawState(material.Texture, material.Shading, material.DoubleSided));
        }

        CollectGroups(render);
        foreach (var ((_, state), group) in _groups)
        {
            if (group.SeenFrame != _frame) continue;
            // Division rounded up: if MaxParts were 32, 70 parts would make (70 + 31) / 32 = 3
            // slices, of 32, 32 and 6 parts.
            int slices = (group.Parts.Count + ShaderSources.MaxParts - 1) / ShaderSources.MaxParts;
            while (group.Slices.Count < slices) group.Slices.Add(new PartSlice());
            for (int s = 0; s < slices; s++)
            {
                int start = s * ShaderSources.MaxParts;
                int count = Math.Min(ShaderSources.MaxParts, group.Parts.Count - start);
                var slice = group.Slices[s];
                // Matches compares in place, so an unchanged slice creates no key. A swapped mesh,
                // a new mesh version or another part order fails it, and the mesh is then looked
                // up in _merged before a new one is built.
                if (slice.Key is null || slice.Mesh is null || !slice.Key.Matches(group.Parts, start, count))
                {
                    slice.Key = new PartKey(group.Parts, start, count);
                    if (!_merged.TryGetValue(slice.Key, out var gpu))
                    {
                        gpu = GpuMesh.Upload(slice.Key.Build());
                        _merged[slice.Key] = gpu;
                    }
                    slice.Mesh = gpu;
                }
                // A hidden slice is not stamped as used, so its mesh can be evicted if it stays
                // out of view long enough.
                if (!SliceVisible(group.Parts, start, count)) continue;
                for (int i = 0; i < count; i++)
                {
                    var part = group.Parts[start + i];
                    _partMatrices[i] = RaylibConvert.ToRaylib(part.Renderer.Node.LocalToWorld);
                    _partColors[i] = Opaque(part.Material.Color);
                    _partEmission[i] = RaylibConvert.ToVector(part.Material.Emission);
                }
                DrawBatch(slice.Mesh, count, state);
            }
        }
    }

    // Opaque moving renderers by object tree and draw state; groups not seen this frame are dropped.
    private void CollectGroups(RenderWorld render)
    {
        // Just the parts are cleared; the slices stay, as they hold the cached meshes.
        foreach (var g in _groups.Values) g.Parts.Clear();
        foreach (var r in render.MeshRenderers)
        {
            if (r.IsStatic || r.Mesh is not { VertexCount: > 0 } mesh) continue;
            var subs = mesh.SubMeshes;
            SceneObject? root = null;
            for (int j = 0; j < r.Materials.Length; j++)
            {
                var material = r.Materials[j];
                if (material is null || material.IsTransparent) continue;
                // The root is looked up at most once per renderer, and not at all if it has no
                // opaque material.
                root ??= r.Node.Root.Object;
                var key = (root, new DrawState(material.Texture, material.Shading, material.DoubleSided));
                if (!_groups.TryGetValue(key, out var group))
                {
                    group = new PartGroup();
                    _groups[key] = group;
                }
                group.SeenFrame = _frame;
                // Material j draws sub-mesh j, and surplus materials reuse the last one: three
                // materials on two sub-meshes draw 0, 1, 1.
                group.Parts.Add(new Part(r, subs[Math.Min(j, subs.Count - 1)], material));
            }
        }
        _staleGroups.Clear();
        foreach (var (key, g) in _groups)
        {
            if (g.SeenFrame != _frame) _staleGroups.Add(key);
        }
        // Dropping a group frees no GPU memory, since its meshes are still held by _merged.
        foreach (var key in _staleGroups) _groups.Remove(key);
    }

    // A box around the parts' bounding spheres in world space, tested as the sphere around it.
    private bool SliceVisible(List<Part> parts, int start, int count)
    {
        // Two spheres of radius 1 at x = 0 and x = 4 give a box of 6 by 2 by 2 centred at x = 2,
        // tested with half its diagonal, about 3.3.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            var (centre, radius) = WorldSphere(parts[start + i].Renderer);
            min = Vector3.Min(min, centre - new Vector3(radius));
            max = Vector3.Max(max, centre + new Vector3(radius));
        }
        return _frustum.Intersects((min + max) / 2f, Vector3.Distance(min, max) / 2f);
    }

    private static (Vector3 Centre, float Radius) WorldSphere(MeshRenderer r)
    {
        var mesh = r.Mesh!;
        var scale = Vector3.Abs(r.Node.LossyScale);
        // The largest axis scale is used so that the sphere still encloses an unevenly stretched
        // mesh; a scale of (1, 3, 1) triples the radius.
        float grow = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) / 2f, r.Node.LocalToWorld);
        return (centre, Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) / 2f * grow);
    }

    private void RebuildStatic(RenderWorld render)
    {
        foreach (var (_, mesh) in _static) mesh.Dispose();
        _static.Clear();
        foreach (var (material, geometry) in StaticScenery.Merge(render.MeshRenderers))
        {
            if (geometry.TriangleCount > 0) _static.Add((material, GpuMesh.Upload(geometry)));
        }
        _staticVersion = render.StaticVersion;
    }

    /// <summary>Draws a merged mesh with the first <paramref name="parts"/> entries of the part arrays (matrices in raylib's layout).</summary>
    private void DrawBatch(GpuMesh mesh, int parts, DrawState state)
    {
        // This stamp is what keeps a mesh from being evicted.
        mesh.LastUsedFrame = _frame;
        _meshProgram.Use();
        _meshProgram.SetRaylibMatrices("u_parts", _partMatrices.AsSpan(0, parts));
        _meshProgram.SetVec4Array("u_partColor", _partColors.AsSpan(0, parts));
        _meshProgram.SetVec4Array("u_partEmission", _partEmission.AsSpan(0, parts));
        _meshProgram.SetInt("u_mode", (int)state.Shading);
        _meshProgram.SetTexture(_textures.Get(state.Texture));
        if (state.DoubleSided) Rlgl.DisableBackfaceCulling();
        foreach (var chunk in mesh.Chunks)
        {
            _meshProgram.Draw(chunk);
            CountDraw(chunk.TriangleCount);
        }
        if (state.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private GpuMesh Single(Engine.Mesh mesh, SubMesh range)
    {
        var key = (mesh, range);
        // An edited mesh has a new version, so its old upload is disposed and replaced. On a first
        // request entry is the default value and there is nothing to dispose. The cache keeps
        // ownership of the returned mesh.
        if (_singles.TryGetValue(key, out var entry) && entry.Version == mesh.Version) return entry.Gpu;
        entry.Gpu?.Dispose();
        var g = new Geometry();
        g.Append(mesh, range, 0);
        var gpu = GpuMesh.Upload(g);
        _singles[key] = (mesh.Version, gpu);
        return gpu;
    }

    /// <summary>
    /// Forces alpha to 1, whatever the material's colour says.
    /// </summary>
    private static Vector4 Opaque(Engine.Color c) => new(c.R, c.G, c.B, 1f);

    // Merged meshes no group drew for a while go, so swapped weapons and edited meshes do not pile up.
    private void EvictUnused()
    {
        // At frame 1000 the horizon is 400: a mesh last drawn in frame 399 goes, one drawn in 400
        // stays. Keys are copied to a list before anything is removed.
        long horizon = _frame - 600;
        foreach (var key in _merged.Where(kv => kv.Value.LastUsedFrame < horizon).Select(kv => kv.Key).ToList())
        {
            _merged[key].Dispose();
            _merged.Remove(key);
        }
        // Slices that pointed to an evicted mesh must forget it, or DrawOpaque would draw freed
        // buffers; a null key makes it look the mesh up again.
        foreach (var group in _groups.Values)
        {
            foreach (var slice in group.Slices)
            {
                if (slice.Key is not null && !_merged.ContainsKey(slice.Key))
                {
                    slice.Key = null;
                    slice.Mesh = null;
                }
            }
        }
        foreach (var key in _singles.Where(kv => kv.Value.Gpu.LastUsedFrame < horizon).Select(kv => kv.Key).ToList())
        {
            _singles[key].Gpu.Dispose();
            _singles.Remove(key);
        }
    }

    private void DisposeCaches()
    {
        foreach (var (_, mesh) in _static) mesh.Dispose();
        // Freed through the owning dictionary, as several slices may refer to the same mesh.
        foreach (var mesh in _merged.Values) mesh.Dispose();
        foreach (var (_, gpu) in _singles.Values) gpu.Dispose();
        _static.Clear();
        _merged.Clear();
        _singles.Clear();
        DisposeQuadBatches();
    }
}
