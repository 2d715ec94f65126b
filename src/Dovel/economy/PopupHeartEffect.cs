using System.Collections;
using System.Numerics;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Economy;

/// <summary>
/// The fly-to-counter effect: shows a bought or earned heart or coin pack and flies its icon to a counter. It grants
/// nothing; the opener's hide-complete callback refreshes what the effect showed. A fresh popup on every use.
/// </summary>
public sealed class PopupHeartEffect : AbstractPopup
{
    public const float DEFAULT_ANIMATION_TIME = 0.8f;
    public const float FLIGHT_SECONDS = 0.5f;
    public const float PATH_RISE = 200f;
    public const string HEART_SHOW_CLIP = "heart_get_show";
    public const string COIN_SHOW_CLIP = "coin_get_show";

    /// <summary>The heart pack pictures, by the pack's number minus one.</summary>
    public List<Sprite> heartImageList = new();

    /// <summary>The coin pack pictures, by the pack's number minus one.</summary>
    public List<Sprite> coinImageList = new();

    public Animator? ani;
    public SceneObject? heartObj;
    public Image? heart_case;
    public SceneObject? coinObj1, coinObj2, coinObj3;
    public Image? coin_case;
    public float animationTime = DEFAULT_ANIMATION_TIME;
    public E_Goods_Type rewardType = E_Goods_Type.Heart;
    public Transform? targetTrans;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot");
        ani = root?.GetComponent<Animator>();
        heartObj = root?.Find("heart_icon/heart");
        heart_case = root?.Find("heart_icon/heart_case")?.GetComponent<Image>();
        coinObj1 = root?.Find("coin_icon/coin");
        coinObj2 = root?.Find("coin_icon/coin_1");
        coinObj3 = root?.Find("coin_icon/coin_2");
        coin_case = root?.Find("coin_icon/coin_case")?.GetComponent<Image>();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public override void OnShow()
    {
        base.OnShow();
        StartRoutine(PopupClose());
    }

    /// <summary>Sets where the icons fly, which goods they are, which pack picture shows and whether an advert paid.</summary>
    public void SetTargetPos(Transform? pos, E_Goods_Type type, int index, bool isAD)
    {
        targetTrans = pos;
        rewardType = type;
        if (type == E_Goods_Type.Heart)
        {
            QVSound.Instance.effect.Play(SoundFileName.heart_move);
            ani?.SetTrigger(isAD ? "ad" : "heart");
            if (heart_case && Picture(heartImageList, index) is { } picture) heart_case!.Sprite = picture;
        }
        else
        {
            QVSound.Instance.effect.Play(SoundFileName.in_get_con);
            ani?.SetTrigger("coin");
            if (coin_case && Picture(coinImageList, index) is { } picture) coin_case!.Sprite = picture;
        }
        StartRoutine(PopupClose());
    }

    // A pack number the template has no picture for keeps the template's picture rather than failing the purchase.
    private Sprite? Picture(List<Sprite> list, int index)
    {
        if (index >= 0 && index < list.Count) return list[index];
        QVDebug.LogWarning($"PopupHeartEffect: no pack picture {index} for {rewardType}");
        return null;
    }

    /// <summary>
    /// Waits a tenth of a second, then the length of the show clip now playing (0.8 s when none of that name plays),
    /// then hides. It runs twice; the first to end hides, and the hide-complete callback runs once.
    /// </summary>
    public IEnumerator PopupClose()
    {
        animationTime = DEFAULT_ANIMATION_TIME;
        yield return WaitCache.WaitSeconds(0.1f);
        var name = rewardType == E_Goods_Type.Heart ? HEART_SHOW_CLIP : COIN_SHOW_CLIP;
        var clip = ani?.GetCurrentClips(0).FirstOrDefault(c => c.name == name);
        if (clip is not null) animationTime = clip.length;
        yield return WaitCache.WaitSeconds(animationTime);
        Hide();
    }

    /// <summary>The four points of the flight to <paramref name="target"/>: from the origin, bowing 200 units up.</summary>
    public static Vector3[] FlightPath(Vector3 target) =>
    [
        Vector3.Zero,
        target * 0.3f + new Vector3(0, PATH_RISE, 0),
        target * 0.6f + new Vector3(0, PATH_RISE, 0),
        target,
    ];

    /// <summary>Starts the flight (the show clip's keyframe calls it): the heart, or three coins a tenth of a second apart.</summary>
    public void HeartMoveAni()
    {
        var path = FlightPath(targetTrans?.Position ?? Vector3.Zero);
        if (rewardType == E_Goods_Type.Heart)
        {
            if (heartObj) Fly(heartObj!, path, 0f, hideOnArrival: false);
            return;
        }
        coinObj2?.SetActive(true);
        coinObj3?.SetActive(true);
        if (coinObj1) Fly(coinObj1!, path, 0f, hideOnArrival: false);
        if (coinObj2) Fly(coinObj2!, path, 0.1f, hideOnArrival: true);
        if (coinObj3) Fly(coinObj3!, path, 0.2f, hideOnArrival: true);
    }

    private static void Fly(SceneObject icon, Vector3[] path, float delay, bool hideOnArrival)
    {
        var tween = Tween.MovePath(icon, path, FLIGHT_SECONDS).SetEase(Ease.OutCubic).SetDelay(delay);
        if (hideOnArrival) tween.OnComplete(() => icon.SetActive(false));
    }
}
