using Dovel.Engine.Diagnostics;

namespace Dovel.Sdk.Cloud;

/// <summary>
/// The entry of the cloud services stand-in (remote configuration, analytics, push messages). The dependency
/// check answers on a worker thread with the status the setting "remote.status" names (default available).
/// </summary>
public static class CloudApp
{
    private static volatile CloudLogLevel logLevel = CloudLogLevel.Warning;

    /// <summary>The least severity the services write about their own work; more detail only helps a developer.</summary>
    public static CloudLogLevel LogLevel
    {
        get => logLevel;
        set => logLevel = value;
    }

    /// <summary>Checks the services' platform dependencies; the task completes on a worker thread.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        var name = ServiceSettings.Current.Get("remote", "status", nameof(DependencyStatus.Available));
        if (Enum.TryParse<DependencyStatus>(name, ignoreCase: true, out var status) && Enum.IsDefined(status)) return status;
        Log.Error($"Service setting remote.status = '{name}' names no dependency status; {DependencyStatus.UnavailableOther} is reported");
        return DependencyStatus.UnavailableOther;
    });

    /// <summary>Writes a line about the services' own work when <paramref name="level"/> reaches <see cref="LogLevel"/>.</summary>
    internal static void Trace(CloudLogLevel level, string message)
    {
        if (level < logLevel) return;
        if (level >= CloudLogLevel.Error) Log.Error(message);
        else if (level == CloudLogLevel.Warning) Log.Warning(message);
        else Log.Info(message);
    }

    /// <summary>Returns every service to its state at process start: no defaults, no active values, no events, no listeners.</summary>
    public static void Reset()
    {
        logLevel = CloudLogLevel.Warning;
        RemoteConfig.Reset();
        Analytics.Reset();
        Messaging.Reset();
    }
}
