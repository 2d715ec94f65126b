/*
 * Checks how a photo card row becomes level text, picture, stars and skill icon. Face() clones a
 * CardUI out of the PopupReady template, the tests fill it through Set, and its fields are
 * compared with the table row and the sprite lists held by Root. Set takes a whole row or an id,
 * and what the account holds for that card decides the level text and the max mark.
 */
using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Cards;

/// <summary>The card faces of the ready popup's deck slots on the built content, and the rules every card widget shares.</summary>
public sealed class CardFaceTests : LobbyTest
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    // A card face cloned from the ready popup's first slot, so the test fills the one the game ships.
    private CardUI Face()
    {
        var template = Dovel.Framework.Content.ResourceManager.Instance.assetBundleLoaderResource!
            .GetAssetFromAssetBundle<SceneObject>("PopupReady", true, true)!;
        var face = SceneObject.Instantiate(template.Find("AnimationRoot/inner/card/card/card1/CardUI")!, Root.LobbyUI);
        face.SetActive(true);
        return face.GetComponent<CardUI>()!;
    }

    private static QVData_photo_cardRow Card(Func<QVData_photo_cardRow, bool> which) =>
        QVDataManager.Instance.GetAllphoto_cardRow().First(which);

    [Theory]
    [InlineData(1003, 0.05f, "5")]
    [InlineData(1005, 2f, "2")]
    [InlineData(1001, 0.15f, "15")]
    public void A_skill_value_reads_as_the_player_sees_it(int skill, float raw, string number)
    {
        var row = QVDataManager.Instance.GetskillRow(skill)!;
        // Skills 1005, 1006 and 1008 pass their raw value on, so 2 stays 2; the other rows hold a
        // fraction shown times 100, so 0.05 becomes 5.
        var display = skill is 1005 or 1006 or 1008 ? raw : raw * 100;
        Assert.Equal(string.Format(row.explain_unit, number), CardLook.SkillText(row, display));
    }

    [Fact]
    public void A_card_not_owned_reads_level_one_and_a_card_at_ten_shows_the_max_mark()
    {
        var face = Face();
        var row = Card(r => r.skill_2 == CardLook.NO_SKILL);
        face.Set(row);
        Assert.Equal("Lv.1", face.text_card_level!.Text);
        Assert.False(face.obj_max!.ActiveSelf);
        Assert.False(face.icon_skill2!.SceneObject.ActiveSelf);
        Assert.Same(Root.photoImgBundle!.GetSpriteByName(row.image_name), face.photoCardImg!.Sprite);
        Assert.Equal(row.grade, face.starList.Count(s => s.SceneObject.ActiveSelf));

        // The first call gives one copy and the second adds nine levels to the starting one: 1 + 9
        // = 10, where the level text goes blank and the max mark shows instead.
        Account.UpdateGetPhotoCardInfo(row.id, 1, 0);
        Account.UpdateGetPhotoCardInfo(row.id, 0, 9);
        face.Set(row.id);
        Assert.Equal("", face.text_card_level.Text);
        Assert.True(face.obj_max.ActiveSelf);
    }

    [Fact]
    public void A_face_keeps_its_star_style_through_fusion_and_ordinary_cards()
    {
        var face = Face();
        var icons = Root.gameModeIconList!;
        var fusion = Card(r => r.fusion_result == 1);
        var ordinary = Card(r => r.fusion_result != 1);
        // One face is refilled three times; going back to the fusion card catches a star style
        // left over from the ordinary one.
        foreach (var (row, expected) in new[] { (fusion, 0), (ordinary, 2), (fusion, 0) })
        {
            face.Set(row);
            Assert.All(face.starList, star => Assert.Same(icons.GetStarIcon(expected), star.Sprite));
        }
    }

    [Fact]
    public void Every_card_row_has_its_picture_and_every_skill_category_its_icon()
    {
        foreach (var row in QVDataManager.Instance.GetAllphoto_cardRow())
        {
            Assert.NotNull(Root.photoImgBundle!.GetSpriteByName(row.image_name));
            Assert.NotNull(CardLook.SkillIcon(row.skill_1_ref));
        }
        Assert.Empty(Errors);
    }
}
