/*
 * Holds the bundles and ties each one to the goods and texts it names by id. The JSON carries the
 * list with its plain ids; the dictionary and the _ref fields are excluded from it and have to be
 * filled afterwards. SetReference fills the _ref fields through the data manager, so the goods and
 * string tables must be ready for lookup by then. getPackageListByType filters the list alone and
 * needs neither the dictionary nor the references.
 */
using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The bundles ("package").</summary>
public sealed class QVData_package : DataTable<QVData_packageRow>
{
    public List<QVData_packageRow> listpackageRow = new();
    [JsonIgnore] public Dictionary<int, QVData_packageRow> dicpackageRow = new();

    internal override List<QVData_packageRow> Rows => listpackageRow;
    /// <summary>
    /// The setter swaps the whole dictionary, so code that kept the earlier object would go on
    /// reading the old one.
    /// </summary>
    internal override Dictionary<int, QVData_packageRow> Index { get => dicpackageRow; set => dicpackageRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listpackageRow)
        {
            // The six goods slots are separate fields, not a list, so each needs its own line
            // here. A slot holding -999 is looked up like any other, with no test for it in this
            // loop.
            row.sell_goods_id_1_ref = data.GetgoodsRow(row.sell_goods_id_1);
            row.sell_goods_id_2_ref = data.GetgoodsRow(row.sell_goods_id_2);
            row.sell_goods_id_3_ref = data.GetgoodsRow(row.sell_goods_id_3);
            row.sell_goods_id_4_ref = data.GetgoodsRow(row.sell_goods_id_4);
            row.sell_goods_id_5_ref = data.GetgoodsRow(row.sell_goods_id_5);
            row.sell_goods_id_6_ref = data.GetgoodsRow(row.sell_goods_id_6);
            // These five ids all point into the string table, price labels included: a
            // price_cash_aos of 12 selects text row 12, not a price of 12.
            row.package_title_ref = data.GetstringtableRow(row.package_title);
            row.starterpack_string_ref = data.GetstringtableRow(row.starterpack_string);
            row.price_cash_aos_ref = data.GetstringtableRow(row.price_cash_aos);
            row.price_cash_ios_ref = data.GetstringtableRow(row.price_cash_ios);
            row.product_name_ref = data.GetstringtableRow(row.product_name);
        }
    }

    /// <summary>A new array of the bundles of that type (an <c>E_PACKAGE_TYPE</c> value), in list order.</summary>
    public QVData_packageRow[] getPackageListByType(int type) => listpackageRow.Where(row => row.type == type).ToArray();
}

/// <summary>One bundle: coins, premium tickets and up to six goods for a price.</summary>
public sealed class QVData_packageRow : ITableRow
{
    public int id;
    /// <summary>Bundle type, an <c>E_PACKAGE_TYPE</c> value.</summary>
    public int type;
    public int sell_coin;
    /// <summary>Premium tickets granted; -999 for none.</summary>
    public int sell_gacha_coupon;
    /// <summary>Goods granted (-999 for none), each with its resolved row and its amount.</summary>
    public int sell_goods_id_1;
    /// <summary>
    /// Null until SetReference has run, and declared nullable, so readers need a null check.
    /// </summary>
    [JsonIgnore] public QVData_goodsRow? sell_goods_id_1_ref;
    public int sell_count_1;
    public int sell_goods_id_2;
    [JsonIgnore] public QVData_goodsRow? sell_goods_id_2_ref;
    public int sell_count_2;
    public int sell_goods_id_3;
    [JsonIgnore] public QVData_goodsRow? sell_goods_id_3_ref;
    public int sell_count_3;
    public int sell_goods_id_4;
    [JsonIgnore] public QVData_goodsRow? sell_goods_id_4_ref;
    public int sell_count_4;
    public int sell_goods_id_5;
    [JsonIgnore] public QVData_goodsRow? sell_goods_id_5_ref;
    public int sell_count_5;
    public int sell_goods_id_6;
    [JsonIgnore] public QVData_goodsRow? sell_goods_id_6_ref;
    public int sell_count_6;
    public int price_coin;
    public int price_coin_event;
    public int bonus_count_percent;
    public int discount_price_percent;
    /// <summary>String-table id of the bundle title.</summary>
    public int package_title;
    [JsonIgnore] public QVData_stringtableRow? package_title_ref;
    /// <summary>String-table id of the bundle's note.</summary>
    public int starterpack_string;
    [JsonIgnore] public QVData_stringtableRow? starterpack_string_ref;
    /// <summary>
    /// String-table id of a price label, unlike price_coin, which has no text reference.
    /// </summary>
    public int price_cash_aos;
    [JsonIgnore] public QVData_stringtableRow? price_cash_aos_ref;
    public int price_cash_ios;
    [JsonIgnore] public QVData_stringtableRow? price_cash_ios_ref;
    public int product_name;
    [JsonIgnore] public QVData_stringtableRow? product_name_ref;
    /// <summary>The store's product id.</summary>
    public string product_id = "";

    /// <summary>
    /// Implemented explicitly, so the key is reachable only through ITableRow and always equals id.
    /// </summary>
    int ITableRow.RowId => id;
}
