using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Ingame;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The item shop: the five play items for coins, one category at a time. The three pre-stage items sit beside the
/// all-item pack; hint and stop beside a free row paid by a rewarded advert a few times a day. A purchase closes the
/// shop; a free item keeps it open. Made once and kept.
/// </summary>
public sealed partial class PopupItemShop : AbstractPopup
{
    public const string HINT_LIMIT_KEY = "ads_hint_count";
    public const string STOP_LIMIT_KEY = "ads_stop_count";

    /// <summary>One category of the menu: its goods, the names of its button and box, and its description row.</summary>
    private sealed record Category(E_Goods_Type Goods, string Button, string Box, int DescriptionId);

    private static readonly Category[] Categories =
    [
        new(E_Goods_Type.ADDPlayTime, "btn_addTime", "timebonus_box", 13022),
        new(E_Goods_Type.Shield, "btn_shield", "shield_box", 13023),
        new(E_Goods_Type.ADDComboTime, "btn_addComboTime", "easy_box", 13024),
        new(E_Goods_Type.Hint, "btn_hint", "hint_box", 13025),
        new(E_Goods_Type.Stop, "btn_freeze", "stop_box", 13026),
    ];

    public Color focusTextColor = Color.White;
    public Color textColor = new(0.8156863f, 0.5372549f, 0.25490198f, 1f);
    public TopUIManager? topUI;
    public SceneObject? package;
    public List<IngameItem> ingameItemList = new();
    public AllItemPack? allItemPack;
    public SceneObject? ad_package;
    public AdItem? adItem;
    public List<IngameItem> ad_ingameItemList = new();
    public SceneObject? adLine;
    public QVData_shopRow[] shopDataList = [];
    public Button? btn_close;
    public SceneObject? obj_freeHint, obj_freeStop;
    public QVText? text_categoryDec;
    public E_Goods_Type currentType = E_Goods_Type.None;

    private readonly Button?[] categoryButtons = new Button?[5];
    private readonly SceneObject?[] categoryHighlights = new SceneObject?[5];
    private readonly QVText?[] categoryLabels = new QVText?[5];

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        destroyAfterUse = false;
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot") ?? SceneObject;
        topUI = root.Find("TopUI")?.GetComponent<TopUIManager>();
        package = root.Find("item_base/package_item");
        if (package is not null)
        {
            var children = package.Children.ToList();
            for (var i = 0; i < children.Count - 1; i++) ingameItemList.Add(new IngameItem(children[i], this));
            if (children.Count > 0) allItemPack = new AllItemPack(children[^1], this);
        }
        ad_package = root.Find("item_base/ad_package_item");
        if (ad_package?.Find("package_base1") is { } free) adItem = new AdItem(free, this);
        for (var i = 2; i <= 4; i++)
            if (ad_package?.Find($"package_base{i}") is { } row) ad_ingameItemList.Add(new IngameItem(row, this));
        adLine = ad_package?.Find("line");
        for (var i = 0; i < Categories.Length; i++)
        {
            var category = Categories[i];
            var button = root.Find($"item_base/menu/{category.Button}");
            categoryButtons[i] = button?.GetComponent<Button>();
            categoryHighlights[i] = button?.Find($"{category.Box}/click");
            categoryLabels[i] = button?.Find($"{category.Box}/text")?.GetComponent<QVText>();
            categoryButtons[i]?.OnClick.AddListener(() =>
            {
                QVSound.Instance.effect.Play(SoundFileName.menu_select);
                SetDefaultShopType(category.Goods);
            });
        }
        obj_freeHint = root.Find("item_base/menu/btn_hint/new_icon");
        obj_freeStop = root.Find("item_base/menu/btn_freeze/new_icon");
        text_categoryDec = root.Find("item_base/text")?.GetComponent<QVText>();
        btn_close = root.Find("item_base/x_btn")?.GetComponent<Button>();
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        allItemPack?.SetAllItemPackDate();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public override void Show()
    {
        base.Show();
        InitData();
    }

    public override void OnShow()
    {
        base.OnShow();
        if (topUI) TopUI.manager = topUI;
        InitData();
    }

    /// <summary>Refreshes the coin and heart counters of the shop's bar.</summary>
    public void InitData()
    {
        if (!topUI) return;
        topUI!.UpdateCoinText();
        topUI.UpdateHeartText();
    }

    /// <summary>Closes the shop; during play the next touch is not taken as a scratch.</summary>
    public override void Hide()
    {
        if (IsHide()) return;
        if (GlobalManager.Instance.GameRoomUI is { } play && play.ActiveInHierarchy) IngameManager.Instance.isScratch = true;
        base.Hide();
        InitData();
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    protected override void LateUpdate()
    {
        if (!IsHide() && IsBackKeyForThisPopup()) OnClickBtnClose();
    }

    /// <summary>Opens the main shop on its heart tab.</summary>
    public void OnClickBtnHeart()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        PopupShop.Open(PopupShop.E_ShopTap.Heart);
    }

    /// <summary>Opens the main shop on its coin tab; this shop's counters refresh when it closes.</summary>
    public void OnClickBtnCoin()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        PopupShop.Open(PopupShop.E_ShopTap.Coin, InitData);
    }

    /// <summary>Whether a free hint (or stop) is left today.</summary>
    public static bool FreeLeft(E_Goods_Type type)
    {
        var account = MyInfo.Instance.account;
        return type == E_Goods_Type.Stop
            ? account.ad_stop < RemoteServiceManager.GetRemoteConfig(STOP_LIMIT_KEY)
            : account.ad_hint < RemoteServiceManager.GetRemoteConfig(HINT_LIMIT_KEY);
    }

    private void RefreshFreeMarks()
    {
        obj_freeHint?.SetActive(FreeLeft(E_Goods_Type.Hint));
        obj_freeStop?.SetActive(FreeLeft(E_Goods_Type.Stop));
    }

    /// <summary>Turns the shop to the category of goods <paramref name="type"/> (201 to 203, 301 or 302) and refills its rows.</summary>
    public void SetDefaultShopType(E_Goods_Type type)
    {
        var index = Array.FindIndex(Categories, c => c.Goods == type);
        if (index < 0)
        {
            Dovel.Foundation.QVDebug.LogError($"PopupItemShop: no category {(int)type}");
            return;
        }
        currentType = type;
        shopDataList = QVDataManager.Instance.GetshopDatabase().GetShopDataListByGoodsID((int)type);
        RefreshFreeMarks();
        for (var i = 0; i < Categories.Length; i++)
        {
            categoryHighlights[i]?.SetActive(i == index);
            if (categoryLabels[i]) categoryLabels[i]!.Color = i == index ? focusTextColor : textColor;
        }
        if (text_categoryDec)
        {
            var text = ShopTexts.Get(Categories[index].DescriptionId);
            text_categoryDec!.ChangeText = type switch
            {
                E_Goods_Type.ADDPlayTime => string.Format(text, GameConfig.ADDTimeBonus),
                E_Goods_Type.ADDComboTime => string.Format(text, GameConfig.ADDComboTimeBonus),
                _ => text,
            };
        }
        var inPlay = type is E_Goods_Type.Hint or E_Goods_Type.Stop;
        package?.SetActive(!inPlay);
        ad_package?.SetActive(inPlay);
        var rows = inPlay ? ad_ingameItemList : ingameItemList;
        // Rows beyond the table's are hidden rather than left showing another category's goods.
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SceneObject.SetActive(i < shopDataList.Length);
            if (i < shopDataList.Length) rows[i].SetShopData(shopDataList[i]);
        }
        if (inPlay)
            adItem?.SetData(type, shown =>
            {
                adLine?.SetActive(shown);
                RefreshFreeMarks();
            });
    }

    /// <summary>Opens the item shop on a category; <paramref name="onHide"/> runs when it closes.</summary>
    public static void Open(E_Goods_Type type, Action? onHide = null) =>
        PopupSingleton.Instance.Show<PopupItemShop>("", popup =>
        {
            if (popup is not PopupItemShop shop) return;
            shop.SetDefaultShopType(type);
            if (onHide is not null) shop.delegateOnHideComplete = () => onHide();
        }, false);

    // A coin purchase hides whatever is on top: the shop itself unless something opened above it.
    private static void HideCurrentPopup() => PopupSingleton.Instance.currentPopup?.Hide();
}
