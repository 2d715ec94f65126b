using Dovel.App;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Ingame;

// Pause by the player (button or back key) and by the app going to the background, and the replay that the ready
// popup starts on the play screen.
public sealed partial class IngameManager
{
    /// <summary>The pause button and the back key on the play screen.</summary>
    public void OnClickPauseBtn()
    {
        if (isGameDone || isTouchBlock || isMissionAni) return;
        StopTimer();
        isPause = true;
        isScratch = true;
        PopupSingleton.Instance.Show<PopupPause>("", "popup_pause", popup => popup.delegateOnHideComplete = () =>
        {
            isPause = false;
            StartTimer();
        }, false);
    }

    // The app went to the background (the window was minimised): running play pauses itself.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || GlobalManager.Instance.currentScene != E_Scene.InGame) return;
        if (PopupSingleton.Instance.IsShow<PopupPause>() || isTouchBlock || !isTimerOn || isGameDone) return;
        StopTimer();
        PopupSingleton.Instance.Show<PopupPause>("", "popup_pause", popup => popup.delegateOnHideComplete = StartTimer, false);
    }

    /// <summary>A replay inside play: a heart is spent and the stage is set up again behind the ready popup.</summary>
    public void TargetStagePlay(int _targetStageIndex)
    {
        MyInfo.Instance.stage.selectStageIndex = _targetStageIndex;
        MyInfo.Instance.account.AddHeartAndCheckMax = -1;
        // The failure banner switched to the lobby music; a replay is play again.
        QVSound.Instance.bgm.Play(BGMFileName._bgm_Ingame_01);
        StartRoutine(InitGameData(() => PopupSingleton.Instance.Hide("PopupReady")));
    }

    /// <summary>Dormant: the next stage.</summary>
    public void NextStage() => Replay(MyInfo.Instance.stage.selectStageIndex + 1);

    /// <summary>Dormant: a given stage.</summary>
    public void SelectStageStart(int _selectStageindex) => Replay(_selectStageindex);

    /// <summary>Dormant: the same stage again.</summary>
    public void Retry()
    {
        var account = MyInfo.Instance.account;
        if (GlobalManager.Instance.isHideMode) account.dailyHidePlayCount += 1;
        else account.dailyDifferentPlayCount += 1;
        QVSound.Instance.bgm.Play(BGMFileName._bgm_Ingame_01);
        Replay(MyInfo.Instance.stage.selectStageIndex);
    }

    private void Replay(int index)
    {
        MyInfo.Instance.stage.selectStageIndex = index;
        MyInfo.Instance.account.AddHeartAndCheckMax = -1;
        StartRoutine(InitGameData(null));
    }
}
