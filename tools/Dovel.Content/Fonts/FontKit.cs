using Dovel.Content.Build;
using Dovel.Engine.Assets;
using Dovel.Engine.Text;

namespace Dovel.Content.Fonts;

/// <summary>
/// Packs the Korean and the Japanese face of the system's Noto Sans CJK collection into the resource archive
/// "font" as "font_kr" and "font_jp", each cut down to the characters the game can show (see
/// <see cref="FontCharacters"/>); the game falls back to the whole installed collection for anything else.
/// </summary>
public static class FontKit
{
    /// <summary>Resource archive of the fonts.</summary>
    public const string Archive = "font";

    /// <summary>The collection the faces are taken from.</summary>
    public const string CollectionFile = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    /// <summary>Debian package that installs the collection.</summary>
    public const string Package = "fonts-noto-cjk";

    /// <summary>Asset name, family and kept characters of each packed face.</summary>
    public static readonly (string Asset, string Family, Func<string, IReadOnlyCollection<int>> Characters)[] Faces =
        [("font_kr", SystemFonts.KoreanFamily, FontCharacters.Korean), ("font_jp", SystemFonts.JapaneseFamily, FontCharacters.Japanese)];

    /// <summary>Adds both faces, cut to the characters of the tables in <paramref name="assetsFolder"/>; installs the font package first when the collection is missing.</summary>
    public static void AddTo(ContentBuild build, string assetsFolder)
    {
        EnsureInstalled(CollectionFile);
        var archive = build.Resource(Archive);
        foreach (var (asset, family, keep) in Faces)
        {
            var characters = keep(assetsFolder);
            FontFace face;
            try { face = FontFace.Load(CollectionFile, family); }
            catch (Exception e) when (e is IOException or InvalidDataException or KeyNotFoundException or ArgumentException)
            {
                throw new ContentBuildException($"Cannot take the face '{family}' from {CollectionFile}: {e.Message}", e);
            }
            // Brotli packs a cut face a fifth smaller than the archive's deflate (1.15 MB against 1.46 for both).
            archive.AddFont(asset, face.Subset(characters), ".otf" + ArchiveWriter.BrotliSuffix, $"{family} from {Path.GetFileName(CollectionFile)}, {characters.Count} characters");
        }
    }

    /// <summary>Makes sure a file of the font package is present, installing the package when it is missing.</summary>
    public static void EnsureInstalled(string file) => SystemPackage.EnsureInstalled(file, Package);
}
