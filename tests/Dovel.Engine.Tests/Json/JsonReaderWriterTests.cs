/*
 * Checks that JsonReader turns JSON text into plain dictionaries, lists and scalars, and that
 * JsonWriter turns such values into compact text. The tests share no state: each calls the static
 * Parse or Write and compares exact results, so a change of number type, key order or escaping
 * shows up here. Two tests chain both directions, to show that what one side produces the other
 * takes back.
 */
using System.Text.Json;
using Dovel.Engine.Json;

namespace Dovel.Engine.Tests.Json;

public class JsonReaderWriterTests
{
    [Fact]
    public void Values_are_read_as_plain_maps_lists_and_scalars()
    {
        // The value of "a" is -(2^53 + 1), which a double cannot hold, so whole numbers have to be
        // read straight into a long. A fraction or an exponent makes a double even when the value
        // is whole: 1e3 becomes 1000.0.
        var root = Assert.IsType<Dictionary<string, object?>>(
            JsonReader.Parse("""{"z":1,"a":-9007199254740993,"b":1.5,"e":1e3,"s":"x","t":true,"f":false,"n":null,"l":[1,"2",[]],"o":{}}"""));

        Assert.Equal(["z", "a", "b", "e", "s", "t", "f", "n", "l", "o"], root.Keys);
        Assert.Equal(1L, root["z"]);
        Assert.Equal(-9007199254740993L, root["a"]);
        Assert.Equal(1.5, root["b"]);
        Assert.Equal(1000.0, root["e"]);
        Assert.Equal("x", root["s"]);
        Assert.Equal(true, root["t"]);
        Assert.Equal(false, root["f"]);
        Assert.Null(root["n"]);
        Assert.Equal(new List<object?> { 1L, "2", new List<object?>() }, root["l"]);
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(root["o"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":}")]
    [InlineData("[1,2")]
    [InlineData("{} {}")]
    public void Text_that_is_not_json_is_an_error(string text) =>
        Assert.ThrowsAny<JsonException>(() => JsonReader.Parse(text));

    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("say \"hi\" \\ back", "\"say \\\"hi\\\" \\\\ back\"")]
    [InlineData("\b\t\n\f\r", "\"\\b\\t\\n\\f\\r\"")]
    [InlineData("\u0001\u001f\u007f", "\"\\u0001\\u001f\\u007f\"")]
    [InlineData("é한", "\"\\u00e9\\ud55c\"")]
    [InlineData("😀", "\"\\ud83d\\ude00\"")]
    [InlineData("/<>&+' ~", "\"/<>&+' ~\"")]
    public void Strings_are_escaped_exactly(string value, string expected) =>
        Assert.Equal(expected, JsonWriter.Write(value));

    [Fact]
    public void Maps_are_written_compact_in_their_own_order()
    {
        // Typed collections are accepted beside object ones. 0.1f must be written from the float
        // itself, since widening it to double first would print 0.10000000149011612.
        var value = new Dictionary<string, object?>
        {
            ["zeta"] = 1,
            ["alpha"] = new List<object?> { -2L, 0.5, 0.1f, true, null, "x" },
            ["nested"] = new Dictionary<string, string> { ["k"] = "v" },
            ["ints"] = new List<int> { 1001, 1005 },
        };

        Assert.Equal("""{"zeta":1,"alpha":[-2,0.5,0.1,true,null,"x"],"nested":{"k":"v"},"ints":[1001,1005]}""", JsonWriter.Write(value));
    }

    [Fact]
    public void A_list_text_embedded_as_a_string_is_escaped_once_more_and_reads_back()
    {
        var deckText = JsonWriter.Write(new Dictionary<string, object?> { ["deck1"] = new List<int> { 1001, 1005 } });
        var save = JsonWriter.Write(new Dictionary<string, object?> { ["common"] = new List<object?> { new Dictionary<string, object?> { ["deck1"] = deckText } } });

        Assert.Equal("""{"common":[{"deck1":"{\"deck1\":[1001,1005]}"}]}""", save);
        // The embedded list comes back as a string, so it needs a second Parse to become a list
        // again.
        var common = (List<object?>)((Dictionary<string, object?>)JsonReader.Parse(save)!)["common"]!;
        var deck = (string)((Dictionary<string, object?>)common[0]!)["deck1"]!;
        Assert.Equal(new List<object?> { 1001L, 1005L }, ((Dictionary<string, object?>)JsonReader.Parse(deck)!)["deck1"]);
    }

    [Fact]
    public void Parsed_text_written_again_is_the_same_compact_text()
    {
        const string text = """{"a":[1,2.25,{"b":"\u00e9\n"}],"c":null,"d":{"e":false}}""";
        Assert.Equal(text, JsonWriter.Write(JsonReader.Parse(text)));
    }

    [Fact]
    public void Values_without_a_json_form_are_refused()
    {
        Assert.Throws<ArgumentException>(() => JsonWriter.Write(double.NaN));
        Assert.Throws<ArgumentException>(() => JsonWriter.Write(float.PositiveInfinity));
        Assert.Throws<ArgumentException>(() => JsonWriter.Write(new Dictionary<int, object?> { [1] = 1 }));
        Assert.Throws<ArgumentException>(() => JsonWriter.Write(new Uri("http://localhost/")));

        // The map contains itself. Plain recursion would end in a stack overflow, which .NET
        // cannot catch, so the writer has to stop with an exception first.
        var loop = new Dictionary<string, object?>();
        loop["self"] = loop;
        Assert.Throws<ArgumentException>(() => JsonWriter.Write(loop));
    }
}
