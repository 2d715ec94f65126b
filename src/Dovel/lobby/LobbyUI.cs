using System.Collections;
using Dovel.App;
using Dovel.Framework.CurrencyBar;
using Dovel.Foundation;
using Dovel.State;

namespace Dovel.Lobby;

/// <summary>
/// The lobby screen on the lobby root that start-up clones. Whenever the root is enabled it starts its one-second
/// countdown, refreshes its display from the player record once start-up is complete, and runs its entry checks.
/// </summary>
public sealed class LobbyUI : QVSingletonForSceneObjectFromAssetBundle<LobbyUI>
{
    /// <summary>The lobby's currency bar, set by the template.</summary>
    public TopUIManager? topUI;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Countdown());
        if (GlobalManager.Instance.isLoadComplete) UpdateLobbyUI();
        CheckNextDayTicket();
    }

    /// <summary>Refreshes the lobby from the player state: coins, hearts and star tickets.</summary>
    public void UpdateLobbyUI()
    {
        if (!topUI) return;
        topUI!.UpdateHeartText();
        topUI.UpdateCoinText();
        topUI.UpdateTicketText();
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            if (topUI) topUI!.UpdateHeartText();
            yield return WaitCache.WaitSeconds(1);
        }
    }

    // The next-day gift: one premium ticket on the first start of a new day for a player who has it coming.
    private void CheckNextDayTicket()
    {
        var root = GlobalManager.Instance;
        if (!root.CheckGiftTicket) return;
        root.CheckGiftTicket = false;
        var account = MyInfo.Instance.account;
        if (account.d1_ticket_reward != 1) return;
        account.premium_ticket += 1;
        account.SaveData();
        UpdateLobbyUI();
    }
}
