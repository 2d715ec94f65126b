using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.State;

namespace Dovel.Services;

/// <summary>
/// The settings popup: music and effect switches, the version, the consent, support and store buttons, and the data
/// panel that compares the record on this device with the cloud copy and copies it either way after a confirmation.
/// Made afresh at every opening.
/// </summary>
public sealed class PopupSetting : AnimatorPopup
{
    /// <summary>Which panel shows: the settings, the data (after loading the cloud copy), or neither.</summary>
    public enum MiniPopupCase
    {
        SETTING = 0,
        DATA = 1,
        WRITER_SAY = 2,
    }

    /// <summary>One summary of the data panel: the open stage of each family and the coins.</summary>
    public sealed class UISaveData
    {
        public QVText? text_different;
        public QVText? text_hide;
        public QVText? text_coin;

        /// <summary>Finds the three labels under the summary's object.</summary>
        public UISaveData(SceneObject? root)
        {
            text_different = root?.Find("different_text/text")?.GetComponent<QVText>();
            text_hide = root?.Find("hide_text/text")?.GetComponent<QVText>();
            text_coin = root?.Find("coin_text/text")?.GetComponent<QVText>();
        }

        /// <summary>Shows the two stage numbers and the coins.</summary>
        public void Show(string different, string hide, int coin)
        {
            if (text_different) text_different!.ChangeText = different;
            if (text_hide) text_hide!.ChangeText = hide;
            if (text_coin) text_coin!.ChangeText = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private const int NoNetworkText = 90004;
    private const int SaveQuestion = 90018;
    private const int LoadQuestion = 90020;
    private const int DamagedCloudText = 90006;

    public SceneObject? obj_setting, obj_data;
    public Button? btn_close, btn_bgm, btn_sound, btn_data, btn_gdpr, btn_qna, btn_review, btn_save, btn_download, btn_data_back;
    public Image? image_bgm_check, image_bgm_icon, image_sound_check, image_sound_icon;
    public QVText? text_bgm, text_sound, text_version;
    public SceneObject? obj_bgm_check, obj_sound_check;
    public UISaveData? deviceData, serverData;

    /// <summary>The cloud text last loaded or saved, or none.</summary>
    public string? serverDataString;

    private Action? resetCB;

    public override void QuorAwake()
    {
        base.QuorAwake();
        InitUI();
        InitData();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    /// <summary>Run after a copy from the cloud instead of refreshing the lobby (the currency bar's own reset).</summary>
    public void SetResetCB(Action? callback) => resetCB = callback;

    /// <summary>Shows the settings panel, loads the cloud copy for the data panel, or hides both.</summary>
    public void PopupCase(MiniPopupCase popupCase)
    {
        switch (popupCase)
        {
            case MiniPopupCase.SETTING:
                obj_setting?.SetActive(true);
                obj_data?.SetActive(false);
                break;
            case MiniPopupCase.DATA:
                LoadServerData();
                break;
            default:
                obj_setting?.SetActive(false);
                obj_data?.SetActive(false);
                break;
        }
    }

    private void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        obj_setting = root?.Find("base/setting");
        obj_data = root?.Find("base/data");
        btn_close = Bind(root?.Find("close_btn"), Hide, sound: true);
        var bgm = obj_setting?.Find("BGM");
        btn_bgm = Bind(bgm, OnClickBgm, sound: false);
        obj_bgm_check = bgm?.Find("check");
        image_bgm_check = obj_bgm_check?.GetComponent<Image>();
        image_bgm_icon = bgm?.Find("icon")?.GetComponent<Image>();
        text_bgm = bgm?.Find("bgm_text")?.GetComponent<QVText>();
        var sound = obj_setting?.Find("SOUND");
        btn_sound = Bind(sound, OnClickSound, sound: false);
        obj_sound_check = sound?.Find("check");
        image_sound_check = obj_sound_check?.GetComponent<Image>();
        image_sound_icon = sound?.Find("icon")?.GetComponent<Image>();
        text_sound = sound?.Find("sound_text")?.GetComponent<QVText>();
        btn_data = Bind(obj_setting?.Find("Btn/Data_btn"), OnClickData, sound: true);
        btn_gdpr = Bind(obj_setting?.Find("Btn/Gdpr_btn"), OnClickGdpr, sound: false);
        btn_qna = Bind(obj_setting?.Find("Btn/QnA_btn"), OnClickQnA, sound: true);
        btn_review = Bind(obj_setting?.Find("Btn/Review_btn"), OnClickReview, sound: false);
        text_version = obj_setting?.Find("ver_text")?.GetComponent<QVText>();
        deviceData = new UISaveData(obj_data?.Find("deviceData"));
        serverData = new UISaveData(obj_data?.Find("serverData"));
        btn_save = Bind(obj_data?.Find("deviceData/btn"), OnClickSave, sound: true);
        btn_download = Bind(obj_data?.Find("serverData/btn"), OnClickDownload, sound: true);
        btn_data_back = Bind(obj_data?.Find("btn_back"), () => PopupCase(MiniPopupCase.SETTING), sound: true);
    }

    private Button? Bind(SceneObject? target, Action onClick, bool sound)
    {
        if (target?.GetComponent<Button>() is not { } button)
        {
            QVDebug.LogError($"PopupSetting: the template has no button at \"{target?.Path ?? "(missing)"}\".");
            return null;
        }
        button.OnClick.AddListener(() =>
        {
            if (sound) QVSound.Instance.effect.Play(SoundFileName.menu_select);
            onClick();
        });
        return button;
    }

    private void InitData()
    {
        PopupCase(MiniPopupCase.SETTING);
        resetCB = null;
        btn_gdpr?.SceneObject.SetActive(GameConfig.Instance.isEU);
        if (text_version) text_version!.ChangeText = QVUtility.UseStringBuilder("Ver {0}", GameConfig.Instance.DEV_VERSION);
        RefreshChecks();
    }

    private void RefreshChecks()
    {
        var option = MyInfo.Instance.option;
        obj_bgm_check?.SetActive(option.isBGM);
        obj_sound_check?.SetActive(option.isEffect);
    }

    /// <summary>Music off mutes at once; music on unmutes and starts the music of the screen shown.</summary>
    public void OnClickBgm()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var option = MyInfo.Instance.option;
        var bgm = QVSound.Instance.bgm;
        if (option.isBGM)
        {
            bgm.mute = true;
            option.isBGM = false;
        }
        else
        {
            bgm.mute = false;
            option.isBGM = true;
            bgm.Play(ScreenTrack());
        }
        option.SaveData();
        RefreshChecks();
    }

    // The lobby (and the salon over it) has its own track; play has the play track.
    private static string ScreenTrack() =>
        GlobalManager.Instance.currentScene == E_Scene.InGame ? BGMFileName._bgm_Ingame_01 : BGMFileName._bgm_Worldmap_01;

    /// <summary>Effects off or on; the click is heard either way.</summary>
    public void OnClickSound()
    {
        var option = MyInfo.Instance.option;
        var effect = QVSound.Instance.effect;
        if (option.isEffect)
        {
            effect.Play(SoundFileName.menu_select);
            effect.mute = true;
            option.isEffect = false;
        }
        else
        {
            effect.mute = false;
            option.isEffect = true;
            effect.Play(SoundFileName.menu_select);
        }
        option.SaveData();
        RefreshChecks();
    }

    /// <summary>Network check, sign-in, then the cloud copy for the data panel.</summary>
    public void OnClickData() =>
        Loading.Show(connected =>
        {
            if (!connected)
            {
                Loading.Hide(null);
                PopupSingleton.Instance.ShowNormal(Text(NoNetworkText));
                return;
            }
            QVGameService.GameServiceLogin(LoadServerData, GameServiceConnentFailed);
        }, false);

    /// <summary>The sign-in failed: the spinner goes and the player reads why.</summary>
    public void GameServiceConnentFailed(string text)
    {
        Loading.Hide(null);
        PopupSingleton.Instance.ShowNormal(text);
    }

    /// <summary>Loads the cloud copy into the cloud summary.</summary>
    public void LoadServerData()
    {
        Loading.Show(null, false);
        QVGameService.LoadGameData(text =>
        {
            serverDataString = text;
            UpdateServerData(text);
        }, OnDataFailed);
    }

    /// <summary>
    /// Reads a cloud text into the displayed copy (an empty one changes nothing) and shows both summaries. A cloud
    /// text that is not a record is refused: the player is told, and neither the panels nor the text to copy down change.
    /// </summary>
    public void UpdateServerData(string text)
    {
        Loading.Hide(null);
        if (!string.IsNullOrEmpty(text) && !QVUtility.SetUserAccountFromJsonData(MyInfo.Instance.accountServer, text))
        {
            PopupSingleton.Instance.ShowNormal(Text(DamagedCloudText));
            return;
        }
        serverDataString = text;
        UpdateUserInfo(false);
    }

    /// <summary>A cloud save or load failed: the spinner goes, the player reads why, and OK closes the settings.</summary>
    public void OnDataFailed(string text)
    {
        Loading.Hide(null);
        PopupSingleton.Instance.ShowNormal(text, Hide);
    }

    private void OnClickSave() => PopupSingleton.Instance.ShowPopup(Text(SaveQuestion), SaveCloud, null);

    private void OnClickDownload() => PopupSingleton.Instance.ShowPopup(Text(LoadQuestion), UpdateDeviceData, null);

    // The record goes up to the cloud; the cloud summary then shows what was saved.
    private void SaveCloud() =>
        Loading.Show(connected =>
        {
            if (!connected)
            {
                Loading.Hide(null);
                PopupSingleton.Instance.ShowNormal(Text(NoNetworkText), Hide);
                return;
            }
            QVGameService.SaveGameData(OnCloudSaved, OnDataFailed);
        }, false);

    private void OnCloudSaved(string json)
    {
        serverDataString = json;
        QVUtility.SetUserAccountFromJsonData(MyInfo.Instance.accountServer, json);
        UpdateUserInfo(false);
    }

    /// <summary>Copies the cloud record onto this device and brings everything that depends on it up to date.</summary>
    public void UpdateDeviceData()
    {
        QVUtility.SetUserAccountFromJsonData(MyInfo.Instance.account, serverDataString);
        UpdateUserInfo(true);
        QVGameService.CheckAchievements();
        QVGameService.UploadStoryRankingScore();
        GlobalManager.Instance.isFirstDay = false;
        GlobalManager.Instance.supportReward?.Reset();
        MyInfo.Instance.account.SetCardSkillList();
        var option = MyInfo.Instance.option;
        option.isNewAlbumMode = false;
        option.isNewSpecialMode = false;
        option.SaveData();
    }

    /// <summary>Shows the device and cloud summaries and the data panel; after a copy down, runs the reset callback
    /// when one was set and otherwise refreshes the lobby.</summary>
    public void UpdateUserInfo(bool isUpdateLobby)
    {
        Loading.Hide(null);
        var data = QVDataManager.Instance;
        var device = MyInfo.Instance.account;
        deviceData?.Show(StageNumber(data.GetstageDRow(device.OpenDifferentIndex)), StageNumber(data.GetstageHRow(device.OpenHideIndex)), device.coin);
        var cloud = MyInfo.Instance.accountServer;
        serverData?.Show(CloudStage(cloud.OpenDifferentIndex, data.GetstageDRow), CloudStage(cloud.OpenHideIndex, data.GetstageHRow), cloud.coin);
        if (isUpdateLobby)
        {
            if (resetCB != null)
            {
                resetCB();
                return;
            }
            QVSingletonForSceneObjectFromAssetBundle<LobbyUI>.Instance?.UpdateLobbyUI();
        }
        obj_setting?.SetActive(false);
        obj_data?.SetActive(true);
    }

    // A cloud record that holds no stages shows 0 rather than a stage looked up for index 0.
    private static string CloudStage(int openIndex, Func<int, Data.Tables.StageTableRow?> row) =>
        openIndex == 0 ? "0" : StageNumber(row(openIndex));

    private static string StageNumber(Data.Tables.StageTableRow? row) =>
        (row?.stage_num ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The consent as given, with the way to withdraw it.
    private void OnClickGdpr() =>
        PopupSingleton.Instance.Show<PopupGDPR>("", "popup_gdpr", popup => ((PopupGDPR)popup).Set(false), false);

    private void OnClickQnA() => PopupSingleton.Instance.Show<PopupNotice>("", null, false);

    private void OnClickReview() => OutsideLink.OpenShareRow(OutsideLink.StoreRow);

    /// <summary>Writes the record to the save file and goes on as a cloud save of that text.</summary>
    public void SaveGameData()
    {
        var text = QVUtility.ConvertJsonFromUserAccount();
        if (QVUtility.WriteSaveTxtFile(text)) OnCloudSaved(text);
    }

    /// <summary>Reads the save file into the cloud summary.</summary>
    public void LoadData() => UpdateServerData(QVUtility.GetLocalTxtSaveData());

    /// <summary>Hides both panels.</summary>
    public void OnClickBtnWriterSay()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        PopupCase(MiniPopupCase.WRITER_SAY);
    }

    private static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";
}
