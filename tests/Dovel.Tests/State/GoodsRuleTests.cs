/*
 * Checks that changes to coins and items keep the counts in range and store them at once. The
 * properties under test are setters that take a change, not a new total, so assigning -50 spends
 * 50. Coins have a floor and a cap, while items have only the floor.
 */
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.State;

public class GoodsRuleTests : PlayerTest
{
    [Theory]
    [InlineData(999_989, 100, 999_999)]   // capped at max_coin
    [InlineData(30, -50, 0)]              // floored at 0
    [InlineData(100, 50, 150)]
    [InlineData(999_999, int.MaxValue, 999_999)]
    [InlineData(5, int.MinValue, 0)]
    [InlineData(2_000_000, -1, 999_999)]  // a count above the cap (an old save) comes back into range
    public void Coins_stay_within_0_and_the_cap_and_are_saved(int coin, int change, int expected)
    {
        // Plain assignment bypasses the cap, which lets a row start at 2,000,000.
        Account.coin = coin;
        // The row adding int.MaxValue guards against overflow: a wrapped 32-bit sum would be
        // negative and end at 0 instead of the cap.
        Account.AddCoinAndCheckMax = change;
        Assert.Equal(expected, Account.coin);
        // The default of -1 tells a stored 0 from a count that was not saved.
        Assert.Equal(expected, PrefStore.GetInt("coin", -1));
    }

    /// <summary>
    /// Each row pairs a storage key with the setter that applies a change and the field that holds
    /// the count, so one test body covers them.
    /// </summary>
    public static TheoryData<string, Action<MyInfo.AccountProperties, int>, Func<MyInfo.AccountProperties, int>> Items() => new()
    {
        { "hint", (a, v) => a.UpdateHintItemCount = v, a => a.hint },
        { "stop", (a, v) => a.UpdateStopItemCount = v, a => a.stop },
        { "addTime", (a, v) => a.UpdateAddTimeItemCount = v, a => a.addTime },
        { "shield", (a, v) => a.UpdateShieldItemCount = v, a => a.shield },
        { "addComboTime", (a, v) => a.UpdateAddComboTimeItemCount = v, a => a.addComboTime },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Item_counts_grow_without_a_cap_never_fall_below_0_and_are_saved(
        string key, Action<MyInfo.AccountProperties, int> change, Func<MyInfo.AccountProperties, int> count)
    {
        change(Account, 3);
        change(Account, 2);
        Assert.Equal(5, count(Account));
        // 5 - 7 stops at 0 and the shortfall is forgotten: the later grant of 1 gives 1, not -1.
        change(Account, -7);
        Assert.Equal(0, count(Account));
        Assert.Equal(0, PrefStore.GetInt(key, -1));
        change(Account, 1);
        Assert.Equal(1, count(Account));
    }
}
