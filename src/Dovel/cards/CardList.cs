using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Foundation;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>The card lists the card screens show: the owned cards' rows, and the screens' one order.</summary>
public static class CardList
{
    /// <summary>The rows of the owned cards in the order they were got; an id the table lacks is logged and left out.</summary>
    public static IEnumerable<QVData_photo_cardRow> OwnedRows()
    {
        var data = QVDataManager.Instance;
        foreach (var card in MyInfo.Instance.account.getPhotoCardList.ToArray())
        {
            if (data.Getphoto_cardRow(card.index) is { } row) yield return row;
            else QVDebug.LogError($"Owned card {card.index} has no card row; the card screens leave it out.");
        }
    }

    /// <summary>Every row of the card table, in table order.</summary>
    public static IEnumerable<QVData_photo_cardRow> AllRows() => QVDataManager.Instance.GetAllphoto_cardRow();

    /// <summary>
    /// Grade 5 first, then 4, 3, 2 and 1, each grade by card id from high to low; rows of any other grade are
    /// dropped.
    /// </summary>
    public static List<QVData_photo_cardRow> ByGrade(IEnumerable<QVData_photo_cardRow> rows)
    {
        var buckets = new List<QVData_photo_cardRow>[6];
        for (var g = 1; g <= 5; g++) buckets[g] = new List<QVData_photo_cardRow>();
        foreach (var row in rows)
            if (row.grade is >= 1 and <= 5) buckets[row.grade].Add(row);
        var sorted = new List<QVData_photo_cardRow>();
        for (var g = 5; g >= 1; g--)
        {
            buckets[g].Sort((a, b) => b.id.CompareTo(a.id));
            sorted.AddRange(buckets[g]);
        }
        return sorted;
    }
}
