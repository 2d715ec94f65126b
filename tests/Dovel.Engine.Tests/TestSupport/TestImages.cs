using Dovel.Engine.Graphics;
using StbImageWriteSharp;

namespace Dovel.Engine.Tests.TestSupport;

/// <summary>Small pictures made in code for drawing, mask and video tests.</summary>
public static class TestImages
{
    /// <summary>Straight RGBA pixels, rows from the top, from a colour function of (x, y).</summary>
    public static byte[] Rgba(int width, int height, Func<int, int, Color> pixel)
    {
        var data = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var c = pixel(x, y);
            var i = (y * width + x) * 4;
            data[i] = Color.Byte(c.R); data[i + 1] = Color.Byte(c.G); data[i + 2] = Color.Byte(c.B); data[i + 3] = Color.Byte(c.A);
        }
        return data;
    }

    public static byte[] Png(int width, int height, Func<int, int, Color> pixel)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Rgba(width, height, pixel), width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public static byte[] Jpeg(int width, int height, Func<int, int, Color> pixel, int quality = 90)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(Rgba(width, height, pixel), width, height, ColorComponents.RedGreenBlueAlpha, stream, quality);
        return stream.ToArray();
    }

    /// <summary>A sprite of a white disc on a transparent square.</summary>
    public static Sprite Disc(string name, int size)
    {
        var r = size / 2f;
        var png = Png(size, size, (x, y) => (x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r) <= r * r ? Color.White : Color.Clear);
        return Sprite.FromTexture(new Texture(name, png));
    }

    /// <summary>A sprite of one plain opaque colour.</summary>
    public static Sprite Plain(string name, int width, int height, Color color) =>
        Sprite.FromTexture(new Texture(name, Png(width, height, (_, _) => color)));
}
