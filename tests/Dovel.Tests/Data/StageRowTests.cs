using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Data;

public class StageRowTests : GameTest
{
    [Theory]
    [InlineData("5_311", 5, 3, 1, 1)]
    [InlineData("4_40", 4, 0, 4, 0)]
    [InlineData("3_300", 3, 3, 0, 0)]
    [InlineData("2_2", 2, 0, 0, 2)]
    public void A_cell_gives_the_picture_its_targets_and_the_digits_of_its_levels(string cell, int goal, int easy, int hard, int veryHard)
    {
        var row = new QVData_stageDRow { mission_id = 11, diff_count_1 = cell };
        row.InitData();
        Assert.Equal([cell], row.diff_list);
        Assert.Equal([goal], row.diff_goal_count);
        Assert.Equal([easy], row.diff_easyList);
        Assert.Equal([hard], row.diff_hardList);
        Assert.Equal([veryHard], row.diff_veryHardList);
    }

    [Fact]
    public void Empty_cells_are_skipped_and_the_lists_follow_slot_order()
    {
        var row = new QVData_stageHRow { mission_id = 51, diff_count_2 = "4_400", diff_count_5 = "6_420" };
        row.InitData();
        Assert.Equal(E_GameMode.Hide, row.StageMode);
        Assert.Equal(["4_400", "6_420"], row.diff_list);
        Assert.Equal([4, 6], row.diff_goal_count);
        Assert.Null(row.rotationMode);
        Assert.Null(row.samePieceMode);
    }

    [Fact]
    public void The_reserved_pair_and_rotation_modes_size_each_picture_by_its_lowest_level_with_pieces()
    {
        var pair = new QVData_stageDRow { mission_id = 22, diff_count_1 = "4_400", diff_count_2 = "4_40", diff_count_3 = "2_2" };
        pair.InitData();
        Assert.Equal([E_SamePieceMode.PCS_4, E_SamePieceMode.PCS_8, E_SamePieceMode.PCS_12], pair.samePieceMode);
        Assert.Null(pair.rotationMode);

        var rotation = new QVData_stageDRow { mission_id = 21, diff_count_1 = "4_40", diff_count_2 = "2_2" };
        rotation.InitData();
        Assert.Equal([E_RotationMode.PCS_9, E_RotationMode.PCS_12], rotation.rotationMode);
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(10000, 10000)]
    [InlineData(10007, 7)]
    public void The_stage_index_drops_the_10000_offset_of_ids_above_10000(int id, int index) =>
        Assert.Equal(index, new QVData_stageDRow { id = id }.index);

    [Fact]
    public void An_image_set_lists_its_pictures_without_the_empty_slots()
    {
        var set = new QVData_imgsetDRow
        {
            image_1 = 1, image_2 = 2, image_3 = -999, image_4 = 4, image_5 = -999, image_6 = 6, image_7 = 7, image_8 = 8,
            image_9 = 9, image_10 = 10, image_11 = 11, image_12 = 12, image_13 = 13, image_14 = 14, image_15 = 15,
        };
        set.InitData();
        Assert.Equal([1, 2, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15], set.image_list);
    }

    [Theory]
    [InlineData("5-311")]
    [InlineData("five_311")]
    [InlineData("")]
    [InlineData("3_1_1")]
    public void A_malformed_cell_stops_the_load(string cell)
    {
        var fixture = new TableFixture().With("stageD_a", "stageD", $$"""{"id":1,"mission_id":11,"imgset_id":1,"diff_count_1":"{{cell}}"}""");
        var data = QVDataManager.Instance;
        data.tableSource = fixture;
        var loaded = false;
        data.LoadAllData(() => loaded = true);
        Assert.False(loaded);
        Assert.Contains(Errors, e => e.Contains($"\"{cell}\""));
    }

    [Fact]
    public void A_hidden_picture_stage_reaches_play_as_a_spot_the_difference_shaped_copy_sharing_its_lists()
    {
        var data = TableFixture.LoadGame();
        var hide = data.GetstageHRow(2)!;
        var copy = QVData_stageDRow.FromHide(hide);

        Assert.Equal((hide.id, hide.stage_num, hide.total_time, hide.star3_cutline, hide.diff_count_1, hide.clear_gift_id_ref),
            (copy.id, copy.stage_num, copy.total_time, copy.star3_cutline, copy.diff_count_1, copy.clear_gift_id_ref));
        Assert.Same(hide.diff_goal_count, copy.diff_goal_count);
        Assert.Equal(hide.imgset_id_ref!.image_list, copy.imgset_id_ref!.image_list);
        Assert.Equal(hide.imgset_id_ref.id, copy.imgset_id_ref.id);
    }
}
