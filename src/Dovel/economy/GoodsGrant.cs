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

    /// <summary>
    /// Grants a reward of the advert ladder or the lucky box, whose rows hold coins, hearts and the five play items:
    /// other goods are not granted (false). The record is saved either way, so a counter the caller changed just
    /// before is kept with it.
    /// </summary>
    public static bool GrantPlayGoods(E_Goods_Type goods, int count)
    {
        if (goods is E_Goods_Type.Coin or E_Goods_Type.Heart or E_Goods_Type.ADDPlayTime or E_Goods_Type.Shield
            or E_Goods_Type.ADDComboTime or E_Goods_Type.Hint or E_Goods_Type.Stop)
            return Grant(goods, count);
        MyInfo.Instance.account.SaveData();
        return false;
    }
}
