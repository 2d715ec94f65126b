/*
 * Plays simulated full-screen ads from load to close and checks which events they raise, in what
 * order and on which thread. Watch subscribes to an ad and queues each event with its thread id;
 * LoadAndShow starts the ad, Host.Advance moves the game clock, and WaitFor steps frames until
 * enough events have arrived. Settings have to be chosen before the ad is loaded. Event counts run
 * from the start of the test, so each test watches a single ad.
 */
using System.Collections.Concurrent;
using Dovel.Engine.Hosting;
using Dovel.Sdk.Ads;

namespace Dovel.Sdk.Tests;

public class AdTests : SdkTest, IDisposable
{
    /// <summary>
    /// Handlers run on worker threads while the test thread reads, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<(string Event, int Thread)> events = new();

    public AdTests() => Application.NetworkReachableOverride = true;

    /// <summary>
    /// Must be called before Load, or the first event could be missed. Only a rewarded unit has the
    /// reward event, so an interstitial is watched without it.
    /// </summary>
    private T Watch<T>(T ad) where T : FullScreenAd
    {
        void Add(string name) => events.Enqueue((name, Environment.CurrentManagedThreadId));
        ad.Loaded += (_, _) => Add("loaded");
        ad.FailedToLoad += (_, e) => Add("failed to load: " + e.Code);
        ad.Opening += (_, _) => Add("opening");
        ad.Closed += (_, _) => Add("closed");
        ad.FailedToShow += (_, e) => Add("failed to show: " + e.Code);
        if (ad is RewardedAdUnit rewarded) rewarded.RewardEarned += (_, _) => Add("reward");
        return ad;
    }

    private List<string> Events => events.Select(e => e.Event).ToList();

    // Events come from worker threads: run frames until the expected number has arrived. Every delay of these
    // tests is on the game clock or zero, so an event that is coming comes within milliseconds: a wait that
    // expects none to arrive needs only a short limit.
    private void WaitFor(int count, double limitSeconds = 5)
    {
        // Running out of time does not fail here; the caller's comparison of the event list then
        // shows what is missing.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (events.Count < count && watch.Elapsed < TimeSpan.FromSeconds(limitSeconds))
        {
            Host.Step();
            Thread.Sleep(1);
        }
        // A short pause after the count is reached gives a surplus event time to arrive and break
        // the exact comparison that follows.
        Thread.Sleep(20);
    }

    private void LoadAndShow(FullScreenAd ad)
    {
        ad.Load(new AdLoadRequest());
        // The first event is either the load or its failure. After a failure IsLoaded is false and
        // Show is skipped, so the failure stays the only event.
        WaitFor(1);
        if (ad.IsLoaded) ad.Show();
    }

    [Theory]
    [InlineData("yes", new[] { "loaded", "opening", "reward", "closed" })]
    [InlineData("no", new[] { "loaded", "opening", "closed" })]
    [InlineData("load_failure", new[] { "failed to load: NoFill" })]
    [InlineData("offline", new[] { "failed to load: NetworkError" })]
    [InlineData("show_failure", new[] { "loaded", "failed to show: InternalError" })]
    public void Each_outcome_raises_its_events_in_order_off_the_main_thread(string outcome, string[] expected)
    {
        UseSettings(("ads.outcome", outcome), ("ads.seconds", "2"), ("ads.load_seconds", "0"));
        var ad = Watch(new RewardedAdUnit("unit-a"));

        LoadAndShow(ad);
        // The ad lasts 2 seconds, so 2.1 takes it just past its end and lets the closing events
        // follow.
        Host.Advance(2.1f);
        WaitFor(expected.Length);

        Assert.Equal(expected, Events);
        // The current thread is the one that steps the host, so no event may carry its id.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, events.Select(e => e.Thread));
        Assert.Empty(Host.Scene.FindComponents<AdPanel>());
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_panel_covers_the_screen_until_its_time_is_up_and_an_interstitial_earns_nothing()
    {
        UseSettings(("ads.seconds", "3"), ("ads.load_seconds", "0"));
        var ad = Watch(new InterstitialAdUnit("unit-i"));

        LoadAndShow(ad);
        // At 2.5 of 3 seconds the panel must still be up; the further 0.6 brings the total to 3.1
        // and closes it.
        Host.Advance(2.5f);
        Assert.Equal("unit-i", Assert.Single(Host.Scene.FindComponents<AdPanel>()).UnitId);
        Host.Advance(0.6f);
        WaitFor(3);

        Assert.Equal(["loaded", "opening", "closed"], Events);
        Assert.Empty(Host.Scene.FindComponents<AdPanel>());
    }

    [Fact]
    public void Closing_early_earns_no_reward_and_a_shown_ad_cannot_be_shown_again()
    {
        UseSettings(("ads.load_seconds", "0"));
        var ad = Watch(new RewardedAdUnit("unit-r"));
        LoadAndShow(ad);
        Host.Advance(1f);

        // No duration is set, so the default applies, and one second in the panel is still there
        // to be clicked. The missing reward in the list below shows that closing early forfeits
        // it.
        Host.Click(Assert.Single(Host.Scene.FindComponents<AdPanel>()).CloseButton!.SceneObject);
        ad.Show();
        WaitFor(4);

        Assert.Equal(["loaded", "opening", "closed", "failed to show: NotReady"], Events);
        Assert.Empty(Host.Scene.FindComponents<AdPanel>());
    }

    [Fact]
    public void A_destroyed_ad_leaves_the_screen_and_raises_nothing_more()
    {
        UseSettings(("ads.load_seconds", "0"));
        var ad = Watch(new RewardedAdUnit("unit-d"));
        LoadAndShow(ad);
        // Waiting for both events first matters: an opening still on its way when the ad is
        // destroyed would make the result depend on timing.
        WaitFor(2);

        ad.Destroy();
        // Going past the full default duration shows that no reward or close comes late, and the
        // Load after it shows that a destroyed ad does not load again.
        Host.Advance(AdSettings.DefaultShowSeconds + 1);
        ad.Load(new AdLoadRequest());
        // The third event must never come, so this wait runs to its limit, which is kept at half a
        // second.
        WaitFor(3, limitSeconds: 0.5);

        Assert.Equal(["loaded", "opening"], Events);
        Assert.Empty(Host.Scene.FindComponents<AdPanel>());
    }

    [Theory]
    [InlineData("ads.outcome", "maybe", "is not yes, no")]
    [InlineData("ads.seconds", "-1", "is not a number of seconds")]
    public void A_bad_setting_is_logged_and_the_default_plays(string name, string value, string error)
    {
        // Each row spoils one setting and leaves the other unset, so both properties must give
        // their defaults. The error must name the setting as well as the reason.
        UseSettings((name, value), ("ads.load_seconds", "0"));
        Assert.Equal(AdOutcome.Yes, AdSettings.Outcome);
        Assert.Equal(AdSettings.DefaultShowSeconds, AdSettings.ShowSeconds);
        Assert.Contains(Errors, e => e.Contains(name) && e.Contains(error));
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface reaches this method and
    /// not the hidden base one. The network override is static and would otherwise carry over into
    /// later tests.
    /// </summary>
    public new void Dispose()
    {
        Application.NetworkReachableOverride = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, "광고", "1초 후에 닫혀요")]
    [InlineData(SystemLanguage.Japanese, "広告", "あと1秒で閉じます")]
    [InlineData(SystemLanguage.Other, "Advertisement", "Closes in 1")]
    public void The_panel_speaks_the_device_language_keeps_its_unit_for_the_log_and_closes_with_the_art_it_is_lent(
        SystemLanguage language, string title, string countdown)
    {
        // The language and the close button art are static, so the language is saved here and both
        // are put back in the finally block even when an assertion fails.
        var before = Application.SystemLanguage;
        var kit = Engine.Graphics.Sprite.FromTexture(new Engine.Graphics.Texture("btn_close", 4, 4));
        Application.SystemLanguage = language;
        AdService.CloseButtonArt = () => kit;
        var infos = new List<string>();
        using var sink = Engine.Diagnostics.Log.AddSink((level, message) => infos.Add(message));
        try
        {
            UseSettings(("ads.seconds", "1"), ("ads.load_seconds", "0"));
            LoadAndShow(Watch(new InterstitialAdUnit("unit-words")));
            Host.Step();
            var panel = Assert.Single(Host.Scene.FindComponents<AdPanel>());
            var texts = panel.SceneObject.GetComponentsInChildren<Engine.UI.Label>().Select(l => l.Text).ToList();
            Assert.Contains(title, texts);
            Assert.Contains(countdown, texts);
            // The unit id is for the log only: it must be absent from each label on the panel and
            // present in a logged message.
            Assert.DoesNotContain(texts, t => t.Contains("unit-words"));
            Assert.Contains(infos, m => m.Contains("unit-words"));
            Assert.Same(kit, panel.CloseButton!.SceneObject.GetComponent<Engine.UI.Image>()!.Sprite);
        }
        finally
        {
            Application.SystemLanguage = before;
            AdService.Reset();
        }
    }
}
