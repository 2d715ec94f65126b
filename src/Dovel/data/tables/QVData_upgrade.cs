using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>Card level-up prices by grade ("upgrade").</summary>
public sealed class QVData_upgrade : DataTable<QVData_upgradeRow>
{
    public List<QVData_upgradeRow> listupgradeRow = new();
    [JsonIgnore] public Dictionary<int, QVData_upgradeRow> dicupgradeRow = new();

    internal override List<QVData_upgradeRow> Rows => listupgradeRow;
    internal override Dictionary<int, QVData_upgradeRow> Index { get => dicupgradeRow; set => dicupgradeRow = value; }
}

/// <summary>The coins to raise a card of one grade from level n to n + 1 (n = 1 to 9).</summary>
public sealed class QVData_upgradeRow : ITableRow
{
    /// <summary>Card grade.</summary>
    public int id;
    public int upgrade_price_01, upgrade_price_02, upgrade_price_03, upgrade_price_04, upgrade_price_05,
        upgrade_price_06, upgrade_price_07, upgrade_price_08, upgrade_price_09;

    int ITableRow.RowId => id;
}
