/*
 * Keeps the daily missions in a list and an int-keyed dictionary, and links each row to its text
 * by storing the string-table row found for mission_string in mission_string_ref.
 */
using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The daily missions ("daily_mission").</summary>
public sealed class QVData_daily_mission : DataTable<QVData_daily_missionRow>
{
    public List<QVData_daily_missionRow> listdaily_missionRow = new();
    /// <summary>
    /// Left out of the JSON, so loading the list does not fill it.
    /// </summary>
    [JsonIgnore] public Dictionary<int, QVData_daily_missionRow> dicdaily_missionRow = new();

    internal override List<QVData_daily_missionRow> Rows => listdaily_missionRow;
    internal override Dictionary<int, QVData_daily_missionRow> Index { get => dicdaily_missionRow; set => dicdaily_missionRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listdaily_missionRow) row.mission_string_ref = data.GetstringtableRow(row.mission_string);
    }
}

/// <summary>One daily mission.</summary>
public sealed class QVData_daily_missionRow : MissionTableRow;
