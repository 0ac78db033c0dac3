using System.Runtime.InteropServices;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>
/// A connection to the X display, made before the window layer opens its own and held until the window is up.
/// Raylib's window layer does not survive a display it cannot reach: its InitWindow carries on into OpenGL without a
/// context and the process dies of a segmentation fault, with nothing in the game's log. So the game connects first
/// (trying again for a moment, since a busy or restarting server may refuse a connection now and take one a few
/// milliseconds later), checks that the display offers OpenGL (GLX), and keeps that connection open while the window
/// opens. Keeping it matters: an X server resets itself when its last client leaves (Xvfb and Xorg do unless told
/// not to) and refuses connections while it resets, so a check that closed its connection just before the window
/// layer connected would itself send that connection into the reset, and so would any other client that comes and
/// goes at that moment. While a connection is held the server has a client and does not reset.
/// </summary>
internal sealed partial class DisplayHold : IDisposable
{
    /// <summary>The few Xlib calls the hold makes (a seam so tests can play a display that refuses and answers).</summary>
    internal interface IDisplayLibrary
    {
        /// <summary>Connects to the display of $DISPLAY; zero when it refuses.</summary>
        IntPtr Connect();

        /// <summary>Whether the connected display offers OpenGL windows (the GLX extension).</summary>
        bool HasOpenGl(IntPtr display);

        void Disconnect(IntPtr display);
    }

    // Waits between tries: short at first (a server resetting answers within milliseconds), then longer.
    private static readonly TimeSpan[] Waits =
    [
        TimeSpan.FromMilliseconds(10), TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(40),
        TimeSpan.FromMilliseconds(80), TimeSpan.FromMilliseconds(160), TimeSpan.FromMilliseconds(320),
    ];

    private readonly IDisplayLibrary library;
    private IntPtr display;

    private DisplayHold(IDisplayLibrary library, IntPtr display, int tries)
    {
        this.library = library;
        this.display = display;
        Tries = tries;
    }

    /// <summary>How many connections it took (1 when the display answered at once).</summary>
    public int Tries { get; }

    /// <summary>Connects to the display, trying for up to <paramref name="patience"/>. Returns null with the hold
    /// (itself null where there is no X display to hold: another system, or a Wayland session without $DISPLAY),
    /// or what is wrong: no display named, none reachable, one without OpenGL.</summary>
    public static string? TryOpen(TimeSpan patience, out DisplayHold? hold)
        => TryOpen(patience, Xlib.Instance, Thread.Sleep, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), out hold);

    internal static string? TryOpen(TimeSpan patience, IDisplayLibrary library, Action<TimeSpan> wait,
        Func<string, string?> environment, bool usesX11, out DisplayHold? hold)
    {
        hold = null;
        if (!usesX11) return null;
        string? name = environment("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? "DISPLAY is not set" : null;

        IntPtr connection;
        var waited = TimeSpan.Zero;
        int tries = 0;
        try
        {
            while ((connection = library.Connect()) == IntPtr.Zero)
            {
                tries++;
                if (waited >= patience) return $"the X display {name} cannot be reached ({tries} tries in {waited.TotalMilliseconds:0} ms)";
                var next = Waits[Math.Min(tries - 1, Waits.Length - 1)];
                wait(next);
                waited += next;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no Xlib to ask: let the window layer try
        }
        tries++;
        if (!library.HasOpenGl(connection))
        {
            library.Disconnect(connection);
            return $"the X display {name} offers no OpenGL (GLX)";
        }
        hold = new DisplayHold(library, connection, tries);
        return null;
    }

    /// <summary>Lets go of the connection (once the window layer has its own).</summary>
    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        library.Disconnect(display);
        display = IntPtr.Zero;
    }

    private sealed partial class Xlib : IDisplayLibrary
    {
        public static readonly Xlib Instance = new();

        public IntPtr Connect() => XOpenDisplay(null);

        public bool HasOpenGl(IntPtr display) => XQueryExtension(display, "GLX", out _, out _, out _) != 0;

        public void Disconnect(IntPtr display) => _ = XCloseDisplay(display);

        [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
        private static partial IntPtr XOpenDisplay(string? name);

        [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
        private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

        [LibraryImport("libX11.so.6")]
        private static partial int XCloseDisplay(IntPtr display);
    }
}
