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
        var front = Play.compare_image;
        for (var i = 0; i < 3; i++) TapPiece();
        Assert.True(Play.isTouchBlock, "the last piece of a picture closes input at once");
        Assert.False(Play.isTimerOn);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupImageConvert>() is not null, 2f));
        var praise = Registry.Get<PopupImageConvert>()!;
        // Three hits in a row inside the combo window: excellent, the big animation.
        Assert.Equal(3, Play.comboCount);
        Host.Advance(0.3f);
        Assert.True(praise.ani!.GetCurrentStateInfo(0).IsName("big"), praise.ani.GetCurrentStateInfo(0).Name);
        Assert.Same(praise.commentImgList[2], praise.targetImg!.Sprite);
        Assert.True(praise.targetImg.Alpha > 0.5f, "the praise word shows");

        Assert.True(Host.RunUntil(() => Play.isTimerOn, 5f), "the clock runs again during the change");
        Assert.True(Play.isTouchBlock, "taps wait for the change animation");
        Assert.NotSame(front, Play.compare_image);
        Assert.NotSame(first, Play.GetCurrentmapFile);
        Assert.True(Host.RunUntil(() => !Play.isTouchBlock, 2f), "the change animation's end opens input");
        Assert.Equal(3, Play.RefreshCount);
        Assert.Equal(3, Play.ComparePieceItems.Count);
        Assert.All(Play.ComparePieceItems, p => Assert.Same(Play.compare_image!.Transform, p.Transform.Parent));
        Assert.Empty(Errors);
    }
}
