/*
 * Stores one row per text id with a column for each language; other tables and code reach a text
 * by its id. GetLocalString reads the current language at each call and caches nothing.
 */
using System.Text.Json.Serialization;
using Dovel.State;

namespace Dovel.Data.Tables;

/// <summary>Every player-visible text in Korean, English and Japanese ("stringtable").</summary>
public sealed class QVData_stringtable : DataTable<QVData_stringtableRow>
{
    public List<QVData_stringtableRow> liststringtableRow = new();
    [JsonIgnore] public Dictionary<int, QVData_stringtableRow> dicstringtableRow = new();

    internal override List<QVData_stringtableRow> Rows => liststringtableRow;
    internal override Dictionary<int, QVData_stringtableRow> Index { get => dicstringtableRow; set => dicstringtableRow = value; }
}

/// <summary>One player-visible text in the three languages.</summary>
public sealed class QVData_stringtableRow : ITableRow
{
    /// <summary>
    /// These constants are row ids in the table data, so renumbering a row there means changing its
    /// constant too; the compiler cannot notice a mismatch.
    /// </summary>
    public const int SAVE_DATA_UPLOAD = 90018;
    public const int LOAD_DATA_FROM_SERVER = 90020;
    public const int SAVE_DATA_DOWNLOAD_NO_DATA = 90021;
    public const int GAMESERVICE_CONNECT_FAIL = 90034;
    public const int GAMESERVICE_LOAD_FAIL = 90036;
    public const int NEED_LOGIN_GAMECENTER = 90037;

    public int id;
    /// <summary>
    /// GetLocalString returns the chosen column as it stands: with Japanese selected, an empty jp
    /// gives an empty text, not the English one.
    /// </summary>
    public string kor = "";
    public string en = "";
    public string jp = "";

    int ITableRow.RowId => id;

    /// <summary>The text in the current language: Japanese, Korean, otherwise English.</summary>
    public string GetLocalString() => MyInfo.LocalizationProperties.currentLanguage switch
    {
        MyInfo.LocalizationProperties.E_LanguageIndex.JP => jp,
        MyInfo.LocalizationProperties.E_LanguageIndex.KOR => kor,
        _ => en,
    };
}
