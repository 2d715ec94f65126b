using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.World;

/// <summary>Draws the renderers that sit outside every canvas, behind the canvases, in sorting order.</summary>
internal static class WorldDrawer
{
    public static void DrawAll(SceneRoot scene, IRenderer renderer)
    {
        DrawContext? ctx = null;
        foreach (var r in DrawOrder.OutsideCanvases<Renderer>(scene))
        {
            ctx ??= new DrawContext(renderer);
            try { r.Draw(ctx); }
            catch (Exception e) { Log.Exception($"Exception drawing {r}", e); }
        }
    }
}
