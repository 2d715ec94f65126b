using Dovel.Content.Build;

namespace Dovel.Content.Tests;

/// <summary>
/// The whole content built once, from a small table set, for every test that only reads it: drawing the art and
/// rendering the sounds takes seconds. Removed when the test run ends.
/// </summary>
public static class SharedContent
{
    private static readonly Lazy<(TempFolder Temp, ContentBuild Build)> Built = new(() =>
    {
        var temp = new TempFolder();
        WriteTables(temp.File("assets"));
        var build = GameContent.Collect(temp.File("assets")).Build;
        ContentWriter.Write(build, temp.File("content"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => temp.Dispose();
        return (temp, build);
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The build, as collected (do not add to it).</summary>
    public static ContentBuild Build => Built.Value.Build;

    /// <summary>The content folder the build was written to (read only).</summary>
    public static string Folder => Built.Value.Temp.File("content");

    /// <summary>The resource side's archive folder.</summary>
    public static string ResourceFolder => Path.Combine(Folder, "AssetBundles", "Android");

    /// <summary>The assets folder it was built from.</summary>
    public static string Assets => Built.Value.Temp.File("assets");

    /// <summary>Writes the small table set the shared build is made from into <paramref name="assets"/>.</summary>
    public static void WriteTables(string assets)
    {
        Directory.CreateDirectory(Path.Combine(assets, "tables"));
        File.WriteAllText(Path.Combine(assets, "tables", "common.json"), "{\"listcommonRow\":[]}");
        File.WriteAllText(Path.Combine(assets, "tables", "shop.json"), "{\"listshopRow\":[]}");
    }
}
