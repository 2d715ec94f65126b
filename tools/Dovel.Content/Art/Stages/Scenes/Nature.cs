/*
 * Builds three outdoor scenes as SceneKind values, each a name plus a delegate that lays the scene
 * out from a scene object s, a random source dice and a variant number v. A delegate first gives
 * s.Decor a callback that paints the backdrop from far to near, then places props with Row, calls
 * MarkHideLayer after the last row, and adds a foreground callback. The parity of v picks the
 * mirrored layout, the season or the time of day. Backdrop and rows share positions only as
 * repeated numbers, so a painted bench and its row must be moved together.
 */
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Content.Art.Stages.Props;
using static Dovel.Content.Art.Stages.SceneKit;

namespace Dovel.Content.Art.Stages.Scenes;

/// <summary>Open-air scenes: the park, the forest and the winter village.</summary>
public static class Nature
{
    /// <summary>
    /// Handed to the park rows with flowers, bushes or signs; the sky row and the bench row go
    /// without a palette.
    /// </summary>
    static readonly SKColor[] Blooms = [new(0xFF, 0x6B, 0x8A), new(0xFF, 0xD1, 0x4A), new(0xFF, 0xFF, 0xFF), new(0xB8, 0x8A, 0xF0), new(0xFF, 0x9E, 0x3D)];
    static readonly SKColor[] Forest = [new(0x4E, 0xA0, 0x5A), new(0x3C, 0x8A, 0x5A), new(0xE8, 0x5A, 0x4A), new(0xC8, 0x8A, 0x52), new(0xFF, 0xC8, 0x4A), new(0x9A, 0x64, 0x3C)];
    static readonly SKColor[] Festive = [new(0xE8, 0x4A, 0x4A), new(0x4E, 0xA0, 0x5A), new(0xFF, 0xC8, 0x3A), new(0x4F, 0x8E, 0xE8), new(0xFF, 0xF4, 0xF0), new(0xB8, 0x6A, 0xE8)];

    public static readonly SceneKind Park = new("park", (s, dice, v) =>
    {
        // Drawn here and not inside the callback, so it comes before the rows that receive the
        // same dice, whenever the callback runs. Adding 1 after the cast keeps the seed off zero:
        // a draw of 0.25 gives 250001.
        var skySeed = (uint)(dice.Next() * 1000000) + 1;
        var horizon = 190f;
        s.Decor(c =>
        {
            Sky(c, s.Width, horizon, SunsetOr(v), skySeed);
            Hill(c, s.Width, horizon + 12, 22, 1 + v, s.Height, new SKColor(0xB4, 0xE4, 0x8E), new SKColor(0x8E, 0xD0, 0x6A));
            foreach (var (x, sc) in new[] { (40f, 1.5f), (200f, 1.0f), (520f, 1.2f), (680f, 1.6f) }) TitleBackground.Tree(c, x, horizon + 40, sc);
            // A pond with a soft rim and lily pads, and the gravel path that curls past it.
            using var pond = Ink.Oval(v % 2 == 0 ? 520 : 180, 300, 150, 44);
            Ink.Flat(c, pond, new SKColor(0x6A, 0xC8, 0xF0), 2.4f);
            // The pads repeat the pond's centre, so change both together. With an even v they sit
            // at x 460, 530 and 590, and the dx * 0.1f term puts them at y 294, 301 and 307, along
            // a slight slope.
            foreach (var dx in new[] { -60f, 10f, 70f }) { using var pad = Ink.Oval((v % 2 == 0 ? 520 : 180) + dx, 300 + dx * 0.1f, 16, 7); Ink.Flat(c, pad, new SKColor(0x6C, 0xC0, 0x5A), 1.2f); }
            using var path = new SKPath();
            // The outline runs along the upper edge to the right, then back along the lower edge,
            // so the second curve takes its control points in reverse. Both ends lie 10 units
            // beyond the 0 to 700 span of the rows, which keeps the end strokes out of view.
            path.MoveTo(-10, 420); path.CubicTo(200, 360, 420, 470, 710, 380); path.LineTo(710, 430); path.CubicTo(420, 520, 200, 410, -10, 470); path.Close();
            Ink.Flat(c, path, new SKColor(0xF0, 0xDC, 0xB0), 1.4f);
            // A bench by the path.
            var bx = v % 2 == 0 ? 70f : 470f;
            using var backrest = Ink.Rect(bx, 318, bx + 160, 334, 4);
            Ink.Flat(c, backrest, new SKColor(0xC8, 0x7A, 0x48), 1.6f);
            // Legs start at 352 while the seat reaches 356, so the seat, painted afterwards,
            // covers their upper ends.
            foreach (var lx in new[] { bx + 10, bx + 136 }) { using var leg = Ink.Rect(lx, 352, lx + 12, 384, 2); Ink.Flat(c, leg, new SKColor(0x8A, 0x5A, 0x34), 1.4f); }
            using var seat = Ink.Rect(bx - 6, 344, bx + 166, 356, 4);
            Ink.Flat(c, seat, new SKColor(0xB0, 0x6A, 0x3C), 1.6f);
        });
        Row(s, dice, 112, 60, 640, [(Outdoor.Bird, 50, 40), (Outdoor.Kite, 60, 88), (Outdoor.Balloon, 48, 78), (Outdoor.Butterfly, 54, 44)], top: 14);
        Row(s, dice, 226, 0, 700, [(Outdoor.Birdhouse, 56, 84), (Outdoor.Bird, 48, 38), (Outdoor.Lantern, 44, 90), (Outdoor.Sign, 64, 60)], Blooms);
        Row(s, dice, 340, v % 2 == 0 ? 260 : 20, v % 2 == 0 ? 440 : 420, [(Outdoor.Bush, 90, 66), (Outdoor.Flower, 46, 72)], Blooms);
        // This row follows the bench, at a height just above the seat's top edge of 344. Its span
        // and that of the bush row before it swap with the parity of v and do not overlap: 20 to
        // 250 against 260 to 440 for an even v.
        Row(s, dice, 340, v % 2 == 0 ? 20 : 460, v % 2 == 0 ? 250 : 690, [(Home.Cat, 74, 64), (Shop.Backpack, 54, 60)]);
        Row(s, dice, 416, 0, 700, [(Home.Ball, 54, 54), (Sea.Bucket, 54, 58), (Outdoor.Flower, 46, 70), (Outdoor.Mushroom, 52, 50), (Outdoor.Bird, 54, 42), (Outdoor.Flower, 46, 66)], Blooms);
        Row(s, dice, 494, 0, 700, [(Outdoor.Flower, 48, 64), (Outdoor.Bush, 86, 62), (Outdoor.Balloon, 44, 66), (Outdoor.Flower, 48, 60), (Woods.Stump, 70, 60)], Blooms);
        s.MarkHideLayer();
        // A Dice with its own fixed seed keeps the tufts independent of v and takes nothing from
        // the scene's dice.
        s.Decor(c => Tufts(c, new SKRect(0, 360, s.Width, s.Height), new SKColor(0x4E, 0xA0, 0x3C), new Dice(31), 50));
    });

    public static readonly SceneKind ForestGlade = new("forest", (s, dice, v) =>
    {
        // Odd variants are autumn. The flag is set outside the callbacks because both the backdrop
        // and the closing tufts choose their colours by it.
        var autumn = v % 2 == 1;
        var leaf = autumn ? new SKColor(0xF0, 0x9A, 0x3A) : new SKColor(0x5C, 0xB0, 0x4A);
        s.Decor(c =>
        {
            Fill(c, new SKRect(0, 0, s.Width, s.Height), autumn ? new SKColor(0xFF, 0xE2, 0xB0) : new SKColor(0xC8, 0xEC, 0xC0), autumn ? new SKColor(0xE8, 0xC0, 0x80) : new SKColor(0x8E, 0xC8, 0x7A));
            // Far and near trunks with round crowns, then light falling through them.
            for (var i = 0; i < 7; i++)
            {
                // The parity and remainder terms break up the even spacing without random draws:
                // the first four trunks start at x -20, 120, 200 and 340, with widths of 26, 34,
                // 42 and 26.
                var x = i * 110f + (i % 2) * 30 - 20;
                using var trunk = Ink.Rect(x, 60, x + 26 + (i % 3) * 8, 330, 8);
                Ink.Flat(c, trunk, new SKColor(0x9A, 0x64, 0x3C).WithAlpha(0xE0), 2);
            }
            for (var i = 0; i < 9; i++)
            {
                // Centres are 90 apart and radii are 80 or 100, so neighbouring crowns overlap
                // into a canopy. Trunks begin at y 60 and must be painted first, so that the
                // crowns hide their tops.
                using var crown = Painter.Circle(i * 90f - 20, 40 + (i % 3) * 26, 80 + (i % 2) * 20);
                Ink.Flat(c, crown, Ink.Mix(leaf, SKColors.White, (i % 3) * 0.08f), 2.4f);
            }
            using var rays = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x30) };
            // Each ray widens from 60 units at the top to 120 at the bottom and drifts to the
            // right. The hill is painted after the rays, so they fade out behind the ground and
            // not across it.
            foreach (var x in new[] { 140f, 360f, 560f }) { using var ray = Ink.Poly(new SKPoint(x, 0), new SKPoint(x + 60, 0), new SKPoint(x + 140, 500), new SKPoint(x + 20, 500)); c.DrawPath(ray, rays); }
            Hill(c, s.Width, 330, 10, v, s.Height, autumn ? new SKColor(0xD8, 0xA8, 0x5A) : new SKColor(0x86, 0xC8, 0x5A), autumn ? new SKColor(0xC0, 0x88, 0x4A) : new SKColor(0x5C, 0xA8, 0x46));
        });
        Row(s, dice, 130, 20, 680, [(Outdoor.Bird, 50, 40), (Outdoor.Butterfly, 54, 44), (Woods.Squirrel, 66, 64), (Outdoor.Bird, 48, 38)], Forest, top: 20);
        Row(s, dice, 232, 20, 680, [(Outdoor.Birdhouse, 56, 84), (Outdoor.Butterfly, 50, 42), (Woods.Squirrel, 64, 62), (Outdoor.Lantern, 40, 80)], Forest);
        Row(s, dice, 334, 0, 700, [(Outdoor.Pine, 70, 90), (Outdoor.Bush, 86, 64), (Outdoor.Mushroom, 54, 52), (Woods.Stump, 70, 62), (Outdoor.Pine, 64, 88)], Forest);
        Row(s, dice, 416, 0, 700, [(Outdoor.Mushroom, 56, 54), (Woods.Squirrel, 66, 66), (Woods.Stump, 72, 60), (Outdoor.Mushroom, 48, 46), (Outdoor.Flower, 46, 70)], Forest);
        Row(s, dice, 494, 0, 700, [(Outdoor.Mushroom, 52, 50), (Woods.Stump, 70, 58), (Outdoor.Bush, 86, 62), (Outdoor.Flower, 46, 64), (Outdoor.Mushroom, 58, 54)], Forest);
        s.MarkHideLayer();
        s.Decor(c => Tufts(c, new SKRect(0, 350, s.Width, s.Height), autumn ? new SKColor(0xA8, 0x7A, 0x3A) : new SKColor(0x3E, 0x8A, 0x34), new Dice(53), 50));
    });

    public static readonly SceneKind Winter = new("winter village", (s, dice, v) =>
    {
        var skySeed = (uint)(dice.Next() * 1000000) + 1;
        var night = v % 2 == 1;
        s.Decor(c =>
        {
            Sky(c, s.Width, 300, night ? 2 : 0, skySeed);
            Hill(c, s.Width, 232, 22, v + 0.5f, s.Height, new SKColor(0xE4, 0xEE, 0xFA), new SKColor(0xCC, 0xDC, 0xF0));
            // A line of snowy firs on the far hill.
            for (var i = 0; i < 14; i++)
            {
                var x = i * 52f + (i % 3) * 9;
                // Repeats the height 22 and the phase v + 0.5f given to Hill above, so the firs
                // follow that ridge; change both calls together. Their feet swing around y 240,
                // between 218 and 262.
                var y = 236 - 22 * (float)Math.Sin(x / s.Width * Math.PI * 2 + v + 0.5f) + 4;
                var h = 40 + (i % 4) * 8;
                using var fir = Ink.Poly(new SKPoint(x, y - h), new SKPoint(x + h * 0.36f, y), new SKPoint(x - h * 0.36f, y));
                Painter.Fill(c, fir, night ? new SKColor(0x4A, 0x6A, 0x8A) : new SKColor(0x7A, 0xA8, 0xB8));
                // At 0.6 of its height the fir is 0.144 * h wide on each side, so a cap of 0.14 *
                // h stays just inside it. For h = 40 that is 5.6 against 5.76.
                using var cap = Ink.Poly(new SKPoint(x, y - h), new SKPoint(x + h * 0.14f, y - h * 0.6f), new SKPoint(x - h * 0.14f, y - h * 0.6f));
                Painter.Fill(c, cap, SKColors.White);
            }
            Hill(c, s.Width, 286, 14, v + 2.1f, s.Height, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xE4, 0xEE, 0xFA));
            using var path = new SKPath();
            path.MoveTo(250, 290); path.CubicTo(200, 380, 420, 400, 330, 510); path.LineTo(430, 510); path.CubicTo(520, 400, 300, 380, 330, 290); path.Close();
            Painter.FillVertical(c, path, new SKColor(0xD8, 0xE4, 0xF4), new SKColor(0xC4, 0xD4, 0xEA));
            // Seeding from v gives each variant its own snowfall that repeats on every run,
            // without using up draws from the scene's dice. Each flake takes three draws in the
            // order x, y, radius.
            var flakes = new Dice(91 + (uint)v);
            for (var i = 0; i < 70; i++) Ink.Dot(c, flakes.Range(0, s.Width), flakes.Range(0, s.Height), flakes.Range(1.4f, 3.2f), SKColors.White.WithAlpha(0xD8));
        });
        Row(s, dice, 124, 20, 680, [(Objects.Star, 40, 40), (Objects.Moon, 56, 56), (Outdoor.Bird, 48, 36), (Objects.Star, 36, 36)], Festive, top: 16);
        Row(s, dice, 262, 0, 700, [(Outdoor.House, 110, 120), (Outdoor.House, 96, 104), (Outdoor.House, 110, 118), (Outdoor.House, 100, 110)], Festive);
        Row(s, dice, 372, 0, 700, [(Outdoor.Snowman, 66, 96), (Outdoor.Pine, 64, 96), (Outdoor.Lantern, 40, 92), (Shop.Gift, 58, 54), (Outdoor.Mailbox, 54, 80), (Outdoor.Pine, 60, 90)], Festive);
        Row(s, dice, 494, 0, 700, [(Shop.Gift, 64, 58), (Outdoor.Snowman, 62, 86), (Outdoor.Pine, 62, 88), (Shop.Gift, 54, 50), (Outdoor.Lantern, 38, 86), (Outdoor.Snowman, 58, 80)], Festive);
        s.MarkHideLayer();
        s.Decor(c =>
        {
            // The nearer snow starts from 17 + v where the backdrop uses 91 + v, so the two layers
            // of one variant never share a seed. These flakes come after the rows and are smaller
            // and fainter, so props stay readable.
            var flakes = new Dice(17 + (uint)v);
            for (var i = 0; i < 40; i++) Ink.Dot(c, flakes.Range(0, s.Width), flakes.Range(0, s.Height), flakes.Range(1.2f, 2.6f), SKColors.White.WithAlpha(0xC0));
        });
    });
}
