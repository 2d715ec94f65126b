using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The goods names ("goods"), one row per <c>E_Goods_Type</c> value.</summary>
public sealed class QVData_goods : DataTable<QVData_goodsRow>
{
    public List<QVData_goodsRow> listgoodsRow = new();
    [JsonIgnore] public Dictionary<int, QVData_goodsRow> dicgoodsRow = new();

    internal override List<QVData_goodsRow> Rows => listgoodsRow;
    internal override Dictionary<int, QVData_goodsRow> Index { get => dicgoodsRow; set => dicgoodsRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listgoodsRow) row.name_ref = data.GetstringtableRow(row.name);
    }
}

/// <summary>One kind of goods and its name.</summary>
public sealed class QVData_goodsRow : QVData_Base, ITableRow
{
    /// <summary>The goods ids as the first tables numbered them; the rows now carry <see cref="id"/> alone.</summary>
    public enum E_id
    {
        None = -999,
        Coin = 101,
        Heart = 102,
        ADDPlayTime = 201,
        Shield = 202,
        ADDComboTime = 203,
        Hint = 301,
        Stop = 302,
        Ticket = 401,
        PhotoCard = 501,
        BoostTime = 901,
        BoostCombo = 902,
        PremiumTicket = 999,
    }

    /// <summary>The goods id.</summary>
    public int id;
    /// <summary>String-table id of the goods name.</summary>
    public int name;
    [JsonIgnore] public QVData_stringtableRow? name_ref;

    int ITableRow.RowId => id;
}
