using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The kit's drawing primitives: every shape is drawn the same way (soft shadow, dark outline,
/// vertical gradient, lip, gloss), which is what makes the sprites look like one family.
/// </summary>
public static class Painter
{
    /// <summary>A new transparent bitmap with an anti-aliased canvas handed to <paramref name="draw"/>.</summary>
    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>A rounded rectangle path.</summary>
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>A rounded rectangle with separate top and bottom corner radii (tabs, ribbons).</summary>
    public static SKPath RoundRect(SKRect rect, float topRadius, float bottomRadius)
    {
        var path = new SKPath();
        var rr = new SKRoundRect();
        var top = new SKPoint(topRadius, topRadius);
        var bottom = new SKPoint(bottomRadius, bottomRadius);
        rr.SetRectRadii(rect, [top, top, bottom, bottom]);
        path.AddRoundRect(rr);
        return path;
    }

    /// <summary>A circle path.</summary>
    public static SKPath Circle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, radius);
        return path;
    }

    /// <summary>Fills a path with a soft blurred shadow, offset downwards.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float offsetY, float blur, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color ?? Palette.Shadow,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        canvas.Save();
        canvas.Translate(0, offsetY);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Fills a path with one colour.</summary>
    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a path with a vertical gradient over its bounds (or over the given span).</summary>
    public static void FillVertical(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float? fromY = null, float? toY = null)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, fromY ?? b.Top), new SKPoint(0, toY ?? b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a path with a radial gradient (spheres, coins, glows).</summary>
    public static void FillRadial(SKCanvas canvas, SKPath path, SKPoint center, float radius, SKColor inner, SKColor outer)
    {
        using var shader = SKShader.CreateRadialGradient(center, radius, [inner, outer], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Strokes a path with round joins.</summary>
    public static void Stroke(SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The glossy highlight: a white band fading downwards over the upper part of the shape,
    /// clipped to it so it never leaks past the outline.
    /// </summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, SKRect band, float radius, byte topAlpha = 0x9A, byte bottomAlpha = 0x10)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var glossPath = RoundRect(band, radius);
        FillVertical(canvas, glossPath, SKColors.White.WithAlpha(topAlpha), SKColors.White.WithAlpha(bottomAlpha));
        canvas.Restore();
    }

    /// <summary>A soft inner shadow along the top edge of a recessed shape.</summary>
    public static void InnerShadow(SKCanvas canvas, SKPath shape, float depth, SKColor color)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var ring = new SKPath();
        var b = shape.Bounds;
        ring.AddRect(SKRect.Inflate(b, 40, 40));
        ring.FillType = SKPathFillType.EvenOdd;
        using var shifted = new SKPath(shape);
        shifted.Transform(SKMatrix.CreateTranslation(0, depth));
        ring.AddPath(shifted);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, depth * 0.8f),
        };
        canvas.DrawPath(ring, paint);
        canvas.Restore();
    }

    /// <summary>A small white oval sparkle used on gloss corners.</summary>
    public static void Shine(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 0xE6)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(-30);
        canvas.DrawOval(0, 0, rx, ry, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The standard glossy body: shadow, outline, gradient, gloss. Used by icons and round buttons so
    /// they share one light direction.
    /// </summary>
    public static void GlossyShape(SKCanvas canvas, SKPath shape, Tone tone, float outline, float shadowOffset = 3, float shadowBlur = 2.5f)
    {
        if (shadowOffset > 0) Shadow(canvas, shape, shadowOffset, shadowBlur);
        Stroke(canvas, shape, outline * 2, tone.Outline);
        FillVertical(canvas, shape, tone.Light, tone.Mid);
        var b = shape.Bounds;
        // A darker band at the bottom gives the shape a little volume.
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var band = new SKPath())
        {
            band.AddRect(new SKRect(b.Left - 2, b.Top + b.Height * 0.72f, b.Right + 2, b.Bottom + 2));
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, b.Top + b.Height * 0.72f), new SKPoint(0, b.Bottom),
                [tone.Mid.WithAlpha(0), tone.Lip], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(band, paint);
        }
        canvas.Restore();
        var glossBand = new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.06f, b.Right - b.Width * 0.12f, b.Top + b.Height * 0.5f);
        Gloss(canvas, shape, glossBand, Math.Min(glossBand.Width, glossBand.Height) / 2, 0x88, 0x08);
    }

    /// <summary>A five-pointed star with softly rounded tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, float roundness = 0.18f)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -Math.PI / 2 + i * Math.PI / 5;
            points[i] = new SKPoint(cx + (float)(r * Math.Cos(a)), cy + (float)(r * Math.Sin(a)));
        }
        return RoundedPolygon(points, outer * roundness);
    }

    /// <summary>A closed polygon whose corners are replaced by arcs of the given radius.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float radius)
    {
        var path = new SKPath();
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var cur = points[i];
            var next = points[(i + 1) % n];
            var toPrev = Normalize(prev - cur);
            var toNext = Normalize(next - cur);
            var lenPrev = Distance(prev, cur);
            var lenNext = Distance(next, cur);
            var r = Math.Min(radius, Math.Min(lenPrev, lenNext) * 0.45f);
            var a = cur + new SKPoint(toPrev.X * r, toPrev.Y * r);
            var b = cur + new SKPoint(toNext.X * r, toNext.Y * r);
            if (i == 0) path.MoveTo(a); else path.LineTo(a);
            path.QuadTo(cur, b);
        }
        path.Close();
        return path;
    }

    /// <summary>A plump heart filling the given box.</summary>
    public static SKPath Heart(SKRect box)
    {
        var w = box.Width;
        var h = box.Height;
        float X(float f) => box.Left + w * f;
        float Y(float f) => box.Top + h * f;
        var path = new SKPath();
        path.MoveTo(X(0.5f), Y(0.96f));
        path.CubicTo(X(0.36f), Y(0.84f), X(0.0f), Y(0.62f), X(0.02f), Y(0.32f));
        path.CubicTo(X(0.04f), Y(0.08f), X(0.30f), Y(-0.02f), X(0.5f), Y(0.2f));
        path.CubicTo(X(0.70f), Y(-0.02f), X(0.96f), Y(0.08f), X(0.98f), Y(0.32f));
        path.CubicTo(X(1.0f), Y(0.62f), X(0.64f), Y(0.84f), X(0.5f), Y(0.96f));
        path.Close();
        return path;
    }

    /// <summary>A text as a path, centred on a point (the bold face of the kit).</summary>
    public static SKPath Text(string text, float size, float cx, float cy, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? KitFonts.Bold, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.TightBounds;
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
        return path;
    }

    /// <summary>A path expanded by a round stroke, for chunky lettering and outlines that must be filled.</summary>
    public static SKPath Expand(SKPath path, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        var outline = paint.GetFillPath(path);
        var union = outline.Op(path, SKPathOp.Union) ?? outline;
        return union;
    }

    private static SKPoint Normalize(SKPoint p)
    {
        var len = MathF.Sqrt(p.X * p.X + p.Y * p.Y);
        return len < 1e-5f ? p : new SKPoint(p.X / len, p.Y / len);
    }

    private static float Distance(SKPoint a, SKPoint b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
