using System.Collections;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Foundation;
using Dovel.Ingame;
using Dovel.Framework.Animation;
using Dovel.Framework.Content;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.App;

// The start-up chain: every step sets the gauge, then starts the next one from its completion. A step that fails
// never calls back; the watch below turns that into a visible failure on the title instead of a still gauge.
public sealed partial class GlobalManager
{
    public const int TOUCH_PROMPT_STRING_ID = 90051;
    public const int TIP_STRING_BASE_ID = 90060;
    public const string LOBBY_BGM = "_bgm_Worldmap_01";

    /// <summary>Seconds without the gauge moving after which start-up counts as failed.</summary>
    public const float START_UP_STALL_SECONDS = 30f;

    /// <summary>Start-up stopped on a failed step; the title says so and waits no further.</summary>
    public bool isStartUpFailed;

    private float startUpProgress;

    // The shared templates of step 0.8, in request order, with where each one is kept. Nothing waits for them, so
    // one that does not arrive is only logged by name.
    private static readonly (string Name, Action<GlobalManager, SceneObject> Store)[] SharedTemplates =
    [
        ("PhotoCardImageInspector", (g, t) => g.photoImgBundle = t.GetComponent<PhotoCardImage>()),
        ("SkillIconInspecter", (g, t) => g.skillIconList = t.GetComponent<SkillIconInspecter>()),
        ("RewardIconInspecter", (g, t) => g.rewardIconList = t.GetComponent<RewardIconInspecter>()),
        ("RewardIconInspecter2", (g, t) => g.rewardIconList2 = t.GetComponent<RewardIconInspecter>()),
        ("ShadowIconInspecter", (g, t) => g.shodowIconList = t.GetComponent<RewardIconInspecter>()),
        ("GameModeIconInspecter", (g, t) => g.gameModeIconList = t.GetComponent<GameModeIconInspecter>()),
        ("SkeletonInspector", (g, t) => g.skeletonList = t.GetComponent<SkeletonInspector>()),
        ("check_ox", (g, t) => g.Check_ox = t),
        ("combo", (g, t) => g.comboAni = SceneObject.Instantiate(t, g.checkCanvas?.SceneObject).GetComponent<Animator>()),
        ("Eff_Move", (g, t) => g.Eff_Move = t),
        ("PieceItem", (g, t) => g.PieceItem = t),
        ("ScratchItem", (g, t) => g.ScratchItem = t),
        ("loading", (g, t) => SceneObject.Instantiate(t, g.loadingCanvas?.SceneObject)),
    ];

    /// <summary>The names of the shared templates start-up asks for, in request order.</summary>
    public static IEnumerable<string> SharedTemplateNames => SharedTemplates.Select(t => t.Name);

    /// <summary>How far the chain has come, 0 to 1, as the gauge shows it.</summary>
    public float StartUpProgress => startUpProgress;

    // Every gauge value in the order set; several steps can pass within one frame.
    internal readonly List<float> startUpSteps = new();

    private void SetGauge(float value)
    {
        startUpProgress = value;
        startUpSteps.Add(value);
        if (loadGauge) loadGauge!.FillAmount = value;
    }

    private AssetBundleLoaderJsonData JsonSide => ResourceManager.Instance.assetBundleLoaderJsonData!;
    private AssetBundleLoaderResource ResourceSide => ResourceManager.Instance.assetBundleLoaderResource!;

    /// <summary>Gauge 0.1: sets up the asset store and reads the data side's catalogue.</summary>
    public void CheckAssetBundleJsonData()
    {
        SetGauge(0.1f);
        ResourceManager.Instance.Initialize();
        ADNetwork.RequestAD(E_ADType.START);
        StartRoutine(WatchStartUp());
        StartRoutine(JsonSide.CheckVersionAssetBundle(DownloadAssetBundleJsonData));
    }

    /// <summary>Gauge 0.2: indexes the data archives.</summary>
    public void DownloadAssetBundleJsonData()
    {
        SetGauge(0.2f);
        StartRoutine(JsonSide.DownloadAssetBundle(OnDownloadAssetBundleJsonDataEnd));
    }

    /// <summary>Gauge 0.3: the data tables and the tuning numbers (which start the next step inside), the tip and the first-day flag.</summary>
    public void OnDownloadAssetBundleJsonDataEnd()
    {
        SetGauge(0.3f);
        GameConfig.Instance.delegateLoadComplete = OnLoadUIConfig;
        QVDataManager.Instance.LoadAllData(() => GameConfig.Instance.LoadJson());
        if (startUpProgress < 0.4f)
        {
            FailStartUp("the data tables or the tuning numbers did not load");
            return;
        }
        if (text_Tips)
        {
            text_Tips!.text = QVDataManager.Instance.GetstringtableRow(TIP_STRING_BASE_ID + RandomSource.Range(2, 8))?.GetLocalString() ?? "";
            text_Tips.SceneObject.SetActive(true);
        }
        isFirstDay = PrefStore.GetInt("newTitle", 0) == 0;
    }

    /// <summary>Gauge 0.4: configuration is complete; the resource side starts on a later fixed step.</summary>
    public void OnLoadUIConfig()
    {
        SetGauge(0.4f);
        GameConfig.Instance.delegateLoadComplete = null;
        MainThreadQueue.Instance.AddThread(AlternativeLoadScene);
    }

    /// <summary>Gauge 0.5: starts the resource side's name index and its catalogue check.</summary>
    public void AlternativeLoadScene()
    {
        SetGauge(0.5f);
        StartRoutine(ResourceSide.SetAssetBundleNameDictionary());
        CheckAssetBundle();
    }

    /// <summary>Gauge 0.6: reads the resource side's catalogue.</summary>
    public void CheckAssetBundle()
    {
        SetGauge(0.6f);
        StartRoutine(ResourceSide.CheckVersionAssetBundle(DownloadAssetBundle));
    }

    /// <summary>Gauge 0.7: indexes the resource archives.</summary>
    public void DownloadAssetBundle()
    {
        SetGauge(0.7f);
        StartRoutine(ResourceSide.DownloadAssetBundle(DownloadAssetBundleComplete));
    }

    /// <summary>Gauge 0.8: the player's record and options, the screen roots, the services and the shared templates.</summary>
    public void DownloadAssetBundleComplete()
    {
        MyInfo.Instance.account.LoadData();
        MyInfo.Instance.option.LoadData();
        SetGauge(0.8f);
        LoadMainAssets();
        InitAPI();
        AndroidPluginReceiver.Instance.GetCountryCode();
        if (isFirstDay)
        {
            var now = Clock.Now;
            AndroidPluginReceiver.Instance.SendLocalPushNotification(AndroidPluginReceiver.E_LocalPushType.DAY_1,
                86400 + (12 - now.Hour) * 3600 - now.Minute * 60);
        }
        foreach (var (name, store) in SharedTemplates)
            ResourceSide.GetAssetFromAssetBundleAsync<SceneObject>(name, true, template =>
            {
                if (template) store(this, template!);
                else QVDebug.LogError($"Start-up: the shared template \"{name}\" did not load.");
            }, () => QVDebug.LogError($"Start-up: no archive holds the shared template \"{name}\"."));
    }

    /// <summary>Gauge 0.9: requests the play and lobby screen roots; the sound step runs once both are there.</summary>
    public void LoadMainAssets()
    {
        SetGauge(0.9f);
        mainAssetsLoadCount = 0;
        mainAssetsLoadMax = 2;
        RequestScreenRoot("GameRoomUI", 1, clone => GameRoomUI = clone);
        RequestScreenRoot("LobbyUI", 2, clone => LobbyUI = clone);
    }

    // The chain waits for the screen roots, so one that cannot come must end start-up visibly.
    internal void RequestScreenRoot(string name, int siblingIndex, Action<SceneObject> store)
    {
        ResourceSide.GetAssetFromAssetBundleAsync<SceneObject>(name, true, template =>
        {
            if (!template)
            {
                FailStartUp($"the screen \"{name}\" did not load");
                return;
            }
            var clone = SceneObject.Instantiate(template!, mainCanvas?.SceneObject);
            clone.Transform.SetSiblingIndex(siblingIndex);
            store(clone);
            // The lobby arriving first sits at its place only until the play root is put in below it: both take
            // their places again, so the screens end in the same order whichever arrives first.
            if (GameRoomUI) GameRoomUI!.Transform.SetSiblingIndex(1);
            if (LobbyUI) LobbyUI!.Transform.SetSiblingIndex(2);
            LoadMainAssetsCheck();
        }, () => FailStartUp($"no archive holds the screen \"{name}\""));
    }

    /// <summary>Counts one arrived screen root; the sound step runs when the last one is there.</summary>
    public void LoadMainAssetsCheck()
    {
        mainAssetsLoadCount++;
        if (mainAssetsLoadCount == mainAssetsLoadMax) LoadSoundData();
    }

    /// <summary>Starts game services, analytics and remote configuration.</summary>
    public void InitAPI()
    {
        QVGameService.initialize();
        RemoteServiceManager.Init(OnServiceInitComplete);
        if (PrefStore.GetInt(QVGameService.LoginKey, 0) == 1) QVGameService.GameServiceLogin();
    }

    /// <summary>Logs the first-day start-up events once analytics has started.</summary>
    public void OnServiceInitComplete()
    {
        if (!isFirstDay) return;
        RemoteServiceManager.EventLog("new_user", "name", "CI");
        RemoteServiceManager.EventLog("new_user", "name", "타이틀");
    }

    /// <summary>Loads the sound catalogue; when it is read the lobby music starts and the gauge is full.</summary>
    public void LoadSoundData()
    {
        QVSound.Instance.delegateLoadComplete = OnSoundDataLoaded;
        QVSound.Instance.Load("SoundInfo");
    }

    private void OnSoundDataLoaded()
    {
        var sound = QVSound.Instance;
        sound.delegateLoadComplete = null;
        sound.ParseSoundInfo();
        sound.bgm.mute = !MyInfo.Instance.option.isBGM;
        sound.effect.mute = !MyInfo.Instance.option.isEffect;
        sound.bgm.Play(LOBBY_BGM);
        SetGauge(1f);
        QVUtility.DelayProcces(ShowTouchPrompt, 0.5f);
    }

    private void ShowTouchPrompt()
    {
        loadGauge?.SceneObject.Parent?.SetActive(false);
        PopupTitle?.Find("gauge")?.SetActive(false);
        text_Tips?.SceneObject.SetActive(false);
        if (text_touchScreen)
        {
            text_touchScreen!.text = QVDataManager.Instance.GetstringtableRow(TOUCH_PROMPT_STRING_ID)?.GetLocalString() ?? "";
            text_touchScreen.SceneObject.SetActive(true);
        }
        StartRoutine(DelayTouch());
        titleAni?.SetTrigger("show");
        RecordNotice.ShowOnTitle();
    }

    /// <summary>Accepts title taps half a second after the prompt shows.</summary>
    public IEnumerator DelayTouch()
    {
        yield return WaitCache.WaitSeconds(0.5f);
        isLoadComplete = true;
    }

    // Catalogue and index steps report failure only through their sides' flags, and any other step that never
    // calls back leaves the gauge still; either way the title says start-up failed.
    private IEnumerator WatchStartUp()
    {
        var lastProgress = startUpProgress;
        var still = 0f;
        while (startUpProgress < 1f && !isStartUpFailed)
        {
            var side = JsonSide.isLoadFailed ? "data" : ResourceSide.isLoadFailed ? "resource" : null;
            if (side is not null)
            {
                FailStartUp($"the {side} archives could not be read");
                yield break;
            }
            still = startUpProgress == lastProgress ? still + Time.UnscaledDeltaTime : 0f;
            lastProgress = startUpProgress;
            if (still >= START_UP_STALL_SECONDS)
            {
                FailStartUp($"nothing moved for {START_UP_STALL_SECONDS} s at {startUpProgress:0.0}");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Stops start-up where it is, logs why and tells the player on the title.</summary>
    private void FailStartUp(string reason)
    {
        if (isStartUpFailed) return;
        isStartUpFailed = true;
        QVDebug.LogError($"Start-up failed at {startUpProgress:0.0}: {reason}");
        if (!text_Tips) return;
        // The string table may be what failed, so the message is the game's own.
        text_Tips!.text = currentLanguage switch
        {
            E_LanguageIndex.KOR => "게임을 시작하지 못했어요. 게임을 다시 실행해 주세요.",
            E_LanguageIndex.JP => "ゲームを開始できませんでした。アプリを再起動してください。",
            _ => "The game could not start. Please restart it.",
        };
        text_Tips.Color = FailureTextColor;
        text_Tips.SceneObject.SetActive(true);
    }

    private static readonly Dovel.Engine.Graphics.Color FailureTextColor = Dovel.Engine.Graphics.Color.FromHex("#C0392BFF");
}
