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
/// The mission popup with two tabs: the day's three missions with their all-claimed reward, and the special
/// missions, each paying a photo card once, with a final card for claiming them all. Opens on the special tab
/// until every special card is taken. A fresh popup on every opening; all set-up happens at wake.
/// </summary>
public sealed partial class PopupDailyMission : AbstractPopup
{
    /// <summary>Where a special mission stands.</summary>
    public enum MissionState { InProgress, Claimable, Claimed }

    public const int CLAIM_REWARD_STRING_ID = 15042;
    public const int COMPLETE_EVERY_STRING_ID = 15054;
    private const int CLAIMABLE_CAPTION_SIZE = 33, WAITING_CAPTION_SIZE = 28;

    public QVData_daily_missionRow[] dailyMissionList = [];
    public QVData_special_missionRow[] specialMissionList = [];
    public DailyMission?[] dailyMissionItemList = new DailyMission?[3];
    public List<SpecialMission> specialMissionItemList = new();
    public RewardCard? specialRewardCardInfo;
    public Sprite? dailyAllCompleteImg;
    public Animator? ani_root, ani_card;
    public Button? btn_tab_daily, btn_tab_special, btn_close;
    public SceneObject? dailyPanel, specialPanel, card_open;
    public QVText? text_time;
    public SceneObject? box;
    public Animator? box_ani;
    public Button? btn_allReward;
    public Image? box_image, box_gauge;
    public QVText? box_text, box_text_num, box_text_coin_num, box_text_reward;
    public SceneObject? box_clear, box_effect;
    public SceneObject? final_gauge_default, final_gauge_clear, final_btn_default, final_btn_clear;
    public Button? final_btn_get;
    public QVText? final_text, final_gauge_text, final_clear_text;
    public Image? final_gauge_full;
    private CardFace? finalFace;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        InitUI();
        InitData();
    }

    /// <summary>Finds the parts and binds the buttons; one special widget per list child that has a row.</summary>
    public void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        ani_root = root?.GetComponent<Animator>();
        btn_tab_daily = root?.Find("base/text_default_daily")?.GetComponent<Button>();
        btn_tab_special = root?.Find("base/text_default_simkung")?.GetComponent<Button>();
        btn_close = root?.Find("btn_close")?.GetComponent<Button>();
        btn_tab_daily?.OnClick.AddListener(OnClickBtnTapDaily);
        btn_tab_special?.OnClick.AddListener(OnClickBtnTapSpecial);
        btn_close?.OnClick.AddListener(OnClickBtnClose);

        dailyPanel = root?.Find("base/DailyMission");
        text_time = dailyPanel?.Find("text_time")?.GetComponent<QVText>();
        box = dailyPanel?.Find("list/box");
        box_ani = box?.GetComponent<Animator>();
        btn_allReward = box?.GetComponent<Button>();
        box_image = box?.GetComponent<Image>();
        btn_allReward?.OnClick.AddListener(OnClickBtnDailyAllReward);
        box_text = box?.Find("text")?.GetComponent<QVText>();
        box_text_num = box?.Find("text_num")?.GetComponent<QVText>();
        box_gauge = box?.Find("gauge/gauge_full")?.GetComponent<Image>();
        box_text_coin_num = box?.Find("text_coin_num")?.GetComponent<QVText>();
        box_text_reward = box?.Find("text_coin_num/text_reward")?.GetComponent<QVText>();
        box_clear = box?.Find("text_clear");
        box_effect = box?.Find("effect");
        if (box_ani) box_ani!.Enabled = false;
        for (var i = 0; i < 3; i++)
            if (dailyPanel?.Find($"list/list_box{i + 1}") is { } row)
                dailyMissionItemList[i] = new DailyMission(row) { onClaim = ClaimDaily };

        specialPanel = root?.Find("base/SimkungMission");
        specialMissionList = QVDataManager.Instance.GetAllspecial_missionRow();
        var content = specialPanel?.Find("LeftUI/scrollView/viewPort/content");
        for (var i = 0; content is not null && i < content.Transform.ChildCount; i++)
        {
            var child = content.Transform.GetChild(i).SceneObject;
            if (i + 1 < specialMissionList.Length)
                specialMissionItemList.Add(new SpecialMission(child) { callBackDeledate = SetSpecialMissionRewardPopup });
            else child.SetActive(false);
        }
        var final = specialPanel?.Find("RightUI/base");
        ani_card = final?.GetComponent<Animator>();
        if (final is not null) finalFace = new CardFace(final);
        final_text = final?.Find("text")?.GetComponent<QVText>();
        final_gauge_default = final?.Find("gauge_default");
        final_gauge_full = final_gauge_default?.Find("gauge_full")?.GetComponent<Image>();
        final_gauge_text = final_gauge_default?.Find("text")?.GetComponent<QVText>();
        final_gauge_clear = final?.Find("gauge_clear");
        final_clear_text = final_gauge_clear?.Find("text_num")?.GetComponent<QVText>();
        final_btn_default = final?.Find("btn_default");
        final_btn_get = final?.Find("btn_get")?.GetComponent<Button>();
        final_btn_clear = final?.Find("btn_clear");
        final_btn_get?.OnClick.AddListener(OnClickBtnSpecialReward);

        card_open = root?.Find("card_open");
        if (card_open?.Find("card_compose") is { } compose) specialRewardCardInfo = new RewardCard(compose, OnClickBtnRewardOK);
        card_open?.SetActive(false);
    }

    /// <summary>The daily rows, and the first tab: the special one until every special card has been taken.</summary>
    public void InitData()
    {
        dailyMissionList = QVDataManager.Instance.GetAlldaily_missionRow();
        var allTaken = specialMissionList.All(row => Account.CheckGetSpecialMissionReward(row.id));
        ShowTab(daily: allTaken);
    }

    // The popup wakes before it is shown, and a routine needs an active host: the timer starts with the show.
    public override void Show()
    {
        base.Show();
        StartRoutine(Timer());
    }

    private void ShowTab(bool daily)
    {
        dailyPanel?.SetActive(daily);
        specialPanel?.SetActive(!daily);
        btn_tab_daily?.SceneObject.Find("select")?.SetActive(daily);
        btn_tab_special?.SceneObject.Find("select")?.SetActive(!daily);
        if (daily) UpdateDailyMissionUI();
        else UpdateSpecialMissionUI();
    }

    public void OnClickBtnTapDaily()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        ShowTab(daily: true);
    }

    public void OnClickBtnTapSpecial()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        ShowTab(daily: false);
    }

    /// <summary>The three daily rows and the all-claimed box from the record.</summary>
    public void UpdateDailyMissionUI()
    {
        if (dailyMissionList.Length < 4)
        {
            QVDebug.LogError($"PopupDailyMission: the daily_mission table has {dailyMissionList.Length} rows, 4 are needed");
            return;
        }
        int[] counters = [Account.dailyDifferentPlayCount, Account.dailyHidePlayCount, Account.dailyStarCount];
        for (var i = 0; i < 3; i++) dailyMissionItemList[i]?.SetDailyMissionData(dailyMissionList[i + 1], counters[i]);
        var all = dailyMissionList[0];
        var n = Account.dailyMissionRewardList.Count;
        Write(box_text, CardLookText(all.mission_string));
        Write(box_text_num, Progress(n, all.mission_count));
        if (box_gauge) box_gauge!.FillAmount = Fill(n, all.mission_count);
        Write(box_text_coin_num, string.Format("x{0}", all.mission_reward));
        var claimable = n == PopupMission.ALL_CLAIMABLE;
        if (box_text_reward)
        {
            box_text_reward!.FontSize = box_text_reward.MaxSize = claimable ? CLAIMABLE_CAPTION_SIZE : WAITING_CAPTION_SIZE;
            box_text_reward.ChangeText = CardLookText(claimable ? CLAIM_REWARD_STRING_ID : COMPLETE_EVERY_STRING_ID);
        }
        if (box_ani) box_ani!.Enabled = claimable;
        if (btn_allReward) btn_allReward!.Enabled = claimable;
        box_effect?.SetActive(claimable);
        if (!claimable && box) box!.Transform.LocalScale = System.Numerics.Vector3.One;
        var taken = n == PopupMission.ALL_TAKEN;
        if (taken && box_image && dailyAllCompleteImg is not null) box_image!.Sprite = dailyAllCompleteImg;
        box_text_coin_num?.SceneObject.SetActive(!taken);
        box_clear?.SetActive(taken);
    }

    private static string CardLookText(int id) => Dovel.Cards.CardLook.Local(id);

    private void ClaimDaily(QVData_daily_missionRow row)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        PopupMission.Claim(row, () =>
        {
            if (this && !IsHide()) UpdateDailyMissionUI();
        });
    }

    /// <summary>Claims the all-claimed reward: once, when three missions are claimed.</summary>
    public void OnClickBtnDailyAllReward()
    {
        if (dailyMissionList.Length < 4) return;
        var all = dailyMissionList[0];
        if (Account.dailyMissionRewardList.Count != PopupMission.ALL_CLAIMABLE || Account.CheckGetDailyMissionReward(all.id)) return;
        if (box_ani) box_ani!.Enabled = false;
        if (btn_allReward) btn_allReward!.Enabled = false;
        box_effect?.SetActive(false);
        ClaimDaily(all);
    }

    /// <summary>Each second the time to the midnight reset; once it has passed the day's missions start again.</summary>
    public IEnumerator Timer() => PopupMission.MidnightTimer(() => text_time, () =>
    {
        if (dailyPanel is { ActiveSelf: true }) UpdateDailyMissionUI();
    });

    /// <summary>The special missions' counter for a row id: rows without one never progress.</summary>
    public static int SpecialCount(int id)
    {
        var a = Account;
        return id switch
        {
            2 => a.specialDifferentClear,
            3 => a.specialHideClear,
            4 => a.specialCollectionReward,
            6 => a.specialDailyBouns,
            7 => a.specialPhotoCardMax,
            8 => a.specialPhotoCardGet,
            9 => a.specialGacha,
            10 => a.specialUseItem,
            _ => 0,
        };
    }

    /// <summary>A special mission's state; the final row (the first) counts the special cards taken.</summary>
    public static MissionState StateOf(QVData_special_missionRow row)
    {
        if (Account.CheckGetSpecialMissionReward(row.id)) return MissionState.Claimed;
        var table = QVDataManager.Instance.GetAllspecial_missionRow();
        var count = table.Length > 0 && table[0].id == row.id ? Account.specialMissionRewardList.Count : SpecialCount(row.id);
        // At least the goal: with more special rows than the final goal, claiming past it must not lose the final card.
        return row.mission_count > 0 && count >= row.mission_count ? MissionState.Claimable : MissionState.InProgress;
    }

    /// <summary>Grants one copy of the row's card and records the claim (both saved); false when the card is unknown.</summary>
    private static bool ClaimCard(QVData_special_missionRow row)
    {
        if (QVDataManager.Instance.Getphoto_cardRow(row.mission_reward) is null)
        {
            QVDebug.LogError($"PopupDailyMission: special mission {row.id} pays card {row.mission_reward}, which is not in the card table");
            return false;
        }
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Account.UpdateGetPhotoCardInfo(row.mission_reward, 1, 0);
        Account.ADDSpecialMissionRewardIndex(row.id);
        return true;
    }

    /// <summary>The final card from the first special row and the special widgets, from the record.</summary>
    public void UpdateSpecialMissionUI()
    {
        if (specialMissionList.Length == 0)
        {
            QVDebug.LogError("PopupDailyMission: the special_mission table is empty");
            return;
        }
        var final = specialMissionList[0];
        if (QVDataManager.Instance.Getphoto_cardRow(final.mission_reward) is { } card) finalFace?.Set(card);
        Write(final_text, CardLookText(final.mission_string));
        var state = StateOf(final);
        var claimed = state == MissionState.Claimed;
        final_gauge_clear?.SetActive(claimed);
        final_btn_clear?.SetActive(claimed);
        final_gauge_default?.SetActive(!claimed);
        final_btn_get?.SceneObject.SetActive(state == MissionState.Claimable);
        final_btn_default?.SetActive(state == MissionState.InProgress);
        if (ani_card) ani_card!.SetTrigger(state == MissionState.Claimable ? "reward" : "idle");
        var taken = Account.specialMissionRewardList.Count;
        if (final_gauge_full) final_gauge_full!.FillAmount = Fill(taken, final.mission_count);
        Write(final_gauge_text, Progress(taken, final.mission_count));
        Write(final_clear_text, Progress(taken, final.mission_count));
        for (var j = 0; j < specialMissionItemList.Count && j + 1 < specialMissionList.Length; j++)
            specialMissionItemList[j].SetSpecialMission(specialMissionList[j + 1]);
    }

    /// <summary>Claims the final card once it is claimable.</summary>
    public void OnClickBtnSpecialReward()
    {
        if (specialMissionList.Length == 0 || StateOf(specialMissionList[0]) != MissionState.Claimable) return;
        if (ani_card) ani_card!.SetTrigger("idle");
        var final = specialMissionList[0];
        if (ClaimCard(final)) SetSpecialMissionRewardPopup(final.mission_reward);
    }

    /// <summary>Counts the card received (saved) and reveals it on the card panel.</summary>
    public void SetSpecialMissionRewardPopup(int cardIndex)
    {
        Account.specialPhotoCardGet += 1;
        Account.SaveData();
        card_open?.SetActive(true);
        specialRewardCardInfo?.SetRewardPhotoCard(cardIndex);
        if (ani_root) ani_root!.SetTrigger("reward");
        QVSound.Instance.effect.Play(SoundFileName.get_mission_card);
    }

    /// <summary>Closes the card panel and redraws the special tab.</summary>
    public void OnClickBtnRewardOK()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        card_open?.SetActive(false);
        if (ani_root) ani_root!.SetTrigger("idle");
        UpdateSpecialMissionUI();
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    /// <summary>The base hide, then the lobby redraws.</summary>
    public override void Hide()
    {
        if (IsHide()) return;
        base.Hide();
        LobbyUI.Instance?.UpdateLobbyUI();
    }
}
