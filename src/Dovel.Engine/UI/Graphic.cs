using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>Base of drawn UI components: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    [Serialized] private Color color = Color.White;
    [Serialized] private bool raycastTarget = true;

    public Color Color { get => color; set => color = value; }

    /// <summary>Shortcut to the colour's alpha.</summary>
    public float Alpha { get => color.A; set => color = color.WithAlpha(value); }

    /// <summary>When true the graphic can receive the pointer press.</summary>
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    /// <summary>Extra multiplier a button applies for its pressed or disabled look.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour to draw with, including the tint and the groups' alpha.</summary>
    protected Color DrawColor(DrawContext ctx)
    {
        var c = color * Tint;
        return c.WithAlpha(c.A * ctx.GroupAlpha);
    }

    /// <summary>True when the world point should count as a hit on this graphic.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 world) => Transform.ContainsWorldPoint(world);

    /// <summary>Draws the graphic; called in sibling order under its canvas.</summary>
    public abstract void Draw(DrawContext ctx);
}
