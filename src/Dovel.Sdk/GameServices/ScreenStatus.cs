namespace Dovel.Sdk.GameServices;

/// <summary>How one of the services' own screens (achievements, leaderboards) ended.</summary>
public enum ScreenStatus
{
    /// <summary>The screen was shown and closed normally.</summary>
    Valid,
    InternalError,
    NotAuthorized,
    VersionUpdateRequired,
    Timeout,
    UserClosedUI,
    UiBusy,
    NetworkError,
}
