using System.Runtime.InteropServices;

namespace Dovel.Engine.Hosting;

/// <summary>
/// The process's native heap. Decoders and the window library allocate on worker threads while the game loads, and
/// the C library keeps each thread's freed memory in an arena of its own instead of giving it back: about 10 MB of
/// the lobby's resident memory after start-up.
/// </summary>
public static class NativeHeap
{
    /// <summary>Hands the native heap's free pages back to the system, where the C library can (glibc); elsewhere nothing.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no trim): its heap stays as it is.
        }
    }

    /// <summary>
    /// Caps the C library's per-thread arenas (glibc) at two, before the loading workers start: each arena keeps what
    /// its thread freed, and the game's workers only decode and read, so sharing two costs them nothing measurable.
    /// </summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(ArenaMax, 2); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it manages its arenas its own way.
        }
    }

    // glibc's mallopt parameter for the largest number of arenas.
    private const int ArenaMax = -8;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
