/*
 * Checks how service settings are read from a JSON file of sections and keys, and how command-line
 * switches are parsed and laid over them. Load merges the two sources, and Get then looks a value
 * up, with an optional fallback.
 */
namespace Dovel.Sdk.Tests;

public class ServiceSettingsTests : SdkTest
{
    [Fact]
    public void The_file_gives_values_by_section_and_key_and_switches_win_over_it()
    {
        File.WriteAllText(DataFile(ServiceSettings.FileName), """{"remote": {"status": "UnavailableMissing", "fetch": "fail"}, "plugin": {"country": "FR", "retries": 2}}""");

        var settings = ServiceSettings.Load(DataFile(""), ["plugin.country=US"]);

        Assert.Equal("UnavailableMissing", settings.Get("remote", "status"));
        // Section and key are found regardless of case.
        Assert.Equal("fail", settings.Get("Remote", "FETCH"));
        // The file says FR, but the switch passed to Load takes precedence.
        Assert.Equal("US", settings.Get("plugin", "country"));
        Assert.Equal("2", settings.Get("plugin", "retries"));
        Assert.Null(settings.Get("ads", "show"));
        Assert.Equal("yes", settings.Get("ads", "show", "yes"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The first text is cut off; the second is valid JSON, but its root is an array and not an
    /// object of sections.
    /// </summary>
    [Theory]
    [InlineData("""{"remote": {"status": "x"},""")]
    [InlineData("""["remote"]""")]
    public void A_malformed_file_is_logged_and_every_service_plays_its_defaults(string text)
    {
        File.WriteAllText(DataFile(ServiceSettings.FileName), text);

        var settings = ServiceSettings.Load(DataFile(""), []);

        Assert.Null(settings.Get("remote", "status"));
        Assert.Contains(Errors, e => e.Contains(ServiceSettings.FileName));
    }

    /// <summary>
    /// Spaces around the equals sign are trimmed and an empty value is valid. A name lacking a
    /// section or key is rejected but still returned, while text without an equals sign gives two
    /// empty strings.
    /// </summary>
    [Theory]
    [InlineData("plugin.country=FR", true, "plugin.country", "FR")]
    [InlineData("remote.fetch = fail", true, "remote.fetch", "fail")]
    [InlineData("plugin.country=", true, "plugin.country", "")]
    [InlineData("country=FR", false, "country", "FR")]
    [InlineData("plugin.=FR", false, "plugin.", "FR")]
    [InlineData("plugin.country", false, "", "")]
    public void A_switch_is_section_dot_key_equals_value(string text, bool valid, string name, string value)
    {
        // Tuple elements are evaluated left to right, so the call fills n and v before they are
        // read.
        Assert.Equal((valid, name, value), (ServiceSettings.TryParseSwitch(text, out var n, out var v), n, v));
    }
}
