using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Foundation;

namespace Dovel.Cards;

/// <summary>Every card picture (set in the template "PhotoCardImageInspector"), looked up by sprite name.</summary>
public sealed class PhotoCardImage : Component
{
    public List<Sprite> photoCardImgList = new();

    /// <summary>The name index, built on the first look-up.</summary>
    public Dictionary<string, Sprite>? spriteDicList;

    /// <summary>Builds the name index from the picture list.</summary>
    public void SetDicList()
    {
        spriteDicList = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in photoCardImgList)
            if (!spriteDicList.TryAdd(sprite.Name, sprite)) QVDebug.LogError($"Card picture \"{sprite.Name}\" is in the list twice.");
    }

    /// <summary>The card picture of that name, or null (logged) when the list has none: a card row naming a picture
    /// that was never drawn.</summary>
    public Sprite? GetSpriteByName(string spriteName)
    {
        if (spriteDicList == null) SetDicList();
        if (spriteDicList!.TryGetValue(spriteName, out var sprite)) return sprite;
        QVDebug.LogError($"No card picture \"{spriteName}\".");
        return null;
    }
}
