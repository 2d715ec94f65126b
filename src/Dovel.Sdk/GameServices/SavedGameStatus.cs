namespace Dovel.Sdk.GameServices;

/// <summary>The outcome of a saved-game open, commit or read.</summary>
public enum SavedGameStatus
{
    Success,
    /// <summary>The player is not signed in.</summary>
    AuthenticationError,
    /// <summary>The name or the handle is not usable (a bad name, a handle already committed).</summary>
    BadInputError,
    InternalError,
    /// <summary>The cloud did not answer in time (also what an offline device gets).</summary>
    TimeoutError,
}
