using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>Each card grade's share of the draws ("gacha").</summary>
public sealed class QVData_gacha : DataTable<QVData_gachaRow>
{
    public List<QVData_gachaRow> listgachaRow = new();
    [JsonIgnore] public Dictionary<int, QVData_gachaRow> dicgachaRow = new();

    internal override List<QVData_gachaRow> Rows => listgachaRow;
    internal override Dictionary<int, QVData_gachaRow> Index { get => dicgachaRow; set => dicgachaRow = value; }
}

/// <summary>One card grade's share (0 to 1) of the normal and premium draws.</summary>
public sealed class QVData_gachaRow : ITableRow
{
    /// <summary>Card grade.</summary>
    public int id;
    public float normal_rate;
    public float primium_rate;

    int ITableRow.RowId => id;
}
