using System.Text.Json;
using Dovel.Content.Build;

namespace Dovel.Content.Art.Stages;

/// <summary>One stage row as the maps see it: which table it is from, its pictures and the piece counts of each cell.</summary>
public sealed record StageCells(string Table, int Id, IReadOnlyList<int> Images, IReadOnlyList<(string Text, int Goal, int Easy, int Hard, int VeryHard)> Cells);

/// <summary>
/// Reads the authored stage and image-set tables for the maps: every picture id the image sets name, and every stage
/// row with the image set it plays on. A table that is absent is simply not there (a bare test build has none).
/// </summary>
public static class StageTables
{
    public static readonly (string Stages, string ImageSet, MapFamily Family)[] Tables =
    [
        ("stageD_a", "imgsetD", MapFamily.Different), ("stageD_b", "imgsetD", MapFamily.Different),
        ("stageH_a", "imgsetH", MapFamily.Hide), ("stageH_b", "imgsetH", MapFamily.Hide),
    ];

    /// <summary>Every picture id of each family's image-set table, ascending.</summary>
    public static IReadOnlyList<(MapFamily Family, int Id)> PictureIds(string assetsFolder)
    {
        var ids = new List<(MapFamily, int)>();
        foreach (var (table, family) in new[] { ("imgsetD", MapFamily.Different), ("imgsetH", MapFamily.Hide) })
            foreach (var set in ImageSets(assetsFolder, table).Values.SelectMany(v => v).Distinct().Order())
                ids.Add((family, set));
        return ids;
    }

    /// <summary>The stage rows that are played on pictures (episode rows name no image set), per family.</summary>
    public static IReadOnlyList<(MapFamily Family, StageCells Stage)> Stages(string assetsFolder)
    {
        var list = new List<(MapFamily, StageCells)>();
        foreach (var (stages, imageSet, family) in Tables)
        {
            var sets = ImageSets(assetsFolder, imageSet);
            foreach (var row in Rows(assetsFolder, stages))
            {
                var id = row.GetProperty("id").GetInt32();
                if (row.GetProperty("mission_id").GetInt32() == 101) continue;
                var setId = row.GetProperty("imgset_id").GetInt32();
                var cells = new List<(string, int, int, int, int)>();
                for (var i = 1; i <= 15; i++)
                {
                    var text = row.TryGetProperty($"diff_count_{i}", out var cell) ? cell.GetString() ?? "-999" : "-999";
                    if (text == "-999") continue;
                    var parts = text.Split('_');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var g) || !int.TryParse(parts[1], out var n))
                        throw new ContentBuildException($"assets/tables/{stages}.json: stage {id} has the cell '{text}', which is not G_ABC");
                    cells.Add((text, g, n / 100 % 10, n / 10 % 10, n % 10));
                }
                list.Add((family, new StageCells(stages, id, sets.TryGetValue(setId, out var images) ? images : [], cells)));
            }
        }
        return list;
    }

    private static Dictionary<int, IReadOnlyList<int>> ImageSets(string assetsFolder, string table)
    {
        var sets = new Dictionary<int, IReadOnlyList<int>>();
        foreach (var row in Rows(assetsFolder, table))
        {
            var images = new List<int>();
            for (var i = 1; i <= 15; i++)
                if (row.TryGetProperty($"image_{i}", out var v) && v.GetInt32() != -999) images.Add(v.GetInt32());
            sets[row.GetProperty("id").GetInt32()] = images;
        }
        return sets;
    }

    private static IEnumerable<JsonElement> Rows(string assetsFolder, string table)
    {
        var path = Path.Combine(assetsFolder, "tables", table + ".json");
        if (!File.Exists(path)) return [];
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // A variant table keeps its base table's member name ("liststageDRow" inside stageD_b).
        foreach (var member in doc.RootElement.EnumerateObject())
            if (member.Name.StartsWith("list", StringComparison.Ordinal) && member.Value.ValueKind == JsonValueKind.Array)
                return member.Value.EnumerateArray().Select(e => e.Clone()).ToList();
        throw new ContentBuildException($"assets/tables/{table}.json holds no row list");
    }
}
