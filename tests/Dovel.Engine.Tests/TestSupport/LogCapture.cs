/*
 * Registers a log sink on construction and stores messages under a lock, so logging from other
 * threads cannot disturb a read; Errors returns a copied list, and Dispose ends the collecting.
 */
using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Tests.TestSupport;

/// <summary>Collects every engine log message while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _messages = new();
    private readonly IDisposable _sink;

    public LogCapture() => _sink = Log.AddSink((level, message) => { lock (_messages) _messages.Add((level, message)); });

    public IReadOnlyList<string> Errors
    {
        get { lock (_messages) return _messages.Where(m => m.Level == LogLevel.Error).Select(m => m.Message).ToList(); }
    }

    public void Dispose() => _sink.Dispose();
}
