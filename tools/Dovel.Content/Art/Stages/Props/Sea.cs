/*
 * Draws seaside and harbour props as vector shapes, one painter delegate per static PropKind, for
 * Prop.Draw to run through Kind.Paint with a canvas, a target box and a Look. Positions are
 * fractions of that box, so a painter works at any size. The painters read Main, Accent, Shape and
 * Detail from the look; Prop.Draw has already turned tint, turn, scale and flip into canvas or box
 * changes. Shapes are painted back to front, so later ones hide the joins of earlier ones. The
 * fields are shared and the painters keep no state, so a prop comes out the same whenever a scene
 * is drawn again.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Stages.Props;

/// <summary>Things of beaches, harbours and the aquarium.</summary>
public static class Sea
{
    public static readonly PropKind Fish = new("fish", (c, r, l) =>
    {
        var b = new Box(r);
        // The tail goes first because its tip at x 0.3 reaches under the body, whose left end is
        // at 0.56 - 0.38 = 0.18; the body then hides the join.
        using var tail = b.Poly((0.3f, 0.5f), (0.04f, 0.24f), (0.1f, 0.5f), (0.04f, 0.76f));
        Ink.Body(c, tail, l.Accent, 1.8f, false);
        using var body = b.Oval(0.56f, 0.5f, 0.38f, 0.3f);
        Ink.Body(c, body, l.Main);
        // The stripe is a plain upright bar from y 0.1 to 0.9, taller than the body, and the clip
        // trims it to the body's curve. The Save and Restore pair must stay balanced, or the clip
        // would also cut the fin and Prop.Draw's own Restore would undo the wrong state.
        if (l.Detail) { c.Save(); c.ClipPath(body); using var stripe = b.Round(0.46f, 0.1f, 0.56f, 0.9f, 0); Painter.Fill(c, stripe, Ink.Light(l.Accent, 0.2f)); c.Restore(); }
        using var fin = b.Poly((0.5f, 0.22f), (0.66f, 0.06f), (0.7f, 0.24f));
        Ink.Body(c, fin, l.Accent, 1.4f, false);
        Ink.Dot(c, b.X(0.78f), b.Y(0.44f), b.S(0.07f), SKColors.White);
        // The pupil sits 0.02 nearer the nose than the white, so the fish looks ahead. Row flips
        // about half of the Asymmetric props, and the canvas mirroring carries this offset along.
        Ink.Dot(c, b.X(0.8f), b.Y(0.44f), b.S(0.04f), new SKColor(0x2A, 0x1C, 0x14));
    }, Asymmetric: true);

    public static readonly PropKind Shell = new("shell", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.7f);
        // Shape 0 gives the pointed fan and any other value the oval. Only the chosen path is
        // created, and the using disposes of it.
        using var shell = l.Shape == 0
            ? b.Poly((0.5f, 0.92f), (0.06f, 0.44f), (0.2f, 0.16f), (0.5f, 0.06f), (0.8f, 0.16f), (0.94f, 0.44f))
            : b.Oval(0.5f, 0.52f, 0.42f, 0.36f);
        Ink.Body(c, shell, l.Main);
        // The ribs share one foot at (0.5, 0.86) and spread to three x positions at the top, which
        // has to suit both outlines.
        if (l.Detail) foreach (var x in new[] { 0.28f, 0.5f, 0.72f }) Ink.Line(c, b.X(0.5f), b.Y(0.86f), b.X(x), b.Y(0.2f), 1.8f, Ink.Line(l.Main));
    }, HasShapes: true);

    public static readonly PropKind Starfish = new("starfish", (c, r, l) =>
    {
        var b = new Box(r);
        using var star = Painter.Star(b.X(0.5f), b.Y(0.54f), b.S(0.46f), b.S(0.22f), 0.3f);
        Ink.Body(c, star, l.Main);
        if (l.Detail) foreach (var (x, y) in new[] { (0.5f, 0.3f), (0.3f, 0.48f), (0.7f, 0.48f), (0.4f, 0.72f), (0.6f, 0.72f) }) Ink.Dot(c, b.X(x), b.Y(y), b.S(0.035f), l.Accent);
    });

    public static readonly PropKind Bucket = new("bucket", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.8f);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 draws the
        // upper half of the ellipse. Its ends lie at the middle height, (0.06 + 0.6) / 2 = 0.33,
        // where the rim (0.32 to 0.42) later covers them.
        using var handle = new SKPath(); handle.AddArc(b.R(0.16f, 0.06f, 0.84f, 0.6f), 180, 180);
        Painter.Stroke(c, handle, 2.4f, Ink.Line(l.Main));
        using var pail = b.Poly((0.14f, 0.36f), (0.86f, 0.36f), (0.76f, 0.95f), (0.24f, 0.95f));
        Ink.Body(c, pail, l.Main);
        using var rim = b.Round(0.12f, 0.32f, 0.88f, 0.42f, 0.03f);
        Ink.Body(c, rim, l.Accent, 1.8f, false);
        if (l.Detail) { using var star = Painter.Star(b.X(0.5f), b.Y(0.66f), b.S(0.13f), b.S(0.06f)); Painter.Fill(c, star, SKColors.White); }
    });

    public static readonly PropKind Umbrella = new("umbrella", (c, r, l) =>
    {
        var b = new Box(r);
        // The pole starts at y 0.3, above the canopy's lower edge at 0.4, so the canopy painted
        // afterwards hides its top end.
        Ink.Line(c, b.X(0.5f), b.Y(0.3f), b.X(0.56f), b.Y(1f), b.S(0.04f), new SKColor(0xE8, 0xE0, 0xD4));
        using var canopy = new SKPath();
        // The arc alone is an open curve; Close adds the straight lower edge at y (0.08 + 0.72) /
        // 2 = 0.4.
        canopy.AddArc(b.R(0.04f, 0.08f, 0.96f, 0.72f), 180, 180); canopy.Close();
        Ink.Body(c, canopy, l.Main);
        c.Save(); c.ClipPath(canopy);
        // Three wedges fan out from the canopy's top, their feet starting at x 0.12, 0.42 and
        // 0.72. They run down to 0.42, slightly past the edge at 0.4, and the clip cuts off the
        // excess so that no gap shows there.
        for (var i = 0; i < 3; i++) { using var s = b.Poly((0.5f, 0.08f), (0.12f + i * 0.3f, 0.42f), (0.26f + i * 0.3f, 0.42f)); Painter.Fill(c, s, l.Accent); }
        c.Restore();
        if (l.Detail) { using var tip = b.Circle(0.5f, 0.07f, 0.04f); Ink.Body(c, tip, l.Accent, 1.2f); }
    });

    public static readonly PropKind Boat = new("boat", (c, r, l) =>
    {
        var b = new Box(r);
        // The mast runs down to 0.72 while the hull begins at 0.7, so the hull has to be painted
        // last to cover its foot. The sails stop at 0.44 and 0.52, which leaves the mast visible
        // between them.
        Ink.Line(c, b.X(0.48f), b.Y(0.08f), b.X(0.48f), b.Y(0.72f), b.S(0.03f), new SKColor(0x8A, 0x5A, 0x34));
        using var sail = b.Poly((0.52f, 0.1f), (0.86f, 0.64f), (0.52f, 0.64f));
        Ink.Flat(c, sail, l.Accent, 1.6f);
        using var sail2 = b.Poly((0.44f, 0.2f), (0.44f, 0.64f), (0.2f, 0.64f));
        Ink.Flat(c, sail2, Ink.Light(l.Accent, 0.4f), 1.6f);
        if (l.Detail) { using var flag = b.Poly((0.48f, 0.02f), (0.62f, 0.06f), (0.48f, 0.1f)); Painter.Fill(c, flag, new SKColor(0xE8, 0x40, 0x40)); }
        using var hull = b.Poly((0.04f, 0.7f), (0.96f, 0.7f), (0.8f, 0.94f), (0.18f, 0.94f));
        Ink.Body(c, hull, l.Main);
    }, Asymmetric: true);

    public static readonly PropKind Buoy = new("buoy", (c, r, l) =>
    {
        var b = new Box(r);
        // Even-odd filling makes the inner circle a hole. With the default winding rule two
        // circles added in the same direction would fill as a solid disc, and the clip below,
        // which uses the same path, would let the bands into the middle.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(b.X(0.5f), b.Y(0.5f), b.S(0.44f)); ring.AddCircle(b.X(0.5f), b.Y(0.5f), b.S(0.22f));
        Ink.Body(c, ring, l.Main);
        c.Save(); c.ClipPath(ring);
        for (var i = 0; i < 4; i++)
        {
            // The bands stand at 45, 135, 225 and 315 degrees. The inner Save and Restore undo
            // each turn, as the angles would otherwise add up; the ring clip belongs to the outer
            // pair and holds for all four.
            c.Save(); c.RotateDegrees(45 + i * 90, b.X(0.5f), b.Y(0.5f));
            using var band = b.Round(0.44f, 0f, 0.56f, 0.5f, 0); Painter.Fill(c, band, l.Accent);
            c.Restore();
        }
        c.Restore();
        // The radius 0.33 is halfway between the hole at 0.22 and the rim at 0.44, so the rope
        // runs along the middle of the ring.
        if (l.Detail) { using var rope = new SKPath(); rope.AddCircle(b.X(0.5f), b.Y(0.5f), b.S(0.33f)); Painter.Stroke(c, rope, 1.4f, new SKColor(0xF4, 0xE8, 0xD0)); }
    });

    public static readonly PropKind Crab = new("crab", (c, r, l) =>
    {
        var b = new Box(r);
        foreach (var side in new[] { -1f, 1f })
        {
            // Side mirrors the legs about x 0.5. On the left they start at x 0.3 and end at 0.12,
            // 0.08 and 0.04, each 0.08 lower than the last; the body painted later covers their
            // inner ends.
            for (var i = 0; i < 3; i++) Ink.Line(c, b.X(0.5f + side * 0.2f), b.Y(0.66f), b.X(0.5f + side * (0.38f + i * 0.04f)), b.Y(0.72f + i * 0.08f), 2.4f, Ink.Line(l.Main));
            using var claw = b.Circle(0.5f + side * 0.38f, 0.32f, 0.12f); Ink.Body(c, claw, l.Main, 1.6f);
        }
        using var body = b.Oval(0.5f, 0.6f, 0.3f, 0.2f);
        Ink.Body(c, body, l.Main);
        if (l.Detail) foreach (var x in new[] { 0.42f, 0.58f }) { Ink.Line(c, b.X(x), b.Y(0.44f), b.X(x), b.Y(0.32f), 2, Ink.Line(l.Main)); Ink.Dot(c, b.X(x), b.Y(0.3f), b.S(0.04f), SKColors.White); }
    });

    public static readonly PropKind Jellyfish = new("jellyfish", (c, r, l) =>
    {
        var b = new Box(r);
        var count = l.Shape == 0 ? 4 : 3;
        for (var i = 0; i < count; i++)
        {
            // Spreads the tentacles evenly from 0.26 to 0.74 whatever the count: four stand 0.16
            // apart, three 0.24. The count must stay above one, since it is divided by count - 1.
            var x = 0.26f + i * 0.48f / (count - 1);
            using var t = new SKPath(); t.MoveTo(b.X(x), b.Y(0.46f)); t.CubicTo(b.X(x - 0.08f), b.Y(0.64f), b.X(x + 0.08f), b.Y(0.8f), b.X(x), b.Y(0.98f));
            Painter.Stroke(c, t, 2.6f, l.Accent);
        }
        using var bell = new SKPath(); bell.AddArc(b.R(0.1f, 0.04f, 0.9f, 0.84f), 180, 180); bell.Close();
        Ink.Body(c, bell, l.Main);
        if (l.Detail) foreach (var x in new[] { 0.36f, 0.64f }) Ink.Dot(c, b.X(x), b.Y(0.3f), b.S(0.04f), new SKColor(0x4A, 0x2D, 0x3C));
    }, HasShapes: true);

    public static readonly PropKind Coral = new("coral", (c, r, l) =>
    {
        var b = new Box(r);
        using var p = new SKPath();
        // The branch ends keep a stroke's width from the box edge.
        p.MoveTo(b.X(0.5f), b.Y(0.9f)); p.LineTo(b.X(0.5f), b.Y(0.42f));
        p.MoveTo(b.X(0.5f), b.Y(0.7f)); p.LineTo(b.X(0.28f), b.Y(0.38f)); p.LineTo(b.X(0.26f), b.Y(0.2f));
        p.MoveTo(b.X(0.5f), b.Y(0.62f)); p.LineTo(b.X(0.74f), b.Y(0.32f));
        // The third branch grows from the top of the trunk and exists in shape 0 alone, which is
        // why the accent dots below mark just the two ends both shapes have.
        if (l.Shape == 0) { p.MoveTo(b.X(0.5f), b.Y(0.42f)); p.LineTo(b.X(0.55f), b.Y(0.16f)); }
        // The same path is stroked twice, wide in the line colour and then narrower in the main
        // colour, leaving a rim of (0.16 - 0.1) / 2 = 0.03 on either side. Keeping the branches in
        // one path stops outlines from crossing the forks.
        Painter.Stroke(c, p, b.S(0.16f), Ink.Line(l.Main));
        Painter.Stroke(c, p, b.S(0.1f), l.Main);
        if (l.Detail) foreach (var (x, y) in new[] { (0.26f, 0.2f), (0.74f, 0.32f) }) Ink.Dot(c, b.X(x), b.Y(y), b.S(0.07f), l.Accent);
    }, Asymmetric: true, HasShapes: true);

    public static readonly PropKind Sandcastle = new("sandcastle", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.9f);
        using var keep = b.Round(0.22f, 0.4f, 0.78f, 0.96f, 0.02f);
        Ink.Body(c, keep, l.Main, 2f, false);
        // The towers cover x 0.1 to 0.3 and 0.7 to 0.9 and overlap the keep (0.22 to 0.78) by
        // 0.08, so they stand in front of it; the darker shade sets them apart.
        foreach (var x in new[] { 0.1f, 0.7f }) { using var tower = b.Round(x, 0.28f, x + 0.2f, 0.96f, 0.02f); Ink.Body(c, tower, Ink.Dark(l.Main, 0.06f), 2f, false); }
        using var door = b.Round(0.42f, 0.7f, 0.58f, 0.96f, 0.06f);
        Painter.Fill(c, door, Ink.Dark(l.Main, 0.35f));
        // The pole rises from the middle of the left tower's top, at (0.2, 0.28).
        if (l.Detail) { Ink.Line(c, b.X(0.2f), b.Y(0.28f), b.X(0.2f), b.Y(0.06f), 1.8f, new SKColor(0x6B, 0x43, 0x2A)); using var flag = b.Poly((0.2f, 0.06f), (0.36f, 0.11f), (0.2f, 0.16f)); Painter.Fill(c, flag, l.Accent); }
    }, Asymmetric: true);
}

/// <summary>Things of the harbour and the deep.</summary>
public static class Harbour
{
    public static readonly PropKind Anchor = new("anchor", (c, r, l) =>
    {
        var b = new Box(r);
        using var ring = new SKPath(); ring.AddCircle(b.X(0.5f), b.Y(0.12f), b.S(0.08f));
        Painter.Stroke(c, ring, b.S(0.07f), l.Main);
        Ink.Line(c, b.X(0.5f), b.Y(0.2f), b.X(0.5f), b.Y(0.9f), b.S(0.1f), Ink.Line(l.Main));
        Ink.Line(c, b.X(0.5f), b.Y(0.2f), b.X(0.5f), b.Y(0.9f), b.S(0.06f), l.Main);
        Ink.Line(c, b.X(0.28f), b.Y(0.32f), b.X(0.72f), b.Y(0.32f), b.S(0.07f), l.Main);
        // With y pointing down, the sweep from 20 to 160 degrees passes through the bottom, so the
        // hook opens upwards.
        using var hook = new SKPath(); hook.AddArc(b.R(0.12f, 0.4f, 0.88f, 0.94f), 20, 140);
        Painter.Stroke(c, hook, b.S(0.1f), Ink.Line(l.Main));
        Painter.Stroke(c, hook, b.S(0.06f), l.Main);
        if (l.Detail) { using var rope = new SKPath(); rope.MoveTo(b.X(0.5f), b.Y(0.2f)); rope.CubicTo(b.X(0.9f), b.Y(0.3f), b.X(0.1f), b.Y(0.6f), b.X(0.62f), b.Y(0.7f)); Painter.Stroke(c, rope, 2.2f, l.Accent); }
    }, Asymmetric: true);

    /// <summary>
    /// Natural replaces the main colour: Row picks one of these browns for the wood, while the
    /// hoops keep the accent from the scene's colours.
    /// </summary>
    public static readonly PropKind Barrel = new("barrel", (c, r, l) =>
    {
        var b = new Box(r);
        Ink.Ground(c, r, 0.8f);
        using var body = new SKPath();
        body.MoveTo(b.X(0.2f), b.Y(0.06f)); body.LineTo(b.X(0.8f), b.Y(0.06f));
        // The curve does not reach its control point: at mid-height the side is at x 0.89, not
        // 0.98. The hoops below follow that bulge, the middle one being wider than the outer two.
        body.QuadTo(b.X(0.98f), b.Y(0.5f), b.X(0.8f), b.Y(0.96f)); body.LineTo(b.X(0.2f), b.Y(0.96f));
        body.QuadTo(b.X(0.02f), b.Y(0.5f), b.X(0.2f), b.Y(0.06f)); body.Close();
        Ink.Body(c, body, l.Main, 2.2f, false);
        foreach (var y in new[] { 0.2f, 0.8f }) Ink.Line(c, b.X(0.14f), b.Y(y), b.X(0.86f), b.Y(y), b.S(0.06f), l.Accent);
        if (l.Detail) Ink.Line(c, b.X(0.08f), b.Y(0.5f), b.X(0.92f), b.Y(0.5f), b.S(0.06f), l.Accent);
    }, Natural: [new(0xC8, 0x8A, 0x52), new(0xB0, 0x74, 0x48), new(0xD8, 0xA0, 0x64), new(0xA8, 0x70, 0x44)]);

    public static readonly PropKind Seaweed = new("seaweed", (c, r, l) =>
    {
        var b = new Box(r);
        var blades = l.Shape == 0 ? 3 : 2;
        for (var i = 0; i < blades; i++)
        {
            var x = 0.3f + i * 0.2f;
            using var blade = new SKPath();
            blade.MoveTo(b.X(x), b.Y(0.92f));
            // Each further blade is 0.08 shorter, with tips at 0.12, 0.2 and 0.28, and the opposed
            // control points bend it into an S.
            blade.CubicTo(b.X(x - 0.16f), b.Y(0.7f), b.X(x + 0.16f), b.Y(0.4f), b.X(x + 0.02f), b.Y(0.12f + i * 0.08f));
            // Outline and fill are stroked blade by blade, so a later blade keeps its dark edge
            // where it crosses an earlier one.
            Painter.Stroke(c, blade, b.S(0.16f), Ink.Line(l.Main));
            Painter.Stroke(c, blade, b.S(0.1f), l.Main);
        }
        if (l.Detail) foreach (var (x, y) in new[] { (0.7f, 0.3f), (0.76f, 0.16f) }) { using var bubble = b.Circle(x, y, 0.05f); Painter.Stroke(c, bubble, 1.6f, SKColors.White.WithAlpha(0xD0)); }
    }, Asymmetric: true, HasShapes: true);
}
