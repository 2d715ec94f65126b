using System.IO.Compression;

namespace Dovel.Engine.Assets;

/// <summary>Unpacks the Brotli streams the archives store their pages and texts in.</summary>
internal static class BrotliBytes
{
    /// <summary>The whole unpacked stream.</summary>
    /// <exception cref="InvalidDataException">The stream is cut short or damaged, or unpacks to more than an array holds.</exception>
    public static byte[] Unpack(byte[] packed)
    {
        using var decoder = new BrotliDecoder();
        // Brotli does not say how large the unpacked bytes are; a page's rows are some fifteen times its packed size.
        var unpacked = new byte[Math.Max(64 * 1024, Math.Min(packed.Length * 16L, Array.MaxLength))];
        int read = 0, written = 0;
        while (true)
        {
            var status = decoder.Decompress(packed.AsSpan(read), unpacked.AsSpan(written), out var consumed, out var produced);
            read += consumed;
            written += produced;
            if (status == System.Buffers.OperationStatus.Done) return written == unpacked.Length ? unpacked : unpacked[..written];
            if (status != System.Buffers.OperationStatus.DestinationTooSmall) throw Bad(status);
            if (unpacked.Length == Array.MaxLength) throw new InvalidDataException("it unpacks to more than an array holds");
            Array.Resize(ref unpacked, (int)Math.Min(unpacked.Length * 2L, Array.MaxLength));
        }
    }

    /// <summary>The first <paramref name="count"/> unpacked bytes (fewer when the stream is shorter), without unpacking the rest.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged before that point.</exception>
    public static byte[] UnpackStart(byte[] packed, int count)
    {
        using var decoder = new BrotliDecoder();
        var start = new byte[count];
        var status = decoder.Decompress(packed, start, out _, out var written);
        if (status is System.Buffers.OperationStatus.Done or System.Buffers.OperationStatus.DestinationTooSmall)
            return written == count ? start : start[..written];
        throw Bad(status);
    }

    private static InvalidDataException Bad(System.Buffers.OperationStatus status) =>
        new(status == System.Buffers.OperationStatus.NeedMoreData ? "its Brotli stream is cut short" : "its Brotli stream is damaged");
}
