using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Content.Art.Stages.Props;

namespace Dovel.Content.Art.Stages;

/// <summary>
/// Draws one map: composes its scene, picks the candidate pieces (spot-the-difference: props changed one at a time;
/// hidden picture: everyday objects slipped into the scene) and cuts every piece at its rectangle from the scene drawn
/// with that one change, so a piece laid over the picture gives exactly the changed copy. A change too faint to see
/// is replaced by another; a map that cannot get all its candidates stops the build.
/// </summary>
public static class MapPainter
{
    // Pixels that must visibly differ between a piece and the picture under it, per level.
    private static readonly int[] MinChangedPixels = [500, 200, 60];

    public static DrawnMap Draw(MapFamily family, int id)
    {
        var (kind, scene) = SceneCatalogue.Compose(family, id);
        var dice = new Dice((uint)(id * 7919 + (family == MapFamily.Hide ? 104729 : 0)));
        var where = $"{PieceLevels.TemplateName(family, id)} ({kind})";
        var picked = family == MapFamily.Different ? PickDifferences(scene, dice, where) : PlaceHidden(scene, dice, where);
        var originals = picked.Where(p => p.Original is { } o && o != p.Prop.Look).ToDictionary(p => p.Prop, p => p.Original!.Value);
        Look Own(Prop p) => originals.TryGetValue(p, out var o) ? o : p.Look;
        using var drawn = scene.Render(Own);
        // Every piece is cut from one whole drawing of the changed copy: the changes stay inside their own disjoint
        // rectangles, and a whole drawing antialiases every edge exactly as the picture does. The copy is stored only
        // round the pieces and encoded like the picture, so what a change leaves untouched decodes as the picture does.
        var changes = picked.ToDictionary(p => p.Prop, p => p.Changed);
        using var copy = scene.Render(q => changes.TryGetValue(q, out var c) ? c : Own(q));
        using var layer = LossyPicture.Layer(copy, picked.Select(p => p.Rect));
        var named = picked.Select(p =>
        {
            var name = $"{PieceLevels.Prefix(family, id, PieceLevels.All[p.Level].Infix)}_{p.Number}";
            return (Pick: p, Name: name, Icon: family == MapFamily.Hide ? Icon(name + "_a", p.Prop.Kind, p.Changed) : null);
        }).ToList();
        for (var step = 0; ; step++)
        {
            var quality = Qualities[step];
            var (jpeg, shown) = LossyPicture.Encode(drawn, $"the picture of {where}", quality: quality);
            var (layerJpeg, decoded) = LossyPicture.Encode(layer, $"the pieces of {where}", quality: quality);
            List<MapPiece> pieces;
            using (decoded)
                pieces = named.Select(n => new MapPiece(n.Name, n.Pick.Level, n.Pick.Number, n.Pick.Rect, n.Pick.Label,
                    new SpriteImage(n.Name, LossyPicture.Crop(decoded, n.Pick.Rect), SliceBorder.None, 0, 1), n.Icon)).ToList();
            if (step == Qualities.Length - 1 || pieces.All(p => PieceFit.Fits(p, shown)))
                return new DrawnMap(family, id, kind, new SpriteImage(PieceLevels.PictureName(family, id), shown, SliceBorder.None, 0, 1), jpeg, layerJpeg, pieces);
            shown.Dispose();
            foreach (var piece in pieces) piece.Sprite.Dispose();
        }
    }

    // The picture shows at about three quarters of its size, where quality 45 leaves no ring or block a player sees
    // (zoomed in, a faint ring round the darkest outlines), at under half the bytes of 85. A map where that
    // would seam a piece against the picture round it, or drown its subtlest change in the encoder's noise, takes the
    // next step up (a few maps in sixty).
    private static readonly int[] Qualities = [45, 50, 55, 65, 75, LossyPicture.Quality];

    private sealed record Pick(Prop Prop, SKRectI Rect, int Level, int Number, string Label, Look? Original, Look Changed);

    /// <summary>The piece rectangle of a box: a few pixels round it, at least the smallest tap area, inside the picture.</summary>
    public static SKRectI SpotRect(SKRect box, int width, int height, float turn = 0)
    {
        if (turn != 0)
        {
            var m = SKMatrix.CreateRotationDegrees(turn, box.MidX, box.MidY);
            box = m.MapRect(box);
        }
        var r = SKRectI.Round(SKRect.Inflate(box, 4, 4));
        if (r.Width < PieceLevels.MinSize) r = SKRectI.Create(r.MidX - PieceLevels.MinSize / 2, r.Top, PieceLevels.MinSize, r.Height);
        if (r.Height < PieceLevels.MinSize) r = SKRectI.Create(r.Left, r.MidY - PieceLevels.MinSize / 2, r.Width, PieceLevels.MinSize);
        var x = Math.Clamp(r.Left, 0, Math.Max(0, width - r.Width));
        var y = Math.Clamp(r.Top, 0, Math.Max(0, height - r.Height));
        return SKRectI.Create(x, y, Math.Min(r.Width, width), Math.Min(r.Height, height));
    }

    private static bool Clear(SKRectI r, IEnumerable<SKRectI> taken, int gap) =>
        taken.All(t => r.Right + gap <= t.Left || t.Right + gap <= r.Left || r.Bottom + gap <= t.Top || t.Bottom + gap <= r.Top);

    private static List<T> Shuffle<T>(IEnumerable<T> items, Dice dice)
    {
        var list = items.ToList();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = (int)(dice.Next() * (i + 1));
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    private static List<Pick> PickDifferences(Scene scene, Dice dice, string where)
    {
        var total = PieceLevels.All.Sum(l => l.Count);
        var candidates = scene.Props.Where(p => p.CanBeSpot)
            .Select(p => (Prop: p, Rect: SpotRect(p.Box, scene.Width, scene.Height)))
            .Where(c => c.Rect.Width <= 260 && c.Rect.Height <= 260).ToList();
        // A few seeded orders, then smallest first: the first that finds enough separate props wins, so the choice
        // varies from picture to picture but never fails where some choice exists within reach.
        List<(Prop Prop, SKRectI Rect)> chosen = [];
        for (var attempt = 0; attempt <= 24 && chosen.Count < total; attempt++)
        {
            var order = attempt < 24 ? Shuffle(candidates, dice) : candidates.OrderBy(c => c.Rect.Width * c.Rect.Height).ToList();
            var take = new List<(Prop Prop, SKRectI Rect)>();
            foreach (var c in order)
            {
                if (!Clear(c.Rect, take.Select(t => t.Rect), 2)) continue;
                take.Add(c);
                if (take.Count == total) break;
            }
            if (take.Count > chosen.Count) chosen = take;
        }
        if (chosen.Count < total)
            throw new ContentBuildException($"{where}: only {chosen.Count} props can be separate differences, {total} are needed");
        // The biggest props make the plain differences, the smallest the subtle ones.
        var bySize = chosen.OrderByDescending(c => c.Rect.Width * c.Rect.Height).ThenBy(c => c.Rect.Left).ThenBy(c => c.Rect.Top).ToList();
        var picks = new List<Pick>();
        var index = 0;
        for (var level = 0; level < PieceLevels.All.Length; level++)
        {
            var group = bySize.Skip(index).Take(PieceLevels.All[level].Count).ToList();
            index += group.Count;
            // Piece numbers follow the picture from the top left, so the layout lists read in order.
            group = group.OrderBy(g => g.Rect.Top / 40).ThenBy(g => g.Rect.Left).ToList();
            for (var n = 0; n < group.Count; n++)
            {
                var (prop, rect) = group[n];
                picks.Add(Change(scene, prop, rect, level, n, dice, where));
            }
        }
        return picks;
    }

    private static Pick Change(Scene scene, Prop prop, SKRectI rect, int level, int number, Dice dice, string where)
    {
        var l = prop.Look;
        var options = new List<(string Label, Look? Original, Look Changed)>();
        switch (level)
        {
            case 0:
                options.Add(("missing", null, l with { Shown = false }));
                options.Add(("added", l with { Shown = false }, l));
                options.Add(("colour", null, l with { Main = OtherColour(prop.Kind, l.Main, dice) }));
                break;
            case 1:
                if (prop.Kind.Asymmetric) options.Add(("turned", null, l with { Flip = !l.Flip }));
                if (prop.Kind.HasShapes) options.Add(("shape", null, l with { Shape = 1 - l.Shape }));
                options.Add(("smaller", null, l with { Scale = 0.7f }));
                options.Add(("accent colour", null, l with { Accent = Ink.Hue(l.Accent, 130) }));
                break;
            default:
                options.Add(("detail missing", null, l with { Detail = !l.Detail }));
                options.Add(("accent colour", null, l with { Accent = Ink.Hue(l.Accent, 100) }));
                options.Add(("colour", null, l with { Main = Ink.Hue(l.Main, 45) }));
                break;
        }
        var first = options[0];
        var ordered = Shuffle(options.Skip(1), dice);
        // Missing and shape changes lead where they exist; the rest come in a seeded order so pictures vary.
        ordered.Insert(first.Label is "missing" ? (int)(dice.Next() * 2) : 0, first);
        foreach (var (label, original, changed) in ordered)
        {
            var before = original ?? l;
            using var a = scene.RenderPart(rect, p => p == prop ? before : p.Look);
            using var b = scene.RenderPart(rect, p => p == prop ? changed : p.Look);
            if (ChangedPixels(a, b) >= MinChangedPixels[level]) return new Pick(prop, rect, level, number, $"{prop.Kind.Name} {label}", original, changed);
        }
        throw new ContentBuildException($"{where}: no change of the {prop.Kind.Name} at {rect} is visible enough for level {PieceLevels.All[level].Infix}");
    }

    // Things with colours of their own change to the most different of those (a dark loaf for a pale one); the rest
    // go round the colour wheel.
    private static SKColor OtherColour(PropKind kind, SKColor main, Dice dice)
    {
        static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
        if (kind.Natural is { Length: > 1 } natural)
        {
            var far = natural.OrderByDescending(c => Distance(c, main)).First();
            if (Distance(far, main) >= 90) return far;
        }
        return Ink.Hue(main, 150 + dice.Range(-30, 30));
    }

    /// <summary>Pixels whose colour moved by more than a faint anti-aliasing step.</summary>
    public static int ChangedPixels(SKBitmap a, SKBitmap b)
    {
        var pa = a.Pixels;
        var pb = b.Pixels;
        var count = 0;
        for (var i = 0; i < pa.Length; i++)
        {
            var d = Math.Abs(pa[i].Red - pb[i].Red) + Math.Abs(pa[i].Green - pb[i].Green) + Math.Abs(pa[i].Blue - pb[i].Blue);
            if (d > 60) count++;
        }
        return count;
    }

    // Sizes of hidden objects per level (the box they are drawn in) and how far they melt into the scene.
    private static readonly (int Min, int Max, float Blend)[] HiddenStyle = [(70, 84, 0.1f), (58, 66, 0.26f), (52, 56, 0.4f)];

    private static List<Pick> PlaceHidden(Scene scene, Dice dice, string where)
    {
        using var plain = scene.Render();
        var kinds = Shuffle(Objects.Hideable, dice);
        var zone = scene.HideZone ?? new SKRect(10, 10, scene.Width - 10, scene.Height - 10);
        List<(SKRect Box, float Turn, SKRectI Rect, int Level)>? places = null;
        for (var round = 0; round < 30 && places == null; round++) places = Places(scene, zone, dice);
        if (places == null) throw new ContentBuildException($"{where}: the scene has no room for all hidden objects apart");
        var picks = new List<Pick>();
        var numbers = new int[PieceLevels.All.Length];
        for (var k = 0; k < places.Count; k++)
        {
            var (box, turn, rect, level) = places[k];
            var (kind, main, accent) = kinds[k % kinds.Count];
            var look = new Look(main, accent == default ? Ink.Dark(main, 0.2f) : accent) { Turn = turn, Blend = HiddenStyle[level].Blend, Tint = Average(plain, rect) };
            var prop = scene.Hide(kind, box, look);
            picks.Add(new Pick(prop, rect, level, numbers[level]++, kind.Name, null, look with { Shown = true }));
        }
        return picks;
    }

    private static List<(SKRect Box, float Turn, SKRectI Rect, int Level)>? Places(Scene scene, SKRect zone, Dice dice)
    {
        var places = new List<(SKRect, float, SKRectI, int)>();
        var taken = new List<SKRectI>();
        for (var level = 0; level < PieceLevels.All.Length; level++)
        {
            var (min, max, _) = HiddenStyle[level];
            for (var n = 0; n < PieceLevels.All[level].Count; n++)
            {
                var placed = false;
                for (var attempt = 0; attempt < 300 && !placed; attempt++)
                {
                    var size = dice.Range(min, max);
                    var box = SKRect.Create(dice.Range(zone.Left, zone.Right - size), dice.Range(zone.Top, zone.Bottom - size), size, size);
                    var turn = dice.Range(-35, 35);
                    var rect = SpotRect(box, scene.Width, scene.Height, turn);
                    if (!Clear(rect, taken, 4)) continue;
                    taken.Add(rect);
                    places.Add((box, turn, rect, level));
                    placed = true;
                }
                if (!placed) return null;
            }
        }
        return places;
    }

    private static SKColor Average(SKBitmap bitmap, SKRectI r)
    {
        long red = 0, green = 0, blue = 0, n = 0;
        for (var y = r.Top; y < r.Bottom; y += 3)
            for (var x = r.Left; x < r.Right; x += 3)
            {
                var c = bitmap.GetPixel(x, y);
                red += c.Red; green += c.Green; blue += c.Blue; n++;
            }
        return n == 0 ? SKColors.Gray : new SKColor((byte)(red / n), (byte)(green / n), (byte)(blue / n));
    }

    /// <summary>
    /// The clean icon of a hidden object for the target bar, a little larger than the bar's cell shows it (76 units,
    /// about 63 pixels in the default window).
    /// </summary>
    public const int IconSize = 80;

    private static SpriteImage Icon(string name, PropKind kind, Look look) =>
        new(name, Painter.Render(IconSize, IconSize, c => kind.Paint(c, new SKRect(8, 8, IconSize - 8, IconSize - 8), look with { Turn = 0, Blend = 0, Shown = true })), SliceBorder.None);
}
