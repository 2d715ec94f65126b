namespace Dovel.Sdk.GameServices;

/// <summary>The metadata a commit gives the new version of a saved game.</summary>
public sealed class SavedGameUpdate
{
    /// <summary>The text shown with the saved game.</summary>
    public string Description { get; init; } = "";

    /// <summary>The time played up to this version; conflicts are settled on it.</summary>
    public TimeSpan PlayedTime { get; init; }
}
