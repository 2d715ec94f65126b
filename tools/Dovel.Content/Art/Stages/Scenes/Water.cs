/*
 * Defines two scenes, each a SceneKind with a name and a callback that receives the stage s, a
 * random source and a variant number v. A callback first hands Decor a painted backdrop, then
 * places rows of props from the top of the picture down with Row, and then calls MarkHideLayer.
 * Whether v is even or odd picks the look. The rows of a scene share one dice, so changing or
 * reordering a row can alter those after it; the backdrops use seeds of their own instead.
 */
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Content.Art.Stages.Props;
using static Dovel.Content.Art.Stages.SceneKit;

namespace Dovel.Content.Art.Stages.Scenes;

/// <summary>Scenes by and under the water: the harbour and the aquarium.</summary>
public static class Water
{
    /// <summary>
    /// Colours handed to each harbour row. The name differs from the scene field HarbourSide only
    /// in one capital letter.
    /// </summary>
    static readonly SKColor[] Harbourside = [new(0xE8, 0x4A, 0x4A), new(0x4F, 0x8E, 0xE8), new(0xFF, 0xC8, 0x3A), new(0xFF, 0xFF, 0xFF), new(0x3F, 0xC4, 0xB4), new(0xA8, 0x6B, 0x4A)];
    static readonly SKColor[] Reef = [new(0xFF, 0x9A, 0x3A), new(0xFF, 0x6B, 0x8A), new(0xFF, 0xD1, 0x4A), new(0x8E, 0x7C, 0xF0), new(0x3F, 0xC4, 0xB4), new(0x6C, 0xCB, 0x5F), new(0xF0, 0x7C, 0xC8)];

    /// <summary>
    /// Even variants put the lighthouse at the left end, odd ones at the right, and the two upper
    /// rows stop short of that end.
    /// </summary>
    public static readonly SceneKind HarbourSide = new("harbour", (s, dice, v) =>
    {
        // Drawn outside the Decor callback, so painting the sky takes nothing from the dice the
        // rows use. The added 1 keeps a draw of zero from giving seed 0.
        var skySeed = (uint)(dice.Next() * 1000000) + 1;
        var horizon = 150f;
        var left = v % 2 == 0;
        s.Decor(c =>
        {
            Sky(c, s.Width, horizon, SunsetOr(v), skySeed);
            // This calls the helper imported from SceneKit, not the class of the same name. The
            // fixed seed is the same for all variants, and the water runs to 340, under the deck
            // that starts at 330, so no gap opens between them.
            Water(c, new SKRect(0, horizon, s.Width, 340), new SKColor(0x4A, 0xA8, 0xE0), new SKColor(0x2E, 0x86, 0xC8), new Dice(11));
            // The lighthouse on its rocks at one end of the bay.
            var lx = left ? 40f : 600f;
            using var rocks = Ink.Oval(lx + 30, 250, 70, 26);
            Ink.Flat(c, rocks, new SKColor(0x9A, 0x94, 0x8C), 2);
            using var tower = Ink.Poly(new SKPoint(lx + 10, 246), new SKPoint(lx + 50, 246), new SKPoint(lx + 42, 90), new SKPoint(lx + 18, 90));
            Ink.Body(c, tower, new SKColor(0xFF, 0xFA, 0xF4), 2.2f, false);
            // The tower tapers, so the bands are clipped to it: at y 130 it is about 28 wide and
            // the band 32. Save and Restore keep the clip off the later drawing.
            foreach (var y in new[] { 130f, 190f }) { using var band = Ink.Rect(lx + 14, y, lx + 46, y + 18); c.Save(); c.ClipPath(tower); Painter.Fill(c, band, new SKColor(0xE8, 0x4A, 0x4A)); c.Restore(); }
            using var lamp = Ink.Rect(lx + 14, 66, lx + 46, 92, 4);
            Ink.Body(c, lamp, new SKColor(0xFF, 0xE0, 0x6A), 1.8f, false);
            // The wooden pier the boxes and barrels stand on.
            using var deck = Ink.Rect(-10, 330, s.Width + 10, s.Height + 10);
            Painter.FillVertical(c, deck, new SKColor(0xD8, 0xA0, 0x64), new SKColor(0xB8, 0x80, 0x4C));
            for (var y = 352f; y < s.Height; y += 30) Ink.Line(c, 0, y, s.Width, y, 2, new SKColor(0x8A, 0x5A, 0x34, 0x90));
            for (var x = 40f; x < s.Width; x += 130) { using var post = Ink.Rect(x, 310, x + 18, 346, 4); Ink.Body(c, post, new SKColor(0xA8, 0x70, 0x44), 1.6f, false); }
        });
        // With the lighthouse at the left its tower covers x 50 to 90 and this row starts at 140;
        // at the right the tower covers 610 to 650 and the row ends at 560.
        Row(s, dice, 112, left ? 140 : 20, left ? 690 : 560, [(Outdoor.Bird, 50, 36), (Outdoor.Bird, 44, 32), (Outdoor.Balloon, 44, 70)], Harbourside, top: 14);
        Row(s, dice, 236, left ? 140 : 10, left ? 690 : 580, [(Sea.Boat, 100, 90), (Sea.Buoy, 50, 50), (Sea.Boat, 90, 80), (Sea.Buoy, 46, 46)], Harbourside);
        Row(s, dice, 330, 0, 700, [(Harbour.Barrel, 60, 76), (Food.Crate, 84, 70), (Harbour.Anchor, 60, 80), (Harbour.Barrel, 56, 70), (Outdoor.Lantern, 40, 84)], Harbourside);
        Row(s, dice, 414, 0, 700, [(Food.Crate, 90, 70), (Sea.Fish, 60, 40), (Sea.Bucket, 54, 56), (Harbour.Anchor, 54, 70), (Harbour.Barrel, 54, 66)], Harbourside);
        Row(s, dice, 494, 0, 700, [(Sea.Fish, 66, 44), (Sea.Bucket, 56, 60), (Food.Crate, 86, 66), (Home.Cat, 80, 70), (Sea.Buoy, 60, 60)], Harbourside);
        s.MarkHideLayer();
    });

    public static readonly SceneKind Aquarium = new("aquarium", (s, dice, v) =>
    {
        var deep = v % 2 == 1;
        s.Decor(c =>
        {
            Fill(c, new SKRect(0, 0, s.Width, s.Height), deep ? new SKColor(0x3A, 0x7A, 0xC8) : new SKColor(0x6A, 0xD0, 0xF0), deep ? new SKColor(0x1E, 0x4A, 0x8A) : new SKColor(0x2E, 0x8E, 0xC8));
            using var rays = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x26) };
            foreach (var x in new[] { 80f, 300f, 520f }) { using var ray = Ink.Poly(new SKPoint(x, 0), new SKPoint(x + 80, 0), new SKPoint(x + 170, 500), new SKPoint(x + 40, 500)); c.DrawPath(ray, rays); }
            // Seeded from the variant, so each variant has its own bubbles, they repeat on each
            // drawing, and the rows' dice is left alone.
            var bubbles = new Dice(7 + (uint)v);
            for (var i = 0; i < 30; i++) { using var b = Painter.Circle(bubbles.Range(0, s.Width), bubbles.Range(0, s.Height), bubbles.Range(2, 7)); Painter.Stroke(c, b, 1.4f, SKColors.White.WithAlpha(0x90)); }
            Hill(c, s.Width, 440, 12, v, s.Height, new SKColor(0xFF, 0xE8, 0xB8), new SKColor(0xF0, 0xC8, 0x8A));
            foreach (var (x, r) in new[] { (90f, 50f), (420f, 64f), (640f, 44f) }) { using var rock = Ink.Oval(x, 446, r, r * 0.6f); Ink.Flat(c, rock, new SKColor(0x8A, 0x8E, 0xA8), 2); }
            // The tank's frame: a dark rim and a glint on the glass.
            using var frame = new SKPath { FillType = SKPathFillType.EvenOdd };
            // Under the even-odd rule the inner rounded rectangle becomes a hole, leaving a rim 8
            // wide. With the default winding rule the fill would cover the whole tank.
            frame.AddRect(new SKRect(0, 0, s.Width, s.Height)); frame.AddRoundRect(new SKRect(8, 8, s.Width - 8, s.Height - 8), 16, 16);
            Painter.Fill(c, frame, new SKColor(0x2A, 0x3A, 0x5A));
        });
        // The tops of the three swimming rows keep them in separate bands: 14 to 96, 106 to 196
        // and 206 to 300.
        Row(s, dice, 96, 10, 690, [(Sea.Fish, 80, 54), (Sea.Jellyfish, 56, 76), (Sea.Fish, 70, 48), (Sea.Fish, 76, 50)], Reef, top: 14);
        Row(s, dice, 196, 10, 690, [(Sea.Jellyfish, 54, 74), (Sea.Fish, 84, 56), (Sea.Fish, 64, 44), (Sea.Jellyfish, 50, 70)], Reef, top: 106);
        Row(s, dice, 300, 10, 690, [(Sea.Fish, 72, 50), (Sea.Fish, 60, 42), (Sea.Jellyfish, 52, 74), (Sea.Fish, 78, 52)], Reef, top: 206);
        Row(s, dice, 404, 10, 690, [(Harbour.Seaweed, 56, 86), (Sea.Coral, 70, 80), (Sea.Fish, 62, 42), (Harbour.Seaweed, 52, 84), (Sea.Coral, 66, 76)], Reef);
        Row(s, dice, 488, 10, 690, [(Sea.Shell, 54, 48), (Sea.Crab, 70, 54), (Sea.Starfish, 58, 58), (Sea.Shell, 50, 44), (Harbour.Seaweed, 48, 76), (Sea.Coral, 60, 70)], Reef);
        s.MarkHideLayer();
        // The glint is added after the rows, unlike the rest of the decor, because it belongs on
        // the glass in front of the creatures. It starts at 14, inside the 8 wide rim.
        s.Decor(c =>
        {
            using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x38) };
            using var band = Ink.Poly(new SKPoint(30, 14), new SKPoint(90, 14), new SKPoint(24, 200), new SKPoint(14, 200));
            c.DrawPath(band, glint);
        });
    });
}
