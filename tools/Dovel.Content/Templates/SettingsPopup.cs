namespace Dovel.Content.Templates;

/// <summary>
/// The settings popup "PopupSetting" in the standard frame: a panel with the music and effect switches, four buttons
/// (game data, privacy, support, rate us) and the version; and the data panel with the device and cloud summaries
/// side by side, each with its copy button, and a back button. The data panel is hidden until asked for.
/// </summary>
public static class SettingsPopup
{
    private const int SettingsTitle = 12052;
    private const int MusicText = 12101;
    private const int SoundText = 12102;
    private const int DataText = 12081;
    private const int PrivacyText = 12106;
    private const int SupportText = 12069;
    private const int RateText = 12109;
    private const int DeviceText = 12104;
    private const int CloudText = 12105;
    private const int SaveText = 12023;
    private const int LoadText = 12024;
    private const int DifferentText = 16002;
    private const int HideText = 16003;
    private const int CoinText = 12057;

    public static Ui Create() =>
        PopupFrame.Popup("PopupSetting", [],
            Ui.Object("base").Size(620, 820).At(0, 10).Add(
                Kit.Panel("setting", 620, 820, "Settings", SettingsTitle).Add(
                    Switch("BGM", "bgm_text", MusicText, "Music").At(0, 200),
                    Switch("SOUND", "sound_text", SoundText, "Sound").At(0, 90),
                    Ui.Object("Btn").Size(560, 360).At(0, -150).Add(
                        Kit.Button("Data_btn", "btn_sky", "Game Data", 250, 92, captionId: DataText).At(-134, 60),
                        Kit.Button("Gdpr_btn", "btn_gray", "Privacy", 250, 92, captionId: PrivacyText).At(134, 60),
                        Kit.Button("QnA_btn", "btn_orange", "Support", 250, 92, captionId: SupportText).At(-134, -52),
                        Kit.Button("Review_btn", "btn_pink", "Rate Us", 250, 92, captionId: RateText).At(134, -52)),
                    Kit.Text("ver_text", 0, "Ver", 24, "#8A6A55FF").Size(400, 40).At(0, -362)),
                Kit.Panel("data", 620, 820, "Game Data", DataText).Inactive().Add(
                    Summary("deviceData", DeviceText, "This Device", "btn_sky", SaveText, "Save").At(-148, -20),
                    Summary("serverData", CloudText, "Cloud", "btn_green", LoadText, "Load").At(148, -20),
                    Kit.IconButton("btn_back", "btn_back", 80).Anchor(0, 1).At(60, -70))),
            Kit.IconButton("close_btn", "btn_close").At(286, 404));

    // A row with its name on the left and an on/off switch on the right: "icon" is the switch's track and "check"
    // its lit knob, shown while the option is on.
    private static Ui Switch(string name, string textName, int textId, string text) =>
        Kit.Image(name, "panel_item", sliced: true).Size(520, 92).With("Button").Add(
            Kit.Text(textName, textId, text, 34, alignment: "MiddleLeft", bestFit: true).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(300, 60).At(36, 0),
            Kit.Image("icon", "toggle_off", raycast: false).Size(120, 60).Anchor(1, 0.5f).At(-90, 0),
            Kit.Image("check", "toggle_on", raycast: false).Size(120, 60).Anchor(1, 0.5f).At(-90, 0));

    private static Ui Summary(string name, int titleId, string title, string buttonSprite, int buttonId, string button) =>
        Kit.Image(name, "panel_inner", sliced: true).Size(272, 560).Add(
            Kit.Text("title", titleId, title, 32, bestFit: true).Size(240, 52).At(0, 236),
            Line("different_text", DifferentText, "Spot the Difference", 140),
            Line("hide_text", HideText, "Hidden Objects", 20),
            Line("coin_text", CoinText, "Coins", -100),
            Kit.Button("btn", buttonSprite, button, 220, 88, captionId: buttonId).At(0, -220));

    // A caption with its value under it; the game writes the value into "text".
    private static Ui Line(string name, int captionId, string caption, float y) =>
        Ui.Object(name).Size(240, 110).At(0, y).Add(
            Kit.Text("caption", captionId, caption, 24, "#8A6A55FF", bestFit: true).Size(240, 40).At(0, 26),
            Kit.Text("text", 0, "0", 40, bestFit: true).Size(240, 56).At(0, -22));
}
