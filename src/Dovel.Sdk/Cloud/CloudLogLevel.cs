namespace Dovel.Sdk.Cloud;

/// <summary>How much the cloud services write to the log about their own work.</summary>
public enum CloudLogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
}
