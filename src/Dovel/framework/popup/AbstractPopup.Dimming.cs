using System.Collections;
using Dovel.Engine.Timing;

namespace Dovel.Framework.Popup;

// The dimming background: its alpha targets and the fade every show starts.
public abstract partial class AbstractPopup
{
    /// <summary>True when there is a dimming background and it has faded to 0.1 or less.</summary>
    public bool IsBlockBgFadeOut() => imageBlackBg && imageBlackBg!.Alpha <= 0.1f;

    /// <summary>Sets the alpha a show's fade starts from.</summary>
    public void SetBlockBgAlphaStartValueAtShow(float alpha) => _nStartAlphaAtShow = alpha;

    /// <summary>Sets the alpha a show's fade ends at.</summary>
    public void SetBlockBgAlphaTargetValueAtShow(float alpha) => _nTargetAlphaAtShow = alpha;

    /// <summary>Sets the alpha a hide's fade ends at.</summary>
    public void SetBlockBgAlphaTargetValueAtHide(float alpha) => _nTargetAlphaAtHide = alpha;

    /// <summary>Takes the dimming to its show or hide target, faded or at once.</summary>
    public void BlackBgCrossFadeAlpha(bool show, bool tween)
    {
        var target = show ? _nTargetAlphaAtShow : _nTargetAlphaAtHide;
        if (tween) StartRoutine(BlackBgAnimationRoutine(show, target));
        else SetBlockingBgAlpha(target);
    }

    /// <summary>Stops every routine of the popup (a running fade among them), then sets the dimming alpha.</summary>
    public void SetBlockingBgAlphaImmediately(float alpha)
    {
        StopAllRoutines();
        SetBlockingBgAlpha(alpha);
    }

    /// <summary>Sets the dimming image's alpha, keeping its colour; nothing without an image.</summary>
    public void SetBlockingBgAlpha(float alpha)
    {
        if (imageBlackBg) imageBlackBg!.Alpha = alpha;
    }

    /// <summary>
    /// Fades the dimming towards <paramref name="target"/> by a fixed step a frame, from this frame on: a show starts
    /// from the start alpha and climbs three times the starting frame's time a frame, a hide falls four times it.
    /// </summary>
    public IEnumerator BlackBgAnimationRoutine(bool show, float target)
    {
        if (!imageBlackBg) yield break;
        if (show) SetBlockingBgAlpha(_nStartAlphaAtShow);
        var step = (show ? 3f : -4f) * Time.DeltaTime;
        while (true)
        {
            var alpha = imageBlackBg!.Alpha + step;
            if (show ? alpha >= target : alpha <= target)
            {
                SetBlockingBgAlpha(target);
                yield break;
            }
            SetBlockingBgAlpha(alpha);
            yield return null;
        }
    }
}
