/*
 * Follows the built game from the title tap to the first lobby, through the consent check, the
 * daily check, the title advert and the event page, and also checks how the screen roots are
 * placed. A test writes the player's stored values with Seed and, where needed, a remote override
 * file; ToTitle then opens the game and steps it until the title is ready. That order matters,
 * because the game has to find the values when it starts. Tap goes all the way into the lobby, so
 * tests in which the consent popup may step in click the title background themselves.
 */
using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Sdk;
using Dovel.Sdk.Ads;
using Dovel.Sdk.Cloud;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

/// <summary>From the title tap to the lobby on the built game: the consent check, the daily check and the title advert.</summary>
public sealed class TitleTapTests : GameTest
{
    /// <summary>
    /// The day packed as year, month, day in one integer, the form in which DailyBonus and
    /// DailyMission are stored.
    /// </summary>
    private static int Today
    {
        get
        {
            var now = Dovel.Engine.Timing.Clock.Now;
            return now.Year * 10000 + now.Month * 100 + now.Day;
        }
    }

    /// <summary>
    /// The day is taken off before packing. On 1 March the packed number ends in 0301, and
    /// subtracting one from it would give 0300, which is no date.
    /// </summary>
    private static int Yesterday
    {
        get
        {
            var day = Dovel.Engine.Timing.Clock.Now.AddDays(-1);
            return day.Year * 10000 + day.Month * 100 + day.Day;
        }
    }

    // A returning player's store as a restart would find it.
    private void Seed(params (string Key, int Value)[] values)
    {
        // No game is open yet, so the folder is set here; it is the same one GameStart gets as
        // DataPath, which is how the seeded values reach the game. Save has to succeed before the
        // game opens.
        Application.PersistentDataPath = DataPath;
        foreach (var (key, value) in values) PrefStore.SetInt(key, value);
        Assert.True(PrefStore.Save());
    }

    private GlobalManager ToTitle(params (string Section, string Key, string Value)[] services)
    {
        // Keys are joined as section.key, so ("plugin", "country", "FR") becomes plugin.country
        // with the value FR. Repeating a key throws.
        var settings = ServiceSettings.FromValues(services.ToDictionary(s => s.Section + "." + s.Key, s => s.Value));
        Assert.NotNull(new GameStart { ContentPath = GameContentFolder.Folder, DataPath = DataPath, Services = settings, Language = SystemLanguage.English }.Open());
        var root = GlobalManager.Instance;
        Assert.True(StepUntil(() => root.isLoadComplete, 20), string.Join("\n", Errors));
        return root;
    }

    // The title tap; on a day's first start the daily card is flipped and taken on the way.
    private void Tap(GlobalManager root)
    {
        Host.Click(root.PopupTitle!.Find("background")!);
        FlipDailyCard();
        // Requires the lobby at once, so this helper does not suit a start on which the consent
        // popup waits for an answer.
        Assert.True(root.LobbyUI!.ActiveSelf);
    }

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    [Fact]
    public void A_first_day_starts_the_days_and_grants_the_first_days_ticket()
    {
        // Nothing was seeded, so the store is empty and the start counts as a first day.
        var root = ToTitle();
        Assert.True(root.isFirstDay);
        Tap(root);
        Assert.Equal((Today, Today, 1), (Account.DailyBonus, Account.DailyMission, Account.premium_ticket));
        Assert.Equal(1, PrefStore.GetInt("newTitle"));
        Assert.False(root.CheckGiftTicket);
    }

    [Fact]
    public void The_same_day_again_goes_straight_to_the_lobby_and_keeps_the_days_counters()
    {
        // DailyBonus already holds today, so the daily check has nothing to do. The counters are
        // seeded above zero because a reset would otherwise go unnoticed.
        Seed(("newTitle", 1), ("DailyBonus", Today), ("ad_heart", 2), ("ad_coin", 2), ("webViewNotToday", 1), ("ADOrderReward", 3));
        var root = ToTitle();
        Assert.False(root.isFirstDay);
        Tap(root);
        Assert.Equal((2, 2, 1, 3), (Account.ad_heart, Account.ad_coin, Account.webViewNotToday, Account.ADOrderReward));
        Assert.Equal(0, Account.premium_ticket);
        Assert.False(root.CheckGiftTicket);
    }

    [Fact]
    public void A_new_day_resets_the_days_counters_but_the_coin_advert_and_counts_the_bonus()
    {
        Seed(("newTitle", 1), ("DailyBonus", Yesterday), ("DailyMission", Yesterday), ("ad_heart", 2), ("ad_coin", 2),
            ("ad_gacha", 1), ("ad_recovery", 1), ("webViewNotToday", 1), ("ADOrderReward", 3), ("specialDailyBouns", 4));
        var root = ToTitle();
        // The day's card draws its reward; a fixed draw, not the premium-ticket row, keeps the ticket count.
        using (Dovel.Engine.Timing.RandomSource.Use(new Random(1))) Tap(root);
        // ad_coin keeps its 2 while the other counters in this tuple go to zero.
        Assert.Equal((0, 2, 0, 0, 0, 0), (Account.ad_heart, Account.ad_coin, Account.ad_gacha, Account.ad_recovery, Account.webViewNotToday, Account.ADOrderReward));
        // Both day marks move to today and the bonus count goes from 4 to 5.
        Assert.Equal((Today, Today, 5), (Account.DailyBonus, Account.DailyMission, Account.specialDailyBouns));
        Assert.Equal(0, Account.premium_ticket);
    }

    [Theory]
    [InlineData("FR", 0, true)]
    [InlineData("FR", 1, false)]   // consent given before
    [InlineData("KR", 0, false)]
    public void Only_a_player_in_the_EU_who_has_not_agreed_is_asked_for_consent_before_the_daily_check(string country, int agreed, bool asked)
    {
        // With today's bonus already taken no daily card comes up, which leaves consent as the
        // thing that can stand between the tap and the lobby.
        Seed(("newTitle", 1), ("DailyBonus", Today), ("gdprAgree", agreed));
        var root = ToTitle(("plugin", "country", country));
        // The country has to reach isEU before the tap, since the consent check depends on it. For
        // KR the condition expects false.
        Assert.True(StepUntil(() => Dovel.Data.GameConfig.Instance.isEU == (country == "FR")));
        Host.Click(root.PopupTitle!.Find("background")!);
        var consent = ShownConsent();
        Assert.Equal(asked, consent is not null);
        if (consent is not null)
        {
            // Start-up waits for the answer.
            Assert.False(root.LobbyUI!.ActiveSelf);
            Host.Click(consent.btnAgree!.SceneObject);
            Assert.True(StepUntil(() => root.LobbyUI!.ActiveSelf));
            Assert.Equal(1, PrefStore.GetInt(Dovel.Lobby.PopupGDPR.AgreeKey));
        }
        Assert.True(StepUntil(() => root.LobbyUI!.ActiveSelf));
        Assert.False(Application.QuitRequested);
    }

    [Theory]
    [InlineData("btnClose")]
    [InlineData("btnQuit")]
    public void Refusing_consent_at_the_title_closes_the_game_and_start_up_goes_no_further(string button)
    {
        Seed(("newTitle", 1), ("DailyBonus", Today), ("gdprAgree", 0));
        var root = ToTitle(("plugin", "country", "DE"));
        Assert.True(StepUntil(() => Dovel.Data.GameConfig.Instance.isEU));
        Host.Click(root.PopupTitle!.Find("background")!);
        var consent = ShownConsent()!;
        // The quit button belongs to the notice; at the title the close button refuses at once.
        if (button == "btnQuit") consent.noticeObj!.SetActive(true);
        Host.Click((button == "btnQuit" ? consent.btnQuit! : consent.btnClose!).SceneObject);
        Assert.True(StepUntil(() => Application.QuitRequested));
        // Extra steps give start-up the chance to go on after the refusal, so that a lobby opened
        // late would be caught.
        Host.Step(10);
        Assert.False(root.LobbyUI!.ActiveSelf);
        // The default of 9 would come back if the key were gone, so 0 shows that the stored answer
        // is still the seeded one.
        Assert.Equal(0, PrefStore.GetInt(Dovel.Lobby.PopupGDPR.AgreeKey, 9));
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(0, 0, false)]  // the remote switch is off
    [InlineData(3, 1, false)]  // hidden for today
    public void The_event_page_opens_at_the_first_lobby_and_its_close_goes_on_with_the_entry_checks(int page, int notToday, bool shown)
    {
        Seed(("newTitle", 1), ("DailyBonus", Today), ("webViewNotToday", notToday));
        // Written before the game opens. Double braces insert the value and single ones are
        // literal, so page 3 gives {"is_webview_popup": 3}.
        File.WriteAllText(Path.Combine(DataPath, RemoteConfig.OverrideFileName), $$"""{"is_webview_popup": {{page}}}""");
        using var internet = new LoopbackPage();
        // The probe address and the reachability override are static and outlive the test, so the
        // old address is kept here and both are put back in the finally block.
        var probe = Dovel.Foundation.QVUtility.internetProbeAddress;
        Dovel.Foundation.QVUtility.internetProbeAddress = internet.Address;
        Application.NetworkReachableOverride = true;
        try
        {
            var root = ToTitle();
            Assert.True(StepUntil(() => Dovel.Services.RemoteServiceManager.GetRemoteConfig(Dovel.Services.E_REMOTE_CONFIG.is_webview_popup) == page));
            Tap(root);
            var registry = Dovel.Framework.Popup.PopupSingleton.Instance;
            // The result is ignored on purpose: in two of the three cases no page comes, and the
            // wait simply runs out before the null check.
            StepUntil(() => registry.Get<Dovel.Lobby.PopupWebView>() is not null, 3);
            var view = registry.Get<Dovel.Lobby.PopupWebView>();
            Assert.Equal(shown, view is not null);
            // The cases without a page end here; the finally block still restores the statics.
            if (view is null) return;
            // The page must have finished loading and be visible before its address is read or its
            // close button clicked.
            Assert.True(StepUntil(() => !Dovel.Framework.Loading.Loading.isLoading && view.page!.ActiveInHierarchy));
            Assert.Contains($"type={page}&", view.webViewObj!.Url);
            // The next step of the chain, the day's gift, is due.
            root.CheckGiftTicket = true;
            // With a gift ticket made due, the reward popup after the close proves that the entry
            // checks were resumed and not dropped with the page.
            Account.d1_ticket_reward = 1;
            Host.Click(view.btn_close!.SceneObject);
            Assert.True(StepUntil(() => registry.currentPopup is Dovel.Economy.PopupReward));
        }
        finally
        {
            Dovel.Foundation.QVUtility.internetProbeAddress = probe;
            Application.NetworkReachableOverride = null;
        }
    }

    // The consent popup once its opening has played, or null when none came up.
    private Dovel.Lobby.PopupGDPR? ShownConsent()
    {
        // Waits for the input block to drop as well, because a click during the opening would be
        // held back. Running out of time is a normal outcome here and means that no consent was
        // asked.
        StepUntil(() => Dovel.Framework.Popup.PopupSingleton.Instance.Get<Dovel.Lobby.PopupGDPR>() is { } p && !Dovel.Framework.Loading.Loading.isBlock, 2);
        var popup = Dovel.Framework.Popup.PopupSingleton.Instance.Get<Dovel.Lobby.PopupGDPR>();
        return popup is not null && popup.SceneObject.ActiveInHierarchy ? popup : null;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_title_advert_shows_before_the_lobby_only_when_the_remote_switch_is_1(int flag, bool shown)
    {
        Seed(("newTitle", 1), ("DailyBonus", Today));
        File.WriteAllText(Path.Combine(DataPath, RemoteConfig.OverrideFileName), $$"""{"ads_title_flag": {{flag}}}""");
        var root = ToTitle();
        Assert.True(StepUntil(() => Dovel.Services.RemoteServiceManager.GetRemoteConfig(Dovel.Services.E_REMOTE_CONFIG.ads_title_flag) == flag));
        // The advert is loaded in the cases that show none too, so its absence with 0 or 2 comes
        // from the switch and not from a missing advert.
        Assert.True(StepUntil(() => Dovel.Services.ADNetwork.manager?.interstitialAD?.isAdLoad == true));
        Tap(root);
        Host.Step(5);
        Assert.Equal(shown, Host.Scene.FindComponents<AdPanel>().Count > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screen_roots_take_their_places_and_the_sound_step_runs_once_whichever_arrives_first(bool lobbyFirst)
    {
        var root = ToTitle();
        // The roots made at start-up are removed and the step lets that take effect, so the
        // requests below place fresh ones.
        SceneObject.Destroy(root.GameRoomUI!);
        SceneObject.Destroy(root.LobbyUI!);
        Host.Step();
        // The step list still holds the entry from the real start-up, so the test compares against
        // this count and not against zero.
        var soundSteps = root.startUpSteps.Count(v => v == 1f);
        (root.mainAssetsLoadCount, root.mainAssetsLoadMax) = (0, 2);

        // Play belongs at sibling index 1 and the lobby at 2; the callback stores the arriving
        // clone in the matching field.
        void Request(string name) => root.RequestScreenRoot(name, name == "GameRoomUI" ? 1 : 2,
            clone => { if (name == "GameRoomUI") root.GameRoomUI = clone; else root.LobbyUI = clone; });
        var first = lobbyFirst ? "LobbyUI" : "GameRoomUI";
        Request(first);
        // The field may still refer to the destroyed root, so the check asks for a live object as
        // well as a non-null one. Waiting here before the second request fixes the order of
        // arrival.
        Assert.True(StepUntil(() => (lobbyFirst ? root.LobbyUI : root.GameRoomUI) is { } o && o));
        Request(lobbyFirst ? "GameRoomUI" : "LobbyUI");
        Assert.True(StepUntil(() => root.startUpSteps.Count(v => v == 1f) > soundSteps));
        // Five more steps would expose a second run of the sound step, which the exact count at
        // the end rules out.
        Host.Step(5);

        Assert.Equal(1, root.GameRoomUI!.Transform.GetSiblingIndex());
        Assert.Equal(2, root.LobbyUI!.Transform.GetSiblingIndex());
        Assert.Equal(soundSteps + 1, root.startUpSteps.Count(v => v == 1f));
    }
}
