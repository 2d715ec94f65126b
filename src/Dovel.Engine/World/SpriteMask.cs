using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.World;

/// <summary>
/// A shape, the opaque part of a sprite at its native size around its pivot, that cuts the masked
/// sprite renderers sharing its parent: a window they show through, or a hole in a cover. Masks
/// are never drawn themselves, and several masks of one parent add up.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>Alpha at or above which a point of the sprite counts as inside the mask.</summary>
    public const float InsideAlpha = 0.5f;

    [Serialized] private Sprite? sprite;

    public Sprite? Sprite { get => sprite; set => sprite = value; }

    /// <summary>True when the world point falls on the opaque part of the mask's sprite.</summary>
    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(Transform.WorldMatrix, out var inverse) && ContainsLocal(Vector2.Transform(world, inverse));

    /// <summary>The same test for a point already in the mask's local space.</summary>
    internal bool ContainsLocal(Vector2 local)
    {
        if (sprite is null) return false;
        var rect = SpriteQuad.LocalRect(sprite);
        if (!rect.Contains(local)) return false;
        // Local y grows upwards, texture rows downwards.
        var u = (local.X - rect.X) / rect.Width;
        var v = 1f - (local.Y - rect.Y) / rect.Height;
        var alpha = TextureAlpha.At(sprite.Texture, sprite.Rect.X + u * sprite.Rect.Width, sprite.Rect.Y + v * sprite.Rect.Height);
        return alpha >= InsideAlpha;
    }
}
