/*
 * Looks up the parts of a deck slot and its skill bubble once, by child path, then fills and
 * toggles them on request. Filling a card draws the face, writes the skill lines and leaves the
 * bubble closed. A later tap toggles the bubble and measures the text written by that fill, so a
 * card has to be filled before its bubble is opened. Whether the second skill icon is active is
 * the shared state that tells the sizing step to lay out one line or two. Parts that are not found
 * stay null and are skipped.
 */
using System.Numerics;
using Dovel.App;
using Dovel.Cards;
using Dovel.Data.Tables;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.State;

namespace Dovel.Lobby;

public sealed partial class PopupReady
{
    /// <summary>
    /// One deck slot: the card face of an equipped card (its tap opens the skill bubble) or the empty face (its tap
    /// opens my cards), and the skill bubble with one line per skill, sized to its text.
    /// </summary>
    public sealed class PhotoSlot
    {
        public SceneObject? cardOn;
        public SceneObject? cardOff;
        public Image? photoCardImg;
        public SceneObject? selectBox;
        public SceneObject? skillDecObj;
        public SceneObject? clickObj;
        public QVText? text_skill1_dec, text_skill2_dec;
        public QVText? text_card_level;
        public SceneObject? obj_max;
        public List<Image> starList;
        public Button? btn_slot;
        public Button? btn_img;
        public Image? icon_skill1, icon_skill2;
        public Image? icon_skill1_dec, icon_skill2_dec;

        public PhotoSlot(SceneObject slot, SceneObject? bubble)
        {
            cardOn = slot.Find("CardUI");
            cardOff = slot.Find("card_off");
            photoCardImg = cardOn?.Find("card/Image")?.GetComponent<Image>();
            selectBox = cardOn?.Find("card/click");
            // The same object under two names: toggling clickObj is what shows or hides the mark
            // found as selectBox.
            clickObj = selectBox;
            skillDecObj = bubble;
            text_skill1_dec = bubble?.Find("card/skill1")?.GetComponent<QVText>();
            text_skill2_dec = bubble?.Find("card/skill2")?.GetComponent<QVText>();
            text_card_level = cardOn?.Find("card/text/text_level")?.GetComponent<QVText>();
            obj_max = cardOn?.Find("card/text/max_icon");
            starList = CardLook.Stars(cardOn?.Find("card/star"));
            btn_slot = cardOff?.GetComponent<Button>();
            btn_img = cardOn?.GetComponent<Button>();
            icon_skill1 = cardOn?.Find("card/card_skill/icon1")?.GetComponent<Image>();
            icon_skill2 = cardOn?.Find("card/card_skill/icon2")?.GetComponent<Image>();
            icon_skill1_dec = bubble?.Find("card/item1")?.GetComponent<Image>();
            icon_skill2_dec = bubble?.Find("card/item2")?.GetComponent<Image>();
            skillDecObj?.SetActive(false);
        }

        /// <summary>Dresses the bubble in the mode's box and decoration.</summary>
        public void SetSkillInfo(SceneObject? bubble, Sprite? box, Sprite? deco)
        {
            // A part that is missing is skipped, but a null sprite is still assigned and replaces
            // the current one.
            if (bubble?.Find("card")?.GetComponent<Image>() is { } card) card.Sprite = box;
            if (bubble?.Find("deco")?.GetComponent<Image>() is { } decoration) decoration.Sprite = deco;
        }

        /// <summary>Fills the face and the bubble for a card; the bubble starts closed.</summary>
        public void SetPhotoSkillCard(QVData_photo_cardRow row)
        {
            // The shared bundle, which the popup sets when it awakes, is tried first; CardLook
            // supplies the picture when the bundle is null or has no sprite of that name.
            if (photoCardImg) photoCardImg!.Sprite = _photoImgBundle?.GetSpriteByName(row.image_name) ?? CardLook.Picture(row);
            SetStarImage(row.fusion_result);
            SetStarGrade(row.grade);
            var level = MyInfo.Instance.account.GetPhotoCardPlus(row.id);
            obj_max?.SetActive(level == CardLook.MAX_LEVEL);
            // The max icon and the level text exclude each other: level 3 reads "Lv.3" when it is
            // below the maximum, while the maximum level blanks the text.
            if (text_card_level) text_card_level!.ChangeText = level == CardLook.MAX_LEVEL ? "" : string.Format("Lv.{0}", level);
            FillLine(text_skill1_dec, icon_skill1, icon_skill1_dec, row.skill_1_ref, row.GetCurrentSkill1Value);
            var second = row.skill_2 != CardLook.NO_SKILL;
            // This active flag also decides in SkillInfoFitSize whether the second line takes up
            // width, so it must be set for each card.
            icon_skill2?.SceneObject.SetActive(second);
            icon_skill2_dec?.SceneObject.SetActive(second);
            if (second) FillLine(text_skill2_dec, icon_skill2, icon_skill2_dec, row.skill_2_ref, row.GetCurrentSkill2Value);
            else if (text_skill2_dec) text_skill2_dec!.ChangeText = "";
            skillDecObj?.SetActive(false);
            clickObj?.SetActive(false);
        }

        private static void FillLine(QVText? label, Image? icon, Image? bubbleIcon, QVData_skillRow? skill, float value)
        {
            if (label) label!.ChangeText = string.Format("{0} <color=#1dcd00>{1}</color>", CardLook.Local(skill?.desc_ref), CardLook.SkillText(skill, value));
            var sprite = CardLook.SkillIcon(skill);
            if (icon) icon!.Sprite = sprite;
            if (bubbleIcon) bubbleIcon!.Sprite = sprite;
        }

        public void SetStarImage(int normalStar) => CardLook.SetStarImage(starList, normalStar);

        public void SetStarGrade(int gradeValue) => CardLook.SetStarGrade(starList, gradeValue);

        /// <summary>Shows the card face (true) or the empty face.</summary>
        public void SetUIOff(bool isUIOn)
        {
            cardOn?.SetActive(isUIOn);
            cardOff?.SetActive(!isUIOn);
        }

        /// <summary>Opens or closes this slot's bubble; the click mark follows it.</summary>
        public void OnClickBtnCardInfo()
        {
            // True only when a bubble exists and is not showing; without a bubble the click mark
            // is therefore turned off.
            var open = skillDecObj is { ActiveInHierarchy: false };
            skillDecObj?.SetActive(open);
            clickObj?.SetActive(open);
            SkillInfoFitSize();
        }

        /// <summary>Sizes the bubble to its lines: the first line, then the second icon and line when there is one.</summary>
        public void SkillInfoFitSize()
        {
            if (!text_skill1_dec || skillDecObj is null) return;
            var w = text_skill1_dec!.PreferredWidth;
            SetWidth(text_skill1_dec.Transform, w);
            w += 41;
            // ActiveSelf reads the icon's own flag, so an inactive parent does not make the second
            // line disappear from the layout.
            if (icon_skill2 && icon_skill2!.SceneObject.ActiveSelf && text_skill2_dec)
            {
                if (icon_skill2_dec) SetX(icon_skill2_dec!.Transform, w + 13);
                SetX(text_skill2_dec!.Transform, w + 13 + 34);
                var w2 = text_skill2_dec.PreferredWidth;
                SetWidth(text_skill2_dec.Transform, w2);
                // With text widths 100 and 80, w is 141 after the first line, the icon goes to x
                // 154, the text to x 188, and w ends at 268. The background below becomes 275
                // wide, or 148 with one skill.
                w = w + 47 + w2;
            }
            // The bubble's first child is resized, not the bubble itself, and it takes the
            // bubble's own height.
            if (skillDecObj.Transform.ChildCount > 0)
                SetWidth(skillDecObj.Transform.GetChild(0), w + 7, skillDecObj.Transform.Size.Y);
        }

        private static void SetWidth(Transform t, float width, float? height = null)
        {
            // Adds the difference between wanted and current size, so 120 to 148 adds 28; without
            // a height the vertical change is zero.
            var size = t.Size;
            t.SizeDelta += new Vector2(width - size.X, (height ?? size.Y) - size.Y);
        }

        private static void SetX(Transform t, float x) => t.AnchoredPosition = t.AnchoredPosition with { X = x };
    }
}
