using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.World;

/// <summary>
/// Point queries against the 2D colliders of the scene. Where colliders overlap, the one drawn in
/// front (later in the frame's drawing order) wins; a tag filter skips colliders whose object has
/// none of the tags, even when they are nearer.
/// </summary>
public static class Physics2D
{
    /// <summary>The front-most collider containing a world point, limited to the given tags when any are given.</summary>
    public static Collider2D? OverlapPoint(Vector2 world, params string[] tags)
    {
        var colliders = DrawOrder.BackToFront<Collider2D>(SceneRoot.Current);
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (tags.Length > 0 && Array.IndexOf(tags, c.Tag) < 0) continue;
            if (c.OverlapPoint(world)) return c;
        }
        return null;
    }

    /// <summary>Casts from a window pixel straight into the view and returns the front-most hit, limited to the tags when any are given.</summary>
    public static RaycastHit2D Raycast(Vector2 screen, params string[] tags)
    {
        var world = CanvasSpace.ScreenToWorld(screen);
        return new RaycastHit2D(OverlapPoint(world, tags), world);
    }
}
