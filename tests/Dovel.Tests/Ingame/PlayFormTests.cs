/*
 * Plays stages through from start to clear in both the spot-the-difference and the hidden-picture
 * tables, and watches the pictures handed over for decoding. A test picks a row, StartStage brings
 * play up, and PlayToClear taps until the stage is won. Results are then read from Play and
 * compared with the table row.
 */
using Dovel.Data;
using Dovel.Ingame;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>Every form of play, from the ready popup's hand-off to a clear, by tapping where the pieces lie.</summary>
public sealed class PlayFormTests : PlayTest
{
    [Theory]
    [InlineData(false, E_GameMode.Normal)]
    [InlineData(false, E_GameMode.Focus)]
    [InlineData(false, E_GameMode.Scratch)]
    [InlineData(false, E_GameMode.Speed)]
    [InlineData(true, E_GameMode.Hide)]
    [InlineData(true, E_GameMode.HideFocus)]
    [InlineData(true, E_GameMode.HideScratch)]
    [InlineData(true, E_GameMode.HideSpeed)]
    public void Each_form_plays_to_a_clear(bool hide, E_GameMode mode)
    {
        SkipTutorials();
        var data = QVDataManager.Instance;
        // The two tables have different row types, so the hidden rows are cast to the shared base
        // to give the conditional one type. The mission id equals the number of the mode.
        var row = (hide ? data.GetAllstageHRow().Cast<Dovel.Data.Tables.StageTableRow>() : data.GetAllstageDRow()).First(r => r.mission_id == (int)mode);
        StartStage(hide, row.index);
        Assert.Equal(mode, Play.CurrentStageDataMode);
        PlayToClear();
        Assert.Equal(0, Play.RemainWrongCount);
        // Base score is 100 a piece, so five goals need at least 500; combos can only raise it.
        Assert.True(Play.CurrentScore >= row.goal_count * 100, $"score {Play.CurrentScore}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stages_pictures_go_to_the_window_decoder_as_their_maps_arrive_each_once(bool hide)
    {
        SkipTutorials();
        var decoded = new System.Collections.Concurrent.ConcurrentQueue<Dovel.Engine.Graphics.Texture>();
        Dovel.Engine.Graphics.PictureDecoding.Ahead = decoded.Enqueue;
        try
        {
            StartStage(hide, 1);
            var shown = new[] { Play.orignal_image, Play.compare_image }.Select(i => i?.Sprite?.Texture).OfType<Dovel.Engine.Graphics.Texture>().ToList();
            Assert.NotEmpty(shown);
            Assert.True(Host.RunUntil(() => shown.All(decoded.Contains), 2f), "the pictures in front were decoded ahead");
            // Equal counts mean that no texture was queued twice.
            Assert.Equal(decoded.Distinct().Count(), decoded.Count);
        }
        finally { Dovel.Engine.Graphics.PictureDecoding.Ahead = null; }
    }
}
