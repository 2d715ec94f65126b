/*
 * Describes four popups as Ui trees, and All hands them out one after another. Notice, Consent and
 * Help pass their children to PopupFrame, while WebView assembles its own root, dimming and
 * "AnimationRoot" but uses the same PopupFrame controller name. Wording is mostly given twice, as
 * a text id and an English text. WebView and Consent also bind component fields to objects by
 * path, so those object names must change together with the bindings.
 */
namespace Dovel.Content.Templates;

/// <summary>
/// The support popup (player id, mail and compensation buttons), the event page (its frame with the page's picture
/// and text, the not-today mark and close), the privacy consent (title, option and notice layouts) and the four help
/// pages.
/// </summary>
public static class SupportPopups
{
    /// <summary>
    /// These ids are passed to Kit next to the English text of a label or button. Labels that have
    /// no id of their own, such as "User_ID", pass 0 instead.
    /// </summary>
    private const int SupportTitle = 12069, ContactWord = 12025, RewardsWord = 12026, SupportHint = 63008;
    /// <summary>
    /// EventBody is passed with an empty text, so its id is the only thing here that says what the
    /// event page's body reads.
    /// </summary>
    private const int HideTodayText = 12021, CloseWord = 12005, OpenOutsideText = 63003, EventTitle = 63004, EventBody = 63005;
    /// <summary>
    /// AgreeWord captions two buttons, "btnAgree" and "btnAgreeNotice", so changing it alters both
    /// the title and the notice layout. ConsentGiven is passed with an empty text, like EventBody.
    /// </summary>
    private const int LearnMoreWord = 12020, AgreeWord = 12019, QuitWord = 12080, KeepConsent = 63006, WithdrawConsent = 63007, ConsentGiven = 63009;
    /// <summary>
    /// Colours are written as RRGGBBAA, so the closing FF makes this one fully opaque.
    /// </summary>
    private const string Brown = "#8A6A55FF";

    /// <summary>
    /// As an iterator it builds nothing until it is enumerated, and each enumeration builds new
    /// trees. A mistake in a template, such as two siblings with the same name, therefore throws
    /// when the loop reaches that popup and not when All is called. A popup added to this class
    /// reaches callers of All only if it is yielded here.
    /// </summary>
    public static IEnumerable<Ui> All()
    {
        yield return Notice();
        yield return WebView();
        yield return Consent();
        yield return Help();
    }

    /// <summary>
    /// "id_bg" and "User_ID" share the position (0, 50), so the plate must come first to lie behind
    /// the text. The two buttons are 100 high with centres 120 apart, which leaves 20 between them.
    /// The close button is a child of the panel and anchored to its top right corner, so it follows
    /// when the panel's size changes.
    /// </summary>
    public static Ui Notice() =>
        PopupFrame.PlainPopup("PopupNotice", [],
            Kit.Panel("BasicFrame", 600, 660, "Support", SupportTitle).At(0, 0).Add(
                Kit.IconButton("ButtonClose", "btn_close").Anchor(1, 1).At(-30, -30)),
            Kit.Text("desc", SupportHint, "Please include the player ID below when you contact us.", 28, Brown, bestFit: true).Size(500, 90).At(0, 150),
            Kit.Image("id_bg", "panel_inner", sliced: true, raycast: false).Size(500, 90).At(0, 50),
            Kit.Text("User_ID", 0, "Player ID", 32, bestFit: true).Size(460, 60).At(0, 50),
            Kit.Button("BtnNotice", "btn_sky", "Contact Us", 420, 100, captionId: ContactWord).At(0, -90),
            Kit.Button("BtnOk", "btn_green", "Get Rewards", 420, 100, captionId: RewardsWord).At(0, -210));

    // The page's frame "View_Image" holds the page itself, shown once the view has loaded it; "black" is the
    // full-screen rectangle the view's margins are measured against, and the dimming.
    public static Ui WebView() =>
        Ui.Object("PopupWebView").Stretch().With("CanvasGroup").With("Animator", ("controller", PopupFrame.ControllerName)).Inactive()
            .With("PopupWebView", ("imageBlackBg", "black"))
            .Add(
                Kit.Image("black", "bg_dim", "#1E14289E", sliced: true).Stretch(),
                Ui.Object("AnimationRoot").Stretch().With("CanvasGroup").Add(
                    Kit.Image("View_Image", "panel_popup", sliced: true).Size(640, 1000).At(0, 70).Add(
                        Ui.Object("page").Stretch().Inactive().Add(
                            Kit.Image("picture", "event_festival", raycast: false).Size(580, 400).At(0, 250),
                            Kit.Text("title", EventTitle, "Spring Salon Festival", 40, "#D43E76FF", bestFit: true).Size(560, 64).At(0, -70),
                            Kit.Text("body", EventBody, "", 28, bestFit: true).Size(560, 220).At(0, -220),
                            Kit.Button("btn_open", "btn_sky", "Open in Browser", 340, 84, captionId: OpenOutsideText).At(0, -400))),
                    Ui.Object("bottom_UI").Size(640, 110).At(0, -520).Add(
                        Kit.Image("btn_today", "panel_item", sliced: true).Size(380, 96).At(-120, 0).With("Button").Add(
                            Kit.Image("check_box", "panel_inner", sliced: true, raycast: false).Size(56, 56).At(-150, 0).Add(
                                Kit.Image("check", "star_on", raycast: false).Size(48, 48)),
                            Kit.Text("text", HideTodayText, "Hide for today", 28, alignment: "MiddleLeft", bestFit: true).Size(280, 60).At(30, 0)),
                        Kit.Button("btn_close", "btn_gray", "Close", 220, 96, captionId: CloseWord).At(205, 0))));

    /// <summary>
    /// The closing slash belongs to the prefix, so Root + "inTitle/btnAgree" gives
    /// "AnimationRoot/inTitle/btnAgree". A nested object needs its whole path, including the group
    /// that holds it.
    /// </summary>
    private const string Root = "AnimationRoot/";

    /// <summary>
    /// "inTitle", "inOption" and "notice" all sit at (0, -290) and only "inTitle" starts active, so
    /// code that shows one must hide the others or their buttons overlap. "btnLearnMore" lies
    /// outside these groups and does not switch with them. The three title labels start empty and
    /// are bound as separate fields, so the same text has to be set on each of them. The paired
    /// buttons are 260 wide at -136 and 136, which leaves 12 between them and fits 532 into the
    /// group's 560.
    /// </summary>
    public static Ui Consent() =>
        PopupFrame.Popup("PopupGDPR",
            [
                ("text_title", Root + "title"), ("text_title_line", Root + "title_line"), ("text_title_shadow", Root + "title_shadow"),
                ("text_sub_dec", Root + "sub_dec"), ("inTitleObj", Root + "inTitle"), ("inOptionObj", Root + "inOption"), ("noticeObj", Root + "notice"),
                ("btnLearnMore", Root + "btnLearnMore"), ("btnAgree", Root + "inTitle/btnAgree"), ("btnClose", Root + "btnClose"),
                ("btnAgreeOption", Root + "inOption/btnAgreeOption"), ("btnDisagreeOption", Root + "inOption/btnDisagreeOption"),
                ("btnAgreeNotice", Root + "notice/btnAgreeNotice"), ("btnQuit", Root + "notice/btnQuit"),
            ],
            Kit.Panel("frame", 620, 860, "").At(0, 0),
            // The title is drawn three times: a soft shadow, a thick outline and the face.
            Kit.Text("title_shadow", 0, "", 38, "#5A3A2E55", bestFit: true).Size(500, 56).At(3, 350),
            Kit.Text("title_line", 0, "", 38, Kit.TextLight, bestFit: true, outline: "#A0522DCC").Size(500, 56).At(0, 353),
            Kit.Text("title", 0, "", 38, Kit.TextLight, bestFit: true).Size(500, 56).At(0, 353),
            Kit.IconButton("btnClose", "btn_close").At(282, 382),
            Kit.Image("icon", "icon_dovel", raycast: false).Size(150, 150).At(0, 210),
            Kit.Text("sub_dec", 0, "", 30, bestFit: true).Size(520, 230).At(0, 20),
            Kit.Button("btnLearnMore", "btn_gray", "Learn More", 300, 80, captionId: LearnMoreWord).At(0, -140),
            Ui.Object("inTitle").Size(560, 140).At(0, -290).Add(
                Kit.Button("btnAgree", "btn_green", "Agree", 400, 104, captionId: AgreeWord)),
            Ui.Object("inOption").Size(560, 200).At(0, -290).Inactive().Add(
                Kit.Text("text", ConsentGiven, "", 24, Brown, bestFit: true).Size(520, 60).At(0, 70),
                Kit.Button("btnDisagreeOption", "btn_gray", "Withdraw", 260, 96, captionId: WithdrawConsent).At(-136, -20),
                Kit.Button("btnAgreeOption", "btn_green", "Keep Consent", 260, 96, captionId: KeepConsent).At(136, -20)),
            Ui.Object("notice").Size(560, 140).At(0, -290).Inactive().Add(
                Kit.Button("btnQuit", "btn_pink", "Quit Game", 260, 96, captionId: QuitWord).At(-136, 0),
                Kit.Button("btnAgreeNotice", "btn_green", "Agree", 260, 96, captionId: AgreeWord).At(136, 0)));

    /// <summary>
    /// The pages lie on top of each other at the centre and all start inactive, so the popup shows
    /// no page until one is activated, and two active ones would overlap. HelpPage reads exactly
    /// three pictures: a shorter list throws and further entries are ignored. "Compose" can repeat
    /// one sprite because the objects are still named "picture_1" to "picture_3". Pictures 150 wide
    /// at steps of 180 leave gaps of 30 and take 510 of the plate's 560.
    /// </summary>
    public static Ui Help() =>
        PopupFrame.Popup("PopupTutorial", [],
            HelpPage("PhotoCard", 63010, "My Cards", 63011, ["menu_mycard", "icon_photo_card", "icon_boost_time"]),
            HelpPage("Collection", 63012, "Collection", 63013, ["icon_photo_card", "star_on", "icon_gift"]),
            HelpPage("Compose", 63014, "Card Fusion", 63015, ["icon_photo_card", "icon_photo_card", "icon_photo_card"]),
            HelpPage("style", 63016, "Style Album & Story", 63017, ["menu_style", "icon_scissors", "icon_dovel"]));

    // A help page: its title, three pictures in a row and the explanation, with its own close button.
    private static Ui HelpPage(string name, int titleId, string title, int bodyId, string[] pictures) =>
        Kit.Panel(name, 640, 900, title, titleId).At(0, 0).Inactive().Add(
            Kit.IconButton("x_btn", "btn_close").Anchor(1, 1).At(-30, -30),
            Kit.Image("pictures", "panel_inner", sliced: true, raycast: false).Size(560, 220).At(0, 210).Add(
                Kit.Image("picture_1", pictures[0], raycast: false).Size(150, 150).At(-180, 0),
                Kit.Image("picture_2", pictures[1], raycast: false).Size(150, 150).At(0, 0),
                Kit.Image("picture_3", pictures[2], raycast: false).Size(150, 150).At(180, 0)),
            Kit.Text("body", bodyId, "", 28, alignment: "UpperLeft", bestFit: true).Size(540, 440).At(0, -150));
}
