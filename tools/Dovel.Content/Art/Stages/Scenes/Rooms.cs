/*
 * Defines a living room, a kitchen and a bedroom as SceneKind values. Each delegate first derives
 * its colours and, in the living room and bedroom, its left or right layout from the variant
 * number v. It then paints walls and furniture in an s.Decor callback, places props with Row and
 * closes with MarkHideLayer. A prop stands on a shelf, table or bed only because its row repeats
 * that surface's height and span, so the two must be edited as a pair. The variant must not be
 * negative, since % keeps the sign and would give a negative array index.
 */
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Content.Art.Stages.Props;
using static Dovel.Content.Art.Stages.SceneKit;

namespace Dovel.Content.Art.Stages.Scenes;

/// <summary>Indoor scenes: a living room and a kitchen.</summary>
public static class Rooms
{
    /// <summary>
    /// The rooms index this with v, v + 2 and v + 3, so for one variant all three get different
    /// walls. With v = 3 they use entries 3, 1 and 2.
    /// </summary>
    static readonly SKColor[] Walls = [new(0xFF, 0xE4, 0xD0), new(0xDC, 0xEE, 0xE0), new(0xE4, 0xE4, 0xF8), new(0xFF, 0xF0, 0xC8)];
    /// <summary>
    /// Offsets of 1, 0 and 2 likewise give the three rooms different woods for the same v.
    /// </summary>
    static readonly SKColor[] Woods = [new(0xD8, 0x9A, 0x5E), new(0xC0, 0x84, 0x52), new(0xE6, 0xB4, 0x7A), new(0xB0, 0x74, 0x48)];

    public static readonly SceneKind LivingRoom = new("living room", (s, dice, v) =>
    {
        var floorY = 312f;
        var wall = Walls[v % Walls.Length];
        var wood = Woods[(v + 1) % Woods.Length];
        var sofa = Candy[(v * 3 + 4) % Candy.Length];
        var left = v % 2 == 0;
        // Window and side table take one side and the sofa and shelf the other. An even v puts the
        // window at 40 to 220 and the shelf at 262 to 682; an odd v gives 480 to 660 and 20 to
        // 440.
        var winX = left ? 40f : 480f;
        s.Decor(c =>
        {
            Wall(c, new SKRect(0, 0, s.Width, floorY), wall, v);
            Floor(c, new SKRect(0, floorY, s.Width, s.Height), wood);
            using var rug = Ink.Oval(350, 430, 250, 52);
            Ink.Flat(c, rug, Ink.Light(Candy[(v + 6) % Candy.Length], 0.45f), 2);
            Window(c, new SKRect(winX, 40, winX + 180, 196), v % 3, Candy[(v + 2) % Candy.Length]);
            Table(c, new SKRect(winX - 6, 258, winX + 186, 272), wood, false);
            // The sofa: back, seat and arms, behind the cushions.
            var sx = left ? 272f : 24f;
            // Back, seat and arms are painted in this order so that the seat hides the bottom of
            // the back and the arms close off both ends of the seat.
            using var back = Ink.Rect(sx, 206, sx + 400, 300, 30);
            Ink.Body(c, back, sofa, 2.4f, false);
            using var seat = Ink.Rect(sx - 6, 286, sx + 406, 344, 18);
            Ink.Body(c, seat, Ink.Dark(sofa, 0.08f), 2.4f, false);
            foreach (var ax in new[] { sx - 16, sx + 380 })
            {
                using var arm = Ink.Rect(ax, 244, ax + 36, 350, 16);
                Ink.Body(c, arm, Ink.Dark(sofa, 0.04f), 2.4f, false);
            }
            Shelf(c, left ? 262 : 20, left ? 682 : 440, 178, Ink.Dark(wood, 0.05f));
        });
        // These ends repeat the shelf's ends from the callback, so that the props at 178 stay on
        // the board.
        var wallX0 = left ? 262f : 20f;
        var wallX1 = left ? 682f : 440f;
        Row(s, dice, 88, wallX0, wallX1, [(Home.Frame, 84, 66), (Home.Clock, 66, 66), (Home.Frame, 70, 70)]);
        Row(s, dice, 178, wallX0, wallX1, [(Home.Vase, 58, 78), (Home.Books, 74, 54), (Home.Jar, 54, 70), (Home.Candle, 44, 70)]);
        // Repeats the callback's own sx, which is out of scope here; keep the two equal or the
        // cushions leave the sofa. Their line at 298 falls just below the seat's top edge of 286.
        var sx2 = left ? 272f : 24f;
        Row(s, dice, 298, sx2 + 10, sx2 + 390, [(Home.Cushion, 76, 60), (Home.Cushion, 70, 62), (Home.Cushion, 76, 60)]);
        Row(s, dice, 258, winX - 6, winX + 186, [(Home.Lamp, 56, 92), (Home.Mug, 52, 46)]);
        Row(s, dice, 362, 10, 690, [(Home.Mug, 50, 40), (Home.Ball, 42, 40), (Food.Apple, 40, 40)]);
        Row(s, dice, 488, 10, 690, [(Home.Cat, 94, 80), (Home.Ball, 58, 58), (Home.Books, 80, 58), (Home.Teddy, 72, 86), (Home.Vase, 58, 92), (Home.Plant, 82, 110)]);
        s.MarkHideLayer();
    });

    public static readonly SceneKind Kitchen = new("kitchen", (s, dice, v) =>
    {
        var wall = Walls[(v + 2) % Walls.Length];
        var tileA = new SKColor(0xFF, 0xFA, 0xF2);
        var tileB = Ink.Light(Candy[(v * 2 + 4) % Candy.Length], 0.6f);
        var wood = Woods[v % Woods.Length];
        // Wall, tiles and worktop meet at this height. The counter row further down writes 330 as
        // a literal and has to change with it.
        var counterY = 330f;
        s.Decor(c =>
        {
            Wall(c, new SKRect(0, 0, s.Width, counterY), wall, v + 1);
            // Splash-back tiles behind the counter.
            Tiles(c, new SKRect(0, 196, s.Width, counterY), tileA, tileB, 28);
            Window(c, new SKRect(260, 26, 440, 166), (v + 1) % 3, Candy[(v + 5) % Candy.Length]);
            Utensils(c, 250, 176);
            Shelf(c, 20, 230, 150, wood);
            Shelf(c, 450, 690, 150, wood);
            Table(c, new SKRect(0, counterY, s.Width, counterY + 18), Ink.Light(wood, 0.1f), true);
        });
        Row(s, dice, 150, 20, 230, [(Home.Jar, 52, 66), (Food.Bottle, 40, 76), (Home.Mug, 50, 44)]);
        Row(s, dice, 150, 450, 690, [(Home.Teapot, 78, 64), (Home.Jar, 50, 70), (Home.Plant, 50, 70)]);
        // Hangs below the shelf at 150: the tallest prop here is 56 high, so it reaches up only to
        // 166.
        Row(s, dice, 222, 10, 250, [(Home.Clock, 56, 56), (Home.Frame, 64, 54)]);
        Row(s, dice, 222, 450, 690, [(Home.Frame, 60, 52), (Home.Clock, 54, 54)]);
        Row(s, dice, 330, 0, 700, [(Food.Cake, 96, 92), (Food.Bread, 88, 56), (Home.Teapot, 80, 70), (Food.Pie, 86, 50), (Food.Cupcake, 54, 64), (Food.Bottle, 40, 84)]);
        Row(s, dice, 490, 0, 700, [(Food.Crate, 100, 80), (Home.Cat, 88, 76), (Food.Apple, 56, 56), (Home.Ball, 52, 52)]);
        s.MarkHideLayer();
    });

    public static readonly SceneKind Bedroom = new("bedroom", (s, dice, v) =>
    {
        var wall = Walls[(v + 3) % Walls.Length];
        var wood = Woods[(v + 2) % Woods.Length];
        var quilt = Candy[(v * 5 + 2) % Candy.Length];
        // The parity is the reverse of the living room's, so for the same v the two rooms are laid
        // out in opposite directions.
        var left = v % 2 == 1;
        var bedX = left ? 20f : 300f;
        s.Decor(c =>
        {
            Wall(c, new SKRect(0, 0, s.Width, 300), wall, v + 2);
            Floor(c, new SKRect(0, 300, s.Width, s.Height), wood);
            using var rug = Ink.Rect(120, 410, 580, 480, 30);
            Ink.Flat(c, rug, Ink.Light(Candy[(v + 3) % Candy.Length], 0.5f), 2);
            // The window goes on the side away from the bed. Its kind counts down as v rises: 2,
            // 1, 0 for v = 0, 1, 2.
            Window(c, new SKRect(left ? 500 : 60, 40, left ? 660 : 220, 180), 2 - v % 3, Ink.Light(quilt, 0.3f));
            // The bed: headboard, mattress, quilt with a folded edge.
            using var head = Ink.Rect(bedX, 200, bedX + 26, 380, 10);
            Ink.Body(c, head, wood, 2.2f, false);
            // The mattress shows from bedX + 26 to the quilt's edge at bedX + 110, which is where
            // the cushion row places the pillow.
            using var mattress = Ink.Rect(bedX + 10, 290, bedX + 380, 370, 16);
            Ink.Flat(c, mattress, new SKColor(0xFF, 0xFB, 0xF4), 2);
            using var cover = Ink.Rect(bedX + 110, 286, bedX + 386, 384, 18);
            Ink.Body(c, cover, quilt, 2.2f, false);
            // Shares the quilt's left edge and is painted over it, so a lighter band 30 wide reads
            // as the folded edge.
            using var fold = Ink.Rect(bedX + 110, 286, bedX + 140, 384, 10);
            Ink.Flat(c, fold, Ink.Light(quilt, 0.3f), 1.6f);
            Shelf(c, left ? 420 : 20, left ? 690 : 280, 196, Ink.Dark(wood, 0.05f));
            // The bedside table keeps clear of the bed: it ends at 290 when the bed starts at 300,
            // and starts at 420 when the quilt ends at 406.
            Table(c, new SKRect(left ? 420 : 200, 300, left ? 520 : 290, 312), wood, false);
        });
        var shelfX0 = left ? 420f : 20f;
        var shelfX1 = left ? 690f : 280f;
        Row(s, dice, 100, left ? 20 : 280, left ? 480 : 690, [(Home.Frame, 76, 64), (Home.Clock, 60, 60), (Home.Frame, 64, 56)]);
        Row(s, dice, 196, shelfX0, shelfX1, [(Home.Teddy, 56, 70), (Home.Books, 66, 48), (Home.Candle, 40, 62)]);
        // The span is 90 wide, enough for one cushion of 70 with little room to shift.
        Row(s, dice, 288, bedX + 20, bedX + 110, [(Home.Cushion, 70, 56)]);
        Row(s, dice, 300, left ? 420 : 200, left ? 520 : 290, [(Home.Lamp, 52, 86)]);
        // Starts at bedX + 140, where the fold ends, so the toys and the cat lie on the quilt
        // itself.
        Row(s, dice, 382, bedX + 140, bedX + 380, [(Home.Teddy, 50, 62), (Home.Cat, 74, 62)]);
        // Uses the floor beside the bed, so its span changes sides along with bedX.
        Row(s, dice, 404, left ? 430 : 20, left ? 680 : 190, [(Home.Ball, 44, 44), (Home.Teddy, 50, 60)]);
        Row(s, dice, 494, 0, 700, [(Home.Ball, 52, 52), (Shop.Backpack, 58, 66), (Home.Books, 70, 50), (Shop.Gift, 56, 50), (Home.Plant, 60, 80), (Home.Mug, 44, 40), (Objects.Shoe, 62, 40)]);
        s.MarkHideLayer();
    });
}
