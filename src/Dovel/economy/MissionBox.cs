/*
 * Draws one mission row from a table row and a counter, and passes a tap on its claim button on to
 * PopupMission.Claim. Set stores both values, has Init look up the child objects, then SetUI
 * redraws from them. Whether the reward was taken is not stored here: SetUI and the click handler
 * each ask the account by row id.
 */
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>One daily mission row: in progress, claimable or claimed, with its text, progress, gauge and coins.</summary>
public sealed class MissionBox : Component
{
    public QVData_daily_missionRow? missionInfo;
    public int count;
    public SceneObject? btn_off, btn_clear, btn_done, gauge_full_obj, gauge_done;
    public Button? btn_reward;
    public QVText? text_coin, text, text_num;
    public Image? gauge_full;
    private bool isInit;

    /// <summary>Shows <paramref name="data"/> with its counter <paramref name="missionCount"/>.</summary>
    public void Set(QVData_daily_missionRow data, int missionCount)
    {
        missionInfo = data;
        count = missionCount;
        Init();
        SetUI();
    }

    /// <summary>Finds the parts and binds the claim button, once.</summary>
    public void Init()
    {
        // Set runs Init each time; without this guard every call would add another listener and
        // one tap would run the handler repeatedly.
        if (isInit) return;
        isInit = true;
        btn_off = SceneObject.Find("btn/btn_off");
        btn_clear = SceneObject.Find("btn/btn_clear");
        btn_done = SceneObject.Find("btn/btn_done");
        btn_reward = btn_clear?.GetComponent<Button>();
        btn_reward?.OnClick.AddListener(OnClickBtnReward);
        text_coin = SceneObject.Find("box/text_coin")?.GetComponent<QVText>();
        text = SceneObject.Find("text")?.GetComponent<QVText>();
        text_num = SceneObject.Find("text_num")?.GetComponent<QVText>();
        gauge_full_obj = SceneObject.Find("gauge/gauge_full");
        gauge_full = gauge_full_obj?.GetComponent<Image>();
        gauge_done = SceneObject.Find("gauge/gauge_done");
    }

    public void SetUI()
    {
        var row = missionInfo;
        if (row is null) return;
        var goal = row.mission_count;
        if (text) text!.ChangeText = string.Format(ShopTexts.Get(row.mission_string), goal);
        // A count of 7 for a goal of 5 shows "5/5". The inner Max keeps the upper bound at 0 or
        // more, since Math.Clamp throws when it is below the lower one.
        if (text_num) text_num!.ChangeText = string.Format("{0}/{1}", Math.Clamp(count, 0, Math.Max(0, goal)), goal);
        if (text_coin) text_coin!.ChangeText = string.Format("x{0}", row.mission_reward);
        var claimed = MyInfo.Instance.account.CheckGetDailyMissionReward(row.id);
        // Claimed outranks the counter, so exactly one of the three button states is on.
        var inProgress = !claimed && count < goal;
        btn_off?.SetActive(inProgress);
        btn_clear?.SetActive(!claimed && !inProgress);
        btn_done?.SetActive(claimed);
        gauge_full_obj?.SetActive(!claimed);
        gauge_done?.SetActive(claimed);
        // The float cast keeps the fraction: 3 of 5 fills 0.6, where integer division would give
        // 0.
        if (gauge_full && !claimed)
            gauge_full!.FillAmount = inProgress ? (goal > 0 ? Math.Max(0f, (float)count / goal) : 0f) : 1f;
    }

    /// <summary>Claims the mission's coins, once.</summary>
    public void OnClickBtnReward()
    {
        var row = missionInfo;
        // The goal is not checked here; only btn_clear being hidden while in progress prevents an
        // early claim.
        if (row is null || MyInfo.Instance.account.CheckGetDailyMissionReward(row.id)) return;
        Framework.Sound.QVSound.Instance.effect.Play(Framework.Sound.SoundFileName.menu_select);
        PopupMission.Claim(row);
    }
}
