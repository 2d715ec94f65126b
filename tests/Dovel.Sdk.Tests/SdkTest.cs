using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Sdk.Android;
using Dovel.Sdk.Cloud;

namespace Dovel.Sdk.Tests;

/// <summary>
/// Base of the stand-in tests: a headless scene, an empty data folder of its own, the services at their
/// process-start state with default settings, and the errors logged meanwhile.
/// </summary>
public abstract class SdkTest : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> messages = new();
    private readonly IDisposable sink;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dovel-sdk-test-" + Guid.NewGuid().ToString("N"));

    protected SdkTest()
    {
        Log.ConsoleEnabled = false;
        Host = new HeadlessHost();
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        sink = Log.AddSink((level, message) => { lock (messages) messages.Add((level, message)); });
        Reset();
    }

    protected HeadlessHost Host { get; }

    /// <summary>Errors logged since the test began.</summary>
    protected List<string> Errors
    {
        get { lock (messages) return messages.Where(m => m.Level == LogLevel.Error).Select(m => m.Message).ToList(); }
    }

    /// <summary>A file of the test's data folder.</summary>
    protected string DataFile(string name) => Path.Combine(folder, name);

    /// <summary>Puts a file into the data folder whole, as a sender would: the push listener's timer may look at any
    /// moment, and a file it caught half written would be set aside as damaged.</summary>
    protected void DropWhole(string name, Action<string> write)
    {
        var temporary = DataFile(name + ".writing");
        write(temporary);
        File.Move(temporary, DataFile(name), overwrite: true);
    }

    /// <summary>Chooses the stand-ins' outcomes ("section.key" to value).</summary>
    protected static void UseSettings(params (string Name, string Value)[] values) =>
        ServiceSettings.Current = ServiceSettings.FromValues(values.ToDictionary(v => v.Name, v => v.Value));

    public void Dispose()
    {
        Reset();
        sink.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    private static void Reset()
    {
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string>());
        CloudApp.Reset();
        HostType.Reset();
        LocalNotifications.Clear();
    }
}
