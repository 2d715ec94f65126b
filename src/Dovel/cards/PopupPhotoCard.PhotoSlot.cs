/*
 * Binds one deck slot's scene objects once, in the constructor, and afterwards only writes into
 * them. SetPhotoSkillCard turns a card row into picture, stars, name, skill lines and level
 * through the CardLook helpers, while SetUIOff separately chooses between the filled and the empty
 * look. Filling a slot does not make it visible, so a caller needs both calls. Parts the scene
 * lacks stay null and are skipped.
 */
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;

namespace Dovel.Cards;

public sealed partial class PopupPhotoCard
{
    /// <summary>One slot of the deck bar: the card face with its name and skill lines, or the empty look.</summary>
    public sealed class PhotoSlot
    {
        public SceneObject? photoOn, photoOff;
        public Image? photoCardImg;
        public QVText? text_card_name;
        /// <summary>
        /// Found once and then shared by SetStarImage and SetStarGrade, which both restyle these
        /// same images.
        /// </summary>
        public List<Image> starList;
        public Image? icon_skill1, icon_skill2;
        public QVText? text_level;
        public SceneObject? obj_max;
        public Image? icon_skill1_dec, icon_skill2_dec;
        public QVText? text_skill1_dec, text_skill2_dec;
        public QVText? text_skill1_value, text_skill2_value;
        private readonly Button? button;

        /// <summary>
        /// The paths must match the scene hierarchy. A missing parent makes everything looked up
        /// beneath it null instead of throwing: without "card_on", only photoOff and the button can
        /// still be bound.
        /// </summary>
        public PhotoSlot(SceneObject slot, Button? slotButton)
        {
            button = slotButton;
            photoOn = slot.Find("card_on");
            photoOff = slot.Find("card_off");
            var face = photoOn?.Find("card/CardUI/card");
            photoCardImg = face?.Find("Image")?.GetComponent<Image>();
            text_card_name = photoOn?.Find("card_text")?.GetComponent<QVText>();
            starList = CardLook.Stars(face?.Find("star"));
            icon_skill1 = face?.Find("card_skill/icon1")?.GetComponent<Image>();
            icon_skill2 = face?.Find("card_skill/icon2")?.GetComponent<Image>();
            text_level = face?.Find("text/text_level")?.GetComponent<QVText>();
            obj_max = face?.Find("text/max_icon");
            (icon_skill1_dec, text_skill1_dec, text_skill1_value) = Line(photoOn?.Find("ability/ability_box"));
            (icon_skill2_dec, text_skill2_dec, text_skill2_value) = Line(photoOn?.Find("ability/ability_box1"));
        }

        /// <summary>
        /// Returns icon, description and value in that order, which the constructor's tuple
        /// assignments rely on.
        /// </summary>
        private static (Image?, QVText?, QVText?) Line(SceneObject? box) =>
            (box?.Find("ui_circle_icon/skill_icon")?.GetComponent<Image>(),
             box?.Find("ability_text")?.GetComponent<QVText>(),
             box?.Find("text_percent")?.GetComponent<QVText>());

        /// <summary>The slot's button tints the card picture when pressed.</summary>
        public void TakePressTint()
        {
            if (button && photoCardImg) button!.TargetGraphic = photoCardImg;
        }

        /// <summary>Fills the slot with a deck card.</summary>
        public void SetPhotoSkillCard(QVData_photo_cardRow row)
        {
            if (photoCardImg) photoCardImg!.Sprite = CardLook.Picture(row);
            SetStarImage(row.fusion_result);
            SetStarGrade(row.grade);
            Write(text_card_name, CardLook.Local(row.name_ref));
            // One icon serves two places: the small mark on the card face and the skill line
            // beside it.
            var icon1 = CardLook.SkillIcon(row.skill_1_ref);
            if (icon_skill1) icon_skill1!.Sprite = icon1;
            if (icon_skill1_dec) icon_skill1_dec!.Sprite = icon1;
            Write(text_skill1_dec, CardLook.Local(row.skill_1_ref?.desc_ref));
            Write(text_skill1_value, CardLook.SkillText(row.skill_1_ref, row.GetCurrentSkill1Value));
            // A card without a second skill hides both places that show it. They are switched on
            // every fill, because the slot is reused and the previous card may have differed.
            var second = row.skill_2 != CardLook.NO_SKILL;
            icon_skill2?.SceneObject.SetActive(second);
            // The description sits directly under its ability box, so switching its parent hides
            // the whole line, icon and value included.
            text_skill2_dec?.SceneObject.Parent?.SetActive(second);
            if (second)
            {
                var icon2 = CardLook.SkillIcon(row.skill_2_ref);
                if (icon_skill2) icon_skill2!.Sprite = icon2;
                if (icon_skill2_dec) icon_skill2_dec!.Sprite = icon2;
                Write(text_skill2_dec, CardLook.Local(row.skill_2_ref?.desc_ref));
                Write(text_skill2_value, CardLook.SkillText(row.skill_2_ref, row.GetCurrentSkill2Value));
            }
            // At MAX_LEVEL the badge replaces the number, so the text is emptied; a level 3 below
            // the maximum reads "Lv.3" with the badge off.
            var level = CardLook.Level(row);
            obj_max?.SetActive(level == CardLook.MAX_LEVEL);
            Write(text_level, level == CardLook.MAX_LEVEL ? "" : string.Format("Lv.{0}", level));
        }

        /// <summary>True shows the card, false the empty look.</summary>
        public void SetUIOff(bool isUIOn)
        {
            // The two looks are exact opposites, so one flag drives both; despite the method's
            // name, true means the card is shown.
            photoOn?.SetActive(isUIOn);
            photoOff?.SetActive(!isUIOn);
        }

        public void SetStarImage(int normalStar) => CardLook.SetStarImage(starList, normalStar);

        public void SetStarGrade(int grade) => CardLook.SetStarGrade(starList, grade);

        private static void Write(QVText? label, string text)
        {
            if (label) label!.ChangeText = text;
        }
    }
}
