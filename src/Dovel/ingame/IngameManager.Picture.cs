using System.Collections;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Timing;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Ingame;

// A finished picture (or a speed clock run out) is praised or pointed at, the images swap roles, the next picture
// is laid out behind the change animation, and input opens when the animation's end event arrives.
public sealed partial class IngameManager
{
    public const float SpeedHintSeconds = 1.5f;
    public const float PraiseGapSeconds = 0.5f;

    /// <summary>Starts a picture change, one at a time.</summary>
    public void ChangeImage()
    {
        if (isImageChange) return;
        isImageChange = true;
        StopTimer();
        isTouchBlock = true;
        if (IsSpeedMode && comboCount == 0)
        {
            if (orignalPieceItems.Count > 0) orignalPieceItems[0].SpeedModeHint();
            if (!GlobalManager.Instance.isHideMode && comparePieceItems.Count > 0) comparePieceItems[0].SpeedModeHint();
            StartRoutine(DelayProcces(SpeedHintSeconds, ImageBaseChange));
            return;
        }
        HideComboBanner();
        PopupSingleton.Instance.Show<PopupImageConvert>("", popup =>
            popup.delegateOnHideComplete = () => StartRoutine(DelayProcces(PraiseGapSeconds, ImageBaseChange)), false);
    }

    // The praise grades the run that finished the picture, so the banner of its last hit would only show through
    // the praise's rays beside its word.
    private void HideComboBanner()
    {
        if (!comboAni || !comboAni!.SceneObject.ActiveInHierarchy) return;
        comboAni.ResetTrigger("combo");
        comboAni.Play("combo_hidden");
    }

    /// <summary>The images of each side swap roles, then the next picture.</summary>
    public void ImageBaseChange()
    {
        (orignal_image, change_origin_image) = (change_origin_image, orignal_image);
        if (!GlobalManager.Instance.isHideMode) (compare_image, change_compare_image) = (change_compare_image, compare_image);
        RefreshImage();
    }

    /// <summary>Lays out the next picture on the images now in front and plays the change animation.</summary>
    public void RefreshImage()
    {
        var row = _selectStageData!;
        switch (CurrentStageDataMode)
        {
            case E_GameMode.Speed or E_GameMode.HideSpeed: speedModeTime = row.img_time + _skillSpeedTime; break;
            case E_GameMode.Camera: speedModeTime = row.img_time; break;
            case E_GameMode.Scratch or E_GameMode.HideScratch:
                isScratch = _isPressed = isDrag = false;
                InitScratchPool();
                StartRoutine(ScratchCoverChange());
                break;
        }
        _currentDiffIndex += 1;
        if (_currentDiffIndex >= row.diff_goal_count.Count) _currentDiffIndex = 0;
        ReleaseLivePieces();
        ResetIdlePieces();
        _tempMapDataList.Remove(_currentMapfile!);
        if (_tempMapDataList.Count == 0)
        {
            _currentDiffIndex = 0;
            _tempMapDataList.AddRange(_selectMapDataList);
        }
        _currentMapfile = _tempMapDataList[RandomSource.Range(0, _tempMapDataList.Count)];
        StartRoutine(SetImageData());
        // The images coming to the front go beneath the ones leaving, which fade out over them.
        orignal_image?.Transform.SetAsFirstSibling();
        if (!GlobalManager.Instance.isHideMode) compare_image?.Transform.SetAsFirstSibling();
        QVSound.Instance.effect.Play(SoundFileName.pibbettreasure_move);
        if (GlobalManager.Instance.isHideMode)
            change_origin_ani?.SetTrigger(change_origin_image == change_origin_image_hide ? "refresh_change" : "refresh");
        else if (compare_image && compare_image!.SceneObject.Name == "change_image")
        {
            change_origin_ani?.SetTrigger(CurrentStageDataMode == E_GameMode.Camera ? "refresh_idle" : "refresh");
            change_compare_ani?.SetTrigger("refresh");
        }
        else
        {
            change_origin_ani?.SetTrigger(CurrentStageDataMode == E_GameMode.Camera ? "refresh_change_idle" : "refresh_change");
            change_compare_ani?.SetTrigger("refresh_change");
        }
        isImageChange = false;
        StartTimer();
    }

    // The cover plays its change animation over the refresh overlay, then shows again.
    private IEnumerator ScratchCoverChange()
    {
        if (scratchAni)
        {
            scratchAni!.Enabled = true;
            scratchAni.SetTrigger("change");
        }
        scratchImg?.SceneObject.SetActive(false);
        scratchRefreshAniImg?.SceneObject.SetActive(true);
        yield return null;
        var length = scratchAni ? scratchAni!.GetCurrentStateInfo(0).Length : 0f;
        yield return WaitCache.WaitSeconds(float.IsFinite(length) ? length : 0f);
        if (scratchAni) scratchAni!.Enabled = false;
        scratchImg?.SceneObject.SetActive(true);
        scratchRefreshAniImg?.SceneObject.SetActive(false);
    }

    /// <summary>The change animation has ended: the old images go behind, their leftover pieces go, input opens.</summary>
    public void RefreshImageAniEnd()
    {
        orignal_image?.Transform.SetAsFirstSibling();
        ReleasePiecesOn(change_origin_image);
        if (!GlobalManager.Instance.isHideMode)
        {
            compare_image?.Transform.SetAsFirstSibling();
            ReleasePiecesOn(change_compare_image);
        }
        isTouchBlock = false;
    }

    private static void ReleasePiecesOn(Image? image)
    {
        if (!image) return;
        foreach (var piece in image!.SceneObject.GetComponentsInChildren<PieceItem>(includeInactive: true)) piece.InitData(true);
    }

    /// <summary>Dormant: runs the action, or opens input.</summary>
    public void CaseByImageChange(Action? _complete)
    {
        if (_complete is not null) _complete();
        else isTouchBlock = false;
    }
}
