/*
 * Checks how `PrefStore` ties its values to the data folder and how a save reports its outcome.
 * Values are readable from memory at once and reach the settings file only through Save.
 */
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.State;

public class PrefStoreTests : GameTest
{
    [Fact]
    public void A_data_folder_given_with_a_trailing_separator_keeps_one_store_and_saves_it()
    {
        var folder = Application.PersistentDataPath;
        // The same folder spelled two ways must lead to one store; otherwise the name set here
        // would be missing once the path is restored.
        Application.PersistentDataPath = folder + Path.DirectorySeparatorChar;
        PrefStore.SetInt("coin", 120);
        PrefStore.SetString("name", "도벨");
        Assert.Equal(120, PrefStore.GetInt("coin"));
        Assert.True(PrefStore.Save());

        Application.PersistentDataPath = folder;
        Assert.Equal("도벨", PrefStore.GetString("name"));
        // A fresh StoredSettings reads the file itself, so this proves the write and not just the
        // values in memory.
        var onDisk = new StoredSettings(folder);
        Assert.Equal((120, "도벨"), (onDisk.GetInt("coin"), onDisk.GetString("name")));
    }

    [Fact]
    public void A_save_that_cannot_write_reports_false_and_keeps_the_values()
    {
        // A folder standing where the settings file belongs makes the rename fail.
        Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, StoredSettings.DefaultFileName));
        // The value stays readable after the failed save, so a later save can still write it.
        PrefStore.SetInt("heart", 3);
        Assert.False(PrefStore.Save());
        Assert.Equal(3, PrefStore.GetInt("heart"));
        Assert.Contains(Errors, e => e.StartsWith("Saving stored settings"));
    }
}
