/*
 * Covers the daily reset, the lists of rewards taken, and the collection mission, whose current
 * step is worked out from the number of owned cards. Rewards are recorded by index and at most
 * once; daily and special ones save as they are recorded, while collection rewards leave that to
 * the caller. The collection tests depend on the three table rows that the constructor supplies.
 */
using Dovel.Cards;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.State;

public class MissionRuleTests : PlayerTest
{
    /// <summary>
    /// Fixes the goals at 5, 10 and 15, 30 cards in total. The expected values of the collection
    /// tests below are worked out from these numbers.
    /// </summary>
    public MissionRuleTests() : base(new TableFixture().With("collection", "collection",
        """{"id":1,"collect_mission_goal":5}""", """{"id":2,"collect_mission_goal":10}""", """{"id":3,"collect_mission_goal":15}"""))
    {
    }

    [Fact]
    public void A_new_mission_day_clears_the_counts_and_the_rewards_taken_and_saves()
    {
        Account.dailyDifferentPlayCount = 4;
        Account.dailyHidePlayCount = 2;
        Account.dailyStarCount = 6;
        Account.dailyMissionRewardList = [1, 2];
        Account.InitDailyMissionReawrd();
        Assert.Equal((0, 0, 0), (Account.dailyDifferentPlayCount, Account.dailyHidePlayCount, Account.dailyStarCount));
        Assert.Empty(Account.dailyMissionRewardList);
        Assert.Equal("", Stored("dailyMissionRewardList"));
    }

    [Fact]
    public void A_reward_is_recorded_once_and_only_the_first_record_saves()
    {
        Account.ADDDailyMissionRewardIndex(3);
        // The first record has already saved the starting 1000 coins. If the repeated call saved
        // too, the store would hold 5.
        Account.coin = 5; // not saved by anything but the next save
        Account.ADDDailyMissionRewardIndex(3);
        Assert.Equal([3], Account.dailyMissionRewardList);
        Assert.Equal(1000, PrefStore.GetInt("coin"));
        Assert.True(Account.CheckGetDailyMissionReward(3));

        Account.ADDSpecialMissionRewardIndex(8);
        Account.ADDSpecialMissionRewardIndex(8);
        Assert.Equal([8], Account.specialMissionRewardList);
        Assert.True(Account.CheckGetSpecialMissionReward(8));

        Account.ADDCollectionRewardIndex(1);
        Account.ADDCollectionRewardIndex(1);
        Assert.Equal([1], Account.collectionRewardList);
        Assert.Equal("", Stored("collectionRewardList")); // the collection's caller saves after granting
    }

    /// <summary>
    /// Each step uses up its goal before the next one counts: with 14 cards, step 1 takes 5 and
    /// step 2 shows the other 9. At 30 the last step shows 15 of 15 and the number moves on to 4.
    /// At 31 the step falls back to id 1 and the number to 0, while the progress stays at 15.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1)]
    [InlineData(4, 1, 4, 1)]
    [InlineData(5, 2, 0, 2)]    // step 1 exactly complete: step 2 starts at 0
    [InlineData(14, 2, 9, 2)]
    [InlineData(15, 3, 0, 3)]
    [InlineData(30, 3, 15, 4)]  // the last step exactly complete: it stays, its goal reached
    [InlineData(31, 1, 15, 0)]  // more cards than the steps count: complete
    public void The_collection_step_in_progress_follows_the_owned_cards(int owned, int step, int progress, int number)
    {
        for (var id = 1; id <= owned; id++) Account.getPhotoCardList.Add(new PhotoCardInfo(id, 1, 1));
        Assert.Equal(step, Account.GetCurrentCollectionInfo!.id);
        Assert.Equal(progress, Account.GetCurrentCollectionMissionCount);
        Assert.Equal(number, Account.GetCurrentCollectionIndex);
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1, 2, 4 }, 2)]
    [InlineData(new[] { 2 }, 0)]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    [InlineData(new[] { 3, 1, 2 }, 3)]
    public void The_first_rewards_count_the_steps_taken_in_a_row_from_step_1(int[] taken, int expected)
    {
        // The order of the taken steps does not matter, but a gap ends the run: [1, 2, 4] counts
        // 2.
        Account.collectionRewardList = taken.ToList();
        Assert.Equal(expected, Account.GetCollectionFirstReward);
        // Completion goes by how many rewards were taken, not by which ones, so [1, 2, 4] is
        // complete although its run is only 2.
        Assert.Equal(taken.Length >= 3, Account.CheckCollectionCompletion);
    }
}
