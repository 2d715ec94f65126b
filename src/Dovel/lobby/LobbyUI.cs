using System.Collections;
using System.Numerics;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Animation;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Services;
using Dovel.State;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.Lobby;

/// <summary>
/// The lobby: the home screen between stages. It shows hearts with their countdown, coins and star tickets, the two
/// mode buttons with the next stage of each family, the event column and the bottom menu; routes each button to
/// its popup; starts the stage road; and on its first show in a run runs the entry checks (push reward, event page,
/// next-day gift ticket). It lives for the whole run; the screen switch hides it during play.
/// </summary>
public sealed partial class LobbyUI : QVSingletonForSceneObjectFromAssetBundle<LobbyUI>
{
    public const int NEXT_STAGE_STRING_ID = 11020;
    public const string SCALE_TRIGGER = "scale";

    public SceneObject? TopUI;
    public QVText? text_coin;
    public Transform? icon_coin;
    public QVText? text_heart;
    public QVText? heart_count;
    public Animator? heart_ani;
    public Animator? coin_ani;
    public SceneObject? obj_event_tag;
    public SceneObject? obj_heart_sale_tag;
    public Animator? ticket_ani;
    public QVText? text_ticket_count;
    public SceneObject? titleKr;
    public SceneObject? titleEn;
    public SceneObject? differentUI;
    public SceneObject? hideUI;
    public Button? btn_hide_stage;
    public Button? btn_different_stage;
    public SceneObject? hideReward;
    public SceneObject? differentReward;
    public QVText? text_hide_stage;
    public QVText? text_different_stage;
    public Button? btn_randomBox;
    public QVText? text_randomBoxCount;
    public Button? btn_coin_bank;
    public Button? btn_heart_shop;
    public Animator? ani_coin_bank;
    public QVText? text_coin_bank_remainTime;
    public Button? btn_mission;
    public SceneObject? obj_mission_noti;
    public QVText? text_mission_count;
    public SceneObject? bottomUI;
    // The side columns: hidden with the rest while the ready popup covers the lobby, or they show through its panel.
    private SceneObject? eventUI;
    public Button? btn_gacha;
    public SceneObject? obj_FreeGachaNoti;
    public SceneObject? obj_FreeItemNoti;
    public SceneObject? obj_gachaSaleEvent;
    public SceneObject? obj_FreeHeartNoti;
    public Button? btn_item;
    public Button? btn_shop;
    public Button? btn_mycard;
    public Button? btn_ranking;
    public Button? btn_share;
    public Button? btn_Style;
    public Animator? lobbyAni;
    /// <summary>The first entry chain of the run has passed the event-page check.</summary>
    public bool isFirstLogin;

    private IEnumerator? _timeRoutine;
    private Routine? _timeHandle;
    private Routine? _coinBankHandle;
    private SceneObject? heartInfinity, heartPlus;
    private Button? heartFrameButton, heartIconButton;

    /// <summary>
    /// The player's coins. Setting ADDS the value (a change, not a total) through the capped rule and redraws the
    /// counter, so "CurrentCoin += n" would add the whole balance again: callers assign the change.
    /// </summary>
    public int CurrentCoin
    {
        get => Account.coin;
        set
        {
            Account.AddCoinAndCheckMax = value;
            UpdateCoin();
        }
    }

    /// <summary>The player's hearts. Setting ADDS the value through the heart rule and redraws the counter; callers assign the change.</summary>
    public int CurrentHeart
    {
        get => Account.heart;
        set
        {
            Account.AddHeartAndCheckMax = value;
            UpdateHeart();
        }
    }

    /// <summary>Where the heart count sits in the world.</summary>
    public Vector2 GetHeartPos => heart_count ? Flat(heart_count!.Transform.Position) : Vector2.Zero;

    /// <summary>Where the coin icon sits in the world.</summary>
    public Vector2 GetCoinPos => icon_coin is not null ? Flat(icon_coin.Position) : Vector2.Zero;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    public override void QuorAwake()
    {
        InitUI();
        UpdateHeart();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_timeRoutine is not null) _timeHandle = StartRoutine(_timeRoutine);
        InitData();
        CheckPushReward();
        SetLobbyUIOnOff(true);
    }

    // A push reward that arrives while the lobby sits idle is granted at once.
    protected override void Update()
    {
        if (Loading.isLoading || Loading.isBlock) return;
        if (PopupSingleton.Instance.currentPopup is { } popup && popup.SceneObject.ActiveInHierarchy) return;
        if (GlobalManager.Instance.currentScene != E_Scene.Lobby) return;
        CheckPushReward();
    }

    /// <summary>Finds the screen's objects, wires every button and makes the heart countdown.</summary>
    public void InitUI()
    {
        var root = SceneObject;
        TopUI = root.Find("AnimationRoot/TopUI");
        text_coin = Text(TopUI, "Top_coin/base/text");
        icon_coin = TopUI?.Find("Top_coin/base/icon")?.Transform;
        text_heart = Text(TopUI, "Top_heart/base/text");
        heart_count = Text(TopUI, "Top_heart/base/icon/text");
        heart_ani = TopUI?.Find("Top_heart")?.GetComponent<Animator>();
        coin_ani = TopUI?.Find("Top_coin")?.GetComponent<Animator>();
        obj_event_tag = coin_ani?.SceneObject.Find("base/tag");
        obj_heart_sale_tag = heart_ani?.SceneObject.Find("base/tag");
        ticket_ani = TopUI?.Find("Top_Ticket_icon")?.GetComponent<Animator>();
        text_ticket_count = Text(ticket_ani?.SceneObject, "base/text");
        titleKr = root.Find("AnimationRoot/TopUI/text_title");
        titleEn = root.Find("AnimationRoot/TopUI/text_title_En");
        differentUI = root.Find("AnimationRoot/CenterUI/differentUI");
        hideUI = root.Find("AnimationRoot/CenterUI/hideUI");
        btn_hide_stage = hideUI?.Find("btn_hide")?.GetComponent<Button>();
        btn_different_stage = differentUI?.Find("btn_different")?.GetComponent<Button>();
        hideReward = btn_hide_stage?.SceneObject.Find("reward_icon");
        differentReward = btn_different_stage?.SceneObject.Find("reward_icon");
        text_hide_stage = Text(btn_hide_stage?.SceneObject, "stage_text");
        text_different_stage = Text(btn_different_stage?.SceneObject, "stage_text");
        btn_randomBox = root.Find("AnimationRoot/EventUI/event_list/1_randombox")?.GetComponent<Button>();
        text_randomBoxCount = Text(btn_randomBox?.SceneObject, "lucky_box/score_box_icon/text");
        btn_coin_bank = root.Find("AnimationRoot/EventUI/event_list/3_coinbank")?.GetComponent<Button>();
        ani_coin_bank = btn_coin_bank?.SceneObject.Find("coin_bank")?.GetComponent<Animator>();
        text_coin_bank_remainTime = Text(ani_coin_bank?.SceneObject, "text_time");
        btn_mission = root.Find("AnimationRoot/EventUI/event_list/4_mission")?.GetComponent<Button>();
        btn_heart_shop = root.Find("AnimationRoot/EventUI/event_list_left/5_heartshop")?.GetComponent<Button>();
        obj_mission_noti = btn_mission?.SceneObject.Find("new_icon");
        text_mission_count = Text(obj_mission_noti, "text_num");
        bottomUI = root.Find("AnimationRoot/BottomUI");
        eventUI = root.Find("AnimationRoot/EventUI");
        btn_gacha = ButtonAt(bottomUI, "btn_gacha");
        obj_FreeGachaNoti = btn_gacha?.SceneObject.Find("new_icon");
        btn_item = ButtonAt(bottomUI, "btn_itemshop");
        obj_FreeItemNoti = btn_item?.SceneObject.Find("new_icon");
        obj_gachaSaleEvent = btn_gacha?.SceneObject.Find("tag");
        btn_shop = ButtonAt(bottomUI, "btn_shop");
        obj_FreeHeartNoti = btn_shop?.SceneObject.Find("new_icon");
        btn_mycard = ButtonAt(bottomUI, "btn_mycard");
        btn_ranking = ButtonAt(bottomUI, "btn_ranking");
        btn_share = ButtonAt(bottomUI, "btn_share");
        btn_Style = ButtonAt(bottomUI, "btn_style");
        lobbyAni = root.Find("AnimationRoot")?.GetComponent<Animator>();
        heartInfinity = TopUI?.Find("Top_heart/base/icon/infinity");
        heartPlus = TopUI?.Find("Top_heart/base/btn_plus");
        heartFrameButton = ButtonAt(TopUI, "Top_heart/base");
        heartIconButton = ButtonAt(TopUI, "Top_heart/base/icon");
        WireButtons();
        obj_mission_noti?.SetActive(false);
        _timeRoutine = UpdateHeartCountAndRemainTime();
    }

    private static QVText? Text(SceneObject? parent, string path) => parent?.Find(path)?.GetComponent<QVText>();

    private static Button? ButtonAt(SceneObject? parent, string path) => parent?.Find(path)?.GetComponent<Button>();

    /// <summary>Redraws the lobby once start-up is complete.</summary>
    public void InitData()
    {
        if (GlobalManager.Instance.isLoadComplete) UpdateLobbyUI();
    }

    /// <summary>The full refresh from the player record, the remote limits and the event windows.</summary>
    public void UpdateLobbyUI()
    {
        var root = GlobalManager.Instance;
        var account = Account;
        obj_event_tag?.SetActive(root.IsLuckyBoxEvent || root.IsCoinBonusEvent);
        obj_FreeGachaNoti?.SetActive(account.ad_gacha < Remote(E_REMOTE_CONFIG.ads_gacha_count));
        obj_gachaSaleEvent?.SetActive(root.IsGachaSaleEvent);
        obj_FreeItemNoti?.SetActive(account.ad_hint < Remote(E_REMOTE_CONFIG.ads_hint_count)
                                    || account.ad_stop < Remote(E_REMOTE_CONFIG.ads_stop_count));
        obj_heart_sale_tag?.SetActive(root.IsHeartSaleEvent);
        obj_FreeHeartNoti?.SetActive(!account.unlimited_heart && account.ad_heart < Remote(E_REMOTE_CONFIG.ads_heart_count));
        // The setters take a change, not a total: a change of 0 applies the rules, saves and redraws.
        CurrentCoin = 0;
        CurrentHeart = 0;
        if (text_ticket_count) text_ticket_count!.ChangeText = account.Star.ToString();
        UpdateModeButtons();
        if (account.randomBoxCount <= 0) btn_randomBox?.SceneObject.SetActive(false);
        else
        {
            btn_randomBox?.SceneObject.SetActive(true);
            if (text_randomBoxCount) text_randomBoxCount!.ChangeText = account.randomBoxCount.ToString();
        }
        UpdateCoinBank();
        // Hearts cannot rise while they are unlimited, so their shop goes with the heart counter's buttons.
        btn_heart_shop?.SceneObject.SetActive(!account.unlimited_heart);
        titleKr?.SetActive(currentLanguage == E_LanguageIndex.KOR);
        titleEn?.SetActive(currentLanguage != E_LanguageIndex.KOR);
        SetLobbyUIOnOff(true);
        CheckMissionCount();
    }

    private static int Remote(E_REMOTE_CONFIG key) => RemoteServiceManager.GetRemoteConfig(key);

    // The spot-the-difference button ("btn_hide") shows the next spot-the-difference stage, the hidden-picture
    // button ("btn_different") the next hidden-picture stage; a missing row hides its number and gift mark.
    private void UpdateModeButtons()
    {
        var data = QVDataManager.Instance;
        var d = data.GetstageDRow(Account.OpenDifferentIndex);
        var h = data.GetstageHRow(Account.OpenHideIndex);
        hideReward?.SetActive(d is not null && d.clear_gift_id != -999);
        differentReward?.SetActive(h is not null && h.clear_gift_id != -999);
        var format = data.GetstringtableRow(NEXT_STAGE_STRING_ID)?.GetLocalString() ?? "{0}";
        if (text_hide_stage) text_hide_stage!.ChangeText = d is null ? "" : string.Format(format, d.stage_num);
        if (text_different_stage) text_different_stage!.ChangeText = h is null ? "" : string.Format(format, h.stage_num);
    }

    private void UpdateCoinBank()
    {
        var root = GlobalManager.Instance;
        if (!root.IsCoinBankEvent)
        {
            btn_coin_bank?.SceneObject.SetActive(false);
            return;
        }
        btn_coin_bank?.SceneObject.SetActive(true);
        // One countdown per label, however often the lobby is refreshed.
        StopRoutine(_coinBankHandle);
        _coinBankHandle = StartRoutine(CoinBankTimer());
        SetCoinBankLook(ani_coin_bank);
    }

    /// <summary>The coin bank's fill look: "full" at the maximum, "idle" below the minimum, "half" between.</summary>
    public static void SetCoinBankLook(Animator? animator)
    {
        if (!animator) return;
        var coins = Account.coinBankCurrentcoin;
        animator!.SetTrigger(coins == GameConfig.coin_bank_max ? "full" : coins < GameConfig.coin_bank_min ? "idle" : "half");
    }

    /// <summary>Writes the coin count.</summary>
    public void UpdateCoin()
    {
        if (text_coin) text_coin!.ChangeText = string.Format("{0}", Account.coin);
    }

    /// <summary>Writes the heart text and count; with unlimited hearts the infinity mark stands in and the heart buttons rest.</summary>
    public void UpdateHeart()
    {
        if (text_heart) text_heart!.ChangeText = GlobalManager.Instance.GetHeartRemainTime;
        var unlimited = Account.unlimited_heart;
        if (heart_count) heart_count!.ChangeText = unlimited ? "" : Account.heart.ToString();
        heartInfinity?.SetActive(unlimited);
        if (heartFrameButton) heartFrameButton!.Interactable = !unlimited;
        if (heartIconButton) heartIconButton!.Interactable = !unlimited;
        heartPlus?.SetActive(!unlimited);
    }

    /// <summary>Shows or hides the mode panels and the top and bottom bars (the event column stays); turning on redraws the counters.</summary>
    public void SetLobbyUIOnOff(bool isUIOn)
    {
        differentUI?.SetActive(isUIOn);
        hideUI?.SetActive(isUIOn);
        TopUI?.SetActive(isUIOn);
        bottomUI?.SetActive(isUIOn);
        // Only the column's own object: which of its buttons show is left as the events set it.
        eventUI?.SetActive(isUIOn);
        if (!isUIOn) return;
        CurrentCoin = 0;
        CurrentHeart = 0;
    }

    /// <summary>Turns the panels on.</summary>
    public void ShowLobbyAni() => SetLobbyUIOnOff(true);

    /// <summary>Adds hearts and pulses the heart counter for a gain.</summary>
    public void UpdateHeartAni(int heartValue)
    {
        CurrentHeart = heartValue;
        if (heartValue > 0 && heart_ani) heart_ani!.SetTrigger(SCALE_TRIGGER);
    }

    /// <summary>
    /// Counts the claimable daily missions: the all-daily reward once every other reward is taken, plus each of the
    /// three counters that has reached its goal unclaimed.
    /// </summary>
    public void CheckMissionCount()
    {
        var rows = QVDataManager.Instance.Getdaily_missionDatabase().All();
        if (rows.Length < 4)
        {
            OnceLog.Error($"The daily missions need four rows; the table has {rows.Length}");
            obj_mission_noti?.SetActive(false);
            return;
        }
        var account = Account;
        var count = rows[0].mission_count == account.dailyMissionRewardList.Count ? 1 : 0;
        int[] counters = [account.dailyDifferentPlayCount, account.dailyHidePlayCount, account.dailyStarCount];
        for (var i = 1; i <= 3; i++)
            if (counters[i - 1] >= rows[i].mission_count && !account.CheckGetDailyMissionReward(rows[i].id)) count++;
        if (text_mission_count) text_mission_count!.ChangeText = count.ToString();
        obj_mission_noti?.SetActive(count > 0);
    }

    /// <summary>The one-second heart countdown while the screen is shown.</summary>
    public IEnumerator UpdateHeartCountAndRemainTime()
    {
        while (true)
        {
            if (heart_count) heart_count!.ChangeText = Account.unlimited_heart ? "" : Account.heart.ToString();
            if (text_heart) text_heart!.ChangeText = GlobalManager.Instance.GetHeartRemainTime;
            yield return WaitCache.WaitSeconds(1);
        }
    }

    /// <summary>The coin-bank countdown; ends (hiding the button) when the event closes.</summary>
    public IEnumerator CoinBankTimer() => CoinBankCountdown(text_coin_bank_remainTime, btn_coin_bank);

    /// <summary>Writes the coin-bank event's time left on <paramref name="label"/> each second; hides the button when it ends.</summary>
    public static IEnumerator CoinBankCountdown(QVText? label, Button? button)
    {
        while (true)
        {
            if (!GlobalManager.Instance.IsCoinBankEvent)
            {
                button?.SceneObject.SetActive(false);
                yield break;
            }
            if (label) label!.ChangeText = GlobalManager.Instance.GetRemainCoinBankEventTime;
            yield return WaitCache.WaitSeconds(1);
        }
    }
}
