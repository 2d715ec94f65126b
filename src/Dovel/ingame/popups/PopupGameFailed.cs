using System.Collections;
using Dovel.App;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Ingame;

/// <summary>The failure banner after giving up: logged, shown for its animation's length, then the lobby music.</summary>
public sealed class PopupGameFailed : AnimatorPopup
{
    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        SetSilent();
        base.QuorAwake();
        RemoteServiceManager.EventLog(GlobalManager.Instance.isHideMode ? "h_stage_fail" : "d_stage_fail", "stage_id",
            MyInfo.Instance.stage.GetSelectStageData?.index ?? 0);
    }

    // The registry wakes a popup before it shows it; the wait starts with the show.
    public override void Show()
    {
        base.Show();
        StartRoutine(HideAfterAnimation());
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    // The show state starts in the same frame as the wake; its clip holds the banner up.
    private IEnumerator HideAfterAnimation()
    {
        yield return null;
        var length = animatorRoot ? animatorRoot!.GetCurrentStateInfo(0).Length : 0f;
        yield return WaitCache.WaitSeconds(float.IsFinite(length) ? length : 0f);
        Hide();
    }

    public override void OnHide()
    {
        if (MyInfo.Instance.option.isBGM) QVSound.Instance.bgm.Play(BGMFileName._bgm_Worldmap_01);
        base.OnHide();
    }
}
