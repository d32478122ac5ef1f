/*
 * Follows a font from its character map to the drawn window. FontCharacterMap.Read turns the
 * file's bytes into a lookup, UiFonts.Choose takes a candidate that covers the required letters,
 * and UiFonts.Plan shares the wanted codepoints out between the chosen font and fallbacks.
 * SyntheticFont builds small files with exactly the coverage a case needs, while checks that need
 * real outlines use DejaVu and return early where it is not installed.
 */
using System.Buffers.Binary;
using ArenaBrawl.Desktop;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>
/// Which font the interface takes: only one with the letters of the game's languages, so that a
/// locale whose first font has no Latin letters does not blank every label.
/// </summary>
public sealed class FontChoiceTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void CharacterMap_OfASystemFont_HasItsLettersAndNotOthers()
    {
        if (!File.Exists(DejaVu)) return;
        var map = FontCharacterMap.Read(File.ReadAllBytes(DejaVu))!;

        Assert.True(map.HasAll(UiFonts.RequiredCodepoints));
        Assert.True(map.Has('ß') && map.Has('Œ') && map.Has('ñ') && map.Has('ã'));
        Assert.False(map.Has('你'));
        Assert.False(map.Has('あ'));
    }

    [Fact]
    public void CharacterMap_ReadsSegmentsAndLeavesOutWhatMapsToTheMissingGlyph()
    {
        // The segments are given unsorted, since SyntheticFont orders them. 'B' is listed but has
        // glyph 0, 0x4E11 is one past an inclusive end, and 'a' falls in the gap between 0x43 and
        // 0x4E00, so each negative check below has its own cause.
        var map = FontCharacterMap.Read(SyntheticFont([(0x4E00, 0x4E10, 1), (0x41, 0x41, 20), (0x42, 0x42, 0), (0x43, 0x43, 22)]))!;

        Assert.True(map.Has(0x4E00) && map.Has(0x4E10) && map.Has('A') && map.Has('C'));
        Assert.False(map.Has('B'));
        Assert.False(map.Has(0x4E11));
        Assert.False(map.Has('a'));
    }

    [Fact]
    public void Choose_SkipsAFontWithoutLatinLettersAndFilesThatAreNoFont()
    {
        using var temp = new TempFolder();
        File.WriteAllBytes(temp.File("cjk-only.ttf"), SyntheticFont([(0x4E00, 0x9FFF, 1)]));
        File.WriteAllText(temp.File("text.ttf"), "not a font");
        // The table directory alone takes 92 bytes (12 + 5 x 16), so 40 bytes stop inside its
        // second record.
        File.WriteAllBytes(temp.File("broken.ttf"), SyntheticFont([(0x20, 0x17F, 1)])[..40]);

        // The first file is a readable font without Latin letters, the next two do not parse and
        // the last does not exist; none may throw, and with no candidate left the answer is null.
        Assert.Null(UiFonts.Choose([temp.File("cjk-only.ttf"), temp.File("text.ttf"), temp.File("broken.ttf"), temp.File("missing.ttf")], UiFonts.RequiredCodepoints));
        if (!File.Exists(DejaVu)) return;
        var chosen = UiFonts.Choose([temp.File("cjk-only.ttf"), temp.File("text.ttf"), DejaVu], UiFonts.RequiredCodepoints);
        Assert.Equal(DejaVu, chosen?.Path);
    }

    [Fact]
    public void Plan_TakesWhatTheChosenFontLacksFromAnOutlineFontThatHasIt_AndLeavesOutWhatNoneHas()
    {
        if (!File.Exists(DejaVu)) return;
        using var temp = new TempFolder();
        string latin = temp.File("latin.ttf");
        File.WriteAllBytes(latin, SyntheticFont([(0x20, 0x17F, 1)]));
        // Claims Hebrew but has no outlines, as a colour emoji font has none: its glyphs would draw blank.
        string bitmaps = temp.File("bitmaps.ttf");
        File.WriteAllBytes(bitmaps, SyntheticFont([(0x5D0, 0x5EA, 1)]));
        var chosen = (latin, FontCharacterMap.Read(File.ReadAllBytes(latin))!);
        // The Latin font covers 'A' and 'é' (up to 0x17F). The bitmap font claims the Hebrew
        // letter but must be passed over, so DejaVu supplies it along with the Cyrillic one, and
        // 0x4E00 is in none of the three and drops out.
        int[] wanted = ['A', 'é', 'ש', 'Ж', 0x4E00];

        var parts = UiFonts.Plan(chosen, wanted, _ => [bitmaps, DejaVu]);

        Assert.Equal(2, parts.Count);
        Assert.Equal(latin, parts[0].Path);
        Assert.Equal(new[] { (int)'A', 'é' }, parts[0].Codepoints);
        Assert.Equal(DejaVu, parts[1].Path);
        Assert.Equal(new[] { (int)'ש', 'Ж' }, parts[1].Codepoints);
    }

    [WindowProcessFact]
    public void Window_WhoseSansFontLacksHebrew_DrawsNamesFromAFallbackFont()
    {
        if (!File.Exists("/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf") || !File.Exists(DejaVu)) return;
        using var temp = new TempFolder();
        // This private configuration makes DejaVu Serif the answer for "sans", whatever the
        // machine prefers, and keeps the font cache inside the temp folder.
        File.WriteAllText(temp.File("fonts.conf"), $"""
            <?xml version="1.0"?>
            <fontconfig>
              <dir>/usr/share/fonts</dir>
              <cachedir>{temp.File("cache")}</cachedir>
              <alias binding="strong"><family>sans</family><prefer><family>DejaVu Serif</family></prefer></alias>
            </fontconfig>
            """);
        var (code, _, stderr) = WindowProcess.Run(temp.File("home"),
            ["--debug-scene", "screen-skins", "--data-dir", temp.File("data"), "--frames", "5", "--screenshot", temp.File("shot.png")],
            environment: new Dictionary<string, string> { ["FONTCONFIG_FILE"] = temp.File("fonts.conf") });

        Assert.Equal(ExitCodes.Ok, code);
        // Naming the serif file as the font that lacks letters shows both that the configuration
        // was obeyed and that fallbacks were looked up.
        Assert.Contains("DejaVuSerif.ttf' lacks come from", stderr);
        Assert.True(File.Exists(temp.File("shot.png")));
    }

    // A font file with just the tables a font needs and a format 4 character map of the given
    // segments (first, last, glyph of the first); a segment of glyph 0 maps to the missing glyph.
    private static byte[] SyntheticFont((int First, int Last, int Glyph)[] segments)
    {
        // Format 4 needs segments in ascending order and a closing one at 0xFFFF, so a caller
        // passes neither sorted input nor the terminator.
        var ordered = segments.OrderBy(s => s.First).Append((First: 0xFFFF, Last: 0xFFFF, Glyph: 0)).ToArray();
        int n = ordered.Length;
        var sub = new List<byte>();
        static void U16(List<byte> b, int v) { b.Add((byte)(v >> 8)); b.Add((byte)v); }
        // The length 16 + 8n covers seven header words, one padding word and four arrays of n
        // words: four caller segments make n = 5 and 56 bytes.
        U16(sub, 4); U16(sub, 16 + 8 * n); U16(sub, 0); U16(sub, 2 * n); U16(sub, 0); U16(sub, 0); U16(sub, 0);
        foreach (var s in ordered) U16(sub, s.Last);
        U16(sub, 0);
        foreach (var s in ordered) U16(sub, s.First);
        // A glyph is the code plus this delta, modulo 65536. For 'A' (65) and glyph 20 the delta
        // is -45, stored as 65491, and 65 + 65491 wraps to 20. The terminator's delta of 1 wraps
        // 0xFFFF to glyph 0.
        foreach (var s in ordered) U16(sub, s.First == 0xFFFF ? 1 : (s.Glyph - s.First) & 0xFFFF);
        // Zero range offsets select the delta arithmetic, so no glyph index array has to follow.
        foreach (var _ in ordered) U16(sub, 0);

        var cmap = new List<byte>();
        U16(cmap, 0); U16(cmap, 1); U16(cmap, 3); U16(cmap, 1);
        // The subtable starts at byte 12, after the 4-byte cmap header and its single 8-byte
        // encoding record.
        cmap.AddRange(new byte[] { 0, 0, 0, 12 });
        cmap.AddRange(sub);

        string[] tags = ["cmap", "head", "hhea", "hmtx", "maxp"];
        int headerLength = 12 + tags.Length * 16;
        var font = new byte[headerLength + cmap.Count + 4 * 16];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000u);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), (ushort)tags.Length);
        int offset = headerLength;
        for (int t = 0; t < tags.Length; t++)
        {
            var record = font.AsSpan(12 + t * 16);
            for (int k = 0; k < 4; k++) record[k] = (byte)tags[t][k];
            // Only cmap has real content; the other four tables are 16 zero bytes each, there so
            // that their records point inside the file. Sizes and offsets must add up to the
            // length allocated above.
            int size = t == 0 ? cmap.Count : 16;
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)size);
            if (t == 0) cmap.CopyTo(font, offset);
            offset += size;
        }
        return font;
    }
}
