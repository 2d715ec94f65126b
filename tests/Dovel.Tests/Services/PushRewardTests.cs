/*
 * Follows a push reward from a delivered message to the static reward slots of
 * RemoteServiceManager, where -999 marks an empty slot. Send passes key and value pairs to
 * Messaging.Deliver, or the drop file supplies them, and the test then steps the engine until a
 * slot shows the awaited value. Comparing all seven slots as one tuple catches a stray write as
 * well as a missing one. Every test starts the remote service before it sends anything.
 */
using Dovel.Sdk.Cloud;
using Dovel.Services;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Services;

public class PushRewardTests : ServiceTest
{
    /// <summary>
    /// Expected tuples are positional, so the order here matters: (E, 50, 2, E, E, E, E) means coin
    /// 50, hint 2 and nothing else.
    /// </summary>
    private static (int Heart, int Coin, int Hint, int AddTime, int EasyCombo, int MissTouch, int Stop) Slots =>
        (RemoteServiceManager.heart_value, RemoteServiceManager.coin_value, RemoteServiceManager.hint_value, RemoteServiceManager.addtime_value,
         RemoteServiceManager.easycombo_value, RemoteServiceManager.misstouch_value, RemoteServiceManager.stop_value);

    /// <summary>
    /// Must match the manager's own empty mark. It differs from 0, so a slot wrongly filled with 0
    /// fails the comparison.
    /// </summary>
    private const int E = -999;

    private static void Send(params (string Key, string Value)[] pairs) =>
        Messaging.Deliver(pairs.Select(p => KeyValuePair.Create(p.Key, p.Value)).ToList());

    [Fact]
    public void A_message_fills_its_slots_through_the_main_thread_queue_and_the_grant_empties_all_seven()
    {
        StartRemoteService();

        // "title" is no reward key; it must be passed over without spoiling the coin and hint
        // beside it.
        Send(("coin", "50"), ("hint", "2"), ("title", "Gift!"));

        Assert.True(StepUntil(() => RemoteServiceManager.CheckPushReward));
        Assert.Equal((E, 50, 2, E, E, E, E), Slots);

        // Every slot holds an amount, so a grant that forgot one would leave it behind.
        Send(("heart", "1"), ("addtime", "3"), ("easycombo", "4"), ("misstouch", "5"), ("stop", "6"));
        // No grant ran in between, so coin 50 and hint 2 from the first message must still be
        // there beside the five new amounts.
        Assert.True(StepUntil(() => RemoteServiceManager.stop_value == 6));
        Assert.Equal((1, 50, 2, 3, 4, 5, 6), Slots);
        RemoteServiceManager.InitPushReward();
        Assert.False(RemoteServiceManager.CheckPushReward);
        Assert.Equal((E, E, E, E, E, E, E), Slots);
    }

    [Fact]
    public void The_handler_writes_no_slot_itself_the_next_fixed_step_does()
    {
        StartRemoteService();
        var message = new RemoteMessage([KeyValuePair.Create("stop", "3")]);

        // Called directly on the test's own thread, and even then the slot must stay empty until a
        // fixed step runs.
        RemoteServiceManager.OnMessageReceived(null, new MessageReceivedEventArgs(message));

        Assert.Equal(E, RemoteServiceManager.stop_value);
        FixedSteps(1);
        Assert.Equal(3, RemoteServiceManager.stop_value);
    }

    [Fact]
    public void A_later_message_replaces_a_slot_instead_of_adding_to_it()
    {
        StartRemoteService();

        Send(("heart", "3"), ("misstouch", "1"));
        Send(("heart", "1"));

        // Waiting for exactly 1 is the proof of replacement: adding would give 3 + 1 = 4 and the
        // wait would fail. The second message does not name misstouch, so that slot keeps its 1.
        Assert.True(StepUntil(() => RemoteServiceManager.heart_value == 1));
        Assert.Equal((1, E, E, E, E, 1, E), Slots);
    }

    [Theory]
    [InlineData("heart", "0")]             // nothing to grant: no empty reward popup
    [InlineData("coin", "-500")]
    [InlineData("coin", "")]               // a missing value
    [InlineData("hint", "two")]
    [InlineData("stop", "99999999999")]    // beyond a 32-bit number
    [InlineData("Coin", "50")]             // keys are exact
    [InlineData("gems", "50")]
    public void Values_that_are_not_a_positive_amount_of_a_reward_key_leave_every_slot_empty(string key, string value)
    {
        StartRemoteService();

        Send((key, value));
        Send(("addtime", "4")); // a later message shows when the first one has been handled

        Assert.True(StepUntil(() => RemoteServiceManager.addtime_value == 4));
        Assert.Equal((E, E, E, 4, E, E, E), Slots);
    }

    [Fact]
    public void A_message_without_data_changes_nothing()
    {
        StartRemoteService();
        Send();
        Send(("easycombo", "2"));
        Assert.True(StepUntil(() => RemoteServiceManager.easycombo_value == 2));
        Assert.Equal((E, E, E, E, 2, E, E), Slots);
    }

    [Fact]
    public void The_drop_file_delivers_its_messages_once_and_a_malformed_one_is_set_aside()
    {
        StartRemoteService();
        // An array holds several messages, and an amount may be a quoted "2" or a bare 30.
        File.WriteAllText(DataFile(Messaging.DropFileName), """[{"heart": "2"}, {"coin": 30}]""");

        Messaging.CheckDropFile();

        Assert.True(StepUntil(() => RemoteServiceManager.coin_value == 30));
        Assert.Equal((2, 30, E, E, E, E, E), Slots);
        // With the file gone, a second check has nothing to deliver again.
        Assert.False(File.Exists(DataFile(Messaging.DropFileName)));

        // The JSON breaks off before its value. The file is expected to be renamed with a ".bad-"
        // suffix, not lost.
        File.WriteAllText(DataFile(Messaging.DropFileName), """{"heart": """);
        Messaging.CheckDropFile();
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DataFile(Messaging.DropFileName))!, Messaging.DropFileName + ".bad-*"));
        Assert.Contains(Errors, e => e.Contains(Messaging.DropFileName) && e.Contains("no message was sent"));
    }
}
