using System.Runtime.InteropServices;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>
/// Checks that a window can be opened before Raylib tries: when its windowing layer cannot reach a display, Raylib
/// carries on into the graphics calls and the process dies with a segmentation fault instead of an error.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a display is reachable (or there is no way to tell), else what is wrong.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "DISPLAY is not set" : null;
        try
        {
            IntPtr connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero) return $"the X display {display} cannot be reached";
            // Closing a display connection always answers 0: there is nothing to check.
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no Xlib to ask: let the window layer try
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
