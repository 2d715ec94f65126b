using System.Collections;
using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The main shop: hearts (three packs for coins and a free heart per advert), coins (five packs) and packages (three
/// one-time bundles) on three tabs, with its own currency bar. Made once and kept; every opening refills the rows,
/// then the opener picks the tab with <see cref="ClickTabBtn"/>.
/// </summary>
public sealed class PopupShop : AbstractPopup
{
    public enum E_ShopTap
    {
        None = -1,
        Heart = 0,
        Coin = 1,
        Package = 2,
    }

    public const int LUCKY_BOX_LINE_STRING_ID = 55009;
    public const int PACKAGE_TYPE_NO_ADS = 2001;
    public const int PACKAGE_TYPE_UNLIMITED_HEART = 2002;
    public const int PACKAGE_TYPE_CLEAR_BONUS = 2003;

    public TopUIManager? topUI;
    public SceneObject?[] panelObjs = new SceneObject?[3];
    public Button?[] tabBtns = new Button?[3];
    public SceneObject?[] clickTapObjs = new SceneObject?[3];
    public List<HeartItem> heartItemList = new();
    public List<CoinItem> coinItemList = new();
    public PackageItem?[] packageItems = new PackageItem?[3];
    public SceneObject? heartLine;
    public SceneObject? freeHeartNoti;
    public SceneObject? lucky_remainTime;
    public QVText? text_lucky_remainTime;
    public SceneObject? information;
    public Button? btn_close;
    public QVData_shopRow[] shopDataList = [];
    public List<QVData_packageRow> startPackageDataList = new();
    public E_ShopTap tabType = E_ShopTap.None;
    public Routine? timerRoutine;

    private static readonly string[] TabNames = ["heart", "coin", "package"];

    public override void QuorAwake()
    {
        destroyAfterUse = false;
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot");
        topUI = root?.Find("TopUI")?.GetComponent<TopUIManager>();
        for (var i = 0; i < 3; i++)
        {
            panelObjs[i] = root?.Find($"RightUI/{TabNames[i]}");
            var tab = root?.Find($"MenuUI/toggleList/btn_{TabNames[i]}");
            tabBtns[i] = tab?.GetComponent<Button>();
            clickTapObjs[i] = tab?.Find("btn_on");
            var type = (E_ShopTap)i;
            tabBtns[i]?.OnClick.AddListener(() => ClickTabBtn(type));
            panelObjs[i]?.SetActive(false);
            clickTapObjs[i]?.SetActive(false);
        }
        freeHeartNoti = root?.Find("MenuUI/toggleList/btn_heart/new_icon");
        lucky_remainTime = root?.Find("RightUI/lucky_box_text");
        text_lucky_remainTime = lucky_remainTime?.GetComponent<QVText>() ?? lucky_remainTime?.Find("text")?.GetComponent<QVText>();
        information = root?.Find("RightUI/imformation_text");
        btn_close = root?.Find("title_box")?.GetComponent<Button>() ?? root?.Find("title_box/btn_close")?.GetComponent<Button>();
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        heartItemList = Rows<HeartItem>(panelObjs[0], "heart_shop_base", 4);
        coinItemList = Rows<CoinItem>(panelObjs[1], "coin_shop_base", 5);
        var packages = Rows<PackageItem>(panelObjs[2], "package_shop_base", 3);
        for (var i = 0; i < 3; i++) packageItems[i] = i < packages.Count ? packages[i] : null;
        heartLine = panelObjs[0]?.Find("scrollView/viewPort/content/line_heartshop");
        tabBtns[0]?.SceneObject.SetActive(!MyInfo.Instance.account.unlimited_heart);
        tabType = E_ShopTap.None;
        var packageTable = QVDataManager.Instance.GetpackageDatabase();
        foreach (var type in new[] { PACKAGE_TYPE_NO_ADS, PACKAGE_TYPE_UNLIMITED_HEART, PACKAGE_TYPE_CLEAR_BONUS })
            startPackageDataList.AddRange(packageTable.getPackageListByType(type));
    }

    // The rows a panel holds under its list, by their numbered names; a missing row is logged and left out.
    private List<T> Rows<T>(SceneObject? panel, string prefix, int count) where T : Component
    {
        var rows = new List<T>();
        for (var i = 1; i <= count; i++)
        {
            if (panel?.Find($"scrollView/viewPort/content/{prefix}{i}")?.GetComponent<T>() is { } row) rows.Add(row);
            else QVDebug.LogError($"PopupShop: no {typeof(T).Name} at {prefix}{i}");
        }
        return rows;
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    /// <summary>Shows the shop with every row refilled from the tables, the record and the sale windows.</summary>
    public override void Show()
    {
        base.Show();
        FillRows();
    }

    public override void OnShow()
    {
        base.OnShow();
        // The shop's own bar is the one the player sees: the grants' counters refresh on it.
        if (topUI)
        {
            TopUI.manager = topUI;
            topUI!.Init(null);
        }
        StopRoutine(timerRoutine);
        timerRoutine = StartRoutine(EventTimer());
    }

    private void FillRows()
    {
        var shop = QVDataManager.Instance.GetshopDatabase();
        shopDataList = shop.GetShopDataListByGoodsID((int)E_Goods_Type.Coin);
        // The template's rows and the table's rows may differ in number: the surplus of either is left out.
        for (var i = 0; i < coinItemList.Count; i++)
        {
            coinItemList[i].SceneObject.SetActive(i < shopDataList.Length);
            if (i < shopDataList.Length) coinItemList[i].SetShopData(shopDataList[i]);
        }
        shopDataList = shop.GetShopDataListByGoodsID((int)E_Goods_Type.Heart);
        var limit = RemoteServiceManager.GetRemoteConfig(HeartItem.AD_HEART_LIMIT_KEY);
        void FreeHeartMarks()
        {
            var left = MyInfo.Instance.account.ad_heart < limit;
            heartLine?.SetActive(left);
            freeHeartNoti?.SetActive(left && !MyInfo.Instance.account.unlimited_heart);
        }
        FreeHeartMarks();
        for (var i = 0; i < heartItemList.Count; i++)
        {
            if (i == heartItemList.Count - 1) heartItemList[i].SetAD(FreeHeartMarks);
            else
            {
                heartItemList[i].SceneObject.SetActive(i < shopDataList.Length);
                if (i < shopDataList.Length) heartItemList[i].SetShopData(shopDataList[i]);
            }
        }
        for (var k = 0; k < packageItems.Length; k++)
        {
            var item = packageItems[k];
            if (!item) continue;
            var row = startPackageDataList.FirstOrDefault(r => r.product_id == PackageItem.SlotProducts[k]);
            if (row is null) QVDebug.LogError($"PopupShop: no package row \"{PackageItem.SlotProducts[k]}\"");
            Action? action = k == 1 ? () => tabBtns[0]?.SceneObject.SetActive(!MyInfo.Instance.account.unlimited_heart) : null;
            item!.SetPackageData(row, action);
        }
    }

    /// <summary>Turns the shop to a tab; asking for the tab already shown only plays the click.</summary>
    public void ClickTabBtn(E_ShopTap type)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (type == tabType || type == E_ShopTap.None) return;
        if (tabType != E_ShopTap.None)
        {
            clickTapObjs[(int)tabType]?.SetActive(false);
            panelObjs[(int)tabType]?.SetActive(false);
        }
        tabType = type;
        RefreshLuckyLine();
        information?.SetActive(type != E_ShopTap.Heart);
        clickTapObjs[(int)type]?.SetActive(true);
        panelObjs[(int)type]?.SetActive(true);
    }

    private void RefreshLuckyLine()
    {
        var show = tabType == E_ShopTap.Coin && GlobalManager.Instance.IsLuckyBoxEvent;
        lucky_remainTime?.SetActive(show);
        if (show && text_lucky_remainTime)
            text_lucky_remainTime!.ChangeText = string.Format(ShopTexts.Get(LUCKY_BOX_LINE_STRING_ID), GlobalManager.Instance.GetRemainLuckyBoxEventTime);
    }

    /// <summary>Each second: the lucky-box line follows its event, and goes for this opening once the event is over.</summary>
    public IEnumerator EventTimer()
    {
        while (true)
        {
            yield return WaitCache.WaitSeconds(1f);
            if (!GlobalManager.Instance.IsLuckyBoxEvent)
            {
                lucky_remainTime?.SetActive(false);
                timerRoutine = null;
                yield break;
            }
            RefreshLuckyLine();
        }
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    /// <summary>Hides this shop when the stand-alone heart shop is open under it; otherwise turns to the heart tab.</summary>
    public void OnClickBtnHeartPopup()
    {
        if (PopupSingleton.Instance.popups.TryGetValue("PopupHeartShop", out var heartShop) && heartShop && heartShop.SceneObject.ActiveInHierarchy)
            Hide();
        else ClickTabBtn(E_ShopTap.Heart);
    }

    /// <summary>
    /// Closes at once (no transition): the opener's hide-complete callback runs, then the lobby, a draw popup or a ready
    /// popup under the shop refresh their counters.
    /// </summary>
    public override void Hide()
    {
        if (IsHide()) return;
        StopRoutine(timerRoutine);
        timerRoutine = null;
        bNowShow = false;
        OnHide();
        if (GlobalManager.Instance.LobbyUI is { } lobby && lobby.ActiveInHierarchy) LobbyUI.Instance?.UpdateLobbyUI();
        if (PopupSingleton.Instance.popups.TryGetValue("PopupGacha", out var gacha) && gacha)
            MethodInvoker.TryInvoke(gacha, "UpdateTopUI", null, logMissing: false);
        if (PopupSingleton.Instance.popups.TryGetValue("PopupReady", out var ready) && ready)
            MethodInvoker.TryInvoke(ready, "SetReadyItemInfo", null, logMissing: false);
    }

    protected override void LateUpdate()
    {
        if (SceneObject.ActiveSelf && !IsHide() && IsBackKeyForThisPopup()) OnClickBtnClose();
    }

    /// <summary>Opens the main shop on <paramref name="tab"/>; <paramref name="onHide"/> runs when it closes.</summary>
    public static void Open(E_ShopTap tab, Action? onHide = null) =>
        PopupSingleton.Instance.Show<PopupShop>("", popup =>
        {
            if (popup is not PopupShop shop) return;
            shop.ClickTabBtn(tab);
            if (onHide is not null) shop.delegateOnHideComplete = () => onHide();
        }, false);

    /// <summary>The too-few-coins question: yes opens the coin tab, and <paramref name="afterShop"/> runs when that closes.</summary>
    public static void AskForCoins(Action? afterShop) =>
        PopupSingleton.Instance.ShowPopup(ShopTexts.Get(ShopTexts.NOT_ENOUGH_COINS), () => Open(E_ShopTap.Coin, afterShop), null);

    /// <summary>Opens the fly-to-counter effect; <paramref name="onClosed"/> runs when it has closed.</summary>
    public static void FlyToCounter(Dovel.Engine.Scene.Transform? target, E_Goods_Type goods, int index, bool isAD, Action? onClosed) =>
        PopupSingleton.Instance.Show<PopupHeartEffect>("", popup =>
        {
            if (popup is not PopupHeartEffect effect) return;
            effect.SetTargetPos(target, goods, index, isAD);
            if (onClosed is not null) effect.delegateOnHideComplete = () => onClosed();
        }, false);
}
