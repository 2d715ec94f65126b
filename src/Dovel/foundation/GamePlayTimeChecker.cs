using System.Collections;
using Dovel.Engine.Routines;

namespace Dovel.Foundation;

/// <summary>
/// A counter of play seconds: once started it adds one every second while counting is on. Pausing keeps the
/// routine running and only stops the count.
/// </summary>
public sealed class GamePlayTimeChecker : QVSingletonForSceneObject<GamePlayTimeChecker>
{
    private bool _bCheck;
    private int _nPlaySeconds;
    private Routine? _routineTimer;

    /// <summary>Seconds counted since the last start.</summary>
    public int playSeconds => _nPlaySeconds;

    /// <summary>Counts from 0 again; a routine already running is not stopped.</summary>
    public void StartTimer()
    {
        _nPlaySeconds = 0;
        _bCheck = true;
        StartAddTime();
    }

    /// <summary>Stops counting until <see cref="ResumeTimer"/>.</summary>
    public void PauseTimer() => _bCheck = false;

    /// <summary>Counts again after <see cref="PauseTimer"/>.</summary>
    public void ResumeTimer() => _bCheck = true;

    /// <summary>Stops the counting routine.</summary>
    public void StopTimer()
    {
        if (_routineTimer == null) return;
        StopRoutine(_routineTimer);
        _routineTimer = null;
    }

    private void StartAddTime() => _routineTimer = StartRoutine(AddTimeRoutine());

    private IEnumerator AddTimeRoutine()
    {
        yield return WaitCache.WaitSeconds(1f);
        if (_bCheck) _nPlaySeconds++;
        StartAddTime();
    }
}
