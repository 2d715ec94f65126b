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
        yield return new SpriteImage(CoinBankJar, Painter.Render(BankSize, BankSize, c => Bank(c, 0.45f, lid: true)), SliceBorder.None);
        yield return new SpriteImage(CoinBankFull, Painter.Render(BankSize, BankSize, c => Bank(c, 1f, lid: true)), SliceBorder.None);
        yield return new SpriteImage(CoinBankOpen, Painter.Render(BankSize, BankSize, c => Bank(c, 1f, lid: false)), SliceBorder.None);
    }

    /// <summary>The coin bank's jar: part filled, packed full, and opened with its coins spilling over the rim.</summary>
    public const string CoinBankJar = "coin_bank_jar", CoinBankFull = "coin_bank_full", CoinBankOpen = "coin_bank_open";
    private const int BankSize = 256;

    private static void Coin(SKCanvas c, float x, float y, float r)
    {
        using var coin = Painter.Circle(x, y, r);
        Painter.GlossyShape(c, coin, Palette.Gold, 2.5f, 1, 1);
        using var inner = Painter.Circle(x, y, r * 0.62f);
        Painter.Stroke(c, inner, 2, Palette.Gold.Lip.WithAlpha(0x90));
    }

    // A glass jar with a screw lid; the coins fill it from the bottom up to <paramref name="level"/> (0 to 1). Opened,
    // the lid is gone and a heap of coins rises over the rim.
    private static void Bank(SKCanvas c, float level, bool lid)
    {
        using var glow = Painter.Circle(128, 138, 118);
        Painter.FillRadial(c, glow, new SKPoint(128, 138), 118, new SKColor(0xFF, 0xE8, 0x90, (byte)(level >= 1 ? 0x90 : 0x50)), new SKColor(0xFF, 0xE8, 0x90, 0));
        using var jar = Painter.RoundRect(new SKRect(44, 62, 212, 236), 44);
        Painter.Shadow(c, jar, 5, 4);
        Painter.FillVertical(c, jar, Palette.Ice.Light.WithAlpha(0xD8), Palette.Ice.Mid.WithAlpha(0xD8));
        c.Save();
        c.ClipPath(jar);
        var rows = (int)Math.Round(6 * level);
        for (var row = 0; row < rows; row++)
        {
            var y = 216 - row * 26;
            var shift = row % 2 == 0 ? 0 : 15;
            for (var x = 58 + shift; x <= 200; x += 30) Coin(c, x, y, 17);
        }
        c.Restore();
        Painter.Stroke(c, jar, 7, Palette.Ice.Outline);
        Painter.Shine(c, 72, 110, 9, 30, 0xB0);
        if (lid)
        {
            using var neck = Painter.RoundRect(new SKRect(70, 46, 186, 70), 8);
            Painter.GlossyShape(c, neck, Palette.Orange, 4, 2, 1.5f);
            using var slot = Painter.RoundRect(new SKRect(104, 52, 152, 60), 4);
            Painter.Fill(c, slot, Palette.Orange.Outline);
            return;
        }
        foreach (var (x, y, r) in new[] { (84f, 62f, 20f), (128f, 58f, 22f), (172f, 62f, 20f), (104f, 36f, 20f), (152f, 36f, 20f), (128f, 16f, 18f) })
            Coin(c, x, y, r);
        Painter.Shine(c, 60, 24, 6, 6);
        Painter.Shine(c, 204, 34, 5, 5);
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
