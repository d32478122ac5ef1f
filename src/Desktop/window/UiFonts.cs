using System.Diagnostics;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The interface's two faces, regular and bold, loaded from the first of the system's sans-serif
/// fonts (as fc-match orders them, then at common paths) that has every letter of the game's
/// languages: under a Chinese or Japanese locale fontconfig offers a font without Latin letters
/// first, which would blank every label. Only characters the font has are loaded, so one it lacks
/// shows raylib's '?' rather than nothing. raylib's built-in font is the last resort so that text
/// always shows. Also the engine's text measurement, so layout matches what is drawn. Needs an
/// open window; main thread only.
/// </summary>
internal sealed class UiFonts : IFontMetrics, IDisposable
{
    // Glyphs are rasterised at this size and scaled down with mipmaps, so large titles stay sharp.
    private const int AtlasSize = 96;

    private static readonly string[] RegularPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
    };

    private static readonly string[] BoldPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
    };

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    public UiFonts(Logger log)
    {
        (Regular, _ownsRegular) = Load(Find("sans", RegularPaths), "sans:regular", log, "regular");
        (Bold, _ownsBold) = Load(Find("sans:bold", BoldPaths), "sans:bold", log, "bold");
        if (!_ownsBold && _ownsRegular) Bold = Regular;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    /// <summary>Extra advance between characters for a font size; raylib's built-in font needs some, outline fonts none.</summary>
    public float Spacing(bool bold, float size) => (bold ? _ownsBold || _ownsRegular : _ownsRegular) ? 0f : size / 10f;

    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty || size <= 0f) return 0f;
        return Raylib.MeasureTextEx(For(bold), text.ToString(), size, Spacing(bold, size)).X;
    }

    public float LineHeight(float size) => size * 1.2f;

    public void Dispose()
    {
        if (_ownsRegular) Raylib.UnloadFont(Regular);
        if (_ownsBold) Raylib.UnloadFont(Bold);
    }

    private static (Font Font, bool Owned) Load((string Path, FontCharacterMap Map)? found, string pattern, Logger log, string face)
    {
        if (found is { } chosen)
        {
            string path = chosen.Path;
            var parts = Plan(chosen, WantedCodepoints, first => FontConfigList($"{pattern}:charset={first:x}"));
            // A count of 0 would make raylib load its 95 ASCII glyphs only, and accented letters would draw as '?'.
            var font = parts.Count == 1
                ? Raylib.LoadFontEx(path, AtlasSize, parts[0].Codepoints, parts[0].Codepoints.Length)
                : MergedFont.Load(parts.Select(p => (File.ReadAllBytes(p.Path), p.Codepoints)).ToList(), AtlasSize);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                if (parts.Count > 1)
                    log.Info($"Letters '{path}' lacks come from {string.Join(", ", parts.Skip(1).Select(p => $"'{p.Path}' ({p.Codepoints.Length})"))} for {face} text.");
                return (font, true);
            }
            log.Warning($"Font '{path}' could not be loaded; the built-in font is used for {face} text.");
        }
        else
        {
            log.Warning($"No system font has the letters of the game's languages for {face} text; the built-in font is used.");
        }
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>
    /// Where each of <paramref name="wanted"/> comes from: the chosen font's own characters first,
    /// then, script by script, those it lacks from the first of <paramref name="candidatesFor"/>
    /// (given the script's first missing character) that has them drawn as outlines (a colour
    /// emoji font would give blank glyphs). Characters no font has are left out, so they show as '?'.
    /// </summary>
    internal static List<(string Path, int[] Codepoints)> Plan((string Path, FontCharacterMap Map) chosen, IReadOnlyList<int> wanted,
        Func<int, IEnumerable<string>> candidatesFor)
    {
        var parts = new List<(string Path, int[] Codepoints)> { (chosen.Path, wanted.Where(chosen.Map.Has).ToArray()) };
        var missing = wanted.Where(c => !chosen.Map.Has(c)).ToList();
        var tried = new HashSet<string>(StringComparer.Ordinal) { chosen.Path };
        while (missing.Count > 0)
        {
            int first = missing[0];
            bool found = false;
            foreach (string path in candidatesFor(first).Take(FallbackCandidates))
            {
                if (!tried.Add(path) || ReadOutlineMap(path) is not { } map || !map.Has(first)) continue;
                var taken = missing.Where(map.Has).ToArray();
                parts.Add((path, taken));
                missing.RemoveAll(map.Has);
                found = true;
                break;
            }
            if (!found) missing.RemoveAll(c => ScriptOf(c) == ScriptOf(first));
        }
        return parts;
    }

    private const int FallbackCandidates = 6;

    // Characters in one block of 128 are taken to be of one script.
    private static int ScriptOf(int codepoint) => codepoint >> 7;

    private static FontCharacterMap? ReadOutlineMap(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            byte[] data = File.ReadAllBytes(path);
            return FontLocator.LooksLikeFont(data) && FontLocator.HasTable(data, "glyf") ? FontCharacterMap.Read(data) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The first font file among <paramref name="candidates"/> that is a usable font with every one
    /// of <paramref name="required"/>, with its character map; null when none is.
    /// </summary>
    internal static (string Path, FontCharacterMap Map)? Choose(IEnumerable<string> candidates, IReadOnlyCollection<int> required)
    {
        foreach (string path in candidates.Distinct(StringComparer.Ordinal))
        {
            byte[] data;
            try
            {
                if (!File.Exists(path)) continue;
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (!FontLocator.LooksLikeFont(data) || FontCharacterMap.Read(data) is not { } map || !map.HasAll(required)) continue;
            return (path, map);
        }
        return null;
    }

    private static (string Path, FontCharacterMap Map)? Find(string pattern, string[] fallbacks) =>
        Choose(FontConfigList(pattern).Concat(fallbacks), RequiredCodepoints);

    // Every font fontconfig would use for the pattern, best first.
    private static IEnumerable<string> FontConfigList(string pattern)
    {
        var files = new List<string>();
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-s", "-f", "%{file}\n", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p is not null)
            {
                string output = p.StandardOutput.ReadToEnd();
                p.WaitForExit(2000);
                files.AddRange(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)));
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system: the known paths are tried instead.
        }
        return files;
    }

    /// <summary>
    /// The characters a font must have to be the interface's: printable ASCII, the Latin-1 letters
    /// and signs, and Œ œ, which cover the accents of every language the game speaks.
    /// </summary>
    internal static IReadOnlyCollection<int> RequiredCodepoints { get; } =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(0xA1, 0xFF - 0xA1 + 1).Where(c => c != 0xAD), 0x152, 0x153];

    // Latin-1, Latin Extended-A and the punctuation that names, translations and markers use, with
    // the letters of the scripts players' names are often in and the common smileys.
    internal static IReadOnlyList<int> WantedCodepoints { get; } = MakeWanted();

    private static int[] MakeWanted()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 });
        for (int c = 0x391; c <= 0x3C9; c++) list.Add(c);     // Greek
        for (int c = 0x401; c <= 0x451; c++) list.Add(c);     // Cyrillic
        for (int c = 0x5D0; c <= 0x5EA; c++) list.Add(c);     // Hebrew
        for (int c = 0x621; c <= 0x64A; c++) list.Add(c);     // Arabic
        for (int c = 0x1F600; c <= 0x1F64F; c++) list.Add(c); // smileys
        return list.ToArray();
    }
}
