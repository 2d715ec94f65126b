using Dovel.Foundation;
using Dovel.Sdk.Ads;

namespace Dovel.Services;

/// <summary>The load step: asks the ad service for an ad of the attempt's unit; its result moves the chain on once.</summary>
public sealed class ADRequest : ADBase
{
    public ADRequest(RewardedAD rewardedAd) : base(rewardedAd) { }

    public override void Execute(Action<bool>? endCallback)
    {
        var ad = rewardedAd.advertisement = new RewardedAdUnit(rewardedAd.unitID);
        rewardedAd.state = E_ADState.LOAD;
        var queue = rewardedAd.manager.queue;
        ad.Loaded += (_, _) => queue.AddThread(() => Loaded(E_ADState.LOADCOMPLETE));
        ad.FailedToLoad += (_, error) => queue.AddThread(() =>
        {
            QVDebug.Log($"The {rewardedAd.type} ad failed to load: {error}");
            Loaded(E_ADState.LOADFAILED);
        });
        ad.Load(new AdLoadRequest());
    }

    private void Loaded(E_ADState result)
    {
        rewardedAd.state = result;
        NextStep();
    }
}
