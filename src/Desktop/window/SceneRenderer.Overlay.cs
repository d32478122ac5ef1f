/*
 * Draws what lies over the finished scene: debug outlines as 3D lines without depth testing, and
 * world-anchored texts as flat screen text. Both methods gather into a reused list first, then
 * draw from it, and return early when there is nothing to show. DrawTexts works in pixels, so it
 * needs the width and height of the target it draws to.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using Camera = ArenaBrawl.Engine.Camera;

namespace ArenaBrawl.Desktop;

internal sealed partial class SceneRenderer
{
    private readonly DebugLines _debugLines = new();
    private readonly List<(float Depth, TextMesh Text, Vector2 Centre, float Pixels)> _textOrder = new();

    private void DrawDebugLines(RenderWorld render)
    {
        if (!render.DebugViewsVisible || render.DebugViews.Count == 0) return;
        _debugLines.Clear();
        foreach (var view in render.DebugViews)
        {
            // A view that throws is logged and the remaining views are still collected.
            try
            {
                view.Collect(_debugLines);
            }
            catch (Exception e)
            {
                _log.Exception($"Debug view {view.GetType().Name}", e);
            }
        }
        // On top of everything: outlines that coincide with the surfaces they describe would flicker in and out of them.
        Rlgl.DrawRenderBatchActive();
        // DrawLine3D only queues lines, so the batch is flushed before the depth test goes off and
        // again before it returns; otherwise queued geometry would be drawn under the wrong state.
        Rlgl.DisableDepthTest();
        foreach (var (from, to, color) in _debugLines.Lines) Raylib.DrawLine3D(from, to, RaylibConvert.ToRaylib(color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        if (_debugLines.Lines.Count > 0) CountDraw(0);
    }

    // Name tags: each text's anchor projected to the screen and drawn flat there, so it always faces the camera; far ones first.
    private void DrawTexts(RenderWorld render, Camera camera, int width, int height)
    {
        if (render.Texts.Count == 0) return;
        _textOrder.Clear();
        float tanHalf = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad / 2f);
        foreach (var t in render.Texts)
        {
            if (string.IsNullOrEmpty(t.Text)) continue;
            var p = camera.WorldToScreenPoint(t.Anchor, width, height);
            if (p.Z <= camera.NearClip) continue;
            // Character size over the world height visible at that depth, times the screen height.
            // With a 90 degree view tanHalf is 1, so size 0.5 at depth 10 on 1080 pixels gives 0.5
            // / 20 * 1080 = 27. An orthographic view ignores depth.
            float pixels = camera.Orthographic
                ? t.CharacterSize / (2f * MathF.Max(1e-4f, camera.OrthographicSize)) * height
                : t.CharacterSize / (2f * p.Z * tanHalf) * height;
            if (pixels < 2f) continue;
            _textOrder.Add((p.Z, t, new Vector2(p.X, p.Y), pixels));
        }
        _textOrder.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        // Name tags in the interface's bold face.
        var font = _fonts.Bold;
        foreach (var (_, t, centre, pixels) in _textOrder)
        {
            float spacing = _fonts.Spacing(true, pixels);
            // Measured with the same size and spacing as it is drawn, so the text is centred on
            // its anchor.
            var origin = centre - Raylib.MeasureTextEx(font, t.Text, pixels, spacing) / 2f;
            if (t.OutlineColor is { } outline)
            {
                var oc = RaylibConvert.ToRaylib(outline);
                // The outline is four shifted copies beneath the text, offset by a sixteenth of
                // its size but at least one pixel: 48 gives 3, 10 gives 1.
                float o = MathF.Max(1f, pixels / 16f);
                Raylib.DrawTextEx(font, t.Text, origin + new Vector2(-o, 0), pixels, spacing, oc);
                Raylib.DrawTextEx(font, t.Text, origin + new Vector2(o, 0), pixels, spacing, oc);
                Raylib.DrawTextEx(font, t.Text, origin + new Vector2(0, -o), pixels, spacing, oc);
                Raylib.DrawTextEx(font, t.Text, origin + new Vector2(0, o), pixels, spacing, oc);
            }
            Raylib.DrawTextEx(font, t.Text, origin, pixels, spacing, RaylibConvert.ToRaylib(t.Color));
        }
        if (_textOrder.Count > 0) CountDraw(0);
    }
}
