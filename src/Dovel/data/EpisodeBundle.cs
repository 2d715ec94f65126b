using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Foundation;

namespace Dovel.Data;

/// <summary>The frame pictures of one episode, on its template "EpisodeBundle_{0}".</summary>
public sealed class EpisodeBundle : Component
{
    /// <summary>The episode's frame pictures (set in the template).</summary>
    public List<Sprite> spriteList = new();

    /// <summary>The first frame picture of that name, or null (logged) when the episode has none.</summary>
    public Sprite? GetSpriteByString(string name)
    {
        var sprite = spriteList.Find(s => s.Name == name);
        if (sprite == null) QVDebug.LogError($"{name} 이름을 가진 에피소드 프레임 이미지는 없습니다.");
        return sprite;
    }
}
