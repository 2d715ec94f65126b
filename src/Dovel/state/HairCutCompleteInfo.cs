using Dovel.Data.Tables;
using Dovel.Foundation;

namespace Dovel.State;

/// <summary>One guest's finished look (an album entry): its name and the finished parts of that episode.</summary>
public sealed class HairCutCompleteInfo
{
    private const string WrongData = "잘못된 데이터 전달";

    /// <summary>The episode number shared by its parts' `EpisodeID`.</summary>
    public int episodeIndex;
    /// <summary>The name the player gave the look.</summary>
    public string coordiName;
    /// <summary>The parts of that episode (not stored; linked on load).</summary>
    public List<episodeCompleteInfo> listData;

    /// <summary>An empty look (-999, "", no parts).</summary>
    public HairCutCompleteInfo()
    {
        episodeIndex = -999;
        coordiName = "";
        listData = new List<episodeCompleteInfo>();
    }

    /// <summary>A stored look with no parts yet.</summary>
    public HairCutCompleteInfo(int index, string name)
    {
        episodeIndex = index;
        coordiName = name;
        listData = new List<episodeCompleteInfo>();
    }

    /// <summary>A look over its parts (the list itself, not a copy); the episode is the first part's.</summary>
    /// <exception cref="ArgumentException">The list is empty.</exception>
    public HairCutCompleteInfo(string name, List<episodeCompleteInfo> list)
    {
        if (list.Count == 0) throw new ArgumentException("A look needs at least one finished part.", nameof(list));
        episodeIndex = list[0].EpisodeID;
        coordiName = name;
        listData = list;
    }

    /// <summary>Takes <paramref name="list"/> as the parts when its first part belongs to this episode; otherwise
    /// logs and keeps the parts it has.</summary>
    public void add(List<episodeCompleteInfo> list)
    {
        if (list.Count > 0 && list[0].EpisodeID == episodeIndex) listData = list;
        else QVDebug.LogError(WrongData);
    }

    /// <summary>Appends a finished part of this episode unless a part of the same step is already there; anything
    /// else is logged and changes nothing.</summary>
    public void add(episodeCompleteInfo? info)
    {
        if (info?.data == null || info.data.order_big != episodeIndex
            || listData.Exists(part => part.data != null && part.data.order_small == info.data.order_small))
        {
            QVDebug.LogError(WrongData);
            return;
        }
        listData.Add(info);
    }

    /// <summary>The episode row of part <paramref name="num"/> (0-based).</summary>
    public QVData_episodeRow? GetRow(int num) => listData[num].data;

    /// <summary>The episode row of the last part.</summary>
    public QVData_episodeRow? GetLastRow() => listData[^1].data;
}
