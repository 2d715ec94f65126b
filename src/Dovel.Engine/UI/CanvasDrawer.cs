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
        var ctx = new DrawContext(renderer);
        foreach (var canvas in Canvas.RootCanvases(scene))
            DrawTree(canvas.SceneObject, ctx);
    }

    private static void DrawTree(SceneObject o, DrawContext ctx)
    {
        if (!o.ActiveInHierarchy) return;
        var savedAlpha = ctx.GroupAlpha;
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group) ctx.GroupAlpha *= group.Alpha;
        if (ctx.GroupAlpha > 0f)
        {
            foreach (var c in o.Components)
            {
                if (!c.EnabledNow) continue;
                try
                {
                    // Sprites under a canvas draw in sibling order with the UI around them.
                    if (c is Graphic g) g.Draw(ctx);
                    else if (c is Renderer r) r.Draw(ctx);
                }
                catch (Exception e) { Log.Exception($"Exception drawing {c}", e); }
            }
            var masked = o.GetComponent<RectMask>() is { Enabled: true };
            if (masked) ctx.Renderer.PushClip(ScreenBounds(o.Transform));
            foreach (var child in o.Children) DrawTree(child, ctx);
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
