using Dovel.App;
using Dovel.Data;
using Dovel.Economy;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;
using Loading = Dovel.Framework.Loading.Loading;

namespace Dovel.Lobby;

// After the results: a card draw with the star tickets, an advert's coin bonus (one per popup), the review prompt
// once ever, and the three exits behind the clear interstitial.
public sealed partial class PopupGameClear
{
    public const int REVIEW_STRING_ID = 90017, REVIEW_YES_STRING_ID = 90060, REVIEW_NO_STRING_ID = 90059;
    private const string AD_NAME = "결과창";

    /// <summary>Back from a card draw or a card screen opened here: the ticket count, gauge and draw button follow the record.</summary>
    public void ReturnGachaPopup()
    {
        topUI?.UpdateTicketText();
        topUI?.UpdateCoinText();
        DrawTickets(Account.Star);
        isBackBtn = true;
        if (Account.Star >= GameConfig.StarGachaCost) return;
        if (img_ticket_icon?.GetComponent<Engine.UI.Button>() is { } iconButton) iconButton.Enabled = false;
        if (moveGachaBtn) moveGachaBtn!.Interactable = false;
        Framework.Animation.AnimationPlayer.PlayAnimator(ticketAni, "Ticket_off");
    }

    /// <summary>A card draw, once the ticket has opened and enough tickets are there.</summary>
    public void OnClickBtnGacha()
    {
        if (img_ticket_icon is null || img_ticket_icon.Color.A != 1f) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (Account.Star < GameConfig.StarGachaCost) return;
        Cards.PopupGacha.Open(ReturnGachaPopup);
    }

    /// <summary>The advert's coin bonus; an extra-coins bundle owner gets it without the advert.</summary>
    public void OnClickADBtn()
    {
        if (adCoinTaken) return;
        if (Account.add_coin)
        {
            ADReawrdPopup();
            return;
        }
        RemoteServiceManager.EventLog("ad_clicked", "name", AD_NAME);
        ADNetwork.ShowAD(E_ADType.COIN, rewarded =>
        {
            if (!rewarded || adCoinTaken) return;
            ADReawrdPopup();
            if (ad_ani)
            {
                ad_ani!.Enabled = false;
                ad_ani.Transform.LocalScale = System.Numerics.Vector3.One;
            }
        });
    }

    /// <summary>Grants the advert's coins, locks the button and shows the notice.</summary>
    public void ADReawrdPopup()
    {
        adCoinTaken = true;
        var account = Account;
        var amount = account.add_coin ? GameConfig.clear_reward_coin_package_new_stage : GameConfig.ads_coin_reward;
        if (!account.add_coin)
        {
            RemoteServiceManager.EventLog("game_result", "game_result", "광고 보기");
            account.ad_coin += 1;
        }
        RemoteServiceManager.EventLog("ad_rewarded", "name", AD_NAME);
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        account.AddCoinAndCheckMax = amount;
        Framework.CurrencyBar.TopUI.UpdateCoinText();
        CoinRecieveComplete();
        PopupSingleton.Instance.Show<PopupReward>("", "popup_shop", popup => ((PopupReward)popup).Set((int)E_Goods_Type.Coin, amount), false);
    }

    /// <summary>The advert button after its bonus: both presses rest, the label says it was received.</summary>
    public void CoinRecieveComplete()
    {
        if (btn_ad) btn_ad!.Interactable = false;
        if (ad_ani?.GetComponent<Engine.UI.Button>() is { } icon) icon.Interactable = false;
        Write(text_btn_ad_label, Local(RECEIVED_STRING_ID, ""));
    }

    // The review prompt, once ever, from the evaluation stage on: it takes the press of the exit that showed it.
    private bool ReviewPopup()
    {
        var account = Account;
        if (account.review != 0 || Index < GameConfig.evaluation_popup_stage_1) return false;
        isBackBtn = true;
        account.review = 1;
        account.SaveData();
        PopupSingleton.Instance.ShowPopup(Local(REVIEW_STRING_ID, ""), Local(REVIEW_YES_STRING_ID, ""), Local(REVIEW_NO_STRING_ID, ""),
            () => OutsideLink.OpenShareRow(OutsideLink.StoreRow), null);
        return true;
    }

    private enum Exit { Next, Retry, Lobby }

    public void OnClickNextStageBtn() => Leave(Exit.Next, raiseBlock: true);

    public void OnClickBtnRetry() => Leave(Exit.Retry, raiseBlock: true);

    public void OnClickLobby() => Leave(Exit.Lobby, raiseBlock: true);

    /// <summary>The back key's exit: to the lobby.</summary>
    public void OnClickCloseBtn()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Leave(Exit.Lobby, raiseBlock: false);
    }

    private void Leave(Exit exit, bool raiseBlock)
    {
        if (raiseBlock) Loading.SetTouchBlock(true);
        if (ReviewPopup())
        {
            if (raiseBlock) Loading.SetTouchBlock(false);
            return;
        }
        var index = Index;
        // The interstitial never holds an exit up: whatever it answers, the player goes on.
        ADNetwork.ShowAD(E_ADType.CLEAR, _ =>
        {
            if (raiseBlock) Loading.SetTouchBlock(false);
            switch (exit)
            {
                case Exit.Next when index != GameConfig.max_open_stage:
                    PopupSingleton.Instance.Show<PopupReady>("", "popup_ready", popup => ((PopupReady)popup).InitData(0, true), false);
                    break;
                case Exit.Retry:
                    PopupSingleton.Instance.Show<PopupReady>("", "popup_ready", popup => ((PopupReady)popup).InitData(index, true), false);
                    break;
                default:
                    PopupSingleton.Instance.Show<PopupLoading>("", popup => ((PopupLoading)popup).LoadScene(E_Scene.Lobby), false);
                    break;
            }
            Hide();
        });
    }
}
