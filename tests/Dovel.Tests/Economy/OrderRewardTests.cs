/*
 * Drives the ladder popup on a device clock the tests move by hand, so that cool-downs can be
 * checked to the second. The constructor installs that clock and an ad-free account with no step
 * taken, and Dispose gives the real clock back. Most tests set the account or the stored end
 * first, then call Open, press the advert button and read the popup, the account and PrefStore.
 * Game time and device time are separate here: Host.Advance moves only the first, and Tick moves
 * both. A notice left by a grant has to be closed through CloseNotice before play goes on.
 */
using Dovel.Data;
using Dovel.Economy;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The progressive advert reward on the built game: six steps a day, one per advert and cool-down, on the device clock.</summary>
public sealed class OrderRewardTests : LobbyTest, IDisposable
{
    /// <summary>
    /// The whole device time of a test: it stands still until a test changes it, so expected stamps
    /// and countdowns can be written out as exact text.
    /// </summary>
    private DateTime now = new(2024, 5, 15, 10, 0, 0);

    /// <summary>
    /// Runs before each test. A test that needs another starting point overwrites these account
    /// values before it calls Open.
    /// </summary>
    public OrderRewardTests()
    {
        // The lambda captures the field, not its present value, so a later change to now is what
        // the game reads at its next look at the clock.
        QVDate.DeviceClock = () => now;
        Account.ADOrderReward = 0;
        Account.ad_remove_user = true; // the advert answers yes at once
    }

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>
    /// Set the account and the stored cool-down end before calling this, as the popup is read right
    /// after it opens.
    /// </summary>
    private PopupOrderReward Open()
    {
        WaitForIdleLobby();
        // The lobby's ladder button, as a player presses it.
        Host.Click(Root.LobbyUI!.Find("AnimationRoot/EventUI/event_list_left/2_adorder")!);
        Assert.True(StepUntil(() => Registry.IsShow<PopupOrderReward>()), "the ladder opens");
        Settle();
        return Registry.Get<PopupOrderReward>()!;
    }

    /// <summary>
    /// Waits until the registry has let go of the popup, so that a following Open waits for a new
    /// showing and doesn't take the closing one for it.
    /// </summary>
    private void Close(PopupOrderReward popup)
    {
        Host.Click(popup.btn_close!.SceneObject);
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupOrderReward>(), 5f));
    }

    // Closes the reward notice and tells what it showed.
    private string CloseNotice()
    {
        Assert.True(StepUntil(() => Registry.IsShow<PopupReward>()), "the reward notice shows");
        Settle();
        var notice = Registry.Get<PopupReward>()!;
        // Read before Hide, while the notice is still up with its text.
        var shown = notice.text_reward_count!.Text;
        notice.Hide();
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupReward>(), 5f));
        return shown;
    }

    // One second of play: the countdown ticks once a second of game time.
    private void Tick(TimeSpan deviceTime)
    {
        // The device clock moves first, so the countdown tick that falls within the advance
        // already sees the new time. The advance is a little over a second so that one tick surely
        // falls inside it.
        now += deviceTime;
        Host.Advance(1.05f);
    }

    /// <summary>
    /// Bright means an alpha of exactly 1; the step is an index from 0, so step one of the ladder
    /// is 0 here.
    /// </summary>
    private static bool Bright(PopupOrderReward popup, int step) => popup.rewardItemList[step].img_arrow!.Color.A == 1f;

    /// <summary>
    /// Relies on the constructor's count of 0 and on no stored cool-down end, which together make
    /// step one available at once.
    /// </summary>
    [Fact]
    public void A_fresh_day_offers_step_one_with_its_bright_arrow_and_the_others_faded()
    {
        var popup = Open();
        Assert.True(popup.IsADAble);
        Assert.True(popup.obj_play_on!.ActiveSelf);
        Assert.False(popup.obj_play_off!.ActiveSelf);
        Assert.True(Bright(popup, 0));
        for (var i = 1; i < 6; i++) Assert.Equal(PopupOrderReward.FADED_ARROW_ALPHA, popup.rewardItemList[i].img_arrow!.Color.A, 5);
        // Table ids run from 1 and the popup's list from 0, so rows[1] and rewardItemList[1] are
        // both step two.
        var rows = Enumerable.Range(1, 6).Select(id => QVDataManager.Instance.Getprogressive_adsRow(id)!).ToArray();
        Assert.Equal(rows.Select(r => $"x{r.count}"), popup.rewardItemList.Select(item => item.text_reward_count!.Text));
        Assert.Same(Root.rewardIconList!.GetRewardIcon((E_Goods_Type)rows[1].goods_id), popup.rewardItemList[1].img_reward_item!.Sprite);
        Assert.True(popup.obj_en!.ActiveSelf);
        Assert.False(popup.obj_kr!.ActiveSelf || popup.obj_jp!.ActiveSelf);
    }

    /// <summary>
    /// With all six steps taken, every cell shows its taken state, so one pass over the list checks
    /// the layout of each.
    /// </summary>
    [Fact]
    public void A_taken_step_shows_its_goods_whole_under_a_veil_with_the_check_on_a_corner()
    {
        Account.ADOrderReward = 6;
        var popup = Open();
        foreach (var step in popup.rewardItemList)
        {
            Assert.True(step.obj_get!.ActiveInHierarchy && step.img_reward_item!.SceneObject.ActiveInHierarchy);
            var cell = step.obj_get.Parent!.Transform;
            var veil = step.obj_get.Find("cover")!.Transform;
            // The areas may differ by 1 square unit, which absorbs rounding in the transformed
            // corners.
            Assert.Equal(Area(cell), Area(veil), 1f);
            // A check over the middle of the goods hides most of a picture and leaves its edges showing beside it.
            var goods = step.img_reward_item.Transform;
            var check = step.obj_get.Find("stamp")!.Transform;
            // The check may hide at most a tenth of the picture: on goods of 100 by 100 that is an
            // overlap of 1000.
            Assert.True(Overlap(goods, check) <= 0.1f * Area(goods), $"the check covers {Overlap(goods, check) / Area(goods):P0} of the goods");
        }
    }

    /// <summary>
    /// A rectangle's overlap with itself is its full area, so both measures share the same corner
    /// arithmetic and the same space.
    /// </summary>
    private static float Area(Dovel.Engine.Scene.Transform t) => Overlap(t, t);

    /// <summary>
    /// Gives the shared area of two rectangles after transforming their corners, so objects under
    /// different parents can be compared. It uses only the minimum and maximum corners, which holds
    /// for rectangles that aren't rotated.
    /// </summary>
    private static float Overlap(Dovel.Engine.Scene.Transform a, Dovel.Engine.Scene.Transform b)
    {
        var (aMin, aMax, bMin, bMax) = (a.TransformPoint(a.Rect.Min), a.TransformPoint(a.Rect.Max), b.TransformPoint(b.Rect.Min), b.TransformPoint(b.Rect.Max));
        var w = Math.Min(aMax.X, bMax.X) - Math.Max(aMin.X, bMin.X);
        var h = Math.Min(aMax.Y, bMax.Y) - Math.Max(aMin.Y, bMin.Y);
        // Both sides must be positive on their own: rectangles apart on both axes give two
        // negative lengths, say -2 and -3, whose product of 6 would pass for an overlap.
        return w > 0 && h > 0 ? w * h : 0f;
    }

    /// <summary>
    /// One run along the device clock: the grant at 10:00:00 stores an end of 10:10:00, and each
    /// later figure is that end minus the current time.
    /// </summary>
    [Fact]
    public void Each_step_waits_for_its_cool_down_which_outlasts_the_popup_and_follows_the_device_clock()
    {
        var row1 = QVDataManager.Instance.Getprogressive_adsRow(1)!;
        var coins = Account.coin;
        var popup = Open();
        popup.OnClickBtnAD();
        Assert.Equal(1, Account.ADOrderReward);
        Assert.Equal(coins + row1.count, Account.coin);
        // The end is stored as year, month, day, hour, minute and second without separators:
        // 10:00:00 plus ten minutes gives 101000.
        Assert.Equal("20240515101000", PrefStore.GetString(PopupOrderReward.COOLTIME_KEY));
        Assert.True(StepUntil(() => Registry.IsShow<PopupReward>()));
        Assert.Equal($"x{row1.count}", Registry.Get<PopupReward>()!.text_reward_count!.Text);

        // During the cool-down the button waits and a press takes nothing.
        popup.OnClickBtnAD();
        // Still 1, though this account's adverts answer at once: the cool-down alone holds the
        // second press back.
        Assert.Equal(1, Account.ADOrderReward);
        CloseNotice();
        Assert.True(popup.obj_play_off!.ActiveSelf);
        Assert.True(popup.rewardItemList[0].obj_get!.ActiveSelf);
        Assert.True(Bright(popup, 1));
        Tick(TimeSpan.FromSeconds(1));
        // The clock now reads 10:00:01, which leaves 9 minutes 59 seconds.
        Assert.Equal("00:09:59", popup.text_timer!.Text);

        // Reopened later, it counts down from the stored end, not from a new full period.
        Close(popup);
        // 10:00:01 plus four minutes is 10:04:01, so 5:59 is left. A popup that began a new period
        // on opening would show about ten minutes.
        now = now.AddMinutes(4);
        popup = Open();
        Assert.False(popup.IsADAble);
        Host.Advance(0.1f);
        Assert.Equal("00:05:59", popup.text_timer!.Text);

        // A clock set back a day makes the wait a day longer, and the countdown says so.
        Tick(TimeSpan.FromDays(-1));
        // A day added to 5:59 must read as 24 hours; a format that wraps hours at a day would show
        // 00:05:59 and hide the longer wait.
        Assert.Equal("24:05:59", popup.text_timer.Text);

        // Moved past the end, the next tick offers the next step.
        Tick(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(7));
        // A day and seven minutes on from the set-back time is 10:11:01, about a minute past the
        // stored end.
        Assert.True(popup.IsADAble);
        Assert.True(popup.obj_play_on!.ActiveSelf);
        // A separate object loaded from the store shows that the step was saved and not just held
        // in memory.
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        Assert.Equal(1, stored.ADOrderReward);
    }

    /// <summary>
    /// Takes three steps in a row and checks that marks, arrows and notice moved on together.
    /// </summary>
    [Fact]
    public void After_the_third_step_three_marks_show_the_fourth_arrow_is_bright_and_the_notice_showed_row_three()
    {
        var row3 = QVDataManager.Instance.Getprogressive_adsRow(3)!;
        var popup = Open();
        var shown = "";
        for (var step = 0; step < 3; step++)
        {
            popup.OnClickBtnAD();
            shown = CloseNotice();
            // Eleven minutes clear the ten-minute cool-down. The wait is left out after the third
            // step, so the clock stays at the moment of that grant and the countdown below still
            // reads the full 00:10:00.
            if (step < 2) Tick(TimeSpan.FromMinutes(11));
        }
        Assert.Equal($"x{row3.count}", shown);
        Assert.Equal(3, Account.ADOrderReward);
        Assert.Equal([true, true, true, false, false, false], popup.rewardItemList.Select(i => i.obj_get!.ActiveSelf));
        Assert.Equal([false, false, false, true, true, true], popup.rewardItemList.Select(i => i.obj_default!.ActiveSelf));
        Assert.True(Bright(popup, 3));
        Assert.False(Bright(popup, 2));
        Host.Advance(0.1f);
        Assert.Equal("00:10:00", popup.text_timer!.Text);
    }

    /// <summary>
    /// Starts with five steps taken, so a single press reaches the end of the ladder.
    /// </summary>
    [Fact]
    public void After_the_sixth_step_the_button_waits_without_a_countdown_and_a_press_says_all_are_taken()
    {
        Account.ADOrderReward = 5;
        var popup = Open();
        popup.OnClickBtnAD();
        CloseNotice();
        Assert.Equal(6, Account.ADOrderReward);
        // Takes the clock past any cool-down, so the button that still waits does so because no
        // step is left.
        Tick(TimeSpan.FromMinutes(11));
        Assert.False(popup.IsADAble);
        Assert.True(popup.obj_play_off!.ActiveSelf);
        Assert.False(popup.text_timer!.SceneObject.ActiveSelf);
        popup.OnClickBtnAD();
        Assert.True(StepUntil(() => Registry.IsShow<PopupNormal>()));
        Assert.Equal(QVDataManager.Instance.GetstringtableRow(PopupOrderReward.ALL_TAKEN_STRING_ID)!.GetLocalString(), Registry.Get<PopupNormal>()!.descText!.Text);
        Assert.Equal(6, Account.ADOrderReward);
    }

    /// <summary>
    /// Three steps are taken and the row of the fourth is gone, so the missing step is the very one
    /// the press would ask for.
    /// </summary>
    [Fact]
    public void A_step_the_table_lacks_is_not_shown_and_asks_for_no_advert()
    {
        QVDataManager.Instance.Getprogressive_adsDatabase().dicprogressive_adsRow.Remove(4);
        Account.ADOrderReward = 3;
        var coins = Account.coin;
        var popup = Open();
        Assert.False(popup.SceneObject.Find("AnimationRoot/BottomUI/reward/reward_box4")!.ActiveSelf);
        Assert.True(popup.SceneObject.Find("AnimationRoot/BottomUI/reward/reward_box5")!.ActiveSelf);
        popup.OnClickBtnAD();
        Assert.True(StepUntil(() => Registry.IsShow<PopupNormal>()));
        Assert.Equal((3, coins), (Account.ADOrderReward, Account.coin));
        // No stored end means that the failed press didn't start a cool-down either.
        Assert.False(PrefStore.HasKey(PopupOrderReward.COOLTIME_KEY));
    }

    /// <summary>
    /// Three ways to be no date: too short, fourteen characters that aren't digits, and fourteen
    /// digits with month 13, day 99 and hour 25. Each must leave the step available and not fail
    /// the opening.
    /// </summary>
    [Theory]
    [InlineData("2024")]
    [InlineData("abcdefghijklmn")]
    [InlineData("20241399250000")]
    public void A_stored_end_that_is_no_date_counts_as_passed(string stored)
    {
        PrefStore.SetString(PopupOrderReward.COOLTIME_KEY, stored);
        Assert.True(Open().IsADAble);
    }

    /// <summary>
    /// Calls ADReward directly in the place of the advert's answer, so both outcomes are tested
    /// without showing one.
    /// </summary>
    [Fact]
    public void An_unwatched_advert_changes_nothing_and_a_record_never_reset_starts_at_step_one()
    {
        Account.ad_remove_user = false;
        Account.ADOrderReward = -999;
        var coins = Account.coin;
        var popup = Open();
        Assert.True(popup.IsADAble);
        Assert.True(Bright(popup, 0));
        popup.ADReward(false);
        Assert.Equal((-999, coins), (Account.ADOrderReward, Account.coin));
        Assert.False(PrefStore.HasKey(PopupOrderReward.COOLTIME_KEY));

        popup.ADReward(true);
        // The count goes from -999 to 1, not to -998: a negative record counts as no step taken.
        Assert.Equal(1, Account.ADOrderReward);
        Assert.Equal(coins + QVDataManager.Instance.Getprogressive_adsRow(1)!.count, Account.coin);
        // A second answer to the same advert takes no second step.
        popup.ADReward(true);
        Assert.Equal(1, Account.ADOrderReward);
    }

    /// <summary>
    /// The box count changes while the popup is open, so the lobby's label can be seen to catch up
    /// once the popup closes.
    /// </summary>
    [Fact]
    public void Closing_refreshes_the_lobby()
    {
        var popup = Open();
        Account.randomBoxCount = 4;
        Close(popup);
        Assert.Equal("4", LobbyUI.Instance!.text_randomBoxCount!.Text);
    }

    /// <summary>
    /// Hides the base method and doesn't override it. The class names IDisposable again, which
    /// makes a call through that interface land here; without that it would go to the base and skip
    /// the clock's reset.
    /// </summary>
    public new void Dispose()
    {
        // The clock is static and outlives this test, so leaving the lambda in place would hand
        // later tests this test's frozen time.
        QVDate.DeviceClock = () => DateTime.Now;
        base.Dispose();
    }
}
