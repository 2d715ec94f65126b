using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>Nine-slice border of a sprite in pixels from each edge; zero means the sprite is not sliced.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    /// <summary>No slicing.</summary>
    public static readonly SliceBorder None = new(0, 0, 0, 0);

    /// <summary>The same border on every edge.</summary>
    public static SliceBorder All(int size) => new(size, size, size, size);

    /// <summary>True when any edge is sliced.</summary>
    public bool IsSliced => Left > 0 || Top > 0 || Right > 0 || Bottom > 0;
}

/// <summary>
/// One drawn sprite before packing: its name, its pixels, the pivot (0..1 from the bottom-left, as
/// the canvas measures) and its nine-slice border.
/// </summary>
public sealed class SpriteImage(string name, SKBitmap bitmap, SliceBorder border, float pivotX = 0.5f, float pivotY = 0.5f) : IDisposable
{
    /// <summary>Asset name the game asks for.</summary>
    public string Name { get; } = name;

    /// <summary>Premultiplied RGBA pixels.</summary>
    public SKBitmap Bitmap { get; } = bitmap;

    /// <summary>Nine-slice border in pixels.</summary>
    public SliceBorder Border { get; } = border;

    /// <summary>Pivot, x from the left edge, 0..1.</summary>
    public float PivotX { get; } = pivotX;

    /// <summary>Pivot, y from the bottom edge, 0..1.</summary>
    public float PivotY { get; } = pivotY;

    /// <summary>Width in pixels.</summary>
    public int Width => Bitmap.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Bitmap.Height;

    /// <inheritdoc />
    public void Dispose() => Bitmap.Dispose();
}
