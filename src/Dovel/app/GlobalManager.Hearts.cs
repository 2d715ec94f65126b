using System.Collections;
using System.Globalization;
using Dovel.Data;
using Dovel.Foundation;
using Dovel.Services;
using Dovel.State;
using static Dovel.Foundation.QVDateCallBackInfo.E_DateCallBackInfoType;

namespace Dovel.App;

// The heart countdown: the text beside the heart counter and the regeneration of hearts, while the game runs and
// after it was closed. It follows the device clock; the game clock only keeps the next heart's time as its timed
// entry, which always mirrors the record's next heart time.
public sealed partial class GlobalManager
{
    /// <summary>The text shown instead of a countdown when the hearts are full or unlimited.</summary>
    public const int HEART_FULL_STRING_ID = 11009;

    /// <summary>The heart countdown routine is running.</summary>
    public bool isRunningHeartTimer;

    /// <summary>The last countdown text (minutes:seconds); empty until the first countdown step.</summary>
    public string heartRemainTime = "";

    // Seconds per heart as last read; 0 until first asked.
    private int heartRegenTime;

    /// <summary>
    /// The text for the heart counter: "MAX" (string 11009) when hearts are unlimited or full, "+n" at five hearts
    /// with n extra hearts, otherwise the time to the next heart. Starts the countdown routine when it is needed.
    /// Cheap to read every second: the countdown work happens in the routine's one step per second.
    /// </summary>
    public string GetHeartRemainTime
    {
        get
        {
            if (TextWithoutCountdown() is { } text) return text;
            if (isRunningHeartTimer) return heartRemainTime;
            // The routine's first step runs now and may catch up on hearts earned while the game was closed.
            StartRoutine(HeartTimer());
            return TextWithoutCountdown() ?? heartRemainTime;
        }
    }

    /// <summary>The countdown routine: one step a second until the hearts are full. It lives on the root object,
    /// so it goes on across screen changes. Started only by <see cref="GetHeartRemainTime"/>.</summary>
    public IEnumerator HeartTimer()
    {
        isRunningHeartTimer = true;
        while (MyInfo.Instance.account.heart < GameConfig.MAX_HEART)
        {
            UpdateHeartTimeText();
            yield return WaitCache.WaitSeconds(1);
        }
        isRunningHeartTimer = false;
    }

    /// <summary>
    /// One countdown step against the device clock: repairs a next-heart time pushed too far ahead by a clock set
    /// back, grants the hearts that are due (up to five, keeping the schedule while hearts stay missing), or
    /// refreshes the minutes:seconds text.
    /// </summary>
    public void UpdateHeartTimeText()
    {
        var account = MyInfo.Instance.account;
        var clock = QVDate.Instance;
        var now = clock.GetNowTime();
        var remaining = clock.GetDateCallBackInfo(HEART_REGEN).targetTime - now;

        if (remaining.TotalSeconds > GetHeartRegenTime(false))
        {
            // The device clock went back: waiting for the old time would take longer than one heart does.
            QVDebug.LogWarning("충전시간이 최대치를 넘김 시간 재설정");
            SetNextHeartTime(now.AddSeconds(GetHeartRegenTime(true)));
            remaining = clock.GetDateCallBackInfo(HEART_REGEN).targetTime - now;
        }

        if (remaining.TotalSeconds < 0)
        {
            var regen = GetHeartRegenTime(false);
            // One heart for reaching the next heart's time and one more per whole period since; more than the
            // missing hearts never matters, which also keeps a very long absence from overflowing.
            var periods = MathF.Abs((float)remaining.TotalSeconds / regen);
            var gained = (int)MathF.Min(periods, GameConfig.MAX_HEART) + 1;
            var room = GameConfig.MAX_HEART - account.heart;
            SetNextHeartTime(gained < room
                ? account.lastHeartTime.AddSeconds((double)gained * regen)
                : now.AddSeconds(GetHeartRegenTime(true)));
            // The next step, a second later, shows the new countdown.
            account.AddHeartAndCheckMax = Math.Min(Math.Max(gained, 0), room);
            return;
        }

        // Whole minutes, so a regeneration time of an hour or more reads 65:00 rather than 05:00.
        heartRemainTime = string.Create(CultureInfo.InvariantCulture, $"{(int)remaining.TotalMinutes:00}:{remaining.Seconds:00}");
    }

    /// <summary>Seconds per heart: the last value read (at first the record's stored one); with
    /// <paramref name="reload"/> the remote value, kept here and in the record (saved by the caller's next save).
    /// A value below one second (the countdown divides by it) is logged and the standard 1800 s is used.</summary>
    public int GetHeartRegenTime(bool reload)
    {
        if (heartRegenTime <= 0) heartRegenTime = UsableRegenTime(MyInfo.Instance.account.HeartCoolTime, "stored");
        if (!reload) return heartRegenTime;
        heartRegenTime = UsableRegenTime(RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.heart_cooltime), "remote");
        MyInfo.Instance.account.HeartCoolTime = heartRegenTime;
        return heartRegenTime;
    }

    private static string? TextWithoutCountdown()
    {
        var account = MyInfo.Instance.account;
        if (account.unlimited_heart) return HeartFullText();
        if (account.heart < GameConfig.MAX_HEART) return null;
        return account.max_heart > 0 ? QVUtility.UseStringBuilder("+{0}", account.max_heart) : HeartFullText();
    }

    // A missing row is reported by the look-up; the counter then shows nothing rather than failing.
    private static string HeartFullText() => QVDataManager.Instance.GetstringtableRow(HEART_FULL_STRING_ID)?.GetLocalString() ?? "";

    // The record's next heart time and the game clock's entry move together.
    private static void SetNextHeartTime(DateTime time)
    {
        MyInfo.Instance.account.lastHeartTime = time;
        QVDate.Instance.RemoveDateCallBack(HEART_REGEN);
        QVDate.Instance.AddDateCallBack(time);
    }

    private static int UsableRegenTime(int seconds, string source)
    {
        if (seconds > 0) return seconds;
        QVDebug.LogError($"The {source} heart regeneration time {seconds} s is not usable; {GameConfig.HEART_CHARGING_TIME} s is used");
        return GameConfig.HEART_CHARGING_TIME;
    }
}
