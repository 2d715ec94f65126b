namespace Dovel.Cards;

/// <summary>One owned photo card: its id, the copies held and its level (1 to 10).</summary>
public sealed class PhotoCardInfo
{
    /// <summary>Card id: the id of its "photo_card" row.</summary>
    public int index;
    /// <summary>Copies held.</summary>
    public int count;
    /// <summary>Level 1 to 10; a newly got card starts at 1.</summary>
    public int plus;

    /// <summary>An empty record (all 0).</summary>
    public PhotoCardInfo() { }

    /// <summary>A record of the given card, copies and level.</summary>
    public PhotoCardInfo(int index, int count, int plus)
    {
        this.index = index;
        this.count = count;
        this.plus = plus;
    }
}
