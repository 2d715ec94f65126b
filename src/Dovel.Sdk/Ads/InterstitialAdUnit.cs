namespace Dovel.Sdk.Ads;

/// <summary>A full-screen ad shown between screens; it may be closed at any time.</summary>
public sealed class InterstitialAdUnit : FullScreenAd
{
    public InterstitialAdUnit(string unitId) : base(unitId) { }

    internal override string KindText => AdTexts.Interstitial;

    internal override string Countdown(int seconds) => AdTexts.ClosesIn(seconds);
}
