/*
 * Checks the simulated remote configuration, whose server side is a JSON file in the test's data
 * folder. A fetch reads the file, and only activation makes its values visible; until then lookups
 * fall back to the defaults, then to an empty static value. The dependency check is driven by a
 * setting instead.
 */
using Dovel.Sdk.Cloud;

namespace Dovel.Sdk.Tests;

public class RemoteConfigTests : SdkTest
{
    private static RemoteConfig Config => RemoteConfig.DefaultInstance;

    [Fact]
    public async Task A_value_comes_from_the_activated_fetch_else_the_default_else_it_is_empty()
    {
        File.WriteAllText(DataFile(RemoteConfig.OverrideFileName), """{"limit": 7, "name": "b"}""");
        // The file already exists, but nothing has been fetched and no default is set, so the
        // lookup is empty.
        Assert.Equal(new ConfigValue("", ValueSource.StaticValue), Config.GetValue("limit"));

        await Config.SetDefaultsAsync(new Dictionary<string, object> { ["limit"] = 3, ["other"] = 1 });
        Assert.Equal(new ConfigValue("3", ValueSource.DefaultValue), Config.GetValue("limit"));

        await Config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(new ConfigValue("3", ValueSource.DefaultValue), Config.GetValue("limit")); // fetched is not yet active

        Assert.True(await Config.ActivateAsync());
        Assert.Equal(new ConfigValue("7", ValueSource.RemoteValue), Config.GetValue("limit"));
        Assert.Equal(new ConfigValue("b", ValueSource.RemoteValue), Config.GetValue("name"));
        // The file has no such name, so the default still shows through after activation.
        Assert.Equal(new ConfigValue("1", ValueSource.DefaultValue), Config.GetValue("other"));
        Assert.False(await Config.ActivateAsync()); // nothing new fetched
    }

    [Fact]
    public async Task Without_the_file_the_server_holds_nothing_and_a_malformed_file_fails_the_fetch()
    {
        await Config.FetchAsync(TimeSpan.Zero);
        // A missing file counts as a successful fetch of no values, and activating that empty set
        // still returns true.
        Assert.True(await Config.ActivateAsync());
        Assert.Equal(ValueSource.StaticValue, Config.GetValue("limit").Source);

        // The JSON breaks off after the colon, so the fetch must throw and also log an error
        // naming the file.
        File.WriteAllText(DataFile(RemoteConfig.OverrideFileName), "{\"limit\": ");
        await Assert.ThrowsAsync<RemoteConfigException>(() => Config.FetchAsync(TimeSpan.Zero));
        Assert.Contains(Errors, e => e.Contains(RemoteConfig.OverrideFileName));
    }

    /// <summary>
    /// No setting means available, a status name is matched without regard to case, and an unknown
    /// word gives UnavailableOther.
    /// </summary>
    [Theory]
    [InlineData(null, DependencyStatus.Available)]
    [InlineData("unavailablemissing", DependencyStatus.UnavailableMissing)]
    [InlineData("broken", DependencyStatus.UnavailableOther)]
    public async Task The_dependency_check_reports_the_status_the_settings_name(string? setting, DependencyStatus expected)
    {
        if (setting is not null) UseSettings(("remote.status", setting));
        Assert.Equal(expected, await CloudApp.CheckAndFixDependenciesAsync());
    }
}
