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
        var renderers = scene.WorldRenderers();
        if (renderers.Count == 0) return;
        var ctx = DrawContext.For(renderer);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            try { r.Draw(ctx); }
            catch (Exception e) { Log.Exception($"Exception drawing {r}", e); }
        }
    }
}
