/*
 * Draws the faces of the fusion's material cards. PopupCompose.InitUI builds a SelectCard for each
 * slot it finds and wires the remove button; SetSlot later hands it a card row. SelectCard then
 * switches its slot on, sets the stars and passes its widgets to FillFace, which ComposeCard also
 * uses. Widgets are looked up by path once, in the constructors, and a missing one is skipped when
 * the face is filled.
 */
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;

namespace Dovel.Cards;

public sealed partial class PopupCompose
{
    /// <summary>One material slot: the chosen copy's face and its remove button; shown while the slot is filled.</summary>
    public sealed class SelectCard
    {
        /// <summary>
        /// Stays set when the slot is emptied, since that only hides obj_slot; the static slot ids
        /// in PopupCompose tell whether a slot is filled.
        /// </summary>
        public QVData_photo_cardRow? cardInfo;
        public SceneObject? obj_slot;
        public Image? img_photo_card, img_icon_skill1, img_icon_skill2;
        public QVText? text_level;
        public SceneObject? obj_max;
        public List<Image> obj_star_list;
        public Button? btn_equip_off;

        public SelectCard(SceneObject slot)
        {
            obj_slot = slot;
            var face = slot.Find("CardUI/card");
            img_photo_card = face?.Find("Image")?.GetComponent<Image>();
            img_icon_skill1 = face?.Find("card_skill/icon1")?.GetComponent<Image>();
            img_icon_skill2 = face?.Find("card_skill/icon2")?.GetComponent<Image>();
            text_level = face?.Find("text/text_level")?.GetComponent<QVText>();
            obj_max = face?.Find("text/max_icon");
            obj_star_list = CardLook.Stars(face?.Find("star"));
            btn_equip_off = slot.Find("card_click/button")?.GetComponent<Button>();
        }

        /// <summary>
        /// Changes the display only. The card's id must already be stored through SetSlotIndex,
        /// because SetSlot calls CheckComposeAble right after this and that counts ids, not visible
        /// faces.
        /// </summary>
        public void SetPhotoSkillCard(QVData_photo_cardRow row)
        {
            obj_slot?.SetActive(true);
            cardInfo = row;
            SetStarGrade(row.grade);
            FillFace(row, img_photo_card, img_icon_skill1, img_icon_skill2, text_level, obj_max);
        }

        public void SetStarGrade(int grade) => CardLook.SetStarGrade(obj_star_list, grade);
    }

    /// <summary>A material face without stars; no screen builds one.</summary>
    public sealed class ComposeCard
    {
        public Image? img_photo_card, img_icon_skill1, img_icon_skill2;
        public QVText? text_level;
        public SceneObject? obj_max;

        public ComposeCard(SceneObject obj)
        {
            img_photo_card = obj.Find("card")?.GetComponent<Image>();
            img_icon_skill1 = obj.Find("card_ability/skill_icon1")?.GetComponent<Image>();
            img_icon_skill2 = obj.Find("card_ability/skill_icon2")?.GetComponent<Image>();
            text_level = obj.Find("card_ability/text_level")?.GetComponent<QVText>();
            obj_max = obj.Find("card_ability/max_icon");
        }

        public void SetPhotoSkillCard(QVData_photo_cardRow row) =>
            FillFace(row, img_photo_card, img_icon_skill1, img_icon_skill2, text_level, obj_max);
    }

    // A material face: picture, skill icons (the second only when the card has one), level or the MAX mark.
    private static void FillFace(QVData_photo_cardRow row, Image? picture, Image? icon1, Image? icon2, QVText? level, SceneObject? max)
    {
        if (picture) picture!.Sprite = CardLook.Picture(row);
        if (icon1) icon1!.Sprite = CardLook.SkillIcon(row.skill_1_ref);
        var second = row.skill_2 != CardLook.NO_SKILL;
        // Set both ways because slots are reused: a one-skill card must hide the icon a two-skill
        // card left behind.
        icon2?.SceneObject.SetActive(second);
        if (second && icon2) icon2!.Sprite = CardLook.SkillIcon(row.skill_2_ref);
        var at = CardLook.Level(row);
        max?.SetActive(at == CardLook.MAX_LEVEL);
        // Level 7 gives "Lv.7" with the mark off; MAX_LEVEL empties the text so an earlier card's
        // level does not show beside the mark.
        if (level) level!.ChangeText = at == CardLook.MAX_LEVEL ? "" : string.Format("Lv.{0}", at);
    }
}
