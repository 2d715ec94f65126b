using Dovel.Content.Art;
using Dovel.Content.Build;
using Dovel.Content.Sound;
using Dovel.Content.Templates;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// The content builder's art, templates and sounds (with the catalogue "SoundInfo"), written once per test run
/// into a folder the tests share read-only and removed when the run ends.
/// </summary>
public static class BuiltContent
{
    private static readonly Lazy<string> Built = new(Write, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The content folder.</summary>
    public static string Folder => Built.Value;

    private static string Write()
    {
        var folder = Path.Combine(Path.GetTempPath(), "dovel-built-content-" + Guid.NewGuid().ToString("N"));
        var build = new ContentBuild();
        build.Data(ContentLayout.JsonCommonArchive);
        ArtKit.AddTo(build);
        GameTemplates.AddTo(build);
        Dovel.Content.Art.Guest.GuestArt.AddTo(build);
        SoundKit.AddTo(build);
        ContentWriter.Write(build, folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        };
        return folder;
    }
}
