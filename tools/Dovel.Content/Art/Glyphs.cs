/*
 * Builds simple line symbols as paths and strokes them onto a button or box. Cross, BackArrow and
 * Plus take their size from the body's width and pass through StrokeGlyph, which adds the coloured
 * drop; Check strokes its path directly in the colour it is given.
 */
using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>White symbols drawn on buttons, each with a soft coloured drop under it so it sits in the gloss.</summary>
public static class Glyphs
{
    /// <summary>The close cross.</summary>
    public static void Cross(SKCanvas canvas, SKRect body, Tone tone)
    {
        // Half the cross's extent: on a 100 px wide body the arms reach 19 px from the centre with
        // a 15 px stroke. Height affects just the centring, so a tall body does not stretch the
        // symbol.
        var s = body.Width * 0.19f;
        using var path = new SKPath();
        path.MoveTo(body.MidX - s, body.MidY - s);
        path.LineTo(body.MidX + s, body.MidY + s);
        path.MoveTo(body.MidX + s, body.MidY - s);
        path.LineTo(body.MidX - s, body.MidY + s);
        StrokeGlyph(canvas, path, body.Width * 0.15f, tone);
    }

    /// <summary>The back arrow pointing left.</summary>
    public static void BackArrow(SKCanvas canvas, SKRect body, Tone tone)
    {
        var s = body.Width * 0.2f;
        using var path = new SKPath();
        // The shaft and the head are separate contours. The shaft stops slightly short of the tip,
        // at s against 1.05 s, so its end does not poke through the point.
        path.MoveTo(body.MidX + s * 1.05f, body.MidY);
        path.LineTo(body.MidX - s, body.MidY);
        path.MoveTo(body.MidX - s * 0.05f, body.MidY - s);
        path.LineTo(body.MidX - s * 1.05f, body.MidY);
        path.LineTo(body.MidX - s * 0.05f, body.MidY + s);
        StrokeGlyph(canvas, path, body.Width * 0.14f, tone);
    }

    /// <summary>The plus sign.</summary>
    public static void Plus(SKCanvas canvas, SKRect body, Tone tone)
    {
        var s = body.Width * 0.24f;
        using var path = new SKPath();
        path.MoveTo(body.MidX - s, body.MidY);
        path.LineTo(body.MidX + s, body.MidY);
        path.MoveTo(body.MidX, body.MidY - s);
        path.LineTo(body.MidX, body.MidY + s);
        StrokeGlyph(canvas, path, body.Width * 0.17f, tone);
    }

    /// <summary>A check mark in one colour, filling the box.</summary>
    public static void Check(SKCanvas canvas, SKRect box, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(box.Left, box.MidY);
        path.LineTo(box.Left + box.Width * 0.38f, box.Bottom - box.Height * 0.08f);
        path.LineTo(box.Right, box.Top + box.Height * 0.08f);
        Painter.Stroke(canvas, path, box.Height * 0.28f, color);
    }

    /// <summary>
    /// The drop must be painted first, since the white stroke covers most of it. For a width of 15
    /// it is 18 wide and sits 3.3 px lower; restoring the canvas keeps that shift off the white
    /// stroke.
    /// </summary>
    private static void StrokeGlyph(SKCanvas canvas, SKPath path, float width, Tone tone)
    {
        canvas.Save();
        canvas.Translate(0, width * 0.22f);
        Painter.Stroke(canvas, path, width + 3, tone.Lip);
        canvas.Restore();
        Painter.Stroke(canvas, path, width, SKColors.White);
    }
}
