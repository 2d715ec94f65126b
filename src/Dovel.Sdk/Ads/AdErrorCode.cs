namespace Dovel.Sdk.Ads;

/// <summary>Why an ad failed to load or to show.</summary>
public enum AdErrorCode
{
    /// <summary>The network answered without an ad.</summary>
    NoFill,
    /// <summary>The ad network could not be reached.</summary>
    NetworkError,
    /// <summary>Show was called on an ad that is not loaded (never loaded, already shown or destroyed).</summary>
    NotReady,
    /// <summary>The ad could not be put on the screen.</summary>
    InternalError,
}
