/*
 * Starts the game on a settings file laid down in the persistent data folder, then checks which
 * values survive, what is kept aside and which message the title shows. Settings builds a good
 * record with room for damage, and Cases turns it into bytes paired with the expected outcome. The
 * file has to be in place before GameScene.Open, because start-up reads it. From then on the tests
 * compare the account, PrefStore.Storage and the text of the message popup, and save again to see
 * that writing works or that its failure is reported.
 */
using System.Text;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

// The game started on a damaged, locked, oversized or misplaced settings file: it reaches the title, keeps what it
// could read, keeps the file as it was aside, and says so on the title.
public sealed class DamagedRecordTests : GameTest
{
    /// <summary>
    /// One card with its numbers stored as strings; it must come back as index 22, count 2, plus 4.
    /// </summary>
    private const string GoodCards = """{"PhotoCardList":[{"index":"22","count":"2","plus":"4"}]}""";

    // A returning player's settings, with room for damage at the end of the int and string sections.
    private static string Settings(string extraInt = "", string extraString = "", string extraSection = "") =>
        "{\"int\":{\"Star\":12,\"coin\":777,\"newTitle\":1" + extraInt + "},\"float\":{\"collectionBoostTime\":1.5},"
        + "\"string\":{\"PhotoCardList\":" + JsonString(GoodCards) + ",\"introStory\":\"done\"" + extraString + "}" + extraSection + "}";

    /// <summary>
    /// Backslashes are doubled before quotes are escaped. In the other order the backslash just
    /// added for a quote would be doubled too, and the quote would end the string early.
    /// </summary>
    private static string JsonString(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The fixed seed gives the same bytes on every run. The first byte is forced to '#', which
    /// cannot begin a JSON value, so chance can never produce a readable start.
    /// </summary>
    private static byte[] RandomBytes()
    {
        var bytes = new byte[2048];
        new Random(11).NextBytes(bytes);
        bytes[0] = (byte)'#';
        return bytes;
    }

    /// <summary>
    /// Swaps the question mark in a?b for 0xC3, which opens a two-byte UTF-8 sequence. The b after
    /// it is no continuation byte, so the sequence is broken while the JSON around it stays whole.
    /// </summary>
    private static byte[] InvalidUtf8()
    {
        var bytes = Utf8(Settings(extraString: ",\"bad\":\"a?b\""));
        bytes[Array.LastIndexOf(bytes, (byte)'?')] = 0xC3;
        return bytes;
    }

    /// <summary>
    /// A good record followed by spaces up to one byte over the limit. Trailing spaces are legal
    /// JSON, so only the length can make the file unreadable.
    /// </summary>
    private static byte[] Oversized()
    {
        var bytes = Utf8(Settings());
        var padded = new byte[StoredSettings.MaxFileBytes + 1];
        Array.Fill(padded, (byte)' ');
        bytes.CopyTo(padded, 0);
        return padded;
    }

    /// <summary>
    /// Damaged means the file was read but its content was faulty in whole or in part, Unreadable
    /// that it was too large or locked, and CannotSave that a folder occupies its path. Each value
    /// selects one RecordNotice text.
    /// </summary>
    public enum Expect { Damaged, Unreadable, CannotSave }

    // Case name, the file (null: a folder in its place), whether the good values survive, the message, whether it is held locked.
    public static TheoryData<string, byte[]?, bool, Expect, bool> Cases => new()
    {
        { "truncated", Utf8(Settings(extraString: ",\"lastHeartTime\":\"2024"))[..^4], true, Expect.Damaged, false },
        { "empty", [], false, Expect.Damaged, false },
        { "random bytes", RandomBytes(), false, Expect.Damaged, false },
        { "invalid UTF-8", InvalidUtf8(), true, Expect.Damaged, false },
        { "a lone surrogate", Utf8(Settings(extraString: ",\"bad\":\"\\uDE29\"")), true, Expect.Damaged, false },
        { "wrong types", Utf8(Settings(extraInt: ",\"heart\":\"abc\",\"hint\":1e20,\"stop\":2.5")), true, Expect.Damaged, false },
        { "a damaged list", Utf8(Settings(extraString: ",\"deck1\":\"{\\\"deck1\\\":[1,\"")), true, Expect.Damaged, false },
        { "a duplicate key", Utf8(Settings(extraString: ",\"coin\":\"1\"")), true, Expect.Damaged, false },
        { "an unknown section", Utf8(Settings(extraSection: ",\"bool\":{\"music\":true}")), true, Expect.Damaged, false },
        { "deep nesting", Utf8(Settings(extraString: ",\"deep\":" + new string('[', 10000))), true, Expect.Damaged, false },
        { "oversized", Oversized(), false, Expect.Unreadable, false },
        { "locked", Utf8(Settings()), false, Expect.Unreadable, true },
        { "a folder in its place", null, false, Expect.CannotSave, false },
    };

    /// <summary>
    /// Each case goes the same way: lay down the file, start the game, compare the account, the
    /// copy kept aside and the message, then save once more. The folder case stops before the last
    /// part.
    /// </summary>
    [Theory]
    // The oversized case is tens of megabytes: enumerated at discovery it would be serialised into every test case.
    [MemberData(nameof(Cases), DisableDiscoveryEnumeration = true)]
    public void The_game_reaches_the_title_keeps_what_it_could_read_keeps_the_file_aside_and_says_so(
        string damage, byte[]? file, bool keepsGood, Expect message, bool locked)
    {
        Application.SystemLanguage = SystemLanguage.English;
        var path = Path.Combine(Application.PersistentDataPath, StoredSettings.DefaultFileName);
        if (file is null) Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, file);

        GlobalManager root;
        // FileShare.None shuts the game out of the file during start-up only; the lock ends with
        // the block, before the copy is compared and the record saved. A using on null does
        // nothing, so the other cases pass straight through.
        using (locked ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            Application.ContentPath = GameContentFolder.Folder;
            Assert.NotNull(GameScene.Open());
            root = GlobalManager.Instance;
            // Waiting for either flag ends the loop early when the start fails, and the next
            // assertion then tells the two outcomes apart.
            Assert.True(StepUntil(() => root.isLoadComplete || root.isStartUpFailed, 20), damage + ": " + string.Join("\n", Errors));
        }
        Assert.False(root.isStartUpFailed, damage);

        var account = MyInfo.Instance.account;
        if (keepsGood)
        {
            // These are the values written by Settings. In the duplicate key case the string
            // section also holds a coin of "1", and the 777 from the int section must still win.
            Assert.Equal((777, 12, 1.5f, "done"), (account.coin, account.Star, account.collectionBoostTime, account.introStory));
            Assert.Equal([(22, 2, 4)], account.getPhotoCardList.Select(c => (c.index, c.count, c.plus)));
            Assert.False(root.isFirstDay, damage + ": a returning player gets no first-day gift");
        }
        else Assert.Equal(GameConfig.default_coin, account.coin);

        var store = PrefStore.Storage;
        string shownPath;
        // A folder leaves no file to keep aside, so its message names the data folder. Otherwise
        // the message names the copy, which must match the damaged file byte for byte.
        if (file is null) shownPath = Application.PersistentDataPath;
        else
        {
            // IsType also fails on null, so this line proves that a copy was made.
            shownPath = Assert.IsType<string>(store.KeptAside);
            Assert.Equal(file, File.ReadAllBytes(shownPath));
        }

        var id = message switch
        {
            Expect.Damaged => RecordNotice.DAMAGED_STRING_ID,
            Expect.Unreadable => RecordNotice.UNREADABLE_STRING_ID,
            _ => RecordNotice.CANNOT_SAVE_STRING_ID,
        };
        var expected = string.Format(QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString(), shownPath);
        Assert.True(StepUntil(() => MessageText() is not null), damage + ": a message shows on the title");
        Assert.Equal(expected, MessageText());

        // Saving now writes what was kept, and leaves the copy as it was.
        account.coin = 778;
        account.SaveData();
        // The folder still occupies the path, so there is no saved file to read back.
        if (file is null) return;
        // A new StoredSettings reads from disk, so the 778 proves that the save reached the file
        // and not just memory.
        Assert.Equal(778, new StoredSettings(Application.PersistentDataPath).GetInt("coin"));
        Assert.Equal(file, File.ReadAllBytes(shownPath));
    }

    [Fact]
    public void A_whole_settings_file_shows_no_message_and_a_save_failing_later_is_told_once()
    {
        Application.SystemLanguage = SystemLanguage.English;
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, StoredSettings.DefaultFileName), Settings());
        Application.ContentPath = GameContentFolder.Folder;
        Assert.NotNull(GameScene.Open());
        var root = GlobalManager.Instance;
        Assert.True(StepUntil(() => root.isLoadComplete, 20), string.Join("\n", Errors));
        // Gives a message time to appear before its absence is checked.
        FixedSteps(10);
        Assert.Null(MessageText());
        Assert.Equal(StoredSettingsState.Read, PrefStore.Storage.State);

        // The file turns into a folder under the running game: the next saves fail, and the player hears of it once.
        var path = PrefStore.Storage.FilePath;
        File.Delete(path);
        Directory.CreateDirectory(path);
        MyInfo.Instance.account.coin = 1;
        MyInfo.Instance.account.SaveData();
        Assert.True(StepUntil(() => MessageText() is not null));
        Assert.Equal(string.Format(QVDataManager.Instance.GetstringtableRow(RecordNotice.CANNOT_SAVE_STRING_ID)!.GetLocalString(),
            Application.PersistentDataPath), MessageText());
        Assert.Contains(Errors, e => e.StartsWith("Saving stored settings"));
    }

    [Fact]
    public void Once_the_message_is_closed_the_title_tap_leads_to_the_lobby_with_the_kept_record()
    {
        Application.SystemLanguage = SystemLanguage.English;
        // Played today already: the tap goes straight to the lobby.
        var now = Dovel.Engine.Timing.Clock.Now;
        // The day is packed into one number as year, month, day: 15 May 2024 becomes 20240000 +
        // 500 + 15 = 20240515.
        var today = now.Year * 10000 + now.Month * 100 + now.Day;
        // The heart of "abc" is the damage that brings up the message; the rest of the record
        // stays readable.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, StoredSettings.DefaultFileName),
            Settings(extraInt: $",\"DailyBonus\":{today},\"heart\":\"abc\""));
        Application.ContentPath = GameContentFolder.Folder;
        Assert.NotNull(GameScene.Open());
        var root = GlobalManager.Instance;
        Assert.True(StepUntil(() => root.isLoadComplete && MessageText() is not null, 20), string.Join("\n", Errors));

        // The message lies over the title, so it must be closed and gone before the tap on the
        // title's background.
        Host.Click(PopupSingleton.Instance.popups[nameof(PopupNormal)].SceneObject.Find("AnimationRoot/button_1")!);
        Assert.True(StepUntil(() => MessageText() is null));
        FixedSteps(5);
        Host.Click(root.PopupTitle!.Find("background")!);
        Assert.True(StepUntil(() => root.LobbyUI!.ActiveSelf), string.Join("\n", Errors));
        Assert.Equal(777, MyInfo.Instance.account.coin);
    }

    // The text of the message popup while it is open.
    private static string? MessageText()
    {
        // No message is open when the popup was never created, has been destroyed (its conversion
        // to bool is then false) or is inactive. Callers poll for null, so none of these may
        // throw.
        if (!PopupSingleton.Instance.popups.TryGetValue(nameof(PopupNormal), out var popup) || !popup || !popup.SceneObject.ActiveInHierarchy)
            return null;
        return popup.SceneObject.Find("AnimationRoot/basic_frame/descText")?.GetComponent<QVText>()?.Text;
    }
}
