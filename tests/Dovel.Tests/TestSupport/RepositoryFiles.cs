namespace Dovel.Tests.TestSupport;

/// <summary>Finds the authored content sources of the repository the tests run from.</summary>
public static class RepositoryFiles
{
    private static readonly Lazy<string> RootFolder = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Dovel.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (with Dovel.slnx) is not above the test folder.");
    });

    /// <summary>The repository root.</summary>
    public static string Root => RootFolder.Value;

    /// <summary>assets/tables: one JSON text per table asset.</summary>
    public static string TablesFolder => Path.Combine(Root, "assets", "tables");

    /// <summary>The authored table texts by asset name ("stageD_a" from stageD_a.json).</summary>
    public static Dictionary<string, string> TableTexts() =>
        Directory.GetFiles(TablesFolder, "*.json").ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText);
}
