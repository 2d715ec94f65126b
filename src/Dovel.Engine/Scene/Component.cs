using System.Collections;
using Dovel.Engine.Routines;

namespace Dovel.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Override the hooks you need; the scene calls them in its
/// frame order. Wake runs once, when the component is added to an active object or, for an inactive
/// one, at its first activation.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    [Serialized] private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledNow;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    /// <summary>Name of the owning object.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Enabled components that sit on an active object receive the per-frame hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!destroyed && owner is not null && owner.ActiveInHierarchy)
                SceneRoot.Current.Lifecycle.EnabledChanged(this, value);
        }
    }

    /// <summary>True when enabled on an object active in the scene.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && owner is not null && owner.ActiveInHierarchy;

    /// <summary>Runs the wake hook now if it has not run, even on an inactive object in the scene, so that what a
    /// caller sets afterwards is not undone by a wake deferred to the first activation.</summary>
    public void WakeNow()
    {
        if (destroyed || owner is null || !owner.InScene) return;
        SceneRoot.Current.Lifecycle.Wake(this);
    }

    internal void Attach(SceneObject o) => owner = o;
    internal void MarkDestroyed() => destroyed = true;

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called with true when the application goes to the background and false when it returns.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// Starts a routine hosted on this component. Its first pass runs before this returns. It stops
    /// silently when the object is deactivated or destroyed. Returns null (logged) when the object is inactive.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine) => SceneRoot.Current.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine hosted on this component.</summary>
    public void StopAllRoutines() => SceneRoot.Current.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public Component? GetComponent(string className) => SceneObject.GetComponent(className);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Path} ({GetType().Name})";
}
