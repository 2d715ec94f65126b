/*
 * Saves the account record to the simulated cloud and loads it back, covering conflicts between
 * devices, failures and damaged files. Save and Load run one request and return its outcome:
 * success, the text or a message. A load only hands over text; SetUserAccountFromJsonData is the
 * separate step that puts it into a record and can refuse it. Tests reach the cloud's JSON file
 * directly to compare, damage or replace it, and most sign in first because nothing gets to the
 * cloud otherwise.
 */
using System.Text;
using Dovel.Foundation;
using Dovel.Sdk.GameServices;
using Dovel.Services;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Services;

public class CloudSaveTests : GameServiceTest
{
    private static string CloudFile => DataFile(Path.Combine("cloud", QVGameService.SaveDataFile + ".json"));

    // Another device's save of a record with these coins, committed to the cloud beside this device's.
    private static string OtherDeviceSave(int coin, TimeSpan played, DateTime at)
    {
        // The other device's record is a copy made by way of the save text, so changing its coins
        // leaves this device's account alone.
        var other = new Dovel.State.MyInfo.AccountProperties();
        QVUtility.SetUserAccountFromJsonData(other, QVUtility.ConvertJsonFromUserAccount());
        other.coin = coin;
        var text = other.ToSaveText();
        SavedGameClient.CommitFromOtherDevice(QVGameService.SaveDataFile,
            new SavedGameUpdate { Description = QVGameService.SaveDec, PlayedTime = played }, Encoding.UTF8.GetBytes(text), at);
        return text;
    }

    [Fact]
    public void A_save_puts_the_record_in_the_cloud_and_a_load_reads_the_same_text_back()
    {
        SignIn();
        Account.coin = 4321;
        var saved = Save();
        Assert.True(saved.Success);
        Assert.Equal(QVUtility.ConvertJsonFromUserAccount(), saved.Value);
        // The answer must arrive on the thread that runs the game, although the cloud works on
        // another one.
        Assert.Equal(Environment.CurrentManagedThreadId, saved.ThreadId);

        Account.coin = 5;
        var loaded = Load();
        Assert.True(loaded.Success);
        Assert.Equal(saved.Value, loaded.Value);
        // The text goes into the server-side record, so the live account keeps its 5 coins while
        // the loaded copy shows 4321.
        Assert.True(QVUtility.SetUserAccountFromJsonData(Dovel.State.MyInfo.Instance.accountServer, loaded.Value));
        Assert.Equal(4321, Dovel.State.MyInfo.Instance.accountServer.coin);
        Assert.Equal(5, Account.coin);
    }

    [Fact]
    public void Played_time_adds_up_over_saves_and_does_not_follow_the_time_of_day()
    {
        SignIn();
        Now = new DateTime(2024, 5, 15, 23, 50, 0);
        // The host runs 40 steps to the second, so 40 * 60 steps make 60 seconds of play.
        Host.Step(40 * 60); // one minute of play
        Assert.True(Save().Success);
        var first = CloudCopy().PlayedTime;
        Host.Step(40 * 30);
        Now = new DateTime(2024, 5, 16, 0, 10, 0);
        Assert.True(Save().Success);
        var second = CloudCopy().PlayedTime;

        Assert.InRange(first.TotalSeconds, 60, 62);
        // The clock moved 20 minutes and past midnight between the saves, but only the 30 seconds
        // of stepped play may count; the spare 2 seconds allow for frames spent on the calls
        // themselves.
        Assert.InRange((second - first).TotalSeconds, 30, 32);
    }

    /// <summary>
    /// This device has played 300 seconds: 10800 beats it and 10 does not. The other save has the
    /// later date in both cases, so the date cannot be what decides.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, true)]
    [InlineData(10, false)]
    public void Versions_saved_on_two_devices_settle_on_the_longest_played_one(int otherPlayedSeconds, bool otherKept)
    {
        SignIn();
        Now = new DateTime(2024, 5, 15, 23, 50, 0);
        Host.Step(40 * 300); // five minutes of play on this device
        var mine = Save().Value;
        var other = OtherDeviceSave(777, TimeSpan.FromSeconds(otherPlayedSeconds), new DateTime(2024, 5, 16, 8, 0, 0));

        var loaded = Load();
        Assert.Equal(otherKept ? other : mine, loaded.Value);
        // Loading settles the conflict in the file as well, leaving one version instead of two.
        Assert.Single(System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(CloudFile))!["versions"]!.AsArray());
    }

    [Theory]
    [InlineData("open", "AuthenticationError", 90034)]
    [InlineData("open", "BadInputError", 90034)]
    [InlineData("open", "InternalError", 90004)]
    [InlineData("open", "TimeoutError", 90036)]
    [InlineData("commit", "InternalError", 90004)]
    [InlineData("commit", "TimeoutError", 90036)]
    [InlineData("offline", "true", 90036)]
    public void A_failed_save_gives_its_message_and_leaves_the_cloud_copy_as_it_was(string key, string value, int messageId)
    {
        SignIn();
        Assert.True(Save().Success);
        var before = File.ReadAllText(CloudFile);
        // Changes the record so that a commit slipping through would alter the file and fail the
        // comparison below.
        Account.coin += 100;
        UseSettings(("gameservices." + key, value));

        var outcome = Save();
        Assert.False(outcome.Success);
        Assert.Equal(Text(messageId), outcome.Message);
        Assert.Equal(before, File.ReadAllText(CloudFile));
    }

    [Theory]
    [InlineData("open", "AuthenticationError", 90034)]
    [InlineData("open", "TimeoutError", 90036)]
    [InlineData("read", "InternalError", 90004)]
    [InlineData("read", "TimeoutError", 90036)]
    [InlineData("offline", "true", 90036)]
    public void A_failed_load_gives_its_message(string key, string value, int messageId)
    {
        SignIn();
        Assert.True(Save().Success);
        UseSettings(("gameservices." + key, value));

        var outcome = Load();
        Assert.False(outcome.Success);
        Assert.Equal(Text(messageId), outcome.Message);
        // The player gets a message and the log gets an entry naming the save file.
        Assert.Contains(Errors, e => e.Contains(QVGameService.SaveDataFile));
    }

    [Fact]
    public void Signed_out_neither_a_save_nor_a_load_reaches_the_cloud()
    {
        Assert.Equal(Text(90034), Save().Message);
        Assert.Equal(Text(90034), Load().Message);
        // No file at all shows that the save was stopped before the cloud was touched.
        Assert.False(File.Exists(CloudFile));
    }

    [Fact]
    public void An_empty_cloud_loads_as_no_text_and_restoring_it_keeps_the_record()
    {
        SignIn();
        Account.coin = 321;
        var loaded = Load();
        Assert.True(loaded.Success);
        Assert.Equal("", loaded.Value);
        QVUtility.SetUserAccountFromJsonData(Account, loaded.Value);
        Assert.Equal(321, Account.coin);
    }

    [Fact]
    public void A_cloud_copy_that_is_not_a_save_text_or_not_text_at_all_never_reaches_the_record()
    {
        SignIn();
        Account.coin = 321;
        var record = QVUtility.ConvertJsonFromUserAccount();

        // Well-formed text that is no full save: the load succeeds, and the refusal comes only
        // when it is restored.
        SavedGameClient.CommitFromOtherDevice(QVGameService.SaveDataFile, new SavedGameUpdate { PlayedTime = TimeSpan.FromHours(1) },
            Encoding.UTF8.GetBytes("{\"common\":[{\"coin\":\"99999\"}]}"), Now);
        var malformed = Load();
        Assert.True(malformed.Success);
        Assert.False(QVUtility.SetUserAccountFromJsonData(Account, malformed.Value));

        // The byte 0xC3 needs a continuation byte after it and 0x28 is none, so this is not valid
        // UTF-8 and the load itself fails. Two hours of play outrank the one hour of the copy
        // before.
        SavedGameClient.CommitFromOtherDevice(QVGameService.SaveDataFile, new SavedGameUpdate { PlayedTime = TimeSpan.FromHours(2) },
            [0x7B, 0xC3, 0x28, 0x7D], Now);
        var broken = Load();
        Assert.False(broken.Success);
        Assert.Equal(Text(90006), broken.Message);

        Assert.Equal(record, QVUtility.ConvertJsonFromUserAccount());
    }

    [Fact]
    public void A_damaged_cloud_file_is_put_aside_and_the_cloud_starts_empty()
    {
        SignIn();
        Directory.CreateDirectory(Path.GetDirectoryName(CloudFile)!);
        File.WriteAllText(CloudFile, "{ not json");

        var loaded = Load();
        Assert.True(loaded.Success);
        Assert.Equal("", loaded.Value);
        // Exactly one file is set aside, with its contents unchanged, so the damaged copy can
        // still be examined.
        Assert.Equal("{ not json", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(CloudFile)!, "*.damaged-*"))));
        Assert.True(Save().Success);
        Assert.Equal(QVUtility.ConvertJsonFromUserAccount(), CloudCopy().Text);
    }

    // Values a damaged or edited cloud file holds where the cloud expects others.
    private static readonly string[] CloudPieces =
    [
        "9223372036854775807", "-9223372036854775808", "1e400", "\"x\"", "null", "[]", "{}", "\"\\uDE29\"", "\"!!\"",
        "\"9999-99-99\"", "true", "\"AAAA\"", "18446744073709551616",
    ];

    [Fact]
    public void Every_open_commit_and_read_answers_exactly_once_whatever_the_cloud_file_holds()
    {
        SignIn();
        var saves = Dovel.Sdk.GameServices.GameServicesPlatform.Instance.SavedGames;
        var name = QVGameService.SaveDataFile;
        // Two versions are committed so that the text to be mutated already holds a conflict to
        // settle.
        SavedGameClient.CommitFromOtherDevice(name, new SavedGameUpdate { Description = "a", PlayedTime = TimeSpan.FromHours(1) }, [1, 2, 3], Now);
        SavedGameClient.CommitFromOtherDevice(name, new SavedGameUpdate { Description = "b", PlayedTime = TimeSpan.FromHours(2) }, [4, 5], Now);
        var valid = File.ReadAllText(CloudFile);
        // A fixed seed gives the same series of mutations on each run, so a failure can be
        // repeated.
        var random = new Random(7);
        var answers = 0;
        var calls = 0;

        // The cloud answers on its worker thread; a call that never answers fails the test after five seconds.
        void Call(Action<Action> start)
        {
            calls++;
            // Counts this call's answers alone; the shared counter adds up all calls. Both are
            // changed through Interlocked because the callback runs on the worker thread.
            var mine = 0;
            start(() => { Interlocked.Increment(ref mine); Interlocked.Increment(ref answers); });
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref mine) > 0, 5000), $"call {calls} never answered: " + string.Join(" | ", Errors.TakeLast(3)));
        }

        for (var round = 0; round < Rounds; round++)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CloudFile)!);
            File.WriteAllText(CloudFile, CloudMutated(valid, random));
            SavedGame? opened = null;
            Call(done => saves.Open(name, SavedGameSource.CacheOrNetwork, ConflictPolicy.LongestPlayedTime, (status, game) =>
            {
                opened = status == SavedGameStatus.Success ? game : null;
                done();
            }));
            // A failed open is a valid answer but yields no game to read or commit, so the round
            // ends with one call instead of three.
            if (opened is null) continue;
            Call(done => saves.ReadData(opened, (_, _) => done()));
            Call(done => saves.Commit(opened, new SavedGameUpdate { PlayedTime = TimeSpan.MaxValue }, [9], (_, _) => done()));
        }
        // Gives a late second answer time to arrive, which would push the total above the number
        // of calls.
        Thread.Sleep(100);
        Assert.Equal(calls, Volatile.Read(ref answers));
        // A round makes 1 call, or 3 if the open succeeds, so more than 2000 calls in 1000 rounds
        // means over 500 opens succeeded and the reads and commits were really exercised.
        Assert.True(calls > Rounds * 2, $"{calls} calls");
    }

    private const int Rounds = 1000;

    private static string CloudMutated(string valid, Random random)
    {
        var text = valid;
        // The upper bound is exclusive, so a text gets one or two edits.
        for (var edits = random.Next(1, 3); edits > 0; edits--)
        {
            // A value replaced, or the text cut or spliced at random.
            var colon = text.IndexOf(": ", random.Next(text.Length), StringComparison.Ordinal);
            // 0 and 1 replace a value, 2 cuts the text and 3 inserts a piece; a replacement that
            // finds no colon becomes an insertion.
            var choice = random.Next(4);
            if (choice < 2 && colon >= 0)
            {
                var end = text.IndexOfAny([',', '\n', '}'], colon + 2);
                // Without a delimiter after the value, end is -1 and the edit is skipped.
                if (end > colon) text = text[..(colon + 2)] + CloudPieces[random.Next(CloudPieces.Length)] + text[end..];
            }
            else if (choice == 2) text = text[..random.Next(text.Length)];
            else text = text.Insert(random.Next(text.Length), CloudPieces[random.Next(CloudPieces.Length)]);
        }
        return text;
    }
}
