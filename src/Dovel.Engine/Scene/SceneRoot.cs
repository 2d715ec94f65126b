using System.Numerics;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Routines;
using Dovel.Engine.Timing;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Engine.World;

namespace Dovel.Engine.Scene;

/// <summary>
/// The one scene: its root objects and the frame loop. <see cref="RunFrame"/> is the only place
/// that orders a frame: input, starts, update, fixed steps, late update, routines, tweens, animators
/// (and legacy animations), other frame systems, draw (sprites outside canvases, then the canvases), then the destroys queued during the frame.
/// </summary>
public sealed class SceneRoot
{
    private readonly List<SceneObject> roots = new();
    private readonly List<SceneObject> detachedRootList = new();
    private readonly List<IFrameSystem> frameSystems = new();
    private readonly List<IFrameSystem> runningSystems = new();

    private SceneRoot()
    {
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner();
        Pointer = new PointerDispatcher();
        Tweens = new TweenRunner();
        Animations = new AnimationRunner();
    }

    /// <summary>The live scene. Replaced by <see cref="Reset"/>.</summary>
    public static SceneRoot Current { get; private set; } = new();

    /// <summary>
    /// Starts a fresh, empty scene with reset time and input (tests, a new run). The old scene's
    /// objects are destroyed first, with their disable and destroy hooks, so nothing of it lingers.
    /// </summary>
    public static SceneRoot Reset()
    {
        var old = Current;
        foreach (var root in old.roots.ToArray()) SceneObject.Destroy(root);
        old.Lifecycle.RunDestroys();
        Current = new SceneRoot();
        Time.Reset();
        GameInput.Reset();
        return Current;
    }

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal PointerDispatcher Pointer { get; }
    internal TweenRunner Tweens { get; }
    internal AnimationRunner Animations { get; }

    /// <summary>Root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True while the application is in the background.</summary>
    public bool Paused { get; private set; }

    internal void AddRoot(SceneObject o) { roots.Add(o); StructureChanged(); }
    internal void RemoveRoot(SceneObject o) { roots.Remove(o); StructureChanged(); }

    /// <summary>
    /// Counts changes that can alter what draws and in which order: objects moved, added or removed, components
    /// attached, enabled or disabled, sorting orders set. The drawing lists are rebuilt only when it moved.
    /// </summary>
    internal int StructureVersion { get; private set; }

    internal void StructureChanged() => StructureVersion++;

    private IReadOnlyList<Canvas> rootCanvases = [];
    private int rootCanvasesVersion = -1;
    private IReadOnlyList<Renderer> worldRenderers = [];
    private int worldRenderersVersion = -1;

    /// <summary>Root canvases active in the scene, in drawing order; rebuilt (as a new list) only after a structure change.</summary>
    internal IReadOnlyList<Canvas> RootCanvases()
    {
        if (rootCanvasesVersion != StructureVersion)
        {
            rootCanvases = Canvas.FindRootCanvases(this);
            rootCanvasesVersion = StructureVersion;
        }
        return rootCanvases;
    }

    /// <summary>Enabled renderers outside every canvas, back to front; rebuilt (as a new list) only after a structure change.</summary>
    internal IReadOnlyList<Renderer> WorldRenderers()
    {
        if (worldRenderersVersion != StructureVersion)
        {
            worldRenderers = DrawOrder.OutsideCanvases<Renderer>(this);
            worldRenderersVersion = StructureVersion;
        }
        return worldRenderers;
    }
    internal List<SceneObject> RootList(SceneObject o) => o.Detached ? detachedRootList : roots;

    /// <summary>Adds a system ticked once per frame after routines, tweens and animators.</summary>
    public void AddFrameSystem(IFrameSystem system)
    {
        if (!frameSystems.Contains(system)) frameSystems.Add(system);
    }

    /// <summary>A frame system of a type, if one was added.</summary>
    public T? GetFrameSystem<T>() where T : class, IFrameSystem => frameSystems.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Runs one frame. <paramref name="unscaledDelta"/> is the real time since the last frame;
    /// <paramref name="renderer"/> is null on the headless host.
    /// </summary>
    public void RunFrame(float unscaledDelta, InputFrame input, IRenderer? renderer, Vector2 screenSize)
    {
        // Never zero: code divides by the frame time and steps fades by it.
        var delta = Math.Clamp(unscaledDelta, 1e-4f, Time.MaximumDeltaTime);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = delta;
        Time.DeltaTime = delta * Time.TimeScale;
        Time.UnscaledTime += delta;
        Time.CurrentTime += Time.DeltaTime;
        CanvasSpace.SetScreen(screenSize);

        GameInput.BeginFrame(input);
        Pointer.Dispatch(this);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        RunFixedSteps();
        Lifecycle.RunLateUpdates();
        Routines.Tick();
        // Tweens before animators: a tween's completion may set a trigger the animator takes this frame,
        // and a property both drive ends the frame with the animator's value.
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        Animations.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        runningSystems.Clear();
        runningSystems.AddRange(frameSystems);
        foreach (var system in runningSystems)
        {
            try { system.Tick(Time.DeltaTime, Time.UnscaledDeltaTime); }
            catch (Exception e) { Diagnostics.Log.Exception($"Exception in frame system {system.GetType().Name}", e); }
        }
        if (renderer is not null)
        {
            WorldDrawer.DrawAll(this, renderer);
            CanvasDrawer.DrawAll(this, renderer);
        }
        Lifecycle.RunDestroys();
    }

    private void RunFixedSteps()
    {
        Time.FixedAccumulator += Time.DeltaTime;
        var frameDelta = Time.DeltaTime;
        Time.InFixedStep = true;
        // A tiny tolerance keeps 0.2 s steps from slipping a frame through float rounding.
        while (Time.FixedDeltaTime > 0 && Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-5f)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            Time.DeltaTime = Time.FixedDeltaTime;
            Time.FixedStepCount++;
            Lifecycle.RunFixedUpdates();
        }
        Time.InFixedStep = false;
        Time.DeltaTime = frameDelta;
    }

    /// <summary>Tells every component the application went to (true) or came back from (false) the background.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        Lifecycle.BroadcastPause(paused);
    }

    /// <summary>
    /// First active object by slash path from a root ("GlobalManager/Canvas"); a bare name
    /// ("UI Camera") is searched at any depth. Objects whose destroy is queued are skipped.
    /// </summary>
    public SceneObject? FindObject(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var root in roots)
        {
            if (parts.Length == 1)
            {
                if (FindByName(root, parts[0]) is { } named) return named;
                continue;
            }
            if (root.Name != parts[0] || !Live(root)) continue;
            var found = root.Find(parts[1]);
            if (found is not null && Live(found)) return found;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject o, string name)
    {
        if (!Live(o)) return null;
        if (o.Name == name) return o;
        foreach (var child in o.Children)
            if (FindByName(child, name) is { } found) return found;
        return null;
    }

    private static bool Live(SceneObject o) => o.ActiveInHierarchy && !o.IsDestroyQueued;

    /// <summary>First component of type T anywhere in the scene, skipping objects whose destroy is queued.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Every component of type T in the scene.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        roots.ToArray().SelectMany(r => r.GetComponentsInChildren<T>(includeInactive))
            .Where(c => !QueuedAbove(c)).ToList();

    private static bool QueuedAbove(object c)
    {
        if (c is not Component component) return false;
        for (var o = component.SceneObject; o is not null; o = o.Parent)
            if (o.IsDestroyQueued) return true;
        return false;
    }
}
