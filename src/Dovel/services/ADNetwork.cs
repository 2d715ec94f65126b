using Dovel.Foundation;
using Dovel.State;

namespace Dovel.Services;

/// <summary>
/// The game's one way to ads: interstitials between screens (START, CLEAR, EXIT) and rewarded ads the player asks
/// for (DAILY to RECOVERY). <see cref="Init"/> runs once at start-up before any other call. Main thread.
/// </summary>
public static class ADNetwork
{
    /// <summary>The ad manager, made by <see cref="Init"/>.</summary>
    public static AdManager? manager;

    /// <summary>Stage clears since the last CLEAR interstitial closed; the clear popup counts them up. 0 before <see cref="Init"/>.</summary>
    public static int clearAdIntervalCount
    {
        get => manager?.clearAdIntervalCount ?? 0;
        set
        {
            if (manager is not null) manager.clearAdIntervalCount = value;
        }
    }

    /// <summary>Makes the ad manager and starts the ad service.</summary>
    public static void Init() => manager = new AdManager();

    /// <summary>
    /// Loads an ad ahead of its show: the interstitial for START, CLEAR and EXIT (a loaded one is kept), a new
    /// rewarded attempt for the other placements; NONE or an unknown value does nothing.
    /// </summary>
    public static void RequestAD(E_ADType placement)
    {
        if (!IsPlacement(placement) || Manager() is not { } ads) return;
        if (AdManager.IsInterstitial(placement))
        {
            ads.interstitialAD.Request();
            return;
        }
        ads.rewardedAD = new RewardedAD(ads, placement, ads.GetADUnitID(placement));
        ads.rewardedAD.Request();
    }

    /// <summary>
    /// Shows an ad and calls <paramref name="callback"/> exactly once, on the main thread: for a rewarded placement
    /// true only when the ad was watched to its reward; for an interstitial true when one was shown and closed. An
    /// ad-free account gets true at once and sees nothing. NONE or an unknown value is logged and answers false,
    /// so a caller waiting on the answer never hangs.
    /// </summary>
    public static void ShowAD(E_ADType placement, Action<bool>? callback)
    {
        if (!IsPlacement(placement))
        {
            callback?.Invoke(false);
            return;
        }
        if (MyInfo.Instance.account.ad_remove_user)
        {
            callback?.Invoke(true);
            return;
        }
        if (Manager() is not { } ads)
        {
            callback?.Invoke(false);
            return;
        }
        if (AdManager.IsInterstitial(placement))
        {
            ads.interstitialAD.Show(placement, callback);
            return;
        }
        // One rewarded ad at a time: a second request while one runs would stack two ads and two spinners' hides.
        if (ads.rewardedAD is { isRunning: true } running)
        {
            QVDebug.LogError($"A {placement} ad was asked for while the {running.type} ad runs; it answers no");
            callback?.Invoke(false);
            return;
        }
        ads.rewardedAD = new RewardedAD(ads, placement, ads.GetADUnitID(placement));
        ads.rewardedAD.Show(callback);
    }

    private static bool IsPlacement(E_ADType placement)
    {
        if (placement >= E_ADType.START && placement <= E_ADType.EXIT) return true;
        QVDebug.LogError("No ad placement " + (int)placement);
        return false;
    }

    private static AdManager? Manager()
    {
        if (manager is null) QVDebug.LogError("Ads are asked for before ADNetwork.Init");
        return manager;
    }
}
