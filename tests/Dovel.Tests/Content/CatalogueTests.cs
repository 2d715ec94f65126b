/*
 * Checks how the resource manager's two sides, Data and Resources, turn archives on disk into an
 * index from asset name to archive name. A test puts content under ContentPath, calls
 * ResourceManager.Instance.Initialize, runs a side with RunSide, then reads AssetIndex, the load
 * flags and the captured Errors. StartStore does this in one call; tests that must delete or
 * rewrite a file before a side runs spell the steps out. The data side learns names from a text
 * manifest beside each archive, the resource side from _manifestTotalInfo.json together with the
 * manifest archive named Android.
 */
using System.Numerics;
using Dovel.Content.Build;
using Dovel.Engine.Animation;
using Dovel.Engine.Assets;
using Dovel.Engine.Audio;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Content;
using Dovel.State;
using Dovel.Foundation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Content;

public class CatalogueTests : StoreTest
{
    /// <summary>
    /// The controller calls itself popup but is stored as the asset popup_animator, so an assertion
    /// on Controller.name shows that this JSON was parsed and not that the asset name was copied.
    /// </summary>
    private const string Controller = "{\"name\":\"popup\",\"clips\":[{\"name\":\"show\"}],"
        + "\"layers\":[{\"name\":\"Base\",\"defaultState\":\"popup_animator_show\",\"states\":[{\"name\":\"popup_animator_show\",\"clip\":\"show\"}]}]}";

    /// <summary>
    /// Format string whose {0} takes the asset lines. Each line passed in must end with its own
    /// newline, or the Dependencies marker would no longer start a line.
    /// </summary>
    private const string Manifest = "ManifestFileVersion: 0\nAssets:\n{0}Dependencies: []\n";

    [Fact]
    public void A_folder_written_by_the_content_builder_indexes_on_both_sides_and_serves_its_assets()
    {
        // The content must be written before Initialize and RunSide, since those calls read the
        // folder that ContentWriter leaves behind.
        var build = new ContentBuild();
        build.Data("jsontable").AddText("common", "{\"max_coin\":9}").AddText("stageD_a", "{}");
        build.Data("jsoncommon").AddText("SoundInfo", "{}");
        build.Resource("ui_kit").AddTexture("ui_kit_page0", TestContent.Png(32, 32))
            .AddSprite("btn_green", "ui_kit_page0", new PixelRect(2, 2, 10, 8), new Vector2(0.5f, 0.5f), default);
        // The template's Image names btn_green, which lives in ui_kit, so popups has to declare
        // that archive as a dependency for the sprite to be found when the popup is loaded.
        build.Resource("popups").DependsOn("ui_kit")
            .AddText("popup_animator", Controller)
            .AddTemplate("PopupNormal", TestContent.Template("PopupNormal", ("Image", new { sprite = "btn_green" }), ("Animator", new { controller = "popup_animator" })));
        build.Resource("sound").AddAudio("63 StartButton", [0, 1], ".ogg");
        ContentWriter.Write(build, ContentPath);

        ResourceManager.Instance.Initialize();
        Assert.True(RunSide(Data));
        Assert.True(RunSide(Resources));
        Assert.True(Data.isLoadComplete && Resources.isLoadComplete);
        Assert.Equal(new Dictionary<string, string> { ["common"] = "jsontable", ["stageD_a"] = "jsontable", ["SoundInfo"] = "jsoncommon" },
            Data.AssetIndex);
        Assert.Equal("sound", Resources.AssetIndex["63 StartButton"]);
        // The dependency comes back from the written files through the archive's record, not from
        // the build object, so this covers both writing and reading it.
        Assert.Equal(["ui_kit"], Record(Resources, "popups").dependencyNames);

        Assert.Equal("{\"max_coin\":9}", Data.GetAssetFromAssetBundle<TextAsset>("common", true, true)!.Text);
        // One instantiated popup exercises the whole chain: the template from popups, its sprite
        // from the dependency ui_kit, and its controller from a text asset in its own archive.
        var popup = SceneObject.Instantiate(LoadAsync<SceneObject>("PopupNormal")!);
        Assert.Equal("btn_green", popup.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("popup", popup.GetComponent<Animator>()!.Controller!.name);
        Assert.NotNull(LoadAsync<AudioClip>("63 StartButton"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The name is cut at the first dot of the file name, not the last: table.json.bak gives table
    /// and stage.D.a.json gives stage. Spaces are dropped, so "my table" becomes mytable, and
    /// .template files are indexed as well as .json ones.
    /// </summary>
    [Theory]
    [InlineData("- Assets/Work/jsontable/common.json\n", "common")]
    [InlineData("- Assets/Work/other/common.json\n", "")]
    [InlineData("- Assets/Work/jsontable/picture.png\n", "")]
    [InlineData("- Assets/Work/jsontable/table.json.bak\n", "table")]
    [InlineData("- Assets/Work/jsontable/stage.D.a.json\n", "stage")]
    [InlineData("- Assets/Work/jsontable/my table.json\n", "mytable")]
    [InlineData("- Assets/Work/jsontable/a.json\n- Assets/Work/jsontable/b.template\n", "a,b")]
    public void A_text_manifest_indexes_files_of_the_archives_own_folder_by_the_name_before_the_first_dot(string lines, string keys)
    {
        ResourceManager.Instance.Initialize();
        // Handing the text straight to the parser needs no archive on disk. The second argument is
        // the archive name, which also has to match the folder in each asset path.
        Data.AddAssetBundleDictionary(string.Format(Manifest, lines), "jsontable");
        // The keys are sorted because a dictionary promises no order; the expected text lists them
        // alphabetically.
        Assert.Equal(keys, string.Join(",", Data.AssetIndex.Keys.Order()));
    }

    /// <summary>
    /// The first case lacks the Dependencies marker and the second the Assets marker. The third has
    /// both words but CRLF line ends, and it too must leave the index empty, so the markers count
    /// only with plain newlines.
    /// </summary>
    [Theory]
    [InlineData("Assets:\n- Assets/Work/jsontable/common.json\n")]
    [InlineData("- Assets/Work/jsontable/common.json\nDependencies: []\n")]
    [InlineData("Assets:\r\n- Assets/Work/jsontable/common.json\r\nDependencies: []\r\n")]
    public void A_text_manifest_without_both_markers_contributes_nothing(string manifest)
    {
        ResourceManager.Instance.Initialize();
        Data.AddAssetBundleDictionary(manifest, "jsontable");
        Assert.Empty(Data.AssetIndex);
    }

    /// <summary>
    /// Order of adding decides who wins: first comes before second and ui_a before ui_b, so common
    /// stays with first and btn with ui_a. The rule is checked on both sides because each reads its
    /// names from a different source.
    /// </summary>
    [Fact]
    public void A_repeated_asset_name_stays_with_the_archive_read_first_and_each_repeat_is_logged()
    {
        StartStore(c =>
        {
            c.Data("first").AddText("common", "common.json", "1");
            c.Data("second").AddText("common", "common.json", "2");
            c.Resource("ui_a").AddText("btn", "btn.json", "a");
            c.Resource("ui_b").AddText("btn", "btn.json", "b");
        });
        Assert.Equal("1", Data.GetAssetFromAssetBundle<TextAsset>("common", true, true)!.Text);
        Assert.Equal("ui_a", Resources.AssetIndex["btn"]);
        // This form of Contains compares whole entries, so the logged message must match to the
        // last character. The check for btn looks only at the end of the message, but also proves
        // that the repeat is logged exactly once.
        Assert.Contains("동일한 에셋이름을 사용하고 있습니다. [ AssetName: common, AssetBundleName: second", Errors);
        Assert.Single(Errors, e => e.EndsWith("AssetName: btn, AssetBundleName: ui_b"));
    }

    /// <summary>
    /// No archives is a valid state: the side must still report completion, or a caller waiting on
    /// isLoadComplete would never go on.
    /// </summary>
    [Fact]
    public void An_empty_resource_index_leaves_the_side_complete_with_no_names()
    {
        StartStore(_ => { });
        Assert.Empty(Resources.AssetIndex);
        Assert.True(Resources.isLoadComplete);
    }

    [Fact]
    public void A_missing_manifest_archive_is_logged_and_the_side_never_completes()
    {
        StartStore(AssetStoreTests.Fill);
        // The file named Android inside the resource folder is the manifest archive. The store has
        // already started with it in place, so the side has to be run again to notice that it is
        // gone.
        File.Delete(Path.Combine(TestContent.ResourceFolder(ContentPath), "Android"));
        Assert.False(RunSide(Resources));
        Assert.True(Resources.isLoadFailed);
        Assert.Contains(Errors, e => e.StartsWith("www resource manifest assetBundle is null - url : ") && e.EndsWith("AssetBundles/Android/Android"));
        Assert.Contains("리소스 번들 버전 체크 다시 실행 필요", Warnings);
    }

    /// <summary>
    /// The data side tolerates the loss of one archive's manifest, whereas the resource side fails
    /// as a whole when its single index is missing.
    /// </summary>
    [Fact]
    public void An_unreadable_text_manifest_leaves_its_archive_out_and_the_data_side_completes_with_the_others()
    {
        var content = new TestContent(ContentPath);
        AssetStoreTests.Fill(content);
        content.Data("jsoncommon").AddText("tip", "tip.json", "{}");
        content.Write();
        // Only the text manifest is deleted. The archive jsontable stays on disk, yet without the
        // manifest its names cannot be indexed, so common is absent while tip from jsoncommon is
        // found.
        File.Delete(Path.Combine(TestContent.DataFolder(ContentPath), "jsontable.manifest"));
        ResourceManager.Instance.Initialize();
        Assert.True(RunSide(Data));
        Assert.True(Data.isLoadComplete);
        Assert.Equal("jsoncommon", Data.AssetIndex["tip"]);
        Assert.False(Data.AssetIndex.ContainsKey("common"));
        Assert.Contains(Errors, e => e.StartsWith("www resource ManifestTotalInfo fail - error : ")
            && e.Contains("jsontable.manifest") && e.Contains("assetBundleName = jsontable"));
    }

    /// <summary>
    /// A null argument stands for a deleted index file; the other case is JSON cut off in the
    /// middle of an array. Both must set isLoadFailed and log the file's name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"infoList\":[{\"assetBundleName\":\"ui\",\"assets\":[\"btn\"")]
    public void A_missing_or_malformed_asset_index_fails_the_resource_side(string? index)
    {
        var content = new TestContent(ContentPath);
        AssetStoreTests.Fill(content);
        content.Write();
        var path = Path.Combine(TestContent.ResourceFolder(ContentPath), "_manifestTotalInfo.json");
        if (index is null) File.Delete(path);
        else File.WriteAllText(path, index);
        ResourceManager.Instance.Initialize();
        // The data side runs first and succeeds, which shows that the broken index affects the
        // resource side alone.
        Assert.True(RunSide(Data));
        Assert.False(RunSide(Resources));
        Assert.True(Resources.isLoadFailed);
        Assert.Contains(Errors, e => e.Contains("_manifestTotalInfo.json"));
    }

    [Fact]
    public void An_asset_index_that_was_missing_when_the_side_was_set_up_is_read_by_a_later_build()
    {
        var content = new TestContent(ContentPath);
        AssetStoreTests.Fill(content);
        content.Write();
        var path = Path.Combine(TestContent.ResourceFolder(ContentPath), "_manifestTotalInfo.json");
        var index = File.ReadAllText(path);
        // The index is absent during Initialize and returns only after the data side has run.
        // Success therefore depends on the resource side looking for the file when it is built,
        // not keeping the result of an earlier look.
        File.Delete(path);
        ResourceManager.Instance.Initialize();
        Assert.True(RunSide(Data));
        File.WriteAllText(path, index);
        Assert.True(RunSide(Resources));
        Assert.NotEmpty(Resources.AssetIndex);
    }

    [Fact]
    public void Catalogue_names_that_are_not_bare_names_are_refused()
    {
        StartStore(c => c.Resource("ui").AddText("btn", "btn.json", "b"));
        // Three names here are refused: the archive ../outside and the assets a/b and .. under ui.
        // The asset x falls away with its archive without a message of its own, so the count is 3
        // and btn alone is left.
        File.WriteAllText(Path.Combine(TestContent.ResourceFolder(ContentPath), "_manifestTotalInfo.json"),
            "{\"infoList\":[{\"assetBundleName\":\"../outside\",\"assets\":[\"x\"]},{\"assetBundleName\":\"ui\",\"assets\":[\"btn\",\"a/b\",\"..\"]}]}");
        Assert.True(RunSide(Resources));
        Assert.Equal(["btn"], Resources.AssetIndex.Keys);
        Assert.Equal(3, Errors.Count(e => e.Contains("is not a bare name")));

        // The same rule is now checked for archive names in the manifest archive. This comes after
        // the error count above because the second run reads the same index again. A refused name
        // must leave no record, while ui beside it is kept.
        var manifest = new ArchiveWriter();
        manifest.AddText("assetbundlemanifest", "m.json", "{\"archives\":[{\"name\":\"../../etc\"},{\"name\":\"ui\"}]}");
        manifest.Save(Path.Combine(TestContent.ResourceFolder(ContentPath), "Android"));
        Assert.True(RunSide(Resources));
        Assert.Null(Resources.GetAssetBundleData("../../etc"));
        Assert.NotNull(Resources.GetAssetBundleData("ui"));
    }

    [Fact]
    public void The_archive_cipher_reads_back_what_it_wrote_and_logs_a_file_it_cannot_read()
    {
        ResourceManager.Instance.Initialize();
        // The password is taken from the preferences when a call is made, not held from
        // Initialize, so it has to be set before EncryptFile and a later change affects the next
        // DecryptFile.
        PrefStore.SetString(CipherSettings.ArchivePasswordKey, "archive8");
        var path = Path.Combine(ContentPath, "secret");
        Data.EncryptFile([1, 2, 3, 4], path);
        Assert.NotEqual([1, 2, 3, 4], File.ReadAllBytes(path));
        Assert.Equal([1, 2, 3, 4], Data.DecryptFile(path));

        PrefStore.SetString(CipherSettings.ArchivePasswordKey, "another8");
        // Decrypting with a different password returns null and logs the path; it does not throw,
        // so callers have to check for null.
        Assert.Null(Data.DecryptFile(path));
        Assert.Contains(Errors, e => e.StartsWith("json에셋번들 복호화 진행중에 에러가 발생했습니다. strInputFile : " + path + ", exception :  "));
    }

    [Fact]
    public void The_desktop_scan_indexes_one_archive_per_work_folder()
    {
        var root = Path.Combine(ContentPath, AssetBundleUtility.JSON_BUNDLE_EDITOR_LOCAL_PATH);
        Directory.CreateDirectory(Path.Combine(root, "jsontable"));
        Directory.CreateDirectory(Path.Combine(root, "jsoncommon"));
        // Both folders hold a common.json, and one also has a .meta file that would shorten to the
        // same name. The file contents are left out of account, since the scan goes by folder and
        // file names.
        File.WriteAllText(Path.Combine(root, "jsontable", "common.json"), "");
        File.WriteAllText(Path.Combine(root, "jsontable", "common.json.meta"), "");
        File.WriteAllText(Path.Combine(root, "jsoncommon", "common.json"), "");
        File.WriteAllText(Path.Combine(root, "jsoncommon", "SoundInfo.json"), "");
        ResourceManager.Instance.Initialize();
        Assert.True(Data.SetAssetBundleNameDictionary());
        // Ordinal order puts capitals before small letters, so SoundInfo comes ahead of common.
        Assert.Equal(["SoundInfo", "common"], Data.AssetIndex.Keys.Order(StringComparer.Ordinal));
        // The one error is for the common that both folders carry; a second would mean that
        // common.json.meta had been indexed too.
        Assert.Single(Errors);
    }
}
