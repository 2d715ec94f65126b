using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.World;

/// <summary>
/// The order in which the frame draws: first everything outside canvases by sorting order (ties in
/// scene order), then each root canvas in its order, its tree parent before children and siblings
/// in order. Later means in front, which is also what ray casts take as nearer.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Enabled components of type T on active objects, back to front.</summary>
    public static List<T> BackToFront<T>(SceneRoot scene) where T : Component
    {
        var ordered = OutsideCanvases<T>(scene);
        foreach (var canvas in Canvas.RootCanvases(scene)) CollectTree(canvas.SceneObject, ordered);
        return ordered;
    }

    /// <summary>The part outside every canvas only, back to front.</summary>
    public static List<T> OutsideCanvases<T>(SceneRoot scene) where T : Component
    {
        var world = new List<T>();
        foreach (var root in scene.Roots.ToArray()) CollectOutsideCanvases(root, world);
        return world.Select((c, i) => (c, i)).OrderBy(p => SortingOrderOf(p.c)).ThenBy(p => p.i).Select(p => p.c).ToList();
    }

    private static int SortingOrderOf(Component c) =>
        (c as Renderer ?? c.SceneObject.GetComponent<Renderer>())?.SortingOrder ?? 0;

    private static void CollectOutsideCanvases<T>(SceneObject o, List<T> into) where T : Component
    {
        if (!o.ActiveInHierarchy || o.GetComponent<Canvas>() is { IsRootCanvas: true }) return;
        AddOwn(o, into);
        foreach (var child in o.Children) CollectOutsideCanvases(child, into);
    }

    private static void CollectTree<T>(SceneObject o, List<T> into) where T : Component
    {
        if (!o.ActiveInHierarchy) return;
        AddOwn(o, into);
        foreach (var child in o.Children) CollectTree(child, into);
    }

    private static void AddOwn<T>(SceneObject o, List<T> into) where T : Component
    {
        foreach (var c in o.Components)
            if (c is T t && c.EnabledNow && !c.IsDestroyed) into.Add(t);
    }
}
