/*
 * Draws the blended quads of a frame: flat sprites, particles and trail ribbons. DrawEffects sorts
 * what needs an order, fills one QuadBatch per texture and blend mode through AddSprite,
 * AddBillboard and AddTrail, and has FlushBatches upload and draw them. Sprites are flushed before
 * particles and trails are gathered, so the latter blend over them. Batches are emptied and
 * refilled each time, keeping their buffers until DisposeQuadBatches. Camera and fog values reach
 * the billboard program in SetFrameUniforms, not here.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using Camera = ArenaBrawl.Engine.Camera;

namespace ArenaBrawl.Desktop;

internal sealed partial class SceneRenderer
{
    private readonly Dictionary<(uint Texture, bool Additive), QuadBatch> _spriteBatches = new();
    private readonly Dictionary<(uint Texture, bool Additive), QuadBatch> _effectBatches = new();
    /// <summary>
    /// Batch keys hold just a texture's id; this leads back to the whole Texture2D that
    /// FlushBatches has to bind.
    /// </summary>
    private readonly Dictionary<uint, Texture2D> _batchTextures = new();
    private readonly List<SpriteRenderer> _spriteOrder = new();
    /// <summary>
    /// Distances are squared, which sorts the same as true distances and saves a square root per
    /// particle.
    /// </summary>
    private readonly List<(float Distance, ParticleSystem System, int Index)> _alphaParticles = new();

    // Ground sprites, then particles and trails: each kind in as few dynamic meshes as textures and blend modes allow.
    private void DrawEffects(RenderWorld render, World world, Camera camera, Vector3 cameraPos)
    {
        // Raylib's pending batch goes out first, so geometry queued earlier is drawn under the
        // state it was queued for. With depth writes off, overlapping quads blend instead of
        // hiding one another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        foreach (var b in _spriteBatches.Values) b.Clear();
        _spriteOrder.Clear();
        _spriteOrder.AddRange(render.Sprites);
        _spriteOrder.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (var s in _spriteOrder) AddSprite(s);
        FlushBatches(_spriteBatches);

        foreach (var b in _effectBatches.Values) b.Clear();
        var right = camera.Node.Right;
        var up = camera.Node.Up;
        _alphaParticles.Clear();
        foreach (var ps in render.ParticleSystems)
        {
            var parts = ps.Particles;
            if (ps.Additive)
            {
                // Additive light sums to the same result in any order, so these particles skip the
                // sort.
                var batch = EffectBatch(ps.Texture, true);
                for (int i = 0; i < parts.Length; i++) AddBillboard(batch, ps, parts[i], right, up);
                continue;
            }
            for (int i = 0; i < parts.Length; i++)
            {
                _alphaParticles.Add((Vector3.DistanceSquared(ps.WorldPositionOf(parts[i]), cameraPos), ps, i));
            }
        }
        // Farthest first, because a nearer alpha-blended quad must be drawn over a farther one. A
        // batch keeps the order in which its quads were added.
        _alphaParticles.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, ps, i) in _alphaParticles) AddBillboard(EffectBatch(ps.Texture, false), ps, ps.Particles[i], right, up);
        float now = world.Time.GameTime;
        foreach (var t in render.Trails) AddTrail(t, now, cameraPos);
        FlushBatches(_effectBatches);

        // Puts back the blend, culling and depth-write state changed for the effects.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void AddSprite(SpriteRenderer s)
    {
        var batch = Batch(_spriteBatches, s.Sprite, s.Additive);
        // The sprite lies in its node's local XZ plane: a Size of (2, 4) gives hx 1 and hz 2, so
        // corners run from (-1, 0, -2) to (1, 0, 2) before the node's transform.
        var m = s.Node.LocalToWorld;
        float hx = s.Size.X / 2f, hz = s.Size.Y / 2f;
        // A hair above the ground along the sprite's own up axis, so it never flickers into the surface.
        var lift = Vector3.Normalize(s.Node.Up) * 0.01f;
        var color = RaylibConvert.ToRaylib(s.Color);
        batch.Add(Vector3.Transform(new Vector3(-hx, 0, -hz), m) + lift, Vector3.Transform(new Vector3(hx, 0, -hz), m) + lift,
            Vector3.Transform(new Vector3(hx, 0, hz), m) + lift, Vector3.Transform(new Vector3(-hx, 0, hz), m) + lift, color);
    }

    private static void AddBillboard(QuadBatch batch, ParticleSystem ps, in Particle p, Vector3 right, Vector3 up)
    {
        // Corners step half the size along the camera's right and up axes, so the quad lies
        // parallel to the image plane: size 2 reaches 1 unit each way.
        var centre = ps.WorldPositionOf(p);
        float h = ps.SizeOf(p) / 2f;
        var r = right * h;
        var u = up * h;
        var color = RaylibConvert.ToRaylib(ps.ColorOf(p));
        batch.Add(centre - r - u, centre + r - u, centre + r + u, centre - r + u, color);
    }

    private void AddTrail(TrailRenderer t, float now, Vector3 cameraPos)
    {
        var points = t.Points;
        if (points.Count == 0) return;
        // Plain white: a round spot per segment would bead the ribbon; its colours fade it instead.
        var batch = Batch(_effectBatches, _textures.White, t.Additive);
        var headPos = t.Node.Position;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            // Each point joins to the next and the last one to the node's current position, so
            // three points give segments 0-1, 1-2 and 2-head, and the ribbon stays attached while
            // moving.
            var (bPos, bTime) = i + 1 < points.Count ? (points[i + 1].Position, points[i + 1].Time) : (headPos, now);
            var along = bPos - a.Position;
            // A segment with no length, or one seen exactly end-on, has no sideways direction;
            // normalizing that zero vector would give NaN corners.
            if (along.LengthSquared() < 1e-10f) continue;
            var side = Vector3.Cross(along, cameraPos - a.Position);
            if (side.LengthSquared() < 1e-10f) continue;
            side = Vector3.Normalize(side);
            float fa = t.AgeFraction(a.Time, now), fb = t.AgeFraction(bTime, now);
            // Half the width at each end, blended by age: StartWidth 0.4, EndWidth 0 and fraction
            // 0.5 give a width of 0.2, so 0.1 to each side.
            float wa = (t.StartWidth + (t.EndWidth - t.StartWidth) * fa) / 2f;
            float wb = (t.StartWidth + (t.EndWidth - t.StartWidth) * fb) / 2f;
            var ca = RaylibConvert.ToRaylib(Engine.Color.Lerp(t.StartColor, t.EndColor, fa));
            var cb = RaylibConvert.ToRaylib(Engine.Color.Lerp(t.StartColor, t.EndColor, fb));
            batch.Add(a.Position - side * wa, a.Position + side * wa, bPos + side * wb, bPos - side * wb, ca, ca, cb, cb);
        }
    }

    private QuadBatch EffectBatch(Engine.Texture? texture, bool additive) => Batch(_effectBatches, texture, additive);

    private QuadBatch Batch(Dictionary<(uint, bool), QuadBatch> batches, Engine.Texture? texture, bool additive) =>
        Batch(batches, texture is null ? _textures.SoftCircle : _textures.Get(texture), additive);

    private QuadBatch Batch(Dictionary<(uint, bool), QuadBatch> batches, Texture2D gpu, bool additive)
    {
        _batchTextures[gpu.Id] = gpu;
        var key = (gpu.Id, additive);
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new QuadBatch();
            batches[key] = batch;
        }
        return batch;
    }

    // Alpha-blended batches first, additive ones after, so glows add onto what the blended ones left.
    private void FlushBatches(Dictionary<(uint Texture, bool Additive), QuadBatch> batches)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            foreach (var ((texture, isAdditive), batch) in batches)
            {
                // Batches from earlier frames stay in the dictionary even when nothing refilled
                // them, so empty ones are passed over.
                if (isAdditive != additive || batch.Count == 0) continue;
                Rlgl.SetBlendMode(additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
                _billboardProgram.SetTexture(_batchTextures[texture]);
                var mesh = batch.Upload();
                _billboardProgram.Draw(mesh);
                CountDraw(mesh.TriangleCount);
            }
        }
    }

    private void DisposeQuadBatches()
    {
        foreach (var b in _spriteBatches.Values) b.Dispose();
        foreach (var b in _effectBatches.Values) b.Dispose();
        _spriteBatches.Clear();
        _effectBatches.Clear();
    }
}
