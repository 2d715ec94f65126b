using System.Text;
using System.Text.Json.Nodes;
using Dovel.Sdk.Cloud;

namespace Dovel.Sdk.Tests;

// The stand-ins' files of the data folder: an oversized, undecodable or damaged one is logged and set aside, never read
// into memory whole, never thrown out of a reader, and never put over an earlier copy.
public class DataFolderReaderTests : SdkTest
{
    // A sparse file of three gigabytes: no disk space, and reading it whole would end the process.
    private void Huge(string name) => DropWhole(name, path =>
    {
        using var file = File.Create(path);
        file.SetLength(3L * 1024 * 1024 * 1024);
    });

    private string[] Aside(string name, string label) => Directory.GetFiles(DataFile(""), $"{name}.{label}-*");

    [Fact]
    public void A_huge_push_drop_is_set_aside_unread_and_the_next_one_still_arrives()
    {
        var received = new System.Collections.Concurrent.BlockingCollection<RemoteMessage>();
        Messaging.MessageReceived += (_, e) => received.Add(e.Message);
        Huge(Messaging.DropFileName);

        Messaging.CheckDropFile();
        Assert.False(File.Exists(DataFile(Messaging.DropFileName)));
        Assert.Single(Aside(Messaging.DropFileName, "bad"));
        Assert.Contains(Errors, e => e.Contains("larger than"));

        DropWhole(Messaging.DropFileName, path => File.WriteAllText(path, """{"coin": "5"}"""));
        Messaging.CheckDropFile();
        Assert.True(received.TryTake(out var message, TimeSpan.FromSeconds(5)));
        Assert.Equal("5", message!.Data.Single().Value);
    }

    [Fact]
    public async Task Huge_service_settings_and_remote_values_are_set_aside_and_the_defaults_play()
    {
        Huge(ServiceSettings.FileName);
        var settings = ServiceSettings.Load(DataFile(""), ["ads.show=no"]);
        Assert.Equal("no", settings.Get("ads", "show"));
        Assert.Single(Aside(ServiceSettings.FileName, "too-large"));

        Huge(RemoteConfig.OverrideFileName);
        await Assert.ThrowsAsync<RemoteConfigException>(() => RemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero));
        Assert.Single(Aside(RemoteConfig.OverrideFileName, "too-large"));
    }

    [Fact]
    public async Task Text_that_does_not_decode_is_a_malformed_file_not_a_crash()
    {
        File.WriteAllText(DataFile(ServiceSettings.FileName), """{"plugin": {"country": "\uDE29"}}""");
        Assert.Null(ServiceSettings.Load(DataFile(""), []).Get("plugin", "country"));

        File.WriteAllText(DataFile(RemoteConfig.OverrideFileName), """{"\uD800": "x"}""");
        await Assert.ThrowsAsync<RemoteConfigException>(() => RemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero));
    }

    private static readonly string[] PushPieces =
    [
        "\"", "{", "}", "[", "]", ",", ":", "\\uDE29", "\\u", "null", "1e400", "\u00ff", "\"k\":", "[[[[[[[[", "]]]]", "\\\"",
    ];

    [Fact]
    public void Thousands_of_damaged_push_drops_deliver_every_message_of_the_good_ones_and_set_the_rest_aside()
    {
        var received = 0;
        Messaging.MessageReceived += (_, _) => Interlocked.Increment(ref received);
        var random = new Random(1229);
        const string valid = """[{"heart": "2", "coin": 30}, {"stop": null}, {"hint": "1"}]""";
        var expected = 0;
        var setAside = 0;
        for (var round = 0; round < 3000; round++)
        {
            var text = new StringBuilder(valid);
            for (var edits = random.Next(0, 3); edits > 0 && text.Length > 0; edits--)
            {
                var at = random.Next(text.Length);
                if (random.Next(3) == 0) text.Remove(at, Math.Min(text.Length - at, random.Next(1, 6)));
                else text.Insert(at, PushPieces[random.Next(PushPieces.Length)]);
            }
            // Dropped whole, as a sender would: the listener's own timer may look at any moment.
            DropWhole(Messaging.DropFileName, path => File.WriteAllText(path, text.ToString()));
            var messages = MessagesIn(text.ToString());
            if (messages is null) setAside++;
            else expected += messages.Value;

            Messaging.CheckDropFile();
            Assert.False(File.Exists(DataFile(Messaging.DropFileName)), text.ToString());
        }
        Assert.Equal(setAside, Aside(Messaging.DropFileName, "bad").Length);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref received) == expected, 10000), $"{received} of {expected} messages");
        Assert.InRange(setAside, 1, 2999);
    }

    // How many messages a drop holds as the push service reads it, or null when it is not a drop.
    private static int? MessagesIn(string text)
    {
        try
        {
            var root = JsonNode.Parse(text);
            var objects = root is JsonArray array ? array.ToList() : [root];
            foreach (var message in objects)
            {
                if (message is not JsonObject pairs) return null;
                // A name or a text that does not decode throws here, as it does in the reader.
                foreach (var (_, value) in pairs)
                    if (value is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.String) _ = v.GetValue<string>();
            }
            return objects.Count;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException) { return null; }
    }
}
