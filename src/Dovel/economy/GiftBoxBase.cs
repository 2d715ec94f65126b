using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Sound;

namespace Dovel.Economy;

/// <summary>
/// What the two tap-to-open boxes share: a full-screen background that opens the box while the animation shows the
/// touch prompt, the box animator, and an OK button. They are silent and handle the back key themselves.
/// </summary>
public abstract class GiftBoxBase : RewardPopupBase
{
    public Button? btn_background;
    public SceneObject? touchTextObj;
    public Animator? popupAni;
    public Button? btn_ok;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        SetSilent();
        base.QuorAwake();
        btn_background = SceneObject.Find("background")?.GetComponent<Button>();
        btn_background?.OnClick.AddListener(() => OnClickBackground());
        popupAni = SceneObject.Find("AnimationRoot")?.GetComponent<Animator>();
        touchTextObj = popupAni?.SceneObject.Find("get_item/touck_text");
        btn_ok = popupAni?.SceneObject.Find("AdRewardGet/button_get")?.GetComponent<Button>();
        btn_ok?.OnClick.AddListener(OnClickOk);
    }

    public override void OnShow()
    {
        QVSound.Instance.effect.Play(SoundFileName.sm_giftbox_appear);
        base.OnShow();
    }

    /// <summary>OK: plays "menu_select" and closes.</summary>
    protected virtual void OnClickOk()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    /// <summary>The box opens only while its prompt shows; the animation hides the prompt as it opens.</summary>
    protected virtual bool OnClickBackground()
    {
        if (touchTextObj is null || !touchTextObj.ActiveInHierarchy) return false;
        QVSound.Instance.effect.Play(SoundFileName.sm_giftbox_open);
        popupAni?.SetTrigger("open");
        return true;
    }
}
