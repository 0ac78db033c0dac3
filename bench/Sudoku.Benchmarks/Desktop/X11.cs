using System.Runtime.InteropServices;

namespace Sudoku.Benchmarks.Desktop;

/// <summary>The few Xlib and XDamage calls the window watch needs (structure offsets are those of 64-bit Linux).</summary>
internal static unsafe partial class X11
{
    private const string Xlib = "libX11.so.6";
    private const string Xdamage = "libXdamage.so.1";

    public const long SubstructureNotifyMask = 1L << 19;
    public const int MapNotify = 19;
    public const int ZPixmap = 2;
    public const int DamageReportNonEmpty = 3;
    public const int DamageNotify = 0;

    /// <summary>Room for any X event (the union is 24 longs).</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct Event
    {
        public int Type;
    }

    [LibraryImport(Xlib)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial nint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XSelectInput(IntPtr display, nint window, long mask);

    [LibraryImport(Xlib)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XNextEvent(IntPtr display, out Event e);

    [LibraryImport(Xlib)]
    public static partial int XConnectionNumber(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Xlib)]
    public static partial int XGetGeometry(IntPtr display, nint drawable, out nint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(Xlib)]
    public static partial IntPtr XGetImage(IntPtr display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(Xlib)]
    public static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport(Xdamage)]
    public static partial int XDamageQueryExtension(IntPtr display, out int eventBase, out int errorBase);

    [LibraryImport(Xdamage)]
    public static partial nint XDamageCreate(IntPtr display, nint drawable, int level);

    [LibraryImport(Xdamage)]
    public static partial void XDamageSubtract(IntPtr display, nint damage, nint repair, nint parts);

    /// <summary>The window a MapNotify event is about, and whether it bypasses the window manager (menus, tooltips).</summary>
    public static (nint window, bool overrideRedirect) MapEvent(in Event e)
    {
        fixed (Event* p = &e)
        {
            byte* b = (byte*)p;
            return (*(nint*)(b + 40), *(int*)(b + 48) != 0);
        }
    }

    /// <summary>The drawable a DamageNotify event is about.</summary>
    public static nint DamageDrawable(in Event e)
    {
        fixed (Event* p = &e) return *(nint*)((byte*)p + 32);
    }

    /// <summary>A hash of the pixels of an XImage, which is then freed.</summary>
    public static ulong HashAndFree(IntPtr image)
    {
        byte* b = (byte*)image;
        int height = *(int*)(b + 4);
        byte* data = *(byte**)(b + 16);
        int stride = *(int*)(b + 44);
        ulong hash = 14695981039346656037UL;
        var rows = new ReadOnlySpan<byte>(data, stride * height);
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(rows)) hash = (hash ^ word) * 1099511628211UL;
        var destroy = (delegate* unmanaged<IntPtr, int>)(*(IntPtr*)(b + 96));
        destroy(image);
        return hash;
    }

    /// <summary>An error handler that ignores errors (a window that went away between an event and a request).</summary>
    [UnmanagedCallersOnly]
    public static int IgnoreErrors(IntPtr display, IntPtr error) => 0;
}
