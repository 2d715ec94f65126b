/*
 * Defines a bakery, a hair salon, a street market and a classroom as SceneKind values, plus the
 * awning that the bakery and the market share. Each delegate takes its colours from the variant
 * number v, paints the setting back to front in an s.Decor callback, fills counters, shelves and
 * floor through Row, and then calls MarkHideLayer. Only the bakery adds decor after that mark, for
 * the shine on its glass. Rows repeat the heights and spans of the painted surfaces as plain
 * numbers, so furniture and its row must be changed together.
 */
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Content.Art.Stages.Props;
using static Dovel.Content.Art.Stages.SceneKit;

namespace Dovel.Content.Art.Stages.Scenes;

/// <summary>Shops and workplaces: the bakery, the hair salon, the street market and the classroom.</summary>
public static class Shops
{
    /// <summary>
    /// The bakery, salon and classroom index this with v, v + 1 and v + 2, so one variant never
    /// gives two of them the same wall.
    /// </summary>
    static readonly SKColor[] Warm = [new(0xFF, 0xE6, 0xC8), new(0xFF, 0xDC, 0xE4), new(0xE8, 0xF0, 0xDA), new(0xF4, 0xE4, 0xFF)];
    /// <summary>
    /// Tints for the bakery's food rows; its wall row of clocks, frames and plants is placed
    /// without a palette.
    /// </summary>
    static readonly SKColor[] Pastry = [new(0xFF, 0x9A, 0xB8), new(0xFF, 0xD2, 0x6A), new(0xC8, 0x8A, 0x52), new(0x9A, 0xD8, 0xF0), new(0xB8, 0x8A, 0xF0), new(0xFF, 0xF4, 0xE0), new(0xE8, 0x5A, 0x6A)];

    /// <summary>A striped awning across a span, its scalloped edge hanging down to <paramref name="y"/> + 40.</summary>
    public static void Awning(SKCanvas c, float x0, float x1, float y, SKColor colour, int stripes)
    {
        var w = (x1 - x0) / stripes;
        for (var k = 0; k < stripes; k++)
        {
            using var stripe = new SKPath();
            var sx = x0 + k * w;
            // The top edge is shifted right by a tenth of a stripe to give a slant. For a market
            // stall 220 wide with 5 stripes, w is 44, and the first stripe at x0 = 10 runs from
            // 14.4 to 58.4 at the top and from 10 to 54 below.
            stripe.MoveTo(sx + w * 0.1f, y - 30); stripe.LineTo(sx + w * 0.9f + w * 0.2f, y - 30);
            // The arc's box is centred on y + 24, so its start at angle 0 is exactly the point the
            // line has just reached. Sweeping 180 degrees passes through y + 40 and ends at the
            // left side, and Close draws the slanted edge back up.
            stripe.LineTo(sx + w, y + 24); stripe.ArcTo(new SKRect(sx, y + 8, sx + w, y + 40), 0, 180, false); stripe.Close();
            Ink.Flat(c, stripe, k % 2 == 0 ? colour : new SKColor(0xFF, 0xFB, 0xF4), 1.6f);
        }
        // Painted last to cover the stripes' top edges at y - 30. It extends 6 beyond each end,
        // which also hides the slant's overshoot of 4.4 on a market stall.
        using var rail = Ink.Rect(x0 - 6, y - 36, x1 + 6, y - 26, 4);
        Ink.Body(c, rail, Ink.Dark(colour, 0.2f), 1.6f, false);
    }

    public static readonly SceneKind Bakery = new("bakery", (s, dice, v) =>
    {
        var wall = Warm[v % Warm.Length];
        var wood = new SKColor(0xC8, 0x8A, 0x52);
        var trim = Candy[(v * 3 + 1) % Candy.Length];
        s.Decor(c =>
        {
            Wall(c, new SKRect(0, 0, s.Width, 330), wall, v + 2);
            Awning(c, 0, s.Width, 34, trim, 10);
            Shelf(c, 10, 690, 206, wood);
            // The glass display case: a wooden base, a glass front with two trays inside.
            Table(c, new SKRect(0, 322, s.Width, 338), Ink.Light(wood, 0.15f), false);
            using var cabinet = Ink.Rect(6, 338, s.Width - 6, s.Height + 6, 6);
            Ink.Flat(c, cabinet, Ink.Dark(wood, 0.12f), 2);
            // Inset from the cabinet so that a wooden frame remains visible around the glass.
            using var glass = Ink.Rect(20, 346, s.Width - 20, s.Height - 2, 6);
            Painter.FillVertical(c, glass, new SKColor(0xF4, 0xFB, 0xFF), new SKColor(0xDC, 0xEE, 0xF8));
            // Each tray is 8 thick around these heights, so their upper faces lie at 420 and 494.
            // Those are the heights of the last two pastry rows.
            foreach (var y in new[] { 424f, 498f })
            {
                using var tray = Ink.Rect(30, y - 4, s.Width - 30, y + 4, 3);
                Ink.Flat(c, tray, new SKColor(0xE8, 0xE8, 0xF0), 1.4f);
            }
        });
        Row(s, dice, 124, 0, 700, [(Home.Clock, 60, 60), (Home.Frame, 72, 60), (Home.Plant, 56, 76), (Home.Frame, 64, 58), (Home.Clock, 54, 54)]);
        Row(s, dice, 206, 10, 690, [(Food.Bread, 88, 56), (Food.Croissant, 80, 48), (Food.Bread, 76, 52), (Home.Jar, 50, 70), (Food.Bread, 84, 54)], Pastry);
        Row(s, dice, 322, 0, 700, [(Food.Cake, 96, 92), (Food.Cupcake, 54, 64), (Food.Pie, 84, 50), (Food.Cupcake, 52, 62), (Home.Jar, 54, 72), (Food.Cake, 88, 84)], Pastry);
        Row(s, dice, 420, 20, 680, [(Food.Donut, 64, 44), (Food.Croissant, 70, 44), (Food.Donut, 60, 42), (Food.Cupcake, 48, 56), (Food.Donut, 62, 44)], Pastry);
        Row(s, dice, 494, 20, 680, [(Food.Bread, 80, 50), (Food.Pie, 80, 46), (Food.Croissant, 70, 44), (Food.Cupcake, 50, 56)], Pastry);
        s.MarkHideLayer();
        // Recorded after the rows, so the shine falls across the pastries as well as the glass.
        s.Decor(c =>
        {
            // Reflections on the glass front, over whatever lies behind it.
            using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x50) };
            using var band = Ink.Poly(new SKPoint(80, 346), new SKPoint(130, 346), new SKPoint(60, 500), new SKPoint(10, 500));
            c.DrawPath(band, shine);
        });
    });

    public static readonly SceneKind Salon = new("hair salon", (s, dice, v) =>
    {
        var wall = Warm[(v + 1) % Warm.Length];
        // The seat is a darker shade and the floor tiles a lighter one of this colour, so the
        // whole salon changes together with v.
        var chair = Candy[(v * 2 + 6) % Candy.Length];
        var wood = new SKColor(0xE6, 0xB4, 0x7A);
        s.Decor(c =>
        {
            Wall(c, new SKRect(0, 0, s.Width, 320), wall, v);
            Bunting(c, 10, 690, 4, 8, v + 3);
            Tiles(c, new SKRect(0, 320, s.Width, s.Height), new SKColor(0xFF, 0xF8, 0xF2), Ink.Light(chair, 0.55f), 44);
            Shelf(c, 10, 690, 196, wood);
            Table(c, new SKRect(0, 300, s.Width, 316), Ink.Light(wood, 0.2f), false);
            // Two styling chairs and a trolley in front of the counter.
            foreach (var x in new[] { 150f, 470f })
            {
                using var back = Ink.Rect(x, 300, x + 110, 400, 24);
                Ink.Body(c, back, chair, 2.2f, false);
                using var seat = Ink.Rect(x - 10, 390, x + 120, 420, 12);
                Ink.Body(c, seat, Ink.Dark(chair, 0.1f), 2.2f, false);
                using var pole = Ink.Rect(x + 48, 420, x + 62, 470, 3);
                Ink.Flat(c, pole, new SKColor(0xC8, 0xD0, 0xDA), 1.4f);
                using var foot = Ink.Oval(x + 55, 474, 46, 9);
                Ink.Flat(c, foot, new SKColor(0xB0, 0xB8, 0xC4), 1.4f);
            }
        });
        Row(s, dice, 104, 0, 700, [(Shop.Mirror, 76, 84), (Home.Frame, 64, 56), (Shop.Mirror, 76, 84), (Home.Clock, 56, 56)]);
        Row(s, dice, 196, 10, 690, [(Shop.PumpBottle, 40, 70), (Shop.Towels, 70, 60), (Shop.PumpBottle, 42, 74), (Home.Plant, 50, 70), (Home.Jar, 46, 66)]);
        Row(s, dice, 300, 0, 700, [(Shop.Dryer, 80, 60), (Shop.Comb, 70, 40), (Shop.PumpBottle, 42, 76), (Shop.Towels, 76, 62), (Home.Mug, 48, 42), (Home.Vase, 50, 80)]);
        // Fits into the space left of the first chair, whose seat begins at x 140.
        Row(s, dice, 392, 0, 130, [(Shop.Comb, 62, 36)]);
        Row(s, dice, 494, 0, 700, [(Home.Cat, 84, 72), (Shop.Towels, 66, 54), (Shop.Backpack, 60, 68), (Home.Plant, 64, 86), (Home.Ball, 50, 50)]);
        s.MarkHideLayer();
    });

    public static readonly SceneKind Market = new("street market", (s, dice, v) =>
    {
        // Taken before the first row uses the same dice, and raised by 1 so the seed cannot be
        // zero.
        var skySeed = (uint)(dice.Next() * 1000000) + 1;
        var horizon = 230f;
        s.Decor(c =>
        {
            Sky(c, s.Width, horizon, SunsetOr(v), skySeed);
            // Town fronts behind the stalls.
            for (var i = 0; i < 6; i++)
            {
                // Fronts are 118 wide at a step of 120, leaving a gap of 2 between neighbours.
                var x = i * 120f - 20;
                // The product and remainder vary the heights without random draws, giving 110,
                // 147, 134, 121, 158 and 145 from left to right in each variant.
                var h = 110 + (i * 37 % 50);
                using var front = Ink.Rect(x, horizon - h, x + 118, horizon + 20, 4);
                Ink.Flat(c, front, Ink.Light(Candy[(i + v) % Candy.Length], 0.6f), 1.6f);
                for (var k = 0; k < 2; k++)
                {
                    // Two windows, each 32 wide, at 20 to 52 and 66 to 98 from the left side of
                    // the front. They are measured from its roof, so they rise and fall with its
                    // height.
                    using var win = Ink.Rect(x + 20 + k * 46, horizon - h + 24, x + 52 + k * 46, horizon - h + 60, 4);
                    Ink.Flat(c, win, new SKColor(0xB8, 0xE4, 0xFF), 1.4f);
                }
            }
            Tiles(c, new SKRect(0, horizon + 20, s.Width, s.Height), new SKColor(0xE8, 0xD8, 0xC4), new SKColor(0xDC, 0xC8, 0xB0), 36);
            // Three stalls, each 220 wide with 10 between them. The third value moves the awning
            // colour 3 palette steps per stall.
            foreach (var (x0, x1, k) in new[] { (10f, 230f, 0), (240f, 460f, 1), (470f, 690f, 2) })
            {
                using var top = Ink.Rect(x0, 318, x1, 332, 4);
                using var post1 = Ink.Rect(x0 + 6, 190, x0 + 16, 320, 2);
                using var post2 = Ink.Rect(x1 - 16, 190, x1 - 6, 320, 2);
                Ink.Flat(c, post1, new SKColor(0xA8, 0x70, 0x44), 1.4f);
                Ink.Flat(c, post2, new SKColor(0xA8, 0x70, 0x44), 1.4f);
                using var front = Ink.Rect(x0 + 4, 330, x1 - 4, 380, 4);
                Ink.Flat(c, front, new SKColor(0xD8, 0x9A, 0x5E), 1.6f);
                // Painted after the posts and the front although it is created first, so the
                // counter top covers the places where they meet it.
                Ink.Body(c, top, new SKColor(0xE6, 0xB4, 0x7A), 1.8f, false);
                // Comes last so that the stripes hide the post tops at 190. The scallops end at
                // 216, which leaves the goods below in view, since the tallest is 80 high on a
                // counter at 318.
                Awning(c, x0, x1, 176, Candy[(k * 3 + v) % Candy.Length], 5);
            }
        });
        Row(s, dice, 110, 0, 700, [(Outdoor.Bird, 48, 38), (Outdoor.Balloon, 48, 76), (Outdoor.Bird, 44, 34), (Outdoor.Kite, 56, 80)], top: 10);
        // Each stall has a row of its own, limited to that stall's span, so no goods end up over
        // the gap between two counters.
        Row(s, dice, 318, 10, 230, [(Food.Crate, 96, 76), (Food.Bottle, 40, 80)]);
        Row(s, dice, 318, 240, 460, [(Food.Bread, 80, 52), (Food.Apple, 54, 54)]);
        Row(s, dice, 318, 470, 690, [(Food.Crate, 90, 70), (Home.Jar, 50, 70)]);
        Row(s, dice, 410, 0, 700, [(Food.Crate, 90, 70), (Food.Pie, 80, 48), (Sea.Bucket, 56, 60), (Outdoor.Flower, 46, 76), (Food.Crate, 86, 70)]);
        Row(s, dice, 494, 0, 700, [(Home.Cat, 80, 70), (Food.Crate, 90, 66), (Home.Ball, 50, 50), (Outdoor.Bird, 50, 40), (Shop.Backpack, 60, 70)]);
        // Stands at the line where the paving starts, 250, between the awnings and the counters.
        // It is placed after the nearer rows, so moving it would change the order in which the
        // rows receive dice.
        Row(s, dice, 250, 60, 640, [(Outdoor.Lantern, 40, 60), (Outdoor.Sign, 66, 56), (Outdoor.Lantern, 40, 60)]);
        s.MarkHideLayer();
    });

    public static readonly SceneKind Classroom = new("classroom", (s, dice, v) =>
    {
        var wall = Warm[(v + 2) % Warm.Length];
        var wood = new SKColor(0xD8, 0x9A, 0x5E);
        s.Decor(c =>
        {
            // The wall style is fixed at 0 here, where the bakery and salon vary it with v; only
            // the wall's colour changes.
            Wall(c, new SKRect(0, 0, s.Width, 330), wall, 0);
            Floor(c, new SKRect(0, 330, s.Width, s.Height), new SKColor(0xC8, 0x94, 0x60));
            Bunting(c, 10, 690, 6, 10, v);
            // The green board with a chalk sum and a sun.
            using var board = Ink.Rect(214, 26, 486, 196, 8);
            Ink.Body(c, board, new SKColor(0x8A, 0x5A, 0x34), 2.4f, false);
            // Inset by 12 on each side, which leaves the brown board showing as a frame.
            using var slate = Ink.Rect(226, 38, 474, 184, 4);
            Painter.FillVertical(c, slate, new SKColor(0x3C, 0x7A, 0x5A), new SKColor(0x2E, 0x62, 0x48));
            // Even variants show the sum and odd ones the letters; the chalk sun is the same in
            // both.
            using var chalk = Painter.Text(v % 2 == 0 ? "1 + 2 = 3" : "A B C", 34, 330, 96);
            Painter.Fill(c, chalk, SKColors.White.WithAlpha(0xD8));
            using var sun = new SKPath(); sun.AddCircle(430, 150, 14);
            Painter.Stroke(c, sun, 3, new SKColor(0xFF, 0xF0, 0x9A));
            // The two shelves end 14 units short of the board on either side, at 200 and 500.
            Shelf(c, 10, 200, 196, wood);
            Shelf(c, 500, 690, 196, wood);
            Table(c, new SKRect(170, 312, 530, 328), wood, false);
            // Three desks, each 160 wide. The rows at 404 repeat these spans, 30 to 190, 270 to
            // 430 and 510 to 670, so a moved desk needs its row moved too.
            foreach (var x in new[] { 30f, 270f, 510f })
            {
                using var desk = Ink.Rect(x, 404, x + 160, 418, 4);
                // Painted before the desk top, so that the top covers the shadow and only its rim
                // shows.
                Painter.Shadow(c, desk, 5, 4);
                Ink.Body(c, desk, Ink.Light(wood, 0.15f), 1.8f, false);
                using var legs = Ink.Rect(x + 16, 418, x + 144, 470, 3);
                Ink.Flat(c, legs, Ink.Dark(wood, 0.15f), 1.4f);
            }
        });
        Row(s, dice, 100, 10, 200, [(Home.Clock, 58, 58), (Home.Frame, 64, 56)]);
        Row(s, dice, 100, 500, 690, [(Home.Frame, 64, 56), (Home.Plant, 50, 70)]);
        Row(s, dice, 196, 10, 200, [(Home.Books, 70, 50), (Shop.Globe, 56, 70)]);
        Row(s, dice, 196, 500, 690, [(Shop.PencilCup, 50, 70), (Home.Books, 66, 52)]);
        // The tallest prop on this table is 84 high and reaches up to 228, so it stays clear of
        // the board, which ends at 196.
        Row(s, dice, 312, 170, 530, [(Shop.Globe, 64, 84), (Home.Books, 76, 54), (Food.Apple, 50, 50), (Shop.PencilCup, 54, 74)]);
        Row(s, dice, 404, 30, 190, [(Home.Books, 66, 46), (Food.Apple, 44, 44)]);
        Row(s, dice, 404, 270, 430, [(Shop.PencilCup, 46, 62), (Home.Books, 62, 44)]);
        Row(s, dice, 404, 510, 670, [(Food.Apple, 44, 44), (Home.Mug, 46, 42)]);
        Row(s, dice, 494, 0, 700, [(Shop.Backpack, 66, 70), (Home.Ball, 54, 54), (Shop.Backpack, 60, 68), (Home.Plant, 56, 70)]);
        s.MarkHideLayer();
    });
}
