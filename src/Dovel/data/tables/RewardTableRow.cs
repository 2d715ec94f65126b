using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The five fields an entry of a weighted reward pool has (ads and lucky-box rows).</summary>
public abstract class RewardTableRow : ITableRow
{
    public int id;
    /// <summary>Goods granted.</summary>
    public int goods_id;
    [JsonIgnore] public QVData_goodsRow? goods_id_ref;
    /// <summary>Amount granted.</summary>
    public int count;
    /// <summary>Weight in the pool.</summary>
    public int rate;

    int ITableRow.RowId => id;
}
