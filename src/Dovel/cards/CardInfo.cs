using Dovel.Data.Tables;
using Dovel.Data;

namespace Dovel.Cards;

/// <summary>The read-only panel of a card the player does not own: the base panel plus its level number.</summary>
public sealed class CardInfo : CardBase
{
    public QVData_photo_cardRow? card_info;
    public Foundation.Widgets.QVText? text_Level;

    public CardInfo(Engine.Scene.SceneObject obj) : base(obj, "btn")
    {
        text_Level = Text("info/ability1/ability_box/text_percent");
    }

    public override void SetPhotoSkillCard(QVData_photo_cardRow row)
    {
        card_info = row;
        base.SetPhotoSkillCard(row);
        SetStarGrade(row.grade);
        Write(text_Level, string.Format("{0}", CardLook.Level(row)));
    }
}
