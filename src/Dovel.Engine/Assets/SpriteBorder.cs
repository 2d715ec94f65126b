namespace Dovel.Engine.Assets;

/// <summary>Nine-slice border of a sprite in pixels: the edges that keep their size when the sprite is stretched.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    /// <summary>True when the sprite has no border and stretches as a whole.</summary>
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
