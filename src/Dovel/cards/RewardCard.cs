using Dovel.Data.Tables;
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// The card-reward panel: "New Card!", the card's face and name, its two skill lines, a "new" mark for a first
/// copy, and OK (the host's end callback) or a shortcut to my cards.
/// </summary>
public sealed class RewardCard : Component
{
    public const int TITLE_STRING_ID = 44006;

    public CardUI? card;
    public QVText? cardName;
    public SceneObject? newObj;
    public Image?[] skillIcons = new Image?[2];
    public QVText?[] skillInfos = new QVText?[2];
    public QVText?[] skillPers = new QVText?[2];
    public Button? moveBtn;
    public Button? confirmBtn;
    public QVData_photo_cardRow? data;
    public Action? endCB;

    private QVText? title;

    /// <summary>Shows card <paramref name="reward"/>; OK runs <paramref name="action"/> (none: OK does nothing).</summary>
    public void Set(int reward, Action? action)
    {
        endCB = action;
        data = QVDataManager.Instance.Getphoto_cardRow(reward);
        if (data is null) return;
        SetUI();
        var account = MyInfo.Instance.account;
        newObj?.SetActive(account.newPhotoCardList.Contains(reward) && account.GetPhotoCardCount(reward) == 1);
        card?.Set(data);
        SetActive(true);
    }

    /// <summary>Shows or hides the panel.</summary>
    public void SetActive(bool value) => SceneObject.SetActive(value);

    /// <summary>Binds the children and fills the texts and skill lines of <see cref="data"/>.</summary>
    public void SetUI()
    {
        var root = SceneObject;
        title = root.Find("TextTitle")?.GetComponent<QVText>();
        cardName = root.Find("Text")?.GetComponent<QVText>();
        newObj = root.Find("card/new");
        card = root.Find("card/CardUI")?.GetComponent<CardUI>();
        moveBtn = root.Find("btn/btn_mycard")?.GetComponent<Button>();
        confirmBtn = root.Find("btn/btn_ok")?.GetComponent<Button>();
        string[] lines = ["ability/ability_box", "ability/ability_box1"];
        for (var i = 0; i < 2; i++)
        {
            var line = root.Find(lines[i]);
            skillIcons[i] = line?.Find("ui_circle_icon/skill_icon")?.GetComponent<Image>();
            skillInfos[i] = line?.Find("ability_text")?.GetComponent<QVText>();
            skillPers[i] = line?.Find("text_percent")?.GetComponent<QVText>();
        }
        // A panel is filled once per showing, so each press is bound afresh.
        moveBtn?.OnClick.RemoveAllListeners();
        moveBtn?.OnClick.AddListener(OnClickMove);
        confirmBtn?.OnClick.RemoveAllListeners();
        confirmBtn?.OnClick.AddListener(() => endCB?.Invoke());
        if (data is null) return;
        Write(title, CardLook.Local(TITLE_STRING_ID));
        Write(cardName, CardLook.Local(data.name_ref));
        FillLine(0, data.skill_1_ref, data.GetCurrentSkill1Value);
        var second = data.skill_2 != CardLook.NO_SKILL;
        root.Find(lines[1])?.SetActive(second);
        if (second) FillLine(1, data.skill_2_ref, data.GetCurrentSkill2Value);
    }

    private void FillLine(int i, QVData_skillRow? skill, float value)
    {
        if (skillIcons[i]) skillIcons[i]!.Sprite = CardLook.SkillIcon(skill);
        Write(skillInfos[i], CardLook.Local(skill?.desc_ref));
        Write(skillPers[i], CardLook.SkillText(skill, value));
    }

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }

    /// <summary>Opens my cards.</summary>
    public void OnClickMove() => PopupPhotoCard.Open();
}
