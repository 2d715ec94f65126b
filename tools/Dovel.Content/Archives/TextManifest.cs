using System.Text;
using Dovel.Content.Build;
using Dovel.Engine.Assets;

namespace Dovel.Content.Archives;

/// <summary>
/// The per-archive manifest text "{archive}.manifest". The game's data side reads only the asset lines
/// between "Assets:\n" and "\nDependencies:", one "- " + project path per asset, each in a folder named like
/// the archive; the hash line is there for tools that compare builds.
/// </summary>
public static class TextManifest
{
    /// <summary>The manifest text of an archive, with LF line ends.</summary>
    public static string Write(ArchiveBuilder archive, string hash)
    {
        var text = new StringBuilder();
        text.Append("ManifestFileVersion: 0\n");
        text.Append("Hashes:\n");
        text.Append("  AssetFileHash:\n");
        text.Append("    Hash: ").Append(hash[..32]).Append('\n');
        if (archive.Assets.Count == 0) text.Append("Assets: []\n");
        else
        {
            text.Append("Assets:\n");
            foreach (var asset in archive.Assets) text.Append("- ").Append(ProjectPath(archive, asset.Info)).Append('\n');
        }
        if (archive.Dependencies.Count == 0) text.Append("Dependencies: []\n");
        else
        {
            text.Append("Dependencies:\n");
            foreach (var dependency in archive.Dependencies) text.Append("- ").Append(dependency).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The path an asset is listed under: the side's work folder, the archive's folder, the asset's file.</summary>
    public static string ProjectPath(ArchiveBuilder archive, AssetInfo asset)
    {
        // A sprite shares its texture's entry; it is listed under its own name so every asset has one line.
        var file = asset.Type == AssetType.Sprite ? asset.Name + ".sprite" : asset.Entry;
        return $"{ContentLayout.ProjectFolder(archive.Side)}/{archive.Name}/{file}";
    }
}
