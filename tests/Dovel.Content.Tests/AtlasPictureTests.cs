/*
 * Builds a small atlas through ArtKit.AddAtlas and checks which texture entry the sprites point
 * to, then decodes the separate picture and compares it with the drawn bitmap. The sprites come
 * from the Sprite helper, whose gradient gives the comparison varying colours.
 */
using SkiaSharp;
using Dovel.Content.Art;
using Dovel.Content.Build;
using Dovel.Engine.Graphics;

namespace Dovel.Content.Tests;

public class AtlasPictureTests
{
    private static SpriteImage Sprite(string name, int width, int height, bool opaque, SliceBorder border) =>
        new(name, Painter.Render(width, height, c =>
        {
            using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height),
                [SKColors.SkyBlue, SKColors.Pink], SKShaderTileMode.Clamp) };
            // The circle's radius is a third of the width, so the corners stay transparent and the
            // sprite is not opaque.
            if (opaque) c.DrawRect(0, 0, width, height, paint);
            else c.DrawCircle(width / 2f, height / 2f, width / 3f, paint);
        }), border);

    [Fact]
    public void Only_a_large_opaque_unsliced_picture_gets_a_jpeg_texture_of_its_own_and_it_shows_as_drawn()
    {
        // Only "card" meets all the conditions; the others miss one apiece: "badge" is not opaque,
        // "panel" has a slice border and "chip" is small.
        var sprites = new[]
        {
            Sprite("card", 240, 320, opaque: true, SliceBorder.None),
            Sprite("badge", 240, 320, opaque: false, SliceBorder.None),
            Sprite("panel", 320, 320, opaque: true, SliceBorder.All(20)),
            Sprite("chip", 60, 60, opaque: true, SliceBorder.None),
        };
        var build = new ContentBuild();
        ArtKit.AddAtlas(build.Resource("kit"), "kit", sprites);
        var assets = build.Resource("kit").Assets.ToDictionary(a => a.Info.Name);
        Assert.Equal("card_picture.jpg", assets["card"].Info.Entry);
        Assert.Equal((0, 0, 240, 320), ((int)assets["card"].Info.Rect.X, (int)assets["card"].Info.Rect.Y, (int)assets["card"].Info.Rect.Width, (int)assets["card"].Info.Rect.Height));
        foreach (var name in new[] { "badge", "panel", "chip" }) Assert.Equal("kit_page0.png", assets[name].Info.Entry);

        var (rgba, width, height) = ImageCodec.DecodeRgba(assets["card_picture"].Data!);
        Assert.Equal((240, 320), (width, height));
        var drawn = sprites[0].Bitmap;
        // JPEG is lossy, so the test bounds the average difference instead of asking for equal
        // pixels.
        double error = 0;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = drawn.GetPixel(x, y);
                // Four bytes a pixel, row by row: pixel (1, 1) of the 240-wide picture starts at
                // (240 + 1) * 4 = 964. Alpha is not compared.
                var at = (y * width + x) * 4;
                error += Math.Abs(c.Red - rgba[at]) + Math.Abs(c.Green - rgba[at + 1]) + Math.Abs(c.Blue - rgba[at + 2]);
            }
        // The divisor is 240 * 320 * 3 = 230,400 channel values, so the summed difference must
        // stay below 345,600.
        Assert.True(error / (width * height * 3) < 1.5, $"the picture differs by {error / (width * height * 3):F2} a channel on average");
    }
}
