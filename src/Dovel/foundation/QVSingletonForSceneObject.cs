using Dovel.Engine.Scene;

namespace Dovel.Foundation;

/// <summary>
/// Base of every scene-level manager. <see cref="Instance"/> never answers empty: it returns the
/// registered manager, or registers one found on an active object of the scene, or creates an object
/// named after the class with a fresh manager. The first manager to wake registers itself and runs
/// <see cref="QuorAwake"/>; later copies stay unregistered. Main thread only.
/// </summary>
public abstract class QVSingletonForSceneObject<T> : Component where T : QVSingletonForSceneObject<T>, new()
{
    private static T? _instance;

    /// <summary>The one manager of this type, found or created on first use.</summary>
    public static T Instance
    {
        get
        {
            if (_instance) return _instance!;
            // A manager registered by the search has not necessarily woken; its wake then finds the
            // registration taken and does not run QuorAwake.
            var found = SceneRoot.Current.FindComponent<T>();
            if (found is not null) return _instance = found;
            var created = new SceneObject(typeof(T).Name).AddComponent<T>();
            return _instance = created;
        }
    }

    /// <summary>The registered manager, or null; reading it never finds nor creates one.</summary>
    public static T? Registered => _instance ? _instance : null;

    /// <summary>Set-up of the registered manager, run once right after it registers at wake.</summary>
    public virtual void QuorAwake() { }

    /// <summary>Clean-up of the registered manager, run before its teardown.</summary>
    public virtual void Term() { }

    protected override void Awake()
    {
        if (_instance) return;
        _instance = (T)this;
        QuorAwake();
    }

    protected override void OnDestroy()
    {
        // Only the registered manager tears down: an unregistered copy going away leaves it alone.
        if (!ReferenceEquals(_instance, this)) return;
        Release();
    }

    private void Release()
    {
        var registered = _instance!;
        registered.Term();
        SceneObject.Destroy(registered.SceneObject);
        _instance = null;
    }
}
