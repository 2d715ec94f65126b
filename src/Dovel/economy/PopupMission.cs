using System.Collections;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The daily missions: the day's three missions with their coins, one more reward once all three are claimed, and
/// the time left until they reset at midnight. A fresh popup on every opening; all set-up happens at wake.
/// </summary>
public sealed class PopupMission : AbstractPopup
{
    public const int RESET_TIME_STRING_ID = 71005;
    /// <summary>Claims that make the all-claimed box claimable, and that mean it was taken.</summary>
    public const int ALL_CLAIMABLE = 3, ALL_TAKEN = 4;

    public QVData_daily_missionRow[] missionList = [];
    public MissionBox?[] missionItems = new MissionBox?[3];
    public Sprite? dailyAllCompleteImg;
    public Button? btn_close;
    public QVText? text_time;
    public SceneObject? box;
    public Animator? box_ani;
    public Button? btn_allReward;
    public QVText? box_text, box_text_num, box_text_coin_num;
    public Image? box_gauge, box_button_image;
    public SceneObject? box_text_reward, box_clear, box_take, box_light, box_effect;
    private SceneObject? box_caption;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        InitUI();
        InitData();
        Set_UI();
    }

    // The popup wakes before it is shown, and a routine needs an active host: the timer starts with the show.
    public override void Show()
    {
        base.Show();
        StartRoutine(Timer());
    }

    /// <summary>Finds the parts and binds the close and claim-all buttons; the box's animator starts off.</summary>
    public void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot/base");
        btn_close = root?.Find("btn_close")?.GetComponent<Button>();
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        root?.Find("btn_special")?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnSpecial);
        text_time = root?.Find("time_text")?.GetComponent<QVText>();
        var area = root?.Find("DailyMission");
        for (var i = 0; i < 3; i++) missionItems[i] = area?.Find($"list_box{i + 1}")?.GetComponent<MissionBox>();
        box = area?.Find("box");
        box_ani = box?.GetComponent<Animator>();
        btn_allReward = box?.GetComponent<Button>();
        btn_allReward?.OnClick.AddListener(OnClickBtnDailyAllReward);
        box_text = box?.Find("text")?.GetComponent<QVText>();
        box_text_num = box?.Find("text_num")?.GetComponent<QVText>();
        box_gauge = box?.Find("gauge/gauge_full")?.GetComponent<Image>();
        box_text_coin_num = box?.Find("btn/btn/text_coin_num")?.GetComponent<QVText>();
        box_button_image = box?.Find("btn/btn")?.GetComponent<Image>();
        box_text_reward = box?.Find("btn/btn/text_reward");
        box_caption = box?.Find("btn/btn/text");
        box_clear = box?.Find("text_clear_box");
        box_take = box?.Find("misson_take");
        box_light = box?.Find("btn/light");
        box_effect = box?.Find("effect");
        if (box_ani) box_ani!.Enabled = false;
    }

    /// <summary>The mission rows in table order.</summary>
    public void InitData() => missionList = QVDataManager.Instance.GetAlldaily_missionRow();

    /// <summary>Redraws the all-claimed box and the three missions from the record.</summary>
    public void Set_UI()
    {
        var account = MyInfo.Instance.account;
        if (missionList.Length < 4)
        {
            QVDebug.LogError($"PopupMission: the daily_mission table has {missionList.Length} rows, 4 are needed");
            return;
        }
        var all = missionList[0];
        var n = account.dailyMissionRewardList.Count;
        if (box_text) box_text!.ChangeText = ShopTexts.Get(all.mission_string);
        if (box_text_num) box_text_num!.ChangeText = string.Format("{0}/{1}", Math.Clamp(n, 0, Math.Max(0, all.mission_count)), all.mission_count);
        if (box_gauge) box_gauge!.FillAmount = all.mission_count > 0 ? Math.Min(1f, (float)n / all.mission_count) : 0f;
        if (box_text_coin_num) box_text_coin_num!.ChangeText = string.Format("x{0}", all.mission_reward);
        int[] counters = [account.dailyDifferentPlayCount, account.dailyHidePlayCount, account.dailyStarCount];
        for (var i = 0; i < 3; i++) missionItems[i]?.Set(missionList[i + 1], counters[i]);

        var claimable = n == ALL_CLAIMABLE;
        box_text_reward?.SetActive(claimable);
        box_caption?.SetActive(!claimable);
        if (box_ani) box_ani!.Enabled = claimable;
        if (btn_allReward) btn_allReward!.Enabled = claimable;
        box_effect?.SetActive(claimable);
        if (!claimable)
        {
            box_take?.SetActive(false);
            box_light?.SetActive(false);
            if (box) box!.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        var taken = n == ALL_TAKEN;
        if (taken && box_button_image && dailyAllCompleteImg is not null) box_button_image!.Sprite = dailyAllCompleteImg;
        box_text_coin_num?.SceneObject.SetActive(!taken);
        box_clear?.SetActive(taken);
        box_take?.SetActive(taken);
        box_light?.SetActive(taken);
    }

    /// <summary>00:00 of the day after the mission day; a day that is no date has passed already.</summary>
    public static DateTime ResetTarget(int missionDay)
    {
        var year = missionDay / 10000;
        var month = missionDay / 100 % 100;
        var day = missionDay % 100;
        if (year < 1 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(Math.Min(year, 9999), month))
            return DateTime.MinValue;
        return new DateTime(year, month, day).AddDays(1);
    }

    /// <summary>"{0:00}:{1:00}:{2:00}" of the time left, whole days counted as hours.</summary>
    public static string RemainText(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format("{0:00}:{1:00}:{2:00}", left.Days * 24 + left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>
    /// Each second: once midnight after the mission day has passed (tested with the time left of the tick before),
    /// the missions reset to today; the label shows the time left.
    /// </summary>
    public IEnumerator Timer() => MidnightTimer(() => text_time, Set_UI);

    /// <summary>
    /// The mission popups' timer: each second the time left until midnight after the mission day goes into
    /// <paramref name="label"/>; once it has passed the daily missions reset to today (saved) and
    /// <paramref name="onReset"/> redraws.
    /// </summary>
    public static IEnumerator MidnightTimer(Func<QVText?> label, Action onReset)
    {
        var account = MyInfo.Instance.account;
        var target = ResetTarget(account.DailyMission);
        var remaining = target - QVDate.DeviceNow;
        while (true)
        {
            if (remaining <= TimeSpan.Zero)
            {
                var now = QVDate.DeviceNow;
                account.DailyMission = now.Year * 10000 + now.Month * 100 + now.Day;
                account.InitDailyMissionReawrd();
                onReset();
                target = ResetTarget(account.DailyMission);
            }
            remaining = target - QVDate.DeviceNow;
            var text = string.Format(ShopTexts.Get(RESET_TIME_STRING_ID), RemainText(remaining));
            if (label() is { } shown && shown) shown.ChangeText = text;
            yield return WaitCache.WaitSeconds(1f);
        }
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    /// <summary>The special missions: this popup gives way to the one that shows them beside the day's missions.</summary>
    public void OnClickBtnSpecial()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
        PopupSingleton.Instance.Show<PopupDailyMission>("", null, false);
    }

    /// <summary>The base hide, then the lobby redraws (its mission badge follows the claims).</summary>
    public override void Hide()
    {
        if (IsHide()) return;
        base.Hide();
        LobbyUI.Instance?.UpdateLobbyUI();
    }

    protected override void LateUpdate()
    {
        if (!IsHide() && IsBackKeyForThisPopup()) OnClickBtnClose();
    }

    /// <summary>Claims the all-claimed reward: once, when three missions are claimed.</summary>
    public void OnClickBtnDailyAllReward()
    {
        var account = MyInfo.Instance.account;
        if (missionList.Length < 4) return;
        var all = missionList[0];
        // A second press before the redraw, or a press outside the claimable state, takes nothing.
        if (account.dailyMissionRewardList.Count != ALL_CLAIMABLE || account.CheckGetDailyMissionReward(all.id)) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (box_ani) box_ani!.Enabled = false;
        if (btn_allReward) btn_allReward!.Enabled = false;
        box_effect?.SetActive(false);
        Claim(all);
    }

    /// <summary>Adds a mission's coins and records it claimed (saved), then shows the coins; the popup redraws when that closes.</summary>
    public static void Claim(QVData_daily_missionRow row) => Claim(row, () =>
    {
        if (PopupSingleton.Instance.popups.TryGetValue(nameof(PopupMission), out var popup) && popup is PopupMission mission && mission)
            mission.Set_UI();
    });

    /// <summary>The claim of a daily mission in either mission popup; <paramref name="redraw"/> runs when the coins' notice closes.</summary>
    public static void Claim(QVData_daily_missionRow row, Action redraw)
    {
        var account = MyInfo.Instance.account;
        account.AddCoinAndCheckMax = row.mission_reward;
        account.ADDDailyMissionRewardIndex(row.id);
        Framework.CurrencyBar.TopUI.UpdateCoinText();
        RewardNotice.ShowClaim(E_Goods_Type.Coin, row.mission_reward, redraw);
    }
}
