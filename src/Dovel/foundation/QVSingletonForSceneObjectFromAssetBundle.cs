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

    /// <summary>The registered manager, or null; reading it never creates one.</summary>
    public static T? Instance => _instance ? _instance : null;

    /// <summary>Set-up of the registered manager, run once right after it registers at wake.</summary>
    public virtual void QuorAwake() { }

    /// <summary>Clean-up of the registered manager, run before its teardown.</summary>
    public virtual void Term() { }

    /// <summary>
    /// Makes the manager from its template unless one is registered, then calls <paramref name="callback"/>.
    /// Without a template a bare object with a fresh manager takes its place.
    /// </summary>
    public static void Create(Action? callback)
    {
        if (string.IsNullOrEmpty(_strName)) _strName = typeof(T).Name;
        if (_instance)
        {
            callback?.Invoke();
            return;
        }
        var loader = ResourceManager.Instance.assetBundleLoaderResource;
        if (loader is null)
        {
            QVDebug.LogError(_strName + ": the resource archives are not set up");
            OnTemplate(null, callback);
            return;
        }
        // A template the index does not know must end the same way as one that fails to load, or the
        // callback would never run.
        loader.GetAssetFromAssetBundleAsync<SceneObject>(_strName, true, template => OnTemplate(template, callback),
            () => OnTemplate(null, callback));
    }

    private static void OnTemplate(SceneObject? template, Action? callback)
    {
        if (template)
        {
            var clone = SceneObject.Instantiate(template!);
            var component = clone.GetComponent<T>();
            if (component is null) QVDebug.LogError(_strName + " Component is null");
            else _instance = component;
        }
        else _instance = new SceneObject(_strName).AddComponent<T>();
        callback?.Invoke();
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
