using System.Buffers.Binary;
using System.Text;

namespace Dovel.Engine.Text;

/// <summary>
/// Reads the headers of an OpenType/TrueType file or font collection (.ttc): where each face's
/// table directory starts, and the tables that directory lists.
/// </summary>
internal static class SfntDirectory
{
    private const uint CollectionTag = 0x74746366; // 'ttcf'
    private const uint TrueTypeVersion = 0x00010000;
    private const uint CffVersion = 0x4F54544F;    // 'OTTO'
    private const uint AppleTrueType = 0x74727565; // 'true'

    /// <summary>Offsets of every face's table directory: one for a plain font, several for a collection.</summary>
    public static long[] ReadFaceOffsets(FontSource source)
    {
        var head = source.Read(0, 12);
        var tag = BinaryPrimitives.ReadUInt32BigEndian(head);
        if (tag != CollectionTag)
        {
            if (!IsSfntVersion(tag))
                throw new InvalidDataException($"{source.Description} is not an OpenType or TrueType font.");
            return new long[] { 0 };
        }
        var count = BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(8));
        if (count == 0 || count > 4096)
            throw new InvalidDataException($"Font collection {source.Description} lists {count} faces.");
        var table = source.Read(12, (int)count * 4);
        var offsets = new long[count];
        for (var i = 0; i < count; i++)
            offsets[i] = BinaryPrimitives.ReadUInt32BigEndian(table.AsSpan(i * 4));
        return offsets;
    }

    /// <summary>The sfnt version word and the tables of the face whose directory starts at <paramref name="faceOffset"/>.</summary>
    public static (uint Version, Dictionary<string, SfntTable> Tables) ReadTables(FontSource source, long faceOffset)
    {
        var header = source.Read(faceOffset, 12);
        var version = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (!IsSfntVersion(version))
            throw new InvalidDataException($"{source.Description}: no font face at offset {faceOffset}.");
        int count = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
        var records = source.Read(faceOffset + 12, count * 16);
        var tables = new Dictionary<string, SfntTable>(count, StringComparer.Ordinal);
        var fileLength = source.Length;
        for (var i = 0; i < count; i++)
        {
            var record = records.AsSpan(i * 16, 16);
            var tag = Encoding.ASCII.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > fileLength || length > int.MaxValue)
                throw new InvalidDataException($"{source.Description}: table '{tag}' lies outside the file.");
            tables[tag] = new SfntTable(tag, checksum, offset, (int)length);
        }
        return (version, tables);
    }

    private static bool IsSfntVersion(uint tag) => tag is TrueTypeVersion or CffVersion or AppleTrueType;
}
