/*
 * Draws a single image on a canvas into a recording renderer and checks the resulting triangles by
 * area, vertex count, size and colour. Each test sets up its image through MakeImage and then
 * calls Draw, which runs one scene frame at the reference size, so canvas units and drawn units
 * agree. The recorder keeps what earlier frames drew, so a test that draws twice must clear the
 * batches in between.
 */
using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

public class ImageDrawTests
{
    private readonly HeadlessHost host = new();
    private readonly RecordingRenderer renderer = new();

    private Image MakeImage(Vector2 size)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("image");
        o.SetParent(canvas, false);
        o.Transform.SizeDelta = size;
        return o.AddComponent<Image>();
    }

    private void Draw() => host.Scene.RunFrame(0.025f, new InputFrame(), renderer, CanvasSpace.ReferenceSize);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, true)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, true)]
    [InlineData(FillMethod.Radial360, 0, 0.625f, true)]
    [InlineData(FillMethod.Radial360, 2, 0.125f, false)]
    [InlineData(FillMethod.Radial360, 3, 1f, true)]
    public void A_filled_image_covers_its_fill_amount_of_the_rectangle(FillMethod method, int origin, float amount, bool clockwise)
    {
        var image = MakeImage(new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        Draw();
        // Straight fills cover a plain share of the box: 0.3 of 200 * 100 is 6000.
        var expected = 200 * 100 * amount;
        // A radial fill sweeps equal angles, so its area matches the amount on a square at whole eighths.
        if (method == FillMethod.Radial360) { image.Transform.SizeDelta = new Vector2(100, 100); renderer.Batches.Clear(); Draw(); expected = 100 * 100 * amount; }
        // On the 100 by 100 square, an eighth of a turn from the middle of an edge to a corner is
        // a triangle of 50 * 50 / 2 = 1250, exactly an eighth of the area. So 0.625 gives 6250.
        Assert.Equal(expected, renderer.Area(), 0.5f);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_at_border_size_and_covers_the_whole_rectangle()
    {
        var image = MakeImage(new Vector2(300, 120));
        image.Sprite = new Sprite("panel", new Texture("atlas", 64, 64), new RectangleF(0, 0, 64, 64), new(0.5f, 0.5f), new Vector4(20, 20, 20, 20));
        image.Type = ImageType.Sliced;
        Draw();
        var triangles = renderer.Batches.Single().Vertices;
        // Three columns by three rows make nine cells of two triangles each.
        Assert.Equal(9 * 6, triangles.Length);
        Assert.Equal(300 * 120, renderer.Area(), 0.5f);
        // Relies on a corner cell being drawn first. Its width stays at the border's 20, while the
        // middle column stretches to 300 - 40 = 260.
        var first = triangles.Take(6).Select(v => v.Position).ToArray();
        Assert.Equal(20, first.Max(p => p.X) - first.Min(p => p.X), 0.01f);
    }

    [Fact]
    public void A_canvas_group_fades_and_a_fully_transparent_image_draws_nothing()
    {
        var image = MakeImage(new Vector2(10, 10));
        image.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Draw();
        // The group's alpha reaches the vertex colours, so fading needs no separate draw state.
        Assert.Equal(0.5f, renderer.Batches.Single().Vertices[0].Color.A, 0.001f);
        renderer.Batches.Clear();
        image.Alpha = 0;
        Draw();
        // At alpha 0 the batch is left out altogether, not submitted with invisible vertices.
        Assert.Empty(renderer.Batches);
    }
}
