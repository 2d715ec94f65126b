/*
 * Checks how pieces are drawn at random for a picture and kept from overlapping, without a screen
 * or built content. Map makes a small stage bundle with sprites and JSON rectangles whose
 * positions the test picks, and Layout runs the controller's overlap routine over it level by
 * level. Accepted sprites and rectangles gather in the controller's lists, so the order of levels
 * decides what later ones are checked against. Random seeds are fixed where a test needs a
 * repeatable draw.
 */
using System.Numerics;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Framework.Content;
using Dovel.Ingame;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>The piece draw and the overlap rules of one picture, on small maps made here.</summary>
public sealed class PieceLayoutTests : GameTest
{
    /// <summary>
    /// One tiny texture serves all the sprites, as only their names and sizes matter here.
    /// </summary>
    private static readonly Texture Page = new("page", 1, 1);

    // A map whose pieces lie where the test says; every other candidate sits in its own far corner.
    private static MapDataFile Map(Dictionary<string, (int X, int Y, int W, int H)> placed, params string[] extraNames)
    {
        var bundle = new SceneObject("bundle").AddComponent<StageDataBundle>();
        var rects = new Dictionary<string, List<string>>();
        // Each level's candidates are numbered from 0, so the very hard level offers just two.
        foreach (var (level, count) in new[] { ("e", 8), ("h", 8), ("vh", 2) })
        {
            var list = new List<string>();
            for (var n = 0; n < count; n++)
            {
                var name = $"D_007_{level}_{n}";
                // Unplaced candidates are 50 wide and 100 apart, with a row for each level, so
                // they touch nothing: D_007_h_3 lands at (2300, 200).
                var (x, y, w, h) = placed.TryGetValue(name, out var r) ? r : (2000 + 100 * n, level == "e" ? 0 : level == "h" ? 200 : 400, 50, 50);
                // The list position must equal the number in the sprite's name, because a
                // rectangle is looked up by that number.
                list.Add($"{{\"w\":{w},\"h\":{h},\"x\":{x},\"y\":{y}}}");
                bundle.spriteList.Add(Sprite(name, w, h));
            }
            rects[level] = list;
        }
        bundle.spriteList.Add(Sprite("D_007_o", 700, 460));
        // Extras come last, so an extra that repeats a name is the second one the map meets.
        foreach (var extra in extraNames) bundle.spriteList.Add(Sprite(extra, 10, 10));
        bundle.easyJson = new TextAsset("e", $"{{\"filename\":\"D_007_e\",\"list\":[{string.Join(",", rects["e"])}]}}");
        bundle.hardJson = new TextAsset("h", $"{{\"filename\":\"D_007_h\",\"list\":[{string.Join(",", rects["h"])}]}}");
        bundle.veryHardJson = new TextAsset("vh", $"{{\"filename\":\"D_007_vh\",\"list\":[{string.Join(",", rects["vh"])}]}}");
        return new MapDataFile(7, E_GameType.Different, bundle);
    }

    private static Sprite Sprite(string name, int w, int h) => new(name, Page, new RectangleF(0, 0, w, h), new Vector2(0.5f, 0.5f), Vector4.Zero);

    // A controller without a screen, laying out one picture of the given map.
    private IngameManager Layout(MapDataFile map, params (E_Level Level, int Count)[] levels)
    {
        // This flag lives on a shared instance, so it is set here instead of relying on what an
        // earlier test left.
        GlobalManager.Instance.isHideMode = false;
        var play = new SceneObject("play").AddComponent<IngameManager>();
        play._currentMapfile = map;
        // The draw adds to both lists, so they have to exist before it and are kept across the
        // levels.
        play._pieceSpriteList = new List<Sprite>();
        play._pieceRectList = new List<RectangleF>();
        foreach (var (level, count) in levels)
        {
            // A fresh flag per level makes the next draw wait until this one has finished and its
            // rectangles are in the list.
            var done = false;
            play.StartRoutine(Run(play.CheckRectOverlaps(level, count, null), () => done = true));
            Assert.True(Host.RunUntil(() => done, 5f), "the draw ends");
        }
        return play;
    }

    private static System.Collections.IEnumerator Run(System.Collections.IEnumerator routine, Action done)
    {
        // The callback runs only after the inner routine has ended, which is how Layout learns
        // that a draw is over.
        yield return routine;
        done();
    }

    private static string[] Names(IngameManager play) => play._pieceSpriteList.Select(s => s.Name).ToArray();

    [Fact]
    public void The_first_level_is_taken_unchecked_and_later_levels_are_drawn_against_it_until_none_overlaps()
    {
        // Both very hard pieces sit where hard pieces 0 to 2 are.
        var map = Map(new()
        {
            ["D_007_vh_0"] = (0, 0, 100, 100), ["D_007_vh_1"] = (100, 0, 100, 100),
            ["D_007_h_0"] = (50, 50, 100, 100), ["D_007_h_1"] = (0, 0, 60, 60), ["D_007_h_2"] = (150, 10, 30, 30),
        });
        using var _ = RandomSource.Use(new Random(3));
        var play = Layout(map, (E_Level.VERY_HARD, 2), (E_Level.HARD, 3));
        // Two very hard and three hard. Hard 0 to 2 are blocked, which leaves five free candidates
        // for the three wanted.
        Assert.Equal(5, play._pieceSpriteList.Count);
        Assert.Contains("D_007_vh_0", Names(play));
        Assert.Contains("D_007_vh_1", Names(play));
        Assert.DoesNotContain(Names(play), n => n is "D_007_h_0" or "D_007_h_1" or "D_007_h_2");
        Assert.Equal(play._pieceSpriteList.Count, Names(play).Distinct().Count());
        for (var i = 0; i < play._pieceRectList.Count; i++)
            for (var j = i + 1; j < play._pieceRectList.Count; j++)
                Assert.False(IngameManager.Overlaps(play._pieceRectList[i], play._pieceRectList[j]));
    }

    /// <summary>
    /// The very hard piece spans x from 0 to 100. A hard piece at 100 shares only the edge; at 99
    /// it covers one column.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void Edges_that_only_touch_do_not_overlap_and_one_pixel_does(int hardX, bool accepted)
    {
        var map = Map(new() { ["D_007_vh_0"] = (0, 0, 100, 100), ["D_007_h_0"] = (hardX, 0, 40, 40) });
        for (var seed = 0; seed < 6; seed++)
        {
            using var _ = RandomSource.Use(new Random(seed));
            // All eight hard candidates are wanted, so hard 0 is missing only if it was refused,
            // not because the draw passed it by.
            var play = Layout(map, (E_Level.VERY_HARD, 1), (E_Level.HARD, 8));
            // One of two very hard pieces is drawn; a seed that picks the other says nothing about
            // this edge. Several seeds are tried for that reason.
            if (!Names(play).Contains("D_007_vh_0")) continue;
            Assert.Equal(accepted, Names(play).Contains("D_007_h_0"));
        }
    }

    [Fact]
    public void A_draw_that_runs_out_of_candidates_ends_with_the_pieces_it_could_place()
    {
        // Every hard candidate is wanted, but one lies over the very hard piece: only seven can be placed.
        var map = Map(new() { ["D_007_vh_0"] = (0, 0, 100, 100), ["D_007_vh_1"] = (0, 0, 100, 100), ["D_007_h_4"] = (10, 10, 20, 20) });
        // Both very hard pieces share one rectangle, so hard 4 is blocked whichever is drawn, and
        // no seed is needed.
        var play = Layout(map, (E_Level.VERY_HARD, 1), (E_Level.HARD, 8));
        Assert.Equal(8, play._pieceSpriteList.Count);
        Assert.DoesNotContain("D_007_h_4", Names(play));
        // Asking for more than remains gives what is left: eight less the passed one is seven, and
        // passing the whole level gives an empty list.
        Assert.Equal(7, map.GetSpriteImageByLevel(E_Level.HARD, 8, [4]).Count);
        Assert.Empty(map.GetSpriteImageByLevel(E_Level.VERY_HARD, 2, [0, 1]));
    }

    [Fact]
    public void A_level_draw_gives_distinct_pieces_and_never_one_of_the_pass_list()
    {
        var map = Map(new());
        for (var seed = 0; seed < 20; seed++)
        {
            using var _ = RandomSource.Use(new Random(seed));
            // Eight easy candidates less the two passed leave six for five places, so the seeds
            // vary which one is left out.
            var drawn = map.GetSpriteImageByLevel(E_Level.EASY, 5, [1, 6]).Select(s => s.Name).ToList();
            Assert.Equal(5, drawn.Distinct().Count());
            Assert.DoesNotContain(drawn, n => n is "D_007_e_1" or "D_007_e_6");
            Assert.All(drawn, n => Assert.StartsWith("D_007_e_", n));
        }
    }

    [Fact]
    public void Rectangles_are_found_by_sprite_name_through_the_level_the_name_carries()
    {
        var map = Map(new() { ["D_007_h_3"] = (11, 22, 33, 44), ["D_007_vh_1"] = (5, 6, 7, 8) });
        Assert.Equal(new RectangleF(11, 22, 33, 44), map.GetSpriteRectData("D_007_h_3"));
        Assert.Equal(new RectangleF(5, 6, 7, 8), map.GetSpriteRectData("D_007_vh_1"));
        // The number keeps its leading zeros when taken from the sprite names, while the asset
        // name uses the plain 7.
        Assert.Equal("007", map._mapString);
        Assert.Equal("DifferentStage_7", map.AssetName);
        Assert.Equal("D_007_o", map.GetOrignalSpriteImage()!.Name);
        var data = new MapPieceData { filename = "D_007_e", list = [new() { x = 1 }, new() { x = 2 }] };
        data.InitData();
        // The trailing 1 is a zero-based position, so it finds the second rectangle, whose x is 2.
        Assert.Equal(2, data.GetSpriteRectData("D_007_e_1").X);
    }

    [Fact]
    public void A_sprite_named_twice_keeps_the_first_and_the_map_still_becomes_ready()
    {
        var map = Map(new(), "D_007_e_0");
        Assert.NotNull(map.spriteDicList);
        // The first sprite is 50 wide and the repeated one 10, so a width above 10 shows that the
        // first was kept.
        Assert.Equal(1f, map.GetSpriteImageByImageName("D_007_e_0")!.Size.X > 10 ? 1f : 0f);
        Assert.Contains(Errors, e => e.Contains("D_007_e_0 is listed twice"));
    }
}
