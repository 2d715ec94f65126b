using System.Collections;
using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.Tweens;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Ingame;

// From the screen switch to the first tick of the countdown: the per-stage reset, the mission banner, the start
// popup with its items and the bonus time, the gauge charge and the once-per-family tutorial.
public sealed partial class IngameManager
{
    public const string TutorialNormalKey = "tutorial_normal";
    public const string TutorialScratchKey = "tutorial_scratch";
    public const string TutorialSpeedKey = "tutorial_speed";

    /// <summary>Seconds the set-up waits for the stage's pictures before it gives the stage up.</summary>
    public const float MapLoadLimitSeconds = 10f;

    /// <summary>String-table row of the message shown when a stage's pictures cannot be had.</summary>
    public const int MapLoadFailedStringId = 51010;

    private PopupLoading? _loadingPopup;
    private bool isUIBound;

    public override void QuorAwake()
    {
        // A controller made on demand away from the play screen (a tool or a test) has no screen to bind.
        if (SceneObject.Find("BottomUI") is null) return;
        InitUI();
        if (_tutorialScratch == -1) _tutorialScratch = PrefStore.GetInt(TutorialScratchKey, 0);
        if (_tutorialSpeed == -1) _tutorialSpeed = PrefStore.GetInt(TutorialSpeedKey, 0);
        if (_tutorialNormal == -1) _tutorialNormal = PrefStore.GetInt(TutorialNormalKey, 0);
    }

    // The screen switch shows the play root: every showing is a new play.
    protected override void OnEnable()
    {
        if (!isUIBound) return;
        SetUICaseByGameMode(GlobalManager.Instance.isHideMode ? E_GameType.Hide : E_GameType.Different);
        StartRoutine(InitGameData(null));
    }

    /// <summary>Shows the family's layout and re-derives which picture image plays which role.</summary>
    public void SetUICaseByGameMode(E_GameType _type)
    {
        var different = _type == E_GameType.Different;
        different_picture?.SetActive(different);
        differentUI?.SetActive(different);
        hide_picture?.SetActive(!different);
        hideUI?.SetActive(!different);
        bottomBG?.SetActive(true);
        if (!different)
        {
            change_origin_ani = change_origin_ani_hide;
            var front = orignal_image_hide && orignal_image_hide!.SceneObject.ActiveInHierarchy;
            (orignal_image, change_origin_image) = front ? (orignal_image_hide, change_origin_image_hide) : (change_origin_image_hide, orignal_image_hide);
            return;
        }
        change_origin_ani = change_origin_ani_different;
        var swapped = compare_image && compare_image!.SceneObject.Name == "change_image";
        (orignal_image, change_origin_image) = swapped
            ? (change_origin_image_different, orignal_image_different)
            : (orignal_image_different, change_origin_image_different);
    }

    /// <summary>The per-stage reset: reads the hand-off, waits for the pictures, applies items and skills, lays out the first picture.</summary>
    public IEnumerator InitGameData(Action? _OnComplete)
    {
        var root = GlobalManager.Instance;
        var account = MyInfo.Instance.account;
        isScratch = _isPressed = isDrag = isPause = false;
        bonus_yellow_gauge?.SetActive(false);
        scoreAniTime = 0.5f;
        ADNetwork.RequestAD(E_ADType.START);
        SetFrozenButtonEnabled(true);
        isRemoteHintAD = false;
        IsGameClearPopup = false;
        var previousMaps = _selectMapDataList;
        _selectMapDataList = new List<MapDataFile>();
        // Input stays closed from the first moment, so nothing is judged against the last play's pieces.
        isTouchBlock = true;
        _selectStageData = MyInfo.Instance.stage.GetSelectStageData;
        if (_selectStageData?.imgset_id_ref is not { } imageSet || imageSet.image_list.Count == 0)
        {
            GiveUpStage($"stage {MyInfo.Instance.stage.selectStageIndex} has no pictures to play");
            yield break;
        }
        _selectMapDataList = imageSet.GetMapDataFiles;
        // A name is held once however often it is asked for, so giving back a map the new set asks for again
        // would unload the archive under the new request (a retry of the same stage).
        var askedAgain = _selectMapDataList.Select(map => map.AssetName).ToHashSet(StringComparer.Ordinal);
        foreach (var old in previousMaps)
            if (!askedAgain.Contains(old.AssetName)) old.Release();

        var waited = 0f;
        foreach (var map in _selectMapDataList)
        {
            while (map.spriteDicList is null)
            {
                // A picture that cannot come must not keep the player behind the loading popup.
                if (map.isLoadFailed || waited >= MapLoadLimitSeconds)
                {
                    GiveUpStage($"the picture {map.AssetName} did not load within {MapLoadLimitSeconds} s");
                    yield break;
                }
                yield return WaitCache.WaitSeconds(0.1f);
                waited += 0.1f;
            }
        }

        _loadingPopup = root.isChangeScene ? PopupSingleton.Instance.Get<PopupLoading>() : null;
        _loadingPopup?.UpdateAmountValue(0.5f);

        shieldCount = 0;
        maxTimeValue = _selectStageData.total_time;
        if (root.UseShieldItem)
        {
            UseItem("미스터치", () => account.shield -= 1);
            shieldCount += 1;
        }
        remainBonusTimeValue = 0;
        SetPhotoSkill();
        if (root.UseComboTimeADDItem)
        {
            UseItem("이지콤보", () => account.addComboTime -= 1);
            _skillAddComboTime += account.collectionBoostCombo + GameConfig.ADDComboTimeBonus;
        }

        comboTimeValue = 0;
        comboCount = 0;
        comboScoreValue = GetComboBaseScore;
        currentScore = 0;
        CurrentScore = 0;
        CurrentCoin = 0;
        isGameDone = false;
        _timeOverShown = false;
        isTouchBlock = true;
        _currentDiffIndex = 0;
        isHintAni = false;
        FrozenAniOff();
        hint_idle_timer = GameConfig.hint_timer;
        gauge_ani?.SetTrigger("Idle");
        hurry_up_caution?.SetActive(false);
        isHurryUP = false;

        ReleaseLivePieces();
        _tempMapDataList = new List<MapDataFile>(_selectMapDataList);
        remainTimeValue = Math.Max(0, _selectStageData.total_time);
        if (root.UseTimeADDItem)
        {
            UseItem("시간추가", () => account.addTime -= 1);
            remainBonusTimeValue += account.collectionBoostTime + GameConfig.ADDTimeBonus;
        }
        switch (account.ad_ready_item)
        {
            case 3: shieldCount += 1; break;
            case 2: _skillAddComboTime += GameConfig.ADDComboTimeBonus; break;
            case 1: remainBonusTimeValue += GameConfig.ADDTimeBonus; break;
        }

        SetFill(remainTimeImage, 0);
        SetFill(remainTimeImage_bg, 0);
        remainTimeImage_white?.SceneObject.SetActive(false);
        timebonus_gauge?.SceneObject.SetActive(false);
        if (remainTimeImage && remainTimeImageList.Count > 0) remainTimeImage!.Sprite = remainTimeImageList[0];
        SetFill(star_gauge, 0);
        RemainWrongCount = _selectStageData.goal_count;

        clockAni?.SceneObject.SetActive(false);
        if (IsScratchMode) InitScratchPool();
        root.scratchTextObj?.SetActive(false);
        scratchModeTrans?.SceneObject.SetActive(false);
        focusMoveDiffAni?.SceneObject.SetActive(false);
        focusMoveHideAni?.SceneObject.SetActive(false);

        ResetIdlePieces();
        _loadingPopup?.UpdateAmountValue(0.7f);
        _currentMapfile = _tempMapDataList[RandomSource.Range(0, _tempMapDataList.Count)];
        yield return StartRoutine(SetImageData());
        _loadingPopup?.UpdateAmountValue(0.9f);
        UpdateInGameItemCount();
        StartRoutine(CheckLoadingPopup());
        _OnComplete?.Invoke();
    }

    // Counts, logs and takes one of a pre-stage item from the stock.
    private void UseItem(string name, Action takeOne)
    {
        var account = MyInfo.Instance.account;
        account.specialUseItem += 1;
        RemoteServiceManager.EventLog(GlobalManager.Instance.isHideMode ? "h_use_item" : "d_use_item", "name", name);
        takeOne();
        account.SaveData();
    }

    // The set-up cannot go on: the player is told, taken back to the lobby and given back the heart of this play.
    private void GiveUpStage(string reason)
    {
        QVDebug.LogError("Play set-up: " + reason + "; back to the lobby");
        var root = GlobalManager.Instance;
        MyInfo.Instance.account.AddHeartAndCheckMax = 1;
        var registry = PopupSingleton.Instance;
        registry.HideImmediately<PopupLoading>();
        root.isChangeScene = false;
        registry.Show<PopupLoading>("", popup => ((PopupLoading)popup).LoadScene(E_Scene.Lobby), false);
        registry.ShowNormal(MapLoadFailedStringId, null);
    }

    /// <summary>Shows the stocks of the two in-play items.</summary>
    public void UpdateInGameItemCount()
    {
        var account = MyInfo.Instance.account;
        if (text_hint_count) text_hint_count!.text = $"x{account.hint}";
        if (text_frozen_count) text_frozen_count!.text = $"x{account.stop}";
    }

    /// <summary>The mission banner, once the screen switch has closed its loading popup.</summary>
    public IEnumerator CheckLoadingPopup()
    {
        isMissionAni = true;
        while (GlobalManager.Instance.isChangeScene) yield return WaitCache.WaitSeconds(0.1f);
        PopupSingleton.Instance.Show<PopupGameMission>("", popup => popup.delegateOnHideComplete = GameMissionEnd, false);
    }

    /// <summary>True once per form family: marks that family's tutorial seen (stored at once) the moment it is chosen.</summary>
    public bool IsTutorialPopup
    {
        get
        {
            switch (CurrentStageDataMode)
            {
                case E_GameMode.Normal or E_GameMode.Hide: return TakeTutorial(ref _tutorialNormal, TutorialNormalKey);
                case E_GameMode.Scratch or E_GameMode.HideScratch: return TakeTutorial(ref _tutorialScratch, TutorialScratchKey);
                case E_GameMode.Speed or E_GameMode.HideSpeed: return TakeTutorial(ref _tutorialSpeed, TutorialSpeedKey);
                default: return false;
            }
        }
    }

    private static bool TakeTutorial(ref int flag, string key)
    {
        if (flag != 0) return false;
        flag = 1;
        PrefStore.SetInt(key, 1);
        PrefStore.Save();
        return true;
    }

    /// <summary>The banner has hidden: the start popup opens while the gauge charges.</summary>
    public void GameMissionEnd()
    {
        PopupSingleton.Instance.Show<PopupReadyGo>("", "popup_ingame_item_skill", popup => popup.delegateOnHideComplete = () => isMissionAni = false, false);
        GaugeChargingAnimation(false);
    }

    /// <summary>The charge effect runs along the gauge and fills it; with true the play starts at the end.</summary>
    public void GaugeChargingAnimation(bool _isGameStart)
    {
        if (gauge_eff && gauge_startPos is not null && gauge_endPos is not null)
        {
            Tween.CancelAll(gauge_eff!);
            gauge_eff!.Transform.Position = gauge_startPos.Position;
            gauge_eff.SetActive(true);
            Tween.Move(gauge_eff, gauge_endPos.Position, 0.5f).OnComplete(() => gauge_eff.SetActive(false));
        }
        SetFill(remainTimeImage, 0);
        SetFill(remainTimeImage_bg, 0);
        var owner = remainTimeImage_bg ? remainTimeImage_bg!.SceneObject : SceneObject;
        Tween.Value(owner, 0f, 1f, 0.5f, v => SetFill(remainTimeImage_bg, v)).OnComplete(() =>
        {
            if (remainTimeImage_white)
            {
                remainTimeImage_white!.SceneObject.SetActive(true);
                remainTimeImage_white.FillAmount = 1;
            }
            StartRoutine(DelayProcces(0.15f, () =>
            {
                remainTimeImage_white?.SceneObject.SetActive(false);
                SetFill(remainTimeImage, 1);
                if (_isGameStart) GameStart();
            }));
        });
    }

    /// <summary>The tutorial once per family, else input opens and the countdown starts.</summary>
    public void GameStart()
    {
        if (IsTutorialPopup)
        {
            var mode = CurrentStageDataMode;
            PopupSingleton.Instance.Show<PopupIngameTutorial>("", popup =>
            {
                ((PopupIngameTutorial)popup).SetTutorualMode(mode);
                popup.delegateOnHideComplete = GameStart;
            }, false);
            return;
        }
        isTouchBlock = false;
        StartTimer();
        var account = MyInfo.Instance.account;
        if (account.ad_ready_item == 0) return;
        account.ad_ready_item = 0;
        account.SaveData();
    }

    /// <summary>The bonus-time gauge fills, then the play starts.</summary>
    public void TimeBonusAnimation()
    {
        QVSound.Instance.effect.Play(SoundFileName.score_start);
        timebonus_gauge?.SceneObject.SetActive(true);
        var to = maxTimeValue > 0 ? remainBonusTimeValue / maxTimeValue : 0f;
        var owner = timebonus_gauge ? timebonus_gauge!.SceneObject : SceneObject;
        Tween.Value(owner, 0f, to, 0.5f, UpdateADDTimeGauge).OnComplete(() => StartRoutine(DelayProcces(0.15f, () =>
        {
            SetFill(remainTimeImage, 1);
            GameStart();
        })));
    }

    public void UpdateADDTimeGauge(float _value) => SetFill(timebonus_gauge, _value);

    /// <summary>Waits, then runs the action once; the caller starts it on this controller.</summary>
    public IEnumerator DelayProcces(float _delay, Action _delegate)
    {
        yield return WaitCache.WaitSeconds(_delay);
        _delegate();
    }

    private static void SetFill(Engine.UI.Image? image, float value)
    {
        if (image) image!.FillAmount = value;
    }
}
