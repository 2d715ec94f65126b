using Dovel.Engine.Graphics;

namespace Dovel.Framework.Network;

/// <summary>
/// One download for a routine to wait on: <see cref="progress"/> climbs to 1, then <see cref="isDone"/> holds with
/// either <see cref="bytes"/> or an <see cref="error"/> text. It gives up after <see cref="TIMEOUT_SECONDS"/>.
/// <see cref="Dispose"/> cancels it when still running.
/// </summary>
public sealed class WebDownload : IDisposable
{
    public const int TIMEOUT_SECONDS = 30;

    private readonly CancellationTokenSource _abort = new(TimeSpan.FromSeconds(TIMEOUT_SECONDS));
    private volatile bool _bDone;
    private volatile string? _strError;
    private float _fProgress;

    private WebDownload(string url)
    {
        this.url = url;
        _ = Run();
    }

    public string url { get; }

    /// <summary>True once the download has ended, well or not.</summary>
    public bool isDone => _bDone;

    /// <summary>The failure's text, or null.</summary>
    public string? error => _strError;

    /// <summary>How much has arrived, 0 to 1 (0 while the size is unknown).</summary>
    public float progress => Volatile.Read(ref _fProgress);

    /// <summary>The downloaded body once done without an error.</summary>
    public byte[]? bytes { get; private set; }

    /// <summary>The body as a texture, or null when it is not a PNG or JPEG picture.</summary>
    public Texture? texture
    {
        get
        {
            if (bytes is null) return null;
            try { return new Texture(url, bytes); }
            catch (InvalidDataException) { return null; }
        }
    }

    /// <summary>Starts downloading <paramref name="url"/>.</summary>
    public static WebDownload Get(string url) => new(url);

    private async Task Run()
    {
        try
        {
            using var response = await NetworkClient.Shared.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, _abort.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new HttpRequestException($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            var length = response.Content.Headers.ContentLength;
            if (length > NetworkClient.MaxDownloadBytes) throw TooLarge();
            await using var stream = await response.Content.ReadAsStreamAsync(_abort.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            while ((read = await stream.ReadAsync(buffer, _abort.Token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > NetworkClient.MaxDownloadBytes) throw TooLarge();
                body.Write(buffer, 0, read);
                if (length > 0) Volatile.Write(ref _fProgress, Math.Min(1f, body.Length / (float)length.Value));
            }
            bytes = body.ToArray();
            Volatile.Write(ref _fProgress, 1f);
        }
        catch (OperationCanceledException) { _strError = "Request timeout"; }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException
                                      or InvalidDataException)
        {
            _strError = e.Message;
        }
        finally { _bDone = true; }
    }

    private static InvalidDataException TooLarge() => new($"The download is larger than {NetworkClient.MaxDownloadBytes} bytes");

    public void Dispose()
    {
        try { _abort.Cancel(); }
        catch (ObjectDisposedException) { }
    }
}
