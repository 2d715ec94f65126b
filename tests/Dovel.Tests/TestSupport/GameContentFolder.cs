using Dovel.Content.Build;

namespace Dovel.Tests.TestSupport;

/// <summary>The whole game content as the content builder writes it (tables, art, templates, sounds, fonts), built
/// once per test run into a folder the tests share read-only.</summary>
public static class GameContentFolder
{
    private static readonly Lazy<string> Built = new(Write, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Folder => Built.Value;

    private static string Write()
    {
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
