using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Sound;

namespace Dovel.Framework.Popup;

/// <summary>
/// The quit confirmation the back key opens in the lobby: quit ends the game at once, cancel closes the popup.
/// Destroyed after use; the back key closes it silently through the global handler.
/// </summary>
public sealed class PopupQuit : AnimatorPopup
{
    /// <summary>Row of the "share" table whose store address is the maker's other games.</summary>
    public const int MORE_GAMES_SHARE_ID = 2;

    /// <summary>The panel, set in the template; not used.</summary>
    public Transform? popupBase;

    [Serialized] private Button? _buttonQuit = null;
    [Serialized] private Button? _buttonCancel = null;

    public override void QuorAwake()
    {
        base.QuorAwake();
        _buttonQuit?.OnClick.AddListener(Quit);
        _buttonCancel?.OnClick.AddListener(OnCancel);
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.NONE_HIDE;

    /// <summary>Ends the game at once.</summary>
    public void Quit() => Application.Quit();

    /// <summary>Plays "menu_select" and closes the popup.</summary>
    public void OnCancel()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    /// <summary>
    /// The link to the maker's other games. There is no browser on this desktop build, so the address is written
    /// to the log; only a web address is taken.
    /// </summary>
    public void OnClickBtnMoreGames()
    {
        var address = QVDataManager.Instance.GetshareRow(MORE_GAMES_SHARE_ID)?.store_address_aos;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            QVDebug.Log("Open link: " + uri.AbsoluteUri);
        else QVDebug.LogError("More games: share row " + MORE_GAMES_SHARE_ID + " has no web address: " + address);
    }
}
