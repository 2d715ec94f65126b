/*
 * Connects presses on the lobby's buttons to the screens they lead to. InitUI finds the button
 * objects and then calls WireButtons; after that, control enters through a press or a direct call
 * to a public handler. A handler may also pulse one of the top counters, and the item shop, coin
 * bank and heart shop receive UpdateLobbyUI as a callback for redrawing the lobby. The two mode
 * buttons go through OnClickReady instead, which chooses between the ready popup and the salon.
 */
using Dovel.App;
using Dovel.Data;
using Dovel.Economy;
using Dovel.Engine.Animation;
using Dovel.Engine.UI;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Lobby;

// The lobby's buttons: each logs the "menu" event with its Korean menu word, then opens its popup. Popups of later
// parts of the game are logged as pending until they are in.
public sealed partial class LobbyUI
{
    private const string MENU_EVENT = "menu";

    /// <summary>
    /// Reads the button fields as they are at this moment, so it must come after the lookups in
    /// InitUI; a field filled later would stay unwired.
    /// </summary>
    private void WireButtons()
    {
        Wire(TopUI?.Find("setting_icon")?.GetComponent<Button>(), OnClickBtnSetting);
        // Frame and icon are separate buttons with one action. UpdateHeart makes both
        // non-interactable while hearts are unlimited, so a change to one belongs on the other
        // too.
        Wire(heartFrameButton, OnClickBtnHeart);
        Wire(heartIconButton, OnClickBtnHeart);
        Wire(ButtonAt(TopUI, "Top_coin/base"), OnClickCoinButton);
        Wire(ButtonAt(TopUI, "Top_coin/base/icon"), OnClickCoinButton);
        Wire(ButtonAt(TopUI, "Top_Ticket_icon/base"), OnClickBtnTicket);
        Wire(ButtonAt(TopUI, "Top_Ticket_icon/base/icon"), OnClickBtnTicket);
        Wire(btn_gacha, OnClickBtnGacha);
        Wire(btn_item, OnClickBtnItem);
        Wire(btn_shop, OnClickBtnShop);
        Wire(btn_mycard, OnClickBtnMyCard);
        Wire(btn_ranking, OnClickBtnRanking);
        Wire(btn_share, OnClickBtnShare);
        Wire(btn_Style, OnClickBtnStyle);
        Wire(btn_randomBox, OnClickBtnRandomBox);
        Wire(btn_coin_bank, OnClickBtnCoinBank);
        Wire(btn_mission, OnClickBtnMission);
        Wire(btn_heart_shop, OnClickBtnHeartShop);
        // False leads SetGameStageData to turn stage 0 into OpenDifferentIndex, the same index
        // UpdateModeButtons uses for the number on this button. Swapping the two flags would show
        // one family's stage and open the other's.
        Wire(btn_hide_stage, () => OnClickModeButton(false));
        Wire(btn_different_stage, () => OnClickModeButton(true));
    }

    /// <summary>
    /// A button the layout lacks arrives as null and is skipped, so one missing object does not
    /// stop the rest of the set-up.
    /// </summary>
    private static void Wire(Button? button, Action onClick) => button?.OnClick.AddListener(onClick);

    private static void Menu(string value) => RemoteServiceManager.EventLog(MENU_EVENT, "name", value);

    private static void Pulse(Animator? animator)
    {
        if (animator) animator!.SetTrigger(SCALE_TRIGGER);
    }

    private void Pending(string popup, string what) => PendingPopups.Log("Lobby", popup, what);

    public void OnClickBtnSetting()
    {
        Menu("설정");
        PopupSingleton.Instance.Show<PopupSetting>("", "popup_setting", null, true);
    }

    public void OnClickBtnHeart()
    {
        Menu("하트");
        Pulse(heart_ani);
        Economy.PopupShop.Open(Economy.PopupShop.E_ShopTap.Heart);
    }

    // The coin buttons log the menu word themselves; the handler they run logs nothing.
    private void OnClickCoinButton()
    {
        Menu("코인");
        OnClickBtnCoin();
    }

    public void OnClickBtnCoin()
    {
        Pulse(coin_ani);
        Economy.PopupShop.Open(Economy.PopupShop.E_ShopTap.Coin);
    }

    public void OnClickBtnTicket()
    {
        Menu("별쿠폰");
        Pulse(ticket_ani);
        PopupSingleton.Instance.Show<PopupStarInfo>("", null, false);
    }

    public void OnClickBtnGacha()
    {
        Menu("뽑기");
        Cards.PopupGacha.Open();
    }

    public void OnClickBtnItem()
    {
        Menu("아이템");
        Economy.PopupItemShop.Open(Economy.E_Goods_Type.ADDPlayTime, UpdateLobbyUI);
    }

    public void OnClickBtnShop()
    {
        Menu("상점");
        Pulse(coin_ani);
        // Same popup as the heart and coin counters open; only the starting tab differs.
        Economy.PopupShop.Open(Economy.PopupShop.E_ShopTap.Package);
    }

    public void OnClickBtnMyCard()
    {
        Menu("내카드");
        Cards.PopupPhotoCard.Open();
    }

    public void OnClickBtnRanking()
    {
        Menu("랭킹");
        PopupSingleton.Instance.Show<PopupRanking>("", "popup_ranking", null, false);
    }

    public void OnClickBtnShare()
    {
        Menu("공유하기");
        PopupSingleton.Instance.Show<PopupShare>("", "popup_share", null, false);
    }

    public void OnClickBtnStyle()
    {
        Menu("사진첩");
        PopupSingleton.Instance.Show<Story.PopupStyle>("", "popup_style", popup => ((Story.PopupStyle)popup).Set(0), false);
    }

    public void OnClickBtnRandomBox()
    {
        Menu("럭키박스");
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        PopupSingleton.Instance.Show<PopupLuckyBox>("", "popup_gift_box", null, false);
    }

    public void OnClickBtnCoinBank()
    {
        Menu("코인뱅크");
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        // The refresh picks the bank's full, half or idle look again from the current coins and
        // restarts its countdown.
        PopupCoinBank.OpenByButton(UpdateLobbyUI);
    }

    public void OnClickBtnMission()
    {
        Menu("미션");
        PopupSingleton.Instance.Show<Economy.PopupMission>("", null, false);
    }

    public void OnClickBtnHeartShop()
    {
        Menu("하트상점");
        // The refresh also hides this shop's button if hearts have become unlimited.
        PopupHeartShop.Open(UpdateLobbyUI);
    }

    /// <summary>The progressive ad reward; the lobby's set-up wires no button to it, its template's button calls it.</summary>
    public void OnClickBtnADOrderRewardPopup()
    {
        Menu("연혁TV");
        PopupSingleton.Instance.Show<PopupOrderReward>("", null, false);
    }

    // "btn_hide" is the spot-the-difference button and logs that family's word; "btn_different" the hidden picture.
    private void OnClickModeButton(bool isHideMode)
    {
        Menu(isHideMode ? "숨은그림" : "틀린그림");
        // Stores the flag in GlobalManager, where the stage choice later reads it.
        OnClickReady(isHideMode);
    }
}
