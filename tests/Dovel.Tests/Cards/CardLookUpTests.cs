/*
 * Pins how three icon components choose a sprite: goods by a fixed position with position 0 as the
 * fallback, skills by a category number counted from 1, and card pictures by sprite name. Each
 * test adds the component to a bare SceneObject and fills its list from Sprites(), so the name
 * that comes back tells which position was read.
 */
using Dovel.Cards;
using Dovel.Economy;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Cards;

public class CardLookUpTests : GameTest
{
    /// <summary>
    /// Names count up from 0, so Sprites("skill", 7) ends at skill6.
    /// </summary>
    private static List<Sprite> Sprites(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => Sprite.FromTexture(new Texture(prefix, 8, 8), $"{prefix}{i}")).ToList();

    [Theory]
    [InlineData(E_Goods_Type.Coin, 0)]
    [InlineData(E_Goods_Type.PhotoCard, 0)]
    [InlineData(E_Goods_Type.None, 0)]
    [InlineData((E_Goods_Type)4242, 0)]
    [InlineData(E_Goods_Type.Heart, 1)]
    [InlineData(E_Goods_Type.ADDPlayTime, 2)]
    [InlineData(E_Goods_Type.Shield, 3)]
    [InlineData(E_Goods_Type.ADDComboTime, 4)]
    [InlineData(E_Goods_Type.Hint, 5)]
    [InlineData(E_Goods_Type.Stop, 6)]
    [InlineData(E_Goods_Type.BoostTime, 7)]
    [InlineData(E_Goods_Type.BoostCombo, 8)]
    [InlineData(E_Goods_Type.Ticket, 9)]
    [InlineData(E_Goods_Type.PremiumTicket, 10)]
    public void Goods_icons_sit_in_a_fixed_order_with_the_coin_icon_for_everything_else(E_Goods_Type goods, int index)
    {
        var icons = new SceneObject("RewardIconInspecter").AddComponent<RewardIconInspecter>();
        icons.IconList = Sprites("goods", 11);
        Assert.Equal($"goods{index}", icons.GetRewardIcon(goods)!.Name);
    }

    [Fact]
    public void Skill_icons_are_found_by_category_from_1_and_a_category_outside_the_list_gives_none()
    {
        var icons = new SceneObject("SkillIconInspecter").AddComponent<SkillIconInspecter>();
        // With seven sprites, category n reads position n - 1, so 7 gives skill6; NONE and 8 give
        // null, and the test ends with exactly two errors.
        icons.IconList = Sprites("skill", 7);
        Assert.Equal("skill0", icons.GetSkillIcon(E_SKILL_ICON.SCORE)!.Name);
        Assert.Equal("skill6", icons.GetSkillIcon(7)!.Name);
        Assert.Null(icons.GetSkillIcon(E_SKILL_ICON.NONE));
        Assert.Null(icons.GetSkillIcon(8));
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void Card_pictures_are_found_by_name_through_an_index_built_on_first_use()
    {
        var pictures = new SceneObject("PhotoCardImageInspector").AddComponent<PhotoCardImage>();
        pictures.photoCardImgList = Sprites("card_", 3);
        // This has to be checked before any lookup, because the first GetSpriteByName call fills
        // the dictionary.
        Assert.Null(pictures.spriteDicList);
        Assert.Equal("card_2", pictures.GetSpriteByName("card_2")!.Name);
        Assert.NotNull(pictures.spriteDicList);
        Assert.Null(pictures.GetSpriteByName("card_9"));
        Assert.Contains(Errors, e => e.Contains("card_9"));
    }
}
