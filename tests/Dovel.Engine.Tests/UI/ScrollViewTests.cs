/*
 * Checks how a scroll view answers the wheel, dragging, gliding and direct positioning. Every test
 * starts from content 2000 high in a 500-high viewport, so the offset runs from 0 at the top to
 * 1500 at the bottom. Input goes through the fixture's host and takes effect as the host steps,
 * after which the tests read the offset and velocity.
 */
using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

public class ScrollViewTests
{
    private readonly ScrollFixture f = new();

    public ScrollViewTests()
    {
        f.Scroll.ContentSize = new Vector2(400, 2000);
        f.Host.Step();
    }

    /// <summary>
    /// The first case gives 60 units per notch (3 * 60 = 180), and a negative wheel value increases
    /// the offset. The other two cases would leave the range and are held at 0 and 1500.
    /// </summary>
    [Theory]
    [InlineData(-3f, 180f)]     // rolled towards the player: further down the list
    [InlineData(3f, 0f)]        // already at the top: stays there
    [InlineData(-1000f, 1500f)] // far past the end: stops at the last screenful
    public void The_wheel_moves_by_its_sensitivity_and_stops_at_the_ends(float wheel, float offset)
    {
        f.Host.PointerMove(ScrollFixture.Screen(0, 0));
        f.Host.Scroll(wheel);
        f.Host.Step();
        Assert.Equal(offset, f.Scroll.ScrollOffset.Y, 0.01f);
    }

    [Fact]
    public void Dragging_past_either_end_holds_the_content_at_its_bounds()
    {
        // Pulling down at the top asks for a negative offset; both the offset and the content's
        // real position must stay at 0.
        f.Host.Drag(ScrollFixture.Screen(0, 200), ScrollFixture.Screen(0, -200));
        Assert.Equal(0f, f.Scroll.ScrollOffset.Y, 0.01f);
        Assert.Equal(0f, f.Content.Transform.AnchoredPosition.Y, 0.01f);

        // Six drags of 480 ask for 2880 units, well past the 1500 available. The wait lets any
        // glide end before the exact checks.
        for (var i = 0; i < 6; i++) f.Host.Drag(ScrollFixture.Screen(0, -240), ScrollFixture.Screen(0, 240), frames: 4);
        f.Host.Advance(3f);
        Assert.Equal(1500f, f.Scroll.ScrollOffset.Y, 0.01f);
        Assert.Equal(0f, f.Scroll.VerticalNormalizedPosition, 0.001f);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
    }

    [Fact]
    public void A_released_drag_glides_on_and_slows_to_a_stop()
    {
        f.Host.Drag(ScrollFixture.Screen(0, -100), ScrollFixture.Screen(0, 100), frames: 4);
        var released = f.Scroll.ScrollOffset.Y;
        // The finger moved 200 units; up to 5 may be lost before the drag takes hold.
        Assert.True(released >= 195, $"followed the finger to {released}");
        f.Host.Step();
        var speed = f.Scroll.Velocity.Y;
        Assert.True(speed > 0, "still gliding after the release");
        f.Host.Advance(5f);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        // At least one unit beyond the release point proves that the glide moved the content and
        // did not merely report a speed.
        Assert.InRange(f.Scroll.ScrollOffset.Y, released + 1, 1500f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_content_scrolls_instead_of_clicking()
    {
        var list = f.AddList(30);
        f.Host.Step();
        // Row 1 spans canvas y 150 to 50, so the drag below starts at its centre. The reference is
        // kept because the cell may show another row later.
        var cell = list.GetCell(1)!;
        f.Host.Drag(ScrollFixture.Screen(0, 100), ScrollFixture.Screen(0, 300));
        Assert.Equal(0, NumberCell.Clicks);
        Assert.True(f.Scroll.ScrollOffset.Y >= 195);

        f.Host.Advance(5f);
        // Takes the second visible cell because the first may be partly cut off by the viewport's
        // top edge.
        f.Host.Click(list.VisibleCells.Skip(1).First().SceneObject);
        Assert.Equal(1, NumberCell.Clicks);
        // The cell that was pressed and then dragged must have its normal tint back, even though
        // its click was cancelled.
        Assert.Equal(Color.White, cell.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void Normalized_position_maps_the_range_and_content_that_fits_never_moves()
    {
        // Normalized 1 is the top and 0 the bottom, so 0.25 gives (1 - 0.25) * 1500 = 1125.
        f.Scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(1125f, f.Scroll.ScrollOffset.Y, 0.01f);
        // A value of -4 is clamped to 0, the bottom. The content is as wide as the viewport, so
        // the horizontal offset has no range and stays 0.
        f.Scroll.NormalizedPosition = new Vector2(0.5f, -4f);
        Assert.Equal(1500f, f.Scroll.ScrollOffset.Y, 0.01f);
        Assert.Equal(0f, f.Scroll.ScrollOffset.X);

        // Shrinking the content keeps its top edge and pulls it back inside the viewport.
        f.Scroll.ContentSize = new Vector2(400, 300);
        Assert.Equal(0f, f.Scroll.ScrollOffset.Y, 0.01f);
        // With nothing to scroll, the position reads as 1, the top.
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition);
        f.Host.Drag(ScrollFixture.Screen(0, -100), ScrollFixture.Screen(0, 100));
        Assert.Equal(0f, f.Scroll.ScrollOffset.Y, 0.01f);
    }
}
