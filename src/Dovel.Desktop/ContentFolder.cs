using Dovel.Framework.Content;

namespace Dovel.Desktop;

/// <summary>Finds the content folder: an explicit one, else the nearest "content" folder with archives above the program.</summary>
public static class ContentFolder
{
    public static string Locate(string? explicitPath)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("DOVEL_CONTENT_DIR");
        if (!string.IsNullOrEmpty(explicitPath)) return Path.GetFullPath(explicitPath);
        if (!string.IsNullOrEmpty(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(AssetBundleUtility.GetResourceFolder(candidate))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
