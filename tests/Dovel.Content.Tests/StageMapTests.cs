/*
 * Draws the stage maps once into a temporary content folder, then checks them both as written
 * archives and as bitmaps in memory. BuiltMaps holds that single result; xUnit builds it before
 * the first test of StageMapTests and disposes it after the last, so a test that needs altered
 * pieces works on copies. The first test reads the archives back through the loader and compares
 * layouts, sprites and stage tables. The others compare pieces with the picture beneath them, draw
 * scenes twice to compare them, or hand broken input to the rules and the builder.
 */
using System.Text.Json;
using SkiaSharp;
using Dovel.Content.Art;
using Dovel.Content.Art.Stages;
using Dovel.Content.Build;
using Dovel.Data;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Framework.Content;

namespace Dovel.Content.Tests;

/// <summary>The stage maps of the real tables, drawn and written once for all the tests that read them.</summary>
public sealed class BuiltMaps : IDisposable
{
    public BuiltMaps()
    {
        var build = new ContentBuild();
        Assets = Path.Combine(RepositoryRoot.Find(), "assets");
        // AddTo both fills the build and returns the drawn maps, so it must run before the build
        // is written.
        Maps = StageArt.AddTo(build, Assets);
        ContentWriter.Write(build, Temp.File("content"));
        Folder = Path.Combine(Temp.File("content"), "AssetBundles", "Android");
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the folder already exists when the
    /// constructor writes into it.
    /// </summary>
    public TempFolder Temp { get; } = new();
    public string Assets { get; }
    public string Folder { get; }
    public IReadOnlyList<DrawnMap> Maps { get; }

    public void Dispose() => Temp.Dispose();
}

public class StageMapTests(BuiltMaps built) : IClassFixture<BuiltMaps>
{
    /// <summary>
    /// The lower-case names must equal the JSON keys: the serializer matches case-sensitively by
    /// default, and a renamed property would silently stay zero or null. Size comes before position
    /// here, the reverse of SKRectI.Create.
    /// </summary>
    private sealed record Piece(int w, int h, int x, int y);
    private sealed record Layout(string filename, List<Piece> list);

    [Fact]
    public void Every_picture_of_both_image_sets_loads_as_a_map_whose_layouts_fit_every_stage_that_can_pick_it()
    {
        // Collects whatever is logged above Info level from here on, so a warning raised while
        // loading fails the test at its last line even if each lookup succeeds.
        var problems = new List<string>();
        Log.ConsoleEnabled = false;
        using var sink = Log.AddSink((level, message) => { if (level != LogLevel.Info) problems.Add(message); });
        // Only the constructor's effect is wanted: the host is made before the first archive is
        // opened and is never stepped.
        _ = new HeadlessHost();
        var ids = StageTables.PictureIds(built.Assets);
        Assert.Equal(30, ids.Count(i => i.Family == MapFamily.Different));
        Assert.Equal(30, ids.Count(i => i.Family == MapFamily.Hide));
        var layouts = new Dictionary<(MapFamily, int), Layout[]>();
        foreach (var (family, id) in ids)
        {
            // Archive and object names differ in form: picture 5 of the Different family is object
            // DifferentStage_5 in archive stage_d_005, and its sprites start with D_005.
            var letter = family == MapFamily.Different ? "D" : "H";
            var number = id.ToString("000");
            var archive = LoadedArchive.Open(Path.Combine(built.Folder, $"stage_{letter.ToLowerInvariant()}_{number}"), "stage");
            var name = (family == MapFamily.Different ? "DifferentStage_" : "HideStage_") + id;
            var bundle = archive.LoadAsset<SceneObject>(name)?.GetComponent<StageDataBundle>();
            Assert.True(bundle is not null, $"{name} has no StageDataBundle");
            // ToDictionary throws on a repeated name, so each lookup below can mean one sprite
            // only.
            var sprites = bundle.spriteList.ToDictionary(s => s.Name);
            Assert.Equal(bundle.spriteList.Count, sprites.Count);
            var picture = sprites[$"{letter}_{number}_o"];
            // The order easy, hard, very hard fixes the indexes 0, 1 and 2 by which the stage
            // check further down reads the parsed layouts.
            var levels = new[] { ("e", 8, bundle.easyJson), ("h", 8, bundle.hardJson), ("vh", 2, bundle.veryHardJson) };
            var rects = new List<(string Name, SKRectI Rect)>();
            var parsed = new List<Layout>();
            foreach (var (infix, count, text) in levels)
            {
                var layout = JsonSerializer.Deserialize<Layout>(text!.Text)!;
                parsed.Add(layout);
                Assert.Equal($"{letter}_{number}_{infix}", layout.filename);
                Assert.Equal(count, layout.list.Count);
                for (var n = 0; n < count; n++)
                {
                    // A piece is tied to its sprite only by its position in the list: entry 1 of
                    // D_005_vh is sprite D_005_vh_1, so reordering a layout would pair rectangles
                    // with the wrong sprites.
                    var piece = layout.list[n];
                    var sprite = sprites[$"{layout.filename}_{n}"];
                    Assert.Equal((piece.w, piece.h), ((int)sprite.Rect.Width, (int)sprite.Rect.Height));
                    Assert.True(piece.w >= 60 && piece.h >= 60, $"{sprite.Name} is {piece.w}x{piece.h}");
                    Assert.True(piece.x >= 0 && piece.y >= 0 && piece.x + piece.w <= picture.Rect.Width && piece.y + piece.h <= picture.Rect.Height, $"{sprite.Name} leaves the picture");
                    if (family == MapFamily.Hide) Assert.True(sprites.ContainsKey(sprite.Name + "_a"), $"{sprite.Name} has no icon");
                    rects.Add((sprite.Name, SKRectI.Create(piece.x, piece.y, piece.w, piece.h)));
                }
            }
            // Pieces are compared across all three levels, 18 to a picture, because one stage cell
            // can ask for pieces of several levels at once.
            foreach (var a in rects)
                foreach (var b in rects)
                    if (a.Name != b.Name) Assert.False(MapRules.Overlap(a.Rect, b.Rect), $"{a.Name} overlaps {b.Name}");
            // The parsed records are plain data and outlive the archive, which is unloaded next.
            layouts[(family, id)] = [.. parsed];
            archive.Unload(true);
        }
        // Any picture of a stage's set may be drawn for any of its cells.
        foreach (var (family, stage) in StageTables.Stages(built.Assets))
        {
            // A stage needs as many pictures as cells, and since the pairing is not fixed, each
            // picture must satisfy each cell.
            Assert.Equal(stage.Cells.Count, stage.Images.Count);
            foreach (var image in stage.Images)
                foreach (var (text, goal, easy, hard, veryHard) in stage.Cells)
                {
                    // Cell text 3_300 reads as a goal of 3 made of 3 easy, 0 hard and 0 very hard
                    // pieces; the three counts must add up to the goal.
                    Assert.Equal(goal, easy + hard + veryHard);
                    var l = layouts[(family, image)];
                    Assert.True(easy <= l[0].list.Count && hard <= l[1].list.Count && veryHard <= l[2].list.Count, $"{stage.Table} {stage.Id} cell {text} on picture {image}");
                }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_piece_shows_a_visible_change_and_the_maps_use_many_scene_kinds()
    {
        foreach (var map in built.Maps)
        {
            foreach (var piece in map.Pieces)
            {
                // ExtractSubset lets the target share the picture's pixels, so the copy gives the
                // comparison a buffer of its own and leaves the shared picture alone.
                using var under = new SKBitmap(new SKImageInfo(piece.Rect.Width, piece.Rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
                Assert.True(map.Picture.Bitmap.ExtractSubset(under, piece.Rect));
                using var copy = under.Copy();
                // At least 40 pixels must differ, by ChangedPixels' own measure of a difference.
                Assert.True(MapPainter.ChangedPixels(copy, piece.Sprite.Bitmap) >= 40, $"{piece.Name} ({piece.Change}) looks like the picture under it");
            }
        }
        var kinds = built.Maps.Select(m => m.Scene).Distinct().Count();
        Assert.True(kinds >= 12, $"only {kinds} scene kinds");
    }

    [Fact]
    public void Every_piece_matches_the_picture_along_its_edge()
    {
        // A rectangle reaches a few pixels past what changes, so laid over the picture a piece must meet it without a
        // visible seam. Both are decoded JPEG: where a change's blocks reach the edge the two differ by the encoder's
        // own faint noise, which no eye finds; a piece cut from the wrong place, or shifted in colour, differs far more.
        var bad = new List<string>();
        foreach (var map in built.Maps)
            foreach (var piece in map.Pieces)
            {
                var r = piece.Rect;
                // Walks the top and bottom rows, then the left and right columns, so each corner
                // is sampled twice: a 60x60 piece gives 240 samples for 236 pixels. That weighs
                // slightly on the mean and not at all on the maximum.
                var edge = Enumerable.Range(0, r.Width).SelectMany(x => new[] { (x, 0), (x, r.Height - 1) })
                    .Concat(Enumerable.Range(0, r.Height).SelectMany(y => new[] { (0, y), (r.Width - 1, y) })).ToList();
                // Piece coordinates start at its own corner, so the rectangle's left and top are
                // added to reach the same spot in the picture.
                var steps = edge.Select(p => Step(piece.Sprite.Bitmap.GetPixel(p.Item1, p.Item2), map.Picture.Bitmap.GetPixel(r.Left + p.Item1, r.Top + p.Item2))).ToList();
                var mean = steps.Average();
                // The mean catches a faint shift along the whole edge, the maximum a single bad
                // spot that the mean would hide.
                if (mean > PieceFit.MeanSeam || steps.Max() > PieceFit.WorstSeam) bad.Add($"{piece.Name} ({piece.Change}): {mean:F2} on average, {steps.Max()} at most");
            }
        Assert.True(bad.Count == 0, "pieces that do not meet the picture: " + string.Join(", ", bad));
    }

    [Fact]
    public void The_builders_fit_check_refuses_a_piece_shifted_in_colour_or_showing_no_change()
    {
        // The builder picks each map's JPEG quality by this check: it must refuse what the two tests above refuse.
        var map = built.Maps.First(m => m.Family == MapFamily.Different);
        // The untouched pieces must pass first, otherwise the refusals below could come from
        // something other than the alteration.
        Assert.All(map.Pieces, p => Assert.True(PieceFit.Fits(p, map.Picture.Bitmap), $"{p.Name} is refused as built"));
        foreach (var piece in map.Pieces)
        {
            using var tinted = piece.Sprite.Bitmap.Copy();
            for (var y = 0; y < tinted.Height; y++)
                for (var x = 0; x < tinted.Width; x++)
                {
                    // The sums are clamped before the cast to byte: red 250 becomes 255, where a
                    // bare cast of 270 would wrap to 14 and turn a small tint into a large jump.
                    var c = tinted.GetPixel(x, y);
                    tinted.SetPixel(x, y, new SKColor((byte)Math.Min(255, c.Red + 20), c.Green, (byte)Math.Max(0, c.Blue - 20)));
                }
            // A plain cut of the picture has no seam to object to, so it must be refused for
            // showing no change.
            using var plain = LossyPicture.Crop(map.Picture.Bitmap, piece.Rect);
            foreach (var (what, bitmap) in new[] { ("shifted in colour", tinted), ("the picture itself", plain) })
                Assert.False(PieceFit.Fits(piece with { Sprite = new SpriteImage(piece.Name, bitmap, SliceBorder.None) }, map.Picture.Bitmap), $"{piece.Name} {what} passes");
        }
    }

    // The largest difference of one colour channel.
    private static int Step(SKColor a, SKColor b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    [Fact]
    public void A_map_draws_the_same_bytes_every_time()
    {
        foreach (var family in new[] { MapFamily.Different, MapFamily.Hide })
        {
            var a = MapPainter.Draw(family, 5);
            var b = MapPainter.Draw(family, 5);
            Assert.Equal(Png(a.Picture), Png(b.Picture));
            // Comparing the rectangles also compares the number of pieces, which matters because
            // Zip stops at the shorter list and would pass over extra ones.
            Assert.Equal(a.Pieces.Select(p => p.Rect), b.Pieces.Select(p => p.Rect));
            Assert.All(a.Pieces.Zip(b.Pieces), pair => Assert.Equal(Png(pair.First.Sprite), Png(pair.Second.Sprite)));
        }
    }

    [Fact]
    public void Every_scene_kind_draws_the_same_picture_each_time_it_is_drawn()
    {
        // Pieces are cut from fresh drawings of the scene, so any drawing that changes between two passes (a random
        // source shared with the layout, say) would make pieces that do not match the picture around them.
        var seen = new HashSet<string>();
        foreach (var family in new[] { MapFamily.Different, MapFamily.Hide })
            for (var id = 1; id <= SceneCatalogue.Kinds.Length; id++)
            {
                var (kind, scene) = SceneCatalogue.Compose(family, id);
                // A kind already seen is skipped, since several ids or both families may lead to
                // the same one.
                if (!seen.Add(kind)) continue;
                using var first = scene.Render();
                using var second = scene.Render();
                Assert.True(first.GetPixelSpan().SequenceEqual(second.GetPixelSpan()), $"{kind} draws differently the second time");
            }
        // Proves that the ids tried reached every kind; without it, a kind no id leads to would go
        // untested unnoticed.
        Assert.Equal(SceneCatalogue.Kinds.Length, seen.Count);
    }

    /// <summary>
    /// PNG is lossless, so equal bytes mean equal size and pixels.
    /// </summary>
    private static byte[] Png(SpriteImage s) => s.Bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();

    [Fact]
    public void The_rules_name_each_broken_piece()
    {
        // A Hide map is used because its pieces need icons, and it must be free of problems before
        // any are planted.
        var good = built.Maps.First(m => m.Family == MapFamily.Hide);
        Assert.Empty(MapRules.Check(good));
        // The list is copied and the pieces are replaced through `with`, so the shared map stays
        // intact for other tests.
        var pieces = good.Pieces.ToList();
        var first = pieces[0];
        var second = pieces[1];
        // Only the position moves; the size is kept so that this piece still agrees with its
        // sprite.
        pieces[1] = second with { Rect = SKRectI.Create(first.Rect.Left + 5, first.Rect.Top + 5, second.Rect.Width, second.Rect.Height) };
        pieces[2] = pieces[2] with { Icon = null };
        // Level 2 is vh, so one of its two candidates goes. The removal comes before index 3 is
        // read, so the piece shrunk next is sure to be still in the list.
        pieces.RemoveAt(pieces.FindIndex(p => p.Level == 2));
        var small = pieces[3];
        // A width of 40 breaks two rules at once, the tap area and the match with the sprite's
        // size, hence two expected messages.
        pieces[3] = small with { Rect = SKRectI.Create(small.Rect.Left, small.Rect.Top, 40, small.Rect.Height) };
        var problems = MapRules.Check(good with { Pieces = pieces });
        // An overlap belongs to two pieces, so the message may name the moved one on either side.
        Assert.Contains(problems, p => p.Contains($"{second.Name} at") && p.Contains("overlaps") || p.Contains($"overlaps {second.Name}"));
        Assert.Contains(problems, p => p.Contains($"{pieces[2].Name} has no icon"));
        Assert.Contains(problems, p => p.Contains("level vh has 1 candidates, not 2"));
        Assert.Contains(problems, p => p.Contains($"{small.Name} is 40x") && p.Contains("tap area"));
        Assert.Contains(problems, p => p.Contains($"{small.Name}'s sprite is"));
    }

    [Fact]
    public void A_stage_cell_that_asks_more_than_a_picture_holds_stops_the_build_with_the_stage_named()
    {
        using var temp = new TempFolder();
        var tables = temp.File("assets", "tables");
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "imgsetD.json"), """{"listimgsetDRow":[{"id":1,"image_1":3,"image_2":-999}]}""");
        // Stage 4 asks for 9 easy pieces where a picture has 8. Stage 5 has two cells for a set
        // that yields one picture, and the parts of its second cell, 3_11, do not sum to 3.
        File.WriteAllText(Path.Combine(tables, "stageD_a.json"),
            """{"liststageDRow":[{"id":4,"mission_id":11,"imgset_id":1,"diff_count_1":"9_900","diff_count_2":"-999"},{"id":5,"mission_id":11,"imgset_id":1,"diff_count_1":"3_300","diff_count_2":"3_11"}]}""");
        // One exception must carry all three complaints, so the check has to gather problems
        // across stages before it throws.
        var error = Assert.Throws<ContentBuildException>(() => StageArt.AddTo(new ContentBuild(), temp.File("assets")));
        Assert.Contains("stageD_a stage 4: cell 9_900 wants 9 e pieces, DifferentStage_3 has 8", error.Message);
        Assert.Contains("stageD_a stage 5: 2 cells but 1 pictures", error.Message);
        Assert.Contains("stageD_a stage 5: cell 3_11 does not add up to 3", error.Message);
    }
}
