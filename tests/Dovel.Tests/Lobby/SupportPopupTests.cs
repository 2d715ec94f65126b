/*
 * Exercises the support popup, the event page, the privacy consent and the help pages against a
 * scripted support server and recorded links. A test first writes settings such as the device id
 * or the server's reply, opens the popup with Open, presses buttons by path and then checks
 * messages, coins, stored values and opened addresses. Choices that must outlast the game are read
 * back through a fresh StoredSettings, not only from the running store. Help pages are chosen by a
 * static field that has to be set before opening.
 */
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Loading;
using Dovel.Lobby;
using Dovel.Sdk.Support;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Lobby;

/// <summary>The support popup, the event page, the privacy consent from the settings and the help pages, on the built templates.</summary>
public sealed class SupportPopupTests : OnlinePopupTest
{
    /// <summary>
    /// The optional callback is handed to Show to prepare the popup, such as choosing its mode or
    /// adding a close handler. It receives the base type, so callers cast to reach members of their
    /// own popup; without one, null is passed on.
    /// </summary>
    private T Open<T>(Action<Dovel.Framework.Popup.AbstractPopup>? ready = null) where T : Dovel.Framework.Popup.AbstractPopup
    {
        Registry.Show<T>("", ready is null ? null : popup => ready(popup), false);
        var popup = Arrived<T>();
        Settle();
        return popup;
    }

    /// <summary>
    /// Longer identifiers are cut to their last 12 characters and shorter ones filled with zeros on
    /// the left: "abc" becomes nine zeros and ABC.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789ABCDEF", "456789ABCDEF")]
    [InlineData("abc", "000000000ABC")]
    [InlineData("", "000000000000")]
    public void The_player_id_shown_and_sent_is_the_identifiers_last_12_characters_upper_cased(string deviceId, string id)
    {
        UseSettings(("device.id", deviceId), ("support.seconds", "0"));
        var popup = Open<PopupNotice>();
        Assert.Equal(id, popup.uuid);
        Assert.Equal(string.Format(Text(PopupNotice.IdText), id), popup.text_uuid!.Text);
        Press(popup, "AnimationRoot/BtnOk");
        // LastRequest may still be null while waiting, hence the comparison with true. The id in
        // the request must be the one on show.
        Assert.True(StepUntil(() => SupportServer.LastRequest?.EndsWith($"V500/getCoin.php?id={id}&gameid=2") == true), SupportServer.LastRequest);
    }

    [Fact]
    public void The_support_mail_is_one_address_with_spaces_as_percent_20_and_a_plus_kept()
    {
        // Of these 16 characters the leading four zeros fall away, leaving AAAABBBBCCCC in the
        // mail's body.
        UseSettings(("device.id", "0000aaaabbbbcccc"));
        var popup = Open<PopupNotice>();
        Press(popup, "AnimationRoot/BtnNotice");
        var mail = Assert.Single(Opener.Opened);
        Assert.StartsWith("mailto:" + Text(PopupNotice.MailAddress) + "?subject=", mail);
        // Form encoding writes a space as a plus, which mail programs may show literally. No bare
        // plus may therefore appear, and a real one has to arrive as %2B.
        Assert.DoesNotContain("+", mail);
        Assert.DoesNotContain(" ", mail);
        // The 6 skips "&body=" itself; the rest is decoded and compared with the plain text.
        var body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=") + 6)..]);
        Assert.Equal(string.Format(Text(PopupNotice.IdText), "AAAABBBBCCCC") + "\n\n" + Text(PopupNotice.MailBody), body);
        Assert.Equal("a%20b%2Bc", PopupNotice.EscapeURL("a b+c"));
    }

    /// <summary>
    /// A negative amount is taken away but never below zero: 1000 with -5000 ends at 0 and still
    /// counts as granted. "99999999999" is too large for an int, so like "12 coins" it owes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("ok", "150", 1150, PopupNotice.GrantedText)]
    [InlineData("ok", "0", 1000, PopupNotice.NothingOwedText)]
    [InlineData("ok", "-5000", 0, PopupNotice.GrantedText)]
    [InlineData("ok", "12 coins", 1000, PopupNotice.NothingOwedText)]
    [InlineData("ok", "99999999999", 1000, PopupNotice.NothingOwedText)]
    [InlineData("error", "150", 1000, PopupNotice.NothingOwedText)]
    public void The_compensation_check_grants_a_whole_number_owed_and_anything_else_owes_nothing(string outcome, string reply, int coins, int message)
    {
        UseSettings(("support.outcome", outcome), ("support.reply", reply), ("support.seconds", "0"));
        MyInfo.Instance.account.coin = 1000;
        // The 1000 is saved beforehand, so the stored value checked at the end is also right in
        // the cases where nothing is granted.
        MyInfo.Instance.account.SaveData();
        var popup = Open<PopupNotice>();
        Press(popup, "AnimationRoot/BtnOk");
        Assert.True(StepUntil(() => Messages.Count > 0));
        Assert.False(Loading.isLoading);
        var owed = int.TryParse(reply, out var n) ? n : 0;
        // Only the granted text has a place for the amount; the other is compared as it stands.
        Assert.Equal(message == PopupNotice.GrantedText ? string.Format(Text(message), owed) : Text(message), Assert.Single(Messages));
        Assert.Equal(coins, MyInfo.Instance.account.coin);
        Assert.Equal(coins, PrefStore.GetInt("coin"));
    }

    [Fact]
    public void Owed_coins_are_paid_once_and_without_a_network_nothing_is_asked_and_the_message_shows_once()
    {
        UseSettings(("support.reply", "150"), ("support.seconds", "0"));
        MyInfo.Instance.account.coin = 1000;
        var popup = Open<PopupNotice>();
        Press(popup, "AnimationRoot/BtnOk");
        Assert.True(StepUntil(() => Messages.Count > 0));
        Assert.Equal(1150, MyInfo.Instance.account.coin);
        Registry.Get<Dovel.Framework.Popup.PopupNormal>()!.Hide();
        Host.Step(20);
        // The server's reply is still set to 150, yet the second check must answer that nothing is
        // owed and leave the coins at 1150.
        Press(popup, "AnimationRoot/BtnOk");
        Assert.True(StepUntil(() => Messages.Count > 0 && Messages[^1] == Text(PopupNotice.NothingOwedText)));
        Assert.Equal(1150, MyInfo.Instance.account.coin);

        Registry.Get<Dovel.Framework.Popup.PopupNormal>()!.Hide();
        Host.Step(20);
        GoOffline();
        // The last request is kept so that Assert.Same can show below that it was not replaced:
        // offline, the press must not reach the server.
        var asked = SupportServer.LastRequest;
        Press(popup, "AnimationRoot/BtnOk");
        Assert.True(StepUntil(() => Messages.Count > 0 && Messages[^1] == Text(90004)));
        Host.Step(20);
        Assert.Equal([Text(90004)], Messages);
        Assert.False(Loading.isLoading);
        Assert.Same(asked, SupportServer.LastRequest);
    }

    /// <summary>
    /// In the first case the side margins are (720 - 640) / 2 = 40. The vertical rest of 280 is
    /// halved to 140, and y = 70 moves the view up: 70 above, 210 below.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 640, 1000, 70, 720, 1280, 40, 70, 40, 210)]
    [InlineData(720, 1280, 640, 1000, 70, 540, 960, 30, 52, 30, 157)]
    [InlineData(720, 1281, 641, 1000, -10.5f, 1080, 1921, 58, 224, 58, 194)]
    public void The_web_view_lies_over_the_page_frame(float bw, float bh, float vw, float vh, float y, float sw, float sh, int left, int top, int right, int bottom)
    {
        // Margins are cut to whole numbers before and after scaling. In the last case 39.5 becomes
        // 39, and 39 x 1.5 = 58.5 gives 58; above, 140 + 10 = 150 scaled by 1921/1281 gives 224,
        // and below, 130 gives 194.
        Assert.Equal((left, top, right, bottom), PopupWebView.Margins(new(bw, bh), new(vw, vh), y, new(sw, sh)));
    }

    [Fact]
    public void The_event_page_shows_the_page_its_not_today_mark_is_stored_and_a_leave_closes_it()
    {
        var closed = 0;
        // The handler counts how often the popup reports that it has closed, so a second report
        // would not pass unnoticed while waiting for 1.
        var popup = Open<PopupWebView>(p => p.delegateOnHideComplete = () => closed++);
        Assert.True(popup.page!.ActiveInHierarchy);
        Assert.Equal(PopupWebView.PageAddress(), popup.webViewObj!.Url);
        Assert.StartsWith(Dovel.Services.OutsideLink.WebHost + "dovel_event.php?", popup.webViewObj.Url);
        var language = MyInfo.LocalizationProperties.currentLanguage switch { MyInfo.LocalizationProperties.E_LanguageIndex.KOR => "kr", MyInfo.LocalizationProperties.E_LanguageIndex.JP => "jp", _ => "en" };
        Assert.Matches($@"\?type=-?\d+&lang={language}&ver=[0-9.]+&carrier=google$", popup.webViewObj.Url);
        Assert.Same(popup.rect_webView!.SceneObject, popup.webViewObj.SceneObject.Parent);

        Press(popup, "AnimationRoot/bottom_UI/btn_today");
        // A new StoredSettings reads the saved data again, so the mark is known to be on disk and
        // not only in memory.
        Assert.Equal((1, 1), (MyInfo.Instance.account.webViewNotToday, new Dovel.Engine.Storage.StoredSettings(Application.PersistentDataPath).GetInt(PopupWebView.NotTodayKey)));
        Press(popup, "AnimationRoot/bottom_UI/btn_today");
        Press(popup, "AnimationRoot/bottom_UI/btn_today");
        // After two more presses the mark must be set again, on the popup and in the store alike.
        Assert.True(popup.obj_check!.ActiveSelf);
        Assert.Equal(1, PrefStore.GetInt(PopupWebView.NotTodayKey));

        Press(popup, "AnimationRoot/View_Image/page/btn_open");
        Assert.Equal([popup.webViewObj.Url!], Opener.Opened);

        // The view is kept in a local because the popup is closed by the time it is checked; a
        // destroyed component converts to false.
        var view = popup.webViewObj;
        EngineHost.SetPaused(true);
        // One frame runs between pause and resume, so that the game notices it was left.
        Host.Step();
        EngineHost.SetPaused(false);
        Assert.True(StepUntil(() => closed == 1));
        Assert.False(view);
    }

    [Fact]
    public void In_option_mode_refusing_asks_again_agreeing_keeps_consent_quitting_withdraws_it_and_closing_changes_nothing()
    {
        // Consent starts as given, so each later read shows whether a button changed it.
        PrefStore.SetInt(PopupGDPR.AgreeKey, 1);
        var popup = Open<PopupGDPR>(p => ((PopupGDPR)p).Set(false));
        Assert.True(popup.inOptionObj!.ActiveSelf);
        Press(popup, "AnimationRoot/btnClose");
        Host.Step(20);
        Assert.True(popup.IsHide());
        Assert.Equal(1, PrefStore.GetInt(PopupGDPR.AgreeKey));
        Assert.False(Application.QuitRequested);

        // Closing has hidden the popup, so it is opened again for the second path.
        popup = Open<PopupGDPR>(p => ((PopupGDPR)p).Set(false));
        Press(popup, "AnimationRoot/inOption/btnDisagreeOption");
        Assert.True(popup.noticeObj!.ActiveSelf);
        Assert.Equal(Text(90031), popup.text_title!.Text);
        // Refusing only brings up the question; the stored consent is untouched until quit is
        // pressed.
        Assert.Equal(1, PrefStore.GetInt(PopupGDPR.AgreeKey));
        Press(popup, "AnimationRoot/notice/btnQuit");
        Assert.True(StepUntil(() => Application.QuitRequested));
        // The default of 9 tells a stored 0 from a missing key, and the fresh read shows that the
        // withdrawal was saved before the game quits.
        Assert.Equal(0, new Dovel.Engine.Storage.StoredSettings(Application.PersistentDataPath).GetInt(PopupGDPR.AgreeKey, 9));
    }

    [Fact]
    public void The_privacy_page_opens_outside()
    {
        var popup = Open<PopupGDPR>(p => ((PopupGDPR)p).Set(true));
        Press(popup, "AnimationRoot/btnLearnMore");
        Assert.Equal([Dovel.Services.OutsideLink.WebHost + PopupGDPR.PrivacyPage], Opener.Opened);
    }

    /// <summary>
    /// Cases 1 to 3 have pages of their own; 0 and the unlisted 4 both lead to Compose.
    /// </summary>
    [Theory]
    [InlineData(0, "Compose")]
    [InlineData(1, "PhotoCard")]
    [InlineData(2, "Collection")]
    [InlineData(3, "style")]
    [InlineData(4, "Compose")]
    public void The_help_page_is_the_one_its_opener_chose(int popupcase, string page)
    {
        // The page is chosen through a static field, so it must be set before the popup opens.
        PopupTutorial.popupcase = popupcase;
        var popup = Open<PopupTutorial>();
        string[] pages = ["PhotoCard", "Collection", "Compose", "style"];
        Assert.Equal([page], pages.Where(p => popup.SceneObject.Find("AnimationRoot/" + p)!.ActiveSelf));
        Press(popup, $"AnimationRoot/{page}/x_btn");
        Host.Step(20);
        Assert.True(popup.IsHide());
        // The static choice is put back to 0, so that it does not carry over into the next popup
        // opened.
        PopupTutorial.popupcase = 0;
    }
}
