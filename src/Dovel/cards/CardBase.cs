/*
 * Finds the widgets of a card panel once, by fixed child paths in the constructor, and keeps them
 * in fields that stay null where the panel has no such child. SetPhotoSkillCard then writes a card
 * row into those widgets and can be called again to show another card, because it sets visibility
 * both ways. Pictures, icons and localised strings come from CardLook, the number of copies from
 * the player's account. Writes to a missing widget are skipped, so panels with different layouts
 * can share this code.
 */
using Dovel.Data.Tables;
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// A card panel built over its object: the face, the name, the copies held, the stars and the two skill lines with
/// their descriptions and values. The face inside does not react to taps.
/// </summary>
public class CardBase
{
    public const int COUNT_STRING_ID = 15024;
    public const int NOT_OWNED_STRING_ID = 15048;

    public Image? photoCardImg;
    public Button? btn_x;
    public Button? btn_default;
    public QVText? text_card_name;
    public QVText? text_card_count;
    public List<Image> starList;
    public List<Image> starUIList;
    public Image? icon_skill1, icon_skill2;
    public Image? icon_skill1_dec, icon_skill2_dec;
    public QVText? text_skill1_dec, text_skill2_dec;
    public QVText? text_skill1_value, text_skill2_value;

    /// <summary>The panel's own object.</summary>
    protected readonly SceneObject panel;

    public CardBase(SceneObject obj, string defaultButton)
    {
        // Must come before the look-ups below: Image and Text search from this field, not from the
        // constructor argument.
        panel = obj;
        photoCardImg = Image("CardUI/card/Image");
        btn_x = obj.Find("x_btn")?.GetComponent<Button>();
        btn_default = obj.Find(defaultButton)?.GetComponent<Button>();
        text_card_name = Text("info/card_text");
        var numBox = obj.Find("CardUI/card/num_box");
        // The count label is taken by position, as the first child of the number box; a missing or
        // childless box leaves it null instead of reaching GetChild(0).
        text_card_count = numBox is { Transform.ChildCount: > 0 } ? numBox.Transform.GetChild(0).SceneObject.GetComponent<QVText>() : null;
        starList = CardLook.Stars(obj.Find("CardUI/card/star"));
        starUIList = CardLook.Stars(obj.Find("info/star"));
        icon_skill1 = Image("CardUI/card/card_skill/icon1");
        icon_skill2 = Image("CardUI/card/card_skill/icon2");
        icon_skill1_dec = Image("info/ability2/ability_box/skill_icon/icon_image");
        icon_skill2_dec = Image("info/ability3/ability_box/skill_icon/icon_image");
        text_skill1_dec = Text("info/ability2/ability_box/ability_text");
        text_skill2_dec = Text("info/ability3/ability_box/ability_text");
        text_skill1_value = Text("info/ability2/ability_box/text_percent");
        text_skill2_value = Text("info/ability3/ability_box/text_percent");
        // Turns off only the button component, so the face itself stays visible.
        if (obj.Find("CardUI")?.GetComponent<Button>() is { } faceButton) faceButton.Enabled = false;
    }

    protected Image? Image(string path) => panel.Find(path)?.GetComponent<Image>();

    protected QVText? Text(string path) => panel.Find(path)?.GetComponent<QVText>();

    protected static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }

    /// <summary>Fills the panel for a card row.</summary>
    public virtual void SetPhotoSkillCard(QVData_photo_cardRow row)
    {
        if (photoCardImg) photoCardImg!.Sprite = CardLook.Picture(row);
        SetStarImage(row.fusion_result);
        SetStarGrade(row.grade);
        Write(text_card_name, CardLook.Local(row.name_ref));
        var copies = MyInfo.Instance.account.GetPhotoCardCount(row.id);
        // Zero or fewer copies show the not-owned text; otherwise the number fills placeholder 0
        // of the count string.
        Write(text_card_count, copies <= 0 ? CardLook.Local(NOT_OWNED_STRING_ID) : string.Format(CardLook.Local(COUNT_STRING_ID), copies));
        var icon1 = CardLook.SkillIcon(row.skill_1_ref);
        if (icon_skill1) icon_skill1!.Sprite = icon1;
        if (icon_skill1_dec) icon_skill1_dec!.Sprite = icon1;
        Write(text_skill1_value, CardLook.SkillText(row.skill_1_ref, row.GetCurrentSkill1Value));
        Write(text_skill1_dec, CardLook.Local(row.skill_1_ref?.desc_ref));
        // The parent of the description label is the ability_box of the second skill line, so one
        // call hides its icon, text and value together. The icon on the face lies outside that box
        // and is switched separately.
        var second = row.skill_2 != CardLook.NO_SKILL;
        text_skill2_dec?.SceneObject.Parent?.SetActive(second);
        icon_skill2?.SceneObject.SetActive(second);
        // With no second skill, the hidden widgets keep their earlier contents; code added below
        // runs only for cards with two skills.
        if (!second) return;
        var icon2 = CardLook.SkillIcon(row.skill_2_ref);
        if (icon_skill2) icon_skill2!.Sprite = icon2;
        if (icon_skill2_dec) icon_skill2_dec!.Sprite = icon2;
        Write(text_skill2_value, CardLook.SkillText(row.skill_2_ref, row.GetCurrentSkill2Value));
        Write(text_skill2_dec, CardLook.Local(row.skill_2_ref?.desc_ref));
    }

    /// <summary>The star look for a fusion (1) or ordinary card.</summary>
    public void SetStarImage(int normalStar) => CardLook.SetStarImage(starList, normalStar);

    /// <summary>Shows as many face and info stars as the grade; info star i follows face star i.</summary>
    public void SetStarGrade(int gradeValue)
    {
        CardLook.SetStarGrade(starList, gradeValue);
        // With five stars in each list, grade 3 lights indexes 0 to 2; with only two face stars,
        // the third info star stays off.
        for (var i = 0; i < starUIList.Count; i++) starUIList[i].SceneObject.SetActive(i < starList.Count && i < gradeValue);
    }
}
