/*
 * Turns code points into glyph ids by binary search over big-endian bytes, and also builds such a
 * table. Read ranks the encoding records and keeps the winning subtable in a new instance, whose
 * GlyphIndex then branches to LookUp12 or LookUp4 by the stored format. FontFace calls Read when
 * it opens a face, GlyphIndex for glyph presence and advances, and Write for the map of a subset.
 * What Write emits is laid out so that Read and LookUp12 accept it, even with no groups.
 */
using System.Buffers.Binary;

namespace Dovel.Engine.Text;

/// <summary>
/// The Unicode-to-glyph map of a face, read from its 'cmap' table (subtable format 12 for the full
/// Unicode range, else format 4 for the basic plane). Lookups search the subtable bytes directly,
/// so a CJK face costs its table size and no per-character dictionary.
/// </summary>
internal sealed class CharacterMap
{
    private readonly byte[] subtable;
    /// <summary>
    /// Either 4 or 12, because Rank gives other formats a rank that Read cannot choose.
    /// </summary>
    private readonly int format;

    private CharacterMap(byte[] subtable, int format)
    {
        this.subtable = subtable;
        this.format = format;
    }

    /// <summary>Picks the best Unicode subtable of <paramref name="cmap"/>; fails when the face has none.</summary>
    public static CharacterMap Read(ReadOnlySpan<byte> cmap, string fontDescription)
    {
        // A table too short for its header counts as having no records and ends in the exception
        // below.
        int count = cmap.Length >= 4 ? BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]) : 0;
        var bestRank = int.MaxValue;
        var bestOffset = -1;
        var bestFormat = 0;
        for (var i = 0; i < count && 4 + i * 8 + 8 <= cmap.Length; i++)
        {
            var record = cmap.Slice(4 + i * 8, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // Offsets from 0x80000000 up turned negative in the cast, so the sign test skips them.
            if (offset < 0 || offset + 2 > cmap.Length) continue;
            int subFormat = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            var rank = Rank(platform, encoding, subFormat);
            // Strictly less, so the first of equally ranked records wins and an unsupported one,
            // ranked int.MaxValue, is never taken.
            if (rank < bestRank)
            {
                (bestRank, bestOffset, bestFormat) = (rank, offset, subFormat);
            }
        }
        if (bestOffset < 0 || bestRank == int.MaxValue)
            throw new InvalidDataException($"{fontDescription}: no Unicode character map (cmap format 4 or 12).");
        // Format 4 lengths are 16-bit and overflow in big fonts, so that subtable takes the rest of
        // the table; its own segment arrays bound every lookup.
        var length = bestFormat == 12
            ? (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(cmap[(bestOffset + 4)..]), (uint)(cmap.Length - bestOffset))
            : cmap.Length - bestOffset;
        // The copy starts at the subtable, so the lookups count their positions from its first
        // byte.
        return new CharacterMap(cmap.Slice(bestOffset, length).ToArray(), bestFormat);
    }

    /// <summary>A 'cmap' table of one Windows full-Unicode subtable (format 12) holding <paramref name="map"/>, code points ascending.</summary>
    public static byte[] Write(SortedDictionary<int, int> map)
    {
        var groups = new List<(int Start, int End, int Glyph)>();
        foreach (var (c, g) in map)
        {
            // A group grows only while code point and glyph both rise by one: 65→5, 66→6, 67→9
            // gives (65, 66, 5) and (67, 67, 9).
            if (groups.Count > 0 && groups[^1].End == c - 1 && groups[^1].Glyph + (c - groups[^1].Start) == g)
                groups[^1] = (groups[^1].Start, c, groups[^1].Glyph);
            else groups.Add((c, c, g));
        }
        // 16 header bytes plus 12 per group; the further 12 below hold the table header and its
        // one encoding record. Two groups make 40 and 52 bytes.
        var length = 16 + groups.Count * 12;
        var table = new byte[12 + length];
        var span = table.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], 10);
        BinaryPrimitives.WriteUInt32BigEndian(span[8..], 12);
        var sub = span[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], (uint)length);
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], (uint)groups.Count);
        for (var i = 0; i < groups.Count; i++)
        {
            var group = sub[(16 + i * 12)..];
            BinaryPrimitives.WriteUInt32BigEndian(group, (uint)groups[i].Start);
            BinaryPrimitives.WriteUInt32BigEndian(group[4..], (uint)groups[i].End);
            BinaryPrimitives.WriteUInt32BigEndian(group[8..], (uint)groups[i].Glyph);
        }
        return table;
    }

    /// <summary>The glyph id of <paramref name="codepoint"/>, 0 when the face has no glyph for it.</summary>
    public int GlyphIndex(int codepoint)
    {
        // LookUp12 compares as unsigned, where -1 would become the highest value.
        if (codepoint < 0) return 0;
        try
        {
            return format == 12 ? LookUp12(codepoint) : LookUp4(codepoint);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0; // a damaged subtable means "no glyph", never a crash mid-layout
        }
    }

    /// <summary>
    /// Lower is better: full-range format 12 subtables come before the 16-bit format 4 ones.
    /// </summary>
    private static int Rank(int platform, int encoding, int subFormat) => (platform, encoding, subFormat) switch
    {
        (3, 10, 12) => 0,
        (0, 4 or 6, 12) => 1,
        (3, 1, 4) => 2,
        (0, _, 4) => 3,
        _ => int.MaxValue,
    };

    private int LookUp12(int codepoint)
    {
        var table = subtable.AsSpan();
        // Clamped to the whole groups the bytes can hold, so an overstated count cannot send the
        // search past the end. Under 16 bytes, the read throws before the subtraction matters.
        var groups = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(table[12..]), (uint)((table.Length - 16) / 12));
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            var mid = (low + high) >> 1;
            var group = table.Slice(16 + mid * 12, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            // Groups must ascend without overlap for this halving to work. In group (65, 66, 5),
            // code point 66 gives 5 + 1 = 6.
            if ((uint)codepoint < start) high = mid - 1;
            else if ((uint)codepoint > end) low = mid + 1;
            else return (int)(BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + ((uint)codepoint - start));
        }
        return 0;
    }

    private int LookUp4(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        var table = subtable.AsSpan();
        // The field stores twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        if (segments == 0) return 0;
        var endCodes = 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments the arrays start
        // at 14, 22, 28 and 34.
        var startCodes = endCodes + segments * 2 + 2;
        var deltas = startCodes + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        int low = 0, high = segments - 1;
        // Finds the first segment whose end is not below the code point; the last one is left
        // untested, hence the check after the loop.
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (BinaryPrimitives.ReadUInt16BigEndian(table[(endCodes + mid * 2)..]) < codepoint) low = mid + 1;
            else high = mid;
        }
        var segment = low;
        if (BinaryPrimitives.ReadUInt16BigEndian(table[(endCodes + segment * 2)..]) < codepoint) return 0;
        int start = BinaryPrimitives.ReadUInt16BigEndian(table[(startCodes + segment * 2)..]);
        if (codepoint < start) return 0;
        int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + segment * 2)..]);
        var rangeAt = rangeOffsets + segment * 2;
        int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeAt..]);
        // The sum wraps at 16 bits: 0xF000 + 0x1005 gives glyph 5.
        if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
        // The offset counts from its own entry's position: entry at 34, offset 6 and two past the
        // start reads byte 44.
        int glyph = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeAt + rangeOffset + (codepoint - start) * 2)..]);
        // Zero means missing and must not have the delta added, or it would become a real glyph.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }
}
