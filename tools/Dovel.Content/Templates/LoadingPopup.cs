namespace Dovel.Content.Templates;

/// <summary>
/// "PopupLoading": the cover of a screen switch. Five full-screen loading pictures in the order Normal, Scratch,
/// Focus, Speed, WorldMap (the world map last, so it shows over the mode picture on the way back to the lobby), and
/// the mission panel "mission" with the stage line "level_Text", the mode line "info_text" and "gauge/gauge_full".
/// </summary>
public static class LoadingPopup
{
    // The title illustration in a different light per mode, so each switch feels like its own place.
    private static readonly (string Name, string Tint)[] Pictures =
    [
        ("load_normal", "#FFFFFFFF"),
        ("load_scratch", "#FFE2C4FF"),
        ("load_focus", "#D4ECFFFF"),
        ("load_speed", "#FFD6E4FF"),
        ("load_worldmap", "#DDF5D2FF"),
    ];

    public static Ui Create() =>
        Ui.Object("PopupLoading").Stretch().Inactive()
            .With("PopupLoading",
                ("loadTypeList", Pictures.Select(p => p.Name).ToArray()),
                ("img_current_mode", "mission/mode_icon"))
            .Add(Pictures.Select(p => Picture(p.Name, p.Tint)).ToArray())
            .Add(Mission());

    private static Ui Picture(string name, string tint) =>
        Kit.Image(name, "title_bg", tint).Stretch().Add(
            Kit.Image("veil", "white", "#FFF6EA55", sliced: true, raycast: false).Stretch());

    private static Ui Mission() =>
        Kit.Image("mission", "panel_popup", sliced: true).Size(560, 300).At(0, -300).Add(
            Kit.Image("mode_icon", "star_icon", raycast: false).Size(72, 72).At(-210, 70),
            Kit.Text("level_Text", 0, "Stage 1", 46, bestFit: true).Size(360, 64).At(20, 74),
            Kit.Text("info_text", 0, "Normal Mode", 32, "#A0522DFF", bestFit: true).Size(440, 48).At(0, 10),
            Kit.Image("gauge", "gauge_frame", sliced: true).Size(440, 44).At(0, -70).Add(
                Ui.Object("gauge_full").Stretch(6, 6, 6, 6).With("Image",
                    ("sprite", "gauge_fill_green"), ("type", "Filled"), ("fillAmount", 0f), ("raycastTarget", false))));
}
