using System.Text.Json;

namespace Dovel.Content.Build;

/// <summary>
/// Packs the authored data: every assets/tables/*.json (and assets/strings/*.json when that folder exists)
/// as a text asset of the "jsontable" data archive, named after its file.
/// </summary>
public static class DataTables
{
    /// <summary>Adds the data tables found under the assets folder; returns how many.</summary>
    public static int AddTo(ContentBuild build, string assetsFolder)
    {
        var archive = build.Data(ContentLayout.JsonTableArchive);
        var count = 0;
        foreach (var folder in new[] { "tables", "strings" })
        {
            var path = Path.Combine(assetsFolder, folder);
            if (!Directory.Exists(path)) continue;
            foreach (var file in Directory.GetFiles(path, "*.json").OrderBy(f => f, StringComparer.Ordinal))
            {
                var source = $"assets/{folder}/{Path.GetFileName(file)}";
                var text = File.ReadAllText(file);
                CheckJson(text, source);
                archive.AddText(Path.GetFileNameWithoutExtension(file), text, source);
                count++;
            }
        }
        return count;
    }

    // A broken table would only show up at the game's start-up; stop the build here instead, naming the file.
    private static void CheckJson(string text, string source)
    {
        try
        {
            using var _ = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Disallow });
        }
        catch (JsonException e)
        {
            throw new ContentBuildException($"{source} is not valid JSON: {e.Message}", e);
        }
    }
}
