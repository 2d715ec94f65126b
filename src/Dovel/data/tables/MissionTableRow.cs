using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The fields a daily and a special mission row share.</summary>
public abstract class MissionTableRow : ITableRow
{
    public int id;
    /// <summary>String-table id of the mission text.</summary>
    public int mission_string;
    [JsonIgnore] public QVData_stringtableRow? mission_string_ref;
    /// <summary>Count the player must reach.</summary>
    public int mission_count;
    /// <summary>Coins for a daily mission, a photo-card id for a special mission.</summary>
    public int mission_reward;

    int ITableRow.RowId => id;
}
