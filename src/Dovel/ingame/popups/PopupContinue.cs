using Dovel.App;
using Dovel.Data;
using Dovel.Economy;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Lobby;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Ingame;

/// <summary>
/// The continue offer after time over: more time for coins or for a rewarded advert (within the day's limit), on its
/// own countdown. Every close that is not one of its own choices (the back key, the countdown) is a give-up.
/// </summary>
public sealed class PopupContinue : AnimatorPopup
{
    public const int SecondsUnitStringId = 21029;

    public QVText? addtime;
    public Label? coinCount;
    public QVText? remain_mission_count;
    public Button? btnClose, btnContinue, btnAD;
    public Image? timerImage;
    public bool isTouchBtn;
    private int _continuePrice;
    // The offer has closed: an advert answer that comes later must not continue a play given up.
    private bool isClosed;

    public int continuePrice => _continuePrice;

    public override void QuorAwake()
    {
        SetSilent();
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot") ?? SceneObject;
        addtime = root.Find("popup_base/clockbase/add_time")?.GetComponent<QVText>();
        coinCount = root.Find("button/button/button_continue/coinCount")?.GetComponent<Label>();
        remain_mission_count = root.Find("popup_base/mission/mission_text/mission_O_num")?.GetComponent<QVText>();
        btnClose = root.Find("button/button_close")?.GetComponent<Button>();
        btnContinue = root.Find("button/button/button_continue")?.GetComponent<Button>();
        btnAD = root.Find("button/button/button_ad")?.GetComponent<Button>();
        timerImage = root.Find("popup_base/clockbase/gauge/full_gauge")?.GetComponent<Image>();
        btnClose?.OnClick.AddListener(OnClickBtnClose);
        btnContinue?.OnClick.AddListener(OnClickBtnContinue);
        btnAD?.OnClick.AddListener(OnClickBtnAD);
        btnAD?.SceneObject.SetActive(AdContinueAllowed);
        if (timerImage) timerImage!.FillAmount = 1;
        var left = IngameManager.Instance.RemainWrongCount;
        if (remain_mission_count) remain_mission_count!.text = $"X {left}";
        var (price, seconds) = IngameManager.ContinueOffer(left);
        _continuePrice = price;
        if (coinCount) coinCount!.Text = price.ToString();
        var unit = QVDataManager.Instance.GetstringtableRow(SecondsUnitStringId)?.GetLocalString() ?? "";
        if (addtime) addtime!.text = $"+{seconds}{unit}";
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    private static bool AdContinueAllowed =>
        MyInfo.Instance.account.ad_recovery < RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.ads_recovery_count);

    private static string UseItemEvent => GlobalManager.Instance.isHideMode ? "h_use_item" : "d_use_item";

    public override void OnShow()
    {
        base.OnShow();
        Timer(0);
    }

    /// <summary>Runs the offer's countdown for that many seconds (0: the whole <see cref="GameConfig.ContinueTime"/>); at its end the player gives up.</summary>
    public void Timer(float timeValue)
    {
        var seconds = timeValue == 0 ? GameConfig.ContinueTime : timeValue;
        Tween.CancelAll(SceneObject);
        var from = timerImage?.FillAmount ?? 1f;
        Tween.Value(SceneObject, from, 0f, seconds, UpdateRemainTime).OnComplete(OnClickBtnClose);
    }

    public void UpdateRemainTime(float value)
    {
        if (timerImage) timerImage!.FillAmount = value;
    }

    private void ResumeTimer() => Timer((timerImage?.FillAmount ?? 0f) * GameConfig.ContinueTime);

    /// <summary>Gives up: a new support offer is rolled, then the failure banner and the ready popup.</summary>
    public void OnClickBtnClose()
    {
        if (isClosed) return;
        isClosed = true;
        isTouchBtn = true;
        Tween.CancelAll(SceneObject);
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        GlobalManager.Instance.supportReward?.SetRewardItem();
        var registry = PopupSingleton.Instance;
        registry.Show<PopupGameFailed>("", "popup_game_failed", popup => popup.delegateOnHideComplete = OpenReadyAfterFailure, false);
        base.Hide();
    }

    // The ready popup opens on the family's open stage over the play screen.
    private static void OpenReadyAfterFailure()
    {
        PopupSingleton.Instance.Show<PopupReady>("", "popup_ready", popup =>
        {
            IngameManager.Instance.InitScratchPool();
            ((PopupReady)popup).InitData(0, true);
        }, false);
    }

    /// <summary>Continues for coins, or opens the coin shop when they are short (the countdown waits for it).</summary>
    public void OnClickBtnContinue()
    {
        if (isClosed) return;
        RemoteServiceManager.EventLog(UseItemEvent, "name", "이어하기");
        isTouchBtn = true;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (MyInfo.Instance.account.coin < _continuePrice)
        {
            isTouchBtn = false;
            Tween.CancelAll(SceneObject);
            PopupShop.Open(PopupShop.E_ShopTap.Coin, ResumeTimer);
            return;
        }
        isClosed = true;
        Tween.CancelAll(SceneObject);
        IngameManager.Instance.CurrentCoin = -_continuePrice;
        IngameManager.Instance.Continue();
        base.Hide();
    }

    /// <summary>Continues for a rewarded advert; the countdown stands still while the advert runs.</summary>
    public void OnClickBtnAD()
    {
        if (isClosed) return;
        RemoteServiceManager.EventLog(UseItemEvent, "name", "무료이어하기");
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (!AdContinueAllowed) return;
        Tween.CancelAll(SceneObject);
        ADNetwork.ShowAD(E_ADType.RECOVERY, yes =>
        {
            if (isClosed || !this) return;
            if (!yes)
            {
                ResumeTimer();
                return;
            }
            var account = MyInfo.Instance.account;
            account.ad_recovery += 1;
            PrefStore.SetInt("ad_recovery", account.ad_recovery);
            PrefStore.Save();
            RemoteServiceManager.EventLog("ad_rewarded", "name", "무료이어하기");
            isClosed = true;
            IngameManager.Instance.Continue();
            isTouchBtn = true;
            base.Hide();
        });
    }

    /// <summary>Closing from outside its own choices gives up.</summary>
    public override void Hide()
    {
        if (isTouchBtn) base.Hide();
        else OnClickBtnClose();
    }
}
