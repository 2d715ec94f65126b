using Dovel.Engine.Scene;

namespace Dovel.Foundation;

/// <summary>
/// A pool of reusable components, one per type T, reached as
/// <c>QVSingleton&lt;QVObjectPoolSceneObject&lt;T&gt;&gt;.Instance</c>. New items are clones of a
/// template or fresh objects; destroyed items are skipped. Same list rules as <see cref="QVObjectPool{T}"/>.
/// </summary>
public sealed class QVObjectPoolSceneObject<T> : QVSingleton<QVObjectPoolSceneObject<T>> where T : Component, new()
{
    private static readonly List<T?> _available = new();
    private static readonly List<T> _inUse = new();

    /// <summary>Items ready for reuse, oldest first.</summary>
    public List<T?> available => _available;

    /// <summary>Items handed out and not yet released.</summary>
    public List<T> use => _inUse;

    /// <summary>The oldest released item, or a fresh object with a new T.</summary>
    public T? Get() => Get(null);

    /// <summary>The oldest released item, or a clone of <paramref name="template"/> (a fresh object when none).</summary>
    public T? Get(T? template)
    {
        while (true)
        {
            T? item;
            if (_available.Count == 0) item = Make(template);
            else
            {
                item = _available[0];
                _available.RemoveAt(0);
                if (!item) continue;
            }
            if (item is null) return null;
            _inUse.Add(item);
            return item;
        }
    }

    private static T? Make(T? template)
    {
        if (!template) return new SceneObject("New Object").AddComponent<T>();
        var clone = SceneObject.Instantiate(template!.SceneObject);
        var item = clone.GetComponent<T>();
        if (item is null) QVDebug.LogError($"{clone.Name}: the pool's template has no {typeof(T).Name}");
        return item;
    }

    /// <summary>Returns an item for reuse; releasing it again has no further effect.</summary>
    public void Release(T item) => PoolLists.Release(_available, _inUse, item);

    /// <summary>Releases every item in use, in the order they were handed out.</summary>
    public void ReleaseAll() => PoolLists.ReleaseAll(_available, _inUse);

    /// <summary>Forgets every item, in use and free.</summary>
    public void Clear() => PoolLists.Clear(_available, _inUse);

    /// <summary>Forgets one item: from the free list when it is there, otherwise from the in-use list.</summary>
    public void Remove(T item) => PoolLists.Remove(_available, _inUse, item);

    /// <summary>Destroys the object of every item, in use and free; the lists keep their entries.</summary>
    public void DestroyAll()
    {
        foreach (var item in _inUse.Concat(_available))
            if (item) SceneObject.Destroy(item!.SceneObject);
    }
}
