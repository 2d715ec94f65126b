/*
 * Checks how sprites are packed into PNG pages, with palette pages where the colours fit and
 * full-colour pages where they do not. KitSprites and Confetti make the two kinds of input, and
 * Decoded turns packed pages back into pixels for each sprite, reading every page with both
 * ImageCodec and Raylib. Further tests cover the atlas entries, the error bound that decides
 * whether a palette is good enough, and the small loss allowed on full-colour pages. Pixels are
 * compared as 32-bit values with alpha in the top byte.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Dovel.Content.Art;
using Dovel.Content.Build;
using Dovel.Engine.Graphics;

namespace Dovel.Content.Tests;

public class PalettePageTests
{
    // Kit-like sprites: an opaque gradient panel, a glossy translucent badge with a soft edge, the dimming black and a
    // plain white swatch.
    private static SpriteImage[] KitSprites() =>
    [
        new("panel", Painter.Render(70, 80, c =>
        {
            using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 80),
                [new SKColor(0x5B, 0xC8, 0xF5), new SKColor(0x1E, 0x6F, 0xC9)], SKShaderTileMode.Clamp) };
            c.DrawRect(0, 0, 70, 80, paint);
        }), SliceBorder.None),
        new("badge", Painter.Render(72, 72, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(36, 36), 34,
                [new SKColor(0xFF, 0xD5, 0x4F, 0xE0), new SKColor(0xF5, 0x7C, 0x00, 0x60)], SKShaderTileMode.Clamp),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
            c.DrawCircle(36, 36, 32, paint);
        }), SliceBorder.None),
        new("dim", Painter.Render(8, 8, c => c.Clear(SKColors.Black)), SliceBorder.All(2)),
        new("white", Painter.Render(8, 8, c => c.Clear(SKColors.White)), SliceBorder.All(2)),
    ];

    // Every 3x3 cell one of the given number of colours, picked at random.
    private static SpriteImage Confetti(string name, int seed, int colours)
    {
        // The fixed seed makes the same picture on every run.
        var random = new Random(seed);
        var palette = Enumerable.Range(0, colours).Select(_ => new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256))).ToArray();
        return new(name, Painter.Render(96, 96, c =>
        {
            using var paint = new SKPaint();
            var at = 0;
            for (var y = 0; y < 96; y += 3)
                for (var x = 0; x < 96; x += 3)
                {
                    // Colours are taken in turn. There are 32 x 32 = 1024 cells, so with 3000
                    // colours the index never wraps, and the sprite needs far more colours than
                    // the 256 a PNG palette can hold.
                    paint.Color = palette[at++ % colours];
                    c.DrawRect(x, y, 3, 3, paint);
                }
        }), SliceBorder.None);
    }

    /// <summary>
    /// Handed to the packer as the encoder for full-colour pages. PNG is lossless, so a sprite on
    /// such a page can be compared exactly.
    /// </summary>
    private static byte[] FullColour(SKBitmap page)
    {
        using var png = page.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    // Each sprite's pixels as its page decodes them, beside the page's colour type.
    private static Dictionary<string, (uint[] Pixels, int ColourType)> Decoded(IReadOnlyList<EncodedPage> pages)
    {
        var sprites = new Dictionary<string, (uint[], int)>();
        foreach (var page in pages)
        {
            var (rgba, width, _) = ImageCodec.DecodeRgba(page.Png);
            // Both decoders must agree on the whole page before any sprite is cut from it.
            Assert.Equal(rgba, Raylib(page.Png));
            var all = MemoryMarshal.Cast<byte, uint>(rgba);
            foreach (var p in page.Placements)
            {
                var own = new uint[p.Rect.Width * p.Rect.Height];
                // Copies the sprite row by row out of the page. On a page 256 wide, row 1 of a
                // sprite at left 3, top 2 starts at (2 + 1) * 256 + 3 = 771.
                for (var y = 0; y < p.Rect.Height; y++)
                    all.Slice((p.Rect.Top + y) * width + p.Rect.Left, p.Rect.Width).CopyTo(own.AsSpan(y * p.Rect.Width));
                // Byte 25 of a PNG is the colour type: 8 bytes of signature, 8 of chunk header, 8
                // of width and height and 1 of bit depth come before it. Type 3 is a palette and
                // type 6 is full colour with alpha.
                sprites[p.Sprite.Name] = (own, page.Png[25]);
            }
        }
        return sprites;
    }

    [Fact]
    public void Kit_sprites_share_a_palette_page_that_both_loaders_decode_within_the_bound_with_clear_and_solid_pixels_exact()
    {
        var sprites = KitSprites();
        var pages = PalettePages.Pack(sprites, FullColour);
        var decoded = Decoded(pages);
        Assert.Single(pages);
        foreach (var sprite in sprites)
        {
            var (got, colourType) = decoded[sprite.Name];
            Assert.Equal(3, colourType);
            var want = PalettePng.Straight(sprite.Bitmap);
            double error = 0;
            var shown = 0;
            for (var i = 0; i < want.Length; i++)
            {
                // Alpha must survive exactly at both ends, so that clear areas stay clear and
                // solid ones stay solid. Values between may stray within the bound.
                if (want[i] >> 24 is 0 or 0xFF) Assert.Equal(want[i] >> 24, got[i] >> 24);
                // A clear pixel must come back as zero in all four channels. It is left out of the
                // average, which it would otherwise flatter.
                if (want[i] >> 24 == 0) { Assert.Equal(0u, got[i]); continue; }
                shown++;
                for (var shift = 0; shift < 32; shift += 8) error += Math.Abs((int)((want[i] >> shift) & 0xFF) - (int)((got[i] >> shift) & 0xFF));
            }
            // The total is spread over four channels of each visible pixel: a total of 600 over
            // 100 pixels is a mean of 1.5.
            Assert.True(error / (shown * 4) <= PalettePng.Bound.Mean, $"'{sprite.Name}' strays {error / (shown * 4):F2} a channel on average");
        }
        // The flat swatches come back exactly: a dimming overlay must not turn brown.
        Assert.All(decoded["dim"].Pixels, p => Assert.Equal(0xFF000000u, p));
        Assert.All(decoded["white"].Pixels, p => Assert.Equal(0xFFFFFFFFu, p));
    }

    [Fact]
    public void A_sprite_no_palette_holds_stays_full_colour_and_exact_while_the_rest_keep_palette_pages()
    {
        SpriteImage[] sprites = [Confetti("noise", 3, 3000), .. KitSprites()];
        var pages = PalettePages.Pack(sprites, FullColour);
        var decoded = Decoded(pages);
        // The noisy sprite is first in the input but lands on the last page, so full-colour pages
        // follow the palette pages.
        Assert.Equal(6, pages[^1].Png[25]);
        Assert.Equal(["noise"], pages[^1].Placements.Select(p => p.Sprite.Name));
        Assert.All(pages.SkipLast(1), p => Assert.Equal(3, p.Png[25]));
        // The page number stored in a placement must be the position of its page in the returned
        // list.
        Assert.All(pages.Select((p, i) => (p, i)), x => Assert.All(x.p.Placements, s => Assert.Equal(x.i, s.Page)));
        Assert.Equal(sprites.Length, pages.Sum(p => p.Placements.Count));
        Assert.Equal(PalettePng.Straight(sprites[0].Bitmap), decoded["noise"].Pixels);
    }

    [Fact]
    public void An_atlas_names_its_pages_in_order_and_each_sprite_cuts_from_the_page_that_holds_it()
    {
        var build = new ContentBuild();
        ArtKit.AddAtlas(build.Resource("kit"), "kit", [Confetti("noise", 3, 3000), .. KitSprites()]);
        var assets = build.Resource("kit").Assets.ToDictionary(a => a.Info.Name);
        Assert.Equal(3, assets["kit_page0"].Data![25]);
        Assert.Equal(6, assets["kit_page1"].Data![25]);
        // A sprite's entry is the file name of the page that holds it.
        Assert.Equal("kit_page1.png", assets["noise"].Info.Entry);
        Assert.Equal("kit_page0.png", assets["dim"].Info.Entry);
    }

    /// <summary>
    /// The limits are 2.0, 20.0 and 5.0. The first row sits exactly on the second limit and is
    /// kept, so limits are inclusive. Each other row exceeds just one of them: the mean, the shift,
    /// then the soft value.
    /// </summary>
    [Theory]
    [InlineData(0.5, 20.0, 1.0, true)]
    [InlineData(2.5, 1.0, 1.0, false)]
    [InlineData(1.0, 30.0, 1.0, false)]
    [InlineData(1.0, 1.0, 6.0, false)]
    public void The_bound_takes_the_mean_the_worst_area_and_the_worst_see_through_area(double mean, double shift, double soft, bool kept) =>
        Assert.Equal(kept, new PaletteError(mean, shift, soft).Within(new PaletteError(2.0, 20.0, 5.0)));

    [Fact]
    public void A_soft_glow_is_judged_on_its_see_through_areas()
    {
        // A glow fading to nothing, and the same glow five levels more opaque where it is faintest: a step a painted
        // surface would hide but a fade shows as a ring.
        var glow = Painter.Render(64, 64, c =>
        {
            using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32,
                [new SKColor(0xFF, 0xF0, 0xB0, 0xC0), new SKColor(0xFF, 0xF0, 0xB0, 0x00)], SKShaderTileMode.Clamp) };
            c.DrawRect(0, 0, 64, 64, paint);
        });
        var pixels = PalettePng.Straight(glow);
        var exact = PaletteQuantizer.Quantize(pixels, 64, 64, dither: false);
        // The unaltered quantised glow has to pass first, so the failure below can be put down to
        // the lift alone.
        Assert.True(PalettePng.Measure(pixels, exact).Within(PalettePng.Bound));
        // Adds 5 to the alpha of palette entries whose alpha is 1 to 47. The highest result is 52,
        // so nothing overflows, and fully clear entries stay clear.
        var lifted = exact with { Palette = [.. exact.Palette.Select(p => p >> 24 is > 0 and < 0x30 ? p + 0x05000000u : p)] };
        var error = PalettePng.Measure(pixels, lifted);
        // Mean and shift are shown to be within their limits, so the rejection on the next line
        // can only come from the soft measure.
        Assert.True(error.Shift <= PalettePng.Bound.Shift && error.Mean <= PalettePng.Bound.Mean, $"the lifted glow measures {error}");
        Assert.False(error.Within(PalettePng.Bound), $"the lifted glow measures {error}");
    }

    [Fact]
    public void A_full_colour_page_strays_at_most_two_levels_and_keeps_clear_and_solid_exact()
    {
        using var page = Painter.Render(144, 80, c =>
        {
            // Puts the opaque panel and the translucent badge side by side, 72 pixels apart, so
            // the page has solid, see-through and clear pixels.
            foreach (var sprite in KitSprites()[..2]) { c.DrawBitmap(sprite.Bitmap, 0, 0); c.Translate(72, 0); }
        });
        var original = PalettePng.Straight(page);
        var shown = Raylib(FullColourPng.Write(page, "a test page"));
        var worst = 0;
        for (var i = 0; i < original.Length; i++)
        {
            var alpha = original[i] >> 24;
            var kept = shown[i * 4 + 3];
            if (alpha is 0 or 0xFF) Assert.Equal(alpha, (uint)kept);
            if (alpha == 0) continue;
            for (var channel = 0; channel < 4; channel++)
                worst = Math.Max(worst, Math.Abs((int)(original[i] >> (channel * 8) & 0xFF) - shown[i * 4 + channel]));
        }
        // The lower limit of 1 requires that some channel did change, so a page written without
        // any loss would fail as well.
        Assert.InRange(worst, 1, FullColourPng.Step / 2);
    }

    // The window library's own PNG loader, which the game's textures go through.
    private static unsafe byte[] Raylib(byte[] png)
    {
        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        try
        {
            // The size below counts four bytes per pixel, which holds only for this format. A
            // palette page must therefore have been expanded by the loader.
            Assert.Equal(Raylib_cs.PixelFormat.UncompressedR8G8B8A8, image.Format);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }
}
