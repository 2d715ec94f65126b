namespace Dovel.Engine.Assets;

/// <summary>A rectangle in texture pixels, with <see cref="Y"/> measured down from the texture's top edge.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
