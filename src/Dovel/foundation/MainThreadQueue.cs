using System.Collections;

namespace Dovel.Foundation;

/// <summary>
/// First-in first-out queue of work that any thread may post and the fixed step runs on the main
/// thread: at most one plain action and one action with a parameter table per step, oldest first.
/// Actions run outside the lock, so an action may post again; what it posts runs at a later step.
/// </summary>
public sealed class MainThreadQueue : QVSingletonForSceneObject<MainThreadQueue>
{
    private readonly object _lock = new();
    private List<Action?> _listMainThread = new();
    private List<Action<Hashtable>?> _listMainThreadParam = new();
    private List<Hashtable> _listParameter = new();
    private int _nThreadCount;
    private int _nThreadParamCount;

    public override void QuorAwake()
    {
        lock (_lock)
        {
            _listMainThread = new List<Action?>();
            _listMainThreadParam = new List<Action<Hashtable>?>();
            _listParameter = new List<Hashtable>();
        }
    }

    /// <summary>Queues a plain action.</summary>
    public void AddThread(Action? action)
    {
        lock (_lock)
        {
            _listMainThread.Add(action);
            _nThreadCount = _listMainThread.Count;
        }
    }

    /// <summary>Queues an action with the table it is to be called with.</summary>
    public void AddThread(Hashtable table, Action<Hashtable>? action)
    {
        lock (_lock)
        {
            _listParameter.Add(table);
            _listMainThreadParam.Add(action);
            _nThreadParamCount = _listMainThreadParam.Count;
        }
    }

    protected override void FixedUpdate()
    {
        Action? plain = null;
        Action<Hashtable>? withTable = null;
        Hashtable? table = null;
        var hasPlain = false;
        var hasTable = false;
        lock (_lock)
        {
            if (_nThreadCount > 0)
            {
                _nThreadCount--;
                plain = _listMainThread[0];
                _listMainThread.RemoveAt(0);
                hasPlain = true;
            }
            if (_nThreadParamCount > 0)
            {
                _nThreadParamCount--;
                withTable = _listMainThreadParam[0];
                table = _listParameter[0];
                _listMainThreadParam.RemoveAt(0);
                _listParameter.RemoveAt(0);
                hasTable = true;
            }
        }
        // A failing action is logged and does not keep the other one of this step from running.
        if (hasPlain) Run(plain);
        if (hasTable) Run(withTable, table!);
    }

    // Plain calls, not lambdas over the step's locals: those would make a closure every fixed step, queued or not.
    private static void Run(Action? call)
    {
        try { call?.Invoke(); }
        catch (Exception e) { QVDebug.LogException(e); }
    }

    private static void Run(Action<Hashtable>? call, Hashtable table)
    {
        try { call?.Invoke(table); }
        catch (Exception e) { QVDebug.LogException(e); }
    }
}
