using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// A web server on the loopback interface for the network helpers: "/echo" answers with the method, the
/// Authorization and Accept headers, the content type and the body; "/drop" cuts the answer short; "/fail"
/// answers 500; "/huge?mb=N" streams N megabytes; "/slow" answers after 3 s; any path ending in ".png" serves a small PNG picture. Every request's path is recorded.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener = new();

    public LocalWebServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The server's address, ending in "/".</summary>
    public string Address { get; }

    /// <summary>The paths asked for, in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>How many requests asked for <paramref name="path"/>.</summary>
    public int Count(string path) => Requests.Count(r => r == path);

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext c;
            try { c = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Answer(c));
        }
    }

    private async Task Answer(HttpListenerContext c)
    {
        try
        {
            var body = await new StreamReader(c.Request.InputStream, Encoding.UTF8).ReadToEndAsync();
            var path = c.Request.Url!.AbsolutePath;
            Requests.Enqueue(path);
            switch (path)
            {
                case "/drop":
                    c.Response.ContentLength64 = 100;
                    await c.Response.OutputStream.WriteAsync("{\"cut\":"u8.ToArray());
                    await c.Response.OutputStream.FlushAsync();
                    c.Response.Abort();
                    return;
                case "/fail": c.Response.StatusCode = 500; break;
                case "/huge":
                    // Megabytes of "a" with no length given ahead.
                    c.Response.SendChunked = true;
                    var block = new byte[1024 * 1024];
                    Array.Fill(block, (byte)'a');
                    for (var mb = int.Parse(c.Request.QueryString["mb"] ?? "1"); mb > 0; mb--) await c.Response.OutputStream.WriteAsync(block);
                    break;
                case "/slow": await Task.Delay(3000); break;
                case var picture when picture.EndsWith(".png", StringComparison.Ordinal):
                    await c.Response.OutputStream.WriteAsync(TestContent.Png(4, 3));
                    break;
                case "/echo":
                    var text = $"{c.Request.HttpMethod} {c.Request.Headers["Authorization"] ?? "-"} {c.Request.Headers["Accept"]} {c.Request.ContentType ?? "-"} {body}";
                    await c.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(text));
                    break;
                default: c.Response.StatusCode = 404; break;
            }
            c.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException) { }
    }

    public void Dispose() => listener.Close();
}
