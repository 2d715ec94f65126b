using System.Collections.Concurrent;
using System.Text;
using Dovel.Content.Archives;
using Dovel.Engine.Assets;
using Dovel.Engine.Storage;

namespace Dovel.Content.Build;

/// <summary>
/// Writes a <see cref="ContentBuild"/> into a content folder: each side's archives, their text manifests,
/// the manifest archive, and on the resource side the asset index. An archive whose stamp matches its inputs
/// is left alone; every other file is written only when its bytes differ, so an unchanged build touches nothing.
/// </summary>
public static class ContentWriter
{
    /// <summary>Writes the content folder and reports what changed.</summary>
    public static BuildReport Write(ContentBuild build, string contentFolder)
    {
        var report = new BuildReport();
        var root = Path.GetFullPath(contentFolder);
        foreach (var side in build.Sides)
        {
            side.CheckDependencies();
            WriteSide(side, root, report);
        }
        foreach (var (relative, bytes) in build.Files)
        {
            var path = Path.Combine(root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WriteFile(path, bytes, root, report);
        }
        return report;
    }

    private static void WriteSide(ContentSide side, string root, BuildReport report)
    {
        var folder = ContentLayout.SideFolder(root, side.Kind);
        var stamps = Path.Combine(root, ContentLayout.StampFolder, side.Kind.ToString());
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(stamps);

        var hashes = side.Archives.Select(a => (Archive: a, Hash: ArchiveStamp.Compute(a))).ToList();
        var packed = Pack(hashes.Where(h => !IsCurrent(h.Archive, h.Hash, folder, stamps)).Select(h => h.Archive));
        foreach (var (archive, hash) in hashes)
        {
            WriteArchive(archive, hash, packed.GetValueOrDefault(archive.Name), folder, stamps, root, report);
            WriteFile(Path.Combine(folder, archive.Name + ContentLayout.TextManifestExtension),
                Encoding.UTF8.GetBytes(TextManifest.Write(archive, hash)), root, report);
        }

        var manifest = new ArchiveWriter();
        manifest.AddText(ContentLayout.ManifestAsset, BundleManifest.Entry, BundleManifest.Write(hashes));
        WriteFile(Path.Combine(folder, ContentLayout.Platform), manifest.ToBytes(), root, report);

        if (side.Kind == ContentSideKind.Resource)
            WriteFile(Path.Combine(folder, ContentLayout.ManifestTotalInfoFile),
                Encoding.UTF8.GetBytes(ManifestTotalInfo.Write(side.Archives)), root, report);

        RemoveStale(side, folder, stamps, root, report);
    }

    /// <summary>Writes one archive file, outside any catalogue.</summary>
    public static void Save(ArchiveBuilder archive, string path) => Writer(archive).Save(path);

    private static ArchiveWriter Writer(ArchiveBuilder archive)
    {
        var writer = new ArchiveWriter();
        foreach (var asset in archive.Assets)
        {
            if (asset.Data != null) writer.AddEntry(asset.Info.Entry, asset.Data);
            writer.AddAsset(asset.Info);
        }
        return writer;
    }

    // Packing is most of a clean build's time (Brotli at its best setting): the changed archives are packed side by
    // side, the largest first, each packing its own entries in parallel too, and only then written in order.
    private static Dictionary<string, byte[]> Pack(IEnumerable<ArchiveBuilder> archives)
    {
        var list = archives.OrderByDescending(a => a.Assets.Sum(x => (long)(x.Data?.Length ?? 0))).ToArray();
        var packed = new byte[list.Length][];
        Parallel.ForEach(Partitioner.Create(Enumerable.Range(0, list.Length), EnumerablePartitionerOptions.NoBuffering),
            i => packed[i] = Writer(list[i]).ToBytes());
        return list.Select((a, i) => (a.Name, Bytes: packed[i])).ToDictionary(p => p.Name, p => p.Bytes, StringComparer.Ordinal);
    }

    private static bool IsCurrent(ArchiveBuilder archive, string hash, string folder, string stamps)
    {
        var stampPath = Path.Combine(stamps, archive.Name + ".stamp");
        return File.Exists(Path.Combine(folder, archive.Name)) && File.Exists(stampPath) && File.ReadAllText(stampPath).Trim() == hash;
    }

    private static void WriteArchive(ArchiveBuilder archive, string hash, byte[]? bytes, string folder, string stamps, string root, BuildReport report)
    {
        var path = Path.Combine(folder, archive.Name);
        if (bytes == null)
        {
            report.Kept(Relative(root, path));
            return;
        }
        AtomicFile.WriteAllBytes(path, bytes);
        AtomicFile.WriteAllBytes(Path.Combine(stamps, archive.Name + ".stamp"), Encoding.UTF8.GetBytes(hash + "\n"));
        report.Wrote(Relative(root, path), $"{archive.Assets.Count} assets, {bytes.Length:N0} bytes");
    }

    /// <summary>Writes a file unless it already holds exactly these bytes.</summary>
    private static void WriteFile(string path, byte[] bytes, string root, BuildReport report)
    {
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            report.Kept(Relative(root, path));
            return;
        }
        AtomicFile.WriteAllBytes(path, bytes);
        report.Wrote(Relative(root, path), $"{bytes.Length:N0} bytes");
    }

    // Archives are known by their stamps: an archive with a stamp that the build no longer makes is removed
    // with its manifest text, so the folder holds exactly what the catalogues list.
    private static void RemoveStale(ContentSide side, string folder, string stamps, string root, BuildReport report)
    {
        var built = side.Archives.Select(a => a.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var stamp in Directory.GetFiles(stamps, "*.stamp").OrderBy(p => p, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(stamp);
            if (built.Contains(name)) continue;
            foreach (var file in new[] { Path.Combine(folder, name), Path.Combine(folder, name + ContentLayout.TextManifestExtension) })
            {
                if (!File.Exists(file)) continue;
                File.Delete(file);
                report.Deleted(Relative(root, file));
            }
            File.Delete(stamp);
        }
    }

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
