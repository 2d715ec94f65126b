using System.Runtime.InteropServices;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.World;

/// <summary>
/// Draws a masked renderer: its picture goes into one offscreen layer, the shapes of its masks into
/// another, and the backend keeps the picture inside or outside the shapes.
/// </summary>
internal static class SpriteMasking
{
    private static readonly RenderTargetTexture Picture = new("masked picture");
    private static readonly RenderTargetTexture Shapes = new("mask shapes");
    private static readonly List<Vertex> Vertices = new();

    /// <summary>The enabled masks with a sprite among the descendants of the object's parent (its own subtree at a root).</summary>
    public static List<SpriteMask> MasksFor(SceneObject o) =>
        (o.Parent ?? o).GetComponentsInChildren<SpriteMask>().Where(m => m.IsActiveAndEnabled && m.Sprite is not null).ToList();

    public static void Draw(DrawContext ctx, List<SpriteMask> masks, SpriteMaskInteraction interaction, Action drawPicture)
    {
        if (masks.Count == 0)
        {
            // Nothing cuts a cover; nothing opens a window.
            if (interaction == SpriteMaskInteraction.VisibleOutsideMask) drawPicture();
            return;
        }
        var screen = CanvasSpace.ScreenSize;
        Picture.Resize((int)MathF.Ceiling(screen.X), (int)MathF.Ceiling(screen.Y));
        Shapes.Resize(Picture.Width, Picture.Height);
        var r = ctx.Renderer;
        r.BeginLayer(Picture);
        drawPicture();
        r.EndLayer();
        r.BeginLayer(Shapes);
        DrawShapes(r, masks);
        r.EndLayer();
        r.DrawMaskedLayer(Picture, Shapes, interaction == SpriteMaskInteraction.VisibleInsideMask);
    }

    /// <summary>Draws every mask's sprite in white, one batch per run of masks sharing a texture.</summary>
    private static void DrawShapes(IRenderer r, List<SpriteMask> masks)
    {
        Vertices.Clear();
        Texture? batch = null;
        foreach (var m in masks)
        {
            var sprite = m.Sprite!;
            if (!ReferenceEquals(sprite.Texture, batch) && Vertices.Count > 0)
            {
                r.DrawTriangles(batch, CollectionsMarshal.AsSpan(Vertices));
                Vertices.Clear();
            }
            batch = sprite.Texture;
            SpriteQuad.Add(Vertices, sprite, m.Transform.WorldMatrix, Color.White);
        }
        if (Vertices.Count > 0) r.DrawTriangles(batch, CollectionsMarshal.AsSpan(Vertices));
    }
}
