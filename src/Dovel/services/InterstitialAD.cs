using Dovel.App;
using Dovel.Data;
using Dovel.Foundation;
using Dovel.Sdk.Ads;
using Dovel.State;

namespace Dovel.Services;

/// <summary>
/// The one interstitial: loaded ahead by <see cref="Request"/>, shown by <see cref="Show"/> when its gate lets it,
/// and destroyed when it closes; the next request loads another. Main thread; the ad service's events are handed
/// to the main-thread queue in the order they come.
/// </summary>
public sealed class InterstitialAD
{
    private readonly AdManager _manager;
    private readonly string _unitID;
    private InterstitialAdUnit? _interstitialAd;
    private E_ADType _type = E_ADType.NONE;
    private bool _isAdLoad;
    private Action<bool>? _endCallback;

    public InterstitialAD(AdManager manager, string unitID)
    {
        _manager = manager;
        _unitID = unitID;
    }

    /// <summary>Whether a loaded ad waits for its show.</summary>
    internal bool isAdLoad => _isAdLoad;

    /// <summary>Loads a new ad, unless a loaded one waits; a failed load is not retried until the next request.</summary>
    public void Request()
    {
        if (_isAdLoad) return;
        _interstitialAd?.Destroy();
        var ad = _interstitialAd = new InterstitialAdUnit(_unitID);
        var queue = _manager.queue;
        ad.Loaded += (_, _) => queue.AddThread(() => _isAdLoad = true);
        ad.FailedToLoad += (_, error) => queue.AddThread(() =>
        {
            _isAdLoad = false;
            QVDebug.Log("Interstitial failed to load: " + error);
        });
        ad.Closed += (_, _) => queue.AddThread(OnClosed);
        ad.FailedToShow += (_, error) => queue.AddThread(() => OnFailedToShow(error));
        ad.Load(new AdLoadRequest());
    }

    /// <summary>
    /// Shows the loaded ad for <paramref name="placement"/> when the gate lets it; <paramref name="callback"/> gets
    /// true after the ad closes, or false when none is shown (gate closed, nothing loaded, or the show failed).
    /// </summary>
    public void Show(E_ADType placement, Action<bool>? callback)
    {
        _type = placement;
        if (CheckInterstitialAD() && _isAdLoad)
        {
            _isAdLoad = false;
            _endCallback = callback;
            _interstitialAd!.Show();
            return;
        }
        callback?.Invoke(false);
    }

    /// <summary>
    /// The gate: never for an ad-free account; for CLEAR only past the remote "ads_interstitial_no_ads_section"
    /// stage number of the family's open stage and once "ads_interstitial_interval" clears have passed since the
    /// last CLEAR ad; START and EXIT always.
    /// </summary>
    public bool CheckInterstitialAD()
    {
        var account = MyInfo.Instance.account;
        if (account.ad_remove_user) return false;
        if (_type != E_ADType.CLEAR) return true;
        var stageNum = account.OpenStageNum(GlobalManager.Instance.isHideMode);
        if (RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.ads_interstitial_no_ads_section) >= stageNum) return false;
        return _manager.clearAdIntervalCount >= RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.ads_interstitial_interval);
    }

    private void OnClosed()
    {
        DestroyAd();
        if (_type == E_ADType.CLEAR) _manager.clearAdIntervalCount = 0;
        Answer(true);
    }

    private void OnFailedToShow(AdError error)
    {
        QVDebug.Log("Interstitial failed to show: " + error);
        DestroyAd();
        Answer(false);
    }

    private void DestroyAd()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = null;
    }

    // A show is answered once, whichever of the service's reports comes first.
    private void Answer(bool shown)
    {
        var callback = _endCallback;
        _endCallback = null;
        callback?.Invoke(shown);
    }
}
