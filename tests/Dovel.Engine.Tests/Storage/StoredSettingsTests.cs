/*
 * Checks that StoredSettings keeps typed values in one file, and that no failure to read or write
 * it loses data silently. Opening a second instance on the same temporary folder stands for the
 * next session, so what it returns must have come from the file. Values live in memory until Save,
 * which goes through a temporary file and a rename. The later tests start from damaged, locked,
 * oversized or misplaced files and follow State, Problems, KeptAside and LastSaveError, mostly up
 * to the next save.
 */
using Dovel.Engine.Storage;
using Dovel.Engine.Tests.TestSupport;

namespace Dovel.Engine.Tests.Storage;

public class StoredSettingsTests : TempFolderTest
{
    private StoredSettings Open() => new(Folder.Path);

    [Fact]
    public void Saved_values_come_back_with_their_types_in_a_new_session()
    {
        var settings = Open();
        // The smallest int there is, to catch a range check that is off by one or a sign that gets
        // lost.
        settings.SetInt("coin", -2147483648);
        settings.SetInt("heart", 5);
        settings.SetFloat("collectionBoostTime", 0.1f);
        // JSON has no number for NaN or infinity, so these need another form in the file and must
        // still come back as floats.
        settings.SetFloat("odd", float.NaN);
        settings.SetFloat("far", float.NegativeInfinity);
        settings.SetString("lastHeartTime", "20240131235959");
        settings.SetString("hairCutCompleteInfo", "{\"coordiName\":\"단발 \\\"봄\\\"\"}");
        settings.SetString("introStory", "");
        Assert.True(settings.Save());

        var reloaded = Open();
        Assert.Equal(-2147483648, reloaded.GetInt("coin"));
        Assert.Equal(5, reloaded.GetInt("heart"));
        Assert.Equal(0.1f, reloaded.GetFloat("collectionBoostTime"));
        Assert.True(float.IsNaN(reloaded.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("far"));
        Assert.Equal("20240131235959", reloaded.GetString("lastHeartTime"));
        Assert.Equal("{\"coordiName\":\"단발 \\\"봄\\\"\"}", reloaded.GetString("hairCutCompleteInfo"));
        // An empty string is a stored value, not a missing one, so the default "absent" must not
        // be returned.
        Assert.True(reloaded.HasKey("introStory"));
        Assert.Equal("", reloaded.GetString("introStory", "absent"));
    }

    [Fact]
    public void Absent_keys_give_the_defaults()
    {
        var settings = Open();
        // HasKey is the only way to tell a missing key from a stored 0 or empty string, since the
        // getters give those as defaults.
        Assert.False(settings.HasKey("heart"));
        Assert.Equal(0, settings.GetInt("heart"));
        Assert.Equal(5, settings.GetInt("heart", 5));
        Assert.Equal(0f, settings.GetFloat("boost"));
        Assert.Equal(1.5f, settings.GetFloat("boost", 1.5f));
        Assert.Equal("", settings.GetString("name"));
        Assert.Equal("x", settings.GetString("name", "x"));
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_and_setting_another_type_replaces_it()
    {
        var settings = Open();
        settings.SetInt("n", 3);
        // The stored int 3 is not converted to 3.0 or "3"; a getter of another type behaves as if
        // the key were absent.
        Assert.Equal(-1f, settings.GetFloat("n", -1f));
        Assert.Equal("d", settings.GetString("n", "d"));
        settings.SetFloat("f", 2f);
        Assert.Equal(-1, settings.GetInt("f", -1));

        // A key has one type at a time. If the old int stayed in the file beside the new string,
        // the reloaded GetInt would give 3 instead of -1.
        settings.SetString("n", "three");
        settings.Save();
        var reloaded = Open();
        Assert.Equal(-1, reloaded.GetInt("n", -1));
        Assert.Equal("three", reloaded.GetString("n"));
        Assert.Equal(2f, reloaded.GetFloat("f"));
    }

    [Fact]
    public void Values_reach_the_file_only_on_save()
    {
        var settings = Open();
        settings.SetInt("coin", 10);
        // This second instance reads the file, which does not hold the coin yet.
        Assert.False(Open().HasKey("coin"));

        settings.Save();
        Assert.Equal(10, Open().GetInt("coin"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_saving()
    {
        var settings = Open();
        settings.SetInt("a", 1);
        settings.SetInt("b", 2);
        settings.SetString("c", "3");
        settings.Save();

        settings.DeleteKey("a");
        // Deleting a key that does not exist does nothing and must not throw.
        settings.DeleteKey("missing");
        settings.Save();
        var afterOne = Open();
        Assert.False(afterOne.HasKey("a"));
        Assert.Equal(2, afterOne.GetInt("b"));

        // Done on the reloaded instance, so DeleteAll also has to cover values that were read from
        // the file and not set in this session.
        afterOne.DeleteAll();
        afterOne.Save();
        var afterAll = Open();
        Assert.False(afterAll.HasKey("b"));
        Assert.False(afterAll.HasKey("c"));
    }

    [Fact]
    public void A_save_interrupted_before_its_rename_keeps_the_old_file_and_succeeds_later()
    {
        var settings = Open();
        settings.SetInt("coin", 100);
        settings.Save();

        settings.SetInt("coin", 250);
        // Save calls this hook before it replaces the old file, so throwing here acts out a disk
        // failure at that point. Save must catch it, log the path and the reason, and return
        // false.
        settings.BeforeReplace = () => throw new IOException("disk pulled out");
        using (var log = new LogCapture())
        {
            Assert.False(settings.Save());
            Assert.Contains(log.Errors, m => m.Contains(settings.FilePath) && m.Contains("disk pulled out"));
        }
        // The old file still says 100, memory keeps 250, and the folder holds just the settings
        // file, so the failed save also removed its temporary file.
        Assert.Equal(100, Open().GetInt("coin"));
        Assert.Equal(250, settings.GetInt("coin"));
        Assert.Equal([settings.FilePath], Directory.GetFiles(Folder.Path));

        // Nothing is set again before this retry, so a failed save must not count its values as
        // already written.
        settings.BeforeReplace = null;
        Assert.True(settings.Save());
        Assert.Equal(250, Open().GetInt("coin"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced()
    {
        var settings = Open();
        settings.SetInt("coin", 100);
        settings.Save();
        // Half a file under the temporary name, as a crash in the middle of writing would leave
        // it. Loading looks only at the real file; the next save writes over the leftover and
        // renames it away.
        File.WriteAllText(settings.FilePath + ".tmp", "{\"int\":{\"co");

        var reloaded = Open();
        Assert.Equal(100, reloaded.GetInt("coin"));
        reloaded.SetInt("coin", 101);
        Assert.True(reloaded.Save());
        Assert.Equal(101, Open().GetInt("coin"));
        Assert.False(File.Exists(settings.FilePath + ".tmp"));
    }

    // Each file holds "good" (int 7) and "name" (string "도벨") beside the damage, where there is room for them.
    public static TheoryData<string, string, string[]> DamagedFiles => new()
    {
        { "empty", "", [] },
        { "truncated", "{\"int\":{\"good\":7},\"string\":{\"name\":\"도벨\"},\"float\":{\"bo", ["good", "name"] },
        { "not an object", "[1,2]", [] },
        { "a wrong type", "{\"int\":{\"coin\":\"abc\",\"good\":7},\"string\":{\"name\":\"도벨\"}}", ["good", "name"] },
        { "a fraction in int", "{\"int\":{\"coin\":1.5,\"good\":7},\"string\":{\"name\":\"도벨\"}}", ["good", "name"] },
        { "out of int range", "{\"int\":{\"coin\":1e20,\"good\":7},\"string\":{\"name\":\"도벨\"}}", ["good", "name"] },
        { "a float too large", "{\"int\":{\"good\":7},\"float\":{\"coin\":1e50},\"string\":{\"name\":\"도벨\"}}", ["good", "name"] },
        { "a number as text", "{\"int\":{\"good\":7},\"string\":{\"name\":\"도벨\",\"coin\":7}}", ["good", "name"] },
        { "a lone surrogate", "{\"int\":{\"good\":7},\"string\":{\"coin\":\"a\\uDE29b\",\"name\":\"도벨\"}}", ["good", "name"] },
        { "a lone surrogate in a key", "{\"int\":{\"good\":7,\"\\uD800\":1},\"string\":{\"name\":\"도벨\"}}", ["good", "name"] },
        { "a key in two sections", "{\"int\":{\"good\":7},\"string\":{\"good\":\"7\",\"name\":\"도벨\"}}", ["good", "name"] },
        { "an unknown section", "{\"int\":{\"good\":7},\"bool\":{\"coin\":true},\"string\":{\"name\":\"도벨\"}}", ["good", "name"] },
        { "a section not an object", "{\"int\":[1],\"string\":{\"name\":\"도벨\"}}", ["name"] },
        { "deep nesting", "{\"int\":{\"good\":7},\"string\":{\"name\":\"도벨\",\"coin\":" + new string('[', 5000) + "}}", ["good", "name"] },
        { "trailing text", "{\"int\":{\"good\":7},\"string\":{\"name\":\"도벨\"}} x", ["good", "name"] },
    };

    /// <summary>
    /// The first value names the case, the second is the file's text, and the third lists which of
    /// "good" and "name" must survive. In the truncated case both stand complete before the break
    /// and are kept. With a key in two sections, the int 7 read first wins over the later string
    /// "7".
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_every_good_value_logs_each_dropped_one_and_is_kept_aside_as_it_was(string damage, string content, string[] kept)
    {
        var path = Path.Combine(Folder.Path, StoredSettings.DefaultFileName);
        File.WriteAllText(path, content);

        StoredSettings settings;
        // The file is read while the settings are opened, so the log has to be captured before
        // that.
        using (var log = new LogCapture())
        {
            settings = Open();
            Assert.Contains(log.Errors, m => m.Contains(path));
            // Where "coin" is the damaged entry, the log must say what was lost: by its key, by
            // noting that the text breaks off, or by its section.
            if (content.Contains("coin")) Assert.Contains(log.Errors, m => m.Contains("\"coin\"") || m.Contains("breaks off") || m.Contains("section"));
        }
        Assert.Equal(StoredSettingsState.Damaged, settings.State);
        Assert.NotEmpty(settings.Problems);
        // A value that was not kept reads as the type's default, 0 or the empty string.
        Assert.Equal(kept.Contains("good") ? 7 : 0, settings.GetInt("good"));
        Assert.Equal(kept.Contains("name") ? "도벨" : "", settings.GetString("name"));
        Assert.False(settings.HasKey("coin"), damage);
        // Exactly one copy is made, with the content unchanged, so what could not be read can
        // still be recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(Folder.Path, StoredSettings.DefaultFileName + ".damaged-*"));
        Assert.Equal(settings.KeptAside, aside);
        Assert.Equal(content, File.ReadAllText(aside));

        // The next save writes what was kept; the copy stays as it was.
        settings.SetInt("coin", 3);
        Assert.True(settings.Save());
        var reloaded = Open();
        // The save wrote a clean file, so the next session reports Read and not Damaged.
        Assert.Equal(StoredSettingsState.Read, reloaded.State);
        Assert.Equal(3, reloaded.GetInt("coin"));
        Assert.Equal(kept.Contains("good") ? 7 : 0, reloaded.GetInt("good"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void Invalid_utf8_in_a_value_drops_only_that_value()
    {
        var path = Path.Combine(Folder.Path, StoredSettings.DefaultFileName);
        var bytes = System.Text.Encoding.UTF8.GetBytes("{\"int\":{\"good\":7},\"string\":{\"coin\":\"a?b\"}}");
        // The question mark is one byte in UTF-8, so it can be swapped in place for 0xFF, a byte
        // that never occurs in valid UTF-8. The JSON around it stays whole.
        bytes[Array.IndexOf(bytes, (byte)'?')] = 0xFF;
        File.WriteAllBytes(path, bytes);

        var settings = Open();
        Assert.Equal(StoredSettingsState.Damaged, settings.State);
        Assert.Equal(7, settings.GetInt("good"));
        Assert.False(settings.HasKey("coin"));
        // Compared as bytes, because decoding would turn 0xFF into a replacement character and
        // hide a change.
        Assert.Equal(bytes, File.ReadAllBytes(settings.KeptAside!));
    }

    [Fact]
    public void Copies_kept_aside_never_replace_one_another()
    {
        var path = Path.Combine(Folder.Path, StoredSettings.DefaultFileName);
        var contents = new[] { "{\"int\":{\"a\":\"x\"}}", "{\"int\":{\"a\":\"y\"}}", "{\"int\":{\"a\":\"z\"}}" };
        // The three rounds follow each other at once, so a name for the copy that is already taken
        // must lead to another name and not to overwriting.
        foreach (var content in contents)
        {
            File.WriteAllText(path, content);
            Assert.NotNull(Open().KeptAside);
        }
        // Directory.GetFiles promises no order, so the texts are sorted; the expected ones already
        // are, as they differ only in x, y and z.
        var copies = Directory.GetFiles(Folder.Path, StoredSettings.DefaultFileName + ".damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(contents, copies);
    }

    [Fact]
    public void A_file_that_exists_but_cannot_be_read_is_moved_aside_and_never_written_over()
    {
        var path = Path.Combine(Folder.Path, StoredSettings.DefaultFileName);
        // The content is sound and only the lock keeps it from being read, so starting empty and
        // saving over it would destroy good values.
        File.WriteAllText(path, "{\"int\":{\"coin\":900}}");
        StoredSettings settings;
        // Another process holding the file shut keeps this one from reading it.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        using (var log = new LogCapture())
        {
            settings = Open();
            Assert.Contains(log.Errors, m => m.Contains("cannot be read"));
        }
        Assert.Equal(StoredSettingsState.Unreadable, settings.State);
        // The lock is released by now, so this save can succeed. The coin value 900 must then be
        // found in the file kept aside, not replaced by 1.
        settings.SetInt("coin", 1);
        Assert.True(settings.Save());
        Assert.Equal("{\"int\":{\"coin\":900}}", File.ReadAllText(settings.KeptAside!));
        Assert.Contains(".unreadable-", settings.KeptAside);
    }

    [Fact]
    public void A_file_larger_than_the_reader_takes_is_moved_aside_unread()
    {
        var path = Path.Combine(Folder.Path, StoredSettings.DefaultFileName);
        // SetLength gives the file its size without writing content. It is one byte over the
        // limit, the smallest size that must be refused.
        using (var file = File.Create(path)) file.SetLength(StoredSettings.MaxFileBytes + 1);

        var settings = Open();
        Assert.Equal(StoredSettingsState.Unreadable, settings.State);
        Assert.Contains(settings.Problems, p => p.Contains("larger than"));
        // The full length under the new name and nothing at the old path show that the file was
        // moved and not cut short.
        Assert.Equal(StoredSettings.MaxFileBytes + 1, new FileInfo(settings.KeptAside!).Length);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_file_that_cannot_be_read_nor_moved_aside_refuses_every_save()
    {
        // A name so long that no aside name fits beside it.
        var name = new string('s', 250);
        // Common file systems allow 255 characters in a name. With 250 used, an ending such as
        // ".unreadable-" (12 characters) already makes 262, so the move has to fail.
        var path = Path.Combine(Folder.Path, name);
        using (var file = File.Create(path)) file.SetLength(StoredSettings.MaxFileBytes + 1);

        var settings = new StoredSettings(Folder.Path, name);
        // Set on opening, before any Save, so a caller can learn early that nothing will be
        // stored.
        Assert.True(settings.SavesRefused);
        settings.SetInt("coin", 1);
        using (var log = new LogCapture())
        {
            Assert.False(settings.Save());
            Assert.Contains(log.Errors, m => m.StartsWith("Saving stored settings refused"));
        }
        Assert.NotNull(settings.LastSaveError);
        // The file keeps its length: with no copy anywhere else, writing over it would lose the
        // only one.
        Assert.Equal(StoredSettings.MaxFileBytes + 1, new FileInfo(path).Length);
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_reported_and_every_save_fails_with_its_reason()
    {
        // A folder takes the path of the settings file, so there is no content to read. Opening
        // must not throw; it reports NotAFile, and the reason for the failure is then found in
        // LastSaveError after Save.
        Directory.CreateDirectory(Path.Combine(Folder.Path, StoredSettings.DefaultFileName));
        var settings = Open();
        Assert.Equal(StoredSettingsState.NotAFile, settings.State);
        settings.SetInt("coin", 1);
        Assert.False(settings.Save());
        Assert.NotNull(settings.LastSaveError);
    }
}
