namespace Dovel.Content.Templates;

/// <summary>
/// The small card face every card screen shows ("CardUI"): the picture in a cream frame, the grade stars along its
/// lower edge, the level plate or MAX mark, two skill icons and a selection ring. The face's stars start with the
/// sprite that fixes its star style.
/// </summary>
public static class CardFace
{
    public const float Width = 120, Height = 160;
    // The level plate at the top right of a face of Width: its size and how far its centre sits below the top edge.
    private const float PlateWidth = 56, PlateHeight = 22, PlateDrop = 4;

    /// <summary>A face of the given size (the children scale with it); <paramref name="button"/> makes it tappable.</summary>
    public static Ui Create(string name = "CardUI", float width = Width, float height = Height, string star = "star_card_gold", bool button = true, params Ui[] extra)
    {
        var face = Ui.Object(name).Size(width, height).With("Image", ("color", "#00000000"));
        if (button) face.With("Button");
        return face.With("CardUI").Add(Inner("card", width, star, extra));
    }

    /// <summary>
    /// The face itself, stretched over its parent: picture, frame, skill icons, level plate, stars and the
    /// selection ring, then <paramref name="extra"/> on top.
    /// </summary>
    public static Ui Inner(string name, float width, string star = "star_card_gold", params Ui[] extra)
    {
        var s = width / Width;
        var stars = Ui.Object("star").Anchor(0.5f, 0).Size(width, 26 * s).At(0, 14 * s);
        for (var i = 1; i <= 5; i++)
            stars.Add(Kit.Image($"star{i}", star, raycast: false).Size(22 * s, 22 * s).At((i - 3) * 19 * s, 0));
        return Ui.Object(name).Stretch().Add(
                Kit.Image("Image", "white", raycast: false).Stretch(8 * s, 10 * s, 8 * s, 8 * s),
                Kit.Image("frame", "card_frame", sliced: true, raycast: false).Stretch(),
                Ui.Object("card_skill").Anchor(0, 1).Size(30 * s, 64 * s).At(22 * s, -40 * s).Add(
                    Kit.Image("icon1", "skill_score", raycast: false).Size(30 * s, 30 * s).At(0, 16 * s),
                    Kit.Image("icon2", "skill_time", raycast: false).Size(30 * s, 30 * s).At(0, -16 * s)),
                // On the frame's top edge: the portraits' hair at that side starts below the band it covers.
                Ui.Object("text").Anchor(1, 1).Size(PlateWidth * s, PlateHeight * s).At(-34 * s, -PlateDrop * s).Add(
                    Kit.Image("plate", "card_level_plate", sliced: true, raycast: false).Stretch(),
                    Kit.Text("text_level", 0, "Lv.1", Math.Max(14, (int)(17 * s)), Kit.TextLight, bestFit: true).Stretch(4, 2, 4, 2),
                    Kit.Image("max_icon", "card_max", raycast: false).Size(PlateWidth * s, (PlateHeight + 2) * s).Inactive()),
                stars,
                Kit.Image("click", "card_select", sliced: true, raycast: false).Stretch(-4, -4, -4, -4).Inactive())
            .Add(extra);
    }
}
