using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The game's window icon, drawn in code like the rest of its art: a fighter's round head over
/// crossed blades on the arena's blue, readable from a 16-pixel task bar up to a 64-pixel dock.
/// </summary>
internal static class WindowIcon
{
    /// <summary>Side of the icon in pixels; the desktop scales it down.</summary>
    public const int Side = 64;

    /// <summary>A new RGBA image of the icon; the caller unloads it.</summary>
    public static Image Draw()
    {
        var image = Raylib.GenImageColor(Side, Side, new Color(0, 0, 0, 0));
        var arena = new Color(47, 128, 255, 255);
        var blade = new Color(236, 240, 248, 255);
        var handle = new Color(120, 72, 40, 255);
        var skin = new Color(255, 196, 140, 255);
        var shirt = new Color(230, 70, 60, 255);
        Raylib.ImageDrawCircle(ref image, Side / 2, Side / 2, Side / 2 - 1, arena);
        Raylib.ImageDrawCircle(ref image, Side / 2, Side / 2, Side / 2 - 7, new Color(36, 104, 214, 255));
        // Two blades crossed behind the fighter, their handles at the bottom corners.
        for (int i = 0; i < 34; i++)
        {
            Raylib.ImageDrawRectangle(ref image, 14 + i, 46 - i, 5, 5, i < 8 ? handle : blade);
            Raylib.ImageDrawRectangle(ref image, 45 - i, 46 - i, 5, 5, i < 8 ? handle : blade);
        }
        Raylib.ImageDrawCircle(ref image, Side / 2, 52, 14, shirt);
        Raylib.ImageDrawCircle(ref image, Side / 2, 30, 11, skin);
        Raylib.ImageDrawRectangle(ref image, 27, 28, 3, 4, new Color(30, 30, 40, 255));
        Raylib.ImageDrawRectangle(ref image, 35, 28, 3, 4, new Color(30, 30, 40, 255));
        return image;
    }
}
