/*
 * Paints the card draw's pictures in code and gives them the names declared at the top of the
 * class. Draw is an iterator that renders each sprite as the caller reaches it, pairing entries of
 * the name arrays with a tone, emblem, seed or colour set by index, so the order of those arrays
 * matters. Back, Sky and Light each build one family of sprites from such parameters, while
 * DrawRoom paints a single scene. Twinkle is shared by the room, the skies and the sparkle sprite.
 * Scattered details take their positions from a Dice created with a fixed seed for each painting.
 */
using SkiaSharp;
using Dovel.Content.Build;

namespace Dovel.Content.Art.Cards;

/// <summary>
/// The card draw's art: the room behind the four draw cards, the card backs of each kind (the star, coin and
/// premium draws and the free one), the two night skies the reveal plays on, the light behind a revealed card in
/// the look of its grade, and the sparkle its particles are made of.
/// </summary>
public static class GachaArt
{
    public const int BackWidth = 240, BackHeight = 330;
    /// <summary>
    /// Shared by the room and both skies, so all three come out the same size. Many positions
    /// derive from these, but the glow centres and bunting heights are partly plain numbers and do
    /// not scale.
    /// </summary>
    private const int SkyWidth = 360, SkyHeight = 640;

    /// <summary>The card backs in the order the draw kinds use them: stars, coins, premium.</summary>
    public static readonly string[] KindBacks = ["gacha_back_star", "gacha_back_coin", "gacha_back_premium"];

    /// <summary>The free draw's card.</summary>
    public const string FreeBack = "gacha_back_free";

    /// <summary>The reveal's skies: 0 with no free draw left today, 1 while one is.</summary>
    public static readonly string[] OpenSkies = ["gacha_sky_night", "gacha_sky_dawn"];

    /// <summary>The light behind a revealed card by grade, 1 to 5.</summary>
    public static readonly string[] GradeLights = ["gacha_light_1", "gacha_light_2", "gacha_light_3", "gacha_light_4", "gacha_light_5"];

    public const string Room = "gacha_room";
    public const string Sparkle = "gacha_sparkle";

    public static IEnumerable<SpriteImage> Draw()
    {
        yield return new SpriteImage(Room, Painter.Render(SkyWidth, SkyHeight, DrawRoom), SliceBorder.None);
        yield return Back(KindBacks[0], Palette.Sky, Emblem.Star);
        yield return Back(KindBacks[1], Palette.Orange, Emblem.Coin);
        yield return Back(KindBacks[2], Palette.Violet, Emblem.Crown);
        yield return Back(FreeBack, Palette.Green, Emblem.Play);
        // The last argument seeds the star field, so the two skies differ in the layout of their
        // stars as well as in colour.
        yield return Sky(OpenSkies[0], new SKColor(0x1F, 0x1B, 0x4E), new SKColor(0x4B, 0x2E, 0x7A), 11);
        yield return Sky(OpenSkies[1], new SKColor(0x3A, 0x1E, 0x5C), new SKColor(0xC2, 0x4F, 0x8E), 23);
        yield return Light(GradeLights[0], [new(0xFF, 0xFF, 0xFF)], 8);
        yield return Light(GradeLights[1], [new(0x9C, 0xE6, 0xFA)], 10);
        yield return Light(GradeLights[2], [new(0xFF, 0xD5, 0x4A)], 12);
        // The ray count is a multiple of the colour count, here 16 rays for 4 colours and below 20
        // for 5. The colour cycle therefore closes evenly, and the last ray never matches the
        // first one beside it.
        yield return Light(GradeLights[3], [new(0xFF, 0x7A, 0xB8), new(0xB0, 0x8A, 0xFF), new(0x7A, 0xD8, 0xFF), new(0xFF, 0xE0, 0x6A)], 16);
        yield return Light(GradeLights[4], [new(0xFF, 0x5E, 0x7A), new(0xFF, 0xC4, 0x1F), new(0x72, 0xE0, 0x8A), new(0x5C, 0xBE, 0xFF), new(0xC0, 0x7A, 0xFF)], 20);
        // Radius 22 around the centre of a 48 square leaves 2 free on each side, so the glow is
        // not cut off.
        yield return new SpriteImage(Sparkle, Painter.Render(48, 48, c => Twinkle(c, 24, 24, 22, SKColors.White)), SliceBorder.None);
    }

    /// <summary>
    /// Selects the branch in DrawEmblem. Play has no case of its own there and is drawn by the
    /// default branch, as a new member would be until it gets one.
    /// </summary>
    private enum Emblem { Star, Coin, Crown, Play }

    // A warm card room: a rosy wall with soft light from above, bunting and floating sparkles.
    private static void DrawRoom(SKCanvas c)
    {
        using var wall = new SKPath();
        wall.AddRect(new SKRect(0, 0, SkyWidth, SkyHeight));
        Painter.FillVertical(c, wall, new SKColor(0xFF, 0xE3, 0xEE), new SKColor(0xF7, 0xC8, 0xE0));
        using (var glow = Painter.Circle(SkyWidth / 2f, 250, 260))
            Painter.FillRadial(c, glow, new SKPoint(SkyWidth / 2f, 250), 260, new SKColor(0xFF, 0xFF, 0xFF, 0xB0), new SKColor(0xFF, 0xFF, 0xFF, 0x00));
        // Diagonal stripes of the wallpaper.
        using (var stripe = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x2C), StrokeWidth = 14 })
            for (var x = -SkyHeight; x < SkyWidth; x += 46) c.DrawLine(x, SkyHeight, x + SkyHeight, 0, stripe);
        var dice = new Dice(71037);
        SKColor[] flags = [new(0xFF, 0x8F, 0xB0), new(0xFF, 0xD5, 0x6A), new(0x8C, 0xDD, 0xFF), new(0xB8, 0xE8, 0x8A), new(0xD0, 0xB0, 0xFF)];
        // Two strings of bunting across the top.
        for (var row = 0; row < 2; row++)
        {
            var y0 = 64 + row * 38f;
            using var line = new SKPaint { IsAntialias = true, Color = new SKColor(0xC9, 0x8A, 0x6E), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
            using var rope = new SKPath();
            rope.MoveTo(-10, y0);
            // A quadratic curve reaches only half way to its control point, so the rope sags 17 in
            // the middle, not 34.
            rope.QuadTo(SkyWidth / 2f, y0 + 34, SkyWidth + 10, y0);
            c.DrawPath(rope, line);
            for (var i = 0; i < 9; i++)
            {
                // Flags are 1 / 9.5 of the rope apart, which is 40 of its 380 width. The second
                // row adds half a step, so its first flag hangs at x 30 where the first row's
                // hangs at 10.
                var t = (i + 0.5f + row * 0.5f) / 9.5f;
                var x = -10 + t * (SkyWidth + 20);
                // The rope's own curve at t: 34 * 2 * t * (1 - t) below y0, plus 1 for half the
                // rope's thickness. At t = 0.5 that gives 17 + 1. Because the control point is
                // midway across, x is linear in t and the flags stay on the rope; change the sag
                // here and in QuadTo together.
                var y = y0 + 34 * 4 * t * (1 - t) * 0.5f + 1;
                using var flag = new SKPath();
                flag.MoveTo(x - 11, y);
                flag.LineTo(x + 11, y);
                flag.LineTo(x, y + 24);
                flag.Close();
                Painter.Fill(c, flag, flags[(i + row * 2) % flags.Length]);
            }
        }
        for (var i = 0; i < 30; i++)
            Twinkle(c, dice.Range(10, SkyWidth - 10), dice.Range(130, SkyHeight - 20), dice.Range(3, 8), SKColors.White.WithAlpha((byte)dice.Range(0x80, 0xE0)));
        // Painted last, so it covers the stripes and the twinkles that land below y 550.
        using var floor = new SKPath();
        floor.AddRect(new SKRect(0, SkyHeight - 90, SkyWidth, SkyHeight));
        Painter.FillVertical(c, floor, new SKColor(0xE8, 0xB0, 0xC8), new SKColor(0xD8, 0x98, 0xB8));
    }

    // A glossy card back in its kind's colour: a cream inner border, a dotted pattern and the kind's emblem.
    private static SpriteImage Back(string name, Tone tone, Emblem emblem)
    {
        const int w = BackWidth, h = BackHeight;
        var bmp = Painter.Render(w, h, c =>
        {
            using var card = Painter.RoundRect(new SKRect(6, 6, w - 6, h - 12), 24);
            Painter.GlossyShape(c, card, tone, 4.5f, 5, 4);
            using var dots = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x30) };
            // Rows are 30 apart, so y / 30 in whole numbers grows by one per row and its parity
            // alternates. The row at 34 gives 1 and starts at x 49, the row at 64 gives 2 and
            // starts at x 34, which staggers the dots by half their spacing.
            for (var y = 34; y < h - 34; y += 30)
                for (var x = 34 + (y / 30 % 2) * 15; x < w - 28; x += 30)
                    c.DrawCircle(x, y, 5, dots);
            using var inner = Painter.RoundRect(new SKRect(22, 22, w - 22, h - 28), 16);
            Painter.Stroke(c, inner, 5, Palette.CreamLight.WithAlpha(0xD0));
            // Has the same centre as the emblem and is painted over the dots, to fade them behind
            // it.
            using (var halo = Painter.Circle(w / 2f, h / 2f - 6, 84))
                Painter.FillRadial(c, halo, new SKPoint(w / 2f, h / 2f - 6), 84, SKColors.White.WithAlpha(0x90), SKColors.White.WithAlpha(0));
            DrawEmblem(c, emblem, w / 2f, h / 2f - 6);
            Painter.Shine(c, 46, 40, 16, 8);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    private static void DrawEmblem(SKCanvas c, Emblem emblem, float cx, float cy)
    {
        switch (emblem)
        {
            case Emblem.Star:
                using (var star = Painter.Star(cx, cy + 4, 62, 30, 0.2f)) Painter.GlossyShape(c, star, Palette.Gold, 4, 3, 2.5f);
                break;
            case Emblem.Coin:
                // IconArt.Coin takes no position, so the canvas is moved instead. Translating
                // before scaling keeps the offset unscaled: the coin's own x 50 lands on cx, since
                // 50 * 1.3 = 65. Without Restore, whatever Back paints after the emblem would be
                // moved and enlarged too.
                c.Save();
                c.Translate(cx - 65, cy - 62);
                c.Scale(1.3f);
                IconArt.Coin(c);
                c.Restore();
                break;
            case Emblem.Crown:
                using (var crown = IconArt.Crown(cx - 62, cy - 44, 124, 96)) Painter.GlossyShape(c, crown, Palette.Gold, 4, 3, 2.5f);
                foreach (var (x, y) in new[] { (cx - 62, cy - 38), (cx, cy - 56), (cx + 62, cy - 38) })
                    using (var gem = Painter.Circle(x, y, 10)) Painter.GlossyShape(c, gem, Palette.Pink, 2.5f, 1.5f, 1);
                break;
            default:
                using (var disc = Painter.Circle(cx, cy, 56)) Painter.GlossyShape(c, disc, Palette.Gold, 4, 3, 2.5f);
                // Reaches 30 to the right but only 18 to the left, which keeps the triangle's
                // centre of mass near the disc's centre.
                using (var play = Painter.RoundedPolygon([new(cx - 18, cy - 28), new(cx + 30, cy), new(cx - 18, cy + 28)], 6))
                    Painter.Fill(c, play, SKColors.White);
                break;
        }
    }

    // A night sky for the reveal: a vertical gradient, a soft light in the middle and scattered stars.
    private static SpriteImage Sky(string name, SKColor top, SKColor bottom, uint seed)
    {
        var bmp = Painter.Render(SkyWidth, SkyHeight, c =>
        {
            using var sky = new SKPath();
            sky.AddRect(new SKRect(0, 0, SkyWidth, SkyHeight));
            Painter.FillVertical(c, sky, top, bottom);
            using (var glow = Painter.Circle(SkyWidth / 2f, SkyHeight / 2f - 20, 240))
                Painter.FillRadial(c, glow, new SKPoint(SkyWidth / 2f, SkyHeight / 2f - 20), 240, SKColors.White.WithAlpha(0x48), SKColors.White.WithAlpha(0));
            var dice = new Dice(seed);
            for (var i = 0; i < 60; i++)
            {
                // The radius is drawn before x, y and alpha, and the twinkles below go on with the
                // same dice. Adding, removing or reordering a draw changes the stars that follow.
                var r = dice.Range(1, 3.5f);
                using var dot = Painter.Circle(dice.Range(0, SkyWidth), dice.Range(0, SkyHeight), r);
                Painter.Fill(c, dot, SKColors.White.WithAlpha((byte)dice.Range(0x60, 0xE0)));
            }
            for (var i = 0; i < 14; i++)
                Twinkle(c, dice.Range(10, SkyWidth - 10), dice.Range(10, SkyHeight - 10), dice.Range(4, 9), SKColors.White.WithAlpha((byte)dice.Range(0xA0, 0xF0)));
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    // Rays around a bright core in the grade's colours; more rays and colours for the higher grades.
    private static SpriteImage Light(string name, SKColor[] colours, int rays)
    {
        const int size = 256;
        var bmp = Painter.Render(size, size, c =>
        {
            const float centre = size / 2f;
            for (var i = 0; i < rays; i++)
            {
                var angle = i * 2 * MathF.PI / rays;
                // Half a ray's width, 45% of half its slot. With 8 rays a slot is 45 degrees, the
                // ray about 20 and the gap about 25, so neighbours never touch beyond the centre.
                var half = MathF.PI / rays * 0.45f;
                using var ray = new SKPath();
                ray.MoveTo(centre, centre);
                ray.LineTo(centre + MathF.Cos(angle - half) * centre, centre + MathF.Sin(angle - half) * centre);
                ray.LineTo(centre + MathF.Cos(angle + half) * centre, centre + MathF.Sin(angle + half) * centre);
                ray.Close();
                // Colours repeat around the circle. The array must not be empty: the remainder
                // would divide by zero, and the core needs colours[0].
                var colour = colours[i % colours.Length];
                Painter.FillRadial(c, ray, new SKPoint(centre, centre), centre, colour.WithAlpha(0xC0), colour.WithAlpha(0));
            }
            // Painted over the rays to cover the point where they all meet; it fades out at 62% of
            // the radius, where only rays remain.
            using var core = Painter.Circle(centre, centre, centre * 0.62f);
            Painter.FillRadial(c, core, new SKPoint(centre, centre), centre * 0.62f, colours[0].WithAlpha(0xE0), colours[0].WithAlpha(0));
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    // The title's twinkle in a round glow of its own colour.
    private static void Twinkle(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // The glow starts at half the colour's own alpha, for example 0x78 for 0xF0, so a faint
        // twinkle gets a faint glow. It is painted first, to lie beneath the twinkle.
        using (var glow = Painter.Circle(x, y, r))
            Painter.FillRadial(c, glow, new SKPoint(x, y), r, colour.WithAlpha((byte)(colour.Alpha / 2)), colour.WithAlpha(0));
        TitleBackground.Twinkle(c, x, y, r, colour);
    }
}
