using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// Card fusion: three spare copies of level-10 cards of one grade and coins make one random fusion card of the next
/// grade. The list on the right gives the copies, the three material slots on the left take them. Made once and
/// kept; every opening starts empty.
/// </summary>
public sealed partial class PopupCompose : AbstractPopup
{
    public const int EMPTY = -999;
    public const int OWNED_STRING_ID = 15003, COMPOSABLE_STRING_ID = 15005;
    public const int HELP_PAGE = 4;
    public const int MIN_ROWS = 7;
    public const string BUTTON_IDLE = "composebtnidle", BUTTON_OPEN = "composebtnopen";

    public static int SelectGrade = EMPTY;
    public static int SelectSlot1Index = EMPTY, SelectSlot2Index = EMPTY, SelectSlot3Index = EMPTY;
    public static List<QVData_photo_cardRow> PhotoCardList = new();
    public static PhotoCardImage? photoImgBundle;

    public int _compose_cost;
    public bool isCategoryTotal;
    public bool isClearStar;
    public QVData_photo_cardRow? gachaResultData;
    public QVData_photo_cardRow? popupCardInfo;
    public SelectCard?[] selectCards = new SelectCard?[3];
    public CardUI?[] composeSlots = new CardUI?[3];
    public CardUI? cardUI;
    public CardEquip? card_equip_info;
    public Animator? ani_compose, ani_compose_cardEff, ani_compose_btn_active, ani_plus;
    public RecyclingList? scrollView;
    public QVText? text_coin, text_filter;
    public SceneObject? obj_filter, mini_popup, gacha_open;

    private Routine? openButtonDelay;
    private CardPanelLayer? panels;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        destroyAfterUse = false;
        base.QuorAwake();
        InitUI();
    }

    public void InitUI()
    {
        photoImgBundle ??= GlobalManager.Instance.photoImgBundle;
        var root = SceneObject.Find("AnimationRoot");
        ani_compose = root?.GetComponent<Animator>();
        Bind(root, "title_box", OnClickBtnClose);
        Bind(root, "title_box/title_text/Question", () =>
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            CardScreens.OpenHelp(HELP_PAGE);
        });
        Bind(root, "MenuUI/toggleList/btn_collection", OnClickBtnTapCollection);
        Bind(root, "MenuUI/toggleList/btn_mycard", OnClickBtnTapMyCard);
        ani_compose_cardEff = root?.Find("LeftUI")?.GetComponent<Animator>();
        for (var i = 0; i < 3; i++)
        {
            var slot = i + 1;
            if (root?.Find($"LeftUI/card_slot/card_{slot}") is not { } obj) continue;
            selectCards[i] = new SelectCard(obj);
            selectCards[i]!.btn_equip_off?.OnClick.AddListener(() => OnClickBtnEquipOff(slot));
            composeSlots[i] = root.Find($"compose_open/card/card_{slot}/card/CardUI")?.GetComponent<CardUI>();
        }
        var button = root?.Find("LeftUI/card_slot/button");
        button?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnCompose);
        ani_compose_btn_active = button?.GetComponent<Animator>();
        text_coin = button?.Find("text_coin")?.GetComponent<QVText>();
        scrollView = root?.Find("RightUI/scrollView")?.GetComponent<RecyclingList>();
        var opener = root?.Find("TopUI/category/total");
        opener?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnCategory);
        text_filter = opener?.Find("text")?.GetComponent<QVText>();
        obj_filter = root?.Find("filter");
        obj_filter?.GetComponent<Button>()?.OnClick.AddListener(() => obj_filter!.SetActive(false));
        Bind(obj_filter, "get_list/all", OnClickBtnCategoryAll);
        Bind(obj_filter, "get_list/get", OnClickBtnCategoryCompose);
        obj_filter?.SetActive(false);
        InitResultUI(root);
        // Fusion does not equip: the panel's equip button stays out of sight here.
        panels = new CardPanelLayer(root, HideMiniPopup, null, OnClickBtnPlus);
        (mini_popup, card_equip_info, ani_plus) = (panels.mini_popup, panels.card_equip_info, panels.ani_plus);
    }

    private static void Bind(SceneObject? root, string path, Action onClick) =>
        root?.Find(path)?.GetComponent<Button>()?.OnClick.AddListener(onClick);

    public override void Show()
    {
        base.Show();
        InitData();
    }

    /// <summary>Every opening: no materials, the composable view from the top, price 0.</summary>
    public void InitData()
    {
        _compose_cost = 0;
        isCategoryTotal = false;
        isClearStar = true;
        isResultShowing = false;
        ClearSlots();
        Write(text_filter, CardLook.Local(COMPOSABLE_STRING_ID));
        FilterPhotoCardList();
        LoadScrollView(true);
        Write(text_coin, "0");
        mini_popup?.SetActive(false);
    }

    private void ClearSlots()
    {
        SelectGrade = EMPTY;
        SelectSlot1Index = SelectSlot2Index = SelectSlot3Index = EMPTY;
        foreach (var slot in selectCards) slot?.obj_slot?.SetActive(false);
    }

    /// <summary>The slot ids in order.</summary>
    public static int[] SlotIndexes => [SelectSlot1Index, SelectSlot2Index, SelectSlot3Index];

    /// <summary>How many material slots hold card <paramref name="id"/>.</summary>
    public static int SlotsHolding(int id) => SlotIndexes.Count(slot => slot == id);

    /// <summary>The first empty slot (1 to 3), 0 when all three are filled.</summary>
    public static int FirstEmptySlot() => Array.IndexOf(SlotIndexes, EMPTY) + 1;

    /// <summary>Stores card <paramref name="id"/> in slot <paramref name="slot"/> (1 to 3).</summary>
    public static void SetSlotIndex(int slot, int id)
    {
        switch (slot)
        {
            case 1: SelectSlot1Index = id; break;
            case 2: SelectSlot2Index = id; break;
            case 3: SelectSlot3Index = id; break;
        }
    }

    /// <summary>The composable view lists the cards with a spare copy at level 10; the all view every owned card.</summary>
    public void FilterPhotoCardList()
    {
        var account = MyInfo.Instance.account;
        var rows = CardList.OwnedRows();
        if (!isCategoryTotal)
            rows = rows.Where(row => account.GetPhotoCardCount(row.id) >= 2 && account.GetPhotoCardPlus(row.id) == CardLook.MAX_LEVEL);
        PhotoCardList = CardList.ByGrade(rows);
    }

    /// <summary>Half the list rounded up, at least seven rows (empty cells follow the cards).</summary>
    public static int ListRows(int cards) => Math.Max((cards + 1) / 2, MIN_ROWS);

    public void LoadScrollView(bool isResetPos)
    {
        if (!scrollView) return;
        scrollView!.Reload(ListRows(PhotoCardList.Count));
        if (isResetPos) scrollView.ScrollTo(0);
    }

    public void SetSlot1(QVData_photo_cardRow row) => SetSlot(1, row);
    public void SetSlot2(QVData_photo_cardRow row) => SetSlot(2, row);
    public void SetSlot3(QVData_photo_cardRow row) => SetSlot(3, row);

    /// <summary>Shows the card in material slot <paramref name="slot"/> and prices the fusion by its grade.</summary>
    public void SetSlot(int slot, QVData_photo_cardRow row)
    {
        if (slot is < 1 or > 3) return;
        selectCards[slot - 1]?.SetPhotoSkillCard(row);
        CheckComposeAble();
        _compose_cost = Price(row.grade);
        Write(text_coin, _compose_cost.ToString());
    }

    /// <summary>The coins a fusion of grade-<paramref name="grade"/> materials costs; 0 for grades that cannot fuse.</summary>
    public static int Price(int grade) => grade switch
    {
        1 => GameConfig.compose_price_1, 2 => GameConfig.compose_price_2,
        3 => GameConfig.compose_price_3, 4 => GameConfig.compose_price_4, _ => 0,
    };

    /// <summary>The slot effects follow the filled slots; the fusion button opens 0.4 s after the third.</summary>
    public void CheckComposeAble()
    {
        var filled = SlotIndexes.Count(slot => slot != EMPTY);
        if (ani_compose_cardEff) ani_compose_cardEff!.SetTrigger(filled == 0 ? "off" : $"show{filled}");
        if (openButtonDelay is not null) openButtonDelay.Stop();
        openButtonDelay = null;
        if (filled < 3)
        {
            if (ani_compose_btn_active) ani_compose_btn_active!.Play(BUTTON_IDLE, 0f);
            return;
        }
        // A slot emptied within the delay keeps the button shut.
        openButtonDelay = QVUtility.DelayProcces(() =>
        {
            openButtonDelay = null;
            if (FirstEmptySlot() == 0 && ani_compose_btn_active) ani_compose_btn_active!.Play(BUTTON_OPEN, 0f);
        }, 0.4f);
    }

    /// <summary>Takes a material out; with all three out the grade and the price are cleared.</summary>
    public void OnClickBtnEquipOff(int slot)
    {
        if (isResultShowing) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        selectCards[slot - 1]?.obj_slot?.SetActive(false);
        SetSlotIndex(slot, EMPTY);
        LoadScrollView(false);
        if (SlotIndexes.All(id => id == EMPTY))
        {
            SelectGrade = EMPTY;
            _compose_cost = 0;
            Write(text_coin, "0");
        }
        CheckComposeAble();
    }

    public void ShowMiniPopup(QVData_photo_cardRow row)
    {
        popupCardInfo = row;
        panels?.Show(row, true);
    }

    public void HideMiniPopup()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        mini_popup?.SetActive(false);
        if (popupCardInfo is { } card) MyInfo.Instance.account.RemoveNewPhotoCard(card.id);
        LoadScrollView(false);
    }

    public void OnClickBtnPlus()
    {
        if (CardScreens.LevelUp(card_equip_info, ani_plus)) LoadScrollView(false);
    }

    public void OnClickBtnCategory()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        obj_filter?.SetActive(!obj_filter.ActiveSelf);
    }

    public void OnClickBtnCategoryAll() => ChooseView(true, OWNED_STRING_ID);

    public void OnClickBtnCategoryCompose() => ChooseView(false, COMPOSABLE_STRING_ID);

    private void ChooseView(bool all, int label)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Write(text_filter, CardLook.Local(label));
        isCategoryTotal = all;
        FilterPhotoCardList();
        LoadScrollView(true);
        obj_filter?.SetActive(false);
    }

    public void OnClickBtnTapCollection()
    {
        isClearStar = false;
        CardScreens.SwitchTo<PopupCollection>(this);
    }

    public void OnClickBtnTapMyCard()
    {
        isClearStar = false;
        CardScreens.SwitchTo<PopupPhotoCard>(this);
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        LobbyUI.Instance?.UpdateLobbyUI();
        Hide();
    }

    // During the result the back key is its OK; otherwise it closes the popup.
    protected override void LateUpdate()
    {
        if (IsHide() || !IsBackKeyForThisPopup()) return;
        if (gacha_open is { ActiveSelf: true }) OnClickBtnResultOK();
        else OnClickBtnClose();
    }

    public override void OnHide()
    {
        if (PopupSingleton.Instance.Get<PopupReady>() is { } ready && ready) ready.SetPhotoSlot();
        CardScreens.HandBackToClear(isClearStar);
        if (LobbyUI.Instance is { } lobby) lobby.CurrentCoin = 0;
        base.OnHide();
    }

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }
}
