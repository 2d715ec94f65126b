using System.Collections;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Framework.Popup;

/// <summary>
/// The loading popup that switches between the lobby and play: both screens stay loaded as two roots of the one
/// scene, and a switch swaps which root is active and changes the music under a loading picture and gauge. To play
/// it stays up until play's set-up clears <see cref="GlobalManager.isChangeScene"/>; to the lobby it fills its gauge
/// over half a second. Silent, deaf to the back key, destroyed after use.
/// </summary>
public sealed class PopupLoading : AbstractPopup
{
    /// <summary>The loading pictures, indexed by value.</summary>
    public enum E_Load_Type
    {
        Normal = 0,
        Scratch = 1,
        Focus = 2,
        Speed = 3,
        WorldMap = 4,
    }

    /// <summary>Seconds the way back to the lobby takes to fill the gauge.</summary>
    public const float LOBBY_GAUGE_SECONDS = 0.5f;

    /// <summary>Seconds between looks at whether play has finished setting up.</summary>
    public const float POLL_SECONDS = 0.1f;

    /// <summary>
    /// How long play may take to set up before the switch gives up and goes back to the lobby, so a stage whose
    /// pictures never arrive cannot leave the player under a loading picture for ever.
    /// </summary>
    public const float GAME_SETTING_LIMIT_SECONDS = 30f;

    private const int STAGE_LINE_ID = 21032;
    private const int MODE_NORMAL_ID = 32002;
    private const int MODE_SPEED_ID = 32004;
    private const int MODE_SCRATCH_ID = 32005;
    private const int MODE_FOCUS_ID = 32006;

    /// <summary>One loading picture per <see cref="E_Load_Type"/>, in that order; set in the template.</summary>
    public List<SceneObject> loadTypeList = new();
    /// <summary>The stage line of the mission panel.</summary>
    public QVText? stageText;
    /// <summary>The gauge; its fill amount is the progress.</summary>
    public Image? gauage;
    /// <summary>The mode line of the mission panel.</summary>
    public QVText? text_mode;
    /// <summary>The mission panel holding the stage line, the mode line and the gauge.</summary>
    public SceneObject? missionObj;
    /// <summary>Set in the template; not used.</summary>
    public Image? img_current_mode;

    private SceneLoadOperation? _async;
    private E_Scene _changeScene = E_Scene.NONE;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        SetSilent();
        base.QuorAwake();
        InitUI();
        foreach (var picture in loadTypeList) picture?.SetActive(false);
        InitData();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.NONE;

    /// <summary>Finds the mission panel's stage line, gauge and mode line.</summary>
    public void InitUI()
    {
        missionObj = SceneObject.Find("mission");
        if (!missionObj) return;
        stageText = missionObj!.Find("level_Text")?.GetComponent<QVText>();
        gauage = missionObj.Find("gauge/gauge_full")?.GetComponent<Image>();
        text_mode = missionObj.Find("info_text")?.GetComponent<QVText>();
    }

    /// <summary>Shows the selected stage's number and the loading picture and mode line of its game mode.</summary>
    public void InitData()
    {
        if (stageText) stageText!.ChangeText = string.Format(LocalText(STAGE_LINE_ID), MyInfo.Instance.stage.GetSelectStageData?.stage_num ?? 0);
        var (picture, modeLine) = MyInfo.Instance.stage.GetGameMode switch
        {
            E_GameMode.Focus or E_GameMode.HideFocus => (E_Load_Type.Focus, MODE_FOCUS_ID),
            E_GameMode.Scratch or E_GameMode.HideScratch => (E_Load_Type.Scratch, MODE_SCRATCH_ID),
            E_GameMode.Speed or E_GameMode.HideSpeed => (E_Load_Type.Speed, MODE_SPEED_ID),
            _ => (E_Load_Type.Normal, MODE_NORMAL_ID),
        };
        Picture(picture)?.SetActive(true);
        if (text_mode) text_mode!.ChangeText = LocalText(modeLine);
    }

    /// <summary>
    /// Switches to <paramref name="scene"/>: to play, swaps the roots, plays the play music and hides once play has set
    /// up; to the lobby, shows the world-map picture, swaps the roots back, plays the lobby music and hides after the
    /// gauge has filled. The salon is never entered as a screen: it is recorded and the popup closes.
    /// </summary>
    public void LoadScene(E_Scene scene)
    {
        var root = GlobalManager.Instance;
        root.currentScene = scene;
        _changeScene = scene;
        switch (scene)
        {
            case E_Scene.Tonsora:
                // Nothing shows the salon as a screen; staying up would leave a popup the back key cannot close.
                QVDebug.LogWarning("PopupLoading: the salon is no screen of its own; the loading popup closes");
                Hide();
                return;
            case E_Scene.InGame:
                root.isChangeScene = true;
                ShowPlay(root, true);
                QVSound.Instance.bgm.Play(BGMFileName._bgm_Ingame_01);
                StartRoutine(WaitGameSetting());
                return;
            default:
                ToLobby(root);
                return;
        }
    }

    /// <summary>Sets the gauge's progress, 0 to 1.</summary>
    public void UpdateAmountValue(float value)
    {
        if (gauage) gauage!.FillAmount = value;
    }

    /// <summary>Closes the popup and swaps the screen roots for the screen being switched to, without music.</summary>
    public void LoadingComplete()
    {
        QVDebug.LogWarning("로드 완료후 종료");
        Hide();
        if (_changeScene == E_Scene.InGame) ShowPlay(GlobalManager.Instance, true);
        else if (_changeScene != E_Scene.Tonsora) ShowPlay(GlobalManager.Instance, false);
    }

    /// <summary>Loads the engine scene named after the screen being switched to, the gauge following the load.</summary>
    public IEnumerator ChangeScene()
    {
        _async = SceneLoading.LoadAsync(_changeScene.ToString(), single: true);
        while (!_async.isDone)
        {
            UpdateAmountValue(_async.progress);
            yield return null;
        }
        UpdateAmountValue(_async.progress);
    }

    private void ToLobby(GlobalManager root)
    {
        missionObj?.SetActive(false);
        Picture(E_Load_Type.WorldMap)?.SetActive(true);
        ShowPlay(root, false);
        QVSound.Instance.bgm.Play(BGMFileName._bgm_Worldmap_01);
        Tween.Value(SceneObject, 0f, 1f, LOBBY_GAUGE_SECONDS, UpdateAmountValue).OnComplete(Hide);
    }

    // Play waits on the flag that its set-up clears once the first picture is laid out.
    private IEnumerator WaitGameSetting()
    {
        UpdateAmountValue(0f);
        var since = Time.UnscaledTime;
        var root = GlobalManager.Instance;
        while (root.isChangeScene)
        {
            if (Time.UnscaledTime - since >= GAME_SETTING_LIMIT_SECONDS)
            {
                QVDebug.LogError($"PopupLoading: play did not finish setting up within {GAME_SETTING_LIMIT_SECONDS} s; back to the lobby");
                root.isChangeScene = false;
                root.currentScene = _changeScene = E_Scene.Lobby;
                ToLobby(root);
                yield break;
            }
            yield return WaitCache.WaitSeconds(POLL_SECONDS);
        }
        UpdateAmountValue(1f);
        Hide();
    }

    // The play root with its marker pool, or the lobby root; the scratch hint is off either way.
    private static void ShowPlay(GlobalManager root, bool play)
    {
        root.GameRoomUI?.SetActive(play);
        root.checkObjectPool?.SceneObject.SetActive(play);
        root.scratchTextObj?.SetActive(false);
        root.LobbyUI?.SetActive(!play);
    }

    private SceneObject? Picture(E_Load_Type type)
    {
        var index = (int)type;
        if (index < loadTypeList.Count && loadTypeList[index]) return loadTypeList[index];
        QVDebug.LogError($"PopupLoading: no loading picture {type} ({loadTypeList.Count} in the template)");
        return null;
    }

    private static string LocalText(int id) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";
}
