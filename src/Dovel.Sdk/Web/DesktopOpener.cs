using System.ComponentModel;
using System.Diagnostics;
using Dovel.Engine.Diagnostics;

namespace Dovel.Sdk.Web;

/// <summary>
/// The desktop's standard opener program: it is started directly (no shell) with the address as its one argument,
/// so nothing in an address is ever read as a command or an option.
/// </summary>
public sealed class DesktopOpener(string program) : ILinkOpener
{
    /// <summary>The standard opener's name, looked up on the search path.</summary>
    public const string ProgramName = "xdg-open";

    /// <summary>The program started.</summary>
    public string Program { get; } = program;

    /// <summary>The standard opener when it is on the search path, else null.</summary>
    public static DesktopOpener? Find()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, ProgramName);
            if (File.Exists(path)) return new DesktopOpener(path);
        }
        return null;
    }

    public bool Open(string address)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            var process = Process.Start(start);
            if (process is null) return false;
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"{Program} could not be started for {address}: {e.Message}");
            return false;
        }
    }
}
