/*
 * Turns changes in the scene tree into hook calls on components. Activation wakes a component and
 * then enables it, which enters it in the per-frame lists its type needs and in the start queue;
 * RunStarts and the list runs later work through these. Destroys are only queued until
 * RunDestroys. The flags Awoken, EnabledNow and Started on each component link these steps, and
 * each is changed before its hook is called, so a hook that re-enters this code does not trigger
 * itself again.
 */
using System.Reflection;
using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Scene;

/// <summary>
/// Runs component hooks: wake and enable on activation, disable on deactivation, the start queue,
/// the per-frame lists and the end-of-frame destroy queue. Every hook call is isolated: an
/// exception is logged with its stack and the rest of the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly SceneRoot scene;
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> startBatch = new();
    private readonly HookList updaters = new();
    private readonly HookList lateUpdaters = new();
    private readonly HookList fixedUpdaters = new();
    private readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// Shared by all instances and filled by HooksOf, which takes a lock on it, so reflection runs
    /// once per component type.
    /// </summary>
    private static readonly Dictionary<Type, HookSet> HookCache = new();

    public Lifecycle(SceneRoot scene) => this.scene = scene;

    [Flags]
    private enum HookSet { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4 }

    public void HierarchyActiveChanged(SceneObject root, bool active)
    {
        if (active) ActivateTree(root);
        else DeactivateTree(root);
    }

    private void ActivateTree(SceneObject o)
    {
        // Copies are walked because a hook may add components or children. A hook may also switch
        // this object off, hence the active test before each component and child.
        foreach (var c in o.Components.ToArray())
        {
            if (!o.ActiveInHierarchy) return;
            Activate(c);
        }
        foreach (var child in o.Children.ToArray())
            if (child.ActiveInHierarchy) ActivateTree(child);
    }

    private void DeactivateTree(SceneObject o)
    {
        foreach (var c in o.Components.ToArray()) Deactivate(c);
        // When SetActive led here the parent is already off, so ActiveInHierarchy would be false
        // for every child; ActiveSelf picks those that were on until now.
        foreach (var child in o.Children.ToArray())
            if (child.ActiveSelf) DeactivateTree(child);
    }

    /// <summary>Wakes a component on an active object if it has not woken yet, then enables it if it is enabled.</summary>
    public void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        Wake(c);
        // State is read again after the wake hook. If that hook sets Enabled to false and back to
        // true, the second change has already enabled the component, and EnabledNow prevents a
        // second enable.
        if (c.Enabled && !c.EnabledNow && c.SceneObject.ActiveInHierarchy && !c.IsDestroyed) Enable(c);
    }

    /// <summary>Runs a component's wake once.</summary>
    public void Wake(Component c)
    {
        if (c.IsDestroyed || c.Awoken) return;
        c.Awoken = true;
        Call(c, "wake", static c => c.RunAwake());
    }

    private void Deactivate(Component c)
    {
        if (c.EnabledNow) Disable(c);
        // Routines stop when the object goes inactive, even for a disabled component. Setting
        // Enabled to false goes straight to Disable and leaves them running.
        scene.Routines.StopAll(c);
    }

    public void EnabledChanged(Component c, bool enabled)
    {
        if (enabled && !c.EnabledNow) Activate(c);
        else if (!enabled && c.EnabledNow) Disable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledNow = true;
        scene.StructureChanged();
        var hooks = HooksOf(c.GetType());
        if (hooks.HasFlag(HookSet.Update)) updaters.Add(c);
        if (hooks.HasFlag(HookSet.LateUpdate)) lateUpdaters.Add(c);
        if (hooks.HasFlag(HookSet.FixedUpdate)) fixedUpdaters.Add(c);
        if (!c.Started && !pendingStart.Contains(c)) pendingStart.Add(c);
        Call(c, "enable", static c => c.RunOnEnable());
    }

    private void Disable(Component c)
    {
        // The hook lists drop the component when they next run.
        c.EnabledNow = false;
        scene.StructureChanged();
        Call(c, "disable", static c => c.RunOnDisable());
    }

    public void RunStarts()
    {
        // Start hooks may enable further components, which join pendingStart while the batch is
        // walked; the loop repeats until none are left, so they start in this same call.
        while (pendingStart.Count > 0)
        {
            var batch = startBatch;
            batch.Clear();
            batch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in batch)
            {
                // A component switched off since it was queued is dropped here without starting;
                // its next Enable queues it again.
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Call(c, "start", static c => c.RunStart());
            }
        }
    }

    public void RunUpdates() => RunList(updaters, "update", static c => c.RunUpdate());
    public void RunLateUpdates() => RunList(lateUpdaters, "late update", static c => c.RunLateUpdate());
    public void RunFixedUpdates() => RunList(fixedUpdaters, "fixed step", static c => c.RunFixedUpdate());

    private void RunList(HookList list, string hook, Action<Component> call)
    {
        foreach (var c in list.Snapshot())
        {
            // An earlier hook in this same pass may have disabled a component that is already in
            // the snapshot.
            if (!c.EnabledNow || c.IsDestroyed) continue;
            // Covers a component enabled after RunStarts: one enabled during the updates can reach
            // the late updates unstarted, so its start runs here first. That start may disable it,
            // hence the test that follows.
            if (!c.Started) { c.Started = true; pendingStart.Remove(c); Call(c, "start", static c => c.RunStart()); }
            if (c.EnabledNow) Call(c, hook, call);
        }
    }

    public void BroadcastPause(bool paused)
    {
        // Inactive objects are skipped, but disabled components on active objects are still told.
        foreach (var root in scene.Roots.ToArray())
            foreach (var c in root.GetComponentsInChildren<Component>())
                Call(c, "application pause", c => c.RunOnApplicationPause(paused));
    }

    public void QueueDestroy(EngineObject target)
    {
        if (target is SceneObject o)
        {
            if (o.IsDestroyQueued) return;
            o.IsDestroyQueued = true;
        }
        // The search compares references, so a component queued twice is destroyed once; objects
        // are caught earlier by their flag.
        if (!destroyQueue.Contains(target)) destroyQueue.Add(target);
    }

    /// <summary>Runs the destroys queued this frame, including those queued by the destroy hooks themselves.</summary>
    public void RunDestroys()
    {
        // Count is read on each pass because destroy hooks may append to the queue; a foreach
        // would throw on that.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject o: DestroyObject(o); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        destroyQueue.Clear();
    }

    /// <summary>
    /// Disable and destroy hooks run while the tree is still linked and unmarked, so they can reach
    /// their parent and siblings; once marked, an object compares equal to null. A child queued
    /// along with its parent is already marked when its turn comes and is skipped.
    /// </summary>
    private void DestroyObject(SceneObject o)
    {
        if (o.IsDestroyed) return;
        if (o.ActiveInHierarchy) DeactivateTree(o);
        CallDestroyHooks(o);
        o.RemoveFromParent();
        MarkTree(o);
    }

    private void CallDestroyHooks(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
        {
            // Another component's disable hook may have started a routine here, since the object
            // still counts as active until it is marked.
            scene.Routines.StopAll(c);
            if (c.Awoken && !c.IsDestroyed) Call(c, "destroy", static c => c.RunOnDestroy());
        }
        foreach (var child in o.Children.ToArray()) CallDestroyHooks(child);
    }

    private void MarkTree(SceneObject o)
    {
        foreach (var c in o.Components) { c.MarkDestroyed(); pendingStart.Remove(c); }
        foreach (var child in o.Children) MarkTree(child);
        o.MarkDestroyed();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledNow) Disable(c);
        scene.Routines.StopAll(c);
        // A component that never woke gets no destroy hook. The hook runs before the detach, so
        // lookups on the object still find the component.
        if (c.Awoken) Call(c, "destroy", static c => c.RunOnDestroy());
        c.SceneObject.DetachComponent(c);
        pendingStart.Remove(c);
        c.MarkDestroyed();
    }

    /// <summary>Calls a hook, logging (not rethrowing) what it throws.</summary>
    public static void Call(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Exception($"Exception in {hook} of {c}", e); }
    }

    /// <summary>
    /// The result decides which lists Enable fills: a class overriding Update and FixedUpdate gets
    /// 1 | 4 = 5 and joins two of them, so components with no override cost nothing per frame.
    /// </summary>
    private static HookSet HooksOf(Type type)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(type, out var set)) return set;
            set = HookSet.None;
            if (Overrides(type, "Update")) set |= HookSet.Update;
            if (Overrides(type, "LateUpdate")) set |= HookSet.LateUpdate;
            if (Overrides(type, "FixedUpdate")) set |= HookSet.FixedUpdate;
            HookCache[type] = set;
            return set;
        }
    }

    /// <summary>
    /// Without an override the lookup finds the empty method declared on Component; an override in
    /// any class between gives that class instead. Only the form without parameters counts.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
