/*
 * Takes a stage to its end, by lost time or by a clear, and follows what comes next. RunOutOfTime
 * empties the clock and returns the open continue offer; the tests then pay, watch an advert, give
 * up or let it expire, and check the clock, coins, events and popups that result. Adverts are
 * steered through ServiceSettings, which a test sets before it asks for one. Those settings, the
 * network override and the probe address are static, so Dispose puts them back.
 */
using Dovel.Data;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Ingame;
using Dovel.Sdk;
using Dovel.Sdk.Cloud;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>Time over, the continue offer (coins, advert, give up), the failure and the clear's time bonus, on the built game.</summary>
public sealed class StageEndTests : PlayTest, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the address as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly string probeAddress = Dovel.Foundation.QVUtility.internetProbeAddress;
    private readonly LoopbackPage internet = new();

    public StageEndTests()
    {
        SkipTutorials();
        // Rewarded adverts first check the connection; here it answers from the machine itself.
        Dovel.Engine.Hosting.Application.NetworkReachableOverride = true;
        Dovel.Foundation.QVUtility.internetProbeAddress = internet.Address;
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here and not on the
    /// hidden base method. The base is called last, once the static settings are back.
    /// </summary>
    public new void Dispose()
    {
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string>());
        Dovel.Engine.Hosting.Application.NetworkReachableOverride = null;
        Dovel.Foundation.QVUtility.internetProbeAddress = probeAddress;
        internet.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Writing zero ends the play within the setter, which is why isGameDone is checked without a
    /// step. The offer comes only after the time-over banner, hence the long wait, and it is
    /// returned once it accepts input.
    /// </summary>
    private PopupContinue RunOutOfTime()
    {
        Play.RemainTimeValue = 0;
        Assert.True(Play.isGameDone);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupContinue>() is { } p && !p.IsHide() && !Dovel.Framework.Loading.Loading.isBlock, 8f), "the continue offer opens");
        return Registry.Get<PopupContinue>()!;
    }

    [Fact]
    public void Time_over_continued_with_coins_restarts_the_clock_at_the_table_time_with_a_full_gauge()
    {
        StartStage(false, 1);
        TapPiece();
        Host.Advance(0.6f);
        // The price and the seconds depend on how many pieces are left, so the count is taken
        // after the tap and before the offer is worked out.
        var left = Play.RemainWrongCount;
        var (price, seconds) = IngameManager.ContinueOffer(left);
        // Fifty coins more than the price makes the expected remainder exactly 50.
        MyInfo.Instance.account.coin = price + 50;
        var offer = RunOutOfTime();
        Assert.Equal($"X {left}", offer.remain_mission_count!.Text);
        Assert.Equal(price.ToString(), offer.coinCount!.Text);
        Assert.StartsWith($"+{seconds}", offer.addtime!.Text);
        Assert.True(Play.OrignalPieceItems[0]._checkItem!._hint_ani!.SceneObject.ActiveSelf, "the free game-over hint marks a piece left");

        Host.Click(offer.btnContinue!.SceneObject);
        Assert.Equal(50, MyInfo.Instance.account.coin);
        Assert.True(Host.RunUntil(() => Running, 3f), "play resumes after the gauge charge");
        // The clock's maximum becomes the offered seconds as well; with the old maximum the gauge
        // would not read full.
        Assert.Equal(seconds, Play.maxTimeValue);
        Assert.Equal(1f, Play.remainTimeImage!.FillAmount, 2);
        Assert.False(Play.hurry_up_caution!.ActiveSelf);
        Assert.Equal(BGMFileName._bgm_Ingame_01, ((QVBGMPlayer)QVSound.Instance.bgm).nowBGMName);
        Assert.Contains(Analytics.Events, e => e.Name == "d_use_item" && e.ParameterValue == "이어하기");
    }

    [Fact]
    public void Continuing_with_too_few_coins_opens_the_coin_tab_and_the_offer_s_countdown_goes_on_when_it_closes()
    {
        StartStage(false, 1);
        var (price, _) = IngameManager.ContinueOffer(Play.RemainWrongCount);
        // One coin short is the closest case that must be refused, and the unchanged balance below
        // shows that nothing was taken.
        MyInfo.Instance.account.coin = price - 1;
        var offer = RunOutOfTime();
        Host.Click(offer.btnContinue!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.Get<Dovel.Economy.PopupShop>() is { } p && !p.IsHide() && !Dovel.Framework.Loading.Loading.isBlock, 3f), "the shop opens");
        var shop = Registry.Get<Dovel.Economy.PopupShop>()!;
        Assert.Equal(Dovel.Economy.PopupShop.E_ShopTap.Coin, shop.tabType);
        Assert.Equal(price - 1, MyInfo.Instance.account.coin);
        var left = offer.timerImage!.FillAmount;
        Host.Advance(2f);
        // The fill is compared exactly, because two seconds under the open shop must not move the
        // countdown at all.
        Assert.Equal(left, offer.timerImage.FillAmount);
        shop.OnClickBtnClose();
        Assert.True(Host.RunUntil(() => offer.timerImage.FillAmount < left, 3f), "the countdown goes on after the shop");
        Assert.False(offer.IsHide(), "the offer is still open");
    }

    [Fact]
    public void An_advert_continue_counts_against_the_day_and_its_countdown_stands_still_while_the_advert_runs()
    {
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string> { ["ads.outcome"] = "yes", ["ads.seconds"] = "3", ["ads.load_seconds"] = "0" });
        StartStage(true, 1);
        var offer = RunOutOfTime();
        Assert.True(offer.btnAD!.SceneObject.ActiveSelf);
        // Two seconds of the countdown run off first, so a timer that starts again from full would
        // show up as a different fill.
        Host.Advance(2f);
        var fill = offer.timerImage!.FillAmount;
        Host.Click(offer.btnAD.SceneObject);
        // The advert plays for longer than the offer had left; the offer must not give up behind it.
        Host.Advance(0.5f);
        Assert.Equal(fill, offer.timerImage.FillAmount, 1);
        Assert.True(StepUntil(() => Running, 20), "the advert's yes continues the play: " + string.Join("\n", Errors));
        Assert.Equal(1, MyInfo.Instance.account.ad_recovery);
        // The count is kept in the account and also written to the preference store.
        Assert.Equal(1, PrefStore.GetInt("ad_recovery", 0));
        Assert.Null(Registry.Get<PopupGameFailed>());
        Assert.Contains(Analytics.Events, e => e.Name == "ad_rewarded" && e.ParameterValue == "무료이어하기");

        // The day's one advert continue is used: the next offer has no advert button.
        offer = RunOutOfTime();
        Assert.False(offer.btnAD!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_advert_answer_that_arrives_after_the_offer_has_closed_continues_nothing()
    {
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string> { ["ads.outcome"] = "yes", ["ads.seconds"] = "2", ["ads.load_seconds"] = "0" });
        StartStage(false, 1);
        var offer = RunOutOfTime();
        // The advert lasts 2 s, so closing the offer straight after the click makes sure that its
        // answer arrives when the offer is gone.
        Host.Click(offer.btnAD!.SceneObject);
        // The offer closes (given up) while the advert still plays; its yes comes later.
        offer.OnClickBtnClose();
        // Waiting for the failure event and for the banner to go puts the checks after the whole
        // failure sequence; the loading wait and the extra second leave time for the late answer.
        Assert.True(StepUntil(() => Registry.Get<PopupGameFailed>() is null && Analytics.Events.Any(e => e.Name == "d_stage_fail"), 20));
        Assert.True(StepUntil(() => !Dovel.Framework.Loading.Loading.isLoading, 10));
        Host.Advance(1f);
        Assert.True(Play.isGameDone, "a closed offer continues nothing");
        Assert.Equal(0, MyInfo.Instance.account.ad_recovery);
        // The ready popup that follows the failure has an advert of its own; only the continue's must not pay.
        Assert.DoesNotContain(Analytics.Events, e => e.Name == "ad_rewarded" && e.ParameterValue == "무료이어하기");
    }

    [Fact]
    public void The_offer_running_out_fails_the_stage_logs_it_and_plays_the_lobby_music_then_opens_the_ready_popup_on_the_open_stage()
    {
        // Stage 1 is played while the open index is further on, so the ready popup has to show the
        // open stage and not the one just lost.
        MyInfo.Instance.account.open_different_no = 4;
        StartStage(false, 1);
        var support = Root.supportReward;
        RunOutOfTime();
        // Half a second more than the offer's time lets it expire without a click.
        Host.Advance(GameConfig.ContinueTime + 0.5f);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupGameFailed>() is not null, 2f), "the failure banner shows");
        Assert.Contains(Analytics.Events, e => e.Name == "d_stage_fail" && e.ParameterValue == "1");
        Assert.True(Host.RunUntil(() => Registry.Get<PopupGameFailed>() is null, 5f), "the banner hides itself");
        Assert.Equal(BGMFileName._bgm_Worldmap_01, ((QVBGMPlayer)QVSound.Instance.bgm).nowBGMName);
        Assert.True(Play.isGameDone, "play stays over behind the ready popup");
        Assert.True(Host.RunUntil(() => Registry.Get<Dovel.Lobby.PopupReady>() is { } r && !r.IsHide(), 3f), "the ready popup opens");
        Assert.Equal(MyInfo.Instance.account.OpenDifferentIndex, Registry.Get<Dovel.Lobby.PopupReady>()!.StageIndex);
    }

    [Fact]
    public void The_back_key_on_the_offer_gives_up_like_its_close_button()
    {
        StartStage(false, 1);
        RunOutOfTime();
        Host.PressKey(Dovel.Engine.Input.Key.Escape);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupGameFailed>() is not null, 2f), "the back key gives up");
    }

    [Fact]
    public void A_clear_counts_the_time_left_and_the_bonus_into_the_score_over_the_idle_clip()
    {
        StartStage(false, 1);
        // With the bonus time gone, the score can grow only by the time left on the main clock.
        Play.remainBonusTimeValue = 0;
        PlayToClear();
        var before = Play.CurrentScore;
        var left = Play.RemainTimeValue;
        Assert.True(Host.RunUntil(() => Play.bonus_yellow_gauge!.ActiveSelf, 3f), "the clear banner starts the count");
        // The count runs over the "timebonus_idle" clip's 1.6 s divided by 1.32.
        Assert.Equal(1.6f / 1.32f, Play.scoreAniTime, 3);
        Assert.True(Host.RunUntil(() => !Play.isScoreAni, 3f));
        // The time left is multiplied by the weight and the sum is rounded down. The added 0.001
        // keeps a float just under a whole number, such as 1499.9995, from losing a point.
        Assert.Equal((int)MathF.Floor(before + left * GameConfig.time_score_weight_different + 0.001f), (int)Play.CurrentScore);
        Assert.Equal(0, Play.RemainWrongCount);
    }
}
