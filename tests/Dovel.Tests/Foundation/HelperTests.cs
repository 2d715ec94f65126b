/*
 * Covers the static helpers of QVUtility and QVCalculate: arrays, text limits, random picks, JSON,
 * shares, colours, arcs, scene trees, processes and folders. The tests are independent of each
 * other and mostly compare a result with a literal value. Those for processes and folders touch
 * the real file system below Application.ContentPath, and failures there are read from the Errors
 * list of the test base.
 */
using Dovel.Engine.Hosting;
using Dovel.Foundation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Foundation;

public class HelperTests : GameTest
{
    [Fact]
    public void Array_helpers_grow_shrink_and_copy_and_leave_a_missing_array_missing()
    {
        int[]? array = null;
        // Adding a single item to a null array creates the array. The next call makes it [1, 2, 3,
        // 2], and the removal takes out only the first 2.
        QVUtility.ArrayAdd(ref array, 1);
        QVUtility.ArrayAdd(ref array, [2, 3, 2]);
        QVUtility.ArrayRemove(ref array, 2);
        Assert.Equal([1, 3, 2], array!);
        int[]? copy = null;
        QVUtility.ArrayCopy(array, ref copy, 2);
        Assert.Equal([1, 3], copy!);
        // A negative count copies the whole array, while the count of 2 above copied only the
        // first two items.
        QVUtility.ArrayCopy(array, ref copy, -1);
        Assert.Equal(array, copy);
        int[]? missing = null;
        // Unlike the single-item form, adding an array to a null one leaves it null, and so does
        // resizing.
        QVUtility.ArrayAdd(ref missing, [1]);
        QVUtility.ArrayResize(ref missing, 3);
        Assert.Null(missing);
        // With three items the valid indexes end at 2.
        Assert.False(QVUtility.VerifyIsRange(array, 3));
        Assert.True(QVUtility.VerifyIsRange(array, 2));
    }

    /// <summary>
    /// Hangul letters weigh two each. With a limit of 5, two letters take 4 and a third would make
    /// 6, so the cut falls after the second. The two dots come on top of the limit and appear only
    /// when something was cut.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 4, "abcd..")]
    [InlineData("abcd", 4, "abcd")]
    [InlineData("가나다라", 5, "가나..")]
    public void A_byte_limited_text_counts_wide_characters_as_two(string text, int limit, string expected) =>
        Assert.Equal(expected, QVUtility.LimitByteString(text, limit));

    [Fact]
    public void Random_picks_are_distinct_and_shuffles_keep_every_item()
    {
        // Ten distinct picks from 1 to 10 must use each number once, so the sorted result is fully
        // known although the order is random.
        var picks = QVUtility.GetRandomIntListRemoveZero(10, 10);
        Assert.Equal(Enumerable.Range(1, 10), picks.Order());
        // Four distinct picks cannot come from three numbers; the helper has to refuse instead of
        // searching without end.
        Assert.Throws<ArgumentOutOfRangeException>(() => QVUtility.GetRandomIntList(3, 4));
        var list = Enumerable.Range(0, 50).ToList();
        QVUtility.ShuffleList(list);
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.InRange(QVUtility.GetProbability100(), 0, 100);
        // A limit of 4 keeps three characters before the dots.
        Assert.Equal("abc...", QVUtility.LimitLengthString("abcdefgh", 4));
    }

    [Fact]
    public void Json_wrappers_round_trip_an_array()
    {
        var json = QVUtility.ToJson(new[] { 3, 1, 2 });
        // The array is wrapped in an object under "Items", and FromJson expects that same wrapper.
        Assert.Equal("{\"Items\":[3,1,2]}", json);
        Assert.Equal([3, 1, 2], QVUtility.FromJson<int>(json));
    }

    [Fact]
    public void Shares_of_a_total_always_add_up_to_it()
    {
        // PercentMaker keeps its state in static members, so the calls must follow this order:
        // Init with the total, one AddPercent per weight, Make, then Get.
        QVCalculate.PercentMaker.Init(100);
        foreach (var w in new[] { 1, 1, 1 }) QVCalculate.PercentMaker.AddPercent(w);
        QVCalculate.PercentMaker.Make();
        // Each weight is due 33.33; rounded down they add up to 99, and the missing 1 goes to the
        // first share.
        Assert.Equal([34, 33, 33], QVCalculate.PercentMaker.Get());
        QVCalculate.PercentMaker.Sample();
        Assert.Empty(QVCalculate.PercentMaker.Get()!);
    }

    /// <summary>
    /// The first text has only three pairs. The other two have eight characters, but "#" and "G"
    /// are not hexadecimal digits.
    /// </summary>
    [Theory]
    [InlineData("FF8000")]
    [InlineData("#FF80004")]
    [InlineData("GG800040")]
    public void Colour_texts_not_of_four_hexadecimal_pairs_are_format_errors(string text) =>
        Assert.Throws<FormatException>(() => QVCalculate.HexToColor(text));

    [Fact]
    public void Colours_and_arcs()
    {
        var colour = QVCalculate.HexToColor("FF800040");
        Assert.Equal("FF800040", QVCalculate.GetHexFromColor(colour));
        // Only the first eight characters are read, so text after them does no harm.
        Assert.Equal(colour, QVCalculate.HexToColor("FF800040 and more"));
        var a = new System.Numerics.Vector3(-1, 0, 0);
        var b = new System.Numerics.Vector3(1, 0, 0);
        Assert.True(System.Numerics.Vector3.Distance(a, QVCalculate.GetSlerp(a, b, 0, true)) < 1e-4f);
        Assert.True(System.Numerics.Vector3.Distance(b, QVCalculate.GetSlerp(a, b, 1, true)) < 1e-4f);
        // The straight midpoint of a and b has Y = 0, so a negative Y shows that the arc bends
        // downwards with this flag.
        Assert.True(QVCalculate.GetSlerp(a, b, 0.5f, true).Y < 0);
    }

    [Fact]
    public void Sorting_order_and_layer_reach_everything_below_the_object_hidden_ones_too()
    {
        var root = new Dovel.Engine.Scene.SceneObject("root");
        var child = new Dovel.Engine.Scene.SceneObject("child");
        child.SetParent(root);
        // The child is switched off so that a walk over active objects only would miss it and fail
        // the test.
        child.SetActive(false);
        var renderers = new[] { root.AddComponent<Dovel.Engine.World.SpriteRenderer>(), child.AddComponent<Dovel.Engine.World.SpriteRenderer>() };
        QVUtility.SetOrderInLayerObjAndChild(root, 7);
        Assert.All(renderers, r => Assert.Equal(7, r.SortingOrder));

        var grandchild = new Dovel.Engine.Scene.SceneObject("grandchild");
        grandchild.SetParent(child);
        QVUtility.SetLayerObjAndChild(root, "UI");
        Assert.All(new[] { root, child, grandchild }, o => Assert.Equal("UI", o.Layer));
    }

    [Fact]
    public void A_program_gets_each_argument_as_it_is_and_never_through_a_shell()
    {
        // Through a shell the ";" would end the command and "$HOME" and "*" would expand.
        var odd = Path.Combine(Application.ContentPath, "a;b 'c' $HOME *.txt");
        // touch creates one file for each argument it receives, so a split or expanded argument
        // would show up as other file names in the folder.
        QVCalculate.ExecuteProcess("touch", [odd]);
        Assert.Equal([odd], Directory.GetFiles(Application.ContentPath));
    }

    [Fact]
    public void Local_folders_are_made_under_the_content_folder_and_never_above_it()
    {
        QVCalculate.CreateLocalDirectory("Cache/Maps/file.json");
        Assert.True(Directory.Exists(Path.Combine(Application.ContentPath, "Cache", "Maps")));
        // The ".." would lead out of the content folder, so no folder is made and an error is
        // logged instead of an exception thrown.
        QVCalculate.CreateLocalDirectory("../outside/file.json");
        Assert.False(Directory.Exists(Path.Combine(Application.ContentPath, "..", "outside")));
        Assert.Contains(Errors, e => e.Contains("climbs out"));
        QVCalculate.CreateLocalDirectory("");
        Assert.Contains("strLocalPath_ is null", Errors);
    }
}
