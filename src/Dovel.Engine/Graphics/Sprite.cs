using System.Numerics;

namespace Dovel.Engine.Graphics;

/// <summary>
/// A named rectangle of a texture with a pivot and an optional nine-slice border.
/// </summary>
/// <param name="Name">Asset name the game looks the sprite up by.</param>
/// <param name="Texture">The texture (often an atlas page) holding the pixels.</param>
/// <param name="Rect">Pixel rectangle in the texture, y measured from the texture's top.</param>
/// <param name="Pivot">Pivot in 0..1 of the rectangle, y up (0.5, 0.5 is the centre).</param>
/// <param name="Border">Nine-slice border in pixels: left, bottom, right, top.</param>
public sealed record Sprite(string Name, Texture Texture, RectangleF Rect, Vector2 Pivot, Vector4 Border)
{
    /// <summary>A sprite covering a whole texture with a centred pivot and no border.</summary>
    public static Sprite FromTexture(Texture texture, string? name = null) =>
        new(name ?? texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), Vector4.Zero);

    /// <summary>Size in pixels, which is also its native size on the reference canvas.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>True when a nine-slice border is set.</summary>
    public bool HasBorder => Border != Vector4.Zero;
}
