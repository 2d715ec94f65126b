using System.Numerics;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Engine.World;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;

namespace Dovel.Ingame;

/// <summary>
/// The controller of one play, on the play screen's root "GameRoomUI": it binds the screen once when it wakes, sets a
/// stage up whenever the screen is enabled (or a replay starts inside play), runs the countdown, judges taps, keeps
/// combo, score and star gauge, applies items and card skills, changes pictures and ends the play in a clear or a
/// time over. This file holds its state; the operations live in the other parts of the class, one file per topic.
/// </summary>
public sealed partial class IngameManager : QVSingletonForSceneObject<IngameManager>
{
    /// <summary>
    /// The play screen's controller. The screen's root waits inactive until play first shows, out of the general
    /// search's sight, so asking before then (the lobby, a popup, the back key) would make a second controller with
    /// no screen that keeps the real one from registering when it wakes. The root's own controller is answered
    /// instead, woken or not; only where no play screen was made (a tool or a test) is one created.
    /// </summary>
    public static new IngameManager Instance => Registered ?? PlayRootController() ?? QVSingletonForSceneObject<IngameManager>.Instance;

    private static IngameManager? PlayRootController() =>
        App.GlobalManager.Registered is { } root && root.GameRoomUI ? root.GameRoomUI!.GetComponent<IngameManager>() : null;

    // ---- Screen bindings (made once by InitUI; paths under the play root) ----
    public Image? background;
    public Transform? trans_ui;
    public QVText? remainMissionCountText;
    public SceneObject? different_picture, hide_picture;
    public Image? orignal_image_different, change_origin_image_different;
    public Animator? change_origin_ani_different, focusMoveDiffAni;
    public Image? orignal_image_hide, change_origin_image_hide;
    public Animator? change_origin_ani_hide, focusMoveHideAni;
    public Image? compare_image, change_compare_image;
    public Animator? change_compare_ani;
    /// <summary>The current roles on the original side: the image in front, the one behind, the family's animator.</summary>
    public Image? orignal_image, change_origin_image;
    public Animator? change_origin_ani;
    public Image? remainTimeImage, remainTimeImage_bg, remainTimeImage_white, timebonus_gauge;
    public SceneObject? bonus_yellow_gauge;
    public Image? yellow_gauge, green_gauge;
    public Animator? gauge_ani;
    public Transform? gauge_startPos, gauge_endPos;
    public SceneObject? gauge_eff;
    /// <summary>[0] the normal gauge sprite, [1] the frozen one; set in the template.</summary>
    public List<Sprite> remainTimeImageList = new();
    public Image? targetRemainTimeImage;
    public SceneObject? hurry_up_caution;
    public QVText? text_score;
    public Animator? scoreAni;
    public Image? star_gauge;
    public Animator? comboAni;
    public QVText? text_comboCount;
    public SceneObject? differentUI;
    public Image? diffAnswerCount, diffMaxCount;
    /// <summary>The found and goal digits "text_{0}" and "text_g_{0}", looked up by name.</summary>
    public SpriteAtlas? diffCountSpriteAtlas;
    /// <summary>The sprites of <see cref="diffCountSpriteAtlas"/>; set in the template.</summary>
    public List<Sprite> diffCountSprites = new();
    public SceneObject? hideUI;
    public RecyclingList? hideScrollView;
    public Animator? hint_ani;
    public QVText? text_hint_count, text_frozen_count;
    public Image? frozenCoolTimeImg;
    public Animator? frozenAni;
    public Image? pauseImg;
    /// <summary>Touch positions are canvas positions here; kept for the template's camera when it sets one.</summary>
    public Camera? UICamera;
    public Animator? clockAni;
    public Image? clockImgBefore10, clockImgBefore1, clockImgAfter10, clockImgAfter1;
    public Transform? scratchModeTrans;
    public Animator? scratchAni;
    public SpriteRenderer? scratchImg;
    public Image? scratchRefreshAniImg;
    public SceneObject? bottomBG;
    public Transform? pieceObjectTrans;
    public Transform? checkObejctTrans;

    // ---- Stage and picture ----
    private QVData_stageDRow? _selectStageData;
    private List<MapDataFile> _selectMapDataList = new();
    private List<MapDataFile> _tempMapDataList = new();
    internal MapDataFile? _currentMapfile;
    private int _currentDiffIndex;
    private int remainWrongCount;
    private int refreshCount;
    internal List<Sprite> _pieceSpriteList = new();
    internal List<RectangleF> _pieceRectList = new();
    private readonly List<PieceItem> orignalPieceItems = new();
    private readonly List<PieceItem> comparePieceItems = new();
    private readonly List<PieceItem> pieceObjectPool = new();
    private readonly List<CheckItem> checkObejctPool = new();

    // ---- Time (seconds) ----
    public float maxTimeValue;
    private float remainTimeValue;
    public float remainBonusTimeValue;
    public float speedModeTime;
    public float hint_idle_timer;
    private Routine? _timeRoutine;

    // ---- Score, combo and star gauge ----
    private int currentScore;
    private int scoreToEnd;
    public bool isScoreAni;
    public float scoreAniTime;
    public float comboTimeValue;
    public int comboCount;
    public float comboScoreValue;

    // ---- Items and card skills ----
    public int shieldCount;
    public List<QVData_photo_cardRow> photoCardSkillList = new();
    public float _skillComboScore, _skillAddComboTime, _skillMissTouchDiscountRate, _skillSpeedTime;
    public float _skillScratchRange = 1f, _skillFocusRange = 1f;
    /// <summary>Never set: the hint's advert fallback stays dormant.</summary>
    public bool isRemoteHintAD;

    // ---- Speed clock and scratch input ----
    public int speedSoundCheckValue;
    public bool _isPressed, isDrag, isScratch;
    public Vector2 _pressePos;
    private readonly List<SceneObject> _scratchItemPool;
    private readonly List<SceneObject> _useScratchItemPool;

    // ---- Tutorial flags: -1 not read, 0 not seen, 1 seen ----
    public int _tutorialNormal, _tutorialScratch, _tutorialSpeed;

    // ---- Flags ----
    public bool isTouchBlock;
    public bool isMissionAni;
    public bool isGameDone;
    public bool IsGameClearPopup;
    public bool isImageChange;
    public bool isTimerOn;
    public bool isPause;
    public bool isTimeDecrease;
    public bool isHurryUP;
    public bool isHintAni;
    public bool isFrozenAni;
    public bool isFrozenBtnLock;

    public IngameManager()
    {
        scoreAniTime = 0.5f;
        _scratchItemPool = new List<SceneObject>();
        _useScratchItemPool = new List<SceneObject>();
        _tutorialNormal = _tutorialScratch = _tutorialSpeed = -1;
    }
}
