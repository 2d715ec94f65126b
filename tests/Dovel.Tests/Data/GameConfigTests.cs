using System.Text.Json.Nodes;
using Dovel.Data;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Data;

public class GameConfigTests : GameTest
{
    // Gives one "common" row another value.
    private static TableFixture CommonWith(TableFixture fixture, string key, int value)
    {
        var common = JsonNode.Parse(fixture.Texts["common"])!;
        var row = common["listcommonRow"]!.AsArray().Single(r => (string?)r!["key"] == key)!;
        row["value"] = value;
        fixture.Texts["common"] = common.ToJsonString();
        return fixture;
    }

    [Fact]
    public void The_tuning_numbers_come_from_common_with_scales_in_tenths_and_timers_as_seconds()
    {
        TableFixture.LoadGame(CommonWith(CommonWith(new TableFixture(), "focus_mode_default_scale_hidden", 12), "hint_timer", 7));

        Assert.Equal(1.2f, GameConfig.focus_mode_default_scale_hidden);
        Assert.Equal(7.0f, GameConfig.hint_timer);
        Assert.Equal(1000, GameConfig.default_coin);
        Assert.Equal(300, GameConfig.compose_price_1); // key "fusion_price_1"
        Assert.Equal(50, GameConfig.max_open_stage);
        Assert.Equal(0.2f, GameConfig.fixedDeltaTime);
    }

    [Fact]
    public void The_configuration_runs_its_callback_when_set_and_stops_start_up_on_a_missing_key()
    {
        var data = TableFixture.LoadGame();
        var config = GameConfig.Instance;
        config.delegateLoadComplete = null;
        config.LoadJson(); // no callback: fills and calls nothing

        var called = 0;
        config.delegateLoadComplete = () => called++;
        config.LoadJson();
        Assert.Equal(1, called);

        data.GetcommonDatabase().listcommonRow.RemoveAll(r => r.key == "coin_bank_star");
        config.LoadJson();
        Assert.Equal(1, called);
        Assert.Contains(Errors, e => e.Contains("coin_bank_star"));
    }

    [Theory]
    [InlineData("GB", true)]
    [InlineData("gb", true)]
    [InlineData("Gb", true)]
    [InlineData("de", true)]
    [InlineData("KR", false)]
    [InlineData("GBR", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_country_counts_as_EU_by_its_two_letter_code_ignoring_case(string? code, bool eu) =>
        Assert.Equal(eu, GameConfig.Instance.IsEuropeanUnion(code));

    [Theory]
    [InlineData("fr-FR", true)]
    [InlineData("pt-BR", true)]    // the language, not the country
    [InlineData("sv", true)]
    [InlineData("en-GB", false)]
    [InlineData("ko-KR", false)]
    public void A_device_language_of_the_union_counts_by_language_alone(string culture, bool eu)
    {
        var saved = Dovel.Engine.Hosting.Application.SystemCulture;
        try
        {
            Dovel.Engine.Hosting.Application.SystemCulture = new System.Globalization.CultureInfo(culture);
            Assert.Equal(eu, GameConfig.Instance.IsEuropeanUnionByLanaguage());
        }
        finally
        {
            Dovel.Engine.Hosting.Application.SystemCulture = saved;
        }
    }
}
