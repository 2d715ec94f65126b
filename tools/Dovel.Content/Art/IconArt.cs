/*
 * Draws the goods icons and stars as vector shapes with SkiaSharp and hands each out as a named
 * SpriteImage without slice borders. Draw is a lazy iterator that passes a drawing method to
 * Painter.Render through Icon or StarSprite. Those methods paint with absolute coordinates, from
 * back to front, so the order of calls decides what covers what. ClockFace, Ticket and CornerBadge
 * are parts shared between icons, while Bolt, Crown and TicketPath return paths that the caller
 * must dispose. The canvas transform and clip carry over from one call to the next, so a tilt or
 * clip has to be restored before parts that should stay upright or unclipped.
 */
using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The goods icons (one per goods kind) and the stars. Icons share one size, one light from the
/// upper left and a brown-tinted outline, so any two sit well side by side in a reward row.
/// </summary>
public static class IconArt
{
    /// <summary>Side of every goods icon in pixels.</summary>
    public const int Size = 100;

    /// <summary>Every goods icon and star sprite.</summary>
    public static IEnumerable<SpriteImage> Draw()
    {
        // A sprite is rendered only when the enumeration reaches it, and enumerating a second time
        // renders it again, so keep the results if they are needed twice.
        yield return Icon("icon_coin", Coin);
        yield return Icon("icon_heart", HeartIcon);
        yield return Icon("icon_add_time", AddTime);
        yield return Icon("icon_shield", Shield);
        yield return Icon("icon_combo_time", ComboTime);
        yield return Icon("icon_hint", Hint);
        yield return Icon("icon_stop", Stop);
        // Ticket needs more than a canvas, so a lambda binds the tone and emblem to fit the
        // Action<SKCanvas> that Icon expects.
        yield return Icon("icon_ticket", c => Ticket(c, Palette.Orange, premium: false));
        yield return Icon("icon_photo_card", PhotoCard);
        yield return Icon("icon_boost_time", BoostTime);
        yield return Icon("icon_boost_combo", BoostCombo);
        yield return Icon("icon_premium_ticket", c => Ticket(c, Palette.Violet, premium: true));
        yield return StarSprite("star_on", 128, Palette.Gold, off: false);
        yield return StarSprite("star_off", 128, Palette.Gold, off: true);
        yield return StarSprite("star_on_small", 56, Palette.Gold, off: false);
        yield return StarSprite("star_off_small", 56, Palette.Gold, off: true);
        yield return StarSprite("star_icon", 44, Palette.Gold, off: false);
        yield return StarSprite("star_icon_blue", 44, Palette.Sky, off: false);
    }

    /// <summary>
    /// The drawing methods use literal coordinates laid out for 100 by 100 and nothing here scales
    /// them, so changing Size alone does not resize the artwork.
    /// </summary>
    private static SpriteImage Icon(string name, Action<SKCanvas> draw) =>
        new(name, Painter.Render(Size, Size, draw), SliceBorder.None);

    internal static void Coin(SKCanvas c)
    {
        var t = Palette.Gold;
        using var rim = Painter.Circle(50, 48, 42);
        Painter.Shadow(c, rim, 3, 2.5f);
        // A Skia stroke is centred on its path, so the fill that follows hides the inner half and
        // leaves about 3.5 of the 7 pixels outside the rim. Stroking after the fill would eat into
        // the coin's face.
        Painter.Stroke(c, rim, 7, t.Outline);
        Painter.FillVertical(c, rim, t.Mid, t.Lip);
        using var face = Painter.Circle(50, 46, 33);
        Painter.FillVertical(c, face, t.Light, t.Mid);
        Painter.Stroke(c, face, 3, t.Lip.WithAlpha(0xB0));
        using var letter = Painter.Text("D", 44, 51, 47);
        // A copy in the darker lip colour, shifted 1.5 right and 2.5 down, goes under the letter
        // to make it look raised. Restoring at once keeps the shift off the real letter.
        c.Save();
        c.Translate(1.5f, 2.5f);
        Painter.Fill(c, letter, t.Lip);
        c.Restore();
        Painter.Stroke(c, letter, 2.5f, t.Lip);
        Painter.FillVertical(c, letter, new SKColor(0xFF, 0xFB, 0xD6), t.Light);
        Painter.Gloss(c, rim, new SKRect(20, 9, 80, 44), 20, 0x70, 0x00);
        Painter.Shine(c, 27, 24, 8, 4.5f);
    }

    internal static void HeartIcon(SKCanvas c)
    {
        using var heart = Painter.Heart(new SKRect(8, 12, 92, 90));
        Painter.GlossyShape(c, heart, Palette.Red, 3.5f);
        Painter.Shine(c, 27, 30, 9, 5.5f);
        Painter.Shine(c, 38, 24, 3, 2.5f, 0xC0);
    }

    /// <summary>
    /// Everything is placed relative to the centre and radius, so the two clocks differ only in
    /// their arguments. The knob goes first and reaches 2 pixels into the body, which then hides
    /// the joint: with cy 52 and r 36 the knob ends at y 18 and the body starts at y 16.
    /// </summary>
    private static void ClockFace(SKCanvas c, float cx, float cy, float r, Tone tone, SKColor face)
    {
        using var knob = Painter.RoundRect(new SKRect(cx - 8, cy - r - 12, cx + 8, cy - r + 2), 4);
        Painter.GlossyShape(c, knob, tone, 3, 0, 0);
        using var body = Painter.Circle(cx, cy, r);
        Painter.GlossyShape(c, body, tone, 3.5f);
        using var dial = Painter.Circle(cx, cy + 1, r * 0.72f);
        Painter.FillVertical(c, dial, SKColors.White, face);
        Painter.InnerShadow(c, dial, 3, tone.Outline.WithAlpha(0x70));
        using var tick = new SKPaint { IsAntialias = true, Color = tone.Outline.WithAlpha(0xC0) };
        for (var i = 0; i < 12; i++)
        {
            // The angle runs clockwise from twelve o'clock, hence sine for x and minus cosine for
            // y, as y grows downwards. Step 3 gives a quarter turn and lands at three o'clock;
            // steps 0, 3, 6 and 9 get the larger dots.
            var a = i * Math.PI / 6;
            var rr = r * 0.58f;
            c.DrawCircle(cx + (float)(rr * Math.Sin(a)), cy + 1 - (float)(rr * Math.Cos(a)), i % 3 == 0 ? 2.6f : 1.5f, tick);
        }
        // Both hands are one open path that bends at the dial's centre, one pixel below cy. For
        // AddTime it runs from (46, 37.9) through (46, 53) to (56.8, 57.3), and the pin drawn
        // afterwards covers the bend.
        using var hands = new SKPath();
        hands.MoveTo(cx, cy + 1 - r * 0.42f);
        hands.LineTo(cx, cy + 1);
        hands.LineTo(cx + r * 0.3f, cy + 1 + r * 0.12f);
        Painter.Stroke(c, hands, 4.5f, Palette.Brown);
        using var pin = Painter.Circle(cx, cy + 1, 4);
        Painter.Fill(c, pin, Palette.Red.Mid);
    }

    private static void AddTime(SKCanvas c)
    {
        ClockFace(c, 46, 52, 36, Palette.Sky, new SKColor(0xE4, 0xF4, 0xFF));
        // The badge comes last because it overlaps the clock's lower right; the clock is centred
        // at x 46 to leave it room.
        CornerBadge(c, Palette.Green, BadgeMark.Plus);
    }

    private static void Shield(SKCanvas c)
    {
        // Builds the outline from fractions of b, so the outer and inner shields keep the same
        // form at different sizes. It runs clockwise from the top centre, and the left half
        // mirrors the right: a changed fraction on one side needs the same change on the other.
        SKPath ShieldPath(SKRect b)
        {
            var p = new SKPath();
            p.MoveTo(b.MidX, b.Top);
            p.CubicTo(b.MidX + b.Width * 0.22f, b.Top + b.Height * 0.09f, b.Right - b.Width * 0.08f, b.Top + b.Height * 0.1f, b.Right, b.Top + b.Height * 0.12f);
            p.CubicTo(b.Right, b.Top + b.Height * 0.55f, b.Right - b.Width * 0.2f, b.Bottom - b.Height * 0.12f, b.MidX, b.Bottom);
            p.CubicTo(b.Left + b.Width * 0.2f, b.Bottom - b.Height * 0.12f, b.Left, b.Top + b.Height * 0.55f, b.Left, b.Top + b.Height * 0.12f);
            p.CubicTo(b.Left + b.Width * 0.08f, b.Top + b.Height * 0.1f, b.MidX - b.Width * 0.22f, b.Top + b.Height * 0.09f, b.MidX, b.Top);
            p.Close();
            return p;
        }
        using var outer = ShieldPath(new SKRect(12, 8, 88, 92));
        Painter.GlossyShape(c, outer, Palette.Sky, 3.5f);
        using var inner = ShieldPath(new SKRect(24, 21, 76, 80));
        Painter.FillVertical(c, inner, Palette.Sky.Mid, Palette.Sky.Lip);
        Painter.InnerShadow(c, inner, 3, Palette.Sky.Outline.WithAlpha(0x90));
        using var star = Painter.Star(50, 50, 17, 8.5f, 0.25f);
        Painter.Fill(c, star, SKColors.White.WithAlpha(0xF2));
        // The gloss uses the outer path and comes after the star, so the highlight runs across
        // rim, panel and star alike.
        Painter.Gloss(c, outer, new SKRect(18, 10, 82, 46), 16, 0x70, 0x00);
        Painter.Shine(c, 28, 24, 6, 3.5f);
    }

    /// <summary>
    /// Here x and y are the top left of a square of side s, and the corners are fractions of it,
    /// listed in outline order; swapping two would make the edges cross.
    /// </summary>
    private static SKPath Bolt(float x, float y, float s)
    {
        var pts = new SKPoint[]
        {
            new(x + 0.62f * s, y), new(x + 0.12f * s, y + 0.56f * s), new(x + 0.46f * s, y + 0.56f * s),
            new(x + 0.3f * s, y + s), new(x + 0.88f * s, y + 0.4f * s), new(x + 0.54f * s, y + 0.4f * s),
        };
        return Painter.RoundedPolygon(pts, s * 0.05f);
    }

    private static void ComboTime(SKCanvas c)
    {
        ClockFace(c, 44, 54, 34, Palette.Orange, new SKColor(0xFF, 0xF1, 0xDC));
        // The box reaches x 102, beyond the icon, but the bolt's widest corner is at 0.88 of the
        // side, so it ends near x 95.8.
        using var bolt = Bolt(50, 24, 52);
        Painter.GlossyShape(c, bolt, Palette.Gold, 3);
        Painter.Shine(c, 78, 34, 4, 2.5f);
    }

    private static void Hint(SKCanvas c)
    {
        c.Save();
        // The handle points to the lower right, from the rim of the glass outwards.
        c.RotateDegrees(-45, 40, 40);
        // Handle and neck are laid out straight below the lens centre (40, 40) and swung by the
        // rotation. The end at y 110 is 70 from the pivot, so it lands near (89.5, 89.5), inside
        // the icon. The neck starts 24 from the centre, and the ring of radius 30, drawn later,
        // hides that end.
        using var handle = Painter.RoundRect(new SKRect(32, 72, 48, 110), 8);
        Painter.GlossyShape(c, handle, Palette.Pink, 3);
        using var neck = Painter.RoundRect(new SKRect(33, 64, 47, 76), 3);
        Painter.GlossyShape(c, neck, Palette.Gray, 2.5f, 0, 0);
        c.Restore();
        using var ring = Painter.Circle(40, 40, 30);
        Painter.GlossyShape(c, ring, Palette.Orange, 3.5f);
        using var lens = Painter.Circle(40, 40, 21);
        Painter.FillRadial(c, lens, new SKPoint(32, 32), 30, new SKColor(0xF4, 0xFC, 0xFF), new SKColor(0x8C, 0xD2, 0xF2));
        Painter.InnerShadow(c, lens, 3, Palette.Orange.Outline.WithAlpha(0x90));
        using var glint = new SKPath();
        // Skia measures arc angles clockwise from the right, so 200 with a sweep of 60 puts the
        // glint on the upper left of the lens.
        glint.AddArc(new SKRect(26, 26, 54, 54), 200, 60);
        Painter.Stroke(c, glint, 4, SKColors.White);
        Painter.Shine(c, 22, 20, 5, 3);
    }

    private static void Stop(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-8, 50, 50);
        using var cube = Painter.RoundRect(new SKRect(13, 13, 87, 87), 18);
        Painter.GlossyShape(c, cube, Palette.Ice, 3.5f);
        using var facet = Painter.RoundRect(new SKRect(22, 22, 78, 78), 12);
        Painter.Stroke(c, facet, 2.5f, SKColors.White.WithAlpha(0xA0));
        // Snowflake: three crossing arms with small forks.
        using var flake = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            var a = i * Math.PI / 3;
            // X and Y turn a radius and an angle offset into canvas points around (50, 50),
            // clockwise from the top. For the first arm the tip is (50, 26), and the forks leave
            // (50, 36) for about (56.6, 30.1) and its mirror image.
            float X(double r, double d = 0) => 50 + (float)(r * Math.Sin(a + d));
            float Y(double r, double d = 0) => 50 - (float)(r * Math.Cos(a + d));
            flake.MoveTo(50, 50);
            flake.LineTo(X(24), Y(24));
            flake.MoveTo(X(14), Y(14));
            flake.LineTo(X(21, 0.32), Y(21, 0.32));
            flake.MoveTo(X(14), Y(14));
            flake.LineTo(X(21, -0.32), Y(21, -0.32));
        }
        // The wider, slightly lowered copy leaves a darker edge around the white flake. This
        // nested Save undoes only the shift, so the white flake still shares the cube's tilt.
        c.Save();
        c.Translate(0, 1.5f);
        Painter.Stroke(c, flake, 7, Palette.Ice.Lip);
        c.Restore();
        Painter.Stroke(c, flake, 5, SKColors.White);
        c.Restore();
        Painter.Shine(c, 26, 24, 7, 4);
    }

    /// <summary>
    /// Bites a half circle of radius notch out of the left and right edges, since the cutting
    /// circles are centred on them. Op returns null when the path operation fails; the result is
    /// then a plain uncut ticket, copied because body is disposed on return.
    /// </summary>
    private static SKPath TicketPath(SKRect b, float notch)
    {
        using var body = Painter.RoundRect(b, 9);
        using var cuts = new SKPath();
        cuts.AddCircle(b.Left, b.MidY, notch);
        cuts.AddCircle(b.Right, b.MidY, notch);
        return body.Op(cuts, SKPathOp.Difference) ?? new SKPath(body);
    }

    private static void Ticket(SKCanvas c, Tone tone, bool premium)
    {
        c.Save();
        c.RotateDegrees(-14, 50, 52);
        using var ticket = TicketPath(new SKRect(8, 26, 92, 80), 9);
        Painter.GlossyShape(c, ticket, tone, 3.5f);
        // Round caps add half the stroke width at both ends, so a dash of 4 looks about 7 long and
        // the gap of 6 shrinks to about 3.
        using var dash = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White.WithAlpha(0xC0), PathEffect = SKPathEffect.CreateDash([4, 6], 0),
        };
        c.DrawLine(66, 32, 66, 74, dash);
        // The flag picks only the emblem; the colour comes from tone. Both emblems stay left of
        // the dashed line at x 66.
        if (premium)
        {
            using var crown = Crown(20, 35, 40, 32);
            Painter.GlossyShape(c, crown, Palette.Gold, 2.5f, 1.5f, 1);
        }
        else
        {
            using var star = Painter.Star(38, 54, 16, 8, 0.25f);
            Painter.Fill(c, star, SKColors.White.WithAlpha(0xF0));
        }
        c.Restore();
        Painter.Shine(c, 20, 36, 6, 3.5f);
    }

    /// <summary>
    /// The corners are fractions of the given box: three peaks with the middle one highest, and a
    /// base narrower than the top. Crown(20, 35, 40, 32) has peaks at (20, 41.4), (40, 35) and (60,
    /// 41.4) and a base from x 24.8 to 55.2 at y 67.
    /// </summary>
    internal static SKPath Crown(float x, float y, float w, float h)
    {
        var pts = new SKPoint[]
        {
            new(x, y + h * 0.2f), new(x + w * 0.28f, y + h * 0.55f), new(x + w * 0.5f, y),
            new(x + w * 0.72f, y + h * 0.55f), new(x + w, y + h * 0.2f), new(x + w * 0.88f, y + h), new(x + w * 0.12f, y + h),
        };
        return Painter.RoundedPolygon(pts, w * 0.06f);
    }

    private static void PhotoCard(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-14, 50, 54);
        using var back = Painter.RoundRect(new SKRect(18, 16, 74, 88), 8);
        Painter.GlossyShape(c, back, Palette.Pink, 3);
        // The first tilt must be undone here, or the front card would turn by -14 and 9 together,
        // which is -5, instead of leaning the other way.
        c.Restore();
        c.Save();
        c.RotateDegrees(9, 50, 54);
        var frame = new SKRect(30, 12, 86, 88);
        using var card = Painter.RoundRect(frame, 7);
        Painter.Shadow(c, card, 3, 2.5f);
        Painter.Stroke(c, card, 6, Palette.Tan.Outline);
        Painter.FillVertical(c, card, SKColors.White, new SKColor(0xFF, 0xF4, 0xE2));
        var pic = new SKRect(36, 18, 80, 66);
        using var picture = Painter.RoundRect(pic, 4);
        Painter.FillVertical(c, picture, new SKColor(0x7F, 0xD3, 0xFF), new SKColor(0xCF, 0xF0, 0xFF));
        // The hill deliberately overshoots the picture by 4 pixels at the sides and 2 below, and
        // the clip trims it to the rounded frame. The clip is dropped before the border is
        // stroked, as it would cut off the border's outer half.
        c.Save();
        c.ClipPath(picture, SKClipOperation.Intersect, true);
        using var sun = Painter.Circle(70, 30, 7);
        Painter.Fill(c, sun, Palette.Gold.Mid);
        using var hill = new SKPath();
        hill.MoveTo(pic.Left - 4, pic.Bottom);
        hill.QuadTo(pic.Left + 14, pic.Bottom - 30, pic.MidX + 4, pic.Bottom - 10);
        hill.QuadTo(pic.Right - 8, pic.Bottom - 26, pic.Right + 4, pic.Bottom - 12);
        hill.LineTo(pic.Right + 4, pic.Bottom + 2);
        hill.LineTo(pic.Left - 4, pic.Bottom + 2);
        hill.Close();
        Painter.FillVertical(c, hill, Palette.Green.Light, Palette.Green.Mid);
        c.Restore();
        Painter.Stroke(c, picture, 1.5f, Palette.Tan.Lip.WithAlpha(0x90));
        using var heart = Painter.Heart(new SKRect(52, 70, 64, 82));
        Painter.Fill(c, heart, Palette.Red.Mid);
        c.Restore();
    }

    private static void BoostTime(SKCanvas c)
    {
        var frameTone = Palette.Tan;
        // The glass is symmetrical about x 48 and narrows to 8 pixels at y 54, so a moved point
        // needs its mirror moved too.
        using var glass = new SKPath();
        glass.MoveTo(26, 20);
        glass.LineTo(70, 20);
        glass.CubicTo(70, 40, 54, 44, 52, 54);
        glass.CubicTo(54, 64, 70, 68, 70, 86);
        glass.LineTo(26, 86);
        glass.CubicTo(26, 68, 42, 64, 44, 54);
        glass.CubicTo(42, 44, 26, 40, 26, 20);
        glass.Close();
        Painter.Shadow(c, glass, 3, 2.5f);
        Painter.Stroke(c, glass, 6, Palette.Sky.Outline);
        Painter.FillVertical(c, glass, new SKColor(0xEE, 0xFA, 0xFF), new SKColor(0xB8, 0xE6, 0xFA));
        c.Save();
        // With the clip set, the sand can be a plain rectangle and a mound, and the glass walls
        // give them their sides. The mound's control point is at y 62, but a quadratic curve goes
        // only halfway to it, so the top is at y 75.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var sandTop = new SKPath();
        sandTop.AddRect(new SKRect(20, 34, 76, 56));
        Painter.FillVertical(c, sandTop, Palette.Orange.Light, Palette.Orange.Mid);
        using var sandBottom = new SKPath();
        sandBottom.MoveTo(24, 88);
        sandBottom.QuadTo(48, 62, 72, 88);
        sandBottom.Close();
        Painter.FillVertical(c, sandBottom, Palette.Orange.Light, Palette.Orange.Mid);
        c.Restore();
        Painter.Gloss(c, glass, new SKRect(30, 22, 40, 80), 5, 0xA0, 0x30);
        // The caps follow the glass and gloss because each overlaps the glass by 2 pixels and
        // hides its flat end.
        using var capTop = Painter.RoundRect(new SKRect(18, 10, 78, 22), 6);
        Painter.GlossyShape(c, capTop, frameTone, 3, 2, 1.5f);
        using var capBottom = Painter.RoundRect(new SKRect(18, 84, 78, 96), 6);
        Painter.GlossyShape(c, capBottom, frameTone, 3, 2, 1.5f);
        CornerBadge(c, Palette.Green, BadgeMark.UpArrow);
    }

    private static void BoostCombo(SKCanvas c)
    {
        using var flame = new SKPath();
        flame.MoveTo(46, 94);
        flame.CubicTo(22, 94, 12, 74, 18, 56);
        flame.CubicTo(22, 44, 32, 40, 30, 24);
        flame.CubicTo(42, 30, 46, 42, 44, 50);
        flame.CubicTo(50, 38, 56, 22, 52, 6);
        flame.CubicTo(70, 18, 80, 40, 78, 62);
        flame.CubicTo(76, 82, 64, 94, 46, 94);
        flame.Close();
        var fire = new Tone(new(0xFF, 0xE0, 0x5A), new(0xFF, 0x86, 0x2A), new(0xE8, 0x45, 0x24), new(0xA8, 0x2E, 0x18));
        Painter.GlossyShape(c, flame, fire, 3.5f);
        // The pale core is filled over the finished flame, covering any gloss there, and starts 6
        // pixels above the flame's base so that a rim of fire stays visible.
        using var core = new SKPath();
        core.MoveTo(47, 88);
        core.CubicTo(34, 88, 30, 76, 34, 66);
        core.CubicTo(38, 58, 44, 56, 46, 48);
        core.CubicTo(56, 56, 64, 66, 60, 76);
        core.CubicTo(58, 84, 54, 88, 47, 88);
        core.Close();
        Painter.FillVertical(c, core, new SKColor(0xFF, 0xFB, 0xD8), new SKColor(0xFF, 0xD8, 0x4A));
        CornerBadge(c, Palette.Green, BadgeMark.UpArrow);
    }

    /// <summary>
    /// CornerBadge tests only for Plus and draws the arrow for any other value, so a new mark needs
    /// its own branch there.
    /// </summary>
    private enum BadgeMark { Plus, UpArrow }

    /// <summary>The small round badge at the lower right that says "more" (plus) or "boost" (arrow).</summary>
    private static void CornerBadge(SKCanvas c, Tone tone, BadgeMark mark)
    {
        // The position is fixed in canvas coordinates, so call this with no tilt or clip in force.
        // The white stroke reaches 4 pixels beyond the radius of 17, to 97, and sets the badge off
        // from the icon beneath.
        using var badge = Painter.Circle(76, 76, 17);
        Painter.Shadow(c, badge, 2, 1.5f);
        Painter.Stroke(c, badge, 8, SKColors.White);
        Painter.GlossyShape(c, badge, tone, 2, 0, 0);
        using var glyph = new SKPath();
        if (mark == BadgeMark.Plus)
        {
            glyph.MoveTo(68, 76); glyph.LineTo(84, 76);
            glyph.MoveTo(76, 68); glyph.LineTo(76, 84);
        }
        else
        {
            glyph.MoveTo(76, 85); glyph.LineTo(76, 68);
            glyph.MoveTo(69, 74); glyph.LineTo(76, 67); glyph.LineTo(83, 74);
        }
        Painter.Stroke(c, glyph, 5, SKColors.White);
    }

    private static SpriteImage StarSprite(string name, int size, Tone tone, bool off)
    {
        var bmp = Painter.Render(size, size, c =>
        {
            // The star is laid out on a 128 pixel square and scaled down, which thins the lines as
            // well: at size 56 the factor is 0.4375, and the stroke of 7 becomes about 3.
            var s = size / 128f;
            c.Scale(s);
            using var star = Painter.Star(64, 66, 60, 31, 0.2f);
            // An unlit star gets fixed muted browns and an inner shadow so that it looks sunken;
            // tone plays no part here. The return leaves only the drawing lambda, and the sprite
            // is still built below.
            if (off)
            {
                Painter.Stroke(c, star, 7, new SKColor(0x9A, 0x84, 0x6E));
                Painter.FillVertical(c, star, new SKColor(0xC9, 0xB6, 0x9E), new SKColor(0xDE, 0xD0, 0xBC));
                Painter.InnerShadow(c, star, 6, new SKColor(0x6B, 0x55, 0x40, 0x90));
                return;
            }
            Painter.GlossyShape(c, star, tone, 3.5f, 4, 3);
            using var facet = Painter.Star(64, 68, 36, 19, 0.25f);
            // Both ends share the same colour and differ only in alpha, so the facet fades in from
            // nothing at the top to a light glow at the bottom.
            Painter.FillVertical(c, facet, tone.Light.WithAlpha(0x00), tone.Light.WithAlpha(0xA0));
            Painter.Shine(c, 44, 40, 10, 6);
            Painter.Shine(c, 56, 32, 4, 3, 0xC0);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }
}
