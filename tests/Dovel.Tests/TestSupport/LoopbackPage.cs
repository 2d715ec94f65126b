using System.Net;
using System.Net.Sockets;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// A web page on the loopback interface that answers every request with 200, so the internet probe can succeed
/// without leaving the machine; <see cref="RefusedAddress"/> is an address where nothing listens.
/// </summary>
public sealed class LoopbackPage : IDisposable
{
    private readonly HttpListener listener = new();

    /// <summary>An address whose connection is refused at once.</summary>
    public const string RefusedAddress = "http://127.0.0.1:9/";

    public LoopbackPage()
    {
        var port = FreePort();
        Address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The page's address.</summary>
    public string Address { get; }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            context.Response.StatusCode = 200;
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => listener.Close();
}
