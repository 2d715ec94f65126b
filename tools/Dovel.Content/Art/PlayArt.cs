/*
 * Paints the sprites of the play screen with Skia and hands them out one at a time as named
 * images. Draw is the way in: it walks a fixed list, and each entry calls a small method that
 * passes its size and a drawing callback to Sprite, which renders the bitmap and attaches the
 * slice border. Similar sprites share one method and differ by name, tone, text or glyph. The
 * sprites keep no state between them, so their order in Draw matters only to a caller that depends
 * on it. The counter is the exception to the single list: DrawCounts paints its numbers and
 * CountSpriteNames repeats their names without painting, so those two must change together.
 */
using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The play screen's own art: picture frames, the found, miss, shield and hint marks, the pause button, the mode
/// icons, the praise words, the speed clock's digits, the scratch cover and stamp, the focus window, the caution
/// edge, sparkles and the tutorial's pointing hand. Same light, outlines and palette as the UI kit.
/// </summary>
public static class PlayArt
{
    /// <summary>Resource archive of the play art.</summary>
    public const string Archive = "ingame_ui";

    /// <summary>The highest goal a picture can have (8 easy + 8 hard + 2 very hard).</summary>
    public const int MaxPieces = 18;

    /// <summary>The size of the scratch cover, which lies over the whole picture area.</summary>
    public const int CoverWidth = 720, CoverHeight = 980;

    /// <summary>
    /// This is a lazy iterator: a sprite is rendered when the caller's loop reaches it, and going
    /// through the result twice renders it all again as new images. A new sprite method has no
    /// effect until it is listed here.
    /// </summary>
    public static IEnumerable<SpriteImage> Draw()
    {
        yield return PictureFrame();
        yield return BottomPanel();
        yield return Plate("play_plate", Palette.CreamLight, Palette.Tan.Outline);
        yield return Plate("play_plate_dark", new SKColor(0x5A, 0x3A, 0x2E, 0xD8), new SKColor(0x3A, 0x22, 0x18));
        yield return MarkO();
        yield return MarkX();
        yield return MarkShield();
        // The two rings are the same drawing in different tones, so a change to HintRing alters
        // the hint mark and the game-over mark alike.
        yield return HintRing("mark_hint", Palette.Gold);
        yield return HintRing("mark_gameover", Palette.Red);
        yield return PauseButton();
        yield return ItemButtonBase();
        yield return ModeIcon("mode_focus", Palette.Sky, FocusGlyph);
        yield return ModeIcon("mode_normal", Palette.Green, NormalGlyph);
        yield return ModeIcon("mode_scratch", Palette.Orange, ScratchGlyph);
        yield return ModeIcon("mode_speed", Palette.Pink, SpeedGlyph);
        yield return Word("praise_good", "Good!", Palette.Green, 64);
        yield return Word("praise_great", "Great!", Palette.Sky, 68);
        yield return Word("praise_excellent", "Excellent!", Palette.Pink, 70);
        yield return Word("praise_awesome", "Awesome!", Palette.Gold, 72);
        yield return Word("praise_fantastic", "Fantastic!", Palette.Violet, 76);
        yield return Word("word_combo", "COMBO", Palette.Orange, 44);
        yield return Word("word_ready", "READY", Palette.Sky, 84);
        yield return Word("word_go", "GO!", Palette.Orange, 120);
        for (var d = 0; d <= 9; d++) yield return ClockDigit(d);
        yield return ClockBase();
        yield return Aura();
        yield return Sparkle("sparkle", Palette.Gold, 48);
        yield return Sparkle("sparkle_white", new Tone(SKColors.White, new(0xFF, 0xF6, 0xD0), new(0xFF, 0xE0, 0x8A), new(0xE8, 0xB0, 0x40)), 28);
        yield return ScratchCover();
        yield return ScratchStamp();
        yield return FocusWindow();
        yield return CautionEdge();
        yield return Hand();
        yield return GaugeTrack();
        yield return Ribbon("ribbon_clear", Palette.Gold);
        yield return Ribbon("ribbon_fail", Palette.Gray);
        yield return Ribbon("ribbon_timeover", Palette.Red);
        yield return Target();
        yield return TargetFound();
        yield return AdIcon();
        // An iterator cannot yield a whole sequence at once, so the counter's sprites are passed
        // on one by one.
        foreach (var count in DrawCounts()) yield return count;
    }

    /// <summary>The found count "text_{n}" (0 to 18) and the goal "text_g_{n}" (1 to 18) of the counter.</summary>
    public static IEnumerable<SpriteImage> DrawCounts()
    {
        // The count starts at 0 because nothing has been found at first, while a goal starts at 1.
        // With MaxPieces at 18 that makes 19 + 18 = 37 sprites; text_g_5, for instance, reads
        // "/5".
        for (var n = 0; n <= MaxPieces; n++) yield return CountText($"text_{n}", n.ToString(), 52, Palette.Orange);
        for (var n = 1; n <= MaxPieces; n++) yield return CountText($"text_g_{n}", "/" + n, 40, Palette.Tan);
    }

    /// <summary>The names of the counter's sprites.</summary>
    public static IEnumerable<string> CountSpriteNames() =>
        Enumerable.Range(0, MaxPieces + 1).Select(n => $"text_{n}").Concat(Enumerable.Range(1, MaxPieces).Select(n => $"text_g_{n}"));

    /// <summary>
    /// Turns a size and a drawing callback into a named sprite. The border defaults to null because
    /// a default argument must be a constant; null then becomes SliceBorder.None, meaning no
    /// slicing was asked for.
    /// </summary>
    private static SpriteImage Sprite(string name, int w, int h, Action<SKCanvas> draw, SliceBorder? border = null) =>
        new(name, Painter.Render(w, h, draw), border ?? SliceBorder.None);

    // A rounded white frame with a soft shadow; the picture shows inside it.
    private static SpriteImage PictureFrame() => Sprite("picture_frame", 96, 96, c =>
    {
        // Three nested shapes, each painted over the last, leave a thin outline and then a pale
        // rim around the well. The corners must end inside the 32 px slice border or they would
        // distort when stretched: the outer one ends at 4 + 22 = 26 and the inner one at 15 + 10 =
        // 25 from the left.
        using var outer = Painter.RoundRect(new SKRect(4, 4, 92, 90), 22);
        Painter.Shadow(c, outer, 3, 3);
        Painter.Fill(c, outer, Palette.Tan.Outline);
        using var rim = Painter.RoundRect(new SKRect(7, 7, 89, 87), 19);
        Painter.FillVertical(c, rim, SKColors.White, Palette.Cream);
        using var inner = Painter.RoundRect(new SKRect(15, 15, 81, 79), 10);
        Painter.Fill(c, inner, Palette.Well);
    }, SliceBorder.All(32));

    private static SpriteImage BottomPanel() => Sprite("play_bottom", 120, 120, c =>
    {
        using var body = Painter.RoundRect(new SKRect(2, 6, 118, 118), 34, 0);
        Painter.Shadow(c, body, -2, 4);
        Painter.Fill(c, body, Palette.Tan.Outline);
        // The face is 3 px inside the body at the left, top and right, but both end at y = 118, so
        // the outline colour shows on three sides and not along the bottom.
        using var face = Painter.RoundRect(new SKRect(5, 9, 115, 118), 31, 0);
        Painter.FillVertical(c, face, Palette.CreamLight, Palette.Cream);
        Painter.Gloss(c, face, new SKRect(14, 12, 106, 36), 14, 0x80, 0x00);
    }, new SliceBorder(40, 40, 40, 10));

    private static SpriteImage Plate(string name, SKColor fill, SKColor outline) => Sprite(name, 72, 72, c =>
    {
        using var plate = Painter.RoundRect(new SKRect(3, 3, 69, 67), 20);
        Painter.Shadow(c, plate, 2, 2);
        // The outline colour fills the whole plate, not just its edge, and the fill is painted
        // over it 3 px further in. A translucent fill, such as the 0xD8 alpha of play_plate_dark,
        // is therefore tinted by the outline colour beneath it.
        Painter.Fill(c, plate, outline);
        using var inner = Painter.RoundRect(new SKRect(6, 6, 66, 64), 17);
        Painter.Fill(c, inner, fill);
    }, SliceBorder.All(24));

    private static SpriteImage MarkO() => Sprite("mark_o", 120, 120, c =>
    {
        using var ring = Painter.Circle(60, 60, 46);
        // The blurred white stroke goes down first and is wider than the ring, 22 against 17, so a
        // soft halo shows on both sides and sets the mark off from the picture.
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        c.DrawPath(ring, glow);
        Painter.Stroke(c, ring, 17, new SKColor(0xC8, 0x23, 0x3C));
        // The same circle is stroked again with a narrower line, which leaves (17 - 11) / 2 = 3 px
        // of dark red on either side of the bright band.
        Painter.Stroke(c, ring, 11, new SKColor(0xFF, 0x4E, 0x6A));
        using var shine = new SKPath();
        // Skia measures angles clockwise from the right, so 200 to 260 degrees is the upper left.
        // The arc has radius 38, which puts the highlight along the inner edge of the ring.
        shine.AddArc(new SKRect(22, 22, 98, 98), 200, 60);
        Painter.Stroke(c, shine, 4, new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
    });

    private static SpriteImage MarkX() => Sprite("mark_x", 110, 110, c =>
    {
        // Each MoveTo starts a separate bar, so one path holds the whole cross. It is stroked wide
        // and dark, then narrower and bright, which leaves a rim of (24 - 15) / 2 = 4.5 px.
        using var cross = new SKPath();
        cross.MoveTo(24, 24); cross.LineTo(86, 86);
        cross.MoveTo(86, 24); cross.LineTo(24, 86);
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 24, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x6E, 0x18, 0x20) };
        c.DrawPath(cross, outline);
        using var body = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 15, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xFF, 0x3B, 0x3B) };
        c.DrawPath(cross, body);
        using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xFF, 0xC0, 0xB0) };
        // Only the upper left arm gets a highlight, in keeping with light that falls from that
        // side.
        c.DrawLine(30, 28, 50, 48, light);
    });

    private static SpriteImage MarkShield() => Sprite("mark_shield", 120, 120, c =>
    {
        using var glow = Painter.Circle(60, 60, 54);
        // This glow is strongest at the centre and fades to nothing at its rim, the reverse of the
        // halo in HintRing, because the shield covers the middle.
        Painter.FillRadial(c, glow, new SKPoint(60, 60), 54, new SKColor(0x9C, 0xE6, 0xFA, 0xB0), new SKColor(0x9C, 0xE6, 0xFA, 0x00));
        using var shield = new SKPath();
        // The outline runs clockwise from the top point and mirrors itself about x = 60: a point
        // at 98 on the right answers one at 22 on the left. Move control points in pairs to keep
        // the shield even.
        shield.MoveTo(60, 18);
        shield.CubicTo(76, 28, 92, 30, 98, 30);
        shield.CubicTo(98, 70, 82, 92, 60, 104);
        shield.CubicTo(38, 92, 22, 70, 22, 30);
        shield.CubicTo(28, 30, 44, 28, 60, 18);
        shield.Close();
        Painter.GlossyShape(c, shield, Palette.Sky, 4);
        Glyphs.Check(c, new SKRect(40, 40, 80, 80), SKColors.White);
    });

    private static SpriteImage HintRing(string name, Tone tone) => Sprite(name, 150, 150, c =>
    {
        using var halo = Painter.Circle(75, 75, 70);
        // The halo is clear in the centre and grows to alpha 0x70 at its edge, so whatever the
        // ring marks in the picture stays visible.
        Painter.FillRadial(c, halo, new SKPoint(75, 75), 70, tone.Light.WithAlpha(0x00), tone.Light.WithAlpha(0x70));
        using var ring = Painter.Circle(75, 75, 56);
        Painter.Stroke(c, ring, 12, tone.Outline);
        Painter.Stroke(c, ring, 7, tone.Light);
        for (var i = 0; i < 4; i++)
        {
            // The sparks sit on the diagonals: 45, 135, 225 and 315 degrees, 62 px from the
            // centre. The first lands near (119, 119), at the lower right because y grows
            // downwards.
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            using var spark = Painter.Star(75 + MathF.Cos(a) * 62, 75 + MathF.Sin(a) * 62, 11, 4.5f);
            Painter.Fill(c, spark, SKColors.White);
        }
    });

    private static SpriteImage PauseButton() => Sprite("btn_pause_play", 96, 96, c =>
    {
        using var body = Painter.Circle(48, 46, 40);
        Painter.GlossyShape(c, body, Palette.Sky, 3.5f);
        using var bars = new SKPath();
        bars.AddRoundRect(new SKRect(33, 28, 44, 64), 4, 4);
        bars.AddRoundRect(new SKRect(52, 28, 63, 64), 4, 4);
        // The bars are painted twice, first in the outline colour and then in white 2 px higher,
        // so a 2 px dark edge shows beneath each. Restore must come before Shine, or the highlight
        // would move up as well.
        Painter.Fill(c, bars, Palette.Sky.Outline);
        c.Save();
        c.Translate(0, -2);
        Painter.Fill(c, bars, SKColors.White);
        c.Restore();
        Painter.Shine(c, 30, 24, 8, 4.5f);
    });

    private static SpriteImage ItemButtonBase() => Sprite("item_base", 112, 112, c =>
    {
        using var body = Painter.Circle(56, 54, 48);
        Painter.Shadow(c, body, 3, 3);
        Painter.Fill(c, body, Palette.Tan.Outline);
        // The face is 4 px smaller in radius than the body on the same centre, which leaves an
        // even rim. No icon is painted, so the disc works as a plain base.
        using var face = Painter.Circle(56, 54, 44);
        Painter.FillVertical(c, face, SKColors.White, Palette.Cream);
        Painter.InnerShadow(c, face, 4, Palette.Tan.Lip.WithAlpha(0x60));
    });

    private static SpriteImage ModeIcon(string name, Tone tone, Action<SKCanvas> glyph) => Sprite(name, 120, 120, c =>
    {
        using var body = Painter.RoundRect(new SKRect(8, 8, 112, 110), 30);
        Painter.GlossyShape(c, body, tone, 4);
        // The glyph draws straight in the icon's own 120 x 120 pixels, with no scaling or clipping
        // set here, so each one must keep to the body by its own coordinates. It comes after the
        // body and before Shine, which lies over it.
        glyph(c);
        Painter.Shine(c, 32, 28, 10, 5);
    });

    private static void NormalGlyph(SKCanvas c)
    {
        using var lens = Painter.Circle(54, 54, 24);
        Painter.Stroke(c, lens, 10, Palette.DeepBrown.WithAlpha(0xC0));
        Painter.Stroke(c, lens, 6, SKColors.White);
        // No Style is set here because DrawLine strokes whatever the paint's style is; drawing a
        // path with this paint would fill it instead. The handle starts at (72, 72), about 25 px
        // from the lens centre and so within the white ring, which joins the two without a gap.
        using var handle = new SKPaint { IsAntialias = true, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        c.DrawLine(72, 72, 90, 90, handle);
    }

    private static void FocusGlyph(SKCanvas c)
    {
        using var dark = Painter.RoundRect(new SKRect(26, 26, 94, 92), 12);
        Painter.Fill(c, dark, new SKColor(0x1E, 0x30, 0x55, 0xB0));
        // The window's centre, (60, 59), is the middle of the dark card, which spans 26 to 94
        // across and 26 to 92 down.
        using var hole = Painter.Circle(60, 59, 20);
        Painter.Fill(c, hole, SKColors.White);
        Painter.Stroke(c, hole, 4, new SKColor(0xFF, 0xE0, 0x8A));
    }

    private static void ScratchGlyph(SKCanvas c)
    {
        using var card = Painter.RoundRect(new SKRect(24, 30, 96, 88), 10);
        Painter.FillVertical(c, card, new SKColor(0xE8, 0xE8, 0xEE), new SKColor(0xA8, 0xA8, 0xB4));
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xFF, 0xF0, 0xA0) };
        using var wave = new SKPath();
        // The two curves meet at (58, 62), and their control points lie almost on one line through
        // it, so the scratch turns there without a visible kink.
        wave.MoveTo(34, 70); wave.QuadTo(48, 40, 58, 62); wave.QuadTo(70, 84, 84, 46);
        c.DrawPath(wave, paint);
    }

    private static void SpeedGlyph(SKCanvas c)
    {
        using var dial = Painter.Circle(60, 62, 28);
        Painter.Fill(c, dial, SKColors.White);
        Painter.Stroke(c, dial, 5, Palette.Pink.Outline);
        using var hand = new SKPaint { IsAntialias = true, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = Palette.Pink.Outline };
        c.DrawLine(60, 62, 60, 44, hand);
        c.DrawLine(60, 62, 74, 68, hand);
        using var lines = new SKPaint { IsAntialias = true, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        // The speed lines stop at x = 26. With their round caps they reach 28.5, just short of the
        // dial's stroked edge at 29.5, so they do not run into it.
        c.DrawLine(14, 50, 26, 50, lines);
        c.DrawLine(10, 64, 26, 64, lines);
        c.DrawLine(14, 78, 26, 78, lines);
    }

    // Chunky lettering: a dark outline, a coloured face with a light top and a gloss.
    private static SpriteImage Word(string name, string text, Tone tone, float size)
    {
        // The lettering is measured first because the bitmap's size must be known before anything
        // can be drawn. The probe and the real letters need the same text and size, or the canvas
        // would not fit the word.
        using var probe = Painter.Text(text, size, 0, 0);
        var b = probe.TightBounds;
        // Half the font size is added in each direction as room for the outline and the lowered
        // shadow: a word at size 64 gets 32 px more, 16 on each side. Raising the expansion or
        // shadow factors below calls for a larger margin here.
        var w = (int)MathF.Ceiling(b.Width + size * 0.5f);
        var h = (int)MathF.Ceiling(b.Height + size * 0.5f);
        return Sprite(name, w, h, c =>
        {
            using var letters = Painter.Text(text, size, w / 2f, h / 2f);
            using var thick = Painter.Expand(letters, size * 0.22f);
            c.Save();
            c.Translate(0, size * 0.06f);
            // The layers go from widest to narrowest: shadow, dark outline, white rim, coloured
            // letters. Each leaves only a band of the one before it in view, so changing the order
            // would hide some of them.
            Painter.Fill(c, thick, Palette.DeepBrown.WithAlpha(0x90));
            c.Restore();
            Painter.Fill(c, thick, tone.Outline);
            using var rim = Painter.Expand(letters, size * 0.08f);
            Painter.Fill(c, rim, SKColors.White);
            // The gradient runs over the measured height of the lettering rather than the canvas,
            // so the letters go through the full change from light to mid tone whatever the margin
            // is.
            Painter.FillVertical(c, letters, tone.Light, tone.Mid, h / 2f - b.Height / 2, h / 2f + b.Height / 2);
        });
    }

    private static SpriteImage CountText(string name, string text, float size, Tone tone)
    {
        // As wide as its own lettering and outline: play sets each at its own size, side by side.
        using var probe = Painter.Text(text, size, 0, 0);
        var w = (int)MathF.Ceiling(probe.TightBounds.Width + size * 0.4f);
        // The height depends on the font size alone, not on the digits, so all the counts are 52 x
        // 1.25 = 65 px high and all the goals 50. Taking it from the measured bounds could make
        // the height change with the number.
        var h = (int)MathF.Ceiling(size * 1.25f);
        return Sprite(name, w, h, c =>
        {
            using var letters = Painter.Text(text, size, w / 2f, h / 2f);
            using var thick = Painter.Expand(letters, size * 0.18f);
            Painter.Fill(c, thick, tone.Outline);
            // The gradient also spans the font size instead of the letters' bounds, so the shading
            // falls at the same height in each number of a set.
            Painter.FillVertical(c, letters, SKColors.White, tone.Light, h / 2f - size / 2, h / 2f + size / 2);
        });
    }

    /// <summary>
    /// Unlike the counter's numbers, the digits share a fixed 44 x 60 cell and are placed at its
    /// middle. A narrow 1 takes as much room as an 8, so a running clock does not shift sideways
    /// when laid out by sprite width.
    /// </summary>
    private static SpriteImage ClockDigit(int d) => Sprite($"clock_{d}", 44, 60, c =>
    {
        using var letters = Painter.Text(d.ToString(), 52, 22, 30);
        using var thick = Painter.Expand(letters, 9);
        Painter.Fill(c, thick, Palette.Pink.Outline);
        Painter.FillVertical(c, letters, SKColors.White, new SKColor(0xFF, 0xE6, 0xF0), 6, 54);
    });

    private static SpriteImage ClockBase() => Sprite("clock_base", 200, 200, c =>
    {
        // The knob must be painted before the body, whose top is at 108 - 84 = 24: the body then
        // covers the knob's lower end, down to y = 30, and the two look joined.
        using var knob = Painter.RoundRect(new SKRect(88, 6, 112, 30), 6);
        Painter.GlossyShape(c, knob, Palette.Pink, 3, 0, 0);
        using var body = Painter.Circle(100, 108, 84);
        Painter.GlossyShape(c, body, Palette.Pink, 5);
        using var dial = Painter.Circle(100, 110, 64);
        Painter.FillVertical(c, dial, new SKColor(0x6A, 0x2A, 0x48), new SKColor(0x4A, 0x18, 0x30));
        Painter.InnerShadow(c, dial, 5, new SKColor(0, 0, 0, 0x80));
        using var tick = new SKPaint { IsAntialias = true, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xFF, 0xC0, 0xDA) };
        for (var i = 0; i < 12; i++)
        {
            // Twelve ticks, 30 degrees apart, run from radius 70 to 76 around the dial's centre.
            // The dial's radius is 64, so the ticks lie on the pink case outside it.
            var a = i * MathF.PI / 6;
            c.DrawLine(100 + MathF.Cos(a) * 70, 110 + MathF.Sin(a) * 70, 100 + MathF.Cos(a) * 76, 110 + MathF.Sin(a) * 76, tick);
        }
        Painter.Shine(c, 52, 56, 14, 7);
    });

    private static SpriteImage Aura() => Sprite("aura", 256, 256, c =>
    {
        using var rays = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            // The 16 rays are 22.5 degrees apart, and each spreads 0.08 radians to either side of
            // its centre line, so a ray fills about two fifths of its share and the rest stays
            // clear.
            var a0 = i * MathF.PI / 8;
            rays.MoveTo(128, 128);
            rays.LineTo(128 + MathF.Cos(a0 - 0.08f) * 128, 128 + MathF.Sin(a0 - 0.08f) * 128);
            rays.LineTo(128 + MathF.Cos(a0 + 0.08f) * 128, 128 + MathF.Sin(a0 + 0.08f) * 128);
            rays.Close();
        }
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128, [new SKColor(0xFF, 0xFF, 0xFF, 0xE0), new SKColor(0xFF, 0xFF, 0xFF, 0x00)], [0.1f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawPath(rays, paint);
        using var core = Painter.Circle(128, 128, 70);
        Painter.FillRadial(c, core, new SKPoint(128, 128), 70, new SKColor(0xFF, 0xFF, 0xFF, 0xC0), new SKColor(0xFF, 0xFF, 0xFF, 0x00));
    });

    private static SpriteImage Sparkle(string name, Tone tone, int size) => Sprite(name, size, size, c =>
    {
        // Everything is measured from half the size, so the shape scales as a whole: at size 48
        // the radius is 24 and the star reaches about 20.6. The glow fades out exactly at the
        // canvas edge.
        var r = size / 2f;
        using var glow = Painter.Circle(r, r, r);
        Painter.FillRadial(c, glow, new SKPoint(r, r), r, tone.Light.WithAlpha(0xA0), tone.Light.WithAlpha(0x00));
        using var star = Painter.Star(r, r, r * 0.86f, r * 0.3f, 0.1f);
        Painter.FillVertical(c, star, SKColors.White, tone.Mid);
    });

    // Silver foil with a soft sheen and sprinkled stars: the player rubs it away.
    private static SpriteImage ScratchCover() => Sprite("scratch_cover", CoverWidth / 2, CoverHeight / 2, c =>
    {
        // The cover is painted at half its display size, 360 x 490, and has to be enlarged to lie
        // over the picture. Keep both constants even: the bitmap's size uses whole-number division
        // and these lines do not, so an odd value would make them differ by half a pixel.
        var w = CoverWidth / 2f;
        var h = CoverHeight / 2f;
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, w, h));
        Painter.FillVertical(c, all, new SKColor(0xDC, 0xDC, 0xE6), new SKColor(0xA4, 0xA6, 0xB8));
        using var sheen = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h),
                [new SKColor(0xFF, 0xFF, 0xFF, 0x00), new SKColor(0xFF, 0xFF, 0xFF, 0x70), new SKColor(0xFF, 0xFF, 0xFF, 0x00)], [0.3f, 0.5f, 0.7f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, w, h, sheen);
        // The fixed seed scatters the stars the same way on each run, so the sprite does not
        // change between builds. Every star takes its numbers from this one sequence, so an added
        // or reordered call moves the stars after it.
        var random = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            using var dot = Painter.Star(random.NextSingle() * w, random.NextSingle() * h, 3 + random.NextSingle() * 4, 1.4f, 0.1f);
            // Next(0x80) gives at most 0x7F, so the alpha lies between 0x60 and 0xDF and the cast
            // to byte cannot overflow.
            Painter.Fill(c, dot, new SKColor(0xFF, 0xFF, 0xFF, (byte)(0x60 + random.Next(0x80))));
        }
        using var hatch = new SKPaint { IsAntialias = true, StrokeWidth = 1.2f, Color = new SKColor(0x80, 0x84, 0x9A, 0x40) };
        // Each line climbs from the bottom edge at x to the top edge at x + h. Starting at -h is
        // what fills the upper left corner; from 0 the triangle left of the first line would stay
        // bare.
        for (var x = -h; x < w; x += 9) c.DrawLine(x, h, x + h, 0, hatch);
    });

    /// <summary>
    /// The disc stops 2 px short of the sprite's edge, so its smoothed rim is not cut off.
    /// </summary>
    private static SpriteImage ScratchStamp() => Sprite("scratch_stamp", 64, 64, c =>
    {
        using var dot = Painter.Circle(32, 32, 30);
        Painter.Fill(c, dot, SKColors.White);
    });

    // A dark veil with a round window in the middle; it is large enough to cover the picture wherever it moves.
    private static SpriteImage FocusWindow() => Sprite("focus_window", 512, 512, c =>
    {
        using var veil = new SKPath();
        veil.AddRect(new SKRect(0, 0, 512, 512));
        using var hole = Painter.Circle(256, 256, 64);
        // The hole is cut out of the path, because painting a transparent circle over the veil
        // would leave the veil as it was. The opening is 128 px across, a quarter of the sprite's
        // width.
        using var cut = veil.Op(hole, SKPathOp.Difference);
        Painter.Fill(c, cut, new SKColor(0x12, 0x16, 0x2A, 0xF2));
        // The rim's radius is 2 px larger than the hole's. Its 5 px stroke covers 63.5 to 68.5, so
        // it hides the edge of the cut at 64.
        using var rim = Painter.Circle(256, 256, 66);
        Painter.Stroke(c, rim, 5, new SKColor(0xFF, 0xE0, 0x8A, 0xD0));
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(0xFF, 0xF0, 0xB0, 0x50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawPath(rim, glow);
    });

    private static SpriteImage CautionEdge() => Sprite("caution_edge", 96, 96, c =>
    {
        using var frame = new SKPath();
        frame.AddRect(new SKRect(0, 0, 96, 96));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(48, 48), 68, [new SKColor(0xFF, 0x20, 0x30, 0x00), new SKColor(0xFF, 0x20, 0x30, 0x00), new SKColor(0xFF, 0x20, 0x30, 0xB0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawPath(frame, paint);
    }, SliceBorder.All(40));

    private static SpriteImage Hand() => Sprite("tutorial_hand", 120, 140, c =>
    {
        using var finger = Painter.RoundRect(new SKRect(38, 6, 62, 80), 12);
        using var palm = Painter.RoundRect(new SKRect(28, 56, 100, 132), 26);
        // The parts are merged into one path before stroking; otherwise the outline of each would
        // show across the hand. Op gives null if it fails, which the code takes not to happen with
        // these simple shapes.
        using var hand = finger.Op(palm, SKPathOp.Union)!;
        using var knuckles = new SKPath();
        knuckles.AddRoundRect(new SKRect(62, 48, 80, 80), 9, 9);
        knuckles.AddRoundRect(new SKRect(80, 54, 98, 84), 9, 9);
        using var whole = hand.Op(knuckles, SKPathOp.Union)!;
        Painter.Shadow(c, whole, 4, 3);
        // The stroke is painted before the fill, which then covers its inner half, so 3 px of the
        // 6 px outline remain outside the shape.
        Painter.Stroke(c, whole, 6, Palette.Brown);
        Painter.FillVertical(c, whole, SKColors.White, new SKColor(0xFF, 0xE4, 0xCC));
        Painter.Shine(c, 47, 20, 5, 8);
    });

    private static SpriteImage GaugeTrack() => Sprite("gauge_track", 96, 48, c =>
    {
        // The radius is half the 44 px height, which makes the ends half circles. They finish at 2
        // + 22 = 24 px from each side, exactly the side border, so only the straight part is
        // stretched.
        using var body = Painter.RoundRect(new SKRect(2, 2, 94, 46), 22);
        Painter.Fill(c, body, Palette.Tan.Outline);
        using var well = Painter.RoundRect(new SKRect(6, 6, 90, 42), 18);
        Painter.Fill(c, well, new SKColor(0x7A, 0x52, 0x38));
        Painter.InnerShadow(c, well, 4, new SKColor(0, 0, 0, 0x70));
    }, new SliceBorder(24, 22, 24, 22));

    private static SpriteImage Ribbon(string name, Tone tone) => Sprite(name, 200, 110, c =>
    {
        using var tails = new SKPath();
        // Each tail is notched at its outer end and runs to x = 40 or 160, under the band that is
        // painted later from 24 to 176. The tails also hang 10 px below the band, so the ribbon
        // seems to fold behind it.
        tails.MoveTo(4, 38); tails.LineTo(40, 38); tails.LineTo(40, 94); tails.LineTo(4, 94); tails.LineTo(20, 66); tails.Close();
        tails.MoveTo(196, 38); tails.LineTo(160, 38); tails.LineTo(160, 94); tails.LineTo(196, 94); tails.LineTo(180, 66); tails.Close();
        Painter.Fill(c, tails, tone.Lip);
        Painter.Stroke(c, tails, 3, tone.Outline);
        using var band = Painter.RoundRect(new SKRect(24, 16, 176, 84), 18);
        // The side borders of 60 hold the tails and the band's rounded corners, which end at 24 +
        // 18 = 42, so a longer ribbon stretches only the plain middle.
        Painter.GlossyShape(c, band, tone, 4);
    }, new SliceBorder(60, 40, 60, 40));

    // A little screen with a play mark: continue by watching an advert.
    private static SpriteImage AdIcon() => Sprite("icon_ad_play", 64, 64, c =>
    {
        using var screen = Painter.RoundRect(new SKRect(6, 10, 58, 50), 9);
        Painter.GlossyShape(c, screen, Palette.Violet, 3);
        using var play = new SKPath();
        // The triangle's box is centred at x = 35, to the right of the screen's middle at 32,
        // because its weight lies towards the flat left side and it would otherwise look off
        // centre.
        play.MoveTo(27, 20); play.LineTo(43, 30); play.LineTo(27, 40); play.Close();
        Painter.Fill(c, play, SKColors.White);
        using var stand = new SKPaint { IsAntialias = true, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = Palette.Violet.Outline };
        c.DrawLine(24, 57, 40, 57, stand);
    });

    /// <summary>
    /// An overlay for target_cell: it has the same canvas and the same face rectangle and radius as
    /// Target, so the two line up when stacked at one size. The green is translucent, which lets
    /// the cell's contents show through, while the badge and check are solid.
    /// </summary>
    private static SpriteImage TargetFound() => Sprite("target_found", 104, 104, c =>
    {
        using var face = Painter.RoundRect(new SKRect(7, 7, 97, 95), 19);
        Painter.Fill(c, face, new SKColor(0x52, 0xBE, 0x3C, 0x90));
        using var badge = Painter.Circle(78, 78, 20);
        Painter.GlossyShape(c, badge, Palette.Green, 3, 1, 1);
        Glyphs.Check(c, new SKRect(64, 64, 92, 92), SKColors.White);
    });

    private static SpriteImage Target() => Sprite("target_cell", 104, 104, c =>
    {
        using var body = Painter.RoundRect(new SKRect(4, 4, 100, 98), 22);
        Painter.Shadow(c, body, 2, 2);
        Painter.Fill(c, body, Palette.Tan.Outline);
        // Keep this rectangle and radius equal to those in TargetFound, or the green overlay will
        // no longer match the face.
        using var face = Painter.RoundRect(new SKRect(7, 7, 97, 95), 19);
        Painter.FillVertical(c, face, SKColors.White, Palette.Cream);
    });
}
