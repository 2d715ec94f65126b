using Dovel.Foundation;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.State;

/// <summary>
/// Key functions over the preference store: the stored language, which the game uses, and the keys of a few
/// per-player reminders (failed-stage offers, review popup, mail advert cool-down) that nothing shows yet.
/// </summary>
public static class PrefStoreBrio
{
    private const string LanguageKey = "languageIndex";
    private const string CountryKey = "contryCode";
    private const string MailAdTypeKey = "mailAdType";
    private const string MailAdCoolTimeKey = "mailAdCoolTime";
    private const int AdStageFailedLimit = 5;
    private const int PackageStageFailedLimit = 3;

    /// <summary>Common-table ids of the mail advert's cool-down steps: shown, then hidden after an open or not.</summary>
    public const int MAIL_AD_SHOW_COOL_TIME = 54;
    public const int MAIL_AD_HIDE_O_COOL_TIME = 55;
    public const int MAIL_AD_HIDE_X_COOL_TIME = 56;

    /// <summary>The stored language, Korean when none is stored.</summary>
    public static E_LanguageIndex GetLanguageIndex() => (E_LanguageIndex)PrefStore.GetInt(LanguageKey, (int)DEFAULT_LANGUAGE_INDEX);

    /// <summary>Stores the language (no flush).</summary>
    public static void SetLanguageIndex(E_LanguageIndex language) => PrefStore.SetInt(LanguageKey, (int)language);

    /// <summary>The stored language, NONE when none is stored.</summary>
    public static E_LanguageIndex GetInitLanguageIndex() => (E_LanguageIndex)PrefStore.GetInt(LanguageKey, (int)E_LanguageIndex.NONE);

    /// <summary>Whether a language is stored.</summary>
    public static bool IsExistLanguageSetting() => PrefStore.HasKey(LanguageKey);

    /// <summary>The stored country code, "NONE" when none is stored.</summary>
    public static string GetCountryCode() => PrefStore.GetString(CountryKey, "NONE");

    /// <summary>Stores the country code.</summary>
    public static void SetCountryCode(string code) => PrefStore.SetString(CountryKey, code);

    /// <summary>Stores the music and effect switches as 1/0.</summary>
    public static void SetSound(bool bgm, bool effect)
    {
        PrefStore.SetInt("bgm", bgm ? 1 : 0);
        PrefStore.SetInt("effect", effect ? 1 : 0);
    }

    /// <summary>Counts one use of the item stored under <paramref name="key"/> and saves.</summary>
    public static void UseIngameItem(string key)
    {
        PrefStore.SetInt(key, PrefStore.GetInt(key, 0) + 1);
        PrefStore.Save();
    }

    /// <summary>Clears the use counts of the old play items.</summary>
    public static void ClearIngameItem()
    {
        foreach (var key in new[] { "useItemMove", "useItemUFO", "useItemHammer", "useItemCross", "useItemSwap" })
            PrefStore.SetInt(key, 0);
    }

    /// <summary>The key <paramref name="key"/> of the current player ("{user id}_{key}").</summary>
    public static string GetPlayerPrefKeyByUID(string key) =>
        QVUtility.UseStringBuilder("{0}_{1}", MyInfo.Instance.account.user_id, key);

    /// <summary>The current player's new-mark state of a character.</summary>
    public static int GetCharacterNewState(int characterIndex) => PrefStore.GetInt(CharacterNewKey(characterIndex), 0);

    /// <summary>Stores the current player's new-mark state of a character.</summary>
    public static void SetCharacterNewState(int characterIndex, int state) => PrefStore.SetInt(CharacterNewKey(characterIndex), state);

    private static string CharacterNewKey(int characterIndex) =>
        GetPlayerPrefKeyByUID(QVUtility.UseStringBuilder("charNewState{0}", characterIndex));

    /// <summary>Counts a failure on <paramref name="stageNum"/>; true (and the count starts over) once the same stage
    /// has failed more than five times in a row.</summary>
    public static bool IsShowAdStageFailed(int userId, int stageNum) =>
        CountStageFailure(AdStageKey(userId), AdCountKey(userId), stageNum, AdStageFailedLimit);

    /// <summary>The same count for the package offer, with a limit of three.</summary>
    public static bool IsShowPackageStageFailed(int userId, int stageNum) =>
        CountStageFailure(PackageStageKey(userId), PackageCountKey(userId), stageNum, PackageStageFailedLimit);

    public static int GetAdStageFailedCount(int userId) => PrefStore.GetInt(AdCountKey(userId), 0);

    public static void SetAdStageFailedCount(int userId, int count) => PrefStore.SetInt(AdCountKey(userId), count);

    public static int GetPackageStageFailedCount(int userId) => PrefStore.GetInt(PackageCountKey(userId), 0);

    public static void SetPackageStageFailedCount(int userId, int count) => PrefStore.SetInt(PackageCountKey(userId), count);

    private static string AdStageKey(int userId) => QVUtility.UseStringBuilder("failed_stage_{0}", userId);
    private static string AdCountKey(int userId) => QVUtility.UseStringBuilder("failed_count_{0}", userId);
    private static string PackageStageKey(int userId) => QVUtility.UseStringBuilder("package_failed_stage_{0}", userId);
    private static string PackageCountKey(int userId) => QVUtility.UseStringBuilder("package_failed_count_{0}", userId);

    private static bool CountStageFailure(string stageKey, string countKey, int stageNum, int limit)
    {
        if (!PrefStore.HasKey(stageKey) || PrefStore.GetInt(stageKey, 0) != stageNum)
        {
            PrefStore.SetInt(stageKey, stageNum);
            PrefStore.SetInt(countKey, 0);
            return false;
        }
        var count = PrefStore.GetInt(countKey, 0) + 1;
        if (count > limit)
        {
            PrefStore.SetInt(countKey, 0);
            return true;
        }
        PrefStore.SetInt(countKey, count);
        return false;
    }

    /// <summary>The day the review popup last showed for that player, -1000 when never.</summary>
    public static int GetLastReviewPopupDay(int userId) => PrefStore.GetInt(ReviewKey(userId), -1000);

    public static void SetLastReviewPopupDay(int userId, int day) => PrefStore.SetInt(ReviewKey(userId), day);

    private static string ReviewKey(int userId) => QVUtility.UseStringBuilder("lastReviewPopupDay_{0}", userId);

    /// <summary>True when the current player's cool-down under <paramref name="key"/> is unset or already over.</summary>
    public static bool IsPassCoolTime(string key)
    {
        var text = PrefStore.GetString(GetPlayerPrefKeyByUID(key), "");
        return text.Length == 0 || QVDate.Instance.GetLeftTime(QVDate.GetDateTimeByYYYYMMDDHHMMSS(text)).TotalSeconds <= 0;
    }

    /// <summary>The mail advert's next cool-down step: shown is followed by hidden, hidden by shown; -1 for no step.</summary>
    public static int SetNextEndDate(int type) => type switch
    {
        MAIL_AD_SHOW_COOL_TIME => MAIL_AD_HIDE_X_COOL_TIME,
        MAIL_AD_HIDE_O_COOL_TIME or MAIL_AD_HIDE_X_COOL_TIME => MAIL_AD_SHOW_COOL_TIME,
        _ => -1,
    };

    /// <summary>Stores the mail advert's step and when it ends, and saves.</summary>
    public static void SetCoolTimeMailAd(int type, DateTime endTime)
    {
        PrefStore.SetInt(GetPlayerPrefKeyByUID(MailAdTypeKey), type);
        PrefStore.SetString(GetPlayerPrefKeyByUID(MailAdCoolTimeKey), QVDate.Instance.GetYYYYMMDDhhmmss(endTime));
        PrefStore.Save();
    }

    /// <summary>Whether the mail advert shows now: always before any step is stored, never without an end time;
    /// a step whose time has passed moves on to the next step first.</summary>
    public static bool IsShowMailAd()
    {
        var type = PrefStore.GetInt(GetPlayerPrefKeyByUID(MailAdTypeKey), -1);
        if (type == -1) return true;
        var timeText = PrefStore.GetString(GetPlayerPrefKeyByUID(MailAdCoolTimeKey), "");
        if (timeText.Length == 0) return false;
        var end = QVDate.GetDateTimeByYYYYMMDDHHMMSS(timeText);
        if (QVDate.Instance.GetLeftTime(end).TotalSeconds <= 0)
        {
            type = SetNextEndDate(type);
            SetCoolTimeMailAd(type, end);
        }
        return type == MAIL_AD_SHOW_COOL_TIME;
    }
}
