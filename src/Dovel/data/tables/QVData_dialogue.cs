using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The lines of salon dialogue ("dialogue").</summary>
public sealed class QVData_dialogue : DataTable<QVData_dialogueRow>
{
    public List<QVData_dialogueRow> listdialogueRow = new();
    [JsonIgnore] public Dictionary<int, QVData_dialogueRow> dicdialogueRow = new();

    internal override List<QVData_dialogueRow> Rows => listdialogueRow;
    internal override Dictionary<int, QVData_dialogueRow> Index { get => dicdialogueRow; set => dicdialogueRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listdialogueRow)
        {
            row.speaker_name_ref = data.GetstringtableRow(row.speaker_name);
            row.script_ref = data.GetstringtableRow(row.script);
        }
    }

    /// <summary>Derives every line's three speaker sides.</summary>
    public override void Init()
    {
        foreach (var row in listdialogueRow) row.InitData();
    }
}

/// <summary>One line of salon dialogue with the three character pictures around it.</summary>
public sealed class QVData_dialogueRow : ITableRow
{
    /// <summary>One side of a dialogue line: its picture and how it is shown.</summary>
    public record struct CharacterInfo(string imgString, int characterUse, int reverse, int dark);

    public int id;
    public string left_img = "";
    public int left_style_character_use;
    public int left_reverse;
    public int left_dark;
    public string center_img = "";
    public int center_style_character_use;
    public int center_reverse;
    public int center_dark;
    public string right_img = "";
    public int right_style_character_use;
    public int right_reverse;
    public int right_dark;
    /// <summary>String-table id of the speaker's name.</summary>
    public int speaker_name;
    [JsonIgnore] public QVData_stringtableRow? speaker_name_ref;
    /// <summary>String-table id of the line's text.</summary>
    public int script;
    [JsonIgnore] public QVData_stringtableRow? script_ref;
    [JsonIgnore] public CharacterInfo leftInfo;
    [JsonIgnore] public CharacterInfo centerInfo;
    [JsonIgnore] public CharacterInfo rightInfo;

    int ITableRow.RowId => id;

    /// <summary>Gathers each side's four fields into its record.</summary>
    public void InitData()
    {
        leftInfo = new CharacterInfo(left_img, left_style_character_use, left_reverse, left_dark);
        centerInfo = new CharacterInfo(center_img, center_style_character_use, center_reverse, center_dark);
        rightInfo = new CharacterInfo(right_img, right_style_character_use, right_reverse, right_dark);
    }
}
