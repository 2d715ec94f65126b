/*
 * Renders the small sprites a card widget is built from: frame, face-down back, level plate, MAX
 * mark, selection ring, category icons and card stars. Draw is the one public method and yields
 * finished bitmaps in a fixed order; a private method per sprite or sprite family sizes a canvas,
 * paints it through Painter and wraps it with its slice border. The category icons share one disc
 * method that takes the glyph as a delegate. The two public arrays are plain name look-ups, so
 * their strings must be kept equal by hand to the names the sprites are drawn under.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Cards;

/// <summary>
/// The card widgets' own sprites: the card frame and its photo well, the face-down card back of the daily flip,
/// the level plate and MAX mark, the seven skill-category icons and the second star style of the card faces.
/// </summary>
public static class CardKitArt
{
    /// <summary>The skill-category icons in category order SCORE to FOCUS_MODE.</summary>
    public static readonly string[] SkillIcons =
        ["skill_score", "skill_time", "skill_shield", "skill_combo", "skill_speed", "skill_scratch", "skill_focus"];

    /// <summary>The four star sprites of the star look-up: 0 fusion and 2 ordinary in the gold style, 1 and 3 in the card style.</summary>
    public static readonly string[] StarIcons = ["star_icon_blue", "star_card_blue", "star_icon", "star_card_gold"];

    /// <summary>
    /// Runs as an iterator: a sprite is rendered when the caller reaches it, and enumerating twice
    /// renders twice. The names "star_icon_blue" and "star_icon" from StarIcons are not yielded
    /// here.
    /// </summary>
    public static IEnumerable<SpriteImage> Draw()
    {
        yield return Frame();
        yield return Back();
        yield return Plate();
        yield return Max();
        yield return Highlight();
        yield return Skill("skill_score", Palette.Orange, Score);
        yield return Skill("skill_time", Palette.Sky, Time);
        yield return Skill("skill_shield", Palette.Green, Shield);
        yield return Skill("skill_combo", Palette.Pink, Combo);
        yield return Skill("skill_speed", Palette.Red, Speed);
        yield return Skill("skill_scratch", Palette.Violet, Scratch);
        yield return Skill("skill_focus", Palette.Tan, Focus);
        yield return CardStar("star_card_blue", Palette.Ice);
        yield return CardStar("star_card_gold", Palette.Gold);
    }

    // The card's frame: a cream border with a warm rim; the picture sits inside it, the stars on its lower edge.
    private static SpriteImage Frame()
    {
        const int w = 120, h = 160;
        var bmp = Painter.Render(w, h, c =>
        {
            // The bottom margin is 5 against 3 on the other sides, which leaves room for the
            // shadow below the card.
            using var outer = Painter.RoundRect(new SKRect(3, 3, w - 3, h - 5), 14);
            Painter.Shadow(c, outer, 3, 2.5f);
            Painter.Stroke(c, outer, 5, Palette.Tan.Outline);
            Painter.FillVertical(c, outer, Palette.CreamLight, Palette.Cream);
            using var well = Painter.RoundRect(new SKRect(11, 11, w - 11, h - 13), 8);
            // Clear wipes the pixels inside the well back to transparent, so whatever lies behind
            // the sprite shows through. It has to follow the cream fill, and the rim stroke has to
            // follow it, or the hole would cut the rim's inner half away.
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
            c.DrawPath(well, clear);
            Painter.Stroke(c, well, 2.5f, Palette.Tan.Lip.WithAlpha(0xC0));
        });
        // The outer corners end at most 5 + 14 = 19 pixels from an edge, so a border of 20 keeps
        // the curves out of the stretched middle.
        return new SpriteImage("card_frame", bmp, SliceBorder.All(20));
    }

    private static SpriteImage Back()
    {
        const int w = 160, h = 220;
        var bmp = Painter.Render(w, h, c =>
        {
            using var card = Painter.RoundRect(new SKRect(4, 4, w - 4, h - 8), 18);
            Painter.GlossyShape(c, card, Palette.Pink, 3.5f, 4, 3);
            using var inner = Painter.RoundRect(new SKRect(18, 18, w - 18, h - 22), 12);
            Painter.Stroke(c, inner, 4, SKColors.White.WithAlpha(0xC0));
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x38) };
            // Integer division staggers the rows by half a step: y = 30 gives 30 / 26 % 2 = 1 and
            // starts at x = 43, y = 56 gives 0 and starts at x = 30, y = 82 gives 1 again.
            for (var y = 30; y < h - 30; y += 26)
                for (var x = 30 + (y / 26 % 2) * 13; x < w - 24; x += 26)
                    c.DrawCircle(x, y, 4, paint);
            using var heart = Painter.Heart(new SKRect(w / 2f - 30, h / 2f - 30, w / 2f + 30, h / 2f + 28));
            Painter.GlossyShape(c, heart, Palette.Red, 3, 2, 2);
            using var q = Painter.Text("?", 34, w / 2f, h / 2f - 2);
            Painter.Fill(c, q, SKColors.White);
        });
        return new SpriteImage("card_back", bmp, SliceBorder.None);
    }

    private static SpriteImage Plate()
    {
        var bmp = Painter.Render(96, 40, c =>
        {
            using var plate = Painter.RoundRect(new SKRect(2, 2, 94, 36), 16);
            Painter.Shadow(c, plate, 2, 1.5f);
            Painter.Fill(c, plate, Palette.DeepBrown.WithAlpha(0xB8));
        });
        // At the left and right ends the rounding is over 2 + 16 = 18 pixels in, which is the
        // slice border, so the plate can widen without bending its ends.
        return new SpriteImage("card_level_plate", bmp, SliceBorder.All(18));
    }

    private static SpriteImage Max()
    {
        var bmp = Painter.Render(96, 44, c =>
        {
            using var plate = Painter.RoundRect(new SKRect(3, 3, 93, 38), 16);
            Painter.GlossyShape(c, plate, Palette.Gold, 2.5f, 2, 1.5f);
            using var text = Painter.Text("MAX", 24, 48, 21);
            // The outline goes first and the white fill covers its inner half, so the letters keep
            // their full weight.
            Painter.Stroke(c, text, 4, Palette.Gold.Outline);
            Painter.Fill(c, text, SKColors.White);
        });
        return new SpriteImage("card_max", bmp, SliceBorder.None);
    }

    private static SpriteImage Highlight()
    {
        const int w = 120, h = 160;
        var bmp = Painter.Render(w, h, c =>
        {
            using var ring = Painter.RoundRect(new SKRect(4, 4, w - 4, h - 6), 14);
            // Two strokes on one path: the white line down the middle leaves (7 - 2.5) / 2 = 2.25
            // pixels of gold on either side. The inside stays transparent, so the ring can lie
            // over a card.
            Painter.Stroke(c, ring, 7, Palette.Gold.Mid);
            Painter.Stroke(c, ring, 2.5f, SKColors.White);
        });
        return new SpriteImage("card_select", bmp, SliceBorder.All(22));
    }

    /// <summary>
    /// The glyph runs on the same canvas after the disc, so it lands on top and must use this 64 x
    /// 64 space, where the disc's centre is (32, 31).
    /// </summary>
    private static SpriteImage Skill(string name, Tone tone, Action<SKCanvas> glyph)
    {
        var bmp = Painter.Render(64, 64, c =>
        {
            using var disc = Painter.Circle(32, 31, 27);
            Painter.GlossyShape(c, disc, tone, 2.5f, 2, 1.5f);
            glyph(c);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    /// <summary>
    /// Gives closed glyph shapes a translucent dark edge under a white body, so they stay legible
    /// on a light disc tone.
    /// </summary>
    private static void White(SKCanvas c, SKPath path, float outline = 3)
    {
        Painter.Stroke(c, path, outline, Palette.DeepBrown.WithAlpha(0x70));
        Painter.Fill(c, path, SKColors.White);
    }

    private static void Score(SKCanvas c)
    {
        using var star = Painter.Star(32, 32, 17, 8);
        White(c, star);
    }

    private static void Time(SKCanvas c)
    {
        using var face = Painter.Circle(32, 33, 15);
        White(c, face);
        using var hands = new SKPath();
        // The path is left open and stroked; the joint at (32, 33) is also the centre of the face,
        // so the two must move together.
        hands.MoveTo(32, 24); hands.LineTo(32, 33); hands.LineTo(39, 37);
        Painter.Stroke(c, hands, 3.5f, Palette.Sky.Outline);
    }

    private static void Shield(SKCanvas c)
    {
        using var s = new SKPath();
        s.MoveTo(32, 14); s.LineTo(47, 20); s.CubicTo(47, 36, 42, 44, 32, 50); s.CubicTo(22, 44, 17, 36, 17, 20); s.Close();
        White(c, s);
    }

    private static void Combo(SKCanvas c)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(36, 12); bolt.LineTo(20, 36); bolt.LineTo(31, 36); bolt.LineTo(27, 52); bolt.LineTo(44, 27); bolt.LineTo(33, 27); bolt.Close();
        White(c, bolt);
    }

    private static void Speed(SKCanvas c)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(20, 20); arrow.LineTo(34, 32); arrow.LineTo(20, 44);
        arrow.MoveTo(32, 20); arrow.LineTo(46, 32); arrow.LineTo(32, 44);
        // The chevrons are open lines, so White, which fills, does not suit them. Two stroke
        // widths do the same job, leaving (8 - 5) / 2 = 1.5 pixels of dark edge per side.
        Painter.Stroke(c, arrow, 8, Palette.DeepBrown.WithAlpha(0x70));
        Painter.Stroke(c, arrow, 5, SKColors.White);
    }

    private static void Scratch(SKCanvas c)
    {
        using var coin = Painter.Circle(28, 36, 12);
        White(c, coin);
        using var lines = new SKPath();
        // The three lines converge and shorten towards the lower right: (34, 14) to (48, 30), then
        // (38, 16) to (46, 34), then (42, 18) to (44, 38).
        for (var i = 0; i < 3; i++) { lines.MoveTo(34 + i * 4, 14 + i * 2); lines.LineTo(48 - i * 2, 30 + i * 4); }
        Painter.Stroke(c, lines, 3, SKColors.White);
    }

    private static void Focus(SKCanvas c)
    {
        using var lens = Painter.Circle(29, 29, 11);
        Painter.Stroke(c, lens, 8, Palette.DeepBrown.WithAlpha(0x70));
        Painter.Stroke(c, lens, 5, SKColors.White);
        using var handle = new SKPath();
        handle.MoveTo(37, 37); handle.LineTo(47, 47);
        // The handle comes after the lens so that it covers the ring where they meet; both keep a
        // dark edge of 1.5 pixels per side.
        Painter.Stroke(c, handle, 9, Palette.DeepBrown.WithAlpha(0x70));
        Painter.Stroke(c, handle, 6, SKColors.White);
    }

    // The card faces' second star style: a flatter star with a white rim that reads on any picture.
    private static SpriteImage CardStar(string name, Tone tone)
    {
        var bmp = Painter.Render(44, 44, c =>
        {
            using var star = Painter.Star(22, 23, 19, 9, 0.22f);
            Painter.Shadow(c, star, 1.5f, 1.5f);
            // The fill hides the inner half of this stroke, so about 2.5 pixels of white remain as
            // the rim.
            Painter.Stroke(c, star, 5, SKColors.White);
            Painter.FillVertical(c, star, tone.Light, tone.Lip);
            Painter.Shine(c, 16, 15, 3.5f, 2.5f);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }
}
