using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using EngineColor = ArenaBrawl.Engine.Color;
using Image = ArenaBrawl.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Draws a world's interface over the 3D picture: every item of the UI system's draw list, back to
/// front, images as textured triangles (sprites uploaded once), texts segment by segment in the
/// system font, regular or bold (rotated and scaled with their rect). Owns the fonts and textures
/// it loaded and gives each world it draws the font metrics and the clipboard, so that layout
/// measures what is drawn. Needs an open window; call <see cref="Draw"/> between BeginDrawing and
/// EndDrawing, after the scene.
/// </summary>
internal sealed class UiDrawer : IDisposable
{
    private readonly UiFonts _fonts;
    private readonly UiTextures _textures = new();
    private readonly UiMesh _mesh = new();
    private readonly SystemClipboard _clipboard = new();

    public UiDrawer(Logger log) => _fonts = new UiFonts(log);

    /// <summary>The fonts the interface is drawn with; the scene's 3D texts use them too. Owned by the drawer.</summary>
    public UiFonts Fonts => _fonts;

    /// <summary>
    /// Hands the window's font metrics and clipboard to the world's UI system. Call before the
    /// world's first frame so that the first layout already measures with the real font.
    /// </summary>
    public UiSystem Attach(World world)
    {
        var ui = UiSystem.Of(world);
        if (!ReferenceEquals(ui.FontMetrics, _fonts)) ui.FontMetrics = _fonts;
        if (!ReferenceEquals(ui.Clipboard, _clipboard)) ui.Clipboard = _clipboard;
        return ui;
    }

    /// <summary>Draws the world's interface as its last layout pass left it.</summary>
    public void Draw(World world)
    {
        var ui = Attach(world);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var items = ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Graphic.IsDestroyed || item.Multiplier.A <= 0f) continue;
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item);
                    break;
                case Text text:
                    DrawText(text, item);
                    break;
            }
        }
        if (ui.FocusVisible && ui.FocusedSelectable is { Node: RectNode focused }) DrawFocus(focused.ScreenRect);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    // A gold ring with a dark rim around the focused control: it reads over light cards and dark arena alike.
    private static void DrawFocus(Rect r)
    {
        float grow = Math.Clamp(Math.Min(r.Width, r.Height) * 0.06f, 4f, 10f);
        var ring = new Rectangle(r.X - grow, r.Y - grow, r.Width + 2f * grow, r.Height + 2f * grow);
        float roundness = Math.Min(1f, 60f / Math.Max(1f, Math.Min(ring.Width, ring.Height)));
        float thick = Math.Clamp(grow * 0.8f, 3f, 7f);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, thick + 2f, new RlColor(20, 24, 40, 200));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, thick, new RlColor(255, 200, 40, 255));
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }

    private void DrawImage(Image image, in UiDrawItem item)
    {
        var colour = item.Apply(image.Color);
        if (colour.A <= 0f) return;
        image.BuildMesh(_mesh);
        if (_mesh.TriangleCount == 0) return;
        uint textureId = image.Sprite is { } sprite ? _textures.Get(sprite).Id : Rlgl.GetTextureIdDefault();
        var c = ToRaylib(colour);
        var vertices = _mesh.Vertices;
        // Triangles go as quads with a repeated corner: rlgl drops the texture when the draw mode changes,
        // and text and raylib's own textures are quads.
        Rlgl.CheckRenderBatchLimit(vertices.Count / 3 * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int v = 0; v < vertices.Count; v += 3)
        {
            Corner(vertices[v], item.LocalToScreen);
            Corner(vertices[v + 1], item.LocalToScreen);
            Corner(vertices[v + 2], item.LocalToScreen);
            Corner(vertices[v + 2], item.LocalToScreen);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in UiVertex vertex, in Matrix3x2 toScreen)
    {
        var p = Vector2.Transform(vertex.Position, toScreen);
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(Text text, in UiDrawItem item)
    {
        var layout = text.GetLayout();
        if (layout.Segments.Count == 0) return;
        var m = item.LocalToScreen;
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        if (scale <= 1e-4f) return;
        float rotation = MathF.Atan2(m.M12, m.M11) * MathUtil.Rad2Deg;
        // Indexed: a foreach over the read-only list would box its enumerator for every text every frame.
        var segments = layout.Segments;
        for (int i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            var colour = item.Apply(text.SegmentColor(segment));
            if (colour.A <= 0f || segment.Text.Length == 0) continue;
            var at = Vector2.Transform(segment.Position, m);
            float size = segment.Size * scale;
            var font = _fonts.For(segment.Bold);
            Raylib.DrawTextPro(font, segment.Text, at, Vector2.Zero, rotation, size, _fonts.Spacing(segment.Bold, size), ToRaylib(colour));
        }
    }

    private static RlColor ToRaylib(EngineColor c)
    {
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return new RlColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
