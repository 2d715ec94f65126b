using System.Collections;

namespace Dovel.Framework.Network;

/// <summary>One download with progress, error and completion reports, run as a routine by its caller; every handler is optional.</summary>
public sealed class WWWLoader
{
    /// <summary>Why a download reported an error.</summary>
    public enum ERROR
    {
        CANCELED = 0,
        ERROR = 1,
    }

    public delegate void DelegateLoadComplete(int id, WebDownload www);
    public delegate void DelegateInprogress(int id, float progress);
    public delegate void DelegateError(int id, ERROR code, string text);

    private readonly int _nIdCurrent;
    private readonly string _strURL;
    private WebDownload? _www;
    private readonly DelegateLoadComplete? _delegateLoadCompleteHandler;
    private readonly DelegateInprogress? _delegateInprogressHandler;
    private readonly DelegateError? _delegateErrorHandler;
    private bool _bCancel;

    public WWWLoader(int id, string url, DelegateLoadComplete? complete, DelegateError? error, DelegateInprogress? progress)
    {
        _nIdCurrent = id;
        _strURL = url;
        _delegateLoadCompleteHandler = complete;
        _delegateErrorHandler = error;
        _delegateInprogressHandler = progress;
    }

    /// <summary>The download as a routine: progress each frame, then the completion or the error, then the request is released.</summary>
    public IEnumerator Load()
    {
        _bCancel = false;
        _delegateInprogressHandler?.Invoke(_nIdCurrent, 0f);
        _www = WebDownload.Get(_strURL);
        while (!_bCancel)
        {
            _delegateInprogressHandler?.Invoke(_nIdCurrent, _www.progress);
            if (_www.isDone) break;
            yield return null;
        }
        var www = _www;
        _www = null;
        if (_bCancel)
        {
            www.Dispose();
            _delegateErrorHandler?.Invoke(_nIdCurrent, ERROR.CANCELED, "Canceled");
            yield break;
        }
        if (www.error is { } text) _delegateErrorHandler?.Invoke(_nIdCurrent, ERROR.ERROR, text);
        else _delegateLoadCompleteHandler?.Invoke(_nIdCurrent, www);
        www.Dispose();
    }

    /// <summary>Stops the download at its next frame; it then reports "Canceled" and never completes.</summary>
    public void Cancel() => _bCancel = true;
}
