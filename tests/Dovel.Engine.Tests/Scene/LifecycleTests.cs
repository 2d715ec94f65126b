/*
 * Pins when component hooks run as objects are added, activated, cloned, destroyed, paused or
 * dropped with their scene. Most tests build a small tree, drive it with the headless host's Step
 * or Advance, and compare Recorder's static journal with an exact list. Hooks that run at once are
 * checked before a Step, deferred ones after it. The journal and the engine's current scene
 * outlive a test, so both are renewed for each one.
 */
using System.Collections;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;

namespace Dovel.Engine.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// A field initialiser runs before the constructor body. Creating the host tears down the scene
    /// of an earlier test, whose recorders may still write disable and destroy entries; the
    /// constructor then clears them away.
    /// </summary>
    private readonly HeadlessHost host = new();

    public LifecycleTests()
    {
        Recorder.Journal.Clear();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Added_to_an_active_object_wakes_and_enables_at_once_then_starts_before_the_first_update()
    {
        var o = new SceneObject("a");
        o.AddComponent<Recorder>();
        Assert.Equal(["r:wake", "r:enable"], Recorder.Journal);
        host.Step();
        Assert.Equal(["r:wake", "r:enable", "r:start", "r:update", "r:late"], Recorder.Journal);
    }

    [Fact]
    public void On_an_inactive_object_wake_waits_for_the_first_activation()
    {
        // The child itself stays active; only its parent is off. Activity is inherited, so the
        // child's component has to wait all the same.
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.SetParent(parent);
        child.AddComponent<Recorder>();
        host.Step();
        Assert.Empty(Recorder.Journal);
        parent.SetActive(true);
        Assert.Equal(["r:wake", "r:enable"], Recorder.Journal);
    }

    [Fact]
    public void A_clone_of_an_active_template_wakes_on_clone_and_an_inactive_one_on_its_first_activation()
    {
        // A detached object is active but outside the scene, so its component does not wake. The
        // clone joins the scene and wakes, and "t:wake" shows that Label was copied before Awake
        // ran.
        var template = SceneObject.CreateDetached("template");
        template.AddComponent<Recorder>().Label = "t";
        Assert.Empty(Recorder.Journal);

        var live = SceneObject.Instantiate(template);
        Assert.Equal(["t:wake", "t:enable"], Recorder.Journal);
        Assert.Equal("t", live.GetComponent<Recorder>()!.Label);

        Recorder.Journal.Clear();
        // The clone copies the template's inactive state, so it stays silent until its own
        // SetActive(true).
        template.SetActive(false);
        var hidden = SceneObject.Instantiate(template);
        Assert.Empty(Recorder.Journal);
        hidden.SetActive(true);
        Assert.Equal(["t:wake", "t:enable"], Recorder.Journal);
    }

    [Fact]
    public void A_clone_points_its_references_into_itself()
    {
        // A reference to an object inside the cloned tree must be redirected to the matching
        // object in the clone; otherwise a copied popup would act on the template's button. The
        // list is copied as well, so that changing one does not change the other.
        var template = SceneObject.CreateDetached("popup");
        var child = new SceneObject("button");
        child.SetParent(template);
        var holder = template.AddComponent<Holder>();
        holder.Target = child;
        holder.Items = [1, 2];

        var clone = SceneObject.Instantiate(template);
        var copy = clone.GetComponent<Holder>()!;
        Assert.Same(clone.Find("button"), copy.Target);
        Assert.NotSame(holder.Items, copy.Items);
        Assert.Equal([1, 2], copy.Items);
    }

    [Fact]
    public void Destroy_from_inside_a_disable_hook_is_deferred_and_disables_only_once()
    {
        // The hook runs while SetActive(false) is still at work, so tearing the object down there
        // would pull it away under the caller. By the time the deferred destroy comes, the object
        // is already disabled, and only "r:destroy" follows.
        var o = new SceneObject("popup");
        o.AddComponent<Recorder>().OnDisableAction = r => SceneObject.Destroy(r.SceneObject);
        host.Step();
        Recorder.Journal.Clear();

        o.SetActive(false);
        Assert.False(o.IsDestroyed);
        host.Step();
        Assert.Equal(["r:disable", "r:destroy"], Recorder.Journal);
        // The variable still holds a reference; the engine's own == operator treats a destroyed
        // object as null.
        Assert.True(o == null);
        Assert.DoesNotContain(o, host.Scene.Roots);
    }

    [Fact]
    public void Destroying_an_active_tree_disables_then_destroys_every_component()
    {
        var parent = new SceneObject("p");
        parent.AddComponent<Recorder>().Label = "p";
        var child = new SceneObject("c");
        child.SetParent(parent);
        child.AddComponent<Recorder>().Label = "c";
        host.Step();
        Recorder.Journal.Clear();

        // Destroy only marks the tree. The next frame still runs update and late update, and then
        // all disables come before the first destroy, parent before child in both passes.
        SceneObject.Destroy(parent);
        host.Step();
        Assert.Equal(["p:update", "c:update", "p:late", "c:late", "p:disable", "c:disable", "p:destroy", "c:destroy"], Recorder.Journal);
        Assert.True(child.IsDestroyed);
        Assert.False(child.GetComponent<Recorder>() is { } r && EngineObject.IsAlive(r));
    }

    [Fact]
    public void An_exception_in_one_hook_is_logged_and_the_others_still_run()
    {
        var errors = new List<string>();
        // The sink collects errors until it is disposed at the end of the test. The message must
        // name the hook, the object, the component type and the exception text, so that the log
        // alone leads to the failing component.
        using var _ = Log.AddSink((level, message) => { if (level == LogLevel.Error) errors.Add(message); });
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Recorder>();
        host.Step();
        Assert.Contains("r:update", Recorder.Journal);
        Assert.Contains(errors, e => e.Contains("update of bad") && e.Contains("boom") && e.Contains(nameof(Thrower)));
    }

    /// <summary>
    /// Only whole steps count: 0.5 / 0.2 is 2.5 and gives 2. The 0.02 case gives 1.0 / 0.02 = 50
    /// and also catches rounding errors that would add up to a lost or extra step.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.0f, 5)]
    [InlineData(0.2f, 0.5f, 2)]
    [InlineData(0.02f, 1.0f, 50)]
    public void Fixed_steps_follow_elapsed_time(float step, float seconds, int expected)
    {
        Time.FixedDeltaTime = step;
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        host.Advance(seconds);
        Assert.Equal(expected, counter.Steps);
    }

    [Fact]
    public void Nothing_advances_while_minimised_and_components_hear_the_pause()
    {
        // The pause hook answers SetMinimized directly, without waiting for a frame, and is called
        // once per change. Advance(5) in between must leave the clock where it was.
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        host.Step();
        var before = Time.CurrentTime;
        host.SetMinimized(true);
        host.Advance(5);
        Assert.Equal(before, Time.CurrentTime);
        Assert.Equal([true], counter.Pauses);
        host.SetMinimized(false);
        Assert.Equal([true, false], counter.Pauses);
    }

    [Fact]
    public void Components_are_found_by_type_by_class_name_and_by_path()
    {
        var root = new SceneObject("popup");
        var button = new SceneObject("button_yes");
        var frame = new SceneObject("AnimationRoot");
        frame.SetParent(root);
        button.SetParent(frame);
        button.AddComponent<Recorder>();
        // Find takes a path below the object, without the object's own name. The scene's
        // FindObject takes either a bare name at any depth or a path that begins at a root.
        Assert.Same(button, root.Find("AnimationRoot/button_yes"));
        Assert.NotNull(button.GetComponent(nameof(Recorder)));
        Assert.NotNull(root.GetComponentInChildren<Component>());
        Assert.Null(root.Find("AnimationRoot/missing"));
        Assert.Same(button, host.Scene.FindObject("button_yes"));
        Assert.Same(frame, host.Scene.FindObject("popup/AnimationRoot"));
        // No Step follows, so the teardown has not had its frame yet. Searches must already skip
        // the tree, or callers could pick up objects that are about to go.
        SceneObject.Destroy(root);
        Assert.Null(host.Scene.FindObject("button_yes"));
        Assert.Null(host.Scene.FindComponent<Recorder>());
    }

    [Fact]
    public void A_scene_reset_destroys_the_old_scene_with_its_hooks()
    {
        var old = new SceneObject("old");
        old.AddComponent<Recorder>();
        host.Step();
        Recorder.Journal.Clear();
        // Creating another host replaces the current scene and runs the old one's disable and
        // destroy hooks at once, without a frame.
        new HeadlessHost();
        Assert.Equal(["r:disable", "r:destroy"], Recorder.Journal);
        Assert.True(old == null);
    }

    /// <summary>
    /// Carries the two kinds of field that the clone test looks at: a reference into the tree and a
    /// list of values.
    /// </summary>
    public class Holder : Component
    {
        public SceneObject? Target;
        public List<int> Items = new();
    }

    public class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    public class FixedCounter : Component
    {
        public int Steps;
        public readonly List<bool> Pauses = new();
        protected override void FixedUpdate() => Steps++;
        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }
}
