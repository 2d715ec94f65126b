namespace Dovel.Lobby.Story;

/// <summary>The rule for a finished look's name, shared by the finished-look popup and the album.</summary>
public static class LookName
{
    /// <summary>The longest name, in UTF-16 units (a character outside the basic plane counts two).</summary>
    public const int MaxLength = 28;

    /// <summary>String-table message shown for a name that is too long.</summary>
    public const int TooLongMessage = 32011;

    /// <summary>Whether a name may be kept; an empty name may.</summary>
    public static bool Fits(string? name) => (name ?? "").Length <= MaxLength;
}
