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
        var row = (hide ? data.GetAllstageHRow().Cast<Dovel.Data.Tables.StageTableRow>() : data.GetAllstageDRow()).First(r => r.mission_id == (int)mode);
        StartStage(hide, row.index);
        Assert.Equal(mode, Play.CurrentStageDataMode);
        PlayToClear();
        Assert.Equal(0, Play.RemainWrongCount);
        Assert.True(Play.CurrentScore >= row.goal_count * 100, $"score {Play.CurrentScore}");
    }
}
