namespace Dovel.Engine.Assets;

/// <summary>
/// The pages and faces made from archive files, shared by every open of the same file in a run: the game's scene
/// and its asset store both open the UI kit and the fonts, and each page would otherwise be decoded and held by
/// the graphics driver twice. An entry lives as long as something holds what was made; a file written anew (its
/// size or time changed) makes new ones.
/// </summary>
internal static class SharedAssets
{
    private static readonly Dictionary<string, WeakReference<object>> made = new(StringComparer.Ordinal);
    private static int pruneAt = 64;

    public static T GetOrMake<T>(ArchiveFile archive, string entry, Func<T> make) where T : class
    {
        var key = archive.Identity + "\n" + entry;
        lock (made)
        {
            if (made.TryGetValue(key, out var weak) && weak.TryGetTarget(out var existing) && existing is T shared) return shared;
        }
        // Made outside the lock (a face takes a while); when two opens race, the first one stored is kept.
        var fresh = make();
        lock (made)
        {
            if (made.TryGetValue(key, out var weak) && weak.TryGetTarget(out var existing) && existing is T shared) return shared;
            made[key] = new WeakReference<object>(fresh);
            if (made.Count >= pruneAt)
            {
                foreach (var dead in made.Where(e => !e.Value.TryGetTarget(out _)).Select(e => e.Key).ToList()) made.Remove(dead);
                pruneAt = Math.Max(64, made.Count * 2);
            }
            return fresh;
        }
    }
}
