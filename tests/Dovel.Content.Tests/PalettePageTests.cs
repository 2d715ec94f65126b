using System.Runtime.InteropServices;
using SkiaSharp;
using Dovel.Content.Art;
using Dovel.Content.Build;
using Dovel.Engine.Graphics;

namespace Dovel.Content.Tests;

public class PalettePageTests
{
    // A kit-like page: a glossy translucent badge with a soft edge, an opaque gradient panel, the dimming black and a
    // plain white swatch, on a transparent page.
    private static SKBitmap KitPage() => Painter.Render(160, 96, c =>
    {
        using var panel = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 80),
            [new SKColor(0x5B, 0xC8, 0xF5), new SKColor(0x1E, 0x6F, 0xC9)], SKShaderTileMode.Clamp) };
        c.DrawRect(4, 4, 70, 80, panel);
        using var badge = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(115, 40), 34,
            [new SKColor(0xFF, 0xD5, 0x4F, 0xE0), new SKColor(0xF5, 0x7C, 0x00, 0x60)], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        c.DrawCircle(115, 40, 32, badge);
        using var black = new SKPaint { Color = SKColors.Black };
        c.DrawRect(80, 84, 8, 8, black);
        using var white = new SKPaint { Color = SKColors.White };
        c.DrawRect(92, 84, 8, 8, white);
    });

    // Every 3x3 cell a colour of its own, far apart: no palette of 256 holds it.
    private static SKBitmap Confetti() => Painter.Render(192, 192, c =>
    {
        var random = new Random(7);
        using var paint = new SKPaint();
        for (var y = 0; y < 192; y += 3)
            for (var x = 0; x < 192; x += 3)
            {
                paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
                c.DrawRect(x, y, 3, 3, paint);
            }
    });

    [Fact]
    public void A_kit_page_is_written_in_palette_colour_and_both_loaders_decode_it_within_the_bound_with_clear_and_solid_pixels_exact()
    {
        using var page = KitPage();
        var png = PalettePng.TryEncode(page);
        Assert.NotNull(png);
        Assert.Equal(3, png[25]); // colour type: palette
        var source = PalettePng.Straight(page);

        var (rgba, width, height) = ImageCodec.DecodeRgba(png);
        Assert.Equal((page.Width, page.Height), (width, height));
        var decoded = MemoryMarshal.Cast<byte, uint>(rgba);
        Assert.Equal(Raylib(png), decoded.ToArray());

        double error = 0;
        var shown = 0;
        for (var i = 0; i < source.Length; i++)
        {
            var (want, got) = (source[i], decoded[i]);
            if (want >> 24 is 0 or 0xFF) Assert.Equal(want >> 24, got >> 24);
            if (want >> 24 == 0) { Assert.Equal(0u, got); continue; }
            shown++;
            for (var shift = 0; shift < 32; shift += 8) error += Math.Abs((int)((want >> shift) & 0xFF) - (int)((got >> shift) & 0xFF));
        }
        Assert.True(error / (shown * 4) <= PalettePng.Bound.Mean, $"the page strays {error / (shown * 4):F2} a channel on average");
        // The flat swatches come back exactly: a dimming overlay must not turn brown.
        Assert.Equal(0xFF000000u, decoded[88 * page.Width + 84]);
        Assert.Equal(0xFFFFFFFFu, decoded[88 * page.Width + 96]);
    }

    [Fact]
    public void A_page_a_palette_cannot_hold_stays_full_colour_and_exact()
    {
        using var page = Confetti();
        var quantized = PaletteQuantizer.Quantize(PalettePng.Straight(page), page.Width, page.Height);
        Assert.False(PalettePng.Measure(PalettePng.Straight(page), quantized).Within(PalettePng.Bound));
        Assert.Null(PalettePng.TryEncode(page));

        var build = new ContentBuild();
        ArtKit.AddAtlas(build.Resource("kit"), "kit", [new SpriteImage("confetti", page.Copy(), SliceBorder.None)]);
        var texture = build.Resource("kit").Assets.Single(a => a.Info.Name == "kit_page0").Data!;
        Assert.Equal(6, texture[25]); // colour type: RGBA
        var (rgba, width, _) = ImageCodec.DecodeRgba(texture);
        var decoded = MemoryMarshal.Cast<byte, uint>(rgba);
        var source = PalettePng.Straight(page);
        var at = AtlasPacker.Padding;
        for (var y = 0; y < page.Height; y += 17)
            for (var x = 0; x < page.Width; x += 13)
                Assert.Equal(source[y * page.Width + x], decoded[(y + at) * width + x + at]);
    }

    [Theory]
    [InlineData(0.5, 20.0, true)]
    [InlineData(2.5, 1.0, false)]
    [InlineData(1.0, 30.0, false)]
    public void The_bound_takes_both_the_mean_and_the_worst_area(double mean, double shift, bool kept) =>
        Assert.Equal(kept, new PaletteError(mean, shift).Within(new PaletteError(2.0, 20.0)));

    private static unsafe uint[] Raylib(byte[] png)
    {
        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal(Raylib_cs.PixelFormat.UncompressedR8G8B8A8, image.Format);
            return new ReadOnlySpan<uint>(image.Data, image.Width * image.Height).ToArray();
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }
}
