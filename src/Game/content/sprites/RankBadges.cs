using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The placing badges of the result screen, by placing: 0 is the winner's (a gold crown on a
/// starburst), 1 to 3 gold, silver and bronze medals on ribbons, any lower place a slate medal
/// with its number. All 512 pixels square.
/// </summary>
internal static class RankBadges
{
    /// <summary>Placings that get a badge of their own; lower places share the last one's look with their own number.</summary>
    public const int Count = 16;

    private const int Size = 512;
    private static readonly Vector2 Centre = new(256f, 280f);

    /// <summary>Badges for placings 0 to <see cref="Count"/> − 1.</summary>
    public static Sprite[] Build()
    {
        var badges = new Sprite[Count];
        for (int i = 0; i < Count; i++) badges[i] = i == 0 ? Winner() : Medal(i);
        return badges;
    }

    private static Sprite Winner()
    {
        var b = new SpriteBuilder(Size, Size);
        b.RegularPolygon(Centre, 244f, 16, Color.FromBytes(0xFF, 0xE8, 0x9A), innerRatio: 0.8f);
        b.Circle(Centre + new Vector2(0f, 10f), 186f, Color.Black.WithAlpha(0.3f), feather: 16f);
        b.Circle(Centre, 186f, Paint.Vertical(Size, Color.FromBytes(0xFF, 0xE0, 0x7A), Color.FromBytes(0xF0, 0x9A, 0x10)));
        b.StrokeCircle(Centre, 160f, 10f, Color.White.WithAlpha(0.55f));
        // The crown: a band and three points, each tipped with a pearl.
        var crown = Paint.Vertical(Size, Color.White, Color.FromBytes(0xFF, 0xF3, 0xD0));
        b.Polygon([
            new Vector2(136f, 350f), new Vector2(120f, 196f), new Vector2(196f, 262f), new Vector2(256f, 160f),
            new Vector2(316f, 262f), new Vector2(392f, 196f), new Vector2(376f, 350f),
        ], crown);
        b.RoundedRect(new Rect(132f, 330f, 248f, 44f), 14f, crown);
        foreach (var tip in (ReadOnlySpan<Vector2>)[new(120f, 190f), new(256f, 152f), new(392f, 190f)])
            b.Circle(tip, 20f, Color.White);
        b.Circle(new Vector2(256f, 292f), 20f, MenuStyle.Danger);
        b.Circle(new Vector2(190f, 308f), 13f, MenuStyle.Accent);
        b.Circle(new Vector2(322f, 308f), 13f, MenuStyle.Accent);
        return b.Build("Rank 0");
    }

    private static Sprite Medal(int place)
    {
        var (light, dark) = place switch
        {
            1 => (Color.FromBytes(0xFF, 0xE0, 0x7A), Color.FromBytes(0xF0, 0x9A, 0x10)),
            2 => (Color.FromBytes(0xF4, 0xF7, 0xFB), Color.FromBytes(0x9A, 0xA8, 0xBC)),
            3 => (Color.FromBytes(0xF6, 0xBE, 0x8C), Color.FromBytes(0xB0, 0x5E, 0x2A)),
            _ => (Color.FromBytes(0x8C, 0x9B, 0xC6), Color.FromBytes(0x4A, 0x55, 0x80)),
        };
        var b = new SpriteBuilder(Size, Size);
        // Two ribbon tails behind the disc.
        var ribbon = place <= 3 ? MenuStyle.Accent : Color.FromBytes(0x6B, 0x73, 0x86);
        b.Polygon([new Vector2(150f, 330f), new Vector2(230f, 330f), new Vector2(200f, 500f), new Vector2(160f, 460f), new Vector2(112f, 480f)], ribbon);
        b.Polygon([new Vector2(282f, 330f), new Vector2(362f, 330f), new Vector2(400f, 480f), new Vector2(352f, 460f), new Vector2(312f, 500f)], ribbon);
        b.Circle(Centre + new Vector2(0f, 12f), 176f, Color.Black.WithAlpha(0.3f), feather: 16f);
        b.Circle(Centre, 176f, Paint.Vertical(Size, light, dark));
        b.Circle(Centre, 138f, Paint.Vertical(Size, dark, light));
        b.StrokeCircle(Centre, 150f, 8f, Color.White.WithAlpha(0.5f));
        StrokeDigits.Draw(b, place, Centre, place >= 10 ? 140f : 170f, Color.White);
        return b.Build("Rank " + place);
    }
}
