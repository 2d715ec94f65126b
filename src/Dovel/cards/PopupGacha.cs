using System.Globalization;
using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.Sdk.Web;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Cards;

// The namespace of the same name would hide the class.
using Loading = Dovel.Framework.Loading.Loading;

/// <summary>
/// The card draws: four kinds side by side (a free one per advert, stars, coins, a premium ticket or more coins),
/// each giving one random card of its grades with a reveal. The result offers the same draw again, the way back
/// to the menu, or my cards. Made afresh at every opening; closing refreshes the screen beneath it.
/// </summary>
public sealed partial class PopupGacha : AbstractPopup
{
    /// <summary>The draw kinds; there is no 3.</summary>
    public enum GACHA_TYPE
    {
        STAR = 0,
        GRADE_3 = 1,
        GRADE_4 = 2,
        AD = 4,
    }

    public const int NOT_ENOUGH_STARS_STRING_ID = 15031;
    public const int TICKETS_HELD_STRING_ID = 15046;
    public const int RATE_SHARE_ID = 3;
    public const string IDLE_STATE = "GachaIdle", RESULT_STATE = "GachaShowidle";
    private const string AD_NAME = "무료뽑기";

    public GACHA_TYPE gachaType;
    public bool isReGacha;
    public bool isClearStar = true;
    public bool isSaleEvent;
    public int cost_gacha1, cost_gacha2;
    public QVData_photo_cardRow? gachaResultData;

    /// <summary>Card backs of the draw animation: 0 stars (and the advert), 1 coins, 2 premium. Set in the template.</summary>
    public List<Sprite> cardSprites = new();

    /// <summary>Backgrounds of the animation and the result: 1 while a free draw is left today, 0 when none is. Set in the template.</summary>
    public List<Sprite> openBGSprites = new();

    /// <summary>The light behind the revealed card by grade, 1 and up. Set in the template.</summary>
    public List<Sprite> gradeLightSprites = new();

    public Animator? animator;
    public TopUIManager? topUI;
    public Button? btn_close, btn_hyperlink, btn_onemore, btn_ok;
    public SceneObject? obj_hyperlink, obj_adCard;
    public QVText? text_starCost, text_coinCost, text_premiumCost, text_possess;
    public SceneObject? obj_coinSaleTag, obj_premiumSaleTag, obj_ticketIcon;
    public Image? img_animationCard, img_animationBG, img_resultBG;
    public CanvasGroup? resultButtons;
    public QVText? text_card1, text_card2, text_card3;
    public SceneObject? obj_onemoreSaleTag;
    public CardResultView? result;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>Whether a free draw is left today.</summary>
    public static bool AdGachaLeft => Account.ad_gacha < RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.ads_gacha_count);

    public override void QuorAwake()
    {
        base.QuorAwake();
        InitData();
        var root = SceneObject.Find("AnimationRoot") ?? SceneObject;
        animator = root.GetComponent<Animator>();
        topUI = root.Find("TopUI")?.GetComponent<TopUIManager>();
        btn_close = Bind(root, "btn_close", OnClickClose);
        obj_hyperlink = root.Find("text/icon");
        btn_hyperlink = Bind(root, "text/icon/btn", OnClickHyperLink);
        obj_adCard = root.Find("card_btn/ad_card");
        Bind(root, "card_btn/ad_card/button/button", OnClickAdGacha);
        Bind(root, "card_btn/ad_card/card_image", OnClickAdGacha);
        Bind(root, "card_btn/1_card/button/button", OnClickGacha1);
        Bind(root, "card_btn/1_card/card_image", OnClickGacha1);
        Bind(root, "card_btn/2_card/button/button", OnClickGacha2);
        Bind(root, "card_btn/2_card/card_image", OnClickGacha2);
        Bind(root, "card_btn/3_card/button/button", OnClickGacha3);
        Bind(root, "card_btn/3_card/card_image", OnClickGacha3);
        text_starCost = Text(root, "card_btn/1_card/button/button/text");
        obj_coinSaleTag = root.Find("card_btn/2_card/button/button/event_tag");
        text_coinCost = Text(root, "card_btn/2_card/button/button/text");
        obj_premiumSaleTag = root.Find("card_btn/3_card/button/button/event_tag");
        text_premiumCost = Text(root, "card_btn/3_card/button/button/text");
        obj_ticketIcon = root.Find("card_btn/3_card/button/button/ticket_icon");
        text_possess = Text(root, "card_btn/3_card/button/text_possess");
        img_animationCard = root.Find("card_direct/card/mask/Image")?.GetComponent<Image>();
        img_animationBG = root.Find("card_direct/blur")?.GetComponent<Image>();
        img_resultBG = root.Find("gacha_open/bg")?.GetComponent<Image>();
        resultButtons = root.Find("gacha_open/btn")?.GetComponent<CanvasGroup>();
        btn_onemore = Bind(root, "gacha_open/btn/btn_onemore", OnClickReGacha);
        text_card1 = Text(root, "gacha_open/btn/btn_onemore/text_card1");
        text_card2 = Text(root, "gacha_open/btn/btn_onemore/text_card2");
        text_card3 = Text(root, "gacha_open/btn/btn_onemore/text_card3");
        obj_onemoreSaleTag = root.Find("gacha_open/btn/btn_onemore/event_tag");
        btn_ok = Bind(root, "gacha_open/btn/btn_ok", OnClickIdle);
        result = new CardResultView(root.Find("gacha_open"), gradeLightSprites);
        SetUI();
    }

    /// <summary>The back key off for the popup's own handling, no re-draw under way, and the sale state and coin prices for the popup's whole life.</summary>
    public void InitData()
    {
        _bApplyAndroidBackButton = false;
        isReGacha = false;
        isSaleEvent = GlobalManager.Instance.IsGachaSaleEvent;
        cost_gacha1 = isSaleEvent ? GameConfig.CoinGachaCost1_event : GameConfig.CoinGachaCost1;
        cost_gacha2 = isSaleEvent ? GameConfig.CoinGachaCost2_event : GameConfig.CoinGachaCost2;
    }

    /// <summary>Opens the draws; <paramref name="onHide"/> runs once when they close.</summary>
    public static void Open(Action? onHide = null) =>
        PopupSingleton.Instance.Show<PopupGacha>("", "popup_gacha", popup =>
        {
            if (onHide is not null) popup.delegateOnHideComplete = () => onHide();
        }, false);

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.NONE;

    public override void OnShow()
    {
        base.OnShow();
        if (!topUI) return;
        TopUI.manager = topUI;
        topUI!.Init(null);
    }

    /// <summary>The menu: sale tag, free card, the three prices and the premium card's ticket or coin price.</summary>
    public void SetUI()
    {
        obj_coinSaleTag?.SetActive(isSaleEvent);
        obj_adCard?.SetActive(AdGachaLeft);
        // The rate page is in Korean only.
        obj_hyperlink?.SetActive(MyInfo.LocalizationProperties.currentLanguage == MyInfo.LocalizationProperties.E_LanguageIndex.KOR);
        Write(text_starCost, GameConfig.StarGachaCost.ToString(CultureInfo.InvariantCulture));
        Write(text_coinCost, Thousands(cost_gacha1));
        CheckPremiumTicket();
    }

    /// <summary>The premium card: the ticket and the count held while the player has a ticket, else the coin price and its sale tag.</summary>
    public void CheckPremiumTicket()
    {
        var tickets = Account.premium_ticket;
        if (tickets <= 0)
        {
            Write(text_premiumCost, Thousands(cost_gacha2));
            text_premiumCost?.SceneObject.SetActive(true);
            obj_ticketIcon?.SetActive(false);
            obj_premiumSaleTag?.SetActive(isSaleEvent);
            Write(text_possess, "");
            return;
        }
        text_premiumCost?.SceneObject.SetActive(false);
        obj_ticketIcon?.SetActive(true);
        obj_premiumSaleTag?.SetActive(false);
        Write(text_possess, string.Format(CultureInfo.InvariantCulture, CardLook.Local(TICKETS_HELD_STRING_ID), tickets));
    }

    /// <summary>Redraws the coin and star counters of the popup's own bar.</summary>
    public void UpdateTopUI()
    {
        topUI?.UpdateCoinText();
        topUI?.UpdateTicketText();
    }

    /// <summary>Intentionally empty: the stars are lit by the reveal.</summary>
    public void SetStarImage(int star) { }

    public void OnClickClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    /// <summary>Opens the page of the draw rates.</summary>
    public void OnClickHyperLink() => Services.OutsideLink.OpenShareRow(RATE_SHARE_ID);

    /// <summary>Too few coins: the question whose yes opens the shop's coin tab; this bar refreshes when the shop closes.</summary>
    public void GoShop() => PopupShop.AskForCoins(null);

    /// <summary>The back key: on the result it returns to the menu (with the counters refreshed, as OK does); on the menu it closes.</summary>
    protected override void LateUpdate()
    {
        if (IsHide() || !IsBackKeyForThisPopup() || !animator) return;
        var state = animator!.GetCurrentStateInfo(0).Name;
        if (state == RESULT_STATE) ReturnToMenu();
        else if (state == IDLE_STATE) OnClickClose();
    }

    /// <summary>
    /// Closing: the my-cards or collection screen beneath redraws, a draw opened from the clear popup hands back to
    /// it, the lobby redraws, then the base hide runs the hide-complete callback once.
    /// </summary>
    public override void OnHide()
    {
        var registry = PopupSingleton.Instance;
        if (IsOpen("PopupCollection", out var collection))
        {
            isClearStar = false;
            MethodInvoker.TryInvoke(collection!, "UpdateUI", null);
        }
        if (IsOpen("PopupPhotoCard", out var myCards))
        {
            isClearStar = false;
            MethodInvoker.TryInvoke(myCards!, "UpdateUI", null);
        }
        if (isClearStar && registry.Get<PopupGameClear>() is { } clear && !registry.popups.ContainsKey("PopupEpisode"))
            clear.ReturnGachaPopup();
        if (GlobalManager.Instance.LobbyUI is { } lobby && lobby.ActiveInHierarchy) LobbyUI.Instance?.UpdateLobbyUI();
        base.OnHide();
    }

    // A screen known here only by its class name: registered and active.
    private static bool IsOpen(string className, out AbstractPopup? popup)
    {
        popup = PopupSingleton.Instance.popups.GetValueOrDefault(className);
        return popup && popup!.SceneObject.ActiveSelf;
    }

    private static string Thousands(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static Button? Bind(SceneObject root, string path, Action onClick)
    {
        var button = root.Find(path)?.GetComponent<Button>();
        button?.OnClick.AddListener(() => onClick());
        return button;
    }

    private static QVText? Text(SceneObject root, string path) => root.Find(path)?.GetComponent<QVText>();

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }
}
