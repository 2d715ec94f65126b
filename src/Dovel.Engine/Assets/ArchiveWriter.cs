using System.IO.Compression;
using System.Text;

namespace Dovel.Engine.Assets;

/// <summary>
/// Builds an archive file: entries of bytes plus the assets that name them. The same additions always give a
/// byte-identical file (entries sorted by name, fixed timestamps, fixed compression), so content builds are
/// reproducible and unchanged archives compare equal.
/// </summary>
public sealed class ArchiveWriter
{
    // Zip stores local clock times without a zone; a fixed one keeps builds identical on every machine.
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// An entry whose name ends so is stored Brotli-compressed and read back unpacked: for a large file the asset
    /// is read whole, where Brotli's larger window packs a face a fifth smaller than deflate. Texts and PNGs are
    /// stored so without the suffix in their name (the zip entry gets it; the index keeps the name they were added
    /// under). Slow to pack, so the writer packs only when the archive is written.
    /// </summary>
    public const string BrotliSuffix = ".br";

    // Brotli's best setting; its 4 MB window holds the whole of a cut face. A full-colour page's rows run past it, but
    // the larger window packs them no smaller: their matches lie a few rows apart, and it would only cost the reader memory.
    private const int BrotliQuality = 11, BrotliWindow = 22;

    private readonly SortedDictionary<string, byte[]> _entries = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, AssetInfo> _assets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _storedNames = new(StringComparer.Ordinal);

    /// <summary>The assets added so far, sorted by name.</summary>
    public IReadOnlyCollection<AssetInfo> Assets => _assets.Values;

    /// <summary>Adds a file to the archive (for example a texture that several sprites cut from).</summary>
    /// <exception cref="ArgumentException">The entry name is not a clean relative path, or was added before.</exception>
    public void AddEntry(string entry, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var problem = ArchiveNames.FindEntryProblem(entry);
        if (problem != null) throw new ArgumentException($"Cannot add to the archive: {problem}.", nameof(entry));
        if (_entries.ContainsKey(entry))
            throw new ArgumentException($"Entry '{entry}' is added to the archive twice.", nameof(entry));
        if (!_storedNames.Add(ArchiveNames.StoredName(entry)))
            throw new ArgumentException($"Entry '{entry}' would be stored as '{ArchiveNames.StoredName(entry)}', which another entry already is.", nameof(entry));
        _entries.Add(entry, data);
    }

    /// <summary>Lists an asset in the index; its entry may be added before or after, but must exist at save time.</summary>
    /// <exception cref="ArgumentException">The record is unusable, or its name is already taken in this archive.</exception>
    public void AddAsset(AssetInfo asset)
    {
        CheckNewAsset(asset);
        _assets.Add(asset.Name, asset);
    }

    /// <summary>Adds an entry and the one asset stored in it; nothing is added when either is refused.</summary>
    public void Add(string name, AssetType type, string entry, byte[] data)
    {
        var asset = new AssetInfo(name, type, entry);
        CheckNewAsset(asset);
        AddEntry(entry, data);
        _assets.Add(name, asset);
    }

    /// <summary>Adds a text asset (UTF-8 without byte-order mark) in its own entry.</summary>
    public void AddText(string name, string entry, string text, AssetType type = AssetType.Text) =>
        Add(name, type, entry, Encoding.UTF8.GetBytes(text));

    private void CheckNewAsset(AssetInfo asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var problem = asset.FindProblem();
        if (problem != null) throw new ArgumentException($"Cannot add to the archive: {problem}.", nameof(asset));
        if (_assets.TryGetValue(asset.Name, out var existing))
            throw new ArgumentException(
                $"Asset name '{asset.Name}' is used twice: by {existing.Type} '{existing.Entry}' and by {asset.Type} '{asset.Entry}'.",
                nameof(asset));
    }

    /// <summary>Writes the archive to <paramref name="path"/>, replacing any older file only once it is complete.</summary>
    /// <exception cref="InvalidOperationException">An asset names an entry that was never added.</exception>
    public void Save(string path) => Storage.AtomicFile.WriteAllBytes(path, ToBytes());

    /// <summary>The archive file's bytes, as <see cref="Save"/> writes them.</summary>
    public byte[] ToBytes()
    {
        foreach (var asset in _assets.Values)
            if (!_entries.ContainsKey(asset.Entry))
                throw new InvalidOperationException($"Asset '{asset.Name}' refers to entry '{asset.Entry}', which was never added.");

        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            [ArchiveNames.StoredName(ArchiveNames.IndexEntry)] = ArchiveIndex.Write(_assets.Values),
        };
        foreach (var (entry, data) in _entries) files.Add(ArchiveNames.StoredName(entry), data);
        foreach (var (entry, data) in Packed(files)) files[entry] = data;
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entry, data) in files)
            {
                var level = ArchiveNames.IsAlreadyCompressed(entry) ? CompressionLevel.NoCompression : CompressionLevel.Optimal;
                var zipEntry = zip.CreateEntry(entry, level);
                zipEntry.LastWriteTime = EntryTime;
                using var stream = zipEntry.Open();
                stream.Write(data);
            }
        }
        return buffer.ToArray();
    }

    // Every form of every Brotli entry is packed at once, the largest first so that none is left running alone at
    // the end; an entry keeps its smallest form (the first of equals, so the same entries always give the same bytes).
    private static IEnumerable<(string Entry, byte[] Data)> Packed(SortedDictionary<string, byte[]> files)
    {
        var jobs = files.Where(f => ArchiveNames.IsBrotli(f.Key))
            .SelectMany(f => (ArchiveNames.IsPng(f.Key) ? PngRepack.Forms(f.Value) : [f.Value]).Select((form, i) => (Entry: f.Key, Form: i, Data: form)))
            .OrderByDescending(j => j.Data.Length).ToArray();
        var packed = new byte[jobs.Length][];
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(Enumerable.Range(0, jobs.Length), System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering),
            i => packed[i] = Brotli(jobs[i].Data));
        return jobs.Select((job, i) => (job.Entry, job.Form, Data: packed[i]))
            .GroupBy(j => j.Entry)
            .Select(g => (g.Key, g.OrderBy(j => j.Data.Length).ThenBy(j => j.Form).First().Data));
    }

    private static byte[] Brotli(byte[] data)
    {
        using var encoder = new BrotliEncoder(BrotliQuality, BrotliWindow);
        var output = new byte[BrotliEncoder.GetMaxCompressedLength(data.Length)];
        var status = encoder.Compress(data, output, out _, out var written, isFinalBlock: true);
        if (status != System.Buffers.OperationStatus.Done) throw new InvalidOperationException($"Brotli could not pack {data.Length} bytes ({status}).");
        return output[..written];
    }
}
