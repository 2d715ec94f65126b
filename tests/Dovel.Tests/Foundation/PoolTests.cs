/*
 * Tests the plain object pool and the pool of scene components, both reached through QVSingleton.
 * A pool moves items between its use and available lists: Get takes the oldest available item or
 * makes a new one, and Release puts it back. Because the singletons outlive a single test, the
 * constructor clears both pools before each one.
 */
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Foundation;

public sealed class Scratch
{
    public int Value;
}

public sealed class PooledWidget : Component
{
    public int Value;
}

public class PoolTests : GameTest
{
    private readonly QVObjectPool<Scratch> pool = QVSingleton<QVObjectPool<Scratch>>.Instance;
    private readonly QVObjectPoolSceneObject<PooledWidget> widgets = QVSingleton<QVObjectPoolSceneObject<PooledWidget>>.Instance;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this runs every time and no
    /// items are carried over.
    /// </summary>
    public PoolTests()
    {
        pool.Clear();
        widgets.Clear();
    }

    [Fact]
    public void The_plain_singleton_is_one_object_for_every_thread()
    {
        var seen = new QVObjectPool<Scratch>[8];
        Parallel.For(0, seen.Length, i => seen[i] = QVSingleton<QVObjectPool<Scratch>>.Instance);
        Assert.All(seen, p => Assert.Same(pool, p));
    }

    [Fact]
    public void Releasing_twice_keeps_one_copy_and_get_hands_it_out_once()
    {
        var item = pool.Get();
        pool.Release(item);
        // The second release must not add the item again, or two later callers of Get would be
        // handed the same object.
        pool.Release(item);
        Assert.Single(pool.available);
        Assert.Empty(pool.use);
        Assert.Same(item, pool.Get());
        Assert.NotSame(item, pool.Get());
    }

    [Fact]
    public void Get_skips_an_empty_entry_and_reuses_the_oldest_released_item()
    {
        var a = pool.Get();
        var b = pool.Get();
        // The null stands ahead of both released items. Get has to drop it and go on, which is why
        // the available list is empty at the end.
        pool.available.Add(null);
        pool.Release(a);
        pool.Release(b);
        Assert.Same(a, pool.Get());
        Assert.Same(b, pool.Get());
        Assert.Empty(pool.available);
    }

    [Fact]
    public void Release_all_returns_every_item_in_use_in_the_order_handed_out_and_remove_forgets_one()
    {
        var items = new[] { pool.Get(), pool.Get(), pool.Get() };
        // The order of handing out is kept, so the next calls to Get would return the items in the
        // same sequence.
        pool.ReleaseAll();
        Assert.Equal(items, pool.available);
        Assert.Empty(pool.use);
        pool.Remove(items[1]);
        Assert.Equal([items[0], items[2]], pool.available);
    }

    [Fact]
    public void The_component_pool_clones_its_template_skips_destroyed_items_and_destroys_all_it_made()
    {
        var template = new SceneObject("template").AddComponent<PooledWidget>();
        // A value other than the default shows that the items are copies of the template and not
        // freshly built components.
        template.Value = 7;
        var first = widgets.Get(template)!;
        var second = widgets.Get(template)!;
        Assert.Equal(7, first.Value);
        widgets.Release(first);
        widgets.Release(second);
        // The first widget was released first and would be next in line. Destroying it behind the
        // pool's back forces Get to pass over it to the second.
        SceneObject.Destroy(first.SceneObject);
        Host.Step();
        Assert.Same(second, widgets.Get(template));
        // The second widget is in use at this point and is destroyed all the same, while the
        // template, which the pool did not make, must survive.
        widgets.DestroyAll();
        Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }
}
