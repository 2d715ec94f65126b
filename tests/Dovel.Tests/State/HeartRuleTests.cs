using Dovel.Foundation;
using Dovel.Sdk.Android;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.Foundation.QVDateCallBackInfo.E_DateCallBackInfoType;

namespace Dovel.Tests.State;

public class HeartRuleTests : PlayerTest
{
    private const int Regen = 1800;

    private const int HeartNotice = AndroidPluginReceiver.LOCAL_PUSH_HEART_BASE_ID;

    // The notices scheduled through the plugin: id and delay in seconds.
    private static List<(int Id, int Seconds)> Notices => LocalNotifications.Scheduled.Select(n => (n.Id, n.DelaySeconds)).ToList();

    // The next heart is due 600 s from now unless the rule restarts the timer.
    private void Start(int heart, int extra, bool unlimited = false)
    {
        Account.heart = heart;
        Account.max_heart = extra;
        Account.unlimited_heart = unlimited;
        Account.lastHeartTime = Now.AddSeconds(600);
        LocalNotifications.Clear();
    }

    [Theory]
    [InlineData(5, 0, -1, 4, 0, true, Regen)]                 // spend from five: timer restarts, full in one period
    [InlineData(5, 2, -1, 5, 1, true, null)]                  // extra hearts pay, the timer still restarts
    [InlineData(3, 0, 4, 5, 2, false, null)]                  // a grant above five becomes extra hearts
    [InlineData(0, 0, 7, 5, 2, false, null)]
    [InlineData(5, 1, -3, 3, 0, true, Regen + Regen)]         // the spend beyond the extra heart comes from the five
    [InlineData(1, 0, -2, 0, 0, false, 600 + 4 * Regen)]      // never below 0
    [InlineData(2, 0, -1, 1, 0, false, 600 + 3 * Regen)]
    [InlineData(2, 0, 1, 3, 0, false, 600 + 1 * Regen)]       // a grant below five reschedules from the same next heart
    public void The_heart_rule(int heart, int extra, int change, int heartAfter, int extraAfter, bool restarts, int? notice)
    {
        Start(heart, extra);
        var next = Account.lastHeartTime;

        Account.AddHeartAndCheckMax = change;

        Assert.Equal((heartAfter, extraAfter), (Account.heart, Account.max_heart));
        Assert.Equal(restarts ? Now.AddSeconds(Regen) : next, Account.lastHeartTime);
        if (restarts) Assert.Equal(Account.lastHeartTime, QVDate.Instance.GetDateCallBackInfo(HEART_REGEN).targetTime);
        Assert.Equal(notice is { } s ? [(HeartNotice, s)] : [], Notices);
        Assert.Equal(heartAfter, PrefStore.GetInt("heart", -1)); // saved
    }

    [Fact]
    public void Unlimited_hearts_hold_five_whatever_the_change_and_schedule_nothing()
    {
        Start(5, 0, unlimited: true);
        var next = Account.lastHeartTime;
        Account.AddHeartAndCheckMax = -1;
        Account.AddHeartAndCheckMax = -5;
        Assert.Equal((5, 0, next), (Account.heart, Account.max_heart, Account.lastHeartTime));
        Assert.Empty(Notices);
        Assert.Equal(5, PrefStore.GetInt("heart", -1));
    }

    [Fact]
    public void The_regeneration_time_comes_from_remote_configuration_and_is_kept_in_the_record()
    {
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [E_REMOTE_CONFIG.heart_cooltime] = 600 });
        try
        {
            Start(5, 0);
            Account.AddHeartAndCheckMax = -1;
            Assert.Equal(Now.AddSeconds(600), Account.lastHeartTime);
            Assert.Equal(600, Account.HeartCoolTime);
            Assert.Equal((HeartNotice, 600), Notices.Single());
        }
        finally
        {
            RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int>());
        }
    }

    [Fact]
    public void A_spend_late_in_the_evening_regenerates_the_next_day_and_the_clock_drops_the_entry_after_midnight()
    {
        Now = new DateTime(2024, 5, 15, 23, 50, 0);
        QVDate.Instance.SetCurrentTime(Now);
        Start(5, 0);

        Account.AddHeartAndCheckMax = -1;

        Assert.Equal(new DateTime(2024, 5, 16, 0, 20, 0), Account.lastHeartTime);
        Assert.Equal("20240516002000", PrefStore.GetString("lastHeartTime"));
        var entry = QVDate.Instance.GetDateCallBackInfo(HEART_REGEN);
        FixedSteps(5 * 1800); // the game clock reaches 00:20:00: not yet past the target
        Assert.Same(entry, QVDate.Instance.GetDateCallBackInfo(HEART_REGEN));
        FixedSteps(5);        // 00:20:01: due, so dropped; the next read makes it again from the record
        Assert.NotSame(entry, QVDate.Instance.GetDateCallBackInfo(HEART_REGEN));
    }

    [Fact]
    public void With_the_device_clock_set_back_the_notice_still_counts_from_the_stored_next_heart()
    {
        Start(5, 0);
        Account.AddHeartAndCheckMax = -1;      // next heart at 10:30, full at 10:30
        Now = Now.AddHours(-1);                // the player sets the clock back to 09:00
        LocalNotifications.Clear();

        Account.AddHeartAndCheckMax = -1;      // 3 hearts: full at 10:30 + 1800 s, 1 h 30 min + 1800 s away

        Assert.Equal(new DateTime(2024, 5, 15, 10, 30, 0), Account.lastHeartTime);
        Assert.Equal(5400 + Regen, Notices.Single().Seconds);
    }

    [Fact]
    public void No_notice_is_scheduled_when_the_hearts_are_already_due()
    {
        Start(3, 0);
        Account.lastHeartTime = Now.AddSeconds(-5 * Regen);
        Account.AddHeartAndCheckMax = -1;
        Assert.Empty(Notices);
    }
}
