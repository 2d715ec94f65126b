using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Foundation;
using Dovel.Services;
using Dovel.State;

namespace Dovel.App;

// The event windows: sales, the coin bonus, the lucky box and the coin bank, each open until the last second of a
// day that remote configuration gives as yyyymmdd, on the device's local clock. The lucky box and the coin bank
// read their day once per run; the others read it on every question.
public sealed partial class GlobalManager
{
    // The lucky box's day when remote configuration gives none: long past, so the window is closed.
    private const int PAST_EVENT_DAY = 20200101;

    /// <summary>End of the lucky-box window (23:59:59 of its day).</summary>
    public DateTime luckyEventTime;

    /// <summary><see cref="luckyEventTime"/> has been read in this run.</summary>
    public bool isLoadLuckyEventTIme;

    /// <summary>End of the coin-bank window (23:59:59 of its day).</summary>
    public DateTime coinBankEventTime;

    /// <summary><see cref="coinBankEventTime"/> has been read in this run.</summary>
    public bool isLoadCoinBankEventTIme;

    /// <summary>The coin bank can still reach its minimum payout with the stars left to earn.</summary>
    public bool isCoinEventAble;

    /// <summary>Reads the lucky box's day (none: a past day) and keeps the end of that day.</summary>
    public void SetLuckyEventTime()
    {
        var day = RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.is_coinshop_randombox);
        luckyEventTime = EndOfDay(day == 0 ? PAST_EVENT_DAY : day);
        isLoadLuckyEventTIme = true;
    }

    /// <summary>The lucky box is on sale now.</summary>
    public bool IsLuckyBoxEvent
    {
        get
        {
            if (!isLoadLuckyEventTIme) SetLuckyEventTime();
            return IsBefore(luckyEventTime);
        }
    }

    /// <summary>Time left in the lucky-box window as hours (whole days included), minutes and seconds: "51:04:05".</summary>
    public string GetRemainLuckyBoxEventTime
    {
        get
        {
            if (!isLoadLuckyEventTIme) SetLuckyEventTime();
            return RemainText(luckyEventTime);
        }
    }

    /// <summary>
    /// Reads the coin bank's day. A new day starts a new coin-bank event, which empties the bank (saved); no day
    /// keeps the stored one. Then decides whether the bank can still pay out and keeps the end of the day.
    /// </summary>
    public void SetCoinBankEventTime()
    {
        var account = MyInfo.Instance.account;
        var day = RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.is_coin_bank);
        if (day != 0)
        {
            if (day != account.coinBankEvent)
            {
                account.coinBankEvent = day;
                account.coinBankCurrentcoin = 0;
                account.SaveData();
            }
        }
        else day = account.coinBankEvent;
        CheckCoinBankRemainCoinCount();
        isLoadCoinBankEventTIme = true;
        coinBankEventTime = EndOfDay(day);
    }

    /// <summary>
    /// Whether the stars still to be earned, with what the bank holds, can reach the bank's minimum payout: the
    /// stars of every stage up to the last open one in both families against the stars already earned. Also run
    /// after every coin-bank payout.
    /// </summary>
    public void CheckCoinBankRemainCoinCount()
    {
        var starCoins = GameConfig.coin_bank_star;
        if (starCoins <= 0)
        {
            // Coins per star is a divisor; without it the bank can never fill.
            QVDebug.LogError($"coin_bank_star is {starCoins}; the coin bank stays closed");
            isCoinEventAble = false;
            return;
        }
        var data = QVDataManager.Instance;
        var maxStars = 3 * LastStageNumber(data.GetstageHDatabase().liststageHRow.Count, id => data.GetstageHRow(id))
                       + 3 * LastStageNumber(data.GetstageDDatabase().liststageDRow.Count, id => data.GetstageDRow(id));
        var account = MyInfo.Instance.account;
        var earned = account.hideStageInfo.Sum(info => info.Star) + account.differentStageInfo.Sum(info => info.Star);
        isCoinEventAble = maxStars - earned + account.coinBankCurrentcoin / starCoins >= GameConfig.coin_bank_min / starCoins;
    }

    /// <summary>The coin bank is open: it can still pay out, enough stages are cleared and its day has not ended.</summary>
    public bool IsCoinBankEvent
    {
        get
        {
            if (!isLoadCoinBankEventTIme) SetCoinBankEventTime();
            return isCoinEventAble
                   && MyInfo.Instance.account.AllClearStageCount >= GameConfig.coin_bank_stage
                   && IsBefore(coinBankEventTime);
        }
    }

    /// <summary>Time left in the coin-bank window, in the form of <see cref="GetRemainLuckyBoxEventTime"/>.</summary>
    public string GetRemainCoinBankEventTime
    {
        get
        {
            if (!isLoadCoinBankEventTIme) SetCoinBankEventTime();
            return RemainText(coinBankEventTime);
        }
    }

    /// <summary>The card-draw sale is on.</summary>
    public bool IsGachaSaleEvent => IsDayOpen(E_REMOTE_CONFIG.is_gacha_sale);

    /// <summary>The coin bonus is on.</summary>
    public bool IsCoinBonusEvent => IsDayOpen(E_REMOTE_CONFIG.is_coin_bonus);

    /// <summary>The heart sale is on.</summary>
    public bool IsHeartSaleEvent => IsDayOpen(E_REMOTE_CONFIG.is_heart_sale);

    /// <summary>The item sale is on.</summary>
    public bool IsItemSaleEvent => IsDayOpen(E_REMOTE_CONFIG.is_item_sale);

    /// <summary>The store reward window is open.</summary>
    public bool IsOneStoreRewardEvent => IsDayOpen(E_REMOTE_CONFIG.onestore_reward);

    private static bool IsDayOpen(E_REMOTE_CONFIG key) => IsBefore(EndOfDay(RemoteServiceManager.GetRemoteConfig(key)));

    // 23:59:59 of a yyyymmdd day. A value that is not such a day (0, too few digits, no real date) reads as the
    // parser's 1970 fallback, so its window is closed.
    private static DateTime EndOfDay(int day) => QVDate.GetDateTimeByYYYYMMDDHHMMSS(QVUtility.UseStringBuilder("{0}235959", day));

    private static bool IsBefore(DateTime end) => (end - QVDate.DeviceNow).TotalSeconds > 0;

    /// <summary>The longest time left a window's countdown shows: a day set years ahead would otherwise run the
    /// hour count into six digits and shrink the label to nothing.</summary>
    public static readonly TimeSpan LongestShownTimeLeft = new(999, 59, 59);

    // A closed window has no time left rather than a negative one; a far one shows the longest time instead.
    private static string RemainText(DateTime end)
    {
        var left = end - QVDate.DeviceNow;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        if (left > LongestShownTimeLeft) left = LongestShownTimeLeft;
        return QVDate.GetLeftTimeString(left);
    }

    // The stage number of the last playable row at or below the last open stage; 0 when there is none.
    private static int LastStageNumber(int rowCount, Func<int, StageTableRow?> row)
    {
        for (var id = Math.Min(GameConfig.max_open_stage, rowCount); id >= 1; id--)
            if (row(id) is { } stage && stage.stage_num != QVDataManager.EMPTY) return stage.stage_num;
        return 0;
    }
}
