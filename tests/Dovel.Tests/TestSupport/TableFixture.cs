using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Table texts held in memory for <see cref="QVDataManager"/>: the authored tables, with whichever assets a test
/// replaces or removes. Records which assets were taken and released.
/// </summary>
public sealed class TableFixture : ITableTextSource
{
    private static readonly Lazy<Dictionary<string, string>> Authored = new(RepositoryFiles.TableTexts);

    public Dictionary<string, string> Texts { get; } = new(Authored.Value);
    public List<string> Loaded { get; } = new();
    public List<string> Unloaded { get; } = new();

    public string? Load(string assetName)
    {
        Loaded.Add(assetName);
        return Texts.GetValueOrDefault(assetName);
    }

    public void Unload(string assetName) => Unloaded.Add(assetName);

    /// <summary>Replaces a table asset with a text of the given rows: {"list{table}Row":[rows...]}.</summary>
    public TableFixture With(string asset, string table, params string[] rows)
    {
        Texts[asset] = $"{{\"list{table}Row\":[{string.Join(",", rows)}]}}";
        return this;
    }

    /// <summary>
    /// Loads every table through <paramref name="fixture"/> (the authored ones by default), fills the configuration
    /// from "common" and starts the player record from an empty store. Returns the data manager.
    /// </summary>
    public static QVDataManager LoadGame(TableFixture? fixture = null)
    {
        var data = QVDataManager.Instance;
        data.tableSource = fixture ?? new TableFixture();
        var loaded = false;
        data.LoadAllData(() => loaded = true);
        if (!loaded) throw new InvalidOperationException("The tables did not load.");
        GameConfig.Instance.LoadJson();
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int>());
        MyInfo.LocalizationProperties._currentLanguage = MyInfo.LocalizationProperties.E_LanguageIndex.NONE;
        MyInfo.Instance.account = new MyInfo.AccountProperties();
        MyInfo.Instance.account.LoadData();
        MyInfo.Instance.option.LoadData();
        return data;
    }
}
