using Dovel.Data;
using Dovel.Engine.UI;
using Dovel.Framework.Popup;
using Dovel.Lobby.Story;
using Dovel.State;
using E_State = Dovel.Lobby.Story.PopupHairTalk.E_State;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Base of the salon's tests on the built game: opens the dialogue on a pending episode and plays it the way a
/// player does, by tapping the screen, the boxes and the buttons. Play is at hand for a gate met on the road.
/// </summary>
public abstract class SalonTest : PlayTest
{
    protected static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>Opens the gate of episode row <paramref name="row"/> as a first clear does, and saves it.</summary>
    protected static void OpenGate(int row)
    {
        Account.playingEpisodeInfo = new PlayingEpisodeInfo(E_GameType.Different, row);
        Account.SaveData();
    }

    /// <summary>Opens the salon dialogue on the pending episode, as the lobby's mode buttons do.</summary>
    protected PopupHairTalk OpenSalon()
    {
        Registry.Show<PopupHairTalk>("", "popup_hairshop", popup => ((PopupHairTalk)popup).Init(), false);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHairTalk>() is not null, 5f), string.Join("\n", Errors));
        return Registry.Get<PopupHairTalk>()!;
    }

    /// <summary>Runs frames until the typewriter waits for a tap (the end of a box or of a line).</summary>
    protected void UntilWaiting(PopupHairTalk talk, float seconds = 10f) =>
        Assert.True(Host.RunUntil(() => talk.ScriptReader!.state is ScriptRead.State.Click or ScriptRead.State.PageFull, seconds),
            "the line waits for a tap");

    /// <summary>Taps the screen (the dialogue's tap area).</summary>
    protected void Tap(PopupHairTalk talk) => Host.Click(talk.SceneObject.Find("AnimationRoot/tap")!);

    /// <summary>Taps through the lines of the current talking phase until it has passed; every other tap comes while the text is still appearing.</summary>
    protected void TalkThrough(PopupHairTalk talk, bool hurry = false)
    {
        var phase = talk.state;
        for (var guard = 0; talk.state == phase && guard < 4000; guard++)
        {
            var reader = talk.ScriptReader!;
            if (reader.state is ScriptRead.State.Click or ScriptRead.State.PageFull || (hurry && reader.state == ScriptRead.State.Read)) Tap(talk);
            Host.Step();
        }
        Assert.NotEqual(phase, talk.state);
    }

    /// <summary>Runs frames until the style room is open and settled.</summary>
    protected PopupStyleUp UntilStyleRoom()
    {
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyleUp>() is { } room && !room.IsHide(), 10f),
            "the guest reaches the style room: " + Registry.Get<PopupHairTalk>()?.SceneObject.Find("AnimationRoot")?.GetComponent<Dovel.Engine.Animation.Animator>()?.GetCurrentStateInfo().Name
            + " current " + Registry.currentPopup + " room " + Registry.Get<PopupStyleUp>() + " hidden " + Registry.Get<PopupStyleUp>()?.IsHide() + " guest " + Registry.Get<PopupHairTalk>()?.Guest?.Transform.Position + "\n" + string.Join("\n", Errors));
        Settle();
        return Registry.Get<PopupStyleUp>()!;
    }

    /// <summary>In the style room: picks box <paramref name="box"/>, watches the clip and ends the view.</summary>
    protected void Choose(PopupStyleUp room, int box)
    {
        Host.Click(room.selectBoxs[box]!.SceneObject);
        Host.Click(room.selectBtn!.SceneObject);
        Assert.True(Host.RunUntil(() => room.nextBgBtn!.SceneObject.ActiveSelf, 10f), "the styling clip plays to its end");
        Host.Click(room.nextBtn!.SceneObject);
    }

    /// <summary>Plays a whole episode row that does not finish its guest: talk, choose, talk, the look so far.</summary>
    protected void PlayStep(int row, int box)
    {
        OpenGate(row);
        var talk = OpenSalon();
        Settle();
        TalkThrough(talk);
        Choose(UntilStyleRoom(), box);
        Assert.Equal(E_State.PHASE3, talk.state);
        TalkThrough(talk);
        var look = UntilStyleRoom();
        Host.Click(look.nextBtn!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHairTalk>() is null && Registry.Get<PopupStyleUp>() is null, 5f), "the look so far closes the salon");
    }

    protected static string Local(int id) => QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    protected static void Press(Button? button) => button!.Press();
}
