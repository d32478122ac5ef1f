using System.Buffers.Binary;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Which characters a TrueType or OpenType font has glyphs for, read from its <c>cmap</c> table
/// (the Unicode subtables of format 4 and 12). A font that claims a character but maps it to the
/// missing glyph does not have it.
/// </summary>
internal sealed class FontCharacterMap
{
    private readonly List<(int First, int Last)> _ranges;

    private FontCharacterMap(List<(int First, int Last)> ranges) => _ranges = ranges;

    /// <summary>True when the font draws <paramref name="codepoint"/> with a glyph of its own.</summary>
    public bool Has(int codepoint)
    {
        int lo = 0, hi = _ranges.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var (first, last) = _ranges[mid];
            if (codepoint < first) hi = mid - 1;
            else if (codepoint > last) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>True when the font has every one of <paramref name="codepoints"/>.</summary>
    public bool HasAll(IEnumerable<int> codepoints) => codepoints.All(Has);

    /// <summary>The map of the font in <paramref name="font"/>, or null when it has no Unicode map this reader knows.</summary>
    public static FontCharacterMap? Read(ReadOnlySpan<byte> font)
    {
        try
        {
            return ReadChecked(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Offsets that point outside the file: a broken font has no characters to offer.
            return null;
        }
    }

    private static FontCharacterMap? ReadChecked(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int cmap = -1;
        for (int i = 0; i < tables && 12 + i * 16 + 16 <= font.Length; i++)
        {
            var record = font.Slice(12 + i * 16, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) == 0x636D6170u) cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }
        if (cmap < 0) return null;
        var table = font[cmap..];
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        int best = -1, bestRank = 0;
        for (int i = 0; i < subtables; i++)
        {
            var record = table.Slice(4 + i * 8, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(table[offset..]);
            // Full Unicode (format 12) beats the Basic Multilingual Plane (format 4).
            int rank = format == 12 && (platform == 0 || (platform == 3 && encoding == 10)) ? 2
                : format == 4 && (platform == 0 || (platform == 3 && encoding is 1 or 10)) ? 1
                : 0;
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        if (best < 0) return null;
        var ranges = bestRank == 2 ? Format12(table[best..]) : Format4(table[best..]);
        return new FontCharacterMap(Merge(ranges));
    }

    private static List<(int, int)> Format4(ReadOnlySpan<byte> sub)
    {
        int segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, rangeOffsets = deltas + 2 * segments;
        var ranges = new List<(int, int)>();
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(starts + 2 * s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(sub[(deltas + 2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub[(rangeOffsets + 2 * s)..]);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(sub[at..]);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) ranges.Add((c, c));
            }
        }
        return ranges;
    }

    private static List<(int, int)> Format12(ReadOnlySpan<byte> sub)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        var ranges = new List<(int, int)>();
        for (int g = 0; g < groups; g++)
        {
            var group = sub.Slice(16 + g * 12, 12);
            int first = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            int last = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // A group starting at the missing glyph covers its first character with nothing.
            if (glyph == 0) first++;
            if (first <= last) ranges.Add((first, last));
        }
        return ranges;
    }

    private static List<(int First, int Last)> Merge(List<(int First, int Last)> ranges)
    {
        ranges.Sort();
        var merged = new List<(int First, int Last)>();
        foreach (var (first, last) in ranges)
        {
            if (merged.Count > 0 && first <= merged[^1].Last + 1) merged[^1] = (merged[^1].First, Math.Max(merged[^1].Last, last));
            else merged.Add((first, last));
        }
        return merged;
    }
}
