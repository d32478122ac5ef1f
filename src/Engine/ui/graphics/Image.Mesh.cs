/*
 * Turns an image's rectangle and settings into triangles with texture coordinates. BuildMesh picks
 * one path by type: nine quads for a bordered sliced sprite, a cropped quad or a radial fan for a
 * filled one, a single quad otherwise. Fit first shrinks the area where aspect is preserved.
 * Nothing is cached, so a changed property shows at the next build. Throughout, local y grows
 * upward while v is 0 at the top edge.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class Image
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Fills <paramref name="mesh"/> with the triangles of the image in local canvas units for its
    /// current rectangle and settings. Call every time it is drawn; the mesh is cleared first.
    /// </summary>
    public void BuildMesh(UiMesh mesh)
    {
        mesh.Clear();
        // Clearing comes first so that these early returns leave an empty mesh, not the previous
        // triangles. The size check also keeps the divisions by width and height further down away
        // from zero.
        if (Rect is not { } node) return;
        var area = node.Rect;
        if (area.Width <= 0f || area.Height <= 0f) return;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border.IsZero: false }:
                BuildSliced(mesh, area, Sprite);
                break;
            case ImageType.Filled:
                BuildFilled(mesh, Fit(area));
                break;
            default:
                // A sliced image without a sprite or border lands here and covers the whole area,
                // ignoring PreserveAspect.
                mesh.AddQuad(Type == ImageType.Sliced ? area : Fit(area), FullUv);
                break;
        }
    }

    private Rect Fit(Rect area)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Width <= 0 || Sprite.Height <= 0) return area;
        float spriteAspect = Sprite.Width / (float)Sprite.Height;
        float areaAspect = area.Width / area.Height;
        // An area wider than the sprite is limited by its height, otherwise by its width. A 100 ×
        // 50 sprite in a 200 × 200 area gets h = 100 and moves up by 50.
        if (areaAspect > spriteAspect)
        {
            float w = area.Height * spriteAspect;
            return new Rect(area.X + (area.Width - w) * 0.5f, area.Y, w, area.Height);
        }
        float h = area.Width / spriteAspect;
        return new Rect(area.X, area.Y + (area.Height - h) * 0.5f, area.Width, h);
    }

    private static void BuildSliced(UiMesh mesh, Rect area, Sprite sprite)
    {
        var b = sprite.Border;
        float ppu = sprite.PixelsPerUnit;
        // Borders in canvas units, shrunk together when the rectangle is smaller than both of them.
        float left = b.Left / ppu, right = b.Right / ppu, bottom = b.Bottom / ppu, top = b.Top / ppu;
        // With borders of 30 and 30 in a width of 40, sx is 2/3: each becomes 20 and the middle
        // column has no width. The texture cuts below keep the unshrunk borders, so corners are
        // squeezed, not cropped.
        float sx = left + right > area.Width ? area.Width / (left + right) : 1f;
        float sy = bottom + top > area.Height ? area.Height / (bottom + top) : 1f;
        left *= sx;
        right *= sx;
        bottom *= sy;
        top *= sy;
        Span<float> xs = [area.X, area.X + left, area.XMax - right, area.XMax];
        Span<float> ys = [area.Y, area.Y + bottom, area.YMax - top, area.YMax];
        Span<float> us = [0f, b.Left / sprite.Width, 1f - b.Right / sprite.Width, 1f];
        // Texture rows run top-down, local y runs bottom-up.
        Span<float> vs = [1f, 1f - b.Bottom / sprite.Height, b.Top / sprite.Height, 0f];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var cell = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                var uv = new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                mesh.AddQuad(cell, uv);
            }
        }
    }

    private void BuildFilled(UiMesh mesh, Rect area)
    {
        float amount = _fillAmount;
        if (amount <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Position and u are cut by the same fraction, so the sprite is revealed, not
                // squashed. At 0.25 from the right of a 200 wide area, the quad covers the last 50
                // units and u runs from 0.75 to 1.
                float w = area.Width * amount;
                bool fromRight = Wrap(_fillOrigin, 2) == 1;
                var part = new Rect(fromRight ? area.XMax - w : area.X, area.Y, w, area.Height);
                var uv = new Rect(fromRight ? 1f - amount : 0f, 0f, amount, 1f);
                mesh.AddQuad(part, uv);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = area.Height * amount;
                bool fromTop = Wrap(_fillOrigin, 2) == 1;
                var part = new Rect(area.X, fromTop ? area.YMax - h : area.Y, area.Width, h);
                var uv = new Rect(0f, fromTop ? 0f : 1f - amount, 1f, amount);
                mesh.AddQuad(part, uv);
                break;
            }
            default:
                BuildRadial(mesh, area, amount);
                break;
        }
    }

    // A fan about the centre over the part of the rectangle swept from the origin edge.
    private void BuildRadial(UiMesh mesh, Rect area, float amount)
    {
        if (amount >= 1f)
        {
            mesh.AddQuad(area, FullUv);
            return;
        }
        // Angles counter-clockwise from +x (y up); origin 0 = bottom, 1 = right, 2 = top, 3 = left.
        float start = Wrap(_fillOrigin, 4) switch
        {
            0 => -MathF.PI / 2f,
            1 => 0f,
            2 => MathF.PI / 2f,
            _ => MathF.PI,
        };
        float sign = FillClockwise ? -1f : 1f;
        float sweep = amount * MathF.Tau;
        var centre = area.Center;
        var half = area.Size * 0.5f;

        // Six slots suffice: the start, up to four corners and the end of the sweep.
        Span<float> stops = stackalloc float[6];
        int count = 0;
        stops[count++] = 0f;
        for (int k = 0; k < 4; k++)
        {
            var corner = new Vector2(k is 0 or 3 ? half.X : -half.X, k < 2 ? half.Y : -half.Y);
            float a = MathF.Atan2(corner.Y, corner.X);
            // Distance travelled from the start in the sweep's direction. For a square filled
            // clockwise from the bottom by 0.25, the lower-left corner lies at 45° of a 90° sweep,
            // giving two triangles. Without that stop, one triangle would cut straight across the
            // corner.
            float along = PositiveAngle((a - start) * sign);
            if (along > 0f && along < sweep) stops[count++] = along;
        }
        stops[count++] = sweep;
        stops[..count].Sort();

        var c = Vertex(area, centre);
        for (int i = 0; i + 1 < count; i++)
        {
            var p0 = EdgePoint(centre, half, start + sign * stops[i]);
            var p1 = EdgePoint(centre, half, start + sign * stops[i + 1]);
            // Vertex order follows the sweep, so winding flips with FillClockwise.
            mesh.AddTriangle(c, Vertex(area, p0), Vertex(area, p1));
        }
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A ray nearly parallel to an axis never reaches that pair of sides; the huge value lets
        // the other distance win.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return centre + d * Math.Min(tx, ty);
    }

    private static UiVertex Vertex(Rect area, Vector2 p) =>
        new(p, new Vector2((p.X - area.X) / area.Width, 1f - (p.Y - area.Y) / area.Height));

    private static float PositiveAngle(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }

    /// <summary>
    /// The remainder keeps the dividend's sign, hence the second step: -1 in a range of 4 gives 3.
    /// </summary>
    private static int Wrap(int value, int range) => ((value % range) + range) % range;
}
