using Dovel.Content.Art.Cards;

namespace Dovel.Content.Templates;

/// <summary>
/// The shared look-up templates start-up loads before the lobby opens: the card pictures, the skill icons, the three
/// goods-icon sets and the mode and star icons. Each is one object carrying its component and sprite lists.
/// </summary>
public static class LookUps
{
    /// <summary>The goods icons in the order every icon set shares (coin first, standing for any other goods).</summary>
    public static readonly string[] GoodsIcons =
    [
        "icon_coin", "icon_heart", "icon_add_time", "icon_shield", "icon_combo_time", "icon_hint", "icon_stop",
        "icon_boost_time", "icon_boost_combo", "icon_ticket", "icon_premium_ticket",
    ];

    /// <summary>The shadow sprite of a goods icon.</summary>
    public static string ShadowOf(string icon) => "shadow_" + icon;

    public static Ui CardPictureList() =>
        Ui.Object("PhotoCardImageInspector").With("PhotoCardImage", ("photoCardImgList", CardPictures.Names.ToArray()));

    public static IEnumerable<Ui> Icons()
    {
        yield return Ui.Object("SkillIconInspecter").With("SkillIconInspecter", ("IconList", CardKitArt.SkillIcons));
        yield return Ui.Object("RewardIconInspecter").With("RewardIconInspecter", ("IconList", GoodsIcons));
        yield return Ui.Object("RewardIconInspecter2").With("RewardIconInspecter", ("IconList", GoodsIcons));
        yield return Ui.Object("ShadowIconInspecter").With("RewardIconInspecter", ("IconList", GoodsIcons.Select(ShadowOf).ToArray()));
    }
}
