/*
 * Builds a set of small sprites purely from vector drawing calls, with no source images.
 * Enumerating Draw runs one drawing method at a time: Icon or Picture has Painter.Render make a
 * transparent bitmap, hands its canvas to the method, and wraps the result as a named sprite
 * without a slice border. The drawing methods place shapes by fixed pixel coordinates and paint
 * from back to front, so the order of calls decides what covers what. Card, Bow and Magnifier are
 * motifs shared by several drawings. No state is kept between drawings; within one, a canvas Save
 * has to be matched by Restore before unclipped or unrotated shapes follow.
 */
using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The lobby's menu and event icons (draws, items, shop, my cards, ranking, share, album, settings, lucky box, coin
/// bank, missions), the stage-gift mark and the two mode pictures. Same light and outlines as the goods icons.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// Side in pixels of the square icons. The icon methods use literal coordinates made for 128
    /// (64 is the middle), so a new value would resize the canvas without scaling what is drawn on
    /// it.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Lazy: a sprite is rendered when the enumeration reaches it, so a drawing error surfaces
    /// there and not at the call. Enumerating a second time renders a second set of bitmaps, and
    /// nothing here disposes them.
    /// </summary>
    public static IEnumerable<SpriteImage> Draw()
    {
        yield return Icon("menu_gacha", Gacha);
        yield return Icon("menu_itemshop", ItemShop);
        yield return Icon("menu_shop", Shop);
        yield return Icon("menu_mycard", MyCard);
        yield return Icon("menu_ranking", Ranking);
        yield return Icon("menu_share", Share);
        yield return Icon("menu_style", Style);
        yield return Icon("icon_setting", Setting);
        yield return Icon("event_luckybox", LuckyBox);
        yield return Icon("event_coinbank", CoinBank);
        yield return Icon("event_mission", Mission);
        yield return Icon("event_special", SpecialMission);
        yield return Icon("icon_gift", Gift);
        yield return Icon("icon_scissors", Scissors);
        yield return Picture("mode_different", DifferentPicture);
        yield return Picture("mode_hide", HidePicture);
    }

    private static SpriteImage Icon(string name, Action<SKCanvas> draw) => new(name, Painter.Render(Size, Size, draw), SliceBorder.None);

    /// <summary>
    /// The two mode pictures use a 200 by 200 canvas, so their coordinates, unlike the icons', run
    /// to 200.
    /// </summary>
    private static SpriteImage Picture(string name, Action<SKCanvas> draw) => new(name, Painter.Render(200, 200, draw), SliceBorder.None);

    private static SKPath Rect(float l, float t, float r, float b, float radius) => Painter.RoundRect(new SKRect(l, t, r, b), radius);

    /// <summary>
    /// The turn is about a point 4 pixels below the card's bottom edge (cy + 40 against cy + 36),
    /// so cards with different angles spread like a held hand. Positive angles lean right. Restore
    /// undoes the turn, otherwise the next card would be rotated on top of this one.
    /// </summary>
    private static void Card(SKCanvas c, float cx, float cy, float angle, Tone tone)
    {
        c.Save();
        c.RotateDegrees(angle, cx, cy + 40);
        using var card = Rect(cx - 26, cy - 36, cx + 26, cy + 36, 8);
        Painter.GlossyShape(c, card, tone, 3);
        using var inner = Rect(cx - 18, cy - 28, cx + 18, cy + 20, 5);
        Painter.FillVertical(c, inner, SKColors.White, Palette.Cream);
        using var star = Painter.Star(cx, cy - 4, 12, 6);
        // A shadow offset of 0 makes GlossyShape skip the shadow, so the star looks printed on the
        // card instead of floating over it. Details in the other icons pass 0, 0 for the same
        // effect.
        Painter.GlossyShape(c, star, Palette.Gold, 1.5f, 0, 0);
        c.Restore();
    }

    private static void Gacha(SKCanvas c)
    {
        Card(c, 42, 62, -16, Palette.Sky);
        Card(c, 86, 62, 16, Palette.Violet);
        // Drawn last so that the upright card covers the inner edges of the two tilted ones.
        Card(c, 64, 58, 0, Palette.Pink);
        Painter.Shine(c, 30, 22, 6, 4);
    }

    private static void ItemShop(SKCanvas c)
    {
        using var bag = Rect(22, 44, 106, 112, 16);
        Painter.GlossyShape(c, bag, Palette.Orange, 3.5f);
        using var handle = new SKPath();
        // The upper half of the oval, from (42, 42) over (64, 20) to (86, 42). The round stroke
        // caps carry the ends down over the bag's top edge at 44, so the handle looks attached.
        handle.AddArc(new SKRect(42, 20, 86, 64), 180, 180);
        Painter.Stroke(c, handle, 12, Palette.Orange.Outline);
        // A narrower stroke over a wider one gives the line an outline: 12 under 6 leaves a 3
        // pixel dark rim on each side. The other stroked shapes use the same pairing.
        Painter.Stroke(c, handle, 6, Palette.Orange.Light);
        using var clock = Painter.Circle(64, 78, 20);
        Painter.GlossyShape(c, clock, Palette.Sky, 2.5f, 0, 0);
        using var hands = new SKPath();
        hands.MoveTo(64, 66); hands.LineTo(64, 78); hands.LineTo(74, 84);
        Painter.Stroke(c, hands, 4, Palette.Sky.Outline);
    }

    private static void Shop(SKCanvas c)
    {
        using var house = Rect(22, 52, 106, 112, 10);
        Painter.GlossyShape(c, house, Palette.Tan, 3.5f);
        using var door = Rect(52, 78, 76, 112, 6);
        Painter.FillVertical(c, door, Palette.Tan.Lip, Palette.Tan.Outline);
        for (var i = 0; i < 5; i++)
        {
            // Five stripes of 20 pixels run from 14 to 114, overhanging the house (22 to 106) by 8
            // on each side, and reach down to 58 to hide its top edge at 52.
            using var stripe = Rect(14 + i * 20, 28, 34 + i * 20, 58, 8);
            // Even stripes are pink and odd ones white. The with expression makes a changed copy,
            // so the shared gray tone keeps its own colours while the white stripes still get its
            // outline and lip.
            Painter.GlossyShape(c, stripe, i % 2 == 0 ? Palette.Pink : Palette.Gray with { Light = SKColors.White, Mid = Palette.CreamLight }, 2.5f, 2, 1.5f);
        }
    }

    private static void MyCard(SKCanvas c)
    {
        using var album = Rect(24, 18, 104, 110, 12);
        Painter.GlossyShape(c, album, Palette.Pink, 3.5f);
        using var photo = Rect(38, 34, 90, 86, 6);
        Painter.FillVertical(c, photo, SKColors.White, Palette.Cream);
        using var sky = Rect(44, 40, 84, 80, 4);
        Painter.FillVertical(c, sky, Palette.Sky.Light, Palette.Ice.Mid);
        using var hill = Painter.Circle(64, 96, 26);
        // The hill's circle spans y 70 to 122, but the sky ends at 80; the clip leaves just the
        // cap as a horizon. The gradient is still measured over the full circle, so the visible
        // part stays close to the light colour.
        c.Save(); c.ClipPath(sky, SKClipOperation.Intersect, true);
        Painter.FillVertical(c, hill, Palette.Green.Light, Palette.Green.Mid);
        c.Restore();
        using var heart = Painter.Heart(new SKRect(54, 88, 74, 106));
        Painter.GlossyShape(c, heart, Palette.Red, 1.5f, 0, 0);
    }

    private static void Ranking(SKCanvas c)
    {
        using var cup = new SKPath();
        cup.MoveTo(34, 22); cup.LineTo(94, 22); cup.CubicTo(94, 70, 80, 80, 64, 82); cup.CubicTo(48, 80, 34, 70, 34, 22); cup.Close();
        using var ears = new SKPath();
        ears.AddOval(new SKRect(16, 28, 46, 58));
        ears.AddOval(new SKRect(82, 28, 112, 58));
        // The ears are full ovals drawn before the cup, whose body then hides their inner parts
        // and leaves handles at the sides.
        Painter.Stroke(c, ears, 10, Palette.Gold.Outline);
        Painter.Stroke(c, ears, 5, Palette.Gold.Mid);
        Painter.GlossyShape(c, cup, Palette.Gold, 3.5f);
        using var stem = Rect(56, 80, 72, 96, 3);
        Painter.GlossyShape(c, stem, Palette.Gold, 2.5f, 0, 0);
        using var foot = Rect(38, 94, 90, 112, 6);
        Painter.GlossyShape(c, foot, Palette.Tan, 3);
        using var star = Painter.Star(64, 46, 14, 7);
        Painter.Fill(c, star, SKColors.White.WithAlpha(0xE0));
    }

    private static void Share(SKCanvas c)
    {
        using var body = Painter.Circle(64, 64, 46);
        Painter.GlossyShape(c, body, Palette.Green, 3.5f);
        using var links = new SKPath();
        // An open line through the three dot centres, so the two right-hand dots are not joined to
        // each other. The same coordinates are repeated in the loop below and have to move
        // together with these.
        links.MoveTo(82, 42); links.LineTo(46, 64); links.LineTo(82, 86);
        Painter.Stroke(c, links, 7, SKColors.White);
        foreach (var (x, y) in new[] { (82f, 42f), (46f, 64f), (82f, 86f) })
        {
            using var dot = Painter.Circle(x, y, 10);
            Painter.Fill(c, dot, SKColors.White);
        }
    }

    private static void Style(SKCanvas c)
    {
        using var frame = Rect(20, 24, 108, 106, 14);
        Painter.GlossyShape(c, frame, Palette.Violet, 3.5f);
        using var inner = Rect(32, 36, 96, 94, 8);
        Painter.FillVertical(c, inner, Palette.CreamLight, Palette.Cream);
        using var head = Painter.Circle(64, 58, 14);
        Painter.FillVertical(c, head, new SKColor(0xFF, 0xE2, 0xC8), new SKColor(0xF5, 0xC8, 0xA8));
        using var hair = new SKPath();
        hair.AddArc(new SKRect(48, 40, 80, 72), 180, 180);
        // The arc ends at (80, 56); these points continue it into a lock down to y 70 on the
        // right, back along a fringe at 58 and into the matching lock on the left.
        hair.LineTo(82, 70); hair.LineTo(78, 58); hair.LineTo(50, 58); hair.LineTo(46, 70); hair.Close();
        Painter.FillVertical(c, hair, new SKColor(0x9A, 0x62, 0x3E), new SKColor(0x6B, 0x43, 0x2A));
        using var shoulders = new SKPath();
        shoulders.AddArc(new SKRect(42, 74, 86, 110), 180, 180);
        c.Save(); c.ClipPath(inner, SKClipOperation.Intersect, true);
        Painter.FillVertical(c, shoulders, Palette.Pink.Light, Palette.Pink.Mid);
        c.Restore();
    }

    private static void Setting(SKCanvas c)
    {
        var points = new List<SKPoint>();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen points, 22.5 degrees apart, alternate between radius 50 and 40, which makes
            // eight teeth. For example i = 0 gives (114, 64) and i = 1 about (101, 79).
            var r = i % 2 == 0 ? 50f : 40f;
            var a = i * Math.PI / 8;
            points.Add(new SKPoint(64 + (float)(r * Math.Cos(a)), 64 + (float)(r * Math.Sin(a))));
        }
        using var gear = Painter.RoundedPolygon(points, 5);
        Painter.GlossyShape(c, gear, Palette.Gray with { Light = new SKColor(0xF4, 0xF2, 0xEE) }, 3.5f);
        using var hole = Painter.Circle(64, 64, 16);
        // The hole is painted on the gear, not cut out of it, so the background does not show
        // through. The inner shadow must come after this fill to make it look sunken.
        Painter.Fill(c, hole, Palette.Gray.Lip);
        Painter.InnerShadow(c, hole, 4, Palette.Gray.Outline.WithAlpha(0xA0));
    }

    /// <summary>
    /// Coordinates assume a Size by Size canvas; a caller that wants another size has to scale the
    /// canvas first. The ribbon follows the lid so that it crosses both box and lid, and the bow
    /// comes last to sit on top.
    /// </summary>
    internal static void LuckyBox(SKCanvas c)
    {
        using var box = Rect(22, 54, 106, 112, 10);
        Painter.GlossyShape(c, box, Palette.Violet, 3.5f);
        using var lid = Rect(16, 38, 112, 60, 8);
        Painter.GlossyShape(c, lid, Palette.Violet, 3.5f, 2, 1.5f);
        using var ribbon = Rect(56, 38, 72, 112, 2);
        Painter.FillVertical(c, ribbon, Palette.Gold.Light, Palette.Gold.Mid);
        // Text centres the glyph by its tight bounds, so (64, 86) is the middle of the visible
        // mark and not a baseline. It uses the kit's bold face, so this icon fails if that font
        // cannot be read.
        using var q = Painter.Text("?", 40, 64, 86);
        Painter.Stroke(c, q, 5, Palette.Violet.Outline);
        Painter.Fill(c, q, SKColors.White);
        Bow(c, 64, 34, Palette.Gold);
    }

    /// <summary>
    /// Both loops are one path, so they share a single gradient and gloss. They stop 2 pixels short
    /// of cx on either side, and the knot of radius 7, drawn afterwards, covers that gap.
    /// </summary>
    private static void Bow(SKCanvas c, float cx, float cy, Tone tone)
    {
        using var loops = new SKPath();
        loops.AddOval(new SKRect(cx - 30, cy - 14, cx - 2, cy + 8));
        loops.AddOval(new SKRect(cx + 2, cy - 14, cx + 30, cy + 8));
        Painter.GlossyShape(c, loops, tone, 2.5f, 1, 1);
        using var knot = Painter.Circle(cx, cy, 7);
        Painter.GlossyShape(c, knot, tone, 2, 0, 0);
    }

    private static void CoinBank(SKCanvas c)
    {
        using var jar = Rect(24, 34, 104, 112, 22);
        Painter.Shadow(c, jar, 3, 2.5f);
        Painter.Stroke(c, jar, 7, Palette.Ice.Outline);
        // The glass is slightly see-through (alpha 0xE0, about 88 percent), so the jar is built
        // from separate steps instead of GlossyShape, which takes its fill from an opaque-style
        // tone and adds a lip and gloss.
        Painter.FillVertical(c, jar, Palette.Ice.Light.WithAlpha(0xE0), Palette.Ice.Mid.WithAlpha(0xE0));
        // Later coins overlap earlier ones: neighbours lie about 21 to 22 pixels apart, less than
        // the 24 pixel diameter, so the list order sets the stacking of the pile.
        foreach (var (x, y) in new[] { (48f, 92f), (78f, 94f), (62f, 76f), (84f, 74f), (42f, 72f) })
        {
            using var coin = Painter.Circle(x, y, 12);
            Painter.GlossyShape(c, coin, Palette.Gold, 2, 0, 0);
        }
        using var lid = Rect(34, 20, 94, 38, 7);
        Painter.GlossyShape(c, lid, Palette.Orange, 3, 2, 1.5f);
        Painter.Shine(c, 38, 50, 5, 12, 0xA0);
    }

    // The special missions pay cards: a card under a gold medal ribbon.
    private static void SpecialMission(SKCanvas c)
    {
        Card(c, 56, 66, -10, Palette.Violet);
        Card(c, 76, 64, 10, Palette.Pink);
        using var ribbonLeft = Rect(84, 72, 96, 116, 3);
        using var ribbonRight = Rect(100, 72, 112, 116, 3);
        Painter.GlossyShape(c, ribbonLeft, Palette.Sky, 2, 1, 1);
        Painter.GlossyShape(c, ribbonRight, Palette.Sky, 2, 1, 1);
        // Centred over the 4 pixel gap between the ribbons (96 to 100) and drawn after them, so
        // their top ends at y 72 vanish behind the medal.
        using var medal = Painter.Circle(98, 70, 20);
        Painter.GlossyShape(c, medal, Palette.Gold, 3);
        using var star = Painter.Star(98, 70, 12, 6);
        Painter.Fill(c, star, SKColors.White);
    }

    private static void Mission(SKCanvas c)
    {
        using var board = Rect(26, 22, 102, 114, 10);
        Painter.GlossyShape(c, board, Palette.Tan, 3.5f);
        using var paper = Rect(36, 34, 92, 106, 5);
        Painter.FillVertical(c, paper, SKColors.White, Palette.CreamLight);
        using var clip = Rect(48, 14, 80, 32, 6);
        Painter.GlossyShape(c, clip, Palette.Gray, 2.5f, 1, 1);
        for (var i = 0; i < 3; i++)
        {
            // Row centres fall at 50, 70 and 90; with the check's reach of 8 the rows cover 42 to
            // 98, inside the paper's 34 to 106.
            var y = 50 + i * 20;
            Glyphs.Check(c, new SKRect(40, y - 8, 56, y + 8), Palette.Green.Mid);
            using var line = Rect(62, y - 3, 86, y + 3, 3);
            Painter.Fill(c, line, Palette.Well);
        }
    }

    internal static void Gift(SKCanvas c)
    {
        using var box = Rect(24, 56, 104, 112, 10);
        Painter.GlossyShape(c, box, Palette.Pink, 3.5f);
        using var lid = Rect(18, 40, 110, 62, 8);
        Painter.GlossyShape(c, lid, Palette.Pink, 3.5f, 2, 1.5f);
        using var ribbon = Rect(56, 40, 72, 112, 2);
        Painter.FillVertical(c, ribbon, Palette.Gold.Light, Palette.Gold.Mid);
        Bow(c, 64, 36, Palette.Gold);
    }

    internal static void Scissors(SKCanvas c)
    {
        // The second triangle mirrors the first about x = 64: 40 pairs with 88, 76 with 52 and 68
        // with 60. A change to one blade needs the mirrored change in the other.
        using var blades = new SKPath();
        blades.MoveTo(40, 20); blades.LineTo(76, 78); blades.LineTo(68, 84); blades.Close();
        blades.MoveTo(88, 20); blades.LineTo(52, 78); blades.LineTo(60, 84); blades.Close();
        Painter.GlossyShape(c, blades, Palette.Gray with { Light = SKColors.White, Mid = new SKColor(0xD8, 0xDE, 0xE6) }, 2.5f);
        foreach (var x in new[] { 42f, 86f })
        {
            // Drawn after the blades to cover their lower ends. The 14 pixel stroke on radius 16
            // leaves an open finger hole of radius 9.
            using var ring = Painter.Circle(x, 96, 16);
            Painter.Stroke(c, ring, 14, Palette.Pink.Outline);
            Painter.Stroke(c, ring, 8, Palette.Pink.Mid);
        }
        using var pin = Painter.Circle(64, 72, 5);
        Painter.Fill(c, pin, Palette.Gold.Mid);
    }

    // Two small framed pictures side by side with one spot circled: the spot-the-difference family.
    private static void DifferentPicture(SKCanvas c)
    {
        for (var i = 0; i < 2; i++)
        {
            // The panels start at 14 and 106, each 80 wide, which leaves 12 pixels between them.
            var x = 14 + i * 92;
            using var frame = Rect(x, 40, x + 80, 140, 10);
            Painter.GlossyShape(c, frame, Palette.Tan, 3);
            using var pic = Rect(x + 8, 48, x + 72, 132, 6);
            Painter.FillVertical(c, pic, Palette.Sky.Light, Palette.Ice.Light);
            c.Save(); c.ClipPath(pic, SKClipOperation.Intersect, true);
            using var hill = Painter.Circle(x + 40, 150, 46);
            Painter.FillVertical(c, hill, Palette.Green.Light, Palette.Green.Mid);
            using var sun = Painter.Circle(x + 54, 70, 10);
            // The sun's colour is the one difference between the panels: gold on the left, red on
            // the right.
            Painter.Fill(c, sun, i == 0 ? Palette.Gold.Mid : Palette.Red.Mid);
            using var flower = Painter.Circle(x + 24, 106, 6);
            Painter.Fill(c, flower, Palette.Pink.Mid);
            // Must run before the next pass: clips intersect, so the second panel would otherwise
            // be clipped to the first one's picture and disappear.
            c.Restore();
        }
        // Marks the sun in the right panel. The position is written out and not derived from x, so
        // it has to be moved by hand if the panel or sun moves.
        using var ring = Painter.Circle(152, 70, 20);
        Painter.Stroke(c, ring, 9, SKColors.White);
        Painter.Stroke(c, ring, 5, Palette.Red.Mid);
        Magnifier(c, 150, 160, 26);
    }

    // A busy picture with a magnifier over a hidden star: the hidden-picture family.
    private static void HidePicture(SKCanvas c)
    {
        using var frame = Rect(18, 24, 182, 164, 14);
        Painter.GlossyShape(c, frame, Palette.Tan, 3);
        using var pic = Rect(28, 34, 172, 154, 8);
        Painter.FillVertical(c, pic, Palette.Gold.Light, Palette.Orange.Light);
        c.Save(); c.ClipPath(pic, SKClipOperation.Intersect, true);
        using var hill = Painter.Circle(70, 190, 80);
        Painter.FillVertical(c, hill, Palette.Green.Light, Palette.Green.Mid);
        using var hill2 = Painter.Circle(160, 200, 70);
        Painter.FillVertical(c, hill2, Palette.Green.Mid, Palette.Green.Lip);
        using var tree = Painter.Circle(60, 92, 22);
        Painter.FillVertical(c, tree, Palette.Green.Light, Palette.Green.Lip);
        c.Restore();
        using var star = Painter.Star(120, 88, 16, 8);
        Painter.GlossyShape(c, star, Palette.Gold, 2, 0, 0);
        // Drawn over the star, which stays visible through the pale lens. The star's tips lie
        // within about 25 pixels of the lens centre, inside the rim's inner edge at about 28.
        Magnifier(c, 126, 94, 34);
    }

    /// <summary>
    /// Every measure is a multiple of r, so the glass keeps its proportions. The handle starts on
    /// the rim (0.7r both ways is about r along the diagonal) and with its round cap reaches about
    /// 1.75r right of and below the centre, 59.5 pixels for r = 34.
    /// </summary>
    private static void Magnifier(SKCanvas c, float cx, float cy, float r)
    {
        using var handle = new SKPath();
        handle.MoveTo(cx + r * 0.7f, cy + r * 0.7f); handle.LineTo(cx + r * 1.5f, cy + r * 1.5f);
        Painter.Stroke(c, handle, r * 0.5f, Palette.Tan.Outline);
        Painter.Stroke(c, handle, r * 0.32f, Palette.Orange.Mid);
        using var lens = Painter.Circle(cx, cy, r);
        Painter.Stroke(c, lens, r * 0.34f, Palette.Brown);
        Painter.Stroke(c, lens, r * 0.2f, Palette.Sky.Mid);
        // Alpha 0x50 is about 31 percent white: enough to read as glass while the picture beneath
        // still shows.
        Painter.Fill(c, lens, SKColors.White.WithAlpha(0x50));
        Painter.Shine(c, cx - r * 0.35f, cy - r * 0.35f, r * 0.25f, r * 0.16f);
    }
}
