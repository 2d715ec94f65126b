using System.Security.Cryptography;
using System.Text;

namespace Dovel.Content.Build;

/// <summary>
/// A quick check before any drawing or synthesis: the hash of everything a build reads (the builder's
/// and the engine's code, the authored assets, the system fonts). When it matches the last build's and
/// every file that build wrote is still there, the content folder is up to date and nothing is rendered.
/// </summary>
public static class BuildInputs
{
    private const string StampFile = "inputs.stamp";

    /// <summary>The hash of the build's inputs.</summary>
    public static string Key(string assetsFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + "\0"));
        foreach (var assembly in new[] { typeof(BuildInputs).Assembly, typeof(Engine.Assets.ArchiveWriter).Assembly })
            Add(assembly.ManifestModule.ModuleVersionId.ToString());
        if (Directory.Exists(assetsFolder))
            foreach (var file in Directory.GetFiles(assetsFolder, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
            {
                Add(Path.GetRelativePath(assetsFolder, file));
                hash.AppendData(File.ReadAllBytes(file));
            }
        // The fonts are large and change only with the package: their size and time stand for their bytes.
        foreach (var font in new[] { Fonts.FontKit.CollectionFile, Path.Combine(Art.KitFonts.NotoFolder, "NotoSansCJK-Bold.ttc") })
        {
            var info = new FileInfo(font);
            Add(info.Exists ? $"{font}|{info.Length}|{info.LastWriteTimeUtc.Ticks}" : $"{font}|missing");
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>True when the folder was last built from these inputs and still holds every file that build wrote.</summary>
    public static bool IsUpToDate(string contentFolder, string key)
    {
        var stamp = Path.Combine(contentFolder, ContentLayout.StampFolder, StampFile);
        if (!File.Exists(stamp)) return false;
        var lines = File.ReadAllLines(stamp);
        return lines.Length > 0 && lines[0] == key && lines.Skip(1).All(f => File.Exists(Path.Combine(contentFolder, f)));
    }

    /// <summary>Records the inputs of a finished build and the files the folder now holds.</summary>
    public static void Record(string contentFolder, string key, BuildReport report)
    {
        var folder = Path.Combine(contentFolder, ContentLayout.StampFolder);
        Directory.CreateDirectory(folder);
        var files = report.Written.Concat(report.Unchanged).Order(StringComparer.Ordinal);
        File.WriteAllLines(Path.Combine(folder, StampFile), [key, .. files]);
    }
}
