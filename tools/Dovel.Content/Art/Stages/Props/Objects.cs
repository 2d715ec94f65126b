/*
 * Draws small objects onto a Skia canvas, one delegate per kind, by building paths from fractions
 * of a Box and painting them back to front, so later shapes cover the joints of earlier ones.
 * Defining a kind draws nothing; each call makes and disposes its own paths, and the calls share
 * only read-only values. Hideable gathers these kinds, plus some from Food, Sea, Home and Outdoor,
 * with a main and an accent colour. Static initialisers run in textual order, so Hideable must
 * stay below the kinds it lists or it would capture unset fields.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Stages.Props;

/// <summary>Small everyday objects that hide in the hidden-picture scenes; each also makes its own clean icon.</summary>
public static class Objects
{
    /// <summary>
    /// Only the outline of the Spoon's handle is derived from this, so that rim keeps its shade
    /// when the main colour changes.
    /// </summary>
    static readonly SKColor Metal = new(0xD8, 0xDE, 0xE6);

    public static readonly PropKind Key = new("key", (c, r, l) =>
    {
        var b = new Box(r);
        // Both circles share a centre, so even-odd filling leaves the inner one, radius 0.09, as a
        // hole in the outer 0.22; the default winding rule would fill it.
        using var bow = new SKPath { FillType = SKPathFillType.EvenOdd };
        bow.AddCircle(b.X(0.28f), b.Y(0.5f), b.S(0.22f)); bow.AddCircle(b.X(0.28f), b.Y(0.5f), b.S(0.09f));
        Ink.Body(c, bow, l.Main);
        using var shaft = b.Poly((0.46f, 0.44f), (0.96f, 0.44f), (0.96f, 0.56f), (0.46f, 0.56f));
        Ink.Body(c, shaft, l.Main, 2f, false);
        using var teeth = b.Poly((0.76f, 0.56f), (0.84f, 0.56f), (0.84f, 0.72f), (0.76f, 0.72f));
        Ink.Body(c, teeth, l.Main, 1.6f, false);
        using var teeth2 = b.Poly((0.88f, 0.56f), (0.96f, 0.56f), (0.96f, 0.68f), (0.88f, 0.68f));
        Ink.Body(c, teeth2, l.Main, 1.6f, false);
    });

    public static readonly PropKind Star = new("star", (c, r, l) =>
    {
        var b = new Box(r);
        using var star = Painter.Star(b.X(0.5f), b.Y(0.54f), b.S(0.46f), b.S(0.2f));
        Ink.Body(c, star, l.Main);
        if (l.Detail) { using var heart = Painter.Star(b.X(0.5f), b.Y(0.56f), b.S(0.18f), b.S(0.08f)); Painter.Fill(c, heart, l.Accent); }
    });

    public static readonly PropKind Heart = new("heart", (c, r, l) =>
    {
        var b = new Box(r);
        using var heart = Painter.Heart(b.R(0.06f, 0.1f, 0.94f, 0.92f));
        Ink.Body(c, heart, l.Main);
    });

    public static readonly PropKind Shoe = new("shoe", (c, r, l) =>
    {
        var b = new Box(r);
        using var shoe = new SKPath();
        shoe.MoveTo(b.X(0.1f), b.Y(0.3f)); shoe.LineTo(b.X(0.4f), b.Y(0.3f)); shoe.LineTo(b.X(0.5f), b.Y(0.5f));
        shoe.CubicTo(b.X(0.8f), b.Y(0.52f), b.X(0.96f), b.Y(0.6f), b.X(0.96f), b.Y(0.76f));
        shoe.LineTo(b.X(0.08f), b.Y(0.76f)); shoe.Close();
        Ink.Body(c, shoe, l.Main);
        // The sole starts at 0.74, just above the upper's flat bottom at 0.76, so it covers that
        // edge when painted afterwards.
        using var sole = b.Round(0.06f, 0.74f, 0.98f, 0.84f, 0.03f);
        Ink.Body(c, sole, l.Accent, 1.6f, false);
        foreach (var x in new[] { 0.42f, 0.52f }) Ink.Line(c, b.X(x), b.Y(0.46f), b.X(x + 0.06f), b.Y(0.38f), 1.8f, SKColors.White);
    }, Asymmetric: true);

    public static readonly PropKind Bell = new("bell", (c, r, l) =>
    {
        var b = new Box(r);
        using var bell = new SKPath();
        bell.MoveTo(b.X(0.5f), b.Y(0.1f));
        // The two sides mirror each other about x = 0.5: control points 0.76 and 0.24, and rim
        // corners 0.9 and 0.1, each sum to 1. Change them in pairs to keep the bell even.
        bell.CubicTo(b.X(0.76f), b.Y(0.1f), b.X(0.76f), b.Y(0.5f), b.X(0.9f), b.Y(0.78f));
        bell.LineTo(b.X(0.1f), b.Y(0.78f));
        bell.CubicTo(b.X(0.24f), b.Y(0.5f), b.X(0.24f), b.Y(0.1f), b.X(0.5f), b.Y(0.1f));
        Ink.Body(c, bell, l.Main);
        using var clapper = b.Circle(0.5f, 0.84f, 0.08f); Ink.Body(c, clapper, l.Accent, 1.4f);
        using var ribbon = b.Round(0.42f, 0.02f, 0.58f, 0.12f, 0.02f); Painter.Fill(c, ribbon, l.Accent);
    });

    public static readonly PropKind Crown = new("crown", (c, r, l) =>
    {
        var b = new Box(r);
        using var crown = b.Poly((0.08f, 0.8f), (0.08f, 0.3f), (0.3f, 0.52f), (0.5f, 0.2f), (0.7f, 0.52f), (0.92f, 0.3f), (0.92f, 0.8f));
        Ink.Body(c, crown, l.Main);
        foreach (var x in new[] { 0.28f, 0.5f, 0.72f }) Ink.Dot(c, b.X(x), b.Y(0.68f), b.S(0.05f), l.Accent);
    });

    public static readonly PropKind Glasses = new("glasses", (c, r, l) =>
    {
        var b = new Box(r);
        foreach (var x in new[] { 0.27f, 0.73f })
        {
            using var lens = b.Circle(x, 0.55f, 0.2f);
            // Alpha 0xC0 is about 75 percent, so what lies behind still shows through the lens.
            Painter.Fill(c, lens, new SKColor(0xDC, 0xF2, 0xFF, 0xC0));
            Painter.Stroke(c, lens, b.S(0.06f), l.Main);
        }
        // Skia angles start at the right and run clockwise, so 180 plus a sweep of 180 is the
        // upper half: from (0.42, 0.52) over y 0.44 to (0.58, 0.52). Both ends fall inside the
        // lenses, whose inner edges are at 0.47 and 0.53.
        using var bridge = new SKPath(); bridge.AddArc(b.R(0.42f, 0.44f, 0.58f, 0.6f), 180, 180);
        Painter.Stroke(c, bridge, b.S(0.05f), l.Main);
        Ink.Line(c, b.X(0.08f), b.Y(0.5f), b.X(0.02f), b.Y(0.4f), b.S(0.04f), l.Main);
        Ink.Line(c, b.X(0.92f), b.Y(0.5f), b.X(0.98f), b.Y(0.4f), b.S(0.04f), l.Main);
    });

    public static readonly PropKind Feather = new("feather", (c, r, l) =>
    {
        var b = new Box(r);
        using var vane = new SKPath();
        vane.MoveTo(b.X(0.2f), b.Y(0.92f)); vane.CubicTo(b.X(0.1f), b.Y(0.4f), b.X(0.5f), b.Y(0.08f), b.X(0.86f), b.Y(0.06f));
        vane.CubicTo(b.X(0.8f), b.Y(0.4f), b.X(0.6f), b.Y(0.8f), b.X(0.2f), b.Y(0.92f));
        Ink.Flat(c, vane, l.Main, 1.6f);
        Ink.Line(c, b.X(0.12f), b.Y(0.98f), b.X(0.8f), b.Y(0.12f), 2, Ink.Line(l.Main));
    }, Asymmetric: true);

    public static readonly PropKind Spoon = new("spoon", (c, r, l) =>
    {
        var b = new Box(r);
        // Two strokes on the same line make an outlined handle: the 0.14 one goes first and the
        // 0.08 one over it, leaving a rim of (0.14 - 0.08) / 2 = 0.03 on each side. Swapped, the
        // wide stroke would hide the narrow one.
        Ink.Line(c, b.X(0.5f), b.Y(0.44f), b.X(0.5f), b.Y(0.96f), b.S(0.14f), Ink.Line(Metal));
        Ink.Line(c, b.X(0.5f), b.Y(0.44f), b.X(0.5f), b.Y(0.96f), b.S(0.08f), l.Main);
        // The bowl reaches down to 0.24 + 0.22 = 0.46 and so hides the handle's top end at 0.44.
        using var bowl = b.Oval(0.5f, 0.24f, 0.2f, 0.22f);
        Ink.Body(c, bowl, l.Main);
    });

    public static readonly PropKind Sock = new("sock", (c, r, l) =>
    {
        var b = new Box(r);
        using var sock = new SKPath();
        sock.MoveTo(b.X(0.3f), b.Y(0.06f)); sock.LineTo(b.X(0.64f), b.Y(0.06f)); sock.LineTo(b.X(0.64f), b.Y(0.6f));
        sock.CubicTo(b.X(0.96f), b.Y(0.6f), b.X(0.98f), b.Y(0.94f), b.X(0.7f), b.Y(0.94f));
        sock.LineTo(b.X(0.44f), b.Y(0.94f)); sock.CubicTo(b.X(0.24f), b.Y(0.94f), b.X(0.3f), b.Y(0.7f), b.X(0.3f), b.Y(0.6f)); sock.Close();
        Ink.Body(c, sock, l.Main);
        using var cuff = b.Round(0.28f, 0.04f, 0.66f, 0.18f, 0.02f);
        Ink.Flat(c, cuff, l.Accent, 1.4f);
    }, Asymmetric: true);

    public static readonly PropKind Candy = new("candy", (c, r, l) =>
    {
        var b = new Box(r);
        // The wrapper ends point inward to 0.3 and 0.7, while the sweet spans 0.26 to 0.74.
        // Painting the sweet last hides both points.
        using var wrap = b.Poly((0.04f, 0.3f), (0.3f, 0.5f), (0.04f, 0.7f));
        Ink.Flat(c, wrap, l.Accent, 1.4f);
        using var wrap2 = b.Poly((0.96f, 0.3f), (0.7f, 0.5f), (0.96f, 0.7f));
        Ink.Flat(c, wrap2, l.Accent, 1.4f);
        using var sweet = b.Oval(0.5f, 0.5f, 0.24f, 0.2f);
        Ink.Body(c, sweet, l.Main);
    });

    public static readonly PropKind Moon = new("moon", (c, r, l) =>
    {
        var b = new Box(r);
        using var full = b.Circle(0.5f, 0.5f, 0.42f);
        // The bite's centre is about 0.23 from the disc's, more than the radius difference of
        // 0.06, so it breaks through the rim and leaves a crescent instead of a hole.
        using var bite = b.Circle(0.7f, 0.38f, 0.36f);
        // Op returns null when Skia can't compute the difference; the full disc is then drawn. It
        // is copied so that each using disposes its own path.
        using var moon = full.Op(bite, SKPathOp.Difference) ?? new SKPath(full);
        Ink.Body(c, moon, l.Main);
        // Both dots are centred on the crescent, about 0.42 and 0.48 from the bite's centre
        // against its radius of 0.36. Moving the bite means checking them again, or they may end
        // up on empty background.
        if (l.Detail) foreach (var (x, y, rr) in new[] { (0.3f, 0.5f, 0.06f), (0.38f, 0.74f, 0.04f) }) Ink.Dot(c, b.X(x), b.Y(y), b.S(rr), l.Accent);
    }, Asymmetric: true);

    public static readonly PropKind Leaf = new("leaf", (c, r, l) =>
    {
        var b = new Box(r);
        using var leaf = new SKPath();
        leaf.MoveTo(b.X(0.1f), b.Y(0.9f)); leaf.CubicTo(b.X(0.1f), b.Y(0.3f), b.X(0.5f), b.Y(0.08f), b.X(0.92f), b.Y(0.08f));
        leaf.CubicTo(b.X(0.92f), b.Y(0.5f), b.X(0.6f), b.Y(0.9f), b.X(0.1f), b.Y(0.9f));
        Ink.Body(c, leaf, l.Main);
        Ink.Line(c, b.X(0.1f), b.Y(0.9f), b.X(0.76f), b.Y(0.24f), 1.8f, Ink.Line(l.Main));
    }, Asymmetric: true);

    public static readonly PropKind Hat = new("hat", (c, r, l) =>
    {
        var b = new Box(r);
        using var brim = b.Oval(0.5f, 0.74f, 0.46f, 0.14f);
        Ink.Body(c, brim, l.Main, 2f, false);
        using var top = b.Round(0.26f, 0.24f, 0.74f, 0.76f, 0.12f);
        Ink.Body(c, top, l.Main);
        using var band = b.Round(0.26f, 0.58f, 0.74f, 0.68f, 0);
        Painter.Fill(c, band, l.Accent);
    });

    public static readonly PropKind Ring = new("ring", (c, r, l) =>
    {
        var b = new Box(r);
        using var band = new SKPath { FillType = SKPathFillType.EvenOdd };
        band.AddCircle(b.X(0.5f), b.Y(0.6f), b.S(0.34f)); band.AddCircle(b.X(0.5f), b.Y(0.6f), b.S(0.25f));
        Ink.Body(c, band, l.Main);
        // The gem's lower point at 0.36 passes the band's inner edge at 0.6 - 0.25 = 0.35, so the
        // gem sits across the full thickness of the band.
        using var gem = b.Poly((0.36f, 0.24f), (0.5f, 0.06f), (0.64f, 0.24f), (0.5f, 0.36f));
        Ink.Body(c, gem, l.Accent, 1.6f);
    });

    public static readonly PropKind Bow = new("bow", (c, r, l) =>
    {
        var b = new Box(r);
        using var left = b.Poly((0.5f, 0.5f), (0.06f, 0.2f), (0.06f, 0.8f));
        Ink.Body(c, left, l.Main);
        using var right = b.Poly((0.5f, 0.5f), (0.94f, 0.2f), (0.94f, 0.8f));
        Ink.Body(c, right, l.Main);
        using var knot = b.Circle(0.5f, 0.5f, 0.12f);
        // The knot hides the point where the two loops meet, (0.5, 0.5). Its shade comes from
        // Main, so this kind needs no accent and can be listed with default.
        Ink.Body(c, knot, Ink.Dark(l.Main, 0.15f), 1.6f);
    });

    public static readonly PropKind Pencil = new("pencil", (c, r, l) =>
    {
        var b = new Box(r);
        using var body = b.Poly((0.22f, 0.2f), (0.78f, 0.2f), (0.78f, 0.64f), (0.5f, 0.96f), (0.22f, 0.64f));
        c.Save(); c.RotateDegrees(0);
        using var wood = b.Poly((0.22f, 0.64f), (0.78f, 0.64f), (0.5f, 0.96f));
        Ink.Flat(c, body, l.Main, 1.6f);
        Painter.Fill(c, wood, new SKColor(0xF4, 0xD0, 0x9A));
        using var tip = b.Poly((0.42f, 0.86f), (0.58f, 0.86f), (0.5f, 0.96f));
        Painter.Fill(c, tip, new SKColor(0x4A, 0x2D, 0x1C));
        using var rubber = b.Round(0.22f, 0.04f, 0.78f, 0.2f, 0.04f);
        Ink.Flat(c, rubber, new SKColor(0xFF, 0x9A, 0xAA), 1.6f);
        c.Restore();
    });

    public static readonly PropKind Umbrella = new("closed_umbrella", (c, r, l) =>
    {
        var b = new Box(r);
        // Starting at the right with a sweep of 180, the arc passes underneath and ends at (0.5,
        // 0.88), exactly where the shaft stops, so the two join into one handle.
        using var hook = new SKPath(); hook.AddArc(b.R(0.5f, 0.78f, 0.74f, 0.98f), 0, 180);
        Painter.Stroke(c, hook, b.S(0.06f), new SKColor(0x8A, 0x5A, 0x34));
        Ink.Line(c, b.X(0.5f), b.Y(0.06f), b.X(0.5f), b.Y(0.88f), b.S(0.05f), new SKColor(0x8A, 0x5A, 0x34));
        // Painted last, the cloth covers the shaft down to 0.72 and leaves 0.72 to 0.88 showing as
        // the grip.
        using var cloth = b.Poly((0.5f, 0.04f), (0.7f, 0.64f), (0.5f, 0.72f), (0.3f, 0.64f));
        Ink.Body(c, cloth, l.Main);
    }, Asymmetric: true);

    /// <summary>
    /// This drawing never reads Accent, so Hideable can pair it with default, a fully transparent
    /// SKColor. A kind that starts to use Accent needs a real colour in that table, or the new part
    /// would be invisible.
    /// </summary>
    public static readonly PropKind Button = new("button", (c, r, l) =>
    {
        var b = new Box(r);
        using var button = b.Circle(0.5f, 0.5f, 0.42f);
        Ink.Body(c, button, l.Main);
        foreach (var (x, y) in new[] { (0.4f, 0.4f), (0.6f, 0.4f), (0.4f, 0.6f), (0.6f, 0.6f) }) Ink.Dot(c, b.X(x), b.Y(y), b.S(0.06f), Ink.Line(l.Main));
    });

    /// <summary>Every kind that can hide, with its own colours.</summary>
    public static readonly (PropKind Kind, SKColor Main, SKColor Accent)[] Hideable =
    [
        (Key, new(0xF2, 0xC0, 0x3A), new(0xF2, 0xC0, 0x3A)), (Star, new(0xFF, 0xD2, 0x3A), new(0xFF, 0xF0, 0x9A)),
        (Heart, new(0xFF, 0x5A, 0x7A), new(0xFF, 0x5A, 0x7A)), (Shoe, new(0xE8, 0x4A, 0x4A), new(0xFF, 0xF4, 0xE8)),
        (Bell, new(0xFF, 0xC4, 0x2A), new(0xE8, 0x3A, 0x4A)), (Crown, new(0xFF, 0xC8, 0x30), new(0x5A, 0xB4, 0xFF)),
        (Glasses, new(0x6A, 0x4A, 0xC8), default), (Feather, new(0x7A, 0xC8, 0xF0), default),
        (Spoon, new(0xC8, 0xD2, 0xDC), default), (Sock, new(0x5A, 0xB8, 0x8A), new(0xFF, 0xF0, 0xE0)),
        (Candy, new(0xFF, 0x7A, 0xC0), new(0xFF, 0xD8, 0xF0)), (Moon, new(0xFF, 0xE0, 0x6A), new(0xF0, 0xC0, 0x4A)),
        (Leaf, new(0x7A, 0xC8, 0x3A), default), (Hat, new(0x6A, 0x8A, 0xE8), new(0xFF, 0xD0, 0x4A)),
        (Ring, new(0xFF, 0xC4, 0x3A), new(0x6A, 0xE8, 0xFF)), (Bow, new(0xFF, 0x5A, 0x9A), default),
        (Pencil, new(0xFF, 0xB8, 0x2A), default), (Umbrella, new(0x9A, 0x5A, 0xE8), default),
        (Button, new(0x3A, 0xA8, 0xE8), default),
        (Food.Apple, new(0xE8, 0x3A, 0x3A), new(0x6A, 0xC0, 0x3A)), (Sea.Fish, new(0xFF, 0x9A, 0x2A), new(0xFF, 0xE0, 0x6A)),
        (Home.Mug, new(0x5A, 0xC8, 0xD8), new(0xFF, 0xFF, 0xFF)), (Outdoor.Mushroom, new(0xE8, 0x4A, 0x3A), new(0xFF, 0xFF, 0xFF)),
        (Outdoor.Balloon, new(0xFF, 0x6A, 0x8A), default), (Sea.Shell, new(0xFF, 0xB8, 0xA8), default),
        (Sea.Starfish, new(0xFF, 0x8A, 0x4A), new(0xFF, 0xE0, 0xB0)), (Outdoor.Butterfly, new(0xB8, 0x7A, 0xF0), new(0xFF, 0xE0, 0x6A)),
    ];
}
