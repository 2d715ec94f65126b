/*
 * Drives the built lobby and checks what it shows, spends, grants and opens. Most tests write
 * fields of the shared account, then trigger the lobby by UpdateLobbyUI, a click handler, a few
 * frames or switching LobbyUI off and on, and read labels, counters and the current popup.
 * Account, push slots and lobby are reached through singletons and statics, so a test sets the
 * fields it depends on before the trigger. Expected counts are mostly taken as differences from a
 * value read first.
 */
using Dovel.Economy;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Lobby;

/// <summary>The built lobby after a first start: its counters, badges and mode buttons, the entry checks and the stage road.</summary>
public sealed class LobbyTests : LobbyTest
{
    private static LobbyUI Lobby => LobbyUI.Instance!;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    [Fact]
    public void The_lobby_shows_the_record_and_the_next_stage_of_each_family()
    {
        Assert.Equal(Account.coin.ToString(), Lobby.text_coin!.Text);
        Assert.Equal(Account.Star.ToString(), Lobby.text_ticket_count!.Text);
        Assert.Equal(Account.heart.ToString(), Lobby.heart_count!.Text);
        Assert.Equal(Root.GetHeartRemainTime, Lobby.text_heart!.Text);
        Assert.Equal("Stage 1", Lobby.text_hide_stage!.Text);
        Assert.Equal("Stage 1", Lobby.text_different_stage!.Text);
        Assert.True(Lobby.titleEn!.ActiveSelf);
        Assert.False(Lobby.titleKr!.ActiveSelf);
        // No lucky box owned, no coin-bank event: both buttons rest hidden.
        Assert.False(Lobby.btn_randomBox!.SceneObject.ActiveSelf);
        Assert.False(Lobby.btn_coin_bank!.SceneObject.ActiveSelf);

        // The label called text_hide_stage follows open_different_no, and it shows the row's
        // stage_num, not the index 5 used to look the row up. UpdateLobbyUI must come after the
        // writes, as it carries them to the labels.
        Account.open_different_no = 5;
        Account.randomBoxCount = 2;
        Lobby.UpdateLobbyUI();
        Assert.Equal($"Stage {Dovel.Data.QVDataManager.Instance.GetstageDRow(5)!.stage_num}", Lobby.text_hide_stage.Text);
        Assert.True(Lobby.btn_randomBox.SceneObject.ActiveSelf);
        Assert.Equal("2", Lobby.text_randomBoxCount!.Text);
    }

    [Fact]
    public void Refreshing_the_lobby_redraws_the_counters_without_changing_them()
    {
        // The snapshot is taken before two redraws and one off-and-on of the whole lobby. A redraw
        // that spent or granted something would make the tuples differ.
        var (coins, hearts, extra) = (Account.coin, Account.heart, Account.max_heart);
        Lobby.UpdateLobbyUI();
        Lobby.SetLobbyUIOnOff(true);
        Root.LobbyUI!.SetActive(false);
        Root.LobbyUI.SetActive(true);
        Assert.Equal((coins, hearts, extra), (Account.coin, Account.heart, Account.max_heart));
        Assert.Equal(coins.ToString(), Lobby.text_coin!.Text);
    }

    [Fact]
    public void With_unlimited_hearts_the_count_is_empty_the_heart_buttons_rest_and_a_stage_costs_nothing()
    {
        // The count label is expected empty instead of "0", with the infinity icon taking its
        // place and the plus button hidden.
        Account.unlimited_heart = true;
        Account.ad_heart = 0;
        Lobby.UpdateLobbyUI();
        Assert.Equal("", Lobby.heart_count!.Text);
        Assert.True(Lobby.TopUI!.Find("Top_heart/base/icon/infinity")!.ActiveSelf);
        Assert.False(Lobby.TopUI.Find("Top_heart/base/btn_plus")!.ActiveSelf);
        Assert.False(Lobby.obj_FreeHeartNoti!.ActiveSelf);

        var hearts = Account.heart;
        Lobby.OnClickStageBtn(Dovel.Data.E_GameMode.Normal, 1);
        Assert.Equal(hearts, Account.heart);
        // The recorded stage proves that the start went through, so the unchanged heart count
        // above is not the result of a refusal.
        Assert.Equal(1, MyInfo.Instance.stage.selectStageIndex);
    }

    [Fact]
    public void Without_hearts_a_stage_start_opens_the_heart_shop_and_records_nothing()
    {
        // Both heart counters are emptied. The 7 is a marker that differs from the requested stage
        // 3, so a refused start that still recorded its stage would be noticed.
        Account.heart = 0;
        Account.max_heart = 0;
        MyInfo.Instance.stage.selectStageIndex = 7;
        Lobby.OnClickStageBtn(Dovel.Data.E_GameMode.Normal, 3);
        Assert.Equal(0, Account.heart);
        Assert.Equal(7, MyInfo.Instance.stage.selectStageIndex);
        Assert.True(Host.RunUntil(() => Registry.IsShow<Dovel.Economy.PopupShop>(), 5f), "the shop opens");
        Assert.Equal(Dovel.Economy.PopupShop.E_ShopTap.Heart, Registry.Get<Dovel.Economy.PopupShop>()!.tabType);
    }

    [Fact]
    public void A_stage_start_spends_a_heart_records_the_stage_and_switches_to_play()
    {
        // With max_heart at 0, the one heart must come out of heart: 3 becomes 2.
        Account.heart = 3;
        Account.max_heart = 0;
        Root.isHideMode = true;
        // Index 0 asks for the family's open stage: the recorded index is expected to be
        // OpenHideIndex, not 0.
        Lobby.OnClickStageBtn(Dovel.Data.E_GameMode.Hide, 0);
        Assert.Equal(2, Account.heart);
        Assert.Equal(Account.OpenHideIndex, MyInfo.Instance.stage.selectStageIndex);
        Assert.Equal(Dovel.Data.E_GameMode.Hide, MyInfo.Instance.stage.CurrentGameMode);
        // The heart and the stage are checked straight after the click, but the scene only after a
        // second of play, since the switch takes time.
        Host.Advance(1f);
        Assert.Equal(Dovel.App.E_Scene.InGame, Root.currentScene);
    }

    [Fact]
    public void A_push_reward_grants_only_its_first_filled_slot_and_empties_them_all()
    {
        var coins = Account.coin;
        var hints = Account.hint;
        // Two slots are filled, yet one grant is expected: 500 coins arrive, the 2 hints do not.
        // CheckPushReward must then be false, so the hints are dropped and not kept for a later
        // frame.
        RemoteServiceManager.coin_value = 500;
        RemoteServiceManager.hint_value = 2;
        Host.Step(2);
        Assert.False(RemoteServiceManager.CheckPushReward);
        Assert.Equal(coins + 500, Account.coin);
        Assert.Equal(hints, Account.hint);
        // The grant is checked before the notice has arrived; the popup and the redrawn coin label
        // need the lobby to settle first.
        Settle();
        var notice = Assert.IsType<PopupReward>(Registry.currentPopup);
        Assert.Equal("x500", notice.text_reward_count!.Text);
        Assert.Same(Root.rewardIconList!.GetRewardIcon(E_Goods_Type.Coin), notice.img_reward_Item!.Sprite);
        Assert.Equal((coins + 500).ToString(), Lobby.text_coin!.Text);
    }

    [Fact]
    public void A_push_slot_holding_nothing_usable_counts_as_empty()
    {
        var hearts = Account.heart;
        // A heart slot of 0 must be passed over. If it counted as filled, it could use up the
        // single grant and the 3 stops would not arrive.
        RemoteServiceManager.heart_value = 0;
        RemoteServiceManager.stop_value = 3;
        var stops = Account.stop;
        Host.Step(2);
        Assert.Equal(hearts, Account.heart);
        Assert.Equal(stops + 3, Account.stop);
    }

    [Fact]
    public void The_next_day_ticket_is_granted_once_at_the_first_show_and_not_again()
    {
        // As a first start of a new day would leave it: the chain not yet run, the ticket due and reserved.
        Lobby.isFirstLogin = false;
        Root.CheckGiftTicket = true;
        Account.d1_ticket_reward = 1;
        var tickets = Account.premium_ticket;
        // Switching the lobby off and on makes it run its show step again, which is where the
        // ticket is granted.
        Root.LobbyUI!.SetActive(false);
        Root.LobbyUI.SetActive(true);
        Settle();
        Assert.Equal(tickets + 1, Account.premium_ticket);
        Assert.Equal(0, Account.d1_ticket_reward);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, PrefStore.GetInt("d1_ticket_reward", -1));
        Assert.IsType<PopupReward>(Registry.currentPopup);
        Assert.False(Root.CheckGiftTicket);

        Registry.currentPopup!.Hide();
        Settle();
        // Flag and reservation are set up again as in the first round, but isFirstLogin is not put
        // back to false. The second show must therefore grant nothing, and the ticket count stays
        // one above the start.
        Root.CheckGiftTicket = true;
        Account.d1_ticket_reward = 1;
        Root.LobbyUI.SetActive(false);
        Root.LobbyUI.SetActive(true);
        Settle();
        Assert.Equal(tickets + 1, Account.premium_ticket);
        Assert.Null(Registry.currentPopup);
    }

    [Fact]
    public void A_due_ticket_without_a_reservation_shows_nothing()
    {
        Lobby.isFirstLogin = false;
        Root.CheckGiftTicket = true;
        // The flag says a ticket is due while the reservation count is 0. CheckPushReward must
        // still clear the flag, so the check does not come up again.
        Account.d1_ticket_reward = 0;
        var tickets = Account.premium_ticket;
        Lobby.CheckPushReward();
        Assert.False(Root.CheckGiftTicket);
        Assert.Equal(tickets, Account.premium_ticket);
        Assert.Null(Registry.currentPopup);
    }

    [Theory]
    [InlineData(new[] { 3001, 3002, 3003 }, 0, 0, 0, 1)]   // every daily reward taken but the all-daily one
    [InlineData(new int[0], 1, 0, 0, 1)]                   // one counter at its goal, unclaimed
    [InlineData(new int[0], 0, 0, 0, 0)]
    public void The_mission_badge_counts_what_can_be_claimed(int[] claimed, int different, int hide, int stars, int expected)
    {
        // The literal ids only tell whether something was claimed; the ids really used come from
        // the second to fourth table rows. In the first case those three are taken and the
        // counters are 0, which leaves the all-daily reward: a badge of 1.
        var rows = Dovel.Data.QVDataManager.Instance.Getdaily_missionDatabase().All();
        Account.dailyMissionRewardList = claimed.Length == 0 ? new() : rows.Skip(1).Take(3).Select(r => r.id).ToList();
        // Multiplying by the row's own goal puts the counter exactly at it for 1 and at zero for
        // 0, whatever number the table holds.
        Account.dailyDifferentPlayCount = different * rows[1].mission_count;
        Account.dailyHidePlayCount = hide;
        Account.dailyStarCount = stars;
        Lobby.CheckMissionCount();
        Assert.Equal(expected > 0, Lobby.obj_mission_noti!.ActiveSelf);
        if (expected > 0) Assert.Equal(expected.ToString(), Lobby.text_mission_count!.Text);
    }

    [Fact]
    public void The_settings_ranking_and_share_buttons_open_their_popups()
    {
        foreach (var (button, popup) in new[] { (Lobby.TopUI!.Find("setting_icon")!, "PopupSetting"), (Lobby.btn_ranking!.SceneObject, "PopupRanking"), (Lobby.btn_share!.SceneObject, "PopupShare") })
        {
            // Each popup is hidden and settled before the next click, so the next button is not
            // covered and currentPopup cannot still be the previous one.
            Host.Click(button);
            Assert.True(StepUntil(() => Registry.currentPopup?.GetType().Name == popup), popup);
            Settle();
            Registry.currentPopup!.Hide();
            Settle();
        }
        Assert.DoesNotContain(Warnings, w => w.Contains("is not available yet"));
    }
}
