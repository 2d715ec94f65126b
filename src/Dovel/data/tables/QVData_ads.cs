using System.Text.Json.Serialization;
using Dovel.State;

namespace Dovel.Data.Tables;

/// <summary>The ad-funded reward pools ("ads"): the daily card flip (81000 to 81009) and the ready booster
/// (85001 to 86000).</summary>
public sealed class QVData_ads : DataTable<QVData_adsRow>
{
    private const int HeartGoods = 102;

    public List<QVData_adsRow> listadsRow = new();
    [JsonIgnore] public Dictionary<int, QVData_adsRow> dicadsRow = new();

    internal override List<QVData_adsRow> Rows => listadsRow;
    internal override Dictionary<int, QVData_adsRow> Index { get => dicadsRow; set => dicadsRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listadsRow) row.goods_id_ref = data.GetgoodsRow(row.goods_id);
    }

    /// <summary>The weighted pick over the given rows, or null without rows.</summary>
    public QVData_adsRow? GetReward(QVData_adsRow[] rows) => WeightedPick.Pick(rows, row => row.rate);

    /// <summary>
    /// The daily card flip's draw over rows 81000 to 81009. A player with unlimited hearts never gets a heart row:
    /// those rows leave the pool before the pick, so the draw always ends; with no row left it answers null.
    /// </summary>
    public QVData_adsRow? GetRewardCardOpen()
    {
        var excludeHearts = MyInfo.Instance.account.unlimited_heart;
        return GetReward(listadsRow
            .Where(row => row.id is >= 81000 and <= 81009 && !(excludeHearts && row.goods_id == HeartGoods))
            .ToArray());
    }

    /// <summary>The ready booster's draw over rows 85001 to 86000.</summary>
    public QVData_adsRow? GetRewardReadyBooster() =>
        GetReward(listadsRow.Where(row => row.id is >= 85001 and <= 86000).ToArray());
}

/// <summary>One entry of an ad-funded reward pool.</summary>
public sealed class QVData_adsRow : RewardTableRow;
