using System.Collections;
using Dovel.App;
using Dovel.Cards;
using Dovel.Data.Tables;
using Dovel.Engine.Graphics;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.State;

namespace Dovel.Ingame;

/// <summary>
/// An older start popup: it lists the pre-stage items in use and the deck's cards with their skill icons and levels,
/// flies the bonus time to the gauge and lets the play start when its animation raises "PopupIngameItemSkillHide".
/// Nothing opens it; the start popup in use is <see cref="PopupReadyGo"/>.
/// </summary>
public sealed class PopupIngameItemSkill : AbstractPopup
{
    /// <summary>Seconds after the show at which the bonus time takes off (when "GO!" lands).</summary>
    public const float FlightDelaySeconds = 0.9f;

    /// <summary>The item row's slots: add time, easy combo, shield, the ad-granted item.</summary>
    public List<SceneObject> items = new();
    /// <summary>The ad-granted item's icons by its kind (1 to 3); set in the template.</summary>
    public List<Sprite> adIconSprs = new();
    /// <summary>The deck's card slots, each with "icon", "icon2" (the second skill) and "level".</summary>
    public List<SceneObject> cards = new();
    /// <summary>The two flying bonus-time effects.</summary>
    public List<SceneObject> rectTimeBonus = new();
    public SceneObject? gaugeObj;
    public List<QVData_photo_cardRow> setPhotoCardList = new();
    public bool isTimeBonusAnimation;
    public int index;

    public override void QuorAwake()
    {
        base.QuorAwake();
        InitData();
        SetUI();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.NONE_HIDE;

    public void InitData()
    {
        isTimeBonusAnimation = false;
        index = 0;
        setPhotoCardList = MyInfo.Instance.account.GetCurrentPhotoCardSkillDeck;
        foreach (var effect in rectTimeBonus) effect.SetActive(false);
        gaugeObj?.SetActive(false);
    }

    /// <summary>Shows the slots of the items in use and one slot per deck card with its skills and level.</summary>
    public void SetUI()
    {
        var root = GlobalManager.Instance;
        var ad = MyInfo.Instance.account.ad_ready_item;
        var used = new[] { root.UseTimeADDItem, root.UseComboTimeADDItem, root.UseShieldItem, ad != 0 };
        for (var i = 0; i < items.Count; i++) items[i].SetActive(i < used.Length && used[i]);
        if (ad >= 1 && ad <= adIconSprs.Count && items.Count > 3 && items[3].Find("icon")?.GetComponent<Image>() is { } adIcon)
            adIcon.Sprite = adIconSprs[ad - 1];
        for (var i = 0; i < cards.Count; i++)
        {
            var card = i < setPhotoCardList.Count ? setPhotoCardList[i] : null;
            cards[i].SetActive(card is not null);
            if (card is not null) SetCard(cards[i], card);
        }
    }

    private static void SetCard(SceneObject slot, QVData_photo_cardRow card)
    {
        if (slot.Find("icon")?.GetComponent<Image>() is { } first) first.Sprite = CardLook.SkillIcon(card.skill_1_ref);
        var second = slot.Find("icon2")?.GetComponent<Image>();
        second?.SceneObject.SetActive(card.skill_2 != CardLook.NO_SKILL);
        if (second && card.skill_2 != CardLook.NO_SKILL) second!.Sprite = CardLook.SkillIcon(card.skill_2_ref);
        if (slot.Find("level")?.GetComponent<QVText>() is { } level) level.ChangeText = string.Format("Lv.{0}", CardLook.Level(card));
    }

    public override void OnShow()
    {
        base.OnShow();
        StartRoutine(FlyAfterGo());
    }

    private IEnumerator FlyAfterGo()
    {
        yield return WaitCache.WaitSeconds(FlightDelaySeconds);
        StartMoveEff();
    }

    /// <summary>The add-time item and the ad-granted add time fly to the gauge.</summary>
    public void StartMoveEff()
    {
        if (GlobalManager.Instance.UseTimeADDItem) Fly(0);
        if (MyInfo.Instance.account.ad_ready_item == 1) Fly(3);
    }

    private void Fly(int slot)
    {
        if (index >= rectTimeBonus.Count || slot >= items.Count) return;
        var effect = rectTimeBonus[index];
        effect.SetActive(true);
        effect.Transform.Position = items[slot].Transform.Position;
        index += 1;
        PopupReadyGo.FlyToGauge(SceneObject, effect.Transform, TimeBonusAnimation);
    }

    /// <summary>The first landed bonus-time flight starts the bonus gauge.</summary>
    public void TimeBonusAnimation()
    {
        if (isTimeBonusAnimation) return;
        isTimeBonusAnimation = true;
        gaugeObj?.SetActive(true);
        IngameManager.Instance.TimeBonusAnimation();
    }

    /// <summary>Starts the play and hides.</summary>
    public void PopupHide()
    {
        IngameManager.Instance.GameStart();
        Hide();
    }
}
