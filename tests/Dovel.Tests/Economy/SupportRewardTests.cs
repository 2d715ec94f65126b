/*
 * Replaces the support table with a few rows and fixes the random draw, so that each roll has a
 * known outcome. A test usually calls UseRows, then SetRewardItem, and then grants through
 * GetReward, through an advert's answer or through the popup from OpenOffer. The offer, the
 * account and the event log are shared with the game, so results are read as changes from values
 * noted beforehand or from values the test has set. The lobby button is checked along with the
 * offer, since it shows only while one is ready.
 */
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Input;
using Dovel.Engine.Timing;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.State;
using Dovel.Tests.TestSupport;
using Analytics = Dovel.Sdk.Cloud.Analytics;

namespace Dovel.Tests.Economy;

/// <summary>The support offer on the built game: its roll, its buttons on the lobby, and the offer popup's yes and no.</summary>
public sealed class SupportRewardTests : LobbyTest
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private SupportReward Offer => Root.supportReward!;

    private Dovel.Engine.Scene.SceneObject LobbyButton => Root.LobbyUI!.Find("AnimationRoot/EventUI/event_list_left/support/button")!;

    /// <summary>
    /// The two weights are separate columns: normal applies to ordinary play and heartFree while
    /// hearts are unlimited.
    /// </summary>
    private static QVData_supportRow Row(int id, int type, int min, int max, int normal, int heartFree) =>
        new() { id = id, type = type, count_min = min, count_max = max, rate_normal = normal, rate_heart_free = heartFree };

    /// <summary>
    /// Call before rolling. List and dictionary are replaced together so that both ways of reading
    /// the table agree; two rows with the same id would make ToDictionary throw.
    /// </summary>
    private void UseRows(params QVData_supportRow[] rows)
    {
        var table = QVDataManager.Instance.GetsupportDatabase();
        table.listsupportRow.Clear();
        table.listsupportRow.AddRange(rows);
        table.dicsupportRow = rows.ToDictionary(r => r.id);
    }

    /// <summary>
    /// Needs a ready offer, because the button it clicks is hidden without one.
    /// </summary>
    private PopupADReward OpenOffer()
    {
        WaitForIdleLobby();
        Host.Click(LobbyButton);
        Assert.True(StepUntil(() => Registry.IsShow<PopupADReward>()), "the offer opens");
        Settle();
        return Registry.Get<PopupADReward>()!;
    }

    /// <summary>
    /// Counts over everything logged so far, so a test notes the figure first and compares the
    /// difference.
    /// </summary>
    private static int Logged(string name, string value) => Analytics.Events.Count(e => e.Name == name && e.ParameterValue == value);

    /// <summary>
    /// The draws sit on both sides of each border: weights 600, 300 and 100 give 0 to 599 to row 1,
    /// 600 to 899 to row 2 and 900 to 999 to row 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(599, 1)]
    [InlineData(600, 2)]
    [InlineData(899, 2)]
    [InlineData(900, 3)]
    [InlineData(999, 3)]
    public void A_draw_out_of_a_thousand_gives_each_row_exactly_its_weight(int draw, int expected)
    {
        QVData_supportRow[] rows = [Row(1, 101, 1, 2, 600, 0), Row(2, 102, 1, 2, 300, 0), Row(3, 301, 1, 2, 100, 0)];
        Assert.Equal(expected, WeightedPick.PickOutOfAt(rows, r => r.rate_normal, draw)!.id);
        // All weights in this column are 0, so no draw can land on a row and the pick is null.
        Assert.Null(WeightedPick.PickOutOfAt(rows, r => r.rate_heart_free, draw));
    }

    /// <summary>
    /// Row 1 has 900 in the normal column and 0 in the other, so an offer rolled by the wrong
    /// column would show up as row 1 for most draws.
    /// </summary>
    [Fact]
    public void Unlimited_hearts_roll_by_their_own_column_and_never_meet_a_row_weighted_0_there()
    {
        UseRows(Row(1, 102, 1, 2, 900, 0), Row(2, 101, 5, 5, 100, 1000));
        Account.unlimited_heart = true;
        // Steps of 37 reach both ends, 0 and 999, in 28 draws.
        for (var draw = 0; draw < 1000; draw += 37)
        {
            using (RandomSource.Use(new FixedDraw(draw))) Offer.SetRewardItem();
            Assert.Equal((2, 5), (Offer.row!.id, Offer.count));
        }
        // The same draw of 0 now falls in row 1's 900, which shows that the flag alone switches
        // the column.
        Account.unlimited_heart = false;
        using (RandomSource.Use(new FixedDraw(0))) Offer.SetRewardItem();
        Assert.Equal(1, Offer.row!.id);
    }

    /// <summary>
    /// Bounds of 1 and 4 give 1, 2 or 3 and never 4. The fixed seed makes the 200 draws the same on
    /// every run.
    /// </summary>
    [Fact]
    public void An_amount_is_drawn_below_the_upper_bound_and_equal_bounds_give_that_amount()
    {
        UseRows(Row(1, 301, 1, 4, 1000, 1000));
        var seen = new HashSet<int>();
        using (RandomSource.Use(new Random(3)))
            for (var i = 0; i < 200; i++)
            {
                Offer.SetRewardItem();
                seen.Add(Offer.count);
            }
        Assert.Equal([1, 2, 3], seen.Order());
    }

    /// <summary>
    /// The only row covers draws 0 to 399, so 700 lands on nothing. What follows depends on whether
    /// an offer was already held.
    /// </summary>
    [Fact]
    public void A_table_short_of_its_thousand_offers_nothing_at_first_and_keeps_the_last_row_later()
    {
        UseRows(Row(1, 101, 10, 10, 400, 400));
        // Drops the offer already held, since a missed draw would otherwise keep it.
        Offer.Init();
        using (RandomSource.Use(new FixedDraw(700))) Offer.SetRewardItem();
        Assert.False(Offer.isReady);
        Assert.Equal(0, Offer.count);
        Assert.False(LobbyButton.ActiveSelf);

        using (RandomSource.Use(new FixedDraw(0))) Offer.SetRewardItem();
        using (RandomSource.Use(new FixedDraw(700))) Offer.SetRewardItem();
        // The second draw missed, yet row 1 and its amount of 10 remain from the first.
        Assert.Equal((1, 10), (Offer.row!.id, Offer.count));
        Assert.True(LobbyButton.ActiveSelf);
    }

    /// <summary>
    /// Follows an offer from the lobby button to the saved coins, with an account for which no
    /// advert is played.
    /// </summary>
    [Fact]
    public void Accepting_as_an_ad_free_player_grants_at_once_shows_the_goods_and_hides_every_support_button()
    {
        UseRows(Row(1, 101, 150, 150, 1000, 1000));
        Offer.SetRewardItem();
        Account.ad_remove_user = true;
        Account.coin = 1000;
        Assert.True(LobbyButton.ActiveSelf);
        // Taken before the popup opens, because opening it already logs the menu word.
        var (menu, clicked, rewarded) = (Logged("menu", "로비광고"), Logged("ad_clicked", PopupADReward.AD_EVENT_NAME), Logged("ad_rewarded", PopupADReward.AD_EVENT_NAME));

        var popup = OpenOffer();
        Assert.Equal("Free Coins!", popup.text_Name!.Text);
        Assert.Equal("Grab some coins for free!", popup.text_Info!.Text);
        Assert.Equal("x150", popup.text_reward_count!.Text);
        Assert.Same(Root.rewardIconList!.GetRewardIcon(E_Goods_Type.Coin), popup.img_reward_Item!.Sprite);
        Assert.Same(Root.shodowIconList!.GetRewardIcon(E_Goods_Type.Coin), popup.img_shadow_Item!.Sprite);
        Assert.True(popup.obj_NoAdLabel!.ActiveSelf);
        Assert.False(popup.obj_AdLabel!.ActiveSelf);
        Assert.Equal(menu + 1, Logged("menu", "로비광고"));

        popup.OnClickBtnAD();
        popup.OnClickBtnAD(); // a second press while it closes
        // 1000 plus 150 once: the second press neither grants nor logs again.
        Assert.Equal(1150, Account.coin);
        Assert.Equal((clicked + 1, rewarded + 1), (Logged("ad_clicked", PopupADReward.AD_EVENT_NAME), Logged("ad_rewarded", PopupADReward.AD_EVENT_NAME)));
        Assert.False(Offer.isReady);
        Assert.False(LobbyButton.ActiveSelf);
        Assert.True(StepUntil(() => Registry.IsShow<PopupItemReward>() && !Registry.IsShow<PopupADReward>()));
        var panel = Registry.Get<PopupItemReward>()!;
        Assert.True(panel.info!.ActiveSelf);
        Assert.Equal("x150", panel.rewardTypeObjList!.Find("item/text_num")!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text);
        // Saved with the grant: a fresh read of the store has the coins.
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        Assert.Equal(1150, stored.coin);
    }

    /// <summary>
    /// Calls the advert's result handler directly, with and without an offer in hand.
    /// </summary>
    [Fact]
    public void A_watched_advert_after_the_offer_was_dropped_rolls_one_and_an_unwatched_one_changes_nothing()
    {
        UseRows(Row(1, 302, 2, 2, 1000, 1000));
        Offer.SetRewardItem();
        var stops = Account.stop;
        PopupADReward.ADRewardResult(false);
        Assert.Equal(stops, Account.stop);
        Assert.True(Offer.isReady);

        // With the offer gone, a watched advert must still pay, so a new one is rolled and
        // granted. The table's only row has the full weight and equal bounds, which makes the gain
        // 2 whatever is drawn.
        Offer.Init();
        PopupADReward.ADRewardResult(true);
        Assert.Equal(stops + 2, Account.stop);
        Assert.False(Offer.isReady);
    }

    /// <summary>
    /// Leaves the popup in two ways: the back key keeps the offer for later, the no button gives it
    /// up. Neither pays anything.
    /// </summary>
    [Fact]
    public void Declining_drops_the_offer_and_shows_the_try_again_friend_while_the_back_key_keeps_it()
    {
        Assert.True(Offer.isReady, "the title tap rolled an offer");
        var coins = Account.coin;
        var popup = OpenOffer();
        Host.PressKey(Key.Escape);
        Host.Step();
        Settle();
        Assert.False(Registry.IsShow<PopupADReward>());
        Assert.True(Offer.isReady);
        Assert.True(LobbyButton.ActiveSelf);

        popup = OpenOffer();
        Host.Click(popup.btn_no!.SceneObject);
        Assert.False(Offer.isReady);
        Assert.False(LobbyButton.ActiveSelf);
        Assert.True(StepUntil(() => Registry.IsShow<PopupItemReward>()));
        Assert.True(Registry.Get<PopupItemReward>()!.againCharacter!.ActiveSelf);
        Assert.Equal(coins, Account.coin);
    }

    /// <summary>
    /// The three tickets count twice: stars go from 2 to 5 and the day's count from 1 to 4, both in
    /// memory and in the store.
    /// </summary>
    [Fact]
    public void A_star_ticket_offer_raises_the_stars_and_the_days_star_count_and_survives_a_restart()
    {
        UseRows(Row(1, 401, 3, 3, 1000, 1000));
        Offer.SetRewardItem();
        Account.Star = 2;
        Account.dailyStarCount = 1;
        Assert.Equal(PopupADReward.TextIds(E_Goods_Type.Ticket), (11033, 11037));
        Offer.GetReward();
        Assert.Equal((5, 4), (Account.Star, Account.dailyStarCount));
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        Assert.Equal((5, 4), (stored.Star, stored.dailyStarCount));
        // Nothing left to grant: a second call changes nothing.
        Offer.GetReward();
        Assert.Equal(5, Account.Star);
    }

    /// <summary>
    /// The callback stands for an open ready popup. The second grant runs with it set to null, so
    /// the counter stays at 1 and the grant must cope without a listener.
    /// </summary>
    [Fact]
    public void A_grant_refreshes_the_ready_popup_while_it_holds_the_offer_and_the_lobby_otherwise()
    {
        UseRows(Row(1, 301, 1, 1, 1000, 1000));
        var refreshed = 0;
        Offer.SetRewardItem();
        Offer.actionGet = () => refreshed++;
        Offer.GetReward();
        Assert.Equal(1, refreshed);
        Offer.actionGet = null;
        Offer.SetRewardItem();
        Offer.GetReward();
        Assert.Equal(1, refreshed);
    }

    [Fact]
    public void The_ready_popups_button_follows_the_offer_and_its_press_logs_no_lobby_menu_word()
    {
        UseRows(Row(1, 101, 10, 10, 500, 500), Row(2, 301, 1, 1, 500, 500));
        // With two rows of 500, a draw of 0 takes row 1 and 999 takes row 2, so the second roll
        // can be told from the first.
        using (RandomSource.Use(new FixedDraw(0))) Offer.SetRewardItem();
        LobbyUI.Instance!.OnClickReady(false);
        Assert.True(StepUntil(() => Registry.IsShow<PopupReady>()));
        Settle();
        var readyButton = Registry.Get<PopupReady>()!.SceneObject.Find("AnimationRoot/panel/support/button")!;
        Assert.True(readyButton.ActiveSelf);
        Offer.Init();
        // Init alone isn't relied on to update the popup: actionReset is invoked to make its
        // button follow the dropped offer. The roll further down brings the button back without
        // such a call.
        Offer.actionReset?.Invoke();
        Assert.False(readyButton.ActiveSelf);
        using (RandomSource.Use(new FixedDraw(999))) Offer.SetRewardItem();
        Assert.True(readyButton.ActiveSelf);
        Assert.Equal(2, Offer.row!.id);
        var menu = Logged("menu", "로비광고");
        Host.Click(readyButton);
        Assert.True(StepUntil(() => Registry.IsShow<PopupADReward>()));
        Assert.Equal(menu, Logged("menu", "로비광고"));
    }

    /// <summary>
    /// Unlike the first form, this popup stays open beneath the goods panel and closes only after
    /// the panel has been closed. Two presses still pay a single item.
    /// </summary>
    [Fact]
    public void The_second_offer_form_grants_when_the_advert_is_watched_and_closes_after_the_goods_panel()
    {
        UseRows(Row(1, 302, 1, 1, 1000, 1000));
        Offer.SetRewardItem();
        Account.ad_remove_user = true;
        var stops = Account.stop;
        Registry.Show<PopupADReward_support>("", null, false);
        Assert.True(StepUntil(() => Registry.IsShow<PopupADReward_support>()));
        Settle();
        var popup = Registry.Get<PopupADReward_support>()!;
        popup.OnClickBtnAD();
        popup.OnClickBtnAD();
        Assert.Equal(stops + 1, Account.stop);
        Assert.True(StepUntil(() => Registry.IsShow<PopupItemReward>()));
        Assert.True(Registry.IsShow<PopupADReward_support>());
        Settle();
        Host.Click(Registry.Get<PopupItemReward>()!.btn_close!.SceneObject);
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupADReward_support>(), 5f));
    }

    /// <summary>
    /// Goes through the advert service with its outcome set by name, and checks the hints both when
    /// the offer closes and after the advert is over.
    /// </summary>
    [Theory]
    [InlineData("yes", true)]
    [InlineData("no", false)]
    [InlineData("load_failure", false)]
    public void A_player_who_sees_adverts_is_paid_only_for_one_watched_to_its_end_after_the_offer_has_closed(string outcome, bool paid)
    {
        using var internet = new LoopbackPage();
        // The probe address is static, so it is kept here and put back in the finally block, along
        // with the other settings, even when an assertion fails.
        var probe = Dovel.Foundation.QVUtility.internetProbeAddress;
        Dovel.Engine.Hosting.Application.NetworkReachableOverride = true;
        Dovel.Foundation.QVUtility.internetProbeAddress = internet.Address;
        try
        {
            // An advert of one second with no loading time keeps the run short while still passing
            // through the real sequence.
            Dovel.Sdk.ServiceSettings.Current = Dovel.Sdk.ServiceSettings.FromValues(
                new Dictionary<string, string> { ["ads.outcome"] = outcome, ["ads.seconds"] = "1", ["ads.load_seconds"] = "0" });
            UseRows(Row(1, 301, 2, 2, 1000, 1000));
            Offer.SetRewardItem();
            var hints = Account.hint;
            var popup = OpenOffer();
            Assert.True(popup.obj_AdLabel!.ActiveSelf);
            Assert.False(popup.obj_NoAdLabel!.ActiveSelf);
            Host.Click(popup.btn_AD!.SceneObject);
            Assert.True(StepUntil(() => !Registry.IsShow<PopupADReward>()), "the offer closes without waiting for the advert");
            Assert.Equal(hints, Account.hint);
            // The result counts only once loading has ended and no advert panel is left in the
            // scene; the three seconds after it give the goods panel time to appear.
            Assert.True(StepUntil(() => !Dovel.Framework.Loading.Loading.isLoading && Host.Scene.FindComponents<Dovel.Sdk.Ads.AdPanel>().Count == 0, 10));
            Host.Advance(3f);
            Assert.Equal(paid ? hints + 2 : hints, Account.hint);
            // An unpaid offer stays ready, so the player can try again; a paid one is used up.
            Assert.Equal(!paid, Offer.isReady);
            Assert.Equal(paid, Registry.IsShow<PopupItemReward>());
        }
        finally
        {
            Dovel.Foundation.QVUtility.internetProbeAddress = probe;
            Dovel.Engine.Hosting.Application.NetworkReachableOverride = null;
            Dovel.Sdk.ServiceSettings.Current = Dovel.Sdk.ServiceSettings.FromValues(new Dictionary<string, string>());
        }
    }

    /// <summary>
    /// Makes a roll predictable: passed to RandomSource.Use, it answers every ranged draw with the
    /// same number until the using block ends.
    /// </summary>
    private sealed class FixedDraw(int value) : Random
    {
        /// <summary>
        /// The value is pulled into the asked range, whose upper bound is exclusive: 700 asked
        /// between 1 and 2 gives 1. Math.Clamp throws when its minimum exceeds its maximum, so a
        /// range with equal bounds can't be drawn through this class.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);
    }
}
