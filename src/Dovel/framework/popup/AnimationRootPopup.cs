using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;

namespace Dovel.Framework.Popup;

// The namespace of the same name would hide the class.
using Loading = Dovel.Framework.Loading.Loading;

/// <summary>
/// A popup whose show and hide are tweens of one root object: a springy scale-up, or a slide in from an edge of
/// the screen; the hide shrinks it or slides it off again and fades the dimming out. Its transitions leave the
/// touch block alone.
/// </summary>
public abstract class AnimationRootPopup : AbstractPopup
{
    /// <summary>The tween of a show and hide.</summary>
    public enum E_AnimationType
    {
        SCALE = 0,
        MOVE_TOP = 1,
        MOVE_LEFT = 2,
        MOVE_RIGHT = 3,
        MOVE_DOWN = 4,
    }

    /// <summary>The object tweened, set in the template.</summary>
    public SceneObject? animationRoot;

    /// <summary>Which tween shows and hides the popup.</summary>
    public E_AnimationType animationType;

    /// <summary>Seconds of each show tween, filled at wake.</summary>
    protected Dictionary<E_AnimationType, float> _dicAniTime = new();

    /// <summary>The scale a SCALE show starts from.</summary>
    protected float _nScale = 0.7f;

    /// <summary>Blocks input until shown and sets the show durations. Unlike other popups it skips the base wake.</summary>
    public override void QuorAwake()
    {
        Loading.SetTouchBlock(true);
        _dicAniTime = new Dictionary<E_AnimationType, float>
        {
            [E_AnimationType.SCALE] = 0.5f,
            [E_AnimationType.MOVE_TOP] = 0.3f,
            [E_AnimationType.MOVE_DOWN] = 0.3f,
            [E_AnimationType.MOVE_LEFT] = 0.3f,
            [E_AnimationType.MOVE_RIGHT] = 0.3f,
        };
    }

    /// <summary>Shows the popup and tweens its root into place; <see cref="AbstractPopup.OnShow"/> follows the tween.</summary>
    public override void Show()
    {
        ShowState();
        if (!animationRoot)
        {
            OnShow();
            return;
        }
        var root = animationRoot!;
        var seconds = _dicAniTime.GetValueOrDefault(animationType);
        var tween = animationType switch
        {
            E_AnimationType.SCALE => ScaleIn(root, seconds),
            E_AnimationType.MOVE_TOP => SlideIn(root, new Vector3(0, -1200, 0), seconds),
            E_AnimationType.MOVE_DOWN => SlideIn(root, new Vector3(0, 1200, 0), seconds),
            E_AnimationType.MOVE_LEFT => SlideIn(root, new Vector3(700, 0, 0), seconds),
            _ => SlideIn(root, new Vector3(-700, 0, 0), seconds),
        };
        tween.OnComplete(OnShow);
    }

    /// <summary>Unless hidden: tweens the root away, fades the dimming out and ends the hide when the tween does.</summary>
    public override void Hide()
    {
        if (IsHide()) return;
        bNowShow = false;
        if (!animationRoot)
        {
            OnHide();
            return;
        }
        var root = animationRoot!;
        var tween = animationType switch
        {
            E_AnimationType.SCALE => Tween.Scale(root, new Vector3(0.3f, 0.3f, 1), 0.2f).SetEase(Ease.OutSine),
            E_AnimationType.MOVE_TOP or E_AnimationType.MOVE_DOWN => Tween.MoveY(root, 1200, 0.3f).SetEase(Ease.InSine),
            E_AnimationType.MOVE_LEFT => Tween.MoveX(root, -700, 0.3f).SetEase(Ease.InSine),
            _ => Tween.MoveX(root, 700, 0.3f).SetEase(Ease.InSine),
        };
        tween.OnComplete(OnHide);
        StartRoutine(BlackBgAnimationRoutine(false, _nTargetAlphaAtHide));
    }

    /// <summary>Sets the scale a SCALE show starts from.</summary>
    public void SetAnimationScale(float scale) => _nScale = scale;

    /// <summary>Replaces the duration of one show tween.</summary>
    public void SetAnimationTime(E_AnimationType type, float seconds) => _dicAniTime[type] = seconds;

    private Tween ScaleIn(SceneObject root, float seconds)
    {
        root.Transform.LocalScale = new Vector3(_nScale, _nScale, 1);
        return Tween.Scale(root, Vector3.One, seconds).SetEase(Ease.OutBack);
    }

    // Starts the root off one edge and slides it along that axis back to the centre.
    private static Tween SlideIn(SceneObject root, Vector3 from, float seconds)
    {
        root.Transform.LocalPosition = from;
        var tween = from.X != 0 ? Tween.MoveLocalX(root, 0, seconds) : Tween.MoveLocalY(root, 0, seconds);
        return tween.SetEase(Ease.InSine);
    }
}
