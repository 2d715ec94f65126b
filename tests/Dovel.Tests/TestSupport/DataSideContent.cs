using Dovel.Engine.Hosting;
using Dovel.Foundation;
using Dovel.Framework.Content;

namespace Dovel.Tests.TestSupport;

/// <summary>Packs the authored tables into the data archive "jsontable" of a test content folder, as the content
/// builder does, and runs the data side's start-up steps so that tables load through the asset store.</summary>
public static class DataSideContent
{
    public static void Prepare(HeadlessHost host)
    {
        var content = new TestContent(Application.ContentPath);
        var archive = content.Data("jsontable");
        foreach (var (name, text) in RepositoryFiles.TableTexts().OrderBy(t => t.Key, StringComparer.Ordinal))
            archive.AddText(name, name + ".json", text);
        content.Write();

        ResourceManager.Instance.Initialize();
        var loader = ResourceManager.Instance.assetBundleLoaderJsonData!;
        var ready = false;
        QVUtility.SetStartRoutine(loader.CheckVersionAssetBundle(() =>
            QVUtility.SetStartRoutine(loader.DownloadAssetBundle(() => ready = true), null)), null);
        // The catalogue is read from disk on the thread pool: give it real time, not only frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!ready && !loader.isLoadFailed && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            if (!ready) Thread.Sleep(1);
        }
        if (!ready) throw new InvalidOperationException("The data side of the test content did not start.");
    }
}
