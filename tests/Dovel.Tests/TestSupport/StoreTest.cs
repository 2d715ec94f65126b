using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Framework.Content;

namespace Dovel.Tests.TestSupport;

/// <summary>Base of tests of the asset store: writes a content folder and runs the start-up steps of both sides.</summary>
public abstract class StoreTest : GameTest
{
    protected AssetBundleLoaderJsonData Data => ResourceManager.Instance.assetBundleLoaderJsonData!;
    protected AssetBundleLoaderResource Resources => ResourceManager.Instance.assetBundleLoaderResource!;

    /// <summary>Writes the content, then reads both sides' catalogues and indexes as the start-up chain does.</summary>
    protected void StartStore(Action<TestContent> fill)
    {
        var content = new TestContent(ContentPath);
        fill(content);
        content.Write();
        ResourceManager.Instance.Initialize();
        Assert.True(RunSide(Data), "the data side completes: " + string.Join(" | ", Errors));
        Assert.True(RunSide(Resources), "the resource side completes: " + string.Join(" | ", Errors));
    }

    /// <summary>Starts both sides on the content builder's own art, templates and sounds.</summary>
    protected void StartBuiltStore()
    {
        Application.ContentPath = BuiltContent.Folder;
        ResourceManager.Instance.Initialize();
        Assert.True(RunSide(Data), "the data side completes: " + string.Join(" | ", Errors));
        Assert.True(RunSide(Resources), "the resource side completes: " + string.Join(" | ", Errors));
    }

    /// <summary>Runs a side's catalogue read and fetch stage; true when both called their completion.</summary>
    protected bool RunSide(AssetBundleLoaderBase side)
    {
        var done = false;
        var root = GlobalManager.Instance;
        root.StartRoutine(side.CheckVersionAssetBundle(() => root.StartRoutine(side.DownloadAssetBundle(() => done = true))));
        StepUntil(() => done || side.isLoadFailed);
        return done;
    }

    /// <summary>Asks the resource side for an asset and runs frames until it arrives.</summary>
    protected T? LoadAsync<T>(string name, bool withDependencies = true) where T : class
    {
        T? result = null;
        var arrived = false;
        Resources.GetAssetFromAssetBundleAsync<T>(name, withDependencies, asset => { result = asset; arrived = true; });
        Assert.True(Host.RunUntil(() => arrived, 5f), $"'{name}' arrives");
        return result;
    }

    protected AssetBundleData Record(AssetBundleLoaderBase side, string archive) => side.GetAssetBundleData(archive)!;
}
