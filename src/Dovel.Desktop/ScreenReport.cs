using Dovel.App;
using Dovel.Framework.Popup;

namespace Dovel.Desktop;

/// <summary>
/// Runs clicked through the window from outside (--report-screens): prints "screen: NAME" on standard output each
/// time a different screen is on top and takes touches again, so a script waits for the screen instead of guessing
/// how long a start or an opening takes. NAME is the topmost popup's class, or "Title", "Lobby" or "InGame". While
/// play takes taps it also prints "pieces:" and the window pixels of the pieces left on the picture in front
/// ("pieces: 120,340 402,515"), again each time they change, so a script can tap them.
/// </summary>
public sealed class ScreenReport
{
    private string? _last;
    private string? _lastPieces;

    public void AfterFrame()
    {
        if (Current() is { } name && name != _last)
        {
            _last = name;
            Console.WriteLine("screen: " + name);
        }
        var pieces = _last == "InGame" ? Pieces() : null;
        if (pieces is not null && pieces != _lastPieces) Console.WriteLine("pieces: " + pieces);
        _lastPieces = pieces;
    }

    private static string? Pieces()
    {
        if (GlobalManager.Instance.GameRoomUI?.GetComponent<Ingame.IngameManager>() is not { } play) return null;
        if (!play.isTimerOn || play.isTouchBlock || play.isMissionAni || play.isGameDone) return null;
        var left = play.ComparePieceItems.Count > 0 ? play.ComparePieceItems : play.OrignalPieceItems;
        return string.Join(" ", left.Where(p => p.btn_obj is not null).Select(p =>
        {
            var button = p.btn_obj!.Transform;
            var at = Engine.UI.CanvasSpace.WorldToScreen(button.TransformPoint(button.Rect.Center));
            return $"{(int)at.X},{(int)at.Y}";
        }));
    }

    private static string? Current()
    {
        var game = GlobalManager.Instance;
        if (game.PopupCI is { ActiveInHierarchy: true } || game.isChangeScene) return null;
        if (Framework.Loading.Loading.isBlock || Framework.Loading.Loading.isLoading) return null;
        if (PopupSingleton.Instance.currentPopup is { } popup) return popup.IsHide() ? null : popup.GetType().Name;
        // The title's own block stays up from its tap until the lobby shows, under the popups of the way there.
        if (game.TouchBlockPopup is { ActiveInHierarchy: true }) return null;
        if (game.PopupTitle is { ActiveInHierarchy: true }) return game.isLoadComplete ? "Title" : null;
        if (game.currentScene != E_Scene.InGame && game.LobbyUI is not { ActiveInHierarchy: true }) return null;
        return game.currentScene == E_Scene.InGame ? "InGame" : "Lobby";
    }
}
