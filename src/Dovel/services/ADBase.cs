namespace Dovel.Services;

/// <summary>One step of a rewarded-ad attempt; a finished step hands over to the step after it.</summary>
public abstract class ADBase
{
    /// <summary>The attempt the step belongs to.</summary>
    public readonly RewardedAD rewardedAd;

    /// <summary>The step after this one, or none.</summary>
    public ADBase? nextExcute;

    protected ADBase(RewardedAD rewardedAd) => this.rewardedAd = rewardedAd;

    /// <summary>Runs the step; <paramref name="endCallback"/> is the attempt's caller.</summary>
    public virtual void Execute(Action<bool>? endCallback) { }

    /// <summary>Makes the next step the attempt's current one and runs it 1.0 s later; the chain ends without one.</summary>
    public void NextStep()
    {
        if (nextExcute is { } next) rewardedAd.RunLater(next);
        else rewardedAd.nowExcute = null;
    }
}
