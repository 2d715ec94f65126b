using SkiaSharp;

namespace Dovel.Content.Art.Stages;

/// <summary>The two picture families: the letter of their sprite names and the prefix of their map templates.</summary>
public enum MapFamily { Different, Hide }

/// <summary>The three piece levels: the name infix and the number of candidates every map holds.</summary>
public static class PieceLevels
{
    public static readonly (string Infix, int Count)[] All = [("e", 8), ("h", 8), ("vh", 2)];

    /// <summary>Smallest width and height of a piece: the play screen's smallest tap area, so a tap never falls between pieces.</summary>
    public const int MinSize = 60;

    public static char Letter(MapFamily family) => family == MapFamily.Different ? 'D' : 'H';

    public static string MapNumber(int id) => id.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    public static string TemplateName(MapFamily family, int id) =>
        (family == MapFamily.Different ? "DifferentStage_" : "HideStage_") + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"D_007_e", the name prefix of one level's pieces and its layout's filename.</summary>
    public static string Prefix(MapFamily family, int id, string infix) => $"{Letter(family)}_{MapNumber(id)}_{infix}";

    public static string PictureName(MapFamily family, int id) => $"{Letter(family)}_{MapNumber(id)}_o";
}

/// <summary>One candidate piece: its sprite name, level, rectangle on the picture, what changes, and its drawn sprite (and icon).</summary>
public sealed record MapPiece(string Name, int Level, int Number, SKRectI Rect, string Change, SpriteImage Sprite, SpriteImage? Icon);

/// <summary>
/// One drawn map: the picture as the game shows it and its JPEG bytes, the JPEG the pieces are cut from (the changed
/// copy round them) and every candidate piece of every level, as the game shows it.
/// </summary>
public sealed record DrawnMap(MapFamily Family, int Id, string Scene, SpriteImage Picture, byte[] PictureJpeg, byte[] PiecesJpeg, IReadOnlyList<MapPiece> Pieces)
{
    public IEnumerable<MapPiece> Level(int level) => Pieces.Where(p => p.Level == level).OrderBy(p => p.Number);
}
