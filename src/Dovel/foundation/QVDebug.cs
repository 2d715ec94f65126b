using System.Diagnostics;
using System.Text;
using Dovel.Engine.Hosting;
using EngineLog = Dovel.Engine.Diagnostics.Log;

namespace Dovel.Foundation;

/// <summary>
/// The game's logging facade. <see cref="LogError(string)"/> is the one call the game makes on every failure;
/// the rest is a developer log of formatted lines kept in memory and, on the desktop, in a log file.
/// </summary>
public static class QVDebug
{
    /// <summary>Most lines the in-memory developer log keeps; older lines drop off.</summary>
    public const int MAX_LOG_LINE = 100;

    private static StringBuilder? outputString;
    private static string localFilePath = "";
    private static StreamWriter? streamWriter;
    private static bool bWrite = true;
    private static readonly List<string> _listLog = new();
    private static readonly object FileGate = new();
    private static IDisposable? engineSink;

    /// <summary>True in development builds.</summary>
    public static bool isDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The last developer log lines, oldest first.</summary>
    public static List<string> logList => _listLog;

    /// <summary>Path of the developer log file once one is open, else empty.</summary>
    public static string logFilePath => localFilePath;

    /// <summary>Writes an error to the engine's log, always, whatever <see cref="EnableLog"/> says.</summary>
    public static void LogError(string message) => EngineLog.Error(message ?? "(no message)");

    /// <summary>Writes an error naming the object it concerns.</summary>
    public static void LogError(string message, object? context) => EngineLog.Error(WithContext(message, context));

    /// <summary>Writes information while logging is enabled.</summary>
    public static void Log(string message)
    {
        if (bWrite) EngineLog.Info(message);
    }

    /// <summary>Writes information naming the object it concerns, while logging is enabled.</summary>
    public static void Log(string message, object? context)
    {
        if (bWrite) EngineLog.Info(WithContext(message, context));
    }

    /// <summary>Writes a warning while logging is enabled.</summary>
    public static void LogWarning(string message)
    {
        if (bWrite) EngineLog.Warning(message);
    }

    /// <summary>Writes a warning naming the object it concerns, while logging is enabled.</summary>
    public static void LogWarning(string message, object? context)
    {
        if (bWrite) EngineLog.Warning(WithContext(message, context));
    }

    /// <summary>Writes an exception with its stack.</summary>
    public static void LogException(Exception exception) => EngineLog.Error(exception.ToString());

    /// <summary>Writes an exception with its stack, naming the object it concerns.</summary>
    public static void LogException(Exception exception, object? context) =>
        EngineLog.Error(WithContext(exception.ToString(), context));

    /// <summary>Switches <see cref="Log(string)"/> and <see cref="LogWarning(string)"/> on or off; errors are always written.</summary>
    public static void EnableLog(bool b) => bWrite = b;

    /// <summary>False: the game runs on desktops, where the developer log file is kept.</summary>
    public static bool IsMobile() => false;

    /// <summary>Kept for callers of the older developer log; writes nothing.</summary>
    public static void WriteLog(string message) { }

    /// <summary>Kept for callers of the older developer log; writes nothing.</summary>
    public static void WriteLog(string message, params object?[] contexts) { }

    /// <summary>Kept for crash-report callers; records nothing.</summary>
    public static void RecordCustomException(string message) { }

    /// <summary>
    /// Adds one developer log line: time, the calling class and method (<paramref name="stackFrameIndex"/>
    /// frames above this one), the message and a dump of the context values; keeps it in memory and in the log file.
    /// </summary>
    public static void WriteLog(int stackFrameIndex, string message, params object?[]? contexts)
    {
        if (outputString is null) InitializeFileInfo();
        var line = outputString!;
        line.Clear();
        line.Append(DateTime.Now.ToString("yyyy/MM/dd,HH:mm:ss.fff,", System.Globalization.CultureInfo.InvariantCulture));
        var method = new StackFrame(stackFrameIndex + 1).GetMethod();
        line.AppendFormat("{0}.{1}()", method?.DeclaringType?.Name, method?.Name).Append(',');
        if (!string.IsNullOrEmpty(message)) line.Append(message);
        if (contexts is { Length: > 0 }) line.Append(",\"").Append(LogDump.Dump(contexts)).Append('"');
        line.Append("\r\n");

        var text = line.ToString();
        _listLog.Add(text);
        if (_listLog.Count > MAX_LOG_LINE) _listLog.RemoveAt(0);
        if (!IsMobile()) lock (FileGate) streamWriter?.Write(text);
    }

    /// <summary>
    /// Opens this run's log file, "Log/yyyyMMdd_HHmmss_Quor.txt" in the data folder, and writes every engine
    /// message (information, warnings, errors, from any thread) into it beside the developer lines.
    /// Returns the file's path, or null (logged) when it cannot be opened.
    /// </summary>
    public static string? OpenRunLog()
    {
        if (outputString is null) InitializeFileInfo();
        if (streamWriter is null) return null;
        engineSink ??= EngineLog.AddSink(WriteEngineLine);
        return localFilePath;
    }

    private static void WriteEngineLine(Dovel.Engine.Diagnostics.LogLevel level, string message)
    {
        var line = DateTime.Now.ToString("yyyy/MM/dd,HH:mm:ss.fff,", System.Globalization.CultureInfo.InvariantCulture) + level + "," + message + "\r\n";
        lock (FileGate) streamWriter?.Write(line);
    }

    private static void InitializeFileInfo()
    {
        outputString = new StringBuilder();
        if (IsMobile()) return;
        try
        {
            // In the writable data folder beside the save: the program's own folder may be read-only.
            var folder = Path.Combine(Path.GetFullPath(Application.PersistentDataPath), "Log");
            Directory.CreateDirectory(folder);
            var stem = Path.Combine(folder, DateTime.Now.ToString("yyyyMMdd_HHmmss", System.Globalization.CultureInfo.InvariantCulture));
            var stream = OpenNew(stem, out localFilePath);
            streamWriter = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogError("The developer log file cannot be opened: " + e.Message);
        }
    }

    // Two runs started in the same second share a name; the later one takes a numbered name
    // instead of failing.
    private static FileStream OpenNew(string stem, out string path)
    {
        for (var n = 0; ; n++)
        {
            path = n == 0 ? stem + "_Quor.txt" : $"{stem}_Quor_{n}.txt";
            try { return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite); }
            catch (IOException) when (File.Exists(path) && n < 1000) { }
        }
    }

    /// <summary>Closes the log file and forgets the in-memory lines (tests, a fresh run).</summary>
    internal static void ResetDeveloperLog()
    {
        engineSink?.Dispose();
        engineSink = null;
        lock (FileGate)
        {
            streamWriter?.Dispose();
            streamWriter = null;
        }
        outputString = null;
        localFilePath = "";
        _listLog.Clear();
        bWrite = true;
    }

    private static string WithContext(string message, object? context) =>
        context is null ? message ?? "(no message)" : $"{message} [{context}]";
}
