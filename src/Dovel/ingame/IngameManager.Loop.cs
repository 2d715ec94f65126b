using System.Collections;
using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Input;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Sound;

namespace Dovel.Ingame;

// The running play: the countdown with its two clocks over one time (the routine spends whole periods, the gauge
// tweens drain continuously and every restart re-reads the time from the gauges), the speed clock, and the judging
// of hits and misses with their counts.
public sealed partial class IngameManager
{
    /// <summary>The countdown period: a tenth of a second in the speed forms, else one second.</summary>
    public float _timerUpdateValue => IsSpeedMode ? 0.1f : 1.0f;

    /// <summary>The stage's form.</summary>
    public E_GameMode CurrentStageDataMode => _selectStageData?.StageMode ?? E_GameMode.NONE;

    public QVData_stageDRow? SelectStageData => _selectStageData;
    public MapDataFile? GetCurrentmapFile => _currentMapfile;
    public float GetSpeedModeTime => speedModeTime;

    private bool IsSpeedMode => CurrentStageDataMode is E_GameMode.Speed or E_GameMode.HideSpeed;
    private bool IsScratchMode => CurrentStageDataMode is E_GameMode.Scratch or E_GameMode.HideScratch;

    /// <summary>Starts or resumes the countdown; during a freeze it resumes the freeze's cool time instead.</summary>
    public void StartTimer()
    {
        if (isFrozenAni)
        {
            StartFrozenCoolTime((1f - (frozenCoolTimeImg?.FillAmount ?? 1f)) * GameConfig.ItemFrozenTime);
            return;
        }
        StopRoutine(_timeRoutine);
        isTimerOn = true;
        if (maxTimeValue != remainTimeValue && remainTimeImage) remainTimeValue = maxTimeValue * remainTimeImage!.FillAmount;
        if (remainBonusTimeValue > 0 && remainBonusTimeValue < maxTimeValue && timebonus_gauge)
            remainBonusTimeValue = maxTimeValue * timebonus_gauge!.FillAmount;
        if (remainTimeValue <= 0)
        {
            _timeRoutine = null;
            MissionFail();
            return;
        }
        _timeRoutine = StartRoutine(TimeCount());
        TimerAni();
    }

    /// <summary>Stops the countdown and its gauge tweens (and a running freeze's cool time).</summary>
    public void StopTimer()
    {
        isTimerOn = false;
        if (_timeRoutine is not null)
        {
            StopRoutine(_timeRoutine);
            _timeRoutine = null;
            TimerInit();
        }
        if (isFrozenAni) StopFrozenCoolTime();
    }

    /// <summary>The countdown routine; its first pass, run at once, spends no time.</summary>
    public IEnumerator TimeCount()
    {
        var first = true;
        while (true)
        {
            var p = _timerUpdateValue;
            if (!first)
            {
                if (remainBonusTimeValue > 0) remainBonusTimeValue -= p;
                else RemainTimeValue = remainTimeValue - p;
                if (remainTimeValue <= 0) yield break;
            }
            first = false;
            if (remainTimeValue < GameConfig.caution_timer && !isHurryUP)
            {
                isHurryUP = true;
                gauge_ani?.SetTrigger("Hurry_up");
                hurry_up_caution?.SetActive(true);
                QVSound.Instance.effect.Play(SoundFileName.all_warning);
            }
            hint_idle_timer -= p;
            if (hint_idle_timer <= 0)
            {
                hint_ani?.SetTrigger("Idle");
                hint_idle_timer = GameConfig.hint_timer;
            }
            if (comboTimeValue > 0) comboTimeValue -= p;
            if (IsSpeedMode) SpeedClockStep(p);
            yield return WaitCache.WaitSeconds(p);
        }
    }

    // One step of the picture clock; a whole second passed moves the digits, a run-out costs time and the picture.
    private void SpeedClockStep(float p)
    {
        var n = (int)MathF.Floor(speedModeTime + 1e-4f);
        speedModeTime -= p;
        // Tenths add up with a drift: a hair above a whole second still counts as that second.
        if (speedModeTime < n - 1e-4f)
        {
            SetClockDigits(n);
            if (speedSoundCheckValue != n + 1)
            {
                speedSoundCheckValue = n + 1;
                QVSound.Instance.effect.Play(SoundFileName.timer);
            }
            clockAni?.SetTrigger("clock_move");
        }
        if (speedModeTime > 1e-4f) return;
        comboTimeValue = 0;
        comboCount = 0;
        comboScoreValue = GetComboBaseScore;
        isTimeDecrease = true;
        RemainTimeValue = remainTimeValue - (_selectStageData?.minus_time ?? 0);
        QVSound.Instance.effect.Play(SoundFileName._17_se19_wrong_01);
        TimerAni();
        TimeDecreaseMinus();
        if (!isGameDone) ChangeImage();
    }

    /// <summary>Main time left, never below 0; reaching 0 ends the play at once.</summary>
    public float RemainTimeValue
    {
        get => remainTimeValue;
        set
        {
            remainTimeValue = Math.Max(0f, value);
            if (remainTimeValue <= 0) MissionFail();
        }
    }

    /// <summary>Shows the time left on the gauges and drains the one running.</summary>
    public void TimerAni()
    {
        if (maxTimeValue <= 0) return;
        if (remainBonusTimeValue > 0)
        {
            SetFill(timebonus_gauge, remainBonusTimeValue / maxTimeValue);
            if (isFrozenAni || !timebonus_gauge) return;
            TimerInit();
            targetRemainTimeImage = timebonus_gauge;
            var from = timebonus_gauge!.FillAmount;
            Tween.Value(GaugeOwner, from, 0f, remainBonusTimeValue, UpdateTimer).OnComplete(() =>
            {
                remainBonusTimeValue = 0;
                TimerAni();
            });
            return;
        }
        SetFill(timebonus_gauge, 0);
        SetFill(remainTimeImage, remainTimeValue / maxTimeValue);
        if (isFrozenAni || !remainTimeImage) return;
        TimerInit();
        targetRemainTimeImage = remainTimeImage;
        Tween.Value(GaugeOwner, remainTimeImage!.FillAmount, 0f, remainTimeValue, UpdateTimer);
    }

    // Every gauge tween is owned by the main gauge's object, so one cancel stops them together.
    private Engine.Scene.SceneObject GaugeOwner => remainTimeImage ? remainTimeImage!.SceneObject : SceneObject;

    /// <summary>Cancels the gauge tweens.</summary>
    public void TimerInit() => Tween.CancelAll(GaugeOwner);

    public void UpdateTimer(float v)
    {
        SetFill(targetRemainTimeImage, v);
        if (!isTimeDecrease) SetFill(remainTimeImage_bg, v);
        if (targetRemainTimeImage == yellow_gauge) SetFill(green_gauge, v);
    }

    public void UpdateDecreaseTimer(float v) => SetFill(remainTimeImage_bg, v);
    public void UpdateStarGauge(float v) => SetFill(star_gauge, v);
    public void UpdateScoreValue(float v)
    {
        if (text_score) text_score!.text = string.Format("{0:N0}", (int)v);
    }

    /// <summary>The trailing gauge drains to the main gauge after a penalty.</summary>
    public void TimeDecreaseMinus()
    {
        if (!remainTimeImage_bg) return;
        Tween.CancelAll(remainTimeImage_bg!.SceneObject);
        Tween.Value(remainTimeImage_bg.SceneObject, remainTimeImage_bg.FillAmount, remainTimeImage?.FillAmount ?? 0f, 0.5f, UpdateDecreaseTimer)
            .OnComplete(() => isTimeDecrease = false);
    }

    public int GetCurrentComboCount => comboCount;
    public int GetComboBaseScore => GlobalManager.Instance.isHideMode ? GameConfig.basic_score_hidden : GameConfig.basic_score_different;
    public float GetComboADDRate => (GlobalManager.Instance.isHideMode ? GameConfig.combo_score_weight_hidden : GameConfig.combo_score_weight_different) + _skillComboScore;
    public int GetTimeBonusScore => GlobalManager.Instance.isHideMode ? GameConfig.time_score_weight_hidden : GameConfig.time_score_weight_different;

    private bool InputClosed => isGameDone || isTouchBlock || isMissionAni;

    /// <summary>A hit on the piece named <paramref name="_stringValue"/>: combo, score and counts.</summary>
    public void OnClickPieceItem(string _stringValue)
    {
        if (InputClosed) return;
        if (CurrentStageDataMode == E_GameMode.Scratch) _isPressed = false;
        var baseScore = GetComboBaseScore;
        float gain;
        if (comboTimeValue > 0)
        {
            gain = MathF.Floor(baseScore + GetComboADDRate * comboCount);
            comboScoreValue = gain;
            if (text_comboCount) text_comboCount!.text = comboCount.ToString();
            comboAni?.SetTrigger("combo");
        }
        else
        {
            gain = baseScore;
            comboScoreValue = baseScore;
            comboCount = 0;
        }
        CurrentScore = gain;
        comboCount += 1;
        comboTimeValue = GameConfig.combo_time + _skillAddComboTime;
        DecreseMissionCount();
        hint_idle_timer = GameConfig.hint_timer;
        if (CurrentStageDataMode != E_GameMode.Camera) orignalPieceItems.FirstOrDefault(p => p.SceneObject.Name == _stringValue)?.InitData(false);
        comparePieceItems.FirstOrDefault(p => p.SceneObject.Name == _stringValue)?.InitData(false);
    }

    /// <summary>A tap on the bare picture: a miss, absorbed by a shield or paid in time.</summary>
    public void OnClickWrongPlace()
    {
        if (InputClosed) return;
        if (IsScratchMode && !(isScratch && !isDrag)) return;
        JudgeMissAt(CanvasSpace.ScreenToWorld(GameInput.PointerPosition));
    }

    // The miss at a canvas point (the touch's, or a smoke run's scripted one).
    internal void JudgeMissAt(System.Numerics.Vector2 world)
    {
        if (InputClosed) return;
        comboTimeValue = 0;
        comboCount = 0;
        hint_idle_timer = GameConfig.hint_timer;
        var point = new System.Numerics.Vector3(world.X, world.Y, 0);
        var marker = GetCheckItemPool();
        if (shieldCount > 0)
        {
            shieldCount -= 1;
            if (marker is null) return;
            marker.ClickShieldPos(point);
            marker.SceneObject.Name = "shield";
            return;
        }
        isTimeDecrease = true;
        var minus = _selectStageData?.minus_time ?? 0;
        var d = _skillMissTouchDiscountRate > 0 ? minus * (1 - _skillMissTouchDiscountRate) : minus;
        if (remainBonusTimeValue > 0) remainBonusTimeValue -= d;
        else RemainTimeValue = remainTimeValue - d;
        TimerAni();
        TimeDecreaseMinus();
        if (marker is null) return;
        marker.ClickWrongPos(point);
        marker.SceneObject.Name = "miss";
    }

    /// <summary>Counts a found piece at once; the screen follows when the found mark lands.</summary>
    public void DecreseMissionCount()
    {
        remainWrongCount -= 1;
        refreshCount -= 1;
        if (remainWrongCount <= 0)
        {
            isGameDone = true;
            StopTimer();
        }
        else if (refreshCount <= 0)
        {
            isTouchBlock = true;
            StopTimer();
        }
    }

    /// <summary>Applies both counts to the screen; a stage or a picture may end here.</summary>
    public void UpdateRemainMissionCount()
    {
        RemainWrongCount = remainWrongCount;
        RefreshCount = refreshCount;
        if (GlobalManager.Instance.isHideMode) UpdateHideScrollView(false);
    }

    /// <summary>Pieces left in the stage; at 0 the stage is cleared.</summary>
    public int RemainWrongCount
    {
        get => remainWrongCount;
        set
        {
            remainWrongCount = value;
            SetTextMissionCount = value;
            if (remainWrongCount <= 0) ClearStage();
        }
    }

    /// <summary>Pieces left in the picture on screen; at 0 the picture changes (unless the play is over).</summary>
    public int RefreshCount
    {
        get => refreshCount;
        set
        {
            refreshCount = value;
            if (refreshCount > 0) return;
            if (CurrentStageDataMode == E_GameMode.Rotation && _selectStageData is { } row && _currentDiffIndex < row.diff_goal_count.Count)
                RemainWrongCount = remainWrongCount - row.diff_goal_count[_currentDiffIndex];
            if (!isGameDone) ChangeImage();
        }
    }

    public int SetTextMissionCount
    {
        set
        {
            if (remainMissionCountText) remainMissionCountText!.text = $"x{value}";
        }
    }

    /// <summary>The found count image, the target of the found mark's flight.</summary>
    public Engine.Scene.Transform? diffAnswerCountTrans => diffAnswerCount?.Transform;

    /// <summary>The gauge animator's object.</summary>
    public Engine.Scene.Transform? GetGaugeTrans => gauge_ani?.Transform;

    /// <summary>The found count of the picture on screen.</summary>
    public void diffAnswerSuccess()
    {
        if (_selectStageData is not { } row || row.diff_goal_count.Count == 0) return;
        var goal = row.diff_goal_count[_currentDiffIndex % row.diff_goal_count.Count];
        if (diffAnswerCount && diffCountSpriteAtlas is not null) diffAnswerCount!.Sprite = diffCountSpriteAtlas.GetSprite($"text_{Math.Max(0, goal - refreshCount)}");
        LayFoundCount();
    }

    // ---- Dormant remnants ----

    /// <summary>3 with a full star gauge, 2 from two thirds, else 1.</summary>
    public int CurrentStar => (star_gauge?.FillAmount ?? 0) >= 1f ? 3 : (star_gauge?.FillAmount ?? 0) >= 0.6666667f ? 2 : 1;

    /// <summary>Whether bonus time is left.</summary>
    public bool IsAddTime => remainBonusTimeValue > 0;

    /// <summary>The tap of the rotation and pair forms' pictures.</summary>
    public void OnClickPictureItem(Engine.Scene.Transform _trans)
    {
        if (InputClosed) return;
        hint_idle_timer = GameConfig.hint_timer;
        var first = orignalPieceItems.FirstOrDefault();
        var match = first is not null ? _trans.SceneObject.Find(first.SceneObject.Name) : null;
        if (match is null)
        {
            OnClickWrongPlace();
            return;
        }
        var marker = GetCheckItemPool();
        if (marker is not null)
        {
            marker.CheckOAni(match.Find("pos")?.Transform.Position ?? match.Transform.Position);
            StartRoutine(DelayProcces(0.5f, () => ReleaseCheckItemPool(marker, true)));
        }
        RemainWrongCount = remainWrongCount - 1;
        if (remainWrongCount >= 1) ChangeImage();
    }
}
