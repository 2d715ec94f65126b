using System.Text.Json.Serialization;
using Dovel.State;

namespace Dovel.Data.Tables;

/// <summary>The photo cards ("photo_card").</summary>
public sealed class QVData_photo_card : DataTable<QVData_photo_cardRow>
{
    public List<QVData_photo_cardRow> listphoto_cardRow = new();
    [JsonIgnore] public Dictionary<int, QVData_photo_cardRow> dicphoto_cardRow = new();

    internal override List<QVData_photo_cardRow> Rows => listphoto_cardRow;
    internal override Dictionary<int, QVData_photo_cardRow> Index { get => dicphoto_cardRow; set => dicphoto_cardRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listphoto_cardRow)
        {
            row.name_ref = data.GetstringtableRow(row.name);
            row.skill_1_ref = data.GetskillRow(row.skill_1);
            row.skill_2_ref = data.GetskillRow(row.skill_2);
        }
    }
}

/// <summary>One photo card: its grade, up to two skills with a value per card level, and its picture.</summary>
public sealed class QVData_photo_cardRow : ITableRow
{
    private const int MaxLevel = 10;

    public int id;
    /// <summary>String-table id of the card name.</summary>
    public int name;
    [JsonIgnore] public QVData_stringtableRow? name_ref;
    /// <summary>Star grade of the card.</summary>
    public int grade;
    /// <summary>First skill, an <c>E_PHOTO_CARD</c> value.</summary>
    public int skill_1;
    [JsonIgnore] public QVData_skillRow? skill_1_ref;
    /// <summary>The first skill's value at card levels 1 to 10.</summary>
    public float skillvalue_1_01, skillvalue_1_02, skillvalue_1_03, skillvalue_1_04, skillvalue_1_05,
        skillvalue_1_06, skillvalue_1_07, skillvalue_1_08, skillvalue_1_09, skillvalue_1_10;
    /// <summary>Second skill, or -999 for none.</summary>
    public int skill_2;
    [JsonIgnore] public QVData_skillRow? skill_2_ref;
    /// <summary>The second skill's value at card levels 1 to 10.</summary>
    public float skillvalue_2_01, skillvalue_2_02, skillvalue_2_03, skillvalue_2_04, skillvalue_2_05,
        skillvalue_2_06, skillvalue_2_07, skillvalue_2_08, skillvalue_2_09, skillvalue_2_10;
    /// <summary>Name of the card picture.</summary>
    public string image_name = "";
    /// <summary>1 when the card is in the normal draw pool.</summary>
    public int normal_gacha;
    /// <summary>1 when the card is in the premium draw pool.</summary>
    public int premium_gacha;
    /// <summary>1 when the card can be the result of a fusion.</summary>
    public int fusion_result;

    int ITableRow.RowId => id;

    /// <summary>The first skill's display value at the player's level of this card.</summary>
    public float GetCurrentSkill1Value => Skill1Value(Level);
    /// <summary>The first skill's display value one level up (at most level 10).</summary>
    public float GetNextSkill1Value => Skill1Value(Math.Clamp(Level + 1, 1, MaxLevel));
    /// <summary>The first skill's display value at level 10.</summary>
    public float GetSkill1ValueMAX => Skill1Value(MaxLevel);
    /// <summary>The second skill's display value at the player's level of this card.</summary>
    public float GetCurrentSkill2Value => Skill2Value(Level);
    /// <summary>The second skill's display value one level up (at most level 10).</summary>
    public float GetNextSkill2Value => Skill2Value(Math.Clamp(Level + 1, 1, MaxLevel));
    /// <summary>The second skill's display value at level 10.</summary>
    public float GetSkill2ValueMAX => Skill2Value(MaxLevel);

    private int Level => MyInfo.Instance.account.GetPhotoCardPlus(id);

    private float Skill1Value(int level) => Display(skill_1, level switch
    {
        2 => skillvalue_1_02, 3 => skillvalue_1_03, 4 => skillvalue_1_04, 5 => skillvalue_1_05, 6 => skillvalue_1_06,
        7 => skillvalue_1_07, 8 => skillvalue_1_08, 9 => skillvalue_1_09, 10 => skillvalue_1_10, _ => skillvalue_1_01,
    });

    private float Skill2Value(int level) => Display(skill_2, level switch
    {
        2 => skillvalue_2_02, 3 => skillvalue_2_03, 4 => skillvalue_2_04, 5 => skillvalue_2_05, 6 => skillvalue_2_06,
        7 => skillvalue_2_07, 8 => skillvalue_2_08, 9 => skillvalue_2_09, 10 => skillvalue_2_10, _ => skillvalue_2_01,
    });

    // Combo score, combo time and speed-mode time are shown as stored; the other skills are fractions shown in percent.
    private static float Display(int skill, float raw) => skill is 1005 or 1006 or 1008 ? raw : raw * 100f;
}
