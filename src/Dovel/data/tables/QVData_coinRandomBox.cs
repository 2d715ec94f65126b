using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The lucky box's contents ("coinRandomBox"); every row is in the pool.</summary>
public sealed class QVData_coinRandomBox : DataTable<QVData_coinRandomBoxRow>
{
    public List<QVData_coinRandomBoxRow> listcoinRandomBoxRow = new();
    [JsonIgnore] public Dictionary<int, QVData_coinRandomBoxRow> diccoinRandomBoxRow = new();

    internal override List<QVData_coinRandomBoxRow> Rows => listcoinRandomBoxRow;
    internal override Dictionary<int, QVData_coinRandomBoxRow> Index { get => diccoinRandomBoxRow; set => diccoinRandomBoxRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listcoinRandomBoxRow) row.goods_id_ref = data.GetgoodsRow(row.goods_id);
    }

    /// <summary>The weighted pick over the given rows, or null without rows.</summary>
    public QVData_coinRandomBoxRow? GetReward(QVData_coinRandomBoxRow[] rows) => WeightedPick.Pick(rows, row => row.rate);

    /// <summary>The lucky box's draw over all rows in list order.</summary>
    public QVData_coinRandomBoxRow? GetRewardLuckyOpen() => GetReward(listcoinRandomBoxRow.ToArray());
}

/// <summary>One entry of the lucky box.</summary>
public sealed class QVData_coinRandomBoxRow : RewardTableRow;
