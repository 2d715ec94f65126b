using Microsoft.Win32.SafeHandles;

namespace Dovel.Engine.Text;

/// <summary>
/// Where a font's bytes live: a file on disk (read piece by piece, so a 20 MB collection is never
/// held whole) or an array already in memory (an archive asset, used in place without a copy).
/// </summary>
internal sealed class FontSource
{
    private readonly string? path;
    private readonly byte[]? data;

    private FontSource(string? path, byte[]? data)
    {
        this.path = path;
        this.data = data;
    }

    public static FontSource FromFile(string path) => new(path, null);

    public static FontSource FromBytes(byte[] data) => new(null, data);

    /// <summary>The whole font when it is held in memory; null for a file source.</summary>
    public byte[]? Bytes => data;

    /// <summary>What the source is, for error messages.</summary>
    public string Description => path ?? $"<{data!.Length} bytes in memory>";

    public long Length => data?.Length ?? new FileInfo(path!).Length;

    /// <summary>Copies <paramref name="length"/> bytes at <paramref name="offset"/>; fails on a short read.</summary>
    public byte[] Read(long offset, int length)
    {
        var result = new byte[length];
        ReadInto(offset, result);
        return result;
    }

    /// <summary>Fills <paramref name="target"/> from <paramref name="offset"/>; fails on a short read.</summary>
    public void ReadInto(long offset, Span<byte> target)
    {
        if (offset < 0 || offset + target.Length > Length)
            throw new InvalidDataException(
                $"Font data {Description} is truncated: needs bytes {offset}..{offset + target.Length}.");
        if (data != null)
        {
            data.AsSpan((int)offset, target.Length).CopyTo(target);
            return;
        }
        using SafeFileHandle handle = File.OpenHandle(path!);
        var done = 0;
        while (done < target.Length)
        {
            var read = RandomAccess.Read(handle, target[done..], offset + done);
            if (read <= 0) throw new InvalidDataException($"Font file {path} ended early.");
            done += read;
        }
    }
}
