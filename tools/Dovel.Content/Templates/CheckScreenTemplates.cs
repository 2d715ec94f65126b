using Dovel.Content.Build;

namespace Dovel.Content.Templates;

/// <summary>
/// The drawing-layer check screen (the game's --check-screen) and its sample popup. They are no part of the game,
/// so they go into an archive of their own, written only when asked for and never among the game's archives.
/// </summary>
public static class CheckScreenTemplates
{
    public const string Archive = "check_screen";

    /// <summary>Where under a content folder the check archive is written: where the game's TestScreen looks for it.</summary>
    public const string Folder = "CheckScreen";

    public static IEnumerable<Ui> All()
    {
        yield return TestScreen();
        yield return TestPopup();
    }

    /// <summary>Writes the check archive into <paramref name="folder"/>; returns its path.</summary>
    public static string Write(string folder)
    {
        var archive = new ContentBuild().Resource(Archive);
        foreach (var root in All())
        {
            var doc = root.ToDocument();
            archive.AddTemplate(doc.Name, doc.ToJson(), source: $"templates/{doc.Name}");
        }
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Archive);
        ContentWriter.Save(archive, path);
        return path;
    }

    /// <summary>A sample popup in the standard frame, for the layer check screen; its currency bar (off) is the tests' sample bar.</summary>
    public static Ui TestPopup() =>
        PopupFrame.Create("TestPopup", CurrencyBar.Create().Inactive(),
            Kit.Panel("basic_frame", 540, 380, "Popup").At(0, 330).Add(
                Kit.IconButton("buttonClose", "btn_close").Anchor(1, 1).At(-26, -26),
                Kit.Label("descText", "팝업 ポップアップ Popup", 32).Size(480, 80).At(0, -4),
                // Clear of the frame's inner rim.
                Kit.Button("button_yes", "btn_sky", "OK", 200, 88).At(0, -104)));

    /// <summary>The layer check screen: a kit panel with labels in the three scripts, icons, a gauge and a button.</summary>
    public static Ui TestScreen() =>
        Ui.Object("TestScreen").With("Canvas").Add(
            Kit.Image("bg", null, "#FCE9D8FF").Stretch(),
            Kit.Panel("panel", 600, 660, "Dovel").At(0, 120).Add(
                Kit.Label("lang_ko", "한국어", 40).Size(520, 56).At(0, 175),
                Kit.Label("lang_ja", "日本語", 40).Size(520, 56).At(0, 120),
                Kit.Label("lang_en", "English", 40).Size(520, 56).At(0, 65),
                Kit.InputField("nameField", "이름 · 名前 · Name", 440, 64, 12).At(0, -10),
                Kit.Image("coin", "icon_coin").Size(96, 96).At(-200, -110),
                Kit.Image("heart", "icon_heart").Size(96, 96).At(200, -110),
                Kit.Image("gauge", "gauge_frame", sliced: true).Size(240, 44).At(0, -110).Add(
                    Ui.Object("fill").Stretch(6, 6, 6, 6).With("Image",
                        ("sprite", "gauge_fill_green"), ("type", "Filled"), ("fillAmount", 0.65f))),
                Kit.Button("button", "btn_green", "시작 スタート Start", 300, 100).At(0, -230)),
            Kit.CurrencySet("coinSet", "icon_coin").Anchor(0.5f, 1).At(-150, -60),
            Kit.CurrencySet("heartSet", "icon_heart").Anchor(0.5f, 1).At(150, -60),
            Kit.ScrollList("list", 660, 372, Kit.ListCell("cell", 640, 112).With("TestListCell")).At(0, -436));
}
