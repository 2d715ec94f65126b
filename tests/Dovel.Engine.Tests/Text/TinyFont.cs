/*
 * Builds each font table as its own byte array, then joins them behind a table directory into one
 * file, with numbers in big-endian order as the format demands. Build fixes the order of the
 * characters and gives Hmtx and Maxp the same glyph count, while Cmap numbers the glyphs from that
 * same order. Offsets and array sizes in the table methods depend on each other, so moving a field
 * means adjusting both. No outlines are written: the font can tell which characters it has and how
 * wide they are, but has no shapes to draw.
 */
using System.Buffers.Binary;
using System.Text;

namespace Dovel.Engine.Tests.Text;

/// <summary>
/// Builds a minimal TrueType file in memory (head, hhea, maxp, hmtx, name, a format 4 cmap) that
/// maps only the given characters, so tests can see fallback and format 4 look-ups at work.
/// </summary>
internal static class TinyFont
{
    public const int UnitsPerEm = 1000;

    public static byte[] Build(string family, string characters, int advance)
    {
        // Format 4 segments must rise by code, and a repeated character would produce two segments
        // for one code. The array holds UTF-16 units, so the input should stay within the basic
        // plane.
        var codes = characters.Distinct().OrderBy(c => c).ToArray();
        // Ordinal sorting yields the ascending tags the directory needs. The glyph count is one
        // above the character count because glyph 0 stands for a missing character.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = Cmap(codes),
            ["head"] = Head(),
            ["hhea"] = Hhea(),
            ["hmtx"] = Hmtx(codes.Length + 1, advance),
            ["maxp"] = Maxp(codes.Length + 1),
            ["name"] = Name(family),
        };
        var output = new List<byte>();
        var header = new byte[12 + 16 * tables.Count];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables.Count);
        // Offsets count from the start of the file: six tables make a header of 12 + 6 * 16 = 108
        // bytes, so the first table begins at 108.
        var offset = header.Length;
        var body = new List<byte>();
        var index = 0;
        foreach (var (tag, data) in tables)
        {
            var record = header.AsSpan(12 + index++ * 16);
            Encoding.ASCII.GetBytes(tag, record);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            // Tables start on 4-byte boundaries. The 54-byte head table takes up 56 bytes, while
            // its record keeps the real length of 54.
            var padded = (data.Length + 3) & ~3;
            body.AddRange(data);
            body.AddRange(new byte[padded - data.Length]);
            offset += padded;
        }
        output.AddRange(header);
        output.AddRange(body);
        return output.ToArray();
    }

    private static byte[] Head()
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), UnitsPerEm);
        return head;
    }

    private static byte[] Hhea()
    {
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        // The number of full metrics in hmtx; it must stay 1 to match the layout that Hmtx writes.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 1);
        return hhea;
    }

    private static byte[] Maxp(int glyphs)
    {
        var maxp = new byte[6];
        BinaryPrimitives.WriteUInt32BigEndian(maxp, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(4), (ushort)glyphs);
        return maxp;
    }

    // One metric for every glyph: all share the same advance.
    private static byte[] Hmtx(int glyphs, int advance)
    {
        // The full metric takes 4 bytes and each further glyph only a 2-byte side bearing, so
        // three glyphs need 4 + 2 * 2 = 8 bytes.
        var hmtx = new byte[4 + 2 * (glyphs - 1)];
        BinaryPrimitives.WriteUInt16BigEndian(hmtx, (ushort)advance);
        return hmtx;
    }

    private static byte[] Name(string family)
    {
        var text = Encoding.BigEndianUnicode.GetBytes(family);
        var name = new byte[6 + 12 + text.Length];
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(2), 1);
        // Strings begin at byte 18, after the 6-byte header and the single 12-byte record. The
        // record's own string offset stays 0, counted from there.
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(4), 18);
        var record = name.AsSpan(6);
        BinaryPrimitives.WriteUInt16BigEndian(record, 3);
        BinaryPrimitives.WriteUInt16BigEndian(record[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(record[4..], 0x409);
        BinaryPrimitives.WriteUInt16BigEndian(record[6..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(record[8..], (ushort)text.Length);
        text.CopyTo(name, 18);
        return name;
    }

    // One segment per character plus the closing 0xFFFF segment, glyph ids 1..n by delta.
    private static byte[] Cmap(char[] codes)
    {
        var segments = codes.Length + 1;
        var sub = new byte[16 + segments * 8];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(2), (ushort)sub.Length);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(6), (ushort)(segments * 2));
        // The arrays follow a 14-byte header, with 2 reserved bytes after the end codes. Two
        // characters make three segments: ends at 14, starts at 22, deltas at 28, ranges at 34,
        // and a total length of 40.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (var i = 0; i < segments; i++)
        {
            var code = i < codes.Length ? codes[i] : (char)0xFFFF;
            // A look-up adds the delta to the code modulo 65536. For 'A' (65) as first character
            // the delta is 1 - 65 = -64, which gives glyph 1; the closing segment's 0xFFFF + 1
            // wraps to glyph 0.
            var delta = i < codes.Length ? (short)((i + 1 - code) & 0xFFFF) : (short)1;
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(ends + i * 2), code);
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(starts + i * 2), code);
            BinaryPrimitives.WriteInt16BigEndian(sub.AsSpan(deltas + i * 2), delta);
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(ranges + i * 2), 0);
        }
        var cmap = new byte[4 + 8 + sub.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        sub.CopyTo(cmap, 12);
        return cmap;
    }
}
