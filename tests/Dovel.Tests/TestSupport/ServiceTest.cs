using Dovel.Sdk;
using Dovel.Sdk.Android;
using Dovel.Services;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Base of tests of the platform services: the player test's tables and record, with the service stand-ins at
/// their process-start state and outcomes chosen by <see cref="UseSettings"/>; all of it is put back afterwards.
/// </summary>
public abstract class ServiceTest : PlayerTest, IDisposable
{
    protected ServiceTest() => ResetServices();

    /// <summary>Chooses the stand-ins' outcomes ("section.key" to value), as services.json or --service would.</summary>
    protected static void UseSettings(params (string Name, string Value)[] values) =>
        ServiceSettings.Current = ServiceSettings.FromValues(values.ToDictionary(v => v.Name, v => v.Value));

    /// <summary>A file of the test's data folder.</summary>
    protected static string DataFile(string name) => Path.Combine(Dovel.Engine.Hosting.Application.PersistentDataPath, name);

    /// <summary>Starts the remote service and runs frames until its completion callback has run on the main thread.</summary>
    protected void StartRemoteService()
    {
        var completed = false;
        RemoteServiceManager.Init(() => completed = true);
        Assert.True(StepUntil(() => completed), "the service's start-up never completed");
    }

    public new void Dispose()
    {
        ResetServices();
        base.Dispose();
    }

    private static void ResetServices()
    {
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string>());
        RemoteServiceManager.Reset();
        HostType.Reset();
        LocalNotifications.Clear();
    }
}
