/*
 * Exercises Config<T>.Load on a small subclass. Start stores JSON as the asset Tuning and hooks
 * the completion callback, a test calls Load, and FixedSteps then advances the load. A failed load
 * shows as a logged error with the callback never run.
 */
using Dovel.Foundation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Content;

/// <summary>
/// The defaults differ from the values in the JSON below, so a kept field can be told from a loaded
/// one.
/// </summary>
public sealed class TuningConfig : Config<TuningConfig>
{
    public int max_coin = 1;
    public string title = "keep";
    public int[] steps = [];
    public Nested nested = new();
    public int clears;

    public sealed class Nested
    {
        public int a = 1;
        public int b = 2;
    }

    public override void Clear() => clears++;
}

public class ConfigTests : StoreTest
{
    private int completions;

    private void Start(string json)
    {
        StartStore(c => c.Data("jsoncommon").AddText("Tuning", "Tuning.json", json));
        TuningConfig.Instance.delegateLoadComplete = () => completions++;
    }

    [Fact]
    public void A_load_overwrites_only_the_fields_its_text_names_and_completes_two_fixed_steps_later()
    {
        // Nested objects are merged, not replaced: only b is named, so a stays 1 while b goes from
        // 2 to 5. The keys unknown and enabled change nothing.
        Start("{\"max_coin\":900,\"steps\":[1,2],\"nested\":{\"b\":5},\"unknown\":true,\"enabled\":false}");
        var config = TuningConfig.Instance;
        config.Load("Tuning");
        Assert.Equal(1, config.clears);
        FixedSteps(1);
        Assert.Equal(900, config.max_coin);
        Assert.Equal(0, completions);
        FixedSteps(1);
        Assert.Equal(1, completions);
        Assert.Equal("keep", config.title);
        Assert.Equal([1, 2], config.steps);
        Assert.Equal((1, 5), (config.nested.a, config.nested.b));
        Assert.True(config.Enabled);
    }

    [Fact]
    public void A_name_missing_from_the_data_archives_is_logged_and_never_completes()
    {
        Start("{}");
        TuningConfig.Instance.Load("NoSuchConfig");
        FixedSteps(4);
        Assert.Equal(0, completions);
        Assert.Contains("LoadWithMainThread: NoSuchConfig is null", Errors);
    }

    /// <summary>
    /// Covers cut-off text, a value of the wrong type and an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"max_coin\":")]
    [InlineData("{\"max_coin\":\"many\"}")]
    [InlineData("[1,2]")]
    public void Malformed_configuration_is_logged_with_its_name_and_never_completes(string json)
    {
        Start(json);
        TuningConfig.Instance.Load("Tuning");
        FixedSteps(4);
        Assert.Equal(0, completions);
        Assert.Contains(Errors, e => e.StartsWith("ParseJson: Tuning is not valid configuration"));
        Assert.Equal(1, TuningConfig.Instance.max_coin);
    }
}
