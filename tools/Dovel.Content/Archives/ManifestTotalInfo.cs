using Dovel.Content.Build;

namespace Dovel.Content.Archives;

/// <summary>
/// The resource side's asset index "_manifestTotalInfo.json": {"infoList":[{"assetBundleName", "assets"}]},
/// every asset name exactly as callers ask for it.
/// </summary>
public static class ManifestTotalInfo
{
    /// <summary>The index text of the resource side's archives.</summary>
    public static string Write(IEnumerable<ArchiveBuilder> archives) => JsonText.Write(json =>
    {
        json.WriteStartObject();
        json.WriteStartArray("infoList");
        foreach (var archive in archives)
        {
            json.WriteStartObject();
            json.WriteString("assetBundleName", archive.Name);
            JsonText.WriteStrings(json, "assets", archive.Assets.Select(a => a.Info.Name));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    });
}
