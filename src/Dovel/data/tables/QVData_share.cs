using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The outside links ("share").</summary>
public sealed class QVData_share : DataTable<QVData_shareRow>
{
    public List<QVData_shareRow> listshareRow = new();
    [JsonIgnore] public Dictionary<int, QVData_shareRow> dicshareRow = new();

    internal override List<QVData_shareRow> Rows => listshareRow;
    internal override Dictionary<int, QVData_shareRow> Index { get => dicshareRow; set => dicshareRow = value; }
}

/// <summary>One outside link: 1 the comics page, 2 the more-games page, 3 the card-draw information, 4 the store page.</summary>
public sealed class QVData_shareRow : ITableRow
{
    public int id;
    /// <summary>The link opened on this platform.</summary>
    public string store_address_aos = "";
    public string store_address_ios = "";
    public string store_address_one = "";

    int ITableRow.RowId => id;
}
