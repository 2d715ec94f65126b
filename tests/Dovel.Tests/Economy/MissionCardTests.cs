/*
 * Checks the popup reached from the daily missions, where the special tab gives photo cards for
 * counted goals and the daily tab gives coins and a box for claiming them all. Counters and lists
 * of claimed row ids on the shared account decide each mission's state, so tests write those and
 * then open or redraw the popup. Row 0 of both mission tables is the closing reward with its own
 * widgets, so item 0 in the popup's lists belongs to table row 1.
 */
using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Input;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Lobby;
using Dovel.State;
using Dovel.Tests.TestSupport;
using Mission = Dovel.Economy.PopupDailyMission.MissionState;

namespace Dovel.Tests.Economy;

/// <summary>The two-tab mission popup on the built game, opened from the daily missions: special cards claimed once, the final card and the daily tab.</summary>
public sealed class MissionCardTests : LobbyTest, IDisposable
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>
    /// Read by the clock on each call. Ten in the morning leaves fourteen hours to midnight, which
    /// the reset countdown test relies on.
    /// </summary>
    private DateTime now = new(2024, 5, 15, 10, 0, 0);

    /// <summary>
    /// The base constructor has already run here. Stamping the account with the same day as the
    /// clock keeps opening the missions from resetting the counters that a test has set.
    /// </summary>
    public MissionCardTests()
    {
        QVDate.DeviceClock = () => now;
        Account.DailyMission = 20240515;
    }

    /// <summary>
    /// Implementing the interface again makes a call through IDisposable land here, so the real
    /// clock is restored before the base class cleans up. The inner call finds the inherited
    /// Dispose, not this explicit one, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        QVDate.DeviceClock = () => DateTime.Now;
        Dispose();
    }

    private static QVData_special_missionRow[] Rows => QVDataManager.Instance.GetAllspecial_missionRow();

    private static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    /// <summary>
    /// Reads the account back from storage into a separate instance, so a check against it proves a
    /// save.
    /// </summary>
    private static MyInfo.AccountProperties Stored()
    {
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        return stored;
    }

    /// <summary>
    /// Goes the player's way: lobby, daily missions, then the special button, which closes the
    /// first popup as the second opens.
    /// </summary>
    private PopupDailyMission Open()
    {
        LobbyUI.Instance!.OnClickBtnMission();
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupMission>(), 5f), "the daily missions open");
        Settle();
        Host.Advance(0.5f);
        Host.Click(Registry.Get<PopupMission>()!.SceneObject.Find("AnimationRoot/base/btn_special")!);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupDailyMission>(), 5f), "the special missions open");
        Assert.False(Registry.IsShow<PopupMission>());
        Settle();
        Host.Advance(0.5f); // the content springs in after the show
        return Registry.Get<PopupDailyMission>()!;
    }

    [Fact]
    public void It_opens_on_the_special_tab_until_every_special_card_is_taken_and_its_tabs_switch()
    {
        var popup = Open();
        Assert.True(popup.specialPanel!.ActiveSelf);
        Assert.False(popup.dailyPanel!.ActiveSelf);
        // One less than the table, because row 0 is the final card and has no item in the list.
        Assert.Equal(Rows.Length - 1, popup.specialMissionItemList.Count);
        Assert.Equal(Text(Rows[1].mission_string), popup.specialMissionItemList[0].text!.Text);
        Host.Click(popup.btn_tab_daily!.SceneObject);
        Assert.True(popup.dailyPanel.ActiveSelf);
        Assert.False(popup.specialPanel.ActiveSelf);
        Host.PressKey(Key.Escape); // the popup ignores the back key
        Host.Step(2);
        Assert.True(popup.SceneObject.ActiveSelf);
        popup.OnClickBtnClose();
        Settle();

        // Only the claimed ids are written, with no cards granted; that alone makes the next
        // opening choose the daily tab.
        foreach (var row in Rows) Account.specialMissionRewardList.Add(row.id);
        Assert.True(Open().dailyPanel!.ActiveSelf);
    }

    [Fact]
    public void A_special_card_is_claimed_once_added_to_the_collection_saved_and_shown()
    {
        var row = Rows[1];
        // Guards the next line: specialDifferentClear is the counter of row 2, so another id here
        // would leave the card unclaimable.
        Assert.Equal(2, row.id); // spot-the-difference clears
        Account.specialDifferentClear = row.mission_count;
        // The card must be new, or the collection count below would not rise.
        Assert.False(Account.CheckPhotoCardList(row.mission_reward));
        var collection = Account.CollectionCount;
        var received = Account.specialPhotoCardGet;
        var popup = Open();
        var widget = popup.specialMissionItemList[0];
        Assert.True(widget.btn_get!.SceneObject.ActiveSelf);
        Assert.False(widget.btn_default!.ActiveSelf);

        Host.Click(widget.btn_get.SceneObject);
        widget.OnClickBtnReward(); // a second press before the redraw
        Assert.Equal(1, Account.GetPhotoCardCount(row.mission_reward));
        Assert.Equal(collection + 1, Account.CollectionCount);
        Assert.Equal(received + 1, Account.specialPhotoCardGet);
        // Copy, received count and claimed id are all in storage while the card panel is still
        // open.
        var stored = Stored();
        Assert.Equal((1, received + 1), (stored.GetPhotoCardCount(row.mission_reward), stored.specialPhotoCardGet));
        Assert.Contains(row.id, stored.specialMissionRewardList);
        Assert.True(popup.card_open!.ActiveSelf);
        var card = QVDataManager.Instance.Getphoto_cardRow(row.mission_reward)!;
        Assert.Equal(Dovel.Cards.CardLook.Local(card.name_ref), popup.specialRewardCardInfo!.title_text!.Text);

        // My cards opens over the panel, whose sparkle rests until it closes.
        Host.Click(popup.specialRewardCardInfo.btn_card!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupPhotoCard>(), 5f), "my cards open");
        Assert.False(popup.specialRewardCardInfo.heart_particle!.ActiveSelf);
        // Closing my cards has to bring the sparkle back and leave the reward panel open beneath.
        Registry.Get<PopupPhotoCard>()!.Hide();
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupPhotoCard>(), 5f));
        Assert.True(popup.specialRewardCardInfo.heart_particle.ActiveSelf);
        Assert.True(popup.card_open.ActiveSelf);
        Settle();
        Host.Click(popup.specialRewardCardInfo.btn!.SceneObject);
        Assert.False(popup.card_open.ActiveSelf);
        Assert.True(widget.btn_clear!.ActiveSelf);
        Assert.True(widget.clear_base!.ActiveSelf);
        Assert.False(widget.btn_get.SceneObject.ActiveSelf);
        Assert.Equal(Mission.Claimed, PopupDailyMission.StateOf(row));
    }

    [Fact]
    public void An_owned_card_gains_a_copy_and_the_final_card_waits_for_its_goal()
    {
        var row = Rows[2];
        // One copy is owned beforehand, so the claim makes two while CollectionCount, which does
        // not count copies, stays the same.
        Account.UpdateGetPhotoCardInfo(row.mission_reward, 1, 0);
        var collection = Account.CollectionCount;
        // Going past the goal by five still leaves the card claimable.
        Account.specialHideClear = row.mission_count + 5;
        var popup = Open();
        popup.specialMissionItemList[1].OnClickBtnReward();
        Assert.Equal(2, Account.GetPhotoCardCount(row.mission_reward));
        Assert.Equal(collection, Account.CollectionCount);

        var final = Rows[0];
        Assert.Equal(Mission.InProgress, PopupDailyMission.StateOf(final));
        Assert.True(popup.final_btn_default!.ActiveSelf);
        // Pressed before the goal is met, this must record nothing.
        popup.OnClickBtnSpecialReward();
        Assert.DoesNotContain(final.id, Account.specialMissionRewardList);

        // The final card's goal is a number of claimed special cards, so entering that many ids
        // meets it without playing.
        foreach (var other in Rows.Skip(1).Take(final.mission_count)) Account.ADDSpecialMissionRewardIndex(other.id);
        // Closing the reward panel redraws the tab, and only then does the final card's button
        // show as claimable.
        popup.OnClickBtnRewardOK();
        Assert.True(popup.final_btn_get!.SceneObject.ActiveSelf);
        popup.OnClickBtnSpecialReward();
        // The second press must not grant another copy, as the count of 1 below checks.
        popup.OnClickBtnSpecialReward();
        Assert.Contains(final.id, Account.specialMissionRewardList);
        Assert.Equal(1, Account.GetPhotoCardCount(final.mission_reward));
        popup.OnClickBtnRewardOK();
        Assert.True(popup.final_btn_clear!.ActiveSelf);
        Assert.True(popup.final_gauge_clear!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(11)]
    public void A_special_row_without_a_counter_never_becomes_claimable(int id)
    {
        // Both counters are high, so a result of 0 shows that these ids read neither of them.
        Account.specialDifferentClear = Account.specialGacha = 99;
        Assert.Equal(0, PopupDailyMission.SpecialCount(id));
        // An id such as 1001 has no counter either, so its count stays under even a goal of 1.
        Assert.Equal(Mission.InProgress, PopupDailyMission.StateOf(new QVData_special_missionRow { id = id + 1000, mission_count = 1 }));
    }

    [Fact]
    public void The_daily_tab_claims_its_missions_and_the_all_claimed_box_follows_the_claims()
    {
        var daily = QVDataManager.Instance.GetAlldaily_missionRow();
        // Exactly the goal is enough to make the first daily item claimable.
        Account.dailyDifferentPlayCount = daily[1].mission_count;
        var popup = Open();
        popup.OnClickBtnTapDaily();
        var row = popup.dailyMissionItemList[0]!;
        Assert.True(row.btn!.SceneObject.ActiveSelf);
        var coins = Account.coin;
        Host.Click(row.btn.SceneObject);
        // Pressed again at once; the coins must rise by one reward only, limited by max_coin.
        row.OnClickBtnReward();
        Assert.Equal(Math.Min(GameConfig.max_coin, coins + daily[1].mission_reward), Account.coin);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupItemReward>(), 5f));
        Registry.Get<PopupItemReward>()!.Hide();
        Settle();
        Assert.True(row.btn_clear!.ActiveSelf);
        Assert.Equal(0.5f, row.gauge!.Alpha);
        Assert.Equal(PopupDailyMission.DailyMission.CLAIMED_ALPHA, row.box_on_image!.Color.A, 4);
        // The box text has two forms: size 28 while missions are still unclaimed, and 33 once the
        // box can be taken.
        Assert.Equal(28, popup.box_text_reward!.FontSize);
        Assert.Equal(Text(PopupDailyMission.COMPLETE_EVERY_STRING_ID), popup.box_text_reward.Text);

        // Together with the claim above, these two complete the three daily missions. They are
        // written to the account directly, so the tab has to be redrawn by hand.
        Account.ADDDailyMissionRewardIndex(daily[2].id);
        Account.ADDDailyMissionRewardIndex(daily[3].id);
        popup.UpdateDailyMissionUI();
        Assert.Equal(33, popup.box_text_reward.FontSize);
        Assert.Equal(Text(PopupDailyMission.CLAIM_REWARD_STRING_ID), popup.box_text_reward.Text);
        Assert.True(popup.box_ani!.Enabled);
        popup.OnClickBtnDailyAllReward();
        Assert.Contains(daily[0].id, Account.dailyMissionRewardList);
        popup.UpdateDailyMissionUI();
        Assert.True(popup.box_clear!.ActiveSelf);
        Assert.False(popup.box_text_coin_num!.SceneObject.ActiveSelf);
        Assert.Same(popup.dailyAllCompleteImg, popup.box_image!.Sprite);
    }

    [Fact]
    public void Opened_on_a_later_day_the_daily_missions_reset_on_the_first_tick()
    {
        // The stamp is one day behind the clock, so opening must move it to today and clear the
        // play count.
        Account.DailyMission = 20240514;
        Account.dailyHidePlayCount = 2;
        var popup = Open();
        Assert.Equal(20240515, Account.DailyMission);
        Assert.Equal(0, Account.dailyHidePlayCount);
        // From 10:00:00 to midnight is 14:00:00.
        Assert.Equal(string.Format(Text(PopupMission.RESET_TIME_STRING_ID), "14:00:00"), popup.text_time!.Text);
    }
}
