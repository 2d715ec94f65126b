using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Timing;
using Dovel.Lobby;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The advert-funded support offer: one goods row of the support table and an amount, kept for the run and rolled
/// anew at the title tap, every stage clear, a give-up at the continue offer and a cloud load. The support buttons
/// follow it through <see cref="actionReset"/>.
/// </summary>
public sealed class SupportReward
{
    /// <summary>Each weight column of the support table is out of this many draws.</summary>
    public const int RATE_TOTAL = 1000;

    /// <summary>The offered row, or null when there is no offer.</summary>
    public QVData_supportRow? row;

    /// <summary>The offered amount.</summary>
    public int count;

    /// <summary>Runs after every roll and every grant; the support buttons subscribe to it.</summary>
    public Action? actionReset;

    /// <summary>Runs after a grant instead of the lobby's refresh while set (the ready popup, while it is open).</summary>
    public Action? actionGet;

    /// <summary>An offer is rolled.</summary>
    public bool isReady => row is not null;

    /// <summary>
    /// Rolls a new offer from the support table in use: a draw out of 1000 walks the rows by their weight (the
    /// unlimited-hearts column for players with unlimited hearts); with no row taken the previous offer's row stays.
    /// The amount is drawn from <c>count_min</c> up to but excluding <c>count_max</c>.
    /// </summary>
    public void SetRewardItem()
    {
        var unlimited = MyInfo.Instance.account.unlimited_heart;
        var picked = WeightedPick.PickOutOf(QVDataManager.Instance.GetAllsupportRow(),
            candidate => unlimited ? candidate.rate_heart_free : candidate.rate_normal, RATE_TOTAL);
        if (picked is not null) row = picked;
        // Without any row there is nothing to count: the offer stays empty rather than reading a missing row.
        if (row is null) count = 0;
        else count = row.count_max > row.count_min ? RandomSource.Range(row.count_min, row.count_max) : row.count_min;
        actionReset?.Invoke();
    }

    /// <summary>Clears the offer without telling the buttons.</summary>
    public void Init()
    {
        row = null;
        count = 0;
    }

    /// <summary>Clears the offer and rolls a new one at once.</summary>
    public void Reset()
    {
        Init();
        SetRewardItem();
    }

    /// <summary>
    /// Grants the offer (coins and hearts within their limits, the five items, star tickets with the day's star
    /// count, premium tickets; other goods nothing), clears it, tells the buttons and refreshes the open screen.
    /// Nothing happens while no offer with an amount is rolled.
    /// </summary>
    public void GetReward()
    {
        if (row is null || count == 0) return;
        Grant((E_Goods_Type)row.type, count);
        Init();
        actionReset?.Invoke();
        if (actionGet is not null) actionGet();
        else LobbyUI.Instance?.UpdateLobbyUI();
    }

    private static void Grant(E_Goods_Type goods, int amount)
    {
        if (goods != E_Goods_Type.Ticket)
        {
            GoodsGrant.Grant(goods, amount);
            return;
        }
        // Star tickets also count towards the day's star mission.
        var account = MyInfo.Instance.account;
        account.Star = (int)Math.Clamp((long)account.Star + amount, 0, int.MaxValue);
        account.dailyStarCount = (int)Math.Clamp((long)account.dailyStarCount + amount, 0, int.MaxValue);
        account.SaveData();
    }
}
