using Dovel.Data.Tables;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.State;

namespace Dovel.Cards;

// The namespace of the same name would hide the class.
using Loading = Dovel.Framework.Loading.Loading;

/// <summary>
/// The card a draw or a fusion gives ("gacha_open"): its face, name, "new" mark and skill lines, the light of its
/// grade, and the grade stars that light one by one. The screen raises the touch block when it fills the view; the last star lowers it.
/// </summary>
public sealed class CardResultView
{
    public const float STAR_SECONDS = 0.2f;

    public readonly List<SceneObject> starList = new();
    public readonly QVText? text_name;
    public readonly CardUI? cardUI;
    public readonly SceneObject? obj_new;
    public readonly Image?[] skillIcons = new Image?[2];
    public readonly QVText?[] skillTexts = new QVText?[2];
    public readonly QVText?[] skillValues = new QVText?[2];

    /// <summary>The light behind the card, in the look of the card's grade.</summary>
    public readonly Image? img_light;

    private readonly SceneObject? secondSkillBox;
    private readonly IReadOnlyList<Sprite> gradeLights;
    private readonly Transform? starRow;
    private readonly float starRowX, starSpacing;

    /// <summary>
    /// Binds the children of the result object <paramref name="open"/> (absent parts are skipped);
    /// <paramref name="gradeLights"/> are the lights of grades 1, 2, ... (the last one serves any higher grade).
    /// </summary>
    public CardResultView(SceneObject? open, IReadOnlyList<Sprite>? gradeLights = null)
    {
        this.gradeLights = gradeLights ?? [];
        img_light = open?.Find("light")?.GetComponent<Image>();
        var card = open?.Find("card");
        for (var i = 1; i <= 5; i++)
            if (card?.Find($"star/star{i}") is { } star) starList.Add(star);
        starRow = card?.Find("star")?.Transform;
        starRowX = starRow?.AnchoredPosition.X ?? 0;
        if (starList.Count > 1) starSpacing = starList[1].Transform.AnchoredPosition.X - starList[0].Transform.AnchoredPosition.X;
        text_name = card?.Find("text")?.GetComponent<QVText>();
        cardUI = card?.Find("card1/CardUI")?.GetComponent<CardUI>();
        obj_new = card?.Find("card1/new");
        string[] boxes = ["ability/ability_box", "ability/ability_box1"];
        for (var i = 0; i < 2; i++)
        {
            var box = card?.Find(boxes[i]);
            skillIcons[i] = box?.Find("ui_circle_icon/skill_icon")?.GetComponent<Image>();
            skillTexts[i] = box?.Find("ability_text")?.GetComponent<QVText>();
            skillValues[i] = box?.Find("text_percent")?.GetComponent<QVText>();
        }
        secondSkillBox = skillTexts[1]?.SceneObject.Parent;
    }

    /// <summary>
    /// Fills the view for <paramref name="row"/>: every star off, the "new" mark on a first copy still marked new,
    /// the name, the face, and skill 1 (and skill 2, or its whole box hidden when the card has none).
    /// </summary>
    public void Set(QVData_photo_cardRow row)
    {
        foreach (var star in starList) star.SetActive(false);
        // The row moves so that the stars of the card's grade sit in the middle.
        if (starRow is not null)
            starRow.AnchoredPosition = starRow.AnchoredPosition with { X = starRowX + (starList.Count - Math.Clamp(row.grade, 1, starList.Count)) * starSpacing / 2 };
        var account = MyInfo.Instance.account;
        obj_new?.SetActive(account.newPhotoCardList.Contains(row.id) && account.GetPhotoCardCount(row.id) == 1);
        Write(text_name, CardLook.Local(row.name_ref));
        cardUI?.Set(row);
        if (img_light && gradeLights.Count > 0) img_light!.Sprite = gradeLights[Math.Clamp(row.grade - 1, 0, gradeLights.Count - 1)];
        FillLine(0, row.skill_1_ref, row.GetCurrentSkill1Value);
        var second = row.skill_2 != CardLook.NO_SKILL;
        secondSkillBox?.SetActive(second);
        if (second) FillLine(1, row.skill_2_ref, row.GetCurrentSkill2Value);
    }

    /// <summary>
    /// One step of the star reveal: lights star <paramref name="star"/> (0-based) and the next one
    /// <see cref="STAR_SECONDS"/> later, until <paramref name="grade"/> stars are lit; then lowers the touch block.
    /// </summary>
    public void PlayStarAni(int star, int grade)
    {
        if (star >= grade || star >= starList.Count)
        {
            Loading.SetTouchBlock(false);
            return;
        }
        starList[star].SetActive(true);
        QVUtility.DelayProcces(() => PlayStarAni(star + 1, grade), STAR_SECONDS);
    }

    private void FillLine(int i, QVData_skillRow? skill, float value)
    {
        if (skillIcons[i]) skillIcons[i]!.Sprite = CardLook.SkillIcon(skill);
        Write(skillTexts[i], CardLook.Local(skill?.desc_ref));
        Write(skillValues[i], CardLook.SkillText(skill, value));
    }

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }
}
