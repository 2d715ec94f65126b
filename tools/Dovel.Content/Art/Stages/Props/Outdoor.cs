/*
 * Draws outdoor things and, in Woods, forest-floor ones onto a Skia canvas, one delegate per kind.
 * A call turns fractions of a Box into paths, paints them back to front and disposes them, so the
 * order of statements decides which shape hides which joint. Detail adds or changes parts in many
 * kinds, Main and Accent tint them, and fixed colours stay the same whatever is passed in. Nothing
 * is drawn when a kind is defined, and the calls share only read-only values. Some kinds also pass
 * a Natural list of colours, and Flower alone reads Shape.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Stages.Props;

/// <summary>Things of gardens, parks, forests, streets and snow.</summary>
public static class Outdoor
{
    static readonly SKColor Stem = new(0x4E, 0x9A, 0x3C);

    public static readonly PropKind Flower = new("flower", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Line(c, b.X(0.5f), b.Y(0.45f), b.X(0.5f), b.Y(0.98f), b.S(0.06f), Stem);
        if (l.Detail) { using var leaf = b.Oval(0.66f, 0.74f, 0.14f, 0.06f); Ink.Flat(c, leaf, Stem, 1.4f); }
        // Shape 0 gives five petals 72 degrees apart, any other value eight at 45. The petal
        // radius shrinks from 0.15 to 0.11 as the count grows, yet neighbours still overlap: their
        // centres are about 0.24 and 0.15 apart.
        var petals = l.Shape == 0 ? 5 : 8;
        for (var k = 0; k < petals; k++)
        {
            var a = k * Math.PI * 2 / petals;
            using var petal = Painter.Circle(b.X(0.5f) + (float)Math.Cos(a) * b.S(0.2f), b.Y(0.3f) + (float)Math.Sin(a) * b.S(0.2f), b.S(petals == 5 ? 0.15f : 0.11f));
            Ink.Flat(c, petal, l.Main, 1.4f);
        }
        // The petals stop short of the middle, by 0.2 - 0.15 = 0.05 or 0.2 - 0.11 = 0.09, so a
        // centre of radius 0.1, painted last, reaches over their inner edges in either case.
        using var heart = b.Circle(0.5f, 0.3f, 0.1f);
        Ink.Body(c, heart, l.Accent, 1.4f);
    }, HasShapes: true);

    public static readonly PropKind Bush = new("bush", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        using var crown = new SKPath();
        crown.AddCircle(b.X(0.3f), b.Y(0.6f), b.S(0.28f)); crown.AddCircle(b.X(0.55f), b.Y(0.45f), b.S(0.34f)); crown.AddCircle(b.X(0.76f), b.Y(0.62f), b.S(0.26f));
        crown.AddRect(b.R(0.12f, 0.62f, 0.9f, 0.92f));
        // Simplify merges the three circles and the rectangle into one shape, so no inner edges
        // remain to be outlined where they overlap. It returns null on failure; a copy of the raw
        // path is used then, and each using still disposes a path of its own.
        using var merged = crown.Simplify() ?? new SKPath(crown);
        Ink.Body(c, merged, l.Main);
        if (l.Detail) foreach (var (x, y) in new[] { (0.3f, 0.56f), (0.56f, 0.36f), (0.74f, 0.6f), (0.46f, 0.7f) }) { using var berry = b.Circle(x, y, 0.055f); Ink.Body(c, berry, l.Accent, 1.2f); }
    }, Natural: [new(0x5C, 0xB8, 0x4A), new(0x4E, 0xA0, 0x5A), new(0x6C, 0xC8, 0x5A), new(0x3C, 0x8A, 0x5A)]);

    public static readonly PropKind Mushroom = new("mushroom", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.6f);
        using var stalk = b.Round(0.36f, 0.48f, 0.64f, 0.95f, 0.08f);
        Ink.Body(c, stalk, new SKColor(0xFF, 0xF3, 0xE0), 2f, false);
        using var cap = new SKPath();
        // Half an ellipse from the left over the top to the right: its ends lie at the box's
        // middle height, (0.08 + 0.9) / 2 = 0.49. Close joins them into a flat underside, which
        // just covers the stalk's top at 0.48.
        cap.AddArc(b.R(0.06f, 0.08f, 0.94f, 0.9f), 180, 180);
        cap.Close();
        Ink.Body(c, cap, l.Main);
        if (l.Detail) foreach (var (x, y, s) in new[] { (0.3f, 0.34f, 0.07f), (0.56f, 0.2f, 0.06f), (0.72f, 0.38f, 0.05f) }) Ink.Dot(c, b.X(x), b.Y(y), b.S(s), l.Accent);
    });

    public static readonly PropKind Birdhouse = new("birdhouse", (c, r, l) =>
    {
        var b = new Box(r);
        using var post = b.Round(0.44f, 0.7f, 0.56f, 1f, 0.01f);
        Ink.Flat(c, post, new SKColor(0xA8, 0x70, 0x44), 1.4f);
        using var house = b.Round(0.18f, 0.32f, 0.82f, 0.74f, 0.03f);
        Ink.Body(c, house, l.Main, 2f, false);
        // The roof's base at 0.36 overlaps the wall's top at 0.32, and the wall reaches 0.74 over
        // a post that starts at 0.7, so painting upward from the post leaves no gaps.
        using var roof = b.Poly((0.08f, 0.36f), (0.5f, 0.04f), (0.92f, 0.36f));
        Ink.Body(c, roof, l.Accent);
        using var hole = b.Circle(0.5f, 0.5f, 0.08f);
        Painter.Fill(c, hole, new SKColor(0x4A, 0x2D, 0x1C));
        if (l.Detail) Ink.Line(c, b.X(0.5f), b.Y(0.64f), b.X(0.5f), b.Y(0.7f), b.S(0.05f), new SKColor(0x8A, 0x5A, 0x34));
    });

    public static readonly PropKind Butterfly = new("butterfly", (c, r, l) =>
    {
        var b = new Box(r);
        // The rows pair up about x = 0.5, as in 0.28 and 0.72. The upper wings reach 0.28 + 0.22 =
        // 0.5 and touch there; the body, painted later, covers that seam.
        foreach (var (x, y, rx, ry) in new[] { (0.28f, 0.36f, 0.22f, 0.2f), (0.72f, 0.36f, 0.22f, 0.2f), (0.32f, 0.7f, 0.16f, 0.15f), (0.68f, 0.7f, 0.16f, 0.15f) })
        { using var wing = b.Oval(x, y, rx, ry); Ink.Body(c, wing, l.Main, 1.8f); }
        foreach (var (x, y) in new[] { (0.26f, 0.36f), (0.74f, 0.36f) }) Ink.Dot(c, b.X(x), b.Y(y), b.S(0.07f), l.Accent);
        using var body = b.Oval(0.5f, 0.54f, 0.05f, 0.28f);
        Ink.Body(c, body, new SKColor(0x6B, 0x43, 0x2A), 1.2f, false);
        if (l.Detail)
        {
            Ink.Line(c, b.X(0.48f), b.Y(0.28f), b.X(0.38f), b.Y(0.06f), 1.8f, new SKColor(0x6B, 0x43, 0x2A));
            Ink.Line(c, b.X(0.52f), b.Y(0.28f), b.X(0.62f), b.Y(0.06f), 1.8f, new SKColor(0x6B, 0x43, 0x2A));
        }
    });

    public static readonly PropKind Bird = new("bird", (c, r, l) =>
    {
        var b = new Box(r);
        using var tail = b.Poly((0.16f, 0.5f), (0.0f, 0.34f), (0.04f, 0.62f));
        Ink.Body(c, tail, l.Main, 1.6f, false);
        using var body = b.Oval(0.44f, 0.58f, 0.32f, 0.26f);
        Ink.Body(c, body, l.Main);
        using var head = b.Circle(0.7f, 0.36f, 0.2f);
        Ink.Body(c, head, l.Main);
        // The beak's base at 0.86 is inside the head, whose right edge is at 0.7 + 0.2 = 0.9, so
        // the two join without a gap.
        using var beak = b.Poly((0.86f, 0.32f), (1.0f, 0.4f), (0.86f, 0.46f));
        Ink.Body(c, beak, l.Accent, 1.4f, false);
        Ink.Dot(c, b.X(0.74f), b.Y(0.32f), b.S(0.035f), new SKColor(0x3A, 0x24, 0x18));
        if (l.Detail) { using var wing = b.Oval(0.4f, 0.56f, 0.16f, 0.1f); Ink.Flat(c, wing, Ink.Dark(l.Main, 0.15f), 1.2f); }
        Ink.Line(c, b.X(0.42f), b.Y(0.84f), b.X(0.4f), b.Y(0.98f), 2, l.Accent);
        Ink.Line(c, b.X(0.54f), b.Y(0.84f), b.X(0.56f), b.Y(0.98f), 2, l.Accent);
    }, Asymmetric: true);

    public static readonly PropKind Balloon = new("balloon", (c, r, l) =>
    {
        var b = new Box(r);
        using var line = new SKPath();
        line.MoveTo(b.X(0.5f), b.Y(0.66f)); line.CubicTo(b.X(0.4f), b.Y(0.78f), b.X(0.6f), b.Y(0.88f), b.X(0.5f), b.Y(1f));
        Painter.Stroke(c, line, 1.6f, new SKColor(0x6B, 0x43, 0x2A));
        using var ball = b.Oval(0.5f, 0.34f, 0.36f, 0.32f);
        Ink.Body(c, ball, l.Main);
        if (l.Detail) { using var knot = b.Poly((0.44f, 0.7f), (0.5f, 0.64f), (0.56f, 0.7f)); Painter.Fill(c, knot, Ink.Dark(l.Main, 0.2f)); }
    });

    public static readonly PropKind Mailbox = new("mailbox", (c, r, l) =>
    {
        var b = new Box(r);
        using var post = b.Round(0.42f, 0.54f, 0.58f, 1f, 0.01f);
        Ink.Flat(c, post, new SKColor(0xA8, 0x70, 0x44), 1.4f);
        using var box = b.Round(0.1f, 0.2f, 0.8f, 0.58f, 0.12f);
        Ink.Body(c, box, l.Main);
        if (l.Detail)
        {
            using var flag = b.Round(0.78f, 0.08f, 0.84f, 0.44f, 0.01f); Ink.Flat(c, flag, l.Accent, 1.2f);
            using var tip = b.Round(0.84f, 0.08f, 0.96f, 0.18f, 0.01f); Ink.Flat(c, tip, l.Accent, 1.2f);
        }
    }, Asymmetric: true);

    public static readonly PropKind Snowman = new("snowman", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.8f);
        // Snow keeps this colour whatever is passed in; Main goes to the scarf and Accent to the
        // hat and brim.
        var snow = new SKColor(0xF6, 0xFA, 0xFF);
        using var low = b.Circle(0.5f, 0.74f, 0.24f); Ink.Body(c, low, snow, 2f);
        using var head = b.Circle(0.5f, 0.38f, 0.16f); Ink.Body(c, head, snow, 2f);
        // The snowballs overlap from 0.50 to 0.54, and the scarf, 0.5 to 0.56, covers that join.
        using var scarf = b.Round(0.32f, 0.5f, 0.68f, 0.56f, 0.02f); Ink.Flat(c, scarf, l.Main, 1.4f);
        using var hat = b.Round(0.38f, 0.08f, 0.62f, 0.26f, 0.02f); Ink.Body(c, hat, l.Accent, 1.8f, false);
        using var brim = b.Round(0.3f, 0.24f, 0.7f, 0.28f, 0.01f); Ink.Body(c, brim, l.Accent, 1.6f, false);
        Ink.Dot(c, b.X(0.45f), b.Y(0.36f), b.S(0.02f), new SKColor(0x3A, 0x24, 0x18));
        Ink.Dot(c, b.X(0.55f), b.Y(0.36f), b.S(0.02f), new SKColor(0x3A, 0x24, 0x18));
        using var nose = b.Poly((0.5f, 0.4f), (0.66f, 0.43f), (0.5f, 0.45f)); Painter.Fill(c, nose, new SKColor(0xFF, 0x8A, 0x2A));
        if (l.Detail) foreach (var y in new[] { 0.66f, 0.76f }) Ink.Dot(c, b.X(0.5f), b.Y(y), b.S(0.025f), new SKColor(0x4A, 0x2D, 0x1C));
    }, Asymmetric: true);

    public static readonly PropKind Pine = new("pine", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.7f);
        using var trunk = b.Round(0.44f, 0.8f, 0.56f, 0.97f, 0.01f);
        Ink.Flat(c, trunk, new SKColor(0x9A, 0x64, 0x3C), 1.4f);
        for (var i = 0; i < 3; i++)
        {
            // Tiers go down and widen, each painted over the one above: tops 0.08, 0.30, 0.52,
            // bases 0.44, 0.66, 0.88, half-widths 0.22, 0.32, 0.42. Neighbours overlap by 0.14,
            // and the last tier covers the trunk's start at 0.8. A fourth would end at 1.10, below
            // the box.
            var top = 0.08f + i * 0.22f;
            var w = 0.22f + i * 0.1f;
            using var tier = b.Poly((0.5f, top), (0.5f + w, top + 0.36f), (0.5f - w, top + 0.36f));
            Ink.Body(c, tier, l.Main, 2f);
        }
        foreach (var (x, y) in new[] { (0.42f, 0.4f), (0.6f, 0.58f), (0.36f, 0.72f), (0.66f, 0.76f) }) Ink.Dot(c, b.X(x), b.Y(y), b.S(0.035f), l.Accent);
        if (l.Detail) { using var star = Painter.Star(b.X(0.5f), b.Y(0.08f), b.S(0.09f), b.S(0.04f)); Ink.Body(c, star, new SKColor(0xFF, 0xD0, 0x3A), 1.2f, false); }
    }, Natural: [new(0x5C, 0xB8, 0x4A), new(0x4E, 0xA0, 0x5A), new(0x6C, 0xC8, 0x5A), new(0x3C, 0x8A, 0x5A)]);

    public static readonly PropKind House = new("house", (c, r, l) =>
    {
        var b = new Box(r);
        // The chimney goes first so the roof can hide its base: across its width the slope falls
        // from about y 0.19 to 0.29, still above the chimney's end at 0.3. Moved further right, it
        // would need to reach lower.
        if (l.Detail) { using var chimney = b.Round(0.64f, 0.06f, 0.76f, 0.3f, 0.01f); Ink.Flat(c, chimney, new SKColor(0xC8, 0x7A, 0x5A), 1.4f); }
        using var wall = b.Round(0.12f, 0.42f, 0.88f, 0.97f, 0.02f);
        Ink.Body(c, wall, l.Main, 2f, false);
        using var roof = b.Poly((0.02f, 0.46f), (0.5f, 0.08f), (0.98f, 0.46f));
        Ink.Body(c, roof, l.Accent);
        using var door = b.Round(0.58f, 0.66f, 0.76f, 0.97f, 0.04f);
        Ink.Flat(c, door, new SKColor(0xA8, 0x6A, 0x3C), 1.4f);
        using var window = b.Round(0.22f, 0.56f, 0.44f, 0.76f, 0.02f);
        Ink.Flat(c, window, new SKColor(0xFF, 0xE8, 0x8A), 1.4f);
    }, Asymmetric: true);

    public static readonly PropKind Lantern = new("lantern", (c, r, l) =>
    {
        var b = new Box(r);
        using var pole = b.Round(0.46f, 0.4f, 0.54f, 1f, 0.01f);
        Ink.Flat(c, pole, l.Main, 1.4f);
        using var glass = b.Round(0.28f, 0.14f, 0.72f, 0.44f, 0.04f);
        // Detail lights the lantern: when set, the glass fades from pale to deep yellow, otherwise
        // between two greys. Main and Accent do not affect this fill, only the parts around it.
        Painter.FillVertical(c, glass, l.Detail ? new SKColor(0xFF, 0xF4, 0xB0) : new SKColor(0xC8, 0xD4, 0xDC), l.Detail ? new SKColor(0xFF, 0xC8, 0x4A) : new SKColor(0x9A, 0xA8, 0xB4));
        Painter.Stroke(c, glass, 3, Ink.Line(l.Main));
        using var cap = b.Poly((0.22f, 0.16f), (0.5f, 0.02f), (0.78f, 0.16f));
        Ink.Body(c, cap, l.Accent, 1.8f, false);
    });

    public static readonly PropKind Kite = new("kite", (c, r, l) =>
    {
        var b = new Box(r);
        using var tail = new SKPath();
        tail.MoveTo(b.X(0.5f), b.Y(0.7f)); tail.CubicTo(b.X(0.2f), b.Y(0.8f), b.X(0.7f), b.Y(0.9f), b.X(0.3f), b.Y(1f));
        Painter.Stroke(c, tail, 1.6f, new SKColor(0x6B, 0x43, 0x2A));
        // The second and third corners cross over, so each polygon is two triangles meeting at (x,
        // y), a bow tie. For x 0.38 and y 0.8 it spans 0.32 to 0.44 by 0.77 to 0.83; corners taken
        // in turn would give a plain rectangle.
        if (l.Detail) foreach (var (x, y) in new[] { (0.38f, 0.8f), (0.48f, 0.9f) }) { using var bow = b.Poly((x - 0.06f, y - 0.03f), (x + 0.06f, y + 0.03f), (x + 0.06f, y - 0.03f), (x - 0.06f, y + 0.03f)); Painter.Fill(c, bow, l.Accent); }
        using var kite = b.Poly((0.5f, 0.02f), (0.86f, 0.3f), (0.5f, 0.72f), (0.2f, 0.3f));
        Ink.Body(c, kite, l.Main);
        Ink.Line(c, b.X(0.5f), b.Y(0.04f), b.X(0.5f), b.Y(0.7f), 1.4f, Ink.Line(l.Main));
        Ink.Line(c, b.X(0.22f), b.Y(0.3f), b.X(0.84f), b.Y(0.3f), 1.4f, Ink.Line(l.Main));
    }, Asymmetric: true);

    public static readonly PropKind Sign = new("sign", (c, r, l) =>
    {
        var b = new Box(r);
        using var post = b.Round(0.44f, 0.3f, 0.56f, 1f, 0.01f);
        Ink.Flat(c, post, new SKColor(0xA8, 0x70, 0x44), 1.4f);
        // The corner at (0.94, 0.28) lies halfway between 0.12 and 0.44, which makes the board an
        // arrow pointing right; the strokes painted on it use the same y.
        using var board = b.Poly((0.08f, 0.12f), (0.78f, 0.12f), (0.94f, 0.28f), (0.78f, 0.44f), (0.08f, 0.44f));
        Ink.Body(c, board, l.Main, 2f, false);
        if (l.Detail) foreach (var x in new[] { 0.22f, 0.38f, 0.54f }) Ink.Line(c, b.X(x), b.Y(0.28f), b.X(x + 0.1f), b.Y(0.28f), 2.4f, l.Accent);
    }, Asymmetric: true);
}

/// <summary>Things of the forest floor.</summary>
public static class Woods
{
    public static readonly PropKind Stump = new("stump", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        using var body = b.Round(0.14f, 0.3f, 0.86f, 0.94f, 0.04f);
        Ink.Body(c, body, l.Main, 2f, false);
        // The cut face is centred on the body's top edge at 0.3 and, with a radius of 0.36, spans
        // 0.14 to 0.86, the body's exact width. Change both together or the stump's sides won't
        // line up.
        using var top = b.Oval(0.5f, 0.3f, 0.36f, 0.12f);
        Ink.Flat(c, top, new SKColor(0xF0, 0xD0, 0x9A), 1.8f);
        using var ring = b.Oval(0.5f, 0.3f, 0.2f, 0.06f);
        Painter.Stroke(c, ring, 1.4f, new SKColor(0xC8, 0x98, 0x60));
        if (l.Detail) { using var sprout = b.Oval(0.74f, 0.5f, 0.1f, 0.05f); Ink.Flat(c, sprout, l.Accent, 1.2f); }
    }, Natural: [new(0xC8, 0x8A, 0x52), new(0xB0, 0x74, 0x48), new(0xD8, 0xA0, 0x64), new(0xA8, 0x70, 0x44)]);

    public static readonly PropKind Squirrel = new("squirrel", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.7f);
        using var tail = new SKPath();
        // The tail reaches x 0.46 and the body starts at 0.6 - 0.22 = 0.38, so the body, painted
        // later, covers the tail's edge. The lighter shade of Main keeps the two apart.
        tail.AddOval(b.R(0.02f, 0.06f, 0.46f, 0.8f));
        Ink.Body(c, tail, Ink.Light(l.Main, 0.1f));
        using var body = b.Oval(0.6f, 0.68f, 0.22f, 0.26f);
        Ink.Body(c, body, l.Main);
        using var head = b.Circle(0.7f, 0.34f, 0.16f);
        Ink.Body(c, head, l.Main);
        using var ear = b.Poly((0.66f, 0.22f), (0.7f, 0.08f), (0.76f, 0.22f));
        Ink.Body(c, ear, l.Main, 1.4f, false);
        Ink.Dot(c, b.X(0.75f), b.Y(0.32f), b.S(0.03f), new SKColor(0x3A, 0x24, 0x18));
        if (l.Detail) { using var acorn = b.Oval(0.78f, 0.6f, 0.07f, 0.08f); Ink.Body(c, acorn, l.Accent, 1.2f); }
    }, Asymmetric: true, Natural: [new(0xD8, 0x7A, 0x3A), new(0xC0, 0x6A, 0x34), new(0xA8, 0x8A, 0x7A)]);
}
