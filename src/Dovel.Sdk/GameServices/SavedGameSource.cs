namespace Dovel.Sdk.GameServices;

/// <summary>Where an open may take a saved game from.</summary>
public enum SavedGameSource
{
    /// <summary>The device's cached copy when it is current, otherwise the cloud.</summary>
    CacheOrNetwork,
}
