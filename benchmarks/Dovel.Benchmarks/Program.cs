using System.Globalization;
using System.Text.Json;
using Dovel.Benchmarks;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.State;

// Usage: dotnet run -c Release --project benchmarks/Dovel.Benchmarks [-- RUNS]
// Times loading every data table and the player record against reading and parsing the same JSON texts with no
// mapping, so the cost of mapping, indexing, references, derivation and the record's conversions stands apart.
var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 50;
Log.ConsoleEnabled = false;
var host = new HeadlessHost();
var tables = TableFiles.Find();
// The start-up load reads the first variant of the tables that have two; the baseline reads the same files.
var loaded = tables.Where(t => !t.Key.EndsWith("_b", StringComparison.Ordinal)).Select(t => t.Value).ToArray();
Console.WriteLine($"{loaded.Length} table files of {TableFiles.Folder}; {runs} timed runs each, after 3 warm-up runs.");
Console.WriteLine();

var parseOnly = Measurement.Run("tables: read + parse JSON, no mapping", runs, () =>
{
    foreach (var file in loaded) using (JsonDocument.Parse(File.ReadAllText(file))) { }
});
var loadTables = Measurement.Run("tables: QVDataManager.LoadAllData (read, map, index, refs, init)", runs,
    () => LoadTables(tables), () => FreshManager(host));
Console.WriteLine($"{"  -> table load over parse only",-66} x{(loadTables / parseOnly).ToString("F2", CultureInfo.InvariantCulture)}");
Console.WriteLine();

LoadTables(tables);
GameConfig.Instance.LoadJson();
var store = RecordStore.Prepare();
var recordParse = Measurement.Run("record: read store + parse its list texts, no mapping", runs, () => RecordStore.ParseOnly(store.Next()));
var recordLoad = Measurement.Run("record: AccountProperties.LoadData (store read + lists)", runs, () =>
{
    Application.PersistentDataPath = store.Next();
    new MyInfo.AccountProperties().LoadData();
});
Console.WriteLine($"{"  -> record load over parse only",-66} x{(recordLoad / recordParse).ToString("F2", CultureInfo.InvariantCulture)}");
var account = new MyInfo.AccountProperties();
account.LoadData();
Measurement.Run("record: AccountProperties.SaveData (every key, flushed)", runs, () =>
{
    account.coin = account.coin == 1 ? 2 : 1; // a change, so the store really writes
    account.SaveData();
});
store.Delete();
return 0;

static void LoadTables(IReadOnlyDictionary<string, string> files)
{
    var data = QVDataManager.Instance;
    data.tableSource = new FileTableSource(files);
    data.LoadAllData(() => { });
    if (!data.isLoadComplete) throw new InvalidOperationException("The tables did not load; see the log.");
}

// A loaded manager keeps its tables for the run; a new one is needed for each timed load.
static void FreshManager(HeadlessHost host)
{
    SceneObject.Destroy(QVDataManager.Instance.SceneObject);
    host.Step();
}

/// <summary>Table texts read from the authored files on every load, as the asset store would hand them out.</summary>
internal sealed class FileTableSource(IReadOnlyDictionary<string, string> files) : ITableTextSource
{
    public string? Load(string assetName) => files.TryGetValue(assetName, out var file) ? File.ReadAllText(file) : null;

    public void Unload(string assetName) { }
}

/// <summary>The authored table files by asset name.</summary>
internal static class TableFiles
{
    public static string Folder { get; private set; } = "";

    public static Dictionary<string, string> Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "assets", "tables");
            if (!File.Exists(Path.Combine(dir.FullName, "Dovel.slnx")) || !Directory.Exists(folder)) continue;
            Folder = folder;
            return Directory.GetFiles(folder, "*.json").ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => f);
        }
        throw new DirectoryNotFoundException("assets/tables not found above the benchmark's folder.");
    }
}

/// <summary>
/// A well-played record (every card owned, results of every stage, finished episodes) saved into two identical
/// store folders; loads alternate between them so each one reads its file afresh.
/// </summary>
internal sealed class RecordStore(string[] folders)
{
    private int turn;

    public string Next() => folders[turn++ % folders.Length];

    public static RecordStore Prepare()
    {
        var root = Path.Combine(Path.GetTempPath(), "dovel-bench-" + Guid.NewGuid().ToString("N"));
        string[] folders = [Path.Combine(root, "a"), Path.Combine(root, "b")];
        var data = QVDataManager.Instance;
        foreach (var folder in folders)
        {
            Directory.CreateDirectory(folder);
            Application.PersistentDataPath = folder;
            var a = new MyInfo.AccountProperties();
            a.LoadData();
            foreach (var card in data.GetAllphoto_cardRow()) a.getPhotoCardList.Add(new PhotoCardInfo(card.id, 3, 5));
            foreach (var stage in data.GetAllstageDRow()) a.differentStageInfo.Add(new StageClearInfo(stage.index, 2500, 3));
            foreach (var stage in data.GetAllstageHRow()) a.hideStageInfo.Add(new StageClearInfo(stage.index, 2500, 3));
            foreach (var part in data.GetAllepisodeRow()) a.episodeCompleteInfo.Add(new episodeCompleteInfo(part.id, part.order_big, "style_1"));
            foreach (var guest in data.GetAllepisodeRow().Select(p => p.order_big).Distinct())
                a.hairCutCompleteInfo.Add(new HairCutCompleteInfo(guest, "나의 스타일 " + guest));
            a.deck1 = [1, 2, 3];
            a.collectionRewardList = [1, 2, 3, 4];
            a.SaveData();
        }
        return new RecordStore(folders);
    }

    /// <summary>Reads the store file and parses it and the list texts inside it, mapping nothing.</summary>
    public static void ParseOnly(string folder)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, Dovel.Engine.Storage.StoredSettings.DefaultFileName)));
        foreach (var text in Texts(file.RootElement))
            if (text.StartsWith('{')) using (JsonDocument.Parse(text)) { }
    }

    private static IEnumerable<string> Texts(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return element.GetString()!;
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                    foreach (var text in Texts(member.Value)) yield return text;
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    foreach (var text in Texts(item)) yield return text;
                break;
        }
    }

    public void Delete()
    {
        try { Directory.Delete(Path.GetDirectoryName(folders[0])!, recursive: true); }
        catch (IOException) { }
    }
}
