using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;

namespace Dovel.Sdk.Ads;

/// <summary>
/// One full-screen ad of an ad unit: load it, show it once, destroy it. Every event is raised on a worker thread,
/// one after another in the order they happen and never inside the call that caused them, so a handler must hand
/// its work to the main thread itself. <see cref="Show"/> and <see cref="Destroy"/> belong to the main thread (the
/// ad is drawn in the window); <see cref="Load"/> may come from any thread. A destroyed ad raises nothing more.
/// </summary>
public abstract class FullScreenAd
{
    private readonly object gate = new();
    private Task delivery = Task.CompletedTask;
    private bool loading;
    private bool loaded;
    private bool showing;
    private bool destroyed;
    private AdPanel? panel;

    protected FullScreenAd(string unitId) => UnitId = unitId ?? throw new ArgumentNullException(nameof(unitId));

    /// <summary>The ad unit the ad belongs to.</summary>
    public string UnitId { get; }

    /// <summary>True while a loaded ad waits for its show.</summary>
    public bool IsLoaded
    {
        get { lock (gate) return loaded; }
    }

    /// <summary>The load found an ad; it can be shown.</summary>
    public event EventHandler? Loaded;

    /// <summary>The load found no ad.</summary>
    public event EventHandler<AdError>? FailedToLoad;

    /// <summary>The ad is on the screen.</summary>
    public event EventHandler? Opening;

    /// <summary>The ad left the screen, watched to its end or not.</summary>
    public event EventHandler? Closed;

    /// <summary>The ad could not be shown; no other event of this show follows.</summary>
    public event EventHandler<AdError>? FailedToShow;

    /// <summary>The words the panel shows for the kind of ad.</summary>
    internal abstract string KindText { get; }

    /// <summary>The panel's countdown line for the seconds left.</summary>
    internal abstract string Countdown(int seconds);

    /// <summary>Asks the network for an ad; <see cref="Loaded"/> or <see cref="FailedToLoad"/> follows after "ads.load_seconds".</summary>
    public void Load(AdLoadRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var outcome = AdSettings.Outcome;
        var delay = TimeSpan.FromSeconds(AdSettings.LoadSeconds);
        lock (gate)
        {
            if (destroyed || loading || loaded || showing)
            {
                Log.Warning($"Ad {UnitId}: Load ignored ({(destroyed ? "destroyed" : loading ? "already loading" : "already loaded")})");
                return;
            }
            loading = true;
            delivery = delivery.ContinueWith(_ => Task.Delay(delay), TaskScheduler.Default).Unwrap();
        }
        AdError? error = outcome switch
        {
            AdOutcome.LoadFailure => new AdError(AdErrorCode.NoFill, "No ad to show (service setting ads.outcome)"),
            AdOutcome.Offline => new AdError(AdErrorCode.NetworkError, "The ad network cannot be reached (service setting ads.outcome)"),
            _ when !Application.IsNetworkReachable => new AdError(AdErrorCode.NetworkError, "The device has no network"),
            _ => null,
        };
        Raise(() =>
        {
            lock (gate)
            {
                loading = false;
                loaded = error is null;
            }
            if (error is null) Loaded?.Invoke(this, EventArgs.Empty);
            else FailedToLoad?.Invoke(this, error);
        });
    }

    /// <summary>
    /// Shows the loaded ad over everything for "ads.seconds"; <see cref="Opening"/> and later <see cref="Closed"/>
    /// follow, or <see cref="FailedToShow"/> alone when the ad is not loaded or cannot be shown. Main thread.
    /// </summary>
    public void Show()
    {
        var outcome = AdSettings.Outcome;
        AdError? error = null;
        lock (gate)
        {
            if (!loaded) error = new AdError(AdErrorCode.NotReady, destroyed ? "The ad was destroyed" : "The ad is not loaded");
            else if (outcome == AdOutcome.ShowFailure) error = new AdError(AdErrorCode.InternalError, "The ad cannot be shown (service setting ads.outcome)");
            else showing = true;
            loaded = false;
        }
        if (error is not null)
        {
            Raise(() => FailedToShow?.Invoke(this, error));
            return;
        }
        Raise(() => Opening?.Invoke(this, EventArgs.Empty));
        panel = AdPanel.Open(this, AdSettings.ShowSeconds, closesEarly: outcome == AdOutcome.No);
    }

    /// <summary>Drops the ad: nothing more is raised, and an ad on the screen leaves it. Main thread.</summary>
    public void Destroy()
    {
        lock (gate)
        {
            destroyed = true;
            loaded = false;
        }
        if (panel) panel!.Close(false);
        panel = null;
    }

    /// <summary>Called by the ad's panel once, when it leaves the screen.</summary>
    internal void PanelEnded(bool watchedToEnd)
    {
        lock (gate)
        {
            if (!showing) return;
            showing = false;
        }
        panel = null;
        if (watchedToEnd) OnWatchedToEnd();
        Raise(() => Closed?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Runs when the viewer saw the ad to its end, before <see cref="Closed"/> is raised.</summary>
    protected virtual void OnWatchedToEnd() { }

    /// <summary>Raises an event on a worker thread after every event raised before it; nothing once destroyed.</summary>
    protected void Raise(Action raise)
    {
        lock (gate)
        {
            delivery = delivery.ContinueWith(_ =>
            {
                lock (gate)
                {
                    if (destroyed) return;
                }
                try { raise(); }
                catch (Exception e) { Log.Exception($"An event handler of ad {UnitId} failed", e); }
            }, TaskScheduler.Default);
        }
    }
}
