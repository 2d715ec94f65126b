namespace Dovel.Engine.Storage;

/// <summary>
/// Finds the player's writable data folder (settings, save file, logs) and makes sure it exists. The first of
/// these wins: the "--data-dir" argument, the DOVEL_DATA_DIR variable, "$XDG_DATA_HOME/dovel", "~/.local/share/dovel".
/// </summary>
public static class DataFolder
{
    /// <summary>The command-line switch that names the folder ("--data-dir PATH" or "--data-dir=PATH").</summary>
    public const string ArgumentName = "--data-dir";

    /// <summary>The environment variable that names the folder.</summary>
    public const string EnvironmentVariable = "DOVEL_DATA_DIR";

    private const string FolderName = "dovel";

    /// <summary>Resolves the folder for this process's command line and environment, creating it when missing.</summary>
    /// <exception cref="ArgumentException">"--data-dir" is given without a path.</exception>
    /// <exception cref="IOException">The folder cannot be created.</exception>
    public static string Resolve(IReadOnlyList<string> args) =>
        Resolve(args, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment, string home)
    {
        // "/x/" and "/x" are one folder; callers compare paths, so the trailing separator goes.
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Choose(args, environment, home)));
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder '{folder}' cannot be created: {e.Message}", e);
        }
        return folder;
    }

    private static string Choose(IReadOnlyList<string> args, Func<string, string?> environment, string home)
    {
        var fromArgs = FromArguments(args);
        if (fromArgs != null) return fromArgs;
        var fromVariable = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromVariable)) return fromVariable;
        // The XDG rule: a relative XDG_DATA_HOME is invalid and ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        if (string.IsNullOrEmpty(home))
            throw new IOException("No data folder: neither --data-dir, DOVEL_DATA_DIR, XDG_DATA_HOME nor a home folder is set.");
        return Path.Combine(home, ".local", "share", FolderName);
    }

    private static string? FromArguments(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            string? value = null;
            if (args[i] == ArgumentName) value = i + 1 < args.Count ? args[i + 1] : null;
            else if (args[i].StartsWith(ArgumentName + "=", StringComparison.Ordinal)) value = args[i][(ArgumentName.Length + 1)..];
            else continue;
            if (string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"{ArgumentName} needs a folder path after it.", nameof(args));
            return value;
        }
        return null;
    }
}
