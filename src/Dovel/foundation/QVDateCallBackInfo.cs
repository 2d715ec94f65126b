namespace Dovel.Foundation;

/// <summary>A timed entry of the game clock: a type, when it becomes due, and an optional callback.</summary>
public sealed class QVDateCallBackInfo
{
    /// <summary>The kinds of timed entry; the list holds at most one entry per kind.</summary>
    public enum E_DateCallBackInfoType
    {
        NONE = 0,
        HEART_REGEN = 1,
    }

    /// <summary>The callback of a due entry (no arguments).</summary>
    public delegate void DelegateOnTargetTime();

    public E_DateCallBackInfoType dateCallBackInfoType;
    public DateTime targetTime;
    public DelegateOnTargetTime? delegateOnTargetTime;
}
