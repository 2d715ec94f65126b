/*
 * Checks which source answers a remote config key: the built-in default until a fetch is
 * activated, then the fetched value, and still the default for a key that is absent from the fetch
 * or is not a whole number. The override file plays the part of the fetch result, so tests write
 * it, and any UseSettings entry that forces a failure, before they start the service. Errors
 * collects what was logged, which tells a reported failure from a silent one.
 */
using Dovel.Sdk.Cloud;
using Dovel.Services;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Services;

public class RemoteConfigurationTests : ServiceTest
{
    [Fact]
    public void Before_any_fetch_the_built_in_defaults_answer_one_of_them_from_the_common_table()
    {
        // Read from the table and not written as a number, so the test keeps holding when the
        // table's data changes.
        var common = Data.GetcommonDatabase().GetCommon("ads_interstitial_no_ads_section")!.value;

        Assert.Equal(3, RemoteServiceManager.GetRemoteConfig("ads_heart_count"));
        Assert.Equal(common, RemoteServiceManager.GetRemoteConfig("ads_interstitial_no_ads_section"));
        // Keys can be asked for by string or by enum member, and both forms have to give the same
        // answers.
        Assert.Equal(20210430, RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.onestore_reward));
        Assert.Equal(0, RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.is_coin_bank));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("is_coinshop_randombox", 0)]
    [InlineData("is_coin_bank", 0)]
    [InlineData("is_tv_ad", 1)]
    [InlineData("ads_cooltime", 600)]
    [InlineData("ads_interstitial_interval", 2)]
    [InlineData("is_gacha_sale", 0)]
    [InlineData("is_coin_bonus", 0)]
    [InlineData("is_item_sale", 0)]
    [InlineData("is_heart_sale", 0)]
    [InlineData("is_ios_cheat", 0)]
    [InlineData("is_webview_popup", 0)]
    [InlineData("onestore_reward", 20210430)]
    [InlineData("ads_interstitial_no_ads_section", -1)]   // from the "common" table
    [InlineData("heart_cooltime", 1800)]
    [InlineData("ads_heart_count", 3)]
    [InlineData("is_webview_popup_test", 0)]
    [InlineData("ads_coin_count", 3)]
    [InlineData("max_open_stage", 800)]
    [InlineData("ads_hint_count", 1)]
    [InlineData("ads_stop_count", 1)]
    [InlineData("ads_recovery_count", 1)]
    [InlineData("ads_gacha_count", 1)]
    [InlineData("ads_coin_amount", 100)]
    [InlineData("stage_balance_type_03", 1)]
    [InlineData("ads_title_flag", 1)]
    [InlineData("princess_reward_type", 0)]
    public void Each_of_the_26_keys_answers_its_built_in_default_before_a_fetch(string key, int expected)
    {
        // -1 is a marker in the rows above, not an expected answer: it means that the default is
        // the value of the "common" row with the same name as the key.
        if (expected == -1) expected = Data.GetcommonDatabase().GetCommon(key)!.value;
        Assert.Equal(expected, RemoteServiceManager.GetRemoteConfig(key));
        // Parsing throws when a key has no enum member of exactly that name, so a renamed member
        // fails its row here.
        var value = Enum.Parse<E_REMOTE_CONFIG>(key);
        Assert.Equal(expected, RemoteServiceManager.GetRemoteConfig(value));
        // There are 26 rows above, so adding an enum member fails this count until it gets a row
        // and the number is raised.
        Assert.Equal(26, Enum.GetValues<E_REMOTE_CONFIG>().Length);
    }

    [Fact]
    public void The_override_file_acts_as_an_activated_fetch_and_the_callback_runs_on_the_main_thread()
    {
        // 5 differs from the default 3 and "1" from the default 0, so either answer can come only
        // from the file. The quoted number must be read too, and the unknown key must cause no
        // error.
        File.WriteAllText(DataFile(RemoteConfig.OverrideFileName), """{"ads_heart_count": 5, "is_webview_popup": "1", "unknown_key": 9}""");
        var mainThread = Environment.CurrentManagedThreadId;
        int? callbackThread = null;

        // Init is called directly so that the test can pass a callback of its own and record the
        // thread it runs on.
        RemoteServiceManager.Init(() => callbackThread = Environment.CurrentManagedThreadId);

        // Waits for both the callback and the new value, so the test does not depend on which of
        // them comes first.
        Assert.True(StepUntil(() => callbackThread is not null && RemoteServiceManager.GetRemoteConfig("ads_heart_count") == 5));
        Assert.Equal(mainThread, callbackThread);
        Assert.True(RemoteServiceManager.isLoadComplete);
        Assert.Equal(1, RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.is_webview_popup));
        Assert.Equal(1800, RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.heart_cooltime)); // not in the file
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("{\"ads_heart_count\": 5,", null, "cannot be read")]       // malformed file: logged, ignored
    [InlineData("[5]", null, "cannot be read")]                            // not an object of keys
    [InlineData("{\"ads_heart_count\": 5}", "fail", null)]                 // a failed fetch is not reported
    public void A_fetch_that_fails_leaves_the_defaults_answering_and_start_up_goes_on(string file, string? fetch, string? error)
    {
        File.WriteAllText(DataFile(RemoteConfig.OverrideFileName), file);
        // A null fetch leaves the setting alone, so in those rows the bad file itself is what
        // makes the fetch fail.
        if (fetch is not null) UseSettings(("remote.fetch", fetch));

        StartRemoteService();
        FixedSteps(2);

        // Load counts as complete even though the fetch failed; otherwise a bad file would hold up
        // start-up.
        Assert.True(RemoteServiceManager.isLoadComplete);
        Assert.Equal(3, RemoteServiceManager.GetRemoteConfig("ads_heart_count"));
        if (error is null) Assert.Empty(Errors);
        else Assert.Contains(Errors, e => e.Contains(RemoteConfig.OverrideFileName) && e.Contains(error));
    }

    [Fact]
    public void A_fetched_value_that_is_not_a_whole_number_is_logged_and_the_default_answers()
    {
        File.WriteAllText(DataFile(RemoteConfig.OverrideFileName), """{"ads_heart_count": "lots", "ads_hint_count": 2.5, "ads_stop_count": 4}""");
        StartRemoteService();
        // The one valid value shows that the fetch has been activated. Without this wait, the
        // defaults below could simply mean that nothing had arrived yet.
        Assert.True(StepUntil(() => RemoteServiceManager.GetRemoteConfig("ads_stop_count") == 4));

        Assert.Equal(3, RemoteServiceManager.GetRemoteConfig("ads_heart_count"));
        // 2.5 is neither rounded nor cut to 2; the default 1 answers instead.
        Assert.Equal(1, RemoteServiceManager.GetRemoteConfig("ads_hint_count"));
        Assert.Contains(Errors, e => e.Contains("\"ads_heart_count\" = \"lots\""));
        Assert.Contains(Errors, e => e.Contains("\"ads_hint_count\" = \"2.5\""));
    }

    [Fact]
    public void An_unavailable_service_logs_its_status_still_completes_and_leaves_defaults_and_no_analytics()
    {
        // The file is valid and says 5, so the answer 3 below shows that it is not used while the
        // service is unavailable.
        File.WriteAllText(DataFile(RemoteConfig.OverrideFileName), """{"ads_heart_count": 5}""");
        UseSettings(("remote.status", nameof(DependencyStatus.UnavailableMissing)));

        StartRemoteService();
        RemoteServiceManager.EventLog("menu", "name", "상점");

        // Unlike a failed fetch, which ends with this flag true, an unavailable service leaves it
        // false.
        Assert.False(RemoteServiceManager.isLoadComplete);
        Assert.Equal(3, RemoteServiceManager.GetRemoteConfig("ads_heart_count"));
        Assert.Contains(Errors, e => e.Contains(nameof(DependencyStatus.UnavailableMissing)));
        // The event logged above must be dropped, since analytics is not running either.
        Assert.Empty(Analytics.Events);
    }

    [Fact]
    public void An_unknown_key_is_logged_and_answers_0()
    {
        // 0 is also the genuine default of keys such as is_coin_bank, so the log entry is what
        // tells a mistyped key from a switched-off one.
        Assert.Equal(0, RemoteServiceManager.GetRemoteConfig("no_such_key"));
        Assert.Contains(Errors, e => e.Contains("\"no_such_key\""));
    }
}
