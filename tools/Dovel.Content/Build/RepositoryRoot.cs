namespace Dovel.Content.Build;

/// <summary>Finds the repository folder (the one holding Dovel.slnx) so default paths work from any working folder.</summary>
public static class RepositoryRoot
{
    /// <summary>The repository root above the working folder or above the builder's own files.</summary>
    /// <exception cref="ContentBuildException">Neither lies inside the repository.</exception>
    public static string Find()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Dovel.slnx"))) return dir.FullName;
        }
        throw new ContentBuildException("Cannot find the repository (a folder holding Dovel.slnx); pass --out explicitly.");
    }
}
