namespace Dovel.State;

/// <summary>The best result of one stage within its family.</summary>
public sealed class StageClearInfo
{
    /// <summary>Stage index within its family.</summary>
    public int Index;
    /// <summary>Best score.</summary>
    public int Score;
    /// <summary>Best star count, 0 to 3.</summary>
    public int Star;

    /// <summary>An empty result (all 0).</summary>
    public StageClearInfo() { }

    /// <summary>A result of the given stage, score and stars.</summary>
    public StageClearInfo(int index, int score, int star)
    {
        Index = index;
        Score = score;
        Star = star;
    }
}
