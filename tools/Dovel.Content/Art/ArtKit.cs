using System.Numerics;
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Engine.Assets;

namespace Dovel.Content.Art;

/// <summary>
/// Draws the whole art kit and packs it into atlases, one resource archive per atlas: "ui_kit" (frames,
/// buttons, icons, stars, spinner) and "title" (logo and title art).
/// </summary>
public static class ArtKit
{
    /// <summary>Resource archive of the shared UI sprites.</summary>
    public const string UiKitArchive = "ui_kit";

    /// <summary>Resource archive of the logo and the title screen art.</summary>
    public const string TitleArchive = "title";

    /// <summary>Resource archive of the card pictures and their look-up list.</summary>
    public const string CardArchive = "photo_cards";

    /// <summary>Resource archive of the card draw's backgrounds, card backs and lights.</summary>
    public const string GachaArchive = "gacha";

    /// <summary>Every atlas by archive name with its sprites, in a fixed order.</summary>
    public static IReadOnlyList<(string Archive, IReadOnlyList<SpriteImage> Sprites)> Draw() =>
    [
        (UiKitArchive, WithShadows([.. UiKitArt.Draw(), .. IconArt.Draw(), .. ShopArt.Draw(), .. BrandArt.DrawSmall(), .. MenuArt.Draw(), .. EventArt.Draw(), .. Cards.CardKitArt.Draw(), .. Cards.CardScreenArt.Draw(), .. ReadyArt.Draw(), .. RewardArt.Draw()])),
        (TitleArchive, [.. BrandArt.DrawTitle()]),
        (PlayArt.Archive, [.. PlayArt.Draw()]),
        (CardArchive, [.. Cards.CardPictures.Draw()]),
        (GachaArchive, [.. Cards.GachaArt.Draw()]),
    ];

    // The goods icons' shadow set: each icon as a soft dark silhouette, for the offers that show a goods' shadow.
    private static IReadOnlyList<SpriteImage> WithShadows(List<SpriteImage> sprites)
    {
        foreach (var icon in Templates.LookUps.GoodsIcons.Select(name => sprites.First(s => s.Name == name)).ToList())
        {
            var bmp = Painter.Render(icon.Width, icon.Height, c =>
            {
                using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.DeepBrown.WithAlpha(0x70), SKBlendMode.SrcIn) };
                c.DrawBitmap(icon.Bitmap, 0, 0, tint);
            });
            sprites.Add(new SpriteImage(Templates.LookUps.ShadowOf(icon.Name), bmp, SliceBorder.None));
        }
        return sprites;
    }

    /// <summary>Packs every atlas into its archive as textures and sprites; returns all sprites (for the preview).</summary>
    public static IReadOnlyList<SpriteImage> AddTo(ContentBuild build)
    {
        // The atlases are encoded side by side (choosing each page's palette is the slow part) and added in order.
        var atlases = Draw();
        var encoded = atlases.AsParallel().AsOrdered().Select(a => Encode(a.Archive, a.Sprites)).ToList();
        for (var i = 0; i < atlases.Count; i++) Add(build.Resource(atlases[i].Archive), atlases[i].Archive, encoded[i]);
        return [.. atlases.SelectMany(a => a.Sprites)];
    }

    /// <summary>
    /// Packs sprites into pages named "{atlas}_page{n}" and adds each page and sprite to the archive; a large opaque
    /// picture (a background, a card's illustration) gets a JPEG texture of its own, "{sprite}_picture".
    /// </summary>
    public static void AddAtlas(ArchiveBuilder archive, string atlas, IReadOnlyList<SpriteImage> sprites) =>
        Add(archive, atlas, Encode(atlas, sprites));

    // An atlas's encoded textures: the pictures with a JPEG of their own, then the pages with the sprites in drawing order.
    private sealed record EncodedAtlas(IReadOnlyList<(SpriteImage Sprite, byte[] Jpeg)> Pictures, IReadOnlyList<EncodedPage> Pages, IReadOnlyList<SpriteImage> OnPages);

    private static EncodedAtlas Encode(string atlas, IReadOnlyList<SpriteImage> sprites)
    {
        var pictures = new List<(SpriteImage, byte[])>();
        foreach (var sprite in sprites.Where(LossyPicture.Suits))
            if (LossyPicture.WorthJpeg(sprite.Bitmap, $"art kit sprite '{sprite.Name}'") is { } jpeg) pictures.Add((sprite, jpeg));
        List<SpriteImage> onPages = [.. sprites.Except(pictures.Select(p => p.Item1))];
        var pages = onPages.Count == 0 ? [] : PalettePages.Pack(onPages, bitmap => FullColourPng.Write(bitmap, $"atlas '{atlas}'"));
        return new EncodedAtlas(pictures, pages, onPages);
    }

    private static void Add(ArchiveBuilder archive, string atlas, EncodedAtlas encoded)
    {
        foreach (var (sprite, jpeg) in encoded.Pictures)
        {
            var texture = sprite.Name + "_picture";
            archive.AddTexture(texture, jpeg, $"art kit sprite '{sprite.Name}'");
            archive.AddSprite(sprite.Name, texture, new PixelRect(0, 0, sprite.Width, sprite.Height),
                new Vector2(sprite.PivotX, sprite.PivotY), new SpriteBorder(0, 0, 0, 0), $"art kit sprite '{sprite.Name}'");
        }
        var pages = encoded.Pages;
        for (var page = 0; page < pages.Count; page++)
        {
            var texture = $"{atlas}_page{page}";
            var onPage = pages[page].Placements;
            archive.AddTexture(texture, pages[page].Png, $"atlas '{atlas}' page {page}");
            // Sprites go in in drawing order so the catalogues read like the kit's source.
            foreach (var sprite in encoded.OnPages)
            {
                var placed = onPage.FirstOrDefault(p => p.Sprite == sprite);
                if (placed.Sprite == null) continue;
                var b = sprite.Border;
                archive.AddSprite(sprite.Name, texture,
                    new PixelRect(placed.Rect.Left, placed.Rect.Top, placed.Rect.Width, placed.Rect.Height),
                    new Vector2(sprite.PivotX, sprite.PivotY),
                    new SpriteBorder(b.Left, b.Bottom, b.Right, b.Top),
                    $"art kit sprite '{sprite.Name}'");
            }
        }
    }
}
