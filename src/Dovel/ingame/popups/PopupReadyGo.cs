using System.Collections;
using System.Numerics;
using Dovel.App;
using Dovel.Cards;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Animation;
using Dovel.Framework.Popup;
using Dovel.State;

namespace Dovel.Ingame;

/// <summary>
/// The "ready, go" popup that starts a play: it shows the pre-stage items in use, flies the bonus time to the gauge
/// and lets the play start. It keeps the full-screen touch block from its wake until it hides; its template
/// animation raises "PopupReadyGoItemAni", "PopupReadyGoMoveEff" and "PopupReadyHide" in that order.
/// </summary>
public sealed class PopupReadyGo : AbstractPopup
{
    public const string ItemShowState = "item_show";
    public const float FlightSeconds = 0.5f;

    public Animator? ani;
    public SceneObject? itemUIObj;
    public HorizontalLayoutGroup? layout;
    /// <summary>Slots: add time, easy combo, shield, ad-granted item.</summary>
    public List<SceneObject> items = new();
    /// <summary>Slot 4's "light1", "icon" and "light1_front".</summary>
    public List<Image> adItemImgs = new();
    public List<Sprite> lightSprs = new(), iconSprs = new(), frontSprs = new();
    /// <summary>The two flying bonus-time effects "time_bonus01", "time_bonus02".</summary>
    public List<SceneObject> rectTimeBonus = new();
    public SceneObject? gaugeObj;
    public bool isItemUIOn, isPlayingMove, isTimeBonusAnimation;
    public int index;
    public List<QVData_photo_cardRow> setPhotoCardList = new();
    public Routine? routine;

    public override void QuorAwake()
    {
        base.QuorAwake();
        InitData();
        InitUI();
        SetUI();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.NONE_HIDE;

    public void InitData()
    {
        var root = GlobalManager.Instance;
        isPlayingMove = false;
        isTimeBonusAnimation = false;
        index = 0;
        isItemUIOn = root.UseTimeADDItem || root.UseComboTimeADDItem || root.UseShieldItem || AdItem != 0;
        setPhotoCardList = MyInfo.Instance.account.GetCurrentPhotoCardSkillDeck;
    }

    private static int AdItem => MyInfo.Instance.account.ad_ready_item;

    public void InitUI()
    {
        ani ??= GetComponent<Animator>();
        foreach (var effect in rectTimeBonus) effect.SetActive(false);
        gaugeObj?.SetActive(false);
    }

    /// <summary>Shows the slots of the items in use and spaces the row by how many show.</summary>
    public void SetUI()
    {
        var root = GlobalManager.Instance;
        itemUIObj?.SetActive(isItemUIOn);
        var shown = new[] { root.UseTimeADDItem, root.UseComboTimeADDItem, root.UseShieldItem, AdItem != 0 };
        for (var i = 0; i < items.Count && i < shown.Length; i++) items[i].SetActive(shown[i]);
        var ad = AdItem - 1;
        if (ad >= 0)
        {
            var sprites = new[] { lightSprs, iconSprs, frontSprs };
            for (var i = 0; i < adItemImgs.Count && i < sprites.Length; i++)
                if (ad < sprites[i].Count) adItemImgs[i].Sprite = sprites[i][ad];
        }
        if (layout) layout!.Spacing = RowSpacing(shown.Count(s => s));
    }

    /// <summary>The item row's spacing for a number of shown slots.</summary>
    public static float RowSpacing(int shownSlots) => shownSlots switch
    {
        2 => -190.7f,
        3 => -68.3f,
        4 => 54.5f,
        _ => 0f,
    };

    /// <summary>Runs the show-complete callback only: the touch block stays up until the popup hides.</summary>
    public override void OnShow()
    {
        var complete = delegateOnShowComplete;
        delegateOnShowComplete = null;
        complete?.Invoke();
    }

    public override void Hide() => base.Hide();

    public void StartItemAni()
    {
        StopRoutine(routine);
        routine = StartRoutine(PlayItemAni());
    }

    /// <summary>Each item in use nods in turn: add time, shield, easy combo, the ad-granted item.</summary>
    public IEnumerator PlayItemAni()
    {
        var root = GlobalManager.Instance;
        foreach (var (used, slot) in new[] { (root.UseTimeADDItem, 0), (root.UseShieldItem, 2), (root.UseComboTimeADDItem, 1), (AdItem != 0, 3) })
        {
            if (!used || slot >= items.Count) continue;
            AnimationPlayer.PlayAnimator(items[slot].GetComponent<Animator>(), ItemShowState);
            yield return WaitCache.WaitSeconds(0.2f);
        }
    }

    /// <summary>The bonus-time items fly to the gauge; a deck's time skill alone starts the bonus gauge at once.</summary>
    public void StartMoveEff()
    {
        var root = GlobalManager.Instance;
        if (root.UseTimeADDItem) Fly(0);
        if (AdItem == 1) Fly(3);
        if (index != 0 || !setPhotoCardList.Any(c => c is not null && (c.skill_1 == (int)E_PHOTO_CARD.TOTLE_TIME_ADD || c.skill_2 == (int)E_PHOTO_CARD.TOTLE_TIME_ADD))) return;
        index = 1;
        gaugeObj?.SetActive(true);
        isTimeBonusAnimation = true;
        IngameManager.Instance.TimeBonusAnimation();
    }

    private void Fly(int slot)
    {
        if (index >= rectTimeBonus.Count || slot >= items.Count) return;
        var effect = rectTimeBonus[index];
        effect.SetActive(true);
        effect.Transform.Position = items[slot].Transform.Position;
        EffectAnimation(effect.Transform);
        index += 1;
    }

    /// <summary>The popup's hide event: the play starts here unless bonus time starts it, and the popup hides.</summary>
    public void PopupHide()
    {
        if (isPlayingMove)
        {
            isPlayingMove = false;
            return;
        }
        if (index == 0) IngameManager.Instance.GameStart();
        Hide();
    }

    /// <summary>The first landed flight starts the bonus gauge and hides the popup.</summary>
    public void TimeBonusAnimation()
    {
        if (isTimeBonusAnimation) return;
        gaugeObj?.SetActive(true);
        isTimeBonusAnimation = true;
        IngameManager.Instance.TimeBonusAnimation();
        PopupHide();
    }

    /// <summary>Flies an effect along a curve to the child "position".</summary>
    public void EffectAnimation(Transform _startTrans)
    {
        isPlayingMove = true;
        FlyToGauge(SceneObject, _startTrans, TimeBonusAnimation);
    }

    /// <summary>
    /// Flies a bonus-time effect of a start popup along its curve to the popup's child "position" (over the time
    /// gauge); on landing the effect is gone and <paramref name="landed"/> runs.
    /// </summary>
    public static void FlyToGauge(SceneObject popup, Transform flown, Action landed)
    {
        var start = flown.Position;
        var end = popup.Find("position")?.Transform.Position ?? start;
        var points = new[]
        {
            start,
            start + 0.6f * (end - start) + new Vector3(0, 300, 0),
            start + 0.2f * (end - start) + new Vector3(0, 50, 0),
            end,
        };
        var effect = flown.SceneObject;
        Tween.MovePath(effect, points, FlightSeconds).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            landed();
            SceneObject.Destroy(effect);
        });
    }
}
