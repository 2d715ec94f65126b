/*
 * Checks how JsonMapper moves JSON into objects and back. FromJson builds a new record,
 * FromJsonOverwrite changes an existing one, ToJson writes one out, and WarmUp prepares a type
 * beforehand. The nested classes are the targets, and their initial values are chosen so that a
 * field left alone can be told from one that was set. Across the reading tests, lists end up empty
 * rather than null, and a value that does not fit raises a JsonException naming the field.
 */
using System.Text.Json;
using Dovel.Engine.Json;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Tests.Json;

public class JsonMapperTests
{
    public class StageRow
    {
        public int index;
        public float time;
        public string name = "unnamed";
        public int[] pieces = [];
        public List<string> sprites = new();
        public Reward reward = new();
        public List<Reward> rewards = new();
        public bool isBoss;
    }

    /// <summary>
    /// Count starts at 1, not 0, so a test can see whether the JSON left it alone.
    /// </summary>
    public class Reward
    {
        public int type;
        public int count = 1;
        public List<int> bonus = new();
    }

    /// <summary>
    /// These fields have no initial values, so a list that is not null after reading must have come
    /// from the mapper.
    /// </summary>
    public class Catalogue
    {
        public List<StageRow>? rows;
        public int[]? ids;
        public IReadOnlyList<int>? view;
        public Reward? single;
    }

    /// <summary>
    /// Covers what separates stored fields from the rest: public fields, a private one marked
    /// Serialized, a property, and the Enabled state inherited from Component.
    /// </summary>
    public sealed class Tuning : Component
    {
        public int max_coin = 1;
        [Serialized] private string title = "keep";
        public List<int> steps = [1];
        public Reward reward = new() { type = 2 };
        public int Speed { get; set; } = 3;
        public string Title => title;
    }

    [Fact]
    public void Fields_are_set_from_keys_of_the_same_name_only()
    {
        // Numbers may arrive as strings ("12", "5") and still fill numeric fields. "Name" differs
        // from name in case, so it is skipped like the unknown key, whose nested value must be
        // passed over whole.
        var row = JsonMapper.FromJson<StageRow>("""
            {"index":"12","time":30,"Name":"ignored","unknown":[1,{"x":2}],"pieces":[3,"4"],
             "sprites":["a","b"],"reward":{"type":2},"rewards":[{"type":1,"count":"5"}],"isBoss":true}
            """);

        Assert.Equal(12, row.index);
        Assert.Equal(30f, row.time);
        Assert.Equal("unnamed", row.name);
        Assert.Equal([3, 4], row.pieces);
        Assert.Equal(["a", "b"], row.sprites);
        Assert.Equal(2, row.reward.type);
        Assert.Equal(1, row.reward.count);
        Assert.Equal(5, Assert.Single(row.rewards).count);
        Assert.True(row.isBoss);
    }

    [Fact]
    public void Lists_the_json_leaves_out_or_nulls_are_empty_at_every_level()
    {
        // Lists are missing here in different ways: ids and view have no key, pieces and bonus are
        // null, and single is an object without its list.
        var catalogue = JsonMapper.FromJson<Catalogue>("""{"rows":[{"pieces":null,"rewards":[{"type":1,"bonus":null}]}],"single":{}}""");

        Assert.Empty(catalogue.ids!);
        Assert.Empty(catalogue.view!);
        var row = Assert.Single(catalogue.rows!);
        Assert.Empty(row.pieces);
        Assert.Empty(Assert.Single(row.rewards).bonus);
        Assert.Empty(catalogue.single!.bonus);

        Assert.Empty(JsonMapper.FromJson<Catalogue>("{}").rows!);
    }

    [Fact]
    public void Overwriting_sets_the_keys_present_and_keeps_the_rest()
    {
        var row = new StageRow { index = 7, time = 10f, name = "kept", pieces = [1, 2, 3], reward = new Reward { type = 4, count = 9 } };

        // Nested records are merged but lists are replaced: reward keeps type 4 while count turns
        // from 9 to 2, and [1, 2, 3] becomes [8]. A null list is emptied.
        JsonMapper.FromJsonOverwrite("""{"time":"45.5","pieces":[8],"reward":{"count":2},"sprites":null,"other":1}""", row);

        Assert.Equal(7, row.index);
        Assert.Equal(45.5f, row.time);
        Assert.Equal("kept", row.name);
        Assert.Equal([8], row.pieces);
        Assert.Equal(4, row.reward.type);
        Assert.Equal(2, row.reward.count);
        Assert.NotNull(row.sprites);
        Assert.Empty(row.sprites);
    }

    [Fact]
    public void Overwriting_fills_a_nested_record_that_was_missing()
    {
        var catalogue = new Catalogue();
        JsonMapper.FromJsonOverwrite("""{"single":{"type":3}}""", catalogue);

        Assert.Equal(3, catalogue.single!.type);
        // No key mentioned rows, and it was null before the call, so overwriting also fills null
        // lists that the JSON leaves out.
        Assert.Empty(catalogue.rows!);
    }

    [Fact]
    public void Overwriting_stored_fields_reaches_serialized_private_ones_and_leaves_engine_state_and_properties_alone()
    {
        var tuning = new Tuning();

        // With JsonFields.Stored the private title is reached, while the Speed and enabled keys
        // are passed over without an error. Reward keeps its type of 2, since only count is given.
        JsonMapper.FromJsonOverwrite("""{"max_coin":"900","title":"new","steps":null,"reward":{"count":4},"Speed":9,"enabled":false}""",
            tuning, JsonFields.Stored);

        Assert.Equal((900, "new", 4, 2), (tuning.max_coin, tuning.Title, tuning.reward.count, tuning.reward.type));
        Assert.Empty(tuning.steps);
        Assert.Equal(3, tuning.Speed);
        Assert.True(tuning.Enabled);
        var error = Assert.Throws<JsonException>(() => JsonMapper.FromJsonOverwrite("""{"max_coin":"many"}""", tuning, JsonFields.Stored));
        Assert.Contains("max_coin", error.Message);
    }

    [Theory]
    [InlineData("""{"index":"twelve"}""", "index")]
    [InlineData("""{"index":1.5}""", "index")]
    [InlineData("""{"pieces":{}}""", "pieces")]
    [InlineData("""{"index":""", "StageRow")]
    [InlineData("null", "null")]
    public void Values_that_do_not_fit_their_field_are_errors_naming_it(string json, string expected)
    {
        // Assert.Throws wants JsonException itself, not a derived type, so the parser's own error
        // for the cut-off text must be wrapped. That text has no finished value to blame, so the
        // message names the target type.
        var error = Assert.Throws<JsonException>(() => JsonMapper.FromJson<StageRow>(json));
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [InlineData("""{"index":"twelve"}""", "index")]
    [InlineData("""{"reward":{"count":[]}}""", "count")]
    [InlineData("[1]", "object")]
    [InlineData("{", "StageRow")]
    public void Overwrite_errors_name_the_field_or_the_shape(string json, string expected)
    {
        // For a nested failure the message must hold the inner field, count. A root that is not an
        // object is refused for its shape.
        var error = Assert.Throws<JsonException>(() => JsonMapper.FromJsonOverwrite(json, new StageRow()));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Written_records_read_back_equal()
    {
        var row = new StageRow
        {
            index = 3, time = 0.1f, name = "정원 \"봄\"", pieces = [5, 6],
            sprites = ["bg"], rewards = [new Reward { type = 2, bonus = [1] }],
        };

        var json = JsonMapper.ToJson(row);
        var back = JsonMapper.FromJson<StageRow>(json);

        Assert.Contains("\"name\":\"정원 \\\"봄\\\"\"", json);
        // StageRow has no value equality, so the two records are compared through their JSON. The
        // check above it shows that Korean letters are written as they are and only the quotes are
        // escaped.
        Assert.Equal(json, JsonMapper.ToJson(back));
    }

    // A warm-up is a reader's cost paid early: it never throws, and records read afterwards read as before.
    [Theory]
    [InlineData(typeof(StageRow))]
    [InlineData(typeof(Dovel.Engine.Animation.AnimatorController))]
    [InlineData(typeof(string))]
    [InlineData(typeof(Catalogue))]
    public void A_warm_up_never_throws_and_leaves_reading_as_it_was(Type type)
    {
        // The types include string, which is no record at all. StageRow is read afterwards in each
        // case, whether or not it was the type warmed up.
        JsonMapper.WarmUp(type);

        var row = JsonMapper.FromJson<StageRow>("""{"index":4,"rewards":[{"type":2}]}""");
        Assert.Equal(4, row.index);
        Assert.Equal(2, Assert.Single(row.rewards).type);
    }
}
