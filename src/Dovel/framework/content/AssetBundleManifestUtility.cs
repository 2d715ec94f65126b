namespace Dovel.Framework.Content;

/// <summary>Reads the asset list of a data archive's text manifest.</summary>
public static class AssetBundleManifestUtility
{
    private const string AssetsMarker = "Assets:\n";
    private const string DependenciesMarker = "\nDependencies:";

    // Templates and the file kinds the data archives hold; other entries are not assets callers ask for.
    private static readonly string[] IndexedExtensions = [".template", ".ogg", ".wav", ".otf", ".json", ".mp3", ".qoa"];

    /// <summary>
    /// The asset list of a text manifest in one line: the text between "Assets:\n" and "\nDependencies:", each
    /// "- " turned into "?", every line break and space removed; empty when either marker is missing.
    /// </summary>
    public static string GetMinimal(string manifest)
    {
        var start = manifest.IndexOf(AssetsMarker, StringComparison.Ordinal);
        var end = manifest.IndexOf(DependenciesMarker, StringComparison.Ordinal);
        if (start < 0 || end < 0) return "";
        start += AssetsMarker.Length;
        if (end < start) return "";
        return manifest[start..end].Replace("- ", "?").Replace("\r", "").Replace("\n", "").Replace(" ", "");
    }

    /// <summary>True when the entry is not empty and holds one of the indexed file extensions anywhere.</summary>
    public static bool IsValid(string entry) => !string.IsNullOrEmpty(entry) && IndexedExtensions.Any(entry.Contains);
}
