/*
 * Keeps the story entries, whose titles are stored as string table ids that SetReference turns
 * into row references.
 */
using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The story list ("story").</summary>
public sealed class QVData_story : DataTable<QVData_storyRow>
{
    public List<QVData_storyRow> liststoryRow = new();
    [JsonIgnore] public Dictionary<int, QVData_storyRow> dicstoryRow = new();

    internal override List<QVData_storyRow> Rows => liststoryRow;
    internal override Dictionary<int, QVData_storyRow> Index { get => dicstoryRow; set => dicstoryRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        // Links the whole row instead of copying its text: GetLocalString picks the language at
        // each call, so a language change needs no second pass. The reference is nullable, so
        // check it before reading a title.
        foreach (var row in liststoryRow) row.episode_string_id_ref = data.GetstringtableRow(row.episode_string_id);
    }
}

/// <summary>One entry of the story list: its title and picture.</summary>
public sealed class QVData_storyRow : ITableRow
{
    /// <summary>Entry number, from 1.</summary>
    public int id;
    public int episode_string_id;
    [JsonIgnore] public QVData_stringtableRow? episode_string_id_ref;
    public string episode_img = "";

    int ITableRow.RowId => id;
}
