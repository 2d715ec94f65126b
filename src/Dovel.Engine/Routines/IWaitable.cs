namespace Dovel.Engine.Routines;

/// <summary>Something a routine can wait for, such as an asset load request.</summary>
public interface IWaitable
{
    /// <summary>True once the awaited work is complete.</summary>
    bool IsDone { get; }
}
