namespace Dovel.Engine.Diagnostics;

/// <summary>Severity of a log message.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log: every message goes to the registered sinks (console by default), so the game
/// can add its own log file and tests can capture what was reported.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new() { WriteToConsole };

    /// <summary>Logs an informational message.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception with its stack, prefixed by what was being done.</summary>
    public static void Exception(string context, Exception exception) =>
        Write(LogLevel.Error, $"{context}: {exception}");

    /// <summary>Adds a sink that receives every later message; returns a handle that removes it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new SinkHandle(sink);
    }

    /// <summary>Turns the console sink on or off (tests keep their output quiet).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>The least severe message the console shows (a game with a log file keeps information there).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    private static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks)
        {
            try { sink(level, message); }
            catch (System.Exception) { /* a broken sink must not break the caller */ }
        }
    }

    private static void WriteToConsole(LogLevel level, string message)
    {
        if (!ConsoleEnabled || level < ConsoleLevel) return;
        var writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }

    private sealed class SinkHandle(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) Sinks.Remove(sink);
        }
    }
}
