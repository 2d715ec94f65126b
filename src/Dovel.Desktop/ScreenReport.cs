using Dovel.App;
using Dovel.Framework.Popup;

namespace Dovel.Desktop;

/// <summary>
/// Runs clicked through the window from outside (--report-screens): prints "screen: NAME" on standard output each
/// time a different screen is on top and takes touches again, so a script waits for the screen instead of guessing
/// how long a start or an opening takes. NAME is the topmost popup's class, or "Title", "Lobby" or "InGame". While
/// play takes taps it also prints "pieces:" and the window pixels of the pieces left on the picture in front
/// ("pieces: 120,340 402,515"), again each time they change, so a script can tap them, each time after a line
/// "picture:" with the corners of that picture ("picture: 20,480 520,880"), so a script can tap beside them.
/// A banner may come and go without ever taking touches: "showing: NAME" is printed each time a different popup is
/// on top and showing, whether or not it takes touches yet.
/// </summary>
public sealed class ScreenReport
{
    private string? _last;
    private string? _lastPieces;
    private string? _lastShowing;

    public void AfterFrame()
    {
        var top = PopupSingleton.Instance.currentPopup;
        var showing = top is not null && !top.IsHide() ? top.GetType().Name : null;
        if (showing is not null && showing != _lastShowing) Console.WriteLine("showing: " + showing);
        _lastShowing = showing;
        if (Current() is { } name && name != _last)
        {
            _last = name;
            Console.WriteLine("screen: " + name);
        }
        var pieces = _last == "InGame" ? Pieces() : null;
        if (pieces is not null && pieces != _lastPieces)
        {
            if (Picture() is { } picture) Console.WriteLine("picture: " + picture);
            Console.WriteLine("pieces: " + pieces);
        }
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

    private static string? Picture()
    {
        if (GlobalManager.Instance.GameRoomUI?.GetComponent<Ingame.IngameManager>() is not { } play) return null;
        // The picture whose pieces the "pieces:" line lists.
        var image = play.ComparePieceItems.Count > 0 ? play.compare_image : play.orignal_image;
        if (image?.Transform is not { } picture) return null;
        var rect = picture.Rect;
        var from = Engine.UI.CanvasSpace.WorldToScreen(picture.TransformPoint(new System.Numerics.Vector2(rect.X, rect.Y)));
        var to = Engine.UI.CanvasSpace.WorldToScreen(picture.TransformPoint(new System.Numerics.Vector2(rect.XMax, rect.YMax)));
        return $"{(int)MathF.Min(from.X, to.X)},{(int)MathF.Min(from.Y, to.Y)} {(int)MathF.Max(from.X, to.X)},{(int)MathF.Max(from.Y, to.Y)}";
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
