using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Input;

/// <summary>
/// Raylib keeps only the state the mouse buttons had at its latest poll, so a press and release that arrive within
/// one poll (a touchpad tap, a click from a remote desktop or a click tool) leave no trace in it. The window library
/// under Raylib (GLFW) hands every button event to a callback, though; this hook puts itself in front of Raylib's
/// callback, passes each event on to <see cref="Events"/> in order, then to Raylib as before. GLFW is linked into the
/// Raylib library without being exported, so the hook finds the function that sets the callback through the
/// library's symbol table, which the Linux library ships with. Where that is not possible (another system, a library
/// built without the table) the hook stays out and the buttons are read from Raylib's polled state.
/// </summary>
internal static unsafe class MouseButtonHook
{
    /// <summary>The function that sets a window's button callback, and an exported function to find the library's
    /// load address by.</summary>
    internal const string SetCallback = "glfwSetMouseButtonCallback", Anchor = "InitWindow";

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    /// <summary>Where the button events go while the hook is in: (button 0 left, 1 right, 2 middle; pressed).</summary>
    public static Action<int, bool>? Events { get; set; }

    /// <summary>Whether the hook is in front of Raylib's callback.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in front of Raylib's button callback of the open window; returns why not when it cannot.
    /// Call after the window is open, on the thread that polls it.</summary>
    public static string? TryInstall()
    {
        if (Installed) return null;
        if (!OperatingSystem.IsLinux()) return "only on Linux";
        nint window = (nint)Rl.GetWindowHandle();
        if (window == 0) return "no window";
        if (!NativeLibrary.TryLoad("raylib", typeof(Rl).Assembly, null, out var library)) return "the Raylib library is not loaded";
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor)) return $"no {Anchor} in the Raylib library";
        if (LibraryPathOf(anchor) is not { } path) return "the Raylib library's file is not known";
        var symbols = ElfSymbols.Read(path, [SetCallback, Anchor]);
        if (!symbols.TryGetValue(SetCallback, out ulong set) || !symbols.TryGetValue(Anchor, out ulong anchorValue))
            return $"no {SetCallback} in the symbol table of {path}";
        nint address = (nint)((ulong)anchor - anchorValue + set);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)address;
        raylibCallback = setCallback(window, &OnButton);
        Installed = true;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // GLFW_RELEASE 0, GLFW_PRESS 1; buttons past the middle one mean nothing to the game.
        try
        {
            if (button is >= 0 and < 3 && action is 0 or 1) Events?.Invoke(button, action == 1);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process (from /proc/self/maps).</summary>
    private static string? LibraryPathOf(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path"
                int dash = line.IndexOf('-'), space = line.IndexOf(' ');
                if (dash <= 0 || space <= dash) continue;
                ulong start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                ulong end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                if ((ulong)address < start || (ulong)address >= end) continue;
                int slash = line.IndexOf('/');
                return slash >= 0 ? line[slash..] : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
        }
        return null;
    }
}
