/*
 * Follows a player's progress: the best result per stage, the stars earned, the open stages of the
 * two families and the stage selected for play. Results are kept per family in a list on the
 * record, and a better one raises the ticket and daily star totals by the difference only. Open
 * indexes point at table rows, some of which are episodes, so stage numbers are looked up instead
 * of taken from the index.
 */
using Dovel.App;
using Dovel.Data;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.State;

public class ProgressRuleTests : PlayerTest
{
    [Fact]
    public void A_better_result_keeps_the_best_score_and_adds_only_the_new_stars_to_the_tickets()
    {
        Account.Star = 10;
        // Reading the result first creates an empty record, so the update below improves an
        // existing one instead of appending.
        Account.GetStageClearInfoByStageIndex(E_GameType.Different, 4);
        Account.UpdateStageClearInfo(E_GameType.Different, 4, 1500, 2);
        Assert.Equal((12, 2), (Account.Star, Account.dailyStarCount));

        // Score and stars are compared separately: 900 does not replace 1500, while 3 stars
        // against 2 add one, taking the total from 12 to 13.
        Account.UpdateStageClearInfo(E_GameType.Different, 4, 900, 3);    // more stars, lower score
        var info = Account.GetStageClearInfoByStageIndex(E_GameType.Different, 4);
        Assert.Equal((1500, 3, 13, 3), (info.Score, info.Star, Account.Star, Account.dailyStarCount));

        Account.UpdateStageClearInfo(E_GameType.Different, 4, 2000, 1);   // fewer stars: only the score
        Assert.Equal((2000, 3, 13), (info.Score, info.Star, Account.Star));
        Assert.Contains("\"Score\":\"2000\"", PrefStore.GetString("differentStageInfo"));
        Assert.Empty(Account.hideStageInfo);
    }

    [Fact]
    public void A_stage_never_played_gets_an_empty_result_that_waits_for_the_next_save()
    {
        var info = Account.GetStageClearInfoByStageIndex(E_GameType.Hide, 9);
        Assert.Equal((9, 0, 0), (info.Index, info.Score, info.Star));
        Assert.Same(info, Account.hideStageInfo.Single());
        // The empty result is in the list but not in the store, since a mere read does not save.
        Assert.Equal("<absent>", Stored("hideStageInfo"));
        Assert.Same(info, Account.GetStageClearInfoByStageIndex(E_GameType.Hide, 9));
    }

    [Fact]
    public void A_result_for_a_stage_without_a_record_is_appended_and_counts_all_its_stars()
    {
        Account.UpdateStageClearInfo(E_GameType.Hide, 5, 700, 2);
        Assert.Equal((5, 700, 2), (Account.hideStageInfo[0].Index, Account.hideStageInfo[0].Score, Account.hideStageInfo[0].Star));
        Assert.Equal((2, 2), (Account.Star, Account.dailyStarCount));
        // Only the third star is new, so both totals go from 2 to 3 although the score is lower.
        Account.UpdateStageClearInfo(E_GameType.Hide, 5, 600, 3);
        Assert.Equal((3, 3), (Account.Star, Account.dailyStarCount));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]     // an episode row after stage 3: stage 3 is cleared, 4 is next
    [InlineData(5, 4)]
    [InlineData(10, 9)]    // the episode after stage 8
    public void An_open_index_on_an_episode_row_counts_the_numbered_stages_only(int openIndex, int openStageNum)
    {
        // Index 4 is an episode row, so index 5 is stage 4 and index 9 is stage 8. Index 10 is
        // again an episode and answers 9, the stage that comes after it.
        Account.open_different_no = openIndex;
        Assert.Equal(openStageNum, Account.OpenDifferentStageNum);
        // The open stage itself is not yet cleared, hence one less per family; with both at their
        // first stage the sum is 0.
        Assert.Equal(openStageNum - 1 + Account.OpenHideStageNum - 1, Account.AllClearStageCount);
        Assert.True(Account.AllClearStageCount >= 0);
    }

    [Fact]
    public void Opened_stages_are_capped_and_the_cleared_count_sums_both_families()
    {
        try
        {
            Account.open_different_no = 60;
            Account.open_hide_no = 6;
            // 60 is cut to the last index, 50, whereas 6 is in range and stays.
            Assert.Equal((50, 6), (Account.OpenDifferentIndex, Account.OpenHideIndex));
            var expected = Data.GetstageDRow(50)!.stage_num - 1 + Data.GetstageHRow(6)!.stage_num - 1;
            Assert.Equal(expected, Account.AllClearStageCount);
        }
        finally
        {
            Account.open_different_no = 1;
        }
    }

    [Fact]
    public void The_selected_stage_of_the_hidden_family_comes_as_a_converted_copy_and_index_0_means_1()
    {
        var stage = MyInfo.Instance.stage;
        // Reading the selected stage also writes the corrected index back, which the check for 1
        // below relies on.
        stage.selectStageIndex = 0;
        GlobalManager.Instance.isHideMode = false;
        Assert.Same(Data.GetstageDRow(1), stage.GetSelectStageData);
        Assert.Equal(1, stage.selectStageIndex);

        // The selected index is shared by both families; this flag decides which table it is
        // looked up in.
        GlobalManager.Instance.isHideMode = true;
        stage.selectStageIndex = 3;
        var copy = stage.GetSelectStageData!;
        Assert.Equal(Data.GetstageHRow(3)!.total_time, copy.total_time);
        Assert.Equal(E_GameMode.Hide, stage.GetGameMode);
        Assert.Equal(Data.GetstageHRow(4)!.id, stage.GetNextStageData!.id);

        // Index 50 is the last stage, so there is no next one. Index 77 has no row at all: the
        // stage is null and the mode is NONE.
        stage.selectStageIndex = 50;
        Assert.Null(stage.GetNextStageData);
        stage.selectStageIndex = 77;
        Assert.Null(stage.GetSelectStageData);
        Assert.Equal(E_GameMode.NONE, stage.GetGameMode);
        Assert.Equal(50, stage.GetLastStageIndex);
    }
}
