using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Sound;

namespace Dovel.Cards;

/// <summary>
/// The card panel layer of a card screen ("mini_popup"): the panel of an owned card with its level-up animator,
/// and the read-only panel of a card not owned where the screen has one. A screen without equip hides that button.
/// </summary>
public sealed class CardPanelLayer
{
    public readonly SceneObject? mini_popup, obj_card_equip, obj_card_info;
    public readonly CardEquip? card_equip_info;
    public readonly CardInfo? card_info;
    public readonly Animator? ani_plus;

    public CardPanelLayer(SceneObject? screen, Action close, Action? equip, Action plus)
    {
        mini_popup = screen?.Find("mini_popup");
        obj_card_equip = mini_popup?.Find("AnimationRoot/card_equip");
        obj_card_info = mini_popup?.Find("AnimationRoot/card_info");
        if (obj_card_equip is not null)
        {
            card_equip_info = new CardEquip(obj_card_equip);
            ani_plus = obj_card_equip.GetComponent<Animator>();
            card_equip_info.btn_x?.OnClick.AddListener(close);
            card_equip_info.btn_plus?.OnClick.AddListener(plus);
            if (equip is not null) card_equip_info.btn_default?.OnClick.AddListener(equip);
            else card_equip_info.btn_default?.SceneObject.SetActive(false);
        }
        if (obj_card_info is not null)
        {
            card_info = new CardInfo(obj_card_info);
            card_info.btn_x?.OnClick.AddListener(close);
            card_info.btn_default?.OnClick.AddListener(close);
        }
        mini_popup?.SetActive(false);
    }

    public bool IsOpen => mini_popup is { ActiveSelf: true };

    /// <summary>Opens the layer on the owned card's panel, or on the read-only one.</summary>
    public void Show(QVData_photo_cardRow row, bool owned)
    {
        QVSound.Instance.effect.Play(SoundFileName.popup_open);
        mini_popup?.SetActive(true);
        obj_card_equip?.SetActive(owned);
        obj_card_info?.SetActive(!owned);
        if (owned) card_equip_info?.SetPhotoSkillCard(row);
        else card_info?.SetPhotoSkillCard(row);
    }

    public void Hide() => mini_popup?.SetActive(false);
}
