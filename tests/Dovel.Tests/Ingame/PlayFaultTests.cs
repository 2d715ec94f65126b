/*
 * Puts the built game into awkward states, such as a picture that cannot be loaded, a hint with
 * nothing left to mark or a doubled end report, and checks what remains afterwards. PlayTest
 * supplies the host, the stage start and the taps, and the constructor clears the tutorials before
 * a test body runs. The tests then write straight to the live singletons or to Play, step the
 * host's clock, and read scene objects and popups back.
 */
using Dovel.App;
using Dovel.Data;
using Dovel.Framework.Popup;
using Dovel.Ingame;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>The sound behaviours play keeps where the plain reading would hang, leak or crash, on the built game.</summary>
public sealed class PlayFaultTests : PlayTest
{
    public PlayFaultTests() => SkipTutorials();

    [Fact]
    public void A_stage_whose_picture_cannot_be_had_returns_to_the_lobby_with_a_message_and_the_heart_back()
    {
        // Stage 1's image set names a picture no archive holds.
        var set = QVDataManager.Instance.GetstageDRow(1)!.imgset_id_ref!;
        // The row is reached through the shared table instance, so its list is kept here and put
        // back in the finally block even when an assertion fails.
        var pictures = set.image_list;
        set.image_list = [9999];
        try
        {
            var hearts = MyInfo.Instance.account.heart;
            HandOff(false, 1);
            Assert.True(Host.RunUntil(() => Registry.Get<PopupNormal>() is not null, 5f), "the player is told");
            Assert.True(StepUntil(() => Root.currentScene == E_Scene.Lobby && Root.LobbyUI!.ActiveSelf && !Root.GameRoomUI!.ActiveSelf, 10));
            Assert.Equal(hearts, MyInfo.Instance.account.heart);
            Assert.Contains(Errors, e => e.Contains("HideStage_9999") || e.Contains("DifferentStage_9999"));
            Assert.False(Root.isChangeScene);
        }
        finally { set.image_list = pictures; }
    }

    [Fact]
    public void The_found_marks_flight_removes_itself_so_nothing_is_left_per_found_piece()
    {
        StartStage(false, 1);
        TapPiece();
        TapPiece();
        Host.Advance(1f);
        Assert.DoesNotContain(Play.SceneObject.Children, c => c.Name.StartsWith("Eff_Move", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hint_with_no_piece_left_on_the_pictures_does_nothing()
    {
        StartStage(false, 1);
        // Passing true for the pieces of both pictures leaves the hint nothing to mark. ToList
        // copies the sequence first, so the loop does not depend on the live collections.
        foreach (var piece in Play.ComparePieceItems.Concat(Play.OrignalPieceItems).ToList()) piece.InitData(true);
        Play.HintProccess(false);
        Assert.False(Play.isHintAni);
        Play.HintProccess(true);
        Assert.False(Play.isHintAni);
    }

    /// <summary>
    /// For 10 the current side shows 1 and 0, while the next side shows 9 with its tens digit
    /// hidden. For 0 the next second would be -1, so it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(10, 0, 9)]
    [InlineData(15, 5, 4)]
    public void The_speed_clocks_digits_show_the_second_and_the_next_one_never_below_zero(int seconds, int beforeOnes, int afterOnes)
    {
        var row = QVDataManager.Instance.GetAllstageDRow().First(r => r.StageMode == E_GameMode.Speed);
        StartStage(false, row.index);
        Play.SetClockDigits(seconds);
        var digits = Root.clockSpriteList;
        Assert.Same(digits[beforeOnes], Play.clockImgBefore1!.Sprite);
        Assert.Same(digits[afterOnes], Play.clockImgAfter1!.Sprite);
        Assert.Equal(seconds >= 10, Play.clockImgBefore10!.SceneObject.ActiveSelf);
        Assert.Equal(seconds - 1 >= 10, Play.clockImgAfter10!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_time_over_report_opens_one_banner()
    {
        StartStage(false, 1);
        // Writing zero already ends the play, so the MissionFail call that follows is the second
        // report.
        Play.RemainTimeValue = 0;
        Play.MissionFail();
        Host.Advance(0.2f);
        Assert.Single(Registry.popups.Keys, k => k == nameof(PopupTimeOver));
        Assert.Single(Registry.SceneObject.Children, c => c.Name.StartsWith(nameof(PopupTimeOver), StringComparison.Ordinal));
    }
}
