/*
 * Runs downloads against a local web server and checks what the loader's callbacks report and how
 * the picture loader reuses a result. Routines are started on the global manager and advance only
 * as the host is stepped, so a test starts one, steps until a report or sprite appears, then
 * compares. The server is shared by the tests of the class, so its request counts carry over
 * between them.
 */
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Network;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Framework;

public sealed class WebDownloadTests(LocalWebServer server) : GameTest, IClassFixture<LocalWebServer>
{
    private readonly List<string> reports = new();

    /// <summary>
    /// Progress is recorded only once it reaches 1, since the number of partial reports depends on
    /// timing.
    /// </summary>
    private WWWLoader Loader(string path) => new(3, server.Address + path,
        (id, www) => reports.Add($"done {id} {www.bytes?.Length}"),
        (id, code, text) => reports.Add($"error {id} {code} {text}"),
        (id, progress) => { if (progress >= 1f) reports.Add($"progress {id} 1"); });

    [Fact]
    public void A_download_completes_with_its_body_or_reports_an_error()
    {
        GlobalManager().StartRoutine(Loader("card.png").Load());
        GlobalManager().StartRoutine(Loader("missing").Load());
        // Both loaders carry the id 3, so the wait counts two final reports rather than telling
        // them apart by id.
        Assert.True(StepUntil(() => reports.Count(r => !r.StartsWith("progress")) == 2));
        Assert.Contains($"done 3 {TestContent.Png(4, 3).Length}", reports);
        Assert.Contains("progress 3 1", reports);
        Assert.Contains(reports, r => r.StartsWith("error 3 ERROR HTTP/1.1 404"));
    }

    [Fact]
    public void A_download_larger_than_the_limit_reports_an_error()
    {
        GlobalManager().StartRoutine(Loader("huge?mb=40").Load());
        Assert.True(StepUntil(() => reports.Any(r => !r.StartsWith("progress")), 10));
        Assert.Contains(reports, r => r.StartsWith("error 3 ") && r.Contains("larger than"));
    }

    [Fact]
    public void A_cancelled_download_reports_Canceled_and_never_completes()
    {
        var loader = Loader("slow");
        GlobalManager().StartRoutine(loader.Load());
        // Two steps let the request get under way, so the cancel meets a running download.
        Host.Step(2);
        loader.Cancel();
        Host.Step(2);
        Assert.Equal(["error 3 CANCELED Canceled"], reports);
    }

    [Fact]
    public void The_same_picture_address_is_downloaded_once_and_then_shown_at_once()
    {
        var first = new SceneObject("a").AddComponent<Image>();
        var second = new SceneObject("b").AddComponent<Image>();
        var url = server.Address + "face.png?size=small";
        UrlImageLoader.Instance.LoadImage(url, first, null, 0f);
        Assert.True(StepUntil(() => first.Sprite is not null));
        UrlImageLoader.Instance.LoadImage(url, second, null, 0f);
        // No step runs after the second call, so the sprite must be set within LoadImage itself.
        Assert.Same(first.Sprite, second.Sprite);
        Assert.Equal((4f, 3f), (second.Sprite!.Rect.Width, second.Sprite.Rect.Height));
        // The server counts by path without the query, and no other test here asks for this
        // picture.
        Assert.Equal(1, server.Count("/face.png"));
    }

    private static Dovel.App.GlobalManager GlobalManager() => Dovel.App.GlobalManager.Instance;
}
