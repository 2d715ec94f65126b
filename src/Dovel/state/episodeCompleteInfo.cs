using Dovel.Data;
using Dovel.Data.Tables;

namespace Dovel.State;

/// <summary>One finished part of a guest's episode and the style chosen in it.</summary>
public sealed class episodeCompleteInfo
{
    /// <summary>Id of the episode row.</summary>
    public int Index;
    /// <summary>The row's `order_big`: the guest's episode number.</summary>
    public int EpisodeID;
    /// <summary>The style chosen in that part.</summary>
    public string CoordiStyle;
    /// <summary>The episode row (not stored; looked up again on load).</summary>
    public QVData_episodeRow? data;

    /// <summary>An empty part (-999, -999, "", no row).</summary>
    public episodeCompleteInfo()
    {
        Index = -999;
        EpisodeID = -999;
        CoordiStyle = "";
    }

    /// <summary>A stored part; its row is looked up by <paramref name="index"/> (a miss is logged by the table).</summary>
    public episodeCompleteInfo(int index, int episodeID, string coordiStyle)
    {
        Index = index;
        EpisodeID = episodeID;
        CoordiStyle = coordiStyle;
        data = QVDataManager.Instance.GetepisodeRow(index);
    }

    /// <summary>A part just finished from its row, with no style yet.</summary>
    public episodeCompleteInfo(QVData_episodeRow row)
    {
        Index = row.id;
        EpisodeID = row.order_big;
        CoordiStyle = "";
        data = row;
    }
}
