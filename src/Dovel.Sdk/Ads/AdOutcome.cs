namespace Dovel.Sdk.Ads;

/// <summary>What the ad stand-in plays for the next load or show, chosen by the setting "ads.outcome".</summary>
public enum AdOutcome
{
    /// <summary>The ad loads, runs to its end (a rewarded ad earns its reward) and closes.</summary>
    Yes,
    /// <summary>The ad loads and shows, but closes before its end, as when the viewer closes it early: no reward.</summary>
    No,
    /// <summary>The load fails: the network has no ad to give.</summary>
    LoadFailure,
    /// <summary>The ad loads, but showing it fails.</summary>
    ShowFailure,
    /// <summary>The ad network cannot be reached: the load fails with a network error.</summary>
    Offline,
}
