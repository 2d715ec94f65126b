using System.Buffers.Binary;
using System.Text;

namespace Dovel.Engine.Text;

/// <summary>
/// Writes one face as a standalone sfnt file: a fresh table directory at offset 0, every table
/// copied from the source at a 4-byte aligned offset with zero padding, checksums recomputed.
/// </summary>
internal static class SfntWriter
{
    private const uint ChecksumMagic = 0xB1B0AFBA;
    private const int HeadAdjustmentOffset = 8;

    /// <summary>Builds the file in one array, reading each table straight into its place.</summary>
    public static byte[] Write(FontSource source, uint version, IEnumerable<SfntTable> tables)
    {
        // A signature covers the original file, so a copied one would only be wrong.
        var ordered = tables.Where(t => t.Tag != "DSIG")
            .OrderBy(t => t.Tag, StringComparer.Ordinal)
            .ToList();
        var directorySize = 12 + 16 * ordered.Count;
        long total = directorySize;
        foreach (var table in ordered) total += Padded(table.Length);
        if (total > int.MaxValue) throw new InvalidDataException("Font face is too large to extract.");

        var output = new byte[total];
        var span = output.AsSpan();
        WriteHeader(span, version, ordered.Count);
        var offset = directorySize;
        var headOffset = -1;
        for (var i = 0; i < ordered.Count; i++)
        {
            var table = ordered[i];
            var body = span.Slice(offset, table.Length);
            source.ReadInto(table.Offset, body);
            if (table.Tag == "head" && table.Length >= 12)
            {
                headOffset = offset;
                BinaryPrimitives.WriteUInt32BigEndian(body[HeadAdjustmentOffset..], 0);
            }
            var record = span.Slice(12 + i * 16, 16);
            Encoding.ASCII.GetBytes(table.Tag.PadRight(4).AsSpan(0, 4), record);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(span.Slice(offset, Padded(table.Length))));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)table.Length);
            offset += Padded(table.Length);
        }
        if (headOffset >= 0)
            BinaryPrimitives.WriteUInt32BigEndian(span[(headOffset + HeadAdjustmentOffset)..], ChecksumMagic - Checksum(span));
        return output;
    }

    /// <summary>Builds a file from table bodies held in memory.</summary>
    public static byte[] Write(uint version, IReadOnlyList<(string Tag, byte[] Body)> bodies)
    {
        var joined = new byte[bodies.Sum(b => b.Body.Length)];
        var tables = new List<SfntTable>();
        var offset = 0;
        foreach (var (tag, body) in bodies)
        {
            body.CopyTo(joined, offset);
            tables.Add(new SfntTable(tag, 0, offset, body.Length));
            offset += body.Length;
        }
        return Write(FontSource.FromBytes(joined), version, tables);
    }

    /// <summary>The OpenType checksum: the sum of big-endian 32-bit words, the last one zero-padded.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        var whole = data.Length & ~3;
        for (var i = 0; i < whole; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        if (whole < data.Length)
        {
            Span<byte> last = stackalloc byte[4];
            data[whole..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }

    private static void WriteHeader(Span<byte> span, uint version, int count)
    {
        var selector = count == 0 ? 0 : (int)Math.Floor(Math.Log2(count));
        var searchRange = 16 << selector;
        BinaryPrimitives.WriteUInt32BigEndian(span, version);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)count);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)selector);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(count * 16 - searchRange));
    }

    private static int Padded(int length) => (length + 3) & ~3;
}
