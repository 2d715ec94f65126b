namespace Dovel.Content.Templates;

/// <summary>
/// The message popups: "PopupNormal" (a message with a close button, one button, or yes and no), "PopupQuit" (the
/// quit question) and "PopupOkCancel". Each is a kit panel with a "Notice" or "Quit Game" header in the standard
/// frame; the buttons stand on the panel's lower edge.
/// </summary>
public static class MessagePopups
{
    // String-table rows of the template labels.
    private const int OkText = 12001;
    private const int CancelText = 12002;
    private const int YesText = 12003;
    private const int NoText = 12004;
    private const int QuitText = 12009;
    private const int NoticeTitle = 12051;
    private const int QuitTitle = 12080;
    private const int QuitQuestion = 12107;

    private const float PanelWidth = 600;
    private const float PanelHeight = 480;
    private const float PanelY = 20;
    // The buttons' row, just inside the panel's bottom edge.
    private const float ButtonY = PanelY - PanelHeight / 2 + 102;
    private const float PairX = 134;

    /// <summary>The message box. Its buttons sit directly under "AnimationRoot"; only the close button shows until the game sets it up.</summary>
    public static Ui Normal() =>
        PopupFrame.Popup("PopupNormal", [("descText", "AnimationRoot/basic_frame/descText")],
            Frame("Notice", NoticeTitle).Add(
                CloseButton(),
                Message("descText")),
            Kit.Button("button_no", "btn_gray", "No", 240, 96, "text_no", captionId: NoText).At(-PairX, ButtonY).Inactive(),
            Kit.Button("button_yes", "btn_green", "Yes", 240, 96, "text_yes", captionId: YesText).At(PairX, ButtonY).Inactive(),
            Kit.Button("button_1", "btn_green", "OK", 280, 96, "text_play", captionId: OkText).At(0, ButtonY).Inactive());

    /// <summary>The quit question: cancel on the left, quit on the right.</summary>
    public static Ui Quit() =>
        PopupFrame.Popup("PopupQuit",
            [("popupBase", "AnimationRoot/basic_frame"), ("_buttonQuit", "AnimationRoot/button_quit"), ("_buttonCancel", "AnimationRoot/button_cancel")],
            Frame("Quit Game", QuitTitle).Add(
                Message("text", QuitQuestion, "Quit the game?")),
            Kit.Button("button_cancel", "btn_sky", "Cancel", 240, 96, captionId: CancelText).At(-PairX, ButtonY),
            Kit.Button("button_quit", "btn_pink", "Quit", 240, 96, captionId: QuitText).At(PairX, ButtonY));

    /// <summary>The ok/cancel box; the ok and cancel labels are the buttons' "text" children.</summary>
    public static Ui OkCancel() =>
        PopupFrame.Popup("PopupOkCancel",
            [("_textMessage", "AnimationRoot/basic_frame/text_message"), ("_butttonClose", "AnimationRoot/basic_frame/buttonClose"),
             ("_butttonOk", "AnimationRoot/button_ok"), ("_butttonCancel", "AnimationRoot/button_cancel")],
            Frame("Notice", NoticeTitle).Add(
                CloseButton(),
                Message("text_message")),
            Kit.Button("button_cancel", "btn_gray", "Cancel", 240, 96, captionId: CancelText).At(-PairX, ButtonY),
            Kit.Button("button_ok", "btn_green", "OK", 240, 96, captionId: OkText).At(PairX, ButtonY));

    private static Ui Frame(string title, int titleId) =>
        Kit.Panel("basic_frame", PanelWidth, PanelHeight, title, titleId).At(0, PanelY);

    private static Ui CloseButton() => Kit.IconButton("buttonClose", "btn_close").Anchor(1, 1).At(-30, -30);

    // The message fills the panel between its header and the button row, shrinking a long text to fit.
    private static Ui Message(string name, int stringTableId = 0, string text = "") =>
        Kit.Text(name, stringTableId, text, 34, bestFit: true).Stretch(44, 174, 44, 126);
}
