namespace Dovel.Engine.Raylib.Text;

/// <summary>
/// Where glyph bitmaps go on one atlas page: rows ("shelves") stacked from the top, each as tall as
/// the glyph that opened it. A glyph joins the first shelf it nearly fills, so glyphs of every face
/// and size share a page with little waste; only the height down to the lowest shelf is in use,
/// which lets the page's texture start short and grow.
/// </summary>
internal sealed class GlyphShelves
{
    /// <summary>Empty pixels kept around every glyph so bilinear sampling never reaches a neighbour.</summary>
    public const int Padding = 2;

    private readonly List<Shelf> shelves = new();

    public GlyphShelves(int width, int maxHeight)
    {
        Width = width;
        MaxHeight = maxHeight;
    }

    public int Width { get; }

    public int MaxHeight { get; }

    /// <summary>Pixels from the top down to the end of the lowest shelf and its padding.</summary>
    public int UsedHeight { get; private set; } = Padding;

    /// <summary>Reserves a rectangle; false when no shelf takes it and no new shelf fits below.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width + 2 * Padding > Width) return false;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            // A much shorter glyph would waste most of the shelf's height beside it.
            if (height > shelf.Height || height * 4 < shelf.Height * 3 || shelf.X + width + Padding > Width) continue;
            (x, y) = (shelf.X, shelf.Y);
            shelves[i] = shelf with { X = shelf.X + width + Padding };
            return true;
        }
        if (UsedHeight + height + Padding > MaxHeight) return false;
        (x, y) = (Padding, UsedHeight);
        shelves.Add(new Shelf(UsedHeight, height, Padding + width + Padding));
        UsedHeight += height + Padding;
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int X);
}
