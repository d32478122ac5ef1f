/*
 * Draws small interface pictures in code and hands each out as a shared sprite. A property reads
 * its Lazy field, whose first read runs the matching Build method; later reads return the same
 * sprite. The builders place shapes on a SpriteBuilder in pixel coordinates, with y growing
 * downwards, and later shapes cover or cut earlier ones. Most shapes are plain white so that the
 * showing image's colour decides the tint, while the muted face carries its own colours.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// White pictograms of the settings, debug and rating windows (128 pixels square), tinted by the
/// image that shows them. Made once and shared, since sprites never change.
/// </summary>
internal static class SettingsIcons
{
    /// <summary>
    /// Lazy built from a factory runs it once, even when several threads ask together. It also
    /// keeps an exception: if a builder throws, each later read of that icon throws again instead
    /// of retrying.
    /// </summary>
    private static readonly Lazy<Sprite> _speaker = new(BuildSpeaker);
    private static readonly Lazy<Sprite> _note = new(BuildNote);
    private static readonly Lazy<Sprite> _vibrate = new(BuildVibrate);
    private static readonly Lazy<Sprite> _mutedFace = new(BuildMutedFace);
    private static readonly Lazy<Sprite> _close = new(BuildClose);
    private static readonly Lazy<Sprite> _shield = new(BuildShield);
    private static readonly Lazy<Sprite> _chevron = new(BuildChevron);
    /// <summary>
    /// The filled and the empty star share one builder but need a Lazy each, since both sprites are
    /// in use at the same time.
    /// </summary>
    private static readonly Lazy<Sprite> _star = new(() => BuildStar(false));
    private static readonly Lazy<Sprite> _emptyStar = new(() => BuildStar(true));
    private static readonly Lazy<Sprite> _heart = new(BuildHeart);

    /// <summary>A loudspeaker with sound waves: sound effects.</summary>
    public static Sprite Speaker => _speaker.Value;

    /// <summary>A pair of quavers: music.</summary>
    public static Sprite Note => _note.Value;

    /// <summary>A phone between vibration marks.</summary>
    public static Sprite Vibrate => _vibrate.Value;

    /// <summary>
    /// Laid over a round button (192 × 204, as the style's round button sprite) that is switched
    /// off: a grey wash over its face and a red bar across it, in their own colours.
    /// </summary>
    public static Sprite MutedFace => _mutedFace.Value;

    /// <summary>A cross: close.</summary>
    public static Sprite Close => _close.Value;

    /// <summary>A shield: data privacy.</summary>
    public static Sprite Shield => _shield.Value;

    /// <summary>A chevron pointing right: opens a list.</summary>
    public static Sprite Chevron => _chevron.Value;

    /// <summary>A filled five-pointed star.</summary>
    public static Sprite Star => _star.Value;

    /// <summary>The outline of a five-pointed star.</summary>
    public static Sprite EmptyStar => _emptyStar.Value;

    /// <summary>A heart: thanks.</summary>
    public static Sprite Heart => _heart.Value;

    private static Sprite BuildSpeaker()
    {
        var b = new SpriteBuilder(128, 128);
        b.RoundedRect(new Rect(10f, 46f, 26f, 36f), 5f, Color.White);
        // The cone starts at x = 30, inside the box that ends at x = 36, and has the box's height
        // there (46 to 82), so the two join without a seam.
        b.Polygon([new Vector2(30f, 46f), new Vector2(64f, 18f), new Vector2(64f, 110f), new Vector2(30f, 82f)], Color.White);
        Arc(b, new Vector2(66f, 64f), 22f, 0.85f, 10f);
        // The outer wave reaches x = 66 + 44 + 5 = 115, counting half its stroke, and so stays
        // inside the 128 canvas.
        Arc(b, new Vector2(66f, 64f), 44f, 0.9f, 10f);
        return b.Build("Icon Speaker");
    }

    private static Sprite BuildNote()
    {
        var b = new SpriteBuilder(128, 128);
        b.Ellipse(new Vector2(36f, 98f), new Vector2(20f, 15f), Color.White);
        b.Ellipse(new Vector2(92f, 86f), new Vector2(20f, 15f), Color.White);
        b.Line(new Vector2(50f, 98f), new Vector2(50f, 26f), 11f, Color.White);
        b.Line(new Vector2(106f, 86f), new Vector2(106f, 14f), 11f, Color.White);
        // The slanted beam covers the tops of both stems. The right stem and note head sit 12
        // higher than the left ones, close to the beam's rise of 14.
        b.Polygon([new Vector2(45f, 22f), new Vector2(111f, 8f), new Vector2(111f, 30f), new Vector2(45f, 44f)], Color.White);
        return b.Build("Icon Note");
    }

    private static Sprite BuildVibrate()
    {
        var b = new SpriteBuilder(128, 128);
        b.StrokeRoundedRect(new Rect(40f, 14f, 48f, 100f), 12f, 10f, Color.White);
        b.RoundedRect(new Rect(56f, 96f, 16f, 6f), 3f, Color.White);
        foreach (float side in new[] { -1f, 1f })
        {
            // The side factor mirrors the mark: x is 24 on the left and 104 on the right, and the
            // zigzag's outer corners lie 8 further from the phone, at 16 and 112.
            float x = 64f + side * 40f;
            b.StrokePolygon([new Vector2(x, 40f), new Vector2(x + side * 8f, 52f), new Vector2(x, 64f), new Vector2(x + side * 8f, 76f),
                new Vector2(x, 88f)], 7f, Color.White, closed: false);
        }
        return b.Build("Icon Vibrate");
    }

    private static Sprite BuildMutedFace()
    {
        var b = new SpriteBuilder(192, 204);
        b.Circle(new Vector2(96f, 96f), 94f, new Color(0.58f, 0.61f, 0.68f, 0.82f));
        b.Line(new Vector2(52f, 52f), new Vector2(140f, 140f), 22f, Color.White);
        // Drawn over the white line with the same ends; being 8 thinner, it leaves a white edge of
        // 4 along each side of the red bar.
        b.Line(new Vector2(52f, 52f), new Vector2(140f, 140f), 14f, MenuStyle.Danger);
        return b.Build("Icon Muted Face");
    }

    private static Sprite BuildClose()
    {
        var b = new SpriteBuilder(128, 128);
        b.Line(new Vector2(30f, 30f), new Vector2(98f, 98f), 18f, Color.White);
        b.Line(new Vector2(98f, 30f), new Vector2(30f, 98f), 18f, Color.White);
        return b.Build("Icon Close");
    }

    private static Sprite BuildShield()
    {
        var b = new SpriteBuilder(128, 128);
        b.Polygon([new Vector2(64f, 8f), new Vector2(112f, 24f), new Vector2(108f, 70f), new Vector2(64f, 120f), new Vector2(20f, 70f),
            new Vector2(16f, 24f)], Color.White);
        // The circle and the slot below it overlap between y = 56 and 67, so they open as one
        // keyhole. The cuts have to follow the polygon, or there would be nothing to cut from.
        b.EraseCircle(new Vector2(64f, 54f), 13f);
        b.EraseRoundedRect(new Rect(57f, 56f, 14f, 32f), 4f);
        return b.Build("Icon Shield");
    }

    private static Sprite BuildChevron()
    {
        var b = new SpriteBuilder(128, 128);
        // Left open, because closing the path would add a third side and turn the chevron into a
        // triangle.
        b.StrokePolygon([new Vector2(48f, 24f), new Vector2(88f, 64f), new Vector2(48f, 104f)], 18f, Color.White, closed: false);
        return b.Build("Icon Chevron");
    }

    private static Sprite BuildStar(bool outline)
    {
        var b = new SpriteBuilder(128, 128);
        // The centre lies 4 below the canvas middle because a star reaches further up than down.
        // For the outline, the top point is at 68 - 55 = 13 and the lower points are at about 68 +
        // 44.5 = 112.5, leaving similar margins.
        var c = new Vector2(64f, 68f);
        if (!outline)
        {
            b.RegularPolygon(c, 60f, 5, Color.White, 0f, 0.48f);
            return b.Build("Icon Star");
        }
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Ten corners, 36 degrees apart, start straight up and alternate between the outer
            // radius 55 and the inner 27. So i = 0 gives (64, 13), a tip, and i = 1 gives about
            // (79.9, 46.2), a notch.
            float angle = -MathF.PI / 2f + i * MathF.Tau / points.Length;
            float r = i % 2 == 1 ? 27f : 55f;
            points[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        b.StrokePolygon(points, 9f, Color.White);
        return b.Build(outline ? "Icon Empty Star" : "Icon Star");
    }

    private static Sprite BuildHeart()
    {
        var b = new SpriteBuilder(128, 128);
        b.Circle(new Vector2(42f, 46f), 28f, Color.White);
        b.Circle(new Vector2(86f, 46f), 28f, Color.White);
        // At y = 56 the two circles' outer edges lie near x = 16 and x = 112, which is where the
        // triangle's upper corners are, so the outline runs on without a step.
        b.Polygon([new Vector2(16f, 56f), new Vector2(112f, 56f), new Vector2(64f, 112f)], Color.White);
        return b.Build("Icon Heart");
    }

    /// <summary>
    /// Strokes an arc that opens to the right, symmetric about the horizontal through its centre;
    /// halfAngle is in radians.
    /// </summary>
    private static void Arc(SpriteBuilder b, Vector2 centre, float radius, float halfAngle, float width)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by Length - 1 puts the last point exactly on +halfAngle. With 0.9 the
            // angles run -0.9, -0.7 and so on up to 0.9, ten points joined by nine straight
            // pieces.
            float a = -halfAngle + 2f * halfAngle * i / (points.Length - 1);
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        b.StrokePolygon(points, width, Color.White, closed: false);
    }
}
