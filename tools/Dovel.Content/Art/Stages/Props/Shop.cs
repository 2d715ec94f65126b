/*
 * Draws salon, classroom and shop props as vector shapes, one painter delegate per static
 * PropKind, which Prop.Draw runs through Kind.Paint. A painter places its parts as fractions of
 * the given box and paints them back to front, so the order of the calls decides which part hides
 * which join. Main and Accent colour most of a prop, while fixed colours serve for things such as
 * glass and pencils. Detail adds or removes one small feature or set of marks, and Shape changes
 * the build of the comb. No state is kept between calls, so equal looks give equal pictures.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Stages.Props;

/// <summary>Things of the salon, the classroom and the shops: mirrors, dryers, bottles, combs, towels, globes, pencils, bags, gifts.</summary>
public static class Shop
{
    public static readonly PropKind Mirror = new("mirror", (c, r, l) =>
    {
        var b = new Box(r);
        using var frame = b.Oval(0.5f, 0.5f, 0.46f, 0.46f);
        Ink.Body(c, frame, l.Main);
        using var glass = b.Oval(0.5f, 0.5f, 0.36f, 0.37f);
        Painter.FillVertical(c, glass, new SKColor(0xE8, 0xF8, 0xFF), new SKColor(0xA8, 0xD8, 0xF0));
        // The clip keeps the slanting highlights on the glass. It is lifted before the bow is
        // painted, because the bow sits on the frame at the top, outside the glass.
        c.Save(); c.ClipPath(glass);
        Ink.Line(c, b.X(0.3f), b.Y(0.5f), b.X(0.56f), b.Y(0.2f), b.S(0.06f), SKColors.White.WithAlpha(0xB0));
        if (l.Detail) Ink.Line(c, b.X(0.42f), b.Y(0.66f), b.X(0.7f), b.Y(0.34f), b.S(0.03f), SKColors.White.WithAlpha(0x90));
        c.Restore();
        using var bow = b.Circle(0.5f, 0.06f, 0.07f);
        Ink.Body(c, bow, l.Accent, 1.4f);
    });

    public static readonly PropKind Dryer = new("hair dryer", (c, r, l) =>
    {
        var b = new Box(r);
        // The handle starts at y 0.5, inside the body's span down to 0.56, so the body painted
        // next hides its top. The button comes last, as it lies on the handle below the body.
        using var handle = b.Poly((0.3f, 0.5f), (0.46f, 0.5f), (0.42f, 0.96f), (0.26f, 0.96f));
        Ink.Body(c, handle, Ink.Dark(l.Main, 0.1f), 1.8f, false);
        using var body = b.Round(0.06f, 0.14f, 0.7f, 0.56f, 0.2f);
        Ink.Body(c, body, l.Main);
        using var nozzle = b.Round(0.66f, 0.22f, 0.96f, 0.48f, 0.04f);
        Ink.Body(c, nozzle, l.Accent, 1.8f, false);
        if (l.Detail) { using var button = b.Circle(0.36f, 0.66f, 0.05f); Ink.Body(c, button, l.Accent, 1.2f); }
    }, Asymmetric: true);

    public static readonly PropKind PumpBottle = new("pump bottle", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.5f);
        using var pump = b.Round(0.44f, 0.06f, 0.56f, 0.3f, 0.02f);
        Ink.Flat(c, pump, new SKColor(0xF4, 0xF4, 0xF8), 1.4f);
        // The nozzle shares the pump's right edge at 0.56 but reaches left to 0.3, which gives the
        // bottle a direction and makes flipping it worthwhile.
        using var nozzle = b.Round(0.3f, 0.06f, 0.56f, 0.13f, 0.02f);
        Ink.Flat(c, nozzle, new SKColor(0xF4, 0xF4, 0xF8), 1.4f);
        using var body = b.Round(0.24f, 0.28f, 0.76f, 0.96f, 0.14f);
        Ink.Body(c, body, l.Main);
        using var label = b.Round(0.3f, 0.52f, 0.7f, 0.76f, 0.04f);
        Ink.Flat(c, label, l.Accent, 1.2f);
        if (l.Detail) Ink.Dot(c, b.X(0.5f), b.Y(0.64f), b.S(0.06f), SKColors.White);
    }, Asymmetric: true);

    public static readonly PropKind Comb = new("comb", (c, r, l) =>
    {
        var b = new Box(r);
        var teeth = l.Shape == 0 ? 9 : 6;
        for (var i = 0; i < teeth; i++)
        {
            // The first and last teeth stay at x 0.12 and 0.88 for either count: nine teeth stand
            // 0.095 apart, six 0.152. Dividing by teeth - 1 needs at least two teeth.
            var x = 0.12f + i * 0.76f / (teeth - 1);
            // The teeth begin at 0.44, above the spine's lower edge at 0.48, so the spine has to
            // follow them to cover their upper ends.
            Ink.Line(c, b.X(x), b.Y(0.44f), b.X(x), b.Y(0.86f), b.S(0.05f), Ink.Dark(l.Main, 0.1f));
        }
        using var spine = b.Round(0.06f, 0.24f, 0.94f, 0.48f, 0.1f);
        Ink.Body(c, spine, l.Main);
        if (l.Detail) Ink.Dot(c, b.X(0.2f), b.Y(0.36f), b.S(0.05f), l.Accent);
    }, Asymmetric: true, HasShapes: true);

    public static readonly PropKind Towels = new("towels", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        // One colour per towel from the bottom up; the loop below indexes this array, so its
        // length and the loop count must change together.
        SKColor[] colours = [l.Main, l.Accent, Ink.Light(l.Main, 0.4f)];
        for (var i = 0; i < 3; i++)
        {
            // The stack is built upwards, with tops at 0.66, 0.4 and 0.14. A towel is 0.28 high
            // but the step is 0.26, so each overlaps the one beneath by 0.02 and no gap shows.
            var top = 0.66f - i * 0.26f;
            using var towel = b.Round(0.08f + i * 0.03f, top, 0.92f - i * 0.03f, top + 0.28f, 0.1f);
            Ink.Flat(c, towel, colours[i], 1.8f);
            if (l.Detail) Ink.Line(c, b.X(0.14f + i * 0.03f), b.Y(top + 0.2f), b.X(0.86f - i * 0.03f), b.Y(top + 0.2f), 1.6f, Ink.Light(colours[i], 0.5f));
        }
    });

    public static readonly PropKind Globe = new("globe", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.6f);
        using var foot = b.Poly((0.3f, 0.96f), (0.7f, 0.96f), (0.56f, 0.82f), (0.44f, 0.82f));
        Ink.Body(c, foot, l.Accent, 1.6f, false);
        // The stem runs up to 0.72, inside the ball, whose lowest point is 0.42 + 0.34 = 0.76;
        // painting the ball next hides the end.
        Ink.Line(c, b.X(0.5f), b.Y(0.82f), b.X(0.5f), b.Y(0.72f), b.S(0.05f), Ink.Line(l.Accent));
        using var ball = b.Circle(0.5f, 0.42f, 0.34f);
        Ink.Body(c, ball, new SKColor(0x5A, 0xB8, 0xF0));
        c.Save(); c.ClipPath(ball);
        using var land = b.Poly((0.3f, 0.24f), (0.5f, 0.2f), (0.56f, 0.36f), (0.42f, 0.5f), (0.28f, 0.42f));
        Painter.Fill(c, land, l.Main);
        if (l.Detail) { using var land2 = b.Poly((0.6f, 0.5f), (0.76f, 0.46f), (0.74f, 0.66f), (0.62f, 0.68f)); Painter.Fill(c, land2, l.Main); }
        c.Restore();
        // The arc's rectangle is centred at (0.5, 0.42) like the ball. From 100 degrees it sweeps
        // clockwise through the left and the top to 300, leaving the right side open. It is
        // stroked after Restore because it lies outside the ball's clip.
        using var arc = new SKPath(); arc.AddArc(b.R(0.1f, 0.04f, 0.9f, 0.8f), 100, 200);
        Painter.Stroke(c, arc, b.S(0.04f), Ink.Line(l.Accent));
    }, Asymmetric: true);

    public static readonly PropKind PencilCup = new("pencil cup", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.7f);
        SKColor[] leads = [new(0xFF, 0x5A, 0x5A), new(0x5A, 0xB4, 0xFF), new(0xFF, 0xC8, 0x3A)];
        // Here Detail takes away the third pencil instead of a mark on the cup. The count must not
        // exceed the number of leads.
        var count = l.Detail ? 3 : 2;
        for (var i = 0; i < count; i++)
        {
            var x = 0.32f + i * 0.18f;
            // The tilt moves the upper end alone: -0.06, 0 and 0.06 for the three pencils, so they
            // fan out from the cup.
            var tilt = (i - 1) * 0.06f;
            using var pencil = b.Poly((x - 0.05f + tilt, 0.14f), (x + 0.05f + tilt, 0.14f), (x + 0.05f, 0.5f), (x - 0.05f, 0.5f));
            Ink.Flat(c, pencil, leads[i], 1.4f);
            using var tip = b.Poly((x - 0.05f + tilt, 0.14f), (x + tilt, 0.04f), (x + 0.05f + tilt, 0.14f));
            Painter.Fill(c, tip, new SKColor(0xF4, 0xD0, 0x9A));
        }
        // The cup starts at 0.44 and is painted after the pencils, which end at 0.5, so they seem
        // to stand inside it.
        using var cup = b.Round(0.2f, 0.44f, 0.8f, 0.96f, 0.06f);
        Ink.Body(c, cup, l.Main);
        using var band = b.Round(0.2f, 0.6f, 0.8f, 0.7f, 0);
        Painter.Fill(c, band, l.Accent);
    });

    public static readonly PropKind Backpack = new("backpack", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.8f);
        // The upper half of the ellipse ends at y (0.02 + 0.34) / 2 = 0.18, just below the bag's
        // top at 0.16, so the bag hides both ends.
        using var strap = new SKPath(); strap.AddArc(b.R(0.3f, 0.02f, 0.7f, 0.34f), 180, 180);
        Painter.Stroke(c, strap, b.S(0.06f), Ink.Line(l.Main));
        using var bag = b.Round(0.12f, 0.16f, 0.88f, 0.96f, 0.22f);
        Ink.Body(c, bag, l.Main);
        using var pocket = b.Round(0.26f, 0.56f, 0.74f, 0.88f, 0.1f);
        Ink.Flat(c, pocket, l.Accent, 1.6f);
        if (l.Detail) { using var badge = Painter.Star(b.X(0.66f), b.Y(0.34f), b.S(0.09f), b.S(0.04f)); Painter.Fill(c, badge, new SKColor(0xFF, 0xE0, 0x4A)); }
    }, Asymmetric: true);

    public static readonly PropKind Gift = new("gift", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        using var box = b.Round(0.1f, 0.36f, 0.9f, 0.96f, 0.04f);
        Ink.Body(c, box, l.Main);
        using var lid = b.Round(0.04f, 0.26f, 0.96f, 0.42f, 0.04f);
        Ink.Body(c, lid, Ink.Light(l.Main, 0.12f), 2f, false);
        // The ribbon starts at the lid's top and is painted after box and lid, so it runs over
        // both without a break.
        using var ribbon = b.Round(0.44f, 0.26f, 0.56f, 0.96f, 0);
        Painter.Fill(c, ribbon, l.Accent);
        if (l.Detail)
            foreach (var side in new[] { -1f, 1f })
            {
                // The loops are centred at x 0.36 and 0.64, and their lower edge, 0.17 + 0.09 =
                // 0.26, rests exactly on the lid.
                using var loop = b.Oval(0.5f + side * 0.14f, 0.17f, 0.13f, 0.09f);
                Ink.Flat(c, loop, l.Accent, 1.4f);
            }
    });

    public static readonly PropKind Cupboard = new("cupboard", (c, r, l) =>
    {
        var b = new Box(r);
        using var body = b.Round(0.04f, 0.04f, 0.96f, 0.96f, 0.04f);
        Ink.Body(c, body, l.Main, 2f, false);
        using var door = b.Round(0.12f, 0.12f, 0.88f, 0.88f, 0.03f);
        Ink.Flat(c, door, Ink.Light(l.Main, 0.12f), 1.6f);
        // The knob is the one part placed off centre, so it shows which way the cupboard faces.
        if (l.Detail) Ink.Dot(c, b.X(0.78f), b.Y(0.5f), b.S(0.05f), l.Accent);
    }, Asymmetric: true);
}
