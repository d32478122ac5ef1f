/*
 * Collects the lines of the visible debug views into one reused list and draws them over the
 * finished scene while its 3D matrices are still set.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using Camera = ArenaBrawl.Engine.Camera;

namespace ArenaBrawl.Desktop;

internal sealed partial class SceneRenderer
{
    private readonly DebugLines _debugLines = new();

    private void DrawDebugLines(RenderWorld render)
    {
        if (!render.DebugViewsVisible || render.DebugViews.Count == 0) return;
        _debugLines.Clear();
        foreach (var view in render.DebugViews)
        {
            try
            {
                view.Collect(_debugLines);
            }
            catch (Exception e)
            {
                // Caught per view, so one that throws is logged and the remaining views are still
                // collected.
                _log.Exception($"Debug view {view.GetType().Name}", e);
            }
        }
        // On top of everything: outlines that coincide with the surfaces they describe would flicker in and out of them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        foreach (var (from, to, color) in _debugLines.Lines) Raylib.DrawLine3D(from, to, RaylibConvert.ToRaylib(color));
        // Lines are only queued until this flush; enabling the depth test first would apply it to
        // them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        if (_debugLines.Lines.Count > 0) CountDraw(0);
    }
}
