using System.Buffers.Binary;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Checks that a file is a TrueType or OpenType font before raylib sees it: raylib segfaults on a
/// file that is not a font, and .NET cannot catch that.
/// </summary>
internal static class FontLocator
{
    /// <summary>True when the file at <paramref name="path"/> can be read and passes <see cref="LooksLikeFont"/>.</summary>
    public static bool IsUsableFont(string path)
    {
        try
        {
            return File.Exists(path) && LooksLikeFont(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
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

    /// <summary>True when the table directory of <paramref name="data"/> (a font that passed <see cref="LooksLikeFont"/>) lists the table <paramref name="tag"/>.</summary>
    public static bool HasTable(ReadOnlySpan<byte> data, string tag)
    {
        if (data.Length < 12 || tag.Length != 4) return false;
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (int i = 0; i < tables && 12 + i * 16 + 4 <= data.Length; i++)
        {
            if (BinaryPrimitives.ReadUInt32BigEndian(data[(12 + i * 16)..]) == wanted) return true;
        }
        return false;
    }
}
