using Dovel.App;
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// A heart row of the main shop: a heart pack paid in coins, or (after <see cref="SetAD"/>) the free heart paid by
/// a rewarded advert, a few times a day.
/// </summary>
public sealed class HeartItem : Component
{
    public const string AD_HEART_LIMIT_KEY = "ads_heart_count";

    public Button? btn_package;
    public QVText? text_countValue;
    public QVText? text_payValue;
    public SaleTag? saleTag;
    public QVData_shopRow? packageData;
    public bool eventHeartSale;
    public int coin_cost;
    public Action? ad_callback;

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        if (saleTag is not null) return;
        btn_package = GetComponent<Button>();
        text_countValue = SceneObject.Find("text")?.GetComponent<QVText>();
        text_payValue = SceneObject.Find("pay_text")?.GetComponent<QVText>();
        saleTag = new SaleTag(SceneObject);
        btn_package?.OnClick.AddListener(OnClickPurchase);
    }

    /// <summary>Fills the row with a heart pack: its count, and its price and tag by the heart sale.</summary>
    public void SetShopData(QVData_shopRow row)
    {
        FindParts();
        packageData = row;
        (coin_cost, eventHeartSale) = FillHeartRow(row, saleTag!, text_countValue, text_payValue);
    }

    /// <summary>
    /// The heart pack rule both heart shops share: during the heart sale the event price and the row's discount plus
    /// 20 (or 20); otherwise the plain price and the row's own discount when it has one; a set bonus replaces the tag
    /// text. Returns the price shown and whether the sale ran.
    /// </summary>
    public static (int Cost, bool Sale) FillHeartRow(QVData_shopRow row, SaleTag tag, QVText? count, QVText? pay)
    {
        var sale = GlobalManager.Instance.IsHeartSaleEvent;
        int cost;
        if (sale)
        {
            tag.Hide();
            cost = row.price_coin_event;
            tag.ShowDiscount(SaleTag.EventPercent(row.discount_price_percent));
        }
        else
        {
            tag.Hide();
            cost = row.price_coin;
            if (SaleTag.IsSet(row.discount_price_percent)) tag.ShowDiscount(row.discount_price_percent);
        }
        if (SaleTag.IsSet(row.bonus_count_percent)) tag.ShowBonus(row.bonus_count_percent);
        if (count) count!.ChangeText = ShopTexts.Count(row.sell_count);
        if (pay) pay!.ChangeText = ShopTexts.Price(cost);
        return (cost, sale);
    }

    /// <summary>The pack's picture and analytics number: the last digit of its id.</summary>
    public static int PackNumber(QVData_shopRow row) => row.id % 10;

    /// <summary>
    /// Buys the pack: nothing with unlimited hearts; too few coins asks to visit the coin tab; otherwise the coins go
    /// and the hearts come at once (both saved), and the fly effect shows them reaching the counter.
    /// </summary>
    public void OnClickPurchase()
    {
        var account = MyInfo.Instance.account;
        if (packageData is null || account.unlimited_heart) return;
        if (account.coin < coin_cost)
        {
            PopupShop.AskForCoins(null);
            return;
        }
        var row = packageData;
        // Paid and granted together: a close or another save before the effect ends keeps both or neither.
        account.coin -= coin_cost;
        account.AddHeartAndCheckMax = row.sell_count;
        RemoteServiceManager.EventLog("shop_heart", "name", string.Format("하트_{0}", PackNumber(row)));
        TopUI.UpdateCoinText();
        PopupShop.FlyToCounter(TopUI.heartIconTrans, E_Goods_Type.Heart, PackNumber(row) - 1, false, TopUI.UpdateHeartAni);
    }

    /// <summary>Makes this row the free heart; <paramref name="callback"/> runs after each free heart (the shop's markers).</summary>
    public void SetAD(Action? callback)
    {
        FindParts();
        ad_callback = callback;
        packageData = null;
        btn_package?.OnClick.RemoveAllListeners();
        btn_package?.OnClick.AddListener(OnClickBtnAD);
        ApplyFreeRowRule();
    }

    /// <summary>Whether a free heart is left today.</summary>
    public static bool FreeHeartLeft => MyInfo.Instance.account.ad_heart < RemoteServiceManager.GetRemoteConfig(AD_HEART_LIMIT_KEY);

    private void ApplyFreeRowRule() => SceneObject.SetActive(FreeHeartLeft);

    /// <summary>Asks for the advert of the free heart; nothing with unlimited hearts.</summary>
    public void OnClickBtnAD()
    {
        if (MyInfo.Instance.account.unlimited_heart) return;
        RemoteServiceManager.EventLog("shop_heart", "name", "하트_광고");
        RemoteServiceManager.EventLog("ad_clicked", "name", "하트");
        ADNetwork.ShowAD(E_ADType.HEART, ADReawrdPopup);
    }

    /// <summary>
    /// The advert's answer: on yes the heart and today's count are granted and saved at once, then the reward notice
    /// and the fly effect show it; on no nothing happens.
    /// </summary>
    public void ADReawrdPopup(bool rewarded)
    {
        if (!rewarded) return;
        GrantFreeHeart(() =>
        {
            ApplyFreeRowRule();
            ad_callback?.Invoke();
        }, TopUI.heartIconTrans, TopUI.UpdateHeartAni);
    }

    /// <summary>
    /// The free heart both heart shops give for a watched advert: the heart and today's count are granted and saved,
    /// <paramref name="granted"/> redraws the shop, then the notice and the flight to <paramref name="target"/> show it.
    /// </summary>
    public static void GrantFreeHeart(Action granted, Dovel.Engine.Scene.Transform? target, Action arrived)
    {
        RemoteServiceManager.EventLog("ad_rewarded", "name", "하트");
        var account = MyInfo.Instance.account;
        account.ad_heart += 1;
        account.AddHeartAndCheckMax = 1;
        granted();
        RewardNotice.Show(E_Goods_Type.Heart, 1, () => PopupShop.FlyToCounter(target, E_Goods_Type.Heart, 0, true, arrived));
    }
}
