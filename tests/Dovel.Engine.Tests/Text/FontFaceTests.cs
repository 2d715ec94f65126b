/*
 * Checks font reading against the installed CJK collection and a tiny font built in memory. Faces
 * are looked up by family or index, exported as standalone bytes and read back, and the exported
 * table directory is verified byte by byte. Truncated or foreign data must end in
 * InvalidDataException. Metrics and advances are fractions of the em, so a full-width character
 * advances by 1.
 */
using System.Buffers.Binary;
using System.Text;
using Dovel.Engine.Text;

namespace Dovel.Engine.Tests.Text;

public class FontFaceTests
{
    [Theory]
    [InlineData(SystemFonts.KoreanFamily)]
    [InlineData(SystemFonts.JapaneseFamily)]
    public void System_collection_faces_have_korean_japanese_and_latin_glyphs(string family)
    {
        var face = SystemFonts.GetFace(family);

        Assert.Equal(family, face.FamilyName);
        foreach (var c in "Aa1한국어日本語あア。")
            Assert.True(face.HasGlyph(c), $"{family} lacks U+{(int)c:X4}");
        Assert.False(face.HasGlyph(0x1F600)); // emoji are not in the collection
        Assert.InRange(face.Ascender, 0.5f, 1.5f);
        Assert.InRange(face.Descender, -0.5f, -0.05f);
        Assert.InRange(face.Advance('A'), 0.3f, 1f);
        Assert.Equal(1f, face.Advance('日'), 3);
    }

    [Fact]
    public void Faces_of_a_collection_are_found_by_index_and_an_unknown_family_names_what_exists()
    {
        var path = SystemFonts.FindCjkFontFile();
        var families = FontFace.ListFamilies(path);

        // The position in the family list doubles as the face index within the collection, so the
        // list must keep the file's order.
        var index = families.ToList().IndexOf(SystemFonts.KoreanFamily);
        Assert.Equal(SystemFonts.KoreanFamily, FontFace.Load(path, index).FamilyName);
        var error = Assert.Throws<KeyNotFoundException>(() => FontFace.Load(path, "No Such Family"));
        Assert.Contains(SystemFonts.JapaneseFamily, error.Message);
    }

    [Fact]
    public void Standalone_face_round_trips_through_the_reader_with_a_valid_table_directory()
    {
        var face = SystemFonts.GetFace(SystemFonts.KoreanFamily);
        var bytes = face.ToStandaloneFontBytes();
        var copy = FontFace.FromBytes(bytes);

        // A second export returns the same array, not an equal copy, so callers share it and must
        // not modify it.
        Assert.Same(bytes, face.ToStandaloneFontBytes());
        Assert.Equal("OTTO", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal((face.FamilyName, face.UnitsPerEm, face.GlyphCount, face.Ascender, face.Descender, face.LineGap),
            (copy.FamilyName, copy.UnitsPerEm, copy.GlyphCount, copy.Ascender, copy.Descender, copy.LineGap));
        // The set includes 0x20B9F, which lies beyond 16 bits, and 0x1F600, which the collection
        // lacks, so both wide lookups and missing glyphs must survive the round trip.
        foreach (var c in new[] { 'A', ' ', '한', '日', 'ア', '。', 0x20B9F, 0x1F600 })
            Assert.Equal((face.HasGlyph(c), face.Advance(c)), (copy.HasGlyph(c), copy.Advance(c)));

        // The table count sits at byte 4. Records start at byte 12 and take 16 bytes each: tag,
        // checksum, offset and length, all big-endian.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        var previousTag = "";
        for (var i = 0; i < tables; i++)
        {
            var record = bytes.AsSpan(12 + i * 16, 16);
            var tag = Encoding.ASCII.GetString(record[..4]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Assert.True(string.CompareOrdinal(previousTag, tag) < 0, "tables sorted by tag");
            Assert.Equal(0, offset % 4);
            Assert.True(offset + length <= bytes.Length);
            // The head table holds the whole-file checksum adjustment, which is filled in after
            // its own checksum is taken, so a plain sum would not match. Other tables are summed
            // with their padding: a length of 54 rounds up to 56.
            if (tag != "head")
                Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(record[4..]), Checksum(bytes.AsSpan(offset, (length + 3) & ~3)));
            previousTag = tag;
        }
        // The adjustment in head is chosen so that the entire font sums to this constant, as the
        // OpenType format requires.
        Assert.Equal(0xB1B0AFBAu, Checksum(bytes));
    }

    [Fact]
    public void A_standalone_font_in_memory_is_used_in_place_and_its_format_4_map_read()
    {
        var bytes = TinyFont.Build("Tiny", "AB", 500);
        var face = FontFace.FromBytes(bytes, "Tiny");

        Assert.Same(bytes, face.ToStandaloneFontBytes());
        Assert.True(face.HasGlyph('A') && face.HasGlyph('B'));
        Assert.False(face.HasGlyph('C'));
        Assert.Equal(0.5f, face.Advance('B'));
    }

    [Theory]
    [InlineData(0)]      // nothing at all
    [InlineData(12)]     // a header whose tables are missing
    [InlineData(4000)]   // a directory pointing past the end
    public void Damaged_font_data_gives_a_clear_error(int keep)
    {
        // For 0 the four-byte slice is discarded on the next line and replaced by text with no
        // font signature. With 12, just the header remains, still announcing tables.
        var bytes = SystemFonts.GetFace(SystemFonts.KoreanFamily).ToStandaloneFontBytes()[..Math.Max(keep, 4)];
        if (keep == 0) bytes = Encoding.ASCII.GetBytes("not a font at all");

        Assert.Throws<InvalidDataException>(() => FontFace.FromBytes(bytes));
    }

    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        // Adds big-endian 32-bit words, keeping the low 32 bits of the sum. One to three trailing
        // bytes would be skipped, so callers pass padded lengths.
        uint sum = 0;
        for (var i = 0; i + 4 <= data.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        return sum;
    }
}
