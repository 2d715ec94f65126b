/*
 * Runs the content build against real folders. Asset tables are collected into a build, the build
 * is written out, and the files are compared with a second build, with an earlier write or with
 * the assets they came from. Tests that alter assets or output work in a temporary folder of their
 * own, because the build and folder held by SharedContent are also read by other tests. The
 * up-to-date test also needs its calls in order: take the key, write, record, then ask.
 */
using Dovel.Content.Build;
using Dovel.Engine.Assets;
using Dovel.Engine.Graphics;

namespace Dovel.Content.Tests;

public class BuildOutputTests
{
    private static string MakeAssets(TempFolder temp)
    {
        var assets = temp.File("assets");
        SharedContent.WriteTables(assets);
        return assets;
    }

    /// <summary>
    /// Keys are paths relative to the root, so trees under different roots can be matched file by
    /// file. The stamp folder is left out and so takes no part in the comparison.
    /// </summary>
    private static Dictionary<string, byte[]> ReadTree(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + ContentLayout.StampFolder + Path.DirectorySeparatorChar))
            .ToDictionary(f => Path.GetRelativePath(root, f), File.ReadAllBytes);

    [Fact]
    public void Two_builds_into_different_folders_are_byte_identical()
    {
        using var temp = new TempFolder();
        ContentWriter.Write(GameContent.Collect(SharedContent.Assets).Build, temp.File("b"));

        var a = ReadTree(SharedContent.Folder);
        var b = ReadTree(temp.File("b"));
        // The key sets are compared first, so the lookup of b[file] in the loop cannot miss.
        Assert.Equal(a.Keys.Order(), b.Keys.Order());
        foreach (var (file, bytes) in a) Assert.True(bytes.AsSpan().SequenceEqual(b[file]), $"{file} differs between the builds");
    }

    [Fact]
    public void A_rebuild_writes_only_what_changed_and_drops_archives_no_longer_built()
    {
        using var temp = new TempFolder();
        var assets = MakeAssets(temp);
        var output = temp.File("content");
        // The shared build is the one these tables give.
        var first = SharedContent.Build;
        ContentWriter.Write(first, output);

        // Writing the same build again must report no written file at all.
        Assert.Empty(ContentWriter.Write(first, output).Written);

        // One altered table should reach its archive, that archive's manifest and the side's
        // "Android" file, and nothing on the resource side. Ordinal order puts "Android" before
        // "jsontable" because capital letters sort first.
        File.WriteAllText(Path.Combine(assets, "tables", "shop.json"), "{\"listshopRow\":[{\"id\":1}]}");
        var changed = GameContent.Collect(assets).Build;
        var report = ContentWriter.Write(changed, output);
        Assert.Equal(["JsonData/Android/Android", "JsonData/Android/jsontable", "JsonData/Android/jsontable.manifest"],
            report.Written.Order(StringComparer.Ordinal));

        var withExtra = new ContentBuild();
        withExtra.Resource("extra").AddText("note", "{}");
        ContentWriter.Write(withExtra, output);
        // The file is seen to exist before the next write, so its absence afterwards proves that
        // the write removed it.
        Assert.True(File.Exists(Path.Combine(ContentLayout.SideFolder(output, ContentSideKind.Resource), "extra")));
        ContentWriter.Write(changed, output);
        Assert.False(File.Exists(Path.Combine(ContentLayout.SideFolder(output, ContentSideKind.Resource), "extra")));
    }

    [Fact]
    public void A_table_that_is_not_json_fails_the_build_naming_the_file()
    {
        using var temp = new TempFolder();
        var assets = MakeAssets(temp);
        File.WriteAllText(Path.Combine(assets, "tables", "broken.json"), "{\"list\":[");
        // The failure is expected while collecting, before anything is written.
        var error = Assert.Throws<ContentBuildException>(() => GameContent.Collect(assets));
        Assert.Contains("assets/tables/broken.json", error.Message);
    }

    [Fact]
    public void A_recorded_build_stays_up_to_date_until_an_asset_changes_or_a_written_file_goes_missing()
    {
        using var temp = new TempFolder();
        var assets = MakeAssets(temp);
        var output = temp.File("content");
        var build = new ContentBuild();
        DataTables.AddTo(build, assets);
        var key = BuildInputs.Key(assets);
        BuildInputs.Record(output, key, ContentWriter.Write(build, output));
        Assert.True(BuildInputs.IsUpToDate(output, BuildInputs.Key(assets)));

        File.Delete(Path.Combine(ContentLayout.SideFolder(output, ContentSideKind.JsonData), "jsontable"));
        // The key is the recorded one, so only the deleted file can make this false.
        Assert.False(BuildInputs.IsUpToDate(output, key));

        // Writing and recording again restores the deleted file. Without this step the last check
        // would be false for the missing file and would prove nothing about the changed table.
        BuildInputs.Record(output, key, ContentWriter.Write(build, output));
        File.WriteAllText(Path.Combine(assets, "tables", "common.json"), "{\"listcommonRow\":[{}]}");
        Assert.False(BuildInputs.IsUpToDate(output, BuildInputs.Key(assets)));
    }

    [Fact]
    public void Every_page_and_text_of_the_built_game_reads_back_as_it_was_made()
    {
        var pages = 0;
        foreach (var side in SharedContent.Build.Sides)
        foreach (var built in side.Archives)
        {
            using var archive = ArchiveFile.Open(Path.Combine(ContentLayout.SideFolder(SharedContent.Folder, side.Kind), built.Name));
            // Assets that carry no bytes of their own have nothing to compare.
            foreach (var asset in built.Assets.Where(a => a.Data != null))
            {
                var read = archive.ReadBytes(asset.Info.Name);
                if (asset.Info.Type != AssetType.Texture || !ImageCodec.IsPng(asset.Data))
                {
                    Assert.True(read.AsSpan().SequenceEqual(asset.Data), $"{built.Name}/{asset.Info.Entry} reads back other bytes");
                    continue;
                }
                // A PNG is stored repacked: other bytes, the same pixels.
                var (drawn, width, height) = ImageCodec.DecodeRgba(asset.Data!);
                var (stored, storedWidth, storedHeight) = ImageCodec.DecodeRgba(read);
                Assert.Equal((width, height), (storedWidth, storedHeight));
                Assert.True(stored.AsSpan().SequenceEqual(drawn), $"{built.Name}/{asset.Info.Entry} reads back other pixels");
                pages++;
            }
        }
        // Guards against an empty pass: without a single PNG texture the pixel comparison would
        // never have run.
        Assert.True(pages > 0);
    }
}
