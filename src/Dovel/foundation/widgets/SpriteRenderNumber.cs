using Dovel.Engine.Graphics;
using Dovel.Engine.World;

namespace Dovel.Foundation.Widgets;

/// <summary>A digit display on sprite renderers.</summary>
public sealed class SpriteRenderNumber : ImageNumberBase
{
    /// <summary>The digit objects' renderers.</summary>
    public SpriteRenderer[] arrSpriteRendererNumber = [];

    public override void QuorAwake()
    {
        base.QuorAwake();
        arrSpriteRendererNumber = arrGoNumber.Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().ToArray();
    }

    /// <summary>Renderer <paramref name="index"/> shows the sprite.</summary>
    public override void SetSprite(int index, Sprite sprite) => arrSpriteRendererNumber[index].Sprite = sprite;
}
