namespace Dovel.Foundation;

/// <summary>
/// The list rules shared by the plain and the component pools. Items are matched by identity: a pool
/// holds objects, not values, and destroyed components all compare equal to null.
/// </summary>
internal static class PoolLists
{
    public static void Release<T>(List<T?> available, List<T> inUse, T item) where T : class
    {
        lock (available)
        {
            if (IndexOf(available, item) >= 0) return;
            available.Add(item);
            if (inUse.Count > 0) RemoveFirst(inUse, item);
        }
    }

    // One pass in hand-out order and one clear, rather than releasing (and searching for) each item in turn.
    public static void ReleaseAll<T>(List<T?> available, List<T> inUse) where T : class
    {
        lock (available)
        {
            foreach (var item in inUse)
                if (IndexOf(available, item) < 0) available.Add(item);
            inUse.Clear();
        }
    }

    public static void Clear<T>(List<T?> available, List<T> inUse) where T : class
    {
        lock (available)
        {
            inUse.Clear();
            available.Clear();
        }
    }

    public static void Remove<T>(List<T?> available, List<T> inUse, T item) where T : class
    {
        if (!RemoveFirst(available, item)) RemoveFirst(inUse, item);
    }

    private static int IndexOf<T>(List<T> list, object item)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    private static bool RemoveFirst<T>(List<T> list, object item)
    {
        var i = IndexOf(list, item);
        if (i < 0) return false;
        list.RemoveAt(i);
        return true;
    }
}
