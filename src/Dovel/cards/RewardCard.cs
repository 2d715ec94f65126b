using System.Globalization;
using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;

namespace Dovel.Cards;

/// <summary>
/// The card-reward panel: the granted card's picture, name and skill lines with OK and my-cards buttons. Filling it
/// only shows the card; the grant is made by whoever hands the card over.
/// </summary>
public sealed class RewardCard : Component
{
    private const int TitleText = 44006;
    private const string MyCardsClass = "PopupPhotoCard";

    public Image? card;
    public QVText? cardName;
    public SceneObject? newObj;
    public Image?[] skillIcons = new Image?[2];
    public QVText?[] skillInfos = new QVText?[2];
    public QVText?[] skillPers = new QVText?[2];
    public Button? moveBtn;
    public Button? confirmBtn;
    public QVData_photo_cardRow? data;
    public Action? endCB;

    /// <summary>Shows card <paramref name="reward"/>; OK runs <paramref name="action"/>.</summary>
    public void Set(int reward, Action? action)
    {
        endCB = action;
        data = QVDataManager.Instance.Getphoto_cardRow(reward);
        SetUI();
        SetActive(true);
    }

    public void SetActive(bool value) => SceneObject.SetActive(value);

    private void SetUI()
    {
        card = SceneObject.Find("card/CardUI/card/Image")?.GetComponent<Image>();
        cardName = SceneObject.Find("Text")?.GetComponent<QVText>();
        newObj = SceneObject.Find("card/new");
        moveBtn = SceneObject.Find("btn/btn_mycard")?.GetComponent<Button>();
        confirmBtn = SceneObject.Find("btn/btn_ok")?.GetComponent<Button>();
        string[] lines = ["ability/ability_box", "ability/ability_box1"];
        for (var i = 0; i < 2; i++)
        {
            skillIcons[i] = SceneObject.Find(lines[i] + "/ui_circle_icon/skill_icon")?.GetComponent<Image>();
            skillInfos[i] = SceneObject.Find(lines[i] + "/ability_text")?.GetComponent<QVText>();
            skillPers[i] = SceneObject.Find(lines[i] + "/text_percent")?.GetComponent<QVText>();
        }
        if (SceneObject.Find("TextTitle")?.GetComponent<QVText>() is { } title)
            title.ChangeText = QVDataManager.Instance.GetstringtableRow(TitleText)?.GetLocalString() ?? "";
        Rebind(confirmBtn, OnClickOk);
        Rebind(moveBtn, OnClickMove);
        if (data is null) return;

        if (cardName) cardName!.ChangeText = data.name_ref?.GetLocalString() ?? "";
        if (card && GlobalManager.Instance.photoImgBundle is { } pictures) card!.Sprite = pictures.GetSpriteByName(data.image_name);
        var account = State.MyInfo.Instance.account;
        newObj?.SetActive(account.newPhotoCardList.Contains(data.id) && account.GetPhotoCardCount(data.id) == 1);
        SkillLine(0, data.skill_1_ref, data.GetCurrentSkill1Value);
        var second = data.skill_2 != -999;
        SceneObject.Find(lines[1])?.SetActive(second);
        if (second) SkillLine(1, data.skill_2_ref, data.GetCurrentSkill2Value);
    }

    private void SkillLine(int i, QVData_skillRow? skill, float value)
    {
        if (skill is null) return;
        if (skillIcons[i] && GlobalManager.Instance.skillIconList is { } icons) skillIcons[i]!.Sprite = icons.GetSkillIcon(skill.filter_category);
        if (skillInfos[i]) skillInfos[i]!.ChangeText = skill.desc_ref?.GetLocalString() ?? "";
        if (skillPers[i]) skillPers[i]!.ChangeText = string.Format(CultureInfo.InvariantCulture, skill.explain_unit, value.ToString("G7", CultureInfo.InvariantCulture));
    }

    private void OnClickOk() => endCB?.Invoke();

    private void OnClickMove() => PopupSingleton.Instance.Get(MyCardsClass, popup =>
    {
        popup.SetAsLastSibling();
        popup.Show();
    }, false);

    // Filled once per showing; binding anew keeps one press one call.
    private static void Rebind(Button? button, Action action)
    {
        if (!button) return;
        button!.OnClick.RemoveListener(action);
        button.OnClick.AddListener(action);
    }
}
