using Dovel.Engine.Routines;
using Dovel.Foundation;
using Dovel.Framework.Loading;
using Dovel.Sdk.Ads;

namespace Dovel.Services;

/// <summary>
/// One rewarded-ad attempt for one placement: behind the network spinner it loads an ad (<see cref="ADRequest"/>)
/// and shows it 1.0 s later (<see cref="ADShow"/>), then answers its caller once. Discarded when it ends; every
/// <see cref="ADNetwork.ShowAD"/> makes a new one. Main thread.
/// </summary>
public sealed class RewardedAD
{
    /// <summary>Seconds between a load's result and the show (or the failure message).</summary>
    public const float STEP_DELAY = 1.0f;

    /// <summary>The ad service's ad of this attempt, once a load has begun.</summary>
    public RewardedAdUnit? advertisement;

    /// <summary>The ad unit.</summary>
    public readonly string unitID;

    /// <summary>The placement.</summary>
    public readonly E_ADType type;

    /// <summary>Where the attempt stands.</summary>
    public E_ADState state = E_ADState.IDLE;

    /// <summary>The step to run next, or none.</summary>
    public ADBase? nowExcute;

    internal readonly AdManager manager;
    internal Routine? _routine;
    private bool _isInProgress;
    private Action<bool>? _endCallback;

    public RewardedAD(AdManager manager, E_ADType type, string unitID)
    {
        this.manager = manager;
        this.type = type;
        this.unitID = unitID;
    }

    /// <summary>True from an accepted show request until its caller has been answered.</summary>
    public bool isRunning { get; private set; }

    /// <summary>
    /// Checks the network behind the spinner, then loads and shows the ad; <paramref name="callback"/> gets true only
    /// when the ad was watched to its reward. A request while a show is reserved, showing or waiting for the network
    /// is ignored without an answer.
    /// </summary>
    public void Show(Action<bool>? callback)
    {
        if (_isInProgress || state is E_ADState.SHOW_RESERVATION or E_ADState.SHOW) return;
        isRunning = true;
        if (Loading.NullCheck())
        {
            // Without the overlay its network check would never answer; the player must not wait on it.
            QVDebug.LogError($"The {type} ad is asked for before the loading overlay exists; it answers no");
            Answer(callback, false);
            return;
        }
        _isInProgress = true;
        Loading.Show(connected =>
        {
            _isInProgress = false;
            // No connection: the overlay has told the player so.
            if (!connected)
            {
                Answer(callback, false);
                return;
            }
            _endCallback = callback;
            ContinueByState();
        }, true);
    }

    /// <summary>Starts a load in a new request step.</summary>
    public void Request()
    {
        nowExcute = new ADRequest(this);
        nowExcute.Execute(_endCallback);
    }

    /// <summary>Ends the chain: no step is left, the attempt is idle and no longer running.</summary>
    internal void EndChain()
    {
        nowExcute = null;
        state = E_ADState.IDLE;
        isRunning = false;
        _endCallback = null;
    }

    /// <summary>Runs <paramref name="step"/> as the current step <see cref="STEP_DELAY"/> seconds from now.</summary>
    internal void RunLater(ADBase step)
    {
        nowExcute = step;
        _routine = QVUtility.DelayProcces(() => step.Execute(_endCallback), STEP_DELAY);
    }

    private void ContinueByState()
    {
        switch (state)
        {
            case E_ADState.IDLE:
            case E_ADState.LOADFAILED:
                Request();
                ReserveShow();
                break;
            case E_ADState.LOAD:
                ReserveShow();
                break;
            case E_ADState.LOADCOMPLETE:
                RunLater(new ADShow(this));
                break;
        }
    }

    private void ReserveShow()
    {
        nowExcute!.nextExcute ??= new ADShow(this);
        state = E_ADState.SHOW_RESERVATION;
    }

    private void Answer(Action<bool>? callback, bool rewarded)
    {
        isRunning = false;
        callback?.Invoke(rewarded);
    }
}
