using Dovel.Content.Build;

namespace Dovel.Content.Archives;

/// <summary>
/// The text of the "assetbundlemanifest" asset in each side's manifest archive: every archive of the side
/// with its content hash and direct dependencies, {"archives":[{"name","hash","dependencies"}]}.
/// </summary>
public static class BundleManifest
{
    /// <summary>Entry name of the manifest asset inside the manifest archive.</summary>
    public const string Entry = ContentLayout.ManifestAsset + ".json";

    /// <summary>The manifest text for the given archives and their hashes.</summary>
    public static string Write(IEnumerable<(ArchiveBuilder Archive, string Hash)> archives) => JsonText.Write(json =>
    {
        json.WriteStartObject();
        json.WriteStartArray("archives");
        foreach (var (archive, hash) in archives)
        {
            json.WriteStartObject();
            json.WriteString("name", archive.Name);
            json.WriteString("hash", hash[..32]);
            JsonText.WriteStrings(json, "dependencies", archive.Dependencies);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    });
}
