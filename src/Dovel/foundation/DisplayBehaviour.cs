using System.Collections;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;

namespace Dovel.Foundation;

/// <summary>
/// Base component with set-up and clean-up hooks, show and hide of its object, and delayed calls
/// that stop, without calling, when the object is hidden or destroyed first.
/// </summary>
public abstract class DisplayBehaviour : Component
{
    protected override void Awake() => QuorAwake();

    protected override void OnDestroy() => QuorOnDestroy();

    /// <summary>Set-up, run when the component wakes.</summary>
    public virtual void QuorAwake() { }

    /// <summary>Clean-up, run when the component is destroyed.</summary>
    public virtual void QuorOnDestroy() { }

    /// <summary>Activates the object, unless it no longer exists.</summary>
    public virtual void Show()
    {
        if (this && SceneObject) SceneObject.SetActive(true);
    }

    /// <summary>Deactivates the object, unless it no longer exists.</summary>
    public virtual void Hide()
    {
        if (this && SceneObject) SceneObject.SetActive(false);
    }

    /// <summary>Whether the object and all its parents are active; false once it no longer exists.</summary>
    public bool IsShowInHierachy() => this && SceneObject && SceneObject.ActiveInHierarchy;

    /// <summary>The object's own active flag; false once it no longer exists.</summary>
    public bool IsShowSelf() => this && SceneObject && SceneObject.ActiveSelf;

    /// <summary>Calls <paramref name="action"/> 0.1 s from now.</summary>
    public void Delay(Action? action) => StartRoutine(DelayProceess(0.1f, action));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; returns the routine's handle.</summary>
    public Routine? Delay(float seconds, Action? action) => StartRoutine(DelayProceess(seconds, action));

    /// <summary>The delayed call: waits, then calls the action when it is set.</summary>
    public IEnumerator DelayProceess(float seconds, Action? action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }
}
