/*
 * Defines food props as PropKind values, each pairing a name with a painter that takes a canvas, a
 * rectangle and a look. A painter wraps the rectangle in a Box and draws from back to front, so
 * the order of its calls decides what hides what. The look supplies the main and accent colours,
 * Shape picks between two silhouettes, and Detail switches one extra feature on or off. HasShapes
 * is set on just the kinds whose painter reads Shape, so the two must be changed together.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Stages.Props;

/// <summary>Things of bakeries, kitchens, cafés and market stalls.</summary>
public static class Food
{
    /// <summary>
    /// Used for the donut's ring only; the palettes of the bread, croissant and pie repeat the same
    /// colour as a literal and do not follow a change here.
    /// </summary>
    static readonly SKColor Crust = new(0xD8, 0x92, 0x4A);

    public static readonly PropKind Cake = new("cake", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        using var plate = b.Oval(0.5f, 0.9f, 0.46f, 0.07f);
        Ink.Body(c, plate, new SKColor(0xF4, 0xF4, 0xF8), 1.8f, false);
        // The tiers share 0.6 of the height, so the top one starts at 0.3 whether there are two or
        // three, and the cherry fits both shapes.
        var tiers = l.Shape == 0 ? 2 : 3;
        for (var i = 0; i < tiers; i++)
        {
            var w = 0.38f - i * 0.09f;
            var bottom = 0.88f - i * (0.6f / tiers);
            // With two tiers the lower one spans 0.60 to 0.88 and the upper one 0.30 to 0.58.
            var top = bottom - 0.6f / tiers + 0.02f;
            using var tier = b.Round(0.5f - w, top, 0.5f + w, bottom, 0.05f);
            Ink.Body(c, tier, new SKColor(0xFF, 0xF0, 0xDC), 2f, false);
            using var icing = b.Round(0.5f - w, top, 0.5f + w, top + 0.07f, 0.03f);
            Painter.Fill(c, icing, l.Main);
            // Four icing drips spread evenly, 0.04 in from both sides: on the bottom tier they sit
            // at about 0.16, 0.39, 0.61 and 0.84.
            for (var k = 0; k < 4; k++) Ink.Dot(c, b.X(0.5f - w + 0.04f + k * (2 * w - 0.08f) / 3), b.Y(top + 0.08f), b.S(0.03f), l.Main);
        }
        if (l.Detail) { using var cherry = b.Circle(0.5f, 0.22f, 0.07f); Ink.Body(c, cherry, l.Accent, 1.6f); }
    }, HasShapes: true);

    public static readonly PropKind Cupcake = new("cupcake", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.6f);
        using var liner = b.Poly((0.2f, 0.58f), (0.8f, 0.58f), (0.7f, 0.95f), (0.3f, 0.95f));
        Ink.Body(c, liner, l.Main, 2f, false);
        // Pleats split the liner into fifths: its top is 0.6 wide and its foot 0.4, hence steps of
        // 0.12 and 0.08 that follow the taper.
        for (var i = 1; i < 5; i++) Ink.Line(c, b.X(0.2f + i * 0.12f), b.Y(0.62f), b.X(0.3f + i * 0.08f), b.Y(0.92f), 1.4f, Ink.Dark(l.Main, 0.2f));
        using var cream = new SKPath();
        cream.AddOval(b.R(0.14f, 0.38f, 0.86f, 0.66f)); cream.AddOval(b.R(0.24f, 0.22f, 0.76f, 0.5f)); cream.AddOval(b.R(0.36f, 0.12f, 0.64f, 0.34f));
        // Simplify joins the three ovals into one silhouette, so no inner edges get outlined. It
        // returns null on failure, and the fallback is a copy so that both variables own a path to
        // dispose.
        using var merged = cream.Simplify() ?? new SKPath(cream);
        Ink.Body(c, merged, l.Accent);
        if (l.Detail) { using var cherry = b.Circle(0.5f, 0.1f, 0.07f); Ink.Body(c, cherry, new SKColor(0xE8, 0x30, 0x40), 1.4f); }
    });

    public static readonly PropKind Bread = new("bread", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        // Shape 0 is a round loaf, the other a long one with rounded corners.
        using var loaf = l.Shape == 0 ? b.Oval(0.5f, 0.62f, 0.44f, 0.3f) : b.Round(0.04f, 0.5f, 0.96f, 0.88f, 0.18f);
        Ink.Body(c, loaf, l.Main);
        if (l.Detail)
            for (var i = 0; i < 3; i++)
                Ink.Line(c, b.X(0.3f + i * 0.18f), b.Y(0.48f), b.X(0.38f + i * 0.18f), b.Y(0.7f), b.S(0.04f), Ink.Light(l.Main, 0.45f));
    }, HasShapes: true, Natural: [new(0xD8, 0x92, 0x4A), new(0xE6, 0xA8, 0x5C), new(0xC0, 0x7A, 0x3C), new(0xF0, 0xC0, 0x7A)]);

    public static readonly PropKind Croissant = new("croissant", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        float[] xs = [0.12f, 0.3f, 0.5f, 0.7f, 0.88f];
        float[] ys = [0.72f, 0.56f, 0.5f, 0.56f, 0.72f];
        float[] rs = [0.12f, 0.17f, 0.2f, 0.17f, 0.12f];
        // Segments are drawn left to right, each overlapping the one before. The shade deepens
        // away from the middle: 0.12, 0.06, 0, 0.06, 0.12. The three arrays must stay the same
        // length.
        for (var i = 0; i < xs.Length; i++) { using var seg = b.Oval(xs[i], ys[i], rs[i], rs[i] * 1.2f); Ink.Body(c, seg, i == 2 ? l.Main : Ink.Dark(l.Main, 0.06f * Math.Abs(2 - i)), 1.8f); }
        if (l.Detail) Painter.Shine(c, b.X(0.46f), b.Y(0.4f), b.S(0.06f), b.S(0.03f), 0xB0);
    }, Natural: [new(0xD8, 0x92, 0x4A), new(0xE6, 0xA8, 0x5C), new(0xC0, 0x7A, 0x3C), new(0xF0, 0xC0, 0x7A)]);

    public static readonly PropKind Apple = new("apple", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.6f);
        using var fruit = new SKPath();
        // Shape 0 sets two lobes side by side; the other puts a narrow oval on a wide one, for a
        // pear-like outline.
        if (l.Shape == 0) { fruit.AddOval(b.R(0.1f, 0.26f, 0.56f, 0.94f)); fruit.AddOval(b.R(0.44f, 0.26f, 0.9f, 0.94f)); }
        else { fruit.AddOval(b.R(0.16f, 0.44f, 0.84f, 0.96f)); fruit.AddOval(b.R(0.3f, 0.18f, 0.7f, 0.66f)); }
        using var merged = fruit.Simplify() ?? new SKPath(fruit);
        Ink.Body(c, merged, l.Main);
        Ink.Line(c, b.X(0.5f), b.Y(0.3f), b.X(0.54f), b.Y(0.1f), b.S(0.05f), new SKColor(0x7A, 0x4A, 0x2A));
        if (l.Detail) { using var leaf = b.Oval(0.66f, 0.14f, 0.12f, 0.06f); Ink.Flat(c, leaf, l.Accent, 1.4f); }
    }, Asymmetric: true, HasShapes: true, Natural: [new(0xE8, 0x3A, 0x3A), new(0x8E, 0xD0, 0x4A), new(0xFF, 0xC8, 0x3A), new(0xFF, 0x8A, 0x3A)],
       NaturalAccent: [new(0x6C, 0xC0, 0x3A), new(0x4E, 0xA0, 0x3C)]);

    public static readonly PropKind Bottle = new("bottle", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.5f);
        using var body = new SKPath();
        body.AddRoundRect(b.R(0.28f, 0.4f, 0.72f, 0.96f), b.S(0.1f), b.S(0.1f));
        // The neck reaches down to 0.44, past the body's top at 0.4, so the two overlap and merge
        // into one outline.
        body.AddRect(b.R(0.42f, 0.12f, 0.58f, 0.44f));
        using var merged = body.Simplify() ?? new SKPath(body);
        Ink.Body(c, merged, l.Main);
        using var label = b.Round(0.28f, 0.56f, 0.72f, 0.8f, 0);
        Ink.Flat(c, label, l.Accent, 1.2f);
        if (l.Detail) { using var cork = b.Round(0.4f, 0.04f, 0.6f, 0.14f, 0.02f); Ink.Body(c, cork, new SKColor(0xC8, 0x96, 0x5A), 1.4f, false); }
    });

    public static readonly PropKind Donut = new("donut", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.8f);
        // Even-odd filling makes the inner oval a hole; with the default winding rule it would be
        // filled in.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddOval(b.R(0.06f, 0.22f, 0.94f, 0.9f)); ring.AddOval(b.R(0.38f, 0.46f, 0.62f, 0.64f));
        Ink.Body(c, ring, Crust);
        using var icing = new SKPath { FillType = SKPathFillType.EvenOdd };
        // The icing has a smaller outer edge and a wider hole than the ring, so crust shows along
        // both.
        icing.AddOval(b.R(0.1f, 0.24f, 0.9f, 0.8f)); icing.AddOval(b.R(0.36f, 0.44f, 0.64f, 0.62f));
        Painter.Fill(c, icing, l.Main);
        if (l.Detail)
            for (var i = 0; i < 8; i++)
            {
                var a = i * Math.PI / 4 + 0.3;
                // Sprinkles sit on an oval centred on the icing, whose radii of 0.28 and 0.18 fall
                // between the hole and the outer edge. Their own size is in fixed pixels and does
                // not grow with the box.
                var x = b.X(0.5f) + (float)Math.Cos(a) * b.W(0.28f); var y = b.Y(0.52f) + (float)Math.Sin(a) * b.H(0.18f);
                Ink.Line(c, x - 3, y - 2, x + 3, y + 2, 2.6f, i % 2 == 0 ? l.Accent : SKColors.White);
            }
    });

    public static readonly PropKind Crate = new("crate", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.95f);
        // Fruit goes in before the box, whose front starts at 0.4 and hides the lower halves.
        for (var i = 0; i < 5; i++) { using var fruit = b.Circle(0.16f + i * 0.17f, 0.38f - (i % 2) * 0.06f, 0.13f); Ink.Body(c, fruit, i % 2 == 0 ? l.Accent : Ink.Dark(l.Accent, 0.12f), 1.6f); }
        using var box = b.Round(0.04f, 0.4f, 0.96f, 0.95f, 0.03f);
        Ink.Body(c, box, l.Main, 2f, false);
        for (var i = 1; i < 3; i++) Ink.Line(c, b.X(0.06f), b.Y(0.4f + i * 0.18f), b.X(0.94f), b.Y(0.4f + i * 0.18f), 2, Ink.Line(l.Main));
        if (l.Detail) { using var tag = b.Round(0.34f, 0.56f, 0.66f, 0.74f, 0.02f); Ink.Flat(c, tag, new SKColor(0xFF, 0xF6, 0xDE), 1.2f); }
    }, Natural: [new(0xC8, 0x8A, 0x52), new(0xB0, 0x74, 0x48), new(0xD8, 0xA0, 0x64), new(0xA8, 0x70, 0x44)]);

    public static readonly PropKind Pie = new("pie", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        using var dish = b.Poly((0.04f, 0.56f), (0.96f, 0.56f), (0.86f, 0.92f), (0.14f, 0.92f));
        Ink.Body(c, dish, l.Accent, 2f, false);
        // The crust overlaps the dish's rim at 0.56 and is drawn later, so it appears to rest on
        // it.
        using var top = b.Oval(0.5f, 0.52f, 0.46f, 0.16f);
        Ink.Body(c, top, l.Main);
        if (l.Detail)
            for (var i = 0; i < 3; i++) Ink.Line(c, b.X(0.26f + i * 0.24f), b.Y(0.44f), b.X(0.3f + i * 0.24f), b.Y(0.6f), 2.4f, Ink.Dark(l.Main, 0.3f));
    }, Natural: [new(0xD8, 0x92, 0x4A), new(0xE6, 0xA8, 0x5C), new(0xC0, 0x7A, 0x3C), new(0xF0, 0xC0, 0x7A)]);
}
