/*
 * Checks the limited-time events that GlobalManager opens and closes by a day number from the
 * remote configuration. A test sets the inherited Now, activates one remote value and reads the
 * matching property. The sale windows follow each activation, whereas the lucky box keeps the
 * first day it read. Tests of the stored coin bank day call SetCoinBankEventTime to bring the
 * account into line with the remote day. The bank also depends on the stars left to earn and the
 * stages cleared, so those tests fill in the account first.
 */
using Dovel.App;
using Dovel.Data;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

public class EventWindowTests : PlayerTest
{
    private static GlobalManager Global => GlobalManager.Instance;

    /// <summary>
    /// A day travels as one integer, 20210430 for 30 April 2021, and 0 means that no day is set.
    /// </summary>
    private static void Remote(E_REMOTE_CONFIG key, int value) =>
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [key] = value });

    /// <summary>
    /// Each row holds the key, the remote day, the clock and whether the window is open. The end is
    /// exclusive at 23:59:59, so 23:59:58 is open and one second later is closed. There is no
    /// opening day: an end on 31 December already counts as open in May. Numbers that form no real
    /// date leave the window closed.
    /// </summary>
    public static TheoryData<E_REMOTE_CONFIG, int, string, bool> Days => new()
    {
        { E_REMOTE_CONFIG.is_heart_sale, 20210430, "2021-04-30 23:59:58", true },
        { E_REMOTE_CONFIG.is_heart_sale, 20210430, "2021-04-30 23:59:59", false },
        { E_REMOTE_CONFIG.is_heart_sale, 20210430, "2021-04-30 00:00:00", true },
        { E_REMOTE_CONFIG.is_heart_sale, 20210430, "2021-05-01 00:00:00", false },
        { E_REMOTE_CONFIG.is_gacha_sale, 20241231, "2024-05-15 10:00:00", true },
        { E_REMOTE_CONFIG.is_coin_bonus, 20240514, "2024-05-15 10:00:00", false },
        { E_REMOTE_CONFIG.is_item_sale, 0, "2024-05-15 10:00:00", false },           // no day: closed
        { E_REMOTE_CONFIG.is_item_sale, 2024051, "2024-05-01 10:00:00", false },     // too few digits
        { E_REMOTE_CONFIG.is_item_sale, 20241315, "2024-05-15 10:00:00", false },    // no thirteenth month
        { E_REMOTE_CONFIG.is_item_sale, 20240230, "2024-02-01 10:00:00", false },    // no 30 February
        { E_REMOTE_CONFIG.onestore_reward, 20210430, "2021-04-30 12:00:00", true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_window_is_open_until_the_last_second_of_its_day(E_REMOTE_CONFIG key, int day, string now, bool open)
    {
        // The invariant culture keeps the parsing independent of the machine's regional settings.
        Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Remote(key, day);
        // Reads the property that belongs to the key. The default arm serves onestore_reward, the
        // one key in Days without an arm of its own.
        bool Open() => key switch
        {
            E_REMOTE_CONFIG.is_heart_sale => Global.IsHeartSaleEvent,
            E_REMOTE_CONFIG.is_gacha_sale => Global.IsGachaSaleEvent,
            E_REMOTE_CONFIG.is_coin_bonus => Global.IsCoinBonusEvent,
            E_REMOTE_CONFIG.is_item_sale => Global.IsItemSaleEvent,
            _ => Global.IsOneStoreRewardEvent,
        };
        Assert.Equal(open, Open());
    }

    [Fact]
    public void The_sale_windows_follow_a_remote_day_activated_during_the_run()
    {
        // The inherited clock stands at 10:00 on 15 May 2024, so the 14th is over and the 15th
        // still runs.
        Remote(E_REMOTE_CONFIG.is_heart_sale, 20240514);
        Assert.False(Global.IsHeartSaleEvent);
        Remote(E_REMOTE_CONFIG.is_heart_sale, 20240515);
        Assert.True(Global.IsHeartSaleEvent);
    }

    [Fact]
    public void The_lucky_box_shows_its_time_left_and_keeps_the_day_it_read_first()
    {
        Now = new DateTime(2021, 4, 28, 20, 55, 54); // 2 days, 3 h, 4 min and 5 s before the end
        Remote(E_REMOTE_CONFIG.is_coinshop_randombox, 20210430);

        Assert.True(Global.IsLuckyBoxEvent);
        // Days are folded into the hours: 2 × 24 + 3 = 51.
        Assert.Equal("51:04:05", Global.GetRemainLuckyBoxEventTime);

        Remote(E_REMOTE_CONFIG.is_coinshop_randombox, 20210428); // takes effect at the next start
        Assert.True(Global.IsLuckyBoxEvent);
        Now = new DateTime(2021, 5, 1);
        Assert.False(Global.IsLuckyBoxEvent);
        Assert.Equal("00:00:00", Global.GetRemainLuckyBoxEventTime); // no negative time on a closed window
    }

    [Theory]
    [InlineData(20240603, "999:59:59")]  // 1007 hours ahead: the count stops at three digits of hours
    [InlineData(20991231, "999:59:59")]  // years ahead
    [InlineData(20240601, "959:59:59")]  // just under the cap, counted as ever
    public void A_far_off_coin_bank_day_counts_down_from_at_most_999_hours(int day, string shown)
    {
        // From this midnight to the end of 1 June is 39 days and 23:59:59, so 936 + 23 = 959
        // hours. Two days more would make 1007, which the cap turns into 999:59:59.
        Now = new DateTime(2024, 4, 23);
        Remote(E_REMOTE_CONFIG.is_coin_bank, day);
        Global.SetCoinBankEventTime();
        Assert.Equal(shown, Global.GetRemainCoinBankEventTime);
    }

    [Fact]
    public void Without_a_remote_day_the_lucky_box_is_closed()
    {
        // The fallback end is the last second of 1 January 2020, so the window is already closed
        // at the first moment of the next day.
        Now = new DateTime(2020, 1, 2);
        Assert.False(Global.IsLuckyBoxEvent);
        Assert.Equal(new DateTime(2020, 1, 1, 23, 59, 59), Global.luckyEventTime);
    }

    [Fact]
    public void A_new_coin_bank_day_empties_the_bank_and_saves_and_no_day_keeps_the_stored_one()
    {
        // An older day and a filled bank are saved first, so that the reset shows in both the
        // account and the store.
        Account.coinBankEvent = 20200101;
        Account.coinBankCurrentcoin = 1200;
        Account.SaveData();
        Remote(E_REMOTE_CONFIG.is_coin_bank, 20240520);

        Global.SetCoinBankEventTime();
        Assert.Equal((20240520, 0), (Account.coinBankEvent, Account.coinBankCurrentcoin));
        // The test has not saved since changing the remote day, so these values prove that
        // SetCoinBankEventTime did. The default of -1 tells a missing key from a stored 0.
        Assert.Equal((20240520, 0), (PrefStore.GetInt("coinBankEvent", -1), PrefStore.GetInt("coinBankCurrentcoin", -1)));
        Assert.Equal(new DateTime(2024, 5, 20, 23, 59, 59), Global.coinBankEventTime);
        // From 10:00 on the 15th to the end of the 20th: 5 × 24 + 13 = 133 hours, 59 minutes and
        // 59 seconds.
        Assert.Equal("133:59:59", Global.GetRemainCoinBankEventTime);

        // The same day again (a later start) keeps the bank; no remote day keeps the stored day.
        Account.coinBankCurrentcoin = 300;
        Global.SetCoinBankEventTime();
        Remote(E_REMOTE_CONFIG.is_coin_bank, 0);
        Global.SetCoinBankEventTime();
        Assert.Equal((20240520, 300), (Account.coinBankEvent, Account.coinBankCurrentcoin));
        Assert.Equal(new DateTime(2024, 5, 20, 23, 59, 59), Global.coinBankEventTime);
    }

    // The authored tables: up to stage 50, whose numbers are 43 (hidden) and 42 (differences): 255 stars in all.
    // The bank needs coin_bank_min / coin_bank_star = 20 stars' worth.
    [Theory]
    [InlineData(235, 0, true)]
    [InlineData(236, 0, false)]
    [InlineData(236, 50, true)]   // what the bank holds counts in whole stars
    [InlineData(236, 49, false)]
    public void The_coin_bank_can_pay_out_while_enough_stars_are_left_to_earn(int earned, int inBank, bool able)
    {
        // The stars are split over both modes, 135 and 100 for a total of 235, so the check has to
        // add up the two lists.
        Account.hideStageInfo.Add(new StageClearInfo(1, 0, earned - 100));
        Account.differentStageInfo.Add(new StageClearInfo(1, 0, 100));
        Account.coinBankCurrentcoin = inBank;
        // With 235 of 255 stars earned exactly the needed 20 are left. With 236 only 19 are, and
        // the bank must supply the missing one: 50 coins make a whole star, 49 make none.
        Global.CheckCoinBankRemainCoinCount();
        Assert.Equal(able, Global.isCoinEventAble);
    }

    [Fact]
    public void No_coins_per_star_keeps_the_coin_bank_closed()
    {
        // Coins per star is a divisor in the check, so zero has to be caught, reported as an error
        // naming the setting, and treated as not able to pay out.
        GameConfig.coin_bank_star = 0;
        Global.CheckCoinBankRemainCoinCount();
        Assert.False(Global.isCoinEventAble);
        Assert.Contains(Errors, e => e.Contains("coin_bank_star"));
    }

    /// <summary>
    /// Both conditions must hold. The second row has 9 stages cleared against the 10 required
    /// although its day still runs, and the third has enough stages but a day that is over.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 20240520, true)]   // stages 6 and 6 opened (the tables hold episode rows): 5 + 5 cleared, coin_bank_stage 10
    [InlineData(7, 6, 20240520, false)]  // one stage short
    [InlineData(7, 7, 20240514, false)]  // the day has ended
    public void The_coin_bank_is_open_with_enough_stages_cleared_before_its_day_ends(int openD, int openH, int day, bool open)
    {
        Account.open_different_no = openD;
        Account.open_hide_no = openH;
        Remote(E_REMOTE_CONFIG.is_coin_bank, day);
        Assert.Equal(open, Global.IsCoinBankEvent);
    }
}
