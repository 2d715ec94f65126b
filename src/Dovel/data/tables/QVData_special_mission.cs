/*
 * Keeps the special missions in a list and an int-keyed dictionary; SetReference then gives each
 * row its text through the data manager.
 */
using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The special missions ("special_mission").</summary>
public sealed class QVData_special_mission : DataTable<QVData_special_missionRow>
{
    public List<QVData_special_missionRow> listspecial_missionRow = new();
    [JsonIgnore] public Dictionary<int, QVData_special_missionRow> dicspecial_missionRow = new();

    internal override List<QVData_special_missionRow> Rows => listspecial_missionRow;
    /// <summary>
    /// Assigning Index replaces dicspecial_missionRow itself and leaves the list untouched.
    /// </summary>
    internal override Dictionary<int, QVData_special_missionRow> Index { get => dicspecial_missionRow; set => dicspecial_missionRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        // Overwrites the reference on each call, so running it again picks up the current
        // string-table rows.
        foreach (var row in listspecial_missionRow) row.mission_string_ref = data.GetstringtableRow(row.mission_string);
    }
}

/// <summary>One special mission.</summary>
public sealed class QVData_special_missionRow : MissionTableRow;
