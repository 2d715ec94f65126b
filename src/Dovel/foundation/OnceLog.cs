namespace Dovel.Foundation;

/// <summary>
/// Errors about missing content (a table row, a sprite) that screens meet on every refresh: each distinct message
/// is logged the first time only, so the log shows the fault without drowning in it.
/// </summary>
public static class OnceLog
{
    private static readonly HashSet<string> seen = new(StringComparer.Ordinal);

    /// <summary>Logs <paramref name="message"/> as an error unless the same message was logged before in this run.</summary>
    public static void Error(string message)
    {
        lock (seen)
            if (!seen.Add(message)) return;
        QVDebug.LogError(message);
    }

    /// <summary>Forgets what was logged (tests start a fresh run).</summary>
    public static void Reset()
    {
        lock (seen) seen.Clear();
    }
}
