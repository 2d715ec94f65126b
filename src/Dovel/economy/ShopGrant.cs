using Dovel.Data;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The shops' direct grants, which bypass the record's capped rules: coin packs and packages add coins past the coin
/// cap, and packages add hearts and items straight to their counters. None of them saves; the caller saves once.
/// </summary>
public static class ShopGrant
{
    /// <summary>Adds coins without the coin cap; a total that would pass the largest whole number stops there.</summary>
    public static void AddCoinsUncapped(int count)
    {
        var account = MyInfo.Instance.account;
        account.coin = (int)Math.Clamp((long)account.coin + count, 0, int.MaxValue);
    }

    /// <summary>
    /// Adds one kind of a package's goods: nothing for a count of 0 or less; coins without the cap; hearts up to five
    /// with the rest as extra hearts; the five play items to their counters; every other goods id is ignored.
    /// </summary>
    public static void AddPackageGoods(E_Goods_Type type, int count)
    {
        if (count <= 0) return;
        var account = MyInfo.Instance.account;
        switch (type)
        {
            case E_Goods_Type.Coin: AddCoinsUncapped(count); break;
            case E_Goods_Type.Heart:
                var sum = (long)account.heart + count;
                if (sum > GameConfig.MAX_HEART)
                {
                    account.heart = GameConfig.MAX_HEART;
                    account.max_heart = (int)Math.Min(account.max_heart + sum - GameConfig.MAX_HEART, int.MaxValue);
                }
                else account.heart = (int)sum;
                break;
            case E_Goods_Type.ADDPlayTime: account.addTime = Add(account.addTime, count); break;
            case E_Goods_Type.Shield: account.shield = Add(account.shield, count); break;
            case E_Goods_Type.ADDComboTime: account.addComboTime = Add(account.addComboTime, count); break;
            case E_Goods_Type.Hint: account.hint = Add(account.hint, count); break;
            case E_Goods_Type.Stop: account.stop = Add(account.stop, count); break;
        }
    }

    private static int Add(int counter, int count) => (int)Math.Min((long)counter + count, int.MaxValue);
}
