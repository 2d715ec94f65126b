namespace Dovel.Sdk.GameServices;

/// <summary>
/// An opened saved game: its metadata as of the open (or the commit that made it) and the handle that reads or
/// commits it. A handle serves one commit; commit again from a fresh open.
/// </summary>
public sealed class SavedGame
{
    internal SavedGame(string name, string description, TimeSpan playedTime, DateTime lastModified, string versionId, bool isOpen)
    {
        Name = name;
        Description = description;
        PlayedTime = playedTime;
        LastModified = lastModified;
        VersionId = versionId;
        IsOpen = isOpen;
    }

    /// <summary>The saved game's name.</summary>
    public string Name { get; }

    /// <summary>The description of the version; "" for a saved game never committed.</summary>
    public string Description { get; }

    /// <summary>The played time of the version; zero for a saved game never committed.</summary>
    public TimeSpan PlayedTime { get; }

    /// <summary>When the version was committed (local time); <see cref="DateTime.MinValue"/> when never.</summary>
    public DateTime LastModified { get; }

    /// <summary>True until the handle is committed.</summary>
    public bool IsOpen { get; internal set; }

    // The version this handle was opened on ("" when the saved game had none): a commit replaces exactly it.
    internal string VersionId { get; }
}
