using System.Diagnostics;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The interface's two faces, regular and bold, loaded from the system's sans-serif font (found
/// with fc-match, then at common paths), with raylib's built-in font as the last resort so that
/// text always shows. Also the engine's text measurement, so layout matches what is drawn. Needs
/// an open window; main thread only.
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
        (Regular, _ownsRegular) = Load(Find("sans", RegularPaths), log, "regular");
        (Bold, _ownsBold) = Load(Find("sans:bold", BoldPaths), log, "bold");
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

    private static (Font Font, bool Owned) Load(string? path, Logger log, string face)
    {
        if (path is not null && !FontLocator.IsUsableFont(path))
        {
            // raylib would crash on it.
            log.Warning($"'{path}' is not a usable font file; the built-in font is used for {face} text.");
            return (Raylib.GetFontDefault(), false);
        }
        if (path is not null)
        {
            // A count of 0 would make raylib load its 95 ASCII glyphs only, and accented letters would draw as '?'.
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return (font, true);
            }
            log.Warning($"Font '{path}' could not be loaded; the built-in font is used for {face} text.");
        }
        else
        {
            log.Warning($"No system font found for {face} text; the built-in font is used.");
        }
        return (Raylib.GetFontDefault(), false);
    }

    private static string? Find(string pattern, string[] fallbacks)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", $"-f \"%{{file}}\" \"{pattern}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p is not null)
            {
                string output = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(2000);
                if (output.Length > 0 && File.Exists(output) && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) return output;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system: the known paths below are tried instead.
        }
        return fallbacks.FirstOrDefault(File.Exists);
    }

    // Latin-1 plus the punctuation that names, translations and markers use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 });
        return list.ToArray();
    }
}
