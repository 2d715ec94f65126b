/*
 * Covers the popups that lead outside the game: sharing, the banner panel, the game-services popup
 * and the splash credit line. Each popup test sets language, sign-in outcome or network first,
 * opens the popup through Open, presses a button by its path and reads what reached the clipboard,
 * the opener, the message list or the leaderboard screen. Sign-in state is static, so the
 * constructor resets it before each test. The credit line is a plain function and is checked
 * without a popup.
 */
using Dovel.Engine.Hosting;
using Dovel.Lobby;
using Dovel.Sdk.GameServices;
using Dovel.Sdk.Web;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;
using Language = Dovel.State.MyInfo.LocalizationProperties.E_LanguageIndex;

namespace Dovel.Tests.Lobby;

/// <summary>The share popup, the banner panel, the game-services popup and the splash credit line, on the built templates.</summary>
public sealed class ShareRankingTests : OnlinePopupTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs every time. The platform is reset
    /// before the service, and initialize comes last so that it starts from the cleared state.
    /// </summary>
    public ShareRankingTests()
    {
        GameServicesPlatform.Reset();
        QVGameService.Reset();
        QVGameService.initialize();
    }

    /// <summary>
    /// Shows the popup, waits until it has arrived and lets it settle, so that a press right
    /// afterwards meets a popup that has finished opening.
    /// </summary>
    private T Open<T>() where T : Dovel.Framework.Popup.AbstractPopup
    {
        Registry.Show<T>("", null, false);
        var popup = Arrived<T>();
        Settle();
        return popup;
    }

    [Theory]
    [InlineData(Language.KOR, "kr_text", "kr_text")]
    [InlineData(Language.ENG, "en_text", "en_text")]
    [InlineData(Language.JP, "en_text", "jp_text")]
    public void The_share_popup_shows_the_titles_of_the_players_language(Language language, string title, string moreGames)
    {
        MyInfo.LocalizationProperties.currentLanguage = language;
        var popup = Open<PopupShare>();
        // The names of the active titles are collected and compared with a list of one, so a
        // missing title fails as well as two at once. The share banner is checked for Korean and
        // English only, so Japanese players get the English one there but their own on the second
        // banner.
        Assert.Equal([title], new[] { "kr_text", "en_text" }.Where(n => popup.SceneObject.Find("AnimationRoot/content/share_banner/base/" + n)!.ActiveSelf));
        Assert.Equal([moreGames], new[] { "kr_text", "en_text", "jp_text" }.Where(n => popup.SceneObject.Find("AnimationRoot/content/more_game_banner_2/base/" + n)!.ActiveSelf));
        Assert.True(popup.comivaObj!.ActiveSelf);
    }

    [Fact]
    public void Sharing_copies_the_subject_and_the_store_page_and_the_banners_open_their_pages()
    {
        var popup = Open<PopupShare>();
        Press(popup, "AnimationRoot/content/share_banner/btn");
        Assert.Equal(Text(GeneralShare.SubjectText) + "\n" + OutsideLink.ShareAddress(OutsideLink.StoreRow), Clipboard.Text);
        // Sharing only fills the clipboard. The opener must still be empty here, so the two
        // addresses below can come only from the two banners.
        Assert.Empty(Opener.Opened);
        Press(popup, "AnimationRoot/content/more_game_banner_1/btn");
        Press(popup, "AnimationRoot/content/more_game_banner_2/btn");
        Assert.Equal([OutsideLink.ShareAddress(OutsideLink.ComicsRow)!, OutsideLink.ShareAddress(OutsideLink.MoreGamesRow)!], Opener.Opened);
    }

    [Theory]
    [InlineData(Language.KOR, "kr_text_image", true)]
    [InlineData(Language.JP, "jp_text_image", false)]
    [InlineData(Language.ENG, "en_text_image", false)]
    public void The_banner_panel_shows_the_comics_only_in_Korean_and_the_title_of_the_language(Language language, string title, bool comics)
    {
        // The language is set before the banner is created, so the banner already finds it when it
        // is switched on.
        MyInfo.LocalizationProperties.currentLanguage = language;
        var screen = new Dovel.Engine.Scene.SceneObject("Screen");
        // The banner is created from its template and not through the popup registry, so it gets a
        // canvas of its own to lie on and be clicked.
        screen.AddComponent<Dovel.Engine.UI.Canvas>();
        var banner = Dovel.Engine.Scene.SceneObject.Instantiate(LoadAsync<Dovel.Engine.Scene.SceneObject>("ShareModeBanner")!, screen);
        banner.SetActive(true);
        var mode = banner.GetComponent<ShareMode>()!;
        Assert.Equal(comics, mode.comivaLinkObj!.ActiveSelf);
        Assert.Equal([title], new[] { "kr_text_image", "en_text_image", "jp_text_image" }.Where(n => banner.Find("Content/share_banner/Image/" + n)!.ActiveSelf));
        Host.Click(banner.Find("Content/share_banner/Image")!);
        Assert.Equal(Text(GeneralShare.SubjectText) + "\n" + OutsideLink.ShareAddress(OutsideLink.StoreRow), Clipboard.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, "게임 서비스")]
    [InlineData(SystemLanguage.Japanese, "ゲームサービス")]
    [InlineData(SystemLanguage.English, "Game Services")]
    [InlineData(SystemLanguage.Other, "Game Services")]
    public void The_game_services_popup_is_titled_with_the_services_name_in_the_device_s_language(SystemLanguage device, string title)
    {
        // The title follows the device's language, not the language chosen in the game. The
        // setting is static, so it is put back in a finally block even when the assertion throws;
        // otherwise later tests would run in the wrong language.
        var was = Application.SystemLanguage;
        Application.SystemLanguage = device;
        try
        {
            Assert.Equal(title, Open<PopupRanking>().text_title!.Text);
        }
        finally
        {
            Application.SystemLanguage = was;
        }
    }

    [Fact]
    public void Signed_out_the_leaderboard_button_signs_in_once_and_then_opens_the_screen_without_another_tap()
    {
        var popup = Open<PopupRanking>();
        Assert.Equal(GameServiceIds.ServiceName, popup.text_title!.Text);
        Assert.True(popup.obj_google!.ActiveSelf);
        Assert.False(popup.obj_ios!.ActiveSelf);
        // The test starts signed out, so the login seen after the press must come from that one
        // press, which also has to bring up the screen.
        Assert.False(QVGameService.IsLogin);
        Press(popup, "AnimationRoot/BtnRanking");
        Assert.True(StepUntil(() => GameServicesScreen.IsShowing));
        Assert.True(QVGameService.IsLogin);
        GameServicesScreen.Showing!.Close();
        // The loading cover must go away once the screen is closed, and no message may have been
        // shown on the way.
        Assert.True(StepUntil(() => !Dovel.Framework.Loading.Loading.isLoading));
        Assert.Empty(Messages);
    }

    // A sign-in that answers yes but leaves the player signed out is not asked again: it fails like a refusal.
    [Theory]
    [InlineData("Fail", "AnimationRoot/BtnAchievements")]
    [InlineData("SignedOut", "AnimationRoot/BtnAchievements")]
    [InlineData("SignedOut", "AnimationRoot/BtnRanking")]
    public void A_sign_in_that_does_not_sign_in_shows_its_text_once_and_leaves_the_popup_open(string signIn, string button)
    {
        // The outcome is set before the popup opens, so it holds for the press below.
        UseSettings(("gameservices.signin", signIn));
        var popup = Open<PopupRanking>();
        Press(popup, button);
        Assert.True(StepUntil(() => Messages.Count > 0));
        // Half a second more gives a second message or a repeated sign-in time to appear; the list
        // must still hold the one text.
        Host.Step(20);
        Assert.Equal([Text(90034)], Messages);
        Assert.False(QVGameService.IsLogin);
        Assert.False(GameServicesScreen.IsShowing);
        Assert.False(popup.IsHide());
        Assert.False(Dovel.Framework.Loading.Loading.isLoading);
    }

    [Fact]
    public void Without_a_network_the_game_services_buttons_say_so_once()
    {
        GoOffline();
        var popup = Open<PopupRanking>();
        Press(popup, "AnimationRoot/BtnRanking");
        Assert.True(StepUntil(() => Messages.Count > 0));
        // The extra frames would reveal a message shown twice.
        Host.Step(20);
        Assert.Equal([Text(90004)], Messages);
        Assert.False(QVGameService.IsLogin);
    }

    /// <summary>
    /// Traditional Chinese (zh-TW, zh-Hant-HK) shares the international line with Thai and
    /// Indonesian, while zh-CN gets the same line as English.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", PopupCI.CreditKorean)]
    [InlineData("th-TH", PopupCI.CreditInternational)]
    [InlineData("id-ID", PopupCI.CreditInternational)]
    [InlineData("zh-TW", PopupCI.CreditInternational)]
    [InlineData("zh-Hant-HK", PopupCI.CreditInternational)]
    [InlineData("zh-CN", PopupCI.CreditOther)]
    [InlineData("en-US", PopupCI.CreditOther)]
    public void The_splash_credit_line_follows_the_devices_language(string culture, string line) =>
        Assert.Equal(line, PopupCI.CreditLine(new System.Globalization.CultureInfo(culture)));
}
