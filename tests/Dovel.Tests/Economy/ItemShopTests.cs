/*
 * Tests the item shop by category, both from the lobby button and through PopupItemShop.Open. Some
 * categories show the plain package page and others the page with a free advert row, so tests take
 * their rows from ingameItemList or ad_ingameItemList to match. Purchases are checked through the
 * account's coins and item counts, and through the Root flags that switch an item on for play.
 * Remote sets a server value such as the sale day or a free limit, and must run before the shop
 * opens.
 */
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Scene;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Ingame;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The item shop on the built game: its categories, coin-priced rows, free row and all-item pack.</summary>
public sealed class ItemShopTests : LobbyTest
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    private static void Remote(E_REMOTE_CONFIG key, int value) =>
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [key] = value });

    /// <summary>
    /// Skips the lobby and opens straight on one category, waiting until the popup has settled so
    /// its rows are filled.
    /// </summary>
    private PopupItemShop Open(E_Goods_Type type)
    {
        PopupItemShop.Open(type);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupItemShop>(), 5f), "the item shop opens");
        Settle();
        return Registry.Get<PopupItemShop>()!;
    }

    [Fact]
    public void The_lobby_item_button_opens_the_add_time_page_and_play_asks_by_number()
    {
        LobbyUI.Instance!.OnClickBtnItem();
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupItemShop>(), 5f));
        var shop = Registry.Get<PopupItemShop>()!;
        Assert.Equal(E_Goods_Type.ADDPlayTime, shop.currentType);
        // Add-time has no free row and uses the plain page; Stop below switches to the page with
        // adverts.
        Assert.True(shop.package!.ActiveSelf);
        Assert.False(shop.ad_package!.ActiveSelf);
        Assert.Equal(string.Format(Text(13022), GameConfig.ADDTimeBonus), shop.text_categoryDec!.Text);

        // The method is found by its name as text and gets the number as text, so renaming it
        // breaks this call only at run time. Here 302 selects Stop.
        Assert.True(MethodInvoker.TryInvoke(shop, "SetDefaultShopType", "302"));
        Assert.Equal(E_Goods_Type.Stop, shop.currentType);
        Assert.True(shop.ad_package.ActiveSelf);
    }

    [Fact]
    public void A_purchase_through_the_lobby_item_button_shows_the_coins_left_on_the_lobby_once_the_shop_closes()
    {
        LobbyUI.Instance!.OnClickBtnItem();
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupItemShop>(), 5f));
        Settle();
        var item = Registry.Get<PopupItemShop>()!.ingameItemList[0];
        // Seven coins more than the price, so the lobby must read 7 afterwards.
        Account.coin = item.coin_cost + 7;
        Host.Click(item.SceneObject.Find("pay_base")!);
        // The purchase itself closes the shop; the test never presses close.
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupItemShop>(), 5f));
        Settle();
        Assert.Equal("7", LobbyUI.Instance.text_coin!.Text);
    }

    [Fact]
    public void A_free_hint_from_play_grants_one_hint_hides_the_row_and_markers_and_keeps_the_shop_open()
    {
        Account.ad_remove_user = true; // the advert answers yes at once
        // No free hint or stop has been taken yet, so both free markers are expected to show.
        Account.ad_hint = 0;
        Account.ad_stop = 0;
        var hints = Account.hint;
        var shop = Open(E_Goods_Type.Hint);
        Assert.True(shop.adItem!.SceneObject.ActiveSelf);
        Assert.True(shop.adItem.icons.hintBaseObj!.ActiveSelf);
        Assert.False(shop.adItem.icons.stopBaseObj!.ActiveSelf);
        Assert.True(shop.adLine!.ActiveSelf);
        Assert.True(shop.obj_freeHint!.ActiveSelf);
        Assert.True(shop.obj_freeStop!.ActiveSelf);

        shop.adItem.OnClickBtnPackage();
        Host.Step(2);
        Assert.Equal((hints + 1, 1), (Account.hint, Account.ad_hint));
        // The single free hint is used, so its row, line and marker go. The stop marker stays,
        // because stops have a count of their own.
        Assert.False(shop.adItem.SceneObject.ActiveSelf);
        Assert.False(shop.adLine.ActiveSelf);
        Assert.False(shop.obj_freeHint.ActiveSelf);
        Assert.True(shop.obj_freeStop.ActiveSelf);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupReward>(), 5f));
        Assert.True(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_two_free_stops_a_day_the_row_stays_after_the_first_and_an_unwatched_advert_grants_nothing()
    {
        // A limit of two leaves one free stop after the first grant, which is why the row stays
        // visible below.
        Remote(E_REMOTE_CONFIG.ads_stop_count, 2);
        Account.ad_stop = 0;
        var stops = Account.stop;
        var shop = Open(E_Goods_Type.Stop);
        // Hands the advert's result straight to the handler, so no advert has to play. An
        // unwatched one changes neither the stock nor the daily count.
        shop.adItem!.ADReawrdPopup(false);
        Assert.Equal((stops, 0), (Account.stop, Account.ad_stop));
        shop.adItem.ADReawrdPopup(true);
        Assert.Equal((stops + 1, 1), (Account.stop, Account.ad_stop));
        Assert.True(shop.adItem.SceneObject.ActiveSelf);
        Assert.False(shop.adLine!.ActiveSelf);
    }

    /// <summary>
    /// Columns are discount, bonus, expected percentage and the word's string id. With -999 in
    /// both, the tag shows the price cut itself: 200 down to 160 is 20%. A discount of 10 gives
    /// 30%, which is 20 + 10. A bonus of 10 shows 10% with the bonus word.
    /// </summary>
    public static TheoryData<int, int, string, int> SaleTags => new()
    {
        { -999, -999, "20%", SaleTag.DISCOUNT_STRING_ID },
        { 10, -999, "30%", SaleTag.DISCOUNT_STRING_ID },
        { -999, 10, "10%", SaleTag.BONUS_STRING_ID },
    };

    [Theory]
    [MemberData(nameof(SaleTags))]
    public void During_the_item_sale_a_row_takes_its_event_price_and_tag(int discount, int bonus, string percent, int word)
    {
        // The sale has to be on before SetShopData runs, since that is where the row chooses the
        // event price of 160 over the normal 200.
        Remote(E_REMOTE_CONFIG.is_item_sale, 20991231);
        var item = Open(E_Goods_Type.Shield).ingameItemList[0];
        // A hand-made row keeps the expected figures independent of the game's table.
        item.SetShopData(new QVData_shopRow { id = 2021, sell_goods_id = 202, sell_count = 1, price_coin = 200, price_coin_event = 160, discount_price_percent = discount, bonus_count_percent = bonus });
        Assert.Equal(160, item.coin_cost);
        Assert.Equal("160", item.text_payValue!.Text);
        Assert.Equal(percent, item.saleTag.Percent);
        Assert.Equal(Text(word), item.saleTag.text_saleType!.Text);
        Assert.True(item.icons.shieldBaseObj!.ActiveSelf);
        Assert.False(item.icons.hintBaseObj!.ActiveSelf);
    }

    [Fact]
    public void Buying_add_time_pays_adds_the_items_switches_them_on_and_closes_the_shop()
    {
        // Cleared first, so that finding it on later can only come from the purchase.
        Root.UseTimeADDItem = false;
        var shop = Open(E_Goods_Type.ADDPlayTime);
        var item = shop.ingameItemList[1];
        var row = item.packageData!;
        // Five coins over the price, so the remainder proves that exactly the price was taken.
        Account.coin = item.coin_cost + 5;
        var time = Account.addTime;
        Host.Click(item.SceneObject.Find("pay_base")!);
        Assert.Equal(5, Account.coin);
        Assert.Equal(time + row.sell_count, Account.addTime);
        // Buying a single add-time row also switches the item on for the next game, unlike the
        // all-item pack.
        Assert.True(Root.UseTimeADDItem);
        Assert.False(shop.SceneObject.ActiveSelf);
        // The row number in the log counts from 1, so index 1 is reported as 2.
        Assert.Contains(Dovel.Sdk.Cloud.Analytics.Events, e => e.Name == "shop_item" && e.ParameterValue == "시간추가_2");
    }

    [Fact]
    public void Too_few_coins_asks_for_the_coin_tab_and_pays_nothing()
    {
        var shop = Open(E_Goods_Type.Hint);
        // Hint belongs to the advert page, so its priced rows are in ad_ingameItemList.
        var item = shop.ad_ingameItemList[0];
        Account.coin = item.coin_cost - 1;
        var hints = Account.hint;
        item.OnClickBtnPackage();
        Settle();
        var message = Registry.Get<PopupNormal>()!;
        Assert.Equal(Text(90038), message.SceneObject.Find("AnimationRoot/basic_frame/descText")!.GetComponent<QVText>()!.Text);
        Assert.Equal((item.coin_cost - 1, hints), (Account.coin, Account.hint));
        // Answering yes must lead to the main shop with its coin tab already chosen.
        Host.Click(message.SceneObject.Find("AnimationRoot/button_yes")!);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupShop>(), 5f));
        Assert.Equal(PopupShop.E_ShopTap.Coin, Registry.Get<PopupShop>()!.tabType);
    }

    [Fact]
    public void The_all_item_pack_adds_its_five_items_without_switching_any_on_and_ignores_other_goods()
    {
        // All three switches start off, so one turned on by the pack would show up below.
        Root.UseTimeADDItem = Root.UseShieldItem = Root.UseComboTimeADDItem = false;
        var shop = Open(E_Goods_Type.Shield);
        var pack = shop.allItemPack!;
        Assert.Equal("x2", pack.text_shield!.Text);
        Account.coin = pack.coin_cost;
        // The tuple copies the five counts, so it keeps the old values while the account changes.
        var before = (Account.addTime, Account.shield, Account.addComboTime, Account.hint, Account.stop);
        pack.OnClickBtnAllPack();
        Assert.Equal(0, Account.coin);
        // The add-time, shield and combo counts rise by 2 each, hint and stop by 3 each; the
        // shield figure matches the x2 label checked above.
        Assert.Equal((before.addTime + 2, before.shield + 2, before.addComboTime + 2, before.hint + 3, before.stop + 3),
            (Account.addTime, Account.shield, Account.addComboTime, Account.hint, Account.stop));
        Assert.False(Root.UseTimeADDItem || Root.UseShieldItem || Root.UseComboTimeADDItem);
        Assert.False(shop.SceneObject.ActiveSelf);

        var tickets = (Account.Star, Account.premium_ticket);
        // Ticket is not one of the pack's goods, so asking for 5 must leave both the stars and the
        // premium tickets as they were.
        pack.ReawrdProcess((int)E_Goods_Type.Ticket, 5);
        Assert.Equal(tickets, (Account.Star, Account.premium_ticket));
    }

    [Fact]
    public void Closing_the_shop_during_play_keeps_the_next_touch_from_scratching()
    {
        var shop = Open(E_Goods_Type.Hint);
        // An active game room is what makes this a close during play.
        Root.GameRoomUI!.SetActive(true);
        // Set to false first, so the true found after closing must come from the close handler.
        IngameManager.Instance.isScratch = false;
        shop.OnClickBtnClose();
        Assert.True(IngameManager.Instance.isScratch);
    }
}
