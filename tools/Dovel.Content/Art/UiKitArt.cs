/*
 * Paints the interface pieces as bitmaps in code and hands them out one at a time through a single
 * lazy sequence. Each private method sets a fixed pixel size, passes Painter.Render a callback
 * that draws on a canvas, and wraps the bitmap with a name and a slice border. Later strokes and
 * fills cover earlier ones, so the order of calls inside a callback decides what stays visible.
 * The class keeps no state, but numbers within a method depend on each other: margins leave room
 * for shadows and rims, and corner radii have to suit the slice border.
 */
using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// Panels, buttons, tabs, toggles, badges, gauges and the dimming cover: the frame of every screen.
/// Stretchable pieces carry nine-slice borders that keep their rounded corners and gloss intact.
/// </summary>
public static class UiKitArt
{
    /// <summary>Every sprite of the UI kit.</summary>
    public static IEnumerable<SpriteImage> Draw()
    {
        // The sequence is lazy: a sprite is painted only when the caller advances to it, and
        // enumerating the result again paints them all again. Callers that need the bitmaps more
        // than once should keep the first result.
        yield return PillButton("btn_green", Palette.Green);
        yield return PillButton("btn_sky", Palette.Sky);
        yield return PillButton("btn_orange", Palette.Orange);
        yield return PillButton("btn_pink", Palette.Pink);
        yield return PillButton("btn_gray", Palette.Gray);
        yield return RoundButton("btn_close", Palette.Red, 88, Glyphs.Cross);
        yield return RoundButton("btn_back", Palette.Sky, 88, Glyphs.BackArrow);
        // The plus button is 52 px against 88 for the other two, and RoundButton scales its
        // measurements to match.
        yield return RoundButton("btn_plus", Palette.Green, 52, Glyphs.Plus);
        yield return PopupPanel();
        yield return HeaderRibbon();
        yield return InnerWell();
        yield return ListCell();
        yield return CurrencyBar();
        yield return Tab("tab_on", on: true);
        yield return Tab("tab_off", on: false);
        yield return Toggle("toggle_on", on: true);
        yield return Toggle("toggle_off", on: false);
        yield return BadgeDot();
        yield return BadgeNew();
        yield return GaugeFrame();
        yield return GaugeFill("gauge_fill_green", Palette.Green);
        yield return GaugeFill("gauge_fill_orange", Palette.Orange);
        yield return GaugeFill("gauge_fill_sky", Palette.Sky);
        yield return GaugeFill("gauge_fill_pink", Palette.Pink);
        yield return GaugeFill("gauge_fill_ice", Palette.Ice);
        yield return Solid("bg_dim", SKColors.Black);
        yield return Solid("white", SKColors.White);
    }

    /// <summary>A wide glossy button with a 3D lip, stretchable in both directions.</summary>
    private static SpriteImage PillButton(string name, Tone tone)
    {
        const int w = 200, h = 104, r = 34, lip = 9, outline = 3;
        var bmp = Painter.Render(w, h, c =>
        {
            // The bottom margin is 10 against 4 elsewhere, which leaves room for the shadow below
            // the button. The outline shape therefore spans 4 to 196 across and 4 to 94 down.
            var outer = new SKRect(4, 4, w - 4, h - 10);
            using var shape = Painter.RoundRect(outer, r);
            Painter.Shadow(c, shape, 5, 3.5f);
            Painter.Fill(c, shape, tone.Outline);
            // A negative inflate shrinks the rectangle, and the radius shrinks by the same 3 px,
            // so the outline keeps an even width around the corners.
            using var lipShape = Painter.RoundRect(SKRect.Inflate(outer, -outline, -outline), r - outline);
            Painter.Fill(c, lipShape, tone.Lip);
            // The body shares the lip shape's left, top and right edges but stops 9 px higher, at
            // y 82 instead of 91. The strip of lip colour left uncovered below it gives the button
            // its thickness, so the lip must be filled first.
            var bodyRect = new SKRect(outer.Left + outline, outer.Top + outline, outer.Right - outline, outer.Bottom - outline - lip);
            using var body = Painter.RoundRect(bodyRect, r - outline);
            Painter.FillVertical(c, body, tone.Light, tone.Mid);
            // The gloss band covers the upper half of the body less a small inset: y 11 to 44.5, a
            // height of 33.5. Half that height is passed as its radius, so the band has fully
            // round ends.
            var band = new SKRect(bodyRect.Left + 10, bodyRect.Top + 4, bodyRect.Right - 10, bodyRect.Top + bodyRect.Height * 0.5f);
            Painter.Gloss(c, body, band, band.Height / 2, 0xA0, 0x18);
            // The shine sits at (27, 23), within the slice border on both axes, so it stays in the
            // corner piece and is not pulled wide when the button stretches.
            Painter.Shine(c, bodyRect.Left + 20, bodyRect.Top + 16, 9, 5);
        });
        return new SpriteImage(name, bmp, new SliceBorder(44, 40, 44, 48));
    }

    /// <summary>A round glossy button carrying a white glyph.</summary>
    private static SpriteImage RoundButton(string name, Tone tone, int size, Action<SKCanvas, SKRect, Tone> glyph)
    {
        var bmp = Painter.Render(size, size, c =>
        {
            // Measurements are written for an 88 px button and multiplied by s. At size 52, s is
            // about 0.59, so the 3 px margin becomes about 1.8 px. A new length added here needs
            // the same factor, or small buttons will look heavier than large ones.
            var s = size / 88f;
            var outer = new SKRect(3 * s, 3 * s, size - 3 * s, size - 6 * s);
            using var shape = new SKPath();
            shape.AddOval(outer);
            Painter.Shadow(c, shape, 3.5f * s, 2.5f * s);
            Painter.Fill(c, shape, tone.Outline);
            var inner = SKRect.Inflate(outer, -3 * s, -3 * s);
            using var lipShape = new SKPath();
            lipShape.AddOval(inner);
            Painter.Fill(c, lipShape, tone.Lip);
            // Ending the body 6 units above the lip oval leaves a crescent of lip colour at the
            // bottom. At size 88 the body is 76 wide and 67 high, so it is slightly flattened
            // rather than a true circle.
            var bodyRect = new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - 6 * s);
            using var body = new SKPath();
            body.AddOval(bodyRect);
            Painter.FillVertical(c, body, tone.Light, tone.Mid);
            var band = new SKRect(bodyRect.Left + bodyRect.Width * 0.16f, bodyRect.Top + 3 * s, bodyRect.Right - bodyRect.Width * 0.16f, bodyRect.MidY);
            Painter.Gloss(c, body, band, band.Height / 2, 0x90, 0x10);
            // The glyph gets the body rectangle, not the whole canvas, so it is placed relative to
            // the raised face. It is drawn last so that the gloss does not wash over it.
            glyph(c, bodyRect, tone);
        });
        // There is no slice border because a disc has no straight stretch that could be lengthened
        // without bending its shape.
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    /// <summary>The popup panel: warm tan rim around a cream body, with a soft drop shadow.</summary>
    private static SpriteImage PopupPanel()
    {
        const int w = 176, h = 176;
        var bmp = Painter.Render(w, h, c =>
        {
            var rim = new SKRect(8, 6, w - 8, h - 14);
            using var rimShape = Painter.RoundRect(rim, 46);
            Painter.Shadow(c, rimShape, 7, 6);
            // The stroke comes before the fill, which then covers whatever part of it lies inside
            // the shape; only the outer part remains as a rim. Swapping the two calls would make
            // the rim thicker and eat into the face.
            Painter.Stroke(c, rimShape, 6, Palette.Tan.Outline);
            Painter.FillVertical(c, rimShape, Palette.Tan.Light, Palette.Tan.Mid);
            Painter.Gloss(c, rimShape, new SKRect(rim.Left + 6, rim.Top + 2, rim.Right - 6, rim.Top + 14), 7, 0xB0, 0x30);
            var bodyRect = SKRect.Inflate(rim, -13, -13);
            // SKRect is a struct, so this changes only the local copy. The rim ends up 13 px wide
            // at the top and sides and 16 px at the bottom, which gives the panel some weight
            // below.
            bodyRect.Bottom -= 3;
            using var body = Painter.RoundRect(bodyRect, 34);
            Painter.Stroke(c, body, 3, Palette.Tan.Lip);
            Painter.FillVertical(c, body, Palette.CreamLight, Palette.Cream);
            Painter.InnerShadow(c, body, 4, Palette.Tan.Lip.WithAlpha(0x70));
        });
        // The 64 px border has to contain the corners of both the rim and the body. The body's
        // lower corners are the tightest: it ends at y 146 with radius 34, so they begin at 112,
        // exactly where the bottom border begins (176 - 64). A larger radius or a higher bottom
        // edge would put the curve into the stretched middle.
        return new SpriteImage("panel_popup", bmp, SliceBorder.All(64));
    }

    /// <summary>The title ribbon laid across the top of a popup.</summary>
    private static SpriteImage HeaderRibbon()
    {
        const int w = 240, h = 92;
        var tone = Palette.Pink;
        var bmp = Painter.Render(w, h, c =>
        {
            var outer = new SKRect(6, 4, w - 6, h - 10);
            using var shape = Painter.RoundRect(outer, 28);
            Painter.Shadow(c, shape, 5, 3);
            Painter.Fill(c, shape, tone.Outline);
            var inner = SKRect.Inflate(outer, -3, -3);
            // The radius 25 is the outer 28 less the 3 px inset, which keeps the two corner curves
            // parallel.
            using var lipShape = Painter.RoundRect(inner, 25);
            Painter.Fill(c, lipShape, tone.Lip);
            var bodyRect = new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - 7);
            using var body = Painter.RoundRect(bodyRect, 25);
            Painter.FillVertical(c, body, tone.Light, tone.Mid);
            // Stitched seam just inside the edge, a small touch that reads as "ribbon".
            using var seam = Painter.RoundRect(SKRect.Inflate(bodyRect, -7, -7), 19);
            // The pattern repeats every 13 px: 7 drawn and 6 empty. Round caps add half the stroke
            // width, 1.1 px, to each end, so a dash looks about 9.2 px long with a gap of about
            // 3.8 px.
            using var dash = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, Color = SKColors.White.WithAlpha(0x8C),
                PathEffect = SKPathEffect.CreateDash([7, 6], 0), StrokeCap = SKStrokeCap.Round,
            };
            c.DrawPath(seam, dash);
            Painter.Gloss(c, body, new SKRect(bodyRect.Left + 10, bodyRect.Top + 3, bodyRect.Right - 10, bodyRect.MidY), 14, 0x80, 0x10);
        });
        return new SpriteImage("panel_header", bmp, new SliceBorder(48, 36, 48, 44));
    }

    /// <summary>A recessed well inside a panel, for lists and text boxes.</summary>
    private static SpriteImage InnerWell()
    {
        const int w = 96, h = 96;
        var bmp = Painter.Render(w, h, c =>
        {
            var rect = new SKRect(3, 3, w - 3, h - 3);
            using var shape = Painter.RoundRect(rect, 24);
            Painter.Fill(c, shape, Palette.Well);
            Painter.InnerShadow(c, shape, 6, Palette.Tan.Outline.WithAlpha(0x90));
            // A light lower edge makes the well look pressed into the panel.
            using var fade = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.4f), new SKPoint(0, h),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0xC0)], SKShaderTileMode.Clamp);
            // The gradient colours the stroke, so the light line fades in down the sides. Clamping
            // keeps it fully transparent above 40 percent of the height, and at the lower edge, y
            // 93, it reaches about 95 percent of its final alpha. The stroke extends 1.25 px
            // beyond the rectangle, within the 3 px margin.
            using var rimPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Shader = fade };
            c.DrawRoundRect(rect, 24, 24, rimPaint);
        });
        return new SpriteImage("panel_inner", bmp, SliceBorder.All(30));
    }

    /// <summary>A white list cell with a tan outline.</summary>
    private static SpriteImage ListCell()
    {
        const int w = 120, h = 120;
        var bmp = Painter.Render(w, h, c =>
        {
            var rect = new SKRect(5, 4, w - 5, h - 9);
            using var shape = Painter.RoundRect(rect, 26);
            Painter.Shadow(c, shape, 4, 2.5f, Palette.Tan.Outline.WithAlpha(0x66));
            Painter.Stroke(c, shape, 5, new SKColor(0xE8, 0xC3, 0x92));
            Painter.FillVertical(c, shape, SKColors.White, new SKColor(0xFF, 0xF6, 0xE6));
            Painter.Gloss(c, shape, new SKRect(rect.Left + 8, rect.Top + 3, rect.Right - 8, rect.Top + 22), 10, 0xC0, 0x00);
        });
        // The corners end at 5 + 26 = 31 px from the left, inside the 36 px border, and 48 px
        // remain in the middle to stretch.
        return new SpriteImage("panel_item", bmp, SliceBorder.All(36));
    }

    /// <summary>The translucent pill behind a currency counter in the top bar.</summary>
    private static SpriteImage CurrencyBar()
    {
        const int w = 200, h = 60;
        var bmp = Painter.Render(w, h, c =>
        {
            var rect = new SKRect(3, 4, w - 3, h - 4);
            // Half the height as radius, here 26, turns the short sides into half circles. They
            // end at x 29, just inside the 30 px side border, so widening the bar leaves them
            // round.
            using var shape = Painter.RoundRect(rect, rect.Height / 2);
            Painter.Fill(c, shape, Palette.DeepBrown.WithAlpha(0xA8));
            Painter.InnerShadow(c, shape, 4, SKColors.Black.WithAlpha(0x70));
            // Unlike the panels, this stroke is drawn after the fill, so nothing covers it and it
            // shows as a thin translucent line over the dark pill.
            Painter.Stroke(c, shape, 2.5f, SKColors.White.WithAlpha(0x60));
        });
        return new SpriteImage("bar_currency", bmp, new SliceBorder(30, 26, 30, 26));
    }

    /// <summary>A tab: the chosen one matches the panel body, the others sit back in tan.</summary>
    private static SpriteImage Tab(string name, bool on)
    {
        const int w = 176, h = 88;
        var bmp = Painter.Render(w, h, c =>
        {
            // Both states share one canvas size, and the chosen tab simply starts 10 px higher in
            // it. Swapping the sprites makes the tab seem to rise without any change of layout.
            var top = on ? 4f : 14f;
            // The shape runs to y 108 on an 88 px canvas, which pushes its bottom edge and the
            // outline there out of view. The tab is left open at the foot.
            var rect = new SKRect(4, top, w - 4, h + 20);
            using var shape = Painter.RoundRect(rect, 28, 0);
            c.Save();
            c.ClipRect(new SKRect(0, 0, w, h));
            if (on)
            {
                Painter.Stroke(c, shape, 6, Palette.Tan.Outline);
                // The gradient range is given explicitly because the shape extends below the
                // canvas. Spread over the full shape, the colour would be only about 81 percent of
                // the way to its end at the visible foot; ending at h completes it there.
                Painter.FillVertical(c, shape, Palette.CreamLight, Palette.Cream, rect.Top, h);
                Painter.Gloss(c, shape, new SKRect(rect.Left + 12, rect.Top + 4, rect.Right - 12, rect.Top + 26), 11, 0xD0, 0x20);
            }
            else
            {
                Painter.Stroke(c, shape, 6, Palette.Tan.Outline);
                Painter.FillVertical(c, shape, Palette.Tan.Mid, Palette.Tan.Lip, rect.Top, h);
                Painter.InnerShadow(c, shape, 3, Palette.Tan.Outline.WithAlpha(0x50));
                Painter.Gloss(c, shape, new SKRect(rect.Left + 12, rect.Top + 4, rect.Right - 12, rect.Top + 22), 9, 0x60, 0x08);
            }
            c.Restore();
        });
        // The last border can be as small as 14 because the foot has straight sides and no rounded
        // corners to protect.
        return new SpriteImage(name, bmp, new SliceBorder(38, 38, 38, 14));
    }

    /// <summary>A switch: green with the knob on the right when on, grey with the knob on the left when off.</summary>
    private static SpriteImage Toggle(string name, bool on)
    {
        const int w = 128, h = 72;
        var tone = on ? Palette.Green : Palette.Gray;
        var bmp = Painter.Render(w, h, c =>
        {
            var track = new SKRect(4, 10, w - 4, h - 8);
            using var shape = Painter.RoundRect(track, track.Height / 2);
            Painter.Stroke(c, shape, 5, tone.Outline);
            Painter.FillVertical(c, shape, tone.Lip, tone.Mid);
            Painter.InnerShadow(c, shape, 4, SKColors.Black.WithAlpha(0x50));
            // The mark goes at the end the knob leaves free. When on, it is centred at x 34 with
            // the knob at 97; when off, the ring is at 94 and the knob at 31. With a knob radius
            // of 25 they do not meet, so move both offsets together.
            var mark = on ? new SKPoint(track.Left + 30, track.MidY) : new SKPoint(track.Right - 30, track.MidY);
            if (on) Glyphs.Check(c, new SKRect(mark.X - 12, mark.Y - 11, mark.X + 12, mark.Y + 11), SKColors.White.WithAlpha(0xF0));
            else
            {
                using var ring = Painter.Circle(mark.X, mark.Y, 9);
                Painter.Stroke(c, ring, 4, SKColors.White.WithAlpha(0xD0));
            }
            var kx = on ? track.Right - 27 : track.Left + 27;
            using var knob = Painter.Circle(kx, track.MidY - 1, 25);
            Painter.Shadow(c, knob, 3, 2.5f, SKColors.Black.WithAlpha(0x55));
            Painter.Stroke(c, knob, 3, new SKColor(0xC8, 0xBE, 0xB2));
            Painter.FillVertical(c, knob, SKColors.White, new SKColor(0xEC, 0xE6, 0xDE));
            Painter.Shine(c, kx - 9, track.MidY - 13, 7, 4, 0xFF);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    /// <summary>The red notification dot.</summary>
    private static SpriteImage BadgeDot()
    {
        const int size = 40;
        var bmp = Painter.Render(size, size, c =>
        {
            // The circle spans 4 to 36 across the 40 px canvas, so the white ring has 4 px on each
            // side before it would be cut off.
            using var ring = Painter.Circle(size / 2f, size / 2f - 1, 16);
            Painter.Shadow(c, ring, 2, 1.5f);
            Painter.Stroke(c, ring, 7, SKColors.White);
            Painter.FillVertical(c, ring, Palette.Red.Light, Palette.Red.Lip);
            Painter.Shine(c, size / 2f - 6, size / 2f - 8, 5, 3);
        });
        return new SpriteImage("badge_dot", bmp, SliceBorder.None);
    }

    /// <summary>The "NEW" tag.</summary>
    private static SpriteImage BadgeNew()
    {
        const int w = 92, h = 48;
        var bmp = Painter.Render(w, h, c =>
        {
            var rect = new SKRect(5, 5, w - 5, h - 7);
            using var shape = Painter.RoundRect(rect, rect.Height / 2);
            Painter.Shadow(c, shape, 2.5f, 1.5f);
            Painter.Stroke(c, shape, 7, SKColors.White);
            Painter.FillVertical(c, shape, Palette.Red.Light, Palette.Red.Mid);
            Painter.Gloss(c, shape, new SKRect(rect.Left + 6, rect.Top + 2, rect.Right - 6, rect.MidY), 8, 0x80, 0x10);
            using var text = Painter.Text("NEW", 22, w / 2f, rect.MidY + 0.5f);
            // The outline is painted before the white letters, which then cover its inner part. In
            // the other order it would thin the strokes of the letters.
            Painter.Stroke(c, text, 4, Palette.Red.Outline);
            Painter.Fill(c, text, SKColors.White);
        });
        // Slicing is off because stretching would distort the lettering.
        return new SpriteImage("badge_new", bmp, SliceBorder.None);
    }

    /// <summary>The dark track a gauge fill sits in.</summary>
    private static SpriteImage GaugeFrame()
    {
        const int w = 240, h = 52;
        var bmp = Painter.Render(w, h, c =>
        {
            var outer = new SKRect(3, 3, w - 3, h - 5);
            using var shape = Painter.RoundRect(outer, outer.Height / 2);
            // The shadow colour is white here, so it reads as a light edge around the dark track
            // instead of a drop shadow.
            Painter.Shadow(c, shape, 2, 1.5f, SKColors.White.WithAlpha(0x90));
            Painter.Fill(c, shape, Palette.DeepBrown);
            var inner = SKRect.Inflate(outer, -4, -4);
            // The well is inset by 4 px on all sides, so its half-height radius is 18 against the
            // outer 22, and the dark wall between the two has an even width.
            using var well = Painter.RoundRect(inner, inner.Height / 2);
            Painter.FillVertical(c, well, new SKColor(0x2B, 0x19, 0x0E), new SKColor(0x55, 0x36, 0x22));
            Painter.InnerShadow(c, well, 4, SKColors.Black.WithAlpha(0x80));
        });
        return new SpriteImage("gauge_frame", bmp, new SliceBorder(26, 22, 26, 24));
    }

    /// <summary>A gauge fill bar, sized to sit 4 px inside the frame.</summary>
    private static SpriteImage GaugeFill(string name, Tone tone)
    {
        // These sizes are tied to GaugeFrame, whose sprite is 240 by 52: this one is 8 px narrower
        // and 12 px shorter. Changing one means checking the other.
        const int w = 232, h = 40;
        var bmp = Painter.Render(w, h, c =>
        {
            var rect = new SKRect(1, 1, w - 1, h - 1);
            using var shape = Painter.RoundRect(rect, rect.Height / 2);
            Painter.FillVertical(c, shape, tone.Light, tone.Lip);
            Painter.Stroke(c, shape, 2, tone.Outline.WithAlpha(0xC0));
            Painter.Gloss(c, shape, new SKRect(rect.Left + 10, rect.Top + 4, rect.Right - 10, rect.Top + 15), 6, 0xC8, 0x50);
        });
        // The round ends have radius 19 and begin 1 px in, so they finish at exactly 20 px, the
        // width of the side border. A larger radius would let the curve stretch with the gauge.
        return new SpriteImage(name, bmp, new SliceBorder(20, 18, 20, 18));
    }

    /// <summary>A small solid square meant to be tinted and stretched (dimming cover, flashes).</summary>
    private static SpriteImage Solid(string name, SKColor color)
    {
        // Clearing sets all 64 pixels to the same colour with no soft edge, so the square looks
        // the same at any stretched size. Both colours passed in are opaque, so a see-through
        // cover needs its alpha applied where the sprite is shown.
        var bmp = Painter.Render(8, 8, c => c.Clear(color));
        return new SpriteImage(name, bmp, SliceBorder.All(2));
    }
}
