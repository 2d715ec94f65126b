/*
 * Stores the caller's action, triggers the curtain animation and runs the action once ChangePoint
 * is called; PopupSlateReadyEnd hides the popup.
 */
using Dovel.Engine.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Ingame;

/// <summary>A transition curtain of the rotation and pair forms; nothing opens it.</summary>
public sealed class PopupSlateReady : AnimatorPopup
{
    private Action? changePoint;

    public override void QuorAwake()
    {
        SetSilent();
        base.QuorAwake();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public override void OnShow()
    {
        QVSound.Instance.effect.Play(SoundFileName.sm_make_block_con);
        base.OnShow();
    }

    public void RotationAnimation(Action _changePoint) => Play("half", _changePoint);
    public void PairAnimation(Action _changePoint) => Play("full", _changePoint);

    private void Play(string trigger, Action action)
    {
        // There is one slot, so a second request before the change point replaces the first
        // action, which then does not run.
        changePoint = action;
        animatorRoot?.SetTrigger(trigger);
    }

    /// <summary>The animation's change point runs the caller's action.</summary>
    public void ChangePoint()
    {
        var action = changePoint;
        // Emptied before the call, so a repeated event does nothing and an action that starts
        // another animation keeps its newly stored one.
        changePoint = null;
        action?.Invoke();
    }

    public void PopupSlateReadyEnd() => Hide();
}
