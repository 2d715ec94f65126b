using Dovel.Engine.Graphics;
using Dovel.Engine.UI;

namespace Dovel.Foundation.Widgets;

/// <summary>A digit display on UI images.</summary>
public sealed class ImageNumber : ImageNumberBase
{
    /// <summary>The digit objects' images.</summary>
    public Image[] arrImageNumber = [];

    public override void QuorAwake()
    {
        base.QuorAwake();
        arrImageNumber = arrGoNumber.Select(o => o.GetComponent<Image>()).OfType<Image>().ToArray();
    }

    /// <summary>Image <paramref name="index"/> shows the sprite at its native size.</summary>
    public override void SetSprite(int index, Sprite sprite)
    {
        arrImageNumber[index].Sprite = sprite;
        arrImageNumber[index].SetNativeSize();
    }
}
