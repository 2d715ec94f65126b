namespace Dovel.Foundation;

/// <summary>
/// A pool of reusable plain objects, one per type T, reached as
/// <c>QVSingleton&lt;QVObjectPool&lt;T&gt;&gt;.Instance</c>. Items are handed out as they were
/// released: callers clear an item after <see cref="Get"/>. Main thread only: <see cref="Release"/>
/// locks the free list, but <see cref="Get"/> and <see cref="ReleaseAll"/> touch both lists unlocked.
/// </summary>
public sealed class QVObjectPool<T> : QVSingleton<QVObjectPool<T>> where T : class, new()
{
    private static readonly List<T?> _available = new();
    private static readonly List<T> _inUse = new();

    /// <summary>Items ready for reuse, oldest first.</summary>
    public List<T?> available => _available;

    /// <summary>Items handed out and not yet released.</summary>
    public List<T> use => _inUse;

    /// <summary>The oldest released item, or a new one when none is free.</summary>
    public T Get()
    {
        while (true)
        {
            T item;
            if (_available.Count == 0) item = new T();
            else
            {
                var first = _available[0];
                _available.RemoveAt(0);
                if (first is null) continue;
                item = first;
            }
            _inUse.Add(item);
            return item;
        }
    }

    /// <summary>Returns an item for reuse; releasing it again has no further effect.</summary>
    public void Release(T item) => PoolLists.Release(_available, _inUse, item);

    /// <summary>Releases every item in use, in the order they were handed out.</summary>
    public void ReleaseAll() => PoolLists.ReleaseAll(_available, _inUse);

    /// <summary>Forgets every item, in use and free.</summary>
    public void Clear() => PoolLists.Clear(_available, _inUse);

    /// <summary>Forgets one item: from the free list when it is there, otherwise from the in-use list.</summary>
    public void Remove(T item) => PoolLists.Remove(_available, _inUse, item);
}
