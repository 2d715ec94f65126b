using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Economy;

public sealed partial class PopupItemShop
{
    /// <summary>The five item icons a row carries, of which it shows the one of its goods.</summary>
    public sealed class ItemIcons
    {
        public readonly SceneObject? timebonusBaseObj, shieldBaseObj, easycomboBaseObj, hintBaseObj, stopBaseObj;

        public ItemIcons(SceneObject row)
        {
            timebonusBaseObj = row.Find("itemshop_base/timebonus_item");
            shieldBaseObj = row.Find("itemshop_base/shield_item");
            easycomboBaseObj = row.Find("itemshop_base/easycombo_item");
            hintBaseObj = row.Find("itemshop_base/hint_item");
            stopBaseObj = row.Find("itemshop_base/stop_item");
        }

        public void Show(E_Goods_Type goods)
        {
            timebonusBaseObj?.SetActive(goods == E_Goods_Type.ADDPlayTime);
            shieldBaseObj?.SetActive(goods == E_Goods_Type.Shield);
            easycomboBaseObj?.SetActive(goods == E_Goods_Type.ADDComboTime);
            hintBaseObj?.SetActive(goods == E_Goods_Type.Hint);
            stopBaseObj?.SetActive(goods == E_Goods_Type.Stop);
        }
    }

    /// <summary>A coin-priced row of one item.</summary>
    public sealed class IngameItem
    {
        public readonly SceneObject SceneObject;
        public readonly Button? btn_package;
        public readonly ItemIcons icons;
        public readonly QVText? text_countValue, text_payValue;
        public readonly SaleTag saleTag;
        public QVData_shopRow? packageData;
        public bool isItemSaleEvent;
        public int coin_cost;
        private readonly PopupItemShop shop;

        public IngameItem(SceneObject row, PopupItemShop shop)
        {
            SceneObject = row;
            this.shop = shop;
            btn_package = row.GetComponent<Button>();
            icons = new ItemIcons(row);
            text_countValue = row.Find("text")?.GetComponent<QVText>();
            text_payValue = row.Find("pay_text")?.GetComponent<QVText>();
            saleTag = new SaleTag(row);
            btn_package?.OnClick.AddListener(OnClickBtnPackage);
        }

        /// <summary>Fills the row: its icon, its price and tag by the item sale (a set bonus replaces the tag text).</summary>
        public void SetShopData(QVData_shopRow row)
        {
            packageData = row;
            isItemSaleEvent = GlobalManager.Instance.IsItemSaleEvent;
            icons.Show((E_Goods_Type)row.sell_goods_id);
            (coin_cost, _) = SalePrice(saleTag, isItemSaleEvent, row.price_coin, row.price_coin_event, row.discount_price_percent, row.bonus_count_percent);
            if (text_countValue) text_countValue!.ChangeText = ShopTexts.Count(row.sell_count);
            if (text_payValue) text_payValue!.ChangeText = ShopTexts.Price(coin_cost);
        }

        /// <summary>Buys the row: too few coins asks to visit the coin tab; otherwise pays, adds the items, sets the pre-stage switch and closes.</summary>
        public void OnClickBtnPackage()
        {
            var row = packageData;
            if (row is null) return;
            var account = MyInfo.Instance.account;
            if (account.coin < coin_cost)
            {
                PopupShop.AskForCoins(shop.InitData);
                return;
            }
            account.AddCoinAndCheckMax = -coin_cost;
            var global = GlobalManager.Instance;
            string name;
            switch ((E_Goods_Type)row.sell_goods_id)
            {
                case E_Goods_Type.ADDPlayTime: global.UseTimeADDItem = true; account.UpdateAddTimeItemCount = row.sell_count; name = "시간추가_{0}"; break;
                case E_Goods_Type.Shield: global.UseShieldItem = true; account.UpdateShieldItemCount = row.sell_count; name = "미스터치_{0}"; break;
                case E_Goods_Type.ADDComboTime: global.UseComboTimeADDItem = true; account.UpdateAddComboTimeItemCount = row.sell_count; name = "이지콤보_{0}"; break;
                case E_Goods_Type.Hint: account.UpdateHintItemCount = row.sell_count; name = "힌트{0}"; break;
                case E_Goods_Type.Stop: account.UpdateStopItemCount = row.sell_count; name = "스톱{0}"; break;
                default:
                    Dovel.Foundation.QVDebug.LogError($"PopupItemShop: shop row {row.id} sells goods {row.sell_goods_id}, which is no play item; its coins are back");
                    account.AddCoinAndCheckMax = coin_cost;
                    return;
            }
            RemoteServiceManager.EventLog("shop_item", "name", string.Format(name, row.id % 10));
            HideCurrentPopup();
        }
    }

    /// <summary>
    /// The sale rule of the item shop's rows and pack: during the item sale the event price and the discount plus 20
    /// (or 20); otherwise the plain price and the row's own discount; a set bonus replaces the tag text.
    /// </summary>
    public static (int Cost, bool Sale) SalePrice(SaleTag tag, bool sale, int price, int eventPrice, int discount, int bonus)
    {
        tag.Hide();
        int cost;
        if (sale)
        {
            cost = eventPrice;
            tag.ShowDiscount(SaleTag.EventPercent(discount));
        }
        else
        {
            cost = price;
            if (SaleTag.IsSet(discount)) tag.ShowDiscount(discount);
        }
        if (SaleTag.IsSet(bonus)) tag.ShowBonus(bonus);
        return (cost, sale);
    }

    /// <summary>The free row: one hint or stop per rewarded advert, a few times a day.</summary>
    public sealed class AdItem
    {
        public readonly SceneObject SceneObject;
        public readonly Button? btn_ad;
        public readonly ItemIcons icons;
        public readonly QVText? text_countValue, text_payValue;
        public E_Goods_Type type = E_Goods_Type.Hint;
        public Action<bool>? callback;

        public AdItem(SceneObject row, PopupItemShop shop)
        {
            SceneObject = row;
            btn_ad = row.GetComponent<Button>();
            icons = new ItemIcons(row);
            text_countValue = row.Find("text")?.GetComponent<QVText>();
            text_payValue = row.Find("pay_text")?.GetComponent<QVText>();
            btn_ad?.OnClick.AddListener(OnClickBtnPackage);
        }

        /// <summary>Makes the row the free <paramref name="goods"/>; <paramref name="callback"/> is told whether the row shows.</summary>
        public void SetData(E_Goods_Type goods, Action<bool>? callback)
        {
            type = goods;
            this.callback = callback;
            if (!FreeLeft(goods))
            {
                SceneObject.SetActive(false);
                callback?.Invoke(false);
                return;
            }
            SceneObject.SetActive(true);
            callback?.Invoke(true);
            icons.Show(goods);
        }

        public void OnClickBtnPackage()
        {
            var stop = type == E_Goods_Type.Stop;
            RemoteServiceManager.EventLog("ad_clicked", "name", stop ? "스톱" : "힌트");
            RemoteServiceManager.EventLog("shop_item", "name", stop ? "스톱_광고" : "힌트_광고");
            ADNetwork.ShowAD(E_ADType.HINT, ADReawrdPopup);
        }

        /// <summary>The advert's answer: on yes one item and today's count, saved, and the reward notice; the shop stays open.</summary>
        public void ADReawrdPopup(bool rewarded)
        {
            if (!rewarded) return;
            var account = MyInfo.Instance.account;
            var goods = type;
            if (goods == E_Goods_Type.Stop)
            {
                RemoteServiceManager.EventLog("ad_rewarded", "name", "스톱");
                account.ad_stop += 1;
                account.UpdateStopItemCount = 1;
            }
            else
            {
                RemoteServiceManager.EventLog("ad_rewarded", "name", "힌트");
                account.ad_hint += 1;
                account.UpdateHintItemCount = 1;
            }
            SceneObject.SetActive(FreeLeft(goods));
            callback?.Invoke(false);
            account.SaveData();
            RewardNotice.Show(goods, 1, null);
        }
    }

    /// <summary>The all-item pack: the five items in one bundle of the package table, priced once when the shop wakes.</summary>
    public sealed class AllItemPack
    {
        public const int ALL_ITEM_PACKAGE_TYPE = 3001;

        public readonly SceneObject SceneObject;
        public readonly Button? btn_package;
        public readonly QVText? text_package_name, text_timebonus, text_shield, text_easycombo, text_hint, text_stop, text_payValue;
        public readonly SaleTag saleTag;
        public QVData_packageRow? packageData;
        public bool eventItemSale;
        public int coin_cost;
        private readonly PopupItemShop shop;

        public AllItemPack(SceneObject row, PopupItemShop shop)
        {
            SceneObject = row;
            this.shop = shop;
            btn_package = row.GetComponent<Button>();
            QVText? Label(string path) => row.Find(path)?.GetComponent<QVText>();
            text_package_name = Label("package_base/text");
            text_timebonus = Label("package_base/timebonus/text");
            text_shield = Label("package_base/shield/text");
            text_easycombo = Label("package_base/easycombo/text");
            text_hint = Label("package_base/hint/text");
            text_stop = Label("package_base/stop/text");
            text_payValue = Label("pay_text");
            saleTag = new SaleTag(row);
            btn_package?.OnClick.AddListener(OnClickBtnAllPack);
        }

        private IEnumerable<(int Goods, int Count)> Contents()
        {
            var row = packageData!;
            yield return (row.sell_goods_id_1, row.sell_count_1);
            yield return (row.sell_goods_id_2, row.sell_count_2);
            yield return (row.sell_goods_id_3, row.sell_count_3);
            yield return (row.sell_goods_id_4, row.sell_count_4);
            yield return (row.sell_goods_id_5, row.sell_count_5);
        }

        /// <summary>Fills the pack from the first package row of its type, with the item sale as it stands today.</summary>
        public void SetAllItemPackDate()
        {
            var now = Dovel.Foundation.QVDate.DeviceNow;
            eventItemSale = RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.is_item_sale) >= now.Year * 10000 + now.Month * 100 + now.Day;
            packageData = QVDataManager.Instance.GetpackageDatabase().getPackageListByType(ALL_ITEM_PACKAGE_TYPE).FirstOrDefault();
            if (packageData is null)
            {
                // Without its row there is nothing to sell.
                Dovel.Foundation.QVDebug.LogError($"PopupItemShop: no package row of type {ALL_ITEM_PACKAGE_TYPE}; the all-item pack is hidden");
                SceneObject.SetActive(false);
                return;
            }
            if (text_package_name) text_package_name!.ChangeText = ShopTexts.Get(packageData.package_title);
            foreach (var (goods, count) in Contents()) SetItemCount(goods, count);
            (coin_cost, _) = SalePrice(saleTag, eventItemSale, packageData.price_coin, packageData.price_coin_event,
                packageData.discount_price_percent, packageData.bonus_count_percent);
            if (text_payValue) text_payValue!.ChangeText = ShopTexts.Price(coin_cost);
        }

        /// <summary>Writes "x{count}" on the label of that item; other goods have no label.</summary>
        public void SetItemCount(int type, int count)
        {
            var label = (E_Goods_Type)type switch
            {
                E_Goods_Type.ADDPlayTime => text_timebonus,
                E_Goods_Type.Shield => text_shield,
                E_Goods_Type.ADDComboTime => text_easycombo,
                E_Goods_Type.Hint => text_hint,
                E_Goods_Type.Stop => text_stop,
                _ => null,
            };
            if (label) label!.ChangeText = string.Format("x{0}", count);
        }

        /// <summary>Buys the pack: too few coins asks to visit the coin tab; otherwise pays, adds the five items (no pre-stage switch) and closes.</summary>
        public void OnClickBtnAllPack()
        {
            if (packageData is null) return;
            var account = MyInfo.Instance.account;
            if (account.coin < coin_cost)
            {
                PopupShop.AskForCoins(shop.InitData);
                return;
            }
            account.AddCoinAndCheckMax = -coin_cost;
            RemoteServiceManager.EventLog("shop_item", "name", "아이템패키지");
            foreach (var (goods, count) in Contents()) ReawrdProcess(goods, count);
            account.SaveData();
            HideCurrentPopup();
        }

        /// <summary>Adds the pack's count of one item straight to its counter; other goods add nothing.</summary>
        public void ReawrdProcess(int type, int count)
        {
            if (type is (int)E_Goods_Type.ADDPlayTime or (int)E_Goods_Type.Shield or (int)E_Goods_Type.ADDComboTime
                or (int)E_Goods_Type.Hint or (int)E_Goods_Type.Stop)
                ShopGrant.AddPackageGoods((E_Goods_Type)type, count);
        }
    }
}
