/*
 * Writes the container front to back: an ftyp box, an mdat box with the JPEG images end to end,
 * then a moov box with the tables that locate them. The data length is summed before anything is
 * written, so the stream never has to seek. With the images ahead of moov, the first frame's
 * position follows from the ftyp length alone. Movie builds its boxes from the inside out, because
 * Box needs finished parts to work out a length.
 */
using System.Buffers.Binary;
using System.Text;

namespace Dovel.Engine.Video;

/// <summary>
/// Writes an MP4 (ISO base media) file holding one video track of Motion-JPEG frames at a constant
/// frame rate: codec "jpeg", every frame a whole JPEG image, one chunk, no sound. The same input
/// always gives the same bytes. <see cref="Mp4VideoFile"/> reads what this writes.
/// </summary>
public static class Mp4VideoWriter
{
    /// <summary>Writes the frames (encoded JPEG images of the given size) to a stream.</summary>
    public static void Write(Stream output, int width, int height, int framesPerSecond, IReadOnlyList<byte[]> jpegFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        // The sample entry stores width and height as 16-bit numbers, so larger values would be
        // cut off.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, ushort.MaxValue);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, ushort.MaxValue);
        ArgumentOutOfRangeException.ThrowIfLessThan(framesPerSecond, 1);
        if (jpegFrames.Count == 0) throw new ArgumentException("A video needs at least one frame", nameof(jpegFrames));

        var ftyp = Box("ftyp", Ascii("isom"), U32(0), Ascii("isom"), Ascii("mp41"));
        var mdatHeader = 8L;
        var dataStart = ftyp.Length + mdatHeader;
        var dataLength = jpegFrames.Sum(f => (long)f.Length);
        // One limit covers two 32-bit fields: the mdat size and the chunk offset. The ftyp box is
        // 24 bytes, so the data starts at 32.
        if (dataStart + dataLength > uint.MaxValue) throw new ArgumentException("The frames are too large for one MP4 file", nameof(jpegFrames));

        output.Write(ftyp);
        // The header is written by hand because Box would first copy all the frames into one
        // array.
        output.Write(U32((uint)(mdatHeader + dataLength)));
        output.Write(Ascii("mdat"));
        foreach (var frame in jpegFrames) output.Write(frame);
        output.Write(Movie(width, height, framesPerSecond, jpegFrames, (uint)dataStart));
    }

    /// <summary>Writes the frames to a file, replacing it.</summary>
    public static void Write(string path, int width, int height, int framesPerSecond, IReadOnlyList<byte[]> jpegFrames)
    {
        using var file = File.Create(path);
        Write(file, width, height, framesPerSecond, jpegFrames);
    }

    private static byte[] Movie(int width, int height, int fps, IReadOnlyList<byte[]> frames, uint dataOffset)
    {
        var count = (uint)frames.Count;
        var duration = count; // one time unit per frame: the time scale is the frame rate
        var mvhd = Box("mvhd", U32(0), U32(0), U32(0), U32((uint)fps), U32(duration), U32(0x00010000), U16(0x0100), new byte[10],
            Matrix(), new byte[24], U32(2));
        // Width and height are 16.16 fixed-point here, hence the shift; the sample entry below
        // holds them as plain integers.
        var tkhd = Box("tkhd", U32(3), U32(0), U32(0), U32(1), U32(0), U32(duration), new byte[8], U16(0), U16(0), U16(0), U16(0),
            Matrix(), U32((uint)width << 16), U32((uint)height << 16));
        var mdhd = Box("mdhd", U32(0), U32(0), U32(0), U32((uint)fps), U32(duration), U16(0x55C4), U16(0));
        var hdlr = Box("hdlr", U32(0), U32(0), Ascii("vide"), new byte[12], Encoding.ASCII.GetBytes("VideoHandler\0"));
        var vmhd = Box("vmhd", U32(1), new byte[8]);
        var dinf = Box("dinf", Box("dref", U32(0), U32(1), Box("url ", U32(1))));
        var compressor = new byte[32];
        // The 6 + 2 + 16 bytes ahead of the width put it at payload offset 24, where Mp4VideoFile
        // looks for it.
        var sampleEntry = Box("jpeg", new byte[6], U16(1), new byte[16], U16((ushort)width), U16((ushort)height),
            U32(0x00480000), U32(0x00480000), U32(0), U16(1), compressor, U16(0x0018), U16(0xFFFF));
        var stsd = Box("stsd", U32(0), U32(1), sampleEntry);
        var stts = Box("stts", U32(0), U32(1), U32(count), U32(1));
        // All frames form chunk 1, so one chunk offset is enough and a reader finds the rest by
        // adding sizes. Frames of 100 and 250 bytes start at 32 and 132.
        var stsc = Box("stsc", U32(0), U32(1), U32(1), U32(count), U32(1));
        // The second zero is the uniform size, which tells a reader that a size for each frame
        // follows.
        var stsz = Box("stsz", [U32(0), U32(0), U32(count), .. frames.Select(f => U32((uint)f.Length))]);
        var stco = Box("stco", U32(0), U32(1), U32(dataOffset));
        var stbl = Box("stbl", stsd, stts, stsc, stsz, stco);
        var minf = Box("minf", vmhd, dinf, stbl);
        var mdia = Box("mdia", mdhd, hdlr, minf);
        return Box("moov", mvhd, Box("trak", tkhd, mdia));
    }

    /// <summary>
    /// An identity transform: the first two diagonal entries are 1.0 in 16.16 fixed-point, the last
    /// is 1.0 in 2.30.
    /// </summary>
    private static byte[] Matrix() => [.. U32(0x00010000), .. U32(0), .. U32(0), .. U32(0), .. U32(0x00010000), .. U32(0), .. U32(0), .. U32(0), .. U32(0x40000000)];

    private static byte[] Box(string type, params byte[][] parts)
    {
        // The stored length includes the 8 bytes of size and type, as the box walk in Mp4VideoFile
        // expects.
        var length = 8 + parts.Sum(p => p.Length);
        var box = new byte[length];
        BinaryPrimitives.WriteUInt32BigEndian(box, (uint)length);
        Encoding.ASCII.GetBytes(type, box.AsSpan(4));
        var at = 8;
        foreach (var p in parts) { p.CopyTo(box, at); at += p.Length; }
        return box;
    }

    private static byte[] U32(uint v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, v);
        return b;
    }

    private static byte[] U16(ushort v)
    {
        var b = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, v);
        return b;
    }

    private static byte[] Ascii(string s) => Encoding.ASCII.GetBytes(s);
}
