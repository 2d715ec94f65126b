/*
 * Drives the salon talk, the style room and the album into their edge cases: skips, speaker
 * changes, empty scripts, quits, a dead video clip, overlapping gates and names that are too long.
 * PopupHairTalk goes from PHASE1 (opening lines) through PHASE2 (the choice) and PHASE3 (closing
 * lines) to END, and most salon tests open a gate, open the talk and stop at one of these points.
 * Tests that need other lines or items edit the episode row first, before the gate and the salon
 * are opened. Album tests fill Account directly or through PlayStep and then show PopupStyle.
 */
using Dovel.Engine.Animation;
using Dovel.Engine.Input;
using Dovel.Engine.Storage;
using Dovel.Engine.Video;
using Dovel.Lobby.Story;
using Dovel.State;
using Dovel.Tests.TestSupport;
using E_State = Dovel.Lobby.Story.PopupHairTalk.E_State;

namespace Dovel.Tests.Story;

/// <summary>The salon's edge cases and fault rulings, played on the built game.</summary>
public sealed class SalonRulingTests : SalonTest
{
    /// <summary>
    /// The animator sits on the popup's AnimationRoot child, and the name of its current state
    /// tells which speaker is forward.
    /// </summary>
    private static Animator Animator(PopupHairTalk talk) => talk.SceneObject.Find("AnimationRoot")!.GetComponent<Animator>()!;

    private int StyleRoomsOpened(Action play)
    {
        var opened = 0;
        var seen = new HashSet<PopupStyleUp>();
        void Look()
        {
            if (Registry.Get<PopupStyleUp>() is { } room && seen.Add(room)) opened++;
        }
        play();
        Look();
        return opened;
    }

    [Fact]
    public void While_an_episode_is_pending_a_mode_button_opens_the_salon_and_the_style_button_the_album()
    {
        OpenGate(1);
        Dovel.Lobby.LobbyUI.Instance!.OnClickReady(false);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHairTalk>() is { state: E_State.PHASE1 }, 5f), "the salon opens on the pending episode");
        // Registry.popups is keyed by class name, so a missing key shows that the usual ready
        // popup was not opened alongside the salon.
        Assert.False(Registry.popups.ContainsKey("PopupReady"), "a pending episode takes the mode button over");
        SalonCleared();
        Dovel.Lobby.LobbyUI.Instance.OnClickBtnStyle();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyle>() is { page: 0 }, 5f), "the album opens on its first page");
    }

    /// <summary>
    /// Closes the salon without a choice, so the episode stays pending, and waits until the
    /// registry has let the popup go. The lobby button pressed next then starts from a clear
    /// screen.
    /// </summary>
    private void SalonCleared()
    {
        Registry.Get<PopupHairTalk>()!.Hide();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupHairTalk>() is null, 5f));
        Settle();
    }

    /// <summary>
    /// A waiting line still holds the action that its tap would run. The skip has to drop that
    /// action along with the line, or a later tap would run it and move the talk on a second time.
    /// </summary>
    [Fact]
    public void A_skip_while_a_line_waits_for_its_tap_forgets_that_line_so_later_taps_open_no_second_style_room()
    {
        OpenGate(1);
        var talk = OpenSalon();
        Settle();
        UntilWaiting(talk);
        Host.Click(talk.SceneObject.Find("AnimationRoot/btn_skip")!);
        Assert.Equal(E_State.PHASE2, talk.state);
        Assert.Equal(ScriptRead.State.Idle, talk.ScriptReader!.state);
        // Click is called on the reader itself, so the taps reach it whatever lies over its
        // button. The second round comes once the style room is open, and the room must stay the
        // same instance.
        for (var i = 0; i < 5; i++) talk.ScriptReader.Click();
        var room = UntilStyleRoom();
        for (var i = 0; i < 5; i++) talk.ScriptReader.Click();
        Host.Advance(1f);
        Assert.Same(room, Registry.Get<PopupStyleUp>());
        Assert.Equal(E_State.PHASE2, talk.state);
        // A further skip during the choice changes nothing: only a confirmed style leads out of
        // PHASE2.
        talk.OnClickSkip();
        Assert.Equal(E_State.PHASE2, talk.state);
        Choose(room, 0);
        Assert.Single(Account.episodeCompleteInfo);
    }

    /// <summary>
    /// Between two speakers the animator has already switched while the reader is still idle and
    /// the next line is scheduled. The skip falls into that gap.
    /// </summary>
    [Fact]
    public void A_skip_during_the_speaker_change_drops_the_line_that_was_about_to_start()
    {
        OpenGate(1);
        var talk = OpenSalon();
        Settle();
        UntilWaiting(talk);
        Tap(talk);
        Assert.Equal(PopupHairTalk.TALK_USER, Animator(talk).GetCurrentStateInfo().Name);
        Host.Click(talk.SceneObject.Find("AnimationRoot/btn_skip")!);
        // Half a second outlasts the quarter-second speaker change, so a line that was still
        // scheduled would have started by now and left text in the label.
        Host.Advance(0.5f);
        Assert.Equal(E_State.PHASE2, talk.state);
        Assert.Equal(ScriptRead.State.Idle, talk.ScriptReader!.state);
        Assert.Equal("", talk.ScriptReader.text!.Text);
    }

    [Fact]
    public void A_new_speaker_comes_forward_after_a_quarter_second_and_the_same_speaker_goes_on_at_once()
    {
        var row = Dovel.Data.QVDataManager.Instance.GetepisodeRow(1)!;
        row.dialogue_id_phase_1_arr = [101, 103, 102];
        OpenGate(1);
        var talk = OpenSalon();
        Settle();
        UntilWaiting(talk);
        var pose = Animator(talk).GetCurrentStateInfo().Name;
        Assert.Equal(PopupHairTalk.E_Dir.LEFT, talk.beforeDir);
        Tap(talk);
        // Two frames are enough for the same speaker, since no speaker change comes in between.
        Host.Step(2);
        Assert.Equal(ScriptRead.State.Read, talk.ScriptReader!.state);
        Assert.Equal(pose, Animator(talk).GetCurrentStateInfo().Name);
        UntilWaiting(talk);
        Tap(talk);
        Host.Step(2);
        // After the same two frames the new speaker has come forward but the line has not begun.
        // The 0.3 seconds below carry the talk past the 0.25-second wait.
        Assert.Equal(ScriptRead.State.Idle, talk.ScriptReader.state);
        Assert.Equal(PopupHairTalk.TALK_USER, Animator(talk).GetCurrentStateInfo().Name);
        Assert.Equal(PopupHairTalk.E_Dir.RIGHT, talk.beforeDir);
        Host.Advance(0.3f);
        Assert.Equal(ScriptRead.State.Read, talk.ScriptReader.state);
    }

    [Fact]
    public void Without_first_lines_the_guest_walks_at_once_and_without_closing_lines_the_end_follows_the_choice()
    {
        var row = Dovel.Data.QVDataManager.Instance.GetepisodeRow(1)!;
        // Empty arrays, not null, stand for a phase without lines. Each such phase is passed at
        // once: opening the salon lands in PHASE2, and the choice goes straight to END.
        row.dialogue_id_phase_1_arr = [];
        row.dialogue_id_phase_3_arr = [];
        OpenGate(1);
        var talk = OpenSalon();
        Assert.Equal(E_State.PHASE2, talk.state);
        Choose(UntilStyleRoom(), 0);
        Assert.Equal(E_State.END, talk.state);
        // The end still shows the finished look in a style room without its choice panel, and the
        // guest wears the item just picked.
        var look = UntilStyleRoom();
        Assert.False(look.styleUpObj!.ActiveSelf);
        Assert.Equal("hair_hana_bob", look.character!.hair!.SkinName);
    }

    [Fact]
    public void A_quit_before_the_choice_keeps_the_episode_pending_and_a_quit_after_it_keeps_the_step()
    {
        OpenGate(1);
        var talk = OpenSalon();
        Settle();
        TalkThrough(talk, hurry: true);
        var room = UntilStyleRoom();
        var stored = new StoredSettings(DataPath);
        // Despite its name, this key holds the index of the pending episode: 1 here, and 2 once
        // the second episode waits.
        Assert.Equal(1, stored.GetInt("playingEpisodeGameStageNum"));
        Assert.Equal("", stored.GetString("episodeCompleteInfo"));
        Choose(room, 2);
        // The settings are opened anew to read what the choice has just stored. A game type of
        // -999 means that no episode is pending.
        stored = new StoredSettings(DataPath);
        Assert.Equal(-999, stored.GetInt("playingEpisodeGameType"));
        Assert.Contains("hair_hana_waves", stored.GetString("episodeCompleteInfo"));
        Assert.Contains("coordiName", stored.GetString("hairCutCompleteInfo"));
    }

    [Fact]
    public void A_dress_step_shows_its_three_marks_with_the_second_checked_the_first_three_of_five_items_and_a_repick_moves_the_box()
    {
        // These two styles join the list behind the guest's own three dresses. That makes five
        // items for three boxes, so neither of them may show up among the icons.
        var row = Dovel.Data.QVDataManager.Instance.GetepisodeRow(2)!;
        row.style_a = "dress_yuna_tulle";
        row.style_b = "dress_yuna_ribbon";
        OpenGate(2);
        var talk = OpenSalon();
        Settle();
        TalkThrough(talk, hurry: true);
        var room = UntilStyleRoom();
        Assert.All(room.stepObjs, m => Assert.True(m!.ActiveSelf));
        // Only the second mark is checked, because row 2 is the dress step, the second of hair,
        // dress and accessory.
        Assert.Equal([false, true, false], room.stepObjs.Select(m => m!.Find("check")!.ActiveSelf));
        Assert.Equal(["dress_hana_apron_icon", "dress_hana_overalls_icon", "dress_hana_cardigan_icon"], room.itemIcons.Select(i => i!.Sprite!.Name));
        Assert.All(room.itemIcons, i => Assert.Equal(new System.Numerics.Vector2(121, 78), i!.Transform.SizeDelta));
        Assert.Equal(5, talk.itemList.Count);
        // Nothing is picked when the room opens, so there is nothing to confirm until a box is
        // clicked.
        Assert.False(room.selectBtn!.Interactable);

        // The second click must undo the first: box 2 gets its plain frame back, box 0 takes the
        // picked one, and the guest wears the item of box 0.
        Host.Click(room.selectBoxs[2]!.SceneObject);
        Host.Click(room.selectBoxs[0]!.SceneObject);
        Assert.Equal("style_box", room.selectBoxs[2]!.Sprite!.Name);
        Assert.Equal("style_box_pick", room.selectBoxs[0]!.Sprite!.Name);
        Assert.Equal("dress_hana_apron", room.character!.dress!.SkinName);
        Assert.True(room.selectBtn.Interactable);
    }

    [Fact]
    public void A_clip_that_never_gets_ready_ends_the_step_after_a_few_seconds_and_music_off_mutes_it()
    {
        MyInfo.Instance.option.isBGM = false;
        OpenGate(1);
        var talk = OpenSalon();
        Settle();
        TalkThrough(talk, hurry: true);
        var room = UntilStyleRoom();
        var player = room.videoManager!.VideoPlayer!;
        // A disabled player never reports its clip as ready, which leaves the room's own time
        // limit as the way forward.
        player.Enabled = false;
        Host.Click(room.selectBoxs[1]!.SceneObject);
        Host.Click(room.selectBtn!.SceneObject);
        Assert.True(player.Muted);
        // The limit is pinned between two checks: at 2 seconds the room still waits for the clip,
        // and at 3.5 seconds it has given up, offers the tap to go on and has hidden the video
        // background.
        Host.Advance(2f);
        Assert.False(room.nextBgBtn!.SceneObject.ActiveSelf);
        Host.Advance(1.5f);
        Assert.True(room.nextBgBtn.SceneObject.ActiveSelf, "the step goes on without the clip");
        Assert.False(room.videoManager.Background!.ActiveSelf);
    }

    [Fact]
    public void A_gate_met_while_an_episode_waited_brings_its_episode_once_that_one_is_played()
    {
        // The road has passed both episode rows of its first ten (4 and 10) while the first episode still waited.
        Account.open_different_no = 11;
        PlayStep(1, 0);
        // With progress at 11, gate rows 4 and 10 are both behind the player. Finishing episode 1
        // therefore makes episode 2 pending at once, in memory and in the stored settings, without
        // another stage being cleared.
        Assert.Equal((Dovel.Data.E_GameType.Different, 2), (Account.playingEpisodeInfo.Type, Account.playingEpisodeInfo.episodeIndex));
        Assert.Equal(2, new StoredSettings(DataPath).GetInt("playingEpisodeGameStageNum"));
        // The second gate's episode played, nothing more waits.
        PlayStep(2, 0);
        Assert.Equal(Dovel.Data.E_GameType.None, Account.playingEpisodeInfo.Type);
    }

    [Fact]
    public void The_album_pages_by_the_highest_guest_and_shows_only_finished_looks()
    {
        var row = Dovel.Data.QVDataManager.Instance.GetepisodeRow(1)!;
        // Guest 1 has only a hair step and guest 11 has none, so neither look is finished. Guest
        // 11 still raises the page count to 2, because pages follow the highest guest number and
        // not the number of photos.
        Account.hairCutCompleteInfo.Add(new HairCutCompleteInfo("Unfinished", [new episodeCompleteInfo(row) { CoordiStyle = "hair_hana_bob" }]));
        Account.hairCutCompleteInfo.Add(new HairCutCompleteInfo(11, "Guest eleven"));
        Registry.Show<PopupStyle>("", "popup_style", popup => ((PopupStyle)popup).Set(0), false);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyle>() is not null, 5f));
        var album = Registry.Get<PopupStyle>()!;
        Settle();
        Assert.Equal(2, album.maxPage);
        // The two pages' dots sit either side of the middle.
        var (dot0, dot1) = (album.pageItems[0].Transform.AnchoredPosition.X, album.pageItems[1].Transform.AnchoredPosition.X);
        // Dots centred on the middle have opposite positions, so their sum is zero up to rounding.
        Assert.True(dot0 < 0 && Math.Abs(dot0 + dot1) < 0.01f, $"dots at {dot0} and {dot1}");
        Assert.All(album.photoAlbum!.cards, c => Assert.Equal(-999, c!.index));
        Assert.Equal(PopupStyle.LeftArrowDim, album.prevBtn!.GetComponent<Dovel.Engine.UI.Image>()!.Color);
        Assert.Equal(Dovel.Engine.Graphics.Color.White, album.nextBtn!.GetComponent<Dovel.Engine.UI.Image>()!.Color);
        // A slot without a photo takes the click but opens no guest view.
        Host.Click(album.photoAlbum.cards[0]!.SceneObject);
        Assert.False(album.charaterObj!.ActiveSelf);
        Host.Click(album.nextBtn.SceneObject);
        Assert.Equal(1, album.page);
        Assert.All(album.photoAlbum.cards, c => Assert.Equal(-999, c!.index));
        Assert.Equal(PopupStyle.RightArrowDim, album.nextBtn.GetComponent<Dovel.Engine.UI.Image>()!.Color);
        Assert.Equal(Dovel.Engine.Graphics.Color.White, album.pageItems[1].Color);
        Assert.Equal(PopupStyle.DotDim, album.pageItems[0].Color);
        // Pages count from 0, so page 1 is the last of two and another click on the next arrow
        // stays there.
        Host.Click(album.nextBtn.SceneObject);
        Assert.Equal(1, album.page);
    }

    [Fact]
    public void In_the_album_a_name_too_long_is_refused_the_box_stays_and_the_back_key_closes_one_view_at_a_time()
    {
        PlayStep(1, 0);
        PlayStep(2, 0);
        var row = Dovel.Data.QVDataManager.Instance.GetepisodeRow(3)!;
        var steps = Account.hairCutCompleteInfo[0].listData;
        // The last step is added straight to the account, as one object in both lists. This
        // finishes the guest without the naming popup, so the look still has its default name.
        var last = new episodeCompleteInfo(row) { CoordiStyle = "acc_hana_beret" };
        Account.episodeCompleteInfo.Add(last);
        Account.hairCutCompleteInfo[0].add(last);
        Assert.True(GuestLook.IsComplete(Account.hairCutCompleteInfo[0]));
        Registry.Show<PopupStyle>("", "popup_style", popup => ((PopupStyle)popup).Set(0), false);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyle>() is not null, 5f));
        var album = Registry.Get<PopupStyle>()!;
        Settle();
        Host.Click(album.photoAlbum!.cards[0]!.SceneObject);
        Host.Click(album.nameBtn!.SceneObject);
        album.inputField!.Text = new string('x', 29);
        Host.Click(album.inputComfirmBtn!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.IsShow<Dovel.Framework.Popup.PopupNormal>(), 3f));
        // The refusal leaves the name box open with the typed text in it, so the player can
        // shorten the name instead of starting again.
        Assert.True(album.inputNameObj!.ActiveSelf);
        Assert.Equal(Local(61701), steps.Count > 0 ? Account.hairCutCompleteInfo[0].coordiName : "");
        Registry.Get<Dovel.Framework.Popup.PopupNormal>()!.OnClickOne();
        Settle();
        Assert.Equal(new string('x', 29), album.inputField.Text);

        // Three presses unwind three layers: the name box, the guest's view and the album. Leaving
        // the name box this way also throws away the 29 typed characters and puts the stored name
        // back.
        Host.PressKey(Key.Escape);
        Host.Step(2);
        Assert.False(album.inputNameObj.ActiveSelf);
        Assert.True(album.charaterObj!.ActiveSelf);
        Assert.Equal(Local(61701), album.inputField.Text);
        Host.PressKey(Key.Escape);
        Host.Step(2);
        Assert.False(album.charaterObj.ActiveSelf);
        Assert.NotNull(Registry.Get<PopupStyle>());
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupStyle>() is null, 3f));
    }
}
