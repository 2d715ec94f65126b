/*
 * Sends requests through the shared QVHttp instance to a local web server and checks which
 * callback answers, with what text and how many times. Record turns a callback into an entry in a
 * blocking collection, Next takes the next entry within a time limit, and NoMore asserts that
 * nothing else follows. The server's count per path shows how often a request was really sent,
 * which is how retries are seen. Time-out and retry count belong to the shared instance, so the
 * constructor sets them before a test and Dispose sets them again afterwards.
 */
using System.Collections.Concurrent;
using Dovel.Foundation;
using Dovel.Framework.Network;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Framework;

public sealed class QVHttpTests : IDisposable
{
    private readonly LocalWebServer server = new();
    private readonly string address;
    /// <summary>
    /// A blocking collection lets the test thread wait for callbacks that may run on other threads,
    /// and keeps them in order of arrival.
    /// </summary>
    private readonly BlockingCollection<(string Kind, string Text)> results = new();

    public QVHttpTests()
    {
        address = server.Address;
        QVHttp.Instance.SetTimeout(5000);
        QVHttp.Instance.SetRetryCount(10);
    }

    private QVHttpLoader.DelegateLoad Record(string kind) => (_, text) => results.Add((kind, text));

    private (string Kind, string Text) Next(double seconds = 5)
    {
        Assert.True(results.TryTake(out var r, TimeSpan.FromSeconds(seconds)), "a callback arrives");
        return r;
    }

    /// <summary>
    /// A passing call waits out the full time, so the seconds given here add directly to the length
    /// of the test.
    /// </summary>
    private void NoMore(double seconds = 0.5) => Assert.False(results.TryTake(out var r, TimeSpan.FromSeconds(seconds)), $"no second callback, got {r}");

    /// <summary>
    /// The Korean key in the POST cases checks that a body outside ASCII reaches the server
    /// unharmed as UTF-8.
    /// </summary>
    [Theory]
    [InlineData(QVHttp.E_CallType.GET, "GET - application/json - ")]
    [InlineData(QVHttp.E_CallType.GET_ASYNC, "GET - application/json - ")]
    [InlineData(QVHttp.E_CallType.POST, "POST - application/json application/json; charset=utf-8 {\"안녕\":1}")]
    [InlineData(QVHttp.E_CallType.POST_ASYNC, "POST - application/json application/json; charset=utf-8 {\"안녕\":1}")]
    public void A_request_answers_the_caller_once_without_credentials_and_the_loader_goes_back(QVHttp.E_CallType type, string expected)
    {
        var url = address + "echo";
        var http = QVHttp.Instance;
        var loader = type switch
        {
            QVHttp.E_CallType.GET => http.Get(url, 7, Record("ok"), Record("fail")),
            QVHttp.E_CallType.GET_ASYNC => http.GetAsync(url, 7, Record("ok"), Record("fail")),
            QVHttp.E_CallType.POST => http.Post(url, "{\"안녕\":1}", 7, Record("ok"), Record("fail")),
            _ => http.PostAsync(url, "{\"안녕\":1}", 7, Record("ok"), Record("fail")),
        };
        var (kind, text) = Next();
        Assert.Equal("ok", kind);
        Assert.Equal(expected, text);
        Assert.Equal(7, loader.index);
        Assert.False(loader.isLoading);
        // The callback can come before the loader has been put back, so the release is polled for
        // up to 2 s instead of being asserted at once.
        Assert.True(SpinWait.SpinUntil(() => http.runningLoaders.Count == 0 && !QVObjectPool<QVHttpLoader>.Instance.use.Contains(loader), 2000));
        NoMore(0.2);
    }

    [Theory]
    [InlineData(QVHttp.E_CallType.GET)]
    [InlineData(QVHttp.E_CallType.GET_ASYNC)]
    public void An_answer_larger_than_the_limit_fails_the_request_once_without_retrying(QVHttp.E_CallType type)
    {
        // 5 MB is over the 4 MB limit. The retry count is 10 here, so a server count of 1 shows
        // that this failure is not retried.
        var url = address + "huge?mb=5";
        if (type == QVHttp.E_CallType.GET) QVHttp.Instance.Get(url, 1, Record("ok"), Record("fail"));
        else QVHttp.Instance.GetAsync(url, 1, Record("ok"), Record("fail"));
        var (kind, text) = Next();
        Assert.Equal("fail", kind);
        Assert.Contains(NetworkClientLimit, text);
        Assert.Equal(1, server.Count("/huge"));
        NoMore(0.2);
    }

    /// <summary>
    /// The limit in bytes as text, "4194304", which the failure message must contain.
    /// </summary>
    private static readonly string NetworkClientLimit = (4 * 1024 * 1024).ToString();

    [Fact]
    public void An_asynchronous_receive_failure_is_retried_up_to_the_limit_then_reported_once()
    {
        // Two retries after the first attempt make the three requests counted below.
        QVHttp.Instance.SetRetryCount(2);
        QVHttp.Instance.GetAsync(address + "drop", 1, Record("ok"), Record("fail"));
        var (kind, text) = Next();
        Assert.Equal(("fail", true), (kind, text.StartsWith("ReceiveFailure :: ")));
        Assert.Equal(3, server.Count("/drop"));
        NoMore();
    }

    [Theory]
    [InlineData("fail", "ProtocolError :: ")]
    [InlineData(null, "ConnectFailure :: ")]
    public void Other_failures_are_reported_by_kind_at_once(string? path, string prefix)
    {
        // A null path selects an address that refuses connections, so no request reaches the
        // server. The count below then looks at "/", which is why it allows zero as well as one.
        var url = path is null ? LoopbackPage.RefusedAddress : address + path;
        QVHttp.Instance.GetAsync(url, 1, Record("ok"), Record("fail"));
        var (kind, text) = Next();
        Assert.Equal("fail", kind);
        Assert.StartsWith(prefix, text);
        Assert.True(server.Count("/" + path) <= 1);
        NoMore();
    }

    [Theory]
    [InlineData(QVHttp.E_CallType.GET)]
    [InlineData(QVHttp.E_CallType.GET_ASYNC)]
    public void A_request_that_outlasts_the_time_out_ends_with_one_empty_failure(QVHttp.E_CallType type)
    {
        QVHttp.Instance.SetTimeout(300);
        var url = address + "slow";
        if (type == QVHttp.E_CallType.GET) QVHttp.Instance.Get(url, 1, Record("ok"), Record("fail"));
        else QVHttp.Instance.GetAsync(url, 1, Record("ok"), Record("fail"));
        // The time-out of 300 ms ends the request well within these 2 s, and its failure carries
        // no text. The further second of waiting would catch a late answer or a second report.
        Assert.Equal(("fail", ""), Next(2));
        NoMore(1);
    }

    [Fact]
    public void A_busy_loader_starts_nothing_more_and_is_never_handed_out()
    {
        QVHttp.Instance.SetTimeout(2000);
        var busy = QVHttp.Instance.GetAsync(address + "slow", 1, Record("ok"), Record("fail"));
        // Both calls reach a loader that is still waiting for "/slow". They must be ignored: the
        // index stays 1 and the server sees "/slow" once.
        busy.GetAsync(2);
        busy.Get(3);
        Assert.Equal(1, busy.index);
        var other = QVHttp.Instance.GetAsync(address + "echo", 4, Record("ok"), Record("fail"));
        Assert.NotSame(busy, other);
        // The echo answers while the slow request is still open, so its success comes first. The
        // failure follows at the 2 s time-out, inside the 3 s allowed.
        Assert.Equal("ok", Next().Kind);
        Assert.Equal(("fail", ""), Next(3));
        Assert.Equal(1, server.Count("/slow"));
    }

    public void Dispose()
    {
        QVHttp.Instance.SetTimeout(60000);
        QVHttp.Instance.SetRetryCount(10);
        server.Dispose();
    }
}
