using Dovel.Engine.Graphics;

namespace Dovel.Ingame;

/// <summary>One piece's rectangle in picture pixels: origin at the picture's top-left corner, y growing downwards.</summary>
public sealed class MapPiecePositionData
{
    public int w;
    public int h;
    public int x;
    public int y;
}

/// <summary>
/// The piece layout of one level of one picture, read from its JSON text: the piece-name prefix ("D_007_e") and one
/// rectangle per piece in piece-number order. Rectangles are found by the piece's sprite name, prefix + "_" + number.
/// </summary>
public sealed class MapPieceData
{
    public string filename = "";
    public List<MapPiecePositionData> list = new();

    /// <summary>The rectangles by sprite name (derived, not read).</summary>
    [System.Text.Json.Serialization.JsonIgnore] public Dictionary<string, MapPiecePositionData>? piecePosData;

    /// <summary>Builds the look-up; a later element with the same key replaces an earlier one.</summary>
    public void InitData()
    {
        piecePosData = new Dictionary<string, MapPiecePositionData>(StringComparer.Ordinal);
        for (var i = 0; i < list.Count; i++) piecePosData[$"{filename}_{i}"] = list[i];
    }

    /// <summary>The rectangle (x, y, w, h) of the piece of that sprite name; empty (logged) when the layout has none.</summary>
    public RectangleF GetSpriteRectData(string spriteName)
    {
        if (piecePosData is null) InitData();
        if (piecePosData!.TryGetValue(spriteName, out var p)) return new RectangleF(p.x, p.y, p.w, p.h);
        Foundation.QVDebug.LogError($"Piece layout {filename}: no rectangle for {spriteName}");
        return default;
    }

    public RectangleF GetSpriteRectData(Sprite sprite) => GetSpriteRectData(sprite.Name);
}
