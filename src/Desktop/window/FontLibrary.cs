using System.Numerics;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The window's one font: a system TrueType font loaded once at <see cref="AtlasSize"/> pixels with
/// ASCII, Latin-1, the Central European letters and a few signs the translation tables use, drawn
/// scaled to every size; raylib's built-in font when the system has no usable font file. Needs an
/// open window; owns the atlas.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel size the glyph atlas is rendered at.</summary>
    public const int AtlasSize = 64;

    private readonly Font _font;
    private readonly bool _owned;

    private FontLibrary(Font font, bool owned, string source)
    {
        _font = font;
        _owned = owned;
        Source = source;
    }

    /// <summary>Path of the font file, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Codepoints in the atlas: printable ASCII, Latin-1, Latin Extended-A and typographic signs.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 });
        return list.ToArray();
    }

    public static FontLibrary Load(Engine.Logger log)
    {
        var found = FontLocator.Find();
        if (found is { } f)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontFromMemory(".ttf", f.Data, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontLibrary(font, true, f.Path);
            }
            log.Warning($"The font '{f.Path}' could not be loaded; using the built-in font.");
        }
        else
        {
            log.Warning("No TrueType font was found on this system; using the built-in font (accented letters show as '?').");
        }
        return new FontLibrary(Raylib.GetFontDefault(), false, "built-in");
    }

    /// <summary>Size in pixels of <paramref name="text"/> drawn at <paramref name="pixels"/> high.</summary>
    public Vector2 Measure(string text, float pixels) => Raylib.MeasureTextEx(_font, text, pixels, Spacing(pixels));

    /// <summary>Draws <paramref name="text"/> with its top left at <paramref name="position"/> (screen pixels).</summary>
    public void Draw(string text, Vector2 position, float pixels, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(_font, text, position, pixels, Spacing(pixels), color);

    private static float Spacing(float pixels) => pixels / 20f;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }
}
