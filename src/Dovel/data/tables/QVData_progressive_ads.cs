using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The steps of the progressive ad reward ("progressive_ads").</summary>
public sealed class QVData_progressive_ads : DataTable<QVData_progressive_adsRow>
{
    public List<QVData_progressive_adsRow> listprogressive_adsRow = new();
    [JsonIgnore] public Dictionary<int, QVData_progressive_adsRow> dicprogressive_adsRow = new();

    internal override List<QVData_progressive_adsRow> Rows => listprogressive_adsRow;
    internal override Dictionary<int, QVData_progressive_adsRow> Index { get => dicprogressive_adsRow; set => dicprogressive_adsRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listprogressive_adsRow) row.goods_id_ref = data.GetgoodsRow(row.goods_id);
    }
}

/// <summary>One step of the progressive ad reward; the step offered is the player's `ADOrderReward` + 1.</summary>
public sealed class QVData_progressive_adsRow : ITableRow
{
    /// <summary>Step number, from 1.</summary>
    public int id;
    public int goods_id;
    [JsonIgnore] public QVData_goodsRow? goods_id_ref;
    public int count;

    int ITableRow.RowId => id;
}
