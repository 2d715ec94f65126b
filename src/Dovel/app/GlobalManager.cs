using System.Collections;
using Dovel.Economy;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Services;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Animation;
using Dovel.Data;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.App;

/// <summary>
/// The game's root object: it sets up the engine, shows the logo and the title, runs the start-up chain shown on
/// the title's gauge, hands over to the lobby at the title tap, and then handles the back key for the whole run.
/// It also holds the run-time flags and the shared templates the screens read. A root made on demand without the
/// game scene (a routine host in a tool or test) does none of the start-up.
/// </summary>
public sealed partial class GlobalManager : QVSingletonForSceneObject<GlobalManager>
{
    /// <summary>Seconds the company logo shows before the title.</summary>
    public const float CI_SECONDS = 1.5f;

    /// <summary>Parent of the two screen roots.</summary>
    public Transform? mainCanvas;
    /// <summary>Parent of the cloned combo banner.</summary>
    public Transform? checkCanvas;
    /// <summary>Parent of the cloned network spinner.</summary>
    public Transform? loadingCanvas;
    /// <summary>The company-logo panel.</summary>
    public SceneObject? PopupCI;
    /// <summary>The title panel: logos, gauge, tips, touch prompt and tap area.</summary>
    public SceneObject? PopupTitle;
    /// <summary>Animator of the title panel, found at wake.</summary>
    public Animator? titleAni;
    public SceneObject? titleObj_kr, titleObj_en, titleObj_jp;
    /// <summary>The start-up gauge; its fill amount shows how far the chain has come.</summary>
    public Image? loadGauge;
    /// <summary>The tip line under the gauge.</summary>
    public QVText? text_Tips;
    /// <summary>The touch prompt.</summary>
    public QVText? text_touchScreen;
    /// <summary>The lobby screen root, cloned at start-up.</summary>
    public SceneObject? LobbyUI;
    /// <summary>The play screen root, cloned at start-up.</summary>
    public SceneObject? GameRoomUI;
    /// <summary>A switch to the play screen is under way.</summary>
    public bool isChangeScene;
    /// <summary>The screen shown.</summary>
    public E_Scene currentScene = E_Scene.Lobby;
    /// <summary>Digit sprites of the play clock.</summary>
    public List<Sprite> clockSpriteList = new();
    /// <summary>The scratch-cover template of the scratch forms, loaded at start-up.</summary>
    public SceneObject? ScratchItem;
    /// <summary>Completion animations of the reserved rotation and pair modes.</summary>
    public Animator? RotationCompletion, PairCompletion;
    /// <summary>The flying-effect template, loaded at start-up.</summary>
    public SceneObject? Eff_Move;
    /// <summary>Parent of idle marker widgets.</summary>
    public Transform? checkObjectPool;
    /// <summary>An object of the scratch forms that play shows and hides.</summary>
    public SceneObject? scratchTextObj;
    /// <summary>Animator of the cloned combo banner.</summary>
    public Animator? comboAni;
    /// <summary>The single support-reward offer, made at wake.</summary>
    public SupportReward? supportReward;
    /// <summary>Start-up is finished and title taps are accepted.</summary>
    public bool isLoadComplete;
    /// <summary>No first-day card flip has happened on this device ("newTitle" was 0 at start-up).</summary>
    public bool isFirstDay;
    /// <summary>The add-time, shield and add-combo-time items chosen for the next stage.</summary>
    public bool UseTimeADDItem, UseShieldItem, UseComboTimeADDItem;
    /// <summary>Set on the first start of a new day; the lobby offers the gift ticket and clears it.</summary>
    public bool CheckGiftTicket;
    /// <summary>Full-screen blocker from the title tap until the lobby shows.</summary>
    public SceneObject? TouchBlockPopup;
    /// <summary>Screen roots arrived and requested during start-up.</summary>
    public int mainAssetsLoadCount, mainAssetsLoadMax;

    public GlobalManager() => isCoinEventAble = true;

    public override void QuorAwake()
    {
        // Without the game scene this root is only a host of shared routines.
        if (!PopupTitle) return;
        Application.TargetFrameRate = 40;
        Application.KeepScreenAwake = true;
        QVUtility.SetDeviceQuality();
        Time.FixedDeltaTime = GameConfig.fixedDeltaTime;
        ADNetwork.Init();
        supportReward = new SupportReward();
        QVDate.Instance.SetCurrentTime(Clock.Now);
        var title = PopupTitle!;
        loadGauge = title.Find("gauge/full_gauge")?.GetComponent<Image>();
        if (loadGauge) loadGauge!.FillAmount = 0f;
        title.Find("background")?.GetComponent<Button>()?.OnClick.AddListener(OnClickStartBtn);
        titleAni = title.GetComponent<Animator>();
        titleObj_kr = title.Find("title/kr_title_logo");
        titleObj_en = title.Find("title/en_title_logo");
        titleObj_jp = title.Find("title/JP_title_logo");
        text_touchScreen = title.Find("text")?.GetComponent<QVText>();
        text_touchScreen?.SceneObject.SetActive(false);
        text_Tips = title.Find("gauge/text_tip")?.GetComponent<QVText>();
        text_Tips?.SceneObject.SetActive(false);
        StartRoutine(CIAnimation());
    }

    /// <summary>The logo for a moment, then the title; the chain starts when the title's opening has played.</summary>
    public IEnumerator CIAnimation()
    {
        PopupCI?.SetActive(true);
        PopupTitle?.SetActive(false);
        yield return WaitCache.WaitSeconds(CI_SECONDS);
        yield return null;
        PopupCI?.SetActive(false);
        SetTitle();
        PopupTitle?.SetActive(true);
        yield return null;
        yield return AnimationPlayer.PlayAnimatorRoutine(titleAni, CheckAssetBundleJsonData);
    }

    /// <summary>Takes the language from the system language at every start and shows that language's title logo.</summary>
    public void SetTitle()
    {
        var language = Application.SystemLanguage switch
        {
            SystemLanguage.Japanese => E_LanguageIndex.JP,
            SystemLanguage.Korean => E_LanguageIndex.KOR,
            _ => E_LanguageIndex.ENG,
        };
        currentLanguage = language;
        titleObj_jp?.SetActive(language == E_LanguageIndex.JP);
        titleObj_kr?.SetActive(language == E_LanguageIndex.KOR);
        titleObj_en?.SetActive(language == E_LanguageIndex.ENG);
        if (language != E_LanguageIndex.JP) return;
        foreach (var label in SceneRoot.Current.FindComponents<QVText>()) label.Font = jpFont;
    }

    /// <summary>Has no use; kept as the root object's editor hook.</summary>
    public void MakeEditor(Transform parent, System.Numerics.Vector2 position, Action onClick, string text) { }
}
