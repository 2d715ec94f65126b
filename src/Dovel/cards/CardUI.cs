using Dovel.Data.Tables;
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;

namespace Dovel.Cards;

/// <summary>The small card face: picture, grade stars, level or MAX mark, skill icons and a selection highlight.</summary>
public sealed class CardUI : Component
{
    public Image? photoCardImg;
    public SceneObject? selectBox;
    public Image? icon_skill1, icon_skill2;
    public QVText? text_card_level;
    public SceneObject? obj_max;
    public List<Image> starList = new();
    public Button? btn_img;
    public SceneObject? clickObj;

    /// <summary>Binds the face's children and fills it from the card row.</summary>
    public void Set(QVData_photo_cardRow data)
    {
        InitUI();
        SetPhotoSkillCard(data);
    }

    /// <summary>The same for the card of id <paramref name="index"/>; an id the table lacks leaves the face as it is.</summary>
    public void Set(int index)
    {
        if (QVDataManager.Instance.Getphoto_cardRow(index) is { } row) Set(row);
    }

    /// <summary>Finds the face's children.</summary>
    public void InitUI()
    {
        var face = SceneObject;
        photoCardImg = face.Find("card/Image")?.GetComponent<Image>();
        selectBox = face.Find("card/click");
        clickObj = selectBox;
        icon_skill1 = face.Find("card/card_skill/icon1")?.GetComponent<Image>();
        icon_skill2 = face.Find("card/card_skill/icon2")?.GetComponent<Image>();
        text_card_level = face.Find("card/text/text_level")?.GetComponent<QVText>();
        obj_max = face.Find("card/text/max_icon");
        starList = CardLook.Stars(face.Find("card/star"));
        btn_img = GetComponent<Button>();
    }

    /// <summary>Fills the face: picture, stars, level (MAX at 10), skill icons; the highlight goes off.</summary>
    public void SetPhotoSkillCard(QVData_photo_cardRow row)
    {
        if (photoCardImg) photoCardImg!.Sprite = CardLook.Picture(row);
        SetStarImage(row.fusion_result);
        SetStarGrade(row.grade);
        var level = CardLook.Level(row);
        obj_max?.SetActive(level == CardLook.MAX_LEVEL);
        if (text_card_level) text_card_level!.ChangeText = level == CardLook.MAX_LEVEL ? "" : string.Format("Lv.{0}", level);
        if (icon_skill1) icon_skill1!.Sprite = CardLook.SkillIcon(row.skill_1_ref);
        var second = row.skill_2 != CardLook.NO_SKILL;
        icon_skill2?.SceneObject.SetActive(second);
        if (second && icon_skill2) icon_skill2!.Sprite = CardLook.SkillIcon(row.skill_2_ref);
        clickObj?.SetActive(false);
    }

    /// <summary>The star look for a fusion (1) or ordinary card, in the face's own style.</summary>
    public void SetStarImage(int normalStar) => CardLook.SetStarImage(starList, normalStar);

    /// <summary>Shows as many stars as the grade.</summary>
    public void SetStarGrade(int gradeValue) => CardLook.SetStarGrade(starList, gradeValue);
}
