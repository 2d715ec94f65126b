/*
 * Instantiates the built popup templates without a window and checks the geometry of their parts.
 * Load opens the shared resource archives and returns a scene tree, Box reduces a part to an
 * axis-aligned rectangle in world units, and Overlap and Inside compare such rectangles. The parts
 * are found by path, so renaming or moving an object in a template breaks these tests even when
 * the layout is unchanged.
 */
using System.Numerics;
using Dovel.Engine.Assets;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;

namespace Dovel.Content.Tests;

/// <summary>The built clear results and the card draw they lead to, laid out as the player sees them: what shows together stays apart.</summary>
public class ClearPopupLayoutTests
{
    private const string Card = "AnimationRoot/story_card/AnimationRoot/card", Go = "AnimationRoot/story_card/AnimationRoot/btn";
    private const string Retry = "AnimationRoot/button/button_home", Next = "AnimationRoot/button/button_next";

    /// <summary>
    /// The archives are closed when this returns, so callers work on the instantiated tree alone.
    /// </summary>
    private static SceneObject Load(string template)
    {
        // Templates name the game's own components, so its assembly must be loaded.
        _ = typeof(Dovel.App.GameScene).Assembly;
        _ = new HeadlessHost();
        using var shelf = ArchiveShelf.OpenFolders(SharedContent.ResourceFolder);
        return shelf.LoadTemplate(template)!.Instantiate();
    }

    /// <summary>
    /// Takes the smallest and largest coordinates of the four world corners, so their order does
    /// not matter and a rotated part gives its bounding box. A path that is not found throws with
    /// the path in the message.
    /// </summary>
    private static RectangleF Box(SceneObject root, string path)
    {
        var corners = new Vector2[4];
        (root.Find(path) ?? throw new InvalidOperationException($"no {path}")).Transform.GetWorldCorners(corners);
        var (minX, minY) = (corners.Min(c => c.X), corners.Min(c => c.Y));
        return new RectangleF(minX, minY, corners.Max(c => c.X) - minX, corners.Max(c => c.Y) - minY);
    }

    /// <summary>
    /// The comparisons are strict, so parts that only touch do not overlap: spans 0 to 10 and 10 to
    /// 20 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(RectangleF a, RectangleF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Shared edges count as inside.
    /// </summary>
    private static bool Inside(RectangleF inner, RectangleF outer) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;

    /// <summary>
    /// Pairs both upper parts with both exits, so a failure names the two that collide.
    /// </summary>
    [Theory]
    [InlineData(Card, Retry)]
    [InlineData(Card, Next)]
    [InlineData(Go, Retry)]
    [InlineData(Go, Next)]
    public void The_story_card_and_its_button_stay_clear_of_the_exits_beneath(string shown, string beneath)
    {
        var popup = Load("PopupGameClear");
        Assert.False(Overlap(Box(popup, shown), Box(popup, beneath)), $"{shown} overlaps {beneath}");
    }

    [Fact]
    public void The_story_card_s_button_sits_on_the_card_below_its_line()
    {
        var popup = Load("PopupGameClear");
        var (card, go) = (Box(popup, Card), Box(popup, Go));
        Assert.True(Inside(go, card), $"the button {go} leaves the card {card}");
        Assert.False(Overlap(go, Box(popup, Card + "/text")), "the button covers the card's line");
    }

    [Fact]
    public void The_ticket_gauge_keeps_its_frame_s_round_ends_and_its_place_on_the_panel()
    {
        const string ticket = "AnimationRoot/inner/item/ticket";
        var popup = Load("PopupGameClear");
        var frame = popup.Find(ticket + "/gauge")!.GetComponent<Dovel.Engine.UI.Image>()!;
        // A frame laid out lower than its ends are tall squeezes them into points.
        var border = frame.Sprite!.Border;
        // The height may fall at most a tenth short of the two ends together: ends of 20 and 20
        // need a height of 36.
        Assert.True(frame.Transform.Rect.Height >= 0.9f * (border.Y + border.W),
            $"the frame is laid out {frame.Transform.Rect.Height} high for ends of {border.Y + border.W}");
        var (panel, gauge, fill) = (Box(popup, ticket), Box(popup, ticket + "/gauge"), Box(popup, ticket + "/gauge/gauge_full"));
        // Fill within gauge and gauge within panel together keep the fill on the panel too.
        Assert.True(Inside(fill, gauge), $"the fill {fill} leaves its frame {gauge}");
        Assert.True(Inside(gauge, panel), $"the gauge {gauge} leaves the ticket panel {panel}");
        Assert.InRange(gauge.Width, 90, 110);
        Assert.False(Overlap(gauge, Box(popup, ticket + "/text")), "the gauge covers the ticket's count");
    }

    [Theory]
    [InlineData("text_card1")]
    [InlineData("text_card2")]
    [InlineData("text_card3")]
    public void One_more_holds_its_caption_over_its_price_clear_of_its_rim(string price)
    {
        const string button = "AnimationRoot/gacha_open/btn/btn_onemore";
        var popup = Load("PopupGacha");
        var (outer, caption, cost) = (Box(popup, button), Box(popup, button + "/caption"), Box(popup, button + "/" + price));
        // Both parts keep 8 units from the sides and 16 from the top and bottom. In a button of
        // 200 by 100 at the origin they must lie within 8 to 192 across and 16 to 84 up.
        foreach (var inner in new[] { caption, cost })
            Assert.True(inner.X >= outer.X + 8 && inner.XMax <= outer.XMax - 8 && inner.Y >= outer.Y + 16 && inner.YMax <= outer.YMax - 16,
                $"{inner} crowds the rim of {outer}");
        Assert.True(caption.Y - cost.YMax >= 4, "the caption sits on the price");
    }
}
