using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Timing;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The lobby's advert-funded support offer: one goods row of the support table and an amount, rolled at the
/// title tap and again when the player gives up at the continue offer.
/// </summary>
public sealed class SupportReward
{
    /// <summary>The offered row, or null when there is no offer.</summary>
    public QVData_supportRow? row;

    /// <summary>The offered amount.</summary>
    public int count;

    /// <summary>Runs after every roll, when set.</summary>
    public Action? actionReset;

    /// <summary>Run by the offer's taker when the reward is collected, when set.</summary>
    public Action? actionGet;

    /// <summary>
    /// Rolls a new offer from the support table in use: a draw in 0..999 walks the rows by their weight (the
    /// unlimited-hearts column for players with unlimited hearts); with no row taken the previous offer's row
    /// stays. The amount is drawn from <c>count_min</c> up to but excluding <c>count_max</c>.
    /// </summary>
    public void SetRewardItem()
    {
        var unlimited = MyInfo.Instance.account.unlimited_heart;
        var r = RandomSource.Range(0, 1000);
        foreach (var candidate in QVDataManager.Instance.GetAllsupportRow())
        {
            var weight = unlimited ? candidate.rate_heart_free : candidate.rate_normal;
            if (r < weight)
            {
                row = candidate;
                break;
            }
            r -= weight;
        }
        // Without any row there is nothing to count: the offer stays empty rather than reading a missing row.
        if (row is null) count = 0;
        else count = row.count_max > row.count_min ? RandomSource.Range(row.count_min, row.count_max) : row.count_min;
        actionReset?.Invoke();
    }

    /// <summary>Clears the offer and rolls a new one at once.</summary>
    public void Reset()
    {
        row = null;
        count = 0;
        SetRewardItem();
    }
}
