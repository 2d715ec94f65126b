using System.Buffers.Binary;
using System.IO.Compression;
using Dovel.Engine.Graphics;

namespace Dovel.Engine.Assets;

/// <summary>
/// A PNG rewritten for Brotli: its image data inflated and written back in stored (uncompressed) zlib blocks, so
/// the archive's Brotli sees the rows themselves instead of deflate's output, which it cannot pack any further. The
/// file stays a valid PNG of the same pixels (every other chunk is copied as it is), and any decoder reads it.
/// </summary>
internal static class PngRepack
{
    private const int StoredBlock = 65535;

    /// <summary>
    /// The forms worth packing: the rows as they were filtered, and unfiltered when any row was filtered (a
    /// full-colour page's rows may pack a quarter smaller plain or a little smaller as filtered; a palette page's rows are
    /// plain already).
    /// A file that is not a PNG this can read comes back alone, unchanged.
    /// </summary>
    public static IReadOnlyList<byte[]> Forms(byte[] png)
    {
        if (!TryRead(png, out var image)) return [png];
        var forms = new List<byte[]> { Write(png, image, Stored(image.Rows)) };
        if (Unfilter(image) is { } plain) forms.Add(Write(png, image, Stored(plain)));
        return forms;
    }

    private sealed record Image(List<(int Offset, int Length, bool IsData)> Chunks, byte[] Rows, int Width, int Height,
        int BitDepth, int ColourType, bool Interlaced);

    private static bool TryRead(byte[] png, out Image image)
    {
        image = null!;
        if (!ImageCodec.IsPng(png)) return false;
        var chunks = new List<(int, int, bool)>();
        using var data = new MemoryStream();
        var at = 8;
        var ended = false;
        while (!ended)
        {
            if (png.Length - at < 12) return false;
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || length > png.Length - at - 12) return false;
            var type = png.AsSpan(at + 4, 4);
            var isData = type.SequenceEqual("IDAT"u8);
            if (chunks.Count == 0 && (!type.SequenceEqual("IHDR"u8) || length != 13)) return false;
            if (isData) data.Write(png, at + 8, length);
            ended = type.SequenceEqual("IEND"u8);
            chunks.Add((at, length + 12, isData));
            at += length + 12;
        }
        if (data.Length == 0) return false;

        var header = png.AsSpan(16, 13);
        int width = BinaryPrimitives.ReadInt32BigEndian(header), height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        int depth = header[8], colour = header[9];
        if (width <= 0 || height <= 0 || header[10] != 0 || header[11] != 0 || header[12] > 1 || Channels(colour) == 0) return false;
        byte[] rows;
        try
        {
            data.Position = 0;
            using var inflate = new ZLibStream(data, CompressionMode.Decompress);
            using var inflated = new MemoryStream();
            inflate.CopyTo(inflated);
            rows = inflated.ToArray();
        }
        catch (InvalidDataException) { return false; }
        image = new Image(chunks, rows, width, height, depth, colour, header[12] == 1);
        return true;
    }

    private static int Channels(int colourType) => colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };

    /// <summary>The rows with every filter undone (filter byte 0), or null when none was filtered or they cannot be read so.</summary>
    private static byte[]? Unfilter(Image image)
    {
        // Interlaced passes have rows of their own widths; those files are left as filtered.
        if (image.Interlaced) return null;
        var bits = (long)image.Width * Channels(image.ColourType) * image.BitDepth;
        var stride = (int)Math.Min((bits + 7) / 8, int.MaxValue - 1);
        if ((long)(stride + 1) * image.Height != image.Rows.Length) return null;
        var step = Math.Max(1, Channels(image.ColourType) * image.BitDepth / 8);
        var rows = (byte[])image.Rows.Clone();
        var filtered = false;
        for (var y = 0; y < image.Height; y++)
        {
            var start = y * (stride + 1);
            var filter = rows[start];
            if (filter == 0) continue;
            if (filter > 4) return null;
            filtered = true;
            rows[start] = 0;
            var row = rows.AsSpan(start + 1, stride);
            var above = y == 0 ? default : rows.AsSpan(start - stride, stride);
            for (var i = 0; i < stride; i++)
            {
                int left = i >= step ? row[i - step] : 0, up = y > 0 ? above[i] : 0, corner = y > 0 && i >= step ? above[i - step] : 0;
                row[i] += filter switch
                {
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    _ => (byte)Paeth(left, up, corner),
                };
            }
        }
        return filtered ? rows : null;
    }

    private static int Paeth(int left, int up, int corner)
    {
        var guess = left + up - corner;
        int toLeft = Math.Abs(guess - left), toUp = Math.Abs(guess - up), toCorner = Math.Abs(guess - corner);
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    // The file again with its data chunks replaced by one holding the given zlib stream, where the first stood.
    private static byte[] Write(byte[] png, Image image, byte[] zlib)
    {
        using var file = new MemoryStream(zlib.Length + png.Length);
        file.Write(png, 0, 8);
        var dataWritten = false;
        foreach (var (offset, length, isData) in image.Chunks)
        {
            if (!isData) file.Write(png, offset, length);
            else if (!dataWritten)
            {
                PngChunk.Write(file, "IDAT"u8, zlib);
                dataWritten = true;
            }
        }
        return file.ToArray();
    }

    // The rows in a zlib stream of stored (uncompressed) blocks.
    private static byte[] Stored(byte[] rows)
    {
        var blocks = Math.Max(1, (rows.Length + StoredBlock - 1) / StoredBlock);
        var zlib = new byte[2 + blocks * 5 + rows.Length + 4];
        // A zlib header of deflate with a 32 KB window and the "fastest" level mark, which stored blocks are.
        zlib[0] = 0x78;
        zlib[1] = 0x01;
        var at = 2;
        for (var block = 0; block < blocks; block++)
        {
            var from = block * StoredBlock;
            var length = Math.Min(StoredBlock, rows.Length - from);
            zlib[at] = (byte)(block == blocks - 1 ? 1 : 0);
            BinaryPrimitives.WriteUInt16LittleEndian(zlib.AsSpan(at + 1), (ushort)length);
            BinaryPrimitives.WriteUInt16LittleEndian(zlib.AsSpan(at + 3), (ushort)~length);
            rows.AsSpan(from, length).CopyTo(zlib.AsSpan(at + 5));
            at += 5 + length;
        }
        BinaryPrimitives.WriteUInt32BigEndian(zlib.AsSpan(at), Adler32(rows));
        return zlib;
    }

    private static uint Adler32(ReadOnlySpan<byte> data)
    {
        uint a = 1, b = 0;
        // 5552 bytes is the most that can be summed before the second sum could overflow.
        for (var from = 0; from < data.Length; from += 5552)
        {
            foreach (var value in data.Slice(from, Math.Min(5552, data.Length - from)))
            {
                a += value;
                b += a;
            }
            a %= 65521;
            b %= 65521;
        }
        return b << 16 | a;
    }
}
