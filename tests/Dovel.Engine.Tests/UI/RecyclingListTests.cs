/*
 * Checks a list that shows many rows with few cells, using the 400 by 500 viewport that
 * ScrollFixture builds. Tests load a row count, move the view by drag, wheel or ScrollTo, and then
 * compare the live cells with what the scroll offset says must be visible.
 * AssertShowsExactlyTheVisibleRows does that comparison for single-column vertical lists; the grid
 * and horizontal tests spell out their own numbers.
 */
using System.Numerics;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

public class RecyclingListTests
{
    /// <summary>Every index whose line overlaps the viewport has exactly one live cell showing it, in its place.</summary>
    private static void AssertShowsExactlyTheVisibleRows(ScrollFixture f, RecyclingList list, float rowHeight = 100)
    {
        var offset = f.Scroll.ScrollOffset.Y;
        // Rows that only touch an edge do not count. At offset 0 the range is 0 to ceil(5) - 1 =
        // 4, five rows; at offset 250 it is 2 to ceil(7.5) - 1 = 7, six rows. Short lists are
        // capped at their last index.
        var first = (int)MathF.Floor(offset / rowHeight);
        var last = Math.Min(list.Count - 1, (int)MathF.Ceiling((offset + 500) / rowHeight) - 1);
        var cells = list.VisibleCells.ToList();
        // Compares as a sequence, so a duplicate, a gap or cells out of ascending order all fail.
        Assert.Equal(Enumerable.Range(first, last - first + 1), cells.Select(c => c.Index));
        foreach (var cell in cells)
        {
            var shown = (NumberCell)cell;
            // Shown changes only in Reload, so a recycled cell that was moved but not told its new
            // index is caught here.
            Assert.Equal(cell.Index, shown.Shown);
            Assert.True(cell.SceneObject.ActiveInHierarchy);
            // Cell top in canvas units: the viewport top (250) minus the row's distance below the scrolled top.
            var top = cell.Transform.TransformPoint(new Vector2(0, cell.Transform.Rect.YMax)).Y;
            Assert.Equal(250 - (cell.Index * rowHeight - offset), top, 0.01f);
        }
    }

    [Fact]
    public void Scrolling_through_a_thousand_rows_reuses_a_handful_of_cells()
    {
        var f = new ScrollFixture();
        var list = f.AddList(1000);
        // A 500-high viewport can overlap at most six rows of 100: five whole ones, or four whole
        // and two partial.
        Assert.Equal(6, list.ViewCount);
        Assert.Equal(100_000f, f.Scroll.ContentSize.Y);
        AssertShowsExactlyTheVisibleRows(f, list);

        // Five drags of 400 give at most 2000 units of finger travel, so passing 2000 also needs
        // the glide after release. The four seconds let that glide run out.
        for (var i = 0; i < 5; i++) f.Host.Drag(ScrollFixture.Screen(0, -200), ScrollFixture.Screen(0, 200), frames: 3);
        f.Host.Advance(4f);
        Assert.True(f.Scroll.ScrollOffset.Y > 2000, $"scrolled to {f.Scroll.ScrollOffset.Y}");
        AssertShowsExactlyTheVisibleRows(f, list);

        // The cells are checked without a step in between, so ScrollTo has to rebind them before
        // it returns.
        list.ScrollTo(500);
        Assert.Equal(500, list.FirstVisibleIndex);
        AssertShowsExactlyTheVisibleRows(f, list);

        // Half a wheel notch leaves the offset between two rows, the case that needs the sixth
        // cell.
        f.Host.Scroll(-0.5f);
        f.Host.PointerMove(ScrollFixture.Screen(0, 0));
        f.Host.Step();
        AssertShowsExactlyTheVisibleRows(f, list);

        list.ScrollToEnd();
        f.Host.Step();
        Assert.Equal(999, list.VisibleCells.Last().Index);
        AssertShowsExactlyTheVisibleRows(f, list);
        Assert.InRange(list.CreatedCellCount, 5, list.ViewCount);
        // The template is a child of the content as well, hence the one subtracted. Equality shows
        // that created cells stay there for reuse.
        Assert.Equal(list.CreatedCellCount, f.Content.Children.Count - 1);
    }

    [Fact]
    public void Reloading_with_fewer_rows_pulls_the_view_back_and_hides_the_spare_cells()
    {
        var f = new ScrollFixture();
        var list = f.AddList(1000);
        list.ScrollTo(700);
        var reloadsBefore = list.VisibleCells.Sum(c => ((NumberCell)c).Reloads);

        // Eight rows are 800 high, so the furthest offset is 800 - 500 = 300 and the old position
        // at row 700 must be pulled back to rows 3 to 7.
        list.Reload(8);
        Assert.Equal(300f, f.Scroll.ScrollOffset.Y, 0.01f);
        AssertShowsExactlyTheVisibleRows(f, list);
        Assert.True(list.VisibleCells.Sum(c => ((NumberCell)c).Reloads) > reloadsBefore);

        // Two rows are shorter than the viewport, which forces the offset to 0. Spare cells are
        // deactivated, not shown empty, and an index past the end has no cell.
        list.Reload(2);
        Assert.Equal(0f, f.Scroll.ScrollOffset.Y);
        Assert.Equal([0, 1], list.VisibleCells.Select(c => c.Index));
        Assert.Equal(2, f.Content.Children.Count(c => c.ActiveSelf));
        Assert.Null(list.GetCell(2));

        list.Reload(0);
        Assert.Empty(list.VisibleCells);
        Assert.Equal(-1, list.FirstVisibleIndex);
    }

    [Fact]
    public void A_grid_fills_lines_left_to_right_and_a_refresh_redraws_in_place()
    {
        var f = new ScrollFixture(cell: new Vector2(120, 150));
        var list = f.Scroll.SceneObject.AddComponent<RecyclingList>();
        list.CellTemplate = f.Template;
        list.CellsPerLine = 3;
        list.Spacing = new Vector2(20, 10);
        list.Reload(10);

        // Four lines of 150 with three gaps of 10; lines 0..3 overlap the 500-high viewport.
        Assert.Equal(630f, f.Scroll.ContentSize.Y);
        Assert.Equal(Enumerable.Range(0, 10), list.VisibleCells.Select(c => c.Index));
        var place = list.GetCell(5)!.Transform.LocalPosition;
        Assert.Equal(new Vector2(2 * 140 + 60, -(150 + 10) - 75), new Vector2(place.X, place.Y));

        list.ScrollTo(9);
        Assert.Equal(130f, f.Scroll.ScrollOffset.Y, 0.01f);
        Assert.Equal(0, list.FirstVisibleIndex);
        var before = list.VisibleCells.ToDictionary(c => c.Index, c => ((NumberCell)c).Reloads);
        // Exactly one more Reload per index shows that each cell kept its row and none was rebuilt
        // or loaded twice.
        list.Refresh();
        Assert.All(list.VisibleCells, c => Assert.Equal(before[c.Index] + 1, ((NumberCell)c).Reloads));
    }

    [Fact]
    public void A_horizontal_list_runs_left_to_right_and_jumps_to_an_index()
    {
        var f = new ScrollFixture(vertical: false, cell: new Vector2(100, 500));
        // The fixture's content has no height, which suits a vertical list. Here the height is set
        // to the viewport's 500 and the list works out the width.
        f.Content.Transform.SizeDelta = new Vector2(0, 500);
        var list = f.AddList(50);
        Assert.Equal(5000f, f.Scroll.ContentSize.X);
        Assert.Equal([0, 1, 2, 3], list.VisibleCells.Select(c => c.Index));

        list.ScrollTo(20);
        Assert.Equal(2000f, f.Scroll.ScrollOffset.X, 0.01f);
        Assert.Equal([20, 21, 22, 23], list.VisibleCells.Select(c => c.Index));
        var left = list.GetCell(20)!.Transform.TransformPoint(new Vector2(list.GetCell(20)!.Transform.Rect.X, 0)).X;
        // The viewport is 400 wide around the canvas centre, so its left edge, where cell 20 must
        // start, is at -200.
        Assert.Equal(-200f, left, 0.01f);

        // The finger moves 200 to the left, taking the offset from 2000 to about 2200; the limit
        // of 2150 leaves room for travel lost at the start of the drag.
        f.Host.Drag(ScrollFixture.Screen(100, 0), ScrollFixture.Screen(-100, 0), frames: 4);
        Assert.True(f.Scroll.ScrollOffset.X > 2150);
        Assert.All(list.VisibleCells, c => Assert.Equal(c.Index, ((NumberCell)c).Shown));
    }
}
