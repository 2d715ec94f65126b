namespace Dovel.Sdk.Cloud;

/// <summary>One remote configuration value: its text (empty when it has none) and where it came from.</summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source);
