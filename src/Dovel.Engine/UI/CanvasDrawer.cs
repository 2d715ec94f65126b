using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.World;

namespace Dovel.Engine.UI;

/// <summary>Draws every canvas in order, each subtree in sibling order, with group alpha and rectangular clipping.</summary>
internal static class CanvasDrawer
{
    public static void DrawAll(SceneRoot scene, IRenderer renderer)
    {
        var ctx = DrawContext.For(renderer);
        var canvases = Canvas.RootCanvases(scene);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i].SceneObject;
            if (canvas.ActiveInHierarchy) DrawTree(canvas, ctx);
        }
    }

    // Called only for objects under an active parent, so the object's own flag tells whether it shows.
    private static void DrawTree(SceneObject o, DrawContext ctx)
    {
        var components = o.ComponentList;
        // One pass finds the group and the mask: the group's alpha applies to graphics listed before it too.
        CanvasGroup? group = null;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is CanvasGroup g && group is null && !c.IsDestroyed) group = g;
            else if (c is RectMask && !masked && !c.IsDestroyed) masked = c.Enabled;
        }
        var savedAlpha = ctx.GroupAlpha;
        if (group is { Enabled: true }) ctx.GroupAlpha *= group.Alpha;
        if (ctx.GroupAlpha > 0f)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.EnabledNow) continue;
                try
                {
                    // Sprites under a canvas draw in sibling order with the UI around them.
                    if (c is Graphic g) g.Draw(ctx);
                    else if (c is Renderer r) r.Draw(ctx);
                }
                catch (Exception e) { Log.Exception($"Exception drawing {c}", e); }
            }
            if (masked) ctx.Renderer.PushClip(ScreenBounds(o.Transform));
            var children = o.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.ActiveSelf && !child.IsDestroyed) DrawTree(child, ctx);
            }
            if (masked) ctx.Renderer.PopClip();
        }
        ctx.GroupAlpha = savedAlpha;
    }

    /// <summary>The screen rectangle bounding an object's rectangle.</summary>
    public static RectangleF ScreenBounds(Transform t)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        t.GetWorldCorners(corners);
        for (var i = 0; i < 4; i++) corners[i] = CanvasSpace.WorldToScreen(corners[i]);
        return RectangleF.Bounding(corners);
    }
}
