using System.Collections;
using Dovel.Engine.Animation;
using Dovel.Engine.Routines;
using Dovel.Foundation;
using Dovel.Framework.Animation;

namespace Dovel.Framework.Popup;

// The namespace of the same name would hide the class.
using Loading = Dovel.Framework.Loading.Loading;

/// <summary>
/// A popup whose show and hide are the animator states "popup_animator_show" and "popup_animator_hide", with
/// "popup_animator_idle" in between. Input stays blocked while either plays, but never longer than the state's
/// length and <see cref="TransitionGraceSeconds"/>. Without an animator each transition ends one frame later.
/// </summary>
public abstract class AnimatorPopup : AbstractPopup
{
    public const string ShowStateName = "popup_animator_show";
    public const string IdleStateName = "popup_animator_idle";
    public const string HideStateName = "popup_animator_hide";

    /// <summary>Seconds a transition may run past its state's length before the popup goes on without its end.</summary>
    public const float TransitionGraceSeconds = 2f;

    /// <summary>The animator playing the three states, set in the template; may be absent.</summary>
    public Animator? animatorRoot;

    // The show or hide transition in progress and its time limit. A new transition stops both: a popup shown again
    // while it hides must not be deactivated, and destroyed, by the old hide's end.
    private Routine? _transition;
    private Routine? _transitionLimit;

    /// <summary>Blocks input, shows the popup and plays the show state; <see cref="OnShow"/> follows its end.</summary>
    public override void Show()
    {
        Loading.SetTouchBlock(true);
        ShowState();
        StartTransition(ShowStateName, OnShow);
    }

    /// <summary>Frees input, settles in the idle state and runs the base end of the show.</summary>
    public override void OnShow()
    {
        StopTransition();
        Loading.SetTouchBlock(false);
        if (animatorRoot) AnimationPlayer.PlayAnimator(animatorRoot, IdleStateName);
        base.OnShow();
    }

    /// <summary>
    /// Blocks input and plays the hide state; <see cref="OnHide"/> follows its end. The dimming is not faded: it
    /// goes with the popup. A popup already hidden is left alone.
    /// </summary>
    public override void Hide()
    {
        if (IsHide()) return;
        Loading.SetTouchBlock(true);
        bNowShow = false;
        StartTransition(HideStateName, OnHide);
    }

    /// <summary>Frees input and runs the base end of the hide.</summary>
    public override void OnHide()
    {
        StopTransition();
        Loading.SetTouchBlock(false);
        base.OnHide();
    }

    /// <summary>Waits one frame, then calls the action.</summary>
    public IEnumerator DelayRoutine(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    private void StartTransition(string state, Action onEnd)
    {
        StopTransition();
        if (!animatorRoot)
        {
            _transition = StartRoutine(DelayRoutine(onEnd));
            return;
        }
        _transition = StartRoutine(AnimationPlayer.PlayAnimator(animatorRoot, state, onEnd));
        var info = animatorRoot!.GetCurrentStateInfo(0);
        var length = info.Name == state && float.IsFinite(info.Length) ? info.Length : 0f;
        _transitionLimit = StartRoutine(EndStalledTransition(state, length + TransitionGraceSeconds, onEnd));
    }

    // An animator that never gets to the state's end (stopped, slowed to nothing, or handing the state on without
    // end) must not keep input blocked for ever: past the limit the popup goes on as if the state had ended.
    private IEnumerator EndStalledTransition(string state, float seconds, Action onEnd)
    {
        yield return new WaitForSecondsRealtime(seconds);
        QVDebug.LogError($"{SceneObject.Name}: \"{state}\" did not end within {seconds:0.##} s; the popup goes on without it");
        onEnd();
    }

    private void StopTransition()
    {
        StopRoutine(_transition);
        StopRoutine(_transitionLimit);
        _transition = null;
        _transitionLimit = null;
    }
}
