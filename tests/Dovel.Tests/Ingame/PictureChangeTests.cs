/*
 * Plays stages on the built game and watches what happens between finishing one picture and being
 * able to tap the next. Tutorials are skipped and a stage started, pieces are tapped until the
 * picture is done, and the host then runs until the popup, clock or input reaches the awaited
 * state. The order that matters is input closing, praise, picture swap, clock running and input
 * opening last. Conditions passed to RunUntil sometimes also collect what was seen in each frame.
 */
using Dovel.Data;
using Dovel.Framework.Popup;
using Dovel.Ingame;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>The change between pictures on the built game: the praise by combo, the swap, the next layout and the opening of input.</summary>
public sealed class PictureChangeTests : PlayTest
{
    [Fact]
    public void A_finished_picture_is_praised_by_its_combo_then_the_next_one_opens_when_the_change_animation_ends()
    {
        SkipTutorials();
        StartStage(false, 1);
        var first = Play.GetCurrentmapFile;
        // Kept to show that the change puts another image object into compare_image; code that
        // holds the old reference would look at the outgoing picture.
        var front = Play.compare_image;
        for (var i = 0; i < 3; i++) TapPiece();
        Assert.True(Play.isTouchBlock, "the last piece of a picture closes input at once");
        Assert.False(Play.isTimerOn);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupImageConvert>() is not null, 2f));
        var praise = Registry.Get<PopupImageConvert>()!;
        // Three hits in a row inside the combo window: excellent, the big animation.
        Assert.Equal(3, Play.comboCount);
        // The popup is registered before its animation has moved on, so state and alpha are read a
        // little later.
        Host.Advance(0.3f);
        Assert.True(praise.ani!.GetCurrentStateInfo(0).IsName("big"), praise.ani.GetCurrentStateInfo(0).Name);
        Assert.Same(praise.commentImgList[2], praise.targetImg!.Sprite);
        Assert.True(praise.targetImg.Alpha > 0.5f, "the praise word shows");

        Assert.True(Host.RunUntil(() => Play.isTimerOn, 5f), "the clock runs again during the change");
        // The clock starts before input opens, so a running timer does not mean that taps are
        // accepted.
        Assert.True(Play.isTouchBlock, "taps wait for the change animation");
        Assert.NotSame(front, Play.compare_image);
        Assert.NotSame(first, Play.GetCurrentmapFile);
        Assert.True(Host.RunUntil(() => !Play.isTouchBlock, 2f), "the change animation's end opens input");
        // The pieces have been laid out anew: three to find, all hanging on the new front picture
        // and none left on the old one.
        Assert.Equal(3, Play.RefreshCount);
        Assert.Equal(3, Play.ComparePieceItems.Count);
        Assert.All(Play.ComparePieceItems, p => Assert.Same(Play.compare_image!.Transform, p.Transform.Parent));
        Assert.Empty(Errors);
    }
    [Fact]
    public void The_combo_banner_of_a_run_steps_aside_when_the_run_finishes_the_picture_and_the_praise_opens()
    {
        SkipTutorials();
        StartStage(false, 1);
        var banner = Play.comboAni!;
        float Shown() => banner.SceneObject.GetComponent<Dovel.Engine.UI.CanvasGroup>()!.Alpha;
        TapPiece();
        TapPiece();
        // Long enough for the banner to show but short enough to leave the next tap in the same
        // run.
        Host.Advance(0.2f);
        Assert.True(Shown() > 0.5f, "a hit inside the combo window springs the banner up");
        TapPiece();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupImageConvert>() is not null, 2f));
        // Holds the highest alpha met in any frame while the praise is open, so a single flash of
        // the banner fails the test.
        var seen = 0f;
        Assert.True(Host.RunUntil(() =>
        {
            seen = Math.Max(seen, Shown());
            return Registry.Get<PopupImageConvert>() is null;
        }, 5f), "the praise hides");
        Assert.Equal(0f, seen);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Through_the_change_every_piece_that_shows_lies_on_its_next_picture_drawn_opaque_from_the_first_frame(bool hide)
    {
        SkipTutorials();
        StartStage(hide, 1);
        var map = Play.GetCurrentmapFile;
        while (Play.GetCurrentmapFile == map)
        {
            // Input may be closed for a while after a tap, so wait until play runs or the picture
            // has changed.
            Assert.True(Host.RunUntil(() => Running || Play.GetCurrentmapFile != map, 15f), "play goes on: " + string.Join("\n", Errors));
            // The map can change during the wait; a tap now would hit a piece of the next picture.
            if (Play.GetCurrentmapFile != map) break;
            TapPiece();
        }
        var faults = new List<string>();
        // The condition doubles as a probe: it records faults on each check and ends the wait only
        // when input opens.
        Assert.True(Host.RunUntil(() =>
        {
            // In hide mode the pieces to find lie on the original picture, otherwise on the
            // compared copy.
            var front = hide ? Play.orignal_image! : Play.compare_image!;
            // A wrong sprite counts only while it can be seen; an inactive or fully transparent
            // image may still hold the old one.
            if (front.SceneObject.ActiveInHierarchy && front.Color.A > 0 && front.Sprite != Play.GetCurrentmapFile!.GetOrignalSpriteImage())
                faults.Add($"the next picture shows {front.Sprite?.Name}");
            // A piece that shows over a half-faded picture would give its place away, so a visible
            // piece needs a parent at full alpha.
            foreach (var piece in hide ? Play.OrignalPieceItems : Play.ComparePieceItems)
                if (piece.pieceImage!.Color.A > 0 && piece.Transform.Parent!.SceneObject.GetComponent<Dovel.Engine.UI.Image>()!.Color.A < 1)
                    faults.Add($"{piece.SceneObject.Name} shows on a picture drawn at {piece.Transform.Parent.SceneObject.GetComponent<Dovel.Engine.UI.Image>()!.Color.A}");
            return !Play.isTouchBlock;
        }, 10f), "the change ends");
        Assert.Empty(faults);
        Host.Advance(0.1f);
        Assert.Equal(1f, (hide ? Play.orignal_image! : Play.compare_image!).Color.A);
        Assert.False((hide ? Play.change_origin_image! : Play.change_compare_image!).SceneObject.ActiveSelf, "the old picture is hidden");
        Assert.Empty(Errors);
    }
}
