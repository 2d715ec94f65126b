/*
 * Runs rewarded and interstitial ads from request to answer in a hosted scene, with the outcome
 * picked through service settings and the internet probe pointed at a loopback page. The
 * constructor prepares this and calls Init; a test then picks an outcome if it needs another,
 * calls Show and steps frames until the callback has run. Callbacks collect in one list and
 * overlay texts in another, so a test checks how often an ad answered as well as what it said.
 * Settings, probe address, message hook and manager are static, so Dispose has to reset them for
 * later tests.
 */
using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Data;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Sdk.Ads;
using Dovel.Sdk;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Services;

public class AdNetworkTests : PopupTest, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the address from before
    /// the loopback page replaced it; Dispose writes it back.
    /// </summary>
    private readonly string probeAddress = QVUtility.internetProbeAddress;
    private readonly LoopbackPage internet = new();
    private readonly List<string> messages = new();
    /// <summary>
    /// One entry per callback in order of arrival, so comparing the whole list proves the count as
    /// well as the values.
    /// </summary>
    private readonly List<bool> answers = new();

    public AdNetworkTests()
    {
        Application.NetworkReachableOverride = true;
        QVUtility.internetProbeAddress = internet.Address;
        LoadingManager.messagePopup = messages.Add;
        // The settings are in place before Init, so the manager starts with an ad that loads
        // without delay and is watched to its reward.
        PlayOutcome("yes");
        ADNetwork.Init();
    }

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    // The messages the player was shown: the overlay's no-network text and the text of the message popup.
    private List<string> Messages
    {
        get
        {
            // Works on a copy, otherwise each read would add the popup's text to the recorded
            // messages again.
            var shown = new List<string>(messages);
            if (Registry.Get<PopupNormal>() is { } popup && popup.SceneObject.ActiveSelf)
                shown.Add(popup.SceneObject.Find("AnimationRoot/basic_frame/descText")!.GetComponent<QVText>()!.Text);
            return shown;
        }
    }

    private static bool SpinnerShown => Loading.isLoading;

    /// <summary>
    /// Init fills the manager and Dispose clears it, so this holds only between the two.
    /// </summary>
    private static AdManager Ads => ADNetwork.manager!;

    private static bool MusicMuted => QVSound.Instance.bgm.mute;

    private static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    /// <summary>
    /// Replaces the settings as a whole: a name left out does not keep its value from an earlier
    /// call. A name given twice throws in ToDictionary.
    /// </summary>
    private static void UseSettings(params (string Name, string Value)[] values) =>
        ServiceSettings.Current = ServiceSettings.FromValues(values.ToDictionary(v => v.Name, v => v.Value));

    private static void PlayOutcome(string outcome) =>
        UseSettings(("ads.outcome", outcome), ("ads.seconds", "1"), ("ads.load_seconds", "0"));

    private bool PanelShown => Host.Scene.FindComponents<AdPanel>().Count > 0;

    private void Show(E_ADType placement) => ADNetwork.ShowAD(placement, answers.Add);

    // Runs until the answer has come, then a while longer so that a second answer or a late message would show.
    private void RunToAnswer()
    {
        Assert.True(StepUntil(() => answers.Count > 0), "the ad was never answered");
        Host.Advance(3f);
    }

    /// <summary>
    /// The loaded ad is not tied to START: other tests load it here and show it for CLEAR or EXIT.
    /// </summary>
    private void LoadInterstitial()
    {
        ADNetwork.RequestAD(E_ADType.START);
        Assert.True(StepUntil(() => Ads.interstitialAD.isAdLoad), "the interstitial never loaded");
    }

    /// <summary>
    /// Three different failures end in the same message, while an ad merely not watched to its
    /// reward ends in none. A null message makes the expected list empty.
    /// </summary>
    [Theory]
    [InlineData("yes", true, null)]
    [InlineData("no", false, null)]
    [InlineData("load_failure", false, ADShow.AD_FAIL_STRING_ID)]
    [InlineData("offline", false, ADShow.AD_FAIL_STRING_ID)]
    [InlineData("show_failure", false, ADShow.AD_FAIL_STRING_ID)]
    public void A_rewarded_ad_answers_once_yes_only_when_watched_to_its_reward(string outcome, bool rewarded, int? message)
    {
        PlayOutcome(outcome);
        Show(E_ADType.HINT);
        Assert.True(SpinnerShown);

        RunToAnswer();

        Assert.Equal([rewarded], answers);
        Assert.Equal(message is { } id ? [Text(id)] : [], Messages);
        Assert.False(SpinnerShown);
        Assert.False(PanelShown);
        Assert.False(MusicMuted);
        // The state is back at IDLE after failures too, not just after a reward.
        Assert.Equal(E_ADState.IDLE, Ads.rewardedAD!.state);
        Assert.Equal("dovel_rewarded", Ads.rewardedAD.unitID);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_internet_the_overlay_says_so_the_answer_is_no_and_nothing_loads()
    {
        // The reachability override stays true, so it is the refused probe alone that reveals the
        // missing internet.
        QVUtility.internetProbeAddress = LoopbackPage.RefusedAddress;
        Show(E_ADType.RECOVERY);

        RunToAnswer();

        Assert.Equal([false], answers);
        Assert.Equal([Text(LoadingManager.NO_NETWORK_STRING_ID)], Messages);
        // No advertisement object means the load was never begun, rather than begun and failed.
        Assert.Null(Ads.rewardedAD!.advertisement);
        Assert.False(SpinnerShown);
    }

    [Fact]
    public void A_failed_load_is_told_one_second_later_behind_the_spinner()
    {
        PlayOutcome("load_failure");
        Show(E_ADType.COIN);
        // Stops on the frame where the load fails, so the delay is measured from there: 0.1 s
        // short of it nothing has been told, and 0.2 s more lands 0.1 s past it.
        Assert.True(StepUntil(() => Ads.rewardedAD!.state == E_ADState.LOADFAILED));

        Host.Advance(RewardedAD.STEP_DELAY - 0.1f);
        Assert.Empty(Messages);
        Assert.Empty(answers);
        Assert.True(SpinnerShown);
        Host.Advance(0.2f);

        Assert.Equal([false], answers);
        // The extra frames give the popup time to show its text after the answer.
        Host.Step(2);
        Assert.Equal([Text(ADShow.AD_FAIL_STRING_ID)], Messages);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_music_is_silent_during_the_ad_and_then_as_the_player_has_it(bool musicOn)
    {
        MyInfo.Instance.option.isBGM = musicOn;
        // The option and the actual mute are set to agree. With music off, the mute must hold
        // before, during and after the ad, so unmuting blindly at the end would fail.
        QVSound.Instance.bgm.mute = !musicOn;
        Show(E_ADType.DAILY);

        Assert.True(StepUntil(() => PanelShown));
        Assert.True(MusicMuted);
        Assert.Equal("dovel_daily", Assert.Single(Host.Scene.FindComponents<AdPanel>()).UnitId);
        RunToAnswer();

        Assert.Equal([true], answers);
        Assert.Equal(!musicOn, MusicMuted);
    }

    [Fact]
    public void Closing_the_ad_early_answers_no_without_a_message()
    {
        // Five seconds instead of one leave time to press the close button before the reward is
        // earned.
        UseSettings(("ads.seconds", "5"), ("ads.load_seconds", "0"));
        Show(E_ADType.HEART);
        Assert.True(StepUntil(() => PanelShown));

        Host.Click(Host.Scene.FindComponents<AdPanel>()[0].CloseButton!.SceneObject);
        RunToAnswer();

        Assert.Equal([false], answers);
        Assert.Empty(Messages);
    }

    [Fact]
    public void A_second_rewarded_request_while_one_runs_answers_no_and_the_first_goes_on()
    {
        // A list of its own tells the refusal of the second request apart from the answer to the
        // first.
        var second = new List<bool>();
        Show(E_ADType.SUPPORT);
        ADNetwork.ShowAD(E_ADType.GACHA, second.Add);

        Assert.Equal([false], second);
        RunToAnswer();
        Assert.Equal([true], answers);
        // The refused GACHA request must not have overwritten the placement of the ad under way.
        Assert.Equal(E_ADType.SUPPORT, Ads.rewardedAD!.type);
    }

    [Fact]
    public void An_ad_free_account_gets_yes_at_once_and_sees_nothing()
    {
        Account.ad_remove_user = true;
        Show(E_ADType.HINT);
        // HINT goes the rewarded way and CLEAR the interstitial way, so both are covered. The
        // answers are compared before any frame is stepped, which is what makes them immediate.
        Show(E_ADType.CLEAR);

        Assert.Equal([true, true], answers);
        Host.Advance(2f);
        Assert.Null(Ads.rewardedAD);
        Assert.False(SpinnerShown || PanelShown);
        Assert.False(Ads.interstitialAD.CheckInterstitialAD());
    }

    [Theory]
    [InlineData(E_ADType.NONE)]
    [InlineData((E_ADType)10)]
    public void A_value_that_is_no_placement_is_logged_and_answered_no(E_ADType placement)
    {
        Show(placement);
        // RequestAD takes no callback, so the single answer expected below comes from Show.
        ADNetwork.RequestAD(placement);
        Host.Advance(2f);

        Assert.Equal([false], answers);
        Assert.Contains(Errors, e => e.Contains("No ad placement " + (int)placement));
        Assert.Equal(AdManager.UNEXPECTED_PLATFORM, Ads.GetADUnitID(placement));
    }

    [Fact]
    public void Before_the_loading_overlay_exists_a_rewarded_ad_answers_no_at_once()
    {
        SceneObject.Destroy(Loading.manager!.SceneObject);
        // A frame passes before the request so that the destroyed overlay is gone by then.
        Host.Step();
        Show(E_ADType.HINT);

        Assert.Equal([false], answers);
        Assert.Contains(Errors, e => e.Contains("loading overlay"));
    }

    [Fact]
    public void One_loaded_interstitial_is_shown_once_and_a_second_show_answers_no_at_once()
    {
        LoadInterstitial();
        Show(E_ADType.START);
        Show(E_ADType.START);

        // The second request is refused inside its own call, so its no comes ahead of the first
        // one's yes.
        Assert.Equal([false], answers);
        Assert.True(StepUntil(() => PanelShown));
        Assert.False(SpinnerShown);
        Assert.True(StepUntil(() => answers.Count == 2));
        Assert.Equal([false, true], answers);
        Assert.False(Ads.interstitialAD.isAdLoad);
    }

    [Theory]
    [InlineData(false, 8, 2, false)]   // the open stage (number 7) is within the no-ads section of 7
    [InlineData(false, 9, 1, false)]   // stage 8, but one clear since the last clear ad of the interval 2
    [InlineData(false, 9, 2, true)]
    [InlineData(true, 8, 5, false)]    // the hidden-picture family's open stage counts in its mode
    [InlineData(true, 9, 2, true)]
    public void The_clear_interstitial_waits_for_the_open_stage_and_the_interval(bool hideMode, int openIndex, int clears, bool shown)
    {
        GlobalManager.Instance.isHideMode = hideMode;
        // Both families get the same open stage, one above the stage number: 8 is number 7, not
        // beyond the section of 7, and 9 is number 8, which is.
        Account.open_different_no = Account.open_hide_no = openIndex;
        ADNetwork.clearAdIntervalCount = clears;
        LoadInterstitial();

        Show(E_ADType.CLEAR);
        RunToAnswer();

        Assert.Equal([shown], answers);
        // Only an ad really shown starts the interval again; a refusal keeps the clears counted so
        // far.
        Assert.Equal(shown ? 0 : clears, ADNetwork.clearAdIntervalCount);
        if (shown) return;
        // A closed gate leaves the loaded ad for the next placement.
        Show(E_ADType.EXIT);
        Assert.True(StepUntil(() => answers.Count == 2));
        Assert.Equal([false, true], answers);
        Assert.Equal(clears, ADNetwork.clearAdIntervalCount);
    }

    [Fact]
    public void The_remote_values_set_the_clear_pace()
    {
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int>
        {
            [E_REMOTE_CONFIG.ads_interstitial_no_ads_section] = 0,
            [E_REMOTE_CONFIG.ads_interstitial_interval] = 1,
        });
        // One clear is too few for the interval of 2 used in the cases above, so a yes here proves
        // that the remote interval of 1 is in force.
        ADNetwork.clearAdIntervalCount = 1;
        LoadInterstitial();

        Show(E_ADType.CLEAR);
        RunToAnswer();

        Assert.Equal([true], answers);
        Assert.Equal(0, ADNetwork.clearAdIntervalCount);
    }

    [Theory]
    [InlineData("load_failure")]
    [InlineData("offline")]
    [InlineData("show_failure")]
    public void A_failed_interstitial_answers_no_once_without_a_message_and_the_next_request_loads_again(string outcome)
    {
        PlayOutcome(outcome);
        ADNetwork.RequestAD(E_ADType.START);
        // The result is ignored on purpose: a failed load never sets the flag, while show_failure
        // can load and then fail when shown.
        StepUntil(() => Ads.interstitialAD.isAdLoad, 1);
        Show(E_ADType.START);
        RunToAnswer();
        Assert.Equal([false], answers);

        PlayOutcome("yes");
        LoadInterstitial();
        Show(E_ADType.EXIT);
        Assert.True(StepUntil(() => answers.Count == 2));

        Assert.Equal([false, true], answers);
        Assert.Empty(Messages);
    }

    /// <summary>
    /// Hides the base method, and because the class lists IDisposable again, a call through the
    /// interface lands here. The base is therefore called explicitly, last, once the static state
    /// is reset.
    /// </summary>
    public new void Dispose()
    {
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string>());
        LoadingManager.messagePopup = null;
        QVUtility.internetProbeAddress = probeAddress;
        Application.NetworkReachableOverride = null;
        ADNetwork.manager = null;
        internet.Dispose();
        base.Dispose();
    }
}
