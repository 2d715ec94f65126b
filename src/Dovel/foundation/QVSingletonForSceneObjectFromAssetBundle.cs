using Dovel.Engine.Scene;
using Dovel.Framework.Content;

namespace Dovel.Foundation;

/// <summary>
/// A scene singleton whose object is a clone of the resource template named after its class.
/// <see cref="Instance"/> only reports the registration; <see cref="Create"/> makes the manager from its
/// template. The registered manager's teardown releases the template. Main thread only.
/// </summary>
public abstract class QVSingletonForSceneObjectFromAssetBundle<T> : Component where T : QVSingletonForSceneObjectFromAssetBundle<T>, new()
{
    private static T? _instance;
    private static string _strName = "";
    // The callbacks of the Creates waiting for the template load in flight, and the scene it runs in: a scene
    // reset stops the load's routine, and a Create after it must not wait for a load that will never end.
    private static List<Action?>? _pending;
    private static SceneRoot? _pendingScene;

    /// <summary>The registered manager, or null; reading it never creates one.</summary>
    public static T? Instance => _instance ? _instance : null;

    /// <summary>Set-up of the registered manager, run once right after it registers at wake.</summary>
    public virtual void QuorAwake() { }

    /// <summary>Clean-up of the registered manager, run before its teardown.</summary>
    public virtual void Term() { }

    /// <summary>
    /// Makes the manager from its template unless one is registered, then calls <paramref name="callback"/>.
    /// Without a template a bare object with a fresh manager takes its place. Creates made while the template
    /// is on its way share that one load, and every callback runs once the manager is registered.
    /// </summary>
    public static void Create(Action? callback)
    {
        if (string.IsNullOrEmpty(_strName)) _strName = typeof(T).Name;
        if (_instance)
        {
            callback?.Invoke();
            return;
        }
        if (_pending is not null && ReferenceEquals(_pendingScene, SceneRoot.Current))
        {
            _pending.Add(callback);
            return;
        }
        var waiting = new List<Action?> { callback };
        _pending = waiting;
        _pendingScene = SceneRoot.Current;
        var loader = ResourceManager.Instance.assetBundleLoaderResource;
        if (loader is null)
        {
            QVDebug.LogError(_strName + ": the resource archives are not set up");
            OnTemplate(null, waiting);
            return;
        }
        // A template the index does not know must end the same way as one that fails to load, or the
        // callbacks would never run.
        loader.GetAssetFromAssetBundleAsync<SceneObject>(_strName, true, template => OnTemplate(template, waiting),
            () => OnTemplate(null, waiting));
    }

    private static void OnTemplate(SceneObject? template, List<Action?> waiting)
    {
        if (ReferenceEquals(_pending, waiting)) _pending = null;
        if (_instance)
        {
            // Registered meanwhile by another route (a clone the start-up made): a second clone would be a
            // second live manager, so the template hold this load took is given back instead.
            if (template) ResourceManager.Instance.assetBundleLoaderResource?.UnloadAsset(_strName);
        }
        else if (template)
        {
            var clone = SceneObject.Instantiate(template!);
            var component = clone.GetComponent<T>();
            if (component is null) QVDebug.LogError(_strName + " Component is null");
            else _instance = component;
        }
        else _instance = new SceneObject(_strName).AddComponent<T>();
        // One failing caller must not keep the others waiting.
        foreach (var callback in waiting)
        {
            try { callback?.Invoke(); }
            catch (Exception e) { QVDebug.LogException(e); }
        }
    }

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
        var registered = _instance!;
        registered.Term();
        SceneObject.Destroy(registered.SceneObject);
        ResourceManager.Instance.assetBundleLoaderResource?.UnloadAsset(_strName);
        _instance = null;
    }
}
