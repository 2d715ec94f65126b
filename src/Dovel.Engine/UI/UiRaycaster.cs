using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>Finds the front-most graphic under a point: the last drawn ray-cast target that contains it.</summary>
public static class UiRaycaster
{
    /// <summary>The front-most hit graphic at a world (canvas) point, or null.</summary>
    public static Graphic? Raycast(SceneRoot scene, Vector2 world)
    {
        var canvases = Canvas.RootCanvases(scene);
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (HitTree(canvases[i].SceneObject, world) is { } hit) return hit;
        return null;
    }

    private static Graphic? HitTree(SceneObject o, Vector2 world)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return null;
        if (o.GetComponent<RectMask>() is { Enabled: true } && !o.Transform.ContainsWorldPoint(world)) return null;
        for (var i = o.Children.Count - 1; i >= 0; i--)
            if (HitTree(o.Children[i], world) is { } hit) return hit;
        for (var i = o.Components.Count - 1; i >= 0; i--)
            if (o.Components[i] is Graphic { EnabledNow: true, RaycastTarget: true } g && g.HitTest(world)) return g;
        return null;
    }
}
