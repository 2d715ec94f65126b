/*
 * Runs the collection screen: the card grid, the reward box, the list of steps and the card panel
 * over them. QuorAwake wires the children once; each Show goes through InitData, which returns to
 * the whole table and refreshes everything. The grid is always refreshed in two steps,
 * FilterPhotoCardList to rebuild the static list and LoadScrollView to size the rows from it,
 * unless just the cells' look has changed. Progress and claims belong to the account, so
 * UpdateRewardCount is called again after whatever may have changed them.
 */
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// The collection: a grid of the whole card table (or the owned cards), the reward box with the current step's
/// progress, and the list of collection steps whose rewards are claimed once enough new cards were collected. Made
/// once and kept; every opening starts from the whole table.
/// </summary>
public sealed class PopupCollection : AbstractPopup
{
    public const int ALL_STRING_ID = 15002, OWNED_STRING_ID = 15003;
    public const int HELP_PAGE = 2;
    public const string BOX_OPEN = "open", BOX_DEFAULT = "default";
    /// <summary>
    /// Names of animator states, compared with the state now playing; the two constants above are
    /// the triggers that lead to them.
    /// </summary>
    public const string BOX_OPEN_STATE = "popup_collect_reward_idle", BOX_DEFAULT_STATE = "popup_collect_reward_default";

    /// <summary>
    /// True shows the whole card table, false the owned cards; FilterPhotoCardList and
    /// LoadScrollView both read it, so it must be set before either runs.
    /// </summary>
    public static bool isCategoryTotal = true;
    /// <summary>
    /// Rows behind the grid in the chosen view: despite the name, it holds just the owned cards
    /// when isCategoryTotal is false.
    /// </summary>
    public static List<QVData_photo_cardRow> AllPhotoCardList = new();

    /// <summary>
    /// Card last shown in the panel. It stays set after the panel closes and is read on closing to
    /// clear that card's new mark.
    /// </summary>
    public QVData_photo_cardRow? popupCardInfo;
    /// <summary>
    /// Handed to CardScreens.HandBackToClear when the close button is used. It is true after
    /// opening and after a return from the draw popup, and goes false on leaving for another card
    /// screen.
    /// </summary>
    public bool isClearStar;
    public RecyclingList? scrollView, rewardScrollView;
    public CardEquip? card_equip_info;
    public CardInfo? card_info;
    public Animator? ani_plus, ani_reward_popup;
    public QVText? text_category, text_count;
    public Image? img_gauge;
    public SceneObject? obj_filter, mini_popup, obj_card_equip, obj_card_info, popup_reward;
    private CardPanelLayer? panels;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    public override void QuorAwake()
    {
        // The back key is handled in LateUpdate below, which closes one layer at a time. As the
        // popup is kept after use, the listeners added here serve all later openings.
        _bApplyAndroidBackButton = false;
        destroyAfterUse = false;
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot");
        Bind(root, "title_box", OnClickBtnClose);
        Bind(root, "title_box/title_text/Question", () =>
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            CardScreens.OpenHelp(HELP_PAGE, UpdateRewardCount);
        });
        var category = root?.Find("TopUI/category/total");
        category?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnCategoryOpen);
        text_category = category?.Find("text")?.GetComponent<QVText>();
        obj_filter = root?.Find("filter");
        obj_filter?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnCategoryClose);
        Bind(obj_filter, "get_list/all", OnClickBtnCategoryAll);
        Bind(obj_filter, "get_list/get", OnClickBtnCategoryGet);
        obj_filter?.SetActive(false);
        Bind(root, "MenuUI/toggleList/btn_composite", OnClickBtnCompose);
        Bind(root, "MenuUI/toggleList/btn_mycard", OnClickBtnMyCard);
        Bind(root, "TopUI/btn_gacha", OnClickBtnGacha);
        scrollView = root?.Find("RightUI/scrollView")?.GetComponent<RecyclingList>();
        var reward = root?.Find("TopUI/reward");
        ani_reward_popup = reward?.GetComponent<Animator>();
        Bind(reward, "base", OnClickBtnRewardPopup);
        Bind(reward, "reward_get/rewardbox/rewardbox_default", OnClickBtnRewardPopup);
        Bind(reward, "reward_default/rewardbox/rewardbox_default", OnClickBtnRewardPopup);
        img_gauge = reward?.Find("reward_default/gauge/gauge_full")?.GetComponent<Image>();
        text_count = reward?.Find("reward_default/gauge/num")?.GetComponent<QVText>();
        // The collection does not equip: the panel's equip button stays out of sight here.
        panels = new CardPanelLayer(root, OnClickBtnMiniPopupClose, null, OnClickBtnPlus);
        (mini_popup, obj_card_equip, obj_card_info) = (panels.mini_popup, panels.obj_card_equip, panels.obj_card_info);
        (card_equip_info, card_info, ani_plus) = (panels.card_equip_info, panels.card_info, panels.ani_plus);
        popup_reward = root?.Find("popup_reward");
        rewardScrollView = popup_reward?.Find("AnimationRoot/base/scrollView")?.GetComponent<RecyclingList>();
        Bind(popup_reward, "AnimationRoot/base/x_btn", OnClickBtnRewardPopupClose);
        popup_reward?.SetActive(false);
    }

    /// <summary>
    /// A missing object or button at any point of the path leaves the action unbound, without an
    /// error.
    /// </summary>
    private static void Bind(SceneObject? root, string path, Action onClick) =>
        root?.Find(path)?.GetComponent<Button>()?.OnClick.AddListener(onClick);

    /// <summary>
    /// The card panel is hidden here because the popup is kept: a panel left open last time would
    /// otherwise come back with it.
    /// </summary>
    public override void Show()
    {
        base.Show();
        InitData();
        mini_popup?.SetActive(false);
    }

    /// <summary>Whole-table grid from its top and the reward box.</summary>
    public void InitData()
    {
        CardItem.isMyCardPopup = false;
        isClearStar = true;
        isCategoryTotal = true;
        Write(text_category, CardLook.Local(ALL_STRING_ID));
        popup_reward?.SetActive(false);
        FilterPhotoCardList();
        LoadScrollView(true);
        UpdateRewardCount();
    }

    /// <summary>The draw popup closed over this one.</summary>
    public void UpdateUI()
    {
        // Unlike InitData, this keeps the chosen view and the scroll position, while drawn cards
        // and the new pool count are taken in.
        isClearStar = true;
        FilterPhotoCardList();
        LoadScrollView(false);
        UpdateRewardCount();
    }

    public void FilterPhotoCardList() =>
        AllPhotoCardList = CardList.ByGrade(isCategoryTotal ? CardList.AllRows() : CardList.OwnedRows());

    /// <summary>
    /// Sizes the grid from AllPhotoCardList, so the list must be rebuilt first when the view or the
    /// owned cards have changed; isResetPos also scrolls to the top.
    /// </summary>
    public void LoadScrollView(bool isResetPos)
    {
        if (!scrollView) return;
        scrollView!.Reload(PopupPhotoCard.GridRows(isCategoryTotal, AllPhotoCardList.Count, Account.getPhotoCardList.Count, scrollView.ViewCount));
        if (isResetPos) scrollView.ScrollTo(0);
    }

    /// <summary>The box's count and gauge for the current step; it opens while a passed step waits or the pool covers the step.</summary>
    public void UpdateRewardCount()
    {
        var current = Account.GetCurrentCollectionInfo;
        // Without a current step the goal is 0, which shows as "30/0" with an empty gauge.
        var goal = current?.collect_mission_goal ?? 0;
        var c = Account.CollectionCount;
        Write(text_count, string.Format("{0}/{1}", c, goal));
        // A pool of 30 against a goal of 50 fills 0.6; a pool of 70 is capped at 1, though the
        // text still reads 70/50.
        if (img_gauge) img_gauge!.FillAmount = goal > 0 ? Math.Min(1f, (float)c / goal) : 0f;
        if (!ani_reward_popup) return;
        var open = RewardWaiting(current?.id ?? 0, c, goal);
        // The trigger is set only when the box isn't in the wanted state yet, so repeated
        // refreshes don't restart its animation.
        var state = ani_reward_popup!.GetCurrentStateInfo();
        if (open && !state.IsName(BOX_OPEN_STATE)) ani_reward_popup.SetTrigger(BOX_OPEN);
        else if (!open && !state.IsName(BOX_DEFAULT_STATE)) ani_reward_popup.SetTrigger(BOX_DEFAULT);
    }

    /// <summary>Whether a step before <paramref name="currentId"/> is unclaimed, or the pool covers the current goal.</summary>
    public static bool RewardWaiting(int currentId, int count, int goal)
    {
        // With step 4 current, steps 1 to 3 are checked, and one unclaimed among them is enough
        // even when the pool is empty. An id of 0 skips the loop.
        for (var id = 1; id < currentId; id++)
            if (!Account.CheckGetCollectionReward(id)) return true;
        return goal > 0 && count >= goal;
    }

    /// <summary>The step list, scrolled to the first step not claimed yet.</summary>
    public void RewardLoadScrollView()
    {
        if (!rewardScrollView) return;
        // The number of steps also limits the scroll target below: with 10 steps the furthest is
        // 6, so a first unclaimed position of 8 becomes 6; with 3 steps the limit is -1, raised to
        // 0.
        var m = QVDataManager.Instance.GetAllcollectionRow().Length;
        rewardScrollView!.Reload(m);
        // Fewer than four steps leave nothing to scroll.
        rewardScrollView.ScrollTo(Math.Max(0, Math.Min(Account.GetCollectionFirstReward, m - 4)));
    }

    /// <summary>
    /// The card is remembered before the panel opens, so that closing it can tell whose new mark to
    /// remove.
    /// </summary>
    public void ShowMiniPopup(QVData_photo_cardRow cardInfo, bool isGetCard, bool isSetCard)
    {
        popupCardInfo = cardInfo;
        panels?.Show(cardInfo, isGetCard);
    }

    public void OnClickBtnMiniPopupClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        mini_popup?.SetActive(false);
        UpdateRewardCount();
        // The new mark goes when the panel closes, not when it opens; the grid is then reloaded in
        // place so the cell drops it too.
        if (popupCardInfo is { } card && Account.newPhotoCardList.Contains(card.id))
        {
            Account.RemoveNewPhotoCard(card.id);
            LoadScrollView(false);
        }
    }

    public void OnClickBtnPlus()
    {
        // The grid is redrawn only if LevelUp reports success, and the scroll position is kept.
        // The list isn't rebuilt, as a higher level doesn't change which rows it holds.
        if (CardScreens.LevelUp(card_equip_info, ani_plus)) LoadScrollView(false);
    }

    public void OnClickBtnCategoryOpen()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        obj_filter?.SetActive(true);
    }

    /// <summary>
    /// Also bound to the filter's own background, so a tap beside the choices closes it and leaves
    /// the view as it was.
    /// </summary>
    public void OnClickBtnCategoryClose() => obj_filter?.SetActive(false);

    public void OnClickBtnCategoryAll() => ChooseView(true, ALL_STRING_ID);

    public void OnClickBtnCategoryGet() => ChooseView(false, OWNED_STRING_ID);

    /// <summary>
    /// The flag is set before the list is rebuilt from it, and the grid starts at its top because
    /// the old position belongs to another list.
    /// </summary>
    private void ChooseView(bool whole, int label)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        obj_filter?.SetActive(false);
        isCategoryTotal = whole;
        Write(text_category, CardLook.Local(label));
        FilterPhotoCardList();
        LoadScrollView(true);
    }

    public void OnClickBtnCompose()
    {
        isClearStar = false;
        CardScreens.SwitchTo<PopupCompose>(this);
    }

    public void OnClickBtnMyCard()
    {
        isClearStar = false;
        CardScreens.SwitchTo<PopupPhotoCard>(this);
    }

    public void OnClickBtnGacha()
    {
        // The draw popup opens over this one; UpdateUI sets the flag back to true once it closes.
        isClearStar = false;
        CardScreens.OpenDraw(this);
    }

    /// <summary>
    /// The steps are reloaded at each opening, since progress and claims may have changed since the
    /// last one.
    /// </summary>
    public void OnClickBtnRewardPopup()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        popup_reward?.SetActive(true);
        RewardLoadScrollView();
    }

    public void OnClickBtnRewardPopupClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        popup_reward?.SetActive(false);
        // Claims made in the list have spent cards from the pool, so the count, the gauge and the
        // box state are worked out again.
        UpdateRewardCount();
    }

    /// <summary>
    /// The flag is handed over before the popup hides; the lobby is refreshed last, and skipped
    /// when there is none.
    /// </summary>
    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        CardScreens.HandBackToClear(isClearStar);
        Hide();
        LobbyUI.Instance?.UpdateLobbyUI();
    }

    // Innermost first: the card panel, the reward list, then the popup; never over an open gift box.
    protected override void LateUpdate()
    {
        if (IsHide() || !IsBackKeyForThisPopup()) return;
        if (PopupSingleton.Instance.popups.TryGetValue("PopupGiftBox", out var gift) && gift) return;
        // One key press closes one layer, through the same handlers as the buttons, so the sounds
        // and refreshes match.
        if (mini_popup is { ActiveSelf: true }) OnClickBtnMiniPopupClose();
        else if (popup_reward is { ActiveSelf: true }) OnClickBtnRewardPopupClose();
        else OnClickBtnClose();
    }

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }
}
