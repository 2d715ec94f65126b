using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Animation;

/// <summary>
/// Finds the objects an animated object's tracks address, caching each path, and reports a missing
/// object or component once per animated object rather than every frame.
/// </summary>
internal sealed class ClipBindings
{
    private readonly SceneObject root;
    private readonly Dictionary<string, SceneObject?> found = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public ClipBindings(SceneObject root) => this.root = root;

    public SceneObject Root => root;

    /// <summary>The object at a child path ("" is the animated object), or null (reported once).</summary>
    public SceneObject? Find(string path, AnimationClip clip)
    {
        if (path == "") return root;
        if (found.TryGetValue(path, out var cached) && EngineObject.IsAlive(cached)) return cached;
        var o = root.Find(path);
        found[path] = o;
        if (o is null) ReportOnce(path, $"{root.Path}: clip '{clip.name}' animates '{path}', which is not there");
        return o;
    }

    /// <summary>Logs a warning the first time a key is seen.</summary>
    public void ReportOnce(string key, string message)
    {
        if (reported.Add(key)) Log.Warning(message);
    }
}
