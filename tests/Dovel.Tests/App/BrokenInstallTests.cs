using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

// Content that fails before the scene exists: the start-up says what is wrong and how to mend it, instead of leaving
// an empty window.
public sealed class BrokenInstallTests : GameTest
{
    private GameStart Start(string content) => new() { ContentPath = content, DataPath = Application.PersistentDataPath, Language = SystemLanguage.English };

    // Read ahead on a worker while the window opens, or at the opening: either way the failure is told at the opening.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_content_folder_names_the_folder_and_the_build_command(bool readAhead)
    {
        var missing = Path.Combine(ContentPath, "nowhere");
        var start = Start(missing);
        if (readAhead) start.Prepare();
        var e = Assert.Throws<BrokenInstallException>(() => start.Open());
        Assert.Contains(Path.Combine(missing, "AssetBundles"), e.Message);
        Assert.Contains("tools/Dovel.Content", e.Message);
    }

    [Fact]
    public void A_truncated_template_archive_names_the_damaged_archive()
    {
        var archives = Path.Combine("AssetBundles", "Android");
        Directory.CreateDirectory(Path.Combine(ContentPath, archives));
        foreach (var file in Directory.GetFiles(Path.Combine(GameContentFolder.Folder, archives)))
            File.Copy(file, Path.Combine(ContentPath, archives, Path.GetFileName(file)));
        var templates = Path.Combine(ContentPath, archives, "ui_templates");
        File.WriteAllBytes(templates, File.ReadAllBytes(templates)[..5000]);

        var e = Assert.Throws<BrokenInstallException>(() => Start(ContentPath).Open());
        Assert.Contains("\"DovelScene\"", e.Message);
        Assert.Contains(templates, e.Message);
    }
}
