using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Foundation;

namespace Dovel.Framework.Animation;

/// <summary>Face pictures of the salon characters by sprite name (template "CharFaceInspector").</summary>
public sealed class CharFaceInspector : Component
{
    public List<Sprite> faceList = new();

    /// <summary>The first face whose sprite name is <paramref name="name"/>; none (logged) when no face has it.</summary>
    public Sprite? GetFaceImgByString(string name)
    {
        foreach (var face in faceList)
            if (face is not null && face.Name == name) return face;
        QVDebug.LogError(string.Format("{0} 이름을 가진 얼굴 이미지는 없습니다.", name));
        return null;
    }
}
