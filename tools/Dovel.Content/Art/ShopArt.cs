using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The shops' pack pictures: heaps of the goods icons that grow with the pack, on a soft glow, so the bigger pack
/// reads bigger at a glance. Heart packs 1 to 3, coin packs 1 to 5 (a pack's number is the last digit of its id).
/// </summary>
public static class ShopArt
{
    public const int Width = 200;
    public const int Height = 170;

    /// <summary>The heart pack pictures in pack order.</summary>
    public static readonly string[] HeartPacks = ["pack_heart_1", "pack_heart_2", "pack_heart_3"];

    /// <summary>The coin pack pictures in pack order.</summary>
    public static readonly string[] CoinPacks = ["pack_coin_1", "pack_coin_2", "pack_coin_3", "pack_coin_4", "pack_coin_5"];

    // Icon centres and sizes (100 = full icon) on the 200 x 170 picture, drawn back to front.
    private static readonly (float X, float Y, float Size)[][] HeartHeaps =
    [
        [(100, 88, 120)],
        [(62, 98, 84), (138, 98, 84), (100, 72, 100)],
        [(48, 110, 70), (152, 110, 70), (76, 84, 80), (124, 84, 80), (100, 70, 96)],
    ];

    private static readonly (float X, float Y, float Size)[][] CoinHeaps =
    [
        [(78, 104, 70), (122, 104, 70), (100, 78, 76)],
        [(56, 112, 64), (100, 114, 64), (144, 112, 64), (78, 86, 68), (122, 86, 68)],
        [(44, 118, 60), (84, 122, 60), (124, 122, 60), (160, 118, 60), (64, 92, 64), (104, 94, 64), (142, 92, 64), (100, 66, 70)],
        [(34, 124, 56), (70, 128, 56), (108, 130, 56), (146, 128, 56), (176, 122, 52), (52, 100, 60), (92, 104, 60), (132, 102, 60), (164, 98, 56), (76, 76, 62), (118, 76, 62), (98, 52, 66)],
        [(28, 128, 54), (62, 134, 54), (98, 136, 54), (134, 134, 54), (170, 128, 54), (44, 106, 58), (80, 110, 58), (118, 110, 58), (156, 106, 58), (60, 84, 60), (100, 86, 60), (140, 84, 60), (80, 62, 62), (120, 62, 62), (100, 40, 64)],
    ];

    public static IEnumerable<SpriteImage> Draw()
    {
        for (var i = 0; i < HeartPacks.Length; i++)
            yield return Heap(HeartPacks[i], HeartHeaps[i], IconArt.HeartIcon, new SKColor(0xFF, 0x8F, 0xB0), i);
        for (var i = 0; i < CoinPacks.Length; i++)
            yield return Heap(CoinPacks[i], CoinHeaps[i], IconArt.Coin, new SKColor(0xFF, 0xE0, 0x70), i);
        yield return new SpriteImage("lucky_box_small", Painter.Render(64, 64, LuckyBox), SliceBorder.None);
        yield return new SpriteImage("glow_round", Painter.Render(128, 128, Glow), SliceBorder.None);
    }

    // The warm light a pack springs up in: bright in the middle, gone at the rim.
    private static void Glow(SKCanvas c)
    {
        using var disc = Painter.Circle(64, 64, 64);
        Painter.FillRadial(c, disc, new SKPoint(64, 64), 64, new SKColor(0xFF, 0xF4, 0xC6, 0xD0), new SKColor(0xFF, 0xE0, 0x90, 0x00));
    }

    // A small gift box with a ribbon: the lucky boxes that come with a coin pack during their event.
    private static void LuckyBox(SKCanvas c)
    {
        using var box = Painter.RoundRect(new SKRect(10, 26, 54, 58), 6);
        Painter.GlossyShape(c, box, Palette.Violet, 2.5f);
        using var lid = Painter.RoundRect(new SKRect(6, 18, 58, 30), 5);
        Painter.GlossyShape(c, lid, Palette.Violet, 2.5f);
        using var band = Painter.RoundRect(new SKRect(27, 18, 37, 58), 2);
        Painter.Fill(c, band, Palette.Gold.Mid);
        using var bowLeft = Painter.Circle(24, 13, 7);
        using var bowRight = Painter.Circle(40, 13, 7);
        Painter.GlossyShape(c, bowLeft, Palette.Gold, 2);
        Painter.GlossyShape(c, bowRight, Palette.Gold, 2);
    }

    private static SpriteImage Heap(string name, (float X, float Y, float Size)[] icons, Action<SKCanvas> icon, SKColor glow, int rank) =>
        new(name, Painter.Render(Width, Height, c =>
        {
            // A bigger pack glows wider and brighter behind its heap.
            using (var halo = Painter.Circle(100, 90, 62 + rank * 8))
                Painter.FillRadial(c, halo, new SKPoint(100, 90), 62 + rank * 8, glow.WithAlpha((byte)(0x70 + rank * 0x14)), glow.WithAlpha(0));
            foreach (var (x, y, size) in icons)
            {
                c.Save();
                var scale = size / IconArt.Size;
                c.Translate(x - size / 2, y - size / 2);
                c.Scale(scale);
                icon(c);
                c.Restore();
            }
        }), SliceBorder.None);
}
