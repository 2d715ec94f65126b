using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The offers of the heart, coin and item shops ("shop").</summary>
public sealed class QVData_shop : DataTable<QVData_shopRow>
{
    public List<QVData_shopRow> listshopRow = new();
    [JsonIgnore] public Dictionary<int, QVData_shopRow> dicshopRow = new();
    /// <summary>The offers for sale: the same list object as <see cref="listshopRow"/> (the shop sells every row).</summary>
    [JsonIgnore] public List<QVData_shopRow> listShopSell = new();

    internal override List<QVData_shopRow> Rows => listshopRow;
    internal override Dictionary<int, QVData_shopRow> Index { get => dicshopRow; set => dicshopRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listshopRow)
        {
            row.sell_goods_id_ref = data.GetgoodsRow(row.sell_goods_id);
            row.price_cash_aos_ref = data.GetstringtableRow(row.price_cash_aos);
            row.price_cash_ios_ref = data.GetstringtableRow(row.price_cash_ios);
            row.product_name_ref = data.GetstringtableRow(row.product_name);
        }
    }

    /// <summary>Sets the sell list to the row list.</summary>
    public override void Init() => listShopSell = listshopRow;

    /// <summary>The offers for sale.</summary>
    public List<QVData_shopRow> GetShopList() => listShopSell;

    /// <summary>The first offer with that id, or null.</summary>
    public QVData_shopRow? GetShopByID(int id) => listShopSell.Find(row => row.id == id);

    /// <summary>A new array of the offers selling that goods id, by ascending id (equal ids keep list order).</summary>
    public QVData_shopRow[] GetShopDataListByGoodsID(int goodsId) =>
        listShopSell.Where(row => row.sell_goods_id == goodsId).OrderBy(row => row.id).ToArray();
}

/// <summary>One offer of a shop.</summary>
public sealed class QVData_shopRow : ITableRow
{
    public int id;
    /// <summary>Goods id sold.</summary>
    public int sell_goods_id;
    [JsonIgnore] public QVData_goodsRow? sell_goods_id_ref;
    public int sell_count;
    /// <summary>Amount sold while the coin-bonus event is open.</summary>
    public int sell_count_event;
    public int price_coin;
    /// <summary>Price while the matching sale event is open.</summary>
    public int price_coin_event;
    public int bonus_count_percent;
    public int discount_price_percent;
    /// <summary>String-table id of the Android price label.</summary>
    public int price_cash_aos;
    [JsonIgnore] public QVData_stringtableRow? price_cash_aos_ref;
    /// <summary>String-table id of the other platform's price label.</summary>
    public int price_cash_ios;
    [JsonIgnore] public QVData_stringtableRow? price_cash_ios_ref;
    /// <summary>Lucky-box openings granted while the lucky-box event is open; -999 for none.</summary>
    public int coin_randombox;
    /// <summary>String-table id of the offer's name.</summary>
    public int product_name;
    [JsonIgnore] public QVData_stringtableRow? product_name_ref;
    /// <summary>The store's product id.</summary>
    public string product_id = "";

    int ITableRow.RowId => id;
}
