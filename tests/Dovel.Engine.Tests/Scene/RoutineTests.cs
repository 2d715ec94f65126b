/*
 * Pins how routines started on a component advance: the first pass runs inside StartRoutine, and
 * later passes come with the host's frames once the yielded wait is over. The tests start
 * iterators on an empty component, move time with Step or Advance, and check the recorded steps, a
 * tick count or the handle's IsFinished. They also cover what ends a routine: stopping it,
 * deactivating or destroying its object, or an exception in its wait.
 */
using System.Collections;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Tests.Scene;

public class RoutineTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> steps = new();
    /// <summary>
    /// One object is yielded by several routines, so the time already waited has to be kept for
    /// each routine and not in the wait.
    /// </summary>
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    public RoutineTests() => Log.ConsoleEnabled = false;

    private IEnumerator Body()
    {
        steps.Add("first");
        yield return null;
        steps.Add("next frame");
        yield return HalfSecond;
        steps.Add("after wait");
        yield return Nested();
        steps.Add("after nested");
    }

    private IEnumerator Nested()
    {
        steps.Add("nested");
        // The list never gets near 100 entries here, so this wait never ends and "after nested" is
        // never added.
        yield return new WaitUntil(() => steps.Count > 100);
    }

    [Fact]
    public void First_pass_runs_at_once_then_waits_resume_in_order()
    {
        var host1 = new SceneObject("h").AddComponent<Plain>();
        host1.StartRoutine(Body());
        Assert.Equal(["first"], steps);
        host.Step();
        Assert.Equal(["first", "next frame"], steps);
        // The wait began in the frame just stepped. After 0.45 s it is not over; 0.1 s more passes
        // 0.5, and the nested routine makes its first pass within the same advance.
        host.Advance(0.45f);
        Assert.Equal(2, steps.Count);
        host.Advance(0.1f);
        Assert.Equal(["first", "next frame", "after wait", "nested"], steps);
    }

    [Fact]
    public void A_shared_wait_object_serves_routines_started_at_different_times()
    {
        var a = new SceneObject("a").AddComponent<Plain>();
        var done = new List<string>();
        IEnumerator Wait(string name) { yield return HalfSecond; done.Add(name); }
        // "early" waits from 0 to 0.5 s, "late" from 0.25 to 0.75 s. The checks fall at 0.55 s and
        // 0.8 s.
        a.StartRoutine(Wait("early"));
        host.Advance(0.25f);
        a.StartRoutine(Wait("late"));
        host.Advance(0.3f);
        Assert.Equal(["early"], done);
        host.Advance(0.25f);
        Assert.Equal(["early", "late"], done);
    }

    [Fact]
    public void Deactivating_or_destroying_the_host_stops_its_routines_silently()
    {
        var o = new SceneObject("h");
        var c = o.AddComponent<Plain>();
        var r = c.StartRoutine(Body())!;
        // "first" comes from the pass inside StartRoutine. Switching the object off ends the
        // routine for good: switching it on again does not resume it, and a new one has to be
        // started.
        o.SetActive(false);
        host.Step(3);
        Assert.True(r.IsFinished);
        Assert.Equal(["first"], steps);

        o.SetActive(true);
        var r2 = c.StartRoutine(Body())!;
        SceneObject.Destroy(o);
        host.Step(2);
        Assert.True(r2.IsFinished);
    }

    [Fact]
    public void Stopping_by_handle_leaves_the_others_running()
    {
        var c = new SceneObject("h").AddComponent<Plain>();
        var ticks = 0;
        // One tick at the start and one for each of the two frames make 3.
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        var stopped = c.StartRoutine(Body())!;
        c.StartRoutine(Tick());
        c.StopRoutine(stopped);
        host.Step(2);
        Assert.Equal(["first"], steps);
        Assert.Equal(3, ticks);
        c.StopAllRoutines();
        host.Step(2);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused()
    {
        var o = new SceneObject("h");
        var c = o.AddComponent<Plain>();
        o.SetActive(false);
        // A refused start returns null and does not even run the first pass, so the steps stay
        // empty.
        Assert.Null(c.StartRoutine(Body()));
        Assert.Empty(steps);
    }

    [Fact]
    public void A_routine_started_during_an_update_waits_a_whole_frame_for_its_next_pass()
    {
        // Routines resume later in the frame than Update. Without this rule, one started in Update
        // would make its second pass in the same frame, and Passes would be 2 after one Step.
        var starter = new SceneObject("s").AddComponent<StartsInUpdate>();
        host.Step();
        Assert.Equal(1, starter.Passes);
        host.Step();
        Assert.Equal(2, starter.Passes);
    }

    [Fact]
    public void A_wait_condition_that_throws_stops_only_its_own_routine()
    {
        var c = new SceneObject("h").AddComponent<Plain>();
        var ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        // The condition throws when it is checked. The other routine, started after this one, must
        // still get its first pass and three frames, 4 ticks in all.
        IEnumerator Broken() { yield return new WaitUntil(() => throw new InvalidOperationException("bad")); }
        var broken = c.StartRoutine(Broken())!;
        c.StartRoutine(Tick());
        host.Step(3);
        Assert.True(broken.IsFinished);
        Assert.Equal(4, ticks);
    }

    public class StartsInUpdate : Component
    {
        public int Passes;
        /// <summary>
        /// Keeps later updates from starting further routines, which would add to Passes as well.
        /// </summary>
        private bool started;

        protected override void Update()
        {
            if (started) return;
            started = true;
            StartRoutine(Body());
        }

        private IEnumerator Body()
        {
            Passes++;
            yield return null;
            Passes++;
        }
    }

    public class Plain : Component;
}
