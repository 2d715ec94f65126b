using System.Runtime.InteropServices;

namespace Dovel.Engine.Raylib.Hosting;

/// <summary>The window could not be opened: there is no display, or the one named cannot be reached.</summary>
public sealed class NoWindowException(string message) : Exception(message)
{
    private const string Hint = "On a machine without a screen, run it under Xvfb: xvfb-run -a ./play.sh";

    /// <summary>
    /// Why no window can open, found before one is tried (the window library crashes rather than
    /// failing on a display it cannot reach), or null when the display answers.
    /// </summary>
    public static NoWindowException? BeforeOpening()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        if (string.IsNullOrEmpty(x11))
            return new NoWindowException($"Dovel needs a display for its window and none is set (DISPLAY and WAYLAND_DISPLAY are empty). {Hint}");
        return X11DisplayAnswers() ? null : Failed();
    }

    private static unsafe bool X11DisplayAnswers()
    {
        // Without the X library the window library cannot run either; let it say so itself.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
                return true;
            var display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (display == 0) return false;
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
            return true;
        }
        finally { NativeLibrary.Free(library); }
    }

    /// <summary>The window did not open on the display named.</summary>
    internal static NoWindowException Failed()
    {
        var display = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } wayland ? wayland
            : Environment.GetEnvironmentVariable("DISPLAY");
        return new NoWindowException($"Dovel could not open its window on the display {display} (is it running, and may this user use it?). {Hint}");
    }
}
