using Dovel.Data;
using Dovel.Engine.Input;
using Dovel.Engine.Timing;
using Dovel.Framework.Loading;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;

namespace Dovel.App;

// From the title tap to the lobby (consent, the daily check with its card popup), and the back key on every frame.
public sealed partial class GlobalManager
{
    /// <summary>The title tap: variant tables, the touch block, the support offer, then the consent check.</summary>
    public void OnClickStartBtn()
    {
        if (!isLoadComplete) return;
        QVDataManager.Instance.ReLoadDataStage();
        QVDataManager.Instance.ReLoadDataSupport();
        TouchBlockPopup?.SetActive(true);
        if (isFirstDay) RemoteServiceManager.EventLog("new_user", "name", "로비");
        QVSound.Instance.effect.Play("adventure_button");
        supportReward?.SetRewardItem();
        CheckGDPR();
    }

    /// <summary>In the EU without stored consent the consent popup comes first; otherwise the daily check.</summary>
    public void CheckGDPR()
    {
        if (GameConfig.Instance.isEU && PrefStore.GetInt("gdprAgree", 0) == 0) OpenConsentPopup(CheckDailyBonus);
        else CheckDailyBonus();
    }

    /// <summary>The daily check: first day, same day (straight to the lobby) or a new day with its reset and card popup.</summary>
    public void CheckDailyBonus()
    {
        var account = MyInfo.Instance.account;
        var today = Today();
        if (isFirstDay)
        {
            account.DailyBonus = today;
            DailyReset(account);
            account.DailyMission = today;
            account.InitDailyMissionReawrd();
            FirstTutorial();
            return;
        }
        if (today == account.DailyBonus)
        {
            GoLobbyUI();
            return;
        }
        CheckGiftTicket = true;
        DailyReset(account);
        UpdateHeartTimeText();
        OpenCardPopup(() => DailyReward(today), GoLobbyUI);
    }

    /// <summary>
    /// The first-day card popup (its flip counts the day read again at the flip), then the first card draw with its
    /// gift ticket for tomorrow, then the lobby.
    /// </summary>
    public void FirstTutorial() => OpenCardPopup(() => DailyReward(Today()), () => Cards.PopupIntroGacha.Open(GoLobbyUI));

    /// <summary>Hides the title and shows the lobby, with the title interstitial when the remote switch asks for it.</summary>
    public void GoLobbyUI()
    {
        if (RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.ads_title_flag) == 1) ADNetwork.ShowAD(E_ADType.START, null);
        PopupTitle?.SetActive(false);
        LobbyUI?.SetActive(true);
        TouchBlockPopup?.SetActive(false);
        // Start-up's loading is over: one full, compacting collection gives back the heap it grew to (about 14 MB of
        // the lobby's resident memory), at a moment the screen changes anyway, instead of keeping it for good; the native heap's loading arenas likewise.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Dovel.Engine.Hosting.NativeHeap.Trim();
    }

    private static int Today()
    {
        var now = Clock.Now;
        return now.Year * 10000 + now.Month * 100 + now.Day;
    }

    // The per-day counters, except the coin advert's; saved by the next save of the record.
    private static void DailyReset(MyInfo.AccountProperties account)
    {
        account.webViewNotToday = 0;
        account.ad_heart = account.ad_time = account.ad_shield = account.ad_combo = 0;
        account.ad_hint = account.ad_stop = account.ad_gacha = account.ad_recovery = 0;
        account.ADOrderReward = 0;
    }

    // Runs once, at the first card flip.
    private static void DailyReward(int today)
    {
        var account = MyInfo.Instance.account;
        account.specialDailyBouns += 1;
        account.DailyBonus = today;
        if (account.DailyMission == today) return;
        account.DailyMission = today;
        account.InitDailyMissionReawrd();
    }

    protected override void Update()
    {
        if (!PopupTitle || !GameInput.BackKeyDown) return;
        if (Loading.isLoading) return;
        // A popup shown over the title's touch block (the daily card) still takes the key when it allows it.
        if (HandleBackKeyOnPopup()) return;
        if (TouchBlockPopup && TouchBlockPopup!.ActiveSelf) return;
        switch (currentScene)
        {
            case E_Scene.InGame: PausePlay(); break;
            case E_Scene.Lobby when isLoadComplete: OpenQuitPopup(); break;
        }
    }
}
