/*
 * Tests how a scene-bound singleton registers, is found or created when Instance is read, and is
 * torn down. CountingManager logs its set-up and tear-down calls in a static Journal, while
 * EarlyReader reads Instance from its own wake step to force a lookup before the manager has
 * woken. Both hold static state that outlives a test, so the constructor resets it before each
 * one. Tests that destroy something step the host once before they check the outcome.
 */
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Foundation;

public sealed class CountingManager : QVSingletonForSceneObject<CountingManager>
{
    /// <summary>
    /// Entries stand in call order with the object's name, so comparing the whole list checks the
    /// order and the number of calls as well as who made them.
    /// </summary>
    public static readonly List<string> Journal = new();
    public override void QuorAwake() => Journal.Add("awake " + Name);
    public override void Term() => Journal.Add("term " + Name);
}

/// <summary>Reads another manager's Instance while it wakes, before that manager's own wake.</summary>
public sealed class EarlyReader : Component
{
    public static CountingManager? Seen;
    protected override void Awake() => Seen = CountingManager.Instance;
}

public class SceneSingletonTests : GameTest
{
    public SceneSingletonTests()
    {
        CountingManager.Journal.Clear();
        EarlyReader.Seen = null;
    }

    [Fact]
    public void Instance_creates_an_object_named_after_the_class_whose_set_up_has_run_before_it_returns()
    {
        var manager = CountingManager.Instance;
        Assert.Equal("CountingManager", manager.Name);
        Assert.Equal(["awake CountingManager"], CountingManager.Journal);
        Assert.Same(manager, CountingManager.Instance);
        // A single root shows that the repeated read above reused the first object instead of
        // making another.
        Assert.Single(Host.Scene.Roots);
    }

    [Fact]
    public void A_second_copy_stays_unregistered_and_never_runs_its_set_up()
    {
        var first = new SceneObject("first").AddComponent<CountingManager>();
        var second = new SceneObject("second").AddComponent<CountingManager>();
        Assert.Same(first, CountingManager.Instance);
        Assert.Equal(["awake first"], CountingManager.Journal);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_manager_found_by_the_search_before_it_woke_never_runs_its_set_up()
    {
        // The order matters: the reader is added before the manager while the object is inactive,
        // so on activation the reader wakes first and its read finds a manager that has not woken
        // yet.
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        holder.AddComponent<EarlyReader>();
        var manager = holder.AddComponent<CountingManager>();
        holder.SetActive(true);
        Assert.Same(manager, EarlyReader.Seen);
        Assert.Same(manager, CountingManager.Instance);
        Assert.Empty(CountingManager.Journal);
    }

    [Fact]
    public void Destroying_the_registered_manager_tears_it_down_and_the_next_read_makes_a_new_one()
    {
        var first = CountingManager.Instance;
        SceneObject.Destroy(first.SceneObject);
        Host.Step();
        Assert.Equal(["awake CountingManager", "term CountingManager"], CountingManager.Journal);
        var second = CountingManager.Instance;
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Destroying_an_unregistered_copy_leaves_the_registered_manager_alone()
    {
        var first = new SceneObject("first").AddComponent<CountingManager>();
        var copy = new SceneObject("copy").AddComponent<CountingManager>();
        SceneObject.Destroy(copy.SceneObject);
        Host.Step();
        Assert.Same(first, CountingManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.DoesNotContain("term first", CountingManager.Journal);
    }

    [Fact]
    public void Destroying_only_the_component_also_destroys_its_object()
    {
        var manager = CountingManager.Instance;
        // Destroy gets the component here, not its object, so the object can go only if the
        // manager's own teardown takes it along.
        SceneObject.Destroy(manager);
        Host.Step();
        Assert.True(manager.SceneObject.IsDestroyed);
        Assert.Contains("term CountingManager", CountingManager.Journal);
    }
}
