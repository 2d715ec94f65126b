using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// A package slot of the main shop: a one-time bundle that, once taken, sets its record flag (no adverts, unlimited
/// hearts or the clear bonus without an advert) and stays sold out.
/// </summary>
public sealed class PackageItem : Component
{
    public const string NO_ADS_PACK = "dovel_pack_1";
    public const string UNLIMITED_HEART_PACK = "dovel_pack_2";
    public const string CLEAR_BONUS_PACK = "dovel_pack3";

    /// <summary>The three slots' product keys, in slot order.</summary>
    public static readonly string[] SlotProducts = [NO_ADS_PACK, UNLIMITED_HEART_PACK, CLEAR_BONUS_PACK];

    public Button? btn_package;
    public SceneObject? obj_sell;
    public SceneObject? obj_soldOut;
    public QVText? text_pay;
    public SceneObject? soldOutText;
    public SaleTag? saleTag;
    public QVText? text_package_name;
    public QVData_packageRow? PackageInfo;
    public bool isBought;
    public Action? callback;

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        if (saleTag is not null) return;
        btn_package = GetComponent<Button>();
        obj_sell = SceneObject.Find("shop_base");
        obj_soldOut = SceneObject.Find("shop_base_soldout");
        text_pay = SceneObject.Find("pay_text/pay")?.GetComponent<QVText>();
        soldOutText = SceneObject.Find("pay_text/soldout");
        saleTag = new SaleTag(SceneObject);
        text_package_name = SceneObject.Find("package_name/text")?.GetComponent<QVText>();
        btn_package?.OnClick.AddListener(OnClickPackage);
    }

    /// <summary>Fills the slot with its package row; <paramref name="callback"/> runs after the slot was taken.</summary>
    public void SetPackageData(QVData_packageRow? row, Action? callback)
    {
        FindParts();
        PackageInfo = row;
        this.callback = callback;
        SetUI();
    }

    /// <summary>The slot's look: sold out once taken; otherwise for sale, with a tag only for a discount or bonus above 0.</summary>
    public void SetUI()
    {
        var row = PackageInfo;
        var tag = saleTag!;
        if (row is null)
        {
            // No row for the slot: nothing to sell and nothing to take.
            SceneObject.SetActive(false);
            return;
        }
        isBought = Flag(row.product_id);
        if (text_package_name) text_package_name!.ChangeText = ShopTexts.Get(row.package_title);
        if (isBought)
        {
            tag.Hide();
            if (btn_package) btn_package!.Interactable = false;
            obj_sell?.SetActive(false);
            obj_soldOut?.SetActive(true);
            if (text_pay) text_pay!.ChangeText = "";
            soldOutText?.SetActive(true);
            return;
        }
        obj_sell?.SetActive(true);
        obj_soldOut?.SetActive(false);
        soldOutText?.SetActive(false);
        if (btn_package) btn_package!.Interactable = true;
        tag.Hide();
        if (row.discount_price_percent > 0) tag.ShowDiscount(row.discount_price_percent);
        if (row.bonus_count_percent > 0) tag.ShowBonus(row.bonus_count_percent);
    }

    private void OnClickPackage()
    {
        if (!isBought) GrantPack();
    }

    /// <summary>Whether the record holds the flag of the package with that product key.</summary>
    public static bool Flag(string productId)
    {
        var account = MyInfo.Instance.account;
        return productId switch
        {
            NO_ADS_PACK => account.ad_remove_user,
            UNLIMITED_HEART_PACK => account.unlimited_heart,
            CLEAR_BONUS_PACK => account.add_coin,
            _ => false,
        };
    }

    /// <summary>
    /// Takes the package: its flag, premium tickets, coins and up to six goods, saved; the slot's action, the sold-out
    /// look and the purchase message.
    /// </summary>
    public void GrantPack()
    {
        var row = PackageInfo;
        if (row is null || isBought) return;
        var account = MyInfo.Instance.account;
        switch (row.product_id)
        {
            case NO_ADS_PACK: account.ad_remove_user = true; break;
            case UNLIMITED_HEART_PACK: account.unlimited_heart = true; break;
            case CLEAR_BONUS_PACK: account.add_coin = true; break;
        }
        if (SaleTag.IsSet(row.sell_gacha_coupon) && row.sell_gacha_coupon > 0)
            account.premium_ticket = (int)Math.Min((long)account.premium_ticket + row.sell_gacha_coupon, int.MaxValue);
        SetPackageItem(E_Goods_Type.Coin, row.sell_coin);
        SetPackageItem((E_Goods_Type)row.sell_goods_id_1, row.sell_count_1);
        SetPackageItem((E_Goods_Type)row.sell_goods_id_2, row.sell_count_2);
        SetPackageItem((E_Goods_Type)row.sell_goods_id_3, row.sell_count_3);
        SetPackageItem((E_Goods_Type)row.sell_goods_id_4, row.sell_count_4);
        SetPackageItem((E_Goods_Type)row.sell_goods_id_5, row.sell_count_5);
        SetPackageItem((E_Goods_Type)row.sell_goods_id_6, row.sell_count_6);
        account.SaveData();
        TopUI.UpdateHeartText();
        callback?.Invoke();
        isBought = true;
        SetUI();
        PopupSingleton.Instance.ShowNormal(ShopTexts.PURCHASE_DONE, null);
    }

    /// <summary>Adds one kind of the package's goods (see <see cref="ShopGrant.AddPackageGoods"/>).</summary>
    public void SetPackageItem(E_Goods_Type type, int count) => ShopGrant.AddPackageGoods(type, count);
}
