namespace Dovel.Services;

/// <summary>Where an ad is shown. START, CLEAR and EXIT are interstitials; DAILY to RECOVERY are rewarded ads.</summary>
public enum E_ADType
{
    NONE = -1,
    START = 0,
    CLEAR = 1,
    DAILY = 2,
    HEART = 3,
    HINT = 4,
    COIN = 5,
    SUPPORT = 6,
    GACHA = 7,
    RECOVERY = 8,
    EXIT = 9,
}
