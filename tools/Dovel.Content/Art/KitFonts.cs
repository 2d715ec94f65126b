using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The faces used for lettering drawn into sprites. They come from the system's CJK font package so a
/// build draws the same glyphs on every machine that has it.
/// </summary>
public static class KitFonts
{
    /// <summary>Folder of the CJK font package.</summary>
    public const string NotoFolder = "/usr/share/fonts/opentype/noto";

    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load("NotoSansCJK-Bold.ttc"));
    private static readonly Lazy<SKTypeface> RegularFace = new(() => Load("NotoSansCJK-Regular.ttc"));

    /// <summary>Bold face for badges, logos and the contact sheet.</summary>
    public static SKTypeface Bold => BoldFace.Value;

    /// <summary>Regular face for small captions.</summary>
    public static SKTypeface Regular => RegularFace.Value;

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(NotoFolder, file);
        Fonts.FontKit.EnsureInstalled(path);
        // Face 1 of the collection is the Korean one; any face has the Latin letters we draw.
        return SKTypeface.FromFile(path, 1) ?? throw new InvalidDataException($"Font '{path}' could not be read.");
    }
}
