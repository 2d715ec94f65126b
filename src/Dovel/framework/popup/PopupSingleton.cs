namespace Dovel.Framework.Popup;

/// <summary>
/// The game's popup registry. Its object sits where the main scene draws popups; every popup is a child of it.
/// Reached through <c>PopupSingleton.Instance</c>.
/// </summary>
public sealed class PopupSingleton : PopupSingletonForSceneObject<PopupSingleton, AbstractPopup>
{
}
