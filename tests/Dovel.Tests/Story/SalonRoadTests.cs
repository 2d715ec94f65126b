/*
 * Plays one guest's three salon steps through simulated clicks and passing frames, names the
 * finished look, renames it in the album and reads everything back after a restart. It is a single
 * continuous run: each block relies on the account state the block before it left, so blocks can't
 * be reordered or run alone. Popups open and close over several frames, so the test waits on a
 * condition with a time limit, or calls Settle, before it touches the next object. Saved data is
 * checked through newly opened StoredSettings as well as through Account, and Restart then
 * rebuilds the game on the same folder.
 */
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Storage;
using Dovel.Lobby.Story;
using Dovel.State;
using Dovel.Tests.TestSupport;
using E_State = Dovel.Lobby.Story.PopupHairTalk.E_State;

namespace Dovel.Tests.Story;

/// <summary>The salon story played end to end on the built game, the way a player plays it.</summary>
public sealed class SalonRoadTests : SalonTest
{
    /// <summary>
    /// The picks are zero-based boxes: 1 for hair, 0 for the dress and 2 for the accessory. They
    /// give the ponytail, the apron and the wheat clip that the restart at the end must find, in
    /// that order.
    /// </summary>
    [Fact]
    public void The_first_guest_is_styled_named_kept_in_the_album_and_rewarded_and_a_second_start_keeps_it_all()
    {
        // The first gate opens as a player meets it: the first clear of stage 3, whose next row is the first
        // episode's, brings the story card, and its button opens the salon.
        SkipTutorials();
        Account.open_different_no = 3;
        Account.SaveData();
        StartStage(false, 3);
        PlayToClear();
        // The popup can be registered before its story card is switched on, so the wait asks for
        // both.
        Assert.True(Host.RunUntil(() => Registry.Get<Dovel.Lobby.PopupGameClear>() is { obj_story_popup.ActiveInHierarchy: true }, 20f), "the story card shows: " + string.Join("\n", Errors));
        Assert.Equal((E_GameType.Different, 1), (Account.playingEpisodeInfo.Type, Account.playingEpisodeInfo.episodeIndex));
        Host.Click(Registry.Get<Dovel.Lobby.PopupGameClear>()!.btn_story_open!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHairTalk>() is not null, 5f), "the story card opens the salon");
        var talk = Registry.Get<PopupHairTalk>()!;
        Settle();

        // Hair: the first line is tapped through as it appears, the rest of the phase is skipped.
        Assert.Equal(E_State.PHASE1, talk.state);
        UntilWaiting(talk);
        var firstLine = talk.ScriptReader!.text!.Text;
        // The reader swaps spaces for no-break spaces and puts a line break where a line wraps.
        // Turning spaces and breaks alike into no-break spaces lets the text match wherever it
        // wraps: "a b" and "a\nb" compare equal.
        Assert.Equal(Local(600101).Replace(' ', '\u00A0'), firstLine.Replace('\n', '\u00A0'));
        Tap(talk);
        // A change of speaker leaves the reader idle for a moment. Waiting until at least one
        // character is out makes the next tap land in the reveal, where it hurries the text.
        Assert.True(Host.RunUntil(() => talk.ScriptReader.state == ScriptRead.State.Read && talk.ScriptReader.currentNum > 0, 2f), "the next line starts");
        Tap(talk);
        Assert.True(talk.ScriptReader.isFastMode, "a tap while the text appears hurries it");
        Host.Click(talk.SceneObject.Find("AnimationRoot/btn_skip")!);
        Assert.Equal(E_State.PHASE2, talk.state);
        var room = UntilStyleRoom();
        Choose(room, 1);
        Assert.True(Host.RunUntil(() => talk.state == E_State.PHASE3, 2f));
        // The choice itself clears the pending episode and records the step, before any closing
        // line is read.
        Assert.Equal(E_GameType.None, Account.playingEpisodeInfo.Type);
        Assert.Equal("hair_hana_ponytail", Assert.Single(Account.episodeCompleteInfo).CoordiStyle);
        // The first step also creates the guest's look, under the default name from text 61701.
        // Later steps join this same entry, which is why one look remains after three steps.
        var look = Assert.Single(Account.hairCutCompleteInfo);
        Assert.Equal(Local(61701), look.coordiName);
        TalkThrough(talk, hurry: true);
        // After the closing lines a style room opens again, now only to show the look: its choice
        // panel is hidden and a tap on the background ends the salon.
        var so_far = UntilStyleRoom();
        Assert.False(so_far.styleUpObj!.ActiveSelf);
        Host.Click(so_far.nextBgBtn!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHairTalk>() is null, 5f));
        Assert.False(Account.CheckPhotoCardList(40));

        // Dress, then the accessory that completes the guest.
        PlayStep(2, 0);
        // Two of the guest's three steps are done, so card 40 is still held back.
        Assert.False(Account.CheckPhotoCardList(40));
        // The last step is played out by hand, because the card has to be checked between the
        // choice and the closing lines.
        OpenGate(3);
        talk = OpenSalon();
        Settle();
        TalkThrough(talk, hurry: true);
        Choose(UntilStyleRoom(), 2);
        Assert.True(Account.CheckPhotoCardList(40), "the step that completes the guest grants the card at once");
        TalkThrough(talk);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyleFin>() is { } f && !f.IsHide(), 10f), "the finished look opens");
        var fin = Registry.Get<PopupStyleFin>()!;
        Settle();
        Host.Advance(1.2f);

        // Naming: a name that is too long is refused, one that fits is kept at once.
        Host.Click(fin.nextObj!);
        Assert.Equal(Local(61701), fin.inputField!.Text);
        // One unit over the limit of 28: each of these syllables is a single UTF-16 unit.
        fin.inputField.Text = new string('가', 29);
        Host.Click(fin.confirmBtn!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.IsShow<Dovel.Framework.Popup.PopupNormal>(), 3f), "a 29-character name is refused with a message");
        Settle();
        Registry.Get<Dovel.Framework.Popup.PopupNormal>()!.OnClickOne();
        Settle();
        // Tags in a name are plain characters. The name must come through unchanged in the
        // account, the stored settings, the photo and the album.
        fin.inputField.Text = "Hana <b>bakes</b>";
        Host.Click(fin.confirmBtn.SceneObject);
        Assert.Equal("Hana <b>bakes</b>", Account.hairCutCompleteInfo[0].coordiName);
        Assert.Contains("Hana <b>bakes</b>", new StoredSettings(DataPath).GetString("hairCutCompleteInfo"));
        Assert.True(Host.RunUntil(() => fin.nextObj!.ActiveSelf, 5f), "the photo opens and the tap returns");
        var photo = fin.photoAlbum!.cards[0]!;
        // A photo's index is the guest's number, not its slot, so slot 0 holds 1.
        Assert.Equal(1, photo.index);
        Assert.Equal("Hana <b>bakes</b>", photo.name!.Text);
        Host.Click(fin.nextObj!);
        Assert.True(fin.rewardCard!.SceneObject.ActiveSelf);
        Assert.Equal(40, fin.rewardCard.data!.id);
        Host.Click(fin.rewardCard.confirmBtn!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyleFin>() is null && Registry.Get<PopupHairTalk>() is null, 5f), "the card's OK closes the salon");

        // The album shows the photo; a rename is saved at once.
        Registry.Show<PopupStyle>("", "popup_style", popup => ((PopupStyle)popup).Set(0), false);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyle>() is not null, 5f));
        var album = Registry.Get<PopupStyle>()!;
        Settle();
        Assert.Equal(1, album.maxPage);
        var card = album.photoAlbum!.cards[0]!;
        Assert.Equal("Hana <b>bakes</b>", card.name!.Text);
        // An index of -999 marks a slot with no photo.
        Assert.All(album.photoAlbum.cards.Skip(1), c => Assert.Equal(-999, c!.index));
        Host.Click(card.SceneObject);
        Assert.True(album.charaterObj!.ActiveSelf);
        Host.Click(album.nameBtn!.SceneObject);
        album.inputField!.Text = "Bakery Morning";
        Host.Click(album.inputComfirmBtn!.SceneObject);
        Assert.Equal("Bakery Morning", album.textName!.Text);
        // The card behind the open view takes the new name too, without the album being reopened.
        Assert.Equal("Bakery Morning", card.name.Text);
        Assert.Contains("Bakery Morning", new StoredSettings(DataPath).GetString("hairCutCompleteInfo"));
        // The back key closes the innermost view first, so leaving the album from a guest's view
        // takes two presses.
        Host.PressKey(Key.Escape);
        Host.Step(2);
        Assert.False(album.charaterObj.ActiveSelf);
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyle>() is null, 3f), "the back key closes the album");

        // A second start reads it all back.
        Restart();
        Assert.Equal(3, Account.episodeCompleteInfo.Count);
        Assert.Equal(["hair_hana_ponytail", "dress_hana_apron", "acc_hana_wheat_clip"], Account.episodeCompleteInfo.Select(s => s.CoordiStyle));
        Assert.Equal("Bakery Morning", Assert.Single(Account.hairCutCompleteInfo).coordiName);
        Assert.True(GuestLook.IsComplete(Account.hairCutCompleteInfo[0]));
        // Reading the finished guest back must not grant the card a second time, so the count
        // stays at 1.
        Assert.Equal(1, Account.GetPhotoCardCount(40));
        Assert.Equal(E_GameType.None, Account.playingEpisodeInfo.Type);
        // Nothing on the way logged an error (the style room's hint overlay among them).
        Assert.Equal("", string.Join("\n", Errors));
    }

    // The game closed and started again on the same data folder.
    private void Restart()
    {
        // The roots are copied first, so the loop doesn't walk a collection that destroying them
        // can change. Frames then run before the new game opens.
        foreach (var root in Host.Scene.Roots.ToArray()) Dovel.Engine.Scene.SceneObject.Destroy(root);
        Host.Step(3);
        // The same DataPath carries the progress over; loading runs across frames, so the account
        // may be read only once isLoadComplete is set.
        Assert.NotNull(new GameStart { ContentPath = GameContentFolder.Folder, DataPath = DataPath, Language = SystemLanguage.English }.Open());
        Assert.True(StepUntil(() => GlobalManager.Instance.isLoadComplete, 20), string.Join("\n", Errors));
    }
}
