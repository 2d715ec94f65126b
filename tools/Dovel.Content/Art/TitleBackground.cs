/*
 * Paints the title picture from back to front: sky, sunburst, clouds, sparkles, then three hills
 * with a town, trees and flowers between and upon them. Draw runs the steps in that order on one
 * canvas, and each step paints over the earlier ones. A single Dice with a fixed seed passes
 * through the steps from the clouds on, so the picture repeats, but the order and number of random
 * draws are part of the design. Town and Trees work out their ground from copies of the wave
 * numbers that Hills gives to Hill, so these must change together.
 */
using SkiaSharp;
using Dovel.Content.Build;

namespace Dovel.Content.Art;

/// <summary>
/// The title screen's full-canvas illustration: a bright sky with a sunburst and clouds over rolling hills
/// with a little town of coloured roofs, trees and flowers. The upper half is kept calm for the logo.
/// </summary>
public static class TitleBackground
{
    /// <summary>Canvas width.</summary>
    public const int Width = 720;

    /// <summary>Canvas height.</summary>
    public const int Height = 1280;

    /// <summary>Draws the title background.</summary>
    public static SpriteImage Draw(string name)
    {
        var bmp = Painter.Render(Width, Height, c =>
        {
            Sky(c);
            Sunburst(c, new SKPoint(360, 560));
            // Each step goes on where the last left the sequence. One more sparkle, for example,
            // would shift the sizes and places of the houses, trees and flowers.
            var dice = new Dice(20240607);
            Clouds(c, dice);
            Sparkles(c, dice);
            Hills(c, dice);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    private static void Sky(SKCanvas c)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, Width, Height));
        // The gradient spans only 900 of the 1280 rows, with its middle stops at y 405 and 738.
        // Clamp carries the last colour on below 900, where the hills cover most of it.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 900),
            [new SKColor(0x5C, 0xC4, 0xF7), new SKColor(0xA8, 0xE4, 0xFF), new SKColor(0xFF, 0xF1, 0xD6), new SKColor(0xFF, 0xD9, 0xB8)],
            [0f, 0.45f, 0.82f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawPath(sky, paint);
    }

    /// <summary>
    /// Lays a soft round glow and then 18 faint wedges around the centre, all fading to clear white
    /// so that no hard outer edge shows.
    /// </summary>
    private static void Sunburst(SKCanvas c, SKPoint center)
    {
        const int rays = 18;
        using var glow = Painter.Circle(center.X, center.Y, 420);
        Painter.FillRadial(c, glow, center, 420, SKColors.White.WithAlpha(0x90), SKColors.White.WithAlpha(0));
        c.Save();
        using var clip = Painter.Circle(center.X, center.Y, 900);
        for (var i = 0; i < rays; i++)
        {
            using var ray = new SKPath();
            // Rays start 20 degrees apart and each is 9 degrees wide (0.9 of half the spacing),
            // which leaves gaps of 11 degrees.
            var a0 = i * 2 * Math.PI / rays;
            var a1 = a0 + Math.PI / rays * 0.9;
            ray.MoveTo(center);
            ray.LineTo(center.X + (float)(1100 * Math.Cos(a0)), center.Y + (float)(1100 * Math.Sin(a0)));
            ray.LineTo(center.X + (float)(1100 * Math.Cos(a1)), center.Y + (float)(1100 * Math.Sin(a1)));
            ray.Close();
            // The fade ends at radius 700 while the wedge runs on to 1100, so its straight far
            // edge is invisible.
            Painter.FillRadial(c, ray, center, 700, SKColors.White.WithAlpha(0x38), SKColors.White.WithAlpha(0));
        }
        c.Restore();
    }

    /// <summary>A fluffy cloud: overlapping circles with a flat, slightly shaded base.</summary>
    public static void Cloud(SKCanvas c, float cx, float cy, float scale, byte alpha = 0xFF)
    {
        // Offsets and radii are in units of scale around (cx, cy). The circles reach 52 below the
        // centre at most, and the rectangle taken away starts at 26, which gives the flat base.
        using var puff = new SKPath();
        (float X, float Y, float R)[] parts = [(-60, 8, 34), (-22, -16, 46), (26, -8, 40), (62, 10, 30), (0, 14, 38)];
        foreach (var (x, y, r) in parts) puff.AddCircle(cx + x * scale, cy + y * scale, r * scale);
        using var flat = new SKPath();
        flat.AddRect(new SKRect(cx - 140 * scale, cy + 26 * scale, cx + 140 * scale, cy + 120 * scale));
        // Op returns null when the path operation fails; the cloud then keeps its round underside
        // instead of stopping the build.
        using var cloud = puff.Op(flat, SKPathOp.Difference) ?? new SKPath(puff);
        // The shadow fades along with the cloud: alpha 0xFF gives 48, and 0xD8 gives 48 * 216 /
        // 255 = 40.
        Painter.Shadow(c, cloud, 6 * scale, 6 * scale, new SKColor(0x3A, 0x8C, 0xC8, (byte)(0x30 * alpha / 255)));
        Painter.FillVertical(c, cloud, SKColors.White.WithAlpha(alpha), new SKColor(0xE6, 0xF4, 0xFF, alpha));
    }

    private static void Clouds(SKCanvas c, Dice dice)
    {
        // The low clouds stay above the gap between the lobby's two mode panels, which draw over this picture: a
        // cloud's flat base showing through that gap read as a stray bar.
        (float X, float Y, float S)[] clouds = [(110, 150, 0.9f), (600, 110, 0.75f), (640, 420, 1.1f), (80, 520, 0.8f), (380, 700, 0.6f), (560, 650, 0.7f)];
        // Only x is jittered, so the heights chosen above hold exactly. The two clouds below y 600
        // are drawn slightly see-through.
        foreach (var (x, y, s) in clouds) Cloud(c, x + dice.Range(-10, 10), y, s, (byte)(y > 600 ? 0xD8 : 0xFF));
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Twinkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // Each side is a curve whose control point is the centre, which pulls it inwards and
        // leaves four thin tips at distance r.
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y + r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y - r);
        path.Close();
        Painter.Fill(c, path, color);
    }

    /// <summary>
    /// Each twinkle and each dot takes four draws: x, y, radius and alpha. The lowest can reach
    /// 834, still above 860, the highest the far hill can rise. The alpha ranges stay below 256, so
    /// the byte casts lose nothing.
    /// </summary>
    private static void Sparkles(SKCanvas c, Dice dice)
    {
        for (var i = 0; i < 26; i++)
        {
            var x = dice.Range(20, Width - 20);
            var y = dice.Range(30, 820);
            var r = dice.Range(5, 14);
            Twinkle(c, x, y, r, SKColors.White.WithAlpha((byte)dice.Range(0x90, 0xF0)));
        }
        for (var i = 0; i < 14; i++)
        {
            using var dot = Painter.Circle(dice.Range(0, Width), dice.Range(0, 800), dice.Range(10, 34));
            Painter.Fill(c, dot, SKColors.White.WithAlpha((byte)dice.Range(0x14, 0x30)));
        }
    }

    /// <summary>
    /// Builds a closed hill shape that the caller must dispose. It overruns the canvas by 10 at the
    /// sides and bottom, so its straight edges stay out of sight.
    /// </summary>
    private static SKPath Hill(float baseY, float amplitude, float phase, float waves)
    {
        var path = new SKPath();
        path.MoveTo(-10, Height + 10);
        for (var x = -10; x <= Width + 10; x += 10)
        {
            // The two sine weights add up to 1, so the crest stays within baseY plus or minus
            // amplitude. For the far hill (900, 40, 0.8, 2.2), x = 0 gives 900 - 40 * 0.82, about
            // 867.
            var y = baseY - amplitude * (float)(0.6 * Math.Sin(x / (float)Width * Math.PI * waves + phase) + 0.4 * Math.Sin(x / (float)Width * Math.PI * waves * 2.3 + phase * 1.7));
            path.LineTo(x, y);
        }
        path.LineTo(Width + 10, Height + 10);
        path.Close();
        return path;
    }

    /// <summary>
    /// Each hill is painted before whatever stands on it. The gradients start just above the
    /// highest possible crest: 840 for 860, 950 for 964 and 1090 for 1100.
    /// </summary>
    private static void Hills(SKCanvas c, Dice dice)
    {
        using var far = Hill(900, 40, 0.8f, 2.2f);
        Painter.FillVertical(c, far, new SKColor(0xB6, 0xE6, 0xA8), new SKColor(0x8E, 0xD1, 0x86), 840, 1000);
        Town(c, dice, 905);
        using var mid = Hill(1010, 46, 2.4f, 1.6f);
        Painter.Shadow(c, mid, -6, 8, new SKColor(0x2E, 0x7A, 0x34, 0x40));
        Painter.FillVertical(c, mid, new SKColor(0x9C, 0xE0, 0x6A), new SKColor(0x5C, 0xBB, 0x46), 950, 1120);
        Trees(c, dice, 1000, 0.85f);
        using var near = Hill(1150, 50, 4.1f, 1.3f);
        Painter.Shadow(c, near, -6, 8, new SKColor(0x2E, 0x7A, 0x34, 0x50));
        Painter.FillVertical(c, near, new SKColor(0x86, 0xD8, 0x52), new SKColor(0x46, 0xA8, 0x38), 1090, 1280);
        Flowers(c, dice);
    }

    /// <summary>
    /// Sets houses from left to right until x reaches 680, so their number depends on the dice and
    /// the last may run off the right edge. Roofs repeat every five houses and walls every three.
    /// </summary>
    private static void Town(SKCanvas c, Dice dice, float ground)
    {
        SKColor[] roofs = [Palette.Red.Mid, Palette.Orange.Mid, Palette.Sky.Mid, Palette.Pink.Mid, Palette.Violet.Mid];
        SKColor[] walls = [new(0xFF, 0xF7, 0xEA), new(0xFF, 0xEE, 0xD6), new(0xFF, 0xF3, 0xF0)];
        var x = 40f;
        var i = 0;
        while (x < Width - 40)
        {
            var w = dice.Range(44, 70);
            var h = dice.Range(40, 72);
            // Follows only the first wave of the far hill, with the same 2.2 and 0.8, and adds 12
            // to set the house into the slope. At x = 40 this gives about 897.
            var baseY = ground - 22 * (float)Math.Sin(x / Width * Math.PI * 2.2 + 0.8) + 12;
            // The middle house is the salon, a little larger and with a striped awning.
            var salon = i == 3;
            // The sizes are replaced after being drawn, so this house uses up as many draws as the
            // others. Three steps of at most 116 from 40 reach 388, so a fourth house is sure to
            // come up.
            if (salon) { w = 84; h = 80; }
            House(c, x, baseY, w, h, walls[i % walls.Length], roofs[i % roofs.Length], chimney: i % 3 == 1, awning: salon);
            x += w + dice.Range(14, 46);
            i++;
        }
    }

    /// <summary>
    /// Paints from back to front, with baseY as the ground line and h as the wall height. Outlines
    /// go down before fills, so only their outer part stays visible.
    /// </summary>
    private static void House(SKCanvas c, float x, float baseY, float w, float h, SKColor wall, SKColor roof, bool chimney, bool awning)
    {
        var outline = new SKColor(0x8A, 0x5A, 0x3C, 0xC0);
        if (chimney)
        {
            // Drawn first so that the roof hides its foot. For w = 60 it rises 25 above the wall,
            // where the roof is only about 10 to 20 high.
            using var stack = Painter.RoundRect(new SKRect(x + w * 0.68f, baseY - h - w * 0.42f, x + w * 0.68f + 11, baseY - h), 2);
            Painter.Stroke(c, stack, 3, outline);
            Painter.Fill(c, stack, new SKColor(0xD9, 0x8C, 0x6A));
        }
        using var body = Painter.RoundRect(new SKRect(x, baseY - h, x + w, baseY + 8), 4);
        Painter.Stroke(c, body, 3, outline);
        Painter.Fill(c, body, wall);
        using var roofShape = Painter.RoundedPolygon([new(x - 7, baseY - h + 4), new(x + w / 2, baseY - h - w * 0.5f), new(x + w + 7, baseY - h + 4)], 4);
        Painter.Stroke(c, roofShape, 3, outline);
        Painter.FillVertical(c, roofShape, BrandArt.Blend(roof, SKColors.White, 0.25f), roof);
        using var window = Painter.RoundRect(new SKRect(x + w * 0.2f, baseY - h * 0.62f, x + w * 0.2f + 12, baseY - h * 0.62f + 12), 3);
        Painter.Fill(c, window, new SKColor(0x9A, 0xDC, 0xFF));
        using var door = Painter.RoundRect(new SKRect(x + w * 0.58f, baseY - 20, x + w * 0.58f + 12, baseY + 8), 5, 0);
        Painter.Fill(c, door, new SKColor(0xC7, 0x86, 0x52));
        if (!awning) return;
        var top = baseY - h * 0.36f;
        const int stripes = 6;
        // The awning overhangs the wall by 6 on each side: a width of 84 gives six stripes of 16.
        var sw = (w + 12) / stripes;
        for (var k = 0; k < stripes; k++)
        {
            using var stripe = new SKPath();
            var sx = x - 6 + k * sw;
            stripe.MoveTo(sx, top);
            stripe.LineTo(sx + sw, top);
            stripe.LineTo(sx + sw, top + 12);
            // The oval's middle lies at top + 12, where the side line ended, so the half turn runs
            // smoothly under the stripe to its left side and Close draws the edge back up.
            stripe.ArcTo(new SKRect(sx, top + 6, sx + sw, top + 18), 0, 180, false);
            stripe.Close();
            Painter.Fill(c, stripe, k % 2 == 0 ? Palette.Pink.Mid : SKColors.White);
        }
        using var rail = Painter.RoundRect(new SKRect(x - 8, top - 4, x + w + 8, top + 2), 3);
        Painter.Fill(c, rail, Palette.Pink.Lip);
    }

    /// <summary>A round bushy tree with a short trunk.</summary>
    public static void Tree(SKCanvas c, float x, float groundY, float s)
    {
        // The trunk's top, at 34 * s, is hidden by the crown painted over it, whose lower edge is
        // at 18 * s. Its foot goes 4 below the ground line at any scale.
        using var trunk = Painter.RoundRect(new SKRect(x - 6 * s, groundY - 34 * s, x + 6 * s, groundY + 4), 4 * s);
        Painter.Fill(c, trunk, new SKColor(0xA8, 0x6B, 0x3C));
        using var crown = new SKPath();
        crown.AddCircle(x, groundY - 56 * s, 30 * s);
        crown.AddCircle(x - 20 * s, groundY - 40 * s, 22 * s);
        crown.AddCircle(x + 20 * s, groundY - 40 * s, 22 * s);
        // Merges the three circles into one shape for the shadow and outline. Simplify returns
        // null on failure, and a plain copy then takes its place.
        using var merged = crown.Simplify() ?? new SKPath(crown);
        Painter.Shadow(c, merged, 4 * s, 3 * s, new SKColor(0x1E, 0x5A, 0x22, 0x50));
        Painter.Stroke(c, merged, 3 * s, new SKColor(0x2F, 0x86, 0x2E));
        Painter.FillVertical(c, merged, new SKColor(0x8E, 0xDB, 0x5A), new SKColor(0x3C, 0xA0, 0x3A));
        Painter.Shine(c, x - 12 * s, groundY - 70 * s, 9 * s, 5 * s, 0x70);
    }

    private static void Trees(SKCanvas c, Dice dice, float ground, float scale)
    {
        float[] xs = [40, 130, 300, 470, 610, 690];
        foreach (var x in xs)
        {
            var s = scale * dice.Range(0.75f, 1.1f);
            // Repeats the middle hill's curve (46, 1.6, 2.4). With ground 1000 and the added 14
            // the tree stands 4 below the crest line of base 1010. The sideways jitter comes
            // afterwards, so the foot can be slightly off the curve.
            var y = ground - 46 * (float)(0.6 * Math.Sin(x / Width * Math.PI * 1.6 + 2.4) + 0.4 * Math.Sin(x / Width * Math.PI * 1.6 * 2.3 + 2.4 * 1.7)) + 14;
            Tree(c, x + dice.Range(-12, 12), y, s);
        }
    }

    /// <summary>
    /// Scatters 34 flowers at three draws each, with petal colours taken in turn rather than at
    /// random.
    /// </summary>
    private static void Flowers(SKCanvas c, Dice dice)
    {
        SKColor[] petals = [SKColors.White, Palette.Pink.Light, Palette.Gold.Light, Palette.Red.Light];
        for (var i = 0; i < 34; i++)
        {
            var x = dice.Range(10, Width - 10);
            var y = dice.Range(1170, 1270);
            var r = dice.Range(5, 9);
            var color = petals[i % petals.Length];
            for (var k = 0; k < 5; k++)
            {
                var a = k * 2 * Math.PI / 5;
                // Five petals sit 72 degrees apart at distance r. Their radius of 0.7 * r makes
                // neighbours overlap, and the heart is painted last to cover the middle.
                using var petal = Painter.Circle(x + (float)(r * Math.Cos(a)), y + (float)(r * Math.Sin(a)), r * 0.7f);
                Painter.Fill(c, petal, color);
            }
            using var heart = Painter.Circle(x, y, r * 0.55f);
            Painter.Fill(c, heart, Palette.Gold.Mid);
        }
    }
}
