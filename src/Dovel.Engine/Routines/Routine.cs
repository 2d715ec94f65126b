using System.Collections;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Routines;

/// <summary>
/// A resumable routine hosted on a component. It resumes each frame once what it waits for is
/// done: nothing (one frame), a <see cref="WaitForSeconds"/>, a <see cref="WaitUntil"/>, another
/// routine, a nested enumerator (run inline), an <see cref="IWaitable"/> or a task.
/// </summary>
public sealed class Routine : IWaitable
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal float ResumeAt;
    internal int LastAdvancedFrame = -1;
    internal int FixedStepsSeen;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    /// <summary>The component the routine runs on.</summary>
    public Component Host { get; }

    /// <summary>True once the routine ended or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    bool IWaitable.IsDone => IsFinished;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsFinished = true;
        Stack.Clear();
        Waiting = null;
    }
}
