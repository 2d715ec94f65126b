using Dovel.Foundation;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Sdk.Ads;
using Dovel.State;

namespace Dovel.Services;

/// <summary>
/// The show step: shows the loaded ad with the music muted and answers the attempt's caller with whether the reward
/// was earned; a failed load or show ends in false and message 90001. The attempt ends once, at the first close or
/// failure the ad service reports.
/// </summary>
public sealed class ADShow : ADBase
{
    /// <summary>String-table row of the message that the ad could not be shown.</summary>
    public const int AD_FAIL_STRING_ID = 90001;

    /// <summary>Set when the ad service reported the reward.</summary>
    public bool isComplete;

    private Action<bool>? _endCB;
    private bool _isEnded;

    public ADShow(RewardedAD rewardedAd) : base(rewardedAd) { }

    public override void Execute(Action<bool>? endCallback)
    {
        _endCB = endCallback;
        if (rewardedAd.state == E_ADState.LOADFAILED || rewardedAd.advertisement is not { } ad)
        {
            Fail();
            return;
        }
        var queue = rewardedAd.manager.queue;
        ad.RewardEarned += (_, _) => queue.AddThread(() => isComplete = true);
        ad.Closed += (_, _) => queue.AddThread(Closed);
        ad.FailedToShow += (_, error) => queue.AddThread(() =>
        {
            QVDebug.Log($"The {rewardedAd.type} ad failed to show: {error}");
            Fail();
        });
        var music = QVSound.Instance.bgm;
        if (!music.mute) music.mute = true;
        isComplete = false;
        ad.Show();
        rewardedAd.state = E_ADState.SHOW;
    }

    private void Closed()
    {
        if (End() is not { } answer) return;
        answer(isComplete);
    }

    private void Fail()
    {
        if (End() is not { } answer) return;
        answer(false);
        PopupSingleton.Instance.ShowNormal(AD_FAIL_STRING_ID, null);
    }

    // The first close or failure ends the attempt (music back as the player has it, spinner down, chain over) and
    // takes the caller's answer; whatever the ad service reports after it changes nothing.
    private Action<bool>? End()
    {
        if (_isEnded) return null;
        _isEnded = true;
        QVSound.Instance.bgm.mute = !MyInfo.Instance.option.isBGM;
        Loading.Hide(null);
        rewardedAd.EndChain();
        var callback = _endCB;
        _endCB = null;
        return callback ?? (_ => { });
    }
}
