/*
 * Tests the mission popup against a clock the tests control. The constructor points the static
 * QVDate.DeviceClock at the now field, and disposal puts the real clock back. A test sets the
 * account's mission day and counters, then calls Open, since opening is when an outdated day is
 * reset. The popup's boxes are offset from the table by one: Rows[0] is the all-claimed reward,
 * and missionItems[i] belongs to Rows[i + 1].
 */
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The daily missions on the built game: progress to claim, the all-claimed reward and the midnight reset.</summary>
public sealed class DailyMissionTests : LobbyTest, IDisposable
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>
    /// The clock lambda reads this field on each call, so assigning it changes the game's time at
    /// once. It does not move when the host advances; tests must shift both.
    /// </summary>
    private DateTime now = new(2024, 5, 15, 10, 0, 0);

    public DailyMissionTests() => QVDate.DeviceClock = () => now;

    /// <summary>
    /// Runs when the test is disposed through IDisposable. The static clock is restored so later
    /// tests do not inherit a frozen one. The Dispose call reaches the inherited method, because an
    /// explicit interface member cannot be called by its plain name.
    /// </summary>
    void IDisposable.Dispose()
    {
        QVDate.DeviceClock = () => DateTime.Now;
        Dispose();
    }

    /// <summary>
    /// By the time this returns the popup has settled, so a due reset has already been applied.
    /// </summary>
    private PopupMission Open()
    {
        LobbyUI.Instance!.OnClickBtnMission();
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupMission>(), 5f), "the missions open");
        Settle();
        return Registry.Get<PopupMission>()!;
    }

    private static QVData_daily_missionRow[] Rows => QVDataManager.Instance.GetAlldaily_missionRow();

    /// <summary>
    /// The day is a number in year, month, day order: 20240131 ends at midnight on 1 February. The
    /// cases cover a month end, a year end and a leap day.
    /// </summary>
    [Theory]
    [InlineData(20240131, "2024-02-01")]
    [InlineData(20241231, "2025-01-01")]
    [InlineData(20240228, "2024-02-29")]
    public void The_reset_comes_at_midnight_after_the_mission_day(int day, string target) =>
        Assert.Equal(DateTime.Parse(target, System.Globalization.CultureInfo.InvariantCulture), PopupMission.ResetTarget(day));

    /// <summary>
    /// Zero, month 13 with day 32, and a negative number cannot be read as dates. DateTime.MinValue
    /// lies before any real clock time, so such a day counts as over.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20241332)]
    [InlineData(-5)]
    public void A_mission_day_that_is_no_date_has_passed(int day) => Assert.Equal(DateTime.MinValue, PopupMission.ResetTarget(day));

    [Fact]
    public void Opened_on_a_later_day_the_missions_reset_on_the_first_tick()
    {
        // One day behind the clock's 15 May, with a counter and a claim already stored so the
        // reset has something to wipe.
        Account.DailyMission = 20240514;
        Account.dailyDifferentPlayCount = 3;
        Account.dailyMissionRewardList.Add(Rows[1].id);
        var popup = Open();
        Assert.Equal(20240515, Account.DailyMission);
        Assert.Equal(0, Account.dailyDifferentPlayCount);
        Assert.Empty(Account.dailyMissionRewardList);
        Assert.True(popup.missionItems[0]!.btn_off!.ActiveSelf);
        // From 10:00 to midnight is 14 hours, and the text is exact because the test clock stands
        // still.
        Assert.Equal(string.Format(QVDataManager.Instance.GetstringtableRow(71005)!.GetLocalString(), "14:00:00"), popup.text_time!.Text);
    }

    [Fact]
    public void Left_open_across_midnight_the_missions_reset_within_a_second_and_a_clock_set_back_waits()
    {
        now = new DateTime(2024, 5, 15, 23, 59, 59);
        Account.DailyMission = 20240515;
        Account.dailyStarCount = 2;
        var popup = Open();
        Assert.Equal(2, Account.dailyStarCount);
        // The clock moves to half a second past midnight on 16 May. The host is then advanced
        // separately, far enough for the popup's own tick to notice the new day.
        now = now.AddSeconds(1.5);
        Host.Advance(2.1f);
        Assert.Equal(0, Account.dailyStarCount);
        Assert.Equal(20240516, Account.DailyMission);

        // A mission day ahead of the clock: more than a day to wait, no reset.
        Account.DailyMission = 20240517;
        Account.dailyStarCount = 1;
        popup.Hide();
        Settle();
        popup = Open();
        // The clock reads 16 May 00:00:00.5 and the target is 18 May 00:00, leaving 47:59:59.5.
        // The fraction is dropped and the hours run past 24 instead of wrapping.
        Assert.EndsWith("47:59:59", popup.text_time!.Text.Replace(" ", ""));
        Assert.Equal(1, Account.dailyStarCount);
    }

    [Fact]
    public void Three_claims_in_any_order_open_the_all_claimed_reward_which_then_stays_taken()
    {
        // The mission day equals the clock's day, so opening does not reset the counters set
        // below.
        Account.DailyMission = 20240515;
        Account.dailyDifferentPlayCount = 99;
        Account.dailyHidePlayCount = Rows[2].mission_count;
        Account.dailyStarCount = Rows[3].mission_count;
        var popup = Open();
        // The counter holds 99, but the label stops at the goal: a goal of 3 would read 3/3.
        Assert.Equal($"{Rows[1].mission_count}/{Rows[1].mission_count}", popup.missionItems[0]!.text_num!.Text);
        foreach (var index in new[] { 2, 0, 1 })
        {
            var box = popup.missionItems[index]!;
            Assert.True(box.btn_clear!.ActiveSelf);
            var coins = Account.coin;
            box.btn_reward!.Press();
            Assert.Equal(coins + Rows[index + 1].mission_reward, Account.coin);
            box.OnClickBtnReward(); // a second press before the redraw takes nothing
            Assert.Equal(coins + Rows[index + 1].mission_reward, Account.coin);
            // The reward notice has to be closed and settled before the box is checked for its
            // done state and before the next claim.
            Assert.True(Host.RunUntil(() => Registry.IsShow<PopupItemReward>(), 5f));
            Registry.Get<PopupItemReward>()!.Hide();
            Settle();
            Assert.True(box.btn_done!.ActiveSelf);
        }
        Assert.True(popup.btn_allReward!.Enabled);
        Assert.True(popup.box_text_reward!.ActiveSelf);
        var before = Account.coin;
        // Called twice in a row, yet the balance below rises by one reward only.
        popup.OnClickBtnDailyAllReward();
        popup.OnClickBtnDailyAllReward();
        Assert.Equal(before + Rows[0].mission_reward, Account.coin);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupItemReward>(), 5f));
        Registry.Get<PopupItemReward>()!.Hide();
        Settle();
        // Three mission claims plus the all-claimed reward itself make four entries.
        Assert.Equal(4, Account.dailyMissionRewardList.Count);
        Assert.False(popup.btn_allReward.Enabled);
        Assert.True(popup.box_clear!.ActiveSelf);
        Assert.Same(popup.dailyAllCompleteImg, popup.box_button_image!.Sprite);
        // A fresh object loaded from storage shows that the claims were saved and not merely held
        // in memory.
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        Assert.Equal(4, stored.dailyMissionRewardList.Count);
    }

    [Fact]
    public void Counters_show_within_zero_and_the_goal_and_the_back_key_closes()
    {
        Account.DailyMission = 20240515;
        // A negative counter must show as 0, the lower end of the label's range.
        Account.dailyHidePlayCount = -4;
        var popup = Open();
        Assert.Equal($"0/{Rows[2].mission_count}", popup.missionItems[1]!.text_num!.Text);
        Host.PressKey(Dovel.Engine.Input.Key.Escape);
        Host.Step(3);
        Assert.False(Registry.IsShow<PopupMission>());
    }
}
