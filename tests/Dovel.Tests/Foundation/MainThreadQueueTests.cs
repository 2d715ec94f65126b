/*
 * Checks that MainThreadQueue takes actions from any thread and runs them on the main thread, one
 * per fixed step. The tests post actions that write to the ran list, advance with FixedSteps and
 * compare the list, so its order is the order of execution. A last test covers WaitCache, which
 * hands out one shared wait object per duration.
 */
using System.Collections;
using Dovel.Foundation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Foundation;

public class MainThreadQueueTests : GameTest
{
    private readonly List<string> ran = new();

    [Fact]
    public void Actions_posted_together_run_one_per_fixed_step_in_posting_order()
    {
        var queue = MainThreadQueue.Instance;
        queue.AddThread(() => ran.Add("a"));
        queue.AddThread(() => ran.Add("b"));
        queue.AddThread(() => ran.Add("c"));
        FixedSteps(1);
        Assert.Equal(["a"], ran);
        FixedSteps(2);
        Assert.Equal(["a", "b", "c"], ran);
    }

    [Fact]
    public void A_plain_action_and_one_with_a_table_run_at_the_same_step_the_plain_one_first()
    {
        var queue = MainThreadQueue.Instance;
        // Actions with a table wait in a line of their own. Each line gives up one action per step
        // and the plain line goes first, so the order of posting between the two kinds does not
        // count.
        queue.AddThread(new Hashtable { ["coin"] = 5 }, table => ran.Add("table " + table["coin"]));
        queue.AddThread(() => ran.Add("plain"));
        FixedSteps(1);
        Assert.Equal(["plain", "table 5"], ran);
    }

    [Fact]
    public void An_action_posted_by_a_running_action_waits_for_a_later_step()
    {
        var queue = MainThreadQueue.Instance;
        queue.AddThread(() =>
        {
            ran.Add("outer");
            // The inner action is posted while the step is still running its plain action. It must
            // not run in that same step, or actions that post again could keep a step from ending.
            queue.AddThread(() => ran.Add("inner"));
        });
        FixedSteps(1);
        Assert.Equal(["outer"], ran);
        FixedSteps(1);
        Assert.Equal(["outer", "inner"], ran);
    }

    [Fact]
    public void Posts_from_other_threads_all_arrive_and_a_failing_action_loses_nothing_else()
    {
        var queue = MainThreadQueue.Instance;
        // The order in which parallel posts arrive is not fixed, so only their number is checked
        // below.
        Parallel.For(0, 20, i => queue.AddThread(() => ran.Add("p" + i)));
        queue.AddThread(() => throw new InvalidOperationException("boom"));
        queue.AddThread(new Hashtable(), _ => ran.Add("table"));
        queue.AddThread(null);
        // The steps cover 20 parallel posts and the throwing action, 21 in all, with one to spare
        // for the null post. The table action waits in the other line and needs no step of its
        // own.
        FixedSteps(22);
        Assert.Equal(20, ran.Count(r => r.StartsWith('p')));
        Assert.Contains("table", ran);
        Assert.Contains(Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Work_a_worker_thread_posts_to_the_existing_queue_runs_on_the_main_thread_one_per_step_in_order()
    {
        // The instance is fetched on the main thread first, so the worker only posts to a queue
        // that already exists.
        var queue = MainThreadQueue.Instance;
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            foreach (var name in new[] { "a", "b", "c" })
                queue.AddThread(() => { ran.Add(name); threads.Add(Environment.CurrentManagedThreadId); });
        });
        worker.Start();
        // Joining makes sure all three posts are in before the first step. The time limit turns a
        // blocked worker into a failed test instead of a hang.
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)));
        Assert.Empty(ran);

        FixedSteps(2);
        Assert.Equal(["a", "b"], ran);
        FixedSteps(1);
        Assert.Equal(["a", "b", "c"], ran);
        Assert.All(threads, t => Assert.Equal(mainThread, t));
    }

    [Fact]
    public void Waits_are_shared_per_exact_duration()
    {
        Assert.Same(WaitCache.WaitSeconds(0.1f), WaitCache.WaitSeconds(0.1f));
        // 0 and -0 compare equal as floats although their bits differ, so they must share one
        // wait.
        Assert.Same(WaitCache.WaitSeconds(0f), WaitCache.WaitSeconds(-0f));
        // Adding 1 to the bit pattern gives the next larger float after 0.1, the smallest
        // difference that must still lead to a separate wait.
        var next = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(0.1f) + 1);
        Assert.NotSame(WaitCache.WaitSeconds(0.1f), WaitCache.WaitSeconds(next));
    }
}
