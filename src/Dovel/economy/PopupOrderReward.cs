using System.Collections;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Graphics;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.Economy;

/// <summary>
/// The progressive advert reward: a daily ladder of six rewards, one step per watched advert and at most one step
/// per cool-down. The cool-down's end is kept under "AD_COOLTIME", so it outlasts the popup and the run; the steps
/// taken today are the record's <c>ADOrderReward</c>, which the start-up's daily reset returns to 0.
/// </summary>
public sealed class PopupOrderReward : AbstractPopup
{
    public const string COOLTIME_KEY = "AD_COOLTIME";
    public const int STEP_COUNT = 6;
    public const int ALL_TAKEN_STRING_ID = 55008;
    public const string AD_EVENT_NAME = "순차광고";
    /// <summary>The arrows of the steps other than the next one.</summary>
    public const float FADED_ARROW_ALPHA = 100f / 255f;

    /// <summary>One step of the ladder on the popup.</summary>
    public sealed class RewardItem
    {
        public SceneObject? obj_default;
        public Image? img_arrow;
        public SceneObject? obj_get;
        public Image? img_reward_item;
        public QVText? text_reward_count;
        private SceneObject? box;

        /// <summary>The parts of the step at <paramref name="box"/>.</summary>
        public static RewardItem Of(SceneObject? box) => new()
        {
            box = box,
            obj_default = box?.Find("box_default"),
            img_arrow = box?.Find("box_default/arrow")?.GetComponent<Image>(),
            obj_get = box?.Find("box_get"),
            img_reward_item = box?.Find("item")?.GetComponent<Image>(),
            text_reward_count = box?.Find("text_num")?.GetComponent<QVText>(),
        };

        /// <summary>Shows or hides the whole step (a step the table lacks shows nothing).</summary>
        public void SetShown(bool shown) => box?.SetActive(shown);

        /// <summary>Draws step <paramref name="index"/> (from 0): its goods, taken mark and the next step's bright arrow.</summary>
        public void SetRewardItem(QVData_progressive_adsRow info, int index)
        {
            SetShown(true);
            if (img_reward_item) img_reward_item!.Sprite = GoodsIcons.Plain((E_Goods_Type)info.goods_id);
            if (text_reward_count) text_reward_count!.ChangeText = string.Format("x{0}", info.count);
            var taken = index < StepsTaken;
            obj_default?.SetActive(!taken);
            obj_get?.SetActive(taken);
            if (img_arrow) img_arrow!.Color = index == StepsTaken ? Color.White : Color.White with { A = FADED_ARROW_ALPHA };
        }
    }

    public SceneObject? obj_kr, obj_en, obj_jp;
    public Button? btn_close;
    public Button? btn_play_ad;
    public SceneObject? obj_play_on, obj_play_off;
    public QVText? text_timer;
    public List<RewardItem> rewardItemList = new();
    /// <summary>The end of the running cool-down (device clock).</summary>
    public DateTime coolTime;

    private Routine? _timerHandle;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    // A record that never had its daily reset holds -999: it counts as no step taken.
    private static int StepsTaken => Math.Max(0, Account.ADOrderReward);

    /// <summary>A step is left and the cool-down has passed.</summary>
    public bool IsADAble => StepsTaken <= STEP_COUNT - 1 && (coolTime - QVDate.DeviceNow).TotalSeconds <= 0;

    public override void QuorAwake()
    {
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot");
        obj_kr = root?.Find("title_box/kr_title_logo");
        obj_en = root?.Find("title_box/en_title_logo");
        obj_jp = root?.Find("title_box/JP_title_logo");
        btn_close = root?.Find("btn_close")?.GetComponent<Button>();
        btn_play_ad = root?.Find("Ad")?.GetComponent<Button>();
        obj_play_on = root?.Find("Ad/play_on");
        obj_play_off = root?.Find("Ad/play_off");
        text_timer = obj_play_off?.Find("text_time")?.GetComponent<QVText>();
        rewardItemList.Clear();
        for (var i = 1; i <= STEP_COUNT; i++) rewardItemList.Add(RewardItem.Of(root?.Find($"BottomUI/reward/reward_box{i}")));
        btn_close?.OnClick.AddListener(() =>
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            Hide();
        });
        btn_play_ad?.OnClick.AddListener(OnClickBtnAD);
        // A missing key means no cool-down; a text that is no date reads as long past.
        coolTime = PrefStore.HasKey(COOLTIME_KEY) ? QVDate.GetDateTimeByYYYYMMDDHHMMSS(PrefStore.GetString(COOLTIME_KEY)) : QVDate.DeviceNow;
        obj_kr?.SetActive(currentLanguage == E_LanguageIndex.KOR);
        obj_jp?.SetActive(currentLanguage == E_LanguageIndex.JP);
        obj_en?.SetActive(currentLanguage is not E_LanguageIndex.KOR and not E_LanguageIndex.JP);
        UpdateUI();
    }

    // The popup wakes before it is shown, and a routine needs an active host: the countdown starts with the show.
    public override void Show()
    {
        base.Show();
        if (!IsADAble) StartTimer();
    }

    /// <summary>Redraws the six steps and the advert button's face.</summary>
    public void UpdateUI()
    {
        var data = QVDataManager.Instance;
        for (var i = 0; i < rewardItemList.Count; i++)
        {
            if (data.Getprogressive_adsRow(i + 1) is { } row) rewardItemList[i].SetRewardItem(row, i);
            else rewardItemList[i].SetShown(false);
        }
        var able = IsADAble;
        obj_play_on?.SetActive(able);
        obj_play_off?.SetActive(!able);
        text_timer?.SceneObject.SetActive(StepsTaken < STEP_COUNT);
    }

    /// <summary>"{0:00}:{1:00}:{2:00}" of the time left; whole days count as hours, so a clock set back reads true.</summary>
    public static string RemainText(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format("{0:00}:{1:00}:{2:00}", (long)left.TotalHours, left.Minutes, left.Seconds);
    }

    private void StartTimer()
    {
        StopRoutine(_timerHandle);
        _timerHandle = StartRoutine(CoolTimer());
    }

    private IEnumerator CoolTimer()
    {
        while (!IsADAble)
        {
            if (text_timer) text_timer!.ChangeText = RemainText(coolTime - QVDate.DeviceNow);
            yield return WaitCache.WaitSeconds(1f);
        }
        UpdateUI();
    }

    /// <summary>The advert button: all six taken tells so, a running cool-down does nothing.</summary>
    public void OnClickBtnAD()
    {
        // A step the table lacks ends the ladder early: no advert is watched for nothing.
        if (StepsTaken > STEP_COUNT - 1 || QVDataManager.Instance.Getprogressive_adsRow(StepsTaken + 1) is null)
        {
            PopupSingleton.Instance.ShowNormal(ALL_TAKEN_STRING_ID, null);
            return;
        }
        if (!IsADAble) return;
        RemoteServiceManager.EventLog("ad_clicked", "name", AD_EVENT_NAME);
        ADNetwork.ShowAD(E_ADType.HINT, ADReward);
    }

    /// <summary>
    /// The advert's answer: a watched advert starts the cool-down (stored at once), takes the next step with its
    /// goods and shows them; anything else changes nothing.
    /// </summary>
    public void ADReward(bool result)
    {
        // The answer of an advert asked for twice, or after the cool-down started, takes no second step.
        if (!result || !IsADAble) return;
        RemoteServiceManager.EventLog("ad_rewarded", "name", AD_EVENT_NAME);
        var info = QVDataManager.Instance.Getprogressive_adsRow(StepsTaken + 1);
        if (info is null)
        {
            QVDebug.LogError($"PopupOrderReward: the progressive_ads table has no step {StepsTaken + 1}; nothing is granted");
            return;
        }
        coolTime = QVDate.DeviceNow.AddSeconds(RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.ads_cooltime));
        PrefStore.SetString(COOLTIME_KEY, QVDate.GetDateTimeToString(coolTime));
        PrefStore.Save();
        ADDReward(info);
        UpdateUI();
        if (SceneObject.ActiveInHierarchy) StartTimer();
        PopupSingleton.Instance.Show<PopupReward>("", popup =>
        {
            if (popup is not PopupReward notice) return;
            notice.Set(info.goods_id, info.count);
            notice.delegateOnHideComplete = () =>
            {
                if (this) UpdateUI();
            };
        }, false);
    }

    /// <summary>Takes one step and grants its goods; the record is saved with the new step count.</summary>
    public void ADDReward(QVData_progressive_adsRow info)
    {
        Account.ADOrderReward = StepsTaken + 1;
        if (!GoodsGrant.GrantPlayGoods((E_Goods_Type)info.goods_id, info.count))
            QVDebug.LogError($"PopupOrderReward: step {info.id} holds goods {info.goods_id}, which is not granted");
        Framework.CurrencyBar.TopUI.UpdateCoinText();
        Framework.CurrencyBar.TopUI.UpdateHeartText();
    }

    public override void Hide()
    {
        if (IsHide()) return;
        base.Hide();
        LobbyUI.Instance?.UpdateLobbyUI();
    }
}
