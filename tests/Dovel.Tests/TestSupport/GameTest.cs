using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Foundation;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Base of tests that run the scene: a fresh headless host with the game's 0.2 s fixed step, its own
/// content and data folders, and the errors logged meanwhile. Disposing destroys every object, so the
/// scene singletons release before the next test.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> messages = new();
    private readonly IDisposable sink;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dovel-game-test-" + Guid.NewGuid().ToString("N"));

    protected GameTest()
    {
        Log.ConsoleEnabled = false;
        Host = new HeadlessHost();
        Time.FixedDeltaTime = 0.2f;
        Directory.CreateDirectory(folder);
        Application.ContentPath = Path.Combine(folder, "content");
        Application.PersistentDataPath = Path.Combine(folder, "data");
        Directory.CreateDirectory(Application.ContentPath);
        Directory.CreateDirectory(Application.PersistentDataPath);
        sink = Log.AddSink((level, message) => { lock (messages) messages.Add((level, message)); });
    }

    protected HeadlessHost Host { get; }

    /// <summary>The test's content folder.</summary>
    protected string ContentPath => Application.ContentPath;

    /// <summary>The test's data folder.</summary>
    protected string DataPath => Path.Combine(folder, "data");

    /// <summary>Errors logged since the test began.</summary>
    protected List<string> Errors
    {
        get { lock (messages) return messages.Where(m => m.Level == LogLevel.Error).Select(m => m.Message).ToList(); }
    }

    /// <summary>Warnings logged since the test began.</summary>
    protected List<string> Warnings
    {
        get { lock (messages) return messages.Where(m => m.Level == LogLevel.Warning).Select(m => m.Message).ToList(); }
    }

    /// <summary>Runs fixed steps of 0.2 s (eight frames of 1/40 s each).</summary>
    protected void FixedSteps(int steps) => Host.Step(steps * 8);

    /// <summary>
    /// Runs frames until the condition holds, for at most <paramref name="realSeconds"/> of wall-clock time:
    /// file reads and requests finish on their own threads while the manual clock would race past them.
    /// </summary>
    protected bool StepUntil(Func<bool> condition, double realSeconds = 5)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(realSeconds))
        {
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>On a day's first start the card popup comes before the lobby: flips the first card and takes it.</summary>
    protected void FlipDailyCard()
    {
        Host.RunUntil(() => !Dovel.Framework.Loading.Loading.isBlock, 5f);
        if (Dovel.Framework.Popup.PopupSingleton.Instance.popups.TryGetValue(nameof(Dovel.Economy.PopupCard), out var popup) && popup && popup.SceneObject.ActiveSelf)
        {
            Host.Click(popup.SceneObject.Find("AnimationRoot/card_1_1/Root/card/card_1")!);
            Host.Advance(1f);
            Host.Click(popup.SceneObject.Find("AnimationRoot/letter_open/button/button_close")!);
            Host.Advance(1f);
        }
        Host.RunUntil(() => !Dovel.Framework.Loading.Loading.isBlock, 5f);
        PassFirstDraw();
    }

    /// <summary>On a first run, goes through the first card draw that follows the daily card: skip, draw, OK, notice OK.</summary>
    protected void PassFirstDraw()
    {
        var registry = Dovel.Framework.Popup.PopupSingleton.Instance;
        Host.RunUntil(() => registry.IsShow<Dovel.Cards.PopupIntroGacha>() || Dovel.App.GlobalManager.Instance.LobbyUI is { ActiveSelf: true }, 5f);
        if (registry.Get<Dovel.Cards.PopupIntroGacha>() is not { } intro || !intro.SceneObject.ActiveSelf) return;
        Host.RunUntil(() => !Dovel.Framework.Loading.Loading.isBlock, 5f);
        intro.OnClickBtnSkip();
        intro.OnClickBtnGacha();
        Host.Advance(2.5f);
        intro.OnClickBtnGachaResult();
        intro.OnClickBtnTicket();
        Host.RunUntil(() => !Dovel.Framework.Loading.Loading.isBlock, 5f);
    }

    public void Dispose()
    {
        // Destroying releases the singletons; a release may itself create or destroy objects, so repeat.
        for (var round = 0; round < 5 && Host.Scene.Roots.Count > 0; round++)
        {
            foreach (var root in Host.Scene.Roots.ToArray()) SceneObject.Destroy(root);
            Host.Step();
        }
        sink.Dispose();
        QVDebug.ResetDeveloperLog();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
