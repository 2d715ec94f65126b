using Dovel.App;
using Dovel.Economy;
using Dovel.Framework.Popup;
using Dovel.Ingame;
using Dovel.Lobby;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Road;

/// <summary>
/// The game's main road on the built content, from a fresh data folder: the daily card, the lobby, the ready popup
/// of each family, a heart paid, stage 1 played and cleared by taps, the clear popup's grants, stage 2 through
/// Next, a failure and a retry, and back to the lobby with its counters right.
/// </summary>
public sealed class StageRoadTests : PlayTest
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private void WaitOutAdvert() => Assert.True(StepUntil(() => !Host.Scene.FindComponents<Dovel.Sdk.Ads.AdPanel>().Any(), 10));

    private PopupReady OpenReady(bool hide)
    {
        Host.Click((hide ? LobbyUI.Instance!.btn_different_stage : LobbyUI.Instance!.btn_hide_stage)!.SceneObject);
        Settle();
        return Assert.IsType<PopupReady>(Registry.currentPopup);
    }

    private T WaitFor<T>(float seconds = 20f) where T : AbstractPopup
    {
        Assert.True(Host.RunUntil(() => Registry.currentPopup is T { } p && p.SceneObject.ActiveSelf, seconds), $"{typeof(T).Name} shows: " + string.Join("\n", Errors));
        return (T)Registry.currentPopup!;
    }

    // The clear results play out (score, stars, bonus) and end on the gift box or on the exits.
    private PopupGameClear PlayOutClear()
    {
        var clear = WaitFor<PopupGameClear>();
        Assert.True(Host.RunUntil(() => clear.IsBackAllowed || Registry.currentPopup is PopupGiftBox, 20f), "the results play out");
        if (Registry.currentPopup is PopupGiftBox box)
        {
            Host.Advance(1f);
            Host.Click(box.btn_background!.SceneObject);
            Host.Advance(1.6f);
            Host.Click(box.btn_ok!.SceneObject);
            Assert.True(Host.RunUntil(() => clear.IsBackAllowed, 10f));
        }
        Settle();
        return clear;
    }

    [Fact]
    public void A_new_player_plays_the_road_from_the_daily_card_to_the_lobby_and_keeps_it_all()
    {
        SkipTutorials();
        WaitOutAdvert();
        Assert.Equal(1, Account.premium_ticket);

        // Both families' ready popups open on stage 1 and close back to the lobby.
        foreach (var hide in new[] { true, false })
        {
            var look = OpenReady(hide);
            Assert.Equal(1, look.StageIndex);
            Host.Click(look.btn_x!.SceneObject);
            Settle();
        }

        var hearts = Account.heart + Account.max_heart;
        var coins = Account.coin;
        var ready = OpenReady(false);
        Host.Click(ready.btn_play!.SceneObject);
        Assert.Equal(hearts - 1, Account.heart + Account.max_heart);
        Assert.True(Host.RunUntil(() => Running, 20f), "stage 1 starts: " + string.Join("\n", Errors));
        PlayToClear();

        var clear = PlayOutClear();
        Assert.True(clear.IsFirstClear || clear.StageData!.clear_gift_id != -999);
        Assert.InRange(clear.ClearStar, 1, 3);
        Assert.Equal(2, Account.open_different_no);
        Assert.Equal(clear.ClearStar, Account.Star);
        Assert.Equal(clear.ClearStar, Account.GetStageClearInfoByStageIndex(Dovel.Data.E_GameType.Different, 1).Star);
        Assert.True(Account.coin >= coins + Dovel.Data.GameConfig.clear_reward_coin_always);
        Assert.Equal(1, Account.specialDifferentClear);

        // Next: the ready popup on stage 2, played inside play.
        Host.Click(clear.btn_nextStage!.SceneObject);
        var next = WaitFor<PopupReady>();
        Assert.Equal(2, next.StageIndex);
        hearts = Account.heart + Account.max_heart;
        Host.Click(next.btn_play!.SceneObject);
        Assert.True(Host.RunUntil(() => Running, 20f), "stage 2 starts: " + string.Join("\n", Errors));
        Assert.Equal(hearts - 1, Account.heart + Account.max_heart);
        Assert.Equal(2, MyInfo.Instance.stage.selectStageIndex);

        // A failure: the clock runs out; the failure road ends on the ready popup, whose retry replays the stage.
        Play.MissionFail();
        Assert.True(Host.RunUntil(() => Registry.currentPopup is PopupReady or Dovel.Ingame.PopupContinue, 20f));
        if (Registry.currentPopup is Dovel.Ingame.PopupContinue continueOffer)
        {
            Settle();
            continueOffer.OnClickBtnClose();
        }
        var retry = WaitFor<PopupReady>(30f);
        Assert.Equal(2, retry.StageIndex);

        // The retry plays the same pictures again: the maps just given back must not take the new ones with them.
        Host.Click(retry.btn_play!.SceneObject);
        Assert.True(Host.RunUntil(() => Running, 20f), "the retry starts: " + string.Join("\n", Errors));
        Assert.DoesNotContain(Errors, e => e.Contains("not a picture template"));
        Play.MissionFail();
        Assert.True(Host.RunUntil(() => Registry.currentPopup is PopupReady or Dovel.Ingame.PopupContinue, 20f));
        if (Registry.currentPopup is Dovel.Ingame.PopupContinue secondOffer)
        {
            Settle();
            secondOffer.OnClickBtnClose();
        }
        retry = WaitFor<PopupReady>(30f);

        // Closing the ready popup in play leaves for the lobby.
        Host.Click(retry.btn_x!.SceneObject);
        // The lobby shows the new state.
        Assert.True(Host.RunUntil(() => Root.currentScene == E_Scene.Lobby && Root.LobbyUI!.ActiveSelf && !Dovel.Framework.Loading.Loading.isBlock, 20f));
        var lobby = LobbyUI.Instance!;
        Assert.Equal(Account.coin.ToString(), lobby.text_coin!.Text);
        Assert.Equal(Account.Star.ToString(), lobby.text_ticket_count!.Text);
        Assert.Equal($"Stage {Dovel.Data.QVDataManager.Instance.GetstageDRow(Account.OpenDifferentIndex)!.stage_num}", lobby.text_hide_stage!.Text);
        Assert.True(lobby.obj_mission_noti!.ActiveSelf == (Account.dailyDifferentPlayCount >= 3 || Account.dailyStarCount >= 5));

        // A second start the same day: the title's tap goes straight to the lobby, with the road as it was left.
        var (open, stars, coinsLeft, heartsLeft, plays) = (Account.open_different_no, Account.Star, Account.coin, Account.heart, Account.dailyDifferentPlayCount);
        foreach (var root in Host.Scene.Roots.ToArray()) Dovel.Engine.Scene.SceneObject.Destroy(root);
        Host.Step(3);
        Assert.NotNull(new GameStart { ContentPath = GameContentFolder.Folder, DataPath = DataPath, Language = Dovel.Engine.Hosting.SystemLanguage.English }.Open());
        var again = GlobalManager.Instance;
        Assert.True(StepUntil(() => again.isLoadComplete, 20), string.Join("\n", Errors));
        Host.Click(again.PopupTitle!.Find("background")!);
        Assert.True(again.LobbyUI!.ActiveSelf);
        Assert.Null(Registry.Get<PopupCard>());
        Assert.Equal((open, stars, coinsLeft, heartsLeft, plays),
            (Account.open_different_no, Account.Star, Account.coin, Account.heart, Account.dailyDifferentPlayCount));
        Assert.Equal(clear.ClearStar, Account.GetStageClearInfoByStageIndex(Dovel.Data.E_GameType.Different, 1).Star);
        Assert.Equal(1, Account.premium_ticket);
        Settle();
        Assert.Equal(Account.coin.ToString(), LobbyUI.Instance!.text_coin!.Text);
    }

    // From the review stage on, the first exit of a clear asks once ever for a review; its yes hands the store page's
    // address to the desktop's opener, and the same exit pressed again goes on.
    [Fact]
    public void A_clear_of_the_review_stage_asks_for_a_review_once_and_its_yes_opens_the_store_page()
    {
        var opener = new RecordingOpener();
        Dovel.Sdk.Web.WebPage.Opener = opener;
        try
        {
            SkipTutorials();
            WaitOutAdvert();
            var stage = Dovel.Data.GameConfig.evaluation_popup_stage_1;
            Assert.Equal(12, stage);
            Account.open_different_no = stage;
            Account.review = 0;
            StartStage(false, stage);
            PlayToClear();
            var clear = PlayOutClear();

            Host.Click(clear.btn_nextStage!.SceneObject);
            var question = WaitFor<PopupNormal>();
            Assert.Equal(Dovel.Data.QVDataManager.Instance.GetstringtableRow(PopupGameClear.REVIEW_STRING_ID)!.GetLocalString(), question.descText!.Text);
            Assert.Equal(1, Account.review);
            Assert.Empty(opener.Opened);
            Settle();
            Host.Click(question.SceneObject.Find("AnimationRoot/button_yes")!);
            Assert.Equal([Dovel.Services.OutsideLink.ShareAddress(Dovel.Services.OutsideLink.StoreRow)!], opener.Opened);

            Assert.True(Host.RunUntil(() => Registry.currentPopup is PopupGameClear, 5f), "the results are on top again");
            Settle();
            Host.Click(clear.btn_nextStage!.SceneObject);
            Assert.Equal(stage + 1, WaitFor<PopupReady>().StageIndex);
            Assert.Single(opener.Opened);
        }
        finally { Dovel.Sdk.Web.WebPage.Opener = null; }
    }
}
