/*
 * Keeps each routine in a shared live list from Start, which runs its first pass at once, until it
 * has finished. Tick tests what each one waits for and hands the ready ones to Advance, which runs
 * the routine's stack of enumerators up to its next wait or its end. Stopping only marks a routine
 * finished; Tick drops the marked ones after its walk, so a routine may stop itself or others
 * while running.
 */
using System.Collections;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;

namespace Dovel.Engine.Routines;

/// <summary>Holds the scene's live routines and resumes them once per frame.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> live = new();
    private readonly List<Routine> running = new();

    public Routine? Start(Component host, IEnumerator body)
    {
        if (!host.SceneObject.ActiveInHierarchy || host.IsDestroyed)
        {
            Log.Error($"Routine not started: {host} is inactive");
            return null;
        }
        var routine = new Routine(host, body);
        live.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component host)
    {
        foreach (var r in live)
            if (ReferenceEquals(r.Host, host)) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over.</summary>
    public void Tick()
    {
        running.Clear();
        // Walks a copy because a resumed routine may start others, which adds to the live list;
        // those get their next turn in a later Tick.
        running.AddRange(live);
        foreach (var r in running)
        {
            // A routine that ran this frame (started in an update or a click) waits for the next one.
            if (r.IsFinished || r.LastAdvancedFrame == Time.FrameCount) continue;
            bool ready;
            try { ready = IsReady(r); }
            catch (Exception e)
            {
                Log.Exception($"Exception in the wait condition of a routine of {r.Host}", e);
                r.Stop();
                continue;
            }
            if (ready) Advance(r);
        }
        running.Clear();
        live.RemoveAll(r => r.IsFinished);
    }

    /// <summary>
    /// A value not listed here, such as WaitForEndOfFrame or a yielded number, counts as ready, so
    /// it costs one frame just like null. A failed or cancelled task also ends the wait.
    /// </summary>
    private static bool IsReady(Routine r) => r.Waiting switch
    {
        null => true,
        WaitForSeconds => Time.CurrentTime >= r.ResumeAt,
        WaitForSecondsRealtime => Time.UnscaledTime >= r.ResumeAt,
        WaitForFixedUpdate => r.FixedStepsSeen != Time.FixedStepCount,
        IWaitable w => w.IsDone,
        Task t => t.IsCompleted,
        _ => true,
    };

    private static void Advance(Routine r)
    {
        r.Waiting = null;
        r.LastAdvancedFrame = Time.FrameCount;
        while (r.Stack.Count > 0 && !r.IsFinished)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception($"Exception in routine of {r.Host}", e);
                r.Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext; that emptied the stack,
            // so the Pop below would throw.
            if (r.IsFinished) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    // The nested enumerator starts in this same pass, and when it ends its parent
                    // goes on without losing a frame.
                    r.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    // The deadline is kept on the routine, not on the shareable wait object: 2
                    // seconds yielded at time 10 gives 12.
                    r.ResumeAt = Time.CurrentTime + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    r.ResumeAt = Time.UnscaledTime + w.Seconds;
                    break;
                case WaitForFixedUpdate:
                    r.FixedStepsSeen = Time.FixedStepCount;
                    break;
            }
            r.Waiting = top.Current;
            return;
        }
        r.IsFinished = true;
    }
}
