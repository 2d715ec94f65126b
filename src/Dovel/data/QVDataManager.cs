using Dovel.Data.Tables;
using Dovel.Engine.Json;
using Dovel.Foundation;
using Dovel.Services;

namespace Dovel.Data;

/// <summary>
/// Owns the 24 data tables for the whole run: loads them once at start-up in four passes over all tables (texts,
/// id indexes, references, derived data), answers look-ups by id and whole-table copies, and may switch the stage
/// and support tables to their "_b" variants once, at the title tap.
/// </summary>
public sealed partial class QVDataManager : QVSingletonForSceneObject<QVDataManager>
{
    /// <summary>The id that means "no row".</summary>
    public const int EMPTY = -999;

    /// <summary>The callback of a table load (no arguments, no result).</summary>
    public delegate void DelegateLoadComplete();

    /// <summary>The callback of the running load.</summary>
    public DelegateLoadComplete? delegateLoadComplete;

    public QVData_ads adsDatabase = new();
    public QVData_coinRandomBox coinRandomBoxDatabase = new();
    public QVData_collection collectionDatabase = new();
    public QVData_common commonDatabase = new();
    public QVData_daily_mission daily_missionDatabase = new();
    public QVData_episode episodeDatabase = new();
    public QVData_dialogue dialogueDatabase = new();
    public QVData_gacha gachaDatabase = new();
    public QVData_goods goodsDatabase = new();
    public QVData_imgsetD imgsetDDatabase = new();
    public QVData_imgsetH imgsetHDatabase = new();
    public QVData_package packageDatabase = new();
    public QVData_photo_card photo_cardDatabase = new();
    public QVData_progressive_ads progressive_adsDatabase = new();
    public QVData_share shareDatabase = new();
    public QVData_shop shopDatabase = new();
    public QVData_skill skillDatabase = new();
    public QVData_special_mission special_missionDatabase = new();
    public QVData_stageD stageDDatabase = new();
    public QVData_stageH stageHDatabase = new();
    public QVData_story storyDatabase = new();
    public QVData_stringtable stringtableDatabase = new();
    public QVData_upgrade upgradeDatabase = new();
    public QVData_support supportDatabase = new();

    private bool _bLoadComplete;

    /// <summary>Where the table texts come from; the data side of the asset store unless a test sets another.</summary>
    internal ITableTextSource tableSource = new AssetStoreTableSource();

    /// <summary>True once a load has finished and run its callback.</summary>
    public bool isLoadComplete => _bLoadComplete;

    /// <summary>
    /// Loads every table once. A missing or unreadable text, a repeated id or a malformed cell is logged and stops
    /// the load: the flag stays clear and the callback is not run. Without a callback the tables load but the flag
    /// stays clear. A second call after a finished load does nothing.
    /// </summary>
    public void LoadAllData(DelegateLoadComplete? callback)
    {
        if (_bLoadComplete) return;
        delegateLoadComplete = callback;
        var loaded = LoadTables();
        DropParsedAhead();
        if (!loaded) return;
        try
        {
            foreach (var table in Tables) table.Reflection();
            foreach (var table in Tables) table.SetReference(this);
            foreach (var table in Tables) table.Init();
        }
        catch (DataTableException e)
        {
            QVDebug.LogError(e.Message);
            return;
        }
        OnComplete();
    }

    /// <summary>Sets the loaded flag, then runs and clears the callback when one is set.</summary>
    public void OnComplete()
    {
        if (delegateLoadComplete == null) return;
        _bLoadComplete = true;
        var callback = delegateLoadComplete;
        callback();
        delegateLoadComplete = null;
    }

    /// <summary>Switches both stage tables to their "_b" variants when the remote value `stage_balance_type_03` is 1.
    /// A variant that cannot be loaded leaves both tables in use as they were (logged).</summary>
    public void ReLoadDataStage()
    {
        if (RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.stage_balance_type_03) != 1) return;
        var stageD = ReLoadData<QVData_stageD>();
        var stageH = ReLoadData<QVData_stageH>();
        if (stageD == null || stageH == null || !Prepare(stageD, stageH))
        {
            QVDebug.LogError("The stage table variants could not be loaded; the stage tables in use stay.");
            return;
        }
        stageDDatabase = stageD;
        stageHDatabase = stageH;
    }

    /// <summary>Switches the support table to its "_b" variant when the remote value `princess_reward_type` is 1.
    /// A variant that cannot be loaded leaves the table in use as it was (logged).</summary>
    public void ReLoadDataSupport()
    {
        if (RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.princess_reward_type) != 1) return;
        var support = ReLoadData<QVData_support>();
        if (support == null || !Prepare(support))
        {
            QVDebug.LogError("The support table variant could not be loaded; the support table in use stays.");
            return;
        }
        supportDatabase = support;
    }

    // Every table in load order: the passes walk this list.
    private DataTableBase[] Tables =>
    [
        adsDatabase, coinRandomBoxDatabase, collectionDatabase, commonDatabase, daily_missionDatabase, episodeDatabase,
        dialogueDatabase, gachaDatabase, goodsDatabase, imgsetDDatabase, imgsetHDatabase, packageDatabase,
        photo_cardDatabase, progressive_adsDatabase, shareDatabase, shopDatabase, skillDatabase,
        special_missionDatabase, stageDDatabase, stageHDatabase, storyDatabase, stringtableDatabase, upgradeDatabase,
        supportDatabase,
    ];

    private bool LoadTables() =>
        Load(ref adsDatabase) && Load(ref coinRandomBoxDatabase) && Load(ref collectionDatabase)
        && Load(ref commonDatabase) && Load(ref daily_missionDatabase) && Load(ref episodeDatabase)
        && Load(ref dialogueDatabase) && Load(ref gachaDatabase) && Load(ref goodsDatabase)
        && Load(ref imgsetDDatabase) && Load(ref imgsetHDatabase) && Load(ref packageDatabase)
        && Load(ref photo_cardDatabase) && Load(ref progressive_adsDatabase) && Load(ref shareDatabase)
        && Load(ref shopDatabase) && Load(ref skillDatabase) && Load(ref special_missionDatabase)
        && Load(ref stageDDatabase) && Load(ref stageHDatabase) && Load(ref storyDatabase)
        && Load(ref stringtableDatabase) && Load(ref upgradeDatabase) && Load(ref supportDatabase);

    private bool Load<T>(ref T field) where T : DataTableBase
    {
        var table = LoadData<T>();
        if (table == null) return false;
        field = table;
        return true;
    }

    // A replacement table goes through the same passes on its own; any failure keeps the table in use.
    private bool Prepare(params DataTableBase[] tables)
    {
        try
        {
            foreach (var table in tables) table.Reflection();
            foreach (var table in tables) table.SetReference(this);
            foreach (var table in tables) table.Init();
            return true;
        }
        catch (DataTableException e)
        {
            QVDebug.LogError(e.Message);
            return false;
        }
    }

    private T? LoadData<T>() where T : DataTableBase => LoadText<T>(AssetName<T>(variant: false));

    private T? ReLoadData<T>() where T : DataTableBase => LoadText<T>(AssetName<T>(variant: true));

    // Tables the warm-up parsed, each with the text it was parsed from, until the start-up load takes them: a table
    // whose text is the one the store hands that load is taken as it is, any other is parsed there.
    private static readonly Dictionary<string, (string Text, DataTableBase Table)> parsedAhead = new(StringComparer.Ordinal);
    private static bool parsedAheadTaken;

    /// <summary>
    /// Reads and indexes every table's text, run on a worker while the logo shows: it readies the JSON reader's
    /// contracts for the row types and compiles the index code, and keeps each table it parsed for the next load,
    /// which then only reads the texts. Texts that are missing or do not read are left to that load to report.
    /// </summary>
    public static void WarmUpReader(Func<string, string?> readText)
    {
        lock (parsedAhead) parsedAheadTaken = false;
        foreach (var field in typeof(QVDataManager).GetFields())
        {
            if (!field.FieldType.IsSubclassOf(typeof(DataTableBase))) continue;
            var name = AssetName(field.FieldType, variant: false);
            if (readText(name) is not { } text) continue;
            DataTableBase table;
            try
            {
                table = (DataTableBase)JsonMapper.FromJson(text, field.FieldType);
                table.Reflection();
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException or DataTableException)
            {
                continue;
            }
            lock (parsedAhead)
            {
                if (parsedAheadTaken) return;
                parsedAhead[name] = (text, table);
            }
        }
    }

    // The warm-up's table of that name when it was parsed from this very text; each is taken once.
    private static T? TakeParsedAhead<T>(string assetName, string text) where T : DataTableBase
    {
        lock (parsedAhead)
        {
            if (!parsedAhead.Remove(assetName, out var ahead)) return null;
            return string.Equals(ahead.Text, text, StringComparison.Ordinal) ? ahead.Table as T : null;
        }
    }

    // After a load nothing more is kept until the next warm-up: one still running throws its tables away.
    private static void DropParsedAhead()
    {
        lock (parsedAhead)
        {
            parsedAheadTaken = true;
            parsedAhead.Clear();
        }
    }

    private static string AssetName<T>(bool variant) => AssetName(typeof(T), variant);

    // The asset is the class name without "QVData_"; the tables with variants add "_a" or "_b".
    private static string AssetName(Type table, bool variant)
    {
        var name = table.Name["QVData_".Length..];
        if (variant) return name + "_b";
        return name is "stageD" or "stageH" or "support" ? name + "_a" : name;
    }

    private T? LoadText<T>(string assetName) where T : DataTableBase
    {
        var text = tableSource.Load(assetName);
        if (text == null)
        {
            QVDebug.LogError($"txtJson is null [ {assetName} ]");
            return null;
        }
        try
        {
            return TakeParsedAhead<T>(assetName, text) ?? JsonMapper.FromJson<T>(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            QVDebug.LogError($"{assetName}.json  Parse error[check the text with a JSON validator: {e.Message}]");
            return null;
        }
        finally
        {
            tableSource.Unload(assetName);
        }
    }
}
