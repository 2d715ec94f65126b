using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Framework.Content;

namespace Dovel.Data;

/// <summary>What one picture's template carries: the picture and its piece sprites, and the piece layouts of the
/// three levels (set in the template).</summary>
public sealed class StageDataBundle : Component
{
    public List<Sprite> spriteList = new();
    public TextAsset? easyJson;
    public TextAsset? hardJson;
    public TextAsset? veryHardJson;
}
