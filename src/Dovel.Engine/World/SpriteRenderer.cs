using System.Runtime.InteropServices;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.World;

/// <summary>
/// A sprite placed in the world at its native size (one unit per sprite pixel) around its pivot,
/// with a colour, mirroring, and optionally cut by the sprite masks that share its parent.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [Serialized] private Sprite? sprite;
    [Serialized] private Color color = Color.White;
    [Serialized] private bool flipX;
    [Serialized] private bool flipY;
    [Serialized] private SpriteMaskInteraction maskInteraction;

    private readonly List<Vertex> vertices = new();

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public Color Color { get => color; set => color = value; }

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX { get => flipX; set => flipX = value; }

    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool FlipY { get => flipY; set => flipY = value; }

    public SpriteMaskInteraction MaskInteraction { get => maskInteraction; set => maskInteraction = value; }

    /// <summary>The sprite's rectangle in local units around the pivot; empty without a sprite.</summary>
    public RectangleF LocalRect => sprite is null ? default : SpriteQuad.LocalRect(sprite);

    public override void Draw(DrawContext ctx)
    {
        if (sprite is null) return;
        var c = color.WithAlpha(color.A * ctx.GroupAlpha);
        if (c.A <= 0f) return;
        vertices.Clear();
        SpriteQuad.Add(vertices, sprite, Transform.WorldMatrix, c, flipX, flipY);
        if (maskInteraction == SpriteMaskInteraction.None) DrawVertices(ctx);
        else SpriteMasking.Draw(ctx, SpriteMasking.MasksFor(SceneObject), maskInteraction, () => DrawVertices(ctx));
    }

    private void DrawVertices(DrawContext ctx) => ctx.Renderer.DrawTriangles(sprite!.Texture, CollectionsMarshal.AsSpan(vertices));
}
