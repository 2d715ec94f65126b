using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.UI;

namespace Dovel.Engine.World;

/// <summary>Geometry of a sprite shown at its native size around its pivot, shared by sprite renderers and masks.</summary>
internal static class SpriteQuad
{
    /// <summary>The sprite's rectangle in local units (one unit per sprite pixel), placed by its pivot.</summary>
    public static RectangleF LocalRect(Sprite sprite) =>
        new(-sprite.Pivot.X * sprite.Rect.Width, -sprite.Pivot.Y * sprite.Rect.Height, sprite.Rect.Width, sprite.Rect.Height);

    /// <summary>The sprite's rectangle in its texture as 0..1 coordinates, y down.</summary>
    public static RectangleF Uv(Sprite sprite)
    {
        var t = sprite.Texture;
        return new RectangleF(sprite.Rect.X / t.Width, sprite.Rect.Y / t.Height, sprite.Rect.Width / t.Width, sprite.Rect.Height / t.Height);
    }

    /// <summary>Appends the two triangles of the sprite, mirrored on either axis when asked.</summary>
    public static void Add(List<Vertex> into, Sprite sprite, Matrix3x2 world, Color color, bool flipX = false, bool flipY = false)
    {
        var uv = Uv(sprite);
        if (flipX) uv = new RectangleF(uv.XMax, uv.Y, -uv.Width, uv.Height);
        if (flipY) uv = new RectangleF(uv.X, uv.YMax, uv.Width, -uv.Height);
        DrawContext.AddQuad(into, world, LocalRect(sprite), uv, color);
    }
}
