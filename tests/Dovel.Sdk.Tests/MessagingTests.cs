/*
 * Checks how push messages reach listeners, whether delivered from code or read from the drop
 * file. Delivery happens on another thread, so handlers put what they get into a blocking
 * collection and the test takes it out with a time limit.
 */
using System.Collections.Concurrent;
using Dovel.Sdk.Cloud;

namespace Dovel.Sdk.Tests;

public class MessagingTests : SdkTest
{
    [Fact]
    public void Messages_sent_before_any_listener_wait_for_it_and_all_arrive_in_order_off_the_main_thread()
    {
        var received = new BlockingCollection<(string Data, int Thread)>();
        // All twenty are sent before anyone subscribes, so they have to be held until the handler
        // below is added.
        for (var i = 0; i < 20; i++) Messaging.Deliver([KeyValuePair.Create("n", i.ToString())]);

        Messaging.MessageReceived += (_, e) => received.Add((e.Message.Data.Single().Value, Environment.CurrentManagedThreadId));

        // A message that does not arrive in 5 seconds becomes a default tuple with null text,
        // which fails the comparison.
        var arrived = Enumerable.Range(0, 20).Select(_ => received.TryTake(out var m, TimeSpan.FromSeconds(5)) ? m : default).ToList();
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i.ToString()), arrived.Select(m => m.Data));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, arrived.Select(m => m.Thread));
    }

    [Fact]
    public void The_drop_file_keeps_the_pairs_in_their_order_and_sends_numbers_as_text()
    {
        var received = new BlockingCollection<RemoteMessage>();
        Messaging.MessageReceived += (_, e) => received.Add(e.Message);
        DropWhole(Messaging.DropFileName, path => File.WriteAllText(path, """{"stop": 3, "coin": "50", "hint": null}"""));

        Messaging.CheckDropFile();

        Assert.True(received.TryTake(out var message, TimeSpan.FromSeconds(5)));
        // The number 3 becomes "3" and null becomes an empty string, not a dropped pair.
        Assert.Equal([KeyValuePair.Create("stop", "3"), KeyValuePair.Create("coin", "50"), KeyValuePair.Create("hint", "")], message!.Data);
    }
}
