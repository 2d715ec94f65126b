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
        settings.SetInt("coin", -2147483648);
        settings.SetInt("heart", 5);
        settings.SetFloat("collectionBoostTime", 0.1f);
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
        Assert.True(reloaded.HasKey("introStory"));
        Assert.Equal("", reloaded.GetString("introStory", "absent"));
    }

    [Fact]
    public void Absent_keys_give_the_defaults()
    {
        var settings = Open();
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
        Assert.Equal(-1f, settings.GetFloat("n", -1f));
        Assert.Equal("d", settings.GetString("n", "d"));
        settings.SetFloat("f", 2f);
        Assert.Equal(-1, settings.GetInt("f", -1));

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
        settings.DeleteKey("missing");
        settings.Save();
        var afterOne = Open();
        Assert.False(afterOne.HasKey("a"));
        Assert.Equal(2, afterOne.GetInt("b"));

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
        settings.BeforeReplace = () => throw new IOException("disk pulled out");
        using (var log = new LogCapture())
        {
            Assert.False(settings.Save());
            Assert.Contains(log.Errors, m => m.Contains(settings.FilePath) && m.Contains("disk pulled out"));
        }
        Assert.Equal(100, Open().GetInt("coin"));
        Assert.Equal(250, settings.GetInt("coin"));
        Assert.Equal([settings.FilePath], Directory.GetFiles(Folder.Path));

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
        File.WriteAllText(settings.FilePath + ".tmp", "{\"int\":{\"co");

        var reloaded = Open();
        Assert.Equal(100, reloaded.GetInt("coin"));
        reloaded.SetInt("coin", 101);
        Assert.True(reloaded.Save());
        Assert.Equal(101, Open().GetInt("coin"));
        Assert.False(File.Exists(settings.FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"coin\":1")]
    [InlineData("[1,2]")]
    [InlineData("{\"int\":{\"coin\":\"many\"}}")]
    [InlineData("{\"int\":{\"coin\":1.5}}")]
    [InlineData("{\"int\":{\"coin\":99999999999}}")]
    [InlineData("{\"string\":{\"name\":7}}")]
    [InlineData("{\"int\":{\"coin\":1},\"string\":{\"coin\":\"1\"}}")]
    [InlineData("{\"bool\":{\"music\":true}}")]
    public void A_damaged_file_is_moved_aside_with_an_error_and_defaults_are_used(string content)
    {
        var path = Path.Combine(Folder.Path, StoredSettings.DefaultFileName);
        File.WriteAllText(path, content);

        StoredSettings settings;
        using (var log = new LogCapture())
        {
            settings = Open();
            Assert.Contains(log.Errors, m => m.Contains(path));
        }
        Assert.False(settings.HasKey("coin"));
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(Folder.Path, StoredSettings.DefaultFileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        settings.SetInt("coin", 3);
        Assert.True(settings.Save());
        Assert.Equal(3, Open().GetInt("coin"));
    }
}
