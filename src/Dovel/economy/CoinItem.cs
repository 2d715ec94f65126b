using Dovel.App;
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// A coin pack row of the main shop. There is no store here: a press grants the pack (past the coin cap), with lucky
/// boxes during their event, and the coins fly to the counter.
/// </summary>
public sealed class CoinItem : Component
{
    public Button? btn_package;
    public QVText? text_countValue;
    public QVText? text_payValue;
    public SaleTag? saleTag;
    public SceneObject? obj_luckybox;
    public QVText? text_lucky_count;
    public QVData_shopRow? packageData;
    public bool eventCoinBonus;

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        if (saleTag is not null) return;
        btn_package = GetComponent<Button>();
        text_countValue = SceneObject.Find("text")?.GetComponent<QVText>();
        text_payValue = SceneObject.Find("pay_text")?.GetComponent<QVText>();
        saleTag = new SaleTag(SceneObject);
        obj_luckybox = SceneObject.Find("lucky_box");
        text_lucky_count = obj_luckybox?.Find("text")?.GetComponent<QVText>();
        btn_package?.OnClick.AddListener(GrantPack);
    }

    /// <summary>
    /// Fills the row: the count (the event count during the coin bonus, with the bonus plus 20), a set discount last
    /// (it wins the tag) and the price, and the lucky boxes during their event.
    /// </summary>
    public void SetShopData(QVData_shopRow row)
    {
        FindParts();
        packageData = row;
        var tag = saleTag!;
        eventCoinBonus = GlobalManager.Instance.IsCoinBonusEvent;
        tag.Hide();
        if (eventCoinBonus)
        {
            Write(text_countValue, ShopTexts.Count(row.sell_count_event));
            tag.ShowBonus(SaleTag.EventPercent(row.bonus_count_percent));
        }
        else
        {
            Write(text_countValue, ShopTexts.Count(row.sell_count));
            if (SaleTag.IsSet(row.bonus_count_percent)) tag.ShowBonus(row.bonus_count_percent);
        }
        if (SaleTag.IsSet(row.discount_price_percent))
        {
            tag.ShowDiscount(row.discount_price_percent);
            Write(text_payValue, ShopTexts.Price(row.price_coin));
        }
        else if (SaleTag.IsSet(row.price_coin)) Write(text_payValue, ShopTexts.Price(row.price_coin));
        var lucky = GlobalManager.Instance.IsLuckyBoxEvent && SaleTag.IsSet(row.coin_randombox);
        obj_luckybox?.SetActive(lucky);
        if (lucky) Write(text_lucky_count, row.coin_randombox.ToString());
    }

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }

    /// <summary>
    /// Grants the pack: lucky boxes while their event runs now, the count shown when the row was filled, saved;
    /// then the purchase message, whose OK flies the coins to the counter.
    /// </summary>
    public void GrantPack()
    {
        var row = packageData;
        if (row is null) return;
        var account = MyInfo.Instance.account;
        if (GlobalManager.Instance.IsLuckyBoxEvent && SaleTag.IsSet(row.coin_randombox))
            account.randomBoxCount = (int)Math.Min((long)account.randomBoxCount + row.coin_randombox, int.MaxValue);
        ShopGrant.AddCoinsUncapped(eventCoinBonus ? row.sell_count_event : row.sell_count);
        account.SaveData();
        PopupSingleton.Instance.ShowNormal(ShopTexts.PURCHASE_DONE, () =>
            PopupShop.FlyToCounter(TopUI.coinIconTrans, E_Goods_Type.Coin, HeartItem.PackNumber(row) - 1, false, TopUI.UpdateCoinAni));
    }
}
