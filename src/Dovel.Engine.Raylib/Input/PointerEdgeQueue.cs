using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Dovel.Engine.Raylib.Input;

/// <summary>
/// Every left-button press and release the window system reports, in order. Raylib keeps only the
/// button's level, which a click that goes down and up between two frames never changes, so the
/// window's own button callback is wrapped: Raylib still gets every event, and each is also queued
/// here with the pointer's position. Where the callback cannot be reached the queue stays off and
/// the host reads the level as before.
/// </summary>
internal static unsafe class PointerEdgeQueue
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<PointerEdge> Queue = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    /// <summary>True once the window's button events come through the queue.</summary>
    public static bool Active { get; private set; }

    /// <summary>Wraps the open window's button callback; call once, after the window exists.</summary>
    public static void Install()
    {
        try
        {
            if (!OperatingSystem.IsLinux() || SetCallbackFunction() is not { } set) return;
            raylibCallback = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set)(
                (nint)RL.GetWindowHandle(), &OnButton);
            Active = raylibCallback != null;
            if (!Active) Log.Warning("The window had no button callback; quick clicks may be missed");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Button events are read once a frame ({e.Message}); quick clicks may be missed");
        }
    }

    /// <summary>Moves the presses and releases since the last call into <paramref name="into"/>.</summary>
    public static void Drain(List<PointerEdge> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    // The callback setter lives inside the Raylib library without being exported: find it from the
    // library's symbol table, placed by an exported neighbour whose address we know.
    private static nint? SetCallbackFunction()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library) ||
            !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow) ||
            !NativeLibrary.TryGetExport(library, "IsMouseButtonDown", out var buttonDown) ||
            LibraryPath(initWindow) is not { } path)
            return null;
        var symbols = ElfSymbols.Find(path, "InitWindow", "IsMouseButtonDown", "glfwSetMouseButtonCallback");
        if (!symbols.TryGetValue("InitWindow", out var initAt) || !symbols.TryGetValue("IsMouseButtonDown", out var downAt) ||
            !symbols.TryGetValue("glfwSetMouseButtonCallback", out var setAt))
        {
            Log.Warning($"The window's button callback was not found in {path}; quick clicks may be missed");
            return null;
        }
        var loadBase = initWindow - (nint)initAt;
        // Both exports must sit where the table says, or the table is not this library's.
        if (buttonDown - (nint)downAt != loadBase)
        {
            Log.Warning($"{path} does not match its symbol table; quick clicks may be missed");
            return null;
        }
        return loadBase + (nint)setAt;
    }

    private static string? LibraryPath(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || parts[0].Split('-') is not [var from, var to]) continue;
            var start = Convert.ToUInt64(from, 16);
            var end = Convert.ToUInt64(to, 16);
            if ((ulong)address >= start && (ulong)address < end) return parts[5].Trim();
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        raylibCallback(window, button, action, mods);
        if (button == LeftButton && action is Press or Release)
            Queue.Add(new PointerEdge(action == Press, RL.GetMousePosition()));
    }
}
