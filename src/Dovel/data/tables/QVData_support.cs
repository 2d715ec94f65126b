using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The lobby's support offers ("support_a", variant "support_b"); each weight column totals 1000.</summary>
public sealed class QVData_support : DataTable<QVData_supportRow>
{
    public List<QVData_supportRow> listsupportRow = new();
    [JsonIgnore] public Dictionary<int, QVData_supportRow> dicsupportRow = new();

    internal override List<QVData_supportRow> Rows => listsupportRow;
    internal override Dictionary<int, QVData_supportRow> Index { get => dicsupportRow; set => dicsupportRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listsupportRow)
        {
            row.goods_ref = data.GetgoodsRow(row.type);
            row.title_ref = data.GetstringtableRow(row.popup_title);
            row.text_01_ref = data.GetstringtableRow(row.popup_text_1);
            row.text_02_ref = data.GetstringtableRow(row.popup_text_2);
        }
    }
}

/// <summary>One support offer.</summary>
public sealed class QVData_supportRow : ITableRow
{
    public int id;
    /// <summary>Goods id granted.</summary>
    public int type;
    [JsonIgnore] public QVData_goodsRow? goods_ref;
    public int count_min;
    /// <summary>Amount bound, not included.</summary>
    public int count_max;
    /// <summary>Weight out of 1000 for a player without unlimited hearts.</summary>
    public int rate_normal;
    /// <summary>Weight out of 1000 for a player with unlimited hearts.</summary>
    public int rate_heart_free;
    public int popup_title;
    [JsonIgnore] public QVData_stringtableRow? title_ref;
    public int popup_text_1;
    [JsonIgnore] public QVData_stringtableRow? text_01_ref;
    public int popup_text_2;
    [JsonIgnore] public QVData_stringtableRow? text_02_ref;

    int ITableRow.RowId => id;
}
