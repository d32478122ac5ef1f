/*
 * Draws the frame's name tags in two passes. The first projects each text's anchor, turns its
 * world size into pixels and hands depth, priority and measured size to `_labelLayout`; the second
 * draws the labels that the layout returns, finding each text again through `Source`. Both
 * collections are fields refilled on every call. Positions are screen pixels, so `Draw` restores
 * the 2D matrices before calling this.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using Camera = ArenaBrawl.Engine.Camera;

namespace ArenaBrawl.Desktop;

internal sealed partial class SceneRenderer
{
    private readonly List<(TextMesh Text, float Pixels)> _labelTexts = new();
    private readonly LabelLayout _labelLayout = new();

    // Name tags: each text's anchor projected to the screen and drawn flat there, so it always
    // faces the camera. Every glyph of every tag, outlines included, goes through raylib's one
    // batch on the font's texture: the tags of a frame cost one draw call however many there are.
    private void DrawTexts(RenderWorld render, Camera camera, int width, int height)
    {
        if (render.Texts.Count == 0) return;
        _labelTexts.Clear();
        _labelLayout.Clear();
        float tanHalf = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad / 2f);
        var font = _fonts.Bold;
        foreach (var t in render.Texts)
        {
            if (string.IsNullOrEmpty(t.Text)) continue;
            float scale = t.Node.LocalScale.Y;
            // Written as a negation so that a NaN scale is skipped along with zero and negative
            // ones.
            if (!(scale > 0f)) continue;
            var p = camera.WorldToScreenPoint(t.Anchor, width, height);
            if (p.Z <= camera.NearClip) continue;
            // World height over visible height, times the screen height. With a 90 degree field of
            // view `tanHalf` is 1, so a size of 0.5 at depth 10 on 720 pixels gives 0.5 / 20 * 720
            // = 18.
            float pixels = camera.Orthographic
                ? t.CharacterSize / (2f * MathF.Max(1e-4f, camera.OrthographicSize)) * height
                : t.CharacterSize / (2f * p.Z * tanHalf) * height;
            // The minimum applies before the node's scale, so a minimum of 12 at scale 0.5 still
            // gives 6 pixels.
            pixels = MathF.Max(pixels, t.MinimumPixels) * scale;
            if (pixels < 2f) continue;
            var size = Raylib.MeasureTextEx(font, t.Text, pixels, _fonts.Spacing(true, pixels));
            // `Count` is read before the entry is added, so it equals the index that entry gets;
            // an `Add` to only one collection would pair labels with the wrong texts.
            _labelLayout.Add(_labelTexts.Count, p.Z, t.Priority, new Vector2(p.X, p.Y), size);
            _labelTexts.Add((t, pixels));
        }
        _labelLayout.Layout(new Vector2(width, height));
        foreach (var label in _labelLayout.Labels)
        {
            var (t, full) = _labelTexts[label.Source];
            float pixels = full * label.Scale;
            float spacing = _fonts.Spacing(true, pixels);
            // Measured again because the layout's scale changes the size; half of it leads from
            // the centre to the top-left corner.
            var origin = label.Centre - Raylib.MeasureTextEx(font, t.Text, pixels, spacing) / 2f;
            if (t.OutlineColor is { } outline)
            {
                var oc = RaylibConvert.ToRaylib(outline.WithAlpha(outline.A * label.Alpha));
                float o = MathF.Max(1f, pixels / 14f);
                Raylib.DrawTextEx(font, t.Text, origin + new Vector2(-o, 0), pixels, spacing, oc);
                Raylib.DrawTextEx(font, t.Text, origin + new Vector2(o, 0), pixels, spacing, oc);
                Raylib.DrawTextEx(font, t.Text, origin + new Vector2(0, -o), pixels, spacing, oc);
                Raylib.DrawTextEx(font, t.Text, origin + new Vector2(0, o), pixels, spacing, oc);
            }
            Raylib.DrawTextEx(font, t.Text, origin, pixels, spacing, RaylibConvert.ToRaylib(t.Color.WithAlpha(t.Color.A * label.Alpha)));
        }
        if (_labelTexts.Count > 0) CountDraw(0);
    }
}
