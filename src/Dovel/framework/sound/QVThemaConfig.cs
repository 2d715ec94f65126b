using Dovel.Foundation;

namespace Dovel.Framework.Sound;

/// <summary>A configuration of themed sound sets; the game has no themes.</summary>
public sealed class QVThemaConfig : Config<QVThemaConfig>
{
    /// <summary>Whether the theme exists: never.</summary>
    public bool IsExistTheme(int theme) => false;
}
