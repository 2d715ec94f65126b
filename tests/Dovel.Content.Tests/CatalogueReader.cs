using System.Text.Json;

namespace Dovel.Content.Tests;

/// <summary>
/// Reads the catalogues the way the game's loaders do: the data side's text manifests by their asset lines,
/// the resource side's asset index as JSON. Written from the loaders' rules, independently of the writer.
/// </summary>
public static class CatalogueReader
{
    private static readonly string[] IndexedExtensions = [".template", ".ogg", ".wav", ".otf", ".json", ".mp3", ".qoa"];

    /// <summary>Adds the asset names of one text manifest to the index, as the data side does; returns the repeated names.</summary>
    public static List<string> AddTextManifest(Dictionary<string, string> index, string manifest, string archive)
    {
        var repeats = new List<string>();
        foreach (var entry in Minimal(manifest).Split('?'))
        {
            if (entry.Length == 0 || !IndexedExtensions.Any(entry.Contains)) continue;
            var parts = entry.Split('/');
            if (parts.Length < 2 || parts[^2] != archive) continue;
            var file = parts[^1];
            var dot = file.IndexOf('.');
            var key = dot < 0 ? file : file[..dot];
            if (!index.TryAdd(key, archive)) repeats.Add(key);
        }
        return repeats;
    }

    private static string Minimal(string manifest)
    {
        var start = manifest.IndexOf("Assets:\n", StringComparison.Ordinal);
        var end = manifest.IndexOf("\nDependencies:", StringComparison.Ordinal);
        if (start < 0 || end < 0) return "";
        start += 8;
        return manifest[start..end].Replace("- ", "?").Replace("\n", "").Replace("\r", "").Replace(" ", "");
    }

    /// <summary>The resource index: asset name to archive name, first mapping kept.</summary>
    public static Dictionary<string, string> ReadTotalInfo(string json)
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(json);
        if (!doc.RootElement.TryGetProperty("infoList", out var list)) return index;
        foreach (var info in list.EnumerateArray())
        {
            var archive = info.GetProperty("assetBundleName").GetString()!;
            if (!info.TryGetProperty("assets", out var assets)) continue;
            foreach (var name in assets.EnumerateArray()) index.TryAdd(name.GetString()!, archive);
        }
        return index;
    }

    /// <summary>The archive names and direct dependencies of a manifest asset's text.</summary>
    public static Dictionary<string, string[]> ReadBundleManifest(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.GetProperty("archives").EnumerateArray().ToDictionary(
            a => a.GetProperty("name").GetString()!,
            a => a.GetProperty("dependencies").EnumerateArray().Select(d => d.GetString()!).ToArray());
    }
}
