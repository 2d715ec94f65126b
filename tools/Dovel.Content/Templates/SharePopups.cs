/*
 * Builds the UI trees for the share popup, the game-services popup and the in-screen banner panel.
 * Share and Ranking go through PopupFrame.Popup, while ShareModeBanner is a plain object meant to
 * sit inside a screen. Nothing is shared between the trees but the caption ids and the colour
 * below, and All hands them out one after another. Captions made with Kit.Text carry a text id
 * beside their English wording; those made with Kit.Label hold fixed wording, which is why some
 * banners have one label per language.
 */
namespace Dovel.Content.Templates;

/// <summary>
/// The share popup (a share banner over the comics and more-games banners, their texts in each language), the
/// game-services popup (achievements and leaderboard), and the banner panel that offers the same links inside a
/// screen.
/// </summary>
public static class SharePopups
{
    /// <summary>
    /// Serves twice in the share popup, as the panel's title and as the caption of its button, so a
    /// new id changes both.
    /// </summary>
    private const int ShareWord = 12027;
    /// <summary>
    /// Used by the comics banner in both Share and ShareModeBanner, which keeps the two links
    /// worded alike.
    /// </summary>
    private const int ComicsText = 63018;
    private const int AchievementsWord = 12071;
    private const int RankingWord = 12070;
    private const int RankingInfo = 63019;
    private const int TellFriends = 94101;
    private const string Brown = "#8A6A55FF";

    /// <summary>
    /// An iterator: a tree is built only when the caller reaches it, and enumerating a second time
    /// builds new trees.
    /// </summary>
    public static IEnumerable<Ui> All()
    {
        yield return Share();
        yield return Ranking();
        // The only one of the three without the popup frame: no close button and no dim of its
        // own.
        yield return ShareModeBanner();
    }

    /// <summary>
    /// The three banners are placed by hand inside "content". The share banner is 260 high at y 220
    /// and so covers 90 to 350, the first link banner covers -110 to 70 and the second -320 to
    /// -140, leaving gaps of 20 and 30; a taller banner means moving its neighbours. Labels for
    /// different languages lie on the same rectangle, so only one of them can be read at a time,
    /// and their names are what tells them apart.
    /// </summary>
    public static Ui Share() =>
        PopupFrame.Popup("PopupShare", [],
            Kit.Panel("frame", 640, 900, "Share", ShareWord).At(0, 0),
            Kit.IconButton("close_btn", "btn_close").At(292, 412),
            Ui.Object("content").Size(580, 760).At(0, -40).Add(
                Kit.Image("share_banner", "panel_item", sliced: true).Size(580, 260).At(0, 220).Add(
                    Ui.Object("base").Stretch().Add(
                        Kit.Image("icon", "menu_share", raycast: false).Size(150, 150).At(-190, 20),
                        Kit.Label("kr_text", "친구에게 도벨을 알려 주세요!", 30, bestFit: true).Size(340, 90).At(80, 50),
                        // Shown for every language but Korean, so it reads in the player's own.
                        Kit.Text("en_text", TellFriends, "Tell your friends about Dovel!", 30, bestFit: true).Size(340, 90).At(80, 50)),
                    Kit.Button("btn", "btn_green", "Share", 260, 88, captionId: ShareWord).At(80, -62)),
                Banner("more_game_banner_1", "icon_dovel", -20,
                    Kit.Text("text", ComicsText, "Read the Original Comic", 30, alignment: "MiddleLeft", bestFit: true).Size(340, 70).At(50, 0)),
                Banner("more_game_banner_2", "logo_studio", -230,
                    Kit.Label("kr_text", "퀘빈의 다른 게임도 즐겨 보세요", 30, alignment: "MiddleLeft", bestFit: true).Size(340, 70).At(50, 0),
                    Kit.Label("en_text", "More games from Quorvin", 30, alignment: "MiddleLeft", bestFit: true).Size(340, 70).At(50, 0),
                    Kit.Label("jp_text", "Quorvinのほかのゲームも遊んでね", 30, alignment: "MiddleLeft", bestFit: true).Size(340, 70).At(50, 0))));

    // A link banner: a picture and its text on a panel, with an arrow; the whole banner is its button "btn".
    private static Ui Banner(string name, string picture, float y, params Ui[] texts) =>
        Kit.Image(name, "panel_item", sliced: true).Size(580, 180).At(0, y).Add(
            Ui.Object("base").Stretch().Add([
                Kit.Image("icon", picture, raycast: false).Size(120, 120).At(-210, 0),
                .. texts,
                Kit.Label("arrow", ">", 44, Brown).Size(40, 60).At(250, 0)]),
            Kit.Image("btn", null, "#00000000").Stretch().With("Button"));

    /// <summary>
    /// The panel gets an empty title because the heading is a separate text with id 0, laid over
    /// the panel's upper part. "IconAos" and "IconIos" share one place and one picture, and only
    /// the first starts active, so showing the second means hiding the first. The two buttons are
    /// 104 high and 130 apart, which leaves 26 units between them.
    /// </summary>
    public static Ui Ranking() =>
        PopupFrame.Popup("PopupRanking", [],
            Kit.Panel("frame", 600, 760, "").At(0, 0),
            Kit.Text("title", 0, "Game Services", 38, Kit.TextLight, bestFit: true, outline: "#A0522D88").Size(480, 54).At(0, 322),
            Kit.IconButton("close_btn", "btn_close").At(272, 352),
            Kit.Image("InfoBg", "panel_inner", sliced: true).Size(520, 240).At(0, 130).Add(
                Kit.Image("IconAos", "menu_ranking", raycast: false).Size(130, 130).At(-170, 0),
                Kit.Image("IconIos", "menu_ranking", raycast: false).Size(130, 130).At(-170, 0).Inactive(),
                Kit.Text("text", RankingInfo, "Unlock achievements and climb the leaderboard!", 28, alignment: "MiddleLeft", bestFit: true).Size(320, 180).At(70, 0)),
            Kit.Button("BtnAchievements", "btn_sky", "Achievements", 420, 104, captionId: AchievementsWord).At(0, -80),
            Kit.Button("BtnRanking", "btn_green", "Ranking", 420, 104, captionId: RankingWord).At(0, -210));

    /// <summary>The share banners as a panel of a screen: comics, share (a title per language) and more games.</summary>
    public static Ui ShareModeBanner() =>
        // Saved inactive, as a screen's panel waits for its screen to show.
        Ui.Object("ShareModeBanner").Size(640, 560).Inactive().With("ShareMode").Add(
            Ui.Object("Content").Stretch().Add(
                Kit.Image("comiva_banner", "panel_item", sliced: true).Size(600, 160).At(0, 190).Add(
                    Kit.Image("Image", null, "#00000000").Size(560, 130).With("Button").Add(
                        Kit.Image("icon", "icon_dovel", raycast: false).Size(110, 110).At(-210, 0),
                        Kit.Text("text", ComicsText, "Read the Original Comic", 30, bestFit: true).Size(380, 70).At(80, 0))),
                Kit.Image("share_banner", "panel_item", sliced: true).Size(600, 160).At(0, 10).Add(
                    Kit.Image("Image", null, "#00000000").Size(560, 130).With("Button").Add(
                        Kit.Image("icon", "menu_share", raycast: false).Size(110, 110).At(-210, 0),
                        Kit.Label("kr_text_image", "친구에게 공유하기", 32, bestFit: true).Size(380, 70).At(80, 0),
                        Kit.Label("en_text_image", "Share with Friends", 32, bestFit: true).Size(380, 70).At(80, 0),
                        Kit.Label("jp_text_image", "友だちにシェア", 32, bestFit: true).Size(380, 70).At(80, 0))),
                Kit.Image("more_game_banner", "panel_item", sliced: true).Size(600, 160).At(0, -170).Add(
                    Kit.Image("Image", null, "#00000000").Size(560, 130).With("Button").Add(
                        Kit.Image("icon", "logo_studio", raycast: false).Size(110, 110).At(-210, 0),
                        Kit.Label("text", "More Games · Quorvin", 30, bestFit: true).Size(380, 70).At(80, 0)))));
}
