using SkiaSharp;

namespace Dovel.Content.Art.Stages;

/// <summary>
/// The rules every map must meet for the piece layout to work whatever it draws: each level has all its candidates
/// with the right names, every rectangle lies in the picture, is at least the smallest tap area and matches its
/// sprite's size, no two rectangles overlap (within or across levels), hidden objects have their icons, and every
/// picture can host every cell of every stage that may pick it.
/// </summary>
public static class MapRules
{
    /// <summary>The problems of one map, empty when it is sound.</summary>
    public static List<string> Check(DrawnMap map)
    {
        var problems = new List<string>();
        var where = PieceLevels.TemplateName(map.Family, map.Id);
        var names = new HashSet<string>(StringComparer.Ordinal) { map.Picture.Name };
        if (map.Picture.Name != PieceLevels.PictureName(map.Family, map.Id)) problems.Add($"{where}: the picture is named '{map.Picture.Name}'");
        var w = map.Picture.Width;
        var h = map.Picture.Height;
        for (var level = 0; level < PieceLevels.All.Length; level++)
        {
            var (infix, count) = PieceLevels.All[level];
            var pieces = map.Level(level).ToList();
            if (pieces.Count != count) problems.Add($"{where}: level {infix} has {pieces.Count} candidates, not {count}");
            for (var n = 0; n < pieces.Count; n++)
            {
                var p = pieces[n];
                var expected = $"{PieceLevels.Prefix(map.Family, map.Id, infix)}_{n}";
                if (p.Name != expected) problems.Add($"{where}: candidate {n} of level {infix} is named '{p.Name}', not '{expected}'");
                if (!names.Add(p.Name)) problems.Add($"{where}: the sprite name '{p.Name}' is used twice");
                var r = p.Rect;
                if (r.Width < PieceLevels.MinSize || r.Height < PieceLevels.MinSize)
                    problems.Add($"{where}: {p.Name} is {r.Width}x{r.Height}, smaller than the {PieceLevels.MinSize}x{PieceLevels.MinSize} tap area");
                if (r.Left < 0 || r.Top < 0 || r.Right > w || r.Bottom > h) problems.Add($"{where}: {p.Name} at {Show(r)} leaves the {w}x{h} picture");
                if (p.Sprite.Width != r.Width || p.Sprite.Height != r.Height)
                    problems.Add($"{where}: {p.Name}'s sprite is {p.Sprite.Width}x{p.Sprite.Height} but its rectangle {r.Width}x{r.Height}");
                if (map.Family == MapFamily.Hide && (p.Icon is null || p.Icon.Name != p.Name + "_a"))
                    problems.Add($"{where}: {p.Name} has no icon '{p.Name}_a'");
                if (p.Icon is { } icon && !names.Add(icon.Name)) problems.Add($"{where}: the sprite name '{icon.Name}' is used twice");
            }
        }
        var all = map.Pieces.ToList();
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
                if (Overlap(all[i].Rect, all[j].Rect))
                    problems.Add($"{where}: {all[i].Name} at {Show(all[i].Rect)} overlaps {all[j].Name} at {Show(all[j].Rect)}");
        return problems;
    }

    /// <summary>The layout's own test: each left edge is left of the other's right edge and each top above the other's bottom.</summary>
    public static bool Overlap(SKRectI a, SKRectI b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    /// <summary>
    /// The problems of the stage rows against the maps: every cell adds up and stays within the candidates of every
    /// picture of its image set, the set has one picture per cell, and every picture has a map. With no overlapping
    /// candidates that is enough for any draw to find its pieces.
    /// </summary>
    public static List<string> CheckStages(IEnumerable<(MapFamily Family, StageCells Stage)> stages, IReadOnlyDictionary<(MapFamily, int), DrawnMap> maps)
    {
        var problems = new List<string>();
        foreach (var (family, stage) in stages)
        {
            var where = $"{stage.Table} stage {stage.Id}";
            if (stage.Images.Count != stage.Cells.Count)
                problems.Add($"{where}: {stage.Cells.Count} cells but {stage.Images.Count} pictures in its image set");
            foreach (var image in stage.Images)
            {
                if (!maps.TryGetValue((family, image), out var map)) { problems.Add($"{where}: picture {image} has no map"); continue; }
                foreach (var (text, goal, easy, hard, veryHard) in stage.Cells)
                {
                    if (easy + hard + veryHard != goal) problems.Add($"{where}: cell {text} does not add up to {goal}");
                    int[] wanted = [easy, hard, veryHard];
                    for (var level = 0; level < wanted.Length; level++)
                        if (wanted[level] > map.Level(level).Count())
                            problems.Add($"{where}: cell {text} wants {wanted[level]} {PieceLevels.All[level].Infix} pieces, {PieceLevels.TemplateName(family, image)} has {map.Level(level).Count()}");
                }
            }
        }
        return problems;
    }

    private static string Show(SKRectI r) => $"({r.Left},{r.Top} {r.Width}x{r.Height})";
}
