using System.Text.Json;
using Dovel.Engine.Json;
using Dovel.Framework.Content;

namespace Dovel.Foundation;

/// <summary>
/// Base of managers whose settings are a JSON text of the data archives. <see cref="Load"/> reads the text
/// on one queued fixed step and overwrites the manager's stored fields with its keys, then reports
/// completion on a later step. A missing or malformed text is logged with its name and never completes.
/// </summary>
public abstract class Config<T> : QVSingletonForSceneObject<T> where T : Config<T>, new()
{
    /// <summary>A completion callback without arguments.</summary>
    public delegate void DelegateLoadComplete();

    /// <summary>Fired on every completed load while it is set.</summary>
    public DelegateLoadComplete? delegateLoadComplete;

    private string _strJsonName = "";

    /// <summary>Name of the text asset last passed to <see cref="Load"/>.</summary>
    public string jsonName => _strJsonName;

    /// <summary>Starts loading the named text asset of the data archives.</summary>
    public void Load(string name)
    {
        Clear();
        _strJsonName = name;
        MainThreadQueue.Instance.AddThread(LoadWithMainThread);
    }

    /// <summary>The queued step of <see cref="Load"/>: takes the text and parses it.</summary>
    public void LoadWithMainThread()
    {
        var loader = ResourceManager.Instance.assetBundleLoaderJsonData;
        var asset = loader?.GetAssetFromAssetBundle<TextAsset>(_strJsonName, true, true);
        if (asset is null)
        {
            QVDebug.LogError("LoadWithMainThread: " + _strJsonName + " is null");
            return;
        }
        ParseJson(asset.Text);
    }

    /// <summary>Overwrites the stored fields from the JSON text and queues <see cref="OnComplete"/>.</summary>
    public virtual void ParseJson(string text)
    {
        try { JsonMapper.FromJsonOverwrite(text, this, JsonFields.Stored); }
        catch (JsonException e)
        {
            QVDebug.LogError("ParseJson: " + _strJsonName + " is not valid configuration: " + e.Message);
            return;
        }
        MainThreadQueue.Instance.AddThread(OnComplete);
    }

    /// <summary>Reports completion through <see cref="delegateLoadComplete"/>.</summary>
    public virtual void OnComplete() => delegateLoadComplete?.Invoke();

    /// <summary>Resets the manager before a load; empty in the base.</summary>
    public virtual void Clear() { }
}
