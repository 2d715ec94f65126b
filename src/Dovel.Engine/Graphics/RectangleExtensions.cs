using System.Numerics;

namespace Dovel.Engine.Graphics;

/// <summary>Small conveniences on rectangles.</summary>
public static class RectangleExtensions
{
    /// <summary>The rectangle's width and height as a vector.</summary>
    public static Vector2 Size(this RectangleF r) => new(r.Width, r.Height);
}
