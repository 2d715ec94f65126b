using System.Collections;
using System.Numerics;
using Dovel.App;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Loading = Dovel.Framework.Loading.Loading;

namespace Dovel.Cards;

/// <summary>
/// My cards: the two-column grid of the owned cards (or the whole table, the cards not owned dimmed) with skill,
/// grade and owned filters; the deck bar with the selected deck's three slots and the four deck buttons; and the
/// card panel with equip and the coin level-up. Made once and kept; every opening starts from the owned view.
/// </summary>
public sealed partial class PopupPhotoCard : AbstractPopup
{
    public const int TITLE_STRING_ID = 15022, COLLECTION_TITLE_STRING_ID = 15012, FUSION_TITLE_STRING_ID = 15007;
    public const int HELP_PAGE = 1;

    public static PhotoCardImage? photoImgBundle;
    public static SkillIconInspecter? skillIconList;

    public QVData_photo_cardRow? popupCardInfo;
    public CardInfo? card_info;
    public CardEquip? card_equip_info;
    public Animator? ani_plus;
    public bool isClearStar;

    public SceneObject? topUI, rightUI, leftUI;
    public QVText? text_title;
    public Button? btn_close, btn_help;
    public QVText? text_tab_mycard, text_tab_collection, text_tab_composite;
    public SceneObject? mini_popup, obj_card_equip, obj_card_info;
    private CardPanelLayer? panels;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        destroyAfterUse = false;
        skillIconList ??= GlobalManager.Instance.skillIconList;
        photoImgBundle ??= GlobalManager.Instance.photoImgBundle;
        base.QuorAwake();
        InitUI();
    }

    /// <summary>Opens my cards over whatever is showing.</summary>
    public static void Open() => PopupSingleton.Instance.Show<PopupPhotoCard>("", null, false);

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.FULL_HIDE;

    /// <summary>Finds and binds every part once.</summary>
    public void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        topUI = root?.Find("TopUI");
        rightUI = root?.Find("RightUI");
        leftUI = root?.Find("LeftUI");
        text_title = root?.Find("title_box/title_text")?.GetComponent<QVText>();
        btn_close = root?.Find("title_box")?.GetComponent<Button>();
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        btn_help = root?.Find("title_box/title_text/Question")?.GetComponent<Button>();
        btn_help?.OnClick.AddListener(() => CardScreens.OpenHelp(HELP_PAGE));
        text_tab_mycard = root?.Find("MenuUI/toggleList/btn_mycard/text")?.GetComponent<QVText>();
        text_tab_collection = root?.Find("MenuUI/toggleList/btn_collection/text")?.GetComponent<QVText>();
        text_tab_composite = root?.Find("MenuUI/toggleList/btn_composite/text")?.GetComponent<QVText>();
        root?.Find("MenuUI/toggleList/btn_composite")?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnTapComposite);
        root?.Find("MenuUI/toggleList/btn_collection")?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnTapCollection);
        panels = new CardPanelLayer(root, HideMiniPopup, OnClickBtnEquip, OnClickBtnPlus);
        (mini_popup, obj_card_equip, obj_card_info) = (panels.mini_popup, panels.obj_card_equip, panels.obj_card_info);
        (card_equip_info, card_info, ani_plus) = (panels.card_equip_info, panels.card_info, panels.ani_plus);
        InitDeckUI(leftUI, root);
        InitFilterUI(root);
    }

    /// <summary>The base show, then the fresh state of an opening, with the card panel closed.</summary>
    public override void Show()
    {
        base.Show();
        InitData();
        mini_popup?.SetActive(false);
    }

    /// <summary>Owned view, no filters, grid from its top, the title and the selected deck.</summary>
    public void InitData()
    {
        foreach (var slot in photoSlotList) slot.TakePressTint();
        CardItem.isMyCardPopup = true;
        isClearStar = true;
        isCategoryTotal = false;
        Write(text_get_filter, CardLook.Local(OWNED_STRING_ID));
        _filter_grade = 0;
        ShowOpenerLook(grade_default, grade_icon, false);
        _filter_skill = E_SKILL_ICON.NONE;
        ShowOpenerLook(skill_default, skill_icon, false);
        OnClickBtnFilterOff(true);
        Write(text_title, CardLook.Local(TITLE_STRING_ID));
        RefreshDeckBar();
        MarkDeckButtons(Account.selectDeckIndex);
    }

    /// <summary>The draw popup closed over this one: filter again and redraw without scrolling.</summary>
    public void UpdateUI()
    {
        isClearStar = true;
        FilterPhotoCardList();
        LoadScrollView(false);
        RefreshDeckBar();
    }

    public void OnClickBtnTapComposite()
    {
        isClearStar = false;
        CardScreens.SwitchTo<PopupCompose>(this);
    }

    public void OnClickBtnTapCollection()
    {
        isClearStar = false;
        CardScreens.SwitchTo<PopupCollection>(this);
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        LobbyUI.Instance?.UpdateLobbyUI();
        Hide();
    }

    /// <summary>The card draw; while the change indicator shows, the press only closes it.</summary>
    public void OnClickBtnGacha()
    {
        if (obj_card_change is { ActiveSelf: true })
        {
            obj_card_change.SetActive(false);
            return;
        }
        isClearStar = false;
        CardScreens.OpenDraw(this);
    }

    public void ChangeToggleMyCard(bool isOn) => Toggle(text_tab_mycard, isOn, TITLE_STRING_ID, true);

    public void ChangeToggleCollection(bool isOn) => Toggle(text_tab_collection, isOn, COLLECTION_TITLE_STRING_ID, false);

    public void ChangeToggleComposite(bool isOn) => Toggle(text_tab_composite, isOn, FUSION_TITLE_STRING_ID, false);

    private void Toggle(QVText? label, bool isOn, int title, bool areas)
    {
        if (label)
        {
            label!.Transform.LocalPosition = isOn ? new Vector3(0, 2.8f, 0) : Vector3.Zero;
            label.MaxSize = isOn ? 30 : 28;
        }
        if (!isOn) return;
        Write(text_title, CardLook.Local(title));
        topUI?.SetActive(areas);
        rightUI?.SetActive(areas);
        leftUI?.SetActive(areas);
    }

    /// <summary>Half a second of blocked input.</summary>
    public IEnumerator TouchBlock()
    {
        Loading.SetTouchBlock(true);
        yield return WaitCache.WaitSeconds(0.5f);
        Loading.SetTouchBlock(false);
    }

    // Innermost first: the card panel, then the change indicator, then the popup.
    protected override void LateUpdate()
    {
        if (IsHide() || !IsBackKeyForThisPopup()) return;
        if (panels is { IsOpen: true }) HideMiniPopup();
        else if (obj_card_change is { ActiveSelf: true }) obj_card_change.SetActive(false);
        else OnClickBtnClose();
    }

    /// <summary>The ready popup beneath follows the deck, the clear popup gets control back, then the base hide.</summary>
    public override void OnHide()
    {
        if (PopupSingleton.Instance.Get<PopupReady>() is { } ready && ready) ready.SetPhotoSlot();
        CardScreens.HandBackToClear(isClearStar);
        base.OnHide();
    }

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }
}
