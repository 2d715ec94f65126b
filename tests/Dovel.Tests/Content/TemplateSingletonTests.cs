/*
 * Tests screens that are singletons created from a template carrying their class name. The
 * constructor fills the resource side with a lobby and an empty archive, Create loads and clones
 * the template, and the host is stepped until the callback arrives. Each successful load holds its
 * archive until the registered screen is destroyed, so the tests read the record's assetbundle to
 * see whether that hold is still there.
 */
using Dovel.Engine.Assets;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Framework.Content;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Content;

public sealed class LobbyScreen : QVSingletonForSceneObjectFromAssetBundle<LobbyScreen>
{
    /// <summary>
    /// Static, so it outlives a single test; the test constructor clears it. Entries include the
    /// label, which shows whether the template's values were applied before QuorAwake ran.
    /// </summary>
    public static readonly List<string> Journal = new();
    public string label = "";
    public override void QuorAwake() => Journal.Add("awake " + label);
    public override void Term() => Journal.Add("term " + label);
}

/// <summary>
/// No archive holds a template with this name, which leads Create to its fallback of a bare object.
/// </summary>
public sealed class BareScreen : QVSingletonForSceneObjectFromAssetBundle<BareScreen>
{
}

/// <summary>
/// Its template exists but lists no components, so the clone has no EmptyScreen on it.
/// </summary>
public sealed class EmptyScreen : QVSingletonForSceneObjectFromAssetBundle<EmptyScreen>
{
}

public class TemplateSingletonTests : StoreTest
{
    private int callbacks;

    public TemplateSingletonTests()
    {
        LobbyScreen.Journal.Clear();
        StartStore(c =>
        {
            c.Resource("lobby").AddText("LobbyScreen", "LobbyScreen.template",
                TestContent.Template("LobbyScreen", ("LobbyScreen", new { label = "from template" })), AssetType.Template);
            c.Resource("empty").AddText("EmptyScreen", "EmptyScreen.template", TestContent.Template("EmptyScreen"), AssetType.Template);
        });
    }

    private void CreateAndWait<T>() where T : QVSingletonForSceneObjectFromAssetBundle<T>, new()
    {
        // Comparing with the count from before the call, not with zero, lets one test use this
        // helper more than once.
        var before = callbacks;
        QVSingletonForSceneObjectFromAssetBundle<T>.Create(() => callbacks++);
        Assert.True(Host.RunUntil(() => callbacks > before, 5f));
    }

    [Fact]
    public void Create_clones_the_template_of_the_class_name_and_a_second_create_calls_back_at_once()
    {
        Assert.Null(LobbyScreen.Instance);
        Assert.DoesNotContain(Host.Scene.Roots, r => r.Name.Contains("Lobby"));
        CreateAndWait<LobbyScreen>();
        Assert.Equal("from template", LobbyScreen.Instance!.label);
        Assert.Equal(["awake from template"], LobbyScreen.Journal);

        var handle = Record(Resources, "lobby").assetbundle;
        // The host is not stepped between this call and the check, so the callback must run inside
        // Create once an instance exists.
        LobbyScreen.Create(() => callbacks++);
        Assert.Equal(2, callbacks);
        Assert.Same(handle, Record(Resources, "lobby").assetbundle);
    }

    [Fact]
    public void Destroying_the_registered_screen_releases_its_template_once_and_a_copy_going_away_does_not()
    {
        CreateAndWait<LobbyScreen>();
        // A second component does not replace the registered one. The journal at the end has no
        // entry for the copy, so neither QuorAwake nor Term may run for it.
        var copy = new SceneObject("copy").AddComponent<LobbyScreen>();
        SceneObject.Destroy(copy.SceneObject);
        Host.Step();
        Assert.NotNull(LobbyScreen.Instance);
        Assert.NotNull(Record(Resources, "lobby").assetbundle);

        SceneObject.Destroy(LobbyScreen.Instance!.SceneObject);
        // Destruction is checked only after a step of the host.
        Host.Step();
        Assert.Null(LobbyScreen.Instance);
        Assert.Null(Record(Resources, "lobby").assetbundle);
        Assert.Equal(["awake from template", "term from template"], LobbyScreen.Journal);
    }

    [Fact]
    public void Creates_made_while_the_template_loads_share_one_clone_and_one_hold()
    {
        var seen = new List<LobbyScreen?>();
        LobbyScreen.Create(() => seen.Add(LobbyScreen.Instance));
        LobbyScreen.Create(() => seen.Add(LobbyScreen.Instance));
        Assert.True(Host.RunUntil(() => seen.Count == 2, 5f));

        var registered = LobbyScreen.Instance!;
        Assert.All(seen, s => Assert.Same(registered, s));
        Assert.Single(Host.Scene.FindComponents<LobbyScreen>());
        Assert.Equal(["awake from template"], LobbyScreen.Journal);

        // One destroy must be enough to unload the archive; if each Create had kept its own hold,
        // the handle would still be set here.
        SceneObject.Destroy(registered.SceneObject);
        Host.Step();
        Assert.Null(Record(Resources, "lobby").assetbundle);
    }

    [Fact]
    public void A_manager_registered_while_the_template_loads_is_kept_and_the_load_gives_its_hold_back()
    {
        var seen = new List<LobbyScreen?>();
        LobbyScreen.Create(() => seen.Add(LobbyScreen.Instance));
        // This screen registers itself before the load ends. The load must then keep it, add no
        // clone, and release the archive although nothing was destroyed.
        var early = new SceneObject("early").AddComponent<LobbyScreen>();
        Assert.True(Host.RunUntil(() => seen.Count == 1, 5f));

        Assert.Same(early, seen[0]);
        Assert.Same(early, Assert.Single(Host.Scene.FindComponents<LobbyScreen>()));
        Assert.Null(Record(Resources, "lobby").assetbundle);
    }

    [Fact]
    public void A_missing_template_gives_a_bare_object_and_one_without_the_component_logs()
    {
        CreateAndWait<BareScreen>();
        Assert.Equal("BareScreen", BareScreen.Instance!.Name);
        Assert.Empty(Errors);

        // Unlike a missing template, one without the component leaves Instance null and logs an
        // error, yet the callback still runs.
        CreateAndWait<EmptyScreen>();
        Assert.Null(EmptyScreen.Instance);
        Assert.Contains("EmptyScreen Component is null", Errors);
    }
}
