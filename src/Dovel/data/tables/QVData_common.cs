using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The tuning numbers by key ("common"), read into the game configuration at start-up.</summary>
public sealed class QVData_common : DataTable<QVData_commonRow>
{
    public List<QVData_commonRow> listcommonRow = new();
    [JsonIgnore] public Dictionary<int, QVData_commonRow> diccommonRow = new();

    internal override List<QVData_commonRow> Rows => listcommonRow;
    internal override Dictionary<int, QVData_commonRow> Index { get => diccommonRow; set => diccommonRow = value; }

    /// <summary>The first row whose key equals <paramref name="key"/>, or null. Keys are plain ASCII names, so the
    /// comparison is ordinal: it cannot change with the player's locale.</summary>
    public QVData_commonRow? GetCommon(string key) => listcommonRow.Find(row => string.Equals(row.key, key, StringComparison.Ordinal));
}

/// <summary>One tuning number.</summary>
public sealed class QVData_commonRow : ITableRow
{
    public int id;
    /// <summary>The number's name.</summary>
    public string key = "";
    public int value;

    int ITableRow.RowId => id;
}
