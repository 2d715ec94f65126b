using System.IO.Compression;
using System.Text;

namespace Dovel.Engine.Assets;

/// <summary>
/// An open archive file: lists its assets and reads their bytes by asset name. The file stays open until
/// disposed; reads may come from any thread.
/// </summary>
public sealed class ArchiveFile : IDisposable
{
    private readonly ZipArchive _zip;
    private readonly Dictionary<string, AssetInfo> _byName;
    private readonly object _gate = new();
    private bool _disposed;

    private ArchiveFile(string path, ZipArchive zip, List<AssetInfo> assets)
    {
        FilePath = path;
        var file = new FileInfo(path);
        Identity = $"{path}|{file.Length}|{file.LastWriteTimeUtc.Ticks}";
        _zip = zip;
        Assets = assets;
        _byName = assets.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    /// <summary>The full path the archive was opened from.</summary>
    public string FilePath { get; }

    /// <summary>The file as opened: its path, size and time; another open of the unchanged file has the same.</summary>
    internal string Identity { get; }

    /// <summary>Every asset of the archive, in index order.</summary>
    public IReadOnlyList<AssetInfo> Assets { get; }

    /// <summary>Opens an archive and checks its index against its entries.</summary>
    /// <exception cref="ArchiveException">The file is missing or unreadable, is not a zip file, or its index is bad.</exception>
    public static ArchiveFile Open(string path)
    {
        var fullPath = Path.GetFullPath(path);
        if (!File.Exists(fullPath)) throw new ArchiveException($"Archive file '{fullPath}' does not exist.");
        FileStream stream;
        try { stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArchiveException($"Archive file '{fullPath}' cannot be opened: {e.Message}", e);
        }

        ZipArchive? zip = null;
        try
        {
            zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            var assets = ReadIndex(zip, fullPath);
            return new ArchiveFile(fullPath, zip, assets);
        }
        catch (InvalidDataException e)
        {
            Close(zip, stream);
            throw new ArchiveException($"Archive file '{fullPath}' is not a valid zip archive: {e.Message}", e);
        }
        catch
        {
            Close(zip, stream);
            throw;
        }
    }

    /// <summary>True when the archive holds an asset of that name.</summary>
    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>Finds an asset's record; false when the archive has no asset of that name.</summary>
    public bool TryGetInfo(string name, out AssetInfo info) => _byName.TryGetValue(name, out info!);

    /// <summary>Reads the bytes of an asset's entry (for a sprite, its whole texture).</summary>
    /// <exception cref="ArchiveException">No such asset, or its entry is damaged.</exception>
    public byte[] ReadBytes(string name)
    {
        var (stored, packed, info) = ReadAsStored(name);
        // Unpacked outside the lock, so that the pages of one archive read on several workers unpack side by side.
        if (!packed) return stored;
        try { return BrotliBytes.Unpack(stored); }
        catch (InvalidDataException e) { throw Damaged(info, e); }
    }

    /// <summary>
    /// Reads an asset's entry as the archive holds it: the bytes, and whether they are Brotli-packed (the form a page
    /// is kept in until it is decoded).
    /// </summary>
    /// <exception cref="ArchiveException">No such asset, or its entry is damaged.</exception>
    internal (byte[] Bytes, bool Packed, AssetInfo Info) ReadAsStored(string name)
    {
        if (!_byName.TryGetValue(name, out var info))
            throw new ArchiveException($"Archive '{FilePath}' has no asset '{name}'.");
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var entry = FindEntry(_zip, info.Entry)!;
            try { return (ReadStored(entry), ArchiveNames.IsBrotli(entry.FullName), info); }
            catch (InvalidDataException e) { throw Damaged(info, e); }
        }
    }

    internal ArchiveException Damaged(AssetInfo info, InvalidDataException e) =>
        new($"Archive '{FilePath}': entry '{info.Entry}' of asset '{info.Name}' is damaged: {e.Message}", e);

    /// <summary>Reads an asset as UTF-8 text; a leading byte-order mark is dropped.</summary>
    /// <exception cref="ArchiveException">No such asset, or its entry is damaged.</exception>
    public string ReadText(string name) => DecodeText(ReadBytes(name));

    /// <summary>Closes the file; later reads throw <see cref="ObjectDisposedException"/>.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _zip.Dispose();
        }
    }

    private static List<AssetInfo> ReadIndex(ZipArchive zip, string path)
    {
        var indexEntry = FindEntry(zip, ArchiveNames.IndexEntry)
            ?? throw BadIndex(path, $"there is no \"{ArchiveNames.IndexEntry}\" entry");
        List<AssetInfo> assets;
        try { assets = ArchiveIndex.Read(ReadEntry(indexEntry)); }
        catch (FormatException e) { throw BadIndex(path, e.Message, e); }

        var seen = new Dictionary<string, AssetInfo>(StringComparer.Ordinal);
        foreach (var asset in assets)
        {
            var problem = asset.FindProblem();
            if (problem != null) throw BadIndex(path, problem);
            if (seen.TryGetValue(asset.Name, out var first))
                throw BadIndex(path, $"asset name '{asset.Name}' is listed twice (entries '{first.Entry}' and '{asset.Entry}')");
            seen.Add(asset.Name, asset);
            if (FindEntry(zip, asset.Entry) == null)
                throw BadIndex(path, $"asset '{asset.Name}' refers to entry '{asset.Entry}', which the archive does not hold");
        }
        return assets;
    }

    // The writer stores texts and PNGs under their name plus ".br"; a zip made otherwise may hold the name as it is.
    private static ZipArchiveEntry? FindEntry(ZipArchive zip, string entry) =>
        zip.GetEntry(ArchiveNames.StoredName(entry)) ?? zip.GetEntry(entry);

    private static byte[] ReadEntry(ZipArchiveEntry entry) =>
        ArchiveNames.IsBrotli(entry.FullName) ? BrotliBytes.Unpack(ReadStored(entry)) : ReadStored(entry);

    // The entry's bytes as the zip holds them (inflated when the zip deflated them).
    private static byte[] ReadStored(ZipArchiveEntry entry)
    {
        using var stored = entry.Open();
        using var buffer = new MemoryStream((int)Math.Min(entry.Length, int.MaxValue));
        stored.CopyTo(buffer);
        return buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray();
    }

    private static string DecodeText(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    private static ArchiveException BadIndex(string path, string problem, Exception? inner = null) =>
        new($"Archive '{path}' has a bad index: {problem}.", inner);

    private static void Close(ZipArchive? zip, Stream stream)
    {
        if (zip != null) zip.Dispose();
        else stream.Dispose();
    }
}
