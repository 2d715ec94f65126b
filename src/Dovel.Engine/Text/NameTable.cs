using System.Buffers.Binary;
using System.Text;

namespace Dovel.Engine.Text;

/// <summary>Reads family names from an OpenType 'name' table.</summary>
internal static class NameTable
{
    private const int FamilyId = 1;
    private const int FullNameId = 4;
    private const int TypographicFamilyId = 16;
    private const int WindowsPlatform = 3;
    private const int EnglishUs = 0x409;

    /// <summary>
    /// The face's family as a person would name it: the typographic family (name 16) when present,
    /// else the legacy family (name 1), English records first.
    /// </summary>
    public static string Family(IReadOnlyList<NameRecord> names)
    {
        foreach (var id in new[] { TypographicFamilyId, FamilyId })
        {
            var english = names.FirstOrDefault(n => n.NameId == id && n.Platform == WindowsPlatform && n.Language == EnglishUs);
            if (english.Text != null) return english.Text;
            var any = names.FirstOrDefault(n => n.NameId == id);
            if (any.Text != null) return any.Text;
        }
        return "";
    }

    /// <summary>True when any family or full-name record, in any language, equals <paramref name="name"/>.</summary>
    public static bool Matches(IReadOnlyList<NameRecord> names, string name) =>
        names.Any(n => string.Equals(n.Text, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The family-related records (names 1, 4 and 16) of a 'name' table.</summary>
    public static List<NameRecord> Read(ReadOnlySpan<byte> table)
    {
        var result = new List<NameRecord>();
        if (table.Length < 6) return result;
        int count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        int storage = BinaryPrimitives.ReadUInt16BigEndian(table[4..]);
        for (var i = 0; i < count && 6 + i * 12 + 12 <= table.Length; i++)
        {
            var record = table.Slice(6 + i * 12, 12);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            int language = BinaryPrimitives.ReadUInt16BigEndian(record[4..]);
            int nameId = BinaryPrimitives.ReadUInt16BigEndian(record[6..]);
            int length = BinaryPrimitives.ReadUInt16BigEndian(record[8..]);
            int offset = BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
            if (nameId is not (FamilyId or FullNameId or TypographicFamilyId)) continue;
            if (storage + offset + length > table.Length) continue;
            var bytes = table.Slice(storage + offset, length);
            var text = Decode(platform, encoding, bytes);
            if (text != null) result.Add(new NameRecord(nameId, platform, language, text));
        }
        return result;
    }

    private static string? Decode(int platform, int encoding, ReadOnlySpan<byte> bytes) => platform switch
    {
        0 or WindowsPlatform => Encoding.BigEndianUnicode.GetString(bytes),
        1 when encoding == 0 => Encoding.Latin1.GetString(bytes),
        _ => null,
    };
}

/// <summary>One decoded record of a 'name' table.</summary>
internal readonly record struct NameRecord(int NameId, int Platform, int Language, string? Text);
