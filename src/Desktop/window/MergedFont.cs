using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// One raylib font whose glyphs come from several font files, each giving the characters the ones
/// before it lack, packed into one atlas as raylib packs a single file: how a name in a script the
/// interface's font does not have still draws in a font of the system that has it. Unload the
/// result with <c>UnloadFont</c>, as any font. Needs an open window; main thread only.
/// </summary>
internal static class MergedFont
{
    // raylib's own padding round each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    /// <summary>
    /// The glyphs of every part at <paramref name="size"/> pixels: each part is a font file's bytes
    /// and the characters to take from it, which it must have. A font with no glyph when raylib
    /// gives none back.
    /// </summary>
    public static unsafe Font Load(IReadOnlyList<(byte[] Data, int[] Codepoints)> parts, int size)
    {
        int total = parts.Sum(p => p.Codepoints.Length);
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(sizeof(GlyphInfo) * Math.Max(total, 1)));
        int count = 0;
        foreach (var (data, codepoints) in parts)
        {
            if (codepoints.Length == 0) continue;
            GlyphInfo* loaded;
            fixed (byte* bytes = data)
            fixed (int* wanted = codepoints)
            {
                loaded = Raylib.LoadFontData(bytes, data.Length, size, wanted, codepoints.Length, FontType.Default);
            }
            if (loaded == null) continue;
            for (int i = 0; i < codepoints.Length; i++) glyphs[count++] = loaded[i];
            // The glyphs' images now belong to the merged array; only the part's own array goes.
            Raylib.MemFree(loaded);
        }
        if (count == 0)
        {
            Raylib.MemFree(glyphs);
            return default;
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, GlyphPadding, 0);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        // As raylib does for a font of one file: each glyph keeps its own picture, cut from the atlas.
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        Raylib.UnloadImage(atlas);
        return font;
    }
}
