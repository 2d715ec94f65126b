namespace Dovel.Engine.Graphics;

/// <summary>A named set of sprites looked up by sprite name (an archive's sprites, in our content).</summary>
public sealed class SpriteAtlas(string name, IReadOnlyDictionary<string, Sprite> sprites)
{
    public string Name { get; } = name;

    public int SpriteCount => sprites.Count;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string spriteName) => sprites.GetValueOrDefault(spriteName);
}
