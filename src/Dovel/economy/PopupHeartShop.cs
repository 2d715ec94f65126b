using System.Collections;
using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The small heart shop: heart packs for coins and a free heart per advert, with its own heart and coin counters and
/// the heart countdown. Made once and kept; every opening refills the rows from the table and the sale windows.
/// </summary>
public sealed class PopupHeartShop : AbstractPopup
{
    /// <summary>One pack row: its button, count, price and tag, and the pack it sells at the price shown.</summary>
    public sealed class HeartItem
    {
        public readonly SceneObject row;
        public readonly Button? btn;
        public readonly QVText? text_count;
        public readonly QVText? text_pay;
        public readonly SaleTag saleTag;
        public QVData_shopRow? packageData;
        public bool eventHeartSale;
        public int coin_cost;

        public HeartItem(SceneObject row, Action<HeartItem> onPress)
        {
            this.row = row;
            btn = row.GetComponent<Button>();
            text_count = row.Find("text")?.GetComponent<QVText>();
            text_pay = row.Find("pay_text")?.GetComponent<QVText>();
            saleTag = new SaleTag(row);
            btn?.OnClick.AddListener(() => onPress(this));
        }

        /// <summary>Shows a heart pack with the main shop's rule for price and tag.</summary>
        public void SetShopData(QVData_shopRow data)
        {
            packageData = data;
            (coin_cost, eventHeartSale) = Economy.HeartItem.FillHeartRow(data, saleTag, text_count, text_pay);
        }
    }

    public List<HeartItem> heartItemList = new();
    public QVData_shopRow[] shopDataList = [];
    public Button? btn_close;
    public QVText? text_currentCoin;
    public QVText? text_heartCount;
    public QVText? text_heartRemainTime;
    public Animator? heart_ani;
    public Animator? coin_ani;
    public SceneObject? obj_event_tag;
    public SceneObject? obj_bonus_tag;
    public SceneObject? obj_heart_sale_tag;
    public Button? btn_ad;
    public Button? btn_ad_char;
    private IEnumerator? _timeRoutine;
    private Routine? timeHandle;

    /// <summary>Where the bought hearts fly to: the shop's own heart count.</summary>
    public Transform? GetHeartPos => text_heartCount?.Transform;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        destroyAfterUse = false;
        base.QuorAwake();
        var rows = SceneObject.Find("item_base/heart_base/heart_item");
        for (var i = 0; rows is not null && i < rows.Transform.ChildCount; i++)
            heartItemList.Add(new HeartItem(rows.Transform.GetChild(i).SceneObject, OnClickRow));
        btn_close = SceneObject.Find("item_base/heart_base/x_btn")?.GetComponent<Button>();
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        var coin = SceneObject.Find("TopUI/Top_coin");
        var heart = SceneObject.Find("TopUI/Top_heart");
        text_currentCoin = coin?.Find("text")?.GetComponent<QVText>();
        text_heartCount = heart?.Find("icon/count")?.GetComponent<QVText>();
        text_heartRemainTime = heart?.Find("text")?.GetComponent<QVText>();
        heart_ani = heart?.GetComponent<Animator>();
        coin_ani = coin?.GetComponent<Animator>();
        obj_event_tag = coin?.Find("event_tag");
        obj_bonus_tag = coin?.Find("bonus_tag");
        obj_heart_sale_tag = heart?.Find("event_tag");
        btn_ad = SceneObject.Find("btn_ad/ad_free")?.GetComponent<Button>();
        btn_ad_char = SceneObject.Find("btn_ad/ad_icon")?.GetComponent<Button>();
        btn_ad?.OnClick.AddListener(OnClickBtnAD);
        btn_ad_char?.OnClick.AddListener(OnClickBtnAD);
        foreach (var path in new[] { "coin_base", "icon" })
            coin?.Find(path)?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnCoin);
        _timeRoutine = TimeRoutine();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public override void Show()
    {
        InitData();
        base.Show();
    }

    /// <summary>Fills the counters, the rows, the event tags and the free-heart area for this opening.</summary>
    public void InitData()
    {
        shopDataList = QVDataManager.Instance.GetshopDatabase().GetShopDataListByGoodsID((int)E_Goods_Type.Heart);
        UpdateCoin();
        // Rows and table may differ in number: a row without a pack is hidden, a pack without a row is not sold here.
        for (var i = 0; i < heartItemList.Count; i++)
        {
            var has = i < shopDataList.Length;
            heartItemList[i].row.SetActive(has);
            if (has) heartItemList[i].SetShopData(shopDataList[i]);
            else heartItemList[i].packageData = null;
        }
        var root = GlobalManager.Instance;
        obj_event_tag?.SetActive(root.IsLuckyBoxEvent);
        obj_bonus_tag?.SetActive(root.IsCoinBonusEvent);
        obj_heart_sale_tag?.SetActive(root.IsHeartSaleEvent);
        ApplyFreeHeartRule();
    }

    private void ApplyFreeHeartRule() => btn_ad?.SceneObject.Parent?.SetActive(Economy.HeartItem.FreeHeartLeft);

    public override void OnShow()
    {
        base.OnShow();
        StopRoutine(timeHandle);
        timeHandle = null;
        if (SceneObject.ActiveInHierarchy)
        {
            _timeRoutine = TimeRoutine();
            timeHandle = StartRoutine(_timeRoutine);
        }
        else UpdateHeart();
    }

    private IEnumerator TimeRoutine()
    {
        while (true)
        {
            UpdateHeart();
            yield return WaitCache.WaitSeconds(1f);
        }
    }

    private void UpdateCoin()
    {
        if (text_currentCoin) text_currentCoin!.ChangeText = ShopTexts.Price(MyInfo.Instance.account.coin);
    }

    private void UpdateHeart()
    {
        if (text_heartRemainTime) text_heartRemainTime!.ChangeText = GlobalManager.Instance.GetHeartRemainTime;
        if (text_heartCount) text_heartCount!.ChangeText = string.Format("{0}", MyInfo.Instance.account.heart);
    }

    /// <summary>Both heart labels follow the record and the heart counter pulses.</summary>
    public void HeartScaleAni()
    {
        UpdateHeart();
        if (heart_ani) heart_ani!.SetTrigger("scale");
    }

    private bool IsTopmost => PopupSingleton.Instance.currentPopup == this && !IsHide();

    /// <summary>
    /// Buys a pack: nothing with unlimited hearts (the hearts could not rise) or without a pack; too few coins asks
    /// to visit the coin tab; otherwise coins and hearts change together and are saved, and the effect shows it.
    /// </summary>
    public void OnClickRow(HeartItem item)
    {
        var account = MyInfo.Instance.account;
        if (!IsTopmost || item.packageData is not { } row || account.unlimited_heart) return;
        if (account.coin < item.coin_cost)
        {
            PopupShop.AskForCoins(UpdateCoin);
            return;
        }
        account.coin -= item.coin_cost;
        account.AddHeartAndCheckMax = row.sell_count;
        RemoteServiceManager.EventLog("shop_heart", "name", string.Format("하트_{0}", Economy.HeartItem.PackNumber(row)));
        UpdateCoin();
        PopupShop.FlyToCounter(GetHeartPos, E_Goods_Type.Heart, Economy.HeartItem.PackNumber(row) - 1, false, HeartScaleAni);
    }

    /// <summary>Asks for the advert of the free heart; nothing with unlimited hearts or none left today.</summary>
    public void OnClickBtnAD()
    {
        if (MyInfo.Instance.account.unlimited_heart || !Economy.HeartItem.FreeHeartLeft) return;
        RemoteServiceManager.EventLog("shop_heart", "name", "하트_광고");
        RemoteServiceManager.EventLog("ad_clicked", "name", "하트");
        ADNetwork.ShowAD(E_ADType.HEART, ADRewardResult);
    }

    /// <summary>On yes the heart and today's count are granted and saved at once; the notice and the effect show it.</summary>
    public void ADRewardResult(bool rewarded)
    {
        if (rewarded) Economy.HeartItem.GrantFreeHeart(ApplyFreeHeartRule, GetHeartPos, HeartScaleAni);
    }

    /// <summary>The coin counter: the main shop's coin tab takes over, with this popup's close callback.</summary>
    public void OnClickBtnCoin()
    {
        var onHide = delegateOnHideComplete;
        delegateOnHideComplete = null;
        PopupShop.Open(PopupShop.E_ShopTap.Coin, onHide is null ? null : () => onHide());
        Hide();
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    public override void Hide()
    {
        StopRoutine(timeHandle);
        timeHandle = null;
        base.Hide();
    }

    protected override void LateUpdate()
    {
        if (SceneObject.ActiveSelf && !IsHide() && IsBackKeyForThisPopup()) OnClickBtnClose();
    }

    /// <summary>Opens the heart shop.</summary>
    public static void Open(Action? onHide = null) =>
        PopupSingleton.Instance.Show<PopupHeartShop>("", popup =>
        {
            if (onHide is not null) popup.delegateOnHideComplete = () => onHide();
        }, false);
}
