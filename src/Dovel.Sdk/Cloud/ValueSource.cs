namespace Dovel.Sdk.Cloud;

/// <summary>Where a remote configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither fetched nor given as a default: the value is empty.</summary>
    StaticValue,
    /// <summary>The default the app installed.</summary>
    DefaultValue,
    /// <summary>A fetched value that has been activated.</summary>
    RemoteValue,
}
