/*
 * Parses MP4 bytes held whole in memory into one offset, one size and one start time per frame,
 * then serves frames as slices of those same bytes. Read walks the nested boxes down to the first
 * track whose handler is "vide", and ReadTrack turns that track's tables into three arrays of
 * equal length. The sizes come first, because the time table and the chunk walk both run until
 * they have filled one entry per frame. A Span holds only a position, so the helpers take the byte
 * array alongside it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Dovel.Engine.Video;

/// <summary>
/// The video track of an MP4 (ISO base media) file whose frames are Motion-JPEG images (codec
/// "jpeg" or "mjpa"): size, frame times and each frame's JPEG bytes. Reading checks every table
/// against the file, so a damaged file fails with <see cref="InvalidDataException"/>, never later.
/// </summary>
public sealed class Mp4VideoFile
{
    private readonly byte[] data;
    private readonly long[] offsets;
    private readonly int[] sizes;
    private readonly double[] starts;

    /// <summary>
    /// Keeps the array it is given without copying, so a caller that changes the bytes after Read
    /// also changes what FrameJpeg returns.
    /// </summary>
    private Mp4VideoFile(byte[] data, int width, int height, double length, long[] offsets, int[] sizes, double[] starts)
    {
        this.data = data;
        Width = width;
        Height = height;
        Length = length;
        this.offsets = offsets;
        this.sizes = sizes;
        this.starts = starts;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Seconds from the first frame's start to the last frame's end.</summary>
    public double Length { get; }

    /// <summary>
    /// At least 1, since ReadTrack refuses an empty size table; the clamp in FrameAt depends on
    /// that.
    /// </summary>
    public int FrameCount => sizes.Length;

    /// <summary>Seconds at which a frame starts showing.</summary>
    public double FrameStart(int index) => starts[index];

    /// <summary>The frame showing at a time (clamped to the first and last frame).</summary>
    public int FrameAt(double seconds)
    {
        // The start times never fall, because each is a running sum of unsigned durations, so a
        // binary search works. A miss returns the complement of the first later frame, and one
        // less is the frame showing. With starts 0, 0.5 and 1, a time of 0.7 gives ~2 and so frame
        // 1; a negative time gives -1, which the clamp lifts to 0.
        var i = Array.BinarySearch(starts, seconds);
        if (i < 0) i = ~i - 1;
        return Math.Clamp(i, 0, FrameCount - 1);
    }

    /// <summary>The encoded JPEG image of a frame.</summary>
    public ReadOnlyMemory<byte> FrameJpeg(int index) => data.AsMemory((int)offsets[index], sizes[index]);

    /// <summary>Reads a file's bytes; the first video track is the one used.</summary>
    /// <exception cref="InvalidDataException">Not an MP4 file, no Motion-JPEG video track, or tables that do not fit the file.</exception>
    public static Mp4VideoFile Read(byte[] data)
    {
        // The whole file is treated as the payload of one outer box, so top-level boxes are walked
        // like nested ones.
        var moov = Child(new Span(0, data.Length), data, "moov") ?? throw Bad("no 'moov' box");
        foreach (var trak in Children(moov, data, "trak"))
        {
            var mdia = Need(trak, data, "mdia");
            var hdlr = Need(mdia, data, "hdlr");
            // The handler type sits 8 bytes into the payload and takes 4, hence the minimum of 12.
            // Tracks of another kind are skipped, but the first video track is final: if its codec
            // or tables are refused, no later track is tried.
            if (hdlr.Length < 12 || Text(data, hdlr.Start + 8) != "vide") continue;
            return ReadTrack(data, mdia);
        }
        throw Bad("no video track");
    }

    private static Mp4VideoFile ReadTrack(byte[] data, Span mdia)
    {
        var mdhd = Need(mdia, data, "mdhd");
        // Version 1 stores the two dates before the time scale as 64-bit values, which puts it at
        // 4 + 8 + 8 = 20; otherwise they are 32-bit and it is at 4 + 4 + 4 = 12.
        var version = At(data, mdhd, 0, 1)[0];
        var timescale = version == 1 ? U32(data, mdhd, 20) : U32(data, mdhd, 12);
        if (timescale == 0) throw Bad("the time scale is 0");
        var stbl = Need(Need(mdia, data, "minf"), data, "stbl");

        var stsd = Need(stbl, data, "stsd");
        if (U32(data, stsd, 4) < 1) throw Bad("no sample description");
        // Skips 8 bytes of version and entry count, then the 8-byte size and type of the first
        // entry. The length is capped by what the stsd box holds.
        var entry = new Span(stsd.Start + 8 + 8, (int)Math.Min(U32(data, stsd, 8) - 8, stsd.Length - 16));
        var codec = Text(data, stsd.Start + 12);
        if (codec is not ("jpeg" or "mjpa")) throw Bad($"codec '{codec}' is not Motion-JPEG");
        var width = BinaryPrimitives.ReadUInt16BigEndian(At(data, entry, 24, 2));
        var height = BinaryPrimitives.ReadUInt16BigEndian(At(data, entry, 26, 2));
        if (width == 0 || height == 0) throw Bad("the frame size is 0");

        var sizes = SampleSizes(data, Need(stbl, data, "stsz"));
        var count = sizes.Length;
        if (count == 0) throw Bad("no frames");
        var starts = new double[count];
        var ticks = 0L;
        var stts = Need(stbl, data, "stts");
        var done = 0;
        // Each 8-byte entry gives a number of frames and the ticks each one lasts. One entry of 90
        // frames at 1 tick, with a time scale of 30, gives starts 0, 1/30, 2/30 and a length of 3
        // seconds. Entries beyond the frame count are ignored.
        for (var e = 0; e < U32(data, stts, 4) && done < count; e++)
        {
            var runLength = U32(data, stts, 8 + e * 8);
            var delta = U32(data, stts, 12 + e * 8);
            for (var i = 0; i < runLength && done < count; i++, done++)
            {
                // Dividing the whole tick sum each time keeps rounding errors from adding up over
                // a long video.
                starts[done] = ticks / (double)timescale;
                ticks += delta;
            }
        }
        if (done < count) throw Bad($"times are given for {done} of {count} frames");
        if (ticks == 0) throw Bad("the frames last no time");
        return new Mp4VideoFile(data, width, height, ticks / (double)timescale, Offsets(data, stbl, sizes), sizes, starts);
    }

    private static int[] SampleSizes(byte[] data, Span stsz)
    {
        var uniform = U32(data, stsz, 4);
        var count = U32(data, stsz, 8);
        // Checked before the array is allocated, so a damaged count cannot ask for billions of
        // entries.
        if (count > data.Length) throw Bad("more frames than bytes");
        var sizes = new int[count];
        for (var i = 0; i < count; i++)
        {
            // A non-zero uniform size applies to every frame, and the per-frame table is then not
            // read.
            var size = uniform != 0 ? uniform : U32(data, stsz, 12 + i * 4);
            if (size > data.Length) throw Bad($"frame {i} is larger than the file");
            sizes[i] = (int)size;
        }
        return sizes;
    }

    /// <summary>Where each frame starts: chunks from the chunk table, frames per chunk from the sample-to-chunk table.</summary>
    private static long[] Offsets(byte[] data, Span stbl, int[] sizes)
    {
        // Chunk offsets are 32-bit in stco and 64-bit in co64; stco wins when both exist. An
        // overstated entry count ends in the bounds check of At.
        var chunkOffsets = new List<long>();
        if (Child(stbl, data, "stco") is { } stco)
            for (var i = 0; i < U32(data, stco, 4); i++) chunkOffsets.Add(U32(data, stco, 8 + i * 4));
        else if (Child(stbl, data, "co64") is { } co64)
            for (var i = 0; i < U32(data, co64, 4); i++) chunkOffsets.Add((long)BinaryPrimitives.ReadUInt64BigEndian(At(data, co64, 8 + i * 8, 8)));
        else throw Bad("no chunk offsets");

        var stsc = Need(stbl, data, "stsc");
        var runs = (int)U32(data, stsc, 4);
        var offsets = new long[sizes.Length];
        var sample = 0;
        for (var r = 0; r < runs && sample < sizes.Length; r++)
        {
            var firstChunk = U32(data, stsc, 8 + r * 12);
            var perChunk = U32(data, stsc, 12 + r * 12);
            // A run covers the chunks from its first one up to the next run's first one, and the
            // last run goes on to the final chunk. Chunk numbers start at 1, so the exclusive end
            // is the count plus 1. With 5 chunks and runs (1, 3 frames) and (4, 1 frame), chunks 1
            // to 3 hold 3 frames each and chunks 4 and 5 one each, 11 in all.
            var nextFirst = r + 1 < runs ? U32(data, stsc, 8 + (r + 1) * 12) : (uint)chunkOffsets.Count + 1;
            if (firstChunk < 1 || nextFirst < firstChunk) throw Bad("the sample-to-chunk table is out of order");
            for (var chunk = firstChunk; chunk < nextFirst && sample < sizes.Length; chunk++)
            {
                if (chunk > chunkOffsets.Count) throw Bad($"chunk {chunk} has no offset");
                var at = chunkOffsets[(int)chunk - 1];
                for (var k = 0; k < perChunk && sample < sizes.Length; k++, sample++)
                {
                    // A 64-bit offset too big for a long has turned negative in the cast and is
                    // caught here.
                    if (at < 0 || at + sizes[sample] > data.Length) throw Bad($"frame {sample} lies outside the file");
                    offsets[sample] = at;
                    // Frames in a chunk lie end to end, so the next one starts where this one
                    // stops.
                    at += sizes[sample];
                }
            }
        }
        if (sample < sizes.Length) throw Bad($"only {sample} of {sizes.Length} frames are placed in chunks");
        return offsets;
    }

    /// <summary>A box's payload: the bytes after its header.</summary>
    private readonly record struct Span(int Start, int Length)
    {
        public int End => Start + Length;
    }

    /// <summary>
    /// Runs lazily: a malformed box is noticed only when the walk gets to it, so Child does not
    /// check what follows its match.
    /// </summary>
    private static IEnumerable<Span> Children(Span parent, byte[] data, string type)
    {
        var at = parent.Start;
        while (at + 8 <= parent.End)
        {
            long size = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            var header = 8;
            if (size == 1)
            {
                if (at + 16 > parent.End) throw Bad("a box header is cut off");
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(data.AsSpan(at + 8));
                header = 16;
            }
            else if (size == 0) size = parent.End - at;
            // The size counts the header too, so a smaller one would give a negative payload
            // length. A box of size 24 at 100 has its payload at 108, 16 bytes long, and its
            // neighbour at 124.
            if (size < header || at + size > parent.End) throw Bad($"box '{Text(data, at + 4)}' runs past its parent");
            if (Text(data, at + 4) == type) yield return new Span(at + header, (int)size - header);
            at += (int)size;
        }
    }

    private static Span? Child(Span parent, byte[] data, string type)
    {
        foreach (var c in Children(parent, data, type)) return c;
        return null;
    }

    private static Span Need(Span parent, byte[] data, string type) =>
        Child(parent, data, type) ?? throw Bad($"no '{type}' box");

    /// <summary>
    /// Offsets count from the start of the payload, and the check is against the box, not just the
    /// file, so a table cannot read on into its neighbour.
    /// </summary>
    private static ReadOnlySpan<byte> At(byte[] data, Span box, int offset, int length)
    {
        if (offset < 0 || offset + length > box.Length) throw Bad("a table is cut off");
        return data.AsSpan(box.Start + offset, length);
    }

    private static uint U32(byte[] data, Span box, int offset) => BinaryPrimitives.ReadUInt32BigEndian(At(data, box, offset, 4));

    private static string Text(byte[] data, int at) => at + 4 <= data.Length ? Encoding.ASCII.GetString(data, at, 4) : "";

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after ?? and the
    /// compiler sees that the path ends.
    /// </summary>
    private static InvalidDataException Bad(string problem) => new($"Not a readable Motion-JPEG MP4 file: {problem}");
}
