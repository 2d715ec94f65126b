/*
 * Builds small archives on disk and checks how the asset store finds, shares, opens and releases
 * what is in them. Fill describes the archives and their dependencies, StartStore opens the store
 * on them, and the tests then ask Resources or Data for assets by name. Record gives the state of
 * one archive: its open handle, the asset names handed out (UsingAssets) and the open archives
 * that depend on it (LoadedReferences). An archive stays open while either of these holds it.
 * Errors collects the log, so quiet and logged failures can be told apart.
 */
using Dovel.Engine.Assets;
using Dovel.Engine.Audio;
using Dovel.Engine.Skeletons;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Content;
using Dovel.Tests.TestSupport;
using static Dovel.Framework.Content.AssetBundleData;

namespace Dovel.Tests.Content;

/// <summary>A look-up component of a template: a sprite and a text asset set by name.</summary>
public sealed class IconHolder : Component
{
    /// <summary>
    /// Both fields are filled by name from the template, so their names must match the keys given
    /// for IconHolder in Fill.
    /// </summary>
    public Sprite? icon;
    public TextAsset? layout;
}

public class AssetStoreTests : StoreTest
{
    /// <summary>
    /// popups and shop both depend on ui, which gives it two possible holders, while ring_a and
    /// ring_b depend on each other. Many tests rely on these names and links, so a change here
    /// reaches them all.
    /// </summary>
    internal static void Fill(TestContent c)
    {
        c.Data("jsontable").AddText("common", "common.json", "{\"max_coin\":5}");
        var ui = c.Resource("ui");
        ui.AddEntry("ui_page.png", TestContent.Png(64, 64));
        ui.AddAsset(new AssetInfo("ui_page", AssetType.Texture, "ui_page.png"));
        // Both sprites are cut from the one 64 by 64 page, side by side: btn covers x 0 to 32 and
        // icon x 32 to 48.
        ui.AddAsset(new AssetInfo("btn", AssetType.Sprite, "ui_page.png") { Rect = new PixelRect(0, 0, 32, 16), Border = new SpriteBorder(4, 4, 4, 4) });
        ui.AddAsset(new AssetInfo("icon", AssetType.Sprite, "ui_page.png") { Rect = new PixelRect(32, 0, 16, 16) });
        // Three bytes are enough, as the tests look only at the clip's format and never play it.
        ui.Add("63 StartButton", AssetType.Audio, "63 StartButton.ogg", [1, 2, 3]);
        var popups = c.Resource("popups", "ui");
        popups.AddText("layout_easy", "layout_easy.json", "[1,2]");
        // The sprites lie in ui and the text in popups itself, so one template covers both ways of
        // finding an asset.
        popups.AddText("PopupTest", "PopupTest.template",
            TestContent.Template("PopupTest", ("Image", new { sprite = "btn" }), ("IconHolder", new { icon = "icon", layout = "layout_easy" })),
            AssetType.Template);
        c.Resource("shop", "ui").AddText("ShopNote", "shop.json", "shop");
        c.Resource("ring_a", "ring_b").AddText("RingA", "ring_a.json", "a");
        c.Resource("ring_b", "ring_a").AddText("RingB", "ring_b.json", "b");
    }

    [Fact]
    public void Texts_come_by_bare_name_at_once_and_a_name_in_no_archive_is_quietly_null()
    {
        StartStore(Fill);
        Assert.Equal("{\"max_coin\":5}", Data.GetAssetFromAssetBundle<TextAsset>("common", true, true)!.Text);
        Assert.Null(Data.GetAssetFromAssetBundle<TextAsset>("nothing", true, true));
        // The name exists but as a text, so asking for a sprite gives null and logs nothing.
        Assert.Null(Data.GetAssetFromAssetBundle<Sprite>("common", true, true));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Templates_clone_with_their_sprites_and_texts_found_in_their_own_and_their_dependencies_archives()
    {
        StartStore(Fill);
        var template = LoadAsync<SceneObject>("PopupTest");
        var clone = SceneObject.Instantiate(template!);
        Assert.Equal("btn", clone.GetComponent<Image>()!.Sprite!.Name);
        var holder = clone.GetComponent<IconHolder>()!;
        Assert.Equal(new RectangleF(32, 0, 16, 16), holder.icon!.Rect);
        Assert.Equal("[1,2]", holder.layout!.Text);
        // Asking for a component type gives the component on the shared template itself, not on a
        // copy.
        Assert.Same(LoadAsync<IconHolder>("PopupTest"), template!.GetComponent<IconHolder>());
        Assert.Equal(AssetBundleData.E_AssetBundleDataState.LOADED, Record(Resources, "ui").assetBundleDataState);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Sprites_share_their_texture_and_clips_come_with_their_format()
    {
        StartStore(Fill);
        var btn = LoadAsync<Sprite>("btn")!;
        var icon = LoadAsync<Sprite>("icon")!;
        Assert.Same(btn.Texture, icon.Texture);
        Assert.Same(btn.Texture, LoadAsync<Texture>("ui_page"));
        Assert.Equal(new System.Numerics.Vector4(4, 4, 4, 4), btn.Border);
        Assert.Equal(AudioFormat.Ogg, LoadAsync<AudioClip>("63 StartButton")!.Format);
        Assert.Null(LoadAsync<AudioClip>("btn"));
    }

    [Fact]
    public void A_skeleton_finds_its_sprites_in_the_archives_it_depends_on_and_is_made_once()
    {
        StartStore(c =>
        {
            Fill(c);
            c.Resource("salon", "ui").AddText("Hair", "Hair.skel.json",
                """{ "slots": ["front"], "skins": { "hair": { "front": { "sprite": "icon" } } } }""", AssetType.Skeleton);
        });
        var hair = LoadAsync<SkeletonData>("Hair")!;
        // The salon archive has no icon of its own; the sprite can only come from ui, on which it
        // depends.
        Assert.Equal(new RectangleF(32, 0, 16, 16), hair.FindSkin("hair")!["front"].Sprite!.Rect);
        Assert.Same(hair, LoadAsync<SkeletonData>("Hair"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Asking_again_reuses_the_open_archive_and_a_direct_request_makes_a_dependency_directly_held()
    {
        StartStore(Fill);
        LoadAsync<SceneObject>("PopupTest");
        var ui = Record(Resources, "ui");
        var handle = ui.assetbundle;
        Assert.True(ui.isLoadedByDependencies);
        Assert.Equal(["popups"], ui.LoadedReferences);
        LoadAsync<Sprite>("btn");
        Assert.Same(handle, ui.assetbundle);
        // The archive stays open under the same handle; only its standing changes, from held for
        // popups alone to asked for directly.
        Assert.False(ui.isLoadedByDependencies);
    }

    [Fact]
    public void The_last_release_unloads_the_archive_and_then_each_dependency_nothing_else_holds()
    {
        StartStore(Fill);
        var template = LoadAsync<SceneObject>("PopupTest")!;
        var clone = SceneObject.Instantiate(template);
        // Gives ui a second holder, so that releasing the popup alone must not close it.
        LoadAsync<TextAsset>("ShopNote");
        var ui = Record(Resources, "ui");
        Assert.Equal(["popups", "shop"], ui.LoadedReferences);

        Assert.True(Resources.UnloadAsset("PopupTest"));
        Host.Step();
        Assert.Null(Record(Resources, "popups").assetbundle);
        Assert.True(template.IsDestroyed);
        // A clone outlives its template: closing the archive destroys only the template.
        Assert.False(clone.IsDestroyed);
        Assert.NotNull(ui.assetbundle);
        Assert.Equal(["shop"], ui.LoadedReferences);

        Assert.True(Resources.UnloadAsset("ShopNote"));
        // shop was the last holder of ui, so releasing its one asset closes both archives.
        Assert.Null(ui.assetbundle);
        Assert.Equal(AssetBundleData.E_AssetBundleDataState.UNLOAD, ui.assetBundleDataState);
    }

    [Fact]
    public void A_name_handed_out_twice_is_held_once_and_one_release_gives_it_up()
    {
        StartStore(Fill);
        var first = LoadAsync<TextAsset>("ShopNote");
        var second = LoadAsync<TextAsset>("ShopNote");
        Assert.Same(first, second);
        Resources.GetAssetFromAssetBundle<TextAsset>("ShopNote", true, true);
        var shop = Record(Resources, "shop");
        // Holds are kept by name and not counted: three requests, waiting or immediate, make one
        // entry. A single release therefore closes the archive for everyone who asked.
        Assert.Equal(["ShopNote"], shop.UsingAssets);
        Resources.UnloadAsset("ShopNote");
        Assert.Null(shop.assetbundle);
    }

    [Fact]
    public void Releasing_gives_up_the_direct_hold_and_does_nothing_for_an_archive_that_is_not_open()
    {
        StartStore(Fill);
        Assert.False(Resources.UnloadAsset("RingA"));
        Assert.False(Resources.UnloadAsset("not indexed"));
        Assert.Equal(AssetBundleData.E_AssetBundleDataState.UNLOAD, Record(Resources, "ring_a").assetBundleDataState);

        Data.GetAssetFromAssetBundle<TextAsset>("common", true, false);
        var table = Record(Data, "jsontable");
        // On an open archive, releasing a name that was not handed out returns true but changes
        // nothing: the one entry for "common" remains.
        Assert.True(table.UnloadAsset("never handed out") && table.UsingAssets.Count == 1);
        Assert.NotNull(table.assetbundle);
        Assert.True(Data.UnloadAsset("common"));
        Assert.Null(table.assetbundle);
    }

    [Fact]
    public void Two_requests_for_one_closed_archive_open_it_once_and_both_get_their_asset()
    {
        StartStore(Fill);
        var arrived = new List<string>();
        LoadedArchive? openedBy = null;
        // The handle is noted at the first arrival and compared after the second, so opening the
        // archive again for the second request would show.
        Resources.GetAssetFromAssetBundleAsync<TextAsset>("RingA", true, a => { arrived.Add(a!.Text); openedBy = Record(Resources, "ring_a").assetbundle; });
        // Asked before the first request has finished, so it has to join the opening under way.
        // The answers come in the order of the requests.
        Resources.GetAssetFromAssetBundleAsync<TextAsset>("RingA", true, a => arrived.Add(a!.Text + "2"));
        Assert.True(Host.RunUntil(() => arrived.Count == 2, 5f));
        Assert.Equal(["a", "a2"], arrived);
        Assert.Same(openedBy, Record(Resources, "ring_a").assetbundle);
    }

    [Fact]
    public void Archives_that_depend_on_each_other_both_finish_opening()
    {
        StartStore(Fill);
        // ring_b needs ring_a, which needs ring_b again; if each waited for the other to finish,
        // neither would open and this load would not return its text.
        Assert.Equal("b", LoadAsync<TextAsset>("RingB")!.Text);
        Assert.Equal(AssetBundleData.E_AssetBundleDataState.LOADED, Record(Resources, "ring_a").assetBundleDataState);
        Assert.Equal(AssetBundleData.E_AssetBundleDataState.LOADED, Record(Resources, "ring_b").assetBundleDataState);
        Assert.Equal(["ring_a"], Record(Resources, "ring_b").LoadedReferences);
    }

    [Fact]
    public void A_name_in_no_archive_calls_only_the_fail_callback_and_an_empty_name_is_logged()
    {
        StartStore(Fill);
        var calls = new List<string>();
        Resources.GetAssetFromAssetBundleAsync<TextAsset>("missing", true, _ => calls.Add("ready"));
        Resources.GetAssetFromAssetBundleAsync<TextAsset>("missing", true, _ => calls.Add("ready"), () => calls.Add("fail"));
        Host.Step(10);
        // The first request had no fail callback and so got no call at all; a caller without one
        // cannot tell that the name is missing.
        Assert.Equal(["fail"], calls);
        Assert.Empty(Errors);
        Resources.GetAssetFromAssetBundleAsync<TextAsset>("", true, _ => calls.Add("ready"), () => calls.Add("fail"));
        Assert.Equal(["Dictionary에서 key는 null이 될 수 없습니다."], Errors);
        Resources.GetAssetFromAssetBundleAsync<TextAsset>("nobundle", "x", true, a => calls.Add(a is null ? "null" : "asset"));
        // The empty name added nothing, since it is logged without any callback. Naming an unknown
        // archive does call the ready callback, at once and with null, so callers of that overload
        // must expect null.
        Assert.Equal(["fail", "null"], calls);
        Assert.Contains("AssetBundleData is null [ assetBundleName = nobundle", Errors);
    }

    [Fact]
    public void An_archive_file_that_cannot_be_opened_logs_on_every_request_and_cannot_be_released()
    {
        StartStore(Fill);
        // Deleted after the store has started, so the archive is still in the index but its file
        // is gone.
        File.Delete(Path.Combine(TestContent.ResourceFolder(ContentPath), "shop"));
        Assert.Null(LoadAsync<TextAsset>("ShopNote"));
        Assert.Contains(Errors, e => e.StartsWith("AssetBundle open fail [ assetBundleName = shop ]"));
        Assert.Contains("AssetBundle is null [assetBundleName_ = shop", Errors);
        // LOADED means here that the opening has ended, not that there is a handle; check
        // assetbundle for that. With no handle, the release below returns false.
        Assert.Equal(AssetBundleData.E_AssetBundleDataState.LOADED, Record(Resources, "shop").assetBundleDataState);
        Assert.False(Resources.UnloadAsset("ShopNote"));
    }
}
