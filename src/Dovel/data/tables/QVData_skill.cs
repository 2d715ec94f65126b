using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The card skills ("skill").</summary>
public sealed class QVData_skill : DataTable<QVData_skillRow>
{
    public List<QVData_skillRow> listskillRow = new();
    [JsonIgnore] public Dictionary<int, QVData_skillRow> dicskillRow = new();

    internal override List<QVData_skillRow> Rows => listskillRow;
    internal override Dictionary<int, QVData_skillRow> Index { get => dicskillRow; set => dicskillRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listskillRow) row.desc_ref = data.GetstringtableRow(row.desc);
    }
}

/// <summary>One card skill: its description, its icon category and how its value is shown.</summary>
public sealed class QVData_skillRow : ITableRow
{
    /// <summary>Skill id (<c>E_PHOTO_CARD</c>).</summary>
    public int id;
    /// <summary>String-table id of the description.</summary>
    public int desc;
    [JsonIgnore] public QVData_stringtableRow? desc_ref;
    /// <summary>Skill category (<c>E_SKILL_ICON</c> 1 to 7): the icon and the my-cards filter.</summary>
    public int filter_category;
    /// <summary>Format text that shows a skill value, with "{0}" for the value.</summary>
    public string explain_unit = "";

    int ITableRow.RowId => id;
}
