using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.State;

namespace Dovel.App;

// The calls of the start-up into the popups and play, each in one place until those parts are in the
// game: the popups then show here and these stand-ins go.
public sealed partial class GlobalManager
{
    // Start-up goes on only once the player agreed; a refusal closes the game when the popup has hidden.
    private static void OpenConsentPopup(Action onHidden) =>
        PopupSingleton.Instance.Show<Lobby.PopupGDPR>("", "popup_gdpr", popup =>
        {
            ((Lobby.PopupGDPR)popup).Set(true);
            popup.delegateOnHideComplete = () => onHidden();
        }, false);

    // The daily card flip: the day-change action runs at the first flip, and the popup's close leads on.
    private static void OpenCardPopup(Action rewardStep, Action onHidden) =>
        PopupSingleton.Instance.Show<Economy.PopupCard>("", popup =>
        {
            ((Economy.PopupCard)popup).SetDailyBonus(rewardStep);
            popup.delegateOnHideComplete = () => onHidden();
        }, false);

    // True when a popup is on top: it takes the back key when its flag allows, and otherwise nothing else does.
    private static bool HandleBackKeyOnPopup()
    {
        if (PopupSingleton.Instance.currentPopup is not { } popup || !popup.SceneObject.ActiveInHierarchy) return false;
        if (popup.isApplyAndroidBackButton) popup.Hide();
        return true;
    }

    private static void PausePlay() => Ingame.IngameManager.Instance.OnClickPauseBtn();

    private static void OpenQuitPopup() => PopupSingleton.Instance.Show<PopupQuit>("", null, true);
}
