/*
 * Defines household props as PropKind values, each a name plus a painter that draws into the given
 * rectangle through a Box. Parts are painted from back to front, and joints such as handles, stems
 * and necks are hidden by whatever is drawn after them. Shape, read only by the kinds marked
 * HasShapes, swaps a silhouette or a part, while Detail adds a single feature. Painters that clip
 * or rotate wrap it in Save and Restore, since the canvas state would otherwise leak into later
 * drawing.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Stages.Props;

/// <summary>Things of rooms and kitchens: wall pictures, clocks, plants, vases, books, cups, lamps, cushions, pets, toys.</summary>
public static class Home
{
    /// <summary>
    /// Plant leaves keep this green whatever the look; the look's main colour goes to the pot.
    /// </summary>
    static readonly SKColor Leaf = new(0x5C, 0xB8, 0x4A);
    static readonly SKColor Wood = new(0xC8, 0x8A, 0x52);

    public static readonly PropKind Frame = new("frame", (c, r, l) =>
    {
        var b = new Box(r);
        using var outer = b.Round(0.04f, 0.04f, 0.96f, 0.96f, 0.06f);
        Ink.Body(c, outer, l.Main, 2.2f, false);
        using var inner = b.Round(0.16f, 0.16f, 0.84f, 0.84f, 0.03f);
        Painter.FillVertical(c, inner, new SKColor(0xBE, 0xE8, 0xFF), new SKColor(0xF2, 0xFB, 0xFF));
        c.Save();
        // The hill and the sea reach past the inner opening, so the clip trims them to it.
        c.ClipPath(inner);
        if (l.Shape == 0)
        {
            using var hill = b.Poly((0.1f, 0.9f), (0.4f, 0.42f), (0.62f, 0.66f), (0.76f, 0.52f), (0.95f, 0.9f));
            Painter.Fill(c, hill, l.Accent);
        }
        else
        {
            using var sea = b.Round(0.1f, 0.6f, 0.9f, 0.9f, 0);
            Painter.Fill(c, sea, l.Accent);
        }
        if (l.Detail) { using var sun = b.Circle(0.66f, 0.32f, 0.08f); Painter.Fill(c, sun, new SKColor(0xFF, 0xC8, 0x3A)); }
        c.Restore();
        // Stroked after Restore, since the clip would cut away the outer half of the line; it also
        // covers the edge of the clipped scene.
        Painter.Stroke(c, inner, 2, Ink.Line(l.Main));
    }, Asymmetric: true, HasShapes: true);

    public static readonly PropKind Clock = new("clock", (c, r, l) =>
    {
        var b = new Box(r);
        using var rim = b.Circle(0.5f, 0.5f, 0.46f);
        Ink.Body(c, rim, l.Main);
        using var face = b.Circle(0.5f, 0.5f, 0.36f);
        Painter.Fill(c, face, new SKColor(0xFF, 0xFB, 0xF0));
        // Steps of three hours give four marks, at 12, 3, 6 and 9.
        if (l.Detail)
            for (var i = 0; i < 12; i += 3)
            {
                var a = i * Math.PI / 6;
                // Sine for x and minus cosine for y measure the angle clockwise from the top, as
                // on a dial, because y grows downwards. At i = 3 the angle is 90 degrees and the
                // mark lies to the right.
                Ink.Dot(c, b.X(0.5f) + (float)Math.Sin(a) * b.S(0.29f), b.Y(0.5f) - (float)Math.Cos(a) * b.S(0.29f), b.S(0.035f), Ink.Line(l.Main));
            }
        // Two o'clock or eight o'clock: 60 or 240 degrees. The minute hand points straight up in
        // both, so the time shown is a full hour.
        var hour = l.Shape == 0 ? 2.0 : 8.0;
        var cx = b.X(0.5f); var cy = b.Y(0.5f);
        Ink.Line(c, cx, cy, cx + (float)Math.Sin(hour * Math.PI / 6) * b.S(0.17f), cy - (float)Math.Cos(hour * Math.PI / 6) * b.S(0.17f), b.S(0.05f), l.Accent);
        Ink.Line(c, cx, cy, cx, cy - b.S(0.26f), b.S(0.035f), l.Accent);
        Ink.Dot(c, cx, cy, b.S(0.04f), Ink.Line(l.Main));
    }, Asymmetric: true, HasShapes: true);

    public static readonly PropKind Plant = new("plant", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.6f);
        // Leaves fan out from the pot but stay well inside the box, so a piece round the plant holds all of it.
        var leaves = new (float X, float Y, float A)[] { (0.5f, 0.24f, 0), (0.36f, 0.34f, -35), (0.64f, 0.33f, 30), (0.3f, 0.48f, -60), (0.7f, 0.47f, 60), (0.45f, 0.4f, -15) };
        foreach (var (x, y, a) in leaves)
        {
            c.Save();
            // The pivot is near the leaf's lower end, so the leaf swings out from its base. Save
            // and Restore round each leaf keep the rotations from adding up.
            c.RotateDegrees(a, b.X(x), b.Y(y + 0.1f));
            using var leaf = l.Shape == 0 ? b.Oval(x, y, 0.08f, 0.14f) : b.Poly((x, y - 0.16f), (x + 0.06f, y + 0.12f), (x - 0.06f, y + 0.12f));
            Ink.Flat(c, leaf, Leaf, 1.6f);
            c.Restore();
        }
        if (l.Detail) { using var flower = b.Circle(0.62f, 0.2f, 0.07f); Ink.Body(c, flower, l.Accent, 1.6f); Ink.Dot(c, b.X(0.62f), b.Y(0.2f), b.S(0.025f), new SKColor(0xFF, 0xE0, 0x6A)); }
        // Pot and lip come after the leaves, the lowest of which reach 0.62, and so cover their
        // ends.
        using var pot = b.Poly((0.24f, 0.6f), (0.76f, 0.6f), (0.68f, 0.95f), (0.32f, 0.95f));
        Ink.Body(c, pot, l.Main);
        using var lip = b.Round(0.2f, 0.56f, 0.8f, 0.66f, 0.03f);
        Ink.Body(c, lip, Ink.Dark(l.Main, 0.1f), 2f, false);
    }, Asymmetric: true, HasShapes: true);

    public static readonly PropKind Vase = new("vase", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.5f);
        var stems = new (float X, float Y)[] { (0.34f, 0.16f), (0.56f, 0.1f), (0.72f, 0.24f) };
        for (var i = 0; i < stems.Length; i++)
        {
            // The third flower is the optional detail, so the order of the stems matters: without
            // it two flowers remain.
            if (i == 2 && !l.Detail) continue;
            var (x, y) = stems[i];
            Ink.Line(c, b.X(0.5f), b.Y(0.5f), b.X(x), b.Y(y), b.S(0.025f), new SKColor(0x4E, 0x9A, 0x3C));
            for (var k = 0; k < 5; k++)
            {
                // Five petals 72 degrees apart. Their centres are about 0.07 from each other and
                // their radius is 0.055, so neighbours overlap and form a closed ring round the
                // centre dot.
                var a = k * Math.PI * 2 / 5;
                using var petal = Painter.Circle(b.X(x) + (float)Math.Cos(a) * b.S(0.06f), b.Y(y) + (float)Math.Sin(a) * b.S(0.06f), b.S(0.055f));
                Ink.Flat(c, petal, l.Accent, 1.2f);
            }
            Ink.Dot(c, b.X(x), b.Y(y), b.S(0.04f), new SKColor(0xFF, 0xD8, 0x4A));
        }
        // The body and neck are painted last and hide the point at (0.5, 0.5) where all stems
        // start.
        using var body = l.Shape == 0 ? b.Oval(0.5f, 0.72f, 0.26f, 0.23f) : b.Round(0.34f, 0.44f, 0.66f, 0.95f, 0.08f);
        Ink.Body(c, body, l.Main);
        using var neck = b.Round(0.4f, 0.42f, 0.6f, 0.52f, 0.03f);
        Ink.Body(c, neck, l.Main, 2f, false);
    }, HasShapes: true);

    public static readonly PropKind Books = new("books", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        var count = l.Shape == 0 ? 3 : 2;
        // Holds one colour per book, so count may not exceed its length; the third is used only by
        // the taller pile.
        SKColor[] colors = [l.Main, l.Accent, Ink.Hue(l.Main, 140)];
        for (var i = 0; i < count; i++)
        {
            // Books are stacked from the bottom in steps of 0.24 but are 0.22 high, leaving a thin
            // gap: the first spans 0.71 to 0.93, the second 0.47 to 0.69.
            var top = 0.95f - (i + 1) * 0.24f;
            // Alternating offsets make the pile look uneven.
            var shift = i % 2 == 0 ? 0.04f : -0.04f;
            using var book = b.Round(0.08f + shift, top, 0.92f + shift, top + 0.22f, 0.03f);
            Ink.Body(c, book, colors[i], 2f, false);
            using var pages = b.Round(0.8f + shift, top + 0.04f, 0.9f + shift, top + 0.18f, 0.01f);
            Painter.Fill(c, pages, new SKColor(0xFF, 0xF8, 0xE8));
        }
        if (l.Detail)
        {
            // The top edge of the uppermost book: 0.23 with three books, 0.47 with two. The ribbon
            // hangs from there and runs over the book below.
            var top = 0.95f - count * 0.24f;
            using var mark = b.Poly((0.26f, top + 0.1f), (0.34f, top + 0.1f), (0.34f, top + 0.42f), (0.3f, top + 0.36f), (0.26f, top + 0.42f));
            Painter.Fill(c, mark, new SKColor(0xE8, 0x4A, 0x5A));
        }
    }, Asymmetric: true, HasShapes: true);

    public static readonly PropKind Mug = new("mug", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.7f);
        using var handle = new SKPath();
        handle.AddOval(b.R(0.58f, 0.42f, 0.92f, 0.8f));
        // A wide dark stroke under a narrower one in the main colour gives an outlined tube, with
        // a rim of (0.16 - 0.09) / 2 = 0.035 on both sides. The body then covers the handle's left
        // part.
        Painter.Stroke(c, handle, b.S(0.16f), Ink.Line(l.Main));
        Painter.Stroke(c, handle, b.S(0.09f), l.Main);
        using var body = b.Round(0.14f, 0.3f, 0.72f, 0.95f, 0.1f);
        Ink.Body(c, body, l.Main);
        using var band = b.Round(0.14f, 0.56f, 0.72f, 0.66f, 0);
        // The band is a plain rectangle as wide as the mug, clipped so that it cannot spill past
        // the body's outline.
        c.Save(); c.ClipPath(body); Painter.Fill(c, band, l.Accent); c.Restore();
        if (l.Detail)
        {
            using var steam = new SKPath();
            steam.MoveTo(b.X(0.36f), b.Y(0.24f)); steam.CubicTo(b.X(0.26f), b.Y(0.16f), b.X(0.46f), b.Y(0.1f), b.X(0.36f), b.Y(0.02f));
            Painter.Stroke(c, steam, b.S(0.04f), SKColors.White.WithAlpha(0xC0));
        }
    }, Asymmetric: true);

    public static readonly PropKind Teapot = new("teapot", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.7f);
        // Spout and handle both reach into the body's oval, which spans 0.16 to 0.8 across, so
        // they must be drawn before it for the joints to stay hidden.
        using var spout = b.Poly((0.7f, 0.62f), (0.97f, 0.34f), (0.99f, 0.42f), (0.78f, 0.82f));
        Ink.Body(c, spout, l.Main, 2f, false);
        using var handle = new SKPath(); handle.AddOval(b.R(0.02f, 0.44f, 0.32f, 0.8f));
        Painter.Stroke(c, handle, b.S(0.12f), Ink.Line(l.Main)); Painter.Stroke(c, handle, b.S(0.06f), l.Main);
        using var body = b.Oval(0.48f, 0.66f, 0.32f, 0.29f);
        Ink.Body(c, body, l.Main);
        using var lid = b.Oval(0.48f, 0.38f, 0.2f, 0.07f);
        Ink.Body(c, lid, l.Accent, 2f, false);
        if (l.Detail) { using var knob = b.Circle(0.48f, 0.29f, 0.06f); Ink.Body(c, knob, l.Accent, 1.6f); }
        using var dots = b.Circle(0.48f, 0.68f, 0.07f);
        Painter.Fill(c, dots, Ink.Light(l.Accent, 0.3f));
    }, Asymmetric: true);

    public static readonly PropKind Lamp = new("lamp", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.6f);
        // The stand runs from just inside the shade to the middle of the foot; both are painted
        // over it and hide its ends.
        using var stand = b.Round(0.46f, 0.45f, 0.54f, 0.88f, 0.02f);
        Ink.Body(c, stand, l.Accent, 1.6f, false);
        using var foot = b.Oval(0.5f, 0.9f, 0.24f, 0.06f);
        Ink.Body(c, foot, l.Accent, 1.8f, false);
        using var shade = b.Poly((0.28f, 0.06f), (0.72f, 0.06f), (0.9f, 0.46f), (0.1f, 0.46f));
        Ink.Body(c, shade, l.Main);
        if (l.Detail)
        {
            // A pull cord that starts at the shade's lower edge and ends in a small bead.
            Ink.Line(c, b.X(0.7f), b.Y(0.46f), b.X(0.7f), b.Y(0.62f), b.S(0.02f), Ink.Line(l.Main));
            Ink.Dot(c, b.X(0.7f), b.Y(0.64f), b.S(0.03f), l.Accent);
        }
    }, Asymmetric: true);

    public static readonly PropKind Cushion = new("cushion", (c, r, l) =>
    {
        var b = new Box(r);
        using var body = l.Shape == 0 ? b.Round(0.06f, 0.12f, 0.94f, 0.9f, 0.22f) : b.Oval(0.5f, 0.52f, 0.44f, 0.38f);
        Ink.Body(c, body, l.Main);
        // The clip matters for the oval shape, where the corner dots of the 4 by 3 grid cross the
        // edge.
        c.Save(); c.ClipPath(body);
        for (var i = 0; i < 4; i++) for (var k = 0; k < 3; k++) Ink.Dot(c, b.X(0.2f + i * 0.2f), b.Y(0.28f + k * 0.22f), b.S(0.04f), l.Accent);
        c.Restore();
        if (l.Detail) { using var btn = b.Circle(0.5f, 0.51f, 0.07f); Ink.Body(c, btn, Ink.Dark(l.Accent, 0.1f), 1.4f); }
    }, HasShapes: true);

    public static readonly PropKind Cat = new("cat", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.8f);
        using var tail = new SKPath();
        tail.MoveTo(b.X(0.7f), b.Y(0.88f)); tail.CubicTo(b.X(1.0f), b.Y(0.9f), b.X(0.98f), b.Y(0.5f), b.X(0.86f), b.Y(0.46f));
        // The outlined tail uses two strokes, as the mug's handle does, and goes in before the
        // body so that the body lies over its root.
        Painter.Stroke(c, tail, b.S(0.12f), Ink.Line(l.Main)); Painter.Stroke(c, tail, b.S(0.07f), l.Main);
        using var body = b.Oval(0.46f, 0.7f, 0.3f, 0.25f);
        Ink.Body(c, body, l.Main);
        // Both ears are one polygon with a flat stretch between the tips; the head, drawn next,
        // hides that stretch and leaves only the points showing.
        using var ears = b.Poly((0.24f, 0.3f), (0.28f, 0.06f), (0.42f, 0.2f), (0.52f, 0.2f), (0.64f, 0.06f), (0.68f, 0.3f));
        Ink.Body(c, ears, l.Main, 2f, false);
        using var head = b.Oval(0.46f, 0.32f, 0.23f, 0.19f);
        Ink.Body(c, head, l.Main);
        Ink.Dot(c, b.X(0.38f), b.Y(0.32f), b.S(0.03f), new SKColor(0x3A, 0x24, 0x18));
        Ink.Dot(c, b.X(0.54f), b.Y(0.32f), b.S(0.03f), new SKColor(0x3A, 0x24, 0x18));
        Ink.Dot(c, b.X(0.46f), b.Y(0.38f), b.S(0.02f), new SKColor(0xE8, 0x7A, 0x8A));
        // Drawn after head and body because it lies across the place where they overlap.
        using var collar = b.Round(0.3f, 0.48f, 0.62f, 0.53f, 0.02f);
        Painter.Fill(c, collar, l.Accent);
        if (l.Detail) { using var bell = b.Circle(0.46f, 0.56f, 0.04f); Ink.Body(c, bell, new SKColor(0xFF, 0xC8, 0x2A), 1.2f); }
    }, Asymmetric: true, Natural: [new(0xFF, 0xB8, 0x6A), new(0xB8, 0xB0, 0xA8), new(0x6A, 0x5A, 0x52), new(0xFF, 0xF4, 0xE8), new(0xE8, 0x9A, 0x5A)]);

    public static readonly PropKind Teddy = new("teddy", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.8f);
        foreach (var (x, y) in new[] { (0.3f, 0.86f), (0.7f, 0.86f) }) { using var leg = b.Oval(x, y, 0.13f, 0.1f); Ink.Body(c, leg, l.Main, 1.8f); }
        using var body = b.Oval(0.5f, 0.7f, 0.26f, 0.22f);
        Ink.Body(c, body, l.Main);
        // Ears precede the head, which covers their inner edges.
        foreach (var x in new[] { 0.3f, 0.7f }) { using var ear = b.Circle(x, 0.14f, 0.09f); Ink.Body(c, ear, l.Main, 1.8f); }
        using var head = b.Circle(0.5f, 0.3f, 0.21f);
        Ink.Body(c, head, l.Main);
        using var muzzle = b.Oval(0.5f, 0.36f, 0.09f, 0.07f);
        Painter.Fill(c, muzzle, Ink.Light(l.Main, 0.5f));
        Ink.Dot(c, b.X(0.42f), b.Y(0.27f), b.S(0.025f), new SKColor(0x3A, 0x24, 0x18));
        Ink.Dot(c, b.X(0.58f), b.Y(0.27f), b.S(0.025f), new SKColor(0x3A, 0x24, 0x18));
        Ink.Dot(c, b.X(0.5f), b.Y(0.34f), b.S(0.025f), new SKColor(0x3A, 0x24, 0x18));
        if (l.Detail)
        {
            // Six points pinch the shape from 0.14 high at the ends to 0.02 in the middle, which
            // makes the knot of the bow.
            using var bow = b.Poly((0.36f, 0.46f), (0.5f, 0.52f), (0.64f, 0.46f), (0.64f, 0.6f), (0.5f, 0.54f), (0.36f, 0.6f));
            Ink.Body(c, bow, l.Accent, 1.4f, false);
        }
    }, Natural: [new(0xD8, 0x9A, 0x5E), new(0xE6, 0xB4, 0x7A), new(0xC0, 0x84, 0x52)]);

    public static readonly PropKind Ball = new("ball", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.7f);
        using var ball = b.Circle(0.5f, 0.5f, 0.42f);
        Ink.Body(c, ball, l.Main);
        c.Save(); c.ClipPath(ball);
        using var band = b.Round(0.0f, 0.42f, 1f, 0.58f, 0);
        Painter.Fill(c, band, l.Accent);
        c.Restore();
        if (l.Detail) { using var star = Painter.Star(b.X(0.5f), b.Y(0.5f), b.S(0.12f), b.S(0.05f)); Painter.Fill(c, star, SKColors.White); }
        // The outline is stroked again at the end, outside the clip, so the band does not cut into
        // it.
        Painter.Stroke(c, ball, 2, Ink.Line(l.Main));
    });

    public static readonly PropKind Jar = new("jar", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.7f);
        using var glass = b.Round(0.14f, 0.22f, 0.86f, 0.95f, 0.12f);
        // The fill is partly transparent, with alpha 200 of 255, so what lies behind the jar shows
        // through.
        Painter.Fill(c, glass, new SKColor(0xE8, 0xF6, 0xFF, 0xC8));
        c.Save(); c.ClipPath(glass);
        // Nine sweets in three rows: i % 3 is the column and i / 3 the row. As a row holds an odd
        // number, alternating by i also alternates between rows, like a chessboard. The bottom row
        // reaches 0.97 in a square box, past the glass at 0.95, so the clip is needed.
        for (var i = 0; i < 9; i++) Ink.Dot(c, b.X(0.25f + (i % 3) * 0.25f), b.Y(0.58f + (i / 3) * 0.14f), b.S(0.11f), i % 2 == 0 ? l.Accent : Ink.Light(l.Accent, 0.4f));
        c.Restore();
        Painter.Stroke(c, glass, 2.4f, new SKColor(0x8A, 0xA8, 0xBC));
        // Overlaps the top of the glass, which starts at 0.22, and hides its rounded corners.
        using var lid = b.Round(0.1f, 0.1f, 0.9f, 0.24f, 0.04f);
        Ink.Body(c, lid, l.Main, 2f);
        if (l.Detail) { using var label = b.Round(0.3f, 0.36f, 0.7f, 0.5f, 0.02f); Ink.Flat(c, label, new SKColor(0xFF, 0xF4, 0xDC), 1.2f); }
    });

    public static readonly PropKind Candle = new("candle", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.6f);
        using var plate = b.Oval(0.5f, 0.9f, 0.34f, 0.06f);
        Ink.Body(c, plate, l.Accent, 1.6f, false);
        // Stands on the middle of the plate, so it is drawn after it.
        using var wax = b.Round(0.36f, 0.36f, 0.64f, 0.9f, 0.04f);
        Ink.Body(c, wax, l.Main);
        Ink.Line(c, b.X(0.5f), b.Y(0.36f), b.X(0.5f), b.Y(0.28f), b.S(0.02f), new SKColor(0x4A, 0x2D, 0x1C));
        if (l.Detail)
        {
            // The flame's lower tip at 0.29 covers the end of the wick at 0.28; without the detail
            // the bare wick shows an unlit candle.
            using var flame = b.Poly((0.5f, 0.04f), (0.6f, 0.2f), (0.5f, 0.29f), (0.4f, 0.2f));
            Painter.FillVertical(c, flame, new SKColor(0xFF, 0xF2, 0x9A), new SKColor(0xFF, 0x8A, 0x2A));
        }
    });
}
