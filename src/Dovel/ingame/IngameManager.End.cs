using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Tweens;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Ingame;

// The two ends of a play: the clear (time bonus counted into the score, then the results popup) and the time over
// (the banner, a free hint, and the continue offer), with the continue itself and the coin property.
public sealed partial class IngameManager
{
    public const string ClearResultsPopup = "PopupGameClear";
    public const float ContinueOfferDelay = 1f;

    /// <summary>The player's coins; setting ADDS the value through the capped rule (negative pays).</summary>
    public int CurrentCoin
    {
        get => MyInfo.Instance.account.coin;
        set => MyInfo.Instance.account.AddCoinAndCheckMax = value;
    }

    /// <summary>The stage's last piece has landed: the clear sequence, once per play.</summary>
    public void ClearStage()
    {
        if (IsGameClearPopup) return;
        IsGameClearPopup = true;
        isGameDone = true;
        SetTextMissionCount = 0;
        StopTimer();
        MissionClearAndTimeBonusPopup();
    }

    /// <summary>The clear banner counts the time bonus; the results popup follows when it has hidden.</summary>
    public void MissionClearAndTimeBonusPopup()
    {
        PopupSingleton.Instance.Show<PopupTimebonus>("", "popup_timebonus", popup => popup.delegateOnHideComplete = () =>
        {
            InitScratchPool();
            PopupSingleton.Instance.Show(ClearResultsPopup, "", null);
        }, false);
    }

    /// <summary>Counts the time left (and the bonus time) into the score while the gauges drain.</summary>
    public void ClearTimeBonusAnimation(float _animationTime)
    {
        SetFill(timebonus_gauge, 0);
        bonus_yellow_gauge?.SetActive(true);
        var f = remainTimeImage?.FillAmount ?? 0f;
        SetFill(yellow_gauge, f);
        SetFill(green_gauge, f);
        SetFill(remainTimeImage, 0);
        targetRemainTimeImage = yellow_gauge;
        if (isFrozenAni) EndFreezeAtStageEnd();
        scoreAniTime = _animationTime / 1.32f;
        ScoreCountAni((remainTimeValue + Math.Max(remainBonusTimeValue, 0)) * GetTimeBonusScore, null);
        Tween.Value(GaugeOwner, f, 0f, scoreAniTime, UpdateTimer);
    }

    private void EndFreezeAtStageEnd()
    {
        isFrozenAni = false;
        frozenAni?.SetTrigger("off");
        StopFrozenCoolTime();
        SetFill(frozenCoolTimeImg, 1);
    }

    /// <summary>The time is up: the banner, a free hint on the pieces left, then the continue offer.</summary>
    public void MissionFail()
    {
        if (remainWrongCount == 0 && isGameDone) return;
        // A second report of the same time over (a penalty landing on an empty clock) opens nothing twice.
        if (_timeOverShown) return;
        _timeOverShown = true;
        hurry_up_caution?.SetActive(false);
        if (isFrozenAni) EndFreezeAtStageEnd();
        SetFill(remainTimeImage, 0);
        SetFill(remainTimeImage_bg, 0);
        QVSound.Instance.bgm.Stop();
        QVSound.Instance.effect.Play(SoundFileName.stage_fail);
        isGameDone = true;
        StopTimer();
        PopupSingleton.Instance.Show<PopupTimeOver>("", popup => popup.delegateOnHideComplete = () =>
        {
            isScratch = false;
            OnClickHintBtn(true);
            StartRoutine(DelayProcces(ContinueOfferDelay, () => PopupSingleton.Instance.Show<PopupContinue>("", null, false)));
        }, false);
    }

    // The time over of this play has been handled; a set-up or a continue clears it.
    private bool _timeOverShown;

    /// <summary>The continue table's price and time for a number of pieces left (1 to 9 each, anything else the tenth).</summary>
    public static (int Price, int Seconds) ContinueOffer(int piecesLeft) => piecesLeft switch
    {
        1 => (GameConfig.continue_fit_price_1, GameConfig.continue_fit_time_1),
        2 => (GameConfig.continue_fit_price_2, GameConfig.continue_fit_time_2),
        3 => (GameConfig.continue_fit_price_3, GameConfig.continue_fit_time_3),
        4 => (GameConfig.continue_fit_price_4, GameConfig.continue_fit_time_4),
        5 => (GameConfig.continue_fit_price_5, GameConfig.continue_fit_time_5),
        6 => (GameConfig.continue_fit_price_6, GameConfig.continue_fit_time_6),
        7 => (GameConfig.continue_fit_price_7, GameConfig.continue_fit_time_7),
        8 => (GameConfig.continue_fit_price_8, GameConfig.continue_fit_time_8),
        9 => (GameConfig.continue_fit_price_9, GameConfig.continue_fit_time_9),
        _ => (GameConfig.continue_fit_price_10, GameConfig.continue_fit_time_10),
    };

    /// <summary>A paid continue: the continue time, the caution reset, the picture clock restarted, and the gauge charged before play resumes.</summary>
    public void Continue()
    {
        QVSound.Instance.bgm.Play(BGMFileName._bgm_Ingame_01);
        isGameDone = false;
        _timeOverShown = false;
        isTouchBlock = true;
        isHintAni = false;
        FrozenAniOff();
        maxTimeValue = remainTimeValue = ContinueOffer(remainWrongCount).Seconds;
        gauge_ani?.ResetTrigger("Hurry_up");
        gauge_ani?.SetTrigger("Idle");
        hurry_up_caution?.SetActive(false);
        isHurryUP = false;
        if (IsSpeedMode || CurrentStageDataMode == E_GameMode.Camera)
        {
            speedModeTime = (CurrentStageDataMode == E_GameMode.Camera ? 0 : _skillSpeedTime) + (_selectStageData?.img_time ?? 0);
            SetClockDigits((int)MathF.Floor(speedModeTime));
            clockAni?.SetTrigger("clock_idle");
        }
        QVSound.Instance.effect.Play(SoundFileName.booster);
        GaugeChargingAnimation(true);
    }

    // ---- Dormant end paths of the rotation and pair forms ----

    /// <summary>The stage is cleared.</summary>
    public bool isGameClear => remainWrongCount == 0 && isGameDone;

    /// <summary>The stage after this one.</summary>
    public Dovel.Data.Tables.QVData_stageDRow? NextStageData => MyInfo.Instance.stage.GetNextStageData;

    /// <summary>A next stage exists and it is the family's open stage.</summary>
    public bool isDialoguePlay => NextStageData is { } next &&
        next.id == (GlobalManager.Instance.isHideMode ? MyInfo.Instance.account.OpenHideIndex : MyInfo.Instance.account.OpenDifferentIndex);
}
