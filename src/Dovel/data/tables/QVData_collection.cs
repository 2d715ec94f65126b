using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The steps of the card collection ("collection"), in list order.</summary>
public sealed class QVData_collection : DataTable<QVData_collectionRow>
{
    public List<QVData_collectionRow> listcollectionRow = new();
    [JsonIgnore] public Dictionary<int, QVData_collectionRow> diccollectionRow = new();

    internal override List<QVData_collectionRow> Rows => listcollectionRow;
    internal override Dictionary<int, QVData_collectionRow> Index { get => diccollectionRow; set => diccollectionRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listcollectionRow)
        {
            row.mission_content_ref = data.GetstringtableRow(row.mission_content);
            row.reward_goods_id_ref = data.GetgoodsRow(row.reward_goods_id);
        }
    }
}

/// <summary>One collection step: the cards it needs and its reward.</summary>
public sealed class QVData_collectionRow : ITableRow
{
    /// <summary>Step number, from 1.</summary>
    public int id;
    /// <summary>Cards the step needs, counted from the end of the step before.</summary>
    public int collect_mission_goal;
    public int mission_content;
    [JsonIgnore] public QVData_stringtableRow? mission_content_ref;
    /// <summary>Goods id of the reward; 901 and 902 are permanent boosts.</summary>
    public int reward_goods_id;
    [JsonIgnore] public QVData_goodsRow? reward_goods_id_ref;
    /// <summary>Amount of the reward, or the boost's value.</summary>
    public float reward_goods_count;

    int ITableRow.RowId => id;
}
