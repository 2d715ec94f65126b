namespace Dovel.Engine.Raylib.Text;

/// <summary>
/// Where a rasterised glyph sits in an atlas page, and where its bitmap's top-left lies relative to
/// the pen on the baseline, in atlas pixels. A glyph with no ink (a blank shape) has no page.
/// </summary>
internal readonly record struct AtlasGlyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY)
{
    public static AtlasGlyph Blank { get; } = new(-1, 0, 0, 0, 0, 0, 0);

    public bool HasInk => Page >= 0;
}
