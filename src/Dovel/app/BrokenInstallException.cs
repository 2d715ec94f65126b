namespace Dovel.App;

/// <summary>The installed game cannot start: its content or its fonts are missing or damaged. The message says what
/// is wrong and how to mend it, for the player.</summary>
public sealed class BrokenInstallException(string message, Exception? inner = null) : Exception(message, inner);
