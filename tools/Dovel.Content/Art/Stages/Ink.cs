using SkiaSharp;

namespace Dovel.Content.Art.Stages;

/// <summary>
/// The picture style on top of the kit's painter: every shape gets a warm brown outline a little darker than its own
/// colour, a soft top-lit gradient and a small gloss, so scenes and UI read as one game.
/// </summary>
public static class Ink
{
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t = 0.35f) => Mix(c, SKColors.White, t);
    public static SKColor Dark(SKColor c, float t = 0.25f) => Mix(c, new SKColor(0x4A, 0x2D, 0x1C), t);

    /// <summary>The outline of a shape of this colour: the colour pulled strongly towards the house brown.</summary>
    public static SKColor Line(SKColor c) => Mix(c, new SKColor(0x5A, 0x36, 0x22), 0.62f);

    /// <summary>The colour turned round the colour wheel by some degrees, its lightness kept.</summary>
    public static SKColor Hue(SKColor c, float degrees)
    {
        c.ToHsv(out var h, out var s, out var v);
        return SKColor.FromHsv((h + degrees + 360) % 360, Math.Max(s, 35), Math.Max(v, 45)).WithAlpha(c.Alpha);
    }

    /// <summary>An outlined, gradient-filled shape with a gloss: the body of almost every prop.</summary>
    public static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 2.4f, bool gloss = true)
    {
        Painter.Stroke(c, path, outline * 2, Line(color));
        Painter.FillVertical(c, path, Light(color, 0.28f), Dark(color, 0.12f));
        if (!gloss) return;
        var b = path.Bounds;
        Painter.Gloss(c, path, new SKRect(b.Left + b.Width * 0.14f, b.Top + b.Height * 0.06f, b.Right - b.Width * 0.3f, b.Top + b.Height * 0.42f),
            Math.Min(b.Width, b.Height) * 0.2f, 0x70, 0x00);
    }

    /// <summary>A flat, outlined shape without gloss (cloth, paper, leaves).</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color, float outline = 2f)
    {
        Painter.Stroke(c, path, outline * 2, Line(color));
        Painter.FillVertical(c, path, Light(color, 0.15f), Dark(color, 0.08f));
    }

    /// <summary>A soft oval shadow under something standing on a surface.</summary>
    public static void Ground(SKCanvas c, SKRect box, float widthFactor = 0.8f, byte alpha = 0x40)
    {
        // The blur stays inside the box: a piece rectangle is only a little larger than its prop.
        var w = box.Width * widthFactor;
        var h = Math.Max(4, box.Height * 0.07f);
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0x4A, 0x2D, 0x1C, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f) };
        c.DrawOval(box.MidX, box.Bottom - h - 4, w / 2 - 4, h, p);
    }

    public static SKPath Rect(float l, float t, float r, float b, float radius = 0) =>
        radius > 0 ? Painter.RoundRect(new SKRect(l, t, r, b), radius) : Painter.RoundRect(new SKRect(l, t, r, b), 0.01f);

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Poly(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = color };
        c.DrawLine(x0, y0, x1, y1, p);
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(x, y, r, p);
    }
}
