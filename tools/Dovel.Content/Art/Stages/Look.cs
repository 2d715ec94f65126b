using SkiaSharp;

namespace Dovel.Content.Art.Stages;

/// <summary>
/// How one prop is drawn. A spot-the-difference change is the same prop with one of these values changed: its main
/// or accent colour, mirrored, smaller, its small detail left out, the other shape, or not drawn at all.
/// </summary>
public readonly record struct Look(SKColor Main, SKColor Accent, bool Flip = false, float Scale = 1f, bool Detail = true, bool Shown = true, int Shape = 0)
{
    /// <summary>Turn in degrees about the box centre (hidden objects lie at an angle).</summary>
    public float Turn { get; init; }

    /// <summary>0 draws the prop as it is; more melts it towards <see cref="Tint"/> and makes it see-through, so it sinks into the scene.</summary>
    public float Blend { get; init; }

    /// <summary>The scene colour a blended prop melts towards.</summary>
    public SKColor Tint { get; init; }
}

/// <summary>Draws a prop inside its box in the given look; it never paints outside the box.</summary>
public delegate void PropPainter(SKCanvas canvas, SKRect box, Look look);

/// <summary>
/// A prop kind: its painter, whether a mirror image of it looks different, whether it has a second shape, and the
/// colours it comes in when it has colours of its own (bread is brown, leaves green) rather than any candy colour.
/// </summary>
public sealed record PropKind(string Name, PropPainter Paint, bool Asymmetric = false, bool HasShapes = false, SKColor[]? Natural = null, SKColor[]? NaturalAccent = null);
