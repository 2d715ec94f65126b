using Dovel.App;
using Dovel.Data;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Lobby;

// The lobby's side of the stage road: a mode button opens the ready popup (or the salon while an episode waits),
// the ready popup's Play comes back here to pay the heart, and the loading popup takes over to the play screen.
public sealed partial class LobbyUI
{
    /// <summary>Records the family and opens the ready popup on its open stage, or the salon while an episode is pending.</summary>
    public void OnClickReady(bool isHideMode)
    {
        GlobalManager.Instance.isHideMode = isHideMode;
        Menu(isHideMode ? "숨은그림" : "틀린그림");
        if (Account.playingEpisodeInfo.Type == E_GameType.None)
        {
            PopupSingleton.Instance.Show<PopupReady>("", popup => ((PopupReady)popup).InitData(0, true), false);
            return;
        }
        OpenSalon();
    }

    /// <summary>A pending episode takes the mode buttons over until it is played: the salon's talk opens.</summary>
    private void OpenSalon() =>
        PopupSingleton.Instance.Show<Story.PopupHairTalk>("", "popup_hairshop", popup => ((Story.PopupHairTalk)popup).Init(), false);

    /// <summary>The ready popup's Play over the lobby: records the mode, pays the heart (or opens the heart shop) and hands over.</summary>
    public void OnClickStageBtn(E_GameMode setType, int stageIndex)
    {
        QVSound.Instance.effect.Play(SoundFileName.adventure_button);
        MyInfo.Instance.stage.CurrentGameMode = setType;
        if (!Account.unlimited_heart)
        {
            if (CurrentHeart <= 0)
            {
                Economy.PopupShop.Open(Economy.PopupShop.E_ShopTap.Heart);
                return;
            }
            Account.AddHeartAndCheckMax = -1;
        }
        SetGameStageData(stageIndex);
    }

    /// <summary>Records the stage (0 = the family's open stage) and switches to play behind the loading popup.</summary>
    public void SetGameStageData(int stageIndex)
    {
        if (stageIndex == 0) stageIndex = GlobalManager.Instance.isHideMode ? Account.OpenHideIndex : Account.OpenDifferentIndex;
        MyInfo.Instance.stage.selectStageIndex = stageIndex;
        PopupSingleton.Instance.Show<PopupLoading>("", popup =>
        {
            if (PopupSingleton.Instance.popups.TryGetValue(nameof(PopupReady), out var ready) && ready) ready.Hide();
            ((PopupLoading)popup).LoadScene(E_Scene.InGame);
        }, false);
    }
}
