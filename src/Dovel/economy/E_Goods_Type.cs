namespace Dovel.Economy;

/// <summary>The goods ids every table, reward and shop uses; -999 is none.</summary>
public enum E_Goods_Type
{
    None = -999,
    Coin = 101,
    Heart = 102,
    ADDPlayTime = 201,
    Shield = 202,
    ADDComboTime = 203,
    Hint = 301,
    Stop = 302,
    Ticket = 401,
    PhotoCard = 501,
    BoostTime = 901,
    BoostCombo = 902,
    PremiumTicket = 999,
}
