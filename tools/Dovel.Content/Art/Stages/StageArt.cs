using System.Numerics;
using System.Text.Json.Nodes;
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Content.Templates;
using Dovel.Engine.Assets;

namespace Dovel.Content.Art.Stages;

/// <summary>
/// The stage maps: for every picture id of the image-set tables, one resource archive ("stage_d_007") with the map
/// template ("DifferentStage_7" / "HideStage_7") carrying its <c>StageDataBundle</c>, the picture ("D_007_o"), the
/// pieces of the three levels ("D_007_e_0" ...) cut from the changed copy, their icons in hidden maps ("H_007_e_0_a")
/// packed on a page, and the three layout texts. Maps are drawn in parallel and added in id order, so the output is the same on every build.
/// </summary>
public static class StageArt
{
    public static string ArchiveName(MapFamily family, int id) => $"stage_{char.ToLowerInvariant(PieceLevels.Letter(family))}_{PieceLevels.MapNumber(id)}";

    public static string LayoutName(MapFamily family, int id, string infix) => PieceLevels.Prefix(family, id, infix) + "_layout";

    /// <summary>Draws, checks and adds every map the tables name; returns the maps (for the preview).</summary>
    /// <exception cref="ContentBuildException">A map or a stage row breaks a rule; the message lists every problem.</exception>
    public static IReadOnlyList<DrawnMap> AddTo(ContentBuild build, string assetsFolder)
    {
        var ids = StageTables.PictureIds(assetsFolder);
        var drawn = new (DrawnMap Map, Packed Pack)[ids.Count];
        var failures = new string?[ids.Count];
        Parallel.For(0, ids.Count, i =>
        {
            try
            {
                var map = MapPainter.Draw(ids[i].Family, ids[i].Id);
                drawn[i] = (map, Pack(map));
            }
            catch (ContentBuildException e) { failures[i] = e.Message; }
        });
        var problems = failures.OfType<string>().ToList();
        if (problems.Count > 0)
            throw new ContentBuildException($"{problems.Count} stage map(s) cannot be drawn:\n  " + string.Join("\n  ", problems));
        var maps = drawn.Select(d => d.Map).ToList();
        problems.AddRange(maps.SelectMany(MapRules.Check));
        problems.AddRange(MapRules.CheckStages(StageTables.Stages(assetsFolder), maps.ToDictionary(m => (m.Family, m.Id))));
        if (problems.Count > 0)
            throw new ContentBuildException($"the stage maps break {problems.Count} rule(s):\n  " + string.Join("\n  ", problems));
        foreach (var (map, pack) in drawn) Add(build, map, pack);
        return maps;
    }

    /// <summary>One map's encoded icon pages and where each icon sits on them.</summary>
    private sealed record Packed(IReadOnlyList<byte[]> Pages, IReadOnlyList<PackedSprite> Placements);

    private static Packed Pack(DrawnMap map)
    {
        var icons = map.Pieces.Select(p => p.Icon).OfType<SpriteImage>().ToList();
        if (icons.Count == 0) return new Packed([], []);
        var pages = PalettePages.Pack(icons, page => FullColourPng.Write(page, $"the icons of {PieceLevels.TemplateName(map.Family, map.Id)}"));
        return new Packed([.. pages.Select(p => p.Png)], [.. pages.SelectMany(p => p.Placements)]);
    }

    private static void Add(ContentBuild build, DrawnMap map, Packed pack)
    {
        var archive = build.Resource(ArchiveName(map.Family, map.Id));
        var source = $"stage map {PieceLevels.TemplateName(map.Family, map.Id)} ({map.Scene})";
        var pictureTexture = PieceLevels.PictureName(map.Family, map.Id) + "_texture";
        archive.AddTexture(pictureTexture, map.PictureJpeg, source);
        archive.AddSprite(map.Picture.Name, pictureTexture, new PixelRect(0, 0, map.Picture.Width, map.Picture.Height),
            new Vector2(0, 1), new SpriteBorder(0, 0, 0, 0), source);
        var prefix = $"{PieceLevels.Letter(map.Family)}_{PieceLevels.MapNumber(map.Id)}";
        var piecesTexture = prefix + "_pieces";
        archive.AddTexture(piecesTexture, map.PiecesJpeg, source);
        var atlas = prefix + "_icons";
        for (var page = 0; page < pack.Pages.Count; page++) archive.AddTexture($"{atlas}_page{page}", pack.Pages[page], source);
        var names = new List<string> { map.Picture.Name };
        foreach (var piece in map.Pieces.OrderBy(p => p.Level).ThenBy(p => p.Number))
        {
            names.Add(piece.Sprite.Name);
            archive.AddSprite(piece.Sprite.Name, piecesTexture, new PixelRect(piece.Rect.Left, piece.Rect.Top, piece.Rect.Width, piece.Rect.Height),
                new Vector2(piece.Sprite.PivotX, piece.Sprite.PivotY), new SpriteBorder(0, 0, 0, 0), source);
            if (piece.Icon is null) continue;
            names.Add(piece.Icon.Name);
            AddPlaced(archive, pack, atlas, piece.Icon, source);
        }
        for (var level = 0; level < PieceLevels.All.Length; level++)
            archive.AddText(LayoutName(map.Family, map.Id, PieceLevels.All[level].Infix), LayoutText(map, level), source);
        var template = Ui.Object(PieceLevels.TemplateName(map.Family, map.Id)).With("StageDataBundle",
            ("spriteList", names),
            ("easyJson", LayoutName(map.Family, map.Id, "e")),
            ("hardJson", LayoutName(map.Family, map.Id, "h")),
            ("veryHardJson", LayoutName(map.Family, map.Id, "vh")));
        var doc = template.ToDocument();
        archive.AddTemplate(doc.Name, doc.ToJson(), source);
    }

    private static void AddPlaced(ArchiveBuilder archive, Packed pack, string atlas, SpriteImage sprite, string source)
    {
        var placed = pack.Placements.First(p => p.Sprite == sprite);
        archive.AddSprite(sprite.Name, $"{atlas}_page{placed.Page}",
            new PixelRect(placed.Rect.Left, placed.Rect.Top, placed.Rect.Width, placed.Rect.Height),
            new Vector2(sprite.PivotX, sprite.PivotY), new SpriteBorder(0, 0, 0, 0), source);
    }

    /// <summary>The layout text of one level: its name prefix and each candidate's rectangle in picture pixels, in piece order.</summary>
    public static string LayoutText(DrawnMap map, int level)
    {
        var list = new JsonArray();
        foreach (var p in map.Level(level))
            list.Add(new JsonObject { ["w"] = p.Rect.Width, ["h"] = p.Rect.Height, ["x"] = p.Rect.Left, ["y"] = p.Rect.Top });
        return new JsonObject { ["filename"] = PieceLevels.Prefix(map.Family, map.Id, PieceLevels.All[level].Infix), ["list"] = list }.ToJsonString();
    }
}
