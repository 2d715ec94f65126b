/*
 * Lays out a row of three children, one of them inactive, in a single frame and checks where the
 * other two end up.
 */
using System.Numerics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

public class LayoutTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_horizontal_group_centres_its_active_children_with_spacing()
    {
        var row = new SceneObject("row");
        row.Transform.SizeDelta = new Vector2(600, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        var items = Enumerable.Range(0, 3).Select(i =>
        {
            var o = new SceneObject($"item{i}");
            o.SetParent(row, false);
            o.Transform.SizeDelta = new Vector2(100, 80);
            return o;
        }).ToArray();
        items[1].SetActive(false);
        host.Step();
        // Two items and one gap take 100 + 20 + 100 = 220 units, so the centres lie at -60 and 60.
        // Had the inactive child kept its place, the row would be 340 wide with the outer centres
        // at -120 and 120.
        Assert.Equal(-60, items[0].Transform.LocalPosition.X, 0.01f);
        Assert.Equal(60, items[2].Transform.LocalPosition.X, 0.01f);
    }
}
