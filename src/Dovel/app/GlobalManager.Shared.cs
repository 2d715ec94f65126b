using Dovel.Engine.Text;

namespace Dovel.App;

// What the player-state rules and the widgets read of the root object: the stage family in play and the Japanese
// font. (The heart countdown and the event windows have their own files; the start-up chain joins these later.)
public sealed partial class GlobalManager
{
    /// <summary>The stage family chosen in the lobby: true for hidden-picture stages.</summary>
    public bool isHideMode;

    /// <summary>The font text labels take while the language is Japanese.</summary>
    public Font? jpFont;
}
