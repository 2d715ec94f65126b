/*
 * Pins the key names, defaults and small state machines behind the `PrefStoreBrio` helpers:
 * language and country, item use, sound, per-player flags, stage failure counts and the mail
 * advert. Most checks call a helper and then read `PrefStore` directly, so a renamed key fails
 * here. The tests that replace the system language or the device clock put them back in a finally
 * block, because that state is static and would reach other tests.
 */
using Dovel.Engine.Hosting;
using Dovel.Foundation;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.Tests.State;

/// <summary>The key functions over the preference store and the language state beside them.</summary>
public class PrefStoreBrioTests : GameTest
{
    [Fact]
    public void The_language_and_country_keys_answer_their_defaults_until_stored()
    {
        // Both calls find nothing stored, but GetLanguageIndex answers Korean and
        // GetInitLanguageIndex answers NONE. Only the latter can tell that no language was chosen.
        Assert.Equal(E_LanguageIndex.KOR, PrefStoreBrio.GetLanguageIndex());
        Assert.Equal(E_LanguageIndex.NONE, PrefStoreBrio.GetInitLanguageIndex());
        Assert.False(PrefStoreBrio.IsExistLanguageSetting());
        PrefStoreBrio.SetLanguageIndex(E_LanguageIndex.JP);
        Assert.Equal(E_LanguageIndex.JP, PrefStoreBrio.GetInitLanguageIndex());
        Assert.True(PrefStoreBrio.IsExistLanguageSetting());

        Assert.Equal("NONE", new MyInfo.LocalizationProperties().GetCountryCode());
        PrefStoreBrio.SetCountryCode("GB");
        // The key is stored in exactly this spelling; under another one, values already on a
        // device would no longer be found.
        Assert.Equal("GB", PrefStore.GetString("contryCode"));
        Assert.Equal("GB", new MyInfo.LocalizationProperties().GetCountryCode());
        Assert.Equal("vn", new MyInfo.LocalizationProperties()._dicLanguage[E_LanguageIndex.VN]);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, E_LanguageIndex.KOR, 1)]
    [InlineData(SystemLanguage.Japanese, E_LanguageIndex.JP, 3)]
    [InlineData(SystemLanguage.English, E_LanguageIndex.ENG, 2)]
    [InlineData(SystemLanguage.Other, E_LanguageIndex.ENG, 2)]
    public void The_system_language_becomes_the_current_one_without_being_stored_as_chosen(SystemLanguage system, E_LanguageIndex language, int prev)
    {
        // Both values are static, so they are captured before the change and restored together
        // below.
        var (savedSystem, savedLanguage) = (Application.SystemLanguage, _currentLanguage);
        try
        {
            Application.SystemLanguage = system;
            new MyInfo.LocalizationProperties().SetLanguage();
            Assert.Equal(language, currentLanguage);
            Assert.Equal(prev, PrefStore.GetInt("prevLanguage"));
            // Only prevLanguage is written. With languageIndex absent, the detected language is
            // not mistaken for the player's own choice.
            Assert.False(PrefStore.HasKey("languageIndex"));
        }
        finally
        {
            (Application.SystemLanguage, _currentLanguage) = (savedSystem, savedLanguage);
        }
    }

    [Fact]
    public void Items_sound_and_per_player_keys_are_written_under_their_names()
    {
        MyInfo.Instance.account.user_id = 42;
        PrefStoreBrio.UseIngameItem("useItemUFO");
        PrefStoreBrio.UseIngameItem("useItemUFO");
        Assert.Equal(2, PrefStore.GetInt("useItemUFO"));
        PrefStoreBrio.ClearIngameItem();
        // The default of -1 shows that clearing writes a 0 instead of deleting the key, and does
        // so even for useItemSwap, which was not used here.
        Assert.Equal(0, PrefStore.GetInt("useItemUFO", -1));
        Assert.Equal(0, PrefStore.GetInt("useItemSwap", -1));

        PrefStoreBrio.SetSound(true, false);
        Assert.Equal((1, 0), (PrefStore.GetInt("bgm"), PrefStore.GetInt("effect")));

        // Most per-player keys carry the user id in front, as in 42_charNewState3, but the review
        // day carries it at the end, as in lastReviewPopupDay_42.
        Assert.Equal("42_key", PrefStoreBrio.GetPlayerPrefKeyByUID("key"));
        PrefStoreBrio.SetCharacterNewState(3, 1);
        Assert.Equal(1, PrefStore.GetInt("42_charNewState3"));
        Assert.Equal(1, PrefStoreBrio.GetCharacterNewState(3));
        // With no day stored, the answer is -1000.
        Assert.Equal(-1000, PrefStoreBrio.GetLastReviewPopupDay(42));
        PrefStoreBrio.SetLastReviewPopupDay(42, 20240501);
        Assert.Equal(20240501, PrefStore.GetInt("lastReviewPopupDay_42"));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 3)]
    public void A_stage_failed_more_than_its_limit_in_a_row_answers_once_and_counts_again(bool package, int limit)
    {
        // The first argument, 7, becomes part of the key, and the second is the stage that failed.
        // Both variants go through the same steps and differ only in limit and key names.
        Func<int, bool> fail = stage => package ? PrefStoreBrio.IsShowPackageStageFailed(7, stage) : PrefStoreBrio.IsShowAdStageFailed(7, stage);
        Func<int> count = () => package ? PrefStoreBrio.GetPackageStageFailedCount(7) : PrefStoreBrio.GetAdStageFailedCount(7);

        Assert.False(fail(12));   // the first failure only notes the stage
        for (var i = 1; i <= limit; i++) Assert.False(fail(12));
        Assert.Equal(limit, count());
        // With a limit of 5, the first call notes the stage, the next five raise the count to 5,
        // and the seventh answers true and sets the count back to 0. With a limit of 3 the fifth
        // call does so.
        Assert.True(fail(12));
        Assert.Equal(0, count());

        Assert.False(fail(12));
        Assert.False(fail(13));   // another stage starts over
        Assert.Equal(0, count());
        Assert.Equal(13, PrefStore.GetInt(package ? "package_failed_stage_7" : "failed_stage_7"));
    }

    [Fact]
    public void The_mail_advert_cycles_between_shown_and_hidden_as_its_cool_downs_pass()
    {
        var now = new DateTime(2024, 5, 15, 12, 0, 0);
        // The lambda captures the variable, so each later assignment to `now` moves the device
        // clock.
        QVDate.DeviceClock = () => now;
        try
        {
            // A cool-down that was never stored counts as passed.
            Assert.True(PrefStoreBrio.IsPassCoolTime("mailAdCoolTime"));
            Assert.True(PrefStoreBrio.IsShowMailAd());
            // The shown phase leads to HIDE_X and HIDE_O leads back to shown; a type outside the
            // cycle gives -1.
            Assert.Equal(PrefStoreBrio.MAIL_AD_HIDE_X_COOL_TIME, PrefStoreBrio.SetNextEndDate(PrefStoreBrio.MAIL_AD_SHOW_COOL_TIME));
            Assert.Equal(PrefStoreBrio.MAIL_AD_SHOW_COOL_TIME, PrefStoreBrio.SetNextEndDate(PrefStoreBrio.MAIL_AD_HIDE_O_COOL_TIME));
            Assert.Equal(-1, PrefStoreBrio.SetNextEndDate(99));

            // The advert is shown until 13:00. At 14:00 that time has passed, so the next query
            // moves on to the hidden phase.
            PrefStoreBrio.SetCoolTimeMailAd(PrefStoreBrio.MAIL_AD_SHOW_COOL_TIME, now.AddHours(1));
            Assert.False(PrefStoreBrio.IsPassCoolTime("mailAdCoolTime"));
            Assert.True(PrefStoreBrio.IsShowMailAd());
            now = now.AddHours(2);
            Assert.True(PrefStoreBrio.IsPassCoolTime("mailAdCoolTime"));
            // IsShowMailAd changes the stored phase when the cool-down has passed, so two calls in
            // a row can give different answers, as these do.
            Assert.False(PrefStoreBrio.IsShowMailAd());   // the shown time has passed: now hidden
            Assert.Equal(PrefStoreBrio.MAIL_AD_HIDE_X_COOL_TIME, PrefStore.GetInt(PrefStoreBrio.GetPlayerPrefKeyByUID("mailAdType")));
            Assert.True(PrefStoreBrio.IsShowMailAd());    // and that time has passed too
        }
        finally
        {
            QVDate.DeviceClock = () => DateTime.Now;
        }
    }
}
