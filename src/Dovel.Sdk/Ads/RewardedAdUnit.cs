namespace Dovel.Sdk.Ads;

/// <summary>A full-screen ad that earns its viewer a reward when watched to its end.</summary>
public sealed class RewardedAdUnit : FullScreenAd
{
    public RewardedAdUnit(string unitId) : base(unitId) { }

    /// <summary>The viewer watched to the end; raised before <see cref="FullScreenAd.Closed"/>.</summary>
    public event EventHandler? RewardEarned;

    internal override string KindText => AdTexts.Rewarded;

    internal override string Countdown(int seconds) => AdTexts.RewardIn(seconds);

    protected override void OnWatchedToEnd() => Raise(() => RewardEarned?.Invoke(this, EventArgs.Empty));
}
