/*
 * Exercises the show, hide, delay and depth helpers that Shown inherits from TransformBehaviour.
 * Each test builds its own scene objects and moves time on through Host, since delayed calls and
 * destruction are observed only after stepping.
 */
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Foundation;

public sealed class Shown : TransformBehaviour
{
    /// <summary>
    /// Holds the lifecycle calls in the order they came, so a single comparison shows that none was
    /// missed or repeated.
    /// </summary>
    public readonly List<string> Journal = new();
    public override void QuorAwake()
    {
        base.QuorAwake();
        Journal.Add("awake");
    }
    public override void QuorOnDestroy() => Journal.Add("destroy");
}

public class DisplayBehaviourTests : GameTest
{
    [Fact]
    public void Show_and_hide_switch_the_object_and_do_nothing_once_it_is_destroyed()
    {
        var parent = new SceneObject("parent");
        var shown = new SceneObject("child").AddComponent<Shown>();
        shown.SceneObject.SetParent(parent);
        shown.Hide();
        Assert.False(shown.IsShowSelf());
        shown.Show();
        // Only the parent is switched off, so the child's own switch stays on while its state in
        // the hierarchy turns false.
        parent.SetActive(false);
        Assert.True(shown.IsShowSelf());
        Assert.False(shown.IsShowInHierachy());

        SceneObject.Destroy(parent);
        Host.Step();
        // Both calls must return quietly on a destroyed object and leave its state hidden.
        shown.Show();
        shown.Hide();
        Assert.False(shown.IsShowSelf());
        Assert.False(shown.IsShowInHierachy());
        Assert.Equal(["awake", "destroy"], shown.Journal);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_and_not_at_all_when_the_object_is_hidden_first()
    {
        var shown = new SceneObject("a").AddComponent<Shown>();
        var calls = 0;
        shown.Delay(0.5f, () => calls++);
        Host.Advance(0.45f);
        Assert.Equal(0, calls);
        // 0.45 + 0.1 = 0.55 s, just past the 0.5 s delay.
        Host.Advance(0.1f);
        Assert.Equal(1, calls);

        shown.Delay(() => calls++);
        // Hiding before any time passes drops the pending call, so the count stays at 1.
        shown.Hide();
        Host.Advance(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_depth_setters_keep_the_other_coordinates()
    {
        var shown = new SceneObject("a").AddComponent<Shown>();
        shown.trans.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        shown.SetLocalZ(2.5f);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 2.5f), shown.trans.LocalPosition);
        shown.SetZ(-1);
        // The object has no parent, so world and local position agree and X is still the 3 set
        // above.
        Assert.Equal(-1f, shown.trans.Position.Z);
        Assert.Equal(3f, shown.trans.Position.X);
    }
}
