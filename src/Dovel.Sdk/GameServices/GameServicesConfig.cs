namespace Dovel.Sdk.GameServices;

/// <summary>What the game asks of the game services when it configures them once at start-up.</summary>
public sealed class GameServicesConfig
{
    /// <summary>Whether saved games may be opened; without it every saved-game call fails.</summary>
    public bool EnableSavedGames { get; init; }

    /// <summary>Whether the sign-in also yields an id token for the player.</summary>
    public bool RequestIdToken { get; init; }

    /// <summary>Whether the sign-in also yields an authorisation code for the game's own server.</summary>
    public bool RequestServerAuthCode { get; init; }
}
