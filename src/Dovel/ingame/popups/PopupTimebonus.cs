using Dovel.Engine.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Ingame;

/// <summary>The clear banner: its animation's events count the time bonus into the score and hide it afterwards.</summary>
public sealed class PopupTimebonus : AbstractPopup
{
    public const string IdleClip = "timebonus_idle";
    public const float DefaultCountSeconds = 0.5f;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public override void OnShow()
    {
        QVSound.Instance.effect.Play(SoundFileName.level_clear);
        base.OnShow();
    }

    /// <summary>Starts the count over the length of the idle clip now playing (half a second without one).</summary>
    public void TimeBonusAnimation()
    {
        var animator = SceneObject.Find("AnimationRoot")?.GetComponent<Animator>();
        var clip = animator?.GetCurrentClips(0).FirstOrDefault(c => c.name == IdleClip);
        IngameManager.Instance.ClearTimeBonusAnimation(clip?.length ?? DefaultCountSeconds);
    }

    public void ScaleIngameScore() => IngameManager.Instance.ScoreScaleAni();
}
