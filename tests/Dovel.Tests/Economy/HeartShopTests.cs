/*
 * Tests the heart shop from the lobby button through to the stored account. A test prepares the
 * account, calls Open, then either clicks a row or calls its handler, and compares coins and
 * hearts in memory with a copy loaded by Stored. The constructor redirects the static internet
 * probe to a local page so that adverts can run, and disposal restores it. Message and Answer deal
 * with the question popup, and Ads chooses how the next advert ends.
 */
using Dovel.Data;
using Dovel.Economy;
using Dovel.Engine.Input;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.Sdk;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The heart shop on the built game, opened with the lobby's heart-shop button.</summary>
public sealed class HeartShopTests : LobbyTest, IDisposable
{
    private readonly LoopbackPage internet = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the earlier address before
    /// it is replaced.
    /// </summary>
    private readonly string probeAddress = Dovel.Foundation.QVUtility.internetProbeAddress;

    // The adverts ask a local page for the internet.
    public HeartShopTests()
    {
        Dovel.Engine.Hosting.Application.NetworkReachableOverride = true;
        Dovel.Foundation.QVUtility.internetProbeAddress = internet.Address;
    }

    /// <summary>
    /// The probe address and the network override are static and would leak into other tests. They
    /// are restored before the local page closes, and the inherited clean-up runs last.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dovel.Foundation.QVUtility.internetProbeAddress = probeAddress;
        Dovel.Engine.Hosting.Application.NetworkReachableOverride = null;
        internet.Dispose();
        Dispose();
    }

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    private PopupHeartShop Open()
    {
        Host.Click(LobbyUI.Instance!.btn_heart_shop!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupHeartShop>(), 5f), "the heart shop opens");
        Settle();
        return Registry.Get<PopupHeartShop>()!;
    }

    /// <summary>
    /// Loads a separate copy from storage, so a change that was made in memory but not saved makes
    /// the comparison fail.
    /// </summary>
    private static MyInfo.AccountProperties Stored()
    {
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        return stored;
    }

    /// <summary>
    /// A popup can stay registered while hidden, so an inactive one counts as no message.
    /// </summary>
    private PopupNormal? Message => Registry.Get<PopupNormal>() is { } m && m.SceneObject.ActiveSelf ? m : null;

    /// <summary>
    /// Takes the wanted button if it is active and otherwise falls back to button_1, so it also
    /// answers a message with a single button. A message must be on screen.
    /// </summary>
    private void Answer(bool yes)
    {
        var frame = Message!.SceneObject.Find("AnimationRoot")!;
        Host.Click(new[] { yes ? "button_yes" : "button_no", "button_1" }.Select(frame.Find).First(b => b is not null && b.ActiveSelf)!);
        Settle();
    }

    /// <summary>
    /// Replaces the current settings: the advert loads at once, lasts one second and ends with the
    /// given outcome.
    /// </summary>
    private static void Ads(string outcome) =>
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string> { ["ads.outcome"] = outcome, ["ads.seconds"] = "1", ["ads.load_seconds"] = "0" });

    [Fact]
    public void A_pack_bought_with_exactly_its_price_pays_and_grants_at_once_and_flies_to_the_shops_own_counter()
    {
        // One heart is below the full count, so the bought hearts go to heart and not to
        // max_heart.
        Account.heart = 1;
        Account.max_heart = 0;
        var shop = Open();
        var rows = QVDataManager.Instance.GetshopDatabase().GetShopDataListByGoodsID((int)E_Goods_Type.Heart);
        Assert.Equal(rows.Length, shop.heartItemList.Count(i => i.row.ActiveSelf));
        Assert.Equal("1", shop.text_heartCount!.Text);
        Assert.Equal(Dovel.App.GlobalManager.Instance.GetHeartRemainTime, shop.text_heartRemainTime!.Text);
        var item = shop.heartItemList[1];
        Assert.Equal(rows[1].price_coin, item.coin_cost);
        // The balance equals the price, the lowest that may still buy; it must end at exactly 0.
        Account.coin = item.coin_cost;

        Host.Click(item.row.Find("pay_base")!);
        // Nothing is stepped between the click and these checks, so payment, grant and save must
        // not wait for the animation.
        Assert.Equal((0, 1 + rows[1].sell_count), (Account.coin, Account.heart));
        Assert.Equal((0, 1 + rows[1].sell_count), (Stored().coin, Stored().heart));
        Assert.Equal("0", shop.text_currentCoin!.Text);
        Assert.Equal("1", shop.text_heartCount.Text); // the count rises when the hearts arrive
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHeartEffect>() is not null, 2f));
        Assert.Same(shop.GetHeartPos, Registry.Get<PopupHeartEffect>()!.targetTrans);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHeartEffect>() is null, 3f), "the effect closes");
        // The label catches up only once the effect has closed: with a pack of 5 it would stay at
        // 1 during the flight and then read 6.
        Assert.Equal((1 + rows[1].sell_count).ToString(), shop.text_heartCount.Text);
        // The logged name numbers packs from 1, so heartItemList[1] is reported with the ending 2.
        Assert.Contains(Dovel.Sdk.Cloud.Analytics.Events, e => e.Name == "shop_heart" && e.ParameterValue == "하트_2");

        Host.Click(shop.btn_close!.SceneObject);
        Settle();
        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.Same(shop, Open()); // kept for the next opening
        Host.PressKey(Key.Escape);
        Host.Step(2);
        Assert.False(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Full_hearts_go_to_the_extra_hearts_and_unlimited_hearts_refuse_the_press_without_paying()
    {
        var shop = Open();
        var item = shop.heartItemList[0];
        Account.coin = 10000;
        // Hearts are exactly full, so the whole pack must land in max_heart and leave heart
        // unchanged.
        Account.heart = GameConfig.MAX_HEART;
        Account.max_heart = 0;
        shop.OnClickRow(item);
        Assert.Equal((GameConfig.MAX_HEART, item.packageData!.sell_count), (Account.heart, Account.max_heart));
        Assert.Equal(10000 - item.coin_cost, Account.coin);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHeartEffect>() is not null, 2f));
        // This effect must be gone first, because the check below takes a registered effect as
        // proof of a second grant.
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHeartEffect>() is null, 4f));

        Account.unlimited_heart = true;
        Account.coin = 10000;
        // Buying and the free advert are both tried; neither may take coins, start an effect or
        // open the reward notice.
        shop.OnClickRow(item);
        shop.OnClickBtnAD();
        Host.Step(3);
        Assert.Equal(10000, Account.coin);
        Assert.Null(Registry.Get<PopupHeartEffect>());
        Assert.Null(Registry.Get<PopupReward>());
    }

    [Fact]
    public void Too_few_coins_asks_to_visit_the_coin_tab_and_the_label_follows_when_that_shop_closes()
    {
        var shop = Open();
        var item = shop.heartItemList[2];
        // One coin short is the nearest balance that must be refused.
        Account.coin = item.coin_cost - 1;
        var hearts = Account.heart;
        shop.OnClickRow(item);
        Settle();
        Assert.Equal(Text(90038), Message!.SceneObject.Find("AnimationRoot/basic_frame/descText")!.GetComponent<QVText>()!.Text);
        Assert.Equal((item.coin_cost - 1, hearts), (Account.coin, Account.heart));
        Answer(yes: true);
        var main = Registry.Get<PopupShop>()!;
        Assert.Equal(PopupShop.E_ShopTap.Coin, main.tabType);
        // The balance changes while the main shop is open, so the heart shop's label can show 777
        // only if it is refreshed when that shop closes.
        Account.coin = 777;
        main.OnClickBtnClose();
        Settle();
        Assert.Equal("777", shop.text_currentCoin!.Text);
    }

    [Fact]
    public void The_coin_counter_hands_the_close_callback_to_the_main_shop()
    {
        var closed = 0;
        PopupHeartShop.Open(() => closed++);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupHeartShop>(), 5f));
        Settle();
        var shop = Registry.Get<PopupHeartShop>()!;
        // Pressing the coin counter hides the heart shop without running the callback. The count
        // stays 0 until the main shop closes and then becomes 1, so the opener hears back once, at
        // the end of the chain.
        Host.Click(shop.SceneObject.Find("TopUI/Top_coin/coin_base")!);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupShop>(), 5f), "the main shop opens: " + string.Join("\n", Errors));
        Settle();
        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.Equal(0, closed);
        var main = Registry.Get<PopupShop>()!;
        Assert.Equal(PopupShop.E_ShopTap.Coin, main.tabType);
        main.OnClickBtnClose();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_last_free_heart_of_the_day_is_granted_and_saved_before_the_notice_and_hides_the_free_area()
    {
        // One below the daily limit, so the next free heart reaches it and the free area must
        // disappear.
        Account.ad_heart = Dovel.Services.RemoteServiceManager.GetRemoteConfig(HeartItem.AD_HEART_LIMIT_KEY) - 1;
        Account.heart = 2;
        var shop = Open();
        Account.ad_remove_user = true; // the advert answers yes at once
        var area = shop.btn_ad!.SceneObject.Parent!;
        Assert.True(area.ActiveSelf);
        shop.OnClickBtnAD();
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupReward>(), 5f), "the reward notice opens");
        // The notice is still open here, so the heart in memory and in storage does not depend on
        // the player closing it.
        Assert.Equal(3, Account.heart);
        Assert.Equal(3, Stored().heart);
        Assert.False(area.ActiveSelf);
        Assert.Contains(Dovel.Sdk.Cloud.Analytics.Events, e => e.Name == "ad_rewarded" && e.ParameterValue == "하트");
    }

    /// <summary>
    /// Covers both an advert that ends with a refusal and one that fails to load.
    /// </summary>
    [Theory]
    [InlineData("no")]
    [InlineData("load_failure")]
    public void An_advert_not_watched_grants_nothing(string outcome)
    {
        Account.ad_heart = 0;
        Account.heart = 2;
        var shop = Open();
        Ads(outcome);
        shop.OnClickBtnAD();
        // Both the loading screen and the advert panel must be gone. The three seconds after that
        // leave time for a late grant to show itself.
        Assert.True(StepUntil(() => !Dovel.Framework.Loading.Loading.isLoading && Host.Scene.FindComponents<Dovel.Sdk.Ads.AdPanel>().Count == 0));
        Host.Advance(3f);
        // The daily count stays at 0 too, so a failed advert does not use up the free heart.
        Assert.Equal((0, 2), (Account.ad_heart, Account.heart));
        Assert.True(shop.btn_ad!.SceneObject.Parent!.ActiveSelf);
        Assert.False(Registry.IsShow<PopupReward>());
    }

    [Fact]
    public void A_row_without_a_pack_in_the_table_is_hidden_and_sells_nothing()
    {
        // The last heart pack is taken out of the table before the shop opens, leaving the last
        // row without a pack to show.
        var table = QVDataManager.Instance.GetshopDatabase();
        var last = table.GetShopDataListByGoodsID((int)E_Goods_Type.Heart)[^1];
        table.listShopSell.Remove(last);
        var shop = Open();
        var item = shop.heartItemList[^1];
        Assert.False(item.row.ActiveSelf);
        Account.coin = 10000;
        // Calls the handler directly, since a hidden row cannot be clicked; it must still refuse
        // to charge.
        shop.OnClickRow(item);
        Assert.Equal(10000, Account.coin);
    }
}
