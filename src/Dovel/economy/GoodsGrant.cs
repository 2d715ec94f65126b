using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// Grants goods by their id through the player record's capped rules: coins and hearts within their limits, the five
/// items without a bound, premium tickets directly. Each rule saves the record.
/// </summary>
public static class GoodsGrant
{
    /// <summary>Adds <paramref name="count"/> of <paramref name="goods"/>; false (nothing granted) for goods no rule covers.</summary>
    public static bool Grant(E_Goods_Type goods, int count)
    {
        var account = MyInfo.Instance.account;
        switch (goods)
        {
            case E_Goods_Type.Coin: account.AddCoinAndCheckMax = count; return true;
            case E_Goods_Type.Heart: account.AddHeartAndCheckMax = count; return true;
            case E_Goods_Type.ADDPlayTime: account.UpdateAddTimeItemCount = count; return true;
            case E_Goods_Type.Shield: account.UpdateShieldItemCount = count; return true;
            case E_Goods_Type.ADDComboTime: account.UpdateAddComboTimeItemCount = count; return true;
            case E_Goods_Type.Hint: account.UpdateHintItemCount = count; return true;
            case E_Goods_Type.Stop: account.UpdateStopItemCount = count; return true;
            case E_Goods_Type.PremiumTicket:
                account.premium_ticket += count;
                account.SaveData();
                return true;
            default: return false;
        }
    }
}
