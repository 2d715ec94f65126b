/*
 * Defines a garden and a beach as SceneKind values whose delegates turn a scene object, a dice and
 * a variant number v into a layered picture. Each paints its backdrop in an s.Decor callback,
 * where later shapes cover earlier ones, then places props with Row from the sky down to the
 * foreground and ends the hideable part with MarkHideLayer. The garden adds grass tufts after that
 * mark, while the beach stops there. Row heights are plain numbers chosen to fit the painted
 * ground, so they have to follow any change to the horizon, fence or shore.
 */
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Content.Art.Stages.Props;
using static Dovel.Content.Art.Stages.SceneKit;

namespace Dovel.Content.Art.Stages.Scenes;

/// <summary>Outdoor scenes: a flower garden and a beach.</summary>
public static class Outside
{
    static readonly SKColor[] Blooms = [new(0xFF, 0x6B, 0x8A), new(0xFF, 0xD1, 0x4A), new(0xFF, 0xFF, 0xFF), new(0xB8, 0x8A, 0xF0), new(0xFF, 0x9E, 0x3D), new(0x6A, 0xB8, 0xFF)];

    public static readonly SceneKind Garden = new("garden", (s, dice, v) =>
    {
        // The draw is made before any row receives dice, which fixes its place in the sequence.
        // The + 1 turns a draw that truncates to 0 into seed 1.
        var skySeed = (uint)(dice.Next() * 1000000) + 1;
        var horizon = 200f;
        s.Decor(c =>
        {
            Sky(c, s.Width, horizon, SunsetOr(v), skySeed);
            Hill(c, s.Width, horizon + 10, 18, v, s.Height, new SKColor(0xA8, 0xE0, 0x8A), new SKColor(0x86, 0xCC, 0x6A));
            TitleBackground.Tree(c, 60, horizon + 20, 1.1f);
            TitleBackground.Tree(c, 640, horizon + 16, 1.3f);
            // A picket fence across the back of the garden.
            for (var x = -10f; x < s.Width; x += 34)
            {
                using var picket = Ink.Poly(new SKPoint(x, 260), new SKPoint(x + 11, 246), new SKPoint(x + 22, 260), new SKPoint(x + 22, 320), new SKPoint(x, 320));
                Ink.Flat(c, picket, new SKColor(0xFF, 0xFA, 0xF0), 1.6f);
            }
            // Painted after the pickets so that it crosses in front of them.
            using var rail = Ink.Rect(-10, 276, s.Width + 10, 286);
            Ink.Flat(c, rail, new SKColor(0xF4, 0xEC, 0xE0), 1.4f);
            Hill(c, s.Width, 330, 8, v * 1.3f + 2, s.Height, new SKColor(0x8E, 0xD8, 0x5A), new SKColor(0x5C, 0xB4, 0x46));
            using var path = new SKPath();
            path.MoveTo(300, 330); path.CubicTo(260, 400, 420, 420, 380, 510); path.LineTo(470, 510); path.CubicTo(500, 420, 340, 400, 350, 330); path.Close();
            Ink.Flat(c, path, new SKColor(0xF0, 0xD8, 0xA8), 1.4f);
        });
        Row(s, dice, 110, 120, 580, [(Outdoor.Butterfly, 56, 46), (Outdoor.Bird, 60, 46), (Outdoor.Kite, 60, 86)], top: 12);
        Row(s, dice, 215, 90, 610, [(Outdoor.Birdhouse, 60, 88), (Outdoor.Bird, 50, 40), (Outdoor.Balloon, 48, 80)]);
        Row(s, dice, 322, 0, 700, [(Outdoor.Bush, 96, 70), (Outdoor.Flower, 48, 80), (Outdoor.Mailbox, 58, 88), (Outdoor.Flower, 48, 74), (Outdoor.Bush, 90, 66)], Blooms);
        Row(s, dice, 412, 0, 700, [(Outdoor.Mushroom, 60, 58), (Outdoor.Flower, 50, 78), (Home.Ball, 50, 50), (Sea.Bucket, 56, 60), (Outdoor.Flower, 50, 76), (Home.Cat, 84, 72)], Blooms);
        Row(s, dice, 494, 0, 700, [(Outdoor.Flower, 50, 62), (Outdoor.Sign, 70, 64), (Outdoor.Mushroom, 52, 50), (Home.Plant, 62, 70), (Outdoor.Flower, 50, 62)], Blooms);
        s.MarkHideLayer();
        s.Decor(c => Tufts(c, new SKRect(0, 340, s.Width, s.Height), new SKColor(0x4E, 0xA0, 0x3C), new Dice(77), 60));
    });

    public static readonly SceneKind Beach = new("beach", (s, dice, v) =>
    {
        var skySeed = (uint)(dice.Next() * 1000000) + 1;
        var horizon = 170f;
        // The water, sand, foam and speckles are all placed from this value, but the rows are not:
        // boats at 250 float above it and the props from 345 down stand on sand.
        var shore = 300f;
        s.Decor(c =>
        {
            Sky(c, s.Width, horizon, SunsetOr(v), skySeed);
            // The water goes 20 units past the shore so that the sand's wave, 10 units high,
            // covers its lower edge and leaves no gap.
            Water(c, new SKRect(0, horizon, s.Width, shore + 20), new SKColor(0x3C, 0xB4, 0xE8), new SKColor(0x7A, 0xDC, 0xE8), new Dice(5));
            Hill(c, s.Width, shore, 10, v * 0.7f, s.Height, new SKColor(0xFF, 0xE8, 0xB8), new SKColor(0xF4, 0xCC, 0x8A));
            using var foam = new SKPath();
            foam.MoveTo(0, shore - 2);
            // Follows the sand by repeating the 10 and the v * 0.7f given to Hill. Since x is an
            // int stepping by 20, x / 20 % 2 alternates between 0 and 1 and shifts the points by
            // +3 and -2 for a ragged edge; for v = 0 the point at x 0 is y 303.
            for (var x = 0; x <= s.Width; x += 20) foam.LineTo(x, shore - 10 * (float)Math.Sin(x / (float)s.Width * Math.PI * 2 + v * 0.7f) + (x / 20 % 2 == 0 ? 3 : -2));
            Painter.Stroke(c, foam, 4, SKColors.White.WithAlpha(0xC8));
            // Multiplying and wrapping scatters the grains without a dice, identically in each
            // variant. The first four heights are 330, 383, 436 and 489, and none goes past 499.
            for (var i = 0; i < 40; i++) Ink.Dot(c, i * 97 % s.Width, shore + 30 + (i * 53 % 170), 1.6f, new SKColor(0xE0, 0xB8, 0x78));
            var ux = v % 2 == 0 ? 560f : 40f;
            // Painted as fixed decor and not offered to Row, so the umbrella appears in each
            // variant, on the right for an even v and on the left for an odd one.
            Sea.Umbrella.Paint(c, new SKRect(ux, 196, ux + 130, 362), new Look(Candy[(v * 3) % Candy.Length], SKColors.White));
        });
        Row(s, dice, 120, 40, 460, [(Outdoor.Bird, 48, 36), (Outdoor.Kite, 60, 86), (Outdoor.Bird, 44, 34)], top: 14);
        Row(s, dice, 250, 20, 680, [(Sea.Boat, 96, 86), (Sea.Buoy, 52, 52), (Sea.Boat, 80, 72)]);
        Row(s, dice, 345, 0, 700, [(Sea.Sandcastle, 96, 80), (Sea.Bucket, 56, 60), (Sea.Buoy, 66, 66), (Home.Ball, 60, 60), (Sea.Crab, 72, 56)]);
        Row(s, dice, 420, 0, 700, [(Sea.Shell, 56, 50), (Sea.Crab, 72, 56), (Sea.Starfish, 60, 60), (Sea.Shell, 50, 46), (Food.Bottle, 36, 62)]);
        Row(s, dice, 494, 0, 700, [(Sea.Starfish, 64, 64), (Sea.Bucket, 62, 64), (Sea.Shell, 60, 52), (Sea.Crab, 70, 54), (Sea.Sandcastle, 80, 64)]);
        s.MarkHideLayer();
    });
}
