namespace Dovel.Engine.Assets;

/// <summary>An archive file is missing, is not a valid archive, has a bad index, or lacks an asked-for asset.</summary>
public sealed class ArchiveException : IOException
{
    /// <summary>Creates the error with a message that names the archive and what was wrong.</summary>
    public ArchiveException(string message, Exception? inner = null) : base(message, inner) { }
}
