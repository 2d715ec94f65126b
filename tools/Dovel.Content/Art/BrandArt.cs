using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>The loading spinner, the game's logo, the studio's mark and the title screen art.</summary>
public static class BrandArt
{
    /// <summary>Sprites small enough to live in the shared UI atlas.</summary>
    public static IEnumerable<SpriteImage> DrawSmall()
    {
        yield return Spinner();
    }

    /// <summary>The title screen's art, in its own atlas.</summary>
    public static IEnumerable<SpriteImage> DrawTitle()
    {
        yield return TitleLogo.Draw("logo_dovel", 600);
        yield return StudioMark.Draw("logo_studio");
        yield return WindowIcon();
        yield return TitleBackground.Draw("title_bg");
    }

    /// <summary>The game's mark for the window's icon: the logo's red candy "D" on a cream tile with the logo's brown rim.</summary>
    private static SpriteImage WindowIcon()
    {
        const int size = 128;
        var bmp = Painter.Render(size, size, c =>
        {
            using var tile = Painter.RoundRect(new SKRect(6, 6, size - 6, size - 6), 28);
            Painter.Fill(c, tile, Palette.Brown);
            using var face = Painter.RoundRect(new SKRect(11, 11, size - 11, size - 11), 23);
            Painter.FillVertical(c, face, Palette.CreamLight, Palette.Cream);
            using var letter = Painter.Text("D", 92, size / 2f, size / 2f + 2);
            using var rim = Painter.Expand(letter, 12);
            Painter.Fill(c, rim, Palette.Brown);
            using var chunky = Painter.Expand(letter, 4);
            Painter.FillVertical(c, chunky, Palette.Red.Light, Palette.Red.Mid);
            var b = chunky.Bounds;
            Painter.Gloss(c, chunky, new SKRect(b.Left + 4, b.Top + 3, b.Right - 4, b.Top + b.Height * 0.42f), 10, 0x90, 0x10);
        });
        return new SpriteImage("icon_dovel", bmp, SliceBorder.None);
    }

    /// <summary>A ring of dots fading round the circle; the game spins it.</summary>
    private static SpriteImage Spinner()
    {
        const int size = 104;
        var bmp = Painter.Render(size, size, c =>
        {
            const int dots = 10;
            for (var i = 0; i < dots; i++)
            {
                var a = -Math.PI / 2 + i * 2 * Math.PI / dots;
                var f = (float)i / (dots - 1);
                var r = 5 + 6.5f * f;
                var x = size / 2f + (float)(38 * Math.Cos(a));
                var y = size / 2f + (float)(38 * Math.Sin(a));
                using var dot = Painter.Circle(x, y, r);
                Painter.Shadow(c, dot, 1.5f, 1.5f, SKColors.Black.WithAlpha((byte)(0x30 + 0x30 * f)));
                // Warm dots with a white rim read on the dimming cover and on bright art alike.
                var alpha = (byte)(0x50 + 0xAF * f);
                Painter.Stroke(c, dot, 3, SKColors.White.WithAlpha(alpha));
                Painter.FillVertical(c, dot, Palette.Orange.Light.WithAlpha(alpha), Palette.Orange.Mid.WithAlpha(alpha));
            }
        });
        return new SpriteImage("loading_spinner", bmp, SliceBorder.None);
    }

    /// <summary>Mixes two colours; t = 0 gives <paramref name="a"/>.</summary>
    public static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
