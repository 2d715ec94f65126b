using System.Globalization;
using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>
/// The fields a spot-the-difference and a hidden-picture stage row share (same names, same order) and the
/// per-picture lists each row derives from its `diff_count_` cells. Only the image-set reference differs, so the
/// two row classes add just that field.
/// </summary>
public abstract class StageTableRow : ITableRow
{
    /// <summary>Ids above this carry an offset of 10000 over the stage index.</summary>
    private const int IndexOffset = 10000;
    private const string EmptyCell = "-999";

    public int id;
    /// <summary>Stage number shown to the player; -999 in rows that are not a numbered stage (episode rows).</summary>
    public int stage_num;
    /// <summary>The stage's mode as an <see cref="E_GameMode"/> value; 101 marks an episode row.</summary>
    public int mission_id;
    public int goal_count;
    public int total_time;
    public int img_time;
    public int minus_time;
    public int imgset_id;
    /// <summary>One cell per picture slot: "-999" (no picture) or "G_ABC" (G targets; A easy, B hard, C very hard).</summary>
    public string diff_count_1 = EmptyCell, diff_count_2 = EmptyCell, diff_count_3 = EmptyCell, diff_count_4 = EmptyCell,
        diff_count_5 = EmptyCell, diff_count_6 = EmptyCell, diff_count_7 = EmptyCell, diff_count_8 = EmptyCell,
        diff_count_9 = EmptyCell, diff_count_10 = EmptyCell, diff_count_11 = EmptyCell, diff_count_12 = EmptyCell,
        diff_count_13 = EmptyCell, diff_count_14 = EmptyCell, diff_count_15 = EmptyCell;
    public int ingame_tutorial;
    /// <summary>Goods id of the first-clear gift; -999 for none.</summary>
    public int clear_gift_id;
    [JsonIgnore] public QVData_goodsRow? clear_gift_id_ref;
    public int clear_gift_count;
    public int star1_cutline;
    public int star2_cutline;
    public int star3_cutline;

    /// <summary>`mission_id` as a mode (derived).</summary>
    [JsonIgnore] public E_GameMode StageMode;
    /// <summary>The non-empty cells in slot order (derived); entry k belongs to picture k of the image set.</summary>
    [JsonIgnore] public List<string> diff_list = new();
    [JsonIgnore] public List<int> diff_goal_count = new();
    [JsonIgnore] public List<int> diff_easyList = new();
    [JsonIgnore] public List<int> diff_hardList = new();
    [JsonIgnore] public List<int> diff_veryHardList = new();
    /// <summary>Per picture, only in rows of mode Rotation; null otherwise.</summary>
    [JsonIgnore] public List<E_RotationMode>? rotationMode;
    /// <summary>Per picture, only in rows of mode Pair; null otherwise.</summary>
    [JsonIgnore] public List<E_SamePieceMode>? samePieceMode;

    int ITableRow.RowId => id;

    /// <summary>The stage index by which lists, play and the player record address the stage.</summary>
    public int index => id <= IndexOffset ? id : id - IndexOffset;

    /// <summary>The fifteen cells in slot order.</summary>
    internal string[] DiffCells =>
    [
        diff_count_1, diff_count_2, diff_count_3, diff_count_4, diff_count_5, diff_count_6, diff_count_7, diff_count_8,
        diff_count_9, diff_count_10, diff_count_11, diff_count_12, diff_count_13, diff_count_14, diff_count_15,
    ];

    /// <summary>Derives the mode and the per-picture lists from the cells.</summary>
    /// <exception cref="DataTableException">A cell is neither "-999" nor two integers joined by "_".</exception>
    public void InitData()
    {
        StageMode = (E_GameMode)mission_id;
        diff_list = new List<string>();
        diff_goal_count = new List<int>();
        diff_easyList = new List<int>();
        diff_hardList = new List<int>();
        diff_veryHardList = new List<int>();
        foreach (var cell in DiffCells) CheckDiffCount(cell);

        if (StageMode == E_GameMode.Pair)
            samePieceMode = diff_easyList.Select((easy, k) =>
                easy != 0 ? E_SamePieceMode.PCS_4 : diff_hardList[k] != 0 ? E_SamePieceMode.PCS_8 : E_SamePieceMode.PCS_12).ToList();
        else if (StageMode == E_GameMode.Rotation)
            rotationMode = diff_easyList.Select((easy, k) =>
                easy != 0 ? E_RotationMode.PCS_4 : diff_hardList[k] != 0 ? E_RotationMode.PCS_9 : E_RotationMode.PCS_12).ToList();
    }

    /// <summary>Adds one cell's picture to the derived lists; "-999" is skipped.</summary>
    /// <exception cref="DataTableException">The cell is not "-999" and not two integers joined by "_".</exception>
    public void CheckDiffCount(string text)
    {
        if (text == EmptyCell) return;
        var parts = (text ?? "").Split('_');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var goal)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var levels))
            throw new DataTableException($"Stage row {id}: the cell \"{text}\" is neither \"-999\" nor G_ABC");

        diff_list.Add(text!);
        diff_goal_count.Add(goal);
        diff_veryHardList.Add(levels % 10);
        diff_hardList.Add(levels / 10 % 10);
        diff_easyList.Add(levels / 100 % 10);
    }

    /// <summary>Copies every field but the image-set reference from another stage row; the derived lists are
    /// shared, not copied.</summary>
    protected void CopyFrom(StageTableRow source)
    {
        id = source.id;
        stage_num = source.stage_num;
        mission_id = source.mission_id;
        goal_count = source.goal_count;
        total_time = source.total_time;
        img_time = source.img_time;
        minus_time = source.minus_time;
        imgset_id = source.imgset_id;
        (diff_count_1, diff_count_2, diff_count_3, diff_count_4, diff_count_5) =
            (source.diff_count_1, source.diff_count_2, source.diff_count_3, source.diff_count_4, source.diff_count_5);
        (diff_count_6, diff_count_7, diff_count_8, diff_count_9, diff_count_10) =
            (source.diff_count_6, source.diff_count_7, source.diff_count_8, source.diff_count_9, source.diff_count_10);
        (diff_count_11, diff_count_12, diff_count_13, diff_count_14, diff_count_15) =
            (source.diff_count_11, source.diff_count_12, source.diff_count_13, source.diff_count_14, source.diff_count_15);
        ingame_tutorial = source.ingame_tutorial;
        clear_gift_id = source.clear_gift_id;
        clear_gift_id_ref = source.clear_gift_id_ref;
        clear_gift_count = source.clear_gift_count;
        star1_cutline = source.star1_cutline;
        star2_cutline = source.star2_cutline;
        star3_cutline = source.star3_cutline;
        StageMode = source.StageMode;
        diff_list = source.diff_list;
        diff_goal_count = source.diff_goal_count;
        diff_easyList = source.diff_easyList;
        diff_hardList = source.diff_hardList;
        diff_veryHardList = source.diff_veryHardList;
        rotationMode = source.rotationMode;
        samePieceMode = source.samePieceMode;
    }
}
