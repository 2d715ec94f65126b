using System.Buffers.Binary;

namespace Dovel.Engine.Text;

/// <summary>
/// One face of an OpenType/TrueType font or font collection (.ttc), read in managed code: family
/// name, metrics per em, the character map and advances. Immutable after loading and safe to
/// share between threads. Only the small tables are kept; outlines stay in the source until
/// <see cref="ToStandaloneFontBytes"/> is asked for.
/// </summary>
public sealed class FontFace
{
    private readonly FontSource source;
    private readonly Dictionary<string, SfntTable> tables;
    private readonly CharacterMap characters;
    private readonly byte[] horizontalMetrics;
    private readonly int horizontalMetricCount;
    private readonly Lazy<byte[]> standalone;

    private FontFace(FontSource source, int faceIndex, bool inCollection, uint version, Dictionary<string, SfntTable> tables)
    {
        this.source = source;
        this.tables = tables;
        FaceIndex = faceIndex;

        var head = Table("head");
        var hhea = Table("hhea");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(18));
        if (UnitsPerEm is < 16 or > 16384)
            throw new InvalidDataException($"{Description}: unitsPerEm {UnitsPerEm} is out of range.");
        float em = UnitsPerEm;
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(8));
        if (ascender == 0 && descender == 0 && tables.ContainsKey("OS/2"))
        {
            // Some fonts leave hhea empty and put their vertical metrics only in OS/2.
            var os2 = Table("OS/2");
            ascender = BinaryPrimitives.ReadInt16BigEndian(os2.AsSpan(68));
            descender = BinaryPrimitives.ReadInt16BigEndian(os2.AsSpan(70));
            lineGap = BinaryPrimitives.ReadInt16BigEndian(os2.AsSpan(72));
        }
        Ascender = ascender / em;
        Descender = descender / em;
        LineGap = Math.Max(0, (int)lineGap) / em;
        horizontalMetricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea.AsSpan(34));
        GlyphCount = BinaryPrimitives.ReadUInt16BigEndian(Table("maxp").AsSpan(4));
        horizontalMetrics = Table("hmtx");
        if (horizontalMetricCount == 0 || horizontalMetrics.Length < horizontalMetricCount * 4)
            throw new InvalidDataException($"{Description}: hmtx is shorter than hhea says.");
        characters = CharacterMap.Read(Table("cmap"), Description);
        var names = tables.ContainsKey("name") ? NameTable.Read(Table("name")) : new List<NameRecord>();
        FamilyName = NameTable.Family(names);
        standalone = new Lazy<byte[]>(() =>
            !inCollection && source.Bytes != null ? source.Bytes : SfntWriter.Write(source, version, tables.Values));
    }

    /// <summary>The family name (for example "Noto Sans CJK KR").</summary>
    public string FamilyName { get; }

    /// <summary>Index of this face in its file (0 for a single-face font).</summary>
    public int FaceIndex { get; }

    /// <summary>Design units per em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Number of glyphs in the face.</summary>
    public int GlyphCount { get; }

    /// <summary>Height above the baseline, in ems (positive).</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline, in ems (negative, as fonts store it).</summary>
    public float Descender { get; }

    /// <summary>Extra gap between lines, in ems.</summary>
    public float LineGap { get; }

    /// <summary>Baseline-to-baseline distance for a line spacing of 1, in ems.</summary>
    public float LineHeight => Ascender - Descender + LineGap;

    private string Description => $"{source.Description} face {FaceIndex}";

    /// <summary>Opens the face of <paramref name="path"/> whose family or full name is <paramref name="familyName"/>.</summary>
    public static FontFace Load(string path, string familyName) => Find(FontSource.FromFile(path), familyName);

    /// <summary>Opens face <paramref name="faceIndex"/> of a font or collection file.</summary>
    public static FontFace Load(string path, int faceIndex = 0) => Open(FontSource.FromFile(path), faceIndex);

    /// <summary>Reads a face from font bytes held in memory (used in place, not copied).</summary>
    public static FontFace FromBytes(byte[] data, int faceIndex = 0) => Open(FontSource.FromBytes(data), faceIndex);

    /// <summary>Reads the face named <paramref name="familyName"/> from font bytes held in memory.</summary>
    public static FontFace FromBytes(byte[] data, string familyName) => Find(FontSource.FromBytes(data), familyName);

    /// <summary>The family names of every face in a font or collection file, in face order.</summary>
    public static IReadOnlyList<string> ListFamilies(string path)
    {
        var source = FontSource.FromFile(path);
        return SfntDirectory.ReadFaceOffsets(source)
            .Select(offset => NameTable.Family(ReadNames(source, offset)))
            .ToList();
    }

    /// <summary>True when the face maps <paramref name="codepoint"/> to a real glyph.</summary>
    public bool HasGlyph(int codepoint) => characters.GlyphIndex(codepoint) != 0;

    /// <summary>The advance width of <paramref name="codepoint"/> in ems (that of the missing-glyph shape when absent).</summary>
    public float Advance(int codepoint) => GlyphAdvance(characters.GlyphIndex(codepoint)) / (float)UnitsPerEm;

    /// <summary>
    /// This face as a standalone sfnt file that a reader of offset 0 can load. Built once and kept;
    /// a font that already is a standalone file in memory is returned as it is. Do not modify.
    /// </summary>
    public byte[] ToStandaloneFontBytes() => standalone.Value;

    /// <summary>
    /// A standalone copy of this face with only the glyphs of <paramref name="codepoints"/> (those it has), renumbered;
    /// its character map lists only those, so a fallback font takes over for the rest. Layout and vertical tables,
    /// which the engine does not read, are left out. Only faces with CFF outlines can be cut.
    /// </summary>
    public byte[] Subset(IEnumerable<int> codepoints)
    {
        if (!tables.ContainsKey("CFF ")) throw new NotSupportedException($"{Description} has no CFF outlines to subset.");
        var byCodepoint = new SortedDictionary<int, int>();
        foreach (var c in codepoints)
            if (characters.GlyphIndex(c) is var g and > 0) byCodepoint[c] = g;
        var kept = byCodepoint.Values.Append(0).Distinct().Order().ToList();
        var renumber = new Dictionary<int, int>();
        for (var i = 0; i < kept.Count; i++) renumber[kept[i]] = i;
        var map = new SortedDictionary<int, int>();
        foreach (var (c, g) in byCodepoint) map[c] = renumber[g];

        var metrics = new byte[kept.Count * 4];
        for (var i = 0; i < kept.Count; i++)
        {
            var entry = Math.Min(kept[i], horizontalMetricCount - 1) * 4;
            BinaryPrimitives.WriteUInt16BigEndian(metrics.AsSpan(i * 4), BinaryPrimitives.ReadUInt16BigEndian(horizontalMetrics.AsSpan(entry)));
            var bearing = kept[i] < horizontalMetricCount ? entry + 2 : horizontalMetricCount * 4 + (kept[i] - horizontalMetricCount) * 2;
            if (bearing + 2 <= horizontalMetrics.Length) horizontalMetrics.AsSpan(bearing, 2).CopyTo(metrics.AsSpan(i * 4 + 2));
        }
        var hhea = Table("hhea");
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)kept.Count);
        var maxp = Table("maxp");
        BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(4), (ushort)kept.Count);
        // Version 3: no glyph names, which would name the old numbers.
        var post = Table("post");
        if (post.Length >= 32) { post = post[..32]; BinaryPrimitives.WriteUInt32BigEndian(post, 0x00030000); }

        var bodies = new List<(string Tag, byte[] Body)>
        {
            ("head", Table("head")), ("hhea", hhea), ("maxp", maxp), ("hmtx", metrics), ("post", post),
            ("cmap", CharacterMap.Write(map)), ("CFF ", CffSubsetter.Subset(Table("CFF "), kept)),
        };
        foreach (var tag in new[] { "OS/2", "name" })
            if (tables.ContainsKey(tag)) bodies.Add((tag, Table(tag)));
        return SfntWriter.Write(0x4F54544F, bodies);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{FamilyName} ({Description})";

    private int GlyphAdvance(int glyph)
    {
        var entry = Math.Min(glyph, horizontalMetricCount - 1);
        return BinaryPrimitives.ReadUInt16BigEndian(horizontalMetrics.AsSpan(entry * 4));
    }

    private byte[] Table(string tag)
    {
        if (!tables.TryGetValue(tag, out var table))
            throw new InvalidDataException($"{Description}: required table '{tag}' is missing.");
        var minimum = tag switch { "head" => 54, "hhea" => 36, "maxp" => 6, "OS/2" => 78, _ => 0 };
        if (table.Length < minimum)
            throw new InvalidDataException($"{Description}: table '{tag}' is too short.");
        return source.Read(table.Offset, table.Length);
    }

    private static FontFace Open(FontSource source, int faceIndex)
    {
        var offsets = SfntDirectory.ReadFaceOffsets(source);
        if (faceIndex < 0 || faceIndex >= offsets.Length)
            throw new ArgumentOutOfRangeException(nameof(faceIndex),
                $"{source.Description} has {offsets.Length} face(s); there is no face {faceIndex}.");
        var (version, tables) = SfntDirectory.ReadTables(source, offsets[faceIndex]);
        return new FontFace(source, faceIndex, offsets.Length > 1 || offsets[0] != 0, version, tables);
    }

    private static FontFace Find(FontSource source, string familyName)
    {
        var offsets = SfntDirectory.ReadFaceOffsets(source);
        var families = new List<string>();
        for (var i = 0; i < offsets.Length; i++)
        {
            var names = ReadNames(source, offsets[i]);
            if (NameTable.Matches(names, familyName)) return Open(source, i);
            families.Add(NameTable.Family(names));
        }
        throw new KeyNotFoundException(
            $"{source.Description} has no face named \"{familyName}\"; it holds: {string.Join(", ", families)}.");
    }

    private static List<NameRecord> ReadNames(FontSource source, long faceOffset)
    {
        var (_, tables) = SfntDirectory.ReadTables(source, faceOffset);
        return tables.TryGetValue("name", out var name)
            ? NameTable.Read(source.Read(name.Offset, name.Length))
            : new List<NameRecord>();
    }
}
