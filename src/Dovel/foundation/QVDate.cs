using System.Globalization;
using Dovel.Data;
using Dovel.State;

namespace Dovel.Foundation;

/// <summary>
/// The game clock: set once from the device's local time at start-up, then advanced one second per accumulated
/// second of fixed steps. It stands still in the background and never re-reads the device clock, so everything
/// that must follow real time reads <see cref="GetNowTime"/> instead; the clock's own time only drops due timed
/// entries. Also the parser and formatters of the "yyyyMMddHHmmss" texts of stored points in time.
/// </summary>
public sealed class QVDate : QVSingletonForSceneObject<QVDate>
{
    private const int DigitsLength = 14;
    private const string FallbackText = "19700101010101";
    private const int MinimumYear = 1970;
    private const int DueMarginSeconds = 5;
    private const int KoreaOffsetSeconds = 32400;
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    // A bad text may be parsed every second by a countdown; say so once per text, not once per second.
    private static readonly HashSet<string> ReportedTexts = new(StringComparer.Ordinal);

    /// <summary>The callback when the clock's day of month changes (no arguments).</summary>
    public delegate void DelegateChangeDay();

    /// <summary>Fired when the clock's day of month changes.</summary>
    public DelegateChangeDay? delegateChangeDay;

    private DateTime _nowTime;
    private List<QVDateCallBackInfo> _listDateCallBackInfo = new();
    private int _nPrevDay;
    private float _nOneSecond;

    /// <summary>The device's local clock; tests and tools replace it to move time.</summary>
    public static Func<DateTime> DeviceClock { get => Dovel.Engine.Timing.Clock.Source; set => Dovel.Engine.Timing.Clock.Source = value; }

    /// <summary>The device's local now.</summary>
    public static DateTime DeviceNow => Dovel.Engine.Timing.Clock.Now;

    /// <summary>The clock's own time.</summary>
    public DateTime nowTime => _nowTime;

    /// <summary>Starts the clock at the default time with no timed entries.</summary>
    public override void QuorAwake()
    {
        base.QuorAwake();
        _nowTime = default;
        _listDateCallBackInfo = new List<QVDateCallBackInfo>();
    }

    /// <summary>Sets the clock's time (once, at start-up, to the device's now).</summary>
    public void SetCurrentTime(DateTime time)
    {
        _nowTime = time;
        _nPrevDay = time.Day;
    }

    /// <summary>Sets the clock from seconds since 1970-01-01 00:00:00 UTC, read in Korean time (UTC+9).</summary>
    public void SetCurrentTime(double seconds) => SetCurrentTime(GetKoreaTimeFrom1970_1_1(seconds));

    /// <summary>Kept for callers that pass a text; a text never sets the clock.</summary>
    public void SetCurrentTime(string text) { }

    /// <summary>Seconds since 1970-01-01 00:00:00 UTC as Korean local time (UTC+9).</summary>
    public static DateTime GetKoreaTimeFrom1970_1_1(double seconds) => Epoch.AddSeconds(seconds + KoreaOffsetSeconds);

    /// <summary>The clock's time since 1970-01-01 00:00:00 in milliseconds.</summary>
    public double GetTotalMilliseconds() => (_nowTime - Epoch).TotalMilliseconds;

    /// <summary>The clock's time since 1970-01-01 00:00:00 in seconds.</summary>
    public double GetTotalSeconds() => GetTotalSeconds(_nowTime);

    /// <summary><paramref name="time"/> since 1970-01-01 00:00:00 in seconds.</summary>
    public double GetTotalSeconds(DateTime time) => (time - Epoch).TotalSeconds;

    /// <summary>The device's local now since 1970-01-01 00:00:00 in seconds.</summary>
    public static double GetTotalSecondsStatic() => (DeviceNow - Epoch).TotalSeconds;

    /// <summary>The clock's date as "yyyy-MM-dd".</summary>
    public string GetFullDateString() =>
        string.Format(CultureInfo.InvariantCulture, "{0:D4}-{1:D2}-{2:D2}", _nowTime.Year, _nowTime.Month, _nowTime.Day);

    /// <summary>"hh:mm:ss" of three numbers, each at least two digits.</summary>
    public static string GetLeftTimeString(int hours, int minutes, int seconds) =>
        QVUtility.UseStringBuilder("{0}:{1}:{2}", TwoDigits(hours), TwoDigits(minutes), TwoDigits(seconds));

    /// <summary>"hh:mm:ss" of a duration: its whole hours (past 24 too), minutes and seconds.</summary>
    public static string GetLeftTimeString(TimeSpan left) => GetLeftTimeString((int)left.TotalHours, left.Minutes, left.Seconds);

    /// <summary>"hh:mm:ss" of a number of seconds.</summary>
    public static string GetLeftTimeString(int totalSeconds) =>
        GetLeftTimeString(totalSeconds / 3600, totalSeconds / 60 - totalSeconds / 3600 * 60, totalSeconds % 60);

    /// <summary>The device's local now (not the clock's time).</summary>
    public DateTime GetNowTime() => DeviceNow;

    /// <summary>The entry of that type; when there is none, a new one targeted at the player's next heart time.</summary>
    public QVDateCallBackInfo GetDateCallBackInfo(QVDateCallBackInfo.E_DateCallBackInfoType type)
    {
        // A loop, not a lambda over the type: the heart countdown asks every second.
        foreach (var known in _listDateCallBackInfo)
            if (known.dateCallBackInfoType == type) return known;
        var entry = new QVDateCallBackInfo { dateCallBackInfoType = type, targetTime = MyInfo.Instance.account.lastHeartTime };
        _listDateCallBackInfo.Add(entry);
        return entry;
    }

    /// <summary>Removes the entry of that type, if any.</summary>
    public void RemoveDateCallBack(QVDateCallBackInfo.E_DateCallBackInfoType type) =>
        _listDateCallBackInfo.RemoveAll(info => info.dateCallBackInfoType == type);

    /// <summary>Retargets the entry of that type (made when missing) with a callback.</summary>
    public void AddDateCallBack(DateTime time, QVDateCallBackInfo.E_DateCallBackInfoType type, QVDateCallBackInfo.DelegateOnTargetTime? callback)
    {
        var entry = GetDateCallBackInfo(type);
        entry.targetTime = time;
        entry.delegateOnTargetTime = callback;
    }

    /// <summary>Retargets the entry of that type at the time of a "yyyyMMddHHmmss" text.</summary>
    public void AddDateCallBack(string text, QVDateCallBackInfo.E_DateCallBackInfoType type, QVDateCallBackInfo.DelegateOnTargetTime? callback) =>
        AddDateCallBack(GetDateTimeByYYYYMMDDHHMMSS(text), type, callback);

    /// <summary>Retargets the entry of that type at the clock's time plus <paramref name="seconds"/>.</summary>
    public void AddDateCallBack(double seconds, QVDateCallBackInfo.E_DateCallBackInfoType type, QVDateCallBackInfo.DelegateOnTargetTime? callback) =>
        AddDateCallBack(_nowTime.AddSeconds(seconds), type, callback);

    /// <summary>Retargets the heart-regeneration entry at <paramref name="time"/> cut to whole seconds, without a callback.</summary>
    public void AddDateCallBack(DateTime time) =>
        AddDateCallBack(GetDateTimeByYYYYMMDDHHMMSS(GetYYYYMMDDhhmmss(time)), QVDateCallBackInfo.E_DateCallBackInfoType.HEART_REGEN, null);

    /// <summary>Advances the clock: one second per accumulated second of fixed steps (the excess is dropped), then
    /// reports a day change and drops the entries that are due.</summary>
    protected override void FixedUpdate()
    {
        _nOneSecond += GameConfig.fixedDeltaTime;
        if (_nOneSecond < 1f) return;
        _nOneSecond = 0f;
        _nowTime = _nowTime.AddSeconds(1);
        if (_nowTime.Day != _nPrevDay)
        {
            _nPrevDay = _nowTime.Day;
            delegateChangeDay?.Invoke();
        }
        CheckDueEntries();
    }

    // The due entries leave the list before any callback runs: a callback may remove or re-register entries, and
    // that must never cost an entry that was not due.
    private void CheckDueEntries()
    {
        // Looked over without a list or a closure first: this runs every second.
        var any = false;
        foreach (var entry in _listDateCallBackInfo) any |= IsDue(entry.targetTime, _nowTime);
        if (!any) return;
        var due = _listDateCallBackInfo.FindAll(entry => IsDue(entry.targetTime, _nowTime));
        _listDateCallBackInfo.RemoveAll(due.Contains);
        foreach (var entry in due) entry.delegateOnTargetTime?.Invoke();
    }

    // Due once the clock has passed the target and its time of day is within five seconds of the target's; a target
    // of an earlier day with a later time of day waits for that time of day.
    private static bool IsDue(DateTime target, DateTime now) =>
        (int)target.TimeOfDay.TotalSeconds < (int)now.TimeOfDay.TotalSeconds + DueMarginSeconds && now > target;

    /// <summary>
    /// The point in time of a "yyyyMMddHHmmss" text (characters after the 14th ignored). A shorter text reads as
    /// 1970-01-01 01:01:01 and a year before 1970 as 1970. A text whose fields are not digits or not a real date and
    /// time (saves and remote values may hold one) reads like a short text and is reported once.
    /// </summary>
    public static DateTime GetDateTimeByYYYYMMDDHHMMSS(string? text)
    {
        if (text == null || text.Length < DigitsLength) text = FallbackText;
        if (TryParseFields(text, out var time)) return time;
        lock (ReportedTexts)
        {
            if (ReportedTexts.Add(text))
                QVDebug.LogError($"\"{text}\" is not a yyyyMMddHHmmss date and time; it is read as 1970-01-01 01:01:01.");
        }
        TryParseFields(FallbackText, out time);
        return time;
    }

    /// <summary>The point in time of a text that is exactly in the "yyyyMMddHHmmss" form (characters after the 14th
    /// ignored, years before 1970 read as 1970), or false for any other text: for readers that refuse what the
    /// lenient reader would quietly read as 1970.</summary>
    public static bool TryGetDateTimeByYYYYMMDDHHMMSS(string? text, out DateTime time)
    {
        time = default;
        return text != null && text.Length >= DigitsLength && TryParseFields(text, out time);
    }

    private static bool TryParseFields(string text, out DateTime time)
    {
        time = default;
        if (!Field(text, 0, 4, out var year) || !Field(text, 4, 2, out var month) || !Field(text, 6, 2, out var day)
            || !Field(text, 8, 2, out var hour) || !Field(text, 10, 2, out var minute) || !Field(text, 12, 2, out var second))
            return false;
        year = Math.Max(year, MinimumYear);
        if (month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
            return false;
        time = new DateTime(year, month, day, hour, minute, second);
        return true;

        static bool Field(string text, int start, int length, out int value) =>
            int.TryParse(text.AsSpan(start, length), NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The stored text of a point in time: the year unpadded, then month, day, hour, minute and second as
    /// two digits each.</summary>
    public static string GetDateTimeToString(DateTime time) =>
        QVUtility.UseStringBuilder("{0}{1}{2}{3}{4}{5}", time.Year, TwoDigits(time.Month), TwoDigits(time.Day),
            TwoDigits(time.Hour), TwoDigits(time.Minute), TwoDigits(time.Second));

    /// <summary>The same text with the year padded to four digits.</summary>
    public string GetYYYYMMDDhhmmss(DateTime time) =>
        QVUtility.UseStringBuilder("{0:D4}{1:D2}{2:D2}{3:D2}{4:D2}{5:D2}", time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second);

    /// <summary>The device's now as a padded text.</summary>
    public string GetYYYYMMDDhhmmss() => GetYYYYMMDDhhmmss(DeviceNow);

    /// <summary>The time from the device's now to <paramref name="end"/> (negative once passed).</summary>
    public TimeSpan GetLeftTime(DateTime end) => end - DeviceNow;

    private static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
