/*
 * Turns fractions of a rectangle into canvas coordinates and paths for the prop painters. X and Y
 * add the rectangle's origin while W and H give bare lengths: in a box 100 wide with its left edge
 * at 10, X(0.5) is 60 and W(0.5) is 50.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Stages.Props;

/// <summary>Coordinates inside a prop's box as fractions of its width and height, so painters work at any size.</summary>
public readonly struct Box(SKRect b)
{
    public SKRect Rect => b;
    public float X(float u) => b.Left + b.Width * u;
    public float Y(float v) => b.Top + b.Height * v;
    public float W(float u) => b.Width * u;
    public float H(float v) => b.Height * v;
    /// <summary>
    /// Measured on the shorter side, so circles stay round in a box that is not square.
    /// </summary>
    public float S(float u) => Math.Min(b.Width, b.Height) * u;
    public SKPoint P(float u, float v) => new(X(u), Y(v));
    public SKRect R(float l, float t, float r, float bottom) => new(X(l), Y(t), X(r), Y(bottom));
    public SKPath Round(float l, float t, float r, float bottom, float radius) => Painter.RoundRect(R(l, t, r, bottom), S(radius));
    public SKPath Oval(float cx, float cy, float rx, float ry) => Ink.Oval(X(cx), Y(cy), W(rx), H(ry));
    public SKPath Circle(float cx, float cy, float r) => Painter.Circle(X(cx), Y(cy), S(r));
    public SKPath Poly(params (float U, float V)[] points)
    {
        var pts = new SKPoint[points.Length];
        for (var i = 0; i < points.Length; i++) pts[i] = P(points[i].U, points[i].V);
        return Ink.Poly(pts);
    }
}
