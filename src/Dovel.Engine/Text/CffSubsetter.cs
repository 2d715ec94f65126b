/*
 * Subset reads the source table's indexes and dictionaries, flattens the kept outlines and lays
 * out a new table around them. Index and Dict handle the two container formats of CFF, both for
 * reading and for writing, while the charset and FDSelect helpers translate the per-glyph tables
 * to the new numbering. The dictionaries hold absolute offsets, so Subset first fixes the length
 * of each block, then computes positions, patches them in and writes the blocks in that same
 * order. Changing the size or order of a block means changing the offset sums with it.
 */
using System.Buffers.Binary;

namespace Dovel.Engine.Text;

/// <summary>
/// Rewrites a CID-keyed CFF table with only the kept glyphs, renumbered in their old order (glyph 0 first): their
/// outlines (flattened, without subroutines or hints: see <see cref="CharStringFlattener"/>), character ids and
/// font dictionaries. The names and strings are copied as they are.
/// </summary>
internal static class CffSubsetter
{
    /// <summary>
    /// Operators as Dict keys them. A two-byte operator, 12 followed by a second byte, is packed
    /// into one int: 12 &lt;&lt; 8 | 36 is 3108. Values above 255 therefore mark the two-byte form.
    /// </summary>
    private const int OpCharset = 15, OpCharStrings = 17, OpPrivate = 18, OpSubrs = 19;
    private const int OpFdArray = 12 << 8 | 36, OpFdSelect = 12 << 8 | 37, OpRos = 12 << 8 | 30;

    /// <param name="cff">The source table.</param>
    /// <param name="keptGlyphs">Old glyph numbers to keep, ascending, starting with 0; new glyph i is old glyph keptGlyphs[i].</param>
    public static byte[] Subset(byte[] cff, IReadOnlyList<int> keptGlyphs)
    {
        // The third header byte gives the header's size. The name, top dictionary, string and
        // global subroutine indexes follow back to back, so each can be located only by reading
        // the one before it.
        var headerSize = cff[2];
        var (nameIndex, afterName) = Index.Read(cff, headerSize);
        var (topIndex, afterTop) = Index.Read(cff, afterName);
        var (stringIndex, afterStrings) = Index.Read(cff, afterTop);
        var (globalSubrs, _) = Index.Read(cff, afterStrings);
        var top = Dict.Parse(topIndex.Item(0));
        if (!top.Has(OpRos) || !top.Has(OpFdArray) || !top.Has(OpFdSelect))
            throw new NotSupportedException("Only CID-keyed CFF outlines can be subset.");
        var (charStrings, _) = Index.Read(cff, top.Int(OpCharStrings));
        var glyphCount = charStrings.Count;
        var cids = ReadCharset(cff, top.Int(OpCharset), glyphCount);
        var (fdOfGlyph, _) = ReadFdSelect(cff, top.Int(OpFdSelect), glyphCount);
        var (fdArray, _) = Index.Read(cff, top.Int(OpFdArray));

        // Glyph 0 is skipped because a charset does not store its id. Both tables are built in the
        // order of keptGlyphs, so a position in the list is the new glyph number.
        var charset = WriteCharset(keptGlyphs.Skip(1).Select(g => cids[g]).ToList());
        var fdSelect = WriteFdSelect(keptGlyphs.Select(fdOfGlyph).ToList());

        // Each kept outline flattened through the subroutines of its font dictionary, which are then dropped with
        // the global ones.
        var globals = Items(globalSubrs);
        // One entry per source font dictionary, used or not, so the dictionary numbers written to
        // FDSelect stay valid without renumbering.
        var privates = new List<Dict>();
        var flatteners = new List<CharStringFlattener>();
        for (var fd = 0; fd < fdArray.Count; fd++)
        {
            var (size, offset) = Dict.Parse(fdArray.Item(fd)).Pair(OpPrivate);
            var priv = Dict.Parse(cff.AsSpan(offset, size));
            // The Subrs offset counts from the start of the private dictionary, not from the start
            // of the table.
            var local = priv.Has(OpSubrs) ? Items(Index.Read(cff, offset + priv.Int(OpSubrs)).Index) : [];
            flatteners.Add(new CharStringFlattener(local, globals));
            // Flattened outlines call no subroutines, and the old offset would point at unrelated
            // bytes in the new table.
            priv.Remove(OpSubrs);
            privates.Add(priv);
        }
        // The outline is fetched by its old glyph number and flattened with the subroutines of its
        // own font dictionary; the same subroutine number means different code in another one.
        var outlines = keptGlyphs.Select(g => flatteners[fdOfGlyph(g)].Flatten(charStrings.Item(g).ToArray())).ToList();

        // Layout: the patched offsets are written as five-byte numbers, so every length is known before the offsets.
        var header = cff.AsSpan(0, headerSize).ToArray();
        var names = nameIndex.Raw.ToArray();
        var strings = stringIndex.Raw.ToArray();
        // The table still needs a global subroutine index at this place, so an empty one, two zero
        // bytes, is written.
        var noGlobals = Index.Write([]);
        // The zeros only settle the length: they turn each operand into its five-byte form, so
        // top.Length no longer changes when the real offsets replace them.
        top.SetInt(OpCharset, 0);
        top.SetInt(OpFdSelect, 0);
        top.SetInt(OpCharStrings, 0);
        top.SetInt(OpFdArray, 0);
        var topLength = Index.Length([top.Length]);
        // Everything up to here has a known length; the blocks that the dictionaries point to
        // start at this offset, one directly after the other.
        var offset0 = header.Length + names.Length + topLength + strings.Length + noGlobals.Length;
        var charsetAt = offset0;
        var fdSelectAt = charsetAt + charset.Length;
        var charStringsAt = fdSelectAt + fdSelect.Length;
        var charStringsIndex = Index.Write(outlines);
        var fdArrayAt = charStringsAt + charStringsIndex.Length;
        var privateLengths = privates.Select(p => p.Length).ToList();
        var fdDicts = new List<Dict>();
        for (var fd = 0; fd < fdArray.Count; fd++) fdDicts.Add(Dict.Parse(fdArray.Item(fd)));
        // The private offsets depend on the length of the font dictionary index, which depends on
        // these entries, so they are sized with offset 0 first and patched below.
        foreach (var (d, fd) in fdDicts.Select((d, i) => (d, i))) d.SetPair(OpPrivate, privateLengths[fd], 0);
        var fdArrayLength = Index.Length(fdDicts.Select(d => d.Length).ToList());
        var privateAt = fdArrayAt + fdArrayLength;
        // Private dictionaries sit last, packed in font dictionary order. With lengths 40 and 25
        // and a start of 1000, they get offsets 1000 and 1040.
        for (var fd = 0; fd < fdDicts.Count; fd++)
        {
            fdDicts[fd].SetPair(OpPrivate, privateLengths[fd], privateAt);
            privateAt += privateLengths[fd];
        }
        top.SetInt(OpCharset, charsetAt);
        top.SetInt(OpFdSelect, fdSelectAt);
        top.SetInt(OpCharStrings, charStringsAt);
        top.SetInt(OpFdArray, fdArrayAt);

        // The order of these writes must match the offset sums above, or the stored offsets point
        // into the wrong block.
        using var output = new MemoryStream();
        output.Write(header);
        output.Write(names);
        output.Write(Index.Write([top.ToBytes()]));
        output.Write(strings);
        output.Write(noGlobals);
        output.Write(charset);
        output.Write(fdSelect);
        output.Write(charStringsIndex);
        output.Write(Index.Write(fdDicts.Select(d => d.ToBytes()).ToList()));
        foreach (var priv in privates) output.Write(priv.ToBytes());
        return output.ToArray();
    }

    // The character id of every glyph (glyph 0 is always id 0).
    private static int[] ReadCharset(byte[] cff, int at, int glyphCount)
    {
        var cids = new int[glyphCount];
        var format = cff[at];
        var p = at + 1;
        // Format 0 lists one id per glyph. The other formats store ranges, a first id and the
        // number of ids after it, one byte wide in format 1 and two otherwise: first 100 with left
        // 2 covers 100, 101 and 102.
        for (var g = 1; g < glyphCount;)
        {
            if (format == 0)
            {
                cids[g++] = BinaryPrimitives.ReadUInt16BigEndian(cff.AsSpan(p));
                p += 2;
                continue;
            }
            int first = BinaryPrimitives.ReadUInt16BigEndian(cff.AsSpan(p));
            var left = format == 1 ? cff[p + 2] : BinaryPrimitives.ReadUInt16BigEndian(cff.AsSpan(p + 2));
            p += format == 1 ? 3 : 4;
            // The glyph count ends the table, so a last range that runs beyond it is cut off.
            for (var i = 0; i <= left && g < glyphCount; i++) cids[g++] = first + i;
        }
        return cids;
    }

    // Format 2: runs of consecutive ids (the Hangul syllables are one long run).
    private static byte[] WriteCharset(IReadOnlyList<int> cids)
    {
        var output = new List<byte> { 2 };
        for (var i = 0; i < cids.Count;)
        {
            // Counts the ids after the first one, as the format stores it. Ids 5, 6, 7, 20 become
            // the pairs (5, 2) and (20, 0). The cap keeps the count within its two bytes.
            var run = 0;
            while (i + run + 1 < cids.Count && cids[i + run + 1] == cids[i] + run + 1 && run < 0xFFFF) run++;
            output.Add((byte)(cids[i] >> 8)); output.Add((byte)cids[i]);
            output.Add((byte)(run >> 8)); output.Add((byte)run);
            i += run + 1;
        }
        return output.ToArray();
    }

    // Format 3: ranges of glyphs drawn with the same font dictionary.
    private static byte[] WriteFdSelect(IReadOnlyList<int> fds)
    {
        // A range starts wherever the dictionary changes. For 0, 0, 1, 1, 1 the ranges are (0, 0)
        // and (2, 1), closed by the glyph count 5, which makes 3 + 2 * 3 + 2 = 11 bytes.
        var ranges = new List<(int First, int Fd)>();
        for (var g = 0; g < fds.Count; g++)
            if (ranges.Count == 0 || ranges[^1].Fd != fds[g]) ranges.Add((g, fds[g]));
        var output = new byte[3 + ranges.Count * 3 + 2];
        output[0] = 3;
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(1), (ushort)ranges.Count);
        for (var i = 0; i < ranges.Count; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(3 + i * 3), (ushort)ranges[i].First);
            output[3 + i * 3 + 2] = (byte)ranges[i].Fd;
        }
        // The closing entry is the first glyph number after the last range; readers need it to
        // know where that range ends.
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(3 + ranges.Count * 3), (ushort)fds.Count);
        return output;
    }

    private static List<byte[]> Items(Index index) => Enumerable.Range(0, index.Count).Select(i => index.Item(i).ToArray()).ToList();

    /// <summary>
    /// Returns a lookup from old glyph number to font dictionary number, so callers need not know
    /// which format the source uses.
    /// </summary>
    private static (Func<int, int> FdOf, int Length) ReadFdSelect(byte[] cff, int at, int glyphCount)
    {
        if (cff[at] == 0)
        {
            var table = cff.AsSpan(at + 1, glyphCount).ToArray();
            return (g => table[g], 1 + glyphCount);
        }
        if (cff[at] != 3) throw new NotSupportedException($"FDSelect format {cff[at]} is not supported.");
        int ranges = BinaryPrimitives.ReadUInt16BigEndian(cff.AsSpan(at + 1));
        var firsts = new int[ranges + 1];
        var fds = new int[ranges];
        for (var i = 0; i < ranges; i++)
        {
            firsts[i] = BinaryPrimitives.ReadUInt16BigEndian(cff.AsSpan(at + 3 + i * 3));
            fds[i] = cff[at + 3 + i * 3 + 2];
        }
        firsts[ranges] = BinaryPrimitives.ReadUInt16BigEndian(cff.AsSpan(at + 3 + ranges * 3));
        return (g =>
        {
            // On a miss BinarySearch returns the complement of the next larger entry, so the range
            // holding g is the one before it. With firsts 0, 2, 5, glyph 3 gives ~2, hence range
            // 1. The Min keeps a glyph at or past the closing entry in the last range.
            var i = Array.BinarySearch(firsts, g);
            return fds[Math.Min(i >= 0 ? i : ~i - 1, ranges - 1)];
        }, 3 + ranges * 3 + 2);
    }

    /// <summary>A CFF INDEX: a count, offsets and the concatenated items.</summary>
    private sealed class Index(byte[] data, int at, int end, int[] offsets, int dataStart)
    {
        public ReadOnlySpan<byte> Raw => data.AsSpan(at, end - at);
        public int Count => offsets.Length - 1;
        public ReadOnlySpan<byte> Item(int i) => data.AsSpan(at + dataStart + offsets[i] - 1, offsets[i + 1] - offsets[i]);

        public static (Index Index, int End) Read(byte[] data, int at)
        {
            int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
            // An empty index is just its two-byte count, with no offset size or offsets. The
            // single offset makes Count come out as 0.
            if (count == 0) return (new Index(data, at, at + 2, [1], 2), at + 2);
            var offSize = data[at + 2];
            var offsets = new int[count + 1];
            for (var i = 0; i <= count; i++)
            {
                var value = 0;
                // Offsets are big-endian and one to four bytes wide, as offSize says.
                for (var b = 0; b < offSize; b++) value = value << 8 | data[at + 3 + i * offSize + b];
                offsets[i] = value;
            }
            var dataStart = 3 + (count + 1) * offSize;
            var end = at + dataStart + offsets[count] - 1;
            return (new Index(data, at, end, offsets, dataStart), end);
        }

        /// <summary>
        /// Gives the size Write would produce without building the bytes; the two must agree, since
        /// the layout is computed from this one.
        /// </summary>
        public static int Length(IReadOnlyList<int> itemLengths)
        {
            if (itemLengths.Count == 0) return 2;
            var total = itemLengths.Sum();
            return 3 + (itemLengths.Count + 1) * OffSize(total) + total;
        }

        /// <summary>
        /// Writes one more offset than there are items, the last marking the end of the data. Items
        /// of 3 and 2 bytes get offsets 1, 4 and 6, for 3 + 3 + 5 = 11 bytes in all.
        /// </summary>
        public static byte[] Write(IReadOnlyList<byte[]> items)
        {
            if (items.Count == 0) return [0, 0];
            var total = items.Sum(i => i.Length);
            var offSize = OffSize(total);
            var output = new byte[3 + (items.Count + 1) * offSize + total];
            BinaryPrimitives.WriteUInt16BigEndian(output, (ushort)items.Count);
            output[2] = (byte)offSize;
            var offset = 1;
            var data = 3 + (items.Count + 1) * offSize;
            for (var i = 0; i <= items.Count; i++)
            {
                for (var b = 0; b < offSize; b++) output[3 + i * offSize + b] = (byte)(offset >> (8 * (offSize - 1 - b)));
                if (i == items.Count) break;
                items[i].CopyTo(output, data + offset - 1);
                offset += items[i].Length;
            }
            return output;
        }

        /// <summary>
        /// The largest offset is total + 1 because offsets count from 1: 254 bytes of data still
        /// fit one-byte offsets, 255 need two.
        /// </summary>
        private static int OffSize(int total) => total + 1 < 1 << 8 ? 1 : total + 1 < 1 << 16 ? 2 : total + 1 < 1 << 24 ? 3 : 4;
    }

    /// <summary>A CFF DICT as (operator, operand bytes) entries in order; patched operands become five-byte integers.</summary>
    private sealed class Dict
    {
        /// <summary>
        /// Operands stay as raw bytes, so entries that are not patched, real numbers included, are
        /// written back unchanged. The order is kept as well, since a CID-keyed top dictionary must
        /// begin with its ROS entry.
        /// </summary>
        private readonly List<(int Op, byte[] Operands)> entries = new();

        /// <summary>
        /// Operands come before their operator, so start marks the first operand byte until an
        /// operator closes the entry. Each number is stepped over by its full size; otherwise a
        /// byte inside one could be taken for an operator.
        /// </summary>
        public static Dict Parse(ReadOnlySpan<byte> data)
        {
            var dict = new Dict();
            var start = 0;
            for (var i = 0; i < data.Length;)
            {
                var b = data[i];
                if (b <= 21)
                {
                    var op = b == 12 ? 12 << 8 | data[i + 1] : b;
                    dict.entries.Add((op, data[start..i].ToArray()));
                    i += b == 12 ? 2 : 1;
                    start = i;
                }
                else if (b == 28) i += 3;
                else if (b == 29) i += 5;
                else if (b == 30)
                {
                    // A real number is packed as half-bytes and ends at the first one equal to 15,
                    // in either half. The loop stops on that byte and the next step moves past it.
                    i++;
                    while (i < data.Length && (data[i] & 0x0F) != 0x0F && (data[i] >> 4) != 0x0F) i++;
                    i++;
                }
                else if (b <= 246) i += 1;
                else i += 2;
            }
            return dict;
        }

        public bool Has(int op) => entries.Exists(e => e.Op == op);

        public void Remove(int op) => entries.RemoveAll(e => e.Op == op);

        /// <summary>
        /// Takes the last operand. The operator must be present, or Numbers throws.
        /// </summary>
        public int Int(int op) => Numbers(op)[^1];

        public (int First, int Second) Pair(int op)
        {
            var n = Numbers(op);
            return (n[0], n[1]);
        }

        public void SetInt(int op, int value) => Set(op, [value]);

        public void SetPair(int op, int first, int second) => Set(op, [first, second]);

        /// <summary>
        /// Must match what ToBytes writes, two bytes for a packed operator and one for the others,
        /// because offsets are computed from it before anything is written.
        /// </summary>
        public int Length => entries.Sum(e => e.Operands.Length + (e.Op > 255 ? 2 : 1));

        public byte[] ToBytes()
        {
            var output = new List<byte>(Length);
            foreach (var (op, operands) in entries)
            {
                output.AddRange(operands);
                if (op > 255) { output.Add(12); output.Add((byte)(op & 0xFF)); }
                else output.Add((byte)op);
            }
            return output.ToArray();
        }

        /// <summary>
        /// Uses the long form, 29 and four big-endian bytes, even for small values, so the length
        /// never depends on the value: 1000 becomes 29, 0, 0, 3, 232. An existing entry is replaced
        /// in place; a new one goes to the end.
        /// </summary>
        private void Set(int op, int[] values)
        {
            var bytes = new byte[values.Length * 5];
            for (var i = 0; i < values.Length; i++)
            {
                bytes[i * 5] = 29;
                BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(i * 5 + 1), values[i]);
            }
            var index = entries.FindIndex(e => e.Op == op);
            if (index >= 0) entries[index] = (op, bytes);
            else entries.Add((op, bytes));
        }

        private List<int> Numbers(int op)
        {
            // Find returns a default tuple when nothing matches, whose null Operands triggers the
            // exception.
            var operands = entries.Find(e => e.Op == op).Operands ?? throw new InvalidDataException($"CFF dictionary lacks operator {op}.");
            var numbers = new List<int>();
            for (var i = 0; i < operands.Length;)
            {
                var b = operands[i];
                if (b == 28) { numbers.Add(BinaryPrimitives.ReadInt16BigEndian(operands.AsSpan(i + 1))); i += 3; }
                else if (b == 29) { numbers.Add(BinaryPrimitives.ReadInt32BigEndian(operands.AsSpan(i + 1))); i += 5; }
                else if (b == 30) throw new InvalidDataException("Real numbers are not offsets.");
                else if (b <= 246) { numbers.Add(b - 139); i += 1; }
                else if (b <= 250) { numbers.Add((b - 247) * 256 + operands[i + 1] + 108); i += 2; }
                else { numbers.Add(-(b - 251) * 256 - operands[i + 1] - 108); i += 2; }
            }
            return numbers;
        }
    }
}
