using System.Buffers.Binary;
using System.Diagnostics;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Finds a TrueType or OpenType sans font on the system (fontconfig's choice first, then the usual
/// paths of DejaVu, Liberation, Noto and the platforms' own) and checks its header: raylib
/// segfaults on a file that is not a font, so only files that pass <see cref="LooksLikeFont"/> are
/// handed to it.
/// </summary>
internal static class FontLocator
{
    public static readonly string[] CommonPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    /// <summary>The bytes of the first usable font, with its path; null when the system has none.</summary>
    public static (string Path, byte[] Data)? Find()
    {
        foreach (var path in Candidates())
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
            if (LooksLikeFont(data)) return (path, data);
        }
        return null;
    }

    /// <summary>
    /// True when <paramref name="data"/> starts like a single TrueType or OpenType font whose table
    /// directory lies inside the file and names the tables a renderer needs (cmap, head, hhea, hmtx, maxp).
    /// </summary>
    public static bool LooksLikeFont(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return false;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag is not (0x00010000u or 0x4F54544Fu /* OTTO */ or 0x74727565u /* true */)) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables is 0 or > 200 || 12 + tables * 16 > data.Length) return false;
        int needed = 0;
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + i * 16, 16);
            uint name = BinaryPrimitives.ReadUInt32BigEndian(record);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length) return false;
            needed |= name switch
            {
                0x636D6170u => 1,  // cmap
                0x68656164u => 2,  // head
                0x68686561u => 4,  // hhea
                0x686D7478u => 8,  // hmtx
                0x6D617870u => 16, // maxp
                _ => 0,
            };
        }
        return needed == 31;
    }

    private static IEnumerable<string> Candidates()
    {
        if (FromFontconfig() is { } chosen) yield return chosen;
        foreach (var p in CommonPaths) yield return p;
    }

    private static string? FromFontconfig()
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", "-f %{file} sans:style=Regular")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p is null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) return null;
            return p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
