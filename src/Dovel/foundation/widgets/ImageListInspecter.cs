using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;

namespace Dovel.Foundation.Widgets;

/// <summary>A named list of sprites (set in the template) looked up by name.</summary>
public sealed class ImageListInspecter : Component
{
    /// <summary>The sprites; names are distinct.</summary>
    public List<Sprite> imgList = new();

    /// <summary>The name index, built on the first look-up.</summary>
    public Dictionary<string, Sprite>? spriteDicList;

    /// <summary>The sprite of that name, or null when the list holds none.</summary>
    public Sprite? GetSpriteByName(string name)
    {
        spriteDicList ??= imgList.GroupBy(s => s.Name).ToDictionary(g => g.Key, g => g.First());
        return spriteDicList.GetValueOrDefault(name);
    }
}
