namespace Dovel.Sdk.GameServices;

/// <summary>How an open settles versions of one saved game that were committed apart (on two devices).</summary>
public enum ConflictPolicy
{
    /// <summary>The version with the longest played time is kept; the others are dropped.</summary>
    LongestPlayedTime,
}
