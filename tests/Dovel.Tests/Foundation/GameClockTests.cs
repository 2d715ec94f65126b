using Dovel.Foundation;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.Foundation.QVDateCallBackInfo.E_DateCallBackInfoType;

namespace Dovel.Tests.Foundation;

public class GameClockTests : GameTest
{
    private readonly QVDate clock;

    public GameClockTests() => clock = QVDate.Instance;

    [Fact]
    public void The_clock_gains_one_second_per_five_fixed_steps()
    {
        var start = new DateTime(2024, 5, 1, 10, 0, 0);
        clock.SetCurrentTime(start);
        FixedSteps(25);
        Assert.Equal(start.AddSeconds(5), clock.nowTime);
    }

    [Fact]
    public void Passing_midnight_reports_the_day_change_once()
    {
        clock.SetCurrentTime(new DateTime(2024, 5, 14, 23, 59, 59));
        var changes = 0;
        clock.delegateChangeDay = () => changes++;
        FixedSteps(5);
        Assert.Equal(1, changes);
        Assert.Equal(new DateTime(2024, 5, 15, 0, 0, 0), clock.nowTime);
        FixedSteps(10);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_target_earlier_today_falls_due_at_the_next_second_and_one_of_yesterday_evening_waits_for_its_time_of_day()
    {
        clock.SetCurrentTime(new DateTime(2024, 5, 15, 10, 0, 0));
        var dropped = new List<string>();
        clock.AddDateCallBack(new DateTime(2024, 5, 15, 9, 59, 59), HEART_REGEN, () => dropped.Add("earlier"));
        clock.AddDateCallBack(new DateTime(2024, 5, 14, 23, 0, 0), NONE, () => dropped.Add("yesterday"));

        FixedSteps(5);
        Assert.Equal(["earlier"], dropped);

        clock.SetCurrentTime(new DateTime(2024, 5, 15, 22, 59, 54));
        FixedSteps(5); // 22:59:55: still 5 s short of the target's time of day
        Assert.Equal(["earlier"], dropped);
        FixedSteps(5); // 22:59:56
        Assert.Equal(["earlier", "yesterday"], dropped);
    }

    [Fact]
    public void The_heart_entry_is_made_from_the_next_heart_time_and_retargeted_to_whole_seconds()
    {
        MyInfo.Instance.account.lastHeartTime = new DateTime(2024, 5, 15, 12, 30, 0);
        var entry = clock.GetDateCallBackInfo(HEART_REGEN);
        Assert.Equal(new DateTime(2024, 5, 15, 12, 30, 0), entry.targetTime);
        Assert.Same(entry, clock.GetDateCallBackInfo(HEART_REGEN));

        clock.RemoveDateCallBack(HEART_REGEN);
        clock.AddDateCallBack(new DateTime(2024, 5, 15, 13, 0, 0).AddMilliseconds(750));
        var retargeted = clock.GetDateCallBackInfo(HEART_REGEN);
        Assert.NotSame(entry, retargeted);
        Assert.Equal(new DateTime(2024, 5, 15, 13, 0, 0), retargeted.targetTime);
        Assert.Null(retargeted.delegateOnTargetTime);
    }

    [Theory]
    [InlineData("20240102030405", 2024, 1, 2, 3, 4, 5)]
    [InlineData("20240102030405999", 2024, 1, 2, 3, 4, 5)]   // characters after the 14th are ignored
    [InlineData("1969010203040", 1970, 1, 1, 1, 1, 1)]       // 13 characters: the fallback
    [InlineData("2024", 1970, 1, 1, 1, 1, 1)]
    [InlineData("19690102030405", 1970, 1, 2, 3, 4, 5)]      // years before 1970 read as 1970
    [InlineData("00010101000000", 1970, 1, 1, 0, 0, 0)]      // the padded default time
    public void A_stored_time_is_read_by_fixed_positions(string text, int y, int mo, int d, int h, int mi, int s) =>
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), QVDate.GetDateTimeByYYYYMMDDHHMMSS(text));

    [Theory]
    [InlineData("20241301000000")]   // month 13
    [InlineData("20240230000000")]   // February 30
    [InlineData("20240101240000")]   // hour 24
    [InlineData("2024O101000000")]   // a letter
    public void A_time_text_that_is_no_real_time_reads_as_the_fallback_and_is_reported_once(string text)
    {
        var before = Errors.Count;
        Assert.Equal(new DateTime(1970, 1, 1, 1, 1, 1), QVDate.GetDateTimeByYYYYMMDDHHMMSS(text));
        Assert.Equal(new DateTime(1970, 1, 1, 1, 1, 1), QVDate.GetDateTimeByYYYYMMDDHHMMSS(text));
        Assert.True(Errors.Count - before <= 1, "a bad text is reported at most once");
        Assert.Contains(Errors, e => e.Contains(text));
    }

    [Fact]
    public void The_two_formatters_differ_only_in_padding_the_year()
    {
        var time = new DateTime(2024, 1, 2, 3, 4, 5);
        Assert.Equal("20240102030405", QVDate.GetDateTimeToString(time));
        Assert.Equal(time, QVDate.GetDateTimeByYYYYMMDDHHMMSS(QVDate.GetDateTimeToString(time)));
        Assert.Equal("10101000000", QVDate.GetDateTimeToString(default));
        Assert.Equal("00010101000000", clock.GetYYYYMMDDhhmmss(default));
        Assert.Equal(new DateTime(1970, 1, 1, 1, 1, 1), QVDate.GetDateTimeByYYYYMMDDHHMMSS(QVDate.GetDateTimeToString(default)));
    }

    [Fact]
    public void Real_time_rules_read_the_device_clock_not_the_game_clock()
    {
        var device = new DateTime(2030, 3, 3, 3, 3, 3);
        QVDate.DeviceClock = () => device;
        try
        {
            clock.SetCurrentTime(new DateTime(2024, 1, 1));
            Assert.Equal(device, clock.GetNowTime());
            Assert.Equal(TimeSpan.FromSeconds(-3), clock.GetLeftTime(device.AddSeconds(-3)));
        }
        finally
        {
            QVDate.DeviceClock = () => DateTime.Now;
        }
    }
}
