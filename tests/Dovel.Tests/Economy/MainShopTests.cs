/*
 * Runs the shop popup from the lobby's top bar and checks purchases, free hearts, sale tags, event
 * timing and packages against both the account and the widgets. Tests open it through OpenShop,
 * set balances on the shared account, then click a row or call its handler. Goods reach the
 * account first, while the notice and the fly effect that follow only display them. Remote values
 * and the device clock decide which events run, so both are set before the shop opens and draws
 * its rows.
 */
using System.Numerics;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;
using Tab = Dovel.Economy.PopupShop.E_ShopTap;

namespace Dovel.Tests.Economy;

/// <summary>The main shop on the built game, opened from the lobby's counters, with the fly effect it opens.</summary>
public sealed class MainShopTests : LobbyTest
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    /// <summary>
    /// Activates a single remote value. The event keys hold their last day as a yyyymmdd number:
    /// 20991231 keeps the event running to the end of that day, 0 leaves it off.
    /// </summary>
    private static void Remote(E_REMOTE_CONFIG key, int value)
    {
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [key] = value });
        // The lucky-box day is read once a run: a test's day stands for the day of the run.
        Dovel.App.GlobalManager.Instance.isLoadLuckyEventTIme = false;
    }

    /// <summary>
    /// Opens the shop by clicking a counter in the top bar. A tab other than Heart goes through the
    /// coin counter, so the package tab has to be chosen afterwards with ClickTabBtn.
    /// </summary>
    private PopupShop OpenShop(Tab tab)
    {
        var bar = LobbyUI.Instance!.SceneObject.Find("AnimationRoot/TopUI")!;
        Host.Click(bar.Find(tab == Tab.Heart ? "Top_heart/base" : "Top_coin/base")!);
        // A closed shop stays registered, so being registered is not enough and IsHide is asked as
        // well.
        Assert.True(Host.RunUntil(() => Registry.Get<PopupShop>() is { } s && !s.IsHide(), 5f), "the shop opens");
        Settle();
        return Registry.Get<PopupShop>()!;
    }

    /// <summary>
    /// Waits up to five seconds of host time for a popup to be registered and returns at once,
    /// perhaps while it is still animating in; settle before pressing anything on it.
    /// </summary>
    private T Arrived<T>() where T : AbstractPopup
    {
        Assert.True(Host.RunUntil(() => Registry.Get<T>() is not null, 5f), typeof(T).Name + " is made");
        return Registry.Get<T>()!;
    }

    private static SceneObject Row(PopupShop shop, string panel, string row) =>
        shop.SceneObject.Find($"AnimationRoot/RightUI/{panel}/scrollView/viewPort/content/{row}")!;

    /// <summary>
    /// Null also when the popup is registered but inactive, so a message answered earlier does not
    /// count as a new one.
    /// </summary>
    private PopupNormal? Message => Registry.Get<PopupNormal>() is { } m && m.SceneObject.ActiveSelf ? m : null;

    private string MessageText => Message!.SceneObject.Find("AnimationRoot/basic_frame/descText")!.GetComponent<QVText>()!.Text;

    /// <summary>
    /// Presses the wanted answer, or button_1 where the message shows a single button. Inactive
    /// buttons are passed over, and First throws if none is showing. A message must be up when this
    /// is called.
    /// </summary>
    private void AnswerMessage(bool yes)
    {
        var frame = Message!.SceneObject.Find("AnimationRoot")!;
        var button = new[] { yes ? "button_yes" : "button_no", "button_1" }.Select(frame.Find).First(b => b is not null && b.ActiveSelf)!;
        Host.Click(button);
        Settle();
    }

    /// <summary>
    /// Index 0 in the panel, tab and marker arrays is hearts and index 1 is coins. Closing only
    /// hides the shop, so the second opening must find the same instance with its coin panel still
    /// active.
    /// </summary>
    [Fact]
    public void The_bar_opens_the_shop_on_its_tab_and_asking_for_the_shown_tab_again_changes_nothing()
    {
        var shop = OpenShop(Tab.Coin);
        Assert.Equal(Tab.Coin, shop.tabType);
        Assert.True(shop.panelObjs[1]!.ActiveSelf);
        Assert.True(shop.clickTapObjs[1]!.ActiveSelf);
        Assert.False(shop.panelObjs[0]!.ActiveSelf);
        Assert.True(shop.information!.ActiveSelf);
        Assert.Same(shop.topUI, TopUI.manager);

        shop.OnClickBtnClose();
        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.Same(shop, Registry.Get<PopupShop>()); // kept for the next opening
        var again = OpenShop(Tab.Coin);
        Assert.Same(shop, again);
        Assert.True(shop.panelObjs[1]!.ActiveSelf);

        shop.ClickTabBtn(Tab.Heart);
        Assert.False(shop.panelObjs[1]!.ActiveSelf);
        Assert.True(shop.panelObjs[0]!.ActiveSelf);
        Assert.False(shop.information!.ActiveSelf);

        Host.PressKey(Key.Escape);
        Host.Step(2);
        Assert.False(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_heart_pack_bought_with_exactly_its_price_pays_and_grants_at_once_and_the_effect_only_shows_it()
    {
        var shop = OpenShop(Tab.Heart);
        var item = shop.heartItemList[1]; // 3 hearts
        // Exactly the price is the lowest balance that may buy, and it must end at 0.
        Account.coin = item.coin_cost;
        Account.heart = 1;
        Account.max_heart = 0;
        Host.Click(item.SceneObject.Find("pay_base")!);

        Assert.Equal(0, Account.coin);
        Assert.Equal(4, Account.heart);
        // Granted and saved before the effect: a window closed mid-flight keeps both.
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        Assert.Equal((0, 4), (stored.coin, stored.heart));

        var effect = Arrived<PopupHeartEffect>();
        Assert.Equal(E_Goods_Type.Heart, effect.rewardType);
        Assert.Equal("pack_heart_2", effect.heart_case!.Sprite!.Name);
        // At 1.2 s the effect must still be there; the next wait gives it one more second to go.
        Host.Advance(1.2f);
        Assert.True(effect.SceneObject.ActiveSelf);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHeartEffect>() is null, 1f), "the effect closes 0.1 s after its 1.2 s clip");
        Assert.Equal("4", shop.topUI!.heartSet.icon_txt!.Text);
        Assert.Contains(Dovel.Sdk.Cloud.Analytics.Events, e => e.Name == "shop_heart" && e.ParameterValue == "하트_2");
    }

    /// <summary>
    /// The first half is refused for one missing coin, the second for the unlimited flag alone,
    /// since 10000 coins are put in place before that press.
    /// </summary>
    [Fact]
    public void Too_few_coins_asks_and_yes_opens_the_coin_tab_while_unlimited_hearts_ignore_the_press()
    {
        var shop = OpenShop(Tab.Heart);
        var item = shop.heartItemList[0];
        Account.coin = item.coin_cost - 1;
        var hearts = Account.heart;
        item.OnClickPurchase();
        Settle();
        Assert.Equal(Text(90038), MessageText);
        Assert.Equal(item.coin_cost - 1, Account.coin);
        // Yes only switches to the coin tab; the refused purchase is not retried, so the hearts
        // stay as they were.
        AnswerMessage(yes: true);
        Assert.Equal(Tab.Coin, shop.tabType);
        Assert.Equal(hearts, Account.heart);

        Account.unlimited_heart = true;
        Account.coin = 10000;
        item.OnClickPurchase();
        Settle();
        Assert.Equal(10000, Account.coin);
        Assert.Null(Registry.Get<PopupHeartEffect>());
    }

    [Fact]
    public void The_last_free_heart_of_the_day_hides_its_row_the_line_and_the_tab_marker()
    {
        Account.ad_remove_user = true; // the advert answers yes at once
        // Two free hearts are already taken today, so this claim brings the count to 3, where the
        // row, its line and the tab marker disappear.
        Account.ad_heart = 2;
        Account.heart = 2;
        var shop = OpenShop(Tab.Heart);
        var free = shop.heartItemList[3];
        Assert.True(free.SceneObject.ActiveSelf);
        Assert.True(shop.heartLine!.ActiveSelf);
        Assert.True(shop.freeHeartNoti!.ActiveSelf);

        free.OnClickBtnAD();
        Host.Step(2);
        Assert.Equal((3, 3), (Account.ad_heart, Account.heart));
        Assert.False(free.SceneObject.ActiveSelf);
        Assert.False(shop.heartLine.ActiveSelf);
        Assert.False(shop.freeHeartNoti.ActiveSelf);
        // The notice comes first, and the fly effect is made only after its confirm button. Hearts
        // are compared before and after the effect to show that the grant happened once.
        var notice = Arrived<PopupReward>();
        Settle();
        Assert.Equal("x1", notice.SceneObject.Find("AnimationRoot/sub_dec_frame/Text")!.GetComponent<QVText>()!.Text);
        Host.Click(notice.SceneObject.Find("AnimationRoot/Notice/btn_confirm")!);
        var effect = Arrived<PopupHeartEffect>();
        Assert.Equal(E_Goods_Type.Heart, effect.rewardType);
        Assert.Equal(3, Account.heart); // the effect adds nothing
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHeartEffect>() is null, 3f));
        Assert.Equal(3, Account.heart);
    }

    [Fact]
    public void A_free_heart_whose_advert_is_not_watched_grants_nothing()
    {
        var shop = OpenShop(Tab.Heart);
        var free = shop.heartItemList[3];
        // With no free heart used yet the daily limit cannot be the reason nothing is granted;
        // only the false answer can.
        Account.ad_heart = 0;
        var hearts = Account.heart;
        free.ADReawrdPopup(false);
        Host.Step(2);
        Assert.Equal((0, hearts), (Account.ad_heart, Account.heart));
        Assert.Null(Message);
    }

    /// <summary>
    /// Builds a row whose normal and event values differ, so a test can tell which was used: 405
    /// against 315 coins, 3 against 4 goods. A percent of -999 means that there is none.
    /// </summary>
    private static QVData_shopRow ShopRow(int discount, int bonus, int goods = 102) => new()
    {
        id = 1022, sell_goods_id = goods, sell_count = 3, sell_count_event = 4, price_coin = 405, price_coin_event = 315,
        discount_price_percent = discount, bonus_count_percent = bonus, coin_randombox = -999,
    };

    /// <summary>
    /// The sale adds a fixed 20 to a discount: 10 shows 30%, and none shows 20%, so -999 is not
    /// added in. It is not worked out from the prices, as 405 to 315 would be about 22%. A bonus
    /// takes the tag from the discount and gets no 20.
    /// </summary>
    public static TheoryData<bool, int, int, int, string, int> HeartTags => new()
    {
        // sale, discount, bonus -> price, percent, word
        { true, 10, -999, 315, "30%", SaleTag.DISCOUNT_STRING_ID },
        { false, 10, -999, 405, "10%", SaleTag.DISCOUNT_STRING_ID },
        { true, -999, -999, 315, "20%", SaleTag.DISCOUNT_STRING_ID },
        { true, 10, 5, 315, "5%", SaleTag.BONUS_STRING_ID },
    };

    [Theory]
    [MemberData(nameof(HeartTags))]
    public void A_heart_row_shows_its_price_and_tag_by_the_heart_sale(bool sale, int discount, int bonus, int price, string percent, int word)
    {
        Remote(E_REMOTE_CONFIG.is_heart_sale, sale ? 20991231 : 0);
        var item = OpenShop(Tab.Heart).heartItemList[0];
        // Redraws a row that is already open, using the sale state set before opening.
        item.SetShopData(ShopRow(discount, bonus));
        Assert.Equal(price, item.coin_cost);
        Assert.Equal(string.Format("{0:N0}", price), item.text_payValue!.Text);
        Assert.True(item.saleTag!.Shown);
        Assert.Equal(percent, item.saleTag.Percent);
        Assert.Equal(Text(word), item.saleTag.text_saleType!.Text);
    }

    /// <summary>
    /// The mirror of the heart table: the event raises the count from 3 to 4 and adds 20 to a
    /// bonus, so 30 shows 50% and none shows 20%. Here a discount takes the tag from the bonus and
    /// stays at its own 10%.
    /// </summary>
    public static TheoryData<bool, int, int, string, string, int> CoinTags => new()
    {
        // bonus event, discount, bonus -> count, percent, word
        { true, -999, -999, "x 4", "20%", SaleTag.BONUS_STRING_ID },
        { true, -999, 30, "x 4", "50%", SaleTag.BONUS_STRING_ID },
        { true, 10, 30, "x 4", "10%", SaleTag.DISCOUNT_STRING_ID },
        { false, -999, 30, "x 3", "30%", SaleTag.BONUS_STRING_ID },
    };

    [Theory]
    [MemberData(nameof(CoinTags))]
    public void A_coin_row_shows_its_count_and_tag_by_the_coin_bonus(bool bonusEvent, int discount, int bonus, string count, string percent, int word)
    {
        Remote(E_REMOTE_CONFIG.is_coin_bonus, bonusEvent ? 20991231 : 0);
        var item = OpenShop(Tab.Coin).coinItemList[0];
        item.SetShopData(ShopRow(discount, bonus, 101));
        Assert.Equal(count, item.text_countValue!.Text);
        Assert.Equal(percent, item.saleTag!.Percent);
        Assert.Equal(Text(word), item.saleTag.text_saleType!.Text);
    }

    [Fact]
    public void A_coin_pack_goes_past_the_coin_cap_never_wraps_and_brings_lucky_boxes_only_while_their_event_runs()
    {
        Remote(E_REMOTE_CONFIG.is_coinshop_randombox, 20991231);
        var shop = OpenShop(Tab.Coin);
        var item = shop.coinItemList[0];
        var row = item.packageData!;
        Assert.True(item.obj_luckybox!.ActiveSelf);
        // Starts ten under the cap, so a pack of more than ten coins passes it and its full count
        // must still arrive.
        Account.coin = GameConfig.max_coin - 10;
        Account.randomBoxCount = 0;
        // Calls the grant step itself, without a payment before it.
        item.GrantPack();
        Assert.Equal(GameConfig.max_coin - 10 + row.sell_count, Account.coin);
        Assert.Equal(row.coin_randombox, Account.randomBoxCount);
        Settle();
        Assert.Equal(Text(90003), MessageText);
        AnswerMessage(yes: true);
        var effect = Arrived<PopupHeartEffect>();
        Assert.Equal(E_Goods_Type.Coin, effect.rewardType);
        Assert.Equal("pack_coin_1", effect.coin_case!.Sprite!.Name);

        // Five short of the largest int, where a plain addition of more than five would turn
        // negative; the sum has to stop at int.MaxValue.
        Account.coin = int.MaxValue - 5;
        ShopGrant.AddCoinsUncapped(row.sell_count);
        Assert.Equal(int.MaxValue, Account.coin);
    }

    [Fact]
    public void When_the_lucky_box_event_ends_the_line_goes_within_a_second_and_a_pack_brings_no_boxes()
    {
        var now = new DateTime(2099, 12, 31, 23, 59, 57);
        // The lambda captures the local variable, so changing now later moves the game's clock
        // too.
        QVDate.DeviceClock = () => now;
        try
        {
            Remote(E_REMOTE_CONFIG.is_coinshop_randombox, 20991231);
            var shop = OpenShop(Tab.Coin);
            Assert.True(shop.lucky_remainTime!.ActiveSelf);
            // From 23:59:57 two seconds are left, because the event is counted to 23:59:59 and not
            // to midnight.
            Assert.Equal(string.Format(Text(55009), "00:00:02"), shop.text_lucky_remainTime!.Text);
            // Device clock and host time move separately: the three seconds put the date past the
            // event, and the 1.1 s of host time lets the once-a-second timer notice it.
            now = now.AddSeconds(3);
            Host.Advance(1.1f);
            Assert.False(shop.lucky_remainTime.ActiveSelf);
            Assert.Null(shop.timerRoutine);
            Account.randomBoxCount = 0;
            shop.coinItemList[0].GrantPack();
            Assert.Equal(0, Account.randomBoxCount);
            Assert.True(shop.coinItemList[0].obj_luckybox!.ActiveSelf); // the row keeps what it showed
        }
        finally { QVDate.DeviceClock = () => DateTime.Now; }
    }

    [Fact]
    public void The_endless_hearts_package_sets_its_flag_adds_its_goods_and_hides_the_heart_tab_at_once()
    {
        var shop = OpenShop(Tab.Coin);
        shop.ClickTabBtn(Tab.Package);
        var slot = shop.packageItems[1]!;
        Assert.False(slot.isBought);
        Account.heart = 4;
        Account.max_heart = 1;
        // Starting amounts, so the checks below measure only what the package added.
        var (tickets, time) = (Account.premium_ticket, Account.addTime);
        Host.Click(slot.SceneObject.Find("pay_text/pay_base")!);
        Assert.True(Account.unlimited_heart);
        Assert.Equal(tickets + slot.PackageInfo!.sell_gacha_coupon, Account.premium_ticket);
        Assert.Equal(time + 3, Account.addTime);
        // The tab button goes in the open shop, without closing and opening it again.
        Assert.False(shop.tabBtns[0]!.SceneObject.ActiveSelf);
        Assert.True(slot.isBought);
        Assert.True(slot.obj_soldOut!.ActiveSelf);
        Assert.False(slot.btn_package!.Interactable);
        Assert.Equal("", slot.text_pay!.Text);
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        Assert.True(stored.unlimited_heart);
    }

    /// <summary>
    /// Hearts fill to five first and the rest goes to max_heart: with 4 hearts and 1 extra, a
    /// package of 3 gives one to reach five and two more extras, making 3. With 1 and 2 nothing
    /// spills over. Counts of 0 and -999 add nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 3, 5, 3)]
    [InlineData(1, 0, 2, 3, 0)]
    [InlineData(2, 0, 0, 2, 0)]
    [InlineData(2, 0, -999, 2, 0)]
    public void Package_hearts_fill_to_five_and_the_rest_are_extra_hearts(int hearts, int extra, int count, int heartsAfter, int extraAfter)
    {
        Account.heart = hearts;
        Account.max_heart = extra;
        ShopGrant.AddPackageGoods(E_Goods_Type.Heart, count);
        Assert.Equal((heartsAfter, extraAfter), (Account.heart, Account.max_heart));
    }

    /// <summary>
    /// The endless-hearts purchase does raise premium_ticket by sell_gacha_coupon, so those tickets
    /// cannot come from AddPackageGoods with this type.
    /// </summary>
    [Fact]
    public void Package_goods_that_are_not_coins_hearts_or_items_add_nothing()
    {
        var before = (Account.Star, Account.premium_ticket, Account.coin);
        ShopGrant.AddPackageGoods(E_Goods_Type.Ticket, 5);
        ShopGrant.AddPackageGoods(E_Goods_Type.PremiumTicket, 5);
        Assert.Equal(before, (Account.Star, Account.premium_ticket, Account.coin));
    }

    [Fact]
    public void A_package_without_a_discount_or_bonus_has_no_tag_and_a_bonus_never_gets_the_event_twenty()
    {
        // The coin bonus runs throughout, so a package that took the event's 20 would show 35%
        // below instead of its own 15%.
        Remote(E_REMOTE_CONFIG.is_coin_bonus, 20991231);
        var shop = OpenShop(Tab.Coin);
        var slot = shop.packageItems[0]!;
        var row = new QVData_packageRow { product_id = PackageItem.NO_ADS_PACK, package_title = 55171, discount_price_percent = 0, bonus_count_percent = 0 };
        slot.SetPackageData(row, null);
        Assert.False(slot.saleTag!.Shown);
        // Changed in place after SetPackageData: the slot holds on to the row, and SetUI reads it
        // again.
        row.bonus_count_percent = 15;
        slot.SetUI();
        Assert.Equal("15%", slot.saleTag.Percent);
        Assert.Equal(Text(55005), slot.saleTag.text_saleType!.Text);
    }
}
