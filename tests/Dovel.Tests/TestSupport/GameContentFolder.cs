using Dovel.Content.Build;

namespace Dovel.Tests.TestSupport;

/// <summary>The whole game content as the content builder writes it (tables, art, templates, sounds, fonts), shared
/// read-only by the tests: the repository's content folder when the test command has just built it from these very
/// sources, else built once per test run into a folder of its own.</summary>
public static class GameContentFolder
{
    private static readonly Lazy<string> Built = new(Write, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Folder => Built.Value;

    private static string Write()
    {
        var built = Path.Combine(RepositoryFiles.Root, "content");
        if (BuildInputs.IsUpToDate(built, BuildInputs.Key(Path.Combine(RepositoryFiles.Root, "assets")))) return built;
        var folder = Path.Combine(Path.GetTempPath(), "dovel-game-content-" + Guid.NewGuid().ToString("N"));
        var (build, _, _) = GameContent.Collect(Path.Combine(RepositoryFiles.Root, "assets"));
        ContentWriter.Write(build, folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        };
        return folder;
    }
}
