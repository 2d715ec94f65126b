using System.Collections;
using Dovel.App;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Lobby;

/// <summary>
/// The pre-stage popup: the mode's stage list, the chosen stage with its mode icon, the deck slots and pre-stage
/// items, dressed in the mode's theme. Play pays the heart, counts the day's play and hands the stage to play, over
/// the lobby through the loading popup, or straight into the running play screen when opened there.
/// </summary>
public sealed partial class PopupReady : AbstractPopup
{
    public const int STAGE_STRING_ID = 21032;
    public const int DIFFERENT_MODE_STRING_ID = 16002;
    public const int HIDE_MODE_STRING_ID = 16003;
    /// <summary>Cells the list shows around the chosen stage.</summary>
    public const int LIST_WINDOW = 13;
    public const int LIST_LEAD = 7;

    public enum MODE_ICON { NORMAL = 0, FOCUS = 1, SCRATCH = 2, SPEED = 3, TONSOR = 4 }

    public bool isHideMode;
    public TopUIManager? topUI;
    public Button? btn_x;
    public QVText? text_charMode;
    public Image? img_Board;
    public Button? btn_play;
    public QVText? text_stageIndex;
    public Image? img_stage_icon;
    public Button? btn_my_position;
    public SceneObject? commingSoon;
    public RecyclingList? scrollView;
    public List<Sprite> modeIconList = new();
    public List<Sprite> boardSprites = new(), cardOffSprites = new(), iconBoxSprites = new(), playButtonSprites = new(),
        closetIconSprites = new(), freeSprites = new(), itemBubbleSprites = new(), skillBubbleSprites = new(), skillDecoSprites = new();
    public Button? btn_coin_bank;
    public Animator? ani_coin_bank;
    public QVText? text_coin_bank_remainTime;

    private int _currentIndex;
    private int _stageIndex;
    private E_Scene _currentScene;
    private bool isUpdateLobbyUI;
    private Engine.Routines.Routine? coinBankTimer;

    /// <summary>The stage shown (its row index).</summary>
    public int StageIndex => _stageIndex;

    /// <summary>The first list cell shown.</summary>
    public int CurrentIndex => _currentIndex;

    private static readonly Color HideClosetColor = new(0.9490196f, 0.7176471f, 0.7019608f, 1f);
    private static readonly Color DifferentClosetColor = new(0.69411767f, 0.84313726f, 0.8117647f, 1f);

    public override void QuorAwake()
    {
        _photoImgBundle ??= GlobalManager.Instance.photoImgBundle;
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        InitUI();
        if (GlobalManager.Instance.isFirstDay) RemoteServiceManager.EventLog("new_user", "name", "준비하기");
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.NONE;

    public override void OnShow()
    {
        base.OnShow();
        if (_currentScene == E_Scene.Lobby) LobbyUI.Instance?.SetLobbyUIOnOff(false);
    }

    public override void OnHide()
    {
        if (_currentScene == E_Scene.Lobby && isUpdateLobbyUI) LobbyUI.Instance?.SetLobbyUIOnOff(true);
        // A caller's own hide callback replaces the one that clears the offer's refresh; a gone popup must not be it.
        if (GlobalManager.Instance.supportReward is { } support && support.actionGet == ResetUI) support.actionGet = null;
        base.OnHide();
    }

    /// <summary>Finds the frame's and the lower half's parts and wires the buttons.</summary>
    public void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        _currentScene = GlobalManager.Instance.currentScene;
        topUI = root?.Find("TopUI")?.GetComponent<TopUIManager>();
        topUI?.Init(() => InitData(0, true));
        btn_x = Button(root, "panel/Button");
        text_charMode = Text(root, "panel/Button/text");
        img_Board = root?.Find("inner/base")?.GetComponent<Image>();
        btn_play = Button(root, "inner/btn_play");
        text_stageIndex = Text(btn_play?.SceneObject, "text");
        img_stage_icon = text_stageIndex?.SceneObject.Find("icon")?.GetComponent<Image>();
        btn_my_position = Button(root, "inner/my_position");
        commingSoon = root?.Find("ComingSoon");
        scrollView = root?.Find("scrollView")?.GetComponent<RecyclingList>();
        btn_coin_bank = Button(root, "TopUI/3_coinbank");
        ani_coin_bank = btn_coin_bank?.SceneObject.Find("coin_bank")?.GetComponent<Animator>();
        text_coin_bank_remainTime = Text(ani_coin_bank?.SceneObject, "text_time");
        btn_x?.OnClick.AddListener(OnClickBtnClose);
        btn_play?.OnClick.AddListener(OnClickBtnPlay);
        btn_my_position?.OnClick.AddListener(OnClickBtnMyPosition);
        btn_coin_bank?.OnClick.AddListener(OnClickBtnCoinBank);
        InitDeckUI(root);
    }

    private static Button? Button(SceneObject? parent, string path) => parent?.Find(path)?.GetComponent<Button>();

    private static QVText? Text(SceneObject? parent, string path) => parent?.Find(path)?.GetComponent<QVText>();

    /// <summary>The mode's stage row of a list index (1 and up), or null when the table has none.</summary>
    public static StageTableRow? StageRow(bool hide, int index) =>
        hide ? QVDataManager.Instance.GetstageHRow(index) : QVDataManager.Instance.GetstageDRow(index);

    private static int StageCount(bool hide) =>
        hide ? QVDataManager.Instance.GetAllstageHRow().Length : QVDataManager.Instance.GetAllstageDRow().Length;

    /// <summary>Fills the popup for a stage (0 = the mode's open stage); <paramref name="isListUpdate"/> rebuilds the list.</summary>
    public void InitData(int setStageIndex, bool isListUpdate)
    {
        var root = GlobalManager.Instance;
        var account = MyInfo.Instance.account;
        topUI?.UpdateCoinText();
        topUI?.UpdateHeartText();
        topUI?.UpdateTicketText();
        SetItemSaleTags(root.IsItemSaleEvent);
        isUpdateLobbyUI = true;
        _currentScene = root.currentScene;
        if (root.supportReward is { } support)
        {
            support.actionGet = ResetUI;
            delegateOnHideComplete = () => support.actionGet = null;
        }
        isHideMode = root.isHideMode;
        var open = isHideMode ? account.OpenHideIndex : account.OpenDifferentIndex;
        var openNumber = isHideMode ? account.open_hide_no : account.open_different_no;
        var atOpen = setStageIndex == 0 || setStageIndex == open;
        var row = StageRow(isHideMode, atOpen ? open : setStageIndex);
        btn_my_position?.SceneObject.SetActive(!atOpen);
        commingSoon?.SetActive(atOpen && GameConfig.max_open_stage < openNumber);
        var data = QVDataManager.Instance;
        if (row is null) OnceLog.Error($"The ready popup has no {(isHideMode ? "hidden-picture" : "spot-the-difference")} stage {(atOpen ? open : setStageIndex)}");
        if (text_stageIndex)
            text_stageIndex!.ChangeText = row is null ? "" : string.Format(data.GetstringtableRow(STAGE_STRING_ID)?.GetLocalString() ?? "{0}", row.stage_num);
        _stageIndex = row?.index ?? (atOpen ? open : setStageIndex);
        if (text_charMode) text_charMode!.ChangeText = data.GetstringtableRow(isHideMode ? HIDE_MODE_STRING_ID : DIFFERENT_MODE_STRING_ID)?.GetLocalString() ?? "";
        SetTheme(isHideMode ? 0 : 1);
        // The list holds every stage the game offers; it starts a little before the chosen stage.
        var n = Math.Max(0, Math.Min(StageCount(isHideMode), GameConfig.max_open_stage));
        _currentIndex = Math.Max(0, Math.Min(_stageIndex - LIST_LEAD, n - LIST_WINDOW));
        StageItem.selectIndex = _stageIndex;
        if (img_stage_icon) img_stage_icon!.Sprite = ModeIcon(row?.StageMode ?? E_GameMode.NONE);
        if (isListUpdate && scrollView)
        {
            scrollView!.Reload(n);
            scrollView.ScrollTo(_currentIndex);
        }
        SetPhotoSlot();
        SetReadyItemInfo();
        if (root.IsCoinBankEvent)
        {
            btn_coin_bank?.SceneObject.SetActive(true);
            // One countdown per label, however often the popup is refilled.
            StopRoutine(coinBankTimer);
            coinBankTimer = StartRoutine(CoinBankTimer());
            LobbyUI.SetCoinBankLook(ani_coin_bank);
        }
        else btn_coin_bank?.SceneObject.SetActive(false);
        SetCharcter();
    }

    private Sprite? ModeIcon(E_GameMode mode)
    {
        var slot = mode switch
        {
            E_GameMode.Speed or E_GameMode.HideSpeed => MODE_ICON.SPEED,
            E_GameMode.Scratch or E_GameMode.HideScratch => MODE_ICON.SCRATCH,
            E_GameMode.Focus or E_GameMode.HideFocus => MODE_ICON.FOCUS,
            _ => MODE_ICON.NORMAL,
        };
        return (int)slot < modeIconList.Count ? modeIconList[(int)slot] : null;
    }

    // The mode's theme: slot 0 hidden picture, 1 spot the difference.
    private void SetTheme(int t)
    {
        if (img_Board) img_Board!.Sprite = Pick(boardSprites, t);
        foreach (var slot in photoSlotList)
            if (slot.cardOff?.GetComponent<Image>() is { } off) off.Sprite = Pick(cardOffSprites, t);
        foreach (var item in ItemButtons)
            if (item?.GetComponent<Image>() is { } box) box.Sprite = Pick(iconBoxSprites, t);
        if (btn_closet?.GetComponent<Image>() is { } closet) closet.Color = t == 0 ? HideClosetColor : DifferentClosetColor;
        if (btn_play?.GetComponent<Image>() is { } play) play.Sprite = Pick(playButtonSprites, t);
        if (btn_closet?.SceneObject.Find("Image")?.GetComponent<Image>() is { } closetIcon) closetIcon.Sprite = Pick(closetIconSprites, t);
        foreach (var bubble in ItemBubbles)
            if (bubble?.GetComponent<Image>() is { } image) image.Sprite = Pick(itemBubbleSprites, t);
        if (image_readyItem_free) image_readyItem_free!.Sprite = Pick(freeSprites, t);
    }

    private static Sprite? Pick(List<Sprite> pair, int t) => t < pair.Count ? pair[t] : null;

    /// <summary>Play: pays the heart (or opens the heart shop), counts the day's play and hands the stage over.</summary>
    public void OnClickBtnPlay()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Framework.Loading.Loading.SetTouchBlock(true);
        var account = MyInfo.Instance.account;
        if (!account.unlimited_heart && account.heart <= 0)
        {
            Framework.Loading.Loading.SetTouchBlock(false);
            Economy.PopupShop.Open(Economy.PopupShop.E_ShopTap.Heart);
            return;
        }
        if (_currentScene != E_Scene.Lobby)
        {
            CountPlay(account);
            if (Ingame.IngameManager.Instance is { } play) play.TargetStagePlay(_stageIndex);
            else
            {
                Framework.Loading.Loading.SetTouchBlock(false);
                QVDebug.LogError("The ready popup was opened in play without a play screen");
            }
        }
        else if (isHideMode)
        {
            LobbyUI.Instance?.OnClickStageBtn(E_GameMode.Hide, _stageIndex);
            account.dailyHidePlayCount += 1;
        }
        else
        {
            account.dailyDifferentPlayCount += 1;
            LobbyUI.Instance?.OnClickStageBtn(E_GameMode.Normal, _stageIndex);
        }
        SendServiceEventLog();
        isUpdateLobbyUI = false;
    }

    private void CountPlay(MyInfo.AccountProperties account)
    {
        if (isHideMode) account.dailyHidePlayCount += 1;
        else account.dailyDifferentPlayCount += 1;
    }

    /// <summary>Logs each card of the deck the stage is played with.</summary>
    public void SendServiceEventLog()
    {
        foreach (var card in MyInfo.Instance.account.GetCurrentPhotoCardSkillDeck)
            RemoteServiceManager.EventLog("eff_card", "card_id", card.id.ToString());
    }

    /// <summary>Close: back to the lobby below, or out of play through the loading popup.</summary>
    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (_currentScene == E_Scene.Lobby)
        {
            Hide();
            return;
        }
        PopupSingleton.Instance.Show<PopupLoading>("", loading =>
        {
            Hide();
            ((PopupLoading)loading).LoadScene(E_Scene.Lobby);
        }, false);
    }

    /// <summary>Back to the open stage, list rebuilt.</summary>
    public void OnClickBtnMyPosition()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        InitData(0, true);
    }

    public void OnClickBtnCoinBank()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Economy.PopupCoinBank.OpenByButton(() =>
        {
            // The countdown routine goes on; only the button's presence and look follow the bank.
            var open = GlobalManager.Instance.IsCoinBankEvent;
            btn_coin_bank?.SceneObject.SetActive(open);
            if (open) LobbyUI.SetCoinBankLook(ani_coin_bank);
        });
    }

    /// <summary>The coin-bank countdown; hides the button when the event closes.</summary>
    public IEnumerator CoinBankTimer() => LobbyUI.CoinBankCountdown(text_coin_bank_remainTime, btn_coin_bank);

    /// <summary>A support reward granted while the popup is open: the bar and the items are redrawn.</summary>
    public void ResetUI()
    {
        TopUI.UpdateCoinText();
        TopUI.UpdateHeartText();
        TopUI.UpdateTicketText();
        SetReadyItemInfo();
    }

    /// <summary>Adds coins through the capped rule; the heart value is not used.</summary>
    public void UpdateUI(int coinValue, int heartValue) => MyInfo.Instance.account.AddCoinAndCheckMax = coinValue;

    protected override void LateUpdate()
    {
        if (IsBackKeyForThisPopup()) OnClickBtnClose();
    }
}
