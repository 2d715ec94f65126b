using System.Collections;
using System.Net.Http.Headers;
using System.Text;
using Dovel.Foundation;

namespace Dovel.Framework.Network;

/// <summary>
/// One JSON request at a time to <see cref="url"/>: blocking or asynchronous, GET or POST. Certificates are checked
/// the standard way and no credentials are sent. Each try is limited to <c>_nTimeout</c> ms; a time-out ends the
/// request with one failure (empty text). Asynchronous receive and send failures are retried after 200 ms.
/// </summary>
public sealed class QVHttpLoader
{
    /// <summary>A finished request and its response body or failure text.</summary>
    public delegate void DelegateLoad(QVHttpLoader loader, string text);

    public const int RETRY_WAIT_MS = 200;
    private const string CONTENT_TYPE = "application/json";

    public DelegateLoad? delegateLoadProgress;
    public DelegateLoad? delegateLoadComplete;
    public DelegateLoad? delegateLoadFail;
    public Action? delegateAfterLoadComplete;
    public Action<Hashtable>? delegateAfterLoadCompleteWithParameter;
    public Action? delegateAfterLoadFail;
    public string url = "";
    private string _postData = "";
    private bool _bLoading;
    public HttpRequestMessage? httpWebRequest;
    private int _nIndex;
    private int _nTimeout = 60000;
    private int _nWebRequestRetryMax = 10;
    private QVHttp.E_CallType _eCallType;
    private string _strMethod_ = "";
    private string _strValue = "";
    private int _nRetryCount;

    private readonly object _gate = new();
    private CancellationTokenSource? _abort;

    /// <summary>True while a request is under way.</summary>
    public bool isLoading { get { lock (_gate) return _bLoading; } }

    /// <summary>The caller's tag of the current request.</summary>
    public int index => _nIndex;

    /// <summary>Retries made for the current request.</summary>
    public int retryCount => _nRetryCount;

    public void SetTimeout(int milliseconds) => _nTimeout = milliseconds;
    public void SetRetryCount(int count) => _nWebRequestRetryMax = count;
    public void ResetRetryCount() => _nRetryCount = 0;
    public void SetNowLoading(bool loading) { lock (_gate) _bLoading = loading; }

    /// <summary>A blocking GET on the calling thread; nothing while busy.</summary>
    public void Get(int index) { Begin(index, QVHttp.E_CallType.GET); WebCall("GET", ""); }

    /// <summary>A blocking POST of <paramref name="body"/> on the calling thread; nothing while busy.</summary>
    public void Post(int index, string body) { Begin(index, QVHttp.E_CallType.POST); WebCall("POST", body); }

    /// <summary>An asynchronous GET; nothing while busy.</summary>
    public void GetAsync(int index) { Begin(index, QVHttp.E_CallType.GET_ASYNC); WebCallAsync("GET", ""); }

    /// <summary>An asynchronous POST of <paramref name="body"/>; nothing while busy.</summary>
    public void PostAsync(int index, string body) { Begin(index, QVHttp.E_CallType.POST_ASYNC); WebCallAsync("POST", body); }

    /// <summary>Ends the request with success; a request already ended calls nothing.</summary>
    public void ExecuteDelegateLoadComplete(string text)
    {
        if (TryEnd()) delegateLoadComplete?.Invoke(this, text);
    }

    /// <summary>Ends the request with a failure; a request already ended calls nothing.</summary>
    public void LoadFail(string text)
    {
        if (TryEnd()) delegateLoadFail?.Invoke(this, text);
    }

    /// <summary>Aborts a request under way and reports it failed with an empty text.</summary>
    public void OnRequestTimeout()
    {
        CancellationTokenSource? abort;
        lock (_gate)
        {
            if (!_bLoading) return;
            abort = _abort;
        }
        LoadFail("");
        try { abort?.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    private void Begin(int index, QVHttp.E_CallType type)
    {
        if (isLoading) return;
        _nIndex = index;
        _nRetryCount = 0;
        _eCallType = type;
    }

    private bool TryStart(string method, string body)
    {
        lock (_gate)
        {
            if (_bLoading) return false;
            _bLoading = true;
        }
        _strMethod_ = method;
        _strValue = body;
        _postData = body;
        return true;
    }

    private bool TryEnd()
    {
        lock (_gate)
        {
            if (!_bLoading) return false;
            _bLoading = false;
            return true;
        }
    }

    private HttpRequestMessage Build(string method, string body)
    {
        var request = new HttpRequestMessage(method == "POST" ? HttpMethod.Post : HttpMethod.Get, url);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue(CONTENT_TYPE));
        if (method == "POST") request.Content = new StringContent(body, Encoding.UTF8, CONTENT_TYPE);
        httpWebRequest = request;
        return request;
    }

    // Each try gets its own abort switch armed with the time-out; the time-out itself reports the failure.
    private CancellationTokenSource Arm()
    {
        var abort = new CancellationTokenSource();
        lock (_gate) _abort = abort;
        _ = Task.Delay(_nTimeout, abort.Token).ContinueWith(t => { if (!t.IsCanceled) OnRequestTimeout(); }, TaskScheduler.Default);
        return abort;
    }

    private static void Disarm(CancellationTokenSource abort)
    {
        try { abort.Cancel(); }
        catch (ObjectDisposedException) { }
        abort.Dispose();
    }

    private void WebCall(string method, string body)
    {
        if (!TryStart(method, body)) return;
        var abort = Arm();
        var token = abort.Token;
        try
        {
            using var request = Build(method, body);
            using var response = NetworkClient.Shared.Send(request, HttpCompletionOption.ResponseContentRead, token);
            response.EnsureSuccessStatusCode();
            using var reader = new StreamReader(response.Content.ReadAsStream(token), Encoding.UTF8);
            var text = reader.ReadToEnd();
            ExecuteDelegateLoadComplete(text);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            LoadFail(e.Message);
        }
        finally { Disarm(abort); }
    }

    private void WebCallAsync(string method, string body)
    {
        if (!TryStart(method, body)) return;
        _ = SendAsync(method, body);
    }

    private async Task SendAsync(string method, string body)
    {
        while (true)
        {
            var abort = Arm();
            var token = abort.Token;
            string? kind;
            string message;
            try
            {
                using var request = Build(method, body);
                using var response = await NetworkClient.Shared.SendAsync(request, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                    throw new HttpRequestException($"The remote server returned an error: ({(int)response.StatusCode}) {response.ReasonPhrase}.", null, response.StatusCode);
                var text = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
                Disarm(abort);
                ExecuteDelegateLoadComplete(text);
                return;
            }
            catch (OperationCanceledException) when (token.IsCancellationRequested)
            {
                Disarm(abort);
                return;
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
            {
                kind = FailureKind(e);
                message = e.Message;
            }
            Disarm(abort);
            if ((kind is "ReceiveFailure" or "SendFailure") && ++_nRetryCount <= _nWebRequestRetryMax)
            {
                await Task.Delay(RETRY_WAIT_MS).ConfigureAwait(false);
                if (!isLoading) return;
                continue;
            }
            LoadFail(kind + " :: " + message);
            return;
        }
    }

    /// <summary>The name the failure is reported under, in the platform's terms.</summary>
    public static string FailureKind(Exception e) => e switch
    {
        HttpRequestException { StatusCode: not null } => "ProtocolError",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "NameResolutionFailure",
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => "ConnectFailure",
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } => "TrustFailure",
        HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded or HttpRequestError.InvalidResponse } => "ReceiveFailure",
        HttpIOException { HttpRequestError: HttpRequestError.ResponseEnded or HttpRequestError.InvalidResponse } => "ReceiveFailure",
        HttpRequestException { InnerException: IOException } => "SendFailure",
        IOException => "ReceiveFailure",
        UriFormatException or InvalidOperationException => "UnknownError",
        _ => "UnknownError",
    };
}
