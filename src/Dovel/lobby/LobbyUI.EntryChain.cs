using Dovel.App;
using Dovel.Economy;
using Dovel.Foundation;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Lobby;

// The entry checks, once per run at the first show of the lobby: a pending push reward, the event page, then the
// next-day gift ticket; each step starts the next when its popup closes. Later shows only pay push rewards.
public sealed partial class LobbyUI
{
    /// <summary>Grants the first filled push slot (only that one), shows it, empties every slot, then the event page.</summary>
    public void CheckPushReward()
    {
        if (!RemoteServiceManager.CheckPushReward)
        {
            CheckWebView();
            return;
        }
        var grant = FirstPushSlot();
        RemoteServiceManager.InitPushReward();
        if (grant is { } reward) ShowPushReward(reward);
        else CheckWebView();
    }

    // Apart from the check, which runs every frame, so that the popup's closure is made only when there is a reward.
    private void ShowPushReward((E_Goods_Type Goods, int Amount) reward)
    {
        PopupSingleton.Instance.Show<PopupReward>("", popup =>
        {
            GrantPush(reward.Goods, reward.Amount);
            ((PopupReward)popup).Set((int)reward.Goods, reward.Amount);
            popup.delegateOnHideComplete = CheckWebView;
        }, false);
    }

    // The slots in grant order; one holding nothing usable (empty, or not above 0) counts as empty.
    private static (E_Goods_Type Goods, int Amount)? FirstPushSlot()
    {
        (E_Goods_Type, int)[] slots =
        [
            (E_Goods_Type.Heart, RemoteServiceManager.heart_value),
            (E_Goods_Type.Coin, RemoteServiceManager.coin_value),
            (E_Goods_Type.Hint, RemoteServiceManager.hint_value),
            (E_Goods_Type.ADDPlayTime, RemoteServiceManager.addtime_value),
            (E_Goods_Type.ADDComboTime, RemoteServiceManager.easycombo_value),
            (E_Goods_Type.Shield, RemoteServiceManager.misstouch_value),
            (E_Goods_Type.Stop, RemoteServiceManager.stop_value),
        ];
        foreach (var (goods, amount) in slots)
            if (amount > 0) return (goods, amount);
        return null;
    }

    // Every push slot is one of the goods the shared grant rules cover.
    private void GrantPush(E_Goods_Type goods, int amount)
    {
        GoodsGrant.Grant(goods, amount);
        UpdateLobbyUI();
    }

    /// <summary>The event page, once per run when its remote switch is on and the player did not hide it for today.</summary>
    public void CheckWebView()
    {
        if (isFirstLogin) return;
        isFirstLogin = true;
        if (Account.webViewNotToday == 1 || RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.is_webview_popup) == 0)
        {
            CheckOneStoreReward();
            return;
        }
        Loading.Show(ok =>
        {
            if (!ok)
            {
                Loading.Hide(null);
                CheckOneStoreReward();
                return;
            }
            // The spinner stays up until the page shows.
            PopupSingleton.Instance.Show<PopupWebView>("", popup => popup.delegateOnHideComplete = CheckOneStoreReward, false);
        }, false);
    }

    /// <summary>The next-day gift: one premium ticket on the first start of a new day for a player who has it coming.</summary>
    public void CheckOneStoreReward()
    {
        var root = GlobalManager.Instance;
        if (!root.CheckGiftTicket) return;
        root.CheckGiftTicket = false;
        var account = Account;
        if (account.d1_ticket_reward != 1) return;
        account.d1_ticket_reward = 0;
        account.premium_ticket += 1;
        account.SaveData();
        PopupSingleton.Instance.Show<PopupReward>("", popup => ((PopupReward)popup).Set((int)E_Goods_Type.PremiumTicket, 1), false);
    }
}
