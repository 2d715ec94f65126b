/*
 * Opens the game service's achievements or leaderboard screen from two buttons. Both buttons go
 * through OpenScreen, which runs the network check and then the screen for a signed-in player. A
 * signed-out player goes through LoginGameService first, whose success callback enters OpenScreen
 * again with signInTried set. The Loading spinner raised on the way stays up across those steps
 * and is closed by the screen's own callback, ConnectedFail or GameServiceLoadFailed.
 */
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;

namespace Dovel.Lobby;

/// <summary>The game-services popup: the achievements and leaderboard screens, after a network check and a sign-in.</summary>
public sealed class PopupRanking : AnimatorPopup
{
    private const int SignInFailedText = 90034;

    public SceneObject? obj_google, obj_ios;
    public QVText? text_title;
    public Button? btn_close, btn_achievements, btn_ranking;

    /// <summary>
    /// The animator is filled in before the base call so that the base already finds it, and one
    /// that is already set is kept. InitUI has to run before InitData, which writes to the objects
    /// it finds.
    /// </summary>
    public override void QuorAwake()
    {
        var root = SceneObject.Find("AnimationRoot");
        if (!animatorRoot) animatorRoot = root?.GetComponent<Animator>();
        base.QuorAwake();
        InitUI(root);
        InitData();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    /// <summary>
    /// Without a root each field stays null and no listener is added. Listeners are added without
    /// clearing old ones, so a second run on the same buttons would make one tap act twice.
    /// </summary>
    private void InitUI(SceneObject? root)
    {
        obj_google = root?.Find("InfoBg/IconAos");
        obj_ios = root?.Find("InfoBg/IconIos");
        text_title = root?.Find("title")?.GetComponent<QVText>();
        btn_close = root?.Find("close_btn")?.GetComponent<Button>();
        btn_achievements = root?.Find("BtnAchievements")?.GetComponent<Button>();
        btn_ranking = root?.Find("BtnRanking")?.GetComponent<Button>();
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        btn_achievements?.OnClick.AddListener(OnClickBtnAchievements);
        btn_ranking?.OnClick.AddListener(OnClickBtnRanking);
        if (!btn_achievements || !btn_ranking) QVDebug.LogError("PopupRanking: the template lacks \"BtnAchievements\" or \"BtnRanking\".");
    }

    /// <summary>
    /// The icon pair is fixed and does not depend on the device; only the title comes from
    /// GameServiceIds.
    /// </summary>
    private void InitData()
    {
        if (text_title) text_title!.ChangeText = GameServiceIds.ServiceName;
        obj_google?.SetActive(true);
        obj_ios?.SetActive(false);
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    public void OnClickBtnAchievements() => OpenScreen(QVGameService.ShowAchievementsUI, signInTried: false);

    public void OnClickBtnRanking() => OpenScreen(QVGameService.ShowLeaderboardUI, signInTried: false);

    // Signed in: the network check, then the screen. Otherwise one sign-in, after which the screen opens without
    // another tap; a sign-in that reports success but leaves the player signed out fails instead of asking again.
    private void OpenScreen(Action<Action?, Action<string>?> screen, bool signInTried)
    {
        // Read afresh on each entry, so the second pass after a sign-in takes this branch.
        if (QVGameService.IsLogin)
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            Loading.Show(connected =>
            {
                if (!connected)
                {
                    ConnectedFail();
                    return;
                }
                screen(() => Loading.Hide(null), GameServiceLoadFailed);
            }, true);
            return;
        }
        if (signInTried)
        {
            GameServiceLoadFailed(OutsideLink.Text(SignInFailedText));
            return;
        }
        // Example: signed out, the tap comes here with false; if the player is still signed out
        // after a reported success, the second pass has true and ends in message 90034.
        LoginGameService(() => OpenScreen(screen, signInTried: true));
    }

    private static void LoginGameService(Action signedIn) =>
        Loading.Show(connected =>
        {
            if (!connected)
            {
                ConnectedFail();
                return;
            }
            QVGameService.GameServiceLogin(signedIn, GameServiceLoadFailed);
        }, true);

    // The network check has already told the player; only the spinner is left to close.
    private static void ConnectedFail() => Loading.Hide(null);

    private static void GameServiceLoadFailed(string message)
    {
        Loading.Hide(null);
        PopupSingleton.Instance.ShowNormal(message);
    }
}
