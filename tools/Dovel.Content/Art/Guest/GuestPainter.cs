/*
 * Turns the look records into vector drawings, one public method per guest layer, in a common
 * coordinate frame. Each method paints back to front, so the order of its calls decides what hides
 * what. Most parts are built as a path by Ellipse, Poly, Union or the kit's painter and passed to
 * Shape, which derives outline and gradient from a single colour through ToneOf. The only state is
 * what the canvas holds; Pattern, which changes the clip, restores it before returning. Callers
 * own the paths they create and dispose them after drawing.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Guest;

/// <summary>
/// Draws one salon guest layer on the shared 360 x 640 frame, so every skin of every layer lines up with every
/// other: head centred at (180, 150), shoulders at 240, waist at 400, feet at 600. Shapes follow the kit's
/// look: brown outlines, soft vertical gradients and a little gloss.
/// </summary>
public static class GuestPainter
{
    /// <summary>
    /// GuestArt measures each cropped sprite's offset from the centre of this frame, (180, 320),
    /// and divides these sizes by 100 for its nodes. The absolute coordinates below assume the same
    /// frame.
    /// </summary>
    public const int Width = 360, Height = 640;
    /// <summary>
    /// The face, hair cap and hats are placed from these values, but the ponytail, ribbon, neck and
    /// other pieces use absolute numbers, so moving the head means editing both.
    /// </summary>
    private const float HeadX = 180, HeadY = 150, HeadR = 74;

    /// <summary>
    /// Shades are mixed per channel: 35% towards white for the light tone, then 25% and 60% towards
    /// brown for the lip and outline. A channel of 100 becomes 154 in the light tone. Mixed shades
    /// are opaque, while the middle tone keeps the alpha of argb, so colours need 0xFF in the top
    /// byte.
    /// </summary>
    private static Tone ToneOf(uint argb)
    {
        var c = new SKColor(argb);
        SKColor Mix(SKColor to, float t) => new((byte)(c.Red + (to.Red - c.Red) * t), (byte)(c.Green + (to.Green - c.Green) * t), (byte)(c.Blue + (to.Blue - c.Blue) * t));
        var brown = Palette.DeepBrown;
        return new Tone(Mix(SKColors.White, 0.35f), c, Mix(brown, 0.25f), Mix(brown, 0.6f));
    }

    /// <summary>
    /// The fill goes on after the outline and covers whatever part of it lies inside the path,
    /// leaving a line around the edge. The path stays the caller's to dispose.
    /// </summary>
    private static void Shape(SKCanvas c, SKPath path, uint color, float outline = 3.5f)
    {
        var t = ToneOf(color);
        Painter.Stroke(c, path, outline, t.Outline);
        Painter.FillVertical(c, path, t.Light, t.Mid);
    }

    /// <summary>
    /// Takes a centre and radii, not full widths: rx 13 gives an oval 26 px wide. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>
    /// Reads x and y alternately and closes the outline by itself, so the first point need not be
    /// repeated. An odd count of values, or none, runs past the end of the array and throws.
    /// </summary>
    private static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>Head, neck, arms and legs with the face in a mood (the dress-up guests always smile).</summary>
    public static void Body(SKCanvas c, BodyLook look, Mood mood = Mood.Smile)
    {
        var skin = look.Tone;
        // Parts overlap on purpose, and each later one hides the joint of the one before: shoes
        // over legs, torso over the tops of legs and arms, neck over torso.
        using (var legL = Painter.RoundRect(new SKRect(140, 390, 176, 596), 16)) Shape(c, legL, skin);
        using (var legR = Painter.RoundRect(new SKRect(184, 390, 220, 596), 16)) Shape(c, legR, skin);
        using (var shoeL = Painter.RoundRect(new SKRect(128, 580, 178, 606), 12)) Shape(c, shoeL, 0xFF7A4A34);
        using (var shoeR = Painter.RoundRect(new SKRect(182, 580, 232, 606), 12)) Shape(c, shoeR, 0xFF7A4A34);
        using (var armL = Painter.RoundRect(new SKRect(96, 246, 126, 420), 15)) Shape(c, armL, skin);
        using (var armR = Painter.RoundRect(new SKRect(234, 246, 264, 420), 15)) Shape(c, armR, skin);
        using (var torso = Painter.RoundRect(new SKRect(118, 232, 242, 404), 34)) Shape(c, torso, skin);
        using (var neck = Painter.RoundRect(new SKRect(164, 200, 196, 246), 10)) Shape(c, neck, skin);
        // Ears come before the head, which then covers their inner half: the left ear spans x 95
        // to 121 and the head begins at 106.
        using (var earL = Ellipse(HeadX - HeadR + 2, HeadY + 8, 13, 17)) Shape(c, earL, skin);
        using (var earR = Ellipse(HeadX + HeadR - 2, HeadY + 8, 13, 17)) Shape(c, earR, skin);
        // The head is 74 px in horizontal radius for everyone; a child's is about 72.5 px
        // vertically, rounder and shorter than the usual 77.7.
        var ry = look.Child ? HeadR * 0.98f : HeadR * 1.05f;
        using (var head = Ellipse(HeadX, HeadY, HeadR, ry)) Shape(c, head, skin);
        Face(c, look, mood);
    }

    private static void Face(SKCanvas c, BodyLook look, Mood mood)
    {
        var eyes = new SKColor(look.Eyes);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.DeepBrown, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, StrokeCap = SKStrokeCap.Round };
        using var fill = new SKPaint { IsAntialias = true, Color = eyes };
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var eyeY = HeadY + 12;
        foreach (var x in new[] { HeadX - 28, HeadX + 28 })
        {
            // A wink closes just the eye on the right of the picture; a laugh closes both.
            var closed = mood == Mood.Laugh || (mood == Mood.Wink && x > HeadX);
            // An elder's eyes are drawn as arcs in every mood, so the wider eyes of surprise and
            // the shifted glint of thought do not show on that face.
            if (look.Elder || closed)
            {
                using var smile = new SKPath();
                smile.MoveTo(x - 10, eyeY + 2);
                smile.QuadTo(x, eyeY - 8, x + 10, eyeY + 2);
                c.DrawPath(smile, ink);
            }
            else
            {
                // Surprise grows the eye by 3 px on each side, from 18 x 24 to 24 x 30. Thinking
                // leaves the size alone and moves the white glint up and to the right.
                var grow = mood == Mood.Surprised ? 3f : 0f;
                var look2 = mood == Mood.Thinking ? 3f : 0f;
                c.DrawOval(new SKRect(x - 9 - grow, eyeY - 13 - grow, x + 9 + grow, eyeY + 11 + grow), fill);
                c.DrawOval(new SKRect(x - 9 - grow, eyeY - 13 - grow, x + 9 + grow, eyeY + 11 + grow), ink);
                c.DrawCircle(x + 3 + look2, eyeY - 5 - look2, 4, white);
            }
            // Mirrors the brow, so that browOut means the end away from the nose on both sides.
            // The left brow runs from x 140 to 164, the right one from 220 to 196.
            var inner = x < HeadX ? 1f : -1f;
            // Heights are relative to the eye, and negative is up. Worried puts the inner ends 10
            // px above the outer ones; Thinking raises only the brow on the right, which gives a
            // questioning look.
            var (browOut, browIn, lift) = mood switch
            {
                Mood.Surprised => (-30f, -30f, -6f),
                Mood.Worried => (-22f, -32f, 0f),
                Mood.Thinking => x < HeadX ? (-24f, -24f, 0f) : (-30f, -26f, -4f),
                _ => (-24f, -24f, 0f),
            };
            using var brow = new SKPath();
            brow.MoveTo(x - 12 * inner, eyeY + browOut + lift);
            brow.QuadTo(x, eyeY - 30 + lift, x + 12 * inner, eyeY + browIn + lift);
            using var browInk = new SKPaint { IsAntialias = true, Color = look.Elder ? new SKColor(0xFF9A9AA0) : Palette.Brown, Style = SKPaintStyle.Stroke, StrokeWidth = look.Elder ? 5 : 3, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(brow, browInk);
        }
        using var blush = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x7A, 0x8A, 0x60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        c.DrawOval(new SKRect(HeadX - 56, eyeY + 16, HeadX - 32, eyeY + 30), blush);
        c.DrawOval(new SKRect(HeadX + 32, eyeY + 16, HeadX + 56, eyeY + 30), blush);
        Mouth(c, mood, eyeY, ink);
        if (look.Elder)
        {
            // Drawn after the mouth so that it lies over it. It spans y 179 to 193, while a
            // smile's corners sit at 192 and its middle dips to 199.
            using var moustache = Ellipse(HeadX, eyeY + 24, 20, 7);
            Shape(c, moustache, 0xFFC8C8CC, 2.5f);
        }
    }

    /// <summary>
    /// Each case only builds a path, and the shared stroke at the end inks it. The ink belongs to
    /// Face and must be a stroke paint, or the open curves would be filled in.
    /// </summary>
    private static void Mouth(SKCanvas c, Mood mood, float eyeY, SKPaint ink)
    {
        using var mouth = new SKPath();
        switch (mood)
        {
            case Mood.Laugh:
                mouth.MoveTo(HeadX - 16, eyeY + 28);
                mouth.QuadTo(HeadX, eyeY + 56, HeadX + 16, eyeY + 28);
                // Closing the curve gives the open mouth a straight upper edge. It is filled here
                // first, so the ink line ends up on top of the red.
                mouth.Close();
                using (var open = new SKPaint { IsAntialias = true, Color = new SKColor(0xC8, 0x4A, 0x5A) }) c.DrawPath(mouth, open);
                break;
            case Mood.Surprised:
                mouth.AddOval(new SKRect(HeadX - 8, eyeY + 28, HeadX + 8, eyeY + 44));
                break;
            case Mood.Thinking:
                mouth.MoveTo(HeadX - 10, eyeY + 36);
                mouth.LineTo(HeadX + 8, eyeY + 33);
                break;
            case Mood.Worried:
                mouth.MoveTo(HeadX - 13, eyeY + 38);
                mouth.QuadTo(HeadX - 6, eyeY + 32, HeadX, eyeY + 36);
                mouth.QuadTo(HeadX + 6, eyeY + 40, HeadX + 13, eyeY + 34);
                break;
            // Smile and Wink both land here, as would a mood added without a case of its own.
            default:
                mouth.MoveTo(HeadX - 13, eyeY + 30);
                mouth.QuadTo(HeadX, eyeY + 44, HeadX + 13, eyeY + 30);
                break;
        }
        c.DrawPath(mouth, ink);
    }

    /// <summary>The two hands, drawn above the dress so sleeves never hide them.</summary>
    public static void Finger(SKCanvas c, BodyLook look)
    {
        // Centred on the arms that Body draws, x 111 and 249, and slightly below their ends at
        // 420, so each hand covers the end of its arm.
        using (var l = Ellipse(111, 424, 19, 21)) Shape(c, l, look.Tone);
        using (var r = Ellipse(249, 424, 19, 21)) Shape(c, r, look.Tone);
    }

    /// <summary>The ellipse under the feet.</summary>
    public static void Shadow(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawOval(new SKRect(96, 590, 264, 628), p);
    }

    /// <summary>Top, sleeves and what is worn below the waist, with the print clipped inside.</summary>
    public static void Dress(SKCanvas c, DressLook look)
    {
        // The two trouser legs touch at x = 180 and are merged so that no outline runs between
        // them. They stop at 560, which leaves the ankles visible; the skirt ends at 470 and the
        // flare at 500.
        using var bottom = look.Cut switch
        {
            DressCut.Trousers => Union(Painter.RoundRect(new SKRect(136, 380, 180, 560), 10), Painter.RoundRect(new SKRect(180, 380, 224, 560), 10)),
            DressCut.Skirt => Poly(128, 380, 232, 380, 252, 470, 108, 470),
            _ => Poly(124, 370, 236, 370, 276, 500, 84, 500),
        };
        Shape(c, bottom, look.Bottom);
        // Body and sleeves are merged into one outline. The top reaches down to 404, over the
        // waistband that starts at 370 or 380, so no gap shows between the pieces.
        using var top = Union(Painter.RoundRect(new SKRect(114, 230, 246, 404), 34),
            Painter.RoundRect(new SKRect(92, 240, 134, 322), 18), Painter.RoundRect(new SKRect(226, 240, 268, 322), 18));
        Shape(c, top, look.Top);
        Pattern(c, top, look.Pattern, look.Top);
        // Trousers stay plain whatever the print; skirts and flares repeat it in shades of their
        // own colour.
        if (look.Cut != DressCut.Trousers) Pattern(c, bottom, look.Pattern, look.Bottom);
        using var collar = Poly(160, 232, 180, 262, 200, 232);
        Shape(c, collar, 0xFFFFFFFF, 2.5f);
        if (look.Jacket is { } jacket)
        {
            // The halves leave x 168 to 192 open, where the top and collar show through. Sleeves
            // are 2 px wider outwards and 8 px longer than the top's, so its sleeves do not peek
            // out.
            using var left = Union(Poly(114, 248, 168, 236, 168, 404, 118, 404), Painter.RoundRect(new SKRect(90, 240, 134, 330), 18));
            using var right = Union(Poly(192, 236, 246, 248, 242, 404, 192, 404), Painter.RoundRect(new SKRect(226, 240, 270, 330), 18));
            Shape(c, left, jacket);
            Shape(c, right, jacket);
        }
        if (look.Apron)
        {
            // Painted last, so the apron lies over an open jacket as well. The strap then covers
            // its upper edge in the colour of the top.
            using var apron = Painter.RoundRect(new SKRect(150, 330, 210, 440), 12, 22);
            Shape(c, apron, 0xFFFFFFFF, 2.5f);
            using var pocket = Painter.RoundRect(new SKRect(164, 380, 196, 408), 4, 10);
            Shape(c, pocket, 0xFFFFF4E0, 2f);
            using var strap = new SKPath();
            strap.AddRect(new SKRect(150, 326, 210, 336));
            Shape(c, strap, look.Top, 2f);
        }
    }

    /// <summary>
    /// Takes ownership of the parts and disposes them, so pass freshly made paths and do not reuse
    /// them. The result starts as a copy of the first part and therefore survives that. If Skia
    /// cannot merge a part, Op gives null and the shape so far is kept.
    /// </summary>
    private static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        foreach (var part in parts.Skip(1)) result = result.Op(part, SKPathOp.Union) ?? result;
        foreach (var part in parts) part.Dispose();
        return result;
    }

    /// <summary>
    /// Prints are laid out in frame coordinates and cut to the garment by the clip, so the lines of
    /// a top and a skirt fall on the same grid. Each case must reach the restore at the end, or
    /// later drawing would stay clipped.
    /// </summary>
    private static void Pattern(SKCanvas c, SKPath clip, DressPattern pattern, uint baseColor)
    {
        if (pattern == DressPattern.Plain) return;
        c.Save();
        c.ClipPath(clip, antialias: true);
        var tone = ToneOf(baseColor);
        using var paint = new SKPaint { IsAntialias = true, Color = tone.Lip.WithAlpha(0x90) };
        switch (pattern)
        {
            case DressPattern.Stripes:
                for (var y = 236f; y < 600; y += 22) c.DrawRect(80, y, 200, 9, paint);
                break;
            case DressPattern.Gingham:
                paint.Color = tone.Lip.WithAlpha(0x55);
                // Bars are 11 px wide every 24 px, with one loop drawing both directions. They are
                // translucent, so the crossings come out darker, which makes the check. Vertical
                // bars past the garment are lost in the clip.
                for (var v = 80f; v < 600; v += 24) { c.DrawRect(v, 200, 11, 420, paint); c.DrawRect(80, v + 150, 200, 11, paint); }
                break;
            case DressPattern.Dots:
                paint.Color = new SKColor(0xFF, 0x8A, 0xA8, 0xB0);
                for (var y = 244f; y < 600; y += 26)
                    for (var x = 90f + (y % 52 == 0 ? 13 : 0); x < 280; x += 26) c.DrawCircle(x, y, 5, paint);
                break;
            case DressPattern.Flowers:
                for (var y = 250f; y < 600; y += 38)
                    for (var x = 96f + (y % 76 < 38 ? 19 : 0); x < 280; x += 38)
                    {
                        paint.Color = new SKColor(0xFF, 0x9A, 0xB8, 0xD0);
                        // 1.2566 radians is a fifth of a circle, which spreads the five petals
                        // evenly around the centre.
                        for (var k = 0; k < 5; k++) c.DrawCircle(x + 6 * MathF.Cos(k * 1.2566f), y + 6 * MathF.Sin(k * 1.2566f), 4.5f, paint);
                        paint.Color = new SKColor(0xFF, 0xE0, 0x60);
                        c.DrawCircle(x, y, 3, paint);
                    }
                break;
            case DressPattern.Sequins:
                paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0xB0);
                // The fixed seed gives the same scatter on each call, so a skin looks the same
                // each time it is drawn.
                var rnd = new Random(7);
                for (var i = 0; i < 120; i++) c.DrawCircle(90 + rnd.Next(180), 230 + rnd.Next(330), 2.5f, paint);
                break;
        }
        c.Restore();
    }

    /// <summary>The hair: what is tied up sits behind, then the sides by length, then the cap and fringe.</summary>
    public static void Hair(SKCanvas c, HairLook look)
    {
        var color = look.Color;
        // Tied-up hair is painted first so that the cap, drawn later, hides where it joins the
        // head. CrownBraid has no case here because it lies on top and is drawn at the end.
        switch (look.Extra)
        {
            case HairExtra.Ponytail:
                using (var tail = Poly(244, 96, 278, 108, 298, 214, 276, 292, 258, 204)) Shape(c, tail, color);
                break;
            case HairExtra.Pigtails:
                using (var l = Ellipse(88, 190, 30, 52)) Shape(c, l, color);
                using (var r = Ellipse(272, 190, 30, 52)) Shape(c, r, color);
                break;
            case HairExtra.TopBun:
                using (var bun = Ellipse(HeadX, 62, 34, 30)) Shape(c, bun, color);
                break;
            case HairExtra.LowBun:
                using (var bun = Ellipse(262, 196, 28, 26)) Shape(c, bun, color);
                break;
            case HairExtra.HalfUpKnot:
                using (var knot = Ellipse(HeadX, 70, 24, 20)) Shape(c, knot, color);
                break;
        }
        // The y where the side panels end. Panels start at y 120 and are 40 px wide, at x 92 to
        // 132 and 228 to 268, which leaves the face open between them.
        var end = look.Length switch { HairLength.Crop => 160f, HairLength.Chin => 222f, HairLength.Shoulder => 282f, _ => 360f };
        if (look.Length != HairLength.Crop)
        {
            using var left = Painter.RoundRect(new SKRect(HeadX - HeadR - 14, HeadY - 30, HeadX - HeadR + 26, end), 20);
            using var right = Painter.RoundRect(new SKRect(HeadX + HeadR - 26, HeadY - 30, HeadX + HeadR + 14, end), 20);
            Shape(c, left, color);
            Shape(c, right, color);
            if (look.Curly)
                foreach (var x in new[] { HeadX - HeadR + 6, HeadX + HeadR - 6 })
                    using (var curl = Ellipse(x, end - 6, 24, 16)) Shape(c, curl, color);
        }
        using var cap = new SKPath();
        cap.MoveTo(HeadX - HeadR - 8, HeadY + 4);
        // The curve peaks near y 68, just above the top of an adult head at about 72, so no scalp
        // shows.
        cap.CubicTo(HeadX - HeadR - 10, HeadY - 110, HeadX + HeadR + 10, HeadY - 110, HeadX + HeadR + 8, HeadY + 4);
        // One value per strand, left to right in the picture; a larger value pulls the strand
        // lower. The control point lies at 88 + 60 times the value, so 0.95 gives 145 and 0.25
        // gives 103. A side part therefore hangs longest on the left.
        var fringe = look.SidePart ? new[] { 0.95f, 0.7f, 0.45f, 0.25f } : new[] { 0.6f, 0.45f, 0.6f, 0.45f };
        // The cap curve ended on the right, so the strands are added from right to left to carry
        // the outline on without crossing it. The first one ends at x = 217 and the last at 106.
        for (var i = fringe.Length - 1; i >= 0; i--)
        {
            var x0 = HeadX - HeadR + (2 * HeadR) * i / fringe.Length;
            var x1 = HeadX - HeadR + (2 * HeadR) * (i + 1) / fringe.Length;
            cap.QuadTo(x1 - 4, HeadY - 62 + 60 * fringe[i], x0, HeadY - 40 + (look.Curly ? 6 : 0));
        }
        cap.Close();
        Shape(c, cap, color);
        Painter.Shine(c, HeadX - 30, HeadY - 70, 16, 6, 0x80);
        if (look.Extra == HairExtra.CrownBraid)
            for (var i = 0; i < 7; i++)
            {
                // Angles run from 1.05 to 1.95 pi. Since y grows downwards, the sine is negative
                // there and the plaits arch over the head; the middle one, at 1.5 pi, sits at
                // (180, 64).
                var a = MathF.PI * (1.05f + 0.9f * i / 6f);
                using var plait = Ellipse(HeadX + (HeadR + 2) * MathF.Cos(a), HeadY - 10 + (HeadR + 2) * MathF.Sin(a), 16, 12);
                Shape(c, plait, color, 2.5f);
            }
    }

    /// <summary>One accessory in its place: on, around or beside the head, or at the neck and chest.</summary>
    public static void Accessory(SKCanvas c, AccLook look)
    {
        var col = look.Color;
        // Each kind paints its own pieces back to front. A new kind without a case would paint
        // nothing, and GuestArt stops the build when a layer's drawing is empty.
        switch (look.Kind)
        {
            case AccKind.Ribbon:
                using (var l = Poly(226, 78, 262, 56, 266, 100)) Shape(c, l, col);
                using (var r = Poly(226, 78, 196, 50, 196, 98)) Shape(c, r, col);
                // The knot comes last and covers the point where the two loops meet.
                using (var k = Ellipse(228, 78, 10, 10)) Shape(c, k, col);
                break;
            case AccKind.Headband:
                using (var band = BandPath(10)) Shape(c, band, col);
                using (var dots = new SKPaint { IsAntialias = true, Color = SKColors.White })
                    for (var i = 0; i < 6; i++) { var a = MathF.PI * (1.15f + 0.7f * i / 5f); c.DrawCircle(HeadX + 78 * MathF.Cos(a), HeadY - 6 + 78 * MathF.Sin(a), 3.5f, dots); }
                break;
            case AccKind.FlowerCrown:
                for (var i = 0; i < 8; i++)
                {
                    // Eight flowers spread from 1.08 to 1.92 pi, about 30 px apart on a radius of
                    // 80. Each is 25 px across, so neighbours do not touch.
                    var a = MathF.PI * (1.08f + 0.84f * i / 7f);
                    Flower(c, HeadX + 80 * MathF.Cos(a), HeadY - 6 + 80 * MathF.Sin(a), 10, col);
                }
                break;
            case AccKind.Beret:
                using (var beret = Ellipse(HeadX + 10, HeadY - 72, 84, 30)) Shape(c, beret, col);
                using (var stalk = Painter.RoundRect(new SKRect(HeadX + 4, HeadY - 112, HeadX + 16, HeadY - 96), 4)) Shape(c, stalk, col);
                break;
            case AccKind.BucketHat:
                // The brim goes first so that the crown hides its back half and appears to rise
                // out of it; the fedora follows the same order.
                using (var brim = Ellipse(HeadX, HeadY - 50, 100, 22)) Shape(c, brim, col);
                using (var crown = Painter.RoundRect(new SKRect(HeadX - 66, HeadY - 116, HeadX + 66, HeadY - 46), 34, 6)) Shape(c, crown, col);
                break;
            case AccKind.Fedora:
                using (var brim = Ellipse(HeadX, HeadY - 56, 104, 18)) Shape(c, brim, col);
                using (var crown = Painter.RoundRect(new SKRect(HeadX - 60, HeadY - 122, HeadX + 60, HeadY - 54), 26, 4)) Shape(c, crown, col);
                using (var band = new SKPath()) { band.AddRect(new SKRect(HeadX - 60, HeadY - 76, HeadX + 60, HeadY - 62)); Shape(c, band, 0xFF3A3A44, 2); }
                break;
            case AccKind.Clip:
                using (var clip = Poly(212, 92, 250, 70, 256, 80, 218, 102)) Shape(c, clip, col);
                // Each grain moves 8 px right and 5 px up, which follows the slant of the clip.
                for (var i = 0; i < 4; i++) using (var grain = Ellipse(226 + 8 * i, 86 - 5 * i, 6, 4)) Shape(c, grain, col, 2);
                break;
            case AccKind.StarPin:
                using (var star = Painter.Star(232, 96, 20, 9)) Shape(c, star, col);
                break;
            case AccKind.PearlClips:
                for (var i = 0; i < 4; i++) using (var pearl = Ellipse(206 + 12 * i, 104 - 8 * i, 6, 6)) Shape(c, pearl, col, 2);
                break;
            case AccKind.Earrings:
                foreach (var x in new[] { HeadX - HeadR - 2, HeadX + HeadR + 2 })
                    using (var star = Painter.Star(x, HeadY + 44, 14, 6)) Shape(c, star, col);
                break;
            case AccKind.Necklace:
            case AccKind.Pearls:
                for (var i = 0; i <= 8; i++)
                {
                    // These angles lie between 0 and pi, where the sine is positive, so the nine
                    // beads hang in a downward curve. The fifth, at half pi, is the lowest, at
                    // (180, 258).
                    var a = MathF.PI * (0.15f + 0.7f * i / 8f);
                    using var bead = Ellipse(HeadX + 34 * MathF.Cos(a), 236 + 22 * MathF.Sin(a), look.Kind == AccKind.Pearls ? 6 : 2.5f, look.Kind == AccKind.Pearls ? 6 : 2.5f);
                    Shape(c, bead, col, 2);
                }
                // The pendant starts at y 256, where the lowest bead hangs; plain pearls go
                // without it.
                if (look.Kind == AccKind.Necklace) using (var pick = Poly(HeadX - 10, 256, HeadX + 10, 256, HeadX, 276)) Shape(c, pick, col);
                break;
            case AccKind.BowTie:
                using (var l = Poly(180, 244, 154, 230, 154, 258)) Shape(c, l, col);
                using (var r = Poly(180, 244, 206, 230, 206, 258)) Shape(c, r, col);
                using (var k = Ellipse(180, 244, 7, 8)) Shape(c, k, col);
                break;
            case AccKind.LapelFlower:
                Flower(c, 218, 286, 14, col);
                break;
            case AccKind.Scarf:
                using (var wrap = Painter.RoundRect(new SKRect(140, 220, 220, 256), 18)) Shape(c, wrap, col);
                using (var tail = Poly(196, 246, 222, 250, 214, 330, 194, 326)) Shape(c, tail, col);
                break;
        }
    }

    private static SKPath BandPath(float thickness)
    {
        using var arc = new SKPath();
        // Skia measures degrees clockwise from the right, so 200 plus a sweep of 140 passes over
        // the top of the head at 270 and ends at 340. Expanding the open arc gives it an area that
        // can be filled.
        arc.AddArc(new SKRect(HeadX - 80, HeadY - 86, HeadX + 80, HeadY + 74), 200, 140);
        return Painter.Expand(arc, thickness);
    }

    /// <summary>
    /// Petals reach 1.25 times r from the centre, 17.5 px for an r of 14, so leave room for more
    /// than r. The heart goes on last to cover the petals' inner ends.
    /// </summary>
    private static void Flower(SKCanvas c, float x, float y, float r, uint color)
    {
        for (var k = 0; k < 5; k++)
            using (var petal = Ellipse(x + r * 0.7f * MathF.Cos(k * 1.2566f), y + r * 0.7f * MathF.Sin(k * 1.2566f), r * 0.55f, r * 0.55f)) Shape(c, petal, color, 2);
        using var heart = Ellipse(x, y, r * 0.4f, r * 0.4f);
        Shape(c, heart, 0xFFFFB020, 1.5f);
    }
}
