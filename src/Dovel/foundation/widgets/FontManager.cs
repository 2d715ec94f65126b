using Dovel.Engine.Text;

namespace Dovel.Foundation.Widgets;

/// <summary>Holds the fonts a template assigns; labels take the Japanese font from the root object instead. The game
/// keeps one scene for the whole run, so the holder survives by itself.</summary>
public sealed class FontManager : QVSingletonForSceneObject<FontManager>
{
    public Font? defaultFont;
    public Font? japanFont;
    public Font? chinaFont;
}
