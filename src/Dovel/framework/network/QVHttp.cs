using Dovel.Foundation;

namespace Dovel.Framework.Network;

/// <summary>
/// Hands out pooled <see cref="QVHttpLoader"/>s for JSON GET and POST requests. The caller's callbacks run on the
/// thread that finished the request (post to <see cref="MainThreadQueue"/> before touching game state); the
/// loader goes back to the pool after them. Start requests from the main thread.
/// </summary>
public sealed class QVHttp : QVSingleton<QVHttp>
{
    /// <summary>The kind of request a loader runs.</summary>
    public enum E_CallType
    {
        NONE = 0,
        GET = 1,
        GET_ASYNC = 2,
        POST = 3,
        POST_ASYNC = 4,
    }

    private readonly List<QVHttpLoader> _listHttpLoader = new();
    private int _nTimeout = 60000;
    private int _nWebRequestRetryMax = 10;

    /// <summary>The loaders with a request under way.</summary>
    public IReadOnlyList<QVHttpLoader> runningLoaders
    {
        get { lock (_listHttpLoader) return _listHttpLoader.ToList(); }
    }

    /// <summary>Milliseconds every loader handed out from now on waits for an answer.</summary>
    public void SetTimeout(int milliseconds) => _nTimeout = milliseconds;

    /// <summary>Retries of receive and send failures allowed to every asynchronous request from now on.</summary>
    public void SetRetryCount(int count) => _nWebRequestRetryMax = count;

    /// <summary>A blocking GET run on a worker thread.</summary>
    public QVHttpLoader Get(string url, int index, QVHttpLoader.DelegateLoad? onComplete = null, QVHttpLoader.DelegateLoad? onFail = null) =>
        Start(E_CallType.GET, url, null, index, onComplete, onFail);

    /// <summary>A GET through the HTTP client's own asynchronous operations, retried on receive and send failures.</summary>
    public QVHttpLoader GetAsync(string url, int index, QVHttpLoader.DelegateLoad? onComplete = null, QVHttpLoader.DelegateLoad? onFail = null) =>
        Start(E_CallType.GET_ASYNC, url, null, index, onComplete, onFail);

    /// <summary>A blocking POST of <paramref name="body"/> (UTF-8 JSON) run on a worker thread.</summary>
    public QVHttpLoader Post(string url, string body, int index, QVHttpLoader.DelegateLoad? onComplete = null, QVHttpLoader.DelegateLoad? onFail = null) =>
        Start(E_CallType.POST, url, body, index, onComplete, onFail);

    /// <summary>An asynchronous POST of <paramref name="body"/>, retried on receive and send failures.</summary>
    public QVHttpLoader PostAsync(string url, string body, int index, QVHttpLoader.DelegateLoad? onComplete = null, QVHttpLoader.DelegateLoad? onFail = null) =>
        Start(E_CallType.POST_ASYNC, url, body, index, onComplete, onFail);

    private QVHttpLoader Start(E_CallType type, string url, string? body, int index, QVHttpLoader.DelegateLoad? onComplete, QVHttpLoader.DelegateLoad? onFail)
    {
        var pool = QVObjectPool<QVHttpLoader>.Instance;
        var loader = pool.Get();
        // A loader released while still busy stays out of circulation until its request ends.
        while (loader.isLoading) loader = pool.Get();
        loader.SetTimeout(_nTimeout);
        loader.SetRetryCount(_nWebRequestRetryMax);
        loader.url = url;
        lock (_listHttpLoader) _listHttpLoader.Add(loader);
        loader.delegateLoadComplete = (l, text) => Finish(l, text, onComplete);
        loader.delegateLoadFail = (l, text) => Finish(l, text, onFail);
        switch (type)
        {
            case E_CallType.GET: Task.Run(async () => { await Task.Delay(1).ConfigureAwait(false); loader.Get(index); }); break;
            case E_CallType.POST: Task.Run(async () => { await Task.Delay(1).ConfigureAwait(false); loader.Post(index, body ?? ""); }); break;
            case E_CallType.GET_ASYNC: loader.GetAsync(index); break;
            case E_CallType.POST_ASYNC: loader.PostAsync(index, body ?? ""); break;
        }
        return loader;
    }

    private void Finish(QVHttpLoader loader, string text, QVHttpLoader.DelegateLoad? callerCallback)
    {
        try { callerCallback?.Invoke(loader, text); }
        catch (Exception e) { QVDebug.LogException(e); }
        finally
        {
            lock (_listHttpLoader) _listHttpLoader.Remove(loader);
            QVObjectPool<QVHttpLoader>.Instance.Release(loader);
        }
    }
}
