namespace Dovel.Content.Build;

/// <summary>A content source is unusable (bad name, name clash, unreadable file); the message names the source.</summary>
public sealed class ContentBuildException(string message, Exception? inner = null) : Exception(message, inner);
