using Dovel.App;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.Foundation.QVDateCallBackInfo.E_DateCallBackInfoType;

namespace Dovel.Tests.App;

public class HeartCountdownTests : PlayerTest
{
    private const int Regen = 1800;
    private const string SetBackWarning = "충전시간이 최대치를 넘김 시간 재설정";

    private static GlobalManager Global => GlobalManager.Instance;

    // Hearts with the next heart due that many seconds from now (negative: overdue), as the record stores it.
    private void Hearts(int heart, double nextInSeconds, int extra = 0, bool unlimited = false)
    {
        Account.heart = heart;
        Account.max_heart = extra;
        Account.unlimited_heart = unlimited;
        Account.lastHeartTime = Now.AddSeconds(nextInSeconds);
        QVDate.Instance.RemoveDateCallBack(HEART_REGEN);
        QVDate.Instance.AddDateCallBack(Account.lastHeartTime);
    }

    // One second on the device clock and a little more than one on the game's frames, so the countdown steps once.
    private void OneSecond()
    {
        Now = Now.AddSeconds(1);
        Host.Step(41);
    }

    private static void RemoteRegen(int seconds) =>
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [E_REMOTE_CONFIG.heart_cooltime] = seconds });

    [Theory]
    [InlineData(4, 605, "10:05")]
    [InlineData(1, 1800, "30:00")]
    [InlineData(3, 0, "00:00")]
    [InlineData(2, 59.5, "00:59")]
    public void The_text_counts_down_in_minutes_and_seconds(int heart, double next, string text)
    {
        Hearts(heart, next);
        Assert.Equal(text, Global.GetHeartRemainTime);
        Assert.True(Global.isRunningHeartTimer);
        Assert.Equal(heart, Account.heart);
    }

    [Theory]
    [InlineData(5, 3, false, "+3")]
    [InlineData(5, 0, false, "MAX")]
    [InlineData(2, 0, true, "MAX")]
    [InlineData(0, 4, true, "MAX")]
    public void Full_or_unlimited_hearts_show_no_countdown_and_start_no_routine(int heart, int extra, bool unlimited, string text)
    {
        Hearts(heart, -5000, extra, unlimited);
        Assert.Equal(text, Global.GetHeartRemainTime);
        Assert.False(Global.isRunningHeartTimer);
        Assert.Equal((heart, extra), (Account.heart, Account.max_heart));
    }

    [Fact]
    public void A_heart_arrives_a_second_after_the_countdown_reaches_zero_and_the_next_keeps_its_schedule()
    {
        Hearts(3, 0);
        var due = Account.lastHeartTime;
        Assert.Equal("00:00", Global.GetHeartRemainTime);

        OneSecond();
        Assert.Equal(4, Account.heart);
        Assert.Equal(due.AddSeconds(Regen), Account.lastHeartTime);
        Assert.Equal(due.AddSeconds(Regen), QVDate.Instance.GetDateCallBackInfo(HEART_REGEN).targetTime);
        Assert.Equal(4, PrefStore.GetInt("heart", -1)); // the grant saved the record

        OneSecond();
        Assert.Equal("29:58", Global.GetHeartRemainTime);
    }

    [Theory]
    [InlineData(1, -100, 2, false)]   // one heart; the next keeps the old schedule: old target + 1800 s
    [InlineData(1, -1800, 3, false)]  // reaching the target and one whole period since
    [InlineData(1, -7200, 5, true)]   // more due than missing: full, the next starts from now
    [InlineData(2, -3600, 5, true)]   // exactly the missing three
    [InlineData(0, -3 * 86400, 5, true)] // days away
    public void Hearts_earned_while_away_are_granted_at_the_first_question(int heart, int next, int heartAfter, bool full)
    {
        Hearts(heart, next);
        var old = Account.lastHeartTime;

        var text = Global.GetHeartRemainTime;

        Assert.Equal(heartAfter, Account.heart);
        var expected = full ? Now.AddSeconds(Regen) : old.AddSeconds(Regen * (heartAfter - heart));
        Assert.Equal(expected, Account.lastHeartTime);
        Assert.Equal(expected, QVDate.Instance.GetDateCallBackInfo(HEART_REGEN).targetTime);
        Assert.Equal(full ? "MAX" : "", text); // the countdown text follows on the next step
        OneSecond();
        Assert.Equal(!full, Global.isRunningHeartTimer); // a full count ends the routine
    }

    [Fact]
    public void Hearts_regenerate_across_midnight_and_after_the_game_was_closed()
    {
        Now = new DateTime(2024, 5, 15, 23, 50, 0);
        Hearts(2, 0);
        Account.SaveData();

        // The game is closed; it starts again 40 minutes later, after midnight, with the record read back.
        SceneObject.Destroy(GlobalManager.Instance.SceneObject);
        SceneObject.Destroy(QVDate.Instance.SceneObject);
        Host.Step();
        Now = new DateTime(2024, 5, 16, 0, 30, 0);
        QVDate.Instance.SetCurrentTime(Now);
        MyInfo.Instance.account = new MyInfo.AccountProperties();
        Account.LoadData();

        _ = Global.GetHeartRemainTime; // 23:50 and 00:20 have passed: two hearts, the next at 00:50
        Assert.Equal(4, Account.heart);
        Assert.Equal(new DateTime(2024, 5, 16, 0, 50, 0), Account.lastHeartTime);
        Assert.Equal("20240516005000", PrefStore.GetString("lastHeartTime"));
        OneSecond();
        Assert.Equal("19:59", Global.GetHeartRemainTime);
    }

    [Fact]
    public void A_clock_set_back_restarts_the_wait_once_and_grants_nothing()
    {
        Hearts(2, 600);
        Assert.Equal("10:00", Global.GetHeartRemainTime);

        Now = Now.AddHours(-2);       // the next heart now looks 2 h 10 min away
        OneSecond();

        Assert.Equal(SetBackWarning, Assert.Single(Warnings));
        Assert.Equal(Now.AddSeconds(Regen), Account.lastHeartTime);
        Assert.Equal(Now.AddSeconds(Regen), QVDate.Instance.GetDateCallBackInfo(HEART_REGEN).targetTime);
        Assert.Equal("30:00", Global.GetHeartRemainTime);
        for (var i = 0; i < 3; i++) OneSecond();
        Assert.Equal("29:57", Global.GetHeartRemainTime);
        Assert.Equal(2, Account.heart);
        Assert.Single(Warnings);
    }

    [Fact]
    public void The_routine_ends_when_the_hearts_fill_and_starts_again_after_a_spend()
    {
        Hearts(4, 0);
        Assert.Equal("00:00", Global.GetHeartRemainTime);
        OneSecond();                      // due: the fifth heart
        OneSecond();                      // the routine sees five and ends
        Assert.Equal((5, false), (Account.heart, Global.isRunningHeartTimer));
        Assert.Equal("MAX", Global.GetHeartRemainTime);

        Account.AddHeartAndCheckMax = -1; // a stage start from full restarts the timer
        Assert.Equal("30:00", Global.GetHeartRemainTime);
        Assert.True(Global.isRunningHeartTimer);
    }

    [Fact]
    public void A_regeneration_time_of_an_hour_or_more_shows_whole_minutes()
    {
        RemoteRegen(3900);
        Hearts(5, 0);
        Account.AddHeartAndCheckMax = -1;
        Assert.Equal("65:00", Global.GetHeartRemainTime);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-60)]
    public void An_unusable_remote_regeneration_time_falls_back_to_the_standard_one(int remote)
    {
        RemoteRegen(remote);
        Assert.Equal(Regen, Global.GetHeartRegenTime(true));
        Assert.Equal(Regen, Account.HeartCoolTime);
        Assert.Contains(Errors, e => e.Contains("heart regeneration time"));

        Hearts(1, -10);                   // a catch-up divides by it
        _ = Global.GetHeartRemainTime;
        Assert.Equal(2, Account.heart);
        OneSecond();
        Assert.Equal("29:49", Global.GetHeartRemainTime);
    }

    [Fact]
    public void The_regeneration_time_is_the_stored_one_until_reloaded()
    {
        Account.HeartCoolTime = 900;
        RemoteRegen(600);
        Assert.Equal(900, Global.GetHeartRegenTime(false));
        Assert.Equal(600, Global.GetHeartRegenTime(true));
        Assert.Equal(600, Global.GetHeartRegenTime(false));
        Assert.Equal(600, Account.HeartCoolTime);
    }
}
