/*
 * Drives the game clock QVDate and the play timer by fixed steps, five of which make one second.
 * Most tests set the clock to a known moment, register callbacks, step, and then look at which
 * ones fired and which entries remain. The others check the static conversions between times and
 * text, which need no stepping. The clock is reached through a shared instance, so a test sets the
 * time it relies on first.
 */
using Dovel.Foundation;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.Foundation.QVDateCallBackInfo.E_DateCallBackInfoType;

namespace Dovel.Tests.Foundation;

public class GameClockTests : GameTest
{
    private readonly QVDate clock;

    /// <summary>
    /// Assigned in the constructor body because that runs after the GameTest constructor, whereas a
    /// field initialiser would run before it.
    /// </summary>
    public GameClockTests() => clock = QVDate.Instance;

    [Fact]
    public void The_clock_gains_one_second_per_five_fixed_steps()
    {
        var start = new DateTime(2024, 5, 1, 10, 0, 0);
        clock.SetCurrentTime(start);
        // 25 steps / 5 = 5 seconds.
        FixedSteps(25);
        Assert.Equal(start.AddSeconds(5), clock.nowTime);
    }

    [Fact]
    public void Passing_midnight_reports_the_day_change_once()
    {
        clock.SetCurrentTime(new DateTime(2024, 5, 14, 23, 59, 59));
        var changes = 0;
        clock.delegateChangeDay = () => changes++;
        // One second takes 23:59:59 to exactly 00:00:00, which already counts as the new day.
        FixedSteps(5);
        Assert.Equal(1, changes);
        Assert.Equal(new DateTime(2024, 5, 15, 0, 0, 0), clock.nowTime);
        // Two more seconds stay within 15 May, so the count must not move.
        FixedSteps(10);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_target_earlier_today_falls_due_at_the_next_second_and_one_of_yesterday_evening_waits_for_its_time_of_day()
    {
        clock.SetCurrentTime(new DateTime(2024, 5, 15, 10, 0, 0));
        var dropped = new List<string>();
        // One second before the current time on the same day, so it is overdue when the clock next
        // gains a second.
        clock.AddDateCallBack(new DateTime(2024, 5, 15, 9, 59, 59), HEART_REGEN, () => dropped.Add("earlier"));
        // The date lies in the past too, but 23:00 is later in the day than 10:00. Such an entry
        // is held back until the clock nears 23:00 instead of firing at once.
        clock.AddDateCallBack(new DateTime(2024, 5, 14, 23, 0, 0), NONE, () => dropped.Add("yesterday"));

        FixedSteps(5);
        Assert.Equal(["earlier"], dropped);

        // The clock is moved by hand to six seconds before 23:00. One second later, with 5 s to
        // go, nothing fires; with 4 s to go the entry does, so it comes due slightly ahead of its
        // time of day. "earlier" is not listed again, because an entry leaves once it has fired.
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
        // No heart entry has been registered here, so the lookup builds one from lastHeartTime and
        // keeps it, as the second lookup shows by returning the same object.
        var entry = clock.GetDateCallBackInfo(HEART_REGEN);
        Assert.Equal(new DateTime(2024, 5, 15, 12, 30, 0), entry.targetTime);
        Assert.Same(entry, clock.GetDateCallBackInfo(HEART_REGEN));

        clock.RemoveDateCallBack(HEART_REGEN);
        // The form without a type works on the heart entry and attaches no callback. The target
        // loses its fraction: 13:00:00.750 becomes 13:00:00. Since the old entry was removed
        // first, a new object is found afterwards.
        clock.AddDateCallBack(new DateTime(2024, 5, 15, 13, 0, 0).AddMilliseconds(750));
        var retargeted = clock.GetDateCallBackInfo(HEART_REGEN);
        Assert.NotSame(entry, retargeted);
        Assert.Equal(new DateTime(2024, 5, 15, 13, 0, 0), retargeted.targetTime);
        Assert.Null(retargeted.delegateOnTargetTime);
    }

    /// <summary>
    /// The text is cut as 4 digits of year, then 2 each for month, day, hour, minute and second.
    /// Fewer than 14 characters give the fallback 1970-01-01 01:01:01 as a whole, while an early
    /// year is only raised to 1970 and the other parts are kept.
    /// </summary>
    [Theory]
    [InlineData("20240102030405", 2024, 1, 2, 3, 4, 5)]
    [InlineData("20240102030405999", 2024, 1, 2, 3, 4, 5)]   // characters after the 14th are ignored
    [InlineData("1969010203040", 1970, 1, 1, 1, 1, 1)]       // 13 characters: the fallback
    [InlineData("2024", 1970, 1, 1, 1, 1, 1)]
    [InlineData("19690102030405", 1970, 1, 2, 3, 4, 5)]      // years before 1970 read as 1970
    [InlineData("00010101000000", 1970, 1, 1, 0, 0, 0)]      // the padded default time
    public void A_stored_time_is_read_by_fixed_positions(string text, int y, int mo, int d, int h, int mi, int s) =>
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), QVDate.GetDateTimeByYYYYMMDDHHMMSS(text));

    /// <summary>
    /// All of these have the full 14 characters, so they pass on length and fail only when read as
    /// a time. The result is the same fallback as for a short text.
    /// </summary>
    [Theory]
    [InlineData("20241301000000")]   // month 13
    [InlineData("20240230000000")]   // February 30
    [InlineData("20240101240000")]   // hour 24
    [InlineData("2024O101000000")]   // a letter
    public void A_time_text_that_is_no_real_time_reads_as_the_fallback_and_is_reported_once(string text)
    {
        // The text is read twice below, yet the error count may rise by one at most. The last
        // assertion makes sure that an error naming the text is there at all.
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
        // Year 1 is written as a single digit here, which gives 11 characters instead of 14.
        // Reading that text back therefore ends in the fallback, whereas the padded form keeps its
        // 14 characters.
        Assert.Equal("10101000000", QVDate.GetDateTimeToString(default));
        Assert.Equal("00010101000000", clock.GetYYYYMMDDhhmmss(default));
        Assert.Equal(new DateTime(1970, 1, 1, 1, 1, 1), QVDate.GetDateTimeByYYYYMMDDHHMMSS(QVDate.GetDateTimeToString(default)));
    }

    [Fact]
    public void Real_time_rules_read_the_device_clock_not_the_game_clock()
    {
        var device = new DateTime(2030, 3, 3, 3, 3, 3);
        // DeviceClock is static, so the finally block has to put the real clock back or later
        // tests would read the year 2030.
        QVDate.DeviceClock = () => device;
        try
        {
            clock.SetCurrentTime(new DateTime(2024, 1, 1));
            Assert.Equal(device, clock.GetNowTime());
            // The time left is target minus device time and goes negative once the target has
            // passed. Measured from the game clock in 2024 it would be years.
            Assert.Equal(TimeSpan.FromSeconds(-3), clock.GetLeftTime(device.AddSeconds(-3)));
        }
        finally
        {
            QVDate.DeviceClock = () => DateTime.Now;
        }
    }
    [Fact]
    public void A_due_entry_whose_callback_removes_itself_leaves_the_other_entries_in_place()
    {
        clock.SetCurrentTime(new DateTime(2024, 5, 15, 10, 0, 0));
        var later = new DateTime(2024, 5, 15, 11, 0, 0);
        // The callback changes the set of entries while the clock is still dealing with the due
        // one. Removing the fired entry a second time, or by position, could take its neighbour
        // instead.
        clock.AddDateCallBack(new DateTime(2024, 5, 15, 9, 0, 0), NONE, () => clock.RemoveDateCallBack(NONE));
        clock.AddDateCallBack(later, HEART_REGEN, null);

        FixedSteps(5);

        Assert.Equal(later, clock.GetDateCallBackInfo(HEART_REGEN).targetTime);
    }

    [Fact]
    public void A_due_entry_registered_again_by_its_callback_stays_and_no_entry_that_is_not_due_is_dropped()
    {
        clock.SetCurrentTime(new DateTime(2024, 5, 15, 10, 0, 0));
        var later = new DateTime(2024, 5, 15, 11, 0, 0);
        var again = new DateTime(2024, 5, 15, 12, 0, 0);
        var fired = 0;
        // Within its own callback the entry is taken out and put back under the same type with a
        // new target. Clean-up after the call must spare this new entry, which is not due until
        // 12:00.
        clock.AddDateCallBack(new DateTime(2024, 5, 15, 9, 0, 0), NONE, () =>
        {
            fired++;
            clock.RemoveDateCallBack(NONE);
            clock.AddDateCallBack(again, NONE, null);
        });
        clock.AddDateCallBack(later, HEART_REGEN, null);
        // A lost heart entry would be rebuilt by the lookup from lastHeartTime. With the default
        // time there, the rebuilt target could not equal 11:00, so the loss would show.
        MyInfo.Instance.account.lastHeartTime = default;

        // Two seconds pass, so a due entry that was wrongly kept would have the chance to fire
        // again.
        FixedSteps(10);

        Assert.Equal(1, fired);
        Assert.Equal(later, clock.GetDateCallBackInfo(HEART_REGEN).targetTime);
        Assert.Equal(again, clock.GetDateCallBackInfo(NONE).targetTime);
    }

    [Fact]
    public void The_text_and_seconds_forms_target_the_entry_from_a_stored_time_or_from_the_clock()
    {
        clock.SetCurrentTime(new DateTime(2024, 5, 15, 10, 0, 0));
        clock.AddDateCallBack("20240516080000", NONE, null);
        Assert.Equal(new DateTime(2024, 5, 16, 8, 0, 0), clock.GetDateCallBackInfo(NONE).targetTime);
        // The number is seconds from the clock's present time: 10:00:00 + 90 s = 10:01:30. It also
        // takes the place of the target just set for the same type.
        clock.AddDateCallBack(90.0, NONE, null);
        Assert.Equal(new DateTime(2024, 5, 15, 10, 1, 30), clock.GetDateCallBackInfo(NONE).targetTime);
    }

    [Fact]
    public void Epoch_seconds_read_as_korean_time_and_the_clock_counts_from_the_epoch()
    {
        // Korean time is nine hours ahead of UTC, so epoch second 0 reads as 09:00.
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), QVDate.GetKoreaTimeFrom1970_1_1(0));
        clock.SetCurrentTime(86400.0);
        Assert.Equal(new DateTime(1970, 1, 2, 9, 0, 0), clock.nowTime);
        clock.SetCurrentTime("20300101000000");
        Assert.Equal(new DateTime(1970, 1, 2, 9, 0, 0), clock.nowTime);
        // The total is counted from the clock's own reading, nine hours included: 86400 + 32400 =
        // 118800 seconds.
        Assert.Equal(86400.0 + 32400, clock.GetTotalSeconds());
        Assert.Equal((86400.0 + 32400) * 1000, clock.GetTotalMilliseconds());
        Assert.Equal(60.0, clock.GetTotalSeconds(new DateTime(1970, 1, 1, 0, 1, 0)));
        Assert.Equal("1970-01-02", clock.GetFullDateString());
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90061, "25:01:01")]   // hours run past a day
    public void A_time_left_reads_as_hours_minutes_and_seconds_in_every_form(int seconds, string expected)
    {
        Assert.Equal(expected, QVDate.GetLeftTimeString(seconds));
        Assert.Equal(expected, QVDate.GetLeftTimeString(TimeSpan.FromSeconds(seconds)));
        // The separate parts of 90061 s are 90061 / 3600 = 25, 1501 % 60 = 1 and 90061 % 60 = 1.
        // Hours are not reduced by 24.
        Assert.Equal(expected, QVDate.GetLeftTimeString(seconds / 3600, seconds / 60 % 60, seconds % 60));
    }

    [Fact]
    public void The_play_timer_counts_seconds_only_while_it_is_not_paused()
    {
        var timer = GamePlayTimeChecker.Instance;
        timer.StartTimer();
        // 17 steps of 0.2 s make 3.4 s, and only whole seconds are counted.
        FixedSteps(17); // 3.4 s
        Assert.Equal(3, timer.playSeconds);
        timer.PauseTimer();
        FixedSteps(10);
        Assert.Equal(3, timer.playSeconds);
        timer.ResumeTimer();
        // Five steps add exactly one second, so the result is 4 whether or not the 0.4 s from
        // before the pause is kept.
        FixedSteps(5);
        Assert.Equal(4, timer.playSeconds);
        timer.StopTimer();
        FixedSteps(10);
        Assert.Equal(4, timer.playSeconds);
        // Stopping leaves the count readable; it is the next start that sets it to zero.
        timer.StartTimer();
        Assert.Equal(0, timer.playSeconds);
    }
}
