namespace Dovel.Engine.Scene;

/// <summary>
/// The components receiving one per-frame hook, in the order they were enabled. A disable only marks the
/// component (it is no longer enabled); the list drops such members when it next runs, so a frame pays
/// neither a copy of the list nor a search to remove one.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component> members = new();
    private readonly HashSet<Component> present = new();
    private readonly List<Component> running = new();

    public void Add(Component c)
    {
        if (present.Add(c)) members.Add(c);
    }

    /// <summary>The live members as they stand now, in a buffer reused every run; members added while it runs wait for the next.</summary>
    public List<Component> Snapshot()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var c = members[i];
            if (c.EnabledNow && !c.IsDestroyed) members[kept++] = c;
            else present.Remove(c);
        }
        members.RemoveRange(kept, members.Count - kept);
        running.Clear();
        running.AddRange(members);
        return running;
    }
}
