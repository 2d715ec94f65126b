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
    /// Limits what the C library (glibc) keeps of freed memory, before the loading workers start. Its per-thread arenas
    /// are capped at two: each keeps what its thread freed, and the game's workers only decode and read, so sharing two
    /// costs them nothing measurable. And a block of half a megabyte or more is always mapped on its own and handed
    /// back when freed: by default the library raises that bound after the first large free, so the decoders' page
    /// buffers (several megabytes each, at load only) would stay in its heap, about 15 MB of the lobby's memory.
    /// </summary>
    public static void LimitRetention()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, 2);
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it manages its arenas its own way.
        }
    }

    // glibc's mallopt parameters for the largest number of arenas and the size from which a block is mapped on its own.
    private const int ArenaMax = -8, MmapThreshold = -3;

    private const int LargeBlock = 512 * 1024;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
