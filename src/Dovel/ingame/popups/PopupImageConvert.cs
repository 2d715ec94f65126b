using System.Collections;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Ingame;

/// <summary>The praise between pictures, graded by the combo that finished the picture; it hides after its animation.</summary>
public sealed class PopupImageConvert : AbstractPopup
{
    public Color goodColor, greatColor, awesomeColor, excellentColor, fantasticColor;
    /// <summary>good, great, excellent, awesome, fantastic; set in the template.</summary>
    public List<Sprite> commentImgList = new();
    public Animator? ani;
    public Image? targetImg;
    public Image? auraImg;
    public SceneObject? excellentOverParticleObj, goodParticleObj, greatParticleObj;
    public float animationTime;

    private string praiseSound = SoundFileName.praise1;
    private string praiseTrigger = "small";

    public PopupImageConvert()
    {
        goodColor = new Color(218 / 255f, 255 / 255f, 225 / 255f);
        greatColor = new Color(103 / 255f, 250 / 255f, 255 / 255f);
        excellentColor = new Color(255 / 255f, 182 / 255f, 243 / 255f);
        awesomeColor = new Color(255 / 255f, 247 / 255f, 204 / 255f);
        fantasticColor = new Color(255 / 255f, 182 / 255f, 243 / 255f);
    }

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        InitUI();
        InitData();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        ani = root?.GetComponent<Animator>();
        targetImg = root?.Find("text")?.GetComponent<Image>();
        auraImg = root?.Find("aura")?.GetComponent<Image>();
        excellentOverParticleObj = root?.Find("big_star_particle");
        goodParticleObj = root?.Find("good_particle");
        greatParticleObj = root?.Find("great_particle");
        excellentOverParticleObj?.SetActive(false);
        goodParticleObj?.SetActive(false);
        greatParticleObj?.SetActive(false);
    }

    /// <summary>The grade of a combo count: comment index, big or small animation, aura colour, particles and sound.</summary>
    public (int Comment, string Trigger, Color Aura, SceneObject? Particles, string Sound) Grade(int comboCount) => comboCount switch
    {
        <= 1 => (0, "small", goodColor, goodParticleObj, SoundFileName.praise1),
        2 => (1, "small", greatColor, greatParticleObj, SoundFileName.praise2),
        3 => (2, "big", excellentColor, excellentOverParticleObj, SoundFileName.praise3),
        4 => (3, "big", awesomeColor, excellentOverParticleObj, SoundFileName.praise4),
        _ => (4, "big", fantasticColor, excellentOverParticleObj, SoundFileName.praise5),
    };

    /// <summary>Applies the grade of the combo count at this change.</summary>
    public void InitData()
    {
        var (comment, trigger, aura, particles, sound) = Grade(IngameManager.Instance.comboCount);
        if (targetImg && comment < commentImgList.Count)
        {
            targetImg!.Sprite = commentImgList[comment];
            targetImg.SetNativeSize();
        }
        praiseTrigger = trigger;
        ani?.SetTrigger(trigger);
        if (auraImg) auraImg!.Color = aura;
        particles?.SetActive(true);
        praiseSound = sound;
    }

    public override void OnShow()
    {
        base.OnShow();
        // The grade was set at wake, which may come before the popup is active; the animation starts with the show.
        ani?.SetTrigger(praiseTrigger);
        QVSound.Instance.effect.Play(praiseSound);
        StartRoutine(PopupHide());
    }

    /// <summary>Hides once the grade's animation has played.</summary>
    public IEnumerator PopupHide()
    {
        yield return WaitCache.WaitSeconds(0.1f);
        var length = ani ? ani!.GetCurrentStateInfo(0).Length : 0f;
        animationTime = float.IsFinite(length) ? Math.Max(0f, length - 0.1f) : 0f;
        yield return WaitCache.WaitSeconds(animationTime);
        Hide();
    }
}
