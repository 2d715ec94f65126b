using Dovel.Data;

namespace Dovel.State;

/// <summary>The pending episode: the family and the stage index of the episode row that waits to be played
/// (-999 for none).</summary>
public sealed class PlayingEpisodeInfo
{
    public E_GameType Type;
    public int episodeIndex;

    /// <summary>No pending episode (-999, -999).</summary>
    public PlayingEpisodeInfo()
    {
        Type = E_GameType.None;
        episodeIndex = -999;
    }

    /// <summary>A pending episode of that family at that stage index.</summary>
    public PlayingEpisodeInfo(E_GameType type, int stageIndex)
    {
        Type = type;
        episodeIndex = stageIndex;
    }
}
