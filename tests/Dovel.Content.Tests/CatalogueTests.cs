/*
 * Writes one small build and reads its catalogues back through CatalogueReader, to show that a
 * loader would find each asset under the right archive. The data side is checked through its text
 * manifests and the resource side through its JSON index, and both take their archive names from
 * the asset inside the "Android" archive.
 */
using System.Numerics;
using Dovel.Content.Build;
using Dovel.Engine.Assets;

namespace Dovel.Content.Tests;

public class CatalogueTests
{
    /// <summary>
    /// Covers the cases the tests lean on: two archives on the data side, a dependency between
    /// archives, an asset name with a space, and an archive with no assets. The tests read names
    /// only, so the texture and audio bytes need not decode.
    /// </summary>
    private static ContentBuild SmallBuild()
    {
        var build = new ContentBuild();
        build.Data("jsontable").AddText("stageD_a", "{\"liststageDRow\":[]}").AddText("common", "{}");
        build.Data("jsoncommon").AddText("SoundInfo", "{\"arrSoundInfo\":[]}");
        build.Resource("ui_kit").AddTexture("ui_kit_page0", [1, 2, 3])
            .AddSprite("btn_green", "ui_kit_page0", new PixelRect(2, 2, 10, 8), new Vector2(0.5f, 0.5f), new SpriteBorder(3, 3, 3, 3));
        build.Resource("popups").DependsOn("ui_kit").AddTemplate("PopupNormal", "{}");
        build.Resource("sound").AddAudio("63 StartButton", [0, 0]);
        build.Resource("empty");
        return build;
    }

    [Fact]
    public void Data_side_text_manifests_index_every_data_asset_under_its_archive()
    {
        using var temp = new TempFolder();
        ContentWriter.Write(SmallBuild(), temp.Path);
        var side = ContentLayout.SideFolder(temp.Path, ContentSideKind.JsonData);

        using var manifestArchive = ArchiveFile.Open(Path.Combine(side, "Android"));
        var archives = CatalogueReader.ReadBundleManifest(manifestArchive.ReadText("assetbundlemanifest"));
        Assert.Equal(["jsoncommon", "jsontable"], archives.Keys.Order());

        // One index serves all the archives, so a name listed by two manifests comes back as a
        // repeat and fails the test.
        var index = new Dictionary<string, string>();
        foreach (var archive in archives.Keys)
        {
            var text = File.ReadAllText(Path.Combine(side, archive + ".manifest"));
            // The reader looks for "Assets:" followed directly by a line feed. With a carriage
            // return between them it would find no assets.
            Assert.DoesNotContain('\r', text);
            Assert.Empty(CatalogueReader.AddTextManifest(index, text, archive));
        }
        Assert.Equal(new Dictionary<string, string>
        {
            ["stageD_a"] = "jsontable", ["common"] = "jsontable", ["SoundInfo"] = "jsoncommon",
        }, index);
    }

    [Fact]
    public void Resource_index_lists_each_archive_with_exactly_the_assets_it_holds()
    {
        using var temp = new TempFolder();
        ContentWriter.Write(SmallBuild(), temp.Path);
        var side = ContentLayout.SideFolder(temp.Path, ContentSideKind.Resource);

        var json = File.ReadAllText(Path.Combine(side, "_manifestTotalInfo.json"));
        Assert.DoesNotContain('\r', json);
        var index = CatalogueReader.ReadTotalInfo(json);
        // The JSON index keeps the space, whereas the text manifest reader strips spaces and would
        // give "63StartButton".
        Assert.Equal("sound", index["63 StartButton"]);

        using var manifestArchive = ArchiveFile.Open(Path.Combine(side, "Android"));
        var archives = CatalogueReader.ReadBundleManifest(manifestArchive.ReadText("assetbundlemanifest"));
        Assert.Equal(["empty", "popups", "sound", "ui_kit"], archives.Keys.Order());
        Assert.Equal(["ui_kit"], archives["popups"]);
        Assert.Empty(archives["ui_kit"]);
        foreach (var name in archives.Keys)
        {
            using var archive = ArchiveFile.Open(Path.Combine(side, name));
            // Turns the index round to get the names listed for this archive. The index keeps the
            // first mapping of a name, so a name held by two archives would be missing from the
            // second one's list.
            var listed = index.Where(kv => kv.Value == name).Select(kv => kv.Key).Order(StringComparer.Ordinal);
            Assert.Equal(archive.Assets.Select(a => a.Name).Order(StringComparer.Ordinal), listed);
        }
    }

    [Fact]
    public void A_manifest_without_assets_contributes_nothing_and_does_not_confuse_the_reader()
    {
        using var temp = new TempFolder();
        ContentWriter.Write(SmallBuild(), temp.Path);
        var text = File.ReadAllText(Path.Combine(ContentLayout.SideFolder(temp.Path, ContentSideKind.Resource), "empty.manifest"));
        var index = new Dictionary<string, string>();
        // The reader must cope with an empty list. If one line break served both "Assets:" and
        // "Dependencies:", the slice would start one character after its end and throw.
        CatalogueReader.AddTextManifest(index, text, "empty");
        Assert.Empty(index);
    }
}
