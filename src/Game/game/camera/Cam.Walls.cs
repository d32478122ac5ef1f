using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Cam
{
    private const float WallRayShare = 0.9f;
    private const float WallRayMaxShortfall = 0.35f;

    private readonly List<RaycastHit> _wallHits = new();
    private readonly List<MeshRenderer> _noLongerHiding = new();
    private int _groundMask = -1;

    // Every "Ground" or "Wall" object between the camera and the followed node is drawn with the shared
    // see-through material; one that stops hiding it gets its own materials back in the same frame.
    private void SeeThroughWalls(Node origin)
    {
        if (zpCamera is null) return;
        if (_groundMask < 0) _groundMask = World.Physics.Layers.GetMask(GameLayers.GROUND, GameLayers.WALL);
        var from = zpCamera.Node.Position;
        var towards = origin.Position - from;
        float distance = towards.Length();
        if (distance < 1e-4f) return;
        // The ray stops short of the fighter so that it never meets the floor under it. A tenth of
        // the way from this high camera is over a metre of height, above the top of a wall the
        // fighter stands right behind; so it stops at most 0.35 m short (still above the floor).
        float length = MathF.Max(WallRayShare * distance, distance - WallRayMaxShortfall);
        World.Physics.RaycastAll(from, towards, _wallHits, length, _groundMask);
        if (_wallHits.Count == 0)
        {
            if (meshsMatsDic.Count > 0) RestoreAll();
            return;
        }
        _noLongerHiding.Clear();
        _noLongerHiding.AddRange(meshsMatsDic.Keys);
        foreach (var hit in _wallHits)
        {
            var renderer = hit.Object.GetComponent<MeshRenderer>();
            if (renderer is null) continue;
            _noLongerHiding.Remove(renderer);
            if (!meshsMatsDic.ContainsKey(renderer)) Fade(renderer);
        }
        foreach (var renderer in _noLongerHiding)
        {
            if (meshsMatsDic.Remove(renderer, out var own) && EngineObject.Alive(renderer)) Restore(renderer, own);
        }
    }

    private void Fade(MeshRenderer renderer)
    {
        if (genericMat is null) return;
        var own = renderer.Materials;
        meshsMatsDic[renderer] = own;
        var faded = new Material[own.Length];
        Array.Fill(faded, genericMat);
        renderer.Materials = faded;
        genericMat.Color = genericMat.Color.WithAlpha(ALPHA_WALL);
    }

    // A faded wall destroyed since (its arena piece removed by a later Part) is dropped; the
    // others still get their materials back, so one lost wall never leaves the rest see-through.
    private void RestoreAll()
    {
        foreach (var (renderer, own) in meshsMatsDic)
        {
            if (EngineObject.Alive(renderer)) Restore(renderer, own);
        }
        meshsMatsDic.Clear();
    }

    private static void Restore(MeshRenderer renderer, Material[] own)
    {
        var slots = (Material[])renderer.Materials.Clone();
        for (int i = 0; i < slots.Length && i < own.Length; i++) slots[i] = own[i];
        renderer.Materials = slots;
    }
}
