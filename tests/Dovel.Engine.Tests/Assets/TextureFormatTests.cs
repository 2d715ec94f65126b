/*
 * Checks that Texture and ImageCodec treat PNG and JPEG pictures alike, telling them apart by
 * their bytes, and that unreadable bytes are refused when the Texture is constructed. The Gradient
 * picture gives each position a predictable colour, so one pixel is enough to check the decoding.
 */
using Dovel.Engine.Graphics;
using Dovel.Engine.Tests.TestSupport;

namespace Dovel.Engine.Tests.Assets;

public class TextureFormatTests
{
    /// <summary>
    /// Alpha stays at 1 because JPEG cannot store transparency.
    /// </summary>
    private static Color Gradient(int x, int y) => new(x / 40f, y / 30f, 0.5f, 1f);

    [Theory]
    [InlineData("png", ".png")]
    [InlineData("jpeg", ".jpg")]
    public void A_picture_of_either_format_gives_its_size_its_archive_extension_and_its_pixels(string format, string extension)
    {
        var bytes = format == "png" ? TestImages.Png(40, 30, Gradient) : TestImages.Jpeg(40, 30, Gradient, 95);
        var texture = new Texture("picture", bytes);
        Assert.Equal((40, 30), (texture.Width, texture.Height));
        Assert.Equal(extension, ImageCodec.Extension(bytes));
        var (rgba, width, height) = ImageCodec.DecodeRgba(bytes);
        Assert.Equal((40, 30, 40 * 30 * 4), (width, height, rgba.Length));
        // Lossy or not, the pixel at (30, 20) keeps its colour to within the encoder's faint noise.
        var at = (20 * 40 + 30) * 4;
        // Red is 30 / 40 * 255, about 191, and green is 20 / 30 * 255 = 170; the ranges leave room
        // for JPEG loss.
        Assert.InRange(rgba[at], 180, 200);
        Assert.InRange(rgba[at + 1], 160, 180);
        Assert.Equal(255, rgba[at + 3]);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24 }, "neither a PNG nor a JPEG")]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0, 0, 0 }, "JPEG image whose header cannot be read")]
    public void Bytes_that_are_no_picture_are_refused_with_the_texture_named(byte[] bytes, string message)
    {
        // The second case starts with a JPEG marker, so it gets past format detection and fails on
        // its header instead.
        var e = Assert.Throws<InvalidDataException>(() => new Texture("broken", bytes));
        Assert.Contains("'broken'", e.Message);
        Assert.Contains(message, e.Message);
    }
}
