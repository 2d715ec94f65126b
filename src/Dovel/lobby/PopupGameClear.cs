using Dovel.App;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Ingame;
using Dovel.Services;
using Dovel.State;
using Loading = Dovel.Framework.Loading.Loading;

namespace Dovel.Lobby;

/// <summary>
/// The results of a cleared stage. At its creation it settles the outcome (first clear and the next stage, the
/// episode gate, stars from the cut lines and the deck's score skill, the clear record, counters and grants); once
/// shown it plays it out (score, new stars into the ticket gauge, the skill bonus, then the coin bank, the story card
/// or the stage gift), and offers a card draw, an advert's coins and the three exits.
/// </summary>
public sealed partial class PopupGameClear : AbstractPopup
{
    public const int STAGE_STRING_ID = 21032;
    public const int HOME_STRING_ID = 21023;
    public const int NEXT_STRING_ID = 21007;
    public const int WATCH_AD_STRING_ID = 21039;
    public const int FREE_COINS_STRING_ID = 71003;
    public const int RECEIVED_STRING_ID = 71004;
    public const float ITEM_ROW_FIRST_CLEAR = 428, ITEM_ROW_REPLAY = 341, ITEM_ROW_HEIGHT = 131;
    /// <summary>How long the sequence waits for the opening clip's star event before starting the stars itself.</summary>
    public const float STAR_EVENT_FALLBACK_SECONDS = 1.5f;

    private QVData_stageDRow? _stageData;
    private int scoreValue;
    private float addSkillScoreBonus;
    private int finalScoreValue;
    private int starCount;
    private bool isEpisodePopup;
    private int clearStar;
    private int beforeClearStar;
    private bool isFirstClear;
    private int bonusTimeCount;
    private int bonusTimeCheck;
    private bool isBackBtn;
    public TopUIManager? topUI;

    public Button? btn_Lobby, btn_nextStage, btn_home, btn_story_open, btn_ad, moveGachaBtn;
    public Animator?[] starAni = new Animator?[3];
    public SceneObject?[] starMoveEff = new SceneObject?[3];
    public QVText? stage_num, text_score, text_nextStage, text_ticket_count, text_adCoin, text_btn_ad_label, bonusScore;
    public SceneObject? obj_story_popup, rewardHeartObj, giftObj, bonusNum;
    public Transform? rect_item, trans_ticket, trans_ad_icon;
    public Animator? ticketAni, ad_ani;
    public Image? img_ticket_icon, gaugeImg;

    // The star routine starts once, by the opening clip's event or, should the clip never fire it, by the fallback;
    // the continuation after the bonus runs once however it is reached.
    private bool starsStarted;
    private bool continued;
    private bool adCoinTaken;

    /// <summary>The cleared stage's row.</summary>
    public QVData_stageDRow? StageData => _stageData;
    public int ClearStar => clearStar;
    public int BeforeClearStar => beforeClearStar;
    public bool IsFirstClear => isFirstClear;
    public bool IsEpisodePopup => isEpisodePopup;
    public float SkillScoreBonus => addSkillScoreBonus;
    public bool IsBackAllowed => isBackBtn;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private int Index => _stageData?.index ?? 0;

    public override void QuorAwake()
    {
        base.QuorAwake();
        InitData();
        InitUI();
        GlobalManager.Instance.supportReward?.SetRewardItem();
        ClearReward();
        SetSilent();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    /// <summary>Settles the outcome of the clear; runs once, before the popup shows.</summary>
    public void InitData()
    {
        _bApplyAndroidBackButton = false;
        _stageData = IngameManager.Instance.SelectStageData;
        var account = Account;
        starCount = account.Star;
        if (_stageData is null)
        {
            QVDebug.LogError("The clear results have no stage to settle");
            return;
        }
        var hide = GlobalManager.Instance.isHideMode;
        var type = hide ? E_GameType.Hide : E_GameType.Different;
        var index = _stageData.index;
        var open = hide ? account.open_hide_no : account.open_different_no;
        isFirstClear = index + 1 > open;
        if (isFirstClear)
        {
            beforeClearStar = 0;
            SetOpen(hide, index + 1);
            if (index + 1 <= GameConfig.max_open_stage)
            {
                var next = PopupReady.StageRow(hide, hide ? account.OpenHideIndex : account.OpenDifferentIndex);
                if (next is not null && next.mission_id == (int)E_GameMode.Tonsor)
                {
                    isEpisodePopup = true;
                    SetOpen(hide, (hide ? account.open_hide_no : account.open_different_no) + 1);
                    // A gate while an episode still waits keeps that episode; this gate's own comes once that one is
                    // played (the gates opened are read from the road, so none is lost over a restart).
                    if (account.playingEpisodeInfo.Type == E_GameType.None)
                        account.playingEpisodeInfo = new PlayingEpisodeInfo(type, (account.lastCompleteEpisode?.Index ?? 0) + 1);
                    isBackBtn = false;
                }
            }
        }
        else beforeClearStar = account.GetStageClearInfoByStageIndex(type, index).Star;
        if (hide) account.specialHideClear += 1;
        else account.specialDifferentClear += 1;
        RemoteServiceManager.EventLog(hide ? "h_stage_clear" : "d_stage_clear", "stage_id", index);
        if (GlobalManager.Instance.isFirstDay)
            RemoteServiceManager.EventLog("new_user", "name", string.Format(hide ? "숨은그림 {0}스테이지 성공" : "틀린그림 {0}스테이지 성공", index));
        addSkillScoreBonus = 0;
        foreach (var card in account.GetCurrentPhotoCardSkillDeck)
        {
            if (card.skill_1 == (int)E_PHOTO_CARD.TOTLE_SCORE) addSkillScoreBonus += GetSkillValue1(card);
            if (card.skill_2 == (int)E_PHOTO_CARD.TOTLE_SCORE) addSkillScoreBonus += GetSkillValue2(card);
        }
        var score = (int)IngameManager.Instance.CurrentScore;
        clearStar = Stars(score);
        if (addSkillScoreBonus != 0)
        {
            score += (int)(addSkillScoreBonus * score);
            finalScoreValue = score;
            clearStar = Stars(score);
        }
        ADNetwork.clearAdIntervalCount += 1;
        // A first clear with no record before adds its stars to the totals like any improvement.
        if (isFirstClear) account.GetStageClearInfoByStageIndex(type, index);
        account.UpdateStageClearInfo(type, index, score, clearStar);
        QVGameService.CheckAchievements();
        QVGameService.UploadStoryRankingScore(null, null);
        bonusTimeCount = 0;
        bonusTimeCheck = clearStar + 1 - beforeClearStar;
    }

    private static void SetOpen(bool hide, int number)
    {
        if (hide) Account.open_hide_no = number;
        else Account.open_different_no = number;
    }

    private int Stars(int score) =>
        score >= _stageData!.star3_cutline ? 3 : score >= _stageData.star2_cutline ? 2 : 1;

    /// <summary>The raw level column of skill 1 (not the shown value).</summary>
    public static float GetSkillValue1(QVData_photo_cardRow card) => Column(Account.GetPhotoCardPlus(card.id),
        [card.skillvalue_1_01, card.skillvalue_1_02, card.skillvalue_1_03, card.skillvalue_1_04, card.skillvalue_1_05,
         card.skillvalue_1_06, card.skillvalue_1_07, card.skillvalue_1_08, card.skillvalue_1_09, card.skillvalue_1_10]);

    /// <summary>The raw level column of skill 2.</summary>
    public static float GetSkillValue2(QVData_photo_cardRow card) => Column(Account.GetPhotoCardPlus(card.id),
        [card.skillvalue_2_01, card.skillvalue_2_02, card.skillvalue_2_03, card.skillvalue_2_04, card.skillvalue_2_05,
         card.skillvalue_2_06, card.skillvalue_2_07, card.skillvalue_2_08, card.skillvalue_2_09, card.skillvalue_2_10]);

    private static float Column(int level, float[] columns) => level is >= 1 and <= 9 ? columns[level - 1] : columns[9];

    /// <summary>Pays the clear: coins on every clear; on a first clear one heart and the stage gift too.</summary>
    public void ClearReward()
    {
        var account = Account;
        account.AddCoinAndCheckMax = GameConfig.clear_reward_coin_always;
        topUI?.Init(null);
        if (topUI)
        {
            topUI!.isRefreshCoin = false;
            topUI.UpdateCoinText();
        }
        if (!isFirstClear || _stageData is null) return;
        account.AddHeartAndCheckMax = 1;
        var gift = (E_Goods_Type)_stageData.clear_gift_id;
        if (gift is E_Goods_Type.Coin or E_Goods_Type.Heart or E_Goods_Type.ADDPlayTime or E_Goods_Type.Shield
            or E_Goods_Type.ADDComboTime or E_Goods_Type.Hint or E_Goods_Type.Stop)
            GoodsGrant.Grant(gift, _stageData.clear_gift_count);
    }

    public override void OnHide()
    {
        base.OnHide();
        Engine.Timing.Time.TimeScale = 1f;
    }

    protected override void LateUpdate()
    {
        if (!isBackBtn || !Engine.Input.GameInput.BackKeyDown || PopupSingleton.Instance.currentPopup != this) return;
        isBackBtn = false;
        OnClickCloseBtn();
    }
}
